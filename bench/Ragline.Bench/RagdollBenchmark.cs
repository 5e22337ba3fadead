/*
 * Drives one crowd of stickmen in a single world and compares costs through the running counters
 * of PhysicsWorld. Run warms the world up with 3,000 frames, then makes four rounds, each timing
 * 1,500 driven frames and after them 375 bare physics steps. Both halves of a round read the
 * counters before and after and use the differences. The world is not rebuilt between rounds, so
 * each carries on from the state the last one left.
 */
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
/// (locomotion components, drawing updates, physics, contacts) and of our physics step, each against the 2D
/// engine's own step inside it, and the bytes allocated per step once warm (ours apart from the 2D engine's).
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

        var full = double.MaxValue;
        // The three minima are kept separately and may come from different rounds, while
        // libraryBytes holds the last round's value.
        var ours = double.MaxValue;
        long bytes = long.MaxValue;
        long libraryBytes = 0;
        var watch = new Stopwatch();
        for (var round = 0; round < 4; round++)
        {
            var ticks = physics.LibraryStepTicks;
            var libBytes = physics.LibraryStepBytes;
            var steps = physics.StepCount;
            var before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            Drive(world, crowd, Steps, round * Steps);
            // Converts TimeSpan ticks of 100 ns to Stopwatch ticks, the unit of LibraryStepTicks,
            // so that the ratio has no unit. At a frequency of 1,000,000,000 the factor is 100.
            var elapsed = watch.Elapsed.Ticks * (Stopwatch.Frequency / (double)TimeSpan.TicksPerSecond);
            var library = (double)(physics.LibraryStepTicks - ticks);
            // Counted from the physics world rather than taken from Steps, so the bytes are shared
            // among the steps that really ran.
            var stepped = physics.StepCount - steps;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // From here on libBytes is no longer the starting reading but the bytes of this round.
            libBytes = physics.LibraryStepBytes - libBytes;
            bytes = Math.Min(bytes, (allocated - libBytes) / stepped);
            libraryBytes = libBytes / stepped;
            full = Math.Min(full, elapsed / library);

            // Bare physics steps of the same bodies, timed whole against the 2D engine's part of them.
            ticks = physics.LibraryStepTicks;
            // The library baseline was read again just before, because the driven frames have
            // moved the counter on. No movement orders are given during these steps.
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < Steps / 4; i++) physics.Step(Dt);
            ours = Math.Min(ours, (Stopwatch.GetTimestamp() - start) / (double)(physics.LibraryStepTicks - ticks));
        }

        var bodies = 0;
        foreach (var s in crowd) bodies += s.rigidbodies.Length;
        output.WriteLine($"stickmen: {Stickmen}, bodies: {bodies}, steps per turn: {Steps}");
        output.WriteLine($"engine step / the 2D engine's own step inside it: {full:F3}");
        output.WriteLine($"our physics step / the 2D engine's own step inside it: {ours:F3} (goal <= 1.3)");
        output.WriteLine($"bytes allocated per step in steady state by our code: {bytes} (goal 0); by the 2D engine itself: {libraryBytes}");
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
            // The eight stand 4 apart, from -14 to 14 along Z, with the player first.
            crowd.Add(world.Instantiate(template, new Vector3(0f, 0f, i * 4f - 14f), Quaternion.Identity).GetComponent<CharacterInformation>()!);
        }

        return (world, crowd);
    }

    /// <summary>
    /// Gives the orders before each frame, so the frame acts on them. The starting number first
    /// carries the walking pattern on from round to round: the second round begins at step 1500,
    /// just where the first one stopped.
    /// </summary>
    private static void Drive(World world, List<CharacterInformation> crowd, int steps, int first)
    {
        for (var s = first; s < first + steps; s++)
        {
            for (var i = 0; i < crowd.Count; i++)
            {
                var stickman = crowd[i];
                stickman.GetComponent<CharacterStep>()!.PlayRunAnimation();
                // Neighbours walk in opposite directions and turn round every 100 steps, or 2
                // simulated seconds. At step 0 stickman 0 gets 1 and stickman 1 gets -1; at step
                // 100 they swap.
                stickman.characterMovement!.Move((s / 100 + i) % 2 == 0 ? 1f : -1f);
            }

            world.Frame(Dt);
        }
    }
}
