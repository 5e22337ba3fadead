using Ragline.Game.Character;

namespace Ragline.Game.Content.Maps;

/// <summary>Where things stand on every map: the ground, the three arenas, the markers and the spawn points.</summary>
public static class MapLayout
{
    /// <summary>Height of the ground's top surface; stickmen stand here.</summary>
    public const float GroundTop = -5f;

    /// <summary>Thickness of the ground box below its top, units.</summary>
    public const float GroundDepth = 10f;

    /// <summary>z of the ground's two ends.</summary>
    public const float GroundStart = 30f;
    public const float GroundEnd = -110f;

    /// <summary>z of each arena's centre, in play order: towards −z, the screen's right.</summary>
    public static readonly float[] ArenaZ = [0f, -40f, -80f];

    /// <summary>z of the middle of the level, where the ornaments and platforms are scattered around.</summary>
    public const float MiddleZ = -40f;

    /// <summary>Start marker and player spawn, this far towards +z (the screen's left) of the arena centre.</summary>
    public const float PlayerSide = 8f;

    /// <summary>Each arena's pickup lies this far towards +z (the screen's left) of the arena centre, behind the player's start.</summary>
    public const float ItemSide = 11.5f;

    /// <summary>The pickup of each arena, in play order.</summary>
    public static readonly Item_Type[] ArenaItems = [Item_Type.Health, Item_Type.Grenade, Item_Type.Imortal];

    /// <summary>Spawn points, this far along z from the arena centre (towards the screen's right).</summary>
    public static readonly float[] SpawnOffsets = [-6f, -8.5f, -11f];

    /// <summary>
    /// Enemies appear this far above the ground and drop in, clear of any body lying at the spawn point: one
    /// built inside another body blows the solver up.
    /// </summary>
    public const float SpawnHeight = 3f;

    /// <summary>On maps with platforms enemies drop in from above them instead.</summary>
    public const float SpawnHeightOverPlatforms = 8.5f;

    /// <summary>
    /// Height of a platform's top above the ground is this plus <see cref="PlatformLift"/>: high enough that
    /// a standing stickman (3.6 tall) walks under it, low enough that a jump (about 5) reaches it.
    /// </summary>
    public const int PlatformHeight = 4;

    public const float PlatformLift = 0.5f;
}
