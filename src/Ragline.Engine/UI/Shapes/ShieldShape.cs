/*
 * Builds the shield as a fan of triangles around an inner point, in unit coordinates. Build first
 * writes a closed outline clockwise from the top centre, then joins each edge to the centre, and
 * last adds two thin quads for the rim so that they come after the fan.
 */
using System.Numerics;

namespace Ragline.Engine.UI.Shapes;

/// <summary>A heater shield: the right half shaded, with a light rim along the top.</summary>
public sealed class ShieldShape : Shape
{
    public ShieldShape() : base("Shield")
    {
    }

    public override void Build(ShapeBuilder b)
    {
        var curve = Math.Clamp(b.SegmentsFor(0.5f, 90f), 6, 64);
        // The outline takes 2 * curve + 4 points, so at most 132 with curve held to 64; raising
        // that limit means enlarging this buffer too.
        Span<Vector2> outline = stackalloc Vector2[2 * 64 + 8];
        var count = 0;
        outline[count++] = new(0.5f, 0.04f);
        outline[count++] = new(0.9f, 0.12f);
        outline[count++] = new(0.9f, 0.45f);
        // Right side bends down to the point along a quadratic curve.
        for (var i = 1; i <= curve; i++) outline[count++] = Bezier(new(0.9f, 0.45f), new(0.88f, 0.8f), new(0.5f, 0.97f), (float)i / curve);
        // Runs from 1 to curve - 1 because the loop above already wrote the bottom point and the
        // next line writes the end at (0.1, 0.45).
        for (var i = 1; i < curve; i++) outline[count++] = Bezier(new(0.5f, 0.97f), new(0.12f, 0.8f), new(0.1f, 0.45f), (float)i / curve);
        outline[count++] = new(0.1f, 0.45f);
        outline[count++] = new(0.1f, 0.12f);

        var c = new Vector2(0.5f, 0.45f);
        for (var i = 0; i < count; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % count];
            // The edge's midpoint picks the side: the top right edge has 0.7 and is shaded, the
            // top left has 0.3 and stays body.
            var layer = (p.X + q.X) * 0.5f > 0.5f ? ShapeLayer.Shade : ShapeLayer.Body;
            b.Triangle(c, p, q, layer);
        }

        b.Quad(new(0.5f, 0.04f), new(0.9f, 0.12f), new(0.9f, 0.17f), new(0.5f, 0.09f), ShapeLayer.Highlight);
        b.Quad(new(0.1f, 0.12f), new(0.5f, 0.04f), new(0.5f, 0.09f), new(0.1f, 0.17f), ShapeLayer.Highlight);
    }

    private static Vector2 Bezier(Vector2 a, Vector2 control, Vector2 b, float t)
    {
        var u = 1f - t;
        return u * u * a + 2f * u * t * control + t * t * b;
    }
}
