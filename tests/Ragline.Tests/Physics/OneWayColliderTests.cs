using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Tests.Support;

namespace Ragline.Tests.Physics;

/// <summary>A slab that boxes on layer 9 meet only from above; the last test counts the bytes a thread allocates.</summary>
[Collection(RunsAlone.Name)]
public class OneWayColliderTests : GameTest
{
    private const float SlabTop = 3.25f;
    private const int Passing = 9;
    private const int Solid = 10;

    private static BoxCollider Slab(World world, float turn = 0f)
    {
        var slab = PhysicsScene.StaticBox(world, "Slab", new Vector3(0f, 3f, 0f));
        slab.Size = new Vector3(4f, 0.5f, 6f);
        slab.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, turn * MathF.PI / 180f);
        slab.OneWayLayers = 1 << Passing;
        return slab;
    }

    [Theory]
    // Thrown up from under the slab: the passing layer goes through and lands on its top, the other bumps its underside.
    [InlineData(Passing, false, 1f, 12f, 0f, SlabTop + 0.5f, true)]
    [InlineData(Passing, true, 1f, 12f, 0f, SlabTop + 0.5f, true)]
    [InlineData(Solid, false, 1f, 12f, 0f, 0.5f, false)]
    // Dropped onto it, slow and fast, swept or not: it rests on the top.
    [InlineData(Passing, false, 10f, 0f, 0f, SlabTop + 0.5f, false)]
    [InlineData(Passing, true, 10f, -25f, 0f, SlabTop + 0.5f, false)]
    [InlineData(Passing, false, 10f, -25f, 0f, SlabTop + 0.5f, false)]
    // Turned upside down, its solid face looks down: dropped onto it, the box falls through to the ground.
    [InlineData(Passing, false, 10f, 0f, 180f, 0.5f, false)]
    public void A_one_way_slab_holds_boxes_coming_down_onto_its_top_and_lets_its_layers_through_otherwise(
        int layer, bool continuous, float startY, float startSpeed, float turn, float restY, bool rose)
    {
        var (world, _) = PhysicsScene.Create();
        PhysicsScene.Ground(world);
        Slab(world, turn);
        var box = PhysicsScene.Box(world, "box", new Vector3(0f, startY, 0f), layer: layer);
        box.ContinuousCollision = continuous;
        var rec = box.GameObject.AddComponent<ContactRecorder>();
        world.Steps(1);
        box.Velocity = new Vector3(0f, startSpeed, 0f);

        var wasUnder = false;
        var cameThrough = false;
        for (var i = 0; i < 200; i++)
        {
            world.Steps(1);
            wasUnder |= box.Position.Y < SlabTop - 1f;
            cameThrough |= wasUnder && box.Position.Y > SlabTop + 0.5f;
        }

        Assert.Equal(restY, box.Position.Y, 1);
        Assert.Equal(rose, cameThrough);
        // Passing through is no contact: only a landing on the top (or a bump from below) reports, once.
        var touchesSlab = restY > SlabTop || layer == Solid;
        Assert.Equal(touchesSlab ? 1 : 0, rec.Count("enter:Slab"));
    }

    // Unswept boxes: the 2D engine's time-of-impact sweep allocates of its own, and the one-way rule runs inside its step.
    [Fact]
    public void Rising_through_and_landing_on_a_one_way_slab_allocate_nothing_once_warm()
    {
        var (world, _) = PhysicsScene.Create();
        PhysicsScene.Ground(world);
        Slab(world);
        var first = PhysicsScene.Box(world, "first", new Vector3(0f, 0.5f, -1f), layer: Passing);
        var second = PhysicsScene.Box(world, "second", new Vector3(0f, 0.5f, 1f), layer: Passing);
        world.Steps(20);
        first.Velocity = new Vector3(0f, 12f, 0f);
        world.Steps(150);
        Assert.Equal(SlabTop + 0.5f, first.Position.Y, 1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        second.Velocity = new Vector3(0f, 12f, 0f);
        world.Steps(150);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(SlabTop + 0.5f, second.Position.Y, 1);
        Assert.Equal(0, allocated);
    }
}
