/*
 * Plays the moves of the enemies' own weapons by hand and checks their length, their hitting phase
 * and the objects they loose. The enemy's brain is off in all tests here, so a move starts because
 * a test sets a request flag on the weapon user, and the flag going down again marks the end of
 * the move. The table in Moves drives the general test; the others cover requests that are
 * refused, kept or queued, and the aim of the bolt.
 */
using Ragline.Engine.Core;
using Ragline.Game.Combat;
using Ragline.Tests.Support;

namespace Ragline.Tests.Combat;

/// <summary>The enemies' own weapons (kinds 7 to 12): every move plays to its end and leaves what it should.</summary>
public class EnemyWeaponMoveTests : GameTest
{
    private static int Count<T>(World world) where T : class
    {
        var found = new List<T>();
        world.FindObjectsOfType(found);
        return found.Count;
    }

    /// <summary>
    /// Sets the request flag directly, without going through a skill press. Any action other than
    /// attack 1 or attack 3 ends up as a skill 1 request, so a new kind of row in Moves needs its
    /// own case here.
    /// </summary>
    private static void Request(CharacterWeapon user, Fighting_Status action)
    {
        switch (action)
        {
            case Fighting_Status.attack1: user.canPlayAttack1 = true; break;
            case Fighting_Status.attack3: user.canPlayAttack3 = true; break;
            default: user.canPlaySkill1 = true; break;
        }
    }

    // kind, action, its length in seconds, the skill object it looses and how many.
    public static TheoryData<int, Fighting_Status, float, string?, int> Moves => new()
    {
        { 7, Fighting_Status.attack1, 0.4f, null, 0 },
        { 7, Fighting_Status.attack3, 0.5f, null, 0 },
        { 8, Fighting_Status.attack1, 0.5f, null, 0 },
        { 8, Fighting_Status.skill1, 1f, nameof(SkillEnemy8), 1 },
        { 9, Fighting_Status.attack1, 1.2f, nameof(Skill_Enemy9), 1 },
        { 10, Fighting_Status.attack1, 0.5f, null, 0 },
        { 10, Fighting_Status.skill1, 2.3f, nameof(Skill_Enemy10), 1 },
        { 11, Fighting_Status.attack1, 0.2f, null, 0 },
        { 11, Fighting_Status.skill1, 1.5f, null, 0 },
        { 12, Fighting_Status.skill1, 2f, nameof(Skill_Enemy12), 6 },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Each_move_plays_for_its_length_hits_only_while_it_plays_and_looses_its_skill_objects(
        int kind, Fighting_Status action, float seconds, string? skillObject, int count)
    {
        var k = new EnemyKindFixture(kind, playerZ: -12f, brainOn: false);
        // The player is held in place and cannot be hurt, so the enemy keeps a living target
        // through the longest move.
        k.PinPlayer();
        k.F.Frames(3);
        var user = k.User;
        Assert.NotNull(user.equipingWeapon);
        Assert.False(user.canDealingDamage);

        var spawned = new HashSet<Weapon_Skill>();
        var now = new List<Weapon_Skill>();
        // Adds the matching objects to a set, so one seen on many frames counts once and one
        // destroyed in between still counts. Types are matched by name because the table holds
        // strings; a null name matches nothing.
        void Collect()
        {
            now.Clear();
            k.F.World.FindObjectsOfType(now);
            foreach (var s in now)
            {
                if (s.GetType().Name == skillObject) spawned.Add(s);
            }
        }

        var played = 0f;
        var dealt = false;
        Request(user, action);
        // Runs until the request is dropped, but no more than 1 s past the expected length, so a
        // move that hangs fails instead of looping forever.
        while (user.AnyRequest && played < seconds + 1f)
        {
            k.F.Frames(1);
            played += 1f / 60f;
            // Hitting is noted only while the status shows the requested action, so a stray
            // hitting flag in idle does not count as the attack's.
            if (user.fightingStatus == action) dealt |= user.canDealingDamage;
            Collect();
        }

        Assert.False(user.AnyRequest, $"{action} of kind {kind} still runs after {played:F2} s.");
        // For a move of 0.5 s this accepts about 27 to 36 frames, which leaves room for the start
        // and end steps.
        Assert.InRange(played, seconds - 0.05f, seconds + 0.1f);
        // The summoner's last weapon falls as its skill ends.
        for (var i = 0; i < 6; i++)
        {
            k.F.Frames(1);
            Collect();
        }

        Assert.False(user.canDealingDamage);
        Assert.Equal(Fighting_Status.idle, user.fightingStatus);
        // Relies on the enum listing the attacks before skill 1. Skills are not required to have a
        // hitting phase of their own.
        if (action < Fighting_Status.skill1) Assert.True(dealt, "The attack never reached its hitting phase.");
        Assert.Equal(count, spawned.Count);
        Assert.True(user.equipingWeapon!.Exists && k.Enemy.isAlive);
    }

    [Fact]
    public void The_summoner_drops_attack_requests_at_once_and_the_spearman_leaves_one_it_has_no_move_for()
    {
        var summoner = new EnemyKindFixture(12, brainOn: false);
        summoner.User.canPlayAttack1 = true;
        summoner.User.canPlayAttack2 = true;
        summoner.F.Frames(2);
        Assert.False(summoner.User.AnyRequest);

        var spearman = new EnemyKindFixture(7, brainOn: false);
        spearman.User.canPlayAttack2 = true;
        // The unsupported request must neither start a move nor be cleared, even over a full
        // second; the summoner above has to drop its requests within two frames.
        spearman.F.Seconds(1f);
        Assert.True(spearman.User.canPlayAttack2);
        Assert.Equal(Fighting_Status.idle, spearman.User.fightingStatus);
    }

    [Fact]
    public void A_call_to_the_sky_requested_during_the_battle_casters_blow_waits_for_the_blow_to_end()
    {
        var k = new EnemyKindFixture(8, playerZ: -12f, brainOn: false);
        k.PinPlayer();
        k.F.Frames(3);
        k.User.canPlayAttack1 = true;
        // The blow lasts 0.5 s. The skill is requested at 0.2 s, the blow must still be playing at
        // 0.4 s, and by 0.65 s the skill must have taken over.
        k.F.Seconds(0.2f);
        k.User.canPlaySkill1 = true;
        k.F.Seconds(0.2f);
        Assert.Equal(Fighting_Status.attack1, k.User.fightingStatus);
        Assert.Equal(0, Count<SkillEnemy8>(k.F.World));

        k.F.Seconds(0.25f);
        Assert.False(k.User.canPlayAttack1);
        Assert.Equal(Fighting_Status.skill1, k.User.fightingStatus);
        k.F.Seconds(1.1f);
        Assert.False(k.User.AnyRequest);
        // By now the hammer may be falling or may have landed and become its shock wave, so either
        // form counts as the one object.
        Assert.Equal(1, Count<SkillEnemy8>(k.F.World) + Count<SkillEnemy8_1>(k.F.World));
    }

    [Fact]
    public void A_bolt_at_a_target_overhead_flies_up_at_it_but_no_steeper_than_the_staff_allows()
    {
        var k = new EnemyKindFixture(9, playerZ: -1.5f, brainOn: false);
        k.PinPlayer();
        // Lifts the whole body by 8 with only 1.5 between the two along Z, a slope of roughly 79
        // degrees, so that the staff's limit decides the angle. The player is already frozen and
        // should stay up there.
        foreach (var rb in k.Player.rigidbodies) rb.Position += new System.Numerics.Vector3(0f, 8f, 0f);
        k.F.Frames(3);
        k.User.canPlayAttack1 = true;
        Skill_Enemy9? bolt = null;
        for (var i = 0; i < 120 && bolt == null; i++)
        {
            k.F.Frames(1);
            bolt = k.F.World.FindObjectOfType<Skill_Enemy9>();
        }

        Assert.NotNull(bolt);
        // The limit is in degrees. The Y part of a unit heading is the sine of its climb, so the
        // two can be compared directly.
        var most = MathF.Sin(CharacterWeapon_Enemy9.SteepestBolt * MathF.PI / 180f);
        Assert.InRange(bolt.Heading.Y, most - 0.02f, most + 0.02f);
        Assert.True(bolt.Heading.Z < 0f, "The bolt flew away from its target.");
    }
}
