/*
 * Runs the wiki screen, in which one of three tabs is open at a time. Build makes the widgets once
 * and hands each tab's container to a ScrollViewWikiController, which fills it with a list and its
 * pages. Show and the tab buttons all go through Open, which switches highlights, containers and
 * selections together, so the three cannot disagree. Going back passes through the curtain, which
 * is given Leave to hide this screen and show the main menu. Build must run before the screen has
 * anything to show.
 */
using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Audio;
using Ragline.Game.Progression;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens.Wiki;

/// <summary>
/// The wiki: three tabs (weapons, coats, hats), each a list of every kind beside the page of the chosen one. The
/// weapon tab lists all ten kinds, those whose moves are still to come included.
/// </summary>
public class WikiUI : GameUI
{
    public const int PanelDepth = 7;

    private static readonly Vector2 ListAt = new(-400f, 70f);
    private static readonly Vector2 PageAt = new(220f, 70f);
    private static readonly Vector2 PageSize = new(760f, 540f);

    /// <summary>
    /// Set from outside; while it is null, leaving only hides the wiki.
    /// </summary>
    public MainMenuUI? mainMenuUI;

    /// <summary>Tab highlights.</summary>
    public Widget? btn_LightWeapon, btn_LightCoat, btn_LightHat;

    /// <summary>Each tab's container.</summary>
    public Widget? scroll_weapon, scroll_hat, scroll_coat;

    public ScrollViewWikiController? scrollViewWeapon, scrollViewCoat, scrollViewHat;

    public Button? btnBack, btnWeapon, btnCoat, btnHat;

    private CurtainSwitch? _switch;

    /// <summary>
    /// Made on first use, because it needs this screen and a field initializer cannot pass the
    /// instance.
    /// </summary>
    private CurtainSwitch Switch => _switch ??= new CurtainSwitch(this);

    /// <summary>Builds the screen from the level-0 entry of every kind in <paramref name="inventory"/>.</summary>
    public void Build(UiRoot ui, Inventory inventory)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(inventory);
        panel = ui.Add(new Panel("Wiki") { Anchor = Anchor.Fill, Depth = PanelDepth, Modal = true });
        panel.Add(new Sprite(ShapeSet.RoundedRect, "Shade") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 0f, Color = Color.FromBytes(12, 14, 26, 235) });
        var title = panel.Add(HudStyle.NewLabel("Wiki", 46f, "Title"));
        title.Anchor = Anchor.Top;
        title.LocalPosition = new Vector2(0f, 52f);
        btnBack = panel.Add(new Button("Back", new Vector2(150f, 60f), 28f)
        {
            Name = "Back", Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, LocalPosition = new Vector2(HudStyle.Margin, HudStyle.Margin), Key = Key.Escape,
        });
        btnBack.SetColors(CardWidgets.Quiet);
        btnBack.Clicked += _ => ClickBack();

        (btnWeapon, btn_LightWeapon) = Tab("Weapons", -1, ClickWeapon);
        (btnCoat, btn_LightCoat) = Tab("Coats", 0, ClickCoat);
        (btnHat, btn_LightHat) = Tab("Hats", 1, ClickHat);

        // The containers come before the controllers, which add their lists and pages to them
        // while being constructed. Each controller ends with nothing selected; the first selection
        // comes from Open.
        scroll_weapon = panel.Add(new Widget("Weapon tab") { Anchor = Anchor.Fill });
        scroll_coat = panel.Add(new Widget("Coat tab") { Anchor = Anchor.Fill });
        scroll_hat = panel.Add(new Widget("Hat tab") { Anchor = Anchor.Fill });
        scrollViewWeapon = new ScrollViewWikiController(this, scroll_weapon, "Weapons", Kinds(inventory.weapons), ListAt, PageAt, PageSize);
        scrollViewCoat = new ScrollViewWikiController(this, scroll_coat, "Coats", Kinds(inventory.coats), ListAt, PageAt, PageSize);
        scrollViewHat = new ScrollViewWikiController(this, scroll_hat, "Hats", Kinds(inventory.hats), ListAt, PageAt, PageSize);
        // Brings the new panel in line with the screen's current state, so building it while
        // hidden does not put it on screen.
        panel.SetActive(IsShown);
    }

    /// <summary>Shows the screen on the weapon tab.</summary>
    public override void Show()
    {
        base.Show();
        Open(0);
        // The flag stays off as long as the wiki is shown. Hide sets it to true outright and does
        // not bring back an earlier value.
        SetShowcaseSounds(false);
    }

    public override void Hide()
    {
        base.Hide();
        SetShowcaseSounds(true);
    }

    public void ClickWeapon()
    {
        Open(0);
        SoundContronller.instane(World)?.PlayClick();
    }

    public void ClickCoat()
    {
        Open(1);
        SoundContronller.instane(World)?.PlayClick();
    }

    public void ClickHat()
    {
        Open(2);
        SoundContronller.instane(World)?.PlayClick();
    }

    /// <summary>Back to the main menu, behind the curtain.</summary>
    public void ClickBack()
    {
        // The order matters: a hidden screen never starts the curtain, and the click sounds only
        // when Start accepts the request.
        if (!IsShown || !Switch.Start(Leave)) return;
        SoundContronller.instane(World)?.PlayClick();
    }

    /// <summary>The tab on show: 0 weapons, 1 coats, 2 hats.</summary>
    public int OpenTab { get; private set; }

    /// <summary>
    /// Opening a tab, even the one already open, puts its selection back to the first entry. The
    /// null checks let it run before Build has made the widgets.
    /// </summary>
    private void Open(int tab)
    {
        OpenTab = tab;
        btn_LightWeapon?.SetActive(tab == 0);
        btn_LightCoat?.SetActive(tab == 1);
        btn_LightHat?.SetActive(tab == 2);
        scroll_weapon?.SetActive(tab == 0);
        scroll_coat?.SetActive(tab == 1);
        scroll_hat?.SetActive(tab == 2);
        // The order must match the tab numbers: weapons, coats, hats.
        var lists = new[] { scrollViewWeapon, scrollViewCoat, scrollViewHat };
        for (var i = 0; i < lists.Length; i++)
        {
            // Entries count from 1. With an empty list SelectEquipment finds no entry 1 and leaves
            // nothing lit.
            if (i == tab) lists[i]?.SelectEquipment(1);
            else lists[i]?.InActiveAll();
        }
    }

    private void Leave()
    {
        // Hiding first turns the showcase sounds back on before the menu appears.
        Hide();
        mainMenuUI?.Show();
    }

    /// <summary>
    /// Needs the panel to exist already. Columns -1, 0 and 1 put the centres at -220, 0 and 220, so
    /// buttons 200 wide stand 20 apart.
    /// </summary>
    private (Button Button, Widget Light) Tab(string text, int column, Action onClick)
    {
        var button = panel!.Add(new Button(text, new Vector2(200f, 56f), 26f) { Name = text, Anchor = Anchor.Top, LocalPosition = new Vector2(column * 220f, 112f) });
        button.SetColors(Color.FromBytes(52, 60, 84));
        var light = button.Add(new Sprite(ShapeSet.RoundedRect, "Light") { Size = new Vector2(180f, 6f), Anchor = Anchor.Bottom, LocalPosition = new Vector2(0f, -4f), Color = HudStyle.Gold });
        button.Clicked += _ => onClick();
        return (button, light);
    }

    /// <summary>
    /// Keeps the list's order and takes only level 0, so a kind with several levels in the
    /// inventory gets one entry. It copies into a new list because a List of a derived type cannot
    /// be used as a List of Equipment.
    /// </summary>
    private static List<Equipment> Kinds<T>(List<T> list)
        where T : Equipment
    {
        var kinds = new List<Equipment>();
        foreach (var e in list)
        {
            if (e.level == 0) kinds.Add(e);
        }

        return kinds;
    }

    private void SetShowcaseSounds(bool on)
    {
        var sound = SoundContronller.instane(World);
        if (sound != null) sound.canPlaySoundVisualEffect = on;
    }
}
