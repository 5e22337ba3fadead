using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Audio;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Match;
using Ragline.Game.Services;

namespace Ragline.Game.Screens;

/// <summary>
/// The offer before the last wave: the player's weapon kind at level 3 for a rewarded video. Game time stands
/// still while it shows. The video's reward is delivered every frame, paused or not, so the weapon is granted
/// while time still stands; the screen then hides and time runs again. Declining just goes on.
/// </summary>
public class SwapWeaponUI : GameUI
{
    /// <summary>Level the offered weapon comes at.</summary>
    public const int OfferedLevel = 3;

    /// <summary>Draw order among the screens: above the battle's controls, below the video card.</summary>
    public const int PanelDepth = 110;

    /// <summary>One picture per weapon kind, index kind − 1; only the offered kind's is shown.</summary>
    public Widget[] weaponDisplays = [];

    /// <summary>Weapon order offered.</summary>
    public int weaponOrder;

    public Button? btnSwap;
    public Button? btnNoThanks;

    private int _offer;

    /// <summary>Times the offer was shown.</summary>
    public int ShowCalls { get; private set; }

    /// <summary>True while a video asked for by this offer plays.</summary>
    public bool WaitingForVideo { get; private set; }

    /// <summary>Builds the screen's widgets on <paramref name="ui"/>, hidden.</summary>
    public void Build(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        panel = CardWidgets.Screen("SwapWeapon", PanelDepth);
        var card = CardWidgets.Card(panel, "Card", new Vector2(560f, 440f));
        CardWidgets.Caption(card, "Last wave!", 40f, new Vector2(0f, -170f), CardWidgets.Gold);
        CardWidgets.Caption(card, "Fight it with your weapon at its highest level?", 22f, new Vector2(0f, -126f), Color.White);
        var kinds = WeaponKinds.PlayerKindCount;
        weaponDisplays = new Widget[kinds];
        for (var order = 1; order <= kinds; order++) weaponDisplays[order - 1] = Picture(card, WeaponKinds.ForOrder(order));
        btnSwap = CardWidgets.Action(card, "Take it (video)", new Vector2(300f, 64f), new Vector2(0f, 110f), CardWidgets.Go, ClickSwap);
        btnNoThanks = CardWidgets.Action(card, "No, thanks", new Vector2(200f, 48f), new Vector2(0f, 178f), CardWidgets.Quiet, ClickNoThank);
        // The card is modal, so Escape reaches it and not the battle screen's settings button behind.
        btnNoThanks.Key = Key.Escape;
        ui.Add(panel);
    }

    /// <summary>Offers the player's chosen weapon kind and stops game time.</summary>
    public override void Show()
    {
        base.Show();
        ShowCalls++;
        _offer++;
        WaitingForVideo = false;
        var controller = StickmanLamChoVui.instance(World)?.player?.characterWeaponController;
        weaponOrder = controller?.defaultWeapon ?? 1;
        for (var i = 0; i < weaponDisplays.Length; i++) weaponDisplays[i].SetActive(i == weaponOrder - 1);
        Time.TimeScale = 0f;
    }

    /// <summary>Hides the offer; hiding it when it shows lets game time run again.</summary>
    public override void Hide()
    {
        var wasShown = IsShown;
        base.Hide();
        _offer++;
        WaitingForVideo = false;
        if (wasShown) Time.TimeScale = 1f;
    }

    /// <summary>Logs the event and asks for a rewarded video; watched to the end, it grants the weapon.</summary>
    public void ClickSwap()
    {
        if (!IsShown || WaitingForVideo) return;
        var battle = StickmanLamChoVui.instance(World);
        var bridge = VEYBridge.instance(World);
        bridge?.LogGameEvent("swap_weapon_" + StickmanLamChoVui.MordifyNumber(battle?.currentMapOrder ?? 0));
        SoundContronller.instane(World)?.PlayClick();
        if (bridge == null) return;
        var offer = _offer;
        WaitingForVideo = bridge.ShowRewarded(() => OnVideoCompleted(offer), () => OnVideoClosed(offer));
    }

    public void ClickNoThank()
    {
        if (!IsShown) return;
        SoundContronller.instane(World)?.PlayClick();
        Hide();
    }

    /// <summary>An offer whose battle was left or reloaded under it goes, so time does not stay stopped.</summary>
    protected override void Update()
    {
        if (IsShown && StickmanLamChoVui.instance(World) is not { player: not null, IsBattleOver: false }) Hide();
    }

    protected override void OnDestroy() => panel?.Parent?.Remove(panel);

    private void OnVideoCompleted(int offer)
    {
        if (offer != _offer) return;
        var controller = StickmanLamChoVui.instance(World)?.player?.characterWeaponController;
        controller?.EquipDefaultWeapon(weaponOrder, OfferedLevel);
        Hide();
    }

    private void OnVideoClosed(int offer)
    {
        if (offer == _offer) WaitingForVideo = false;
    }

    /// <summary>A kind's picture: its blade in its level-3 colour over a star, and its name.</summary>
    private static Widget Picture(Widget card, WeaponKind? kind)
    {
        var picture = card.Add(new Panel($"Weapon{kind?.Order}") { Size = new Vector2(240f, 150f), LocalPosition = new Vector2(0f, -10f) });
        var colour = kind is { LevelColors.Count: >= OfferedLevel } ? kind.LevelColors[OfferedLevel - 1] : CardWidgets.Gold;
        picture.Add(new Sprite(ShapeSet.Star, "Glow") { Size = new Vector2(150f, 150f), LocalPosition = new Vector2(-50f, 0f), Color = CardWidgets.Gold.WithAlpha(0.35f) });
        picture.Add(new Sprite(ShapeSet.RoundedRect, "Blade") { Size = new Vector2(18f, 110f), LocalPosition = new Vector2(-50f, -10f), Rotation = 35f, Color = colour });
        picture.Add(new Sprite(ShapeSet.RoundedRect, "Guard") { Size = new Vector2(56f, 12f), LocalPosition = new Vector2(-22f, 34f), Rotation = 35f, Color = CardWidgets.Quiet });
        CardWidgets.Caption(picture, (kind?.Name ?? "Weapon") + " Lv" + OfferedLevel, 30f, new Vector2(72f, -4f), Color.White);
        return picture;
    }
}
