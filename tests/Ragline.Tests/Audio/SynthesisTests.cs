/*
 * Checks the synthesis parts one at a time on raw samples, with no world or audio backend. Pitch
 * and filtering are judged by counting zero crossings, which stand in for frequency at two a
 * cycle. The canvas, echo, envelope and limiter tests use tiny inputs whose results can be worked
 * out by hand.
 */
using Ragline.Engine.Audio;
using Ragline.Engine.Audio.Synthesis;
using Ragline.Tests.Support;

namespace Ragline.Tests.Audio;

public sealed class SynthesisTests : GameTest
{
    private const int Rate = 44100;

    /// <summary>
    /// Counts sign changes between neighbours and scales them to a second; zero counts as positive.
    /// For example, 21 changes in 2205 samples give 21 × 44100 / 2205 = 420, a tone of 210 Hz. An
    /// empty span would divide by zero.
    /// </summary>
    private static float CrossingsPerSecond(ReadOnlySpan<float> s)
    {
        var n = 0;
        for (var i = 1; i < s.Length; i++)
        {
            if ((s[i - 1] < 0f) != (s[i] < 0f)) n++;
        }

        return n * (float)Rate / s.Length;
    }

    [Fact]
    public void A_glide_starts_at_its_pitch_and_ends_at_its_end_pitch()
    {
        var s = VoiceRenderer.Render(new Voice { Hz = 200f, EndHz = 800f, Seconds = 1f, Volume = 0.5f, Envelope = Envelope.Held(0f, 0f) });

        // Two crossings a cycle; the first and last twentieth of a second sit near 200 and 800 Hz.
        var window = Rate / 20;
        // The window is 2205 samples, where one crossing more or less moves the result by 10 Hz,
        // so the bounds have to be loose.
        Assert.InRange(CrossingsPerSecond(s.AsSpan(0, window)) / 2f, 190f, 225f);
        Assert.InRange(CrossingsPerSecond(s.AsSpan(s.Length - window)) / 2f, 740f, 810f);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 0f, 2500f)]
    [InlineData(FilterKind.BandPass, 2000f, 4000f)]
    [InlineData(FilterKind.HighPass, 9000f, 22050f)]
    public void Filtered_noise_keeps_its_band(FilterKind kind, float lowest, float highest)
    {
        var s = VoiceRenderer.Render(new Voice
        {
            Wave = Waveform.Noise,
            Seconds = 0.5f,
            Volume = 0.5f,
            Envelope = Envelope.Held(0f, 0f),
            Filter = kind switch
            {
                FilterKind.LowPass => SynthFilter.LowPass(1000f),
                FilterKind.HighPass => SynthFilter.HighPass(8000f),
                _ => SynthFilter.BandPass(2500f, resonance: 3f),
            },
        });

        // White noise crosses zero about 22,000 times a second; filtered, at roughly twice its middle frequency.
        Assert.InRange(CrossingsPerSecond(s) / 2f, lowest, highest);
    }

    [Fact]
    public void A_wrapping_canvas_carries_a_note_past_its_end_round_to_its_start()
    {
        var loop = new SampleCanvas(1000, Rate, wraps: true);
        var open = new SampleCanvas(1000, Rate);
        float[] note = [0.1f, 0.2f, 0.3f, 0.4f];

        // Two samples fit at 998 and 999. The wrapping canvas puts the other two at 0 and 1, the
        // open one drops them.
        loop.Add(note, 998);
        open.Add(note, 998);

        Assert.Equal([0.3f, 0.4f], loop.Samples[..2].ToArray());
        Assert.Equal([0.1f, 0.2f], loop.Samples[998..].ToArray());
        Assert.Equal([0f, 0f], open.Samples[..2].ToArray());
    }

    [Fact]
    public void An_echo_repeats_fading_and_carries_round_a_loop()
    {
        var loop = new SampleCanvas(10, Rate, wraps: true);
        loop.Add([1f], 0);
        // The original sample stays at 1. Mix sets the first repeat and feedback scales each later
        // one; with both at 0.5, repeat n has a gain of 0.5 to the power n.
        loop.Echo(3, feedback: 0.5f, mix: 0.5f);

        // Repeats at 3, 6, 9, then 12 and 15 come round to 2 and 5, at half the gain each time; the tenth,
        // under a thousandth, would land back on 0 and is left out.
        Assert.Equal(1f, loop.Samples[0]);
        Assert.Equal([0.5f, 0.25f, 0.125f], [loop.Samples[3], loop.Samples[6], loop.Samples[9]]);
        Assert.Equal(0.0625f, loop.Samples[2], 5);
        Assert.Equal(0.03125f, loop.Samples[5], 5);
    }

    [Fact]
    public void Every_envelope_falls_to_silence_by_the_end_of_its_note()
    {
        Envelope[] shapes = [Envelope.Pluck(0.5f), Envelope.Held(0.01f, 0.05f), new Envelope(0.2f, 0.1f, 0.6f, 0.1f)];
        foreach (var e in shapes)
        {
            // Time comes first, then the note's length. A start at zero matters as much as the
            // end, since a jump in level is heard as a click.
            Assert.Equal(0f, e.At(0f, 1f));
            Assert.True(e.At(0.999f, 1f) < 0.02f, $"{e} is still sounding at its end");
            Assert.Equal(0f, e.At(1f, 1f));
        }
    }

    [Fact]
    public void The_limiter_passes_the_quiet_untouched_and_rounds_peaks_below_full_scale_smoothly()
    {
        // One value for each case: below the knee, on it, just past it, beyond full scale on both
        // sides, and the two that are not finite.
        float[] mix = [0.5f, -0.8f, 0.81f, 1.2f, -1.5f, float.PositiveInfinity, float.NaN];
        SoftLimiter.Apply(mix);

        Assert.Equal([0.5f, -0.8f], mix[..2]);
        Assert.InRange(mix[2], 0.8099f, 0.81f); // just past the knee: almost unchanged
        Assert.All(mix, m => Assert.True(MathF.Abs(m) <= 1f, $"{m} is beyond full scale"));
        // Louder stays louder: the curve rounds, it does not fold back.
        Assert.True(mix[3] > 0.95f && mix[4] < -mix[3]);
        // Infinity becomes full scale and NaN becomes silence. The check of all values above would
        // also fail on a leftover NaN, because comparing it gives false.
        Assert.Equal([1f, 0f], mix[5..]);
    }
}
