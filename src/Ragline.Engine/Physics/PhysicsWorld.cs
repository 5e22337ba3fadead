using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Engine.Physics;

/// <summary>The rigid-body simulation of one <see cref="World"/>, stepped by its frame.</summary>
public sealed partial class PhysicsWorld : IPhysicsStepper
{
    private PhysicsWorld(World world)
    {
        Owner = world;
    }

    public World Owner { get; }

    /// <summary>The physics world of <paramref name="world"/>, created and installed as its stepper on first use.</summary>
    public static PhysicsWorld For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Physics is PhysicsWorld existing) return existing;
        var created = new PhysicsWorld(world);
        world.Physics = created;
        return created;
    }

    /// <summary>m/s², world, default (0, −9.81, 0).</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Solver substeps per step, default 1, at least 1.</summary>
    public int SubstepCount { get; set; } = 1;

    /// <summary>Velocity and relaxation iterations per substep.</summary>
    public (int Solver, int Relaxation) SolverIterations { get; set; } = (6, 4);

    public void Step(float dt) => throw new NotImplementedException();

    public void IgnoreLayerCollision(int a, int b, bool ignore = true) => throw new NotImplementedException();

    public bool GetIgnoreLayerCollision(int a, int b) => throw new NotImplementedException();

    public void IgnoreCollision(Collider a, Collider b, bool ignore = true) => throw new NotImplementedException();

    public bool GetIgnoreCollision(Collider a, Collider b) => throw new NotImplementedException();

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore) =>
        throw new NotImplementedException();

    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore) =>
        throw new NotImplementedException();

    public int OverlapSphere(Vector3 position, float radius, List<Collider> results, int layerMask = Layers.All,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore) => throw new NotImplementedException();
}
