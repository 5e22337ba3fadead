using Ragline.Engine.Audio;
using Ragline.Engine.Audio.Synthesis;
using static Ragline.Game.Content.Sounds.SoundShapes;

namespace Ragline.Game.Content.Sounds;

/// <summary>
/// The menu's loop: four calm bars at 84 beats a minute (about 11.4 s) of C major seventh, A minor seventh,
/// F major seventh and G: a wide soft pad, an electric-piano arpeggio going left and right, a round bass, a
/// few bell notes and a shaker, with soft repeats for room.
/// </summary>
internal static class MenuTheme
{
    private static readonly int[][] Chords =
    [
        [48, 60, 64, 67, 71],
        [45, 57, 60, 64, 67],
        [41, 57, 60, 64, 69],
        [43, 55, 59, 62, 67],
    ];

    private static readonly int[] ArpOrder = [1, 2, 3, 4, 3, 2, 3, 2];

    // Where each pad note sits, left to right, so the chord spreads wide.
    private static readonly float[] PadSpread = [-0.5f, 0.5f, -0.25f, 0.25f];

    // Step and note of the bell tune over the four bars (8 steps a bar).
    private static readonly (int Step, int Note)[] Tune = [(0, 79), (3, 76), (6, 74), (8, 76), (12, 72), (16, 72), (19, 74), (22, 76), (24, 74), (28, 71)];

    public static AudioClip Build()
    {
        var loop = new LoopComposer(beatsPerMinute: 84, stepsPerBeat: 2, bars: 4);
        var bar = loop.StepsPerBar;
        for (var b = 0; b < Chords.Length; b++)
        {
            var chord = Chords[b];
            var start = b * bar;
            for (var i = 1; i < chord.Length; i++) loop.Play(Pad(loop, chord[i]), start, pan: PadSpread[i - 1]);
            loop.Play(Bass(loop, chord[0], 5), start);
            loop.Play(Bass(loop, chord[0] + 7, 3), start + 5, 0.7f);
            for (var s = 0; s < bar; s++) loop.Play(Piano(loop, chord[ArpOrder[s]] + 12), start + s, s % 2 == 0 ? 1f : 0.75f, s % 2 == 0 ? -0.35f : 0.35f);
            for (var s = 1; s < bar; s += 2) loop.Play(Shaker(loop), start + s, s % 4 == 3 ? 1f : 0.6f, pan: -0.4f);
        }

        foreach (var (step, note) in Tune) loop.Play(BellNote(loop, note), step, pan: 0.3f);
        // Room around it: soft repeats a dotted quarter apart, on the beat's grid so they stay in time.
        loop.Echo(steps: 3, feedback: 0.35f, mix: 0.3f);
        return loop.Finish("menu theme", 0.7f);
    }

    private static Voice Pad(LoopComposer loop, int note) => new()
    {
        Wave = Waveform.Saw,
        Hz = Hz(note),
        Seconds = loop.Length(10),
        Volume = 0.06f,
        Envelope = new Envelope(0.5f, 1f, 1f, 0.9f),
        Detune = 0.007f,
        Filter = SynthFilter.LowPass(900f, 0f, 0.8f),
    };

    private static Voice Bass(LoopComposer loop, int note, int steps) => new()
    {
        Wave = Waveform.Triangle,
        Hz = Hz(note - 12 >= 36 ? note - 12 : note),
        Seconds = loop.Length(steps),
        Volume = 0.35f,
        Envelope = new Envelope(0.01f, 0.6f, 0.4f, 0.15f),
        Filter = SynthFilter.LowPass(500f),
    };

    private static Voice Piano(LoopComposer loop, int note) => new()
    {
        Hz = Hz(note),
        Seconds = loop.Length(3),
        Volume = 0.13f,
        Envelope = Envelope.Pluck(0.3f, 0.003f),
        FmRatio = 1f,
        FmIndex = 1.3f,
    };

    private static Voice BellNote(LoopComposer loop, int note) => new()
    {
        Hz = Hz(note + 12),
        Seconds = loop.Length(5),
        Volume = 0.09f,
        Envelope = Envelope.Pluck(0.5f, 0.002f),
        FmRatio = 3.5f,
        FmIndex = 1.2f,
    };

    private static Voice Shaker(LoopComposer loop) => new()
    {
        Wave = Waveform.Noise,
        Seconds = 0.06f,
        Volume = 0.05f,
        Envelope = new Envelope(0.01f, 0.015f, 0f, 0.02f),
        Filter = SynthFilter.HighPass(7000f),
        Seed = 101,
    };
}
