/*
 * Checks how the melee enemy kinds decide, using a MeleeDuel that sets one templated enemy against
 * a sturdy player. The hit-pause and retreat tests let the enemy's own brain run and watch its
 * timers, steps and position. The attack-choice tests disable that brain and add a probe, a
 * subclass whose Start and Update are empty, which borrows the same weapon user. The probe then
 * makes a choice only when asked, and the test reads the request flags left on the weapon user and
 * clears them before the next choice.
 */
using Ragline.Game.Combat;
using Ragline.Game.Control;
using Ragline.Tests.Character;
using Ragline.Tests.Fighting;
using Ragline.Tests.Support;

namespace Ragline.Tests.AI;

/// <summary>The melee kinds' brains: their attack choices, the sword master's combo, the hit pause and the retreat's turn back to the middle.</summary>
public class MeleeBrainTests : GameTest
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_hit_freezes_every_decision_for_the_kinds_hit_pause(int kind)
    {
        var d = new MeleeDuel(kind, 0f, -9f);
        d.F.Seconds(1f);
        var brain = d.Brain;
        // The frozen sinceAttack value is the sign that decisions are paused, since the brain
        // otherwise keeps that timer moving.
        var before = brain.sinceAttack;

        CharacterFixture.Hit(d.Enemy, 5f, part: "Chest");
        // The loop stops 0.1 s, or six frames, short of the pause, so rounding at its end cannot
        // fail the test. A pause of 0.5 s would give 24 frames.
        var frames = (int)((brain.stunAfterTakeDamage - 0.1f) * 60f);
        for (var i = 0; i < frames; i++)
        {
            d.F.Frames(1);
            Assert.False(brain.step!.running, $"Ran {i} frames into the hit pause of {brain.stunAfterTakeDamage} s.");
            Assert.Equal(before, brain.sinceAttack);
        }

        // This wait ends about 0.3 s after the pause is over, by when the timer must have moved
        // again for the kinds checked.
        d.F.Seconds(0.4f);
        if (kind != 5) Assert.True(brain.sinceAttack != before, $"The decisions never came back after the hit pause: since damage {brain.health!.sinceDamage:F2}, stunned {d.Enemy.isStun}, alive {d.Enemy.isAlive}.");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_shield_bearer_and_the_swordsman_bash_or_cut_high_or_low_and_never_thrust(int kind)
    {
        var d = new MeleeDuel(kind, 0f, -9f);
        // With the real brain off, the probe is the only one setting requests on the weapon user
        // they share.
        d.Brain.Enabled = false;
        var probe = kind == 2 ? (IProbe)d.Enemy.GameObject.AddComponent<ShieldProbe>() : d.Enemy.GameObject.AddComponent<SwordProbe>();
        var user = d.Brain.charWeapon!;
        ((AIController)probe).charWeapon = user;
        var seen = new HashSet<Fighting_Status>();
        for (var i = 0; i < 200; i++)
        {
            Assert.Equal(0.2f, probe.Choose());
            if (user.canPlayAttack1) seen.Add(Fighting_Status.attack1);
            if (user.canPlayAttack2) seen.Add(Fighting_Status.attack2);
            if (user.canPlayAttack3) seen.Add(Fighting_Status.attack3);
            Assert.False(user.canPlayAttack1 && user.canPlayAttack2, "Two attacks requested at once.");
            // Requests stay set until cleared; without this, picks from two rounds would add up
            // and look like two attacks at once.
            user.canPlayAttack1 = user.canPlayAttack2 = user.canPlayAttack3 = false;
        }

        // Over 200 choices both cuts must turn up, and a single attack3 would add a third entry
        // and fail the comparison.
        Assert.Equal([Fighting_Status.attack1, Fighting_Status.attack2], seen.Order());
    }

    [Fact]
    public void The_sword_masters_fourth_link_grows_the_sword_and_doubles_its_bonus_and_the_fifth_starts_the_combo_again()
    {
        var d = new MeleeDuel(4, 0f, -9f);
        d.Brain.Enabled = false;
        var master = d.Enemy.GameObject.AddComponent<MasterProbe>();
        var user = (CharacterWeapon_Sword)d.Brain.charWeapon!;
        master.charWeapon = user;
        d.F.Frames(1);
        var bonus = user.increasePhysicDamagePercent;
        Assert.Equal(EnemyArming.SwordMasterBonus, bonus);

        // Makes one choice, reports which request it raised and clears it, so that each call shows
        // one link of the combo. Idle stands for a choice that raised no request.
        Fighting_Status Next(out float t)
        {
            t = master.Choose();
            var s = user.canPlayAttack1 ? Fighting_Status.attack1 : user.canPlayAttack2 ? Fighting_Status.attack2
                : user.canPlayAttack3 ? Fighting_Status.attack3 : Fighting_Status.idle;
            user.StopAllAttack();
            return s;
        }

        Assert.Equal(Fighting_Status.attack1, Next(out _));
        Assert.Equal(Fighting_Status.attack2, Next(out _));
        Assert.Equal(Fighting_Status.attack3, Next(out _));
        // The fourth choice raises no request at once: it returns a longer wait of 0.5 s, resets
        // the count and leaves the strike to come later.
        Assert.Equal(Fighting_Status.idle, Next(out var special));
        Assert.Equal(0.5f, special);
        Assert.Equal(0, master.attackCount);

        // Half a second of growing, then the strike with the bonus doubled...
        d.F.Seconds(0.55f);
        Assert.True(user.canPlayAttack1, "The special strike was never requested.");
        Assert.Equal(2f * bonus, user.increasePhysicDamagePercent);
        Assert.Equal(2f, user.weapon!.transformWeapon!.LocalScale.X, 1);

        // ...and half a second later the bonus is what it was and the wait after an attack begins.
        master.isAttack = false;
        // The test clears isAttack itself, so finding it true again proves that the end of the
        // special set it. By now 1.05 s have passed since the choice and the special ends after
        // about 1 s, which leaves sinceAttack near 0.05.
        d.F.Seconds(0.5f);
        Assert.Equal(bonus, user.increasePhysicDamagePercent);
        Assert.True(master.isAttack);
        Assert.True(master.sinceAttack < 0.1f);

        // The special strike's request is still set; left in place, Next would report attack1
        // whatever the probe chose.
        user.StopAllAttack();
        Assert.Equal(Fighting_Status.attack1, Next(out var again));
        Assert.Equal(0.2f, again);
    }

    /// <summary>
    /// In the first row the enemy at 3 backs away from the player at 0, towards positive z. In the
    /// second, backing away from 11 would take it from 16 still further past the 13-unit limit, so
    /// it turns to negative z, towards the player and the camera at 0.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 1f)]
    [InlineData(16f, 11f, -1f)]
    public void A_retreat_backs_away_from_the_target_unless_that_leads_beyond_13_units_from_the_camera(float enemyZ, float playerZ, float expectedSide)
    {
        var d = new MeleeDuel(2, enemyZ, playerZ);
        var brain = d.Brain;
        // These fields put the brain straight into the wait after an attack, the state in which it
        // retreats, without fighting a real exchange first.
        brain.isAttack = true;
        brain.isAttacking = false;
        brain.first = false;
        brain.sinceAttack = 0f;
        var start = d.Enemy.MainPosition.Z;

        d.F.Seconds(0.8f);

        var moved = d.Enemy.MainPosition.Z - start;
        Assert.True(moved * expectedSide > 0.3f, $"Moved {moved:F2} from {start:F2}; expected towards {expectedSide:+0;-0}.");
        // The brain's dir has the opposite sign to the movement along z: moving towards positive z
        // leaves it at -1.
        Assert.Equal(-expectedSide, brain.dir);
    }

    /// <summary>
    /// Gives the two probes, which derive from different brains, one type through which the shared
    /// test can call ChooseAttack.
    /// </summary>
    private interface IProbe
    {
        float Choose();
    }

    /// <summary>
    /// The empty Start and Update replace the inherited ones, so the engine's callbacks start no
    /// routine and make no choice between the test's own calls.
    /// </summary>
    private sealed class ShieldProbe : AIEnemy2Shield, IProbe
    {
        public float Choose() => ChooseAttack();

        protected override void Start()
        {
        }

        protected override void Update()
        {
        }
    }

    private sealed class SwordProbe : AIEnemy3Sword, IProbe
    {
        public float Choose() => ChooseAttack();

        protected override void Start()
        {
        }

        protected override void Update()
        {
        }
    }

    private sealed class MasterProbe : AIEnemy4Sword
    {
        public float Choose() => ChooseAttack();

        protected override void Start()
        {
        }

        protected override void Update()
        {
        }
    }
}
