/*
 * Covers the conditions under which a hit is let through or dropped: its size, the time since the
 * previous hit, the time since spawning, and whether attacker and victim are alive. The tests
 * strike through CharacterFixture.Hit and compare health with the starting 100. Timing decides
 * most results, so each first settles past spawn protection and then steps the world to just
 * before or after a limit. The last test follows an accepted hit on into the physics and measures
 * its push.
 */
using System.Numerics;
using Ragline.Game.Character;
using Ragline.Tests.Support;

namespace Ragline.Tests.Character;

/// <summary>Which hits get through the entry point and the first checks of hit resolution.</summary>
public class HitEntryTests : GameTest
{
    /// <summary>
    /// The limit is inclusive: exactly 1 still lands, 0.99 is dropped whole.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 100f)]
    [InlineData(1f, 99f)]
    public void Hits_below_one_are_ignored(float damage, float healthAfter)
    {
        var f = new CharacterFixture();
        var enemy = f.SpawnEnemy();
        f.Settle();

        CharacterFixture.Hit(enemy, damage);

        Assert.Equal(healthAfter, enemy.characterHealth.currentHealth, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Second_hit_within_a_tenth_of_a_second_is_dropped_even_after_a_dodge(bool firstDodged)
    {
        var f = new CharacterFixture();
        var enemy = f.SpawnEnemy();
        var health = enemy.characterHealth;
        f.Settle();
        if (firstDodged) health.dodgeAttackPercent = 100f;

        CharacterFixture.Hit(enemy, 10f, part: "Head");
        // With dodging off, only the time window can stop the second hit. Without a dodge health
        // runs 90, 90, 80; with one it runs 100, 100, 90. The hits use different parts because the
        // window belongs to the stickman, not to the part.
        health.dodgeAttackPercent = 0f;
        f.Frames(3); // 0.05 s
        CharacterFixture.Hit(enemy, 10f, part: "ShinLeft");
        var afterSecond = health.currentHealth;
        f.Seconds(0.1f);
        CharacterFixture.Hit(enemy, 10f);

        Assert.Equal(firstDodged ? 100f : 90f, afterSecond);
        Assert.Equal(firstDodged ? 90f : 80f, health.currentHealth);
    }

    [Theory]
    [InlineData(0.45f, false)]
    [InlineData(0.55f, true)]
    public void Spawn_protection_holds_for_half_a_second_after_spawn_and_respawn(float wait, bool applied)
    {
        var f = new CharacterFixture();
        var respawned = f.SpawnEnemy(12f);
        // This uses up the first stickman's original protection, so whatever shields it later must
        // come from Respawn, which starts at the same moment as the fresh spawn.
        f.Settle();
        var fresh = f.SpawnEnemy();
        respawned.characterHealth.Respawn(0f);

        f.Seconds(wait);
        CharacterFixture.Hit(fresh, 10f);
        CharacterFixture.Hit(respawned, 10f);

        var expected = applied ? 90f : 100f;
        Assert.Equal(expected, fresh.characterHealth.currentHealth);
        Assert.Equal(expected, respawned.characterHealth.currentHealth);
    }

    [Fact]
    public void Revival_gives_no_spawn_protection()
    {
        var f = new CharacterFixture();
        var enemy = f.SpawnEnemy();
        f.Settle();
        CharacterFixture.Hit(enemy, 500f);
        Assert.False(enemy.isAlive);

        enemy.Revival(0.3f);
        // The hit comes about 0.05 s after the revival, well inside the half second that a spawn
        // would protect.
        f.Seconds(0.35f);
        Assert.True(enemy.isAlive);
        Assert.Equal(100f, enemy.characterHealth.currentHealth);
        CharacterFixture.Hit(enemy, 10f);

        Assert.Equal(90f, enemy.characterHealth.currentHealth);
    }

    [Fact]
    public void Hits_from_a_dead_attacker_and_on_a_dead_victim_do_nothing()
    {
        var f = new CharacterFixture();
        var player = f.SpawnPlayer();
        var enemy = f.SpawnEnemy();
        var events = new StickmanEvents(enemy);
        f.Settle();
        CharacterFixture.Hit(player, 500f);

        CharacterFixture.Hit(enemy, 10f, attacker: player);
        Assert.Equal(100f, enemy.characterHealth.currentHealth);
        Assert.Empty(events.Hits);

        f.Seconds(0.2f);
        CharacterFixture.Hit(enemy, 500f);
        // Waiting out the repeat window leaves death as the reason for the refusal below.
        f.Seconds(0.2f);
        Assert.False(enemy.characterHealth.TakeDamage(50f, Damage_Type.physical_damage, null, false));
        Assert.Single(events.Deaths);
    }

    [Theory]
    [InlineData(true, 60f)]
    [InlineData(false, 0f)]
    public void An_applied_hit_pushes_the_struck_part_with_half_the_force_unless_stun_is_off(bool canStun, float momentum)
    {
        var f = new CharacterFixture();
        // In mid-air nothing but the hit changes the stickman's momentum along z.
        var enemy = f.Spawn(Game.Content.Stickmen.Stickman.Enemy(Game.Content.Stickmen.Stickman.DefaultEnemyColor), 0f, y: 40f);
        f.Settle();
        enemy.characterHealth.CanStun = canStun;
        // Air drag would take its share of the push within the step.
        foreach (var rb in enemy.rigidbodies) rb.Drag = 0f;

        // Read before the hit, because the effect must play where the part was when struck.
        var head = CharacterFixture.Part(enemy, "Head").Transform.Position;
        CharacterFixture.Hit(enemy, 10f, force: new Vector3(0f, 0f, 120f), part: "Head");
        Assert.Equal(head, enemy.Particles!.LastTakeDamagePosition);
        // The push reaches the velocities only when physics steps, so the world advances by
        // exactly one fixed step.
        f.World.Frame(f.World.Time.FixedDeltaTime);

        // Joints spread the push over the body, so a single part's speed says little. Forces
        // between parts cancel in the sum of mass times velocity, which leaves half of 120, or 60.
        var total = 0f;
        foreach (var rb in enemy.rigidbodies) total += rb.Mass * rb.Velocity.Z;
        Assert.Equal(momentum, total, 1);
        Assert.Equal(1, enemy.Particles.TakeDamagePlays);
    }
}
