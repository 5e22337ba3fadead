/*
 * Checks that managers looked up through a World belong to that world and end with it. The first
 * test disposes a battle and then looks for its managers from a fresh world; the second keeps two
 * battles alive side by side; the third disposes a bare world and uses DestroyProbe to see that
 * its objects were told. The lookups take the world as their argument, and that is what keeps the
 * tests apart from one another.
 */
using Ragline.Engine.Core;
using Ragline.Game.Audio;
using Ragline.Game.Combat;
using Ragline.Game.Control;
using Ragline.Game.Match;
using Ragline.Game.Progression;
using Ragline.Game.Services;
using Ragline.Tests.Combat;
using Ragline.Tests.Support;

namespace Ragline.Tests.Match;

public class WorldScopeTests : GameTest
{
    [Fact]
    public void A_torn_down_battle_leaves_nothing_that_a_later_world_can_reach()
    {
        // Declared outside the using block so that the world and its battle can still be inspected
        // after the fixture has been disposed.
        World first;
        StickmanLamChoVui firstBattle;
        using (var f = new BattleFixture())
        {
            f.PassiveEnemies = true;
            f.LoadLevel(1);
            f.WaitForPlayer();
            f.Until(() => f.Battle.aliveEnemy.Count > 0, 5f, "an enemy");
            first = f.World;
            firstBattle = f.Battle;
            Assert.Same(firstBattle, StickmanLamChoVui.instance(first));
            Assert.NotNull(Storage.instance(first));
        }

        Assert.True(first.IsDisposed);
        Assert.Equal(0, first.Singletons.Count);
        Assert.Empty(first.AllObjects);
        Assert.False(firstBattle.Exists);

        // A sword fixture has no battle: its aim sees no enemies, not the first world's.
        var sword = new SwordFixture();
        var world = sword.F.World;
        Assert.Null(StickmanLamChoVui.instance(world));
        Assert.Null(TestController.instance(world));
        Assert.Null(SoundContronller.instane(world));
        Assert.Null(VEYBridge.instance(world));
        Assert.Empty(sword.Sword.swordHelper!.GetPositionEnemys());
        // With no enemy to face, the lookup falls back to the player itself and does not return
        // null.
        Assert.Same(sword.Player, sword.Sword.swordHelper.GetNearestFacingEnemy());
    }

    [Fact]
    public void Two_live_battle_worlds_each_see_only_their_own_managers()
    {
        using var a = new BattleFixture(seed: 1);
        using var b = new BattleFixture(seed: 2);
        // Loads and waits are interleaved while both worlds live, so a manager held in one shared
        // slot would be overwritten by b before a's lookup is checked.
        a.LoadLevel(1);
        b.LoadLevel(2);
        a.WaitForPlayer();
        b.WaitForPlayer();

        Assert.Same(a.Battle, StickmanLamChoVui.instance(a.World));
        Assert.Same(b.Battle, StickmanLamChoVui.instance(b.World));
        Assert.NotSame(SoundContronller.instane(a.World), SoundContronller.instane(b.World));
        Assert.Same(a.Player.World, a.World);
        Assert.DoesNotContain(a.Battle.aliveEnemy, e => e.World != a.World);
    }

    [Fact]
    public void A_disposed_world_runs_no_more_frames_and_its_objects_saw_their_destroy()
    {
        var world = new World();
        var probe = new GameObject(world, "probe").AddComponent<DestroyProbe>();
        // Runs a frame first, so the probe has lived in a running world before Dispose must reach
        // its OnDestroy.
        world.Frame(1f / 60f);
        world.Dispose();

        Assert.True(probe.SawDestroy);
        Assert.Throws<ObjectDisposedException>(() => world.Frame(1f / 60f));
    }

    /// <summary>
    /// Remembers that OnDestroy ran. The flag can be read after Dispose because the test still
    /// holds the managed object.
    /// </summary>
    private sealed class DestroyProbe : Component
    {
        public bool SawDestroy { get; private set; }

        protected override void OnDestroy() => SawDestroy = true;
    }
}
