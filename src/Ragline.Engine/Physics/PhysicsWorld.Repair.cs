using System.Numerics;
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
            rb.StepStartPosition = rb.Body!.Position.ToNumerics();
            rb.StepStartRotation = rb.Body.Orientation.ToNumerics();
        }
    }

    /// <summary>
    /// The solver can turn a degenerate contact (two capsules lying exactly on top of each other in the play
    /// plane) into NaN, which would then poison every later step. A body whose state is no longer finite goes
    /// back to where it started the step, at rest.
    /// </summary>
    private void RepairNonFiniteBodies()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            ref var data = ref body.Data;
            var q = data.Orientation.ToNumerics();
            if (Finite(data.Position.ToNumerics()) && Finite(data.Velocity.ToNumerics()) && Finite(data.AngularVelocity.ToNumerics())
                && float.IsFinite(q.X + q.Y + q.Z + q.W)) continue;

            var start = rb.StepStartPosition;
            var rotation = rb.StepStartRotation;
            body.Position = (Finite(start) ? start : Vector3.Zero).ToJ();
            body.Orientation = (float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W) ? rotation : Quaternion.Identity).ToJ();
            body.Velocity = default;
            body.AngularVelocity = default;
            if (_repairs++ == 0) Log.Warning($"Physics: '{rb.GameObject.Name}' reached a non-finite state and was put back at rest.");
        }
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
