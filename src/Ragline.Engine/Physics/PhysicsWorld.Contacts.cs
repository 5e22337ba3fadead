using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Ragline.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AComplex = nkast.Aether.Physics2D.Common.Complex;
using ACollision = nkast.Aether.Physics2D.Collision.Collision;

namespace Ragline.Engine.Physics;

/// <summary>
/// Contact and trigger reports, gathered after each step and delivered in the order the pairs' colliders were
/// registered (collisions first, then triggers). Who reports what:
/// <code>
///                      static   kinematic   dynamic   static trig.  kinematic trig.  dynamic trig.
///   static               -         -          C           -              T               T
///   kinematic            -         -          C           T              T               T
///   dynamic              C         C          C           T              T               T
///   static trigger       -         T          T           -              T               T
///   kinematic trigger    T         T          T           T              T               T
///   dynamic trigger      T         T          T           T              T               T
/// </code>
/// C: OnCollisionEnter/Stay/Exit; T: OnTriggerEnter/Stay/Exit; -: nothing. "Static" is a collider without a
/// body. Layers, ignored pairs and the colliders of one body (or of jointed bodies) never report. Exit also
/// follows, at the next step, when one side is disabled or destroyed.
/// </summary>
public sealed partial class PhysicsWorld
{
    private const long TriggerBit = 1L << 62;
    private readonly Dictionary<long, ContactPair> _pairs = new();
    private readonly List<ContactPair> _activePairs = new();
    private readonly Stack<ContactPair> _pairPool = new();
    private readonly List<PairEvent> _events = new();
    private readonly List<ContactPair> _finished = new();
    private readonly QueryReportFixtureDelegate _triggerQuery;
    private Collider? _trigger;
    private ATransform _triggerTransform;

    /// <summary>
    /// Marks every touching pair after a substep and keeps its latest contact points, so a pair that touched
    /// at any substep of the step reports, even if a fast slide parted it by the step's end.
    /// </summary>
    private void CollectContacts()
    {
        var head = _aether.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            if (contact.FixtureA.Tag is not Collider c1 || contact.FixtureB.Tag is not Collider c2) continue;
            var first = c1.Id < c2.Id;
            var a = first ? c1 : c2;
            var b = first ? c2 : c1;
            var pair = GetPair(a, b, ContactPair.MakeKey(a.Id, b.Id), trigger: false);
            pair.SeenStep = _stepIndex;
            FillContacts(pair, contact, c1, c2);
        }
    }

    private static void FillContacts(ContactPair pair, Contact contact, Collider c1, Collider c2)
    {
        // c1 is the 2D engine's fixture A; its manifold normal points from A to B.
        var forA = pair.ForA.ContactList;
        var forB = pair.ForB.ContactList;
        forA.Clear();
        forB.Clear();
        var aIsFirst = pair.A == c1;
        var fa = contact.FixtureA;
        var fb = contact.FixtureB;
        fa.Body.GetTransform(out var xfA);
        fb.Body.GetTransform(out var xfB);
        ref var m = ref contact.Manifold;
        var depth = c1.Owner?.Pose.X ?? c1.StaticPose?.X ?? 0f;
        for (var k = 0; k < m.PointCount; k++)
        {
            WorldPoint(ref m, k, ref xfA, fa.Shape.Radius, ref xfB, fb.Shape.Radius, out var n, out var p, out var separation);
            var point = p.ToWorld(depth);
            var towardFirst = -n.ToWorld();
            var towardA = aIsFirst ? towardFirst : -towardFirst;
            forA.Add(new ContactPoint(point, towardA, pair.A, pair.B, separation));
            forB.Add(new ContactPoint(point, -towardA, pair.B, pair.A, separation));
        }

        var va = pair.A.Owner?.PreStepVelocity ?? Vector3.Zero;
        var vb = pair.B.Owner?.PreStepVelocity ?? Vector3.Zero;
        pair.ForA.RelativeVelocity = va - vb;
        pair.ForB.RelativeVelocity = vb - va;
    }

    /// <summary>One manifold point in the world: the normal from A to B, the point midway between the surfaces and their gap.</summary>
    private static void WorldPoint(ref Manifold m, int k, ref ATransform xfA, float radiusA, ref ATransform xfB, float radiusB,
        out AVector2 normal, out AVector2 point, out float separation)
    {
        var local = m.Points[k].LocalPoint;
        switch (m.Type)
        {
            case ManifoldType.Circles:
            {
                var pa = ATransform.Multiply(ref m.LocalPoint, ref xfA);
                var pb = ATransform.Multiply(ref local, ref xfB);
                var d = pb - pa;
                normal = d.LengthSquared() > 1e-12f ? PlaneConvert.Unit(d) : new AVector2(1f, 0f);
                var ca = pa + normal * radiusA;
                var cb = pb - normal * radiusB;
                point = (ca + cb) * 0.5f;
                separation = PlaneConvert.Dot(cb - ca, normal);
                return;
            }
            case ManifoldType.FaceA:
            {
                normal = AComplex.Multiply(ref m.LocalNormal, ref xfA.q);
                var plane = ATransform.Multiply(ref m.LocalPoint, ref xfA);
                var clip = ATransform.Multiply(ref local, ref xfB);
                var ca = clip + normal * (radiusA - PlaneConvert.Dot(clip - plane, normal));
                var cb = clip - normal * radiusB;
                point = (ca + cb) * 0.5f;
                separation = PlaneConvert.Dot(cb - ca, normal);
                return;
            }
            default:
            {
                var nb = AComplex.Multiply(ref m.LocalNormal, ref xfB.q);
                var plane = ATransform.Multiply(ref m.LocalPoint, ref xfB);
                var clip = ATransform.Multiply(ref local, ref xfA);
                var cb = clip + nb * (radiusB - PlaneConvert.Dot(clip - plane, nb));
                var ca = clip - nb * radiusA;
                point = (ca + cb) * 0.5f;
                separation = PlaneConvert.Dot(ca - cb, nb);
                normal = -nb;
                return;
            }
        }
    }

    private void CollectTriggers()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var t = _colliders[i];
            if (!t.IsTrigger || t.Fixture == null) continue;
            // The shape's box where its body stands now: the broad phase's box of a trigger that moved in may
            // still be the one it was built with, which would miss everything it has moved onto.
            t.Fixture.Body.GetTransform(out _triggerTransform);
            t.Fixture.Shape.ComputeAABB(out var box, ref _triggerTransform, 0);
            _trigger = t;
            _aether.QueryAABB(_triggerQuery, ref box);
        }

        _trigger = null;
    }

    private bool TriggerCandidate(Fixture fixture)
    {
        var t = _trigger!;
        if (fixture.Tag is not Collider o || o == t) return true;
        if (t.Owner == null && o.Owner == null) return true;
        if (!MayTouch(t, o)) return true;
        var first = t.Id < o.Id;
        var a = first ? t : o;
        var b = first ? o : t;
        var key = ContactPair.MakeKey(a.Id, b.Id) | TriggerBit;
        if (_pairs.TryGetValue(key, out var known) && known.SeenStep == _stepIndex) return true;
        fixture.Body.GetTransform(out var xf);
        if (!ACollision.TestOverlap(t.Fixture!.Shape, 0, fixture.Shape, 0, ref _triggerTransform, ref xf)) return true;
        GetPair(a, b, key, trigger: true).SeenStep = _stepIndex;
        return true;
    }

    /// <summary>
    /// Keeps a touching-pair record ready for every registered collider, made as colliders join rather than in the
    /// step: a fight that tangles more bodies at once than ever before then takes records from the pool instead of
    /// allocating them mid-battle.
    /// </summary>
    private void ReservePairs()
    {
        var wanted = _colliders.Count;
        if (_pairs.Count + _pairPool.Count >= wanted) return;
        _pairs.EnsureCapacity(wanted);
        if (_activePairs.Capacity < wanted) _activePairs.Capacity = wanted;
        if (_events.Capacity < wanted) _events.Capacity = wanted;
        if (_finished.Capacity < wanted) _finished.Capacity = wanted;
        while (_pairs.Count + _pairPool.Count < wanted) _pairPool.Push(new ContactPair());
    }

    private ContactPair GetPair(Collider a, Collider b, long key, bool trigger)
    {
        if (_pairs.TryGetValue(key, out var pair)) return pair;
        pair = _pairPool.Count > 0 ? _pairPool.Pop() : new ContactPair();
        pair.Reset(a, b, key, trigger);
        pair.BodyObjectA = a.Owner?.GameObject;
        pair.BodyObjectB = b.Owner?.GameObject;
        _pairs.Add(key, pair);
        // Kept sorted by key (trigger keys sort after collision keys), so events come out in delivery order.
        var at = _activePairs.Count;
        while (at > 0 && _activePairs[at - 1].Key > key) at--;
        _activePairs.Insert(at, pair);
        return pair;
    }

    private void DeliverEvents()
    {
        _events.Clear();
        var write = 0;
        for (var i = 0; i < _activePairs.Count; i++)
        {
            var pair = _activePairs[i];
            if (pair.SeenStep == _stepIndex)
            {
                _events.Add(new PairEvent(pair, pair.Entered ? PairEventKind.Stay : PairEventKind.Enter));
                pair.Entered = true;
                _activePairs[write++] = pair;
            }
            else
            {
                _events.Add(new PairEvent(pair, PairEventKind.Exit));
                _pairs.Remove(pair.Key);
                _finished.Add(pair);
            }
        }

        _activePairs.RemoveRange(write, _activePairs.Count - write);
        if (_events.Count == 0) return;

        for (var i = 0; i < _events.Count; i++)
        {
            var ev = _events[i];
            var pair = ev.Pair;
            if (pair.IsTrigger)
            {
                SendTrigger(pair.A, pair.BodyObjectA, pair.B, ev.Kind);
                SendTrigger(pair.B, pair.BodyObjectB, pair.A, ev.Kind);
            }
            else
            {
                SendCollision(pair.A, pair.BodyObjectA, pair.ForA, ev.Kind);
                SendCollision(pair.B, pair.BodyObjectB, pair.ForB, ev.Kind);
            }
        }

        _events.Clear();
        for (var i = 0; i < _finished.Count; i++)
        {
            _finished[i].Release();
            _pairPool.Push(_finished[i]);
        }

        _finished.Clear();
    }

    private static void SendCollision(Collider receiver, GameObject? bodyObject, Collision record, PairEventKind kind)
    {
        SendCollision(receiver.GameObject, record, kind);
        if (bodyObject != null && bodyObject != receiver.GameObject) SendCollision(bodyObject, record, kind);
    }

    private static void SendCollision(GameObject obj, Collision record, PairEventKind kind)
    {
        var flag = kind switch
        {
            PairEventKind.Enter => PhysicsCallbacks.CollisionEnter,
            PairEventKind.Stay => PhysicsCallbacks.CollisionStay,
            _ => PhysicsCallbacks.CollisionExit,
        };
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled || (PhysicsCallbackCache.For(c.GetType()) & flag) == 0) continue;
            try
            {
                switch (kind)
                {
                    case PairEventKind.Enter: c.OnCollisionEnter(record); break;
                    case PairEventKind.Stay: c.OnCollisionStay(record); break;
                    default: c.OnCollisionExit(record); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private static void SendTrigger(Collider receiver, GameObject? bodyObject, Collider other, PairEventKind kind)
    {
        SendTrigger(receiver.GameObject, other, kind);
        if (bodyObject != null && bodyObject != receiver.GameObject) SendTrigger(bodyObject, other, kind);
    }

    private static void SendTrigger(GameObject obj, Collider other, PairEventKind kind)
    {
        var flag = kind switch
        {
            PairEventKind.Enter => PhysicsCallbacks.TriggerEnter,
            PairEventKind.Stay => PhysicsCallbacks.TriggerStay,
            _ => PhysicsCallbacks.TriggerExit,
        };
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled || (PhysicsCallbackCache.For(c.GetType()) & flag) == 0) continue;
            try
            {
                switch (kind)
                {
                    case PairEventKind.Enter: c.OnTriggerEnter(other); break;
                    case PairEventKind.Stay: c.OnTriggerStay(other); break;
                    default: c.OnTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
