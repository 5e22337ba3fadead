using Ragline.Game.Screens;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Shop;

/// <summary>The red dots on the main menu's buttons follow what waits behind them.</summary>
public sealed class MenuBadgeTests : GameTest
{
    [Fact]
    public void A_fresh_install_lights_the_shop_badge_and_not_the_mission_badges()
    {
        using var f = new BattleFixture(withUi: true);
        f.Seconds(1.2f);
        var menu = MainMenuUI.instance(f.World)!;
        menu.Show();
        var dots = NotificationUI.instance(f.World)!;
        Assert.True(dots.ShopOn, "shop badge state");
        Assert.Same(menu.badgeShop, dots.ntf_Shop);
        Assert.True(menu.badgeShop!.ActiveInHierarchy);
        Assert.False(menu.badgeDailyMission!.ActiveInHierarchy);
        Assert.False(menu.badgeAchivement!.ActiveInHierarchy);

        // Five kills' worth of progress finishes the first achievement: its dot comes on with the next check.
        f.Battle.achivementController!.AddMissionProgress(Game.Progression.AchivementType.Kill, 5f);
        f.Battle.achivementController.CheckMissions();
        Assert.True(menu.badgeAchivement.ActiveInHierarchy);
    }
}
