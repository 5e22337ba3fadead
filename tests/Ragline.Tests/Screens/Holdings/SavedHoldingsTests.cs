/*
 * Plays two runs of the game over one SQLite folder and checks that the second finds what the
 * first changed. The first run sets counts, coins and worn gear, claims day 1, starts a merge and
 * is abandoned before the merge ends. The store is closed between the runs, so the second can only
 * know what reached the folder.
 */
using Ragline.Engine.Core;
using Ragline.Engine.Storage;
using Ragline.Game.Content;
using Ragline.Game.Match;
using Ragline.Game.Progression;
using Ragline.Game.Screens.Daily;
using Ragline.Game.Screens.Holdings;
using Ragline.Tests.Engine;
using Ragline.Tests.StorageTests;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens.Holdings;

/// <summary>What the screens change is saved as it changes: a second run over the same data folder finds all of it.</summary>
public sealed class SavedHoldingsTests : GameTest
{
    /// <summary>
    /// Both runs use the same day, so the daily row must not move on and the claim still counts as
    /// today's.
    /// </summary>
    private static readonly DateTime Day = new(2026, 5, 4);
    private readonly TempFolder _folder = new();

    public override void Dispose()
    {
        _folder.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Counts_balances_worn_gear_and_the_daily_row_survive_a_restart_even_mid_merge()
    {
        // The scopes close in reverse order: the store stops being the current one before it is
        // disposed.
        using (var store = SqliteSettingsStore.OpenInFolder(_folder.Path))
        using (SaveStore.Use(store))
        {
            var (world, battle) = Start();
            var inv = battle.dataInventory!;
            var spear = inv.weapons[5];
            // Four copies leave one after a merge takes three, so the spear is still owned and
            // stays worn.
            spear.Amount = 4;
            inv.coats[9].Amount = 2;
            inv.Coin = 500f;
            inv.EquipingWeapon = spear;
            inv.EquipingCoat = inv.coats[9];
            Assert.True(battle.dailyRewardUI!.Claim(1));

            var upgrade = world.FindObjectOfType<UpgradeUI>()!;
            upgrade.Show();
            upgrade.PutUpgrade(upgrade.storageEquiments.Single(t => ReferenceEquals(t.equipment, spear)));
            upgrade.ClickUpgrade();
            // The game stops here, in the middle of the merge.
            world.AdvanceSeconds(0.5f);
            // This proves the stop falls inside the merge; if the show became shorter than 0.5 s,
            // the test would no longer cover the interrupted case.
            Assert.True(upgrade.IsMerging);
        }

        using (var store = SqliteSettingsStore.OpenInFolder(_folder.Path))
        using (SaveStore.Use(store))
        {
            var (_, battle) = Start();
            var inv = battle.dataInventory!;
            // 4 - 3 = 1 spear at level 1, and the merged copy is already counted at the next
            // level.
            Assert.Equal(1, inv.weapons[5].Amount);
            Assert.Equal(1, inv.weapons[6].Amount);
            Assert.Equal(2, inv.coats[9].Amount);
            // 500 + 1500 (day 1) - 319 (the spear: base 150 × 2.13 at level 1, truncated)
            Assert.Equal(1681f, inv.Coin);
            Assert.Same(inv.weapons[5], inv.EquipingWeapon);
            Assert.Same(inv.coats[9], inv.EquipingCoat);
            Assert.Null(inv.EquipingHat);
            Assert.True(DailyRewardUI.IsClaimToday);
            Assert.Equal(1, DailyRewardUI.RewardCount);
            Assert.Equal(Day, SavedValues.DailyClaim);
        }
    }

    /// <summary>
    /// The clock is replaced before the first frame, as the daily row compares days when the game
    /// starts.
    /// </summary>
    private static (World World, StickmanLamChoVui Battle) Start()
    {
        var world = new World(3);
        var battle = GameScene.Build(world);
        battle.dailyRewardUI!.today = () => Day;
        world.AdvanceFrames(1);
        return (world, battle);
    }
}
