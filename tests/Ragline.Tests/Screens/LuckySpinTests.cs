/*
 * Wins a battle, opens the spin from the end screen and compares what the player owns before and
 * after. Wealth turns coins, diamonds and equipment pieces into one number and Worth weighs a
 * prize the same way, so one subtraction covers every kind of prize. The order of calls matters:
 * the battle must end and its panel appear before the spin, and a turn must finish before the next
 * click counts.
 */
using System.Numerics;
using Ragline.Engine.UI;
using Ragline.Game.Progression;
using Ragline.Game.Screens;
using Ragline.Game.Screens.Shop;
using Ragline.Game.Services;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens;

/// <summary>The lucky spin after a battle: its prizes by level, what one spin pays, and the spins bought with videos.</summary>
public sealed class LuckySpinTests : GameTest
{
    /// <summary>
    /// Bands are 15 levels long: 1–15, 16–30 and 31–45. Within each, the chance of a double grows
    /// from 21 to 40, and since both chances add up to 100, none is left for a triple.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 79, 21)]
    [InlineData(15, 1, 60, 40)]
    [InlineData(16, 2, 79, 21)]
    [InlineData(30, 2, 60, 40)]
    [InlineData(31, 3, 79, 21)]
    [InlineData(45, 3, 60, 40)]
    public void The_level_band_picks_the_chest_and_odds_that_never_triple(int level, int chest, int x1, int x2)
    {
        Assert.Equal((chest, x1, x2), VictoryUI.Odds(level));
        Assert.Equal(100, x1 + x2);
    }

    /// <summary>
    /// The weights differ by a factor of 1000, so a prize paid in the wrong kind shows up as a
    /// large difference.
    /// </summary>
    private static float Wealth(BattleFixture f)
    {
        var inventory = f.Battle.dataInventory!;
        var pieces = inventory.weapons.Concat<Equipment>(inventory.coats).Concat(inventory.hats).Sum(e => e.Amount);
        return DataPlayer.Coin + DataPlayer.Diamond * 1000f + pieces * 1e6f;
    }

    /// <summary>
    /// The weights must stay equal to those in Wealth, or a correct payment would look wrong.
    /// </summary>
    private static float Worth(ItemInShop prize) => prize.Item_Type switch
    {
        Item_Shop_Type.Coin => prize.amount,
        Item_Shop_Type.Diamond => prize.amount * 1000f,
        _ => prize.amount * 1e6f,
    };

    [Fact]
    public void A_spin_pays_the_prize_it_stops_on_when_it_starts_and_each_video_buys_one_more()
    {
        using var f = new BattleFixture(BattleFixture.Table(20, 1));
        f.LoadLevel(15);
        f.WaitForPlayer();
        f.Battle.EndGame(true);
        f.Seconds(3.1f);
        var end = f.Battle.ingameUI!.endGameUI!;
        var spin = end.victoryUI!;
        // Read once the battle is over, so that only the spins change it from here on.
        var before = Wealth(f);

        end.ClickLuckySpin();
        Assert.True(spin.IsShown);
        Assert.Equal(VictoryUI.SlotCount, spin.iiss.Count);
        Assert.All(spin.iiss, p => Assert.NotEqual(3, p.multiplier));
        // random is the index of the slot the wheel will stop on. Its prize is already paid here,
        // before any time has passed.
        var first = spin.iiss[spin.random];
        Assert.Equal(before + Worth(first), Wealth(f), 1f);
        spin.ClickContinue();
        // Continue is ignored while the wheel is still turning.
        Assert.True(spin.IsShown);

        f.Seconds(7f);
        spin.ClickSpinAgain();
        f.Seconds(2f);
        // Closed after 2 seconds, before the reward is earned, the video buys no spin and the
        // wealth stays as it was.
        VEYAD.instance(f.World)!.CloseAd();
        f.Seconds(0.5f);
        Assert.Equal(before + Worth(first), Wealth(f), 1f);

        spin.ClickSpinAgain();
        f.Seconds(VEYAD.RewardedSeconds + 0.2f);
        // Two spins are paid, the free one and the one for the finished video. random now points
        // at the second prize, which is why the first was kept in a variable.
        Assert.Equal(2, spin.SpinsPaid);
        Assert.Equal(before + Worth(first) + Worth(spin.iiss[spin.random]), Wealth(f), 1f);

        f.Seconds(7f);
        spin.ClickContinue();
        Assert.False(spin.IsShown);
        Assert.Equal((false, true, true, true), (end.OffersSpin, end.OffersReplay, end.OffersNext, end.OffersHome));
    }

    [Fact]
    public void The_spin_button_opens_the_spin_over_the_victory_panel_by_a_tap()
    {
        using var f = new BattleFixture(BattleFixture.Table(3, 1), withUi: true);
        f.LoadLevel(1);
        f.WaitForPlayer();
        f.Battle.EndGame(true);
        f.Seconds(3.1f);
        var end = f.Battle.ingameUI!.endGameUI!;
        Assert.True(end.btnVictory_Spin!.ActiveInHierarchy);

        Tap(f, f.Ui!, end.btnVictory_Spin);

        var spin = end.victoryUI!;
        Assert.True(spin.panel!.ActiveInHierarchy);
        // The continue button can be tapped only after the wheel has stopped.
        f.Seconds(7f);
        Assert.True(spin.btnContinue!.ActiveInHierarchy);
        Tap(f, f.Ui!, spin.btnContinue);
        Assert.False(spin.panel.ActiveInHierarchy);
        Assert.True(end.btnVictory_PlayNext!.ActiveInHierarchy);
    }

    /// <summary>
    /// A tap takes two frames, touch down and then up, each with its own BeginFrame. Layout runs
    /// first so that the target's position is current.
    /// </summary>
    private static void Tap(BattleFixture f, UiRoot ui, Widget target)
    {
        ui.Layout();
        var at = target.LocalToScreen(Vector2.Zero);
        var input = f.World.Input;
        foreach (var down in new[] { true, false })
        {
            input.BeginFrame();
            input.SetTouch(0, at, down);
            ui.ProcessInput(input);
            f.World.Frame(1f / 60f);
        }
    }
}
