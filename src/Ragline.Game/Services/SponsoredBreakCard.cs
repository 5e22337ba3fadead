/*
 * Draws the advert card and its countdown but keeps no time itself: the owner calls Open, then
 * SetSecondsLeft as time runs, then Close. The close button only runs the callback given to the
 * constructor, so hiding the card is left to the owner. One card serves both kinds of advert, with
 * Open setting its wording each time, until Detach takes it off its layer.
 */
using System.Globalization;
using System.Numerics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Screens;

namespace Ragline.Game.Services;

/// <summary>
/// The look of the advert stand-in: a card over everything with a countdown and its bar, and a button that
/// closes it (early, for a rewarded one, without the reward). Its texts are made once; a second's change swaps them.
/// </summary>
public sealed class SponsoredBreakCard
{
    /// <summary>Draws above every screen of the game.</summary>
    public const int Depth = 1000;

    /// <summary>
    /// Highest second with a ready text; a longer time shows this number until it drops below it.
    /// </summary>
    private const int MostSeconds = 10;

    /// <summary>
    /// The index is the number of seconds, from 0 to MostSeconds.
    /// </summary>
    private readonly string[] _rewardIn = Texts("Reward in {0} s");
    private readonly string[] _closesIn = Texts("Closes in {0} s");
    private float _total = 1f;
    /// <summary>
    /// No real count is -1, so the next update is sure to write the text.
    /// </summary>
    private int _shownWhole = -1;
    private AdKind _kind;

    public SponsoredBreakCard(UiRoot ui, Action close)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(close);
        Panel = CardWidgets.Screen("SponsoredBreak", Depth);
        var card = CardWidgets.Card(Panel, "Card", new Vector2(640f, 380f));
        Icon = card.Add(new Sprite(ShapeSet.Star, "Icon") { Size = new Vector2(80f, 80f), LocalPosition = new Vector2(0f, -118f), Color = CardWidgets.Gold });
        Title = CardWidgets.Caption(card, "Sponsored break", 42f, new Vector2(0f, -48f), CardWidgets.Gold);
        Body = CardWidgets.Caption(card, "", 24f, new Vector2(0f, 4f), Engine.Mathematics.Color.White);
        Countdown = CardWidgets.Caption(card, "", 26f, new Vector2(0f, 48f), Engine.Mathematics.Color.White);
        Bar = card.Add(new ProgressBar(new Vector2(520f, 16f), 1f, "Bar") { LocalPosition = new Vector2(0f, 84f) });
        CloseButton = CardWidgets.Action(card, "Close", new Vector2(200f, 56f), new Vector2(0f, 140f), CardWidgets.Quiet, close);
        ui.Add(Panel);
    }

    public Panel Panel { get; }

    public Sprite Icon { get; }

    public Label Title { get; }

    public Label Body { get; }

    public Label Countdown { get; }

    public ProgressBar Bar { get; }

    public Button CloseButton { get; }

    public void Open(AdKind kind, float seconds)
    {
        _kind = kind;
        // Keeps the bar's division valid when the time given is zero or negative.
        _total = MathF.Max(seconds, 1e-3f);
        // Without this reset, a card opening at the same second the last one stopped at would keep
        // the other kind's wording. This and the kind must be set before SetSecondsLeft below.
        _shownWhole = -1;
        var rewarded = kind == AdKind.Rewarded;
        Body.Text = rewarded ? "Watch to the end to get your reward" : "A short word from the makers: thanks for playing!";
        CloseButton.Caption!.Text = rewarded ? "Close (no reward)" : "Skip";
        CloseButton.Width = rewarded ? 260f : 200f;
        SetSecondsLeft(seconds);
        Panel.SetActive(true);
    }

    public void SetSecondsLeft(float seconds)
    {
        Bar.Value = seconds / _total;
        // Rounds up, so 4.2 seconds left reads 5 and 0 appears only when time is out; the bar at
        // 4.2 of 5 stands at 0.84. The clamp keeps the index inside the text arrays.
        var whole = Math.Clamp((int)MathF.Ceiling(seconds), 0, MostSeconds);
        if (whole == _shownWhole) return;
        _shownWhole = whole;
        Countdown.Text = (_kind == AdKind.Rewarded ? _rewardIn : _closesIn)[whole];
    }

    /// <summary>
    /// Only hides the panel, so the same card can be opened again.
    /// </summary>
    public void Close() => Panel.SetActive(false);

    /// <summary>
    /// Does nothing when the panel has no parent.
    /// </summary>
    public void Detach() => Panel.Parent?.Remove(Panel);

    private static string[] Texts(string format)
    {
        var texts = new string[MostSeconds + 1];
        for (var i = 0; i <= MostSeconds; i++) texts[i] = string.Format(CultureInfo.InvariantCulture, format, i);
        return texts;
    }
}
