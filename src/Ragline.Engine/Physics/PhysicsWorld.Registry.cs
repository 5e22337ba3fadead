using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Ragline.Engine.Physics;

// Which components take part, and how their Jitter2 bodies and shapes are kept in step with them.
public sealed partial class PhysicsWorld
{
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<Joint> _joints = new();
    private readonly List<ConstantForce> _constantForces = new();
    private readonly Dictionary<ulong, Collider> _shapeOwners = new();
    private readonly List<Rigidbody> _bodiesByDepth = new();
    private bool _structureDirty;
    private int _nextBodyId;
    private int _nextColliderId;

    internal void MarkStructureDirty() => _structureDirty = true;

    internal void Register(Rigidbody rb)
    {
        if (rb.Body != null) return;
        if (rb.Id < 0) rb.Id = _nextBodyId++;
        rb.Physics = this;
        var body = _jitter.CreateRigidBody();
        rb.Configure(body);
        var t = rb.Transform;
        body.Position = t.Position.ToJ();
        body.Orientation = t.Rotation.ToJ();
        rb.LastPosition = t.Position;
        rb.LastRotation = t.Rotation;
        rb.MassDirty = true;
        _bodies.Add(rb);
        _structureDirty = true;
    }

    internal void Unregister(Rigidbody rb)
    {
        if (rb.Body == null) return;
        for (var i = 0; i < _joints.Count; i++)
        {
            var j = _joints[i];
            if (j.Body == rb || j.ConnectedBody == rb) j.Release(this);
        }

        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Owner == rb) DetachShape(c, removeFromBody: false);
        }

        var body = rb.Body;
        rb.Release();
        _jitter.Remove(body);
        _bodies.Remove(rb);
        _structureDirty = true;
    }

    internal void Register(Collider c)
    {
        if (c.Registered) return;
        if (c.Id < 0) c.Id = _nextColliderId++;
        c.Physics = this;
        c.Registered = true;
        c.ShapeDirty = true;
        _colliders.Add(c);
        _structureDirty = true;
    }

    internal void Unregister(Collider c)
    {
        if (!c.Registered) return;
        DetachShape(c, removeFromBody: true);
        c.Registered = false;
        _colliders.Remove(c);
        _structureDirty = true;
    }

    internal void Register(Joint j)
    {
        if (_joints.Contains(j)) return;
        j.Physics = this;
        _joints.Add(j);
        _structureDirty = true;
    }

    internal void Unregister(Joint j)
    {
        j.Release(this);
        _joints.Remove(j);
    }

    internal void Register(ConstantForce f)
    {
        if (!_constantForces.Contains(f)) _constantForces.Add(f);
    }

    internal void Unregister(ConstantForce f) => _constantForces.Remove(f);

    internal Collider? ColliderOf(RigidBodyShape shape) => _shapeOwners.GetValueOrDefault(shape.ShapeId);

    /// <summary>Game code placed the body: move it there now, keeping its velocity.</summary>
    internal void Teleport(Rigidbody rb)
    {
        if (rb.Body == null) return;
        var t = rb.Transform;
        rb.Body.Position = t.Position.ToJ();
        rb.Body.Orientation = t.Rotation.ToJ();
        rb.LastPosition = t.Position;
        rb.LastRotation = t.Rotation;
    }

    /// <summary>Brings bodies, shapes and joints up to date with the components; cheap when nothing changed.</summary>
    internal void SyncStructure()
    {
        if (!_structureDirty) return;
        _structureDirty = false;

        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var owner = c.FindOwner();
            if (owner != null && owner.Body == null) owner = null;
            if (!c.ShapeDirty && owner == c.Owner && c.Shape != null) continue;
            DetachShape(c, removeFromBody: true);
            AttachShape(c, owner);
        }

        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (!rb.MassDirty || rb.Body == null) continue;
            rb.MassDirty = false;
            rb.Body.SetMassInertia(rb.Mass);
            ApplyMaterial(rb);
            rb.Body.SetActivationState(true);
        }

        for (var i = 0; i < _joints.Count; i++) _joints[i].Build(this);

        _bodiesByDepth.Clear();
        _bodiesByDepth.AddRange(_bodies);
        for (var i = 0; i < _bodiesByDepth.Count; i++) _bodiesByDepth[i].Depth = DepthOf(_bodiesByDepth[i]);
        _bodiesByDepth.Sort(DepthOrder.Instance);
    }

    private static int DepthOf(Rigidbody rb)
    {
        var d = 0;
        for (var t = rb.Transform.Parent; t != null; t = t.Parent) d++;
        return d;
    }

    private void AttachShape(Collider c, Rigidbody? owner)
    {
        var t = c.Transform;
        var lossy = t.LossyScale;
        var shape = c.CreateShape(Collider.Abs(lossy), out var shapeRotation);
        var centre = t.Position + Vector3.Transform(c.Center * lossy, t.Rotation);
        RigidBody body;
        Vector3 relPos;
        Quaternion relRot;
        if (owner != null)
        {
            body = owner.Body!;
            var bt = owner.Transform;
            var inv = Quaternion.Inverse(bt.Rotation);
            relPos = Vector3.Transform(centre - bt.Position, inv);
            relRot = Quaternion.Normalize(inv * t.Rotation * shapeRotation);
        }
        else
        {
            body = c.StaticBody ??= _jitter.CreateRigidBody();
            body.MotionType = MotionType.Static;
            body.Tag = c;
            body.Position = t.Position.ToJ();
            body.Orientation = t.Rotation.ToJ();
            c.LastPosition = t.Position;
            c.LastRotation = t.Rotation;
            relPos = Vector3.Transform(centre - t.Position, Quaternion.Inverse(t.Rotation));
            relRot = shapeRotation;
        }

        RigidBodyShape placed = shape;
        var moved = relPos.LengthSquared() > 1e-12f;
        var turned = MathF.Abs(MathF.Abs(relRot.W) - 1f) > 1e-7f;
        if (moved || turned)
        {
            var m = JMatrix.CreateFromQuaternion(relRot.ToJ());
            var p = relPos.ToJ();
            placed = new TransformedShape(shape, p, m);
        }

        body.AddShape(placed, MassInertiaUpdateMode.Preserve);
        _shapeOwners[placed.ShapeId] = c;
        c.Shape = placed;
        c.Owner = owner;
        c.ShapeDirty = false;
        if (owner != null) owner.MassDirty = true;
        else ApplyMaterial(c, body);
    }

    private void DetachShape(Collider c, bool removeFromBody)
    {
        if (c.Shape == null) return;
        _shapeOwners.Remove(c.Shape.ShapeId);
        if (removeFromBody && c.Shape.RigidBody != null)
        {
            if (c.Owner != null)
            {
                c.Owner.Body?.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
                c.Owner.MassDirty = true;
            }
            else if (c.StaticBody != null)
            {
                c.StaticBody.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
            }
        }

        if (c.Owner == null && c.StaticBody != null)
        {
            _jitter.Remove(c.StaticBody);
            c.StaticBody = null;
        }

        c.Shape = null;
        c.Owner = null;
        c.ShapeDirty = true;
    }

    private void ApplyMaterial(Rigidbody rb)
    {
        // Jitter2 keeps friction and restitution per body: a body with several colliders uses their mean.
        float friction = 0f, bounce = 0f;
        var n = 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Owner != rb) continue;
            friction += c.Friction;
            bounce += c.Bounciness;
            n++;
        }

        if (n == 0) return;
        rb.Body!.Friction = friction / n;
        rb.Body.Restitution = bounce / n;
    }

    private static void ApplyMaterial(Collider c, RigidBody body)
    {
        body.Friction = c.Friction;
        body.Restitution = c.Bounciness;
    }

    private void SyncPosesIn()
    {
        for (var i = 0; i < _bodiesByDepth.Count; i++)
        {
            var rb = _bodiesByDepth[i];
            var t = rb.Transform;
            var p = t.Position;
            var r = t.Rotation;
            if (p == rb.LastPosition && r == rb.LastRotation) continue;
            rb.Body!.Position = p.ToJ();
            rb.Body.Orientation = r.ToJ();
            rb.LastPosition = p;
            rb.LastRotation = r;
        }

        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Owner != null || c.StaticBody == null) continue;
            var t = c.Transform;
            var p = t.Position;
            var r = t.Rotation;
            if (p == c.LastPosition && r == c.LastRotation) continue;
            c.StaticBody.Position = p.ToJ();
            c.StaticBody.Orientation = r.ToJ();
            c.LastPosition = p;
            c.LastRotation = r;
        }
    }

    private void ApplyConstantForces()
    {
        for (var i = 0; i < _constantForces.Count; i++) _constantForces[i].Apply();
    }

    private void PrepareBodies(float dt)
    {
        var invDt = 1f / dt;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            if (rb.IsKinematic)
            {
                PrepareKinematic(rb, body, invDt);
                continue;
            }

            if (rb.HasMoveTarget || rb.HasRotationTarget)
            {
                if (rb.HasMoveTarget) body.Position = rb.MoveTarget.ToJ();
                if (rb.HasRotationTarget) body.Orientation = rb.RotationTarget.ToJ();
                rb.HasMoveTarget = rb.HasRotationTarget = false;
            }

            ref var data = ref body.Data;
            var v = data.Velocity.ToNumerics();
            var w = data.AngularVelocity.ToNumerics();
            var pending = rb.PendingDv != Vector3.Zero || rb.PendingDw != Vector3.Zero || rb.PendingAngularImpulse != Vector3.Zero;
            if (pending)
            {
                v += rb.PendingDv;
                w += rb.PendingDw;
                if (rb.PendingAngularImpulse != Vector3.Zero)
                    w += JitterConvert.Mul(data.InverseInertiaWorld, rb.PendingAngularImpulse);
                rb.PendingDv = rb.PendingDw = rb.PendingAngularImpulse = Vector3.Zero;
                body.SetActivationState(true);
            }

            v *= MathF.Max(0f, 1f - rb.Drag * dt);
            w *= MathF.Max(0f, 1f - rb.AngularDrag * dt);
            w = CapAngular(w, rb.MaxAngularVelocity);
            v = rb.MaskLinear(v);
            w = rb.MaskAngular(w);
            data.Velocity = v.ToJ();
            data.AngularVelocity = w.ToJ();
            rb.PreStepVelocity = v;
        }
    }

    private static void PrepareKinematic(Rigidbody rb, RigidBody body, float invDt)
    {
        rb.PendingDv = rb.PendingDw = rb.PendingAngularImpulse = Vector3.Zero;
        if (rb.HasMoveTarget)
        {
            body.Velocity = ((rb.MoveTarget - body.Position.ToNumerics()) * invDt).ToJ();
            body.SetActivationState(true);
        }

        if (rb.HasRotationTarget)
        {
            var current = body.Orientation.ToNumerics();
            var delta = Quaternion.Normalize(rb.RotationTarget * Quaternion.Inverse(current));
            if (delta.W < 0f) delta = -delta;
            var sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
            var w = Vector3.Zero;
            if (sinHalf > 1e-7f)
            {
                var angle = 2f * MathF.Atan2(sinHalf, delta.W);
                w = new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle * invDt);
            }

            body.AngularVelocity = w.ToJ();
            body.SetActivationState(true);
        }

        rb.PreStepVelocity = body.Velocity.ToNumerics();
    }

    private static Vector3 CapAngular(Vector3 w, float max)
    {
        var sq = w.LengthSquared();
        return sq > max * max ? w * (max / MathF.Sqrt(sq)) : w;
    }

    private void FinishBodies()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            if (rb.IsKinematic)
            {
                // A move lasts one step: the body stops at its target unless moved again.
                if (rb.HasMoveTarget)
                {
                    body.Velocity = default;
                    rb.HasMoveTarget = false;
                }

                if (rb.HasRotationTarget)
                {
                    body.AngularVelocity = default;
                    rb.HasRotationTarget = false;
                }

                continue;
            }

            ref var data = ref body.Data;
            var w = data.AngularVelocity.ToNumerics();
            var capped = CapAngular(w, rb.MaxAngularVelocity);
            if (capped != w) data.AngularVelocity = capped.ToJ();
        }

        for (var i = 0; i < _joints.Count; i++) _joints[i].AfterStep();
    }

    private void WritePosesOut()
    {
        for (var i = 0; i < _bodiesByDepth.Count; i++)
        {
            var rb = _bodiesByDepth[i];
            var body = rb.Body!;
            var t = rb.Transform;
            t.SetPositionAndRotation(body.Position.ToNumerics(), body.Orientation.ToNumerics());
            rb.LastPosition = t.Position;
            rb.LastRotation = t.Rotation;
        }
    }

    private sealed class DepthOrder : IComparer<Rigidbody>
    {
        public static readonly DepthOrder Instance = new();

        public int Compare(Rigidbody? a, Rigidbody? b) =>
            a!.Depth != b!.Depth ? a.Depth.CompareTo(b.Depth) : a.Id.CompareTo(b.Id);
    }
}
