using Ragline.Engine.Audio;
using Ragline.Engine.Audio.Synthesis;

namespace Ragline.Game.Content.Sounds;

/// <summary>
/// Writes a stereo music loop on a grid of steps. Each distinct note is rendered once and copied wherever it
/// plays, which keeps a track of thousands of notes quick to make; notes ringing past the end carry on at the
/// start, so the loop repeats without a seam.
/// </summary>
internal sealed class LoopComposer
{
    private readonly SampleCanvas _left;
    private readonly SampleCanvas _right;
    private readonly Dictionary<Voice, float[]> _rendered = new();
    private readonly int _stepFrames;

    /// <param name="beatsPerMinute">Tempo; chosen with <paramref name="stepsPerBeat"/> so a step is a whole number of frames.</param>
    public LoopComposer(int beatsPerMinute, int stepsPerBeat, int bars, int beatsPerBar = 4, int sampleRate = AudioSynth.DefaultSampleRate)
    {
        var frames = sampleRate * 60.0 / beatsPerMinute / stepsPerBeat;
        _stepFrames = (int)Math.Round(frames);
        if (Math.Abs(frames - _stepFrames) > 1e-9)
            throw new ArgumentException($"A step of {frames} frames is not whole: the loop would drift against its beat.");
        StepsPerBar = stepsPerBeat * beatsPerBar;
        Steps = StepsPerBar * bars;
        StepSeconds = (float)(_stepFrames / (double)sampleRate);
        _left = new SampleCanvas(Steps * _stepFrames, sampleRate, wraps: true);
        _right = new SampleCanvas(Steps * _stepFrames, sampleRate, wraps: true);
    }

    public int Steps { get; }

    public int StepsPerBar { get; }

    public float StepSeconds { get; }

    /// <summary>Seconds of <paramref name="steps"/> steps, for note lengths.</summary>
    public float Length(float steps) => steps * StepSeconds;

    /// <summary>
    /// Plays <paramref name="voice"/> from step <paramref name="step"/> (fractions nudge it off the grid), placed
    /// by <paramref name="pan"/> from −1 (left) to 1 (right): the far side fades, the near side keeps full level.
    /// </summary>
    public void Play(in Voice voice, float step, float gain = 1f, float pan = 0f)
    {
        if (!_rendered.TryGetValue(voice, out var samples))
        {
            samples = VoiceRenderer.Render(voice, _left.SampleRate);
            _rendered[voice] = samples;
        }

        var at = (int)Math.Round(step * _stepFrames);
        _left.Add(samples, at, gain * Math.Min(1f, 1f - pan));
        _right.Add(samples, at, gain * Math.Min(1f, 1f + pan));
    }

    /// <summary>Repeats of everything written so far, <paramref name="steps"/> apart; see <see cref="SampleCanvas.Echo"/>.</summary>
    public void Echo(int steps, float feedback, float mix)
    {
        _left.Echo(steps * _stepFrames, feedback, mix);
        _right.Echo(steps * _stepFrames, feedback, mix);
    }

    public AudioClip Finish(string name, float peak)
    {
        var max = MathF.Max(_left.Peak, _right.Peak);
        if (max > 0f)
        {
            _left.Scale(peak / max);
            _right.Scale(peak / max);
        }

        return SampleCanvas.ToStereoClip(name, _left, _right);
    }
}
