using System.Numerics;

namespace Ragline.Engine.UI.Shapes;

/// <summary>A disc (an ellipse in a non-square rectangle; a pill when sliced).</summary>
public sealed class CircleShape : Shape
{
    public CircleShape() : base("Circle")
    {
    }

    public override float SliceInset => 0.5f;

    public override void Build(ShapeBuilder b)
    {
        // Four quarter pies, so that slicing keeps each quarter in one corner zone.
        var c = new Vector2(0.5f, 0.5f);
        for (var q = 0; q < 4; q++) b.Sector(c, 0.5f, q * 90f, q * 90f + 90f);
    }
}
