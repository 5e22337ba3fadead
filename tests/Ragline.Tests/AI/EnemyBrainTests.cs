using Ragline.Game.Combat;
using Ragline.Game.Control;
using Ragline.Tests.Combat;
using Ragline.Tests.Support;

namespace Ragline.Tests.AI;

/// <summary>The deciding rule and the timing of the brains of enemy kinds 7 to 12, each against a target that stands still.</summary>
public class EnemyBrainTests : GameTest
{
    /// <summary>Seconds from the first frame until the brain first asks for its skill (a cap when it never does).</summary>
    private static float FirstSkill(EnemyKindFixture k, float cap)
    {
        var t = 0f;
        while (!k.User.canPlaySkill1 && t < cap)
        {
            k.F.Frames(1);
            t += 1f / 60f;
        }

        return t;
    }

    [Fact]
    public void The_spearman_chops_and_sweeps_at_even_odds_but_never_asks_for_the_thrust()
    {
        var k = new EnemyKindFixture(7, playerZ: -6f);
        k.PinPlayer();
        int chops = 0, sweeps = 0, thrusts = 0;
        bool was1 = false, was3 = false;
        for (var i = 0; i < 60 * 60; i++)
        {
            k.F.Frames(1);
            var u = k.User;
            if (u.canPlayAttack1 && !was1) chops++;
            if (u.canPlayAttack3 && !was3) sweeps++;
            if (u.canPlayAttack2) thrusts++;
            (was1, was3) = (u.canPlayAttack1, u.canPlayAttack3);
        }

        // About one attack every three seconds once it has walked up: a chop or a sweep each time.
        Assert.InRange(chops + sweeps, 10, 22);
        Assert.True(chops >= 3 && sweeps >= 3, $"{chops} chops and {sweeps} sweeps.");
        Assert.Equal(0, thrusts);
        Assert.InRange(k.Brain.delayAttack, 3f, 3f);
    }

    // kind, and whether its first skill comes at once (else after its skill delay).
    [Theory]
    [InlineData(9, true)]
    [InlineData(12, true)]
    [InlineData(8, false)]
    [InlineData(11, false)]
    public void A_caster_first_asks_for_its_skill_at_once_or_after_its_skill_delay(int kind, bool atOnce)
    {
        // Far enough that no attack comes in between: the battle caster's first call is not lost to a retreat.
        var k = new EnemyKindFixture(kind, playerZ: -90f);
        k.PinPlayer();
        var delay = k.Brain.delaySkill;
        Assert.True(delay > 1f);

        var first = FirstSkill(k, delay + 2f);
        if (atOnce) Assert.InRange(first, 0f, 0.1f);
        else Assert.InRange(first, delay - 0.05f, delay + 0.2f);
    }

    [Fact]
    public void The_summoner_summons_again_every_skill_delay()
    {
        var k = new EnemyKindFixture(12, playerZ: -8f);
        k.PinPlayer();
        var starts = new List<float>();
        var was = false;
        for (var i = 0; i < 60 * 20; i++)
        {
            k.F.Frames(1);
            var now = k.User.canPlaySkill1;
            if (now && !was) starts.Add(i / 60f);
            was = now;
        }

        var delay = k.Brain.delaySkill;
        Assert.True(starts.Count >= 3, $"Only {starts.Count} rains in 20 s.");
        Assert.InRange(starts[0], 0f, 0.1f);
        for (var i = 1; i < starts.Count; i++) Assert.InRange(starts[i] - starts[i - 1], delay - 0.05f, delay + 0.1f);
    }

    [Fact]
    public void Without_a_target_the_summoner_does_nothing_and_nothing_is_logged()
    {
        var k = new EnemyKindFixture(12);
        k.Brain.targetEnemy = null;
        var at = k.EnemyAt;
        k.F.Seconds(k.Brain.delaySkill + 1f);
        Assert.False(k.User.AnyRequest);
        Assert.False(k.Brain.step!.running);
        Assert.InRange(k.EnemyAt.Z - at.Z, -0.5f, 0.5f);

        // Its target gone in the middle of the fight: it stops too.
        k.Brain.targetEnemy = k.Player;
        k.F.Frames(2);
        Assert.True(k.User.canPlaySkill1);
        k.F.World.Destroy(k.Player.GameObject);
        k.F.Seconds(k.Brain.delaySkill + 1f);
        Assert.False(k.User.canPlaySkill1);
    }

    [Fact]
    public void The_sorcerer_looses_a_bolt_from_its_reach_and_stands_until_it_has_flown()
    {
        var k = new EnemyKindFixture(9, playerZ: -14f);
        k.PinPlayer();
        // Its first calling of the fallen (nobody to call here) plays first.
        Assert.True(k.Until(() => k.User.canPlayAttack1, 10f), "No bolt within 10 s.");
        Assert.True(k.Brain.DistanceToTarget() < k.Brain.attackRange);
        var bolt = false;
        var ran = false;
        Assert.True(k.Until(() =>
        {
            bolt |= k.F.World.FindObjectOfType<Skill_Enemy9>() != null;
            ran |= k.Brain.step!.running;
            return !k.User.canPlayAttack1;
        }, 2f));
        Assert.True(bolt, "The staff loosed no bolt.");
        Assert.False(ran, "The sorcerer walked while it aimed.");
    }
}
