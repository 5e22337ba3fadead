using Ragline.Engine.Mathematics;
using Ragline.Engine.Randomness;

namespace Ragline.Engine.Rendering;

/// <summary>A colour picked uniformly on the line between two colours; equal ends give a constant.</summary>
public readonly record struct ColorRange(Color A, Color B)
{
    public static implicit operator ColorRange(Color constant) => new(constant, constant);

    public Color Pick(WorldRandom random) => A == B ? A : Color.LerpUnclamped(A, B, random.Value);
}
