namespace Ragline.Engine.UI.Shapes;

/// <summary>A box with round corners; sliced, its corners keep the sprite's border radius at any size.</summary>
public sealed class RoundedRectShape : Shape
{
    public RoundedRectShape(float cornerFraction = 0.25f, string name = "RoundedRect") : base(name)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cornerFraction);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(cornerFraction, 0.5f);
        CornerFraction = cornerFraction;
    }

    /// <summary>Corner radius as a part of the unit box, (0, 0.5].</summary>
    public float CornerFraction { get; }

    public override float SliceInset => CornerFraction;

    public override void Build(ShapeBuilder b) => b.RoundedRect(0f, 0f, 1f, 1f, CornerFraction);
}
