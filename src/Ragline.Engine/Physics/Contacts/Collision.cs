using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Engine.Physics;

/// <summary>
/// What a collision callback is told about one touching pair, seen from the receiving collider.
/// The physics world reuses these records between callbacks: read what you need, never keep one.
/// </summary>
public sealed class Collision
{
    private readonly List<ContactPoint> _contacts = new(4);

    internal Collision()
    {
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The receiving collider.</summary>
    public Collider ThisCollider { get; internal set; } = null!;

    public int ContactCount => _contacts.Count;

    /// <summary>Contacts in world space; normals point from the other collider towards this one.</summary>
    public IReadOnlyList<ContactPoint> Contacts => _contacts;

    /// <summary>This body's velocity minus the other's at the time of the step (m/s, world).</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    public ContactPoint GetContact(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _contacts.Count);
        return _contacts[index];
    }

    internal List<ContactPoint> ContactList => _contacts;
}
