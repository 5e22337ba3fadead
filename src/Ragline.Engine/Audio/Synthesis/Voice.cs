namespace Ragline.Engine.Audio.Synthesis;

/// <summary>
/// One synthesized note: a wave (or noise) whose pitch glides from <see cref="Hz"/> to <see cref="EndHz"/>
/// on an exponential curve, shaped by an <see cref="Envelope"/> and a <see cref="SynthFilter"/>. Equal voices
/// render equal samples, so a renderer may cache them.
/// </summary>
public readonly record struct Voice
{
    public Voice()
    {
    }

    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Starting pitch in hertz; ignored by noise.</summary>
    public float Hz { get; init; } = 440f;

    /// <summary>Pitch at the end of the note in hertz; 0 holds <see cref="Hz"/>.</summary>
    public float EndHz { get; init; }

    /// <summary>Length in seconds, release included.</summary>
    public float Seconds { get; init; } = 0.1f;

    /// <summary>Peak amplitude, 0 to 1.</summary>
    public float Volume { get; init; } = 0.5f;

    public Envelope Envelope { get; init; } = Envelope.Pluck(0.08f);

    /// <summary>A second oscillator this fraction above the pitch (0.01 is a warm chorus); 0 for none.</summary>
    public float Detune { get; init; }

    /// <summary>Pitch wobble: times a second, and depth as a fraction of the pitch.</summary>
    public float VibratoHz { get; init; }

    public float VibratoDepth { get; init; }

    /// <summary>
    /// Sine waves only: a modulator at <see cref="FmRatio"/> times the pitch bends the phase by up to
    /// <see cref="FmIndex"/> radians, fading with the envelope (bells, metal, electric pianos). 0 for none.
    /// </summary>
    public float FmRatio { get; init; }

    public float FmIndex { get; init; }

    public SynthFilter Filter { get; init; }

    /// <summary>Seed of the noise, so two noise voices can differ and each repeats exactly.</summary>
    public int Seed { get; init; } = 1;
}
