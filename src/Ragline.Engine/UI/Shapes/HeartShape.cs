using System.Numerics;

namespace Ragline.Engine.UI.Shapes;

/// <summary>A heart with a shine on its left lobe.</summary>
public sealed class HeartShape : Shape
{
    public HeartShape() : base("Heart")
    {
    }

    public override void Build(ShapeBuilder b)
    {
        var n = Math.Max(24, b.SegmentsFor(0.5f));
        Span<Vector2> outline = stackalloc Vector2[256];
        n = Math.Min(n, outline.Length);
        for (var i = 0; i < n; i++)
        {
            // The classic heart curve spans x in [-16, 16] and y in [-17, 12] (y up).
            var t = i * 2f * MathF.PI / n;
            var s = MathF.Sin(t);
            var x = 16f * s * s * s;
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            outline[i] = new Vector2(0.5f + x / 33f, 0.06f + (12f - y) / 33f);
        }

        b.Fan(new Vector2(0.5f, 0.5f), outline[..n]);
        b.Ellipse(new(0.31f, 0.3f), 0.07f, 0.05f, ShapeLayer.Highlight);
    }
}
