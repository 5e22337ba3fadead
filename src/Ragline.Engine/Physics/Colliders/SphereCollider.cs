/*
 * Derives a sphere's outline, mass, extents and nearest point from one scaled radius, so the
 * object's rotation matters only for placing the centre. Setting Radius calls Changed, which has
 * the outline rebuilt before the next step or query.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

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

    /// <summary>
    /// Expects absolute scale components; a scale of (1, 3, 2) turns radius 0.5 into 1.5.
    /// </summary>
    internal float ScaledRadius(Vector3 scale) => MathF.Max(1e-4f, _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));

    internal override Shape CreateShape(in BodyFrame frame) =>
        PlaneShapes.Circle(frame.Local(WorldCentre), ScaledRadius(Abs(Transform.LossyScale)));

    internal override void AddMass(ref MassSum sum, in BodyFrame frame)
    {
        var r = ScaledRadius(Abs(Transform.LossyScale));
        var volume = 4f / 3f * MathF.PI * r * r * r;
        // A solid ball has the same moment about each axis through its centre, so no AboutDepth
        // call is needed.
        sum.Add(volume, 0.4f * r * r * volume, frame.DistanceSquared(WorldCentre));
    }

    internal override Vector3 HalfExtents() => new(ScaledRadius(Abs(Transform.LossyScale)));

    internal override Vector3 ClosestLocal(Vector3 p, Vector3 scale)
    {
        var r = ScaledRadius(scale);
        var len = p.Length();
        return len <= r ? p : p * (r / len);
    }
}
