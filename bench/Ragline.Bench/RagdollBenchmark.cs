using System.Diagnostics;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Content.Stickmen;

namespace Ragline.Bench;

/// <summary>
/// Eight stickmen walking to and fro on one ground: the cost of one fixed step through the whole engine
/// (locomotion components, drawing updates, physics, contacts) against the physics step alone of the same
/// bodies, measured in turns in the same run, and the bytes allocated per step once warm.
/// </summary>
public sealed class RagdollBenchmark : IBenchmark
{
    private const int Stickmen = 8;
    private const int Steps = 1500;
    private const float Dt = 0.02f;

    public string Name => "ragdoll";

    public void Run(TextWriter output)
    {
        var (world, crowd) = Build();
        var physics = PhysicsWorld.For(world);
        Drive(world, crowd, 3000, 0);

        // Full steps and bare physics steps take turns on the same bodies, so both see the same scene.
        var full = double.MaxValue;
        var raw = double.MaxValue;
        long bytes = 0;
        var watch = new Stopwatch();
        for (var round = 0; round < 4; round++)
        {
            double fullMs = 0, rawMs = 0;
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < Steps; i++)
            {
                watch.Restart();
                Drive(world, crowd, 1, i);
                fullMs += watch.Elapsed.TotalMilliseconds;
                watch.Restart();
                physics.Step(Dt);
                rawMs += watch.Elapsed.TotalMilliseconds;
            }

            bytes = Math.Max(bytes, (GC.GetAllocatedBytesForCurrentThread() - before) / Steps);
            full = Math.Min(full, fullMs / Steps);
            raw = Math.Min(raw, rawMs / Steps);
        }

        var bodies = 0;
        foreach (var s in crowd) bodies += s.rigidbodies.Length;
        output.WriteLine($"stickmen: {Stickmen}, bodies: {bodies}, steps per turn: {Steps}");
        output.WriteLine($"engine step / physics step of the same bodies: {full / raw:F3} (goal <= 1.5)");
        output.WriteLine($"bytes allocated per full and bare step pair in steady state: {bytes} (goal 0)");
    }

    private static (World, List<CharacterInformation>) Build()
    {
        var world = new World(5);
        PhysicsWorld.For(world);
        var ground = new GameObject(world, "Ground") { Layer = GameLayers.Ground, Tag = GameTags.Ground };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 400f);
        var crowd = new List<CharacterInformation>();
        for (var i = 0; i < Stickmen; i++)
        {
            var template = i == 0 ? Stickman.Player : Stickman.Enemy(Stickman.DefaultEnemyColor);
            crowd.Add(world.Instantiate(template, new Vector3(0f, 0f, i * 4f - 14f), Quaternion.Identity).GetComponent<CharacterInformation>()!);
        }

        return (world, crowd);
    }

    private static void Drive(World world, List<CharacterInformation> crowd, int steps, int first)
    {
        for (var s = first; s < first + steps; s++)
        {
            for (var i = 0; i < crowd.Count; i++)
            {
                var stickman = crowd[i];
                stickman.GetComponent<CharacterStep>()!.PlayRunAnimation();
                stickman.characterMovement!.Move((s / 100 + i) % 2 == 0 ? 1f : -1f);
            }

            world.Frame(Dt);
        }
    }
}
