/*
 * Maps two broad-phase proxies to their colliders and lets ShouldCollide decide whether the pair
 * goes on.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Ragline.Engine.Physics;

/// <summary>Jitter2's broad-phase hook, answered by the physics world's collision rules.</summary>
internal sealed class PairFilter : IBroadPhaseFilter
{
    private readonly PhysicsWorld _world;

    public PairFilter(PhysicsWorld world) => _world = world;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        // Proxies other than rigid body shapes are rejected here, and shapes without a collider
        // below.
        if (proxyA is not RigidBodyShape sa || proxyB is not RigidBodyShape sb) return false;
        var a = _world.ColliderOf(sa);
        var b = _world.ColliderOf(sb);
        return a != null && b != null && _world.ShouldCollide(a, b);
    }
}
