namespace Ragline.Engine.Audio.Synthesis;

/// <summary>
/// A mono buffer that voices and rendered notes are mixed into, then finished as an <see cref="AudioClip"/>.
/// A wrapping canvas is a loop: what sounds past its end carries on from its start, so the clip repeats
/// without a seam.
/// </summary>
public sealed class SampleCanvas
{
    private readonly float[] _samples;

    public SampleCanvas(int frames, int sampleRate = AudioSynth.DefaultSampleRate, bool wraps = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 8000);
        _samples = new float[frames];
        SampleRate = sampleRate;
        Wraps = wraps;
    }

    public SampleCanvas(float seconds, int sampleRate = AudioSynth.DefaultSampleRate, bool wraps = false)
        : this(Math.Max(1, (int)MathF.Round(seconds * sampleRate)), sampleRate, wraps)
    {
    }

    public int SampleRate { get; }

    public bool Wraps { get; }

    public int Frames => _samples.Length;

    public Span<float> Samples => _samples;

    /// <summary>Frame of a time in seconds.</summary>
    public int FrameAt(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Renders <paramref name="voice"/> and mixes it in from <paramref name="start"/> seconds.</summary>
    public void Add(in Voice voice, float start) => Add(VoiceRenderer.Render(voice, SampleRate), FrameAt(start));

    /// <summary>Mixes <paramref name="samples"/> in from frame <paramref name="startFrame"/>, times <paramref name="gain"/>.</summary>
    public void Add(ReadOnlySpan<float> samples, int startFrame, float gain = 1f)
    {
        var n = _samples.Length;
        for (var i = 0; i < samples.Length; i++)
        {
            var at = startFrame + i;
            if (at < 0) continue;
            if (at >= n)
            {
                if (!Wraps) break;
                at %= n;
            }

            _samples[at] += samples[i] * gain;
        }
    }

    /// <summary>
    /// Adds repeats of everything so far, <paramref name="delayFrames"/> apart: the first at <paramref name="mix"/>
    /// of the original, each next <paramref name="feedback"/> (below 1) of the one before, until they fade under
    /// a thousandth. On a wrapping canvas the repeats carry round the loop, so it stays seamless.
    /// </summary>
    public void Echo(int delayFrames, float feedback, float mix)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(delayFrames);
        ArgumentOutOfRangeException.ThrowIfNegative(feedback);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(feedback, 1f);
        ArgumentOutOfRangeException.ThrowIfNegative(mix);
        var dry = (float[])_samples.Clone();
        var gain = mix;
        for (var shift = delayFrames; gain >= 1e-3f; shift += delayFrames, gain *= feedback)
        {
            if (!Wraps && shift >= dry.Length) break;
            Add(dry, shift, gain);
        }
    }

    /// <summary>The loudest sample's size.</summary>
    public float Peak
    {
        get
        {
            var max = 0f;
            foreach (var s in _samples) max = MathF.Max(max, MathF.Abs(s));
            return max;
        }
    }

    /// <summary>Multiplies every sample by <paramref name="factor"/>.</summary>
    public void Scale(float factor)
    {
        for (var i = 0; i < _samples.Length; i++) _samples[i] *= factor;
    }

    /// <summary>Scales everything so the loudest sample reaches <paramref name="peak"/> (below 1 keeps headroom).</summary>
    public void Normalize(float peak)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(peak);
        var max = Peak;
        if (max > 0f) Scale(peak / max);
    }

    /// <summary>A stereo clip of <paramref name="left"/> and <paramref name="right"/>, two canvases of one length and rate.</summary>
    public static AudioClip ToStereoClip(string name, SampleCanvas left, SampleCanvas right)
    {
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(right);
        if (left.Frames != right.Frames || left.SampleRate != right.SampleRate)
            throw new ArgumentException("The two sides of a stereo clip must have one length and one sample rate.");
        var both = new float[left.Frames * 2];
        for (var i = 0; i < left.Frames; i++)
        {
            both[2 * i] = left._samples[i];
            both[2 * i + 1] = right._samples[i];
        }

        return new AudioClip(name, both, 2, left.SampleRate);
    }

    /// <summary>Rounds the clip gently into the range (−1, 1): quiet parts pass nearly unchanged, peaks flatten without clicks.</summary>
    public void SoftClip()
    {
        for (var i = 0; i < _samples.Length; i++) _samples[i] = MathF.Tanh(_samples[i]);
    }

    public AudioClip ToClip(string name) => new(name, _samples, 1, SampleRate);
}
