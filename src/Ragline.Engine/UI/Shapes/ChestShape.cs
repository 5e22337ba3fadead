/*
 * Stacks a chest from back to front, since later pieces cover earlier ones.
 */
using System.Numerics;

namespace Ragline.Engine.UI.Shapes;

/// <summary>A treasure chest: rounded lid, body, straps and a lock plate.</summary>
public sealed class ChestShape : Shape
{
    public ChestShape() : base("Chest")
    {
    }

    public override void Build(ShapeBuilder b)
    {
        b.RoundedRect(0.06f, 0.12f, 0.88f, 0.4f, 0.14f, ShapeLayer.Highlight);
        // Starts at 0.44 while the lid runs down to 0.52, so the two overlap without a gap; the
        // seam strip below then covers the join.
        b.RoundedRect(0.06f, 0.44f, 0.88f, 0.48f, 0.05f);
        b.Rect(0.06f, 0.43f, 0.88f, 0.06f, ShapeLayer.Shade);
        b.Rect(0.2f, 0.12f, 0.08f, 0.8f, ShapeLayer.Shade);
        b.Rect(0.72f, 0.12f, 0.08f, 0.8f, ShapeLayer.Shade);
        b.RoundedRect(0.41f, 0.36f, 0.18f, 0.22f, 0.04f, ShapeLayer.Shade);
        b.Circle(new Vector2(0.5f, 0.46f), 0.035f, ShapeLayer.Highlight);
    }
}
