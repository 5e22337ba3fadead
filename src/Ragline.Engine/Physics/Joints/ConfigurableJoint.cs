using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ragline.Engine.Physics;

/// <summary>
/// A joint whose three linear and three angular axes are each locked, limited or free. The axes are
/// <see cref="Joint.Axis"/> (x), <see cref="SecondaryAxis"/> (y) and their cross product (z), in this body's
/// frame. A limited linear axis keeps the anchors within ±<see cref="LinearLimit"/> metres along it. Angular x is
/// the twist (limited to [low, high] degrees); angular y and z are swings (limited to ± their limit).
/// Changing a motion or axis rebuilds the joint from the current poses. In the play plane only the axes that lie
/// in it move bodies and only the angular axis along the depth axis turns them: with every linear axis locked it
/// is a pin (with that angle locked, limited or free); otherwise the limited and locked linear axes are held at
/// every substep.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    private ConfigurableJointMotion _x = ConfigurableJointMotion.Free, _y = ConfigurableJointMotion.Free, _z = ConfigurableJointMotion.Free;
    private ConfigurableJointMotion _ax = ConfigurableJointMotion.Free, _ay = ConfigurableJointMotion.Free, _az = ConfigurableJointMotion.Free;
    private SoftJointLimit _lowX, _highX, _limitY, _limitZ, _linear;
    private Vector3 _secondary = Vector3.UnitY;
    private RevoluteJoint? _pin;
    private readonly LinearHold[] _holds = new LinearHold[3];
    private int _holdCount;

    private struct LinearHold
    {
        public AVector2 Axis;
        public float Limit;
    }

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

    private protected override void CreateConstraints(PhysicsWorld world, Body connected, Body own,
        AVector2 anchor, AVector2 connectedAnchor, Vector3 axisWorld)
    {
        var x = axisWorld;
        var y = Transform.TransformDirection(_secondary);
        y -= x * Vector3.Dot(x, y);
        if (y.LengthSquared() < 1e-8f) y = Vector3.Cross(x, MathF.Abs(x.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ);
        y = Vector3.Normalize(y);
        var z = Vector3.Cross(x, y);
        KeepAnchors(connected, own, anchor, connectedAnchor);

        _holdCount = 0;
        var allLocked = true;
        AddHold(own, x, _x, ref allLocked);
        AddHold(own, y, _y, ref allLocked);
        AddHold(own, z, _z, ref allLocked);

        // The angular axis nearest the depth axis is the one that turns in the plane.
        var (motion, along, lo, hi) = (_ax, x.X, _lowX.Limit, _highX.Limit);
        if (MathF.Abs(y.X) > MathF.Abs(along)) (motion, along, lo, hi) = (_ay, y.X, -MathF.Abs(_limitY.Limit), MathF.Abs(_limitY.Limit));
        if (MathF.Abs(z.X) > MathF.Abs(along)) (motion, along, lo, hi) = (_az, z.X, -MathF.Abs(_limitZ.Limit), MathF.Abs(_limitZ.Limit));
        lo = Math.Clamp(lo, -180f, 180f) * (MathF.PI / 180f);
        hi = Math.Clamp(hi, -180f, 180f) * (MathF.PI / 180f);
        if (lo > hi) (lo, hi) = (hi, lo);
        if (along < 0f) (lo, hi) = (-hi, -lo);
        if (MathF.Abs(along) < 0.5f) motion = ConfigurableJointMotion.Locked;

        if (allLocked)
        {
            _holdCount = 0;
            _pin = Add(world, new RevoluteJoint(connected, own, connectedAnchor, anchor, true));
            if (motion == ConfigurableJointMotion.Free) return;
            if (motion == ConfigurableJointMotion.Locked) lo = hi = 0f;
            _pin.SetLimits(lo, hi);
            _pin.LimitEnabled = true;
            return;
        }

        if (motion == ConfigurableJointMotion.Locked)
        {
            var angle = Add(world, new AngleJoint(connected, own));
            angle.TargetAngle = own.Rotation - connected.Rotation;
        }
    }

    private void AddHold(Body own, Vector3 axis, ConfigurableJointMotion motion, ref bool allLocked)
    {
        var inPlane = axis.ToPlane();
        if (inPlane.LengthSquared() < 0.01f) return;
        if (motion != ConfigurableJointMotion.Locked) allLocked = false;
        if (motion == ConfigurableJointMotion.Free) return;
        // Held along the axis as it turns with this body.
        var local = own.GetLocalVector(PlaneConvert.Unit(inPlane));
        _holds[_holdCount++] = new LinearHold { Axis = local, Limit = motion == ConfigurableJointMotion.Locked ? 0f : MathF.Abs(_linear.Limit) };
    }

    private protected override void ForgetConstraints()
    {
        _pin = null;
        _holdCount = 0;
    }

    internal override void AfterSubstep()
    {
        if (_holdCount == 0 || Body?.Body == null) return;
        var own = Body.Body;
        var other = ConnectedBody?.Body;
        var wA = other != null ? ConnectedBody!.InverseMass : 0f;
        var wB = Body.InverseMass;
        if (wA + wB <= 0f) return;
        for (var i = 0; i < _holdCount; i++)
        {
            Anchors(out var anchor, out var connected);
            var axis = own.GetWorldVector(_holds[i].Axis);
            var along = PlaneConvert.Dot(anchor - connected, axis);
            var limit = _holds[i].Limit;
            if (MathF.Abs(along) <= limit) continue;
            var excess = along - MathF.CopySign(limit, along);
            var p = own.Position - axis * (excess * wB / (wA + wB));
            own.SetTransformIgnoreContacts(ref p, own.Rotation);
            var outward = PlaneConvert.Dot(own.LinearVelocity - (other?.LinearVelocity ?? AVector2.Zero), axis) * MathF.Sign(excess);
            if (outward > 0f) own.LinearVelocity -= axis * (MathF.Sign(excess) * outward * wB / (wA + wB));
            if (other == null || wA <= 0f) continue;
            var q = other.Position + axis * (excess * wA / (wA + wB));
            other.SetTransformIgnoreContacts(ref q, other.Rotation);
            if (outward > 0f) other.LinearVelocity += axis * (MathF.Sign(excess) * outward * wA / (wA + wB));
        }
    }

    internal override void AfterStep()
    {
        if (ProjectionMode == JointProjectionMode.PositionAndRotation) ProjectPosition(MathF.Max(0f, ProjectionDistance));
    }
}
