/*
 * Follows the hammer through its blows, its throw and its ground smash, and checks that it ends up
 * back in the hand. Most tests start a move on a KindFixture and let RunMoves step it to the end
 * while a callback samples the hammer on each frame. The throw tests look at the flight out, the
 * return, the catch and an early stop. Two of them skip the wind-up through LetGoMidThrow, which
 * puts the user straight into the middle of the skill with the joint to the hand removed. The
 * second class covers the smash, which needs gravity.
 */
using System.Numerics;
using Ragline.Game.Combat;
using Ragline.Game.Content;
using Ragline.Game.Content.Maps;
using Ragline.Tests.Support;

namespace Ragline.Tests.Combat;

/// <summary>The hammer's skill 2: out of the hand, back through whoever stands in the way, caught again.</summary>
public class HammerThrowTests : GameTest
{
    [Theory]
    [InlineData(Fighting_Status.attack1)]
    [InlineData(Fighting_Status.attack2)]
    public void A_blow_turns_the_hammer_in_steps_the_grip_can_follow(Fighting_Status blow)
    {
        var k = new KindFixture("Hammer");
        var hammer = ((CharacterWeapon_Hammer)k.User).weapon!;
        var steepest = 0f;
        var before = hammer.Transform.Rotation;
        k.Request(blow);
        k.RunMoves(onFrame: _ =>
        {
            var now = hammer.Transform.Rotation;
            // The angle between two rotations is twice the arc cosine of their dot product: 0.985
            // gives about 20 degrees. The absolute value is needed because a quaternion and its
            // negative are the same rotation, and the cap at 1 keeps rounding from turning the arc
            // cosine into NaN.
            var turn = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(before, now)))) * (180f / MathF.PI);
            steepest = MathF.Max(steepest, turn);
            before = now;
        });

        // A frame holds two placements at most (two fixed steps, or a step and the drawn angle after it).
        Assert.InRange(steepest, 1f, 2f * CharacterWeapon_Hammer.BlowTurnLimit + 1f);
    }

    [Fact]
    public void The_thrown_hammer_flies_out_then_returns_through_a_stickman_hitting_it_and_is_caught()
    {
        var k = new KindFixture("Hammer");
        var user = (CharacterWeapon_Hammer)k.User;
        var hammer = user.weapon!;
        user.levelWeapon = 2;
        k.Pow.currentPow = 100;
        // Weapon level and power are raised first because the skill is started by a press here,
        // not by setting its request flag.
        user.PressSkill(Fighting_Status.skill2);

        var furthest = 0f;
        Ragline.Game.Character.CharacterInformation? enemy = null;
        var enemyZ = 0f;
        var crossed = false;
        k.RunMoves(10f, _ =>
        {
            var z = hammer.Transform.Position.Z;
            // The throw goes towards negative Z, so the furthest point is the smallest z.
            furthest = MathF.Min(furthest, z);
            // The hammer's collider turning into a trigger while it is thrown marks the way back,
            // so the enemy cannot be hit on the way out.
            if (enemy == null && user.thrown && hammer.cols[0].IsTrigger)
            {
                // Someone steps into the way back.
                enemyZ = (z + user.rightHand!.Position.Z) / 2f;
                enemy = k.Enemy(enemyZ);
            }

            // Counts as passed once the hammer is 0.5 beyond the enemy on the hand's side.
            if (enemy != null && z > enemyZ + 0.5f) crossed = true;
        });

        Assert.True(furthest < -4f, $"the hammer got only to z = {furthest}");
        Assert.NotNull(enemy);
        Assert.True(crossed, "the returning hammer did not pass the stickman");
        Assert.True(enemy.characterHealth.currentHealth < 100f, "the returning hammer did not hit the stickman");
        Assert.False(user.thrown);
        Assert.False(user.canPlaySkill2);
        // The catch must undo what the flight changed: the joint is back, the colliders are solid
        // and gravity acts again.
        Assert.NotNull(user.holdWeaponJoint);
        Assert.Same(hammer, user.equipingWeapon);
        Assert.All(hammer.cols, c => Assert.False(c.IsTrigger));
        Assert.True(hammer.body!.UseGravity);
    }

    [Fact]
    public void Behind_a_wall_the_hammer_still_comes_back_however_long_it_takes()
    {
        var k = new KindFixture("Hammer");
        var user = (CharacterWeapon_Hammer)k.User;
        // The wall stands across the flight path 3 units out, so both the throw and the return
        // have to deal with it.
        k.F.AddStaticBox("Wall", new Vector3(0f, 2f, -3f), new Vector3(1f, 6f, 0.4f), Ragline.Game.Content.GameLayers.Walls, "Untagged");
        user.levelWeapon = 2;
        k.Pow.currentPow = 100;
        user.PressSkill(Fighting_Status.skill2);

        k.RunMoves(10f);

        Assert.False(user.canPlaySkill2);
        Assert.NotNull(user.holdWeaponJoint);
        Assert.True(Vector3.Distance(user.weapon!.Transform.Position, user.rightHand!.Position) < 1f);
    }

    [Fact]
    public void A_cut_short_throw_puts_the_hammer_back_in_the_hand()
    {
        var k = new KindFixture("Hammer");
        var user = (CharacterWeapon_Hammer)k.User;
        user.levelWeapon = 2;
        k.Pow.currentPow = 100;
        user.PressSkill(Fighting_Status.skill2);
        // Steps until the hammer has really left the hand; stopping during the wind-up would not
        // test the recovery.
        for (var i = 0; i < 600 && !user.thrown; i++) k.F.Frames(1);
        Assert.True(user.thrown);

        user.StopAllAttack();
        k.F.Frames(2);

        Assert.False(user.thrown);
        Assert.NotNull(user.holdWeaponJoint);
        Assert.True(Vector3.Distance(user.weapon!.Transform.Position, user.rightHand!.Position) < 1f);
    }

    [Fact]
    public void Thrown_low_while_its_layer_passes_through_the_ground_the_hammer_sinks_no_deeper_than_its_length()
    {
        var ground = MapLayout.GroundTop;
        var k = new KindFixture("Hammer", gravity: true, y: ground);
        // The slab is 1 thick and centred 0.5 below ground, so its top lies exactly at ground
        // level.
        k.F.AddStaticBox("ArenaGround", new Vector3(0f, ground - 0.5f, 0f), new Vector3(4f, 1f, 400f), GameLayers.Ground, GameTags.Ground);
        var user = (CharacterWeapon_Hammer)k.User;
        k.F.Seconds(0.5f);
        // Another weapon of the side in a through-ground move switches the whole layer pair off.
        k.F.Physics.IgnoreLayerCollision(GameLayers.Ground, GameLayers.PlayerWeapon);
        // Just thrown from a stickman lying on the ground, the hammer heads down along it.
        LetGoMidThrow(user, 1.1f);
        // LetGoMidThrow leaves this flag alone, so it is set here to have the hammer treated as in
        // flight.
        user.thrown = true;
        var hammer = user.weapon!.body!;
        hammer.Position = new Vector3(0f, ground + 0.3f, -1.5f);
        // At 20 per second downwards the 0.3 above the ground is used up in 0.015 s, within the
        // first frame, so the sink limit is tested at once.
        hammer.Velocity = new Vector3(0f, -20f, -6f);
        var lowest = float.MaxValue;
        k.RunMoves(10f, _ =>
        {
            // Heights are sampled only in flight; the pose of the caught hammer would blur the
            // result.
            if (user.thrown) lowest = MathF.Min(lowest, hammer.Position.Y);
        });

        Assert.True(lowest > ground - CharacterWeapon_Hammer.ThrownSinkDepth - 0.3f, $"the hammer went down to {lowest:0.00}");
        Assert.NotNull(user.holdWeaponJoint);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void With_attack_three_queued_only_the_solid_contact_stuns_not_the_trigger_entry(bool trigger, bool stuns)
    {
        var k = new KindFixture("Hammer");
        var user = (CharacterWeapon_Hammer)k.User;
        var hammer = user.weapon!;
        var enemy = k.Enemy(-3f);
        // Mid-throw, with the attack button pressed through the skill so that attack 3 waits behind it.
        user.StopAllAttack();
        // Comes after StopAllAttack, which puts a thrown hammer back in the hand and would undo
        // this setup.
        LetGoMidThrow(user, 1.2f);
        user.canPlayAttack3 = true;
        user.canDealingDamage = true;
        hammer.SetTriggerWeapon(trigger);
        var body = hammer.body!;
        // Kinematic, so the hammer moves only where the loop below puts it and the contact does
        // not depend on the skill's own flight.
        body.IsKinematic = true;
        body.Position = new Vector3(0f, 2.5f, -1.5f);
        body.Rotation = Ragline.Game.Combat.Weapon.HeldInPlane;

        // Moves 0.1 per frame from z -1.5, so 20 frames reach -3.5, past the enemy at -3. The loop
        // ends on the first damage, so the stun is judged on that hit.
        for (var i = 0; i < 20 && enemy.characterHealth.currentHealth >= 100f; i++)
        {
            body.MovePosition(body.Position + new Vector3(0f, 0f, -0.1f));
            k.F.Frames(1);
        }

        Assert.True(enemy.characterHealth.currentHealth < 100f, "the hammer never hit");
        Assert.Equal(stuns, enemy.isStun);
    }

    /// <summary>The throw skill <paramref name="since"/> seconds in, the hammer out of the hand.</summary>
    private static void LetGoMidThrow(CharacterWeapon_Hammer user, float since)
    {
        user.canPlaySkill2 = true;
        // These flags are set along with the elapsed time so that the skill goes on from that
        // moment as if its earlier steps were done.
        user.first = user.first1 = user.first2 = true;
        user.sincePlaySkill2 = since;
        user.fightingStatus = Fighting_Status.skill2;
        Ragline.Engine.Core.Component.Destroy(user.holdWeaponJoint!);
        // The field is cleared together with the joint, so that a non-null joint at the end of a
        // test means a new one was made. The hammer must be in the hand when this is called.
        user.holdWeaponJoint = null;
    }
}

/// <summary>The hammer's skill 3 and skill 1 on the ground, under gravity.</summary>
public class HammerGroundSkillTests : GameTest
{
    [Fact]
    public void The_ground_smash_raises_exactly_one_shock_wave_and_lets_the_hammer_go_again()
    {
        var k = new KindFixture("Hammer", gravity: true);
        var user = (CharacterWeapon_Hammer)k.User;
        // Gives the stickman time to come to rest on the ground before the smash is requested.
        k.F.Seconds(0.5f);
        user.levelWeapon = 3;
        k.Pow.currentPow = 100;
        user.PressSkill(Fighting_Status.skill3);
        var waves = new HashSet<Hammer_Skill3>();
        var found = new List<Hammer_Skill3>();
        k.RunMoves(3f, _ =>
        {
            k.F.World.FindObjectsOfType(found);
            // Collecting distinct waves over the whole move catches a second one even if the first
            // has already vanished.
            waves.UnionWith(found);
        });

        Assert.Single(waves);
        // The smash must not leave the hammer fixed in place: its body moves freely again and is
        // joined to the hand.
        Assert.False(user.weapon!.body!.IsKinematic);
        Assert.NotNull(user.holdWeaponJoint);
    }
}
