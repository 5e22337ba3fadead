using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ragline.Engine.Physics;

/// <summary>
/// Pulls the anchors back towards each other once they are farther apart than <see cref="MaxDistance"/> (plus
/// <see cref="Tolerance"/>) or closer than <see cref="MinDistance"/>. Without a connected body the connected
/// anchor is a world point; setting it moves the target at once. The spring is a spring-damper driven at
/// every substep, solved implicitly, so any stiffness is stable.
/// </summary>
public sealed class SpringJoint : Joint
{
    private float _spring = 10f;
    private float _damper = 0.2f;
    private float _min;
    private float _max;
    private float _tolerance = 0.025f;
    private bool _built;

    /// <summary>Newtons per metre, default 10, at least 0 (0 leaves the bodies free).</summary>
    public float Spring
    {
        get => _spring;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _spring = value;
        }
    }

    /// <summary>Newton seconds per metre, default 0.2, at least 0.</summary>
    public float Damper
    {
        get => _damper;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _damper = value;
        }
    }

    /// <summary>Metres, default 0, at least 0.</summary>
    public float MinDistance
    {
        get => _min;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _min = value;
        }
    }

    /// <summary>Metres, default 0, at least 0.</summary>
    public float MaxDistance
    {
        get => _max;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _max = value;
        }
    }

    /// <summary>Metres of slack beyond the maximum before the spring acts, default 0.025, at least 0.</summary>
    public float Tolerance
    {
        get => _tolerance;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _tolerance = value;
        }
    }

    /// <summary>Current distance between the anchors, metres.</summary>
    public float CurrentDistance
    {
        get
        {
            if (!_built) return 0f;
            Anchors(out var own, out var connected);
            return (own - connected).Length();
        }
    }

    private protected override void CreateConstraints(PhysicsWorld world, Body connected, Body own,
        AVector2 anchor, AVector2 connectedAnchor, Vector3 axisWorld)
    {
        KeepAnchors(connected, own, anchor, connectedAnchor);
        _built = true;
    }

    private protected override void ForgetConstraints() => _built = false;

    private protected override void OnConnectedAnchorChanged()
    {
        if (!_built) return;
        BuiltConnectedAnchor = ConnectedAnchor;
        if (ConnectedBody?.Body is { } cb) ConnectedLocalAnchor = cb.GetLocalPoint(ConnectedAnchorInWorld().ToPlane());
        if (Body?.Body != null) Body.Body.Awake = true;
    }

    internal override void Drive(float h)
    {
        if (!_built || _spring <= 0f || Body?.Body == null) return;
        Anchors(out var own, out var connected);
        var distance = (own - connected).Length();
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max) + _tolerance;
        var error = distance > hi ? distance - hi : distance < lo ? distance - lo : 0f;
        if (error != 0f) DriveApart(connected, own, error, _spring, _damper, h);
    }
}
