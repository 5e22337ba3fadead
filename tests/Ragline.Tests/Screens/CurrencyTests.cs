/*
 * Checks that coin and diamond balances change at once while the counters on screen follow over
 * time. Each test drives DiamondCoinUI in a battle fixture, compares the stored balance straight
 * after the call, then steps time and compares the shown amount. The remaining tests cover the
 * shortened text for large balances and whether it fits the space between the icons.
 */
using System.Numerics;
using Ragline.Game.Progression;
using Ragline.Game.Screens;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens;

/// <summary>The coin and diamond counters: earned and spent amounts are saved at once, the counters catch up.</summary>
public class CurrencyTests : GameTest
{
    [Fact]
    public void An_earn_of_1000_coins_is_saved_at_once_and_the_counter_rises_by_50_twenty_times()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1), withUi: true);
        var coins = DiamondCoinUI.instance(f.World)!;
        DataPlayer.Coin = 200f;
        coins.PlayEarnCoinEffect(new Vector2(640f, 360f), 1000f, 1f);

        // A process ended now loses nothing.
        Assert.Equal(1200f, f.Store.GetFloat("Coin", 0f));
        Assert.Equal(200f, coins.ShownCoin);
        Assert.Equal(DiamondCoinUI.Pieces, coins.PiecesInFlight);
        // Collects each distinct value the counter shows. Frames are stepped one at a time below
        // so that few steps are missed.
        var shown = new List<float> { coins.ShownCoin };
        // Leaving the screen does not stop the counter.
        coins.Hide();
        for (var i = 0; i < 120; i++)
        {
            f.Frames(1);
            if (shown[^1] != coins.ShownCoin) shown.Add(coins.ShownCoin);
        }

        Assert.Equal(1200f, coins.ShownCoin);
        // Pairs each value with the next. The remainder is tested, not the difference itself,
        // because one frame may contain more than one step of 50: a jump of 100 passes, one of 30
        // does not.
        Assert.All(shown.Zip(shown.Skip(1)), p => Assert.Equal(0f, (p.Second - p.First) % 50f, 3));
        Assert.Equal("1200", coins.coinAmount!.Text);
        Assert.Equal(0, coins.PiecesInFlight);
        Assert.Equal(1200f, DataPlayer.Coin);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_pieces_land_on_the_counter_s_icon_in_any_window(int width, int height)
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1), withUi: true);
        f.Ui!.SetScreenSize(width, height);
        // The layout has to follow the new size before the effect starts, since the icon's place
        // depends on it.
        f.Ui.Layout();
        var coins = DiamondCoinUI.instance(f.World)!;
        coins.PlayEarnCoinEffect(new Vector2(640f, 360f), 100f, 1f);
        // Late enough for the pieces to have arrived, yet early enough that they are still in the
        // list, as the count below requires.
        f.Seconds(1.45f);
        f.Ui.Layout();
        var icon = coins.coinPosition!.LocalToScreen(Vector2.Zero);
        Assert.Equal(DiamondCoinUI.Pieces, coins.coin.Count);
        foreach (var piece in coins.coin)
        {
            // Compares the centre of the piece's bounds with the icon, both in screen pixels, and
            // allows one pixel.
            var b = piece.ScreenBounds;
            Assert.InRange(Vector2.Distance(new Vector2(b.X + b.Width / 2f, b.Y + b.Height / 2f), icon), 0f, 1f);
        }
    }

    [Fact]
    public void A_spend_of_2000_is_saved_at_once_and_counted_down_by_100_every_two_hundredths()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        var coins = DiamondCoinUI.instance(f.World)!;
        DataPlayer.Coin = 2500f;
        Assert.True(coins.PlaySpendCoinEffect(-2000f));
        Assert.Equal(500f, f.Store.GetFloat("Coin", 0f));
        // The first step of 100 happens inside the call, before any time passes. The other 19 take
        // 19 × 0.02 = 0.38 s, so half a second is enough to reach 500.
        Assert.Equal(2400f, coins.ShownCoin);
        f.Seconds(0.5f);
        Assert.Equal(500f, coins.ShownCoin);
    }

    [Theory]
    [InlineData(2000f, true, 0f)]
    [InlineData(1999f, false, 1999f)]
    [InlineData(3999f, true, 1999f)]
    public void A_quick_second_tap_sees_what_the_first_left_and_never_spends_below_nothing(float balance, bool firstSpends, float left)
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        var coins = DiamondCoinUI.instance(f.World)!;
        DataPlayer.Coin = balance;
        var first = coins.PlaySpendCoinEffect(-2000f);
        // No time passes between the taps, so the counter still lags behind. From 3999 it would
        // read about 3899, enough for another 2000; only the real balance of 1999 refuses it.
        var second = coins.PlaySpendCoinEffect(-2000f);

        Assert.Equal(firstSpends, first);
        Assert.False(second);
        Assert.Equal(left, DataPlayer.Coin);
        // Each refused tap shakes the counter once, so the count equals the number of refusals.
        Assert.Equal(firstSpends ? 1 : 2, coins.CoinShakes);
        f.Seconds(0.6f);
        Assert.Equal(left, coins.ShownCoin);
        Assert.True(DataPlayer.Coin >= 0f);
    }

    [Fact]
    public void Diamonds_earn_and_spend_alike()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        var coins = DiamondCoinUI.instance(f.World)!;
        coins.PlayEarnDiamondEffect(Vector2.Zero, 100f, 3);
        Assert.Equal(100f, DataPlayer.Diamond);
        // 300 is more than the 100 held, so the balance stays as it is and the counter shakes; the
        // next spend takes exactly what is left.
        Assert.False(coins.PlaySpendDiamondEffect(-300f));
        Assert.Equal(1, coins.DiamondShakes);
        Assert.True(coins.PlaySpendDiamondEffect(-100f));
        Assert.Equal(0f, DataPlayer.Diamond);
        // The earn and the spend overlap on the counter, so it gets time to finish both before it
        // must agree with the balance of zero.
        f.Seconds(2f);
        Assert.Equal(0f, coins.ShownDiamond);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(99_999, "99999")]
    [InlineData(100_000, "100K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_000_000, "1M")]
    [InlineData(1_299_999, "1.2M")]
    [InlineData(45_678_901, "45.6M")]
    [InlineData(99_999_999, "99.9M")]
    [InlineData(999_999_999, "999M")]
    [InlineData(2_147_483_647, "2.1B")]
    public void A_balance_reads_whole_then_shortened_and_never_more_than_it_is(long balance, string text) =>
        Assert.Equal(text, Ragline.Game.Screens.Hud.CurrencyText.For(balance));

    [Fact]
    public void Seven_digit_balances_fit_their_counters()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1), withUi: true);
        var coins = DiamondCoinUI.instance(f.World)!;
        // Both amounts lie below 2^24, so a float holds them exactly and the texts come from
        // cutting alone: 9,999,999 reads 9.9M.
        DataPlayer.Coin = 8_765_432f;
        DataPlayer.Diamond = 9_999_999f;
        coins.Display();

        Assert.Equal(("8.7M", "9.9M"), (coins.coinAmount!.Text, coins.diamondAmount!.Text));
        var measure = f.Ui!.TextMeasurer;
        // A label's right edge is its local x plus the measured width of its text, which treats
        // the position as the left edge. The diamond icon's position is taken as its centre, hence
        // the half width subtracted below.
        var coinRight = coins.coinAmount.LocalPosition.X + measure.Measure(coins.coinAmount.Text, coins.coinAmount.FontSize).X;
        var diamondRight = coins.diamondAmount.LocalPosition.X + measure.Measure(coins.diamondAmount.Text, coins.diamondAmount.FontSize).X;
        Assert.True(coinRight <= coins.diamondPosition!.LocalPosition.X - coins.diamondPosition.Size.X / 2f, $"coins end at {coinRight}");
        Assert.True(diamondRight <= coins.diamondAmount.Parent!.Size.X, $"diamonds end at {diamondRight}");
        // Widest of all: five characters.
        Assert.True(coins.coinAmount.LocalPosition.X + measure.Measure("99999", coins.coinAmount.FontSize).X
            <= coins.diamondPosition.LocalPosition.X - coins.diamondPosition.Size.X / 2f);
    }
}
