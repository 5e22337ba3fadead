using Ragline.Engine.Audio;
using Ragline.Engine.Audio.Synthesis;
using static Ragline.Game.Content.Sounds.SoundShapes;

namespace Ragline.Game.Content.Sounds;

/// <summary>Sounds of the arena and of skill objects: the saw biting, an explosion.</summary>
internal static class ArenaSounds
{
    /// <summary>A spinning saw biting: a buzzing saw wave over scraping noise.</summary>
    public static AudioClip Saw()
    {
        var c = new SampleCanvas(0.35f);
        Note(c, 0f, Waveform.Saw, 190f, 0.33f, 0.4f, new Envelope(0.005f, 0.15f, 0.3f, 0.08f), brightHz: 2500f, endHz: 150f, vibratoHz: 30f, vibratoDepth: 0.05f);
        c.Add(new Voice { Wave = Waveform.Noise, Seconds = 0.3f, Volume = 0.4f, Envelope = Envelope.Pluck(0.1f), Filter = SynthFilter.BandPass(3500f, 2000f, 2f), Seed = 81 }, 0f);
        return Finish(c, "saw", 0.7f);
    }

    /// <summary>A burst of low noise closing down over a deep thump.</summary>
    public static AudioClip Explosion()
    {
        var c = new SampleCanvas(1f);
        Thump(c, 0f, 110f, 35f, 0.6f, 0.9f);
        c.Add(new Voice { Wave = Waveform.Noise, Seconds = 1f, Volume = 0.8f, Envelope = Envelope.Pluck(0.25f, 0.003f), Filter = SynthFilter.LowPass(2500f, 150f), Seed = 82 }, 0f);
        Crack(c, 0f, 0.05f, 8000f, 2000f, 0.3f, seed: 83);
        return Finish(c, "explosion", 0.85f);
    }
}
