using System.Numerics;
using Ragline.Engine.Physics;
using Ragline.Tests.Support;

namespace Ragline.Tests.Physics;

/// <summary>Touching pairs beyond any count seen before, in a warmed-up world.</summary>
[Collection(RunsAlone.Name)]
public class PairPoolTests : GameTest
{
    [Fact]
    public void More_bodies_touching_at_once_than_ever_before_allocate_nothing()
    {
        var (world, physics) = PhysicsScene.Create();
        PhysicsScene.Ground(world);
        physics.Gravity = Vector3.Zero;
        // One box rests on the ground from the start; the others hang just over it, near enough for the broad
        // phase to pair them with it, not touching it.
        PhysicsScene.Box(world, "resting", new Vector3(0f, 0.5f, 19f));
        var hanging = new List<Rigidbody>();
        for (var i = 0; i < 24; i++) hanging.Add(PhysicsScene.Box(world, "box" + i, new Vector3(0f, 0.53f, -18f + 1.5f * i)));
        world.Steps(100);
        Assert.Equal(1, physics.ContactPairCount);

        physics.Gravity = new Vector3(0f, -9.81f, 0f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Steps(30);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(hanging.Count + 1, physics.ContactPairCount);
        Assert.Equal(0, allocated);
    }
}
