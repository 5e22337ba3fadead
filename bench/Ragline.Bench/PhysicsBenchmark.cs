/*
 * Times PhysicsWorld.Step on a world that holds only a ground box and chains of jointed capsules.
 * The public Run makes one short run whose result is dropped, then three full ones, and reports
 * the one with the lowest ratio. The private Run builds a new world, lets the first third of its
 * steps pass as warm-up, and takes differences of the running time and byte counters over the
 * rest. KickFor computes the impulses from the step and ragdoll numbers alone, so the full runs
 * get identical kicks.
 */
using System.Diagnostics;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;

namespace Ragline.Bench;

/// <summary>
/// Eight ragdolls of twelve capsules (limited pins), in the play plane and kicked every simulated second for
/// 3,000 steps: the cost of our physics step against the 2D engine's own step inside it, on the same world,
/// and the bytes each allocates per step once warm.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    private const int Ragdolls = 8;
    private const int Parts = 12;
    private const int Steps = 3000;
    private const float Dt = 0.02f;
    private const float PartLength = 0.5f;
    private const float Radius = 0.1f;

    public string Name => "physics";

    public void Run(TextWriter output)
    {
        // Warm up (JIT, pools), then take the best of several runs.
        Run(300);
        Result best = default;
        for (var round = 0; round < 3; round++)
        {
            var r = Run(Steps);
            // The first round is taken as it is, since the default result has ratio 0 and no round
            // could beat it. The byte figures come from the round with the best ratio and are not
            // minima of their own.
            if (round == 0 || r.Ratio < best.Ratio) best = r;
        }

        output.WriteLine($"steps per run: {Steps}, bodies: {Ragdolls * Parts}");
        output.WriteLine($"cost ratio our physics step / the 2D engine's own step inside it: {best.Ratio:F3} (goal <= 1.3)");
        output.WriteLine($"bytes allocated per step in steady state by our layer: {best.OurBytes} (goal 0); by the 2D engine itself: {best.LibraryBytes}");
    }

    private readonly record struct Result(double Ratio, long OurBytes, long LibraryBytes);

    /// <summary>
    /// Mixes step and ragdoll into a hash and cuts it into a part from 0 to 11, an upward impulse
    /// of 20 to 49 and a sideways one of 10 to 49 in either direction. Step 0 of ragdoll 0 hashes
    /// to 0, which gives part 0 and the kick (0, 20, 10). X stays 0, within the play plane.
    /// </summary>
    private static Vector3 KickFor(int step, int ragdoll, out int part)
    {
        var h = (uint)(step * 7919 + ragdoll * 104729);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        part = (int)(h % Parts);
        return new Vector3(0f, 20f + h % 30, (h % 2 == 0 ? 1f : -1f) * (10f + (h >> 8) % 40));
    }

    private static Result Run(int steps)
    {
        var world = new World(1);
        var physics = PhysicsWorld.For(world);
        physics.SubstepCount = 4;
        physics.SolverIterations = (8, 4);
        var ground = new GameObject(world, "Ground") { Layer = 11 };
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
        var bodies = new Rigidbody[Ragdolls, Parts];
        for (var r = 0; r < Ragdolls; r++)
        {
            Rigidbody? previous = null;
            for (var i = 0; i < Parts; i++)
            {
                var go = new GameObject(world, $"r{r}p{i}") { Layer = 9 };
                go.Transform.Position = PartPosition(r, i);
                var cap = go.AddComponent<CapsuleCollider>();
                cap.Radius = Radius;
                cap.Height = PartLength;
                var rb = go.AddComponent<Rigidbody>();
                rb.Mass = i == 0 ? 20f : 5f;
                // Leaves movement in Y and Z and turning about X, which is motion in the play
                // plane.
                rb.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
                if (previous != null)
                {
                    var joint = go.AddComponent<CharacterJoint>();
                    joint.ConnectedBody = previous;
                    // The previous part sits one PartLength higher, so half a length up is the
                    // point midway between the two centres.
                    joint.Anchor = new Vector3(0, PartLength / 2, 0);
                    joint.LowTwistLimit = new SoftJointLimit(-60f);
                    joint.HighTwistLimit = new SoftJointLimit(60f);
                }

                bodies[r, i] = rb;
                previous = rb;
            }
        }

        world.Frame(Dt);
        var measureFrom = steps / 3;
        long before = 0, libraryBytes = 0, libraryTicks = 0;
        long ours = 0;
        for (var s = 0; s < steps; s++)
        {
            // Drops the time summed during warm-up and takes the baselines. A run of 3,000 steps
            // measures the last 2,000. The byte baseline also spans the kicks, whereas only Step
            // itself is timed.
            if (s == measureFrom)
            {
                before = GC.GetAllocatedBytesForCurrentThread();
                libraryBytes = physics.LibraryStepBytes;
                libraryTicks = physics.LibraryStepTicks;
                ours = 0;
            }

            if (s % 50 == 0)
            {
                for (var r = 0; r < Ragdolls; r++)
                {
                    var kick = KickFor(s, r, out var part);
                    bodies[r, part].AddForce(kick, ForceMode.Impulse);
                }
            }

            var start = Stopwatch.GetTimestamp();
            physics.Step(Dt);
            ours += Stopwatch.GetTimestamp() - start;
        }

        var measured = steps - measureFrom;
        var library = physics.LibraryStepTicks - libraryTicks;
        var libBytes = physics.LibraryStepBytes - libraryBytes;
        var all = GC.GetAllocatedBytesForCurrentThread() - before;
        // The byte figures use whole-number division, so a total smaller than the number of
        // measured steps shows as 0.
        return new Result((double)ours / library, (all - libBytes) / measured, libBytes / measured);
    }

    /// <summary>
    /// Part 0 is the top one at height 7 and part 11 the lowest at 1.5; the ragdolls stand 3 apart
    /// along Z.
    /// </summary>
    private static Vector3 PartPosition(int ragdoll, int part) =>
        new(0f, 1f + (Parts - part) * PartLength, ragdoll * 3f);
}
