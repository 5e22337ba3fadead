/*
 * Drives an AI-controlled walker stickman directly, method by method, and checks the state each
 * call leaves behind. The Brain helper puts the walker at z = 0 with a player-flagged target at a
 * chosen z and lets a second pass. Tests then call one brain method and, where time matters,
 * advance the fixture before reading the shared info, rotation or fighting objects. The jump tests
 * overwrite or watch the timers in brain.info, while the cool-down and reroll tests run timed
 * routines against simulated seconds.
 */
using System.Numerics;
using Ragline.Game.Character;
using Ragline.Game.Control;
using Ragline.Tests.Character;
using Ragline.Tests.Fighting;
using Ragline.Tests.Support;

namespace Ragline.Tests.AI;

/// <summary>The brain's jump rule, aiming, its punches and its cool-down routines.</summary>
public class JumpAndAimTests : GameTest
{
    /// <summary>
    /// The one-second run comes after the target is set, so brain.info, rotation and fighting are
    /// filled when the tests dereference them.
    /// </summary>
    private static (CharacterFixture F, AIController Brain) Brain(float targetZ = 5f)
    {
        var f = new CharacterFixture();
        var me = Brawlers.Spawn(f, 0f);
        var brain = BrainArming.AddWalker(me.GameObject);
        brain.Enabled = true;
        brain.targetEnemy = Brawlers.Spawn(f, targetZ, isPlayer: true);
        f.Seconds(1f);
        return (f, brain);
    }

    /// <summary>
    /// A jump needs ground now or 0.15 s ago, a wall touched 0.1 s ago, or a stored jump tick. Rows
    /// one, three and four store a tick of 1 for a later air jump; row six has neither ground nor a
    /// recent wall, so it spends that tick and ends at 0. Row two stands on the ground but jumped
    /// only 0.1 s ago, so nothing changes.
    /// </summary>
    [Theory]
    // grounded, since grounded, since wall, wall normal z, jump tick, since jumped -> jumps, tick after
    [InlineData(true, 0f, 1f, 0f, 0, 1f, true, 1)]
    [InlineData(true, 0f, 1f, 0f, 0, 0.1f, false, 0)]
    [InlineData(false, 0.15f, 1f, 0f, 0, 1f, true, 1)]
    [InlineData(false, 0.5f, 0.1f, 1f, 0, 1f, true, 1)]
    [InlineData(false, 0.5f, 0.6f, 1f, 0, 1f, false, 0)]
    [InlineData(false, 0.5f, 1f, 0f, 1, 1f, true, 0)]
    [InlineData(false, 0.5f, 1f, 0f, 0, 1f, false, 0)]
    public void The_jump_rule_arms_one_air_jump_from_the_ground_or_a_wall(bool grounded, float sinceGrounded, float sinceWall,
        float wallZ, int tick, float sinceJumped, bool jumps, int tickAfter)
    {
        var (_, brain) = Brain();
        var s = brain.info!;
        s.isGrounded = grounded;
        s.sinceGrounded = sinceGrounded;
        s.sinceWall = sinceWall;
        s.wallNormal = new Vector3(0f, 0f, wallZ);
        s.jumpTick = tick;
        s.sinceJumped = sinceJumped;

        brain.AIJump();

        // Every row starts sinceJumped above zero, so a zero here can only mean that AIJump reset
        // it by jumping.
        Assert.Equal(jumps, s.sinceJumped == 0f);
        Assert.Equal(tickAfter, s.jumpTick);
        if (jumps) Assert.Equal(Vector3.Zero, s.wallNormal);
    }

    [Fact]
    public void Two_jump_requests_within_a_fifth_of_a_second_make_one_jump()
    {
        var (f, brain) = Brain();
        brain.AIJump();
        Assert.Equal(1, brain.info!.jumpTick);

        // Six frames are about 0.1 s at 60 frames a second, inside the 0.2 s lock. A second jump
        // would set sinceJumped back to zero, so a value above 0.05 shows the request was dropped.
        f.Frames(6);
        brain.AIJump();

        Assert.Equal(1, brain.info.jumpTick);
        Assert.True(brain.info.sinceJumped > 0.05f);
    }

    [Theory]
    [InlineData(5f, false)]
    [InlineData(-5f, true)]
    public void Aiming_faces_the_target_and_puts_the_aim_on_its_side(float targetZ, bool lookingRight)
    {
        var (f, brain) = Brain(targetZ);

        brain.AimTarget();
        f.Frames(1);

        // Looking right means facing negative z, so the flag and the sign of the aim's z run
        // opposite ways.
        Assert.Equal(lookingRight, brain.rotation!.lookingRight);
        var aim = brain.aimHelper!.Value;
        Assert.True(MathF.Sign(aim.Z) == MathF.Sign(targetZ) && MathF.Abs(aim.Z) > 0.9f, $"Aim {aim} does not point at the target's side.");
    }

    [Fact]
    public void Attacking_punches_only_while_no_weapon_is_held()
    {
        var (f, brain) = Brain(1.5f);
        var fists = brain.fighting!;
        fists.PickupWeapon(Brawlers.Weapon(f, brain.info!.MainPosition + Vector3.UnitY * 2f), false);

        brain.AttackTargetStickman(false);
        Assert.False(fists.IsPunching);

        fists.DropWeapon();
        brain.AttackTargetStickman(false);
        Assert.True(fists.IsPunching);
    }

    [Fact]
    public void The_attack_cool_down_clears_the_attacking_flag_after_its_time()
    {
        var (f, brain) = Brain();
        brain.isAttacking = true;

        brain.AttackTimeCoolDown(0.5f);
        // The two waits bracket the 0.5 s cool-down: the flag still stands at 0.4 s and is gone at
        // 0.6 s.
        f.Seconds(0.4f);
        Assert.True(brain.isAttacking);
        f.Seconds(0.2f);
        Assert.False(brain.isAttacking);
    }

    [Fact]
    public void The_reroll_routine_draws_its_upper_bounds_excluded_every_second()
    {
        var (f, brain) = Brain();
        var delays = new HashSet<float>();
        var ranges = new HashSet<float>();
        brain.StartCoroutine(brain.IeRandomKeepRangeAndCoolDown(3, 4, 7, 10));

        // Sampling begins before any time passes, so the values held right after the start count
        // too. With whole-number bounds, 3 to 4 can give only 3, and 7 to 10 gives 7, 8 or 9;
        // forty samples leave ample room for all three to turn up.
        for (var i = 0; i < 40; i++)
        {
            delays.Add(brain.delayAttack);
            ranges.Add(brain.randomKeepRange);
            f.Seconds(1f);
        }

        Assert.Equal([3f], delays);
        Assert.Equal([7f, 8f, 9f], ranges.Order());
    }

    [Fact]
    public void Registered_stickmen_each_get_a_fresh_damage_record()
    {
        var (f, brain) = Brain();
        var others = new[] { brain.targetEnemy!, Brawlers.Spawn(f, -5f) };

        brain.RegisterEnemies(others);

        // The brain keeps the caller's own array rather than a copy, and the damage records follow
        // its order.
        Assert.Same(others, brain.listEnemy);
        Assert.Equal(others, brain.damageInfos.Select(d => d.attacker));
        Assert.All(brain.damageInfos, d => Assert.Equal(0f, d.totalDamage));
    }
}
