using System.Diagnostics;
using System.Numerics;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using SolverIterations = nkast.Aether.Physics2D.Dynamics.SolverIterations;
using World = Ragline.Engine.Core.World;
using Ragline.Engine.Core;
using ASettings = nkast.Aether.Physics2D.Settings;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Ragline.Engine.Physics;

/// <summary>
/// The rigid-body simulation of one <see cref="World"/>, in the play plane on a 2D engine (Aether.Physics2D),
/// stepped single-threaded once per fixed step right after FixedUpdate; contact and trigger callbacks follow
/// each step. Bodies, colliders and joints join it when their components are enabled and leave it when
/// disabled or destroyed; changes made between steps or inside callbacks take effect at the next step.
/// </summary>
public sealed partial class PhysicsWorld : IPhysicsStepper
{
    private AWorld _aether;
    private Body _anchor;
    private bool _afresh;
    private SolverIterations _iterations;
    private (int Solver, int Relaxation) _solverIterations = (6, 4);
    private long _stepIndex;
    private int _substeps = 1;
    private bool _allowSleeping;
    private long _libraryTicks;
    private long _libraryBytes;
    private long _stepTicks;
    private long _callbackTicks;
    private bool _anySwept;

    /// <summary>
    /// The 2D engine's sweep for continuous collision keeps its working state in process-wide statics, so two
    /// worlds stepping on two threads (tests, the soak) must not sweep at once: a world with a swept body steps
    /// its 2D engine under this lock. A world without one never sweeps and never waits.
    /// </summary>
    private static readonly Lock SweepGate = new();

    static PhysicsWorld()
    {
        // The 2D engine keeps these process-wide; they are set once here and never changed, so that every
        // world in the process steps alike. Everything else is per world.
        ASettings.ContinuousPhysics = true;
        ASettings.UseConvexHullPolygons = true;
        ASettings.AllowSleep = true;
        ASettings.MaxPolygonVertices = 8;
    }

    private PhysicsWorld(World world)
    {
        Owner = world;
        (_aether, _anchor) = CreateAether(new Vector3(0f, -9.81f, 0f));
        SetIterations();
        _layerMasks = new int[Layers.Count];
        Array.Fill(_layerMasks, Layers.All);
        _queryFixture = QueryFixture;
        _rayClosest = RayClosest;
        _rayAll = RayAll;
        _triggerQuery = TriggerCandidate;
        _onPoseWritten = OnPoseWritten;
    }

    private (AWorld World, Body Anchor) CreateAether(Vector3 gravity)
    {
        var aether = new AWorld(gravity.ToPlane());
        var contacts = aether.ContactManager;
        contacts.ContactFilter = ContactFilter;
        contacts.PreSolve = PreSolve;
        contacts.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        contacts.PositionConstraintsMultithreadThreshold = int.MaxValue;
        contacts.CollideMultithreadThreshold = int.MaxValue;
        // Joints to the world hold to this body, which never moves and has no shapes.
        var anchor = aether.CreateBody(default, 0f, BodyType.Static);
        anchor.IgnoreCCD = true;
        return (aether, anchor);
    }

    /// <summary>
    /// Has the next step begin on a new 2D world holding the same bodies, shapes and joints, added in the order they
    /// joined: the 2D engine's internal order (its tree of shapes, its contact list) comes from what it holds then, not
    /// from everything it held before, so a world whose past differs steps on alike. Contacts start over (a touching
    /// pair is found again in that step and does not report an exit).
    /// </summary>
    public void StartAfresh() => _afresh = true;

    private void Afresh()
    {
        _afresh = false;
        var bodies = _bodies.ToArray();
        var gravity = Gravity;
        for (var i = 0; i < _joints.Count; i++) _joints[i].Release(this);
        for (var i = 0; i < _colliders.Count; i++) DetachShape(_colliders[i]);
        foreach (var rb in bodies) Unregister(rb);
        (_aether, _anchor) = CreateAether(gravity);
        foreach (var rb in bodies) Register(rb);
        _structureDirty = true;
    }

    /// <summary>The game world this simulation belongs to.</summary>
    public World Owner { get; }

    /// <summary>The underlying 2D world, for the physics layer and its benchmarks only.</summary>
    internal AWorld Aether => _aether;

    /// <summary>The 2D engine's assembly, for compiling its code ahead (<see cref="CompileAhead"/>).</summary>
    public static System.Reflection.Assembly LibraryAssembly => typeof(AWorld).Assembly;

    /// <summary>The static body joints to the world hold to.</summary>
    internal Body Anchor => _anchor;

    /// <summary>Stopwatch ticks spent inside the 2D engine's own step since the world began (benchmarks compare against it).</summary>
    internal long LibraryStepTicks => _libraryTicks;

    /// <summary>Stopwatch ticks spent in <see cref="Step"/> since the world began, contact callbacks included.</summary>
    public long StepTicks => _stepTicks;

    /// <summary>Stopwatch ticks the contact and trigger callbacks of the steps took since the world began.</summary>
    internal long CallbackTicks => _callbackTicks;

    /// <summary>Bytes the 2D engine's own step allocated on this thread since the world began.</summary>
    internal long LibraryStepBytes => _libraryBytes;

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

    /// <summary>m/s², world, default (0, −9.81, 0); the depth component is ignored.</summary>
    public Vector3 Gravity
    {
        get => _aether.Gravity.ToWorld();
        set => _aether.Gravity = value.ToPlane();
    }

    /// <summary>
    /// Solver substeps per step, default 1, range 1 to 64: each is a full step of the 2D engine (contacts,
    /// joints, integration) over an equal share of the fixed step. More substeps make stiff joint chains steadier.
    /// </summary>
    public int SubstepCount
    {
        get => _substeps;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 64);
            _substeps = value;
        }
    }

    /// <summary>
    /// Velocity iterations (at least 1) and position iterations (at least 0; at least one is always run)
    /// per substep; default (6, 4).
    /// </summary>
    public (int Solver, int Relaxation) SolverIterations
    {
        get => _solverIterations;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value.Solver, 1);
            ArgumentOutOfRangeException.ThrowIfNegative(value.Relaxation);
            _solverIterations = value;
            SetIterations();
        }
    }

    /// <summary>
    /// Whether resting bodies may fall asleep until something touches or pushes them; default false. With
    /// sleeping on, taking a contact away from a sleeping body (an ignore rule, a disabled collider) may leave it
    /// hanging until something wakes it.
    /// </summary>
    public bool AllowSleeping
    {
        get => _allowSleeping;
        set
        {
            _allowSleeping = value;
            for (var i = 0; i < _bodies.Count; i++) _bodies[i].Body!.SleepingAllowed = value;
        }
    }

    private void SetIterations()
    {
        _iterations = new SolverIterations
        {
            VelocityIterations = _solverIterations.Solver,
            PositionIterations = Math.Max(1, _solverIterations.Relaxation),
            TOIVelocityIterations = 8,
            TOIPositionIterations = 20,
            AutoClearForces = true,
        };
    }

    private void DriveJoints(float h)
    {
        for (var i = 0; i < _joints.Count; i++)
        {
            if (_joints[i].Built) _joints[i].Drive(h);
        }
    }

    private void HoldJoints()
    {
        for (var i = 0; i < _joints.Count; i++)
        {
            if (_joints[i].Built) _joints[i].AfterSubstep();
        }
    }

    /// <summary>Advances the simulation by <paramref name="dt"/> seconds, writes poses back and delivers callbacks.</summary>
    public void Step(float dt)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(dt);
        var stepStart = Stopwatch.GetTimestamp();
        try
        {
            if (_afresh) Afresh();
            SyncPosesIn();
            SyncStructure();
            RefilterMovedLayers();
            ApplyConstantForces();
            PrepareBodies(dt);
            _stepIndex++;
            RecordStepStarts();
            var h = dt / _substeps;
            _substepDt = h;
            for (var s = 0; s < _substeps; s++)
            {
                LimitSpeeds();
                RecordSubstepStarts();
                DriveJoints(h);
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                try
                {
                    if (_anySwept)
                    {
                        lock (SweepGate) _aether.Step(h, ref _iterations);
                    }
                    else
                    {
                        _aether.Step(h, ref _iterations);
                    }
                }
                finally
                {
                    _libraryTicks += Stopwatch.GetTimestamp() - start;
                    AddLibraryPhases();
                    _libraryBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
                    RepairNonFiniteBodies();
                }

                RepairRunaways(h);
                LimitSpeeds();
                HoldFrozenAxes();
                HoldJoints();
                CollectContacts();
            }

            FinishBodies();
            WritePosesOut();
            CollectTriggers();
        }
        catch (Exception e)
        {
            // A broken body or shape must not take the battle down; the step's callbacks still run.
            Log.Exception(e);
        }

        var delivering = Stopwatch.GetTimestamp();
        DeliverEvents();
        var end = Stopwatch.GetTimestamp();
        _stepTicks += end - stepStart;
        _callbackTicks += end - delivering;
    }
}
