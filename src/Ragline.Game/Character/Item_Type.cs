namespace Ragline.Game.Character;

/// <summary>What an arena pickup gives.</summary>
public enum Item_Type
{
    Grenade = 0,
    Health = 1,
    Imortal = 2,
}
