using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Ragline.Engine.Physics;

/// <summary>
/// A joint whose three linear and three angular axes are each locked, limited or free. The axes are
/// <see cref="Joint.Axis"/> (x), <see cref="SecondaryAxis"/> (y) and their cross product (z), in this body's
/// frame. A limited linear axis keeps the anchors within ±<see cref="LinearLimit"/> metres along it. Angular x is
/// the twist (limited to [low, high] degrees); angular y and z are swings (limited to ± their limit).
/// Changing a motion or axis rebuilds the joint from the current poses.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    private ConfigurableJointMotion _x = ConfigurableJointMotion.Free, _y = ConfigurableJointMotion.Free, _z = ConfigurableJointMotion.Free;
    private ConfigurableJointMotion _ax = ConfigurableJointMotion.Free, _ay = ConfigurableJointMotion.Free, _az = ConfigurableJointMotion.Free;
    private SoftJointLimit _lowX, _highX, _limitY, _limitZ, _linear;
    private Vector3 _secondary = Vector3.UnitY;

    public ConfigurableJointMotion XMotion { get => _x; set { _x = value; Rebuild(); } }
    public ConfigurableJointMotion YMotion { get => _y; set { _y = value; Rebuild(); } }
    public ConfigurableJointMotion ZMotion { get => _z; set { _z = value; Rebuild(); } }
    public ConfigurableJointMotion AngularXMotion { get => _ax; set { _ax = value; Rebuild(); } }
    public ConfigurableJointMotion AngularYMotion { get => _ay; set { _ay = value; Rebuild(); } }
    public ConfigurableJointMotion AngularZMotion { get => _az; set { _az = value; Rebuild(); } }

    /// <summary>Lower twist limit about the primary axis, degrees (−180 to 180).</summary>
    public SoftJointLimit LowAngularXLimit { get => _lowX; set { _lowX = value; Rebuild(); } }

    /// <summary>Upper twist limit about the primary axis, degrees (−180 to 180).</summary>
    public SoftJointLimit HighAngularXLimit { get => _highX; set { _highX = value; Rebuild(); } }

    /// <summary>Swing limit about the secondary axis, degrees (0 to 180).</summary>
    public SoftJointLimit AngularYLimit { get => _limitY; set { _limitY = value; Rebuild(); } }

    /// <summary>Swing limit about the third axis, degrees (0 to 180).</summary>
    public SoftJointLimit AngularZLimit { get => _limitZ; set { _limitZ = value; Rebuild(); } }

    /// <summary>Metres the anchors may part along each limited linear axis, at least 0.</summary>
    public SoftJointLimit LinearLimit { get => _linear; set { _linear = value; Rebuild(); } }

    /// <summary>Secondary axis in this body's frame, default (0, 1, 0); must not be parallel to the axis.</summary>
    public Vector3 SecondaryAxis { get => _secondary; set { _secondary = value; Rebuild(); } }

    /// <summary>Whether the body is snapped back when its anchor drifts beyond <see cref="ProjectionDistance"/>.</summary>
    public JointProjectionMode ProjectionMode { get; set; }

    /// <summary>Metres of anchor error beyond which projection snaps the body back; default 0.1, at least 0.</summary>
    public float ProjectionDistance { get; set; } = 0.1f;

    /// <summary>Degrees of angular error tolerated by projection; default 180 (rotation is not projected).</summary>
    public float ProjectionAngle { get; set; } = 180f;

    private protected override void CreateConstraints(PhysicsWorld world, RigidBody connected, RigidBody own,
        Vector3 anchorWorld, Vector3 connectedWorld, Vector3 axisWorld)
    {
        var x = axisWorld;
        var y = Transform.TransformDirection(_secondary);
        y -= x * Vector3.Dot(x, y);
        if (y.LengthSquared() < 1e-8f) y = Vector3.Cross(x, MathF.Abs(x.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ);
        y = Vector3.Normalize(y);
        var z = Vector3.Cross(x, y);

        var a1 = connectedWorld.ToJ();
        var a2 = anchorWorld.ToJ();
        if (_x == ConfigurableJointMotion.Locked && _y == ConfigurableJointMotion.Locked && _z == ConfigurableJointMotion.Locked)
        {
            var socket = Add<BallSocket>(world, connected, own);
            socket.Initialize(a2);
            socket.Anchor1 = a1;
        }
        else
        {
            AddLinear(world, connected, own, x, _x, a1, a2);
            AddLinear(world, connected, own, y, _y, a1, a2);
            AddLinear(world, connected, own, z, _z, a1, a2);
        }

        var lockedAll = _ax == ConfigurableJointMotion.Locked && _ay == ConfigurableJointMotion.Locked && _az == ConfigurableJointMotion.Locked;
        if (lockedAll)
        {
            Add<FixedAngle>(world, connected, own).Initialize();
            return;
        }

        if (_ay == ConfigurableJointMotion.Locked && _az == ConfigurableJointMotion.Locked)
        {
            var hinge = Add<HingeAngle>(world, connected, own);
            hinge.Initialize(x.ToJ(), _ax == ConfigurableJointMotion.Free ? AngularLimit.Full : TwistRange());
            return;
        }

        if (_ax != ConfigurableJointMotion.Free)
        {
            var twist = Add<TwistAngle>(world, connected, own);
            twist.Initialize(x.ToJ(), x.ToJ(), _ax == ConfigurableJointMotion.Locked ? AngularLimit.Fixed : TwistRange());
        }

        if (_ay != ConfigurableJointMotion.Free || _az != ConfigurableJointMotion.Free)
        {
            // Turning about y tips the primary axis along z, and turning about z tips it along y.
            var cone = Add<EllipticalConeLimit>(world, connected, own);
            cone.Initialize(x.ToJ(), z.ToJ(), SwingRange(_ay, _limitY), SwingRange(_az, _limitZ));
        }
    }

    private protected override void ForgetConstraints()
    {
    }

    internal override void AfterStep()
    {
        if (ProjectionMode == JointProjectionMode.PositionAndRotation) ProjectPosition(MathF.Max(0f, ProjectionDistance));
    }

    private void AddLinear(PhysicsWorld world, RigidBody connected, RigidBody own, Vector3 axis, ConfigurableJointMotion motion,
        Jitter2.LinearMath.JVector a1, Jitter2.LinearMath.JVector a2)
    {
        if (motion == ConfigurableJointMotion.Free) return;
        var plane = Add<PointOnPlane>(world, connected, own);
        var l = MathF.Abs(_linear.Limit);
        plane.Initialize(axis.ToJ(), a1, a2,
            motion == ConfigurableJointMotion.Locked ? Jitter2.Dynamics.Constraints.LinearLimit.Fixed : Jitter2.Dynamics.Constraints.LinearLimit.FromMinMax(-l, l));
    }

    private AngularLimit TwistRange()
    {
        var lo = Math.Clamp(_lowX.Limit, -180f, 180f);
        var hi = Math.Clamp(_highX.Limit, -180f, 180f);
        return JointSoftness.Degrees(MathF.Min(lo, hi), MathF.Max(lo, hi));
    }

    private static AngularLimit SwingRange(ConfigurableJointMotion motion, SoftJointLimit limit) => motion switch
    {
        ConfigurableJointMotion.Locked => JointSoftness.Degrees(0f, 0.5f),
        ConfigurableJointMotion.Limited => JointSoftness.Degrees(0f, Math.Clamp(MathF.Abs(limit.Limit), 0.5f, 179f)),
        _ => JointSoftness.Degrees(0f, 179f),
    };
}
