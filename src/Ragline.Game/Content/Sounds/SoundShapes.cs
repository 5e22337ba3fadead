using Ragline.Engine.Audio;
using Ragline.Engine.Audio.Synthesis;

namespace Ragline.Game.Content.Sounds;

/// <summary>The few gestures the game's sounds are made of: whooshes, thumps, cracks, bells and tones.</summary>
internal static class SoundShapes
{
    /// <summary>Pitch of a note numbered as on a keyboard (69 is the A at 440 Hz).</summary>
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>Air moving past a blade: band-passed noise sweeping from <paramref name="fromHz"/> to <paramref name="toHz"/>, swelling then fading.</summary>
    public static void Whoosh(SampleCanvas c, float start, float seconds, float fromHz, float toHz, float volume, float q = 2f, int seed = 1,
        float wobbleHz = 0f, float wobbleOctaves = 0f) =>
        c.Add(new Voice
        {
            Wave = Waveform.Noise,
            Seconds = seconds,
            Volume = volume,
            Envelope = new Envelope(seconds * 0.35f, seconds * 0.25f, 0f, seconds * 0.3f),
            Filter = new SynthFilter(FilterKind.BandPass, fromHz, toHz, q, wobbleHz, wobbleOctaves),
            Seed = seed,
        }, start);

    /// <summary>A body blow: a sine falling fast in pitch.</summary>
    public static void Thump(SampleCanvas c, float start, float fromHz, float toHz, float seconds, float volume) =>
        c.Add(new Voice
        {
            Hz = fromHz,
            EndHz = toHz,
            Seconds = seconds,
            Volume = volume,
            Envelope = Envelope.Pluck(seconds * 0.35f, 0.001f),
        }, start);

    /// <summary>A short burst of noise, low-passed from <paramref name="fromHz"/> down to <paramref name="toHz"/>.</summary>
    public static void Crack(SampleCanvas c, float start, float seconds, float fromHz, float toHz, float volume, int seed = 7) =>
        c.Add(new Voice
        {
            Wave = Waveform.Noise,
            Seconds = seconds,
            Volume = volume,
            Envelope = Envelope.Pluck(seconds * 0.3f, 0.0005f),
            Filter = SynthFilter.LowPass(fromHz, toHz, 0.9f),
            Seed = seed,
        }, start);

    /// <summary>A bell: a sine bent by a modulator at <paramref name="ratio"/> times its pitch; 3.5 sounds struck, 2 sounds glassy, 1.41 sounds like metal.</summary>
    public static void Bell(SampleCanvas c, float start, float hz, float seconds, float volume, float ratio = 3.5f, float index = 2f) =>
        c.Add(new Voice
        {
            Hz = hz,
            Seconds = seconds,
            Volume = volume,
            Envelope = Envelope.Pluck(seconds * 0.3f, 0.001f),
            FmRatio = ratio,
            FmIndex = index,
        }, start);

    /// <summary>A soft tone of <paramref name="wave"/>, low-passed at <paramref name="brightHz"/>.</summary>
    public static void Note(SampleCanvas c, float start, Waveform wave, float hz, float seconds, float volume, Envelope envelope,
        float brightHz = 4000f, float detune = 0f, float endHz = 0f, float vibratoHz = 0f, float vibratoDepth = 0f) =>
        c.Add(new Voice
        {
            Wave = wave,
            Hz = hz,
            EndHz = endHz,
            Seconds = seconds,
            Volume = volume,
            Envelope = envelope,
            Detune = detune,
            VibratoHz = vibratoHz,
            VibratoDepth = vibratoDepth,
            Filter = SynthFilter.LowPass(brightHz),
        }, start);

    /// <summary>Finishes a sound: loudest sample at <paramref name="peak"/>.</summary>
    public static AudioClip Finish(SampleCanvas c, string name, float peak)
    {
        c.Normalize(peak);
        return c.ToClip(name);
    }
}
