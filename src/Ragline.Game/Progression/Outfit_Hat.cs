namespace Ragline.Game.Progression;

/// <summary>The bonuses of a hat.</summary>
public sealed class Outfit_Hat : Outfit
{
}
