/*
 * Pins down the conventions of VectorMath and Transform: axis directions, Euler order, parent
 * chains, and the results for degenerate input. The maths tests compare rotations by the angle
 * between them or by where they send a vector, because different numbers can describe the same
 * turn. The transform tests build small hierarchies in a World and check poses worked out by hand.
 * Most vector checks go through Near, which allows for float rounding.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Tests.Support;

namespace Ragline.Tests.Engine;

public class TransformTests : GameTest
{
    /// <summary>
    /// Compares by distance, so the tolerance covers the three components together; the message
    /// shows both vectors on failure.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Theory]
    // Each single-axis turn sends forward/up where a left-handed-y-up engine sends them.
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]     // yaw: forward -> right
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]    // pitch: forward -> down
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]     // roll: right -> up
    public void Euler_single_axis_turns(float ex, float ey, float ez, float vx, float vy, float vz, float rx, float ry, float rz)
    {
        var q = VectorMath.Euler(ex, ey, ez);
        Near(new Vector3(rx, ry, rz), Vector3.Transform(new Vector3(vx, vy, vz), q));
    }

    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        var q = VectorMath.Euler(30, 50, 70);
        // In a quaternion product the rightmost factor acts first, so this reads as roll 70, then
        // pitch 30, then yaw 50.
        var composed = VectorMath.AngleAxis(50, Vector3.UnitY) * VectorMath.AngleAxis(30, Vector3.UnitX) * VectorMath.AngleAxis(70, Vector3.UnitZ);
        Assert.True(VectorMath.Angle(q, composed) < 1e-3f);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 5)]
    [InlineData(80, 0, 300)]
    [InlineData(0, 270, 0)]
    public void Euler_round_trips_in_0_to_360(float x, float y, float z)
    {
        var back = VectorMath.ToEuler(VectorMath.Euler(x, y, z));
        // Compare as rotations: several Euler triples name the same rotation.
        Assert.True(VectorMath.Angle(VectorMath.Euler(x, y, z), VectorMath.Euler(back)) < 1e-2f);
        foreach (var c in new[] { back.X, back.Y, back.Z }) Assert.InRange(c, 0f, 360f);
        // The same triple comes back only when the pitch lies within 90 degrees of level. A pitch
        // of 100, for instance, is the same rotation as a pitch of 80 with yaw and roll both
        // turned by 180.
        if (x < 90 || x > 270) Near(new Vector3(x, y, z), back, 2e-2f);
    }

    [Fact]
    public void Euler_at_gimbal_lock_keeps_the_rotation()
    {
        // At a pitch of 90 yaw and roll turn about the same line, so their separate values are
        // lost: (90, 30, 40) and (90, 350, 0) are one rotation. Hence the rotations are compared
        // and not the angles.
        var q = VectorMath.Euler(90, 30, 40);
        Assert.True(VectorMath.Angle(q, VectorMath.Euler(VectorMath.ToEuler(q))) < 1e-2f);
    }

    [Fact]
    public void TransformPoint_with_rotation_and_negative_scale_mirrors_and_round_trips()
    {
        var world = new World();
        var parent = new GameObject(world, "p");
        parent.Transform.Position = new Vector3(1, 2, 3);
        parent.Transform.Rotation = VectorMath.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(1, 1, -1);

        // Local +z is mirrored to -z, then yawed 90° (forward -> right) into -x, then offset.
        Near(new Vector3(0, 2, 3), parent.Transform.TransformPoint(new Vector3(0, 0, 1)));
        var child = new GameObject("c", parent.Transform);
        // Local z of 2 is mirrored to -2, yawed to -2 on x, and offset by the parent's (1, 2, 3),
        // which gives (-1, 2, 3).
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        Near(new Vector3(-1, 2, 3), child.Transform.Position);

        var p = new Vector3(0.3f, -4f, 7f);
        Near(p, parent.Transform.InverseTransformPoint(parent.Transform.TransformPoint(p)));
        // Directions take the rotation but not the scale: forward goes to +x here, although the
        // mirrored point above went to -x.
        Near(Vector3.UnitX, parent.Transform.TransformDirection(Vector3.UnitZ));
        Near(Vector3.UnitZ, parent.Transform.InverseTransformDirection(Vector3.UnitX));
    }

    [Fact]
    public void SetParent_keeps_world_pose_or_local_pose()
    {
        var world = new World();
        var a = new GameObject(world, "a");
        a.Transform.Position = new Vector3(5, 0, 0);
        a.Transform.Rotation = VectorMath.Euler(0, 0, 45);
        var b = new GameObject(world, "b");
        b.Transform.Position = new Vector3(1, 1, 1);

        // Keeping the world pose means new local values are worked out against the turned parent,
        // so position and rotation in the world do not change.
        b.Transform.SetParent(a.Transform, worldPositionStays: true);
        Near(new Vector3(1, 1, 1), b.Transform.Position);
        Assert.True(VectorMath.Angle(Quaternion.Identity, b.Transform.Rotation) < 1e-3f);

        var c = new GameObject(world, "c");
        c.Transform.Position = new Vector3(1, 0, 0);
        // Here the old numbers are kept as local ones, so the object moves in the world: (1, 0, 0)
        // turned by 45 degrees and offset by 5 is about (5.71, 0.71, 0).
        c.Transform.SetParent(a.Transform, worldPositionStays: false);
        Near(new Vector3(1, 0, 0), c.Transform.LocalPosition);
        Near(a.Transform.TransformPoint(new Vector3(1, 0, 0)), c.Transform.Position);
    }

    [Fact]
    public void Directions_of_an_object_follow_its_rotation()
    {
        var world = new World();
        var t = new GameObject(world, "t").Transform;
        Near(Vector3.UnitZ, t.Forward);
        Near(Vector3.UnitX, t.Right);
        // A yaw of -90 swings forward to the left and leaves up alone.
        t.Rotation = VectorMath.Euler(0, -90, 0);
        Near(-Vector3.UnitX, t.Forward);
        Near(Vector3.UnitY, t.Up);
    }

    [Theory]
    [InlineData(1, 0, 0, 0, 1, 0, 0, 0, 1, 90)]
    [InlineData(0, 1, 0, 1, 0, 0, 0, 0, 1, -90)]
    [InlineData(1, 0, 0, -1, 0, 0, 0, 0, 1, 180)]
    [InlineData(0, 0, 0, 1, 0, 0, 0, 0, 1, 0)]
    public void Angle_and_SignedAngle(float ax, float ay, float az, float bx, float by, float bz, float nx, float ny, float nz, float signed)
    {
        // The sign tells on which side of the normal the cross product of a and b lies: x to y
        // about z is +90, y to x is -90. Opposite vectors have no cross product and give +180, and
        // a zero vector gives 0 instead of NaN. The unsigned angle is the same number without its
        // sign.
        var a = new Vector3(ax, ay, az);
        var b = new Vector3(bx, by, bz);
        Assert.Equal(MathF.Abs(signed), VectorMath.Angle(a, b), 3);
        Assert.Equal(signed, VectorMath.SignedAngle(a, b, new Vector3(nx, ny, nz)), 3);
    }

    [Fact]
    public void LookRotation_points_forward_along_the_direction_with_up_kept()
    {
        var q = VectorMath.LookRotation(new Vector3(0, 0, -1));
        Near(new Vector3(0, 0, -1), Vector3.Transform(Vector3.UnitZ, q));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, q));
        // The direction is not of unit length and is tilted 45 degrees upwards, so forward must
        // match its normalised form.
        var q2 = VectorMath.LookRotation(new Vector3(1, 1, 0), Vector3.UnitY);
        Near(Vector3.Normalize(new Vector3(1, 1, 0)), Vector3.Transform(Vector3.UnitZ, q2));
        // A zero direction points nowhere; the exact identity is expected, so callers need not
        // test for it first.
        Assert.Equal(Quaternion.Identity, VectorMath.LookRotation(Vector3.Zero));
    }

    [Fact]
    public void Vector_helpers_follow_engine_meanings()
    {
        // Dividing by a zero length would give NaN, so the zero vector has to come back as it is.
        Assert.Equal(Vector3.Zero, VectorMath.Normalized(Vector3.Zero));
        Near(new Vector3(0, 0, 2), VectorMath.MoveTowards(Vector3.Zero, new Vector3(0, 0, 10), 2));
        // Only 1 unit is left with a step of 2, and the result stops at the target instead of
        // overshooting to 11.
        Near(new Vector3(0, 0, 10), VectorMath.MoveTowards(new Vector3(0, 0, 9), new Vector3(0, 0, 10), 2));
        Near(new Vector3(3, 0, 4), VectorMath.ProjectOnPlane(new Vector3(3, 5, 4), Vector3.UnitY));
        Near(new Vector3(0, 0, 5), VectorMath.Lerp(Vector3.Zero, new Vector3(0, 0, 10), 0.5f));
        // The factor 3 is clamped to 1, so Lerp does not extrapolate to 30.
        Near(new Vector3(0, 0, 10), VectorMath.Lerp(Vector3.Zero, new Vector3(0, 0, 10), 3f));
        var half = VectorMath.Slerp(Quaternion.Identity, VectorMath.Euler(0, 90, 0), 0.5f);
        Assert.Equal(45f, VectorMath.Angle(Quaternion.Identity, half), 2);
        // Halves round to the even neighbour: 2.5 goes down to 2 and 3.5 goes up to 4.
        Assert.Equal(2, Mathf.RoundToInt(2.5f));
        Assert.Equal(4, Mathf.RoundToInt(3.5f));
    }

    [Fact]
    public void World_to_local_follows_a_move_of_any_ancestor_after_it_was_read()
    {
        var world = new World();
        var top = new GameObject(world, "Top");
        var mid = new GameObject("Mid", top.Transform);
        var leaf = new GameObject("Leaf", mid.Transform);
        // Reading the inverse before anything moves matters: a result remembered from this call
        // would be out of date after each change below.
        Near(new Vector3(1, 2, 3), mid.Transform.InverseTransformPoint(new Vector3(1, 2, 3)));

        // Only the grandparent of leaf moves, and mid must notice: 1 - 10 = -9 on x.
        top.Transform.Position = new Vector3(10, 0, 0);
        Near(new Vector3(-9, 2, 3), mid.Transform.InverseTransformPoint(new Vector3(1, 2, 3)));
        mid.Transform.LocalRotation = VectorMath.AngleAxis(90, Vector3.UnitY);
        // Setting a world position has to go through the fresh inverse of mid. The offset from mid
        // is (0, 0, 1), and undoing its yaw of 90 turns that into (-1, 0, 0).
        leaf.Transform.Position = new Vector3(10, 0, 1);
        Near(new Vector3(10, 0, 1), leaf.Transform.Position);
        Near(new Vector3(-1, 0, 0), leaf.Transform.LocalPosition);
        top.Transform.LocalScale = new Vector3(2, 2, 2);
        // The offset of 1 from the position at x = 10 is halved by the scale of 2.
        Near(new Vector3(0.5f, 0, 0), top.Transform.InverseTransformPoint(new Vector3(11, 0, 0)));
    }
}
