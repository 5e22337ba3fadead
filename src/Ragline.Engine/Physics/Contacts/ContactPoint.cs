using System.Numerics;

namespace Ragline.Engine.Physics;

/// <summary>
/// One point of contact in world space. <see cref="Normal"/> is a unit vector pointing from the other
/// collider towards this one; <see cref="Separation"/> is negative while the shapes overlap (metres).
/// </summary>
public readonly struct ContactPoint
{
    public ContactPoint(Vector3 point, Vector3 normal, Collider thisCollider, Collider otherCollider, float separation)
    {
        Point = point;
        Normal = normal;
        ThisCollider = thisCollider;
        OtherCollider = otherCollider;
        Separation = separation;
    }

    public Vector3 Point { get; }

    public Vector3 Normal { get; }

    public Collider ThisCollider { get; }

    public Collider OtherCollider { get; }

    public float Separation { get; }
}
