namespace Ragline.Engine.Audio;

/// <summary>
/// The last step of a mix: music and a crowd of hits together can add up past full scale, where a device
/// cuts the peaks off flat (a harsh crackle). Above <see cref="Knee"/> the peaks are rounded towards full
/// scale instead; everything below it passes untouched. Stateless, so it may run on any audio thread.
/// </summary>
public static class SoftLimiter
{
    /// <summary>Level above which samples are rounded: 0.8 of full scale.</summary>
    public const float Knee = 0.8f;

    /// <summary>Limits <paramref name="samples"/> in place; nothing goes beyond full scale (±1).</summary>
    public static void Apply(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var a = MathF.Abs(x);
            if (a <= Knee) continue;
            // Slope 1 at the knee, so the curve joins the straight part without a corner, then levels off at 1.
            samples[i] = float.IsNaN(x) ? 0f : MathF.CopySign(Knee + (1f - Knee) * MathF.Tanh((a - Knee) / (1f - Knee)), x);
        }
    }
}
