namespace Ragline.Game.Progression;

/// <summary>Kind of a chest prize.</summary>
public enum Item_Shop_Type
{
    Equipment = 0,
    Coin = 1,
    Diamond = 2,
}
