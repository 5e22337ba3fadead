using System.Numerics;
using Jitter2.Collision;
using Ragline.Engine.Core;
using JWorld = Jitter2.World;

namespace Ragline.Engine.Physics;

/// <summary>
/// The rigid-body simulation of one <see cref="World"/> on Jitter2, stepped single-threaded once per fixed step
/// right after FixedUpdate; contact and trigger callbacks follow each step. Bodies, colliders and joints join
/// it when their components are enabled and leave it when disabled or destroyed; changes made between steps
/// or inside callbacks take effect at the next step.
/// </summary>
public sealed partial class PhysicsWorld : IPhysicsStepper
{
    private readonly JWorld _jitter;
    private readonly List<IDynamicTreeProxy> _proxies = new();
    private long _stepIndex;
    private int _substeps = 1;
    private bool _contactsCollected;

    private PhysicsWorld(World world)
    {
        Owner = world;
        _jitter = new JWorld();
        _jitter.Gravity = new Vector3(0f, -9.81f, 0f).ToJ();
        _jitter.BroadPhaseFilter = new PairFilter(this);
        _jitter.NarrowPhaseFilter = null;
        // Sleeping islands do not wake reliably when a contact is taken away under them (ignore rules,
        // disabled colliders), so bodies stay awake unless a scene opts in.
        _jitter.AllowDeactivation = false;
        _jitter.PreSubStep += OnSubStep;
        _jitter.PostSubStep += AfterSubStep;
        _layerMasks = new int[Layers.Count];
        Array.Fill(_layerMasks, Layers.All);
    }

    /// <summary>After each substep: hold back bodies the solver threw out of reach, then cap speeds.</summary>
    private void AfterSubStep(Jitter2.TimeStep step)
    {
        RepairRunaways();
        LimitSpeeds(step);
    }

    /// <summary>
    /// Before each substep speeds are capped and start poses kept. Contacts are read at the first substep,
    /// right after collision detection: Jitter2 breaks a contact point once the bodies slide more than a
    /// few hundredths of a unit along it, so a fast slide would otherwise have lost its contacts (and its
    /// callbacks) by the end of the step.
    /// </summary>
    private void OnSubStep(Jitter2.TimeStep step)
    {
        LimitSpeeds(step);
        RecordSubstepStarts();
        if (_contactsCollected) return;
        _contactsCollected = true;
        CollectContacts();
    }

    /// <summary>The game world this simulation belongs to.</summary>
    public World Owner { get; }

    /// <summary>The underlying Jitter2 world, for the physics layer and its benchmarks only.</summary>
    internal JWorld Jitter => _jitter;

    /// <summary>Steps taken so far.</summary>
    public long StepCount => _stepIndex;

    /// <summary>The physics world of <paramref name="world"/>, created and installed as its stepper on first use.</summary>
    public static PhysicsWorld For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Physics is PhysicsWorld existing) return existing;
        if (world.Physics != null) throw new InvalidOperationException("The world already has another physics stepper.");
        var created = new PhysicsWorld(world);
        world.Physics = created;
        return created;
    }

    /// <summary>m/s², world, default (0, −9.81, 0).</summary>
    public Vector3 Gravity
    {
        get => _jitter.Gravity.ToNumerics();
        set => _jitter.Gravity = value.ToJ();
    }

    /// <summary>Solver substeps per step, default 1, range 1 to 64. More substeps make stiff joint chains steadier.</summary>
    public int SubstepCount
    {
        get => _substeps;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 64);
            _substeps = value;
            _jitter.SubstepCount = value;
            for (var i = 0; i < _joints.Count; i++) _joints[i].ApplySprings(SubstepDt);
        }
    }

    /// <summary>Velocity iterations (at least 1) and relaxation iterations (at least 0) per substep; default (6, 4).</summary>
    public (int Solver, int Relaxation) SolverIterations
    {
        get => _jitter.SolverIterations;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value.Solver, 1);
            ArgumentOutOfRangeException.ThrowIfNegative(value.Relaxation);
            _jitter.SolverIterations = value;
        }
    }

    /// <summary>
    /// Whether resting bodies may fall asleep until something touches or pushes them; default false. With
    /// sleeping on, taking a contact away from a sleeping body (an ignore rule, a disabled collider) may leave it
    /// hanging until something wakes it.
    /// </summary>
    public bool AllowSleeping
    {
        get => _jitter.AllowDeactivation;
        set => _jitter.AllowDeactivation = value;
    }

    /// <summary>Seconds per solver substep at the world's fixed step.</summary>
    internal float SubstepDt => Owner.Time.FixedDeltaTime / _substeps;

    /// <summary>Advances the simulation by <paramref name="dt"/> seconds, writes poses back and delivers callbacks.</summary>
    public void Step(float dt)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(dt);
        try
        {
            SyncStructure();
            SyncPosesIn();
            ApplyConstantForces();
            PrepareBodies(dt);
            _contactsCollected = false;
            _stepIndex++;
            RecordStepStarts();
            try
            {
                _jitter.Step(dt, multiThread: false);
            }
            finally
            {
                RepairNonFiniteBodies();
            }

            FinishBodies();
            WritePosesOut();
            if (!_contactsCollected) CollectContacts();
            RemoveStaleArbiters();
            CollectTriggers();
        }
        catch (Exception e)
        {
            // A broken body or shape must not take the battle down; the step's callbacks still run.
            Log.Exception(e);
        }

        DeliverEvents();
    }
}
