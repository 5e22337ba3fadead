using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Ragline.Engine.Physics;

/// <summary>A capsule centred on <see cref="Collider.Center"/> along one local axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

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

    /// <summary>Full length including both caps, local units, default 2; below twice the radius it is a sphere.</summary>
    public float Height
    {
        get => _height;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _height = value;
            Changed();
        }
    }

    /// <summary>Local axis of the length, default Y.</summary>
    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            if (value is < CapsuleDirection.X or > CapsuleDirection.Z) throw new ArgumentOutOfRangeException(nameof(value));
            _direction = value;
            Changed();
        }
    }

    private (float Radius, float HalfLength) Scaled(Vector3 scale)
    {
        var (along, a, b) = _direction switch
        {
            CapsuleDirection.X => (scale.X, scale.Y, scale.Z),
            CapsuleDirection.Z => (scale.Z, scale.X, scale.Y),
            _ => (scale.Y, scale.X, scale.Z),
        };
        var r = MathF.Max(1e-4f, _radius * MathF.Max(a, b));
        var half = MathF.Max(0f, _height * along * 0.5f - r);
        return (r, half);
    }

    internal override RigidBodyShape CreateShape(Vector3 scale, out Quaternion localRotation)
    {
        // Jitter2's capsule lies along its local y.
        localRotation = _direction switch
        {
            CapsuleDirection.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
            CapsuleDirection.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        var (r, half) = Scaled(scale);
        return new CapsuleShape(r, half * 2f);
    }

    internal override Vector3 ClosestLocal(Vector3 p, Vector3 scale)
    {
        var (r, half) = Scaled(scale);
        var axis = _direction switch
        {
            CapsuleDirection.X => Vector3.UnitX,
            CapsuleDirection.Z => Vector3.UnitZ,
            _ => Vector3.UnitY,
        };
        var t = Math.Clamp(Vector3.Dot(p, axis), -half, half);
        var onAxis = axis * t;
        var d = p - onAxis;
        var len = d.Length();
        return len <= r ? p : onAxis + d * (r / len);
    }
}
