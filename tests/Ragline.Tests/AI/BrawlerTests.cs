/*
 * Pits one enemy with a punching brain against a single player-side target and checks when it
 * walks, punches, backs off and stands still. Each test gets its pair from Duel, then steps
 * simulated time and reads the brain: isPunch stays set from the punch until the delay is over,
 * and step.running tells whether it walks.
 */
using Ragline.Game.Character;
using Ragline.Game.Control;
using Ragline.Tests.Character;
using Ragline.Tests.Fighting;
using Ragline.Tests.Support;

namespace Ragline.Tests.AI;

/// <summary>The unarmed brawler's round: walk up, punch, keep away, and stand still after every hit taken.</summary>
public class BrawlerTests : GameTest
{
    private static (CharacterFixture F, AIEnemy1Punch Brain, CharacterInformation Target) Duel(float targetZ)
    {
        var f = new CharacterFixture();
        var me = f.Spawn(Ragline.Game.Content.Stickmen.Stickman.Enemy(Ragline.Game.Content.Stickmen.Stickman.DefaultEnemyColor), 0f);
        var brain = BrainArming.AddPunchBrain(me.GameObject);
        // A fresh stickman counts as just hit: the brawler stands out one hit pause before it fights.
        f.Seconds(brain.stunAfterTakeDamage);
        var target = Brawlers.Spawn(f, targetZ, isPlayer: true);
        // Assigned only after the pause has run out, so each test's clock starts with a brawler
        // that is free to act.
        brain.targetEnemy = target;
        return (f, brain, target);
    }

    [Fact]
    public void The_brawler_walks_up_punches_and_then_keeps_its_distance_until_its_delay_is_over()
    {
        var (f, brain, target) = Duel(4f);
        var punches = new List<float>();
        target.characterHealth.OnStickmanTakeDamage += (attacker, damage, _) =>
        {
            if (attacker == brain.info) punches.Add(damage);
        };

        f.Until(() => brain.isPunch, 10f);
        Assert.True(brain.isPunch, "The brawler never got within punching range.");
        Assert.True(brain.RealDistanceToTarget() < brain.punchRange);
        Assert.InRange(brain.delayAttack, 5f, 6f);

        // The delay is re-rolled every second between 5 and 6.
        f.Seconds(4f);
        // Four seconds is less than the shortest delay of 5, so the brawler must still be keeping
        // away.
        Assert.True(brain.isPunch);
        Assert.True(brain.DistanceToTarget() > brain.punchRange + 1f, $"Still {brain.DistanceToTarget():F2} from the target while keeping away.");
        Assert.NotEmpty(punches);
        Assert.All(punches, d => Assert.Equal(10f, d));

        // 4 + 2.2 = 6.2 seconds in all, past the longest delay of 6.
        f.Seconds(2.2f);
        Assert.False(brain.isPunch);
    }

    [Fact]
    public void A_hit_freezes_the_brawlers_decisions_for_its_hit_pause()
    {
        // From 12 units away it is still walking after one second, so a stop can only come from
        // the hit.
        var (f, brain, _) = Duel(12f);
        f.Seconds(1f);
        Assert.True(brain.step!.running);

        CharacterFixture.Hit(brain.info!, 5f, part: "Chest");
        f.Frames(2);
        Assert.False(brain.step.running);
        f.Seconds(brain.stunAfterTakeDamage - 0.1f);
        Assert.False(brain.step.running);

        // Carries the clock from 0.1 seconds before the end of the pause to just past it.
        f.Seconds(0.2f);
        Assert.True(brain.step.running);
    }

    [Fact]
    public void Without_a_living_target_the_brawler_stands()
    {
        var (f, brain, target) = Duel(8f);
        f.Seconds(1f);
        Assert.True(brain.step!.running);

        // Setting the flag directly deals no damage, so a hit pause cannot be what stops the
        // brawler.
        target.isAlive = false;
        f.Frames(2);

        Assert.False(brain.step.running);
    }
}
