/*
 * Turns a 3D box into the 2D outline and mass figures of the play plane, and answers extent and
 * closest-point queries from the same size.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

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
            // All three checks precede the assignment, so a rejected value leaves the old size in
            // place.
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value.X);
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value.Y);
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value.Z);
            _size = value;
            Changed();
        }
    }

    internal override Shape CreateShape(in BodyFrame frame)
    {
        Span<AVector2> corners = stackalloc AVector2[8];
        var half = _size * 0.5f;
        for (var i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of i pick the signs of x, y and z: i = 5 gives (+, −, +).
            var corner = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            corners[i] = frame.Local(Transform.TransformPoint(Center + corner));
        }

        // A tilted box can project to a hexagon, so the outline is the hull of all eight corners.
        return PlaneShapes.Hull(corners);
    }

    internal override void AddMass(ref MassSum sum, in BodyFrame frame)
    {
        // Abs handles mirrored scales; the floor keeps volume above zero when an axis is scaled
        // flat.
        var s = Vector3.Max(Abs(_size * Transform.LossyScale), new Vector3(1e-4f));
        var volume = s.X * s.Y * s.Z;
        // Solid-box moments with volume as mass: size (1, 2, 3) gives x = (4 + 9) · 6/12 = 6.5.
        var moments = new Vector3(s.Y * s.Y + s.Z * s.Z, s.X * s.X + s.Z * s.Z, s.X * s.X + s.Y * s.Y) * (volume / 12f);
        sum.Add(volume, PlaneShapes.AboutDepth(moments, Transform.Rotation), frame.DistanceSquared(WorldCentre));
    }

    internal override Vector3 HalfExtents() => Abs(_size * Transform.LossyScale) * 0.5f;

    internal override Vector3 ClosestLocal(Vector3 p, Vector3 scale)
    {
        var half = _size * scale * 0.5f;
        // A point already inside comes back unchanged.
        return Vector3.Clamp(p, -half, half);
    }
}
