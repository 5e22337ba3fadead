/*
 * Lets a box settle on the ground for 20 steps, clears its contact log, then slides it at 12 along
 * Z for ten more. The contact must not exit and must report one stay per world step, whatever the
 * substep count.
 */
using System.Numerics;
using Ragline.Engine.Physics;
using Ragline.Tests.Support;

namespace Ragline.Tests.Physics;

public class SlidingContactTests : GameTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_box_sliding_fast_along_the_ground_keeps_its_contact_every_step(int substeps)
    {
        var (world, physics) = PhysicsScene.Create();
        physics.SubstepCount = substeps;
        var ground = PhysicsScene.Ground(world);
        ground.GameObject.Transform.LocalScale = Vector3.One;
        var box = PhysicsScene.Box(world, "box", new Vector3(0, 0.5f, 0));
        var rec = box.GameObject.AddComponent<ContactRecorder>();
        world.Steps(20);
        rec.Log.Clear();

        box.Velocity = new Vector3(0, 0, 12f);
        world.Steps(10);

        Assert.DoesNotContain(rec.Log, e => e.StartsWith("exit", StringComparison.Ordinal));
        Assert.Equal(10, rec.Count("stay"));
        // The bound is 12 - 10 × 0.02 × 9.81 × 0.3, about 11.41, so ten steps must cost at least
        // 0.59 of speed.
        Assert.True(box.Velocity.Z < 12f - 10 * 0.02f * 9.81f * 0.3f, $"friction should slow the slide, speed {box.Velocity.Z}");
    }
}
