namespace Ragline.Game.Content.Maps;

/// <summary>The look of one level group's maps, in group order.</summary>
public enum MapStyle
{
    Meadow,
    Desert,
    Snow,
    Volcano,
    NightCity,
}
