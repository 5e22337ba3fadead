/*
 * Builds a right-pointing arrow from a shaft and a head, then shades everything below the centre
 * line y = 0.5.
 */
using System.Numerics;

namespace Ragline.Engine.UI.Shapes;

/// <summary>An arrow pointing right; turn the sprite for other directions.</summary>
public sealed class ArrowShape : Shape
{
    public ArrowShape() : base("Arrow")
    {
    }

    public override void Build(ShapeBuilder b)
    {
        b.Rect(0.06f, 0.37f, 0.5f, 0.26f);
        b.Triangle(new(0.5f, 0.1f), new(0.96f, 0.5f), new(0.5f, 0.9f));
        b.Triangle(new(0.5f, 0.5f), new(0.96f, 0.5f), new(0.5f, 0.9f), ShapeLayer.Shade);
        // Stops at x = 0.5, where the head's own shade takes over.
        b.Rect(0.06f, 0.5f, 0.44f, 0.13f, ShapeLayer.Shade);
    }
}
