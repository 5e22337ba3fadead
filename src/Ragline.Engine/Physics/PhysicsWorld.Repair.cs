using Ragline.Engine.Core;

namespace Ragline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private long _repairs;

    /// <summary>Bodies put back where they started a step after the solver left them in a non-finite state.</summary>
    public long RepairedBodyCount => _repairs;

    private void RecordStepStarts()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            rb.StepStartPosition = rb.Body!.Position;
            rb.StepStartAngle = rb.Body.Rotation;
        }
    }

    /// <summary>
    /// A degenerate contact or constraint can turn a body's state into NaN, which would then poison every later
    /// substep and the broad phase with it. A body whose state is no longer finite goes back to where it started
    /// the step, at rest, before the next substep runs.
    /// </summary>
    private void RepairNonFiniteBodies()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            var p = body.Position;
            var v = body.LinearVelocity;
            if (float.IsFinite(p.X + p.Y + v.X + v.Y + body.Rotation + body.AngularVelocity)) continue;

            var start = rb.StepStartPosition;
            if (!float.IsFinite(start.X + start.Y)) start = default;
            var angle = float.IsFinite(rb.StepStartAngle) ? rb.StepStartAngle : 0f;
            body.SetTransformIgnoreContacts(ref start, angle);
            body.LinearVelocity = default;
            body.AngularVelocity = 0f;
            if (_repairs++ == 0) Log.Warning($"Physics: '{rb.GameObject.Name}' reached a non-finite state and was put back at rest.");
        }
    }
}
