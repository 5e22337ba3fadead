/*
 * Builds two worlds, one with twice the objects of the other, and compares what a frame costs in
 * each. Run warms both up before measuring, reads the allocation counter around a block of frames
 * of the smaller one, then times the two in turn. The same worlds serve the whole run, so each
 * block continues from the state the previous one left.
 */
using System.Diagnostics;
using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Bench;

/// <summary>
/// The engine frame over a scene of trees four levels deep (1 + 3 + 6 + 6 objects each), one updating
/// component per object: bytes allocated per steady frame (goal 0) and the cost of 4,000 objects
/// against 2,000 (goal at most 2.2, i.e. linear).
/// </summary>
public sealed class SceneBenchmark : IBenchmark
{
    /// <summary>
    /// Has to match what the nested loops in Build create; 2000 / 16 gives 125 trees and 4000 / 16
    /// gives 250, with no remainder.
    /// </summary>
    private const int ObjectsPerTree = 16;
    private const int Frames = 600;
    private const int WarmUpFrames = 120;
    private const float Delta = 1f / 60f;

    public string Name => "scene";

    public void Run(TextWriter output)
    {
        var small = Build(2000);
        var large = Build(4000);
        Advance(small, WarmUpFrames);
        Advance(large, WarmUpFrames);

        // Counts this thread's allocations only, and is read after the warm-up so that start-up
        // allocations stay out of the average.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Advance(small, Frames);
        var bytesPerFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Frames;

        // Alternate the two sizes and keep each one's best, so a noisy moment hurts neither side.
        var bestSmall = double.MaxValue;
        var bestLarge = double.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            bestSmall = Math.Min(bestSmall, Time(small));
            bestLarge = Math.Min(bestLarge, Time(large));
        }

        output.WriteLine($"objects: 2000 and 4000, four levels deep, {Frames} frames each");
        output.WriteLine($"bytes allocated per frame (2000 objects, steady state): {bytesPerFrame:F1} (goal 0)");
        // Both times cover the same number of frames, so they divide directly; 2.0 would be
        // exactly linear.
        output.WriteLine($"cost ratio 4000 / 2000 objects: {bestLarge / bestSmall:F2} (goal <= 2.2)");
    }

    private static World Build(int objects)
    {
        var world = new World(1);
        var trees = objects / ObjectsPerTree;
        world.Build(() =>
        {
            for (var t = 0; t < trees; t++)
            {
                var root = Node(world, null, new Vector3(t, 0f, 0f));
                for (var a = 0; a < 3; a++)
                {
                    var child = Node(world, root, new Vector3(0f, 1f, a));
                    for (var b = 0; b < 2; b++)
                    {
                        var grandchild = Node(world, child, new Vector3(0f, 1f, b));
                        Node(world, grandchild, new Vector3(0f, 1f, 0f));
                    }
                }
            }

            return trees;
        });
        // Integer division drops a remainder: 2001 would give 125 trees, 2000 objects, and throw
        // here instead of skewing the ratio.
        if (world.AllObjects.Count != objects) throw new InvalidOperationException($"Built {world.AllObjects.Count} objects, not {objects}.");
        return world;
    }

    private static Transform Node(World world, Transform? parent, Vector3 local)
    {
        var obj = parent == null ? new GameObject(world, "Node") : new GameObject("Node", parent);
        // Relative to the parent, so a leaf's world position depends on its three ancestors.
        obj.Transform.LocalPosition = local;
        obj.AddComponent<SceneSpinner>();
        return obj.Transform;
    }

    private static void Advance(World world, int frames)
    {
        for (var i = 0; i < frames; i++) world.Frame(Delta);
    }

    private static double Time(World world)
    {
        var watch = Stopwatch.StartNew();
        Advance(world, Frames);
        return watch.Elapsed.TotalMilliseconds;
    }
}
