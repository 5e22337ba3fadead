namespace Ragline.Game.Screens.Holdings;

/// <summary>Which drop zone of the upgrade screen: the merge zone or the storage grid.</summary>
public enum Upgrade_Contener_Type
{
    upgrade = 0,
    storage = 1,
}
