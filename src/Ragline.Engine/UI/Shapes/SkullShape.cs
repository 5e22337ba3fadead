/*
 * Composes the skull from overlapping builder primitives in unit coordinates, adding the body
 * parts first and the shaded sockets, nose and tooth gaps after them so that the details follow
 * what they cover.
 */
using System.Numerics;

namespace Ragline.Engine.UI.Shapes;

/// <summary>A skull: cranium, jaw, eye sockets, nose and teeth.</summary>
public sealed class SkullShape : Shape
{
    public SkullShape() : base("Skull")
    {
    }

    public override void Build(ShapeBuilder b)
    {
        b.Ellipse(new(0.5f, 0.42f), 0.42f, 0.38f);
        b.RoundedRect(0.27f, 0.6f, 0.46f, 0.34f, 0.08f);
        b.Ellipse(new(0.34f, 0.46f), 0.1f, 0.11f, ShapeLayer.Shade);
        b.Ellipse(new(0.66f, 0.46f), 0.1f, 0.11f, ShapeLayer.Shade);
        b.Triangle(new(0.5f, 0.58f), new(0.56f, 0.7f), new(0.44f, 0.7f), ShapeLayer.Shade);
        for (var i = 0; i < 3; i++)
        {
            // The three lines stand at x = 0.4, 0.5 and 0.6.
            var x = 0.4f + i * 0.1f;
            b.Line(new(x, 0.78f), new(x, 0.92f), 0.035f, ShapeLayer.Shade);
        }
    }
}
