using Ragline.Engine.Audio;
using Ragline.Engine.Audio.Synthesis;
using static Ragline.Game.Content.Sounds.SoundShapes;

namespace Ragline.Game.Content.Sounds;

/// <summary>The sounds a stickman's body makes: hits, swings of a limb, jumps, falling, picking up.</summary>
internal static class StickmanSounds
{
    /// <summary>A punchy blow: a crack over a falling thump.</summary>
    public static AudioClip Hit()
    {
        var c = new SampleCanvas(0.2f);
        Thump(c, 0f, 170f, 55f, 0.18f, 0.8f);
        Crack(c, 0f, 0.07f, 5000f, 700f, 0.6f, seed: 11);
        c.Add(new Voice { Wave = Waveform.Square, Hz = 420f, EndHz = 200f, Seconds = 0.03f, Volume = 0.15f, Envelope = Envelope.Pluck(0.008f, 0.0005f), Filter = SynthFilter.LowPass(2500f) }, 0f);
        return Finish(c, "hit", 0.85f);
    }

    /// <summary>A fist or falling body cutting the air: a light, quick whoosh.</summary>
    public static AudioClip Swing()
    {
        var c = new SampleCanvas(0.16f);
        Whoosh(c, 0f, 0.16f, 700f, 1800f, 0.9f, q: 1.6f, seed: 21);
        return Finish(c, "swing", 0.6f);
    }

    /// <summary>A springy rising blip.</summary>
    public static AudioClip Jump()
    {
        var c = new SampleCanvas(0.14f);
        Note(c, 0f, Waveform.Triangle, 260f, 0.13f, 0.6f, new Envelope(0.004f, 0.05f, 0.2f, 0.04f), brightHz: 3000f, endHz: 640f);
        Whoosh(c, 0f, 0.1f, 1200f, 2500f, 0.25f, q: 1f, seed: 22);
        return Finish(c, "jump", 0.5f);
    }

    /// <summary>A wobbling fall in pitch.</summary>
    public static AudioClip Die()
    {
        var c = new SampleCanvas(0.7f);
        Note(c, 0f, Waveform.Saw, 420f, 0.65f, 0.5f, new Envelope(0.01f, 0.4f, 0.2f, 0.2f), brightHz: 1500f, endHz: 70f, vibratoHz: 9f, vibratoDepth: 0.04f);
        Thump(c, 0.5f, 110f, 45f, 0.2f, 0.5f);
        return Finish(c, "die", 0.6f);
    }

    /// <summary>A weapon taken in hand: a metallic clink and a short rise.</summary>
    public static AudioClip Pickup()
    {
        var c = new SampleCanvas(0.25f);
        Bell(c, 0f, Hz(81), 0.2f, 0.35f, ratio: 1.41f, index: 2.5f);
        Note(c, 0.04f, Waveform.Triangle, Hz(76), 0.18f, 0.35f, Envelope.Pluck(0.06f), brightHz: 5000f, endHz: Hz(83));
        return Finish(c, "pickup", 0.5f);
    }
}
