/*
 * Builds the two end-of-battle clips by placing voices at start times on a fixed-length canvas,
 * which Finish then scales and turns into a clip. Volumes here set only the balance between
 * voices, since Finish brings the loudest sample to the given peak. Each call has its own canvas,
 * so SoundBank can run both recipes in parallel.
 */
using Ragline.Engine.Audio;
using Ragline.Engine.Audio.Synthesis;
using static Ragline.Game.Content.Sounds.SoundShapes;

namespace Ragline.Game.Content.Sounds;

/// <summary>The end of a battle: a bright fanfare for a victory, a gentle falling phrase for a defeat.</summary>
internal static class Jingles
{
    /// <summary>Three quick notes up to a held major chord, brass-like (detuned saws, filtered) over a bass and a cymbal.</summary>
    public static AudioClip Win()
    {
        // The last notes end at 1.08 + 0.95 = 2.03 s, just inside the canvas.
        var c = new SampleCanvas(2.1f);
        (int Note, float At, float Length)[] line = [(67, 0f, 0.14f), (67, 0.15f, 0.14f), (67, 0.3f, 0.14f), (72, 0.45f, 0.4f), (76, 0.87f, 0.2f), (79, 1.08f, 0.95f)];
        foreach (var (note, at, length) in line) Brass(c, at, note, length, 0.35f);
        // Starts with the final melody note at under half its volume (0.16 against 0.35), so the
        // top note leads.
        foreach (var n in new[] { 60, 64, 67 }) Brass(c, 1.08f, n, 0.95f, 0.16f);
        Note(c, 1.08f, Waveform.Triangle, Hz(48), 0.95f, 0.35f, new Envelope(0.01f, 0.4f, 0.5f, 0.3f), brightHz: 800f);
        c.Add(new Voice { Wave = Waveform.Noise, Seconds = 0.9f, Volume = 0.12f, Envelope = Envelope.Pluck(0.3f), Filter = SynthFilter.HighPass(6000f), Seed = 91 }, 1.08f);
        return Finish(c, "victory", 0.7f);
    }

    /// <summary>A soft descending minor phrase ending low.</summary>
    public static AudioClip Lose()
    {
        var c = new SampleCanvas(2f);
        (int Note, float At, float Length)[] line = [(64, 0f, 0.3f), (62, 0.3f, 0.3f), (60, 0.6f, 0.3f), (59, 0.9f, 0.25f), (57, 1.15f, 0.8f)];
        foreach (var (note, at, length) in line)
            Note(c, at, Waveform.Triangle, Hz(note), length, 0.4f, new Envelope(0.02f, 0.25f, 0.4f, 0.08f), brightHz: 2000f, vibratoHz: 5f, vibratoDepth: 0.004f);
        // The chord joins the last melody note and ends at 1.15 + 0.85 = 2 s, the full canvas.
        foreach (var n in new[] { 45, 52, 57, 60 })
            Note(c, 1.15f, Waveform.Saw, Hz(n), 0.85f, 0.08f, new Envelope(0.1f, 0.4f, 0.4f, 0.35f), brightHz: 900f, detune: 0.005f);
        Note(c, 0f, Waveform.Sine, Hz(45), 2f, 0.2f, new Envelope(0.2f, 1f, 0.6f, 0.5f));
        return Finish(c, "defeat", 0.6f);
    }

    /// <summary>
    /// The filter's cutoff follows the pitch, so low and high notes stay alike in brightness: note
    /// 69 (440 Hz) goes from 2200 to 1320 Hz.
    /// </summary>
    private static void Brass(SampleCanvas c, float at, int note, float length, float volume) =>
        c.Add(new Voice
        {
            Wave = Waveform.Saw,
            Hz = Hz(note),
            Seconds = length,
            Volume = volume,
            Envelope = new Envelope(0.015f, 0.25f, 0.6f, 0.06f),
            Detune = 0.004f,
            VibratoHz = 5.5f,
            VibratoDepth = 0.003f,
            Filter = SynthFilter.LowPass(Hz(note) * 5f, Hz(note) * 3f, 1f),
        }, at);
}
