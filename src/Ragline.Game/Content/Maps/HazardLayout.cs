using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Game.Content.Skills;

namespace Ragline.Game.Content.Maps;

/// <summary>
/// Which hazards each map carries and where. The player walks along the ground from one arena's start to the
/// next between waves, so nothing stands on the ground between the first start and the last, nor over a
/// platform or ledge he may be walking along; enemies drop in
/// at their spawn points, so nothing stands under them either. What is left: the air above a standing head
/// (saws on rails, turret beams across an arena at jumping height, ledges that give way), and the floor of the
/// last arena between the player's start and the enemies' spawn points, where the final wave is fought. Each
/// A saw keeps well away from the frame's walls, or a stickman shoved along its rim is pinned against a
/// wall and cut until it dies. Each group's maps start gentle: hazards come in over its nine levels and the first level has none.
/// </summary>
internal static class HazardLayout
{
    /// <summary>Floor of the last arena free for hazards: right of the player's last start, left of the spawn points.</summary>
    public const float FloorNear = -74.5f;
    public const float FloorFar = -83.5f;

    /// <summary>Height of a ledge's top: as high as the floating platforms.</summary>
    public const float LedgeTop = MapLayout.GroundTop + MapLayout.PlatformHeight + MapLayout.PlatformLift;

    /// <summary>Centre height of a saw on a rail: its teeth clear a standing head; a jump or a knock-back meets it.</summary>
    public const float AirSaw = 0.6f;

    /// <summary>
    /// On maps with floating platforms, rail saws hang over the heads of those standing on the platforms: the
    /// player may walk on to the next arena along one.
    /// </summary>
    public const float AirSawOverPlatforms = LedgeTop + Content.Stickmen.Stickman.BodyHeight + 0.4f + HazardPieces.SawRadius;

    /// <summary>Height of a beam across an arena: over a standing head, into a jump.</summary>
    public const float BeamHeight = 0.7f;

    /// <summary>Top of the view's sky, where turrets hang from.</summary>
    public const float Ceiling = 8.5f;

    /// <summary>Builds the hazards of variant <paramref name="variant"/> of <paramref name="style"/> under <paramref name="map"/>.</summary>
    public static void Build(Transform map, MapStyle style, int variant, MapPalette p)
    {
        var first = (int)style * 9 + 1;
        // Hazards appear from these levels of the group on.
        int Soon() => first + 1;
        int Mid() => first + 3;
        int Late() => first + 5;
        var platforms = MapBuilder.HasPlatforms(style, variant);
        var sawY = platforms ? AirSawOverPlatforms : AirSaw;
        switch (style, variant)
        {
            case (MapStyle.Meadow, 0):
                HazardPieces.Ledge(map, LedgeTop, 0f, 5f, p, Soon());
                HazardPieces.Ledge(map, LedgeTop, -37f, 5f, p, Mid());
                Crates(map, Mid(), -76f, -79f);
                HazardPieces.Surface(map, -82f, 2.5f, Nettle, Late(), NettleSting);
                break;
            case (MapStyle.Meadow, 1):
                HazardPieces.Ledge(map, LedgeTop, 1f, 4.5f, p, Soon());
                HazardPieces.Ledge(map, LedgeTop, -36f, 5f, p, Mid());
                HazardPieces.Surface(map, -81.5f, 3f, Nettle, Late(), NettleSting);
                break;
            case (MapStyle.Meadow, 2):
                Crates(map, Mid(), -76f);
                HazardPieces.Surface(map, -81.5f, 3f, Nettle, Late(), NettleSting);
                break;

            case (MapStyle.Desert, 0):
                HazardPieces.Saw(map, MapLayout.GroundTop, -75.6f, -6.8f, true, Mid(), 1.1f);
                HazardPieces.Ledge(map, LedgeTop, 0f, 5f, p, first);
                HazardPieces.Ledge(map, LedgeTop, -37f, 5f, p, Mid());
                break;
            case (MapStyle.Desert, 1):
                HazardPieces.Surface(map, -79.5f, 5f, Coals, Soon());
                HazardPieces.Saw(map, sawY, -34f, -7f, false, Mid());
                HazardPieces.Ledge(map, LedgeTop, 1f, 4.5f, p, first);
                break;
            case (MapStyle.Desert, 2):
                HazardPieces.Saw(map, MapLayout.GroundTop, -75.6f, -6.8f, true, Mid(), 1.1f);
                HazardPieces.Saw(map, sawY, 5f, -7f, false, Mid());
                break;

            case (MapStyle.Snow, 0):
                HazardPieces.Turret(map, 4.5f, -79f, -90f, Ceiling, Soon());
                HazardPieces.Ledge(map, LedgeTop, 0f, 5f, p, first);
                HazardPieces.Ledge(map, LedgeTop, -29f, 5f, p, first);
                HazardPieces.Saw(map, sawY, -34f, -7f, false, Mid());
                break;
            case (MapStyle.Snow, 1):
                CrossBeam(map, 13f, -12.5f, Soon());
                HazardPieces.Ledge(map, LedgeTop, -37f, 5f, p, first);
                Crates(map, first, -76f, -79f);
                break;
            case (MapStyle.Snow, 2):
                HazardPieces.Turret(map, 4.5f, -79f, -90f, Ceiling, Soon());
                HazardPieces.Saw(map, sawY, -34f, -7f, false, first);
                break;

            case (MapStyle.Volcano, 0):
                HazardPieces.Surface(map, -79f, 6f, Lava, first);
                HazardPieces.Saw(map, sawY, 5f, -7f, false, first);
                HazardPieces.Saw(map, sawY, -34f, -7f, false, Mid());
                HazardPieces.Ledge(map, LedgeTop, -29f, 5f, p, first);
                break;
            case (MapStyle.Volcano, 1):
                HazardPieces.Saw(map, MapLayout.GroundTop, -75.6f, -6.8f, true, first, 1.1f);
                HazardPieces.Saw(map, sawY, 5f, -7f, false, first);
                HazardPieces.Saw(map, sawY, -34f, -7f, false, Mid());
                break;
            case (MapStyle.Volcano, 2):
                HazardPieces.Turret(map, 4.5f, -76f, -90f, Ceiling, first);
                HazardPieces.Surface(map, -81f, 4f, Lava, first);
                HazardPieces.Saw(map, sawY, -34f, -7f, false, first);
                break;

            case (MapStyle.NightCity, 0):
                CrossBeam(map, -26.5f, -52.5f, first);
                HazardPieces.Saw(map, MapLayout.GroundTop, -75.6f, -6.8f, true, first, 1.1f);
                HazardPieces.Ledge(map, LedgeTop, 0f, 5f, p, first);
                Searchlights(map, first);
                break;
            case (MapStyle.NightCity, 1):
                HazardPieces.Turret(map, 4.5f, -75.5f, -90f, Ceiling, first);
                HazardPieces.Turret(map, 4.5f, -82f, -90f, Ceiling, first, 1.9f);
                HazardPieces.Saw(map, sawY, -34f, -7f, false, first);
                Searchlights(map, first);
                break;
            default:
                HazardPieces.Surface(map, -80.5f, 5f, Electric, first);
                HazardPieces.Saw(map, sawY, 5f, -7f, false, first);
                HazardPieces.Saw(map, sawY, -34f, -7f, false, first);
                HazardPieces.Turret(map, 4.5f, -76f, -90f, Ceiling, Mid());
                Searchlights(map, first);
                break;
        }
    }

    private static readonly Color Nettle = Color.FromBytes(150, 230, 60);

    /// <summary>The meadow's nettles sting at half a damaging surface's strength: the first group is for learning.</summary>
    private const float NettleSting = 5f;
    private static readonly Color Coals = Color.FromBytes(255, 130, 40);
    private static readonly Color Lava = Color.FromBytes(255, 96, 24);
    private static readonly Color Electric = Color.FromBytes(90, 200, 255);
    private static readonly Color ShowBeam = Color.FromBytes(110, 255, 170);

    /// <summary>Bomb crates standing on the ground at each of <paramref name="zs"/>.</summary>
    private static void Crates(Transform map, int fromLevel, params float[] zs)
    {
        foreach (var z in zs)
        {
            var crate = map.GameObject.World.Instantiate(ProjectileTemplates.BombCrate,
                new System.Numerics.Vector3(0f, MapLayout.GroundTop + ProjectileTemplates.CrateSize / 2f, z), System.Numerics.Quaternion.Identity, map);
            crate.AddComponent<Match.Hazards.HazardFromLevel>().fromLevel = fromLevel;
        }
    }

    /// <summary>A turret at the left of an arena firing right across it at beam height, into a catcher at its right.</summary>
    private static void CrossBeam(Transform map, float fromZ, float toZ, int fromLevel)
    {
        HazardPieces.Turret(map, BeamHeight, fromZ, 180f, Ceiling, fromLevel);
        HazardPieces.BeamCatcher(map, BeamHeight, toZ, Ceiling, fromLevel);
    }

    /// <summary>Harmless beams sweeping up from the rooftops of the city, for show.</summary>
    private static void Searchlights(Transform map, int fromLevel)
    {
        HazardPieces.ShowLaser(map, 3.2f, 4f, 75f, 14f, ShowBeam, fromLevel);
        HazardPieces.ShowLaser(map, 3.6f, -46f, 105f, 14f, ShowBeam, fromLevel);
        HazardPieces.ShowLaser(map, 3.4f, -86f, 80f, 14f, ShowBeam, fromLevel);
    }
}
