namespace Ragline.Game.Screens.Holdings;

/// <summary>A page of fifteen tiles of the upgrade screen's storage grid.</summary>
public sealed class UpgradeGroup(int index) : TilePage(index, "UpgradeGroup " + (index + 1));
