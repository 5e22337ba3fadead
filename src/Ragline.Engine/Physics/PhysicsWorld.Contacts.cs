using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Ragline.Engine.Core;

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
    private readonly List<ArbiterKey> _staleArbiters = new();

    private void CollectContacts()
    {
        var contacts = _jitter.RawData.Contacts;
        for (var i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            if ((cd.UsageMask & ContactData.MaskContactAll) == 0) continue;
            if (!_shapeOwners.TryGetValue(cd.Key.Key1, out var c1) || !_shapeOwners.TryGetValue(cd.Key.Key2, out var c2)) continue;
            if (!ShouldCollide(c1, c2))
            {
                // A rule changed while the pair was touching (layer, trigger flag, ignore): drop its contacts.
                _staleArbiters.Add(cd.Key);
                continue;
            }

            var first = c1.Id < c2.Id;
            var a = first ? c1 : c2;
            var b = first ? c2 : c1;
            var pair = GetPair(a, b, ContactPair.MakeKey(a.Id, b.Id), trigger: false);
            pair.SeenStep = _stepIndex;
            FillContacts(pair, ref cd, c1, c2);
        }

    }

    private void RemoveStaleArbiters()
    {
        if (_staleArbiters.Count == 0) return;
        for (var i = 0; i < _staleArbiters.Count; i++)
        {
            var key = _staleArbiters[i];
            if (!_jitter.GetArbiter(key.Key1, key.Key2, out var arbiter)) continue;
            var b1 = arbiter.Body1;
            var b2 = arbiter.Body2;
            _jitter.Remove(arbiter);
            if (b1.MotionType != MotionType.Static) b1.SetActivationState(true);
            if (b2.MotionType != MotionType.Static) b2.SetActivationState(true);
        }

        _staleArbiters.Clear();
    }

    private static void FillContacts(ContactPair pair, ref ContactData cd, Collider c1, Collider c2)
    {
        // c1 sits on Jitter2's body 1; its contact normal pushes body 2 away from body 1.
        var body1 = c1.Shape!.RigidBody!;
        var body2 = c2.Shape!.RigidBody!;
        var pos1 = body1.Position.ToNumerics();
        var pos2 = body2.Position.ToNumerics();
        var forA = pair.ForA.ContactList;
        var forB = pair.ForB.ContactList;
        forA.Clear();
        forB.Clear();
        var aIsBody1 = pair.A == c1;
        for (var k = 0; k < 4; k++)
        {
            if ((cd.UsageMask & (1u << k)) == 0) continue;
            ref var contact = ref ContactAt(ref cd, k);
            var n = contact.Normal.ToNumerics();
            var p1 = pos1 + contact.RelativePosition1.ToNumerics();
            var p2 = pos2 + contact.RelativePosition2.ToNumerics();
            var point = (p1 + p2) * 0.5f;
            var separation = Vector3.Dot(p2 - p1, n);
            var towardA = aIsBody1 ? -n : n;
            forA.Add(new ContactPoint(point, towardA, pair.A, pair.B, separation));
            forB.Add(new ContactPoint(point, -towardA, pair.B, pair.A, separation));
        }

        var va = pair.A.Owner?.PreStepVelocity ?? Vector3.Zero;
        var vb = pair.B.Owner?.PreStepVelocity ?? Vector3.Zero;
        pair.ForA.RelativeVelocity = va - vb;
        pair.ForB.RelativeVelocity = vb - va;
    }

    private static ref ContactData.Contact ContactAt(ref ContactData cd, int k)
    {
        switch (k)
        {
            case 0: return ref cd.Contact0;
            case 1: return ref cd.Contact1;
            case 2: return ref cd.Contact2;
            default: return ref cd.Contact3;
        }
    }

    private void CollectTriggers()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var t = _colliders[i];
            if (!t.IsTrigger || t.Shape?.RigidBody == null) continue;
            var box = t.Shape.WorldBoundingBox;
            _proxies.Clear();
            var sink = new ProxySink(_proxies);
            _jitter.DynamicTree.Query(ref sink, in box);
            for (var k = 0; k < _proxies.Count; k++)
            {
                if (_proxies[k] is not RigidBodyShape shape) continue;
                var o = ColliderOf(shape);
                if (o == null || o == t) continue;
                if (t.Owner == null && o.Owner == null) continue;
                if (!MayTouch(t, o)) continue;
                var first = t.Id < o.Id;
                var a = first ? t : o;
                var b = first ? o : t;
                var key = ContactPair.MakeKey(a.Id, b.Id) | TriggerBit;
                if (_pairs.TryGetValue(key, out var known) && known.SeenStep == _stepIndex) continue;
                if (!Overlaps(t.Shape, shape)) continue;
                GetPair(a, b, key, trigger: true).SeenStep = _stepIndex;
            }
        }

        _proxies.Clear();
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var ba = a.RigidBody!;
        var bb = b.RigidBody!;
        JQuaternion oa = ba.Orientation, ob = bb.Orientation;
        JVector pa = ba.Position, pb = bb.Position;
        return NarrowPhase.Overlap(a, b, oa, ob, pa, pb);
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
