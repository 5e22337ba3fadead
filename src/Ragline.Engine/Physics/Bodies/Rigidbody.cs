using System.Numerics;
using Jitter2.Dynamics;
using Ragline.Engine.Core;

namespace Ragline.Engine.Physics;

/// <summary>
/// A simulated rigid body. Colliders on this object and on its children (down to the next body) are its
/// shapes; the body's origin is its object's origin and serves as its centre of mass. Values are in world
/// space: metres, seconds, kilograms, radians per second for angular speeds.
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

    internal RigidBody? Body;
    internal PhysicsWorld? Physics;
    internal int Id = -1;
    internal int Depth;
    internal bool MassDirty;
    internal Vector3 LastPosition;
    internal Vector3 StepStartPosition;
    internal Quaternion StepStartRotation;
    internal Vector3 SubstepStartPosition;
    internal Quaternion SubstepStartRotation;
    internal Quaternion LastRotation;
    internal Vector3 PreStepVelocity;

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
                Body.AffectedByGravity = value;
                Body.SetActivationState(true);
            }
        }
    }

    /// <summary>Moved by game code (MovePosition, MoveRotation, transform writes), not by forces; pushes dynamic bodies.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body == null) return;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value)
            {
                Body.Velocity = default;
                Body.AngularVelocity = default;
            }

            Body.SetActivationState(true);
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

    /// <summary>Sweeps fast bodies so they do not pass through thin colliders; default false.</summary>
    public bool ContinuousCollision
    {
        get => _continuous;
        set
        {
            _continuous = value;
            if (Body != null) Body.EnableCcd = value;
        }
    }

    /// <summary>
    /// World axes held fixed; default none. The stickmen freeze x position and y and z rotation to stay
    /// in the play plane. Frozen components of velocities are dropped and frozen coordinates held exactly.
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
        get => Body != null ? Body.Velocity.ToNumerics() : _velocity;
        set
        {
            CheckFinite(value);
            value = MaskLinear(value);
            _velocity = value;
            if (Body == null) return;
            Body.Velocity = value.ToJ();
            if (value != Vector3.Zero) Body.SetActivationState(true);
        }
    }

    /// <summary>Radians per second about world axes, capped by <see cref="MaxAngularVelocity"/> each step.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity.ToNumerics() : _angularVelocity;
        set
        {
            CheckFinite(value);
            value = MaskAngular(value);
            _angularVelocity = value;
            if (Body == null) return;
            Body.AngularVelocity = value.ToJ();
            if (value != Vector3.Zero) Body.SetActivationState(true);
        }
    }

    /// <summary>World position of the body; setting it teleports the body and its object.</summary>
    public Vector3 Position
    {
        get => Body != null ? Body.Position.ToNumerics() : Transform.Position;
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
        get => Body != null ? Body.Orientation.ToNumerics() : Transform.Rotation;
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
        var allowed = MotionAxes.All;
        if ((_constraints & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((_constraints & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((_constraints & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((_constraints & RigidbodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((_constraints & RigidbodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((_constraints & RigidbodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        Body!.AllowedMotion = allowed;
    }

    internal Vector3 MaskLinear(Vector3 v)
    {
        if ((_constraints & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((_constraints & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        if ((_constraints & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0f;
        return v;
    }

    internal Vector3 MaskAngular(Vector3 w)
    {
        if ((_constraints & RigidbodyConstraints.FreezeRotationX) != 0) w.X = 0f;
        if ((_constraints & RigidbodyConstraints.FreezeRotationY) != 0) w.Y = 0f;
        if ((_constraints & RigidbodyConstraints.FreezeRotationZ) != 0) w.Z = 0f;
        return w;
    }

    /// <summary>Settings kept while the body was not in a simulation, handed to a freshly made Jitter2 body.</summary>
    internal void Configure(RigidBody body)
    {
        body.Tag = this;
        body.Damping = (0f, 0f);
        body.AffectedByGravity = _useGravity;
        body.EnableCcd = _continuous;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Body = body;
        ApplyConstraints();
        body.Velocity = MaskLinear(_velocity).ToJ();
        body.AngularVelocity = MaskAngular(_angularVelocity).ToJ();
    }

    /// <summary>Keeps the velocities when the body leaves the simulation, so re-enabling resumes them.</summary>
    internal void Release()
    {
        if (Body != null)
        {
            _velocity = Body.Velocity.ToNumerics();
            _angularVelocity = Body.AngularVelocity.ToNumerics();
        }

        Body = null;
    }

    private static void CheckFinite(Vector3 v)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
            throw new ArgumentOutOfRangeException(nameof(v), v, "Vector must be finite.");
    }
}
