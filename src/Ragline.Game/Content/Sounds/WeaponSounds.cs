using Ragline.Engine.Audio;
using Ragline.Engine.Audio.Synthesis;
using static Ragline.Game.Content.Sounds.SoundShapes;

namespace Ragline.Game.Content.Sounds;

/// <summary>
/// Weapon moves: blades whoosh high and quick, heavy heads low and slow, spins wobble, and impacts boom.
/// Each has its own sweep, length or ring so two moves never sound alike.
/// </summary>
internal static class WeaponSounds
{
    /// <summary>The common blade swing of swords, spears, glaives, shields, claws and katanas.</summary>
    public static AudioClip BladeSwing()
    {
        var c = new SampleCanvas(0.2f);
        Whoosh(c, 0f, 0.2f, 900f, 3200f, 1f, q: 2.2f, seed: 31);
        return Finish(c, "blade swing", 0.65f);
    }

    /// <summary>A heavy head (hammer, mace, axe) swung: a low, slow whoosh with body.</summary>
    public static AudioClip Heavy()
    {
        var c = new SampleCanvas(0.38f);
        Whoosh(c, 0f, 0.38f, 220f, 700f, 1f, q: 1.8f, seed: 32);
        Note(c, 0.08f, Waveform.Sine, 95f, 0.28f, 0.25f, new Envelope(0.08f, 0.1f, 0f, 0.1f), endHz: 70f);
        return Finish(c, "heavy swing", 0.7f);
    }

    public static AudioClip Giao1() => Slash("glaive slash", 0.32f, 1200f, 4200f, ringHz: Hz(86), seed: 41);

    /// <summary>The glaive's long whirl: a whoosh that wobbles as the blade goes round.</summary>
    public static AudioClip Giao3() => Whirl("glaive whirl", 0.7f, 1400f, 7f, seed: 42);

    public static AudioClip Shot1() => Slash("katana draw", 0.28f, 2000f, 6000f, ringHz: Hz(93), seed: 43);

    /// <summary>Two quick cuts.</summary>
    public static AudioClip Shot2()
    {
        var c = new SampleCanvas(0.42f);
        Whoosh(c, 0f, 0.16f, 1800f, 5000f, 0.9f, q: 2.5f, seed: 44);
        Whoosh(c, 0.2f, 0.2f, 2200f, 6000f, 1f, q: 2.5f, seed: 45);
        Bell(c, 0.2f, Hz(95), 0.2f, 0.12f, ratio: 1.41f, index: 2f);
        return Finish(c, "katana double cut", 0.65f);
    }

    /// <summary>A shield charge: a rush of air ending in a clank of metal.</summary>
    public static AudioClip Shield1()
    {
        var c = new SampleCanvas(0.5f);
        Whoosh(c, 0f, 0.35f, 300f, 900f, 0.8f, q: 1.2f, seed: 46);
        Bell(c, 0.3f, 520f, 0.2f, 0.4f, ratio: 1.41f, index: 3f);
        Crack(c, 0.3f, 0.05f, 4000f, 1000f, 0.3f);
        return Finish(c, "shield charge", 0.7f);
    }

    /// <summary>The shield's bubble: a glassy wobbling rise.</summary>
    public static AudioClip Shield2()
    {
        var c = new SampleCanvas(0.6f);
        Note(c, 0f, Waveform.Sine, 300f, 0.55f, 0.5f, new Envelope(0.03f, 0.3f, 0.3f, 0.2f), endHz: 620f, vibratoHz: 14f, vibratoDepth: 0.03f);
        Bell(c, 0.05f, 1240f, 0.45f, 0.15f, ratio: 2f, index: 1.5f);
        return Finish(c, "shield bubble", 0.6f);
    }

    /// <summary>The spinning guard: a metallic hum under a wobbling whoosh.</summary>
    public static AudioClip Shield3()
    {
        var c = new SampleCanvas(0.9f);
        Whirl(c, 0.9f, 1100f, 7f, 0.7f, seed: 47);
        c.Add(new Voice { Hz = 260f, Seconds = 0.9f, Volume = 0.2f, Envelope = new Envelope(0.1f, 0.3f, 0.3f, 0.3f), FmRatio = 1.41f, FmIndex = 1.5f }, 0f);
        return Finish(c, "shield spin", 0.65f);
    }

    public static AudioClip Sword2() => Whirl("sword spin", 0.6f, 1800f, 5f, seed: 48);

    /// <summary>A power slash: a whoosh and a ringing blade.</summary>
    public static AudioClip Sword3() => Slash("sword power slash", 0.45f, 900f, 3600f, ringHz: Hz(81), seed: 49);

    public static AudioClip Axe1() => HeavyChop("axe double chop", 2, 0.2f, 260f, seed: 51);

    public static AudioClip Axe2() => Whirl("axe whirl", 0.8f, 500f, 4f, seed: 52, body: 85f);

    /// <summary>The axe thrown: a low whoosh flying off and a thud.</summary>
    public static AudioClip Axe3()
    {
        var c = new SampleCanvas(0.65f);
        Whoosh(c, 0f, 0.45f, 350f, 1200f, 1f, q: 1.5f, seed: 53);
        Thump(c, 0.45f, 140f, 50f, 0.2f, 0.7f);
        return Finish(c, "axe throw", 0.7f);
    }

    public static AudioClip Spear1() => Whirl("spear twirl", 0.5f, 2200f, 9f, seed: 54);

    /// <summary>A leap up and a plunge: rising whoosh, falling whoosh.</summary>
    public static AudioClip Spear2()
    {
        var c = new SampleCanvas(0.6f);
        Whoosh(c, 0f, 0.25f, 600f, 2400f, 0.8f, q: 2f, seed: 55);
        Whoosh(c, 0.28f, 0.3f, 3000f, 700f, 1f, q: 2f, seed: 56);
        return Finish(c, "spear plunge", 0.65f);
    }

    /// <summary>A charge: a long rush of air gaining speed.</summary>
    public static AudioClip Spear3()
    {
        var c = new SampleCanvas(0.5f);
        Whoosh(c, 0f, 0.5f, 400f, 3000f, 1f, q: 1.4f, seed: 57);
        Note(c, 0f, Waveform.Saw, 90f, 0.45f, 0.12f, new Envelope(0.2f, 0.2f, 0f, 0.15f), brightHz: 500f, endHz: 160f);
        return Finish(c, "spear charge", 0.65f);
    }

    public static AudioClip Mace1() => Whirl("mace spin", 0.7f, 450f, 4f, seed: 58, body: 75f);

    public static AudioClip Mace2() => HeavyChop("mace bash", 1, 0.3f, 200f, seed: 59);

    /// <summary>The mace's big swing: a long low whoosh with a growl.</summary>
    public static AudioClip Mace3()
    {
        var c = new SampleCanvas(0.6f);
        Whoosh(c, 0f, 0.6f, 180f, 900f, 1f, q: 1.6f, seed: 60);
        Note(c, 0.1f, Waveform.Saw, 70f, 0.45f, 0.2f, new Envelope(0.1f, 0.2f, 0.2f, 0.15f), brightHz: 400f, endHz: 55f);
        return Finish(c, "mace sweep", 0.7f);
    }

    /// <summary>Claws: three quick scratchy rakes.</summary>
    public static AudioClip Claw1() => Rake("claw rake", 3, 0.07f, 2600f, seed: 61);

    /// <summary>A pounce: a rising whoosh and two rakes on landing.</summary>
    public static AudioClip Claw2()
    {
        var c = new SampleCanvas(0.68f);
        Whoosh(c, 0f, 0.36f, 500f, 2000f, 0.7f, q: 1.5f, seed: 62);
        Rake(c, 0.38f, 2, 0.08f, 3200f, seed: 63);
        return Finish(c, "claw pounce", 0.65f);
    }

    public static AudioClip Claw3() => Rake("claw flurry", 5, 0.06f, 2900f, seed: 64);

    /// <summary>The hammer raised: a low rising wind-up.</summary>
    public static AudioClip Bua1_1()
    {
        var c = new SampleCanvas(0.5f);
        Note(c, 0f, Waveform.Saw, 80f, 0.45f, 0.35f, new Envelope(0.25f, 0.2f, 0f, 0.1f), brightHz: 700f, endHz: 220f);
        Whoosh(c, 0.05f, 0.4f, 250f, 900f, 0.6f, q: 1.5f, seed: 65);
        return Finish(c, "hammer raise", 0.65f);
    }

    /// <summary>A hammer landing: a boom with a crack.</summary>
    public static AudioClip Bua1_2() => Boom("hammer landing", 0.5f, 130f, 0.7f, seed: 66);

    /// <summary>The hammer wound up to throw.</summary>
    public static AudioClip Bua2_1() => Whirl("hammer wind-up", 0.5f, 350f, 6f, seed: 67, body: 90f);

    /// <summary>The hammer let go, spinning away.</summary>
    public static AudioClip Bua2_2()
    {
        var c = new SampleCanvas(0.6f);
        Whoosh(c, 0f, 0.6f, 900f, 250f, 1f, q: 1.8f, seed: 68, wobbleHz: 10f, wobbleOctaves: 0.5f);
        return Finish(c, "hammer throw", 0.65f);
    }

    /// <summary>The leap before the ground smash.</summary>
    public static AudioClip Bua3_1()
    {
        var c = new SampleCanvas(0.45f);
        Whoosh(c, 0f, 0.45f, 300f, 1600f, 1f, q: 1.6f, seed: 69);
        Thump(c, 0f, 120f, 60f, 0.12f, 0.4f);
        return Finish(c, "smash leap", 0.65f);
    }

    /// <summary>The ground smash: the biggest boom, with a rumble after.</summary>
    public static AudioClip Bua3_2() => Boom("ground smash", 0.9f, 95f, 0.85f, seed: 70);

    private static AudioClip Slash(string name, float seconds, float fromHz, float toHz, float ringHz, int seed)
    {
        var c = new SampleCanvas(seconds + 0.1f);
        Whoosh(c, 0f, seconds, fromHz, toHz, 1f, q: 2.5f, seed: seed);
        Bell(c, seconds * 0.4f, ringHz, seconds * 0.6f + 0.1f, 0.12f, ratio: 1.41f, index: 2f);
        return Finish(c, name, 0.65f);
    }

    private static AudioClip Whirl(string name, float seconds, float hz, float turnsPerSecond, int seed, float body = 0f)
    {
        var c = new SampleCanvas(seconds);
        Whirl(c, seconds, hz, turnsPerSecond, 1f, seed);
        if (body > 0f) Note(c, 0f, Waveform.Triangle, body, seconds, 0.2f, new Envelope(seconds * 0.3f, seconds * 0.3f, 0.3f, seconds * 0.3f));
        return Finish(c, name, 0.65f);
    }

    private static void Whirl(SampleCanvas c, float seconds, float hz, float turnsPerSecond, float volume, int seed) =>
        c.Add(new Voice
        {
            Wave = Waveform.Noise,
            Seconds = seconds,
            Volume = volume,
            Envelope = new Envelope(seconds * 0.2f, seconds * 0.4f, 0.4f, seconds * 0.3f),
            Filter = new SynthFilter(FilterKind.BandPass, hz, 0f, 2.5f, turnsPerSecond, 0.9f),
            Seed = seed,
        }, 0f);

    private static AudioClip HeavyChop(string name, int chops, float gap, float hz, int seed)
    {
        var c = new SampleCanvas(chops * gap + 0.3f);
        for (var i = 0; i < chops; i++)
        {
            Whoosh(c, i * gap, 0.22f, hz, hz * 3f, 1f, q: 1.8f, seed: seed + i);
            Thump(c, i * gap + 0.15f, 150f, 60f, 0.15f, 0.5f);
        }

        return Finish(c, name, 0.7f);
    }

    private static AudioClip Rake(string name, int strokes, float gap, float hz, int seed)
    {
        var c = new SampleCanvas(strokes * gap + 0.15f);
        Rake(c, 0f, strokes, gap, hz, seed);
        return Finish(c, name, 0.6f);
    }

    private static void Rake(SampleCanvas c, float start, int strokes, float gap, float hz, int seed)
    {
        for (var i = 0; i < strokes; i++)
        {
            var at = start + i * gap;
            Whoosh(c, at, 0.09f, hz * (1f + 0.12f * i), hz * 1.8f, 0.9f, q: 3f, seed: seed + i);
            c.Add(new Voice { Wave = Waveform.Saw, Hz = 900f + 150f * i, EndHz = 500f, Seconds = 0.05f, Volume = 0.12f, Envelope = Envelope.Pluck(0.015f), Filter = SynthFilter.BandPass(2500f, 0f, 2f) }, at);
        }
    }

    private static AudioClip Boom(string name, float seconds, float hz, float volume, int seed)
    {
        var c = new SampleCanvas(seconds);
        Thump(c, 0f, hz * 1.6f, hz * 0.45f, seconds * 0.6f, volume);
        Crack(c, 0f, 0.09f, 6000f, 800f, 0.5f, seed);
        c.Add(new Voice { Wave = Waveform.Noise, Seconds = seconds, Volume = 0.5f, Envelope = Envelope.Pluck(seconds * 0.3f, 0.002f), Filter = SynthFilter.LowPass(900f, 120f), Seed = seed + 1 }, 0f);
        return Finish(c, name, 0.85f);
    }
}
