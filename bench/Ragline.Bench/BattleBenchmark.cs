using System.Diagnostics;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Storage;
using Ragline.Game.Content;
using Ragline.Game.Control;
using Ragline.Game.Match;

namespace Ragline.Bench;

/// <summary>
/// A whole headless battle of level 10, the player driven by the scripted fighter against the level's
/// brawlers: simulated seconds per wall-clock second, and the cost of a fixed step through the engine against
/// the 2D engine's own step inside it, both from one run.
/// </summary>
public sealed class BattleBenchmark : IBenchmark
{
    private const int Level = 10;
    private const float Frame = 1f / 60f;
    private const float SimulatedSeconds = 90f;

    public string Name => "battle";

    public void Run(TextWriter output)
    {
        using var store = SaveStore.Use(new MemorySettingsStore());
        var world = new World(10);
        var battle = GameScene.Build(world);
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
        var steps = physics.StepCount;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames && battle.corouEndGame == null; i++) world.Frame(Frame);

        var wall = watch.Elapsed.TotalSeconds;
        var library = (physics.LibraryStepTicks - ticks) / (double)Stopwatch.Frequency;
        var stepped = Math.Max(1, physics.StepCount - steps);
        output.WriteLine($"level {Level}: {world.Time.FrameTime:F1} simulated s, wave {battle.currentWave + 1}, ended {(battle.corouEndGame != null)}");
        output.WriteLine($"simulated seconds per wall-clock second: {world.Time.FrameTime / wall:F1}");
        output.WriteLine($"engine cost per fixed step / the 2D engine's own step inside it: {wall / library:F2} ({stepped} steps)");
        output.WriteLine($"runaway holds: {physics.RunawayBodyCount}, repaired bodies: {physics.RepairedBodyCount}");
        output.WriteLine($"bytes the 2D engine allocated per step of its own: {(physics.LibraryStepBytes - libraryBytes) / stepped}");
    }
}
