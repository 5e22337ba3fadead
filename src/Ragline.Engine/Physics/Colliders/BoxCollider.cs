using System.Numerics;

namespace Ragline.Engine.Physics;

/// <summary>A box centred on <see cref="Collider.Center"/>, aligned with its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths in local units, default (1, 1, 1), each positive.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value.X);
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value.Y);
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value.Z);
            _size = value;
        }
    }
}
