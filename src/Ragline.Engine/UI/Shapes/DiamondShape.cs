/*
 * Cuts a gem into six facets that share corner points, so neighbours meet without gaps or overlap;
 * moving one point reshapes each facet using it.
 */
using System.Numerics;

namespace Ragline.Engine.UI.Shapes;

/// <summary>A cut gem: a light table, shaded crown and pavilion facets.</summary>
public sealed class DiamondShape : Shape
{
    public DiamondShape() : base("Diamond")
    {
    }

    public override void Build(ShapeBuilder b)
    {
        // The g points form the widest line at y = 0.36, mirrored about x = 0.5: 0.04 pairs with
        // 0.96, 0.3 with 0.7.
        var g0 = new Vector2(0.04f, 0.36f);
        var g1 = new Vector2(0.3f, 0.36f);
        var g2 = new Vector2(0.7f, 0.36f);
        var g3 = new Vector2(0.96f, 0.36f);
        var t1 = new Vector2(0.27f, 0.1f);
        var t2 = new Vector2(0.73f, 0.1f);
        var tip = new Vector2(0.5f, 0.94f);
        b.Triangle(g0, t1, g1);
        b.Quad(t1, t2, g2, g1, ShapeLayer.Highlight);
        b.Triangle(t2, g3, g2);
        b.Triangle(g0, g1, tip, ShapeLayer.Shade);
        b.Triangle(g1, g2, tip);
        b.Triangle(g2, g3, tip, ShapeLayer.Shade);
    }
}
