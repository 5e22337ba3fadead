using System.Numerics;

namespace Ragline.Engine.UI.Shapes;

/// <summary>A circle outline (a rounded frame when sliced).</summary>
public sealed class RingShape : Shape
{
    public RingShape(float thickness = 0.14f, string name = "Ring") : base(name)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(thickness);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(thickness, 0.5f);
        Thickness = thickness;
    }

    /// <summary>Width of the band as a part of the unit box, (0, 0.5].</summary>
    public float Thickness { get; }

    public override float SliceInset => 0.5f;

    public override void Build(ShapeBuilder b)
    {
        var c = new Vector2(0.5f, 0.5f);
        for (var q = 0; q < 4; q++) b.Arc(c, 0.5f - Thickness, 0.5f, q * 90f, q * 90f + 90f);
    }
}
