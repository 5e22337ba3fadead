/*
 * Models a capsule as a radius and a half length of its core segment, and derives the outline,
 * mass, extents and nearest point from them. The overrides first call Scaled, which expects a
 * scale without negative signs, so those that read the object's scale pass it through Abs. Setters
 * reject bad values before storing, then call Changed so the outline is rebuilt before the next
 * step or query.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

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
            // The switches below treat whatever is not X or Z as Y, so an undefined value would
            // silently act as Y.
            if (value is < CapsuleDirection.X or > CapsuleDirection.Z) throw new ArgumentOutOfRangeException(nameof(value));
            _direction = value;
            Changed();
        }
    }

    /// <summary>
    /// The larger cross-axis scale sets the radius, and the caps are taken out of the scaled
    /// height. With the defaults and scale (2, 1, 1), r is 1 and half is max(0, 1 - 1) = 0, a
    /// sphere.
    /// </summary>
    private (float Radius, float HalfLength) Scaled(Vector3 scale)
    {
        var (along, a, b) = _direction switch
        {
            CapsuleDirection.X => (scale.X, scale.Y, scale.Z),
            CapsuleDirection.Z => (scale.Z, scale.X, scale.Y),
            _ => (scale.Y, scale.X, scale.Z),
        };
        // The floor keeps the radius above zero when the cross axes are scaled to zero.
        var r = MathF.Max(1e-4f, _radius * MathF.Max(a, b));
        var half = MathF.Max(0f, _height * along * 0.5f - r);
        return (r, half);
    }

    private Vector3 LocalAxis => _direction switch
    {
        CapsuleDirection.X => Vector3.UnitX,
        CapsuleDirection.Z => Vector3.UnitZ,
        _ => Vector3.UnitY,
    };

    internal override Shape CreateShape(in BodyFrame frame)
    {
        var (r, half) = Scaled(Abs(Transform.LossyScale));
        var centre = WorldCentre;
        var axis = Vector3.Normalize(Vector3.Transform(LocalAxis, Transform.Rotation));
        // Local drops depth, so a capsule pointing along x has coinciding ends and Stadium returns
        // a circle.
        return PlaneShapes.Stadium(frame.Local(centre - axis * half), frame.Local(centre + axis * half), r);
    }

    internal override void AddMass(ref MassSum sum, in BodyFrame frame)
    {
        var (r, half) = Scaled(Abs(Transform.LossyScale));
        var length = half * 2f;
        var cylinder = MathF.PI * r * r * length;
        var cap = 2f / 3f * MathF.PI * r * r * r;
        // The two caps together make one sphere, hence 0.4 r² per unit of volume.
        var alongAxis = cylinder * r * r * 0.5f + 2f * cap * 0.4f * r * r;
        // A half ball's centroid lies 3/8 r beyond its flat face.
        var capReach = half + 0.375f * r;
        // 83/320 r² is a half ball's moment about its own centroid; capReach² shifts it to the
        // capsule's centre.
        var across = cylinder * (length * length / 12f + r * r * 0.25f) + 2f * cap * (83f / 320f * r * r + capReach * capReach);
        var moments = _direction switch
        {
            CapsuleDirection.X => new Vector3(alongAxis, across, across),
            CapsuleDirection.Z => new Vector3(across, across, alongAxis),
            _ => new Vector3(across, alongAxis, across),
        };
        sum.Add(cylinder + 2f * cap, PlaneShapes.AboutDepth(moments, Transform.Rotation), frame.DistanceSquared(WorldCentre));
    }

    internal override Vector3 HalfExtents()
    {
        var (r, half) = Scaled(Abs(Transform.LossyScale));
        var along = half + r;
        return _direction switch
        {
            CapsuleDirection.X => new Vector3(along, r, r),
            CapsuleDirection.Z => new Vector3(r, r, along),
            _ => new Vector3(r, along, r),
        };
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
        // Clamping to the core segment makes the rest a sphere test around onAxis.
        var t = Math.Clamp(Vector3.Dot(p, axis), -half, half);
        var onAxis = axis * t;
        var d = p - onAxis;
        var len = d.Length();
        // The division runs only when len exceeds r, which is positive, so it cannot divide by
        // zero.
        return len <= r ? p : onAxis + d * (r / len);
    }
}
