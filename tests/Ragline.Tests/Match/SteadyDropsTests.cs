/*
 * Measures managed allocation per frame while dropped pieces lie on the ground or on fallen
 * stickmen. Each test builds the scene, lets it run for some seconds so that start-up work is
 * over, and then expects a steady allocation of zero.
 */
using System.Numerics;
using Ragline.Game.Character;
using Ragline.Game.Content.Maps;
using Ragline.Tests.Support;

namespace Ragline.Tests.Match;

/// <summary>Frames of a battle with coins lying about and the arena's pickups in place.</summary>
[Collection(RunsAlone.Name)]
public class SteadyDropsTests : GameTest
{
    [Fact]
    public void Pieces_lying_in_the_arena_allocate_nothing_per_frame()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 3), withUi: true);
        f.LoadLevel(1);
        f.WaitForPlayer();
        var drops = DropItemController.instance(f.World)!;
        // Item types 0 and 1 alternate, one unit above the ground, in a row 3.6 units long: from 3
        // before the first arena Z to 0.6 past it.
        for (var i = 0; i < 10; i++) drops.SpawnItem(i % 2, 3, 6f, new Vector3(0f, MapLayout.GroundTop + 1f, MapLayout.ArenaZ[0] - 3f + i * 0.4f));
        f.Seconds(5f);
        // Without pieces left in the arena the zero below would prove nothing about them.
        Assert.NotEmpty(drops.dropedItem);

        Assert.Equal(0, f.SteadyAllocation());
    }

    [Fact]
    public void Pieces_lying_on_the_fallen_among_the_living_allocate_nothing_per_frame()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 30), withUi: true);
        f.LoadLevel(1);
        f.WaitForPlayer();
        f.Seconds(3f);
        var drops = DropItemController.instance(f.World)!;
        var fallen = new List<CharacterInformation>();
        for (var i = 0; i < 3; i++) fallen.Add(f.KillNextEnemy(f.Player));
        f.Seconds(2f);
        // Dropped onto the bodies, where the living walking into them press them against the ground.
        foreach (var d in fallen)
        {
            for (var k = 0; k < 3; k++) drops.SpawnItem(k % 2, 3, 6f, d.MainPosition + new Vector3(0f, 0.8f, 0.3f * k));
        }

        f.Seconds(13f);
        Assert.NotEmpty(drops.dropedItem);
        f.Until(() => fallen.Any(d => d.rigidbodies.All(rb => rb.IsSleeping)), 20f, "a fallen stickman asleep");
        // Walking stickmen keep making new contact pairs, for which the physics library allocates,
        // so their control is switched off before the measurement.
        foreach (var enemy in f.Battle.aliveEnemy) enemy.GetComponent<Ragline.Game.Control.AIController>()!.Enabled = false;
        f.Seconds(3f);

        Assert.Equal(0, f.SteadyAllocation());
    }
}
