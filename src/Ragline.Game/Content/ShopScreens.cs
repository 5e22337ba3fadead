/*
 * Creates the shop, chest-opening and spin screens, links them to each other, the inventory and
 * the menus, and returns the shop.
 */
using Ragline.Engine.Core;
using Ragline.Engine.UI;
using Ragline.Game.Match;
using Ragline.Game.Screens;
using Ragline.Game.Screens.Shop;

namespace Ragline.Game.Content;

/// <summary>The shop, its chest-opening screen and the lucky spin after a battle, wired to the battle manager's inventory and the menus.</summary>
public static class ShopScreens
{
    public static ShopUI Build(World world, UiRoot? ui, StickmanLamChoVui battle, MainMenuUI menu, EndGameUI endGame)
    {
        var screens = new GameObject(world, "Shop");
        var shop = screens.AddComponent<ShopUI>();
        var opening = screens.AddComponent<OpenChestUI>();
        shop.inventory = battle.dataInventory;
        shop.openChestUI = opening;
        opening.shopUI = shop;
        // The links are set before the screens build their UI. With no UI root the objects still
        // exist and stay linked, but no UI is built for them.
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
        // The spin and the end-of-game screen hold each other.
        endGame.victoryUI = spin;
        endGame.spinAvailable = true;
        return shop;
    }
}
