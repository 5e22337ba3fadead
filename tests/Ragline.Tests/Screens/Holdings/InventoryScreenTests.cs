/*
 * Drives the inventory, upgrade and wiki screens from taps, drags and key presses, then compares
 * the widgets with the Inventory data behind them. Most tests begin with Open, which fills the
 * inventory, taps through from the menu and returns the fixture, the screen and the data; the
 * caller must dispose the fixture. Drag and Centre turn widgets into touch positions, and TileOf
 * finds the tile of an entry by reference. Screen changes run behind a curtain, so frames have to
 * pass before the new screen is checked.
 */
using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.UI;
using Ragline.Game.Progression;
using Ragline.Game.Screens;
using Ragline.Game.Screens.Holdings;
using Ragline.Game.Screens.Wiki;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens.Holdings;

/// <summary>The inventory and wiki driven through the widget layer with real pointer and key events, as the host feeds them.</summary>
public class InventoryScreenTests : GameTest
{
    /// <summary>
    /// The own callback changes the counts while the menu is still showing, so the inventory opens
    /// with them in place.
    /// </summary>
    private static (BattleFixture F, InventoryUI Screen, Inventory Inv) Open(Action<Inventory>? own = null)
    {
        var f = new BattleFixture(withUi: true, atMenu: true);
        var inv = f.Battle.dataInventory!;
        own?.Invoke(inv);
        var menu = MainMenuUI.instance(f.World)!;
        HudFrames.Tap(f, menu.btnInventory!);
        // Twenty frames let the curtain finish; before that the menu may still be the shown
        // screen.
        HudFrames.Frames(f, 20);
        var screen = menu.inventoryUI!;
        Assert.True(screen.IsShown);
        Assert.False(menu.IsShown);
        return (f, screen, inv);
    }

    private static Vector2 Centre(Widget w)
    {
        var b = w.ScreenBounds;
        return new Vector2(b.X + b.Width / 2f, b.Y + b.Height / 2f);
    }

    /// <summary>Touch 0 pressed on <paramref name="from"/>, moved over a few frames to <paramref name="to"/>, let go there.</summary>
    private static void Drag(BattleFixture f, Vector2 from, Vector2 to)
    {
        // One frame presses at the start, six move by a sixth of the way each (i = 3 is the
        // midpoint), and the last releases at the target. The intermediate frames make it a drag
        // rather than a tap.
        HudFrames.Frame(f, touch: (from, true));
        for (var i = 1; i <= 6; i++) HudFrames.Frame(f, touch: (Vector2.Lerp(from, to, i / 6f), true));
        HudFrames.Frame(f, touch: (to, false));
    }

    /// <summary>
    /// Single throws when an entry has no tile or more than one, so a lookup is also a check. Tests
    /// look the tile up again after a change instead of relying on an earlier reference.
    /// </summary>
    private static InventoryEquiment TileOf(InventoryUI screen, Equipment e) => screen.storageEquiments.Single(t => ReferenceEquals(t.equipment, e));

    [Fact]
    public void A_fresh_inventory_shows_only_the_starter_sword_worn_and_the_preview_holds_it()
    {
        var (f, screen, inv) = Open(i => i.weapons[8].Amount = 3); // pieces of the mace never show here
        using var _ = f;
        var tile = Assert.Single(screen.storageEquiments);
        Assert.Same(inv.weapons[1], tile.equipment);
        Assert.Equal("Lv1", tile.level.Text);
        Assert.True(tile.isEquiping);
        Assert.Same(screen.weaponSlot, tile.Parent);
        var controller = screen.stickmanInventoryController!;
        var preview = controller.stick!;
        // The pair is weapon kind and level, both counted from 1: the starter sword at index 1
        // gives (1, 1).
        Assert.Equal((1, 1), preview.characterWeaponController!.Equipped);

        // Sword in hand it stands over its stand, however long the screen stays open.
        f.Seconds(30f); // unheld, it creeps about 1.7 units in this time
        var origin = controller.originalposition!.Value;
        // The band of 0.5 units is well below the 1.7 units of unheld creep, so the check fails if
        // nothing holds the preview in place.
        Assert.InRange(preview.mainRig.Position.Z - origin.Z, -0.5f, 0.5f);
        Assert.True(preview.isAlive);
        Assert.InRange(preview.mainRig.Position.Y - origin.Y, 0.8f, 4f);
    }

    [Fact]
    public void Dragging_an_item_onto_the_preview_wears_it_and_dragging_it_back_takes_it_off()
    {
        var (f, screen, inv) = Open(i =>
        {
            i.weapons[9].Amount = 1; // the mace at level 1
            i.hats[1].Amount = 1;
        });
        using var _ = f;
        var mace = inv.weapons[9];
        var tile = TileOf(screen, mace);
        Assert.False(tile.isEquiping);

        // Dropping on the preview zone sets the worn weapon in the data and moves its tile into
        // the weapon slot; the preview figure is checked a few frames later.
        Drag(f, Centre(tile), Centre(screen.previewZone!));
        Assert.Same(mace, inv.EquipingWeapon);
        Assert.Same(screen.weaponSlot, TileOf(screen, mace).Parent);
        HudFrames.Frames(f, 5);
        // Weapons lie four entries to a kind, so index 9 = 4 × 2 + 1 is the third kind at level 1,
        // hence (3, 1).
        Assert.Equal((3, 1), screen.stickmanInventoryController!.stick!.characterWeaponController!.Equipped);

        // Back onto the grid: the weapon falls back to the starter sword.
        Drag(f, Centre(TileOf(screen, mace)), Centre(screen.storageZone!) + new Vector2(0f, 100f));
        // Taking a weapon off never leaves the hand empty here, unlike the hat below, which goes
        // to null.
        Assert.Same(inv.weapons[1], inv.EquipingWeapon);
        Assert.False(TileOf(screen, mace).isEquiping);

        // A tap wears the hat; a second tap takes it off.
        HudFrames.Tap(f, TileOf(screen, inv.hats[1]));
        Assert.Same(inv.hats[1], inv.EquipingHat);
        Assert.Same(screen.hatSlot, TileOf(screen, inv.hats[1]).Parent);
        HudFrames.Tap(f, TileOf(screen, inv.hats[1]));
        Assert.Null(inv.EquipingHat);
    }

    [Fact]
    public void The_keys_reach_the_inventory_and_the_upgrade_screen_and_escape_walks_back()
    {
        var (f, screen, inv) = Open(i => i.coats[1].Amount = 1);
        using var _ = f;
        var coat = TileOf(screen, inv.coats[1]);
        // Focus is set directly, so the test covers what Enter does on a tile and not how the
        // arrow keys get there.
        f.Ui!.Focus(coat);
        HudFrames.Press(f, Key.Enter);
        Assert.Same(inv.coats[1], inv.EquipingCoat);

        f.Ui.Focus(screen.btnUpgrade);
        HudFrames.Press(f, Key.Enter);
        var upgrade = screen.upgradeUI!;
        Assert.True(upgrade.IsShown);
        // The preview figure is gone while the upgrade screen is open and exists again once Escape
        // returns to the inventory, so don't keep a reference to it across that change.
        Assert.Null(screen.stickmanInventoryController!.stick);
        // Pieces show here; the filter switch leaves only what can merge (nothing yet).
        Assert.Equal(2, upgrade.storageEquiments.Count);
        // The two tiles are the starter sword and the coat, with one copy each. A merge takes
        // three, so the filter empties the list, and a second tap restores it.
        HudFrames.Tap(f, upgrade.toggleBtnOnlyShow!);
        Assert.True(upgrade.isOnlyShowUpgradeable);
        Assert.Empty(upgrade.storageEquiments);
        HudFrames.Tap(f, upgrade.toggleBtnOnlyShow!);
        Assert.Equal(2, upgrade.storageEquiments.Count);
        HudFrames.Press(f, Key.Escape);
        Assert.False(upgrade.IsShown);
        Assert.True(screen.IsShown);
        Assert.NotNull(screen.stickmanInventoryController.stick);

        HudFrames.Press(f, Key.Escape);
        // Leaving for the menu goes through the curtain and needs frames, while closing the
        // upgrade screen above took effect at once.
        HudFrames.Frames(f, 20);
        Assert.False(screen.IsShown);
        Assert.Null(screen.stickmanInventoryController.stick);
        Assert.True(MainMenuUI.instance(f.World)!.IsShown);
    }

    [Fact]
    public void The_developer_key_gives_copies_and_both_upgrade_badges_light()
    {
        using var f = new BattleFixture(withUi: true, atMenu: true, developerKeys: true);
        var menu = MainMenuUI.instance(f.World)!;
        Assert.False(menu.ntf_upgrade!.Active);
        // Pressed on the menu the key must do nothing, which the unchanged coin balance shows.
        HudFrames.Press(f, Key.G); // only on the inventory or the upgrade screen
        Assert.Equal(0f, f.Battle.dataInventory!.Coin);

        menu.ClickInventory();
        HudFrames.Frames(f, 20);
        HudFrames.Press(f, Key.G);
        Assert.Equal(GearDebugKey.Coins, f.Battle.dataInventory.Coin);
        Assert.Equal(GearDebugKey.Copies, f.Battle.dataInventory.weapons[0].Amount);
        // The copies given are enough for a merge, so the badge lights on the inventory's upgrade
        // button and on the menu.
        Assert.True(menu.inventoryUI!.ntf_upgrade!.ActiveInHierarchy);
        Assert.True(menu.ntf_upgrade.Active);
    }

    /// <summary>
    /// Tabs are numbered 0 weapon, 1 coat, 2 hat, and the second number is how many entries that
    /// tab lists.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 6)]
    [InlineData(2, 6)]
    public void Each_wiki_tab_shows_its_own_list_with_the_first_page_open(int tab, int entries)
    {
        using var f = new BattleFixture(withUi: true, atMenu: true);
        var wiki = MainMenuUI.instance(f.World)!.wikiUI!;
        wiki.Show();
        var tabs = new[] { wiki.btnWeapon!, wiki.btnCoat!, wiki.btnHat! };
        var containers = new[] { wiki.scroll_weapon!, wiki.scroll_coat!, wiki.scroll_hat! };
        var lists = new[] { wiki.scrollViewWeapon!, wiki.scrollViewCoat!, wiki.scrollViewHat! };
        HudFrames.Tap(f, tabs[tab]);

        for (var i = 0; i < 3; i++) Assert.Equal(i == tab, containers[i].Active);
        var list = lists[tab];
        Assert.Equal(entries, list.entries.Count);
        // Selected counts from 1 while the lists count from 0, so tapping the last of 10 entries
        // gives 10, and its page is listEquipments[^1].
        Assert.Equal(1, list.Selected);
        var kind = tab == 0 ? Equiment_Type.weapon : tab == 1 ? Equiment_Type.coat : Equiment_Type.hat;
        // The entry widget's name is the text "Entry " followed by the equipment name; cutting the
        // prefix leaves a name that must belong to the tab's own kind.
        Assert.All(list.entries, e => Assert.Contains(e.Name["Entry ".Length..], Names(f.Battle.dataInventory!, kind)));

        HudFrames.Tap(f, list.entries[^1]);
        Assert.Equal(entries, list.Selected);
        Assert.True(list.listEquipments[^1].Active);
        Assert.False(list.listEquipments[0].Active);
    }

    /// <summary>
    /// Any type other than weapon or coat falls through to the hats, so a new kind needs its own
    /// arm here.
    /// </summary>
    private static IEnumerable<string> Names(Inventory inv, Equiment_Type type) => type switch
    {
        Equiment_Type.weapon => inv.weapons.Select(e => e.nameOfEquiment),
        Equiment_Type.coat => inv.coats.Select(e => e.nameOfEquiment),
        _ => inv.hats.Select(e => e.nameOfEquiment),
    };
}
