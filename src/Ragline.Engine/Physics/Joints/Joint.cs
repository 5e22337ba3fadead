using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Ragline.Engine.Core;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ragline.Engine.Physics;

/// <summary>
/// Holds the body on this object to <see cref="ConnectedBody"/> or, without one, to the world. Joined bodies
/// do not collide with each other unless <see cref="EnableCollision"/> is set. Disabling or destroying the
/// component releases the bodies. Angles are measured from the relative pose the bodies have when the joint
/// starts (or is rebuilt after a change of body, anchor, axis or motion); positive angles turn this body about
/// the axis by the right-hand rule relative to the connected body. In the play plane only turns about the depth
/// axis exist: a limit on an axis that lies in the plane holds nothing, and springs act about the depth axis as
/// spring-dampers driven at every substep (torque / stiffness is the bend at rest, whatever the substeps).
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
    private readonly List<AJoint> _constraints = new(2);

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

    /// <summary>Creates the 2D joints once both bodies are in the simulation.</summary>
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
        var a = _connectedBody?.Body ?? world.Anchor;
        var b = rb.Body;
        var axisWorld = Vector3.Normalize(rb.Transform.TransformDirection(_axis));
        try
        {
            CreateConstraints(world, a, b, anchorWorld.ToPlane(), connectedWorld.ToPlane(), axisWorld);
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
            if (_constraints[i].World != null) world.Aether.Remove(_constraints[i]);
        }

        _constraints.Clear();
        ForgetConstraints();
    }

    internal virtual void AfterStep()
    {
    }

    /// <summary>Before each substep of <paramref name="h"/> seconds: springs and drives push.</summary>
    internal virtual void Drive(float h)
    {
    }

    /// <summary>After each substep: limits the 2D engine has no joint for are held.</summary>
    internal virtual void AfterSubstep()
    {
    }

    private protected abstract void CreateConstraints(PhysicsWorld world, Body connected, Body own,
        AVector2 anchor, AVector2 connectedAnchor, Vector3 axisWorld);

    private protected abstract void ForgetConstraints();

    private protected T Add<T>(PhysicsWorld world, T joint) where T : AJoint
    {
        joint.CollideConnected = _enableCollision;
        world.Aether.Add(joint);
        _constraints.Add(joint);
        return joint;
    }

    private protected Vector3 ConnectedAnchorInWorld() =>
        _connectedBody != null ? _connectedBody.Transform.TransformPoint(BuiltConnectedAnchor) : BuiltConnectedAnchor;

    private protected virtual void OnConnectedAnchorChanged() => Rebuild();

    /// <summary>A structural setting changed: rebuild from the current poses at the next step.</summary>
    private protected void Rebuild()
    {
        if (Built && Physics != null) Release(Physics);
    }

    /// <summary>The depth axis component of a world axis: +1 or −1 when it is the depth axis, 0 when it lies in the plane.</summary>
    private protected static float DepthSign(Vector3 axisWorld) => MathF.Abs(axisWorld.X) < 0.5f ? 0f : MathF.Sign(axisWorld.X);

    /// <summary>
    /// Pushes the relative turn of the two bodies (about +x, radians) back towards zero <paramref name="error"/> as a
    /// spring of <paramref name="spring"/> N·m/rad and a damper of <paramref name="damper"/> N·m·s/rad, solved
    /// implicitly over the substep so that any stiffness is stable. Each body turns about the pin: its angular
    /// momentum and inertia about the anchor are what the spring works with, and the spring's couple changes
    /// that momentum alike about any point.
    /// </summary>
    private protected void DriveTurn(float error, float spring, float damper, float h)
    {
        var own = Body;
        if (own?.Body == null || Asleep) return;
        var other = _connectedBody;
        var bodyA = other?.Body;
        Anchors(out var anchor, out _);
        // The pin moves with both bodies (weighted by mass), or stands still on the world.
        var pinVelocity = AVector2.Zero;
        if (bodyA != null && other!.InverseMass > 0f)
        {
            var vb = PointVelocity(own.Body, anchor) * own.Mass;
            var va = PointVelocity(bodyA, anchor) * other.Mass;
            pinVelocity = (va + vb) / (own.Mass + other.Mass);
        }
        else if (bodyA != null)
        {
            pinVelocity = PointVelocity(bodyA, anchor);
        }

        var (wB, invB) = AboutPin(own, anchor, pinVelocity);
        var (wA, invA) = bodyA != null ? AboutPin(other!, anchor, pinVelocity) : (0f, 0f);
        var inv = invA + invB;
        if (inv <= 0f) return;
        var w = wB - wA;
        var mass = 1f / inv;
        var target = (mass * w - h * spring * error) / (mass + h * (damper + h * spring));
        var impulse = mass * (target - w);
        own.Body.AngularVelocity += own.InverseInertia * impulse;
        if (bodyA != null) bodyA.AngularVelocity -= other!.InverseInertia * impulse;
    }

    /// <summary>
    /// Both bodies sleep (or this one does, held to the world): a spring or drive leaves them be, as the 2D
    /// engine's own motors do, until a touch or a push wakes them.
    /// </summary>
    private protected bool Asleep => Body?.Body is { Awake: false } && _connectedBody?.Body is null or { Awake: false };

    /// <summary>A body's turning rate about <paramref name="anchor"/> (its angular momentum there over its inertia there) and that inertia's inverse.</summary>
    private static (float Rate, float Inverse) AboutPin(Rigidbody rb, AVector2 anchor, AVector2 pinVelocity)
    {
        var body = rb.Body!;
        if (rb.InverseInertia <= 0f) return (body.AngularVelocity, 0f);
        var r = body.Position - anchor;
        var v = body.LinearVelocity - pinVelocity;
        var inertia = rb.Inertia + rb.Mass * r.LengthSquared();
        var momentum = rb.Inertia * body.AngularVelocity + rb.Mass * PlaneConvert.Cross(r, v);
        return (momentum / inertia, 1f / inertia);
    }

    /// <summary>As <see cref="DriveTurn"/>, along the line between two anchors (2D, world): a spring in N/m, a damper in N·s/m.</summary>
    private protected void DriveApart(AVector2 anchorA, AVector2 anchorB, float error, float spring, float damper, float h)
    {
        var own = Body;
        if (own?.Body == null || Asleep) return;
        var other = _connectedBody;
        var bodyB = own.Body;
        var bodyA = other?.Body;
        var d = anchorB - anchorA;
        var len = d.Length();
        if (len < 1e-6f) return;
        var n = d / len;
        var rA = bodyA != null ? anchorA - bodyA.Position : AVector2.Zero;
        var rB = anchorB - bodyB.Position;
        var crA = rA.X * n.Y - rA.Y * n.X;
        var crB = rB.X * n.Y - rB.Y * n.X;
        var invMA = bodyA != null ? other!.InverseMass : 0f;
        var invIA = bodyA != null ? other!.InverseInertia : 0f;
        var inv = invMA + own.InverseMass + invIA * crA * crA + own.InverseInertia * crB * crB;
        if (inv <= 0f) return;
        var vB = bodyB.LinearVelocity + new AVector2(-bodyB.AngularVelocity * rB.Y, bodyB.AngularVelocity * rB.X);
        var vA = bodyA != null ? bodyA.LinearVelocity + new AVector2(-bodyA.AngularVelocity * rA.Y, bodyA.AngularVelocity * rA.X) : AVector2.Zero;
        var v = PlaneConvert.Dot(vB - vA, n);
        var mass = 1f / inv;
        var target = (mass * v - h * spring * error) / (mass + h * (damper + h * spring));
        var impulse = mass * (target - v);
        bodyB.LinearVelocity += n * (own.InverseMass * impulse);
        bodyB.AngularVelocity += own.InverseInertia * crB * impulse;
        if (bodyA == null || invMA + invIA <= 0f) return;
        bodyA.LinearVelocity -= n * (invMA * impulse);
        bodyA.AngularVelocity -= invIA * crA * impulse;
    }

    private static AVector2 PointVelocity(Body body, AVector2 point)
    {
        var r = point - body.Position;
        return body.LinearVelocity + new AVector2(-body.AngularVelocity * r.Y, body.AngularVelocity * r.X);
    }

    /// <summary>This body's anchor and the connected anchor in the plane, as the bodies stand.</summary>
    private protected void Anchors(out AVector2 own, out AVector2 connected)
    {
        own = Body!.Body!.GetWorldPoint(OwnLocalAnchor);
        connected = _connectedBody?.Body is { } cb ? cb.GetWorldPoint(ConnectedLocalAnchor) : BuiltConnectedAnchor.ToPlane();
    }

    /// <summary>Anchors in the 2D bodies' own frames, set when the joint is built.</summary>
    private protected AVector2 OwnLocalAnchor;
    private protected AVector2 ConnectedLocalAnchor;

    /// <summary>Records the anchors in the bodies' frames; joints call it as they build.</summary>
    private protected void KeepAnchors(Body connected, Body own, AVector2 anchor, AVector2 connectedAnchor)
    {
        OwnLocalAnchor = own.GetLocalPoint(anchor);
        ConnectedLocalAnchor = connected.GetLocalPoint(connectedAnchor);
    }

    /// <summary>Pulls this body back when its anchor has drifted more than <paramref name="maxDistance"/> from the connected anchor.</summary>
    private protected void ProjectPosition(float maxDistance)
    {
        if (Body?.Body == null) return;
        Anchors(out var own, out var target);
        var error = target - own;
        var len = error.Length();
        if (len <= maxDistance || len < 1e-9f) return;
        var p = Body.Body.Position + Body.MaskPlane(error * (1f - maxDistance / len));
        Body.Body.SetTransformIgnoreContacts(ref p, Body.Body.Rotation);
    }
}
