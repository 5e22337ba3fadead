using System.Numerics;

namespace Ragline.Engine.UI.Shapes;

/// <summary>
/// Collects a shape's triangles in unit-box coordinates (y down). Angles are degrees measured from +x
/// towards +y, which is clockwise on screen. Reused for every sprite, so building allocates nothing
/// once its buffers have grown.
/// </summary>
public sealed class ShapeBuilder
{
    /// <summary>Largest chord error allowed on curves, in screen pixels.</summary>
    private const float MaxCurveError = 0.2f;
    private const int MaxSegments = 256;

    private Vector2[] _points = new Vector2[3 * 256];
    private ShapeLayer[] _layers = new ShapeLayer[256];
    private int _count;

    /// <summary>Screen pixels per unit of the box at the size being drawn.</summary>
    public float PixelsPerUnit { get; private set; } = 100f;

    public int TriangleCount => _count;

    internal ReadOnlySpan<Vector2> Points => _points.AsSpan(0, _count * 3);

    internal ShapeLayer LayerOf(int triangle) => _layers[triangle];

    internal void Reset(float pixelsPerUnit)
    {
        _count = 0;
        PixelsPerUnit = float.IsFinite(pixelsPerUnit) && pixelsPerUnit > 0f ? pixelsPerUnit : 1f;
    }

    /// <summary>Segments for an arc of <paramref name="radius"/> units over <paramref name="sweepDegrees"/>, fine enough to look round on screen.</summary>
    public int SegmentsFor(float radius, float sweepDegrees = 360f)
    {
        var r = MathF.Max(radius * PixelsPerUnit, 0.5f);
        // Chord error of n segments on a full circle is about r (pi/n)^2 / 2.
        var full = MathF.PI * MathF.Sqrt(r / (2f * MaxCurveError));
        var n = (int)MathF.Ceiling(full * MathF.Abs(sweepDegrees) / 360f);
        var min = MathF.Abs(sweepDegrees) >= 360f ? 12 : 3;
        return Math.Clamp(n, min, MaxSegments);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, ShapeLayer layer = ShapeLayer.Body)
    {
        if (_count == _layers.Length)
        {
            Array.Resize(ref _layers, _layers.Length * 2);
            Array.Resize(ref _points, _points.Length * 2);
        }

        var i = _count * 3;
        _points[i] = a;
        _points[i + 1] = b;
        _points[i + 2] = c;
        _layers[_count++] = layer;
    }

    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, ShapeLayer layer = ShapeLayer.Body)
    {
        Triangle(a, b, c, layer);
        Triangle(a, c, d, layer);
    }

    public void Rect(float x, float y, float width, float height, ShapeLayer layer = ShapeLayer.Body) =>
        Quad(new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height), layer);

    /// <summary>Fills a closed outline that every point of which can see <paramref name="center"/> (convex or star-shaped).</summary>
    public void Fan(Vector2 center, ReadOnlySpan<Vector2> outline, ShapeLayer layer = ShapeLayer.Body)
    {
        for (var i = 0; i < outline.Length; i++) Triangle(center, outline[i], outline[(i + 1) % outline.Length], layer);
    }

    public void Ellipse(Vector2 center, float rx, float ry, ShapeLayer layer = ShapeLayer.Body)
    {
        var n = SegmentsFor(MathF.Max(rx, ry));
        var prev = center + new Vector2(rx, 0f);
        for (var i = 1; i <= n; i++)
        {
            var a = i * 2f * MathF.PI / n;
            var p = center + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
            Triangle(center, prev, p, layer);
            prev = p;
        }
    }

    public void Circle(Vector2 center, float radius, ShapeLayer layer = ShapeLayer.Body) => Ellipse(center, radius, radius, layer);

    /// <summary>A pie slice from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/>.</summary>
    public void Sector(Vector2 center, float radius, float fromDegrees, float toDegrees, ShapeLayer layer = ShapeLayer.Body)
    {
        var n = SegmentsFor(radius, toDegrees - fromDegrees);
        var prev = Polar(center, radius, fromDegrees);
        for (var i = 1; i <= n; i++)
        {
            var p = Polar(center, radius, fromDegrees + (toDegrees - fromDegrees) * i / n);
            Triangle(center, prev, p, layer);
            prev = p;
        }
    }

    /// <summary>A band between two radii from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/>.</summary>
    public void Arc(Vector2 center, float innerRadius, float outerRadius, float fromDegrees, float toDegrees, ShapeLayer layer = ShapeLayer.Body)
    {
        var n = SegmentsFor(outerRadius, toDegrees - fromDegrees);
        var prevIn = Polar(center, innerRadius, fromDegrees);
        var prevOut = Polar(center, outerRadius, fromDegrees);
        for (var i = 1; i <= n; i++)
        {
            var a = fromDegrees + (toDegrees - fromDegrees) * i / n;
            var pin = Polar(center, innerRadius, a);
            var pout = Polar(center, outerRadius, a);
            Quad(prevIn, prevOut, pout, pin, layer);
            prevIn = pin;
            prevOut = pout;
        }
    }

    public void Ring(Vector2 center, float innerRadius, float outerRadius, ShapeLayer layer = ShapeLayer.Body) =>
        Arc(center, innerRadius, outerRadius, 0f, 360f, layer);

    /// <summary>A rectangle with quarter-circle corners of <paramref name="radius"/>, in pieces that each stay inside one slice zone.</summary>
    public void RoundedRect(float x, float y, float width, float height, float radius, ShapeLayer layer = ShapeLayer.Body)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(width, height) * 0.5f);
        if (radius <= 0f)
        {
            Rect(x, y, width, height, layer);
            return;
        }

        var r = radius;
        var innerW = width - 2f * r;
        var innerH = height - 2f * r;
        if (innerW > 0f && innerH > 0f) Rect(x + r, y + r, innerW, innerH, layer);
        if (innerW > 0f)
        {
            Rect(x + r, y, innerW, r, layer);
            Rect(x + r, y + height - r, innerW, r, layer);
        }

        if (innerH > 0f)
        {
            Rect(x, y + r, r, innerH, layer);
            Rect(x + width - r, y + r, r, innerH, layer);
        }

        Sector(new(x + r, y + r), r, 180f, 270f, layer);
        Sector(new(x + width - r, y + r), r, 270f, 360f, layer);
        Sector(new(x + width - r, y + height - r), r, 0f, 90f, layer);
        Sector(new(x + r, y + height - r), r, 90f, 180f, layer);
    }

    /// <summary>A thick straight stroke from a to b, optionally with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float width, ShapeLayer layer = ShapeLayer.Body, bool roundCaps = false)
    {
        var d = b - a;
        var len = d.Length();
        if (len <= 0f) return;
        var n = new Vector2(-d.Y, d.X) / len * (width * 0.5f);
        Quad(a + n, b + n, b - n, a - n, layer);
        if (!roundCaps) return;
        Circle(a, width * 0.5f, layer);
        Circle(b, width * 0.5f, layer);
    }

    public static Vector2 Polar(Vector2 center, float radius, float degrees)
    {
        var a = degrees * (MathF.PI / 180f);
        return center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }
}
