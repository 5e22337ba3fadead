using System.Numerics;
using Ragline.Game.Combat;
using Ragline.Tests.Support;

namespace Ragline.Tests.Combat;

/// <summary>The claw's and the glaive's move sets: hits, the claw's two bodies and pounce, the glaive's grounded charge (their chain timing and skill costs are in the spear's and katana's tables).</summary>
public class ClawGlaiveMoveTests : GameTest
{
    public static TheoryData<string, Fighting_Status, float, bool> Moves()
    {
        var data = new TheoryData<string, Fighting_Status, float, bool>();
        foreach (var kind in new[] { "Claw", "Glaive" })
        {
            for (var s = Fighting_Status.attack1; s <= Fighting_Status.skill3; s++)
            {
                // The pounce has its own test.
                if (kind == "Claw" && s == Fighting_Status.skill2) continue;
                // The homing leap comes down on its victim, so it needs gravity; the thrown wave flies a way first.
                var gravity = kind == "Claw" && s == Fighting_Status.attack3;
                data.Add(kind, s, kind == "Glaive" && s == Fighting_Status.skill2 ? -4f : gravity ? -3f : -1.6f, gravity);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Moves))]
    public void Each_move_plays_to_its_end_and_hurts_a_stickman_in_front(string kind, Fighting_Status move, float enemyZ, bool gravity)
    {
        var k = new KindFixture(kind, gravity);
        if (gravity) k.F.Seconds(0.5f);
        var enemy = k.Enemy(enemyZ);
        // Both settle into their stances first, as two stickmen walking up to each other do.
        k.F.Frames(30);
        k.Request(move);

        var seen = k.RunMoves(onFrame: _ => k.Player.checkWhenGrounded = true);

        Assert.Equal([move], seen);
        Assert.True(enemy.characterHealth.currentHealth < 100f, $"{kind} {move} missed");
        k.F.Frames(3);
        Assert.False(k.User.canDealingDamage);
    }

    [Fact]
    public void The_claws_pounce_raises_shock_waves_where_its_claws_strike_the_ground_and_none_on_the_way_up()
    {
        var k = new KindFixture("Claw", gravity: true);
        k.F.Settle();
        k.Pow.currentPow = 200;
        k.User.PressSkill(Fighting_Status.skill2);
        var waves = new HashSet<Claw_Skill3>();
        var found = new List<Claw_Skill3>();
        var firstWaveAt = -1f;
        var seen = k.RunMoves(onFrame: _ =>
        {
            k.F.World.FindObjectsOfType(found);
            if (found.Count > 0 && firstWaveAt < 0f) firstWaveAt = k.User.sincePlaySkill2;
            waves.UnionWith(found);
        });
        for (var i = 0; i < 72; i++)
        {
            k.F.Frames(1);
            k.F.World.FindObjectsOfType(found);
            waves.UnionWith(found);
        }

        Assert.Equal([Fighting_Status.skill2], seen);
        Assert.True(firstWaveAt > 0.5f, $"first wave at {firstWaveAt} s");
        // Three marching waves for each claw that struck; at most both claws.
        Assert.True(waves.Count is 3 or 6, $"{waves.Count} waves");
    }

    [Fact]
    public void Both_claws_are_worn_and_both_leave_with_the_user()
    {
        var k = new KindFixture("Claw");
        var claw = (CharacterWeapon_Claw)k.User;
        Assert.NotNull(claw.weaponP);
        Assert.NotNull(claw.weaponT);
        Assert.Same(claw.weaponP, claw.equipingWeapon);
        var (p, t) = (claw.weaponP!, claw.weaponT!);
        Assert.True(Vector3.Distance(p.Transform.Position, claw.rightHand!.Position) < 0.5f);
        Assert.True(Vector3.Distance(t.Transform.Position, claw.leftHand!.Position) < 0.5f);

        k.User.Enabled = false;
        k.F.Frames(2);
        Assert.False(p.Exists);
        Assert.False(t.Exists);
    }

    [Fact]
    public void The_glaives_charge_waits_in_the_air_with_its_request_kept_and_leaves_a_trail_on_the_ground()
    {
        var k = new KindFixture("Glaive", gravity: false, y: 6f);
        k.F.Frames(5);
        k.Pow.currentPow = 200;
        k.User.PressSkill(Fighting_Status.skill1);
        k.F.Seconds(0.5f);
        Assert.True(k.User.canPlaySkill1);
        Assert.Equal(0f, k.User.sincePlaySkill1);

        k.F.Physics.Gravity = new Vector3(0f, -30f, 0f);
        var trail = new HashSet<Glaive_Skill1>();
        var found = new List<Glaive_Skill1>();
        var seen = k.RunMoves(maxSeconds: 6f, onFrame: _ =>
        {
            k.F.World.FindObjectsOfType(found);
            trail.UnionWith(found);
        });

        Assert.Equal([Fighting_Status.skill1], seen);
        // One blade every step from 0.2 s to the end at 0.8 s, give or take the steps the latch was lost.
        Assert.InRange(trail.Count, 15, 31);
    }
}
