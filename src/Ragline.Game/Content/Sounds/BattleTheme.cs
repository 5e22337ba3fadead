/*
 * Composes the looping battle music by placing short synthesised voices on a grid of sixteenth
 * steps. Build walks the eight bars, picks each bar's chord from Chords and plays drums, bass,
 * stabs and arpeggio at offsets from the bar's first step, then lays the Lead table over the
 * second half and finishes the loop. The small methods below it each describe one instrument,
 * taking lengths from the composer so that most follow the tempo.
 */
using Ragline.Engine.Audio;
using Ragline.Engine.Audio.Synthesis;
using static Ragline.Game.Content.Sounds.SoundShapes;

namespace Ragline.Game.Content.Sounds;

/// <summary>
/// The battle's loop: eight driving bars at 140 beats a minute (about 13.7 s) of A minor, F, C and G twice:
/// four-on-the-floor kick, snare on two and four, eighth hats, a pumping bass, chord stabs and a sixteenth
/// arpeggio; a square lead joins for the second four bars.
/// </summary>
internal static class BattleTheme
{
    /// <summary>
    /// Entry 0 is the bass note and entries 1 to 3 are the upper voices. The loops in Build and
    /// ArpOrder rely on that layout and on there being four entries.
    /// </summary>
    private static readonly int[][] Chords =
    [
        [45, 57, 60, 64],
        [41, 57, 60, 65],
        [48, 55, 60, 64],
        [43, 55, 59, 62],
    ];

    /// <summary>
    /// Indexes into a chord, up and back down without the bass note: A minor, raised an octave,
    /// gives 69, 72, 76, 72.
    /// </summary>
    private static readonly int[] ArpOrder = [1, 2, 3, 2];

    // Step (of sixteen a bar), note and length in steps of the lead over bars 5 to 8.
    private static readonly (int Step, int Note, int Length)[] Lead =
    [
        (0, 76, 3), (3, 74, 3), (6, 72, 2), (8, 71, 4), (12, 72, 4),
        (16, 72, 3), (19, 74, 3), (22, 76, 2), (24, 77, 6), (30, 76, 2),
        (32, 79, 3), (35, 76, 3), (38, 72, 2), (40, 76, 6), (46, 74, 2),
        (48, 71, 3), (51, 72, 3), (54, 74, 2), (56, 71, 8),
    ];

    public static AudioClip Build()
    {
        var loop = new LoopComposer(beatsPerMinute: 140, stepsPerBeat: 4, bars: 8);
        // Sixteen steps; the fixed offsets below, such as 12 and 15, assume it.
        var bar = loop.StepsPerBar;
        for (var b = 0; b < 8; b++)
        {
            var chord = Chords[b % Chords.Length];
            var start = b * bar;
            for (var beat = 0; beat < 4; beat++) loop.Play(Kick(loop), start + beat * 4);
            loop.Play(Snare(loop), start + 4);
            loop.Play(Snare(loop), start + 12);
            // A half-volume pick-up on the last sixteenth of bars 4 and 8 leads into the next half
            // or back to the start.
            if (b % 4 == 3) loop.Play(Snare(loop), start + 15, 0.5f);
            // Off-beat hats are the loud ones; those on the beat share it with the kick.
            for (var s = 0; s < bar; s += 2) loop.Play(Hat(loop), start + s, s % 4 == 2 ? 1f : 0.55f, pan: 0.3f);
            // Steps 6 and 14 jump an octave, 45 to 57 in A minor.
            for (var s = 0; s < bar; s += 2) loop.Play(Bass(loop, s % 8 == 6 ? chord[0] + 12 : chord[0]), start + s);
            foreach (var stab in new[] { 0, 6, 10 })
            {
                // Skips the bass note and spreads the three voices to pans of -0.4, 0 and 0.4.
                for (var i = 1; i < chord.Length; i++) loop.Play(Stab(loop, chord[i]), start + stab, pan: (i - 2) * 0.4f);
            }

            for (var s = 0; s < bar; s++) loop.Play(Arp(loop, chord[ArpOrder[s % 4]] + 12), start + s, s % 4 == 0 ? 1f : 0.7f, s % 2 == 0 ? -0.5f : 0.5f);
        }

        // The last note starts at 64 + 56 and lasts 8 steps, ending exactly at step 128, the
        // loop's end.
        foreach (var (step, note, length) in Lead) loop.Play(LeadNote(loop, note, length), 4 * bar + step);
        // Under the fight: quieter than the hits and swings it plays beneath.
        return loop.Finish("battle theme", 0.6f);
    }

    private static Voice Kick(LoopComposer loop) => new()
    {
        Hz = 150f,
        EndHz = 42f,
        Seconds = loop.Length(3),
        Volume = 0.9f,
        Envelope = Envelope.Pluck(0.09f, 0.001f),
    };

    private static Voice Snare(LoopComposer loop) => new()
    {
        Wave = Waveform.Noise,
        Seconds = loop.Length(2),
        Volume = 0.45f,
        Envelope = Envelope.Pluck(0.05f, 0.001f),
        Filter = SynthFilter.BandPass(2200f, 1500f, 0.8f),
        Seed = 111,
    };

    /// <summary>
    /// A fixed 0.05 s, shorter than one step (about 0.107 s), so tempo does not stretch it.
    /// </summary>
    private static Voice Hat(LoopComposer loop) => new()
    {
        Wave = Waveform.Noise,
        Seconds = 0.05f,
        Volume = 0.16f,
        Envelope = Envelope.Pluck(0.012f, 0.0005f),
        Filter = SynthFilter.HighPass(8000f),
        Seed = 112,
    };

    private static Voice Bass(LoopComposer loop, int note) => new()
    {
        Wave = Waveform.Saw,
        Hz = Hz(note),
        Seconds = loop.Length(2),
        Volume = 0.4f,
        Envelope = new Envelope(0.004f, 0.08f, 0.3f, 0.03f),
        Filter = SynthFilter.LowPass(900f, 300f, 1.2f),
    };

    /// <summary>
    /// Quiet because three of these sound together.
    /// </summary>
    private static Voice Stab(LoopComposer loop, int note) => new()
    {
        Wave = Waveform.Saw,
        Hz = Hz(note),
        Seconds = loop.Length(2),
        Volume = 0.09f,
        Envelope = new Envelope(0.004f, 0.1f, 0.2f, 0.04f),
        Detune = 0.008f,
        Filter = SynthFilter.LowPass(2400f, 900f, 1f),
    };

    private static Voice Arp(LoopComposer loop, int note) => new()
    {
        Wave = Waveform.Triangle,
        Hz = Hz(note),
        Seconds = loop.Length(1),
        Volume = 0.1f,
        Envelope = Envelope.Pluck(0.05f),
        Filter = SynthFilter.LowPass(3000f),
    };

    private static Voice LeadNote(LoopComposer loop, int note, int steps) => new()
    {
        Wave = Waveform.Square,
        Hz = Hz(note),
        Seconds = loop.Length(steps),
        Volume = 0.14f,
        Envelope = new Envelope(0.01f, 0.2f, 0.6f, 0.05f),
        VibratoHz = 5.5f,
        VibratoDepth = 0.006f,
        Filter = SynthFilter.LowPass(2800f, 1800f, 1f),
    };
}
