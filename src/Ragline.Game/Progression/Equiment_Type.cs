namespace Ragline.Game.Progression;

/// <summary>Kind of an equipment entry.</summary>
public enum Equiment_Type
{
    weapon = 0,
    hat = 1,
    coat = 2,
}
