/*
 * Checks the panel shown when a battle ends: the mission coins it pays, the rows it lists and
 * where its buttons lead. Tests load a level, set rewards with Missions, and either call Show
 * directly or end the battle and wait for the panel. Coins are paid during Show, at most once per
 * battle. After a victory the spin stands before the other choices, so tests call AfterSpin before
 * they replay, go on or go home.
 */
using Ragline.Game.Progression;
using Ragline.Game.Screens;
using Ragline.Game.Services;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens;

/// <summary>The victory and defeat panel: what the missions pay, what is saved, and where its buttons lead.</summary>
public sealed class EndGameScreenTests : GameTest
{
    private static EndGameUI Screen(BattleFixture f) => f.Battle.ingameUI!.endGameUI!;

    /// <summary>Sets the first missions of the loaded level to the given rewards, complete or one short.</summary>
    private static void Missions(BattleFixture f, params (float Reward, bool Complete)[] missions)
    {
        var list = f.Battle.ingameMissionController!.ingameMissions;
        for (var i = 0; i < missions.Length; i++)
        {
            list[i].Reward = missions[i].Reward;
            list[i].CurrentProgress = missions[i].Complete ? list[i].Amount : list[i].Amount - 1f;
        }
    }

    [Theory]
    // A defeat pays half of each completed mission, cut to whole coins: 12 + 7.
    [InlineData(false, 19)]
    [InlineData(true, 40)]
    public void Completed_missions_pay_in_full_on_a_victory_and_half_on_a_defeat(bool isWin, int paid)
    {
        using var f = new BattleFixture();
        f.LoadLevel(1);
        // On a defeat 25 and 15 give 12.5 and 7.5, cut to 12 and 7 before adding, hence 19;
        // halving the sum of 40 would give 20. The third mission is incomplete and pays nothing
        // either way.
        Missions(f, (25f, true), (15f, true), (300f, false));
        f.Store.SetFloat("Coin", 100f);
        f.Battle.totalPickUpCoin = 6.5f;

        Screen(f).Show(isWin);

        var screen = Screen(f);
        Assert.Equal(paid, screen.PaidMissionCoins);
        // 6.5 picked-up coins show as 6 (halves to even); they were paid when picked up.
        Assert.Equal((paid, 6, paid + 6), screen.Shown);
        // Only the mission coins are added to the stored 100, giving 119 or 140; the picked-up
        // coins must not be paid a second time here.
        Assert.Equal(100f + paid, f.Store.GetFloat("Coin"));
        var rows = screen.earnCoins;
        Assert.Equal([true, true, false], rows.Select(r => r.IsComplete));
        // A row shows what its mission is worth for this result even if it was not earned: the
        // incomplete 300 reads 150 after a defeat.
        Assert.Equal(isWin ? [25, 15, 300] : new[] { 12, 7, 150 }, rows.Select(r => r.EarnCoin));
        // The achievement counts picked-up coins as well: 25 after the defeat, 46 after the
        // victory.
        Assert.Equal(paid + 6f, f.Battle.achivementController!.ProgressOf(AchivementType.EarnCoin));
    }

    [Fact]
    public void A_second_showing_of_the_same_battle_pays_nothing_more_but_a_new_battle_pays_again()
    {
        using var f = new BattleFixture();
        f.LoadLevel(1);
        Missions(f, (40f, true), (0f, false), (0f, false));
        Screen(f).Show(true);
        Screen(f).Show(true);
        Assert.Equal(40f, f.Store.GetFloat("Coin"));
        // The second showing pays zero, yet the panel still displays the 40 earned in this battle.
        Assert.Equal(0, Screen(f).PaidMissionCoins);
        Assert.Equal(40, Screen(f).Shown.Missions);

        Screen(f).AfterSpin();
        Screen(f).ClickPlayAgain();
        // The replay starts a new battle, so rewards are set again and its 10 is added to the 40
        // already saved.
        Missions(f, (10f, true), (0f, false), (0f, false));
        Screen(f).Show(true);
        Assert.Equal(50f, f.Store.GetFloat("Coin"));
    }

    [Fact]
    public void The_rows_show_the_mission_and_its_coins_lit_when_complete()
    {
        using var f = new BattleFixture(withUi: true);
        f.LoadLevel(1);
        // Only two of the missions are set, one complete and one short, to compare a lit row with
        // an unlit one.
        Missions(f, (365f, true), (183f, false));
        Screen(f).Show(true);

        var (done, open) = (Screen(f).earnCoins[0], Screen(f).earnCoins[1]);
        Assert.True(done.sprite_LightStar.Active);
        Assert.False(open.sprite_LightStar.Active);
        Assert.Equal("Victory", done.label_Description.Text);
        Assert.Equal("365", done.label_earnAmount.Text);
        Assert.Equal("183", open.label_earnAmount.Text);
        Assert.Equal(EndGameEarnCoinUI.CompleteText, done.label_Description.Color);
        Assert.Equal(EndGameEarnCoinUI.IncompleteText, open.label_Description.Color);
        Assert.Equal(EndGameEarnCoinUI.IncompleteAmount, open.label_earnAmount.Color);
        Assert.True(Screen(f).victoryPanel!.Active);
        Assert.False(Screen(f).losePanel!.Active);
        Assert.True(Screen(f).panel!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1, 2, true, true)]
    [InlineData(2, 2, true, false)]
    [InlineData(1, 2, false, false)]
    public void Next_is_offered_after_a_victory_unless_it_was_the_last_level(int level, int levels, bool isWin, bool next)
    {
        using var f = new BattleFixture(BattleFixture.Table(levels, 1), withUi: true);
        f.Store.SetInt("CurrentPlayingMap", levels);
        f.LoadLevel(level);
        Screen(f).Show(isWin);

        var screen = Screen(f);
        // The spin comes first: after a victory it is the only choice, after a defeat replay and home stand beside it.
        Assert.True(screen.OffersSpin);
        Assert.True((isWin ? screen.btnVictory_Spin : screen.btnLoseSpin)!.Active);
        // Replay and home are offered at once after a defeat but not after a victory; next is held
        // back in both cases until the spin is over.
        Assert.Equal((!isWin, !isWin, false), (screen.OffersReplay, screen.OffersHome, screen.OffersNext));

        screen.AfterSpin();
        Assert.False(screen.OffersSpin);
        Assert.False(screen.btnVictory_Spin!.Active || screen.btnLoseSpin!.Active);
        Assert.Equal(next, screen.OffersNext);
        Assert.True(screen.OffersReplay && screen.OffersHome);
        Assert.Equal(next, screen.btnVictory_PlayNext!.Active);

        // Clicked even where next is not offered. The call must then change nothing: the level
        // stays the same and the panel remains open.
        screen.ClickPlayNextMap();
        Assert.Equal(next ? level + 1 : level, f.Battle.currentMapOrder);
        Assert.Equal(!next, screen.IsShown);
    }

    [Theory]
    [InlineData(nameof(EndGameUI.ClickPlayAgain), 7)]
    [InlineData(nameof(EndGameUI.ClickPlayNextMap), 8)]
    public void After_a_win_of_level_seven_replay_and_next_lead_to_seven_and_eight(string click, int loaded)
    {
        using var f = new BattleFixture(BattleFixture.Table(9, 1));
        f.LoadLevel(7);
        f.WaitForPlayer();
        f.Battle.EndGame(true);
        // The panel does not open with EndGame itself but after a delay, which 3.1 s outlasts.
        f.Seconds(3.1f);
        var screen = Screen(f);
        Assert.True(screen.IsShown);
        screen.AfterSpin();
        var old = f.Player;

        // The method is picked by name so that one test body covers both buttons; a method without
        // parameters is invoked with null arguments.
        typeof(EndGameUI).GetMethod(click)!.Invoke(screen, null);

        Assert.False(screen.IsShown);
        Assert.True(f.Battle.ingameUI!.IsShown);
        Assert.Null(f.Battle.ingameUI.ShownResult);
        Assert.Equal(loaded, f.Battle.currentMapOrder);
        Assert.False(f.Battle.IsBattleOver);
        f.WaitForPlayer();
        // Replaying level seven gives the same level number, so a different player object is the
        // proof that the arena was built again.
        Assert.NotSame(old, f.Player);
        // Leaves out the first two logged events, so the entry from the first loading of level
        // seven cannot satisfy the check when that level is replayed.
        Assert.Contains("level_play_00" + loaded, VEYBridge.instance(f.World)!.LoggedEvents.Skip(2));
    }

    [Fact]
    public void Home_after_a_win_clears_the_arena_and_opens_the_main_menu()
    {
        using var f = new BattleFixture(BattleFixture.Table(9, 1), withUi: true);
        f.LoadLevel(7);
        f.WaitForPlayer();
        f.Battle.EndGame(true);
        f.Seconds(3.1f);
        var screen = Screen(f);
        screen.AfterSpin();
        var old = f.Player;

        screen.ClickHome();

        Assert.False(screen.IsShown);
        Assert.False(f.Battle.ingameUI!.IsShown);
        Assert.True(MainMenuUI.instance(f.World)!.IsShown);
        // The battle must drop its references within the click itself, while the old player object
        // is checked only after a second has passed.
        Assert.Null(f.Battle.player);
        Assert.Null(f.Battle.currentPlayingMap);
        Assert.Null(f.Battle.corouEndGame);
        // The menu's counter shows what the missions paid.
        Assert.True(DataPlayer.Coin > 0f);
        Assert.Equal(Game.Screens.Hud.NumberTexts.For((long)DataPlayer.Coin), DiamondCoinUI.instance(f.World)!.coinAmount!.Text);
        // Lets time run behind the menu, so that a level start still pending would show up in the
        // checks for a player and for a logged event.
        f.Seconds(1f);
        Assert.False(old.Exists);
        // No level starts behind the menu.
        Assert.Null(f.Battle.player);
        Assert.DoesNotContain(VEYBridge.instance(f.World)!.LoggedEvents.Skip(2), e => e.StartsWith("level_play_", StringComparison.Ordinal));
    }

    [Fact]
    public void Leaving_the_panel_asks_for_an_interstitial_once_the_gap_has_passed()
    {
        using var f = new BattleFixture(BattleFixture.Table(2, 1));
        f.LoadLevel(1);
        var ads = VEYAD.instance(f.World)!;
        Screen(f).Show(false);
        // After a defeat replay is offered straight away, so no AfterSpin is needed here. Hardly
        // any time has passed, so leaving the panel shows no ad.
        Screen(f).ClickPlayAgain();
        Assert.Equal(0, ads.ShownCount);

        // 46 s is enough to get past the gap between ads, so the same two steps now bring one up.
        f.Seconds(46f);
        Screen(f).Show(false);
        Screen(f).ClickPlayAgain();
        Assert.Equal(AdKind.Interstitial, ads.Showing);
    }
}
