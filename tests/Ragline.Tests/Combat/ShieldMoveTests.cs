/*
 * Runs the shield's moves and watches what they lock and release: the bearer's movement, the
 * damage flag, the joint that holds the shield and the enemies caught in the vortex. Request
 * starts a move directly, while PressSkill goes through the gauge where the cost matters. RunMoves
 * reports the statuses and calls back each frame for sampling; tests that look into the middle of
 * a move step the frames themselves. Enemy 2 is spawned from its template instead, to check the
 * shield it carries.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content;
using Ragline.Game.Content.Enemies;
using Ragline.Game.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Combat;

/// <summary>The shield's move set: lengths, the chain, the throw out and back, the charge's and the vortex's locks, and enemy 2's shield.</summary>
public class ShieldMoveTests : GameTest
{
    [Theory]
    [InlineData(Fighting_Status.attack1, 0.5f)]
    [InlineData(Fighting_Status.attack2, 0.5f)]
    [InlineData(Fighting_Status.attack3, 1.2f)]
    [InlineData(Fighting_Status.skill1, 0.8f)]
    [InlineData(Fighting_Status.skill3, 6f)]
    public void Each_move_runs_its_length_and_hands_back_to_the_guard(Fighting_Status action, float seconds)
    {
        var k = new KindFixture("Shield");
        k.Request(action);
        var frames = 0;
        var seen = k.RunMoves(8f, _ => frames++);

        Assert.Equal([action], seen);
        // The callback runs once per frame of 1/60 s, so the count gives the length: the 1.2 s
        // throw must take 69 to 78 frames.
        Assert.InRange(frames / 60f, seconds - 0.05f, seconds + 0.1f);
        Assert.False(k.User.canDealingDamage);
        Assert.True(k.Player.characterMovement!.canMove);
    }

    [Fact]
    public void Three_presses_chain_the_two_bashes_and_the_throw()
    {
        var k = new KindFixture("Shield");
        k.User.PressAttack();
        var seen = k.RunMoves(onFrame: i =>
        {
            // Frame 10 falls inside the first half-second bash and frame 40 inside the second, so
            // each press asks for the next link of the chain.
            if (i is 10 or 40) k.User.PressAttack();
        });

        Assert.Equal([Fighting_Status.attack1, Fighting_Status.attack2, Fighting_Status.attack3], seen);
    }

    [Fact]
    public void The_thrown_shield_flies_out_from_the_hand_and_is_caught_again_when_the_throw_ends()
    {
        var k = new KindFixture("Shield");
        var user = (CharacterWeapon_Shield)k.User;
        var shield = user.weapon!;
        var farthest = 0f;
        var held = user.holdWeaponJoint!;
        // While it flies, the hold is out of the simulation rather than a joint pulled units apart.
        var stretched = 0f;
        k.Request(Fighting_Status.attack3);
        k.RunMoves(onFrame: _ =>
        {
            farthest = MathF.Max(farthest, Vector3.Distance(shield.body!.Position, user.rightHand!.Position));
            // The pattern matches only while both anchors have a value, so frames in which the
            // hold is out of the simulation add nothing to the stretch.
            if (held is { WorldAnchor: { } a, ConnectedWorldAnchor: { } b }) stretched = MathF.Max(stretched, Vector3.Distance(a, b));
        });

        Assert.True(farthest > 3f, $"The shield flew only {farthest:F2} from the hand.");
        Assert.InRange(stretched, 0f, 0.25f);
        Assert.True(held.IsActiveAndEnabled, "The hold did not come back with the catch.");
        // Gives the caught shield time to settle in the hand before the distance is measured.
        k.F.Seconds(0.3f);
        Assert.True(Vector3.Distance(shield.body!.Position, user.rightHand!.Position) < 0.5f, "The shield was not caught again.");
        Assert.Equal(shield, user.equipingWeapon);
    }

    [Fact]
    public void During_the_charge_the_bearer_cannot_move_and_no_other_skill_starts()
    {
        var k = new KindFixture("Shield");
        k.Pow.currentPow = 150;
        k.User.PressSkill(Fighting_Status.skill1);
        // Ten frames are about 0.17 s, well inside the 0.8 s charge, so the locks are looked at
        // while it runs.
        k.F.Frames(10);

        Assert.False(k.Player.characterMovement!.canMove);
        Assert.True(k.User.canDealingDamage);
        k.User.PressSkill(Fighting_Status.skill3);
        Assert.False(k.User.canPlaySkill3);
        // Only the charge's 40 points are gone; the refused press costs nothing.
        Assert.Equal(150 - 40, k.Pow.currentPow);
    }

    [Fact]
    public void The_vortex_shields_the_bearer_drags_enemies_on_both_sides_beside_it_and_lets_them_go_at_four_seconds()
    {
        var k = new KindFixture("Shield", gravity: true);
        var battle = new GameObject(k.F.World, "Battle").AddComponent<StickmanLamChoVui>();
        battle.player = k.Player;
        var left = k.Enemy(6f);
        var right = k.Enemy(-5f);
        // The enemies are entered in the battle's list by hand, one on each side of the bearer, at
        // z 6 and -5.
        battle.aliveEnemy.Add(left);
        battle.aliveEnemy.Add(right);
        var z = k.Player.MainPosition.Z;
        var health = k.Player.characterHealth.currentHealth;

        k.Request(Fighting_Status.skill2);
        // At 3.5 s the vortex still holds, so the hit that follows must leave the bearer's health
        // as it was.
        k.F.Seconds(3.5f);
        Ragline.Tests.Character.CharacterFixture.Hit(k.Player, 20f, left);

        Assert.Equal(health, k.Player.characterHealth.currentHealth);
        Assert.Equal(z, k.Player.MainPosition.Z, 1);
        // The subtraction is turned round for the right enemy, so both distances are positive only
        // if each stays on its own side of the bearer.
        Assert.InRange(left.MainPosition.Z - z, 1f, 3f);
        Assert.InRange(z - right.MainPosition.Z, 1f, 3f);
        Assert.False(left.characterMovement!.canMove);

        // This makes 4.1 s in all, just past the release at four seconds.
        k.F.Seconds(0.6f);
        Assert.True(left.characterMovement.canMove);
        Assert.True(right.characterMovement!.canMove);
        // By 4.7 s the bearer's protection must be over too, and no request may be left behind.
        k.F.Seconds(0.6f);
        Assert.True(k.Player.characterHealth.CanTakeDamage);
        Assert.False(k.User.AnyRequest);
    }

    [Fact]
    public void The_shield_bearer_holds_enemy_twos_shield_on_the_enemies_weapon_layer()
    {
        var f = new Ragline.Tests.Character.CharacterFixture();
        var enemy = f.Spawn(EnemyTemplates.For(2), 0f);
        f.Frames(2);

        var user = enemy.GetComponent<CharacterWeapon_Shield>()!;
        Assert.IsType<Weapon_Enemy2>(user.weapon);
        Assert.Equal(GameLayers.EnemyWeapon, user.weapon!.GameObject.Layer);
        // The link must hold both ways: the user knows its weapon, and the weapon points back to
        // the same user.
        Assert.Same(user, user.weapon.charWeapon);
    }
}
