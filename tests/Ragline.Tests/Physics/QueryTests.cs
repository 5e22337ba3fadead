/*
 * Exercises the world's ray and overlap queries against unit boxes and small spheres placed along
 * an axis, so that expected distances follow from simple subtraction. Most scenes are queried
 * without a single step, which means that colliders must be visible to queries as soon as they are
 * built. The last test moves objects between queries and checks that the answers follow the
 * transforms.
 */
using System.Numerics;
using Ragline.Engine.Physics;
using Ragline.Tests.Support;

namespace Ragline.Tests.Physics;

public class QueryTests : GameTest
{
    [Fact]
    public void A_ray_hits_the_first_collider_along_it_and_skips_masked_layers_and_triggers()
    {
        var (world, physics) = PhysicsScene.Create();
        PhysicsScene.StaticBox(world, "zone", new Vector3(0, 0, 2), trigger: true);
        PhysicsScene.StaticBox(world, "near", new Vector3(0, 0, 5), layer: 3);
        PhysicsScene.StaticBox(world, "far", new Vector3(0, 0, 10), layer: 4);

        // The direction has length 2, yet the distance is in metres: the box at z = 5 has its near
        // face at 4.5. The trigger at z = 2 is passed over by default.
        Assert.True(physics.Raycast(Vector3.Zero, new Vector3(0, 0, 2), out var hit));
        Assert.Equal("near", hit.Collider.Name);
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(4.5f, hit.Point.Z, 3);
        Assert.True(hit.Normal.Z < -0.99f);

        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, ~Layers.Mask(3)));
        Assert.Equal("far", hit.Collider.Name);
        // The nearest solid face is at 4.5, just past this limit of 4.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 4f));
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, Layers.All, QueryTriggerInteraction.Collide));
        Assert.Equal("zone", hit.Collider.Name);
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first()
    {
        var (world, physics) = PhysicsScene.Create();
        // Created out of order, so a result sorted by distance cannot come from creation order.
        // With faces at 14.5, 4.5 and 9.5, the limit of 12 cuts off only c.
        PhysicsScene.StaticBox(world, "c", new Vector3(0, 0, 15));
        PhysicsScene.StaticBox(world, "a", new Vector3(0, 0, 5));
        PhysicsScene.Box(world, "b", new Vector3(0, 0, 10), gravity: false);
        var hits = new List<RaycastHit>();

        var n = physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, 12f);

        Assert.Equal(2, n);
        Assert.Equal(new[] { "a", "b" }, hits.Select(h => h.Collider.Name));
        // The box b was built with a body, and a hit has to lead to it.
        Assert.NotNull(hits[1].Rigidbody);
    }

    [Fact]
    public void OverlapSphere_finds_exactly_the_colliders_inside_its_radius()
    {
        var (world, physics) = PhysicsScene.Create();
        for (var i = 1; i <= 4; i++)
        {
            var go = new Ragline.Engine.Core.GameObject(world, "s" + i) { Layer = i == 2 ? 5 : 0 };
            go.Transform.Position = new Vector3(0, i, 0);
            go.AddComponent<SphereCollider>().Radius = 0.1f;
        }

        var found = new List<Collider>();
        // Each sphere has radius 0.1: s2 ends at y = 2.1, while s3 begins at 2.9, only 0.05 beyond
        // the reach. The names are sorted before comparing, so the order of results is left open.
        Assert.Equal(2, physics.OverlapSphere(Vector3.Zero, 2.85f, found));
        Assert.Equal(new[] { "s1", "s2" }, found.Select(c => c.Name).OrderBy(s => s));

        Assert.Equal(1, physics.OverlapSphere(Vector3.Zero, 2.85f, found, ~Layers.Mask(5)));
        Assert.Equal("s1", found[0].Name);
        // This sphere reaches up to y = 0.8 and s1 begins at 0.9.
        Assert.Equal(0, physics.OverlapSphere(new Vector3(0, 0.5f, 0), 0.3f, found));
    }

    [Fact]
    public void A_query_sees_what_game_code_moved_since_the_last_step_also_through_a_parent()
    {
        var (world, physics) = PhysicsScene.Create();
        var wall = PhysicsScene.StaticBox(world, "wall", new Vector3(0, 0, 5));
        var holder = new Ragline.Engine.Core.GameObject(world, "holder");
        var crate = PhysicsScene.Box(world, "crate", new Vector3(0, 0, 20), gravity: false);
        crate.Transform.SetParent(holder.Transform);
        world.Steps(1);
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("wall", hit.Collider.Name);

        // No step runs between this move and the next ray, so the query itself has to pick up the
        // changed transform.
        wall.Transform.Position = new Vector3(0, 0, 30);
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("crate", hit.Collider.Name);
        Assert.Equal(19.5f, hit.Distance, 3);

        // Only the parent is moved. The crate's world z goes from 20 to −10, so it leaves the
        // forward ray, and the backward one meets its face at 9.5.
        holder.Transform.Position = new Vector3(0, 0, -30);
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("wall", hit.Collider.Name);
        Assert.True(physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out hit));
        Assert.Equal("crate", hit.Collider.Name);
        Assert.Equal(9.5f, hit.Distance, 3);
    }
}
