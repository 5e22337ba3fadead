/*
 * Checks the rules that the accessors apply on top of plain storage: repairing the weapon slot,
 * folding the arena rotation into three variants, reading switches, and raising change events.
 * Tests plant raw values in Store, go through DataPlayer, PersistenData or SavedValues, and often
 * look at the raw key again to see what the call left behind.
 */
using Ragline.Engine.Storage;
using Ragline.Game.Progression;

namespace Ragline.Tests.Progression;

public sealed class SavedRuleTests : SavedDataTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-3)]
    public void A_weapon_slot_of_one_or_less_reads_two_and_the_read_rewrites_it(int stored)
    {
        Store.SetInt("OrderOfEquipingWeapon", stored);
        Assert.Equal(2, DataPlayer.OrderOfEquipingWeapon);
        Assert.Equal(2, Store.GetInt("OrderOfEquipingWeapon"));
    }

    [Fact]
    public void A_weapon_slot_above_one_is_left_alone()
    {
        Store.SetInt("OrderOfEquipingWeapon", 7);
        Assert.Equal(7, DataPlayer.OrderOfEquipingWeapon);
        Assert.Equal(7, Store.GetInt("OrderOfEquipingWeapon"));
    }

    [Fact]
    public void Order_in_group_seven_reads_one_and_the_next_level_load_stores_two()
    {
        // 7 modulo 3 is 1. Reading the property does not advance the rotation, so the load that
        // follows still gets 1 and only then stores 2.
        Store.SetInt("OrderInGroup", 7);
        Assert.Equal(1, DataPlayer.OrderInGroup);
        Assert.Equal(1, DataPlayer.TakeArenaTemplateIndex(1));
        Assert.Equal(2, Store.GetInt("OrderInGroup"));
    }

    [Fact]
    public void Level_loads_rotate_the_variants_one_two_zero_whatever_the_level()
    {
        // The store is empty, so the rotation starts from its default of 1. Each call advances it,
        // which makes the order of this array matter.
        int[] levels = [1, 1, 5, 10, 19, 27, 28];
        var indices = levels.Select(DataPlayer.TakeArenaTemplateIndex).ToArray();
        // Groups of nine levels: 1-9 use templates 0-2, 10-18 use 3-5, 19-27 use 6-8, 28 starts 9-11.
        Assert.Equal(new[] { 1, 2, 0, 3 + 1, 6 + 2, 6 + 0, 9 + 1 }, indices);
        // The stored number is the last variant plus one, so 3 can occur; it reads as 0 next time.
        Assert.InRange(Store.GetInt("OrderInGroup"), 0, 3);
    }

    /// <summary>
    /// C# keeps the sign in a remainder: -1 % 3 is -1 and must be lifted to 2, and int.MinValue % 3
    /// is -2 and must become 1.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(-3, 0)]
    [InlineData(int.MinValue, 1)]
    [InlineData(int.MaxValue, 1)]
    public void Any_stored_order_in_group_gives_a_variant_that_exists(int stored, int variant)
    {
        Store.SetInt("OrderInGroup", stored);
        Assert.Equal(variant, DataPlayer.OrderInGroup);
        Assert.Equal(variant, DataPlayer.TakeArenaTemplateIndex(1));
        // The step is added to the folded variant and not to the stored number, so int.MaxValue
        // leaves 2 instead of overflowing.
        Assert.Equal(variant + 1, Store.GetInt("OrderInGroup"));
    }

    [Fact]
    public void A_level_below_one_is_refused_and_rotates_nothing()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => DataPlayer.TakeArenaTemplateIndex(0));
        // The level is checked before the rotation is stored, so a refused call leaves no key.
        Assert.Equal(0, Store.Count);
    }

    [Fact]
    public void Sound_off_through_data_player_is_off_for_persisten_data_too()
    {
        DataPlayer.Sound = false;
        Assert.False(PersistenData.Sound);
        PersistenData.Sound = true;
        Assert.True(DataPlayer.Sound);
        DataPlayer.Music = false;
        Assert.False(PersistenData.Music);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_switch_is_on_only_when_it_holds_exactly_one(int stored, bool on)
    {
        Store.SetInt("Sound", stored);
        Store.SetInt("TutorialCompleted", stored);
        Assert.Equal(on, DataPlayer.Sound);
        Assert.Equal(on, PersistenData.TutorialCompleted);
    }

    [Fact]
    public void A_switch_holding_a_float_reads_its_default()
    {
        // Each float is the opposite of the switch's default, so converting it instead of ignoring
        // it would flip the result.
        Store.SetFloat("ShowDamage", 0f);
        Store.SetFloat("IsClaimToday", 1f);
        Assert.True(DataPlayer.ShowDamage);
        Assert.False(SavedValues.IsClaimToday);
    }

    [Fact]
    public void Setting_the_user_coins_tells_subscribers_the_new_value()
    {
        var seen = new List<int>();
        Action<int> handler = seen.Add;
        // The event is static, so the handler must come off again in the finally block or it would
        // hear changes made by later tests.
        PersistenData.OnCoinChange += handler;
        try
        {
            PersistenData.Coin = 1500;
            // Reads 1500 and writes 500, which raises a second event.
            PersistenData.Coin -= 1000;
            // This 7 must neither reach the handler, which subscribed while Store was in use, nor
            // change Store's own coins.
            using (SaveStore.Use(new MemorySettingsStore())) PersistenData.Coin = 7; // another store's change
        }
        finally
        {
            PersistenData.OnCoinChange -= handler;
        }

        Assert.Equal(new[] { 1500, 500 }, seen);
        Assert.Equal(500, Store.GetInt("UserCoin"));
        PersistenData.Coin = 1; // no subscribers: no failure
    }

    [Fact]
    public void Music_changed_through_data_player_raises_no_music_event()
    {
        var raised = new List<bool>();
        Action<bool> handler = raised.Add;
        PersistenData.OnMusicChange += handler;
        try
        {
            // Writes the same key as PersistenData.Music but bypasses its event, so only the next
            // line is heard.
            DataPlayer.Music = false;
            PersistenData.Music = true;
        }
        finally
        {
            PersistenData.OnMusicChange -= handler;
        }

        Assert.Equal(new[] { true }, raised);
    }
}
