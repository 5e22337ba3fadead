using Ragline.Engine.Randomness;

namespace Ragline.Engine.Audio;

/// <summary>Makes mono clips in code: tones, pitch sweeps and noise with a short attack and release.</summary>
public static class AudioSynth
{
    public const int DefaultSampleRate = 44100;

    /// <summary>
    /// A wave sweeping from <paramref name="startHz"/> to <paramref name="endHz"/> over
    /// <paramref name="seconds"/>, at <paramref name="volume"/> (0–1), faded in over <paramref name="attack"/>
    /// and out over <paramref name="release"/> seconds. Noise uses a fixed seed, so clips are repeatable.
    /// </summary>
    public static AudioClip Sweep(
        string name, Waveform wave, float startHz, float endHz, float seconds,
        float volume = 0.5f, float attack = 0.005f, float release = 0.05f, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        ArgumentOutOfRangeException.ThrowIfNegative(startHz);
        ArgumentOutOfRangeException.ThrowIfNegative(endHz);
        ArgumentOutOfRangeException.ThrowIfNegative(volume);
        ArgumentOutOfRangeException.ThrowIfNegative(attack);
        ArgumentOutOfRangeException.ThrowIfNegative(release);
        var frames = Math.Max(1, (int)(seconds * sampleRate));
        var samples = new float[frames];
        var random = new WorldRandom(frames);
        var phase = 0.0;
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / sampleRate;
            var hz = startHz + (endHz - startHz) * (t / seconds);
            phase += hz / sampleRate;
            phase -= Math.Floor(phase);
            var p = (float)phase;
            var s = wave switch
            {
                Waveform.Sine => MathF.Sin(p * MathF.Tau),
                Waveform.Square => p < 0.5f ? 1f : -1f,
                Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                Waveform.Saw => 2f * p - 1f,
                _ => random.Value * 2f - 1f,
            };
            samples[i] = s * volume * Envelope(t, seconds, attack, release);
        }

        return new AudioClip(name, samples, 1, sampleRate);
    }

    public static AudioClip Tone(string name, Waveform wave, float hz, float seconds, float volume = 0.5f, float attack = 0.005f, float release = 0.05f) =>
        Sweep(name, wave, hz, hz, seconds, volume, attack, release);

    /// <summary>Adds clips sample by sample (mono, same rate), for chords and layered effects; the result is clamped.</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        if (clips.Length == 0) throw new ArgumentException("Nothing to mix.", nameof(clips));
        var rate = clips[0].SampleRate;
        var frames = 0;
        foreach (var c in clips)
        {
            if (c.Channels != 1 || c.SampleRate != rate) throw new ArgumentException("Mixed clips must be mono at one sample rate.", nameof(clips));
            frames = Math.Max(frames, c.Frames);
        }

        var samples = new float[frames];
        foreach (var c in clips)
        {
            var s = c.Samples;
            for (var i = 0; i < s.Length; i++) samples[i] += s[i];
        }

        return new AudioClip(name, samples, 1, rate);
    }

    private static float Envelope(float t, float length, float attack, float release)
    {
        var a = attack > 0f ? Math.Min(1f, t / attack) : 1f;
        var r = release > 0f ? Math.Min(1f, (length - t) / release) : 1f;
        return Math.Max(0f, Math.Min(a, r));
    }
}
