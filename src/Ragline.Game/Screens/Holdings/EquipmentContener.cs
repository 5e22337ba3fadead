using Ragline.Engine.UI;

namespace Ragline.Game.Screens.Holdings;

/// <summary>A drop zone of the inventory: on the player side a dropped tile is equipped, on the storage side taken off.</summary>
public sealed class EquipmentContener : DropTarget
{
    public EquipmentContener(Inventory_Contener_Type kind, string name) : base(name)
    {
        type = kind;
        Filter = w => w is InventoryEquiment { inventoryUI: not null };
        Received += (_, w) => OnTakeEquipment(w, this);
    }

    public InventoryUI? inventoryUI;

    public Inventory_Contener_Type type { get; }

    public void OnTakeEquipment(Widget dropped, object? sender)
    {
        if (dropped is not InventoryEquiment tile || inventoryUI == null) return;
        if (type == Inventory_Contener_Type.player) inventoryUI.Equip(tile);
        else inventoryUI.UnEquip(tile);
    }
}
