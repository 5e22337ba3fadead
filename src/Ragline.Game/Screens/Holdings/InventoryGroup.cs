namespace Ragline.Game.Screens.Holdings;

/// <summary>A page of fifteen tiles of the inventory's storage grid.</summary>
public sealed class InventoryGroup(int index) : TilePage(index, "InventoryGroup " + (index + 1));
