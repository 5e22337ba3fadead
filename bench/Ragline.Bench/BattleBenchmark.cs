using System.Diagnostics;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Storage;
using Ragline.Game.Content;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Control;
using Ragline.Game.Match;

namespace Ragline.Bench;

/// <summary>
/// A whole headless battle of level 10, the player driven by the scripted fighter against the level's
/// brawlers: simulated seconds per wall-clock second, and the cost of a fixed step through the engine against
/// the 2D engine's own step inside it, both from one run. Then every other playable player kind plays the battle
/// right after a sword battle of its own, and its speed is set against that one.
/// </summary>
public sealed class BattleBenchmark : IBenchmark
{
    private const int Level = 10;
    private const float Frame = 1f / 60f;
    private const float SimulatedSeconds = 90f;

    public string Name => "battle";

    private static double TimerPairSeconds()
    {
        const int Pairs = 1_000_000;
        var timer = new Stopwatch();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Pairs; i++)
        {
            timer.Start();
            timer.Stop();
        }

        return (Stopwatch.GetTimestamp() - start) / (double)Stopwatch.Frequency / Pairs;
    }

    /// <summary>The slowest of frames <paramref name="from"/> to <paramref name="to"/> by <paramref name="cost"/>, against their median, and the five slowest with what else happened in them.</summary>
    private static void WriteSlowest(TextWriter output, string title, long[] cost, int from, int to, Func<int, string> causes)
    {
        var later = cost[from..to];
        if (later.Length == 0) return;
        var sorted = later.ToArray();
        Array.Sort(sorted);
        var median = Math.Max(1L, sorted[sorted.Length / 2]);
        var slowest = Array.IndexOf(later, sorted[^1]) + from;
        output.WriteLine($"{title}: {sorted[^1] / (double)median:F1} (goal <= 4; at {slowest * Frame:F2} s)");
        var worst = Enumerable.Range(from, later.Length).OrderByDescending(i => cost[i]).Take(5)
            .Select(i => $"{i * Frame:F2} s {cost[i] / (double)median:F1}x{causes(i)}");
        output.WriteLine($"  the five slowest: {string.Join(", ", worst)}; frames over 4x the median: {later.Count(t => t > 4 * median)} of {later.Length}");
    }

    /// <summary>What else happened in a frame: objects made, methods compiled on the battle's thread, collections started.</summary>
    private static string FrameCauses(long made, long compiled, int collections)
    {
        var causes = new List<string>(3);
        if (made > 0) causes.Add($"made {made} objects");
        if (compiled > 0) causes.Add($"compiled {compiled} methods");
        if (collections > 0) causes.Add($"{collections} collections");
        return causes.Count == 0 ? "" : $" ({string.Join(", ", causes)})";
    }

    public void Run(TextWriter output)
    {
        var sword = WeaponKinds.Sword;
        var (_, swordBytes) = Play(output, sword.Order, true);
        // Each other kind right after a sword battle of its own, as the machine's speed drifts.
        var pairs = new List<(WeaponKind Kind, double Sword, double Speed, double Bytes)>();
        foreach (var kind in WeaponKinds.Playable)
        {
            if (!kind.IsPlayerKind || kind == sword) continue;
            var (before, _) = Play(output, sword.Order, false);
            var (speed, bytes) = Play(output, kind.Order, false);
            pairs.Add((kind, before, speed, bytes));
        }

        output.WriteLine("simulated s per wall s with each kind equipped against the sword's battle just before it (goal within 10 %),");
        output.WriteLine($"and bytes our code allocated per frame without spawns or removals (the sword's {swordBytes:F1}):");
        foreach (var (kind, before, speed, bytes) in pairs)
            output.WriteLine($"  {kind.Name}: {speed:F1} against {before:F1}, {speed / before:P0}; {bytes:F1} bytes");
    }

    /// <summary>Plays the battle with weapon order <paramref name="weaponOrder"/>; the whole report when <paramref name="details"/>. Returns simulated s per wall s and the bytes our code allocated per steady frame.</summary>
    private static (double Speed, double SteadyBytes) Play(TextWriter output, int weaponOrder, bool details)
    {
        using var store = SaveStore.Use(new MemorySettingsStore());
        var world = new World(10);
        var battle = GameScene.Build(world);
        battle.developerWeapon = weaponOrder;
        var player = battle.playerPrefab!;
        battle.playerPrefab = new Template("ScriptedPlayer", w =>
        {
            var root = w.Instantiate(player, Vector3.Zero, Quaternion.Identity);
            root.AddComponent<ScriptedFighter>();
            // The scripted fighter is no real player: more health keeps the battle going for the whole run.
            var health = root.GetComponent<Ragline.Game.Character.CharacterHealth>()!;
            health.baseMaxHealth *= 10f;
            health.maxHealth = health.currentHealth = health.baseMaxHealth;
            return root;
        });
        battle.LoadMap(Level);
        var physics = PhysicsWorld.For(world);

        var frames = (int)(SimulatedSeconds / Frame);
        var ticks = physics.LibraryStepTicks;
        var libraryBytes = physics.LibraryStepBytes;
        var stepTicks = physics.StepTicks;
        var callbackTicks = physics.CallbackTicks;
        var phases = physics.LibraryPhaseTimes;
        var steps = physics.StepCount;
        var frameTicks = new long[frames];
        var frameCpu = new long[frames];
        var frameMade = new long[frames];
        var frameCompiled = new long[frames];
        var frameCollections = new int[frames];
        var played = 0;
        long steadyBytes = 0;
        var steadyFrames = 0;
        var lastChange = -2;
        var watch = Stopwatch.StartNew();
        for (; played < frames && battle.corouEndGame == null; played++)
        {
            var objects = world.AllObjects.Count;
            var made = world.ObjectsMade;
            var libraryBefore = physics.LibraryStepBytes;
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            var collections = GC.CollectionCount(0);
            var cpu = ThreadClock.Now();
            var start = Stopwatch.GetTimestamp();
            world.Frame(Frame);
            frameTicks[played] = Stopwatch.GetTimestamp() - start;
            frameCpu[played] = ThreadClock.Now() - cpu;
            frameCompiled[played] = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
            frameCollections[played] = GC.CollectionCount(0) - collections;
            // The offer before the last wave stops game time until answered: decline it as a player going on would,
            // or the paused frames that follow make the median frame nothing.
            if (battle.swapWeaponUI is { IsShown: true } offer) offer.ClickNoThank();
            frameMade[played] = world.ObjectsMade - made;
            // Frames that made or dropped no object, nor followed two frames after one that did (new bodies join the
            // simulation at the next step), after the first second: the steady battle between spawns.
            var changed = world.AllObjects.Count != objects || world.ObjectsMade != made;
            if (changed) lastChange = played;
            if (played >= 60 && played - lastChange > 2)
            {
                steadyBytes += GC.GetAllocatedBytesForCurrentThread() - bytesBefore - (physics.LibraryStepBytes - libraryBefore);
                steadyFrames++;
            }
        }

        var wall = watch.Elapsed.TotalSeconds;
        var speed = world.Time.FrameTime / wall;
        var steady = steadyBytes / (double)Math.Max(1, steadyFrames);
        if (!details) return (speed, steady);
        var frequency = (double)Stopwatch.Frequency;
        var library = (physics.LibraryStepTicks - ticks) / frequency;
        var step = (physics.StepTicks - stepTicks) / frequency;
        var callbacks = (physics.CallbackTicks - callbackTicks) / frequency;
        var stepped = Math.Max(1, physics.StepCount - steps);
        output.WriteLine($"level {Level}: {world.Time.FrameTime:F1} simulated s, wave {battle.currentWave + 1}, ended {(battle.corouEndGame != null)}");
        output.WriteLine($"simulated seconds per wall-clock second: {world.Time.FrameTime / wall:F1} (goal >= 35)");
        output.WriteLine($"whole frame cost / the 2D engine's own step inside it: {wall / library:F2} ({stepped} steps)");
        output.WriteLine($"our physics step (callbacks apart) / the 2D engine's own step inside it: {(step - callbacks) / library:F3} (goal <= 1.3)");
        output.WriteLine($"shares of the wall time: 2D engine {library / wall:P1}, rest of our physics step {(step - callbacks - library) / wall:P1}, " +
                         $"contact callbacks {callbacks / wall:P1}, game logic and the rest of the frame {(wall - step) / wall:P1}");
        var p = physics.LibraryPhaseTimes;
        var parts = new[]
        {
            ("adding and removing", (p.AddRemove - phases.AddRemove).Ticks),
            ("finding pairs", (p.NewContacts - phases.NewContacts).Ticks),
            ("narrow phase", (p.Narrow - phases.Narrow).Ticks),
            ("solving islands", (p.Solve - phases.Solve).Ticks),
            ("continuous collision", (p.Continuous - phases.Continuous).Ticks),
        };
        var total = Math.Max(1L, parts.Sum(x => x.Item2));
        output.WriteLine("the 2D engine's step as it times itself: " + string.Join(", ", parts.Select(x => $"{x.Item1} {x.Item2 / (double)total:P1}")));
        // The 2D engine is built with its diagnostics on: it starts and stops a stopwatch around every joint in
        // every velocity and position iteration. A lower bound of what that costs, from the velocity iterations alone.
        var timerPair = TimerPairSeconds();
        var timed = (p.JointSubsteps - phases.JointSubsteps) * (double)physics.SolverIterations.Solver * timerPair;
        output.WriteLine($"the 2D engine's own stopwatch around each joint per velocity iteration ({timerPair * 1e9:F0} ns a start and stop here): at least {timed / library:P1} of its step");
        output.WriteLine($"bodies in the 2D engine at the end: {physics.SimulatedBodyCount}, contacts: {physics.Aether.ContactCount}, joints: {physics.JointCount}");
        var skip = Math.Min(played, (int)(1f / Frame));
        string Causes(int i) => FrameCauses(frameMade[i], frameCompiled[i], frameCollections[i]);
        WriteSlowest(output, "slowest frame after the first second / the median frame", frameTicks, skip, played, Causes);
        // On a shared machine the wall clock also counts the moments another process had the core.
        if (ThreadClock.Available)
            WriteSlowest(output, "the same in the battle thread's processor time", frameCpu, skip, played, Causes);

        output.WriteLine($"bytes our code allocated per frame in frames without spawns or removals: {steadyBytes / (double)Math.Max(1, steadyFrames):F1} over {steadyFrames} frames (goal 0)");
        output.WriteLine($"runaway holds: {physics.RunawayBodyCount}, repaired bodies: {physics.RepairedBodyCount}");
        output.WriteLine($"bytes the 2D engine allocated per step of its own: {(physics.LibraryStepBytes - libraryBytes) / stepped}");
        return (speed, steady);
    }
}
