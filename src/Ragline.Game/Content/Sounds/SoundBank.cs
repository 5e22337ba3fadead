using System.Diagnostics;
using Ragline.Engine.Audio;
using Ragline.Game.Audio;

namespace Ragline.Game.Content.Sounds;

/// <summary>
/// Every clip of the game, synthesized once per process on first use. Clips never change after they are
/// made, so one set serves every world. <see cref="PrepareInBackground"/> makes them on a worker thread
/// ahead of need (the worker only computes samples and touches no game state); whoever needs a set before
/// it is done waits for it.
/// </summary>
public static class SoundBank
{
    private static readonly Lazy<AudioClip[]> EffectTable = new(() => Timed(BuildEffects, out _effectsSeconds));
    private static readonly Lazy<AudioClip[]> MusicTable = new(() => Timed(BuildMusic, out _musicSeconds));
    private static int _preparing;
    private static double _effectsSeconds;
    private static double _musicSeconds;

    // Which recipe makes each clip of the table.
    private static readonly Dictionary<int, Func<AudioClip>> Recipes = new()
    {
        [SoundIndex.Pickup] = StickmanSounds.Pickup,
        [SoundIndex.Saw] = ArenaSounds.Saw,
        [SoundIndex.Explosion] = ArenaSounds.Explosion,
        [SoundIndex.HammerMaceAxe] = WeaponSounds.Heavy,
        [SoundIndex.Click] = InterfaceSounds.Click,
        [SoundIndex.Coin] = InterfaceSounds.Coin,
        [SoundIndex.Diamond] = InterfaceSounds.Diamond,
        [SoundIndex.Giao1] = WeaponSounds.Giao1,
        [SoundIndex.Giao3] = WeaponSounds.Giao3,
        [SoundIndex.Hit] = StickmanSounds.Hit,
        [SoundIndex.Shot1] = WeaponSounds.Shot1,
        [SoundIndex.Shot2] = WeaponSounds.Shot2,
        [SoundIndex.Shield1] = WeaponSounds.Shield1,
        [SoundIndex.Shield2] = WeaponSounds.Shield2,
        [SoundIndex.Shield3] = WeaponSounds.Shield3,
        [SoundIndex.Sword2] = WeaponSounds.Sword2,
        [SoundIndex.Sword3] = WeaponSounds.Sword3,
        [SoundIndex.BladeSwing] = WeaponSounds.BladeSwing,
        [SoundIndex.OpenBox] = InterfaceSounds.OpenBox,
        [SoundIndex.Axe1] = WeaponSounds.Axe1,
        [SoundIndex.Axe3] = WeaponSounds.Axe3,
        [SoundIndex.Axe2] = WeaponSounds.Axe2,
        [SoundIndex.Spin] = InterfaceSounds.Spin,
        [SoundIndex.Spear1] = WeaponSounds.Spear1,
        [SoundIndex.Spear2] = WeaponSounds.Spear2,
        [SoundIndex.PowerUp] = InterfaceSounds.PowerUp,
        [SoundIndex.Mace1] = WeaponSounds.Mace1,
        [SoundIndex.Mace2] = WeaponSounds.Mace2,
        [SoundIndex.Mace3] = WeaponSounds.Mace3,
        [SoundIndex.Upgrade] = InterfaceSounds.Upgrade,
        [SoundIndex.Claw2] = WeaponSounds.Claw2,
        [SoundIndex.Claw3] = WeaponSounds.Claw3,
        [SoundIndex.Claw1] = WeaponSounds.Claw1,
        [SoundIndex.Bua1_1] = WeaponSounds.Bua1_1,
        [SoundIndex.Bua1_2] = WeaponSounds.Bua1_2,
        [SoundIndex.Bua2_1] = WeaponSounds.Bua2_1,
        [SoundIndex.Bua2_2] = WeaponSounds.Bua2_2,
        [SoundIndex.Bua3_1] = WeaponSounds.Bua3_1,
        [SoundIndex.Bua3_2] = WeaponSounds.Bua3_2,
        [SoundIndex.Lose] = Jingles.Lose,
        [SoundIndex.Win] = Jingles.Win,
        [SoundIndex.Spear3] = WeaponSounds.Spear3,
        [SoundIndex.Swing] = StickmanSounds.Swing,
        [SoundIndex.Jump] = StickmanSounds.Jump,
        [SoundIndex.Die] = StickmanSounds.Die,
    };

    /// <summary>Seconds the sound table took to synthesize (0 until made).</summary>
    public static double EffectsSeconds => _effectsSeconds;

    /// <summary>Seconds the two music tracks took to synthesize (0 until made).</summary>
    public static double MusicSeconds => _musicSeconds;

    /// <summary>The sound table, indexed as <see cref="SoundIndex"/> says; a copy the caller may keep.</summary>
    public static AudioClip[] Effects() => (AudioClip[])EffectTable.Value.Clone();

    /// <summary>One clip of the sound table.</summary>
    public static AudioClip Effect(int index) => EffectTable.Value[index];

    /// <summary>The two music tracks: the menu's loop, then the battle's; a copy the caller may keep.</summary>
    public static AudioClip[] Music() => (AudioClip[])MusicTable.Value.Clone();

    /// <summary>True once the music is made, so taking it will not wait.</summary>
    public static bool MusicReady => MusicTable.IsValueCreated;

    /// <summary>Starts making every clip on a worker thread, once per process.</summary>
    public static void PrepareInBackground()
    {
        if (Interlocked.Exchange(ref _preparing, 1) == 1) return;
        // The worker belongs to no flow: it takes no settings store or log of whoever happened to start it.
        using (ExecutionContext.SuppressFlow())
        {
            Task.Run(static () =>
            {
                _ = EffectTable.Value;
                _ = MusicTable.Value;
            });
        }
    }

    private static AudioClip[] BuildEffects()
    {
        var t = new AudioClip[SoundIndex.Count];
        for (var i = 0; i < t.Length; i++)
        {
            if (!Recipes.ContainsKey(i)) throw new InvalidOperationException($"Sound {i} has no recipe.");
        }

        // The recipes are independent and each makes its own clip: spread them over the cores.
        Parallel.For(0, t.Length, i => t[i] = Recipes[i]());
        return t;
    }

    private static AudioClip[] BuildMusic()
    {
        var t = new AudioClip[2];
        t[SoundIndex.MenuMusic] = MenuTheme.Build();
        t[SoundIndex.BattleMusic] = BattleTheme.Build();
        return t;
    }

    private static T Timed<T>(Func<T> build, out double seconds)
    {
        var watch = Stopwatch.StartNew();
        var result = build();
        seconds = watch.Elapsed.TotalSeconds;
        return result;
    }
}
