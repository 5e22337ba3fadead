/*
 * Assembles a padlock back to front, so the body hides the shackle's lower ends.
 */
using System.Numerics;

namespace Ragline.Engine.UI.Shapes;

/// <summary>A padlock: shackle, body and keyhole.</summary>
public sealed class LockShape : Shape
{
    public LockShape() : base("Lock")
    {
    }

    public override void Build(ShapeBuilder b)
    {
        var top = new Vector2(0.5f, 0.34f);
        // 180 to 360 degrees is the upper half with y down. The band spans 0.17 to 0.27 from x =
        // 0.5, which lines up with the 0.1-wide legs at 0.23 and 0.67.
        b.Arc(top, 0.17f, 0.27f, 180f, 360f, ShapeLayer.Shade);
        b.Rect(0.23f, 0.34f, 0.1f, 0.14f, ShapeLayer.Shade);
        b.Rect(0.67f, 0.34f, 0.1f, 0.14f, ShapeLayer.Shade);
        b.RoundedRect(0.12f, 0.44f, 0.76f, 0.54f, 0.08f);
        b.Rect(0.12f, 0.52f, 0.76f, 0.05f, ShapeLayer.Highlight);
        b.Circle(new(0.5f, 0.68f), 0.07f, ShapeLayer.Shade);
        b.Quad(new(0.465f, 0.7f), new(0.535f, 0.7f), new(0.56f, 0.88f), new(0.44f, 0.88f), ShapeLayer.Shade);
    }
}
