/*
 * Exercises the inventory over the shipped equipment lists and the test store. Equipped items are
 * saved as one-based list positions, with 0 for none, and are looked up again on each read, so two
 * inventories over one store agree. Counts and balances go to the same store, and events tell
 * listeners to refresh. The remaining tests cover what is derived from the lists: the upgrade
 * badge, skill costs and chest pools.
 */
using Ragline.Engine.Core;
using Ragline.Game.Progression;
using Ragline.Tests.Support;

namespace Ragline.Tests.Progression;

/// <summary>Equipping, rewards and balances go to saved data at once and read back from it.</summary>
public sealed class InventoryTests : GameTest
{
    /// <summary>
    /// xUnit creates the test class anew for each test, so no inventory or its listeners carry over
    /// between tests.
    /// </summary>
    private readonly Inventory _inventory = Inventory.CreateCatalogue();

    [Fact]
    public void A_fresh_install_equips_the_starter_weapon_and_no_hat_or_coat()
    {
        // This read must come before the store check below, because the getter itself saves
        // position 2 when none is set.
        Assert.Same(_inventory.weapons[1], _inventory.EquipingWeapon);
        Assert.Equal(2, TestStore.GetInt("OrderOfEquipingWeapon"));
        Assert.Null(_inventory.EquipingHat);
        Assert.Null(_inventory.EquipingCoat);
        Assert.False(_inventory.HasUpgradeable);
    }

    [Fact]
    public void Equipped_positions_round_trip_through_saved_data()
    {
        _inventory.EquipingWeapon = _inventory.weapons[7];
        _inventory.EquipingHat = _inventory.hats[5];
        _inventory.EquipingCoat = _inventory.coats[23];
        // Positions are index + 1: weapons[7] is saved as 8, hats[5] as 6 and coats[23] as 24.
        Assert.Equal((8, 6, 24), (TestStore.GetInt("OrderOfEquipingWeapon"), TestStore.GetInt("GetOrderOfEquipingHat"), TestStore.GetInt("GetOrderOfEquipingCoat")));

        // A second inventory stands for the next start of the game; it has only the store to learn
        // from.
        var later = Inventory.CreateCatalogue();
        Assert.Same(later.weapons[7], later.EquipingWeapon);
        Assert.Same(later.hats[5], later.EquipingHat);
        Assert.Same(later.coats[23], later.EquipingCoat);

        later.EquipingHat = null;
        later.EquipingCoat = null;
        // The default of -1 tells a saved 0 from a missing key: taking an outfit off writes 0 and
        // does not delete the key.
        Assert.Equal((0, 0), (TestStore.GetInt("GetOrderOfEquipingHat", -1), TestStore.GetInt("GetOrderOfEquipingCoat", -1)));
        // The first inventory sees what the second one changed, so it keeps no copy of the
        // equipped item.
        Assert.Null(_inventory.EquipingHat);
        Assert.Null(_inventory.EquipingCoat);
    }

    [Fact]
    public void Unequipping_the_weapon_falls_back_to_position_2_even_when_it_is_not_owned()
    {
        _inventory.EquipingWeapon = _inventory.weapons[10];
        _inventory.EquipingWeapon = null;
        // Unequipping saves 0, and the next read replaces it with 2, so this check has to stand
        // before that read.
        Assert.Equal(0, TestStore.GetInt("OrderOfEquipingWeapon", -1));
        Assert.Same(_inventory.weapons[1], _inventory.EquipingWeapon);
        Assert.Equal(2, TestStore.GetInt("OrderOfEquipingWeapon"));
        Assert.Equal(0, _inventory.weapons[1].Amount);

        // An entry from another list is not in the weapon list either.
        _inventory.EquipingWeapon = new Equipment_Weapon { order = 3, level = 1 };
        // The new entry's number would be 10, but it is not an object from the list, so the
        // starter is equipped and not weapons[9].
        Assert.Same(_inventory.weapons[1], _inventory.EquipingWeapon);
    }

    [Fact]
    public void A_saved_position_past_the_lists_keeps_the_starter_weapon_and_no_outfit()
    {
        // The lists hold 40 weapons and 24 hats, so 41 and 25 are one past the end, and -3 lies
        // below the range.
        TestStore.SetInt("OrderOfEquipingWeapon", 41);
        TestStore.SetInt("GetOrderOfEquipingHat", 25);
        TestStore.SetInt("GetOrderOfEquipingCoat", -3);
        var warnings = new List<string>();
        // Taken before the handler is installed, so messages still reach the earlier sink; reading
        // Log.Sink inside the handler could make it call itself.
        var passOn = Log.Sink;
        using (Log.Use((level, message) =>
        {
            if (level == LogLevel.Warning) warnings.Add(message);
            passOn(level, message);
        }))
        {
            Assert.Same(_inventory.weapons[1], _inventory.EquipingWeapon);
        }

        Assert.Contains(warnings, w => w.Contains("41", StringComparison.Ordinal));
        Assert.Null(_inventory.EquipingHat);
        Assert.Null(_inventory.EquipingCoat);
    }

    [Fact]
    public void Rewards_add_to_the_one_matching_count_and_always_ask_the_badges_to_recheck()
    {
        var rechecks = 0;
        _inventory.OnEquipmentAdded += () => rechecks++;

        _inventory.AddEquipment(_inventory.hats[4], 3);
        _inventory.AddEquipment(_inventory.hats[4], 2);
        _inventory.AddEquipment(_inventory.weapons[20], 1);
        _inventory.AddEquipment(_inventory.coats[0], 6);
        // Two rewards of one hat add up, 3 + 2 = 5, under number 5 for index 4.
        Assert.Equal((5, 1, 6), (TestStore.GetInt("HatAmount5"), TestStore.GetInt("WeaponAmount21"), TestStore.GetInt("CoatAmount1")));
        Assert.Equal(5, Inventory.CreateCatalogue().hats[4].Amount);

        // An unlisted entry and a null must add no key to the store and must not throw.
        var keys = TestStore.Count;
        _inventory.AddEquipment(new Equipment_Hat { order = 2, level = 0 }, 3);
        _inventory.AddEquipment(null, 3);
        Assert.Equal(keys, TestStore.Count);
        // Four matched rewards and the two unmatched ones each raise the event.
        Assert.Equal(6, rechecks);
    }

    /// <summary>
    /// Three copies are the threshold, and level 3 has nothing to upgrade to, so even 99 copies
    /// leave the badge dark.
    /// </summary>
    [Theory]
    [InlineData(Equiment_Type.weapon, 0, 3, true)]
    [InlineData(Equiment_Type.weapon, 2, 3, true)]
    [InlineData(Equiment_Type.weapon, 1, 2, false)]
    [InlineData(Equiment_Type.weapon, 3, 99, false)]
    [InlineData(Equiment_Type.hat, 1, 3, true)]
    [InlineData(Equiment_Type.coat, 2, 4, true)]
    [InlineData(Equiment_Type.coat, 3, 3, false)]
    public void The_badge_is_lit_by_three_copies_of_an_entry_below_the_top_level(Equiment_Type type, int level, int copies, bool lit)
    {
        // Each kind takes four places in its list, so 4 × 4 + level is the fifth weapon kind at
        // that level; the others are the third hat and the sixth coat.
        Equipment e = type switch
        {
            Equiment_Type.weapon => _inventory.weapons[4 * 4 + level],
            Equiment_Type.hat => _inventory.hats[4 * 2 + level],
            _ => _inventory.coats[4 * 5 + level],
        };
        e.Amount = copies;
        Assert.Equal(lit, _inventory.HasUpgradeable);
    }

    [Fact]
    public void Balances_change_by_their_delta_without_a_floor_and_announce_the_currency()
    {
        var changes = new List<Upgrade_Consum_Type>();
        _inventory.OnBalanceChange += changes.Add;
        _inventory.OnCoinChange(50f);
        _inventory.OnCoinChange(-80f);
        _inventory.OnDiamondChange(12.5f);
        // 50 - 80 leaves -30: a debt is stored as it is and not raised to zero.
        Assert.Equal((-30f, 12.5f), (TestStore.GetFloat("Coin"), TestStore.GetFloat("Diamond")));
        Assert.Equal([Upgrade_Consum_Type.gold, Upgrade_Consum_Type.gold, Upgrade_Consum_Type.diamond], changes);

        // A delta that is not finite is logged as an error and dropped; added, NaN would stick,
        // since every later sum would be NaN too.
        using (ExpectError("refused"))
        {
            _inventory.OnCoinChange(float.NaN);
            _inventory.OnDiamondChange(float.PositiveInfinity);
        }

        Assert.Equal((-30f, 12.5f), (TestStore.GetFloat("Coin"), TestStore.GetFloat("Diamond")));
        _inventory.Coin = 7f;
        Assert.Equal(7f, DataPlayer.Coin);
        // Still three: the refused deltas announced nothing, and neither does setting Coin
        // directly.
        Assert.Equal(3, changes.Count);
    }

    [Fact]
    public void Skill_costs_come_from_the_level_0_entry_of_the_weapon_kind()
    {
        var sword = _inventory.WeaponKind(1)!;
        Assert.Equal(0, sword.level);
        Assert.Equal((sword.parameter.conSumSkill1, sword.parameter.conSumSkill2, sword.parameter.conSumSkill3), _inventory.SkillCosts(1));
        Assert.True(_inventory.SkillCosts(1).Skill3 > 0f);
        Assert.Equal("Claw", _inventory.WeaponKind(6)!.nameOfEquiment);
        // Weapon kinds run from 1 to 10. Outside that range the lookup gives null, and the costs
        // below are the default value, not an exception.
        Assert.Null(_inventory.WeaponKind(11));
        Assert.Equal(default, _inventory.SkillCosts(0));
    }

    [Fact]
    public void Chest_pools_hold_the_level_0_entries_of_their_rarity_weapons_first()
    {
        var red = _inventory.PiecesOf(Equipment_Quality.Red);
        Assert.NotEmpty(red);
        Assert.All(red, e => Assert.Equal((0, Equipment_Quality.Red), (e.level, e.qualityOfEquipment)));
        // The expected order is weapons, coats, hats. Equal compares sequences, so a change in the
        // pool's order fails here even with the same pieces.
        var all = _inventory.weapons.Cast<Equipment>().Concat(_inventory.coats).Concat(_inventory.hats);
        Assert.Equal(all.Where(e => e.level == 0 && e.qualityOfEquipment == Equipment_Quality.Red), red);
        Assert.Equal(Equiment_Type.weapon, red[0].equiment_Type);
        // No level 0 piece is white, and such a rarity gives an empty pool, not null.
        Assert.Empty(_inventory.PiecesOf(Equipment_Quality.White));
    }
}
