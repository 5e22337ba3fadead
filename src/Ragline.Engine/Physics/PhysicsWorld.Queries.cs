using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Ragline.Engine.Physics;

// Ray casts and overlap tests against the colliders as they stand (changes since the last step included).
public sealed partial class PhysicsWorld
{
    private int _queryMask;
    private QueryTriggerInteraction _queryTriggers;
    private DynamicTree.RayCastFilterPre? _rayPre;
    private readonly List<RaycastHit> _hitScratch = new();

    /// <summary>
    /// The first collider along the ray from <paramref name="origin"/> in <paramref name="direction"/> (need not be
    /// unit length) within <paramref name="maxDistance"/> metres, on a layer in <paramref name="layerMask"/>.
    /// A ray starting inside a collider hits it at distance 0.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore)
    {
        hit = default;
        if (!PrepareRay(ref direction, maxDistance)) return false;
        PrepareQuery(layerMask, triggers);
        _rayPre ??= AcceptForQuery;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        var max = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!_jitter.DynamicTree.RayCast(origin.ToJ(), direction.ToJ(), max, _rayPre, null, out proxy, out normal, out lambda))
            return false;
        if (proxy is not RigidBodyShape shape || ColliderOf(shape) is not { } collider) return false;
        hit = new RaycastHit
        {
            Point = origin + direction * lambda,
            Normal = normal.ToNumerics(),
            Distance = lambda,
            Collider = collider,
        };
        return true;
    }

    /// <summary>Every collider along the ray, nearest first; <paramref name="results"/> is cleared first. Returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!PrepareRay(ref direction, maxDistance)) return 0;
        PrepareQuery(layerMask, triggers);
        var o = origin.ToJ();
        var d = direction.ToJ();
        _proxies.Clear();
        var sink = new ProxySink(_proxies);
        _jitter.DynamicTree.Query(ref sink, in o, in d);
        for (var i = 0; i < _proxies.Count; i++)
        {
            if (!AcceptForQuery(_proxies[i])) continue;
            var shape = (RigidBodyShape)_proxies[i];
            JVector normal;
            float lambda;
            if (!shape.RayCast(o, d, out normal, out lambda) || lambda > maxDistance) continue;
            results.Add(new RaycastHit
            {
                Point = origin + direction * lambda,
                Normal = normal.ToNumerics(),
                Distance = lambda,
                Collider = ColliderOf(shape)!,
            });
        }

        _proxies.Clear();
        // Insertion sort: few hits, and List.Sort with a comparer allocates.
        for (var i = 1; i < results.Count; i++)
        {
            var h = results[i];
            var j = i - 1;
            while (j >= 0 && results[j].Distance > h.Distance)
            {
                results[j + 1] = results[j];
                j--;
            }

            results[j + 1] = h;
        }
        return results.Count;
    }

    /// <summary>Colliders that overlap the sphere, each once; <paramref name="results"/> is cleared first. Returns the count.</summary>
    public int OverlapSphere(Vector3 position, float radius, List<Collider> results, int layerMask = Layers.All,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore)
    {
        ArgumentNullException.ThrowIfNull(results);
        ArgumentOutOfRangeException.ThrowIfNegative(radius);
        results.Clear();
        PrepareQuery(layerMask, triggers);
        var centre = position.ToJ();
        var extent = new JVector(radius, radius, radius);
        var box = new JBoundingBox(centre - extent, centre + extent);
        _proxies.Clear();
        var sink = new ProxySink(_proxies);
        _jitter.DynamicTree.Query(ref sink, in box);
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-6f));
        var identity = JQuaternion.Identity;
        for (var i = 0; i < _proxies.Count; i++)
        {
            if (!AcceptForQuery(_proxies[i])) continue;
            var shape = (RigidBodyShape)_proxies[i];
            var body = shape.RigidBody!;
            JQuaternion ob = body.Orientation;
            JVector pb = body.Position;
            if (!NarrowPhase.Overlap(sphere, shape, identity, ob, centre, pb)) continue;
            var c = ColliderOf(shape)!;
            if (!results.Contains(c)) results.Add(c);
        }

        _proxies.Clear();
        return results.Count;
    }

    private bool PrepareRay(ref Vector3 direction, float maxDistance)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxDistance);
        var len = direction.Length();
        if (len < 1e-12f || !float.IsFinite(len)) return false;
        direction /= len;
        return true;
    }

    private void PrepareQuery(int layerMask, QueryTriggerInteraction triggers)
    {
        SyncStructure();
        SyncPosesIn();
        _queryMask = layerMask;
        _queryTriggers = triggers;
    }

    private bool AcceptForQuery(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape) return false;
        var c = ColliderOf(shape);
        if (c == null) return false;
        if ((_queryMask & (1 << c.GameObject.Layer)) == 0) return false;
        return !c.IsTrigger || _queryTriggers == QueryTriggerInteraction.Collide;
    }
}
