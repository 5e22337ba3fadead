/*
 * Checks a Rigidbody's public behaviour against hand-computed numbers: forces, torques,
 * explosions, drag, gravity, speed caps, kinematic motion and the link to transforms and child
 * colliders. Nearly every test builds a scene with PhysicsScene, applies an input, runs some 0.02
 * s steps and reads the result back. Inputs take effect in a step, so reading before stepping
 * would show the old state. Gravity is switched off where it would blur the expected value.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Tests.Support;

namespace Ragline.Tests.Physics;

public class RigidbodyTests : GameTest
{
    /// <summary>
    /// Mass divides only Force and Impulse, and the step time multiplies only Force and
    /// Acceleration, so the same 10 gives four different results.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]          // 10 N · 0.02 s / 2 kg
    [InlineData(ForceMode.Impulse, 5f)]          // 10 N·s / 2 kg
    [InlineData(ForceMode.VelocityChange, 10f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]   // 10 m/s² · 0.02 s
    public void Each_force_mode_changes_the_velocity_of_a_2kg_body_exactly(ForceMode mode, float expected)
    {
        var (world, _) = PhysicsScene.Create();
        var rb = PhysicsScene.Sphere(world, "ball", new Vector3(0, 5, 0), mass: 2f, gravity: false);
        world.Steps(1);

        rb.AddForce(new Vector3(0, 0, 10f), mode);
        world.Steps(1);

        Assert.Equal(expected, rb.Velocity.Z, 4);
        Assert.Equal(0f, rb.Velocity.Y, 5);
    }

    /// <summary>
    /// The results stay under the default spin cap of 7 rad/s, which would otherwise hide the
    /// formula; keep this in mind when adding cases.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.25f)]          // 0.5 N·m · 0.02 s / 0.04 kg·m²
    [InlineData(ForceMode.Impulse, 5f)]           // 0.2 N·m·s / 0.04
    [InlineData(ForceMode.VelocityChange, 3f)]
    [InlineData(ForceMode.Acceleration, 0.06f)]
    public void Torques_go_through_the_inverse_inertia(ForceMode mode, float expected)
    {
        // A solid sphere of 1 kg and radius 0.2 m has I = 2/5 · m · r² = 0.016; use 2.5 kg for 0.04.
        var (world, _) = PhysicsScene.Create();
        var rb = PhysicsScene.Sphere(world, "ball", new Vector3(0, 5, 0), radius: 0.2f, mass: 2.5f, gravity: false);
        world.Steps(1);

        // The last arm serves both modes that skip the inertia: 3 is added directly for
        // VelocityChange, and 3 · 0.02 = 0.06 for Acceleration.
        var torque = mode switch
        {
            ForceMode.Force => 0.5f,
            ForceMode.Impulse => 0.2f,
            _ => 3f,
        };
        rb.AddTorque(new Vector3(torque, 0, 0), mode);
        world.Steps(1);

        Assert.Equal(expected, rb.AngularVelocity.X, 3);
    }

    [Fact]
    public void Force_at_an_offset_point_also_spins_the_body()
    {
        var (world, _) = PhysicsScene.Create();
        var rb = PhysicsScene.Sphere(world, "ball", Vector3.Zero, radius: 0.2f, mass: 2.5f, gravity: false);
        world.Steps(1);

        rb.AddForceAtPosition(new Vector3(0, 0, 1f), new Vector3(0, 0.2f, 0), ForceMode.Impulse);
        world.Steps(1);

        // The offset does not weaken the push: the full impulse gives 1 / 2.5 = 0.4 m/s, and the
        // spin comes on top.
        Assert.Equal(0.4f, rb.Velocity.Z, 4);
        // τ = r × J = (0, 0.2, 0) × (0, 0, 1) = (0.2, 0, 0); ω = 0.2 / 0.04.
        Assert.Equal(5f, rb.AngularVelocity.X, 3);
    }

    [Fact]
    public void Explosion_pushes_away_with_linear_fall_off_and_not_beyond_its_radius()
    {
        var (world, _) = PhysicsScene.Create();
        var near = PhysicsScene.Sphere(world, "near", new Vector3(0, 0, 2), gravity: false);
        var far = PhysicsScene.Sphere(world, "far", new Vector3(0, 0, 12), gravity: false);
        world.Steps(1);

        near.AddExplosionForce(10f, Vector3.Zero, 8f, 0f, ForceMode.VelocityChange);
        far.AddExplosionForce(10f, Vector3.Zero, 8f, 0f, ForceMode.VelocityChange);
        world.Steps(1);

        // Measured to the body's centre, 2 m away: 10 · (1 − 2 / 8) = 7.5. The far body at 12 m
        // lies outside the radius of 8 and must not move at all.
        Assert.Equal(7.5f, near.Velocity.Z, 3);
        Assert.Equal(Vector3.Zero, far.Velocity);
    }

    [Fact]
    public void Gravity_off_keeps_a_body_floating_while_gravity_on_drops_it()
    {
        var (world, _) = PhysicsScene.Create();
        var floating = PhysicsScene.Sphere(world, "floating", new Vector3(0, 10, 0), gravity: false);
        // Placed 5 m to the side, so the two spheres cannot touch.
        var falling = PhysicsScene.Sphere(world, "falling", new Vector3(0, 10, 5));

        world.Steps(50);

        Assert.Equal(10f, floating.Transform.Position.Y, 5);
        // 50 steps are one second, which gives close to −9.81 m/s and a drop of about 5 m.
        Assert.InRange(falling.Velocity.Y, -9.82f, -9.6f);
        Assert.True(falling.Transform.Position.Y < 6f);
    }

    [Theory]
    [InlineData(7f)]
    [InlineData(20f)]
    public void Angular_velocity_is_capped(float cap)
    {
        var (world, _) = PhysicsScene.Create();
        var rb = PhysicsScene.Sphere(world, "ball", Vector3.Zero, gravity: false);
        // The case of 7 leaves the property alone, so it tests the default cap and not the setter.
        if (cap != 7f) rb.MaxAngularVelocity = cap;
        world.Steps(1);

        rb.AddTorque(new Vector3(500f, 0, 0), ForceMode.VelocityChange);
        world.Steps(3);

        Assert.Equal(cap, rb.AngularVelocity.Length(), 3);
    }

    /// <summary>
    /// The factor is 1 − drag · 0.02, floored at zero. For a drag of 100 it would be −1 and reverse
    /// the motion, so the body stops instead.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.96f)]    // 1 − 2 · 0.02
    [InlineData(100f, 0f)]     // would go negative: stops
    public void Drag_scales_velocity_each_step(float drag, float factor)
    {
        var (world, _) = PhysicsScene.Create();
        var rb = PhysicsScene.Sphere(world, "ball", Vector3.Zero, gravity: false);
        rb.Drag = drag;
        rb.Velocity = new Vector3(0, 0, 5f);

        world.Steps(1);

        Assert.Equal(5f * factor, rb.Velocity.Z, 4);
    }

    [Fact]
    public void Kinematic_body_ignores_forces_and_pushes_a_dynamic_one()
    {
        var (world, _) = PhysicsScene.Create();
        var pusher = PhysicsScene.Box(world, "pusher", new Vector3(0, 0.5f, 0), kinematic: true);
        // Given before the first step; a dynamic body of 1 kg would shoot up at 100 m/s, while
        // this one has to stay at y = 0.5.
        pusher.AddForce(new Vector3(0, 100, 0), ForceMode.Impulse);
        PhysicsScene.Ground(world);
        var crate = PhysicsScene.Box(world, "crate", new Vector3(0, 0.5f, 1.5f));
        world.Steps(5);
        Assert.Equal(0.5f, pusher.Transform.Position.Y, 4);

        for (var i = 0; i < 50; i++)
        {
            // The target is built from the current position, so the moves add up only because each
            // step completes the last one: 50 · 0.04 = 2 m.
            pusher.MovePosition(pusher.Position + new Vector3(0, 0, 0.04f));
            world.Steps(1);
        }

        Assert.Equal(2f, pusher.Transform.Position.Z, 2);
        // The pusher's front face ends at z = 2.5, which puts the crate's centre at 3 or beyond;
        // the 0.1 of slack allows for slight overlap.
        Assert.True(crate.Transform.Position.Z > 2.9f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void Transform_and_body_stay_in_sync_both_ways()
    {
        var (world, _) = PhysicsScene.Create();
        var rb = PhysicsScene.Sphere(world, "ball", new Vector3(0, 10, 0));
        world.Steps(10);
        // Compared exactly, since the transform is a copy of the body's pose after a step.
        Assert.Equal(rb.Position, rb.Transform.Position);
        Assert.True(rb.Transform.Position.Y < 10f);

        rb.Transform.Position = new Vector3(0, 50, 3);
        world.Steps(1);

        // One step of falling at about 2 m/s moves the ball some 0.04 m, so a height just under 50
        // shows that the new position was taken over and not overwritten by the old body pose.
        Assert.InRange(rb.Transform.Position.Y, 49f, 50f);
        Assert.Equal(3f, rb.Transform.Position.Z, 4);
    }

    [Fact]
    public void Child_colliders_are_shapes_of_the_parent_body_at_their_local_pose()
    {
        var (world, _) = PhysicsScene.Create();
        PhysicsScene.Ground(world);
        var root = new GameObject(world, "root");
        root.Transform.Position = new Vector3(0, 5, 0);
        var rb = root.AddComponent<Rigidbody>();
        // Keeps the foot straight below the root; if the body could roll or tip, the rest height
        // would no longer be fixed.
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        var foot = new GameObject("foot", root.Transform);
        foot.Transform.LocalPosition = new Vector3(0, -2, 0);
        foot.AddComponent<SphereCollider>().Radius = 0.5f;

        world.Steps(150);

        // The foot hangs 2 below the root and has radius 0.5, so the root stops at 2.5. The root
        // has no collider of its own, and without the child it would fall through the ground.
        Assert.Equal(2.5f, rb.Position.Y, 1);
        Assert.Same(rb, foot.GetComponent<SphereCollider>()!.AttachedRigidbody);
    }

    [Fact]
    public void Bad_settings_are_refused_and_change_nothing()
    {
        var (world, _) = PhysicsScene.Create();
        var rb = PhysicsScene.Sphere(world, "ball", Vector3.Zero);
        Assert.Throws<ArgumentOutOfRangeException>(() => rb.Mass = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => rb.Drag = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => rb.MaxAngularVelocity = -2f);
        Assert.Throws<ArgumentOutOfRangeException>(() => rb.AddForce(new Vector3(float.NaN, 0, 0)));
        Assert.Throws<ArgumentOutOfRangeException>(() => rb.GetComponent<SphereCollider>()!.Bounciness = 2f);
        // The refused mass of 0 must not have replaced the 1 kg set by the builder, and the steps
        // that follow show the body still simulates with finite numbers.
        Assert.Equal(1f, rb.Mass);
        world.Steps(2);
        Assert.True(float.IsFinite(rb.Position.Y));
    }
}
