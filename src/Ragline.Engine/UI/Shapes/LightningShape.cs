/*
 * Draws a bolt as three pieces joined along shared edges, lit at the top, plain in the middle and
 * shaded at the tip.
 */
using System.Numerics;

namespace Ragline.Engine.UI.Shapes;

/// <summary>A lightning bolt, upper stroke lit and lower stroke shaded.</summary>
public sealed class LightningShape : Shape
{
    public LightningShape() : base("Lightning")
    {
    }

    public override void Build(ShapeBuilder b)
    {
        var topLeft = new Vector2(0.52f, 0.02f);
        var topRight = new Vector2(0.8f, 0.02f);
        var midRightUpper = new Vector2(0.58f, 0.4f);
        var midLeft = new Vector2(0.18f, 0.56f);
        var midRight = new Vector2(0.84f, 0.4f);
        var midLeftLower = new Vector2(0.46f, 0.56f);
        var tip = new Vector2(0.3f, 0.98f);
        // Corners go around the outline, because Quad splits along its first and third points;
        // another order would fold the piece over itself.
        b.Quad(topLeft, topRight, midRightUpper, midLeft, ShapeLayer.Highlight);
        b.Quad(midLeft, midRightUpper, midRight, midLeftLower);
        b.Triangle(midLeftLower, midRight, tip, ShapeLayer.Shade);
    }
}
