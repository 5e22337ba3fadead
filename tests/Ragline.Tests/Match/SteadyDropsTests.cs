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
        for (var i = 0; i < 10; i++) drops.SpawnItem(i % 2, 3, 6f, new Vector3(0f, MapLayout.GroundTop + 1f, MapLayout.ArenaZ[0] - 3f + i * 0.4f));
        f.Seconds(5f);
        Assert.NotEmpty(drops.dropedItem);

        Assert.Equal(0, f.SteadyAllocation());
    }
}
