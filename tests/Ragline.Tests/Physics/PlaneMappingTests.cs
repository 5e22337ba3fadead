/*
 * Pins down how 3D poses are turned into 2D ones: z is negated to become the horizontal axis, y
 * stays vertical, and only a turn about x reaches the 2D body. The first two tests compare
 * transforms with the body and with ray hits, covering a turn that is simulated and one that is
 * only drawn. The last test is about something else, the lifetime of ignore rules between
 * colliders.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Tests.Support;

namespace Ragline.Tests.Physics;

/// <summary>How the world's plane maps to the 2D engine, and what of a pose stays out of the simulation.</summary>
public class PlaneMappingTests : GameTest
{
    [Theory]
    [InlineData(-170f)]
    [InlineData(-90f)]
    [InlineData(-30f)]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(90f)]
    [InlineData(135f)]
    [InlineData(180f)]
    public void A_turn_about_plus_x_is_the_same_counter_clockwise_turn_in_2D(float degrees)
    {
        var angle = degrees * MathF.PI / 180f;
        var (world, physics) = PhysicsScene.Create();
        physics.Gravity = Vector3.Zero;
        var rb = PhysicsScene.Box(world, "box", new Vector3(0f, 2f, 3f), gravity: false);
        rb.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        world.Steps(1);

        // (u, v) = (−z, y): the images of local y and z are (0, 1) and (−1, 0) turned counter-clockwise.
        var (c, s) = (MathF.Cos(angle), MathF.Sin(angle));
        // At 90 degrees c = 0 and s = 1: local y turns to world +z, which maps to (−1, 0), and
        // local z turns to world −y, which maps to (0, −1).
        var up = Vector3.Transform(Vector3.UnitY, rb.Rotation).ToPlane();
        var forward = Vector3.Transform(Vector3.UnitZ, rb.Rotation).ToPlane();
        Assert.Equal(-s, up.X, 5);
        Assert.Equal(c, up.Y, 5);
        Assert.Equal(-c, forward.X, 5);
        Assert.Equal(-s, forward.Y, 5);
        // Wrapped because the same pose may be stored a full turn away, for instance −180 for 180
        // degrees.
        Assert.Equal(0f, PhysicsWorld.Wrap(rb.Body!.Rotation - angle), 5);
        Assert.Equal(new Vector3(0f, 2f, 3f).ToPlane(), rb.Body.Position);

        // Read back without a step: the setter reaches the 2D body at once, with the same sign as
        // the turn.
        rb.AngularVelocity = new Vector3(2f, 0f, 0f);
        Assert.Equal(2f, rb.Body.AngularVelocity, 5);
    }

    [Fact]
    public void A_spin_about_the_vertical_is_drawn_while_the_body_and_its_outline_stay_in_the_plane()
    {
        var (world, physics) = PhysicsScene.Create();
        physics.Gravity = Vector3.Zero;
        var go = new GameObject(world, "blade");
        go.Transform.SetPositionAndRotation(new Vector3(0f, 1f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 0.2f, 0.2f);
        // Moves the box so that it runs from x = 0 to x = 2, with the pivot at one end; a turn
        // about the pivot then swings the whole length.
        box.Center = new Vector3(1f, 0f, 0f);
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        world.Steps(1);
        // The blade (local +x) lies along −z: a ray along +z from z = −3 meets its tip at z = −2.
        Assert.True(physics.Raycast(new Vector3(0f, 1f, -3f), Vector3.UnitZ, out var before));
        Assert.Equal(1f, before.Distance, 3);

        // Turned by another 1.2 rad, the drawn tip lies at z ≈ −0.72. Had the outline followed it,
        // the ray could no longer meet it at z = −2, so an unchanged distance shows that the
        // outline kept its first shape.
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f + 1.2f);
        go.Transform.Rotation = spin;
        world.Steps(1);

        // Compared exactly: the step must not write a flattened rotation back over the drawn one.
        Assert.Equal(spin, go.Transform.Rotation);
        Assert.Equal(0f, rb.Position.X);
        Assert.True(physics.Raycast(new Vector3(0f, 1f, -3f), Vector3.UnitZ, out var after));
        Assert.Equal(before.Distance, after.Distance, 3);
    }

    [Fact]
    public void Ignore_rules_last_through_disabling_and_leave_with_a_destroyed_collider()
    {
        var (world, physics) = PhysicsScene.Create();
        var a = PhysicsScene.StaticBox(world, "a", Vector3.Zero);
        var b = PhysicsScene.StaticBox(world, "b", new Vector3(0f, 0f, 3f));
        var c = PhysicsScene.StaticBox(world, "c", new Vector3(0f, 0f, 6f));
        physics.IgnoreCollision(a, b);
        physics.IgnoreCollision(a, c);
        physics.IgnoreCollision(b, c);
        world.Steps(1);
        Assert.Equal(3, physics.IgnoredPairCount);

        a.Enabled = false;
        world.Steps(1);
        a.Enabled = true;
        // Asked before another step has run, so the rule has to have outlived the disabled time
        // and not been rebuilt by a step.
        Assert.True(physics.GetIgnoreCollision(a, b));

        Component.Destroy(a.GameObject);
        world.Steps(1);

        // Collider a was in two of the three rules, which leaves the one between b and c.
        Assert.Equal(1, physics.IgnoredPairCount);
        Assert.True(physics.GetIgnoreCollision(b, c));
    }
}
