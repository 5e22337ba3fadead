/*
 * Drives four weapon kinds through a KindFixture and checks when chained attacks start, what
 * skills cost and whether swings reach an enemy. A test raises a request by a press (PressAttack,
 * PressSkill) or by setting a canPlay flag, then RunMoves steps the frames while a callback
 * samples the user's state. RunMoves returns the statuses it saw, so a list with a single entry
 * proves that no other move slipped in. Enemies are placed at negative z, the side the swings go
 * to.
 */
using Ragline.Game.Combat;
using Ragline.Tests.Support;

namespace Ragline.Tests.Combat;

/// <summary>The mace's, hammer's, blade's and axe's move sets: chain timing, skill costs and locks, swings that land.</summary>
public class MaceHammerMoveTests : GameTest
{
    [Theory]
    [InlineData("Mace", 0.5f)]
    [InlineData("Hammer", 0.4f)]
    [InlineData("Blade", 0.5f)]
    [InlineData("Axe", 0.5f)]
    public void Attack_pressed_at_three_tenths_starts_attack_two_on_the_step_after_attack_one_ends(string kind, float attack1End)
    {
        var k = new KindFixture(kind);
        var u = k.User;
        u.PressAttack();
        var pressed = false;
        var lastAttack1 = -1f;
        var attack2Timer = -1f;
        k.RunMoves(onFrame: _ =>
        {
            if (u.fightingStatus == Fighting_Status.attack1) lastAttack1 = MathF.Max(lastAttack1, u.sincePlayAttack1);
            // The flag limits this to one press, at the first frame where the timer has reached
            // 0.3 s, while attack 1 is still running.
            if (!pressed && u.fightingStatus == Fighting_Status.attack1 && u.sincePlayAttack1 >= 0.3f)
            {
                pressed = true;
                u.PressAttack();
            }

            // Stores the timer from the first frame of attack 2 only. If attack 2 never starts,
            // the value stays at -1 and fails the range check below.
            if (attack2Timer < 0f && u.fightingStatus == Fighting_Status.attack2) attack2Timer = u.sincePlayAttack2;
        });

        Assert.True(pressed);
        // Attack 1 ran to its end (the step past it ends it and zeroes its timer, so the last seen is a step short).
        Assert.InRange(lastAttack1, attack1End - 0.021f, attack1End + 0.021f);
        // Attack 2's first step is its start step: its timer holds one physics step.
        Assert.InRange(attack2Timer, 0.001f, 0.021f);
        Assert.False(u.canPlayAttack3);
    }

    [Theory]
    [InlineData("Mace", 1, 45)]
    [InlineData("Mace", 2, 65)]
    [InlineData("Mace", 3, 100)]
    [InlineData("Hammer", 1, 50)]
    [InlineData("Hammer", 2, 70)]
    [InlineData("Hammer", 3, 100)]
    [InlineData("Blade", 1, 30)]
    [InlineData("Blade", 2, 60)]
    [InlineData("Blade", 3, 100)]
    [InlineData("Axe", 1, 45)]
    [InlineData("Axe", 2, 65)]
    [InlineData("Axe", 3, 100)]
    public void Each_skill_costs_its_points_and_is_locked_below_its_weapon_level(string kind, int skill, int cost)
    {
        var k = new KindFixture(kind);
        var u = k.User;
        // One level short, even 200 points do not help, so this refusal comes from the level
        // alone. At the right level the exact cost passes and one point less fails.
        u.levelWeapon = skill - 1;
        Assert.False(u.CheckPow(skill, 200));
        u.levelWeapon = skill;
        Assert.True(u.CheckPow(skill, cost));
        Assert.False(u.CheckPow(skill, cost - 1));

        // The points go at the press, before any frame runs: mace skill 1 starts from 50, pays 45
        // and leaves 5.
        k.Pow.currentPow = cost + 5;
        u.PressSkill(Fighting_Status.attack3 + skill);

        Assert.Equal(5, k.Pow.currentPow);
        var seen = k.RunMoves(6f);
        Assert.Equal([Fighting_Status.attack3 + skill], seen);
        Assert.False(u.AnyRequest);
    }

    [Theory]
    [InlineData("Mace", Fighting_Status.attack1)]
    [InlineData("Mace", Fighting_Status.attack2)]
    [InlineData("Mace", Fighting_Status.attack3)]
    [InlineData("Hammer", Fighting_Status.attack1)]
    [InlineData("Hammer", Fighting_Status.attack2)]
    [InlineData("Hammer", Fighting_Status.attack3)]
    [InlineData("Blade", Fighting_Status.attack1)]
    [InlineData("Blade", Fighting_Status.attack2)]
    [InlineData("Blade", Fighting_Status.attack3)]
    [InlineData("Axe", Fighting_Status.attack1)]
    [InlineData("Axe", Fighting_Status.attack2)]
    [InlineData("Axe", Fighting_Status.attack3)]
    public void Each_attack_lands_on_a_stickman_in_front(string kind, Fighting_Status attack)
    {
        var k = new KindFixture(kind);
        var enemy = k.Enemy(-1.5f);
        // Setting the flag directly skips the chain, so attacks 2 and 3 run without the ones
        // before them.
        switch (attack)
        {
            case Fighting_Status.attack1: k.User.canPlayAttack1 = true; break;
            case Fighting_Status.attack2: k.User.canPlayAttack2 = true; break;
            default: k.User.canPlayAttack3 = true; break;
        }

        Assert.Equal([attack], k.RunMoves());
        Assert.True(enemy.characterHealth.currentHealth < 100f, "the swing missed");
    }

    [Theory]
    [InlineData("Mace", 1, -1.4f, false)]
    [InlineData("Mace", 2, -2f, false)]
    [InlineData("Mace", 3, -1.5f, false)]
    [InlineData("Hammer", 1, -5f, true)]
    [InlineData("Hammer", 3, -2f, true)]
    [InlineData("Axe", 1, -2.5f, false)]
    [InlineData("Axe", 2, -1.5f, false)]
    public void Each_skill_lands_on_a_stickman_in_front(string kind, int skill, float enemyZ, bool gravity)
    {
        var k = new KindFixture(kind, gravity);
        // With gravity on, the player gets half a second to settle before the enemy is placed and
        // the skill is pressed.
        if (gravity) k.F.Seconds(0.5f);
        var enemy = k.Enemy(enemyZ);
        // Level 3 and 100 points cover even the dearest skill, so neither lock nor price can stop
        // the press.
        k.User.levelWeapon = 3;
        k.Pow.currentPow = 100;
        var stunned = false;

        k.User.PressSkill(Fighting_Status.attack3 + skill);
        // The stun is gathered over the whole run, since it may wear off before the move ends.
        k.RunMoves(6f, _ => stunned |= enemy.isStun);

        Assert.True(enemy.characterHealth.currentHealth < 100f, "the skill missed");
        // The mace's smash and the axe's lunges stun; nothing else here does.
        Assert.Equal((kind, skill) is ("Mace", 2) or ("Axe", 1), stunned);
    }
}
