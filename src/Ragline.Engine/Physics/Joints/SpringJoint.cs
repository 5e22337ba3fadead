using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Ragline.Engine.Physics;

/// <summary>
/// Pulls the anchors back towards each other once they are farther apart than <see cref="MaxDistance"/> (plus
/// <see cref="Tolerance"/>) or closer than <see cref="MinDistance"/>. Without a connected body the connected
/// anchor is a world point; setting it moves the target at once.
/// </summary>
public sealed class SpringJoint : Joint
{
    private float _spring = 10f;
    private float _damper = 0.2f;
    private float _min;
    private float _max;
    private float _tolerance = 0.025f;
    private DistanceLimit? _limit;

    /// <summary>Newtons per metre, default 10, at least 0 (0 leaves the bodies free).</summary>
    public float Spring
    {
        get => _spring;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _spring = value;
            if (Physics != null) ApplySprings(Physics.SubstepDt);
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
            if (Physics != null) ApplySprings(Physics.SubstepDt);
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
            UpdateRange();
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
            UpdateRange();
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
            UpdateRange();
        }
    }

    /// <summary>Current distance between the anchors, metres.</summary>
    public float CurrentDistance => _limit != null ? _limit.Distance : 0f;

    private protected override void CreateConstraints(PhysicsWorld world, RigidBody connected, RigidBody own,
        Vector3 anchorWorld, Vector3 connectedWorld, Vector3 axisWorld)
    {
        _limit = Add<DistanceLimit>(world, connected, own);
        _limit.Initialize(connectedWorld.ToJ(), anchorWorld.ToJ(), Range());
        _limit.TargetDistance = 0f;
    }

    private protected override void ForgetConstraints() => _limit = null;

    private protected override void OnConnectedAnchorChanged()
    {
        if (_limit == null) return;
        BuiltConnectedAnchor = ConnectedAnchor;
        _limit.Anchor1 = ConnectedAnchorInWorld().ToJ();
        Body?.Body?.SetActivationState(true);
    }

    internal override void ApplySprings(float h)
    {
        if (_limit == null) return;
        if (JointSoftness.TryMap(_spring, _damper, h, Physics?.SubstepCount ?? 1, out var s, out var b))
        {
            _limit.IsEnabled = true;
            _limit.Softness = s;
            _limit.Bias = b;
        }
        else
        {
            _limit.IsEnabled = false;
        }
    }

    private LinearLimit Range()
    {
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max) + _tolerance;
        return LinearLimit.FromMinMax(lo, hi);
    }

    private void UpdateRange() => Rebuild();
}
