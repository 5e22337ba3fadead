using System.Diagnostics;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Content.Stickmen;

namespace Ragline.Bench;

/// <summary>
/// 4, 8, 16 and 32 stickmen in pairs on one long ground, the two of each pair walking into each other and apart:
/// the cost of a fixed step through the whole engine at each count against the cost at 4 (linear would be
/// the count over 4), also split into the 2D engine's own step and everything else.
/// </summary>
public sealed class ScalingBenchmark : IBenchmark
{
    private static readonly int[] Counts = [4, 8, 16, 32];
    private const int WarmSteps = 300;
    private const int Steps = 600;
    private const float Dt = 0.02f;
    private const float Spacing = 3f;
    // Wide enough that no pair walks into the next: at 16 apart the pairs drifted together, and 32 stickmen had
    // 3.5 times the contacts per stickman that 4 had, so the ratio measured a bigger pile rather than more stickmen.
    private const float PairSpacing = 40f;

    public string Name => "scaling";

    public void Run(TextWriter output)
    {
        var worlds = Counts.Select(Build).ToArray();
        for (var i = 0; i < worlds.Length; i++) Drive(worlds[i], WarmSteps, 0);

        var whole = new double[Counts.Length];
        var library = new double[Counts.Length];
        var contacts = new double[Counts.Length];
        var ourStep = new double[Counts.Length];
        var callbacks = new double[Counts.Length];
        Array.Fill(whole, double.MaxValue);
        Array.Fill(library, double.MaxValue);
        // Alternate the sizes and keep each one's best, so a noisy moment hurts none of them.
        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < worlds.Length; i++)
            {
                var (world, _) = worlds[i];
                var physics = PhysicsWorld.For(world);
                var ticks = physics.LibraryStepTicks;
                var stepTicks = physics.StepTicks;
                var callbackTicks = physics.CallbackTicks;
                var start = Stopwatch.GetTimestamp();
                var touching = Drive(worlds[i], Steps, WarmSteps + round * Steps);
                var elapsed = Stopwatch.GetTimestamp() - start;
                contacts[i] = touching / (double)Steps / Counts[i];
                var lib = physics.LibraryStepTicks - ticks;
                if (elapsed < whole[i])
                {
                    whole[i] = elapsed;
                    library[i] = lib;
                    ourStep[i] = physics.StepTicks - stepTicks - (physics.CallbackTicks - callbackTicks) - lib;
                    callbacks[i] = physics.CallbackTicks - callbackTicks;
                }
            }
        }

        var perStep = Stopwatch.Frequency / 1e6 * Steps;
        for (var i = 0; i < Counts.Length; i++)
        {
            output.WriteLine($"{Counts[i],2} stickmen: {whole[i] / perStep,8:F1} us per step, x{whole[i] / whole[0]:F2} the cost of 4 " +
                             $"(2D engine x{library[i] / library[0]:F2}, the rest x{(whole[i] - library[i]) / (whole[0] - library[0]):F2}: our physics step x{ourStep[i] / ourStep[0]:F2}, " +
                             $"callbacks x{callbacks[i] / callbacks[0]:F2}, game logic x{(whole[i] - library[i] - ourStep[i] - callbacks[i]) / (whole[0] - library[0] - ourStep[0] - callbacks[0]):F2}; linear x{Counts[i] / Counts[0]})");
        }

        output.WriteLine("contacts in the 2D engine per stickman and step: " + string.Join(", ", Counts.Select((n, i) => $"{n}: {contacts[i]:F1}")));
        output.WriteLine($"cost of 32 stickmen / 4 stickmen: {whole[^1] / whole[0]:F2} (goal <= 9); " +
                         $"the 2D engine's own step alone: {library[^1] / library[0]:F2}; everything else: {(whole[^1] - library[^1]) / (whole[0] - library[0]):F2}");
    }

    private static (World, List<CharacterInformation>) Build(int count)
    {
        var world = new World(7);
        PhysicsWorld.For(world);
        var ground = new GameObject(world, "Ground") { Layer = GameLayers.Ground, Tag = GameTags.Ground };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 1000f);
        var crowd = new List<CharacterInformation>();
        for (var i = 0; i < count; i++)
        {
            var template = i == 0 ? Stickman.Player : Stickman.Enemy(Stickman.DefaultEnemyColor);
            var z = (i / 2 - count / 4f) * PairSpacing + (i % 2) * Spacing;
            crowd.Add(world.Instantiate(template, new Vector3(0f, 0f, z), Quaternion.Identity).GetComponent<CharacterInformation>()!);
        }

        return (world, crowd);
    }

    /// <summary>Plays <paramref name="steps"/> steps; returns the 2D engine's contacts summed over them.</summary>
    private static long Drive((World World, List<CharacterInformation> Crowd) scene, int steps, int first)
    {
        var crowd = scene.Crowd;
        var aether = PhysicsWorld.For(scene.World).Aether;
        long contacts = 0;
        for (var s = first; s < first + steps; s++)
        {
            for (var i = 0; i < crowd.Count; i++)
            {
                var stickman = crowd[i];
                stickman.GetComponent<CharacterStep>()!.PlayRunAnimation();
                // The two of a pair walk into each other, then apart; pairs stay clear of each other.
                stickman.characterMovement!.Move((s / 75 + i) % 2 == 0 ? 1f : -1f);
            }

            scene.World.Frame(Dt);
            contacts += aether.ContactCount;
        }

        return contacts;
    }
}
