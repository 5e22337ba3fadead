using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Ragline.Engine.Physics;

/// <summary>A sphere centred on <see cref="Collider.Center"/>; its radius follows the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Local units, default 0.5, positive.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _radius = value;
            Changed();
        }
    }

    internal float ScaledRadius(Vector3 scale) => MathF.Max(1e-4f, _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));

    internal override RigidBodyShape CreateShape(Vector3 scale, out Quaternion localRotation)
    {
        localRotation = Quaternion.Identity;
        return new SphereShape(ScaledRadius(scale));
    }

    internal override Vector3 ClosestLocal(Vector3 p, Vector3 scale)
    {
        var r = ScaledRadius(scale);
        var len = p.Length();
        return len <= r ? p : p * (r / len);
    }
}
