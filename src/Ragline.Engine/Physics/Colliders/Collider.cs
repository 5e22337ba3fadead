using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Ragline.Engine.Core;

namespace Ragline.Engine.Physics;

/// <summary>
/// A shape that collides or, as a trigger, reports overlaps. It belongs to the body on its object or the
/// nearest ancestor; without one it is static. Its layer and tag are its object's, read at every step.
/// Sizes are in the object's local units and follow its scale. The simulation sees its outline in the play
/// plane (x = const); its extent along the depth axis only counts towards its body's inertia.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private float _friction = 0.6f;
    private float _bounciness;
    private Vector3 _center;
    private int _group;
    private int _oneWayLayers;

    internal PhysicsWorld? Physics;
    internal int Id = -1;
    internal bool Registered;
    internal Fixture? Fixture;
    internal Rigidbody? Owner;
    internal Body? StaticBody;
    internal PlanePose? StaticPose;
    internal bool ShapeDirty = true;
    internal int LastLayer;
    internal Vector3 LastPosition;
    internal Quaternion LastRotation;
    internal readonly List<Transform> Watched = new(2);

    /// <summary>The object's up in the plane when the shape was built, in the 2D frame of the body it is built on.</summary>
    internal nkast.Aether.Physics2D.Common.Vector2 OneWayUp;

    /// <summary>The colliders this one has an ignore rule with; null when none.</summary>
    internal List<Collider>? IgnoredWith;

    /// <summary>A trigger reports overlaps and pushes nothing; default false.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Physics?.Refilter(this);
        }
    }

    /// <summary>
    /// Colliders that share a non-zero group neither push nor report each other, whatever their layers; default 0
    /// (no group). One rule for a whole set, where ignoring every pair of it would take a rule per pair.
    /// </summary>
    public int CollisionGroup
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group = value;
            Physics?.Refilter(this);
        }
    }

    /// <summary>
    /// Layers (a mask) that meet this collider from above only, as a one-way platform: a collider on one of them
    /// pushes against it only while it lies on or comes down onto its top face (the face its object's up points
    /// out of); touching from below or from the sides, or lying deep inside it, it passes through. Decided anew
    /// at every contact update. Default 0: solid from every side to every layer.
    /// </summary>
    public int OneWayLayers
    {
        get => _oneWayLayers;
        set
        {
            if (_oneWayLayers == value) return;
            _oneWayLayers = value;
            if (Owner?.Body != null) Owner.Body.Awake = true;
        }
    }

    /// <summary>Coulomb friction coefficient, default 0.6, at least 0.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _friction = value;
            if (Fixture != null) Fixture.Friction = value;
        }
    }

    /// <summary>Restitution, default 0, range 0 to 1.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 1f);
            _bounciness = value;
            if (Fixture != null) Fixture.Restitution = value;
        }
    }

    /// <summary>Offset of the shape from its object's origin, in the object's local frame.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Changed();
        }
    }

    /// <summary>The enabled body on this object or the nearest active ancestor; null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Registered && Fixture != null ? Owner : FindOwner();

    /// <summary>The point of the collider nearest to <paramref name="point"/> (world); the point itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var scale = Abs(Transform.LossyScale);
        var rot = Transform.Rotation;
        var origin = WorldCentre;
        var local = Vector3.Transform(point - origin, Quaternion.Inverse(rot));
        var closest = ClosestLocal(local, scale);
        return origin + Vector3.Transform(closest, rot);
    }

    /// <summary>The shape's centre in world space.</summary>
    internal Vector3 WorldCentre => Transform.Position + Vector3.Transform(_center * Transform.LossyScale, Transform.Rotation);

    /// <summary>The shape's outline in the plane, in the 2D frame of the body (or static body) it is built on.</summary>
    internal abstract Shape CreateShape(in BodyFrame frame);

    /// <summary>Adds the solid's volume and inertia about the depth axis through the frame's origin (unit density).</summary>
    internal abstract void AddMass(ref MassSum sum, in BodyFrame frame);

    /// <summary>Half extents along the collider's own axes, world units.</summary>
    internal abstract Vector3 HalfExtents();

    /// <summary>Nearest point to <paramref name="p"/> in the collider's frame, origin at its centre.</summary>
    internal abstract Vector3 ClosestLocal(Vector3 p, Vector3 scale);

    internal Rigidbody? FindOwner()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb != null && rb.IsActiveAndEnabled) return rb;
        }

        return null;
    }

    internal static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    /// <summary>Size or placement changed: the shape is rebuilt before the next step or query.</summary>
    protected void Changed()
    {
        ShapeDirty = true;
        Physics?.MarkStructureDirty();
    }

    protected override void OnEnable() => PhysicsWorld.For(World).Register(this);

    protected override void OnDisable() => Physics?.Unregister(this);

    internal override void ReleaseEngineState() => Physics?.ForgetIgnoreRules(this);
}
