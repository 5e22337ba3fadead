using Ragline.Engine.Core;
using Ragline.Engine.UI;
using Ragline.Game.Match;
using Ragline.Game.Screens;
using Ragline.Game.Screens.Missions;
using Ragline.Game.Screens.Shop;

namespace Ragline.Game.Content;

/// <summary>
/// The screens that pay: the shop and its chest opening, the lucky spin after a battle, the daily missions and
/// the achievements, wired to the battle manager's inventory and controllers and to the menus.
/// </summary>
public static class RewardScreens
{
    public static ShopUI Build(World world, UiRoot? ui, StickmanLamChoVui battle, MainMenuUI menu, EndGameUI endGame)
    {
        var screens = new GameObject(world, "Shop");
        var shop = screens.AddComponent<ShopUI>();
        var opening = screens.AddComponent<OpenChestUI>();
        shop.inventory = battle.dataInventory;
        shop.openChestUI = opening;
        opening.shopUI = shop;
        if (ui != null)
        {
            shop.Build(ui);
            opening.Build(ui);
        }

        menu.shopUI = shop;

        var spin = new GameObject(world, "Spin").AddComponent<VictoryUI>();
        spin.shopUI = shop;
        spin.endGameUI = endGame;
        if (ui != null) spin.Build(ui);
        endGame.victoryUI = spin;
        endGame.spinAvailable = true;

        var goals = new GameObject(world, "Goals");
        var daily = goals.AddComponent<DailyMissionUI>();
        daily.dailyMissionController = battle.dailyMissionController;
        daily.shopUI = shop;
        var achievements = goals.AddComponent<AchivementUI>();
        achievements.achivementController = battle.achivementController;
        if (ui != null)
        {
            daily.Build(ui);
            achievements.Build(ui);
        }

        menu.dailyMissionUI = daily;
        menu.achivementUI = achievements;
        return shop;
    }
}
