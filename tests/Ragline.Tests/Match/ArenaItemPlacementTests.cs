/*
 * Plays a battle from its first wave into the second and checks which arena pickups are active at
 * each point.
 */
using Ragline.Game.Character;
using Ragline.Tests.Support;

namespace Ragline.Tests.Match;

/// <summary>The arena pickups of a battle: one per arena, each there from its own wave on.</summary>
public class ArenaItemPlacementTests : GameTest
{
    [Fact]
    public void Each_arenas_pickup_appears_when_its_wave_begins_and_is_not_taken_on_the_walk_in()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        f.LoadLevel(1);
        f.WaitForPlayer();
        // Passing true includes inactive objects, without which the pickups of later arenas would
        // be missing from the list.
        var items = f.Battle.currentPlayingMap!.GameObject.GetComponentsInChildren<Item>(true);
        Assert.Equal([Item_Type.Health, Item_Type.Grenade, Item_Type.Imortal], items.Select(i => i.item_Type));
        Assert.Equal([true, false, false], items.Select(i => i.GameObject.ActiveInHierarchy));

        f.ClearWave(f.Player);
        f.WaitForNextWave();
        f.Frames(2);

        Assert.True(items[1].GameObject.ActiveInHierarchy);
        // Checked after the walk has ended, so a pickup collected on the way in would fail here.
        Assert.False(items[1].IsTaken);
        Assert.False(items[2].GameObject.ActiveInHierarchy);
    }
}
