using nkast.Aether.Physics2D.Dynamics;

namespace Ragline.Engine.Physics;

// Who may touch whom: the layer matrix, ignored collider pairs and bodies joined by a joint. The 2D engine asks
// the contact filter when two shapes' boxes first overlap; a rule that changes re-asks it for the shapes concerned.
public sealed partial class PhysicsWorld
{
    private readonly int[] _layerMasks;
    private readonly HashSet<long> _ignoredPairs = new();
    private readonly Stack<List<Collider>> _partnerListPool = new();
    private readonly Dictionary<long, int> _jointedBodies = new();

    /// <summary>Turns collisions and trigger reports between layers <paramref name="a"/> and <paramref name="b"/> (0–31) off or back on.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        var before = _layerMasks[a];
        if (ignore)
        {
            _layerMasks[a] &= ~(1 << b);
            _layerMasks[b] &= ~(1 << a);
        }
        else
        {
            _layerMasks[a] |= 1 << b;
            _layerMasks[b] |= 1 << a;
        }

        if (before == _layerMasks[a]) return;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var layer = c.GameObject.Layer;
            if (layer == a || layer == b) Refilter(c);
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (_layerMasks[a] & (1 << b)) == 0;
    }

    /// <summary>The layers that layer <paramref name="layer"/> collides with, as a mask.</summary>
    public int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return _layerMasks[layer];
    }

    /// <summary>
    /// Turns collisions and trigger reports between two colliders off or back on; lasts until undone or until
    /// either collider is destroyed (disabling one keeps the rule).
    /// </summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var key = ContactPair.MakeKey(IdOf(a), IdOf(b));
        // A destroyed collider keeps no rules; it still takes an id, so the ids (and the order of contact
        // reports) of colliders made later do not depend on it.
        if (!a.Exists || !b.Exists) return;
        if (ignore)
        {
            if (!_ignoredPairs.Add(key)) return;
            Link(a, b);
            if (a != b) Link(b, a);
        }
        else if (_ignoredPairs.Remove(key))
        {
            Unlink(a, b);
            if (a != b) Unlink(b, a);
        }

        Refilter(a);
    }

    public bool GetIgnoreCollision(Collider a, Collider b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a.Id < 0 || b.Id < 0) return false;
        return _ignoredPairs.Contains(ContactPair.MakeKey(a.Id, b.Id));
    }

    /// <summary>Drops every ignore rule of a destroyed collider.</summary>
    internal void ForgetIgnoreRules(Collider c)
    {
        var partners = c.IgnoredWith;
        if (partners == null) return;
        c.IgnoredWith = null;
        for (var i = 0; i < partners.Count; i++)
        {
            var other = partners[i];
            _ignoredPairs.Remove(ContactPair.MakeKey(c.Id, other.Id));
            if (other != c) Unlink(other, c);
        }

        partners.Clear();
        _partnerListPool.Push(partners);
    }

    private void Link(Collider c, Collider other)
    {
        c.IgnoredWith ??= _partnerListPool.Count > 0 ? _partnerListPool.Pop() : new List<Collider>();
        c.IgnoredWith.Add(other);
    }

    private void Unlink(Collider c, Collider other)
    {
        var partners = c.IgnoredWith;
        if (partners == null) return;
        var at = partners.IndexOf(other);
        if (at < 0) return;
        var last = partners.Count - 1;
        partners[at] = partners[last];
        partners.RemoveAt(last);
        if (last > 0) return;
        c.IgnoredWith = null;
        _partnerListPool.Push(partners);
    }

    private int IdOf(Collider c)
    {
        if (c.Id < 0) c.Id = _nextColliderId++;
        // A collider that never joined the simulation still has to find this world when it is destroyed.
        c.Physics ??= this;
        return c.Id;
    }

    internal void AddJointPair(Rigidbody a, Rigidbody? b)
    {
        if (b == null) return;
        var key = ContactPair.MakeKey(a.Id, b.Id);
        _jointedBodies[key] = _jointedBodies.GetValueOrDefault(key) + 1;
        RefilterBody(a);
    }

    internal void RemoveJointPair(Rigidbody a, Rigidbody? b)
    {
        if (b == null) return;
        var key = ContactPair.MakeKey(a.Id, b.Id);
        if (!_jointedBodies.TryGetValue(key, out var n)) return;
        if (n <= 1)
        {
            _jointedBodies.Remove(key);
            RefilterBody(a);
        }
        else
        {
            _jointedBodies[key] = n - 1;
        }
    }

    /// <summary>Whether two colliders may push each other (triggers aside).</summary>
    internal bool MayTouch(Collider a, Collider b)
    {
        if (!a.Registered || !b.Registered) return false;
        if ((_layerMasks[a.GameObject.Layer] & (1 << b.GameObject.Layer)) == 0) return false;
        if (a.CollisionGroup != 0 && a.CollisionGroup == b.CollisionGroup) return false;
        var ra = a.Owner;
        var rb = b.Owner;
        if (ra != null && ra == rb) return false;
        if (_ignoredPairs.Count > 0 && _ignoredPairs.Contains(ContactPair.MakeKey(a.Id, b.Id))) return false;
        if (ra != null && rb != null && _jointedBodies.Count > 0 && _jointedBodies.ContainsKey(ContactPair.MakeKey(ra.Id, rb.Id)))
            return false;
        return true;
    }

    /// <summary>Whether two colliders push each other: neither a trigger, at least one on a simulated body, and <see cref="MayTouch"/>.</summary>
    internal bool ShouldCollide(Collider a, Collider b)
    {
        if (a.IsTrigger || b.IsTrigger) return false;
        var da = a.Owner is { IsKinematic: false };
        var db = b.Owner is { IsKinematic: false };
        if (!da && !db) return false;
        return MayTouch(a, b);
    }

    private bool ContactFilter(Fixture a, Fixture b) =>
        a.Tag is Collider ca && b.Tag is Collider cb && ShouldCollide(ca, cb);

    /// <summary>A rule about <paramref name="c"/> changed: its shape's pairs are asked again at the next step.</summary>
    internal void Refilter(Collider c)
    {
        // Changing the group has the 2D engine flag the shape's contacts and pairs for filtering; it ends at 0.
        if (c.Fixture is { } f)
        {
            f.CollisionGroup = 1;
            f.CollisionGroup = 0;
        }

        if (c.Owner?.Body != null) c.Owner.Body.Awake = true;
    }

    private void RefilterBody(Rigidbody rb)
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (_colliders[i].Owner == rb) Refilter(_colliders[i]);
        }
    }

    /// <summary>Layers are read from the objects: a collider whose object changed layer is filtered again.</summary>
    private void RefilterMovedLayers()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var layer = c.GameObject.Layer;
            if (layer == c.LastLayer) continue;
            c.LastLayer = layer;
            Refilter(c);
        }
    }

    private static void CheckLayer(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Layers.Count);
    }
}
