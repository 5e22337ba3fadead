using System.Numerics;

namespace Ragline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private float _maxLinearSpeed = 100f;

    /// <summary>
    /// Fastest a dynamic body may move, units/s, enforced before and after every substep. Default 100; must be positive.
    /// Deeply interpenetrating jointed bodies can feed the solver's corrections back into each other and
    /// launch parts at thousands of units a second; the limit keeps such a tangle on screen and lets it settle.
    /// </summary>
    public float MaxLinearSpeed
    {
        get => _maxLinearSpeed;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value));
            _maxLinearSpeed = value;
        }
    }

    private void LimitSpeeds(Jitter2.TimeStep step)
    {
        var maxSq = _maxLinearSpeed * _maxLinearSpeed;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.IsKinematic) continue;
            ref var data = ref rb.Body!.Data;
            var v = data.Velocity.ToNumerics();
            var sq = v.LengthSquared();
            if (sq > maxSq) data.Velocity = (v * (_maxLinearSpeed / MathF.Sqrt(sq))).ToJ();
            var w = data.AngularVelocity.ToNumerics();
            var capped = CapAngular(w, rb.MaxAngularVelocity);
            if (capped != w) data.AngularVelocity = capped.ToJ();
        }
    }
}
