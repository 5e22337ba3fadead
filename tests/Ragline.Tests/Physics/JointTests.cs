/*
 * Checks that joints hold, limit, spring back and let go as configured. A joint without a
 * connected body is tied to the world at the place where it starts. The tests set a joint up, run
 * a step or more so that it is built, and only then kick, turn or retarget the body and measure
 * how far it strays. TwistRun serves the spring comparison, and VectorMath_Angle measures how far
 * a body has turned.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Tests.Support;

namespace Ragline.Tests.Physics;

public class JointTests : GameTest
{
    [Fact]
    public void A_ball_socket_hold_keeps_its_anchors_together_under_a_10_ms_kick()
    {
        var (world, _) = PhysicsScene.Create();
        var upper = PhysicsScene.PlanarCapsule(world, "upper", new Vector3(0, 5, 0), 1f, 10f);
        // Constraints from the helper are cleared on both capsules, because the kick pushes along
        // X and Z and the bodies must be free to swing both ways.
        upper.Constraints = RigidbodyConstraints.None;
        var lower = PhysicsScene.PlanarCapsule(world, "lower", new Vector3(0, 4, 0), 1f, 5f);
        lower.Constraints = RigidbodyConstraints.None;
        var hold = upper.GameObject.AddComponent<CharacterJoint>();
        hold.Anchor = new Vector3(0, 0.5f, 0);
        var knee = lower.GameObject.AddComponent<CharacterJoint>();
        knee.ConnectedBody = upper;
        // The two anchors meet at the same point: 4 + 0.5 on the lower capsule and 5 - 0.5 on the
        // upper both give 4.5.
        knee.Anchor = new Vector3(0, 0.5f, 0);
        world.Steps(1);

        // A speed of 10, since the root of 6² + 8² is 10, split over two axes.
        lower.Velocity = new Vector3(6f, 0, 8f);
        var worst = 0f;
        // Measures after every step, not just at the end, and keeps the larger of two gaps: the
        // top from its fixed point at 5.5, and the knee's two anchors from each other.
        for (var i = 0; i < 150; i++)
        {
            world.Steps(1);
            var top = upper.Transform.TransformPoint(new Vector3(0, 0.5f, 0));
            worst = MathF.Max(worst, Vector3.Distance(top, new Vector3(0, 5.5f, 0)));
            var a = lower.Transform.TransformPoint(new Vector3(0, 0.5f, 0));
            var b = upper.Transform.TransformPoint(new Vector3(0, -0.5f, 0));
            worst = MathF.Max(worst, Vector3.Distance(a, b));
        }

        Assert.True(worst < 0.05f, $"anchors parted by {worst} m");
    }

    [Fact]
    public void World_anchors_are_unknown_until_the_joint_is_built_and_then_follow_both_bodies()
    {
        var (world, _) = PhysicsScene.Create();
        var upper = PhysicsScene.PlanarCapsule(world, "upper", new Vector3(0, 5, 0), 1f, 10f);
        var lower = PhysicsScene.PlanarCapsule(world, "lower", new Vector3(0, 4, 0), 1f, 5f);
        var hold = upper.GameObject.AddComponent<CharacterJoint>();
        hold.Anchor = new Vector3(0, 0.5f, 0);
        var knee = lower.GameObject.AddComponent<CharacterJoint>();
        knee.ConnectedBody = upper;
        knee.Anchor = new Vector3(0, 0.5f, 0);
        // No step has run yet, so the joint is not built and has no world position to give.
        Assert.Null(knee.WorldAnchor);
        Assert.Null(knee.ConnectedWorldAnchor);

        world.Steps(30);

        // This end is fixed in the world at 5 + 0.5 = 5.5 and no body moves it, so it is compared
        // exactly; the knee's anchors follow moving bodies and get a small tolerance.
        Assert.Equal(new Vector3(0, 5.5f, 0), hold.ConnectedWorldAnchor!.Value);
        var top = lower.Transform.TransformPoint(new Vector3(0, 0.5f, 0));
        var bottom = upper.Transform.TransformPoint(new Vector3(0, -0.5f, 0));
        Assert.True(Vector3.Distance(top, knee.WorldAnchor!.Value) < 1e-4f, $"{knee.WorldAnchor} against {top}");
        Assert.True(Vector3.Distance(bottom, knee.ConnectedWorldAnchor!.Value) < 1e-4f, $"{knee.ConnectedWorldAnchor} against {bottom}");
    }

    [Fact]
    public void A_twist_spring_pulls_back_and_a_weaker_spring_pulls_back_slower()
    {
        var strong = TwistRun(400f);
        var weak = TwistRun(40f);

        Assert.True(strong.Peak < weak.Peak, $"peaks {strong.Peak} vs {weak.Peak}");
        // The stiffer spring must also turn the body round sooner, not just at a smaller angle.
        Assert.True(strong.PeakStep < weak.PeakStep, $"peak steps {strong.PeakStep} vs {weak.PeakStep}");
        // The strong spring must have lost at least half its peak by the end, while the weak one
        // need only be on its way back.
        Assert.True(MathF.Abs(strong.End) < strong.Peak * 0.5f, $"strong spring ends at {strong.End} after peak {strong.Peak}");
        Assert.True(MathF.Abs(weak.End) < weak.Peak, $"weak spring ends at {weak.End} after peak {weak.Peak}");
    }

    /// <summary>
    /// Spins a free sphere against a twist spring of the given stiffness. Returns the largest angle
    /// as a magnitude, the step that reached it, and the final angle with its sign, so callers take
    /// its absolute value.
    /// </summary>
    private static (float Peak, int PeakStep, float End) TwistRun(float spring)
    {
        var (world, physics) = PhysicsScene.Create();
        physics.Gravity = Vector3.Zero;
        var rb = PhysicsScene.Sphere(world, "part", Vector3.Zero, radius: 0.3f, mass: 5f, gravity: false);
        var joint = rb.GameObject.AddComponent<CharacterJoint>();
        // With both limits at 0 a twist in either direction is already past the limit, so the
        // limit's spring works from the first movement.
        joint.LowTwistLimit = new SoftJointLimit(0f);
        joint.HighTwistLimit = new SoftJointLimit(0f);
        world.Steps(1);
        joint.TwistLimitSpring = new SoftJointLimitSpring(spring, 2f);

        rb.AngularVelocity = new Vector3(4f, 0, 0);
        float peak = 0f;
        var peakStep = 0;
        for (var i = 0; i < 100; i++)
        {
            world.Steps(1);
            var angle = MathF.Abs(joint.TwistAngle);
            // Strictly greater, so peakStep is the first step at which the peak was reached.
            if (angle > peak)
            {
                peak = angle;
                peakStep = i;
            }
        }

        return (peak, peakStep, joint.TwistAngle);
    }

    [Fact]
    public void A_hinge_stays_within_its_limits_and_reports_its_angle()
    {
        var (world, physics) = PhysicsScene.Create();
        physics.Gravity = Vector3.Zero;
        var rb = PhysicsScene.Sphere(world, "door", Vector3.Zero, gravity: false);
        var hinge = rb.GameObject.AddComponent<HingeJoint>();
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits(-30f, 30f);
        world.Steps(1);

        rb.AngularVelocity = new Vector3(3f, 0, 0);
        world.Steps(5);
        // The hinge must have turned clearly from 0 after five steps, and may pass its 30 limit by
        // at most 1.
        Assert.InRange(hinge.Angle, 10f, 31f);

        var extreme = 0f;
        for (var i = 0; i < 100; i++)
        {
            // The X part drives the hinge into its lower limit again and again, while the Y and Z
            // parts try to bend its axis.
            rb.AddTorque(new Vector3(-5f, 2f, 2f), ForceMode.Impulse);
            world.Steps(1);
            extreme = MathF.Min(extreme, hinge.Angle);
        }

        // Bounded on both sides: the hinge must really come near -30, and may not be forced more
        // than 3 past it.
        Assert.InRange(extreme, -33f, -25f);
        // Turning about X leaves the X axis where it is, so a loss in this component means the
        // hinge was bent; 0.99 allows about 8 degrees.
        var axis = Vector3.Transform(Vector3.UnitX, rb.Rotation);
        Assert.True(axis.X > 0.99f, "the hinge keeps its axis");
    }

    [Fact]
    public void Moving_a_springs_world_anchor_moves_its_target()
    {
        var (world, physics) = PhysicsScene.Create();
        physics.Gravity = Vector3.Zero;
        var rb = PhysicsScene.Sphere(world, "bob", new Vector3(0, 5, 0), gravity: false);
        rb.Drag = 1f;
        var spring = rb.GameObject.AddComponent<SpringJoint>();
        spring.Spring = 50f;
        spring.Damper = 5f;
        world.Steps(10);
        // The anchor has not been set, so the spring rests where the body started and must not
        // pull it away.
        Assert.Equal(0f, rb.Position.Z, 3);

        // There is no connected body, so this is a point in the world. Drag and damper let the
        // body settle there instead of swinging on.
        spring.ConnectedAnchor = new Vector3(0, 5, 3);
        world.Steps(200);

        Assert.Equal(3f, rb.Position.Z, 1);
    }

    [Fact]
    public void Destroying_a_joint_releases_the_body()
    {
        var (world, _) = PhysicsScene.Create();
        var rb = PhysicsScene.Sphere(world, "hung", new Vector3(0, 5, 0));
        var joint = rb.GameObject.AddComponent<FixedJoint>();
        world.Steps(20);
        // Holding 5 against gravity shows the joint carries the body, so the fall below can come
        // only from destroying it.
        Assert.Equal(5f, rb.Position.Y, 2);

        Component.Destroy(joint);
        world.Steps(20);

        Assert.True(rb.Position.Y < 4.5f);
    }

    [Fact]
    public void A_configurable_joint_locks_the_chosen_axes_only()
    {
        var (world, physics) = PhysicsScene.Create();
        physics.Gravity = new Vector3(0, -9.81f, 0);
        var rb = PhysicsScene.Sphere(world, "slider", new Vector3(0, 5, 0));
        var joint = rb.GameObject.AddComponent<ConfigurableJoint>();
        // One axis for each mode: X may not move, Y may move 0.5 either way and Z is free.
        // Rotation is locked on all three axes.
        joint.XMotion = ConfigurableJointMotion.Locked;
        joint.YMotion = ConfigurableJointMotion.Limited;
        joint.ZMotion = ConfigurableJointMotion.Free;
        joint.LinearLimit = new SoftJointLimit(0.5f);
        joint.AngularXMotion = ConfigurableJointMotion.Locked;
        joint.AngularYMotion = ConfigurableJointMotion.Locked;
        joint.AngularZMotion = ConfigurableJointMotion.Locked;
        world.Steps(1);

        // The same push along X and Z, so the difference between them comes from the joint: X must
        // stay at 0 while Z moves on.
        rb.Velocity = new Vector3(2f, 0, 2f);
        world.Steps(60);

        Assert.Equal(0f, rb.Position.X, 2);
        // Gravity draws the body down to the end of its range, 5 - 0.5 = 4.5.
        Assert.InRange(rb.Position.Y, 4.45f, 4.55f);
        Assert.True(rb.Position.Z > 1.5f);
        Assert.True(VectorMath_Angle(rb.Rotation) < 2f);
    }

    /// <summary>
    /// The angle between the given rotation and no rotation, so the axis of an unwanted turn does
    /// not matter.
    /// </summary>
    private static float VectorMath_Angle(Quaternion q) => Ragline.Engine.Mathematics.VectorMath.Angle(Quaternion.Identity, q);
}
