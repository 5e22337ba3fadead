/*
 * Checks two brains whose punching range is a share of mapSize, each against one target at a
 * chosen distance. Pair builds the duel for either brain type, and the tests then step frames and
 * compare range, walking and punches.
 */
using Ragline.Engine.Mathematics;
using Ragline.Game.Character;
using Ragline.Game.Control;
using Ragline.Tests.Character;
using Ragline.Tests.Fighting;
using Ragline.Tests.Support;

namespace Ragline.Tests.AI;

/// <summary>The two simple green brawlers: punching within a share of the map across, one keeping its distance, one never walking.</summary>
public class GreenBrawlerTests : GameTest
{
    private static (CharacterFixture F, T Brain, CharacterInformation Target) Pair<T>(float targetZ) where T : AIController, new()
    {
        var f = new CharacterFixture();
        var me = Brawlers.Spawn(f, 0f);
        var brain = me.GameObject.AddComponent<T>();
        // With 12 across, attackRange comes to 6 for AIEnemy3 and 4 for AIEnemy2; the targets at 5
        // and 7 lie on either side of that 6.
        brain.mapSize = 12f;
        var target = Brawlers.Spawn(f, targetZ, isPlayer: true);
        brain.targetEnemy = target;
        f.Frames(2);
        return (f, brain, target);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(7f, false)]
    public void The_standing_brawler_punches_within_half_the_map_and_never_walks(float targetZ, bool punches)
    {
        var (f, brain, _) = Pair<AIEnemy3>(targetZ);
        var punched = false;
        for (var i = 0; i < 60; i++)
        {
            f.Frames(1);
            // Gathered over all 60 frames, since a punch may show in only some of them.
            punched |= brain.fighting!.IsPunching;
            Assert.False(brain.step!.running);
        }

        Assert.Equal(6f, brain.attackRange);
        Assert.Equal(punches, punched);
        Assert.Equal(Color.Green, brain.info!.characterRenderer!.baseColor);
    }

    [Fact]
    public void The_walking_brawler_keeps_a_distance_drawn_anew_every_three_seconds_and_punches_within_a_third_of_the_map()
    {
        var (f, brain, _) = Pair<AIEnemy2>(12f);
        Assert.Equal(4f, brain.attackRange);
        f.Seconds(3.1f);
        // Z here holds the distance to keep, not a place in the world: it is compared with
        // DistanceToTarget below.
        var kept = brain.targetPosition.Z;
        Assert.InRange(kept, 5f, 9f);

        // 3.1 + 2.5 = 5.6 seconds, before the second draw at 6, so the distance read above still
        // holds.
        f.Seconds(2.5f);
        Assert.InRange(brain.DistanceToTarget(), kept - 1f, kept + 1f);
        Assert.Equal(Color.Green, brain.info!.characterRenderer!.baseColor);
    }
}
