namespace Ragline.Engine.Audio.Synthesis;

/// <summary>Which band a <see cref="SynthFilter"/> lets through.</summary>
public enum FilterKind { None, LowPass, BandPass, HighPass }

/// <summary>
/// A resonant filter on a <see cref="Voice"/>: cutoff <see cref="Hz"/> gliding to <see cref="EndHz"/>
/// (0 keeps it) over the note, optionally wobbling <see cref="WobbleOctaves"/> up and down
/// <see cref="WobbleHz"/> times a second. <see cref="Resonance"/> is the filter's Q: 0.7 is flat, 5 rings.
/// </summary>
public readonly record struct SynthFilter(FilterKind Kind, float Hz, float EndHz = 0f, float Resonance = 0.7f, float WobbleHz = 0f, float WobbleOctaves = 0f)
{
    public static SynthFilter LowPass(float hz, float endHz = 0f, float resonance = 0.7f) => new(FilterKind.LowPass, hz, endHz, resonance);

    public static SynthFilter BandPass(float hz, float endHz = 0f, float resonance = 1.5f) => new(FilterKind.BandPass, hz, endHz, resonance);

    public static SynthFilter HighPass(float hz, float endHz = 0f, float resonance = 0.7f) => new(FilterKind.HighPass, hz, endHz, resonance);
}
