using System.Numerics;
using Ragline.Engine.Physics;
using Ragline.Tests.Support;

namespace Ragline.Tests.Physics;

/// <summary>A world whose past differs steps alike once its 2D world starts afresh: what a replayed battle stands on.</summary>
public class StartAfreshTests : GameTest
{
    /// <summary>A tumbling pile of crates on the ground; with a past, other crates fell and were destroyed first.</summary>
    private static ulong Pile(bool withPast, bool afresh)
    {
        var (world, physics) = PhysicsScene.Create(seed: 3);
        if (withPast)
        {
            var past = new List<Rigidbody>();
            for (var i = 0; i < 15; i++) past.Add(PhysicsScene.Box(world, "old" + i, new Vector3(0f, 2f + i * 1.3f, i * 0.37f - 3f)));
            world.Steps(40);
            foreach (var rb in past) world.Destroy(rb.GameObject);
            world.Steps(1);
        }

        PhysicsScene.Ground(world);
        for (var i = 0; i < 10; i++) PhysicsScene.Box(world, "crate" + i, new Vector3(0f, 0.6f + i * 1.05f, (i % 3) * 0.45f - 0.4f));
        if (afresh) physics.StartAfresh();
        world.Steps(300);
        return physics.PoseHash();
    }

    [Fact]
    public void After_starting_afresh_a_world_with_a_past_steps_like_one_without()
    {
        Assert.Equal(Pile(withPast: false, afresh: true), Pile(withPast: true, afresh: true));
        // The fixture shows the fault: without it, the removed crates' traces in the 2D engine change the order its
        // contacts are solved in, and the piles part.
        Assert.NotEqual(Pile(withPast: false, afresh: false), Pile(withPast: true, afresh: false));
    }
}
