/*
 * Plays sword hits through the frames of a small world and reads the outcome on both sides: the
 * victim's health and momentum, the attacker's power gauge and healing, and the weapon's list of
 * recent victims. Each test builds its own SwordFixture, and those that need an enemy place it
 * through EnemyInReach before an attack starts. Frames are run by hand after that, because moves,
 * contacts and waits advance with them. The remaining cases cover a weapon that is idle, unowned,
 * inactive or held by a dead stickman.
 */
using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content;
using Ragline.Tests.Character;
using Ragline.Tests.Support;

namespace Ragline.Tests.Combat;

/// <summary>The road of one hit, played from the attack key to the victim's health, and the weapon's own bookkeeping.</summary>
public class HitPipelineTests : GameTest
{
    /// <summary>An enemy within the sword's reach, past its spawn protection from the start.</summary>
    private static CharacterInformation EnemyInReach(SwordFixture s, float z = -2.2f)
    {
        var enemy = s.F.SpawnEnemy(z);
        enemy.characterHealth.sinceSpawn = 10f;
        s.Player.Freeze(true);
        s.F.Frames(1);
        return enemy;
    }

    /// <summary>
    /// Sums mass times velocity over all the stickman's bodies, so a limb swinging one way cannot
    /// pass for a push of the whole figure. A negative result means net movement towards −z.
    /// </summary>
    private static float MomentumZ(CharacterInformation stickman)
    {
        var sum = 0f;
        foreach (var rb in stickman.rigidbodies) sum += rb.Mass * rb.Velocity.Z;
        return sum;
    }

    [Fact]
    public void Sword_attack_one_hits_once_for_its_damage_pushes_away_books_power_and_heals()
    {
        var s = new SwordFixture();
        var p = s.Sword.weaponParameter;
        // With no critical chance the damage is exactly the base value, which the health and
        // healing assertions below rely on.
        p.criticalChanceLevel1 = 0;
        s.Sword.lifeStealPhysicDamage = 20f;
        // Half health leaves room for the heal to show. A life steal of 20 is a percentage: a hit
        // for 10 would bring the player to 52.
        s.Player.characterHealth.currentHealth = 50f;
        var enemy = EnemyInReach(s);
        var hits = 0;
        enemy.characterHealth.OnStickmanTakeDamage += (attacker, _, _) =>
        {
            Assert.Same(s.Player, attacker);
            hits++;
        };
        // Keeps the lowest momentum seen in any frame, as the push may have faded by the end of
        // the move. It starts at 0, so a push towards +z leaves it there and fails the test.
        var pushed = 0f;

        s.Sword.PressAttack();
        s.RunMoves(onFrame: _ => pushed = MathF.Min(pushed, MomentumZ(enemy)));

        Assert.Equal(1, hits);
        Assert.Equal(100f - p.baseDamageAttack1, enemy.characterHealth.currentHealth, 3);
        // The player stands at z = 0 and the enemy on its −z side: pushed further along −z.
        Assert.True(pushed < -10f, $"momentum along z {pushed}");
        Assert.Equal(CharacterWeapon.PowPerHit, s.Pow.currentPow);
        Assert.Equal(50f + 0.2f * p.baseDamageAttack1, s.Player.characterHealth.currentHealth, 3);
    }

    [Fact]
    public void The_victim_is_listed_and_passed_through_for_the_re_hit_delay_then_released()
    {
        var s = new SwordFixture();
        s.Sword.weaponParameter.damageCooldownAttack1 = 0.5f;
        var enemy = EnemyInReach(s);
        var weapon = s.Sword.weapon!;

        s.Sword.PressAttack();
        // Stops on the first frame that shows damage, so the next assertions run well inside the
        // 0.5 s delay; the 0.6 s wait after them then outlasts it.
        for (var i = 0; i < 40 && enemy.characterHealth.currentHealth >= 100f; i++) s.F.Frames(1);

        Assert.Contains(enemy, weapon.listHitInfos);
        Assert.True(s.Physics.GetIgnoreCollision(weapon.cols[0], enemy.cols[0]));
        s.F.Seconds(0.6f);
        Assert.Empty(weapon.listHitInfos);
        Assert.False(s.Physics.GetIgnoreCollision(weapon.cols[0], enemy.cols[0]));
    }

    [Fact]
    public void A_weapon_out_of_play_keeps_no_victims_and_lets_nothing_pass_through()
    {
        // A weapon swapped for a pickup or put away runs no frames that would end its waits.
        var s = new SwordFixture();
        var enemy = EnemyInReach(s);
        var weapon = s.Sword.weapon!;
        weapon.GameObject.SetActive(false);

        // The victim is listed by hand and no frame runs before the assertions, so the list can
        // only be empty if the reset call cleared it at once.
        weapon.listHitInfos.Add(enemy);
        weapon.WaitForResetListHItInfo(0.25f);
        weapon.coolDownDamageable(weapon.cols, enemy.cols, 0.25f);

        Assert.Empty(weapon.listHitInfos);
        Assert.False(s.Physics.GetIgnoreCollision(weapon.cols[0], enemy.cols[0]));
    }

    [Fact]
    public void An_idle_or_loose_weapon_deals_nothing()
    {
        var s = new SwordFixture();
        var enemy = EnemyInReach(s, -1.6f);
        s.F.Seconds(0.5f);
        Assert.Equal(100f, enemy.characterHealth.currentHealth);

        // A second sword is put almost inside the enemy with no holder, so contact alone has to
        // leave the health at 100.
        var loose = s.F.World.Instantiate(Ragline.Game.Content.Weapons.WeaponBodies.Sword, enemy.MainPosition + new Vector3(0f, 0f, -0.3f), Quaternion.Identity);
        s.F.Seconds(0.3f);
        Assert.Equal(100f, enemy.characterHealth.currentHealth);
        Assert.Null(loose.GetComponent<Weapon>()!.owner);
    }

    [Fact]
    public void Death_removes_the_held_weapon_and_its_joint()
    {
        var s = new SwordFixture();
        var weapon = s.Sword.weapon!;
        s.F.Seconds(0.6f);

        CharacterFixture.Hit(s.Player, 1000f);
        s.F.Frames(1);

        Assert.True(weapon.GameObject.IsDestroyed);
        Assert.Null(s.Sword.holdWeaponJoint);
        Assert.False(s.Sword.canDealingDamage);
    }

    [Fact]
    public void Equipping_puts_the_weapon_on_the_holders_side_and_hangs_it_from_the_hand()
    {
        var s = new SwordFixture();
        var weapon = s.Sword.weapon!;

        Assert.Equal(GameLayers.PlayerWeapon, weapon.GameObject.Layer);
        Assert.All(weapon.cols, c => Assert.Equal((GameLayers.PlayerWeapon, GameTags.Weapon), (c.GameObject.Layer, c.GameObject.Tag)));
        Assert.Same(s.Sword.rightHand, s.Sword.holdWeaponJoint!.ConnectedBody);
        Assert.Same(s.Sword, weapon.charWeapon);
        Assert.Same(s.Player, weapon.owner);
        Assert.Equal(CharacterWeapon.HeldAngularLimit, weapon.body!.MaxAngularVelocity);
        Assert.True(weapon.level1!.ActiveSelf);
        Assert.False(weapon.level2!.ActiveSelf);
    }

    [Fact]
    public void Key_p_fills_the_gauge()
    {
        var s = new SwordFixture();
        var key = s.Player.GameObject.AddComponent<PowDebugKey>();
        key.pow = s.Pow;
        // The key has to be down before the frame runs, since the component gets its chance to see
        // it during that frame.
        s.F.World.Input.SetKey(Key.P, true);
        s.F.Frames(1);
        Assert.Equal(s.Pow.maxPow, s.Pow.currentPow);
    }
}
