namespace Ragline.Game.Progression;

/// <summary>The bonuses of a coat.</summary>
public sealed class Outfit_Coat : Outfit
{
}
