using Ragline.Engine.Physics;
using Ragline.Game.Screens;
using Ragline.Tests.Support;
using Xunit.Abstractions;

namespace Ragline.Tests.Match;

/// <summary>A world that replays battle after battle keeps a level amount of memory.</summary>
[Collection(BattleFixture.SceneCollection)]
public class ReloadMemoryTests : GameTest
{
    private const int Battles = 30;

    private readonly ITestOutputHelper _output;

    public ReloadMemoryTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Thirty_reloaded_battles_level_off_in_heap_and_physics_records()
    {
        var before = SettledHeap();
        // Fighting enemies: hits, damage numbers, knock-downs and ignore rules all happen.
        using var f = new BattleFixture(BattleFixture.Table(1, 6), withUi: true) { PassiveEnemies = false };
        var physics = PhysicsWorld.For(f.World);
        var display = f.World.FindObjectOfType<ShowDamage>()!;
        var heap = new long[Battles];
        var ignored = new int[Battles];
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

            ignored[battle] = physics.IgnoredPairCount;
            heap[battle] = SettledHeap() - before;
            _output.WriteLine($"battle {battle + 1,2}: world heap {heap[battle] / 1024,6} KiB, ignored pairs {ignored[battle],5}, " +
                $"bodies {physics.BodyCount,3}, colliders {physics.ColliderCount,3}, simulated {physics.SimulatedBodyCount,3}, " +
                $"contact pairs {physics.ContactPairCount,3}, damage numbers {display.Shown.Count,3}, " +
                $"objects {f.World.AllObjects.Count,4}, routines {f.World.Routines.Count,3}, tweens {f.Ui!.Tweens.ActiveCount,3}");
        }

        // Tests run one at a time (see TestAssemblySettings), so what the heap gained since the fixture was built
        // is this world's; measuring that rather than the whole heap keeps the runner's own share out of the ratio.
        var growth = (double)(heap[^1] - heap[Battles - 21]) / heap[Battles - 21];
        Assert.True(growth < 0.05, $"heap grew {growth:P1} over the last 20 battles: {heap[Battles - 21]} to {heap[^1]} bytes");
        Assert.True(ignored[^1] <= ignored[Battles - 21] * 1.05, $"ignored pairs {ignored[Battles - 21]} then {ignored[^1]}");
    }

    private static long SettledHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }
}
