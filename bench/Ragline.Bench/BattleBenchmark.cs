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
/// brawlers: simulated seconds per wall-clock second, and the cost of a fixed step through the engine
/// against the bare physics step of the same bodies, both from one run.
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
        var watch = Stopwatch.StartNew();
        double rawMs = 0;
        long steps = 0;
        var raw = new Stopwatch();
        for (var i = 0; i < frames && battle.corouEndGame == null; i++)
        {
            var before = physics.StepCount;
            world.Frame(Frame);
            steps += physics.StepCount - before;
            // Every tenth frame, one extra bare step of the same bodies measures the physics alone.
            if (i % 10 == 0)
            {
                raw.Restart();
                physics.Step(world.Time.FixedDeltaTime);
                rawMs += raw.Elapsed.TotalMilliseconds;
            }
        }

        var wall = watch.Elapsed.TotalSeconds;
        var rawSteps = (frames + 9) / 10;
        var engineMs = (wall * 1000.0 - rawMs) / Math.Max(1, steps);
        var rawPerStep = rawMs / rawSteps;
        output.WriteLine($"level {Level}: {world.Time.FrameTime:F1} simulated s, wave {battle.currentWave + 1}, ended {(battle.corouEndGame != null)}");
        output.WriteLine($"simulated seconds per wall-clock second: {world.Time.FrameTime / (wall - rawMs / 1000.0):F1}");
        output.WriteLine($"engine cost per fixed step / bare physics step: {engineMs / rawPerStep:F2}");
    }
}
