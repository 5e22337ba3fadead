using System.Diagnostics;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Storage;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Control;
using Ragline.Game.Match;
using Ragline.Game.Progression;
using Ragline.Game.Services;

namespace Ragline.Bench.Soak;

public enum SoakOutcome
{
    Won,
    Lost,
    TimedOut,
}

/// <summary>One battle of a soak: what was played, how it ended, and its figures minute by minute (and in all, as one battle).</summary>
public sealed record SoakBattleResult(SoakBattleSetup Setup, SoakOutcome Outcome, float Seconds, int Wave, SoakFigures[] Minutes, int Untracked)
{
    public SoakFigures Total
    {
        get
        {
            var total = new SoakFigures();
            foreach (var m in Minutes) total.Add(m);
            total.Battles = 1;
            return total;
        }
    }
}

/// <summary>
/// Plays a soak: battles of the game's own scene, stickmen and levels, headless, on several threads at
/// once. Each battle has its own world, settings store and log, so battles side by side share nothing.
/// </summary>
public static class SoakRunner
{
    public const float Frame = 1f / 60f;
    private const int FramesPerMinute = 3600;

    public static SoakReport Run(SoakOptions options)
    {
        var results = new SoakBattleResult[options.Battles];
        var next = -1;
        var failures = new List<Exception>();
        var watch = Stopwatch.StartNew();
        var threads = new Thread[Math.Min(options.Threads, options.Battles)];
        for (var t = 0; t < threads.Length; t++)
        {
            // A thread starts in the flow that made it, with its log sink: a test's error watch sees every battle.
            threads[t] = new Thread(() =>
            {
                int index;
                while ((index = Interlocked.Increment(ref next)) < results.Length)
                {
                    try
                    {
                        results[index] = Play(options.Setup(index), options.Seconds, options.ShowWarnings);
                    }
                    catch (Exception e)
                    {
                        lock (failures) failures.Add(e);
                    }
                }
            }) { Name = $"soak {t}", IsBackground = true };
            threads[t].Start();
        }

        foreach (var thread in threads) thread.Join();
        if (failures.Count > 0) throw new AggregateException("Soak battles failed.", failures);
        return new SoakReport(options, results, watch.Elapsed.TotalSeconds);
    }

    /// <summary>Plays one battle until it ends or <paramref name="seconds"/> of simulated time have passed.</summary>
    public static SoakBattleResult Play(SoakBattleSetup setup, float seconds, bool showWarnings = false)
    {
        var minutes = new SoakFigures[Math.Max(1, (int)MathF.Ceiling(seconds / 60f))];
        for (var i = 0; i < minutes.Length; i++) minutes[i] = new SoakFigures();
        var current = minutes[0];
        var outer = Log.Sink;
        using var log = Log.Use((level, message) =>
        {
            if (level == LogLevel.Error)
            {
                current.Errors++;
                outer(level, $"[soak battle {setup.Index}, level {setup.Level}, {setup.Kind}] {message}");
            }
            else if (level == LogLevel.Warning)
            {
                current.Warnings++;
                if (showWarnings) outer(level, $"[soak battle {setup.Index}, level {setup.Level}, seed {setup.Seed}, {setup.Kind}] {message}");
            }
        });
        using var store = SaveStore.Use(new MemorySettingsStore());
        var world = new World(setup.Seed);
        try
        {
            if (setup.Outfit > 0) DeveloperOutfit.Use(world, (setup.Outfit, CharacterOutfit.Levels), (setup.Outfit, CharacterOutfit.Levels));
            var battle = GameScene.Build(world);
            battle.developerWeapon = setup.Weapon;
            // The three arena variants of each level group take turns, as they do for a player.
            DataPlayer.OrderInGroup = setup.Index / 2;
            battle.playerPrefab = Driven(battle.playerPrefab!, setup);
            battle.LoadMap(setup.Level);
            var sampler = new BattleSampler(world, battle);
            // A first look before play learns the scene as loaded and runs the sampler's one-time set-up, so no
            // sample during play allocates.
            sampler.Sample(0f, new SoakFigures());
            var frames = (int)MathF.Ceiling(seconds / Frame - 1e-3f);
            var outcome = SoakOutcome.TimedOut;
            var played = 0;
            for (var f = 0; f < frames; f++)
            {
                current = minutes[Math.Min(f / FramesPerMinute, minutes.Length - 1)];
                if (f % FramesPerMinute == 0) current.Battles++;
                world.Frame(Frame);
                // The weapon offer before the last wave stops game time until it is answered: the soak declines it.
                if (battle.swapWeaponUI is { IsShown: true } offer) offer.ClickNoThank();
                played++;
                current.SimulatedSeconds += Frame;
                var before = GC.GetAllocatedBytesForCurrentThread();
                sampler.Sample(Frame, current);
                current.SamplerBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                if (battle.corouEndGame == null) continue;
                outcome = Won(world) ? SoakOutcome.Won : SoakOutcome.Lost;
                break;
            }

            switch (outcome)
            {
                case SoakOutcome.Won:
                    current.Won++;
                    break;
                case SoakOutcome.Lost:
                    current.Lost++;
                    break;
                default:
                    current.TimedOut++;
                    break;
            }

            return new SoakBattleResult(setup, outcome, played * Frame, battle.currentWave + 1, minutes, sampler.Untracked);
        }
        finally
        {
            world.Dispose();
        }
    }

    /// <summary>The game's player, played by the scripted fighter or by random presses, at its normal health.</summary>
    private static Template Driven(Template player, SoakBattleSetup setup) => new("SoakPlayer", w =>
    {
        var root = w.Instantiate(player, Vector3.Zero, Quaternion.Identity);
        if (setup.Kind == SoakPlayerKind.Scripted) root.AddComponent<ScriptedFighter>();
        else root.AddComponent<RandomButtonPlayer>().seed = setup.Seed;
        return root;
    });

    private static bool Won(World world)
    {
        var events = VEYBridge.instance(world)?.LoggedEvents;
        if (events == null) return false;
        for (var i = events.Count - 1; i >= 0; i--)
        {
            if (events[i].StartsWith("level_win_", StringComparison.Ordinal)) return true;
            if (events[i].StartsWith("level_lose_", StringComparison.Ordinal)) return false;
        }

        return false;
    }
}
