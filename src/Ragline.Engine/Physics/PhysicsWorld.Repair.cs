using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private long _repairs;

    /// <summary>Bodies put back to their last good pose after the solver produced a non-finite state.</summary>
    public long RepairedBodyCount => _repairs;

    /// <summary>
    /// The solver can turn a degenerate contact (two capsules lying exactly on top of each other in the
    /// play plane) into NaN, which would then poison every later step. A body whose pose or velocity is no
    /// longer finite goes back to the pose its transform still holds from the last good step, at rest.
    /// </summary>
    private void RepairNonFiniteBodies()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            ref var data = ref body.Data;
            var p = data.Position.ToNumerics();
            var q = data.Orientation.ToNumerics();
            var v = data.Velocity.ToNumerics();
            var w = data.AngularVelocity.ToNumerics();
            if (Finite(p) && Finite(v) && Finite(w) && float.IsFinite(q.X + q.Y + q.Z + q.W)) continue;

            var t = rb.Transform;
            var pose = t.Position;
            var rotation = t.Rotation;
            body.Position = (Finite(pose) ? pose : Vector3.Zero).ToJ();
            body.Orientation = (float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W) ? rotation : Quaternion.Identity).ToJ();
            body.Velocity = default;
            body.AngularVelocity = default;
            if (_repairs++ == 0) Log.Warning($"Physics: '{rb.GameObject.Name}' reached a non-finite state and was put back at rest.");
        }
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
