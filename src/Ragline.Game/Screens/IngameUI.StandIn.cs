/*
 * Keeps one line of text on a plate over the battle screen and counts the revival offer down on
 * it. BuildStandIn creates the widgets hidden; until it runs, showing or following does nothing.
 * StartDownLine notes the start time, and each FollowRevival call turns the elapsed time into
 * whole seconds, rewriting the label only when they change.
 */
using System.Numerics;
using Ragline.Engine.UI;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens;

// Until the revival card and the end screens exist, one line in the middle of the screen says that the
// player is down (with the offer's seconds left) and how the battle ended.
public partial class IngameUI
{
    public const string DownText = "You are down";
    public const string WonText = "Victory";
    public const string LostText = "Defeat";

    private readonly string[] _downTexts = new string[(int)RevivalCountdown + 1];
    private float _revivalStarted;
    /// <summary>
    /// Second on display, or -1 for none; no clamped second equals -1, so a restarted countdown is
    /// written at once.
    /// </summary>
    private int _shownSeconds = -1;

    private Panel? _standInPanel;
    private Label? _standInLabel;

    /// <summary>The stand-in line's text; empty while it is hidden.</summary>
    public string StandInText => _standInPanel is { Active: true } && _standInLabel != null ? _standInLabel.Text : "";

    private void BuildStandIn(UiRoot ui)
    {
        for (var i = 0; i < _downTexts.Length; i++) _downTexts[i] = DownText + " · " + i;
        _standInPanel = ui.Add(new Panel("StandIn") { Anchor = Anchor.Fill, Depth = 20 });
        var plate = _standInPanel.Add(HudStyle.NewPlate("Plate", new Vector2(420f, 70f), Anchor.Top, new Vector2(0.5f, 0f), new Vector2(0f, 130f)));
        _standInLabel = plate.Add(HudStyle.NewLabel("", 36f, "Line"));
        _standInPanel.SetActive(false);
    }

    private void ShowStandIn(string text)
    {
        if (_standInPanel == null || _standInLabel == null) return;
        _standInLabel.Text = text;
        _standInPanel.SetActive(text.Length > 0);
    }

    private void StartDownLine()
    {
        _revivalStarted = World.Time.TimeSinceStart;
        _shownSeconds = -1;
        FollowRevival();
    }

    private void FollowRevival()
    {
        if (_standInPanel == null) return;
        if (!RevivalOffered)
        {
            // Clears the line once when the offer ends, unless a battle result has been set, whose
            // text must stay.
            if (_shownSeconds >= 0)
            {
                _shownSeconds = -1;
                if (ShownResult == null) ShowStandIn("");
            }

            return;
        }

        // Rounds up, so 2.1 seconds left reads 3 and 0 appears only when time is up; the clamp
        // keeps the index inside _downTexts.
        var left = (int)MathF.Ceiling(RevivalCountdown - (World.Time.TimeSinceStart - _revivalStarted));
        left = Math.Clamp(left, 0, _downTexts.Length - 1);
        if (left == _shownSeconds) return;
        _shownSeconds = left;
        ShowStandIn(_downTexts[left]);
    }
}
