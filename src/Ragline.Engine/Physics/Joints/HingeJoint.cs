using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Ragline.Engine.Physics;

/// <summary>Turns about <see cref="Joint.Axis"/> through the anchor, optionally limited and sprung towards a target angle.</summary>
public sealed class HingeJoint : Joint
{
    private bool _useLimits;
    private JointLimits _limits;
    private bool _useSpring;
    private JointSpring _spring;
    private HingeAngle? _hinge;
    private TwistAngle? _drive;

    /// <summary>Whether <see cref="Limits"/> apply; default false.</summary>
    public bool UseLimits
    {
        get => _useLimits;
        set
        {
            _useLimits = value;
            if (_hinge != null) _hinge.Limit = Range();
        }
    }

    /// <summary>Degrees, each within −180 to 180.</summary>
    public JointLimits Limits
    {
        get => _limits;
        set
        {
            _limits = value;
            if (_hinge != null) _hinge.Limit = Range();
        }
    }

    /// <summary>Whether <see cref="Spring"/> pulls towards its target angle; default false.</summary>
    public bool UseSpring
    {
        get => _useSpring;
        set
        {
            _useSpring = value;
            Rebuild();
        }
    }

    /// <summary>Spring N·m/rad and damper N·m·s/rad towards TargetPosition (degrees).</summary>
    public JointSpring Spring
    {
        get => _spring;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value.Spring);
            ArgumentOutOfRangeException.ThrowIfNegative(value.Damper);
            var retarget = value.TargetPosition != _spring.TargetPosition;
            _spring = value;
            if (retarget && _drive != null) _drive.Limit = JointSoftness.Degrees(_spring.TargetPosition, _spring.TargetPosition);
            if (Physics != null) ApplySprings(Physics.SubstepDt);
        }
    }

    /// <summary>Current angle in degrees from the pose the joint started with.</summary>
    public float Angle => _hinge != null ? (float)_hinge.Angle.Degree : 0f;

    private protected override void CreateConstraints(PhysicsWorld world, RigidBody connected, RigidBody own,
        Vector3 anchorWorld, Vector3 connectedWorld, Vector3 axisWorld)
    {
        var socket = Add<BallSocket>(world, connected, own);
        socket.Initialize(anchorWorld.ToJ());
        socket.Anchor1 = connectedWorld.ToJ();
        _hinge = Add<HingeAngle>(world, connected, own);
        _hinge.Initialize(axisWorld.ToJ(), Range());
        if (_useSpring)
        {
            var axis = axisWorld.ToJ();
            _drive = Add<TwistAngle>(world, connected, own);
            _drive.Initialize(axis, axis, JointSoftness.Degrees(_spring.TargetPosition, _spring.TargetPosition));
        }
    }

    private protected override void ForgetConstraints()
    {
        _hinge = null;
        _drive = null;
    }

    internal override void ApplySprings(float h)
    {
        if (_drive == null) return;
        if (JointSoftness.TryMap(_spring.Spring, _spring.Damper, h, Physics?.SubstepCount ?? 1, out var s, out var b))
        {
            _drive.Softness = s;
            _drive.Bias = b;
            _drive.IsEnabled = true;
        }
        else
        {
            _drive.IsEnabled = false;
        }
    }

    private AngularLimit Range()
    {
        if (!_useLimits) return AngularLimit.Full;
        var lo = Math.Clamp(_limits.Min, -180f, 180f);
        var hi = Math.Clamp(_limits.Max, -180f, 180f);
        return JointSoftness.Degrees(MathF.Min(lo, hi), MathF.Max(lo, hi));
    }
}
