/*
 * Checks the sample data behind sounds, both synthesised and passed in by hand. Tones are judged
 * by counting zero crossings and finding the peak, sweeps by their silent ends, and mixes and raw
 * clips by their exact samples.
 */
using Ragline.Engine.Audio;
using Ragline.Tests.Support;

namespace Ragline.Tests.Audio;

public sealed class AudioClipTests : GameTest
{
    [Theory]
    [InlineData(440f)]
    [InlineData(1000f)]
    public void ToneHasItsFrequency(float hz)
    {
        var clip = AudioSynth.Tone("tone", Waveform.Sine, hz, 1f, volume: 0.5f, attack: 0f, release: 0f);
        Assert.Equal(44100, clip.Frames);
        Assert.Equal(1f, clip.Length, 4);
        var crossings = 0;
        var s = clip.Samples;
        for (var i = 1; i < s.Length; i++)
        {
            if ((s[i - 1] < 0f) != (s[i] < 0f)) crossings++;
        }

        // A sine changes sign twice a cycle, so 440 Hz over one second gives about 880 crossings,
        // with two either way for the clip's ends.
        Assert.InRange(crossings, 2 * hz - 2, 2 * hz + 2);
        Assert.InRange(s.ToArray().Max(), 0.49f, 0.5f);
    }

    [Fact]
    public void EnvelopeStartsAndEndsSilent()
    {
        var clip = AudioSynth.Sweep("zap", Waveform.Saw, 900f, 200f, 0.3f, volume: 1f, attack: 0.01f, release: 0.05f);
        Assert.Equal(0f, clip.Samples[0]);
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f);
    }

    [Fact]
    public void MixAddsAndClamps()
    {
        var a = new AudioClip("a", [0.5f, 0.8f, -0.9f]);
        var b = new AudioClip("b", [0.25f, 0.8f]);
        var mix = AudioSynth.Mix("ab", a, b);
        // The second sample sums to 1.6 and is clamped to 1; the third comes from the longer clip
        // alone, so the mix keeps the longer length.
        Assert.Equal([0.75f, 1f, -0.9f], mix.Samples.ToArray());
    }

    [Fact]
    public void SamplesAreCopiedAndSanitised()
    {
        float[] samples = [float.NaN, 2f, -3f, 0.5f];
        var clip = new AudioClip("raw", samples, channels: 2, sampleRate: 8000);
        // Changing the array after construction must not reach the clip, which still reads 0.5.
        // Four samples on two channels make two frames.
        samples[3] = 0f;
        Assert.Equal([0f, 1f, -1f, 0.5f], clip.Samples.ToArray());
        Assert.Equal(2, clip.Frames);
        Assert.Equal(2f / 8000f, clip.Length);
    }

    [Theory]
    [InlineData(3, 2, 44100)]
    [InlineData(4, 3, 44100)]
    [InlineData(4, 0, 44100)]
    [InlineData(4, 1, 100)]
    public void BadShapesAreRefused(int samples, int channels, int rate)
    {
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip("bad", new float[samples], channels, rate));
    }
}
