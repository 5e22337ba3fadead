/*
 * Builds the star from two triangles per point, both starting at the centre, with the second one
 * shaded to give the bevel. The constructor fixes the point count and the inner ratio, so Build
 * depends on nothing that changes later.
 */
using System.Numerics;

namespace Ragline.Engine.UI.Shapes;

/// <summary>A bevelled star with a point at the top: one half of each point is shaded.</summary>
public sealed class StarShape : Shape
{
    public StarShape(int points = 5, float innerRatio = 0.45f, string name = "Star") : base(name)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points, 3);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(innerRatio);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(innerRatio, 1f);
        Points = points;
        InnerRatio = innerRatio;
    }

    public int Points { get; }

    /// <summary>Inner radius over outer radius, (0, 1).</summary>
    public float InnerRatio { get; }

    public override void Build(ShapeBuilder b)
    {
        var c = new Vector2(0.5f, 0.53f);
        const float outer = 0.5f;
        var inner = outer * InnerRatio;
        var step = 360f / Points;
        for (var i = 0; i < Points; i++)
        {
            // With five points the step is 72 degrees: the first tip is at -90, its inner corners
            // at -126 and -54. The right corner of one point has the same angle as the left corner
            // of the next, so the star closes without gaps.
            var tipAngle = -90f + i * step;
            var tip = ShapeBuilder.Polar(c, outer, tipAngle);
            var left = ShapeBuilder.Polar(c, inner, tipAngle - step * 0.5f);
            var right = ShapeBuilder.Polar(c, inner, tipAngle + step * 0.5f);
            b.Triangle(c, left, tip);
            b.Triangle(c, tip, right, ShapeLayer.Shade);
        }
    }
}
