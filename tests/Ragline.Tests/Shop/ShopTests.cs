/*
 * Tests the shop's chests, prices, cooldowns and free currency with real components for the shop,
 * the chest opening, the adverts and the badge. Two kinds of time are in play: videos run on world
 * frames through Seconds, while cooldowns are measured on a clock that the tests turn by hand.
 * Results are read from DataPlayer for coins and diamonds and from the inventory for equipment.
 * Videos are played out or closed early to show which of them pay.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Game.Progression;
using Ragline.Game.Screens;
using Ragline.Game.Screens.Shop;
using Ragline.Game.Services;
using Ragline.Tests.Engine;
using Ragline.Tests.Support;

namespace Ragline.Tests.Shop;

/// <summary>The shop's chests: what they cost, when they are free, what they pay and when it is saved.</summary>
public sealed class ShopTests : GameTest
{
    private readonly World _world = new(21);
    private readonly TurnableClock _clock = new(new DateTime(2026, 3, 5, 10, 0, 0));
    private readonly ShopUI _shop;
    private readonly VEYAD _ads;
    private readonly NotificationUI _badges;
    private readonly Inventory _inventory = Inventory.CreateCatalogue();

    public ShopTests()
    {
        (_shop, _ads, _badges) = _world.Build(() =>
        {
            var services = new GameObject(_world, "Services");
            services.AddComponent<VEYBridge>();
            var ads = services.AddComponent<VEYAD>();
            var badges = services.AddComponent<NotificationUI>();
            var screens = new GameObject(_world, "Shop");
            var shop = screens.AddComponent<ShopUI>();
            var opening = screens.AddComponent<OpenChestUI>();
            // The shop and the opening screen refer to each other, so both links are made here,
            // before the first frame.
            shop.openChestUI = opening;
            opening.shopUI = shop;
            shop.inventory = _inventory;
            shop.clock = _clock;
            return (shop, ads, badges);
        });
        // One frame lets the new components start before a test clicks anything.
        _world.Frame(StepHelper.Frame60);
    }

    public override void Dispose()
    {
        _world.Dispose();
        base.Dispose();
    }

    private void Seconds(float seconds)
    {
        // Whole frames, rounded up, so 1.1 s at 1/60 s is 66 frames. The small subtraction keeps
        // float error from making it 67.
        var frames = (int)MathF.Ceiling(seconds / StepHelper.Frame60 - 1e-4f);
        for (var i = 0; i < frames; i++) _world.Frame(StepHelper.Frame60);
    }

    /// <summary>
    /// The three lists hold different types, so they are joined as their common base, Equipment.
    /// Amounts are added up, so a second copy of an owned piece counts too.
    /// </summary>
    private int Pieces() => _inventory.weapons.Concat<Equipment>(_inventory.coats).Concat(_inventory.hats).Sum(e => e.Amount);

    [Fact]
    public void Multipliers_fall_85_10_5_and_the_spins_odds_never_triple()
    {
        // Indexed by the multiplier itself, 1 to 3, which leaves slot 0 unused.
        var counts = new int[4];
        for (var i = 0; i < 20000; i++) counts[_shop.RandomMultiplier(ShopUI.ChestSingle, ShopUI.ChestDouble)]++;
        // Over 20000 draws a share of 85 % strays by about 0.25 points, so a band of 1 point
        // either way is about four times the usual spread.
        Assert.InRange(counts[1] / 20000f, 0.84f, 0.86f);
        Assert.InRange(counts[2] / 20000f, 0.09f, 0.11f);
        Assert.InRange(counts[3] / 20000f, 0.045f, 0.055f);

        // The two odds add up to 100, which leaves nothing for a triple. The chest odds above
        // leave 5.
        for (var i = 0; i < 2000; i++) Assert.NotEqual(3, _shop.RandomMultiplier(60, 40));
    }

    [Theory]
    [InlineData(1, new[] { 250, 500 }, new[] { 10 }, false)]
    [InlineData(2, new[] { 1000, 2000 }, new[] { 10, 20 }, true)]
    [InlineData(3, new[] { 5000 }, new[] { 20, 50 }, true)]
    public void Each_chest_draws_from_its_own_table(int chest, int[] coins, int[] diamonds, bool red)
    {
        // Checked both ways after 3000 draws: chest 1 must not give a red piece, and chests 2 and
        // 3 must give at least one.
        var seenRed = false;
        for (var i = 0; i < 3000; i++)
        {
            var prize = _shop.RandomItem(chest, 100, 0);
            switch (prize.Item_Type)
            {
                // Amounts have to match the table exactly, so a doubled prize, such as 20 diamonds
                // from chest 1, would fail.
                case Item_Shop_Type.Coin: Assert.Contains(prize.amount, coins); break;
                case Item_Shop_Type.Diamond: Assert.Contains(prize.amount, diamonds); break;
                default:
                    Assert.Equal(0, prize.equipment!.level);
                    Assert.NotEqual(Equipment_Quality.White, prize.equipment.qualityOfEquipment);
                    seenRed |= prize.equipment.qualityOfEquipment == Equipment_Quality.Red;
                    break;
            }
        }

        Assert.Equal(red, seenRed);
    }

    [Fact]
    public void A_fresh_install_offers_both_chests_for_a_video_and_the_badge_stays_on_until_both_cool()
    {
        Assert.False(_shop.IsCoolingDown(1));
        Assert.False(_shop.IsCoolingDown(2));
        Assert.True(_badges.ShopOn);

        _shop.ClickOpenChest1ByAds();
        Seconds(VEYAD.RewardedSeconds + 0.2f);
        Assert.True(_shop.IsCoolingDown(1));
        // The cooldown is 8 hours, and 8:00:00 less 3:59:30 leaves 4:00:30.
        _clock.Turn(new TimeSpan(3, 59, 30));
        Assert.Equal("04:00:30", _shop.TimeLeftText(1));
        // Gives the badge time to be worked out again. It stays on because chest 2 is still free.
        Seconds(1.1f);
        Assert.True(_badges.ShopOn);

        _shop.ClickOpenChest2ByAds();
        Seconds(VEYAD.RewardedSeconds + 0.2f);
        Seconds(1.1f);
        Assert.False(_badges.ShopOn);

        // The cooldown is saved: a new shop (after a restart) still waits, until the 8 hours are up.
        var again = _world.Build(() => new GameObject(_world, "Shop again").AddComponent<ShopUI>());
        again.clock = _clock;
        Assert.True(again.IsCoolingDown(1));
        // Together with the earlier turn this makes 3:59:30 + 4:00:31 = 8:00:01, one second past
        // the cooldown.
        _clock.Turn(TimeSpan.FromSeconds(4 * 3600 + 31));
        Assert.False(again.IsCoolingDown(1));
    }

    [Fact]
    public void A_video_chest_opens_only_after_the_whole_video()
    {
        // Pieces, coins and diamonds go into one sum, so a prize of whatever kind would change it.
        var before = Pieces() + DataPlayer.Coin + DataPlayer.Diamond;
        _shop.ClickOpenChest1ByAds();
        Seconds(2f);
        _ads.CloseAd();
        // Long enough for the whole video to have ended, had the close not stopped it. The early
        // close must not start the cooldown either.
        Seconds(VEYAD.RewardedSeconds);
        Assert.Equal(before, Pieces() + DataPlayer.Coin + DataPlayer.Diamond);
        Assert.False(_shop.IsCoolingDown(1));
        Assert.Equal(0, _shop.openChestUI!.openingChest);
    }

    [Theory]
    [InlineData(2000f, true)]
    [InlineData(1999f, false)]
    public void Chest_one_costs_2000_coins(float coins, bool opens)
    {
        DataPlayer.Coin = coins;
        _shop.ClickOpenChest1ByCoin();
        Assert.Equal(opens, _shop.openChestUI!.openingChest == 1);
        // The balance is checked only on refusal, because a chest that opens may pay coins back at
        // once.
        if (!opens) Assert.Equal(1999f, DataPlayer.Coin);
    }

    [Fact]
    public void Prizes_are_saved_when_paid_and_open_again_after_a_video_charges_2000()
    {
        // Enough to pay the 2000 for opening again, whatever the first chest gives.
        DataPlayer.Coin = 2500f;
        _shop.ClickOpenChest1ByAds();
        Seconds(VEYAD.RewardedSeconds + 0.2f);
        var opening = _shop.openChestUI!;
        Assert.Equal(1, opening.openingChest);

        // Before any of the animation has played, the three prizes are in the saved data.
        var prizes = _shop.earnItems.ToArray();
        Assert.Equal(3, prizes.Length);
        var coins = prizes.Where(p => p.Item_Type == Item_Shop_Type.Coin).Sum(p => p.amount);
        var diamonds = prizes.Where(p => p.Item_Type == Item_Shop_Type.Diamond).Sum(p => p.amount);
        var pieces = prizes.Where(p => p.Item_Type == Item_Shop_Type.Equipment).Sum(p => p.amount);
        Assert.Equal(2500f + coins, DataPlayer.Coin);
        // The save starts with no diamonds and no pieces, so the totals equal the prizes alone.
        Assert.Equal(diamonds, DataPlayer.Diamond);
        Assert.Equal(pieces, Pieces());

        opening.ClickOpenAgain();
        Assert.Equal(1, opening.openingChest);
        // The list now holds the prizes of the second opening. Those of the first were copied and
        // added up before the click.
        var again = _shop.earnItems.Where(p => p.Item_Type == Item_Shop_Type.Coin).Sum(p => p.amount);
        // With 750 coins from the first chest and 250 from the second, this would be 2500 + 750 -
        // 2000 + 250 = 1500.
        Assert.Equal(2500f + coins - 2000f + again, DataPlayer.Coin);
    }

    [Fact]
    public void Free_currency_comes_only_from_a_finished_video()
    {
        _shop.WatchEarnCoin();
        Seconds(VEYAD.RewardedSeconds + 0.2f);
        _shop.WatchEarnDiamond();
        Seconds(1f);
        // Closed after 1 s, so no diamonds are paid, while the coin video before it ran to its end
        // and paid 1000.
        _ads.CloseAd();
        Seconds(0.2f);
        Assert.Equal((1000f, 0f), (DataPlayer.Coin, DataPlayer.Diamond));
    }
}
