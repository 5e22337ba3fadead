using Ragline.Engine.Core;
using Ragline.Engine.Input;
using Ragline.Game.Match;
using Ragline.Game.Progression;

namespace Ragline.Game.Screens.Holdings;

/// <summary>
/// A developer aid for trying the inventory and upgrading: G, while the inventory or the upgrade screen is open,
/// gives three pieces and three level-1 copies of every weapon, hat and coat kind, 5000 coins and 100 diamonds.
/// The game scene adds it only when asked for developer keys.
/// </summary>
public class GearDebugKey : Component
{
    public const int Copies = 3;
    public const float Coins = 5000f;
    public const float Diamonds = 100f;

    public Key giveKey = Key.G;

    protected override void Update()
    {
        if (!World.Input.GetKeyDown(giveKey)) return;
        var inventoryUI = World.FindObjectOfType<InventoryUI>();
        var upgradeUI = World.FindObjectOfType<UpgradeUI>();
        var shown = upgradeUI is { IsShown: true } ? upgradeUI : inventoryUI is { IsShown: true } ? (GameUI)inventoryUI : null;
        var inventory = StickmanLamChoVui.instance(World)?.dataInventory;
        if (shown == null || inventory == null || upgradeUI is { IsMerging: true }) return;
        Give(inventory.weapons, inventory);
        Give(inventory.hats, inventory);
        Give(inventory.coats, inventory);
        inventory.OnCoinChange(Coins);
        inventory.OnDiamondChange(Diamonds);
        if (shown is UpgradeUI u) u.InstantiateEquipment();
        else inventoryUI!.InstantiateEquipment();
        Log.Info("Developer key: three pieces and three level-1 copies of every kind given.");
    }

    private static void Give<T>(List<T> list, Inventory inventory)
        where T : Equipment
    {
        foreach (var e in list)
        {
            if (e.level <= 1) inventory.AddEquipment(e, Copies);
        }
    }
}
