using System.Globalization;
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Progression;
using Ragline.Game.Services;

namespace Ragline.Game.Screens;

/// <summary>
/// An older revive panel with a ten-second bar: watch a video or pay 1000 of the second coin balance to go on;
/// the decline button appears with five seconds left, and running out declines. Nothing in the game opens it.
/// </summary>
public class WatchVideoContinue : GameUI
{
    public const float CountdownSeconds = 10f;

    /// <summary>Reference pixels of bar per second left.</summary>
    public const float BarPixelsPerSecond = 36f;

    /// <summary>Seconds left from which the decline button shows.</summary>
    public const float DeclineFrom = 5f;

    public const int GoldPrice = 1000;

    public const int PanelDepth = 105;

    private static readonly string[] Numbers = Enumerable.Range(0, (int)CountdownSeconds + 1).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public Label? label_time;
    public Sprite? sprite_bar;
    public Button? btnNoThanks;

    private Action? _onDone;
    private Action? _onFail;
    private int _shownWhole = -1;

    public bool isCounting;
    public float time;

    /// <summary>Whether the decline button is offered.</summary>
    public bool OffersDecline { get; private set; }

    /// <summary>Width the bar is given, in reference pixels.</summary>
    public float BarWidth { get; private set; }

    public void Build(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        panel = CardWidgets.Screen("WatchVideoContinue", PanelDepth);
        var card = CardWidgets.Card(panel, "Card", new Vector2(560f, 400f));
        CardWidgets.Caption(card, "Keep fighting?", 40f, new Vector2(0f, -130f), Color.White);
        label_time = CardWidgets.Caption(card, "10", 48f, new Vector2(0f, -62f), CardWidgets.Gold);
        card.Add(new Sprite(ShapeSet.RoundedRect, "BarBack")
        {
            Size = new Vector2(CountdownSeconds * BarPixelsPerSecond, 18f), LocalPosition = new Vector2(0f, -10f),
            Mode = SpriteMode.Sliced, Border = 9f, Color = Color.FromBytes(40, 40, 48, 220),
        });
        sprite_bar = card.Add(new Sprite(ShapeSet.RoundedRect, "Bar")
        {
            Anchor = Anchor.Center, Pivot = new Vector2(0f, 0.5f), Size = new Vector2(CountdownSeconds * BarPixelsPerSecond, 18f),
            LocalPosition = new Vector2(-CountdownSeconds * BarPixelsPerSecond * 0.5f, -10f), Mode = SpriteMode.Sliced, Border = 9f, Color = CardWidgets.Gold,
        });
        CardWidgets.Action(card, "Watch a video", new Vector2(260f, 60f), new Vector2(0f, 56f), CardWidgets.Go, () => WatchAdsToRevive());
        CardWidgets.Action(card, "Pay 1000 coins", new Vector2(260f, 52f), new Vector2(0f, 120f), CardWidgets.Gold, PayGoldToRevive);
        btnNoThanks = CardWidgets.Action(card, "No, thanks", new Vector2(200f, 44f), new Vector2(0f, 174f), CardWidgets.Quiet, NoThanks);
        ui.Add(panel);
    }

    /// <summary>Opens the panel and counts ten seconds down; <paramref name="onDone"/> continues the game, <paramref name="onFail"/> does not.</summary>
    public void ShowPanel(Action? onDone, Action? onFail)
    {
        _onDone = onDone;
        _onFail = onFail;
        Show();
        SetDecline(false);
        time = CountdownSeconds;
        _shownWhole = -1;
        isCounting = true;
        Refresh();
    }

    public void NoThanks()
    {
        isCounting = false;
        var fail = _onFail;
        Forget();
        Hide();
        fail?.Invoke();
    }

    /// <summary>Hands the callbacks to a rewarded video; false when none can play, and the countdown then goes on.</summary>
    public bool WatchAdsToRevive()
    {
        if (!IsShown) return false;
        var bridge = VEYBridge.instance(World);
        if (bridge == null) return false;
        isCounting = false;
        var done = _onDone;
        var fail = _onFail;
        var shown = bridge.ShowRewarded(
            () => { Forget(); Hide(); done?.Invoke(); },
            () => { Forget(); Hide(); fail?.Invoke(); });
        // With no video to play the panel would otherwise stand still for ever.
        if (!shown) isCounting = true;
        return shown;
    }

    public void PayGoldToRevive()
    {
        if (!IsShown || PersistenData.Coin < GoldPrice) return;
        PersistenData.Coin -= GoldPrice;
        isCounting = false;
        var done = _onDone;
        Forget();
        Hide();
        done?.Invoke();
    }

    protected override void Update()
    {
        if (!isCounting) return;
        time -= Time.DeltaTime;
        if (time <= DeclineFrom) SetDecline(true);
        if (time <= 0f)
        {
            time = 0f;
            Refresh();
            NoThanks();
            return;
        }

        Refresh();
    }

    protected override void OnDestroy() => panel?.Parent?.Remove(panel);

    private void Refresh()
    {
        BarWidth = MathF.Round(MathF.Max(0f, time) * BarPixelsPerSecond);
        if (sprite_bar != null) sprite_bar.Width = BarWidth;
        var whole = Math.Clamp((int)time, 0, Numbers.Length - 1);
        if (whole == _shownWhole) return;
        _shownWhole = whole;
        if (label_time != null) label_time.Text = Numbers[whole];
    }

    private void SetDecline(bool on)
    {
        OffersDecline = on;
        btnNoThanks?.SetActive(on);
    }

    private void Forget()
    {
        _onDone = null;
        _onFail = null;
    }
}
