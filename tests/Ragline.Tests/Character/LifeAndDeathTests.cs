/*
 * Follows a stickman through dying, lying on the ground, coming back and regaining health. Deaths
 * are brought on by a heavy hit or by BurnHealth, whose damage arrives in ticks as frames are
 * stepped; StickmanEvents records who is credited. After that, tests either look at the state of
 * the fallen body, or call Revival, which acts after a delay, or Respawn, which acts at once. Two
 * tests go down to the physics engine to check contacts and sleeping between bodies.
 */
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content;
using Ragline.Game.Content.Weapons;
using Ragline.Tests.Support;

namespace Ragline.Tests.Character;

/// <summary>Death and its credit, burning, revival, respawn and healing.</summary>
public class LifeAndDeathTests : GameTest
{
    [Theory]
    [InlineData(Damage_Type.magic_damage, true)]
    [InlineData(Damage_Type.physical_damage, false)]
    public void Only_a_skill_kill_is_a_death_by_skill(Damage_Type type, bool bySkill)
    {
        var f = new CharacterFixture();
        var player = f.SpawnPlayer();
        var enemy = f.SpawnEnemy();
        var events = new StickmanEvents(enemy);
        f.Settle();

        CharacterFixture.Hit(enemy, 150f, attacker: player, type: type);

        Assert.Equal(new StickmanEvents.Death(enemy, player, bySkill), Assert.Single(events.Deaths));
    }

    [Theory]
    [InlineData(4f, true)]
    [InlineData(6f, false)]
    public void A_burn_death_is_credited_to_a_hitter_of_the_last_five_seconds(float afterHit, bool credited)
    {
        var f = new CharacterFixture();
        var player = f.SpawnPlayer();
        var enemy = f.SpawnEnemy();
        var events = new StickmanEvents(enemy);
        f.Settle();
        // Leaves 5 health, so the first burn tick of 10 kills on the spot and the death falls
        // exactly 4 or 6 s after this hit.
        CharacterFixture.Hit(enemy, 95f, attacker: player);

        f.Seconds(afterHit);
        enemy.characterHealth.BurnHealth(100f, 1f);

        var death = Assert.Single(events.Deaths);
        Assert.Equal(credited ? player : null, death.Attacker);
        Assert.False(death.IsDieBySkill);
    }

    [Fact]
    public void A_burn_goes_on_showing_numbers_on_the_dead_but_kills_once_and_raises_no_damage_events()
    {
        var f = new CharacterFixture();
        var enemy = f.SpawnEnemy();
        var events = new StickmanEvents(enemy);
        f.Settle();
        // Ticks of 10 take 25 to 15, 5 and -5, so the third one kills. The other seven still come
        // off, ending at -75 with one death raised.
        enemy.characterHealth.currentHealth = 25f;

        enemy.characterHealth.BurnHealth(100f, 1f);
        Assert.Single(f.Display.Shown); // the first tick comes at once
        f.Seconds(1.1f);

        Assert.Equal(10, f.Display.Shown.Count);
        Assert.All(f.Display.Shown, n => Assert.Equal(10f, n.Damage, 4));
        Assert.Equal(-75f, enemy.characterHealth.currentHealth, 3);
        Assert.Single(events.Deaths);
        Assert.Empty(events.Hits);
        Assert.Equal(10, enemy.Particles!.IgnitePlays);
    }

    [Fact]
    public void A_new_burn_replaces_the_running_one()
    {
        var f = new CharacterFixture();
        var enemy = f.SpawnEnemy();
        f.Settle();
        enemy.characterHealth.BurnHealth(50f, 1f);
        f.Seconds(0.25f);
        // If both burns ran side by side the first would deal its full 50, and health would end at
        // 30 instead of 65.
        enemy.characterHealth.BurnHealth(20f, 1f);
        f.Seconds(1.2f);

        // Three ticks of 5 (at 0, 0.1 and 0.2 s), then ten of 2.
        Assert.Equal(100f - 15f - 20f, enemy.characterHealth.currentHealth, 3);
    }

    [Fact]
    public void Death_lays_the_body_down_as_ground_and_switches_parts_and_weapon_off()
    {
        var f = new CharacterFixture();
        var enemy = f.SpawnEnemy();
        var weapon = enemy.GetComponent<CharacterWeapon>()!;
        f.Settle();
        // Switched on by hand so that death has something to switch off.
        weapon.canDealingDamage = true;

        CharacterFixture.Hit(enemy, 500f);

        Assert.False(enemy.isAlive);
        Assert.All(enemy.cols, c => Assert.Equal((GameLayers.Ground, GameTags.Ground), (c.GameObject.Layer, c.GameObject.Tag)));
        Assert.All(enemy.Parts, p => Assert.False(p.Enabled));
        Assert.False(weapon.canDealingDamage);
        f.Frames(1);
        // Death sets the timer to -10 and it then counts up with time, so one frame later it
        // stands a sixtieth of a second higher.
        Assert.Equal(-10f + 1f / 60f, enemy.isFallen, 4);
    }

    [Fact]
    public void Revival_after_its_delay_restores_health_parts_layers_and_the_weapon()
    {
        var f = new CharacterFixture();
        var enemy = f.SpawnEnemy();
        var sword = WeaponArming.Arm(enemy.GameObject, WeaponKinds.Sword);
        f.Settle();
        Assert.NotNull(sword.equipingWeapon);
        CharacterFixture.Hit(enemy, 500f);
        // Dying takes the weapon out of the hand at once; the same slot must be filled again after
        // the revival.
        Assert.Null(sword.equipingWeapon);

        enemy.Revival(1f);
        // The effect plays when the revival is requested, not when the delay ends.
        Assert.Equal(1, enemy.Particles!.RevivalPlays);
        f.Seconds(0.9f);
        Assert.False(enemy.isAlive);
        // Brings the total to 1.1 s, just past the 1 s delay.
        f.Seconds(0.2f);

        Assert.True(enemy.isAlive);
        Assert.Equal(enemy.characterHealth.maxHealth, enemy.characterHealth.currentHealth);
        Assert.All(enemy.Parts, p => Assert.True(p.Enabled));
        Assert.All(enemy.cols, c => Assert.Equal((GameLayers.Enemy, GameTags.Player), (c.GameObject.Layer, c.GameObject.Tag)));
        Assert.NotNull(sword.equipingWeapon);
        // The timer starts again from zero on revival, about 0.1 s ago; left alone it would still
        // be near -9.
        Assert.InRange(enemy.isFallen, 0f, 0.2f);
        Assert.All(enemy.cols, c => Assert.Equal(0, c.CollisionGroup));
    }

    [Fact]
    public void The_fallen_lie_through_each_other_but_not_through_the_living()
    {
        var f = new CharacterFixture();
        // Only 0.4 apart, so the two bodies would come to rest on each other if their contacts
        // were not filtered.
        var first = f.SpawnEnemy(z: 0f);
        var second = f.SpawnEnemy(z: 0.4f);
        var living = f.SpawnEnemy(z: 1.2f);
        f.Settle();
        CharacterFixture.Hit(first, 500f);
        CharacterFixture.Hit(second, 500f);
        Assert.All(first.cols.Concat(second.cols), c => Assert.Equal(CharacterHealth.FallenGroup, c.CollisionGroup));
        Assert.All(living.cols, c => Assert.Equal(0, c.CollisionGroup));

        // The rule holds from the next physics step on.
        f.Frames(2);
        var fallenTouches = 0;
        for (var i = 0; i < 120; i++)
        {
            f.Frames(1);
            foreach (var contact in f.Physics.Aether.ContactList)
            {
                // The engine also lists pairs that are merely close, so only those really touching
                // may count.
                if (!contact.IsTouching) continue;
                var a = (contact.FixtureA.Tag as Collider)?.GetComponentInParent<CharacterInformation>(true);
                var b = (contact.FixtureB.Tag as Collider)?.GetComponentInParent<CharacterInformation>(true);
                // A collider of the ground has no stickman and gives null, and parts of one body
                // give a equal to b; neither is a touch between two fallen stickmen.
                if (a != null && b != null && a != b && !a.isAlive && !b.isAlive) fallenTouches++;
            }
        }

        Assert.Equal(0, fallenTouches);
    }

    [Fact]
    public void A_still_fallen_stickman_sleeps_until_a_living_one_walks_into_it()
    {
        var f = new CharacterFixture();
        // Sleeping is a setting of the physics world; without it no body would come to rest in the
        // engine's sense and the check below could not pass.
        f.Physics.AllowSleeping = true;
        var fallen = f.SpawnEnemy(z: 0f);
        f.Settle();
        CharacterFixture.Hit(fallen, 500f);
        f.Seconds(5f);
        Assert.All(fallen.rigidbodies, rb => Assert.False(rb.Body!.Awake, $"{rb.GameObject.Name} is awake"));

        var walker = f.SpawnPlayer(z: -3f);
        // Walks towards +z for at most 300 frames and stops as soon as one fallen body wakes. The
        // limit makes a failure end in the assertion below instead of an endless loop.
        for (var i = 0; i < 300 && fallen.rigidbodies.All(rb => !rb.Body!.Awake); i++)
        {
            walker.characterMovement!.Move(1f);
            f.Frames(1);
        }

        Assert.Contains(fallen.rigidbodies, rb => rb.Body!.Awake);
    }

    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(250f, 250f)]
    public void Respawn_is_immediate_forgets_the_last_attacker_and_may_set_a_new_maximum(float newHealth, float health)
    {
        var f = new CharacterFixture();
        var player = f.SpawnPlayer();
        var enemy = f.SpawnEnemy();
        f.Settle();
        CharacterFixture.Hit(enemy, 500f, attacker: player);

        // No frame is stepped before the checks, so the respawn must take full effect within the
        // call. Zero keeps the old maximum of 100, while 250 becomes both maximum and current
        // health.
        enemy.characterHealth.Respawn(newHealth);

        Assert.True(enemy.isAlive);
        Assert.Null(enemy.characterHealth.lastEnemyAttack);
        Assert.Equal((health, health), (enemy.characterHealth.currentHealth, enemy.characterHealth.maxHealth));
        Assert.Equal(0f, enemy.characterHealth.sinceSpawn);
    }

    /// <summary>
    /// Exactly 1 is still too little and plays no effect, while 1.5 counts. 50 + 80 is cut to 100,
    /// and the effect plays even though part of the heal is lost.
    /// </summary>
    [Theory]
    [InlineData(1f, 50f, 0)]
    [InlineData(1.5f, 51.5f, 1)]
    [InlineData(80f, 100f, 1)]
    public void Heal_ignores_tiny_amounts_and_stops_at_the_maximum(float heal, float after, int effects)
    {
        var f = new CharacterFixture();
        var enemy = f.SpawnEnemy();
        enemy.characterHealth.currentHealth = 50f;

        enemy.Heal(heal);

        Assert.Equal(after, enemy.characterHealth.currentHealth, 4);
        Assert.Equal(effects, enemy.Particles!.HealthPlays);
    }
}
