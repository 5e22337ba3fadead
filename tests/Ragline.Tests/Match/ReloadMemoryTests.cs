using System.Runtime.CompilerServices;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Screens;
using Ragline.Tests.Support;
using Xunit.Abstractions;

namespace Ragline.Tests.Match;

/// <summary>A world that replays battle after battle keeps a level amount of memory.</summary>
[Collection(RunsAlone.Name)]
public class ReloadMemoryTests : GameTest
{
    private const int Battles = 30;

    private readonly ITestOutputHelper _output;

    public ReloadMemoryTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Thirty_reloaded_battles_level_off_in_heap_and_physics_records()
    {
        var heap = new long[Battles];
        var ignored = new int[Battles];
        var simulated = new int[Battles];
        var world = PlayAndTearDown(heap, ignored, simulated);

        // The heap holds the test runner and whatever earlier tests left as well as this world. This test runs
        // alone (see RunsAlone), so what the heap drops once the world is torn down is this world's
        // share, and growth is measured against that share alone. Levels cycle through three map templates of
        // different sizes, so whole cycles are compared: battles 8 to 10 against the last three for the physics
        // records, and two cycles for the heap, battles 8 to 13 against the last six. The coins lying about
        // differ from battle to battle, and with them when the collector compacts: the settled heap then runs
        // in a six-battle pattern about half a megabyte high (16.1 to 17.1 MB, repeated exactly by battles 19-24
        // and 25-30), which three-battle peaks cut at different points.
        var rest = SettledHeap();
        Assert.False(world.IsAlive, "something still refers to the torn-down world");
        var early = Peak(heap, Battles - 23, 6) - rest;
        var late = Peak(heap, Battles - 6, 6) - rest;
        _output.WriteLine($"without the world: {rest / 1024} KiB; the world at battles 8-13: {early / 1024} KiB, at the end: {late / 1024} KiB");
        Assert.True(early > 1_000_000, $"the torn-down world still holds memory: only {early} bytes were freed");
        var heapGrowth = (double)(late - early) / (early + rest);
        Assert.True(heapGrowth < 0.05, $"the managed heap grew {heapGrowth:P1} over the last 20 battles");
        // A battle's worth of objects kept each time would double the world's share; pools reaching a new
        // peak (about a kilobyte a battle, more in a long suite) stay well below a tenth of it.
        var growth = (double)(late - early) / early;
        Assert.True(growth < 0.10, $"the world's heap grew {growth:P1} over the last 20 battles: {early} to {late} bytes");
        Assert.True(Peak(ignored, Battles - 3) <= Peak(ignored, Battles - 23), $"ignored pairs {string.Join(", ", ignored)}");
        Assert.True(Peak(simulated, Battles - 3) <= Peak(simulated, Battles - 23), $"simulated bodies {string.Join(", ", simulated)}");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference PlayAndTearDown(long[] heap, int[] ignored, int[] simulated)
    {
        // Fighting enemies: hits, damage numbers, knock-downs and ignore rules all happen.
        using var f = new BattleFixture(BattleFixture.Table(1, 6), withUi: true) { PassiveEnemies = false };
        var physics = PhysicsWorld.For(f.World);
        var display = f.World.FindObjectOfType<ShowDamage>()!;
        for (var battle = 0; battle < Battles; battle++)
        {
            f.LoadLevel(1);
            f.WaitForPlayer();
            for (var round = 0; round < 3; round++)
            {
                f.Seconds(1f);
                if (f.Player.isAlive) BattleFixture.Hit(f.Player, 1f, null);
                f.KillNextEnemy(f.Player);
            }

            heap[battle] = SettledHeap();
            // The coins of the kills lie about in numbers drawn afresh each battle; once cleared into their pool they
            // must leave no body behind, as the records below then show.
            DropItemController.instance(f.World)!.DestroyList();
            ignored[battle] = physics.IgnoredPairCount;
            simulated[battle] = physics.SimulatedBodyCount;
            _output.WriteLine($"battle {battle + 1,2}: heap {heap[battle] / 1024,6} KiB, ignored pairs {ignored[battle],5}, " +
                $"bodies {physics.BodyCount,3}, colliders {physics.ColliderCount,3}, simulated {simulated[battle],3}, " +
                $"contact pairs {physics.ContactPairCount,3}, damage numbers {display.Shown.Count,3}, " +
                $"objects {f.World.AllObjects.Count,4}, routines {f.World.Routines.Count,3}, tweens {f.Ui!.Tweens.ActiveCount,3}");
        }

        // Destroying every object lets the game's singletons go, so nothing refers to the world afterwards.
        foreach (var root in f.World.RootObjects.ToList()) f.World.DestroyImmediate(root);
        return new WeakReference(f.World);
    }

    private static T Peak<T>(T[] values, int from, int count = 3) where T : IComparable<T> => values.Skip(from).Take(count).Max()!;

    private static long SettledHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }
}
