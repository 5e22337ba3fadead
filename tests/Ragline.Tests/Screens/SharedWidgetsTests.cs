/*
 * Checks the curtain, the notification badges and the coin counter, which the tests look up
 * through a static instance method that takes the world. The badges hold their state apart from
 * the widgets that display it, so the tests hand in plain widgets and read their Active flag. The
 * last test adds a second set of components and expects the lookup to move to it.
 */
using Ragline.Engine.Core;
using Ragline.Engine.UI;
using Ragline.Game.Progression;
using Ragline.Game.Screens;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens;

/// <summary>The curtain, the badges and the rule of the shared screens' singletons.</summary>
public class SharedWidgetsTests : GameTest
{
    [Fact]
    public void The_curtain_runs_on_real_time_darkest_in_the_middle_and_lifts_the_layer_after_it()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1), withUi: true);
        var top = TopPanelUI.instance(f.World)!;
        // With game time stopped, a curtain that ran on scaled time would stay where it began and
        // fail the checks below.
        f.World.Time.TimeScale = 0f;
        top.ShowBlackPurdah(top.delayBlackPurdah);
        Assert.True(top.IsShown);
        f.Seconds(top.delayBlackPurdah / 2f);
        // A range and not exactly 1, because whole frames need not land on the very middle of the
        // run.
        Assert.InRange(top.sprite_black!.Alpha, 0.85f, 1f);
        f.Seconds(top.delayBlackPurdah / 2f + 0.05f);
        Assert.False(top.IsShown);
        Assert.Equal(0f, top.sprite_black.Alpha);
        Assert.Equal((0f, 1f, 0f), (TopPanelUI.CurtainAlpha(0f), TopPanelUI.CurtainAlpha(0.5f), TopPanelUI.CurtainAlpha(1f)));
    }

    /// <summary>
    /// The rows sit on the limits: level 2 with three copies just qualifies, two copies are one
    /// short, and level 3 stays dark even with nine.
    /// </summary>
    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(0, 5, true)]
    [InlineData(2, 2, false)]
    [InlineData(3, 9, false)]
    public void Upgrade_badges_light_when_an_entry_of_level_two_or_less_holds_three_copies(int level, int copies, bool on)
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        var badges = NotificationUI.instance(f.World)!;
        var one = new Widget("Upgrade badge");
        var two = new Widget("Other upgrade badge");
        badges.ntf_upgrade1 = one;
        badges.ntf_upgrade2 = two;
        // First throws if no hat has the level, so the inventory must hold hats of levels 0, 2 and
        // 3. The dark rows also need every other entry to give no cause for a badge.
        f.Battle.dataInventory!.hats.First(e => e.level == level).Amount = copies;
        badges.CheckNotificationUpgrade();
        Assert.Equal((on, on, on), (badges.UpgradeOn, one.Active, two.Active));
    }

    [Fact]
    public void Badges_without_widgets_keep_their_state_for_when_the_menus_hand_them_in()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        var badges = NotificationUI.instance(f.World)!;
        badges.PutNotificationShop(true);
        badges.PutNotificationDailyMission(false);
        var shop = new Widget("Shop badge");
        var daily = new Widget("Daily badge");
        badges.ntf_Shop = shop;
        badges.ntf_DailyMission = daily;
        // Refresh carries the remembered state into widgets that arrived later. One badge is on
        // and one off, so a widget's starting state cannot satisfy both.
        badges.Refresh();
        Assert.Equal((true, false), (shop.Active, daily.Active));
    }

    [Fact]
    public void A_newer_counter_curtain_or_badge_set_replaces_the_older()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        var oldCoins = DiamondCoinUI.instance(f.World)!;
        var oldTop = TopPanelUI.instance(f.World)!;
        var oldBadges = NotificationUI.instance(f.World)!;
        var fresh = new GameObject(f.World, "Screens again");
        var coins = fresh.AddComponent<DiamondCoinUI>();
        var top = fresh.AddComponent<TopPanelUI>();
        var badges = fresh.AddComponent<NotificationUI>();
        // The replacement is judged after one frame has run, not straight after the components are
        // added.
        f.Frames(1);
        Assert.Same(coins, DiamondCoinUI.instance(f.World));
        Assert.Same(top, TopPanelUI.instance(f.World));
        Assert.Same(badges, NotificationUI.instance(f.World));
        Assert.False(oldCoins.Exists || oldTop.Exists || oldBadges.Exists);
        // Only the older component goes: what shares its object stays.
        Assert.True(f.Battle.ingameUI!.settingUI!.Exists);
    }
}
