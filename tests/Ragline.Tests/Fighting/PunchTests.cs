/*
 * Drives CharacterFighting and CharacterPunch and reads back the flags, timers, damage and forces
 * that result. Tests of a whole punch spawn fighters in a CharacterFixture, let one second of game
 * time pass, then call DoPunch and step time with Seconds, Frames or Until. DoPunch returns
 * whether the punch was accepted, and isSetPunch on a limb tells which limb was chosen. The IsLive
 * tests skip the simulation: they assemble bare GameObjects in a World and write the timing fields
 * directly, so each result depends on those values alone.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Tests.Character;
using Ragline.Tests.Engine;
using Ragline.Tests.Support;

namespace Ragline.Tests.Fighting;

/// <summary>Punches: the half-second gate, the choice of limb, solid contacts, the live window and the blow itself.</summary>
public class PunchTests : GameTest
{
    [Fact]
    public void A_second_punch_within_half_a_second_is_refused_and_at_half_a_second_the_other_hand_throws_it()
    {
        var f = new CharacterFixture();
        var me = Brawlers.Spawn(f, 0f);
        f.Seconds(1f);
        var fists = me.Fists();

        Assert.True(fists.DoPunch());
        Assert.True(fists.rightHandPunch!.isSetPunch);
        Assert.False(fists.leftHandPunch!.isSetPunch);

        f.Seconds(0.3f);
        Assert.False(fists.DoPunch());

        // The 13 frames come on top of the 0.3 s already waited, which takes the total to the
        // half-second gate. The refused call in between must not have restarted the gate, or this
        // punch would be refused too.
        f.Frames(13);
        Assert.True(fists.DoPunch());
        Assert.True(fists.leftHandPunch.isSetPunch);
        Assert.False(fists.rightHandPunch.isSetPunch);
    }

    /// <summary>
    /// Rows sit on either side of two limits. Time off the ground switches to the knee between 0.29
    /// and 0.31 s, and a recent jump stops counting somewhere between 0.2 and 0.41 s. Either
    /// condition is enough: 0 s off the ground with a jump 0.2 s ago still gives a knee.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false)]
    [InlineData(0.31f, 1f, true)]
    [InlineData(0.29f, 1f, false)]
    [InlineData(0f, 0.2f, true)]
    [InlineData(0f, 0.41f, false)]
    public void Off_the_ground_or_just_after_a_jump_a_punch_is_a_knee_strike(float sinceGrounded, float sinceJumped, bool knee)
    {
        var f = new CharacterFixture();
        var me = Brawlers.Spawn(f, 0f);
        f.Seconds(1f);
        var fists = me.Fists();
        me.sinceGrounded = sinceGrounded;
        me.sinceJumped = sinceJumped;

        Assert.True(fists.DoPunch());

        Assert.Equal(knee, fists.leftKneePunch!.isSetPunch);
        Assert.Equal(!knee, fists.rightHandPunch!.isSetPunch);
    }

    [Fact]
    public void A_fist_that_meets_a_wall_ends_its_punch_at_once_and_restarts_the_gate_from_then()
    {
        var f = new CharacterFixture();
        var me = Brawlers.Spawn(f, 0f);
        f.AddStaticBox("Wall", new Vector3(0f, 1.8f, 0.75f), new Vector3(1f, 1.2f, 0.2f), 0, "Untagged");
        f.Seconds(1f);
        var fists = me.Fists();
        me.AimAt(new Vector3(0f, 1.6f, 3f));

        Assert.True(fists.DoPunch());
        var started = f.World.Time.FrameTime;
        // Stops at the first frame on which the punch has ended, or after 0.25 s, so the elapsed
        // time below is that of the contact and not of a fixed wait.
        f.Until(() => !fists.IsPunching, 0.25f);

        Assert.False(fists.IsPunching, "The punch ran on through the wall.");
        var ended = f.World.Time.FrameTime - started;
        // Had sincePunch run on from DoPunch, it would be about equal to the elapsed time. A
        // smaller value shows that it was reset on contact, which is why the next DoPunch is still
        // refused.
        Assert.True(fists.sincePunch < ended, "The gate did not restart at the wall.");
        Assert.False(fists.DoPunch());
    }

    /// <summary>
    /// Rows 2 and 4 differ only in punchTime: 0.25 s into the punch is too late at 0.8 but still
    /// live at 1.5. Row 3 shows that swinging does not help a limb whose isSetPunch is false, and
    /// row 1 that a limb can be live without swinging.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.15f, false, true, true)]
    [InlineData(0.8f, 0.25f, true, true, false)]
    [InlineData(0.8f, 0.1f, true, false, false)]
    [InlineData(1.5f, 0.25f, true, true, true)]
    [InlineData(1.5f, 0.1f, false, true, false)]
    public void A_limb_strikes_only_in_its_own_punch_inside_the_live_window(float punchTime, float sincePunch, bool swinging,
        bool setPunch, bool live)
    {
        var world = new World(1);
        var root = new GameObject(world, "Fighter");
        var fighting = root.AddComponent<CharacterFighting>();
        // The fist is a child of the fighter, because IsLive depends on a CharacterFighting found
        // above it in the hierarchy.
        var fist = new GameObject("Fist", root.Transform).AddComponent<CharacterPunch>();
        fighting.punchTime = punchTime;
        fighting.sincePunch = sincePunch;
        fighting.isSwinging = swinging;
        fist.isSetPunch = setPunch;

        Assert.Equal(live, fist.IsLive);
    }

    [Fact]
    public void A_fist_without_a_fighting_component_above_it_never_strikes()
    {
        var world = new World(1);
        var fist = new GameObject(world, "Fist").AddComponent<CharacterPunch>();
        fist.isSetPunch = true;
        Assert.False(fist.IsLive);
    }

    [Fact]
    public void A_landed_punch_deals_ten_raised_by_the_damage_bonus_and_knocks_back_along_the_aim()
    {
        var f = new CharacterFixture();
        var me = Brawlers.Spawn(f, 0f);
        var victim = Brawlers.Spawn(f, 1.2f, isPlayer: true);
        // The bonus is a percentage: 10 raised by 30 % gives the 13 expected below.
        me.enemyDamageMultiplier = 30f;
        f.Seconds(1f);
        var hits = new List<(CharacterInformation? Attacker, float Damage)>();
        victim.characterHealth.OnStickmanTakeDamage += (attacker, damage, _) => hits.Add((attacker, damage));
        me.AimAt(victim.MainPosition + new Vector3(0f, 0.5f, 0f));

        Assert.True(me.Fists().DoPunch());
        Assert.Equal(1, me.Particles!.PunchPlays);
        Assert.True(me.Particles.punchEffect!.Transform.Forward.Z > 0.5f, "the punch's spray does not point at the aim");
        f.Seconds(0.4f);

        // Single also fails if the same punch lands twice on the victim during the 0.4 s.
        var hit = Assert.Single(hits);
        Assert.Same(me, hit.Attacker);
        Assert.Equal(13f, hit.Damage, 3);
        var force = victim.Particles!.LastTakeDamageForce;
        Assert.Equal(CharacterPunch.KnockBack * PunchArming.HandForceMultiplier, force.Length(), 1);
        // A z share above 0.9 keeps the force within about 26 degrees of +z, the direction in
        // which the victim stands.
        Assert.True(force.Z > 0.9f * force.Length(), $"Knock-back {force} is not along the aim.");
    }
}
