namespace Ragline.Engine.Audio.Synthesis;

/// <summary>
/// Loudness over a note's life, 0 to 1: a linear rise over <see cref="Attack"/> seconds, then an exponential
/// fall towards <see cref="Sustain"/> with time constant <see cref="Decay"/> seconds, and a linear fade to
/// silence over the last <see cref="Release"/> seconds of the note, so every note ends at zero.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Struck or plucked: a quick rise and a fall with time constant <paramref name="decay"/>.</summary>
    public static Envelope Pluck(float decay, float attack = 0.002f) => new(attack, decay, 0f, 0.01f);

    /// <summary>Held at full loudness between a rise and a fade.</summary>
    public static Envelope Held(float attack, float release) => new(attack, 1f, 1f, release);

    /// <summary>Loudness <paramref name="t"/> seconds into a note <paramref name="length"/> seconds long.</summary>
    public float At(float t, float length)
    {
        float level;
        if (t < Attack) level = t / Attack;
        else if (Sustain >= 1f || Decay <= 0f) level = Decay <= 0f ? Sustain : 1f;
        else level = Sustain + (1f - Sustain) * MathF.Exp(-(t - Attack) / Decay);
        var left = length - t;
        if (Release > 0f && left < Release) level *= Math.Max(0f, left / Release);
        return left <= 0f ? 0f : level;
    }
}
