using Ragline.Engine.Core;
using Ragline.Engine.UI;
using Ragline.Game.Match;
using Ragline.Game.Screens;
using Ragline.Game.Screens.Shop;

namespace Ragline.Game.Content;

/// <summary>The shop and its chest-opening screen, wired to the battle manager's inventory and the main menu.</summary>
public static class ShopScreens
{
    public static ShopUI Build(World world, UiRoot? ui, StickmanLamChoVui battle, MainMenuUI menu)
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
        return shop;
    }
}
