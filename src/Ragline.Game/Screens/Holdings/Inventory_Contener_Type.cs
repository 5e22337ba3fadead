namespace Ragline.Game.Screens.Holdings;

/// <summary>Which side of the inventory a drop zone is: the worn gear or the storage grid.</summary>
public enum Inventory_Contener_Type
{
    player = 0,
    storage = 1,
}
