using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ragline.Engine.Physics;

/// <summary>
/// The one place where the world's 3D numbers and the 2D engine's meet. The play plane is x = const; its
/// 2D point is (u, v) = (−z, y), so that a turn by θ about +x is a counter-clockwise turn by θ in 2D and an
/// angular velocity about +x is the 2D angular velocity. Depth (x) components are dropped.
/// </summary>
internal static class PlaneConvert
{
    public static AVector2 ToPlane(this Vector3 v) => new(-v.Z, v.Y);

    /// <summary>The 3D point or vector of a 2D one, at depth <paramref name="x"/>.</summary>
    public static Vector3 ToWorld(this AVector2 p, float x = 0f) => new(x, p.Y, -p.X);

    /// <summary>A turn by <paramref name="angle"/> radians about +x.</summary>
    public static Quaternion Turn(float angle) => new(MathF.Sin(angle * 0.5f), 0f, 0f, MathF.Cos(angle * 0.5f));

    /// <summary>The 2D image of a unit vector turned by <paramref name="q"/>, for each local axis.</summary>
    public static void Axes(Quaternion q, out AVector2 x, out AVector2 y, out AVector2 z)
    {
        var m = Matrix4x4.CreateFromQuaternion(q);
        // Rows of System.Numerics matrices are the images of the local axes.
        x = new AVector2(-m.M13, m.M12);
        y = new AVector2(-m.M23, m.M22);
        z = new AVector2(-m.M33, m.M32);
    }

    /// <summary>
    /// The turn about the depth axis that best lines up the weighted 2D images of a body's local axes (as
    /// given for angle 0 by <paramref name="fit"/>) with their images under <paramref name="q"/>. For a
    /// rotation that is a turn about x after the body's rest it is exactly that turn.
    /// </summary>
    public static float AngleOf(Quaternion q, in AxisFit fit, float fallback)
    {
        Axes(q, out var x, out var y, out var z);
        var c = Cross(fit.X, x) + Cross(fit.Y, y) + Cross(fit.Z, z);
        var d = Dot(fit.X, x) + Dot(fit.Y, y) + Dot(fit.Z, z);
        if (c * c + d * d < 1e-12f) return fallback;
        return MathF.Atan2(c, d);
    }

    public static float Cross(AVector2 a, AVector2 b) => a.X * b.Y - a.Y * b.X;

    public static float Dot(AVector2 a, AVector2 b) => a.X * b.X + a.Y * b.Y;

    public static AVector2 Unit(AVector2 v)
    {
        var len = MathF.Sqrt(v.X * v.X + v.Y * v.Y);
        return len > 0f ? v / len : v;
    }
}

/// <summary>A body's local axes as seen in the plane at angle 0, each weighted by how far its colliders reach along it.</summary>
internal struct AxisFit
{
    public AVector2 X;
    public AVector2 Y;
    public AVector2 Z;

    public static AxisFit For(Quaternion rest, Vector3 weights)
    {
        PlaneConvert.Axes(rest, out var x, out var y, out var z);
        return new AxisFit { X = x * weights.X, Y = y * weights.Y, Z = z * weights.Z };
    }
}
