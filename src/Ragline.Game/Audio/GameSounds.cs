using Ragline.Engine.Audio;

namespace Ragline.Game.Audio;

/// <summary>
/// Every sound of the game, synthesized once when first used: short sweeps, noise bursts and two
/// jingles. Clips never change after they are made, so one set serves every world.
/// </summary>
public static class GameSounds
{
    public static readonly AudioClip Hit = AudioSynth.Mix("hit",
        AudioSynth.Tone("hit-noise", Waveform.Noise, 0f, 0.07f, 0.35f, 0.001f, 0.05f),
        AudioSynth.Sweep("hit-thump", Waveform.Sine, 180f, 60f, 0.12f, 0.6f, 0.002f, 0.08f));

    public static readonly AudioClip Swing = AudioSynth.Sweep("swing", Waveform.Triangle, 900f, 240f, 0.14f, 0.25f, 0.01f, 0.08f);

    public static readonly AudioClip Jump = AudioSynth.Sweep("jump", Waveform.Square, 280f, 560f, 0.1f, 0.12f, 0.005f, 0.04f);

    public static readonly AudioClip Pickup = AudioSynth.Sweep("pickup", Waveform.Sine, 880f, 1320f, 0.09f, 0.35f, 0.003f, 0.03f);

    public static readonly AudioClip Die = AudioSynth.Sweep("die", Waveform.Saw, 420f, 70f, 0.45f, 0.25f, 0.01f, 0.2f);

    public static readonly AudioClip Click = AudioSynth.Sweep("click", Waveform.Square, 1200f, 900f, 0.03f, 0.15f, 0.001f, 0.02f);

    public static readonly AudioClip Coin = AudioSynth.Sweep("coin", Waveform.Sine, 1568f, 2093f, 0.06f, 0.18f, 0.002f, 0.03f);

    /// <summary>A rising major arpeggio.</summary>
    public static readonly AudioClip Win = Sequence("win", 523.25f, 659.25f, 783.99f, 1046.5f);

    /// <summary>A falling minor line.</summary>
    public static readonly AudioClip Lose = Sequence("lose", 392f, 311.13f, 261.63f, 196f);

    /// <summary>The clip a stickman's own sound is named by ("jump", "pickup", "swing", "die"); null for another name.</summary>
    public static AudioClip? Named(string name) => name switch
    {
        "jump" => Jump,
        "pickup" => Pickup,
        "swing" => Swing,
        "die" => Die,
        "hit" => Hit,
        _ => null,
    };

    /// <summary>Notes of 0.14 s one after another, the last held three times as long.</summary>
    private static AudioClip Sequence(string name, params float[] notes)
    {
        var samples = new List<float>();
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            var note = AudioSynth.Tone(name, Waveform.Triangle, notes[i], last ? 0.42f : 0.14f, 0.4f, 0.005f, last ? 0.25f : 0.03f);
            foreach (var s in note.Samples) samples.Add(s);
        }

        return new AudioClip(name, samples.ToArray());
    }
}
