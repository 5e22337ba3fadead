using Ragline.Engine.Randomness;

namespace Ragline.Engine.Rendering;

/// <summary>A value picked uniformly between two ends, both included; equal ends give a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float constant) => new(constant, constant);

    public float Pick(WorldRandom random) => Min == Max ? Min : random.Range(Min, Max);
}
