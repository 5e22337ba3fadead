using System.Numerics;
using Ragline.Engine.Core;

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

    private long _runaways;

    /// <summary>Bodies the solver threw further within one substep than <see cref="MaxLinearSpeed"/> allows, held back since the world began.</summary>
    public long RunawayBodyCount => _runaways;

    private void RecordSubstepStarts()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            rb.SubstepStartPosition = rb.Body!.Position.ToNumerics();
            rb.SubstepStartRotation = rb.Body.Orientation.ToNumerics();
        }
    }

    /// <summary>
    /// A near-degenerate constraint can hand the solver an impulse of millions, which moves a body thousands of
    /// units inside one substep before any speed limit sees it, and warm starting then repeats it every step.
    /// Such a body is held to the distance the limit allows in that substep, and its joints start cold.
    /// </summary>
    private void RepairRunaways()
    {
        var reach = _maxLinearSpeed * SubstepDt * 2f + 0.05f;
        var reachSq = reach * reach;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.IsKinematic) continue;
            var body = rb.Body!;
            var p = body.Position.ToNumerics();
            var moved = p - rb.SubstepStartPosition;
            var movedSq = moved.LengthSquared();
            if (movedSq <= reachSq) continue;
            // Keep the direction the solver chose but only as far as the speed limit allows, so that a joint
            // error it was correcting still shrinks step by step instead of being undone.
            var capped = float.IsFinite(movedSq) ? rb.SubstepStartPosition + moved * (reach / MathF.Sqrt(movedSq)) : rb.SubstepStartPosition;
            body.Position = capped.ToJ();
            var q = body.Orientation.ToNumerics();
            if (!float.IsFinite(q.X + q.Y + q.Z + q.W)) body.Orientation = rb.SubstepStartRotation.ToJ();
            var v = body.Velocity.ToNumerics();
            var vSq = v.LengthSquared();
            body.Velocity = (float.IsFinite(vSq) && vSq > 0f ? v * MathF.Min(1f, _maxLinearSpeed / MathF.Sqrt(vSq)) : Vector3.Zero).ToJ();
            if (!Finite(body.AngularVelocity.ToNumerics())) body.AngularVelocity = default;
            foreach (var c in body.Constraints) c.ResetWarmStart();
            if (_runaways++ == 0) Log.Warning($"Physics: '{rb.GameObject.Name}' was thrown out of reach by the solver and was held back.");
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
            if (!float.IsFinite(sq)) data.Velocity = default;
            else if (sq > maxSq) data.Velocity = (v * (_maxLinearSpeed / MathF.Sqrt(sq))).ToJ();
            var w = data.AngularVelocity.ToNumerics();
            var capped = CapAngular(w, rb.MaxAngularVelocity);
            if (capped != w) data.AngularVelocity = capped.ToJ();
        }
    }
}
