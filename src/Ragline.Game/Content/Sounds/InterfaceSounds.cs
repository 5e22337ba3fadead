using Ragline.Engine.Audio;
using Ragline.Engine.Audio.Synthesis;
using static Ragline.Game.Content.Sounds.SoundShapes;

namespace Ragline.Game.Content.Sounds;

/// <summary>Buttons, money and rewards: bright, short and quiet enough to repeat.</summary>
internal static class InterfaceSounds
{
    public static AudioClip Click()
    {
        var c = new SampleCanvas(0.05f);
        c.Add(new Voice { Hz = 1900f, EndHz = 1300f, Seconds = 0.035f, Volume = 0.6f, Envelope = Envelope.Pluck(0.008f, 0.0005f) }, 0f);
        Crack(c, 0f, 0.012f, 6000f, 3000f, 0.25f, seed: 3);
        return Finish(c, "click", 0.5f);
    }

    /// <summary>Two quick rising tones, the second ringing out.</summary>
    public static AudioClip Coin()
    {
        var c = new SampleCanvas(0.32f);
        Note(c, 0f, Waveform.Square, Hz(83), 0.07f, 0.35f, Envelope.Held(0.002f, 0.01f), brightHz: 5000f);
        Note(c, 0.065f, Waveform.Square, Hz(88), 0.25f, 0.35f, new Envelope(0.002f, 0.09f, 0.1f, 0.05f), brightHz: 5000f);
        Bell(c, 0.065f, Hz(100), 0.2f, 0.08f, ratio: 2f, index: 1f);
        return Finish(c, "coin", 0.45f);
    }

    /// <summary>A sparkle: four glassy bells climbing fast, with a shimmer over them.</summary>
    public static AudioClip Diamond()
    {
        var c = new SampleCanvas(0.55f);
        int[] notes = [91, 95, 98, 103];
        for (var i = 0; i < notes.Length; i++) Bell(c, i * 0.045f, Hz(notes[i]), 0.35f, 0.3f, ratio: 2f, index: 1.5f);
        c.Add(new Voice { Wave = Waveform.Noise, Seconds = 0.4f, Volume = 0.08f, Envelope = new Envelope(0.05f, 0.1f, 0f, 0.2f), Filter = SynthFilter.HighPass(7000f) }, 0.05f);
        return Finish(c, "diamond", 0.45f);
    }

    /// <summary>A lid thudding open, then a bright chord rising out of the box.</summary>
    public static AudioClip OpenBox()
    {
        var c = new SampleCanvas(1.1f);
        Thump(c, 0f, 180f, 70f, 0.18f, 0.6f);
        Crack(c, 0f, 0.06f, 2500f, 600f, 0.35f);
        int[] notes = [72, 76, 79, 84, 88];
        for (var i = 0; i < notes.Length; i++) Bell(c, 0.12f + i * 0.07f, Hz(notes[i]), 0.7f, 0.22f, ratio: 2f, index: 1.2f);
        c.Add(new Voice { Wave = Waveform.Noise, Seconds = 0.8f, Volume = 0.06f, Envelope = new Envelope(0.2f, 0.2f, 0f, 0.4f), Filter = SynthFilter.HighPass(6000f) }, 0.15f);
        return Finish(c, "open box", 0.6f);
    }

    /// <summary>A climbing arpeggio that opens into a shimmering chord.</summary>
    public static AudioClip Upgrade()
    {
        var c = new SampleCanvas(1.2f);
        int[] notes = [60, 64, 67, 72, 76, 79];
        for (var i = 0; i < notes.Length; i++)
            Note(c, i * 0.06f, Waveform.Triangle, Hz(notes[i]), 0.3f, 0.3f, Envelope.Pluck(0.12f), brightHz: 6000f);
        foreach (var n in new[] { 72, 76, 79, 84 })
            Note(c, 0.36f, Waveform.Saw, Hz(n), 0.8f, 0.09f, new Envelope(0.05f, 0.25f, 0.3f, 0.35f), brightHz: 3000f, detune: 0.006f);
        Bell(c, 0.36f, Hz(96), 0.6f, 0.1f, ratio: 2f, index: 1f);
        return Finish(c, "upgrade", 0.6f);
    }

    /// <summary>One tick of the victory wheel (played thirty times in three seconds, so under 0.1 s).</summary>
    public static AudioClip Spin()
    {
        var c = new SampleCanvas(0.06f);
        c.Add(new Voice { Wave = Waveform.Triangle, Hz = 1250f, EndHz = 900f, Seconds = 0.05f, Volume = 0.5f, Envelope = Envelope.Pluck(0.012f, 0.0005f) }, 0f);
        Crack(c, 0f, 0.015f, 4000f, 1500f, 0.3f, seed: 5);
        return Finish(c, "spin tick", 0.45f);
    }

    /// <summary>A rising shimmer for a power-up taken.</summary>
    public static AudioClip PowerUp()
    {
        var c = new SampleCanvas(0.6f);
        Note(c, 0f, Waveform.Square, Hz(67), 0.55f, 0.25f, new Envelope(0.01f, 0.2f, 0.3f, 0.2f), brightHz: 2500f, endHz: Hz(79), vibratoHz: 12f, vibratoDepth: 0.02f);
        Bell(c, 0.2f, Hz(91), 0.35f, 0.15f, ratio: 2f, index: 1f);
        return Finish(c, "power up", 0.5f);
    }
}
