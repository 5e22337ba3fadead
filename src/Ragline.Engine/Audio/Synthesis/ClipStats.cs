namespace Ragline.Engine.Audio.Synthesis;

/// <summary>
/// Measures of a clip for checking synthesized sound by numbers: loudest sample, loudness (root mean square),
/// brightness (zero crossings a second, roughly twice the main frequency), the share of its energy above
/// <see cref="HissHz"/> (hiss), and the step between its last and first sample (the click a loop would make).
/// </summary>
public readonly record struct ClipStats(float Peak, float Rms, float CrossingsPerSecond, float LoopJump, float LargestStep, float HissShare)
{
    /// <summary>Where <see cref="HissShare"/> starts counting, in hertz (a gentle first-order slope).</summary>
    public const float HissHz = 6000f;

    public static ClipStats Of(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var s = clip.Samples;
        var ch = clip.Channels;
        if (s.Length == 0) return default;
        double sum = 0;
        var peak = 0f;
        var crossings = 0;
        var largest = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(s[i]));
            sum += s[i] * (double)s[i];
            if (i >= ch)
            {
                if ((s[i - ch] < 0f) != (s[i] < 0f)) crossings++;
                largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - ch]));
            }
        }

        // A first-order high-pass per channel, for the energy above HissHz.
        var rc = 1f / (MathF.Tau * HissHz);
        var a = rc / (rc + 1f / clip.SampleRate);
        double high = 0;
        Span<float> lastIn = stackalloc float[ch];
        Span<float> lastOut = stackalloc float[ch];
        for (var i = 0; i < s.Length; i++)
        {
            var c = i % ch;
            var y = a * (lastOut[c] + s[i] - lastIn[c]);
            lastIn[c] = s[i];
            lastOut[c] = y;
            high += y * (double)y;
        }

        var jump = 0f;
        for (var c = 0; c < ch; c++) jump = MathF.Max(jump, MathF.Abs(s[^(ch - c)] - s[c]));
        return new ClipStats(peak, (float)Math.Sqrt(sum / s.Length), crossings / (float)ch / Math.Max(clip.Length, 1e-6f), jump, largest,
            sum > 0 ? (float)(high / sum) : 0f);
    }

    public override string ToString() =>
        $"peak {Peak:0.000}  rms {Rms:0.000}  crossings/s {CrossingsPerSecond,6:0}  hiss {HissShare:0.00}  loop jump {LoopJump:0.0000}  largest step {LargestStep:0.000}";
}
