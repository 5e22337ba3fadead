namespace Ragline.Game.Character;

/// <summary>What a piece burst out of a hit enemy is worth: coins or diamonds.</summary>
public enum Item_Drop_Type
{
    coin = 0,
    diamond = 1,
}
