using System.Collections;
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Timing;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Character;
using Ragline.Game.Match;
using Ragline.Game.Services;

namespace Ragline.Game.Screens;

/// <summary>
/// The offer to come back after a fall: five seconds of scaled time, counted down on screen, to ask for a
/// rewarded video; the battle is lost when they run out or the player declines. The countdown stands still while
/// the video plays (the video is as long as the offer, so otherwise no revival could ever arrive in time), and a
/// video that ends after the offer is over (declined, run out, the battle ended or reloaded) revives nobody.
/// </summary>
public class RevivalUI : GameUI
{
    /// <summary>Seconds of scaled time the offer stands.</summary>
    public const float CountdownSeconds = 5f;

    /// <summary>Draw order among the screens: above the battle's controls.</summary>
    public const int PanelDepth = 100;

    private static readonly string[] Numbers = ["0", "1", "2", "3", "4", "5"];

    public Label? label_countDownRevival;

    /// <summary>The running countdown; null when no offer stands.</summary>
    public Routine? countDown;

    public Button? btnRevival;
    public Button? btnNoThanks;

    private int _offer;
    private CharacterInformation? _fallen;

    /// <summary>The number the countdown shows (5 to 1); 0 when no offer stands.</summary>
    public int ShownNumber { get; private set; }

    /// <summary>True while a video asked for by this offer plays.</summary>
    public bool WaitingForVideo { get; private set; }

    /// <summary>True while the offer stands.</summary>
    public bool IsOffering => IsShown && countDown is { IsDone: false };

    /// <summary>Builds the screen's widgets on <paramref name="ui"/>, hidden.</summary>
    public void Build(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        panel = CardWidgets.Screen("Revival", PanelDepth);
        var card = CardWidgets.Card(panel, "Card", new Vector2(520f, 420f));
        card.Add(new Sprite(ShapeSet.Heart, "Heart") { Size = new Vector2(84f, 76f), LocalPosition = new Vector2(0f, -140f), Color = Color.FromBytes(230, 70, 80) });
        CardWidgets.Caption(card, "Continue?", 44f, new Vector2(0f, -72f), Color.White);
        card.Add(new Sprite(ShapeSet.Ring, "Ring") { Size = new Vector2(96f, 96f), LocalPosition = new Vector2(0f, 6f), Color = CardWidgets.Gold });
        label_countDownRevival = CardWidgets.Caption(card, "5", 52f, new Vector2(0f, 6f), CardWidgets.Gold);
        btnRevival = CardWidgets.Action(card, "Revive (video)", new Vector2(300f, 64f), new Vector2(0f, 100f), CardWidgets.Go, ClickRevival);
        btnNoThanks = CardWidgets.Action(card, "No, thanks", new Vector2(200f, 48f), new Vector2(0f, 168f), CardWidgets.Quiet, ClickNoThank);
        ui.Add(panel);
    }

    /// <summary>Shows the screen and starts the countdown afresh; a fall after the battle has ended is offered nothing.</summary>
    public override void Show()
    {
        if (StickmanLamChoVui.instance(World) is not { IsBattleOver: false }) return;
        base.Show();
        _offer++;
        WaitingForVideo = false;
        _fallen = StickmanLamChoVui.instance(World)?.player;
        StopCoroutine(countDown);
        countDown = StartCoroutine(IeCountDown());
    }

    public override void Hide()
    {
        base.Hide();
        _offer++;
        WaitingForVideo = false;
        _fallen = null;
        StopCoroutine(countDown);
        countDown = null;
        ShownNumber = 0;
    }

    /// <summary>The revive button: logs the event and asks for a rewarded video, which revives when watched to the end.</summary>
    public void ClickRevival()
    {
        if (!IsOffering || WaitingForVideo) return;
        var battle = StickmanLamChoVui.instance(World);
        var bridge = VEYBridge.instance(World);
        if (battle == null || bridge == null) return;
        bridge.LogGameEvent("revival_" + StickmanLamChoVui.MordifyNumber(battle.currentMapOrder));
        var offer = _offer;
        WaitingForVideo = bridge.ShowRewarded(() => OnVideoCompleted(offer), () => OnVideoClosed(offer));
    }

    /// <summary>Declines: the battle is lost at once.</summary>
    public void ClickNoThank()
    {
        if (!IsOffering) return;
        Hide();
        var battle = StickmanLamChoVui.instance(World);
        if (battle != null && !battle.IsBattleOver) battle.EndGame(false);
    }

    /// <summary>Grants the revival now (a finished video, or the developer key).</summary>
    public void Revive()
    {
        if (!IsOffering) return;
        var battle = StickmanLamChoVui.instance(World);
        var fallen = _fallen;
        Hide();
        if (battle == null || battle.IsBattleOver || fallen == null || battle.player != fallen || fallen.isAlive) return;
        battle.Revival();
    }

    protected override void OnDestroy() => panel?.Parent?.Remove(panel);

    private void OnVideoCompleted(int offer)
    {
        if (offer != _offer) return;
        WaitingForVideo = false;
        Revive();
    }

    private void OnVideoClosed(int offer)
    {
        if (offer == _offer) WaitingForVideo = false;
    }

    private IEnumerator IeCountDown()
    {
        var remaining = CountdownSeconds;
        SetNumber(remaining);
        while (remaining > 0f)
        {
            yield return null;
            var battle = StickmanLamChoVui.instance(World);
            if (battle == null || battle.IsBattleOver || battle.player != _fallen)
            {
                // The battle ended or was reloaded some other way: the offer goes with it.
                countDown = null;
                Hide();
                yield break;
            }

            if (!WaitingForVideo) remaining -= Time.DeltaTime;
            SetNumber(remaining);
        }

        countDown = null;
        Hide();
        StickmanLamChoVui.instance(World)?.EndGame(false);
    }

    private void SetNumber(float remaining)
    {
        var number = Math.Clamp((int)MathF.Ceiling(remaining), 0, Numbers.Length - 1);
        if (number == ShownNumber) return;
        ShownNumber = number;
        if (label_countDownRevival != null) label_countDownRevival.Text = Numbers[number];
    }
}
