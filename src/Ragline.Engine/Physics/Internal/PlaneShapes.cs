using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ASettings = nkast.Aether.Physics2D.Settings;

namespace Ragline.Engine.Physics;

/// <summary>Where a body (or a static collider) stands in the plane when its shapes are built: world points to its 2D frame.</summary>
internal readonly struct BodyFrame
{
    private readonly AVector2 _origin;
    private readonly float _cos;
    private readonly float _sin;

    public BodyFrame(AVector2 origin, float angle)
    {
        _origin = origin;
        _cos = MathF.Cos(angle);
        _sin = MathF.Sin(angle);
    }

    public AVector2 Local(Vector3 world)
    {
        var d = world.ToPlane() - _origin;
        return new AVector2(_cos * d.X + _sin * d.Y, -_sin * d.X + _cos * d.Y);
    }

    /// <summary>A world direction in the frame's axes (its depth component dropped).</summary>
    public AVector2 LocalDirection(Vector3 world)
    {
        var d = world.ToPlane();
        return new AVector2(_cos * d.X + _sin * d.Y, -_sin * d.X + _cos * d.Y);
    }

    /// <summary>Squared in-plane distance of a world point from the frame's origin.</summary>
    public float DistanceSquared(Vector3 world)
    {
        var d = world.ToPlane() - _origin;
        return d.X * d.X + d.Y * d.Y;
    }
}

/// <summary>Builds the 2D shapes of colliders (their outline in the plane) and sums the 3D solids' inertia about the depth axis.</summary>
internal static class PlaneShapes
{
    private const float MinExtent = 2e-3f;

    /// <summary>
    /// A convex polygon around <paramref name="points"/>: the exact outline, which ray casts see; contacts keep the
    /// engine's thin polygon skin around it.
    /// </summary>
    public static Shape Hull(Span<AVector2> points)
    {
        var n = ConvexHull(points);
        var verts = new Vertices(n);
        for (var i = 0; i < n; i++) verts.Add(points[i]);
        if (n < 3 || Area(verts) < MinExtent * MinExtent)
        {
            // Edge-on: a thin box along the longest span.
            var a = points[0];
            var b = points[0];
            for (var i = 1; i < n; i++)
            {
                if ((points[i] - a).LengthSquared() > (b - a).LengthSquared()) b = points[i];
            }

            return Stadium(a, b, MinExtent);
        }

        return new PolygonShape(verts, 0f);
    }

    /// <summary>
    /// A capsule in the plane from <paramref name="a"/> to <paramref name="b"/>: one polygon of eight
    /// corners (the caps cut at 60° steps, pushed out so the cut edges lie as far inside the round as the
    /// corners lie outside), or a circle when the ends meet.
    /// </summary>
    public static Shape Stadium(AVector2 a, AVector2 b, float radius)
    {
        var axis = b - a;
        var len = axis.Length();
        if (len < 1e-4f)
        {
            var circle = new CircleShape(MathF.Max(radius, MinExtent), 0f);
            circle.Position = (a + b) * 0.5f;
            return circle;
        }

        var d = axis / len;
        var n = new AVector2(-d.Y, d.X);
        var r = MathF.Max(MinExtent, radius * (2f / (1f + MathF.Cos(MathF.PI / 6f))) - ASettings.PolygonRadius);
        var verts = new Vertices(8);
        ReadOnlySpan<float> capB = [-90f, -30f, 30f, 90f];
        foreach (var deg in capB) verts.Add(b + Dir(d, n, deg) * r);
        ReadOnlySpan<float> capA = [90f, 150f, 210f, 270f];
        foreach (var deg in capA) verts.Add(a + Dir(d, n, deg) * r);
        return new PolygonShape(verts, 0f);
    }

    public static Shape Circle(AVector2 centre, float radius)
    {
        var circle = new CircleShape(MathF.Max(radius, MinExtent), 0f);
        circle.Position = centre;
        return circle;
    }

    private static AVector2 Dir(AVector2 d, AVector2 n, float degrees)
    {
        var rad = degrees * MathF.PI / 180f;
        return d * MathF.Cos(rad) + n * MathF.Sin(rad);
    }

    private static float Area(Vertices v)
    {
        var a = 0f;
        for (var i = 0; i < v.Count; i++)
        {
            var p = v[i];
            var q = v[(i + 1) % v.Count];
            a += p.X * q.Y - p.Y * q.X;
        }

        return MathF.Abs(a) * 0.5f;
    }

    /// <summary>Monotone chain: sorts the points and leaves the hull counter-clockwise at the front; returns its size.</summary>
    private static int ConvexHull(Span<AVector2> pts)
    {
        for (var i = 1; i < pts.Length; i++)
        {
            var p = pts[i];
            var j = i - 1;
            while (j >= 0 && (pts[j].X > p.X || (pts[j].X == p.X && pts[j].Y > p.Y)))
            {
                pts[j + 1] = pts[j];
                j--;
            }

            pts[j + 1] = p;
        }

        Span<AVector2> hull = stackalloc AVector2[pts.Length * 2];
        var k = 0;
        for (var i = 0; i < pts.Length; i++)
        {
            while (k >= 2 && Turn(hull[k - 2], hull[k - 1], pts[i]) <= 1e-9f) k--;
            hull[k++] = pts[i];
        }

        for (int i = pts.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Turn(hull[k - 2], hull[k - 1], pts[i]) <= 1e-9f) k--;
            hull[k++] = pts[i];
        }

        var count = Math.Max(1, k - 1);
        count = Math.Min(count, ASettings.MaxPolygonVertices);
        hull[..count].CopyTo(pts);
        return count;
    }

    private static float Turn(AVector2 o, AVector2 a, AVector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    /// <summary>Inertia about the world x axis of a solid with principal moments <paramref name="local"/> (about its own axes) turned by <paramref name="rotation"/>.</summary>
    public static float AboutDepth(Vector3 local, Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // The x components of the images of the local axes.
        return m.M11 * m.M11 * local.X + m.M21 * m.M21 * local.Y + m.M31 * m.M31 * local.Z;
    }
}

/// <summary>Volumes and inertia about the depth axis through a body's origin, summed at unit density over its colliders.</summary>
internal struct MassSum
{
    public float Volume;
    public float Inertia;

    public void Add(float volume, float inertiaAboutCentre, float offsetSquared)
    {
        Volume += volume;
        Inertia += inertiaAboutCentre + volume * offsetSquared;
    }
}
