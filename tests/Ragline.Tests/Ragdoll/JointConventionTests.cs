/*
 * Pins down two joint rules with a single bar in a world without gravity, so that the applied
 * torque alone bends it. HangingBar builds the bar and each test then sets the twist limits, adds
 * a constant torque and lets the world run until the angle can be read. A change of sign or of
 * spring units in the joint code shows up here apart from the full ragdoll.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Tests.Engine;
using Ragline.Tests.Support;

namespace Ragline.Tests.Ragdoll;

/// <summary>What the stickman's joints rely on: the sign of a bend and the stiffness of a sprung limit.</summary>
public class JointConventionTests : GameTest
{
    /// <summary>A bar hanging from the world by a joint about the depth axis, held to the play plane.</summary>
    private static (World World, Rigidbody Bar, CharacterJoint Joint) HangingBar(int substeps)
    {
        var world = new World(1);
        var physics = PhysicsWorld.For(world);
        physics.SubstepCount = substeps;
        physics.Gravity = Vector3.Zero;
        var go = new GameObject(world, "Bar");
        go.Transform.Position = new Vector3(0f, -0.4f, 0f);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.1f;
        capsule.Height = 0.8f;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = 7f;
        // Leaves only turning about x and movement in the y-z plane.
        rb.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
        var joint = go.AddComponent<CharacterJoint>();
        // The bar's centre is at y = -0.4, so an anchor 0.4 above it puts the pivot at the world
        // origin.
        joint.Anchor = new Vector3(0f, 0.4f, 0f);
        joint.Axis = Vector3.UnitX;
        return (world, rb, joint);
    }

    [Fact]
    public void A_positive_bend_about_the_depth_axis_swings_a_hanging_part_towards_minus_z()
    {
        var (world, bar, joint) = HangingBar(4);
        joint.LowTwistLimit = new SoftJointLimit(0f);
        joint.HighTwistLimit = new SoftJointLimit(60f);
        var push = bar.GameObject.AddComponent<ConstantForce>();
        push.Torque = new Vector3(20f, 0f, 0f);

        world.AdvanceSeconds(1f);

        // The lower end is 0.8 from the pivot. At 60 degrees it sits at z = -0.8 * sin 60, about
        // -0.69, well past the -0.5 asked for.
        var end = bar.Transform.TransformPoint(new Vector3(0f, -0.4f, 0f));
        Assert.InRange(joint.TwistAngle, 55f, 62f);
        Assert.True(end.Z < -0.5f, $"lower end at z {end.Z}");
    }

    [Theory]
    [InlineData(1, 400f)]
    [InlineData(4, 400f)]
    [InlineData(8, 400f)]
    [InlineData(4, 40f)]
    public void A_sprung_limit_gives_way_by_torque_over_stiffness_whatever_the_substeps(int substeps, float spring)
    {
        var (world, bar, joint) = HangingBar(substeps);
        // With both limits at 0, any twist is beyond the limit and only the spring resists it.
        joint.LowTwistLimit = new SoftJointLimit(0f);
        joint.HighTwistLimit = new SoftJointLimit(0f);
        joint.TwistLimitSpring = new SoftJointLimitSpring(spring, 5f);
        bar.GameObject.AddComponent<ConstantForce>().Torque = new Vector3(10f, 0f, 0f);

        world.AdvanceSeconds(3f);

        // Torque over stiffness gives radians, turned into degrees here: 10 / 400 is 0.025 rad or
        // about 1.4 degrees, and 10 / 40 about 14.3.
        var expected = 10f / spring * 180f / MathF.PI;
        Assert.InRange(joint.TwistAngle, expected * 0.85f, expected * 1.15f);
    }
}
