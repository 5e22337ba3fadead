namespace Ragline.Game.Progression;

/// <summary>Rarity of an equipment entry: decides its chest pool and its frame picture.</summary>
public enum Equipment_Quality
{
    White = 0,
    Green = 1,
    Blue = 2,
    Red = 3,
}
