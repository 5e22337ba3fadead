using Ragline.Engine.Core;

namespace Ragline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private float _maxLinearSpeed = 100f;
    private long _runaways;

    /// <summary>
    /// Fastest a dynamic body may move, units/s, enforced before and after every substep. Default 100; must be
    /// positive. A safety net: a body the solver throws further than this allows within a substep is held back.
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

    /// <summary>Bodies the solver threw further within one substep than <see cref="MaxLinearSpeed"/> allows, held back since the world began.</summary>
    public long RunawayBodyCount => _runaways;

    private void RecordSubstepStarts()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            rb.SubstepStartPosition = body.Position;
            rb.SubstepStartAngle = body.Rotation;
            rb.SubstepStartVelocity = body.LinearVelocity;
            rb.SubstepStartAngularVelocity = body.AngularVelocity;
        }
    }

    /// <summary>
    /// A body that moved further within a substep than the speed limit allows was thrown by the solver, not by
    /// anything in the game: it goes back to where the substep began, with the velocity it had then (capped),
    /// so the blow-up is not carried on. A body game code placed for this step is let be: its joints pulling
    /// it back from where it was put is the joints' work, not a blow-up.
    /// </summary>
    private void RepairRunaways(float h)
    {
        var reach = _maxLinearSpeed * h * 2f + 0.05f;
        var reachSq = reach * reach;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.IsKinematic || rb.PlacedStep == _stepIndex) continue;
            var body = rb.Body!;
            var moved = body.Position - rb.SubstepStartPosition;
            if (moved.LengthSquared() <= reachSq) continue;
            var start = rb.SubstepStartPosition;
            body.SetTransformIgnoreContacts(ref start, rb.SubstepStartAngle);
            body.LinearVelocity = rb.SubstepStartVelocity;
            body.AngularVelocity = rb.SubstepStartAngularVelocity;
            if (_runaways++ == 0) Log.Warning($"Physics: '{rb.GameObject.Name}' was thrown out of reach by the solver and was held back.");
        }
    }

    private void LimitSpeeds()
    {
        var maxSq = _maxLinearSpeed * _maxLinearSpeed;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.IsKinematic) continue;
            var body = rb.Body!;
            var v = body.LinearVelocity;
            var sq = v.LengthSquared();
            if (!float.IsFinite(sq)) body.LinearVelocity = default;
            else if (sq > maxSq) body.LinearVelocity = v * (_maxLinearSpeed / MathF.Sqrt(sq));
            var w = body.AngularVelocity;
            if (!float.IsFinite(w)) body.AngularVelocity = 0f;
            else if (MathF.Abs(w) > rb.MaxAngularVelocity) body.AngularVelocity = MathF.CopySign(rb.MaxAngularVelocity, w);
        }
    }

    /// <summary>Frozen y or z positions are held where the step began.</summary>
    private void HoldFrozenAxes()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (!rb.HoldsPosition || rb.IsKinematic) continue;
            var body = rb.Body!;
            var p = body.Position;
            var start = rb.StepStartPosition;
            var held = rb.MaskPlane(p - start) + start;
            if (held == p) continue;
            body.SetTransformIgnoreContacts(ref held, body.Rotation);
            body.LinearVelocity = rb.MaskPlane(body.LinearVelocity);
        }
    }
}
