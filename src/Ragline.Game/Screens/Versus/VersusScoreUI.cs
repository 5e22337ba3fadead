using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Game.Audio;
using Ragline.Game.Match.Versus;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens.Versus;

/// <summary>
/// The versus fight's screen: the score at the top ("P1 2 – 1 P2", each side in its player's colour), a banner in
/// the middle for a round's start and end, the pause button (Escape), which opens the settings as in a battle, and
/// through the first round each player's keys in their bottom corner.
/// </summary>
public sealed class VersusScoreUI : GameUI
{
    public const int PanelDepth = 40;

    /// <summary>Seconds a banner stays up.</summary>
    public const float BannerSeconds = 1.4f;

    public VersusMatch? match;
    public SettingUI? settingUI;

    public Label? lbScore1, lbDash, lbScore2, lbBanner;

    /// <summary>Each player's keys, shown through the first round.</summary>
    public readonly Label?[] lbKeys = new Label?[VersusMatch.Players];
    public Button? btnPause;

    private float _bannerLeft;

    /// <summary>The score as the top shows it.</summary>
    public string ScoreText => $"{lbScore1?.Text} {lbDash?.Text} {lbScore2?.Text}";

    public void Build(UiRoot ui, Control.PlayerKeyTable[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        ArgumentNullException.ThrowIfNull(ui);
        // The keys drive the fight; the focus ring stays out of it.
        panel = ui.Add(new Panel("VersusScore") { Anchor = Anchor.Fill, Navigable = false, Depth = PanelDepth });
        var plate = panel.Add(HudStyle.NewPlate("ScorePlate", new Vector2(440f, 84f), Anchor.Top, new Vector2(0.5f, 0f), new Vector2(0f, HudStyle.Margin)));
        lbScore1 = plate.Add(HudStyle.NewLabel("P1 0", 58f, "Score1", VersusMatch.PlayerColors[0]));
        lbScore1.LocalPosition = new Vector2(-110f, 0f);
        lbDash = plate.Add(HudStyle.NewLabel("–", 58f, "Dash"));
        lbScore2 = plate.Add(HudStyle.NewLabel("0 P2", 58f, "Score2", VersusMatch.PlayerColors[1]));
        lbScore2.LocalPosition = new Vector2(110f, 0f);

        lbBanner = panel.Add(HudStyle.NewLabel("", 64f, "Banner", HudStyle.Gold));
        lbBanner.LocalPosition = new Vector2(0f, -150f);

        btnPause = panel.Add(HudStyle.NewPauseButton("Pause", ClickPause));

        for (var i = 0; i < VersusMatch.Players; i++)
        {
            var hint = panel.Add(HudStyle.NewLabel($"P{i + 1} keys\n" + string.Join("\n", Control.VersusKeys.Lines(keys[i])), 18f, $"P{i + 1}Keys"));
            hint.Anchor = i == 0 ? Anchor.BottomLeft : Anchor.BottomRight;
            hint.Pivot = new Vector2(i == 0 ? 0f : 1f, 1f);
            hint.Alignment = i == 0 ? TextAlignment.Left : TextAlignment.Right;
            hint.LocalPosition = new Vector2(i == 0 ? HudStyle.Margin : -HudStyle.Margin, -HudStyle.Margin);
            lbKeys[i] = hint;
        }

        panel.SetActive(IsShown);
    }

    /// <summary>Follows <paramref name="versus"/>: its score and its rounds' banners.</summary>
    public void Follow(VersusMatch versus)
    {
        ArgumentNullException.ThrowIfNull(versus);
        match = versus;
        versus.OnRoundStart += RoundStarted;
        versus.OnRoundEnd += RoundEnded;
    }

    /// <summary>The settings over the fight, game time stopped.</summary>
    public void ClickPause()
    {
        if (!IsShown || settingUI == null || settingUI.IsShown) return;
        settingUI.ShowInBattle();
        SoundContronller.instane(World)?.PlayClick();
    }

    public void ShowScore()
    {
        if (match == null) return;
        if (lbScore1 != null) lbScore1.Text = $"P1 {match.score[0]}";
        if (lbScore2 != null) lbScore2.Text = $"{match.score[1]} P2";
    }

    private void RoundStarted(int round)
    {
        ShowScore();
        foreach (var hint in lbKeys) hint?.SetActive(round == 1);
        Say(round == 1 ? "Fight!" : $"Round {round}", HudStyle.Gold);
    }

    private void RoundEnded(int scorer)
    {
        ShowScore();
        if (match is { MatchOver: true }) Say($"P{scorer + 1} wins the match!", VersusMatch.PlayerColors[scorer]);
        else if (scorer < 0) Say("Draw: both fell", Color.White);
        else Say($"P{scorer + 1} scores!", VersusMatch.PlayerColors[scorer]);
    }

    private void Say(string text, Color color)
    {
        if (lbBanner == null) return;
        lbBanner.Text = text;
        lbBanner.Color = color;
        lbBanner.SetActive(true);
        _bannerLeft = BannerSeconds;
    }

    protected override void Update()
    {
        if (_bannerLeft <= 0f) return;
        _bannerLeft -= World.Time.DeltaTime;
        if (_bannerLeft <= 0f) lbBanner?.SetActive(false);
    }

    protected override void OnDestroy() => panel?.Parent?.Remove(panel);
}
