using Ragline.Engine.UI;

namespace Ragline.Game.Screens.Holdings;

/// <summary>A drop zone of the upgrade screen: the merge zone puts a dropped tile in, the storage area takes it back.</summary>
public sealed class UpgradeContainer : DropTarget
{
    public UpgradeContainer(Upgrade_Contener_Type kind, string name) : base(name)
    {
        type = kind;
        Filter = w => w is InventoryEquiment { upgradeUI: not null };
        Received += (_, w) => OnTakeEquipment(w, this);
    }

    public UpgradeUI? upgradeUI;

    public Upgrade_Contener_Type type { get; }

    public void OnTakeEquipment(Widget dropped, object? sender)
    {
        if (dropped is not InventoryEquiment tile || upgradeUI == null) return;
        if (type == Upgrade_Contener_Type.upgrade) upgradeUI.PutUpgrade(tile);
        else upgradeUI.OnStorageTakeItem(tile);
    }
}
