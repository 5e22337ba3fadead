using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Ragline.Engine.Core;

namespace Ragline.Engine.Physics;

/// <summary>
/// A simulated rigid body. Colliders on this object and on its children (down to the next body) are its
/// shapes; the body's origin is its object's origin and serves as its centre of mass. Values are in world
/// space: metres, seconds, kilograms, radians per second for angular speeds. The body lives in the play plane:
/// it keeps its depth (x), moves in y and z and turns about the depth axis; depth components of velocities,
/// forces and torques about other axes are dropped. The rest of its object's rotation is kept as given.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private float _maxAngularVelocity = 7f;
    private bool _continuous;
    private RigidbodyConstraints _constraints;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    internal Body? Body;
    internal PhysicsWorld? Physics;
    internal int Id = -1;
    internal int HierarchyDepth;
    internal bool MassDirty;
    internal readonly PlanePose Pose = new();
    internal float Inertia = 1f;
    internal float InverseMass = 1f;
    internal float InverseInertia;
    internal Vector3 LastPosition;
    internal Quaternion LastRotation;
    internal AVector2 StepStartPosition;
    internal float StepStartAngle;
    internal AVector2 SubstepStartPosition;
    internal float SubstepStartAngle;
    internal AVector2 SubstepStartVelocity;
    internal float SubstepStartAngularVelocity;
    internal Vector3 PreStepVelocity;

    /// <summary>The step in which game code last placed the body; its joints may pull it far within that step.</summary>
    internal long PlacedStep = -1;

    /// <summary>This body's transform and its ancestors, whose pose writes the physics world listens to.</summary>
    internal readonly List<Transform> Watched = new(4);

    /// <summary>Kilograms, default 1, must be positive.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "Mass must be finite.");
            _mass = value;
            MassDirty = true;
            Physics?.MarkStructureDirty();
        }
    }

    /// <summary>Linear damping per second, default 0, at least 0: velocity is scaled by max(0, 1 − drag·dt) each step.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _drag = value;
        }
    }

    /// <summary>Angular damping per second, default 0.05, at least 0, applied like <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _angularDrag = value;
        }
    }

    /// <summary>Whether the world's gravity accelerates this body; default true.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body != null)
            {
                Body.IgnoreGravity = !value;
                Body.Awake = true;
            }
        }
    }

    /// <summary>
    /// True while the body rests asleep (only in a world that allows sleeping); any force, velocity or pose
    /// change wakes it.
    /// </summary>
    public bool IsSleeping => Body is { Awake: false };

    /// <summary>Moved by game code (MovePosition, MoveRotation, transform writes), not by forces; pushes dynamic bodies.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body == null) return;
            Body.BodyType = value ? BodyType.Kinematic : BodyType.Dynamic;
            if (value)
            {
                Body.LinearVelocity = AVector2.Zero;
                Body.AngularVelocity = 0f;
            }

            Physics?.ApplyMass(this);
            Body.Awake = true;
        }
    }

    /// <summary>Cap on the angular speed in radians per second, default 7, must be positive.</summary>
    public float MaxAngularVelocity
    {
        get => _maxAngularVelocity;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _maxAngularVelocity = value;
        }
    }

    /// <summary>
    /// Sweeps the body between steps so that it does not pass through thin colliders when fast; default false.
    /// Sweeping is most of the simulation's cost, so only weapons, thrown objects and the like should ask for it.
    /// </summary>
    public bool ContinuousCollision
    {
        get => _continuous;
        set
        {
            _continuous = value;
            if (Body == null) return;
            Body.IsBullet = value;
            Body.IgnoreCCD = !value;
        }
    }

    /// <summary>
    /// World axes held fixed; default none. Every body already keeps its depth and turns about the depth axis
    /// only; freezing y or z position or x rotation holds that coordinate exactly and drops that velocity.
    /// </summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            if ((value & ~RigidbodyConstraints.FreezeAll) != 0) throw new ArgumentOutOfRangeException(nameof(value));
            _constraints = value;
            if (Body != null) ApplyConstraints();
        }
    }

    /// <summary>Metres per second, world.</summary>
    public Vector3 Velocity
    {
        get => Body != null ? Body.LinearVelocity.ToWorld() : _velocity;
        set
        {
            CheckFinite(value);
            value = MaskLinear(value);
            _velocity = value;
            if (Body == null) return;
            Body.LinearVelocity = value.ToPlane();
            if (value != Vector3.Zero) Body.Awake = true;
        }
    }

    /// <summary>Radians per second about world axes (only x turns the body), capped by <see cref="MaxAngularVelocity"/> each step.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? new Vector3(Body.AngularVelocity, 0f, 0f) : _angularVelocity;
        set
        {
            CheckFinite(value);
            value = MaskAngular(value);
            _angularVelocity = value;
            if (Body == null) return;
            Body.AngularVelocity = value.X;
            if (value.X != 0f) Body.Awake = true;
        }
    }

    /// <summary>World position of the body; setting it teleports the body and its object.</summary>
    public Vector3 Position
    {
        get => Body != null ? Pose.Position(Body.Position) : Transform.Position;
        set
        {
            CheckFinite(value);
            Transform.Position = value;
            Physics?.Teleport(this);
        }
    }

    /// <summary>World rotation of the body; setting it teleports the body and its object.</summary>
    public Quaternion Rotation
    {
        get => Body != null ? Pose.Rotation(Body.Rotation) : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            Physics?.Teleport(this);
        }
    }

    /// <summary>The body's origin in world space (its shapes are placed around it).</summary>
    public Vector3 WorldCenterOfMass => Position;

    /// <summary>Velocity of a world point moving with the body: v + ω × (p − origin).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - Position);

    protected override void OnEnable() => PhysicsWorld.For(World).Register(this);

    protected override void OnDisable() => Physics?.Unregister(this);

    internal void ApplyConstraints()
    {
        Body!.FixedRotation = (_constraints & RigidbodyConstraints.FreezeRotationX) != 0;
        Physics?.ApplyMass(this);
    }

    internal bool HoldsPosition => (_constraints & (RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezePositionZ)) != 0;

    internal Vector3 MaskLinear(Vector3 v)
    {
        if ((_constraints & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((_constraints & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        if ((_constraints & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0f;
        return v;
    }

    internal AVector2 MaskPlane(AVector2 v)
    {
        if ((_constraints & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        if ((_constraints & RigidbodyConstraints.FreezePositionZ) != 0) v.X = 0f;
        return v;
    }

    internal Vector3 MaskAngular(Vector3 w)
    {
        if ((_constraints & RigidbodyConstraints.FreezeRotationX) != 0) w.X = 0f;
        if ((_constraints & RigidbodyConstraints.FreezeRotationY) != 0) w.Y = 0f;
        if ((_constraints & RigidbodyConstraints.FreezeRotationZ) != 0) w.Z = 0f;
        return w;
    }

    /// <summary>Settings kept while the body was not in a simulation, handed to a freshly made 2D body.</summary>
    internal void Configure(Body body)
    {
        body.Tag = this;
        body.LinearDamping = 0f;
        body.AngularDamping = 0f;
        body.IgnoreGravity = !_useGravity;
        body.IsBullet = _continuous;
        body.IgnoreCCD = !_continuous;
        body.BodyType = _isKinematic ? BodyType.Kinematic : BodyType.Dynamic;
        body.SleepingAllowed = Physics?.AllowSleeping ?? false;
        Body = body;
        body.FixedRotation = (_constraints & RigidbodyConstraints.FreezeRotationX) != 0;
        body.LinearVelocity = MaskLinear(_velocity).ToPlane();
        body.AngularVelocity = MaskAngular(_angularVelocity).X;
    }

    /// <summary>Keeps the velocities when the body leaves the simulation, so re-enabling resumes them.</summary>
    internal void Release()
    {
        if (Body != null)
        {
            _velocity = Body.LinearVelocity.ToWorld();
            _angularVelocity = new Vector3(Body.AngularVelocity, 0f, 0f);
        }

        Body = null;
    }

    private static void CheckFinite(Vector3 v)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
            throw new ArgumentOutOfRangeException(nameof(v), v, "Vector must be finite.");
    }
}
