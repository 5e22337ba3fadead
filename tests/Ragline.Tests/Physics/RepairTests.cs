/*
 * Covers the guards that keep extreme motion from spoiling the simulation. One test overflows a
 * body's velocity and expects that body to restart from rest while the others go on; the other
 * pushes a body past the world's speed limit and expects it to be held there within the same step.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Tests.Support;

namespace Ragline.Tests.Physics;

public class RepairTests : GameTest
{
    [Fact]
    public void A_body_driven_to_a_non_finite_state_is_put_back_at_rest_and_the_world_goes_on()
    {
        var (world, physics) = PhysicsScene.Create();
        PhysicsScene.Ground(world);
        var wild = PhysicsScene.Box(world, "wild", new Vector3(0, 3, 0));
        var other = PhysicsScene.Box(world, "other", new Vector3(0, 6, 4));
        world.Steps(5);
        var before = wild.Position;

        var warnings = 0;
        using (Log.Use((level, _) => { if (level == LogLevel.Warning) warnings++; }))
        {
            // Two finite pushes that overflow to infinity together.
            wild.AddForce(new Vector3(0, 3e38f, 0), ForceMode.VelocityChange);
            wild.AddForce(new Vector3(0, 3e38f, 0), ForceMode.VelocityChange);
            world.Steps(1);
        }

        // The repair is expected to happen without a logged warning.
        Assert.Equal(0, warnings);
        Assert.True(float.IsFinite(wild.Position.Y) && MathF.Abs(wild.Position.Y - before.Y) < 0.1f, $"at {wild.Position}");
        // Six steps of gravity alone would give about 1.2 m/s, so a speed under 0.5 shows that the
        // earlier fall was dropped along with the push.
        Assert.True(wild.Velocity.Length() < 0.5f, $"the overflowed push is dropped, speed {wild.Velocity}");

        var height = other.Position.Y;
        world.Steps(30);
        Assert.True(other.Position.Y < height, "the rest of the world keeps moving");
        Assert.True(float.IsFinite(wild.Position.Y) && wild.Position.Y < before.Y, "the repaired body falls again");
    }
}

public class SpeedLimitTests : GameTest
{
    [Fact]
    public void No_dynamic_body_leaves_a_step_faster_than_the_world_allows()
    {
        var (world, physics) = PhysicsScene.Create();
        physics.MaxLinearSpeed = 30f;
        var box = PhysicsScene.Box(world, "fast", new Vector3(0, 5, 0), gravity: false);
        box.AddForce(new Vector3(0, 0, 500f), ForceMode.VelocityChange);
        world.Steps(1);
        Assert.Equal(30f, box.Velocity.Length(), 3);
        // At 30 m/s a step covers 0.6 m, against 10 m at the requested 500, so the limit has to
        // act before the position is advanced and not only on the reported speed.
        Assert.True(box.Position.Z <= 30f * 0.02f + 1e-3f, $"moved {box.Position.Z} in one step");
        Assert.Throws<ArgumentOutOfRangeException>(() => physics.MaxLinearSpeed = 0f);
    }
}
