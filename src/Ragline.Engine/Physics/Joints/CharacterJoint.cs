using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ragline.Engine.Physics;

/// <summary>
/// A ball socket whose twist about <see cref="Joint.Axis"/> is limited to [low, high] and whose swing is limited
/// to ±<see cref="Swing1Limit"/> about <see cref="SwingAxis"/> and ±<see cref="Swing2Limit"/> about the third
/// axis. Limits and their springs may be changed at run time. In the play plane it is a pin at the anchor whose
/// bend is limited by whichever of the three limits is about the depth axis; a limit with a spring gives way
/// as that spring beyond its range instead of stopping hard.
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
    private RevoluteJoint? _pin;
    private BendAxis _bend;
    private float _sign = 1f;

    private enum BendAxis
    {
        None,
        Twist,
        Swing1,
        Swing2,
    }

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
            UpdateLimits();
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
            UpdateLimits();
        }
    }

    /// <summary>Snaps this body back when its anchor drifts more than 0.1 m from the connected one; default false.</summary>
    public bool EnableProjection { get; set; }

    /// <summary>The current twist in degrees, as the limits measure it (0 before the joint starts, and when the twist axis lies in the plane).</summary>
    public float TwistAngle => _pin != null && _bend == BendAxis.Twist ? _sign * _pin.JointAngle * (180f / MathF.PI) : 0f;

    private protected override void CreateConstraints(PhysicsWorld world, Body connected, Body own,
        AVector2 anchor, AVector2 connectedAnchor, Vector3 axisWorld)
    {
        var swing = Vector3.Normalize(Transform.TransformDirection(_swingAxis));
        var third = Vector3.Cross(axisWorld, swing);
        third = third.LengthSquared() > 1e-8f ? Vector3.Normalize(third) : Vector3.Zero;
        // The bend in the plane is the turn about the depth axis: the limit about the axis closest to it holds it.
        var (bend, along) = (BendAxis.Twist, axisWorld.X);
        if (MathF.Abs(swing.X) > MathF.Abs(along)) (bend, along) = (BendAxis.Swing1, swing.X);
        if (MathF.Abs(third.X) > MathF.Abs(along)) (bend, along) = (BendAxis.Swing2, third.X);
        _bend = MathF.Abs(along) < 0.5f ? BendAxis.None : bend;
        _sign = along < 0f ? -1f : 1f;
        KeepAnchors(connected, own, anchor, connectedAnchor);
        _pin = Add(world, new RevoluteJoint(connected, own, connectedAnchor, anchor, true));
        UpdateLimits();
    }

    private protected override void ForgetConstraints()
    {
        _pin = null;
        _bend = BendAxis.None;
    }

    internal override void Drive(float h)
    {
        if (_pin == null || _bend == BendAxis.None) return;
        var spring = _bend == BendAxis.Twist ? _twistSpring : _swingSpring;
        if (spring.Spring <= 0f) return;
        Range(out var lo, out var hi);
        var angle = _pin.JointAngle;
        var error = angle < lo ? angle - lo : angle > hi ? angle - hi : 0f;
        if (error != 0f) DriveTurn(error, spring.Spring, spring.Damper, h);
    }

    internal override void AfterStep()
    {
        if (EnableProjection) ProjectPosition(0.1f);
    }

    /// <summary>The range about +x, radians.</summary>
    private void Range(out float lo, out float hi)
    {
        switch (_bend)
        {
            case BendAxis.Twist:
            {
                var a = Math.Clamp(_lowTwist.Limit, -180f, 180f);
                var b = Math.Clamp(_highTwist.Limit, -180f, 180f);
                lo = MathF.Min(a, b);
                hi = MathF.Max(a, b);
                if (_sign < 0f) (lo, hi) = (-hi, -lo);
                break;
            }
            case BendAxis.Swing1:
                hi = Math.Clamp(MathF.Abs(_swing1.Limit), 0f, 180f);
                lo = -hi;
                break;
            default:
                hi = Math.Clamp(MathF.Abs(_swing2.Limit), 0f, 180f);
                lo = -hi;
                break;
        }

        lo *= MathF.PI / 180f;
        hi *= MathF.PI / 180f;
    }

    private void UpdateLimits()
    {
        if (_pin == null) return;
        if (_bend == BendAxis.None)
        {
            _pin.LimitEnabled = false;
            return;
        }

        var spring = _bend == BendAxis.Twist ? _twistSpring : _swingSpring;
        Range(out var lo, out var hi);
        _pin.SetLimits(lo, hi);
        _pin.LimitEnabled = spring.Spring <= 0f;
    }
}
