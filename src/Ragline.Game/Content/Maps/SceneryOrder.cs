namespace Ragline.Game.Content.Maps;

/// <summary>
/// Sorting orders of a map's scenery, all drawn by the ground camera before the fighters: backdrop, then
/// far scenery, sky ornaments, weather, the ground and platforms, and the ornaments standing on them.
/// </summary>
internal static class SceneryOrder
{
    public const int Environment = -300;
    public const int EnvironmentFront = -290;
    public const int Sky = -280;
    public const int Weather = -250;
    public const int Ground = -100;
    public const int GroundTop = -99;
    public const int Platform = -95;
    public const int PlatformTop = -94;
    public const int Ornament = -90;
    public const int OrnamentFront = -89;
}
