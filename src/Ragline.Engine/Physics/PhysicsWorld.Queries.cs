using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using ACollision = nkast.Aether.Physics2D.Collision.Collision;

namespace Ragline.Engine.Physics;

// Ray casts and overlap tests against the colliders as they stand (changes since the last step included).
// Poses are brought in once per change, not per query: a query after a query costs only the query.
public sealed partial class PhysicsWorld
{
    /// <summary>Rays without an end stop here, units.</summary>
    private const float FarRay = 1e4f;

    private int _queryMask;
    private QueryTriggerInteraction _queryTriggers;
    private readonly QueryReportFixtureDelegate _queryFixture;
    private readonly RayCastReportFixtureDelegate _rayClosest;
    private readonly RayCastReportFixtureDelegate _rayAll;
    private readonly CircleShape _probe = new(0.5f, 0f);
    private ATransform _probeTransform;
    private AVector2 _probePoint;
    private bool _probeIsPoint;
    private List<Collider>? _overlapResults;
    private List<RaycastHit>? _rayResults;
    private Fixture? _rayFixture;
    private AVector2 _rayNormal;
    private float _rayFraction;
    private Vector3 _rayOrigin;
    private Vector3 _rayDirection;
    private float _rayScale;

    /// <summary>
    /// The first collider along the ray from <paramref name="origin"/> in <paramref name="direction"/> (need not be
    /// unit length) within <paramref name="maxDistance"/> metres, on a layer in <paramref name="layerMask"/>.
    /// A ray starting inside a collider hits it at distance 0. The ray is seen in the play plane; its depth part
    /// only stretches the distances.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore)
    {
        hit = default;
        if (!PrepareRay(ref direction, maxDistance)) return false;
        PrepareQuery(layerMask, triggers);
        if (StartsInside(origin, out var inside))
        {
            hit = new RaycastHit { Point = origin, Normal = -direction, Distance = 0f, Collider = inside };
            return true;
        }

        if (!RayEnds(origin, direction, maxDistance, out var p1, out var p2)) return false;
        _rayFixture = null;
        _rayFraction = 1f;
        _aether.RayCast(_rayClosest, p1, p2);
        if (_rayFixture?.Tag is not Collider collider) return false;
        var distance = _rayFraction * _rayScale;
        hit = new RaycastHit
        {
            Point = origin + direction * distance,
            Normal = _rayNormal.ToWorld(),
            Distance = distance,
            Collider = collider,
        };
        _rayFixture = null;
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
        if (!RayEnds(origin, direction, maxDistance, out var p1, out var p2)) return 0;
        _rayResults = results;
        _rayOrigin = origin;
        _rayDirection = direction;
        try
        {
            _aether.RayCast(_rayAll, p1, p2);
        }
        finally
        {
            _rayResults = null;
        }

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
        var centre = position.ToPlane();
        _probe.Radius = MathF.Max(radius, 1e-6f);
        _probeTransform = new ATransform(centre, 0f);
        _probeIsPoint = false;
        var box = new AABB(centre - new AVector2(radius), centre + new AVector2(radius));
        _overlapResults = results;
        try
        {
            _aether.QueryAABB(_queryFixture, ref box);
        }
        finally
        {
            _overlapResults = null;
        }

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

    /// <summary>The ray's ends in the plane; false when it runs along the depth axis only.</summary>
    private bool RayEnds(Vector3 origin, Vector3 direction, float maxDistance, out AVector2 p1, out AVector2 p2)
    {
        p1 = origin.ToPlane();
        var inPlane = direction.ToPlane();
        var planeLength = inPlane.Length();
        p2 = p1;
        if (planeLength < 1e-6f) return false;
        var max = float.IsPositiveInfinity(maxDistance) ? FarRay : maxDistance;
        if (max <= 0f) return false;
        p2 = p1 + inPlane * max;
        _rayScale = max;
        return true;
    }

    private bool StartsInside(Vector3 origin, out Collider inside)
    {
        inside = null!;
        _probePoint = origin.ToPlane();
        _probeIsPoint = true;
        var box = new AABB(_probePoint - new AVector2(1e-5f), _probePoint + new AVector2(1e-5f));
        _rayFixture = null;
        _aether.QueryAABB(_queryFixture, ref box);
        if (_rayFixture?.Tag is not Collider c) return false;
        inside = c;
        _rayFixture = null;
        return true;
    }

    private void PrepareQuery(int layerMask, QueryTriggerInteraction triggers)
    {
        // Poses of this step are in already; only changes made since then need bringing in.
        if (_posesStale) SyncPosesIn();
        SyncStructure();
        _queryMask = layerMask;
        _queryTriggers = triggers;
    }

    private bool Accept(Fixture fixture, out Collider collider)
    {
        collider = null!;
        if (fixture.Tag is not Collider c) return false;
        if ((_queryMask & (1 << c.GameObject.Layer)) == 0) return false;
        if (c.IsTrigger && _queryTriggers != QueryTriggerInteraction.Collide) return false;
        collider = c;
        return true;
    }

    private bool QueryFixture(Fixture fixture)
    {
        if (!Accept(fixture, out var c)) return true;
        if (_probeIsPoint)
        {
            if (!fixture.TestPoint(ref _probePoint)) return true;
            _rayFixture = fixture;
            return false;
        }

        fixture.Body.GetTransform(out var xf);
        if (!ACollision.TestOverlap(_probe, 0, fixture.Shape, 0, ref _probeTransform, ref xf)) return true;
        if (!_overlapResults!.Contains(c)) _overlapResults.Add(c);
        return true;
    }

    private float RayClosest(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Accept(fixture, out _)) return -1f;
        _rayFixture = fixture;
        _rayNormal = normal;
        _rayFraction = fraction;
        return fraction;
    }

    private float RayAll(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Accept(fixture, out var c)) return -1f;
        var distance = fraction * _rayScale;
        _rayResults!.Add(new RaycastHit
        {
            Point = _rayOrigin + _rayDirection * distance,
            Normal = normal.ToWorld(),
            Distance = distance,
            Collider = c,
        });
        return 1f;
    }
}
