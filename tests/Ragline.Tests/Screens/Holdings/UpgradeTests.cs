/*
 * Exercises the upgrade screen by calling its methods directly. The usual path is to set counts
 * and balance, rebuild the tiles with InstantiateEquipment, offer a tile with PutUpgrade and start
 * the merge with ClickUpgrade. PutUpgrade refuses an entry by count or level, while the price is
 * checked at ClickUpgrade. Counts and balances change at that click, and the merge animation that
 * follows only shows the result.
 */
using Ragline.Game.Progression;
using Ragline.Game.Screens;
using Ragline.Game.Screens.Holdings;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens.Holdings;

/// <summary>The upgrade screen's rules on the game scene (no widgets): refusals, the price, the merge and the badge.</summary>
public class UpgradeTests : GameTest
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it. The tiles date from Show, so tests
    /// that change counts afterwards call InstantiateEquipment again.
    /// </summary>
    private static (BattleFixture F, UpgradeUI Upgrade, Inventory Inv) Open()
    {
        var f = new BattleFixture(atMenu: true);
        var upgrade = f.World.FindObjectOfType<UpgradeUI>()!;
        f.Frames(1);
        upgrade.Show();
        return (f, upgrade, f.Battle.dataInventory!);
    }

    /// <summary>
    /// An entry the screen does not list gets a tile of its own, linked to the screen, so
    /// PutUpgrade can be tried on it too.
    /// </summary>
    private static InventoryEquiment Tile(UpgradeUI upgrade, Equipment e) =>
        upgrade.storageEquiments.Find(t => ReferenceEquals(t.equipment, e)) ?? new InventoryEquiment(e) { upgradeUI = upgrade };

    /// <summary>
    /// The first case breaks both rules, with 2 copies at level 3, and must report the missing
    /// pieces.
    /// </summary>
    [Theory]
    [InlineData(2, 3, UpgradeUI.NotEnoughPieces)] // the count is checked before the level
    [InlineData(5, 3, UpgradeUI.MaxLevelReached)]
    [InlineData(2, 1, UpgradeUI.NotEnoughPieces)]
    public void An_entry_that_cannot_merge_is_refused_with_its_reason(int copies, int level, string message)
    {
        var (f, upgrade, inv) = Open();
        using var _ = f;
        // The spear's entries start at index 4, so level 1 is index 5 and level 3 is index 7.
        var spear = inv.weapons[4 + level];
        spear.Amount = copies;
        upgrade.InstantiateEquipment();

        upgrade.PutUpgrade(Tile(upgrade, spear));

        Assert.Equal(message, upgrade.Message);
        Assert.Null(upgrade.EntryInZone);
        // A refused entry leaves the zone empty, and a click with an empty zone must not start a
        // merge or take copies.
        upgrade.ClickUpgrade();
        Assert.False(upgrade.IsMerging);
        Assert.Equal(copies, spear.Amount);
    }

    /// <summary>
    /// With 3 copies the merge leaves 3 - 3 = 0, so the worn coat becomes its next level; with 4
    /// one copy remains and stays worn.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void A_worn_entry_merged_away_is_replaced_by_what_it_became(int copies, bool replaced)
    {
        var (f, upgrade, inv) = Open();
        using var _ = f;
        var coat = inv.coats[5]; // the Spiked Coat at level 1
        coat.Amount = copies;
        inv.Coin = 1000f;
        inv.EquipingCoat = coat;
        upgrade.InstantiateEquipment();
        upgrade.PutUpgrade(Tile(upgrade, coat));
        upgrade.ClickUpgrade();
        Assert.Same(replaced ? coat.nextLevelEquipment : coat, inv.EquipingCoat);
    }

    /// <summary>
    /// The two cases sit one coin apart on either side of the price, 100 × 2.13 = 213.
    /// </summary>
    [Theory]
    [InlineData(212f, false)]
    [InlineData(213f, true)]
    public void A_level_1_sword_costs_213_coins(float coins, bool merges)
    {
        var (f, upgrade, inv) = Open();
        using var _ = f;
        var sword = inv.weapons[1]; // base 100 × 2.13
        var next = inv.weapons[2];
        sword.Amount = 3;
        inv.Coin = coins;
        var counters = DiamondCoinUI.instance(f.World)!;
        upgrade.InstantiateEquipment();
        upgrade.PutUpgrade(Tile(upgrade, sword));
        // The sword is accepted into the zone even when the coins fall short, as the price has not
        // been checked yet.
        Assert.Same(sword, upgrade.EntryInZone);

        upgrade.ClickUpgrade();

        Assert.Equal(merges, upgrade.IsMerging);
        Assert.Equal(merges ? 0f : 212f, inv.Coin);
        Assert.Equal(merges ? 0 : 3, sword.Amount);
        Assert.Equal(merges ? 1 : 0, next.Amount);
        // A refusal for lack of coins shakes the coin counter once and leaves copies and balance
        // untouched.
        Assert.Equal(merges ? 0 : 1, counters.CoinShakes);
        Assert.Equal(merges ? "" : UpgradeUI.NotEnoughCoin, upgrade.Message);
    }

    [Fact]
    public void A_merge_saves_price_and_counts_at_the_tap_then_shows_itself_and_lets_go()
    {
        var (f, upgrade, inv) = Open();
        using var _ = f;
        var hat = inv.hats[12]; // the Wizard Hat piece, diamond-priced: 10 × 2.13^0
        hat.Amount = 4;
        inv.Diamond = 25f;
        var badges = NotificationUI.instance(f.World)!;
        // Four copies are enough for a merge, so the badge lights; it must go out below, where one
        // copy is left of each level.
        badges.CheckNotificationUpgrade();
        Assert.True(badges.UpgradeOn);
        upgrade.ClickShowOnlyUpgradeable();
        upgrade.InstantiateEquipment();
        Assert.Contains(upgrade.storageEquiments, t => ReferenceEquals(t.equipment, hat));
        Assert.DoesNotContain(upgrade.storageEquiments, t => t.equipment.Amount < Equipment.CopiesPerUpgrade);

        upgrade.PutUpgrade(Tile(upgrade, hat));
        upgrade.ClickUpgrade();

        // Everything is saved before the first frame of the show: a game stopped now has lost nothing.
        Assert.True(upgrade.IsMerging);
        // 4 - 3 = 1 copy is left, one hat appears at the next level, and 25 - 10 = 15 diamonds
        // remain.
        Assert.Equal(1, hat.Amount);
        Assert.Equal(1, hat.nextLevelEquipment!.Amount);
        Assert.Equal(15f, inv.Diamond);
        Assert.False(badges.UpgradeOn);
        Assert.Equal(1f, f.Battle.achivementController!.ProgressOf(AchivementType.Upgrade));

        // A second tap or a close during the show changes nothing.
        upgrade.ClickUpgrade();
        // ClickClose is ignored while merging, so the screen stays shown until the show ends.
        upgrade.ClickClose();
        Assert.True(upgrade.IsShown);
        Assert.Equal(1, hat.Amount);

        f.Until(() => !upgrade.IsMerging, 12f, "the merge to end");
        // The end of the merge turns the filter off. The new hat has a single copy and would be
        // hidden with the filter on.
        Assert.False(upgrade.isOnlyShowUpgradeable);
        Assert.Null(upgrade.EntryInZone);
        Assert.Contains(upgrade.storageEquiments, t => ReferenceEquals(t.equipment, hat.nextLevelEquipment) && t.amount.Text == "x1");
        Assert.Equal(15f, inv.Diamond);
    }
}
