using System.Numerics;
using Jitter2.Dynamics;
using Ragline.Engine.Core;
using JConstraint = Jitter2.Dynamics.Constraints.Constraint;

namespace Ragline.Engine.Physics;

/// <summary>
/// Holds the body on this object to <see cref="ConnectedBody"/> or, without one, to the world. Joined bodies
/// do not collide with each other unless <see cref="EnableCollision"/> is set. Disabling or destroying the
/// component releases the bodies. Angles are measured from the relative pose the bodies have when the joint
/// starts (or is rebuilt after a change of body, anchor, axis or motion); positive angles turn this body about
/// the axis by the right-hand rule relative to the connected body.
/// </summary>
public abstract class Joint : Component
{
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private Vector3 _connectedAnchor;
    private bool _autoConfigure = true;
    private bool _enableCollision;
    private Vector3 _axis = Vector3.UnitX;
    private Rigidbody? _pairedBody;
    private Rigidbody? _pairedConnected;
    private readonly List<JConstraint> _constraints = new(3);

    internal PhysicsWorld? Physics;
    internal Rigidbody? Body;
    internal bool Built;

    /// <summary>Local anchor on the connected body (or a world point for the world), as built.</summary>
    private protected Vector3 BuiltConnectedAnchor;

    /// <summary>The other body, or null for the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            if (_connectedBody == value) return;
            _connectedBody = value;
            Rebuild();
        }
    }

    /// <summary>Where the joint holds this body, in this body's local frame.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            Rebuild();
        }
    }

    /// <summary>
    /// Where the joint holds the connected body, in its local frame, or a world point without one. With
    /// <see cref="AutoConfigureConnectedAnchor"/> it is derived from <see cref="Anchor"/> when the joint starts.
    /// </summary>
    public Vector3 ConnectedAnchor
    {
        get => _connectedAnchor;
        set
        {
            _connectedAnchor = value;
            _autoConfigure = false;
            if (Built) OnConnectedAnchorChanged();
        }
    }

    /// <summary>Default true: the connected anchor is placed where the anchor is when the joint starts.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConfigure;
        set
        {
            _autoConfigure = value;
            Rebuild();
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other; default false.</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set
        {
            _enableCollision = value;
            Rebuild();
        }
    }

    /// <summary>Primary axis (hinge axis, twist axis) in this body's local frame, default (1, 0, 0); must not be zero.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set
        {
            if (value.LengthSquared() < 1e-12f) throw new ArgumentOutOfRangeException(nameof(value), "Axis must not be zero.");
            _axis = value;
            Rebuild();
        }
    }

    /// <summary>Where the joint holds this body, in world space at the body's simulated pose; null while the joint is not in the simulation.</summary>
    public Vector3? WorldAnchor => Built && Body != null ? PointOn(Body, _anchor) : null;

    /// <summary>
    /// Where the joint holds the connected body (or the world point it holds this body to), in world space;
    /// null while the joint is not in the simulation. Its distance from <see cref="WorldAnchor"/> is how far
    /// the joint has come apart.
    /// </summary>
    public Vector3? ConnectedWorldAnchor =>
        !Built ? null : _connectedBody != null ? PointOn(_connectedBody, BuiltConnectedAnchor) : BuiltConnectedAnchor;

    private static Vector3 PointOn(Rigidbody rb, Vector3 local) =>
        rb.Position + Vector3.Transform(local * rb.Transform.LossyScale, rb.Rotation);

    protected override void OnEnable() => PhysicsWorld.For(World).Register(this);

    protected override void OnDisable() => Physics?.Unregister(this);

    /// <summary>Creates the Jitter2 constraints once both bodies are in the simulation.</summary>
    internal void Build(PhysicsWorld world)
    {
        if (Built) return;
        var rb = GetComponent<Rigidbody>();
        if (rb?.Body == null) return;
        if (_connectedBody != null && _connectedBody.Body == null) return;
        Body = rb;
        var anchorWorld = rb.Transform.TransformPoint(_anchor);
        if (_autoConfigure)
        {
            _connectedAnchor = _connectedBody != null ? _connectedBody.Transform.InverseTransformPoint(anchorWorld) : anchorWorld;
        }

        BuiltConnectedAnchor = _connectedAnchor;
        var connectedWorld = ConnectedAnchorInWorld();
        var b1 = _connectedBody?.Body ?? world.Jitter.NullBody;
        var b2 = rb.Body;
        var axisWorld = Vector3.Normalize(rb.Transform.TransformDirection(_axis));
        try
        {
            CreateConstraints(world, b1, b2, anchorWorld, connectedWorld, axisWorld);
            ApplySprings(world.SubstepDt);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            RemoveConstraints(world);
            return;
        }

        if (!_enableCollision && _connectedBody != null)
        {
            world.AddJointPair(rb, _connectedBody);
            _pairedBody = rb;
            _pairedConnected = _connectedBody;
        }

        Built = true;
    }

    internal void Release(PhysicsWorld world)
    {
        if (!Built) return;
        RemoveConstraints(world);
        if (_pairedBody != null)
        {
            world.RemoveJointPair(_pairedBody, _pairedConnected);
            _pairedBody = _pairedConnected = null;
        }

        Built = false;
        Body = null;
        world.MarkStructureDirty();
    }

    private void RemoveConstraints(PhysicsWorld world)
    {
        for (var i = 0; i < _constraints.Count; i++)
        {
            if (_constraints[i].IsValid) world.Jitter.Remove(_constraints[i]);
        }

        _constraints.Clear();
        ForgetConstraints();
    }

    internal virtual void AfterStep()
    {
    }

    /// <summary>Re-reads spring settings into the constraints; <paramref name="h"/> is the substep in seconds.</summary>
    internal virtual void ApplySprings(float h)
    {
    }

    private protected abstract void CreateConstraints(PhysicsWorld world, RigidBody connected, RigidBody own,
        Vector3 anchorWorld, Vector3 connectedWorld, Vector3 axisWorld);

    private protected abstract void ForgetConstraints();

    private protected T Add<T>(PhysicsWorld world, RigidBody connected, RigidBody own) where T : JConstraint, new()
    {
        var c = world.Jitter.CreateConstraint<T>(connected, own);
        _constraints.Add(c);
        return c;
    }

    private protected Vector3 ConnectedAnchorInWorld() =>
        _connectedBody != null ? _connectedBody.Transform.TransformPoint(BuiltConnectedAnchor) : BuiltConnectedAnchor;

    private protected virtual void OnConnectedAnchorChanged() => Rebuild();

    /// <summary>A structural setting changed: rebuild from the current poses at the next step.</summary>
    private protected void Rebuild()
    {
        if (Built && Physics != null) Release(Physics);
    }

    /// <summary>Pulls this body back when its anchor has drifted more than <paramref name="maxDistance"/> from the connected anchor.</summary>
    private protected void ProjectPosition(float maxDistance)
    {
        if (Body?.Body == null) return;
        var own = Body.Body;
        var anchorWorld = own.Position.ToNumerics() + Vector3.Transform(_anchor * Body.Transform.LossyScale, own.Orientation.ToNumerics());
        Vector3 target;
        if (_connectedBody?.Body is { } cb)
            target = cb.Position.ToNumerics() + Vector3.Transform(BuiltConnectedAnchor * _connectedBody.Transform.LossyScale, cb.Orientation.ToNumerics());
        else
            target = BuiltConnectedAnchor;
        var error = target - anchorWorld;
        var len = error.Length();
        if (len <= maxDistance || len < 1e-9f) return;
        var shift = error * (1f - maxDistance / len);
        ref var data = ref own.Data;
        data.Position = (own.Position.ToNumerics() + Body.MaskLinear(shift)).ToJ();
    }
}
