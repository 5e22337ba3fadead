/*
 * Builds each map template in a world of its own and measures, in the z and y plane, where its
 * hazards reach. KeepClear turns the walk, the platforms over it and the spawn points into boxes
 * that must stay free, and Reach turns the hazards into boxes and sampled beam points; the
 * placement tests then compare the two sets. The last test asks each hazard gate at which levels
 * it shows, to check that hazards are added within every level group.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Content.Levels;
using Ragline.Game.Content.Maps;
using Ragline.Game.Content.Stickmen;
using Ragline.Game.Match;
using Ragline.Game.Match.Hazards;
using Ragline.Tests.Engine;
using Ragline.Tests.Support;

namespace Ragline.Tests.Maps;

/// <summary>Where the fifteen maps put their hazards: off the walk between arenas, off the spawn points, gentle early.</summary>
public class HazardPlacementTests : GameTest
{
    /// <summary>A box in the play plane: z and y ranges.</summary>
    private readonly record struct Area(string What, float MinZ, float MaxZ, float MinY, float MaxY)
    {
        /// <summary>
        /// The comparisons are strict, so boxes that only share an edge do not overlap: a ledge
        /// with its top at 2 does not touch an area that starts at 2.
        /// </summary>
        public bool Overlaps(Area o) => MinZ < o.MaxZ && o.MinZ < MaxZ && MinY < o.MaxY && o.MinY < MaxY;

        public bool Contains(Vector3 p) => p.Z > MinZ && p.Z < MaxZ && p.Y > MinY && p.Y < MaxY;

        public override string ToString() => $"{What} z {MinZ:F1}..{MaxZ:F1} y {MinY:F1}..{MaxY:F1}";
    }

    /// <summary>Room kept clear around a spawn point or the walk, units.</summary>
    private const float Clearance = 1.2f;

    /// <summary>
    /// Top of the space a walking stickman needs: body height above the ground plus a margin of
    /// 0.3.
    /// </summary>
    private static readonly float HeadRoom = MapLayout.GroundTop + Stickman.BodyHeight + 0.3f;

    /// <summary>
    /// Takes a template index from 0, which also seeds the world, so each map is built from the
    /// same seed on every run. The gates are switched on before the frames advance, so that hazards
    /// hidden outside battle also get their first updates before they are measured.
    /// </summary>
    private static Map Build(int template)
    {
        var world = new World(template);
        PhysicsWorld.For(world);
        var templates = MapTemplates.Create(5, ExcelImport.Shipped);
        var map = world.Instantiate(templates[template], Vector3.Zero, Quaternion.Identity).GetComponent<Map>()!;
        // Outside a battle the hazards keep out of the way; here every one of them is looked at.
        foreach (var gate in map.GameObject.GetComponentsInChildren<HazardFromLevel>(true)) gate.GameObject.SetActive(true);
        // Floating platforms are laid and turrets aim on the first frames.
        world.AdvanceFrames(2);
        return map;
    }

    /// <summary>The ground the player walks from the first start to the last, the platforms and ledges over it, and every spawn point with the drop below it.</summary>
    private static List<Area> KeepClear(Map map)
    {
        // The player's spawn joins the wave starts because it may lie outside them. Order does not
        // matter, since only the smallest and largest z are used.
        var starts = map.waves.Select(w => w.startPlayer!.Position.Z).Append(map.playerSpawnPosition!.Position.Z).ToList();
        var clear = new List<Area>
        {
            new("the walk", starts.Min() - Clearance, starts.Max() + Clearance, MapLayout.GroundTop - 1f, HeadRoom),
        };
        // A stickman on a platform or a ledge over the walk walks on along it.
        var walk = clear[0];
        // Inactive objects are searched too, so a platform or ledge counts whether or not it is
        // showing.
        foreach (var platform in map.GameObject.GetComponentsInChildren<FlyGround>(true).Select(g => g.GameObject)
                     .Concat(map.GameObject.GetComponentsInChildren<UnstablePlatf>(true).Select(u => u.GameObject)))
        {
            var box = platform.GetComponentInChildren<BoxCollider>(true)!;
            var centre = box.Transform.TransformPoint(box.Center);
            // Half the box's size after scaling, without rotation, so the extents hold for boxes
            // that lie along the axes. A depth of 4 at scale 2 gives a half size of 4.
            var half = box.Size * box.Transform.LossyScale / 2f;
            var top = centre.Y + half.Y;
            var standing = new Area($"standing on {platform.Name}", centre.Z - half.Z, centre.Z + half.Z, top, top + Stickman.BodyHeight + 0.3f);
            // Only platforms that overlap the walk in z are kept clear, as no one walking between
            // arenas would step onto the others.
            if (standing.MaxZ > walk.MinZ && standing.MinZ < walk.MaxZ) clear.Add(standing);
        }

        foreach (var wave in map.waves)
        {
            // Each point gets a column 2.4 units wide, from below the ground to 1 unit above the
            // point, so the whole drop is covered and not just the point itself.
            foreach (var p in wave.spawn!.spawnPos)
                clear.Add(new Area($"spawn point {p.GameObject.Name} of {wave.Name}", p.Position.Z - Clearance, p.Position.Z + Clearance, MapLayout.GroundTop - 1f, p.Position.Y + 1f));
        }

        return clear;
    }

    /// <summary>What each hazard reaches: saws over their whole path, surfaces, ledges, crates and catchers as they lie; beams as sampled points.</summary>
    private static (List<Area> Areas, List<(string What, Vector3 Point)> BeamPoints) Reach(Map map)
    {
        var areas = new List<Area>();
        var beams = new List<(string, Vector3)>();
        var go = map.GameObject;
        foreach (var saw in go.GetComponentsInChildren<Saw>(true))
        {
            var r = saw.GetComponent<SphereCollider>()!.Radius;
            var home = saw.track!.Home;
            var end = home + saw.track.offset;
            // The path may run either way, hence the minimum and maximum of both ends, widened by
            // the radius. A saw with home z 0, offset z -4 and radius 1 reaches from -5 to 1.
            areas.Add(new Area("saw", MathF.Min(home.Z, end.Z) - r, MathF.Max(home.Z, end.Z) + r, MathF.Min(home.Y, end.Y) - r, MathF.Max(home.Y, end.Y) + r));
        }

        foreach (var c in go.GetComponentsInChildren<BoxCollider>(true))
        {
            // The first match names the box, and a box matching nothing is skipped as plain
            // scenery or ground. The component must sit on the same object as the collider. The
            // labels matter beyond messages: the tests pick out "ledge" and "saw" by these exact
            // strings.
            var what = c.GetComponent<TouchMeAndTakeDamage>() != null ? "damaging surface"
                : c.GetComponent<UnstablePlatf>() != null ? "ledge"
                : c.GetComponent<BombCrate>() != null ? "bomb crate"
                : c.GameObject.Name == "BeamCatcher" ? "beam catcher" : null;
            if (what == null) continue;
            var centre = c.Transform.TransformPoint(c.Center);
            var half = c.Size * c.Transform.LossyScale / 2f;
            areas.Add(new Area(what, centre.Z - half.Z, centre.Z + half.Z, centre.Y - half.Y, centre.Y + half.Y));
        }

        foreach (var turret in go.GetComponentsInChildren<LaserTurret>(true))
        {
            var a = turret.startRaycastPoint!.Position;
            var b = turret.endLaser!.Position;
            // Samples lie a hundredth of the beam's length apart, so a beam 20 units long is
            // tested every 0.2 units, much finer than the boxes it is tested against.
            for (var t = 0f; t <= 1f; t += 0.01f) beams.Add(("laser turret beam", Vector3.Lerp(a, b, t)));
        }

        return (areas, beams);
    }

    /// <summary>
    /// One case per map, counted from 0; failure messages add 1 to match the map's id.
    /// </summary>
    public static TheoryData<int> Templates() => new(Enumerable.Range(0, MapTemplates.Styles.Length * MapTemplates.PerGroup));

    [Theory]
    [MemberData(nameof(Templates))]
    public void No_hazard_reaches_the_walk_between_arenas_or_a_spawn_point(int template)
    {
        var map = Build(template);
        var clear = KeepClear(map);
        var (areas, beams) = Reach(map);
        // Without this a map with no hazards would pass, since the loops below would have nothing
        // to compare.
        Assert.True(areas.Count + beams.Count > 0, $"map {template + 1} has no hazard");
        foreach (var keep in clear)
        {
            foreach (var area in areas)
            {
                // A ledge is what its standers stand on.
                if (area.What == "ledge" && keep.What.StartsWith("standing on", StringComparison.Ordinal)) continue;
                Assert.False(area.Overlaps(keep), $"map {template + 1}: {area} reaches {keep}");
            }

            foreach (var (what, point) in beams) Assert.False(keep.Contains(point), $"map {template + 1}: {what} at {point} crosses {keep}");
        }
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_saw_keeps_well_away_from_its_arena_walls_so_no_one_is_pinned_against_one_on_its_rim(int template)
    {
        var map = Build(template);
        // Half the width of the view on a 16:9 screen, used as the distance from an arena's centre
        // to its walls. A half height of 9 would give 16.
        var halfWidth = Ragline.Game.Content.GameScene.ViewHalfHeight * 16f / 9f;
        foreach (var area in Reach(map).Areas.Where(a => a.What == "saw"))
        {
            var middle = (area.MinZ + area.MaxZ) / 2f;
            // A saw belongs to the arena whose centre is nearest to the middle of its path.
            var arena = map.waves.Select(w => w.Transform.Position.Z).OrderBy(z => MathF.Abs(z - middle)).First();
            // Both gaps are measured from the saw's rim at the ends of its path. With the arena at
            // 0, a half width of 16 and a saw reaching from -3 to 3, each gap is 13; a rim beyond
            // 12 on either side would fail.
            Assert.True(arena + halfWidth - area.MaxZ >= 4f && area.MinZ - (arena - halfWidth) >= 4f, $"map {template + 1}: {area} by the walls of the arena at {arena}");
        }
    }

    [Fact]
    public void Every_level_group_has_two_kinds_or_more_that_come_in_over_its_levels_and_the_first_level_has_none()
    {
        for (var group = 0; group < MapTemplates.Styles.Length; group++)
        {
            // Groups hold nine levels: group 1 starts at level 10 and ends at first + 8 = 18.
            var first = group * 9 + 1;
            var kindsAtFirst = new HashSet<string>();
            var kindsAtLast = new HashSet<string>();
            var countAtFirst = 0;
            var countAtLast = 0;
            for (var variant = 0; variant < MapTemplates.PerGroup; variant++)
            {
                // Kinds and counts are pooled over all variants of the group, so a single map may
                // have fewer than two kinds as long as the group reaches them together.
                var map = Build(group * MapTemplates.PerGroup + variant);
                foreach (var gate in map.GameObject.GetComponentsInChildren<HazardFromLevel>(true))
                {
                    var kind = Kind(gate.GameObject);
                    if (kind == null) continue;
                    // The gate is asked about a level directly, so it does not matter that Build
                    // has switched every gate on.
                    if (gate.ShownAt(first)) { kindsAtFirst.Add(kind); countAtFirst++; }
                    if (gate.ShownAt(first + 8)) { kindsAtLast.Add(kind); countAtLast++; }
                }
            }

            Assert.True(kindsAtLast.Count >= 2, $"levels {first}-{first + 8} end with {string.Join(", ", kindsAtLast)}");
            Assert.True(countAtLast > countAtFirst, $"levels {first}-{first + 8}: {countAtFirst} hazards at first, {countAtLast} at last");
            // Only the very first group must open without hazards; later groups may already show
            // some at their first level.
            if (group == 0) Assert.Empty(kindsAtFirst);
        }
    }

    /// <summary>
    /// Looks only at the gate's own object, not its children, and the first match wins. A gate that
    /// matches nothing gives null and is left out of the counts.
    /// </summary>
    private static string? Kind(GameObject go) =>
        go.GetComponent<Saw>() != null ? "saw"
        : go.GetComponent<LaserTurret>() != null ? "laser turret"
        : go.GetComponent<Laser>() != null ? "laser"
        : go.GetComponent<TouchMeAndTakeDamage>() != null ? "damaging surface"
        : go.GetComponent<UnstablePlatf>() != null ? "ledge"
        : go.GetComponent<BombCrate>() != null ? "bomb crate"
        : null;
}
