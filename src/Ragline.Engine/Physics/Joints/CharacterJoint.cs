using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Ragline.Engine.Physics;

/// <summary>
/// A ball socket whose twist about <see cref="Joint.Axis"/> is limited to [low, high] and whose swing is limited
/// to ±<see cref="Swing1Limit"/> about <see cref="SwingAxis"/> and ±<see cref="Swing2Limit"/> about the third
/// axis. Limits and their springs may be changed at run time.
/// </summary>
public sealed class CharacterJoint : Joint
{
    private Vector3 _swingAxis = Vector3.UnitY;
    private SoftJointLimit _lowTwist = new(-20f);
    private SoftJointLimit _highTwist = new(70f);
    private SoftJointLimit _swing1 = new(40f);
    private SoftJointLimit _swing2 = new(40f);
    private SoftJointLimitSpring _twistSpring;
    private SoftJointLimitSpring _swingSpring;
    private BallSocket? _socket;
    private TwistAngle? _twist;
    private EllipticalConeLimit? _cone;

    /// <summary>Swing axis in this body's frame, default (0, 1, 0); must not be parallel to the axis.</summary>
    public Vector3 SwingAxis
    {
        get => _swingAxis;
        set
        {
            _swingAxis = value;
            Rebuild();
        }
    }

    /// <summary>Lowest twist, degrees, −180 to 180, default −20.</summary>
    public SoftJointLimit LowTwistLimit
    {
        get => _lowTwist;
        set
        {
            _lowTwist = value;
            UpdateLimits();
        }
    }

    /// <summary>Highest twist, degrees, −180 to 180, default 70.</summary>
    public SoftJointLimit HighTwistLimit
    {
        get => _highTwist;
        set
        {
            _highTwist = value;
            UpdateLimits();
        }
    }

    /// <summary>Swing about the swing axis either way, degrees 0 to 180, default 40.</summary>
    public SoftJointLimit Swing1Limit
    {
        get => _swing1;
        set
        {
            _swing1 = value;
            UpdateLimits();
        }
    }

    /// <summary>Swing about the third axis either way, degrees 0 to 180, default 40.</summary>
    public SoftJointLimit Swing2Limit
    {
        get => _swing2;
        set
        {
            _swing2 = value;
            UpdateLimits();
        }
    }

    /// <summary>Softness of the twist limits: spring N·m/rad, damper N·m·s/rad; a spring of 0 (default) is a hard limit.</summary>
    public SoftJointLimitSpring TwistLimitSpring
    {
        get => _twistSpring;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value.Spring);
            ArgumentOutOfRangeException.ThrowIfNegative(value.Damper);
            _twistSpring = value;
            if (Physics != null) ApplySprings(Physics.SubstepDt);
        }
    }

    /// <summary>Softness of the swing limits, as <see cref="TwistLimitSpring"/>.</summary>
    public SoftJointLimitSpring SwingLimitSpring
    {
        get => _swingSpring;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value.Spring);
            ArgumentOutOfRangeException.ThrowIfNegative(value.Damper);
            _swingSpring = value;
            if (Physics != null) ApplySprings(Physics.SubstepDt);
        }
    }

    /// <summary>Snaps this body back when its anchor drifts more than 0.1 m from the connected one; default false.</summary>
    public bool EnableProjection { get; set; }

    /// <summary>The current twist in degrees, as the limits measure it (0 before the joint starts).</summary>
    public float TwistAngle => _twist != null ? (float)_twist.Angle.Degree : 0f;

    private protected override void CreateConstraints(PhysicsWorld world, RigidBody connected, RigidBody own,
        Vector3 anchorWorld, Vector3 connectedWorld, Vector3 axisWorld)
    {
        _socket = Add<BallSocket>(world, connected, own);
        _socket.Initialize(anchorWorld.ToJ());
        _socket.Anchor1 = connectedWorld.ToJ();
        var axis = axisWorld.ToJ();
        _twist = Add<Jitter2.Dynamics.Constraints.TwistAngle>(world, connected, own);
        _twist.Initialize(axis, axis, TwistRange());
        var swing = Vector3.Normalize(Transform.TransformDirection(_swingAxis));
        var reference = Vector3.Cross(swing, axisWorld);
        if (reference.LengthSquared() < 1e-8f) reference = Vector3.Cross(Vector3.UnitY, axisWorld);
        if (reference.LengthSquared() < 1e-8f) reference = Vector3.Cross(Vector3.UnitZ, axisWorld);
        _cone = Add<EllipticalConeLimit>(world, connected, own);
        _cone.Initialize(axis, Vector3.Normalize(reference).ToJ(), SwingRange(_swing1), SwingRange(_swing2));
    }

    private protected override void ForgetConstraints()
    {
        _socket = null;
        _twist = null;
        _cone = null;
    }

    internal override void ApplySprings(float h)
    {
        if (_twist != null)
        {
            if (JointSoftness.TryMap(_twistSpring.Spring, _twistSpring.Damper, h, Physics?.SubstepCount ?? 1, out var s, out var b))
            {
                _twist.Softness = s;
                _twist.Bias = b;
            }
            else
            {
                _twist.Softness = Constraint.DefaultAngularLimitSoftness;
                _twist.Bias = Constraint.DefaultAngularLimitBias;
            }
        }

        if (_cone != null)
        {
            if (JointSoftness.TryMap(_swingSpring.Spring, _swingSpring.Damper, h, Physics?.SubstepCount ?? 1, out var s, out var b))
            {
                _cone.Softness = s;
                _cone.Bias = b;
            }
            else
            {
                _cone.Softness = Constraint.DefaultAngularLimitSoftness;
                _cone.Bias = Constraint.DefaultAngularLimitBias;
            }
        }
    }

    internal override void AfterStep()
    {
        if (EnableProjection) ProjectPosition(0.1f);
    }

    private AngularLimit TwistRange()
    {
        var lo = Math.Clamp(_lowTwist.Limit, -180f, 180f);
        var hi = Math.Clamp(_highTwist.Limit, -180f, 180f);
        return JointSoftness.Degrees(MathF.Min(lo, hi), MathF.Max(lo, hi));
    }

    private static AngularLimit SwingRange(SoftJointLimit limit) =>
        JointSoftness.Degrees(0f, Math.Clamp(MathF.Abs(limit.Limit), 0.5f, 179f));

    private void UpdateLimits()
    {
        if (_twist != null) _twist.Limit = TwistRange();
        _cone?.SetLimits(SwingRange(_swing1), SwingRange(_swing2));
    }
}
