using System.Numerics;
using Ragline.Engine.Physics;
using Ragline.Game.Combat;
using Ragline.Game.Content.Skills;
using Ragline.Game.Control;
using Ragline.Tests.Support;

namespace Ragline.Tests.AI;

/// <summary>The fist thrower: a fist every few seconds, never into itself, and for good after three hits in a row one a second at double damage.</summary>
public class FistThrowerTests : GameTest
{
    [Fact]
    public void Three_hits_in_a_row_make_the_thrower_throw_one_fist_a_second_at_double_damage()
    {
        var d = new MeleeDuel(6, 0f, -7f);
        var brain = (AIEnemy6PunchSkill)d.Brain;
        var thrower = d.Enemy.characterHealth;
        var hits = new List<(float Time, float Damage)>();
        var clock = 0f;
        d.Player.characterHealth.OnStickmanTakeDamage += (attacker, damage, _) =>
        {
            if (attacker == d.Enemy) hits.Add((clock, damage));
        };
        var throws = new List<float>();
        var last = brain.sinceAttack;
        for (var i = 0; i < 60 * 14; i++)
        {
            d.F.Frames(1);
            clock += 1f / 60f;
            // Keep both standing still for the count: no hit pause, no wandering off the line of the throw.
            d.Rested();
            brain.spawnPos = d.Enemy.MainPosition;
            if (brain.sinceAttack < last) throws.Add(clock);
            last = brain.sinceAttack;
        }

        Assert.True(thrower.currentHealth >= thrower.maxHealth, "A fist struck its own thrower.");
        Assert.True(hits.Count >= 4, $"Only {hits.Count} fists landed.");
        Assert.All(hits.Take(3), h => Assert.Equal(AIEnemy6PunchSkill.FistDamage, h.Damage, 3));
        Assert.True(brain.isScale);
        Assert.Equal(1f, brain.delayAttack);
        Assert.Equal(2f * AIEnemy6PunchSkill.FistDamage, hits[^1].Damage, 3);

        // Three seconds apart before the upgrade, one second after it.
        var upgradedAt = hits[2].Time;
        var before = throws.Where(t => t < upgradedAt).ToList();
        var after = throws.Where(t => t > upgradedAt + 0.5f).ToList();
        Assert.All(before.Zip(before.Skip(1)), p => Assert.InRange(p.Second - p.First, 2.9f, 3.1f));
        Assert.True(after.Count >= 3, $"Only {after.Count} throws after the upgrade.");
        Assert.All(after.Zip(after.Skip(1)), p => Assert.InRange(p.Second - p.First, 0.95f, 1.05f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fist_that_ages_out_or_flies_over_the_top_of_the_view_without_a_hit_ends_the_streak(bool overTheTop)
    {
        var d = new MeleeDuel(6, 0f, -7f);
        var brain = (AIEnemy6PunchSkill)d.Brain;
        d.Player.GameObject.SetActive(false);
        d.F.Frames(1);
        brain.hitcount = 2;
        // Hanging in the air beside the thrower, or high above the camera: it meets nobody.
        var at = overTheTop ? new Vector3(0f, d.Battle.mainCamera!.OrthographicSize + 5f, 0f) : d.Enemy.MainPosition + new Vector3(0f, 1f, 20f);
        var fist = d.F.World.Instantiate(ThrownFistTemplate.Skill_Enemy6, at, Quaternion.Identity).GetComponent<Skill_Enemy6>()!;
        fist.GetComponent<Rigidbody>()!.UseGravity = false;
        fist.aiEnemy = brain;
        fist.GameObject.SetActive(true);

        d.F.Seconds(1f);
        Assert.Equal(overTheTop ? 0 : 2, brain.hitcount);
        d.F.Seconds(1.2f);

        Assert.False(fist.Exists);
        Assert.Equal(0, brain.hitcount);
    }
}
