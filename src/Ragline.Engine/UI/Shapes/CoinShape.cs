/*
 * Layers a coin from concentric pieces, each drawn over the one before.
 */
using System.Numerics;

namespace Ragline.Engine.UI.Shapes;

/// <summary>A coin: dark rim, face, inner ring and a shine.</summary>
public sealed class CoinShape : Shape
{
    public CoinShape() : base("Coin")
    {
    }

    public override float SliceInset => 0.5f;

    public override void Build(ShapeBuilder b)
    {
        var c = new Vector2(0.5f, 0.5f);
        b.Circle(c, 0.5f, ShapeLayer.Shade);
        // Leaves the outer 0.08 of the dark disc showing as the rim.
        b.Circle(c, 0.42f);
        b.Ring(c, 0.29f, 0.33f, ShapeLayer.Shade);
        // With y down, 180 is left and 270 is top, so the shine sits upper left.
        b.Arc(c, 0.35f, 0.39f, 200f, 260f, ShapeLayer.Highlight);
        b.Rect(0.46f, 0.38f, 0.08f, 0.24f, ShapeLayer.Shade);
    }
}
