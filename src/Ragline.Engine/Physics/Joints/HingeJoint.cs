using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ragline.Engine.Physics;

/// <summary>
/// Turns about <see cref="Joint.Axis"/> through the anchor, optionally limited and sprung towards a target angle.
/// In the play plane a hinge about the depth axis is a pin; a hinge about an axis in the plane cannot turn at all.
/// </summary>
public sealed class HingeJoint : Joint
{
    private bool _useLimits;
    private JointLimits _limits;
    private bool _useSpring;
    private JointSpring _spring;
    private RevoluteJoint? _pin;
    private float _sign = 1f;

    /// <summary>Whether <see cref="Limits"/> apply; default false.</summary>
    public bool UseLimits
    {
        get => _useLimits;
        set
        {
            _useLimits = value;
            UpdateLimits();
        }
    }

    /// <summary>Degrees, each within −180 to 180.</summary>
    public JointLimits Limits
    {
        get => _limits;
        set
        {
            _limits = value;
            UpdateLimits();
        }
    }

    /// <summary>Whether <see cref="Spring"/> pulls towards its target angle; default false.</summary>
    public bool UseSpring
    {
        get => _useSpring;
        set => _useSpring = value;
    }

    /// <summary>Spring N·m/rad and damper N·m·s/rad towards TargetPosition (degrees).</summary>
    public JointSpring Spring
    {
        get => _spring;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value.Spring);
            ArgumentOutOfRangeException.ThrowIfNegative(value.Damper);
            _spring = value;
        }
    }

    /// <summary>Current angle in degrees from the pose the joint started with.</summary>
    public float Angle => _pin != null && _sign != 0f ? _sign * _pin.JointAngle * (180f / MathF.PI) : 0f;

    private protected override void CreateConstraints(PhysicsWorld world, Body connected, Body own,
        AVector2 anchor, AVector2 connectedAnchor, Vector3 axisWorld)
    {
        _sign = DepthSign(axisWorld);
        KeepAnchors(connected, own, anchor, connectedAnchor);
        _pin = Add(world, new RevoluteJoint(connected, own, connectedAnchor, anchor, true));
        UpdateLimits();
    }

    private protected override void ForgetConstraints() => _pin = null;

    internal override void Drive(float h)
    {
        if (_pin == null || !_useSpring || _sign == 0f || _spring.Spring <= 0f) return;
        var target = _sign * _spring.TargetPosition * (MathF.PI / 180f);
        DriveTurn(_pin.JointAngle - target, _spring.Spring, _spring.Damper, h);
    }

    private void UpdateLimits()
    {
        if (_pin == null) return;
        if (_sign == 0f)
        {
            _pin.SetLimits(0f, 0f);
            _pin.LimitEnabled = true;
            return;
        }

        if (!_useLimits)
        {
            _pin.LimitEnabled = false;
            return;
        }

        var a = Math.Clamp(_limits.Min, -180f, 180f);
        var b = Math.Clamp(_limits.Max, -180f, 180f);
        var lo = MathF.Min(a, b) * (MathF.PI / 180f);
        var hi = MathF.Max(a, b) * (MathF.PI / 180f);
        if (_sign < 0f) (lo, hi) = (-hi, -lo);
        _pin.SetLimits(lo, hi);
        _pin.LimitEnabled = true;
    }
}
