/*
 * Pins down the arithmetic and side effects of a hit once it reaches CharacterHealth. Duel
 * supplies a settled player and enemy with plenty of health; a test then sets reduction, dodge,
 * counter or immortality fields on one of them and strikes through a body part or calls TakeDamage
 * directly. Results are read from health, takeDamage, the damage-number display and the recorded
 * events. Chances are set to 0 or 100 so that no outcome hangs on a random roll, and effects with
 * a duration are checked both while they run and after they lapse.
 */
using Ragline.Game.Character;
using Ragline.Tests.Support;

namespace Ragline.Tests.Character;

/// <summary>Reductions, dodges, counters, immortality and what an applied hit shows and raises.</summary>
public class DamageResolutionTests : GameTest
{
    /// <summary>
    /// Settling comes last, so the returned pair is past spawn protection and the first hit counts.
    /// The default of 1000 health keeps hits of 100 from killing; tests that need a frailer victim
    /// pass a lower value, which applies to both fighters.
    /// </summary>
    private static (CharacterFixture F, CharacterInformation Player, CharacterInformation Enemy) Duel(float health = 1000f)
    {
        var f = new CharacterFixture();
        var player = f.SpawnPlayer();
        var enemy = f.SpawnEnemy();
        player.characterHealth.SetMaxHealth(health);
        enemy.characterHealth.SetMaxHealth(health);
        f.Settle();
        return (f, player, enemy);
    }

    /// <summary>
    /// The expected value is (100 - 10 - 5 - 3) × 2 = 164. Both percentages are taken from the raw
    /// 100, since chaining them would end at 165, and the flat 3 comes off before the doubling,
    /// since taking it afterwards would leave 167.
    /// </summary>
    [Fact]
    public void Worked_example_head_shot_of_100_through_reductions_deals_164()
    {
        var (f, player, enemy) = Duel();
        var events = new StickmanEvents(enemy);
        var h = enemy.characterHealth;
        h.decreaseTakePhysicDamagePercent = 10f;
        h.decreaseTakeAllDamagePercent = 5f;
        h.decreaseTakePhysicDamage = 3f;

        CharacterFixture.Hit(enemy, 100f, attacker: player, isCritical: true, part: "Head");

        Assert.Equal(164f, h.takeDamage, 3);
        Assert.Equal(1000f - 164f, h.currentHealth, 3);
        var shown = Assert.Single(f.Display.Shown);
        Assert.Equal(164f, shown.Damage, 3);
        Assert.True(shown.IsHeadshot);
        Assert.False(shown.IsReflect);
        // The events carry the raw hit.
        Assert.Equal(new StickmanEvents.Hit(player, 100f, true), Assert.Single(events.Hits));
        Assert.Equal(100f, Assert.Single(events.PositionedHits).Damage);
    }

    [Theory]
    [InlineData(Damage_Type.physical_damage, 37.5f)] // 50 % physical, then 25 % final
    [InlineData(Damage_Type.magic_damage, 60f)] // 20 flat magic, then 25 % final
    [InlineData(Damage_Type.counter_damage, 75f)] // only the final 25 %
    public void Reductions_follow_the_hit_type_then_the_final_percent(Damage_Type type, float dealt)
    {
        var (_, _, enemy) = Duel();
        var h = enemy.characterHealth;
        // All three reductions are set for every row, so a row also fails if a reduction meant for
        // another hit type leaks in.
        h.decreaseTakePhysicDamagePercent = 50f;
        h.decreaseTakeMagicDamage = 20f;
        h.decreaseTakeDamageFromWeapon = 25f;

        CharacterFixture.Hit(enemy, 100f, type: type);

        Assert.Equal(dealt, h.takeDamage, 3);
        Assert.Equal(1000f - dealt, h.currentHealth, 3);
    }

    [Fact]
    public void Flat_reductions_larger_than_the_hit_never_heal()
    {
        var (_, _, enemy) = Duel(health: 100f);
        var h = enemy.characterHealth;
        h.decreaseTakeAllDamage = 50f;
        CharacterFixture.Hit(enemy, 10f);

        // 10 - 50 would be -40, and subtracting that would add health; the amount has to stop at
        // zero.
        Assert.Equal(0f, h.takeDamage);
        Assert.Equal(100f, h.currentHealth);
    }

    [Theory]
    [InlineData(Damage_Type.physical_damage, 100f, 0f, true)]
    [InlineData(Damage_Type.physical_damage, 0f, 100f, false)]
    [InlineData(Damage_Type.magic_damage, 0f, 100f, true)]
    [InlineData(Damage_Type.magic_damage, 100f, 0f, false)]
    [InlineData(Damage_Type.counter_damage, 100f, 100f, false)]
    public void Dodges_match_the_hit_type(Damage_Type type, float dodgeAttack, float dodgeSkill, bool dodged)
    {
        var (_, _, enemy) = Duel();
        var h = enemy.characterHealth;
        h.dodgeAttackPercent = dodgeAttack;
        h.dodgeSkillPercent = dodgeSkill;

        // Calling the health directly gives access to the return value, which tells an applied hit
        // from a dodged one.
        var applied = h.TakeDamage(10f, type, null, false);

        Assert.Equal(!dodged, applied);
        Assert.Equal(dodged ? 1000f : 990f, h.currentHealth);
        // The timer restarts for a dodged hit too, which is why a dodge also uses up the short
        // window in which further hits are dropped.
        Assert.Equal(0f, h.sinceDamage);
    }

    [Fact]
    public void The_hit_that_rolls_immortality_lands_in_full_and_the_next_ones_do_not()
    {
        var (f, _, enemy) = Duel();
        var h = enemy.characterHealth;
        // A chance of 100 makes the roll certain. The roll must not shield the hit that triggers
        // it, so the first 40 still comes off.
        h.imortalChange = 100f;
        h.imortalDuration = 1f;

        CharacterFixture.Hit(enemy, 40f);
        Assert.Equal(960f, h.currentHealth);
        Assert.False(h.CanTakeDamage);
        f.Seconds(0.5f);
        CharacterFixture.Hit(enemy, 40f);
        Assert.Equal(960f, h.currentHealth);

        // With the chance at zero the last hit cannot start a new immortality. The waits add up to
        // 1.1 s, just past the 1 s duration, so this also shows that the blocked hit at 0.5 s did
        // not extend it.
        h.imortalChange = 0f;
        f.Seconds(0.6f);
        Assert.True(h.CanTakeDamage);
        CharacterFixture.Hit(enemy, 40f);
        Assert.Equal(920f, h.currentHealth);
        Assert.Equal(1, enemy.Particles!.ImmoStops);
    }

    [Fact]
    public void A_counter_hit_is_never_countered_back()
    {
        var (f, player, enemy) = Duel();
        // The enemy returns 50 % of 100, leaving the player at 950. The player's own counter
        // settings are there to answer that 50 if counter hits could be countered; the enemy would
        // then drop below 900.
        enemy.characterHealth.counterPhysicDamagePercent = 50f;
        player.characterHealth.counterAllDamagePercent = 100f;
        player.characterHealth.counter100AllDamagePercent = 100f;

        CharacterFixture.Hit(enemy, 100f, attacker: player);

        Assert.Equal(900f, enemy.characterHealth.currentHealth);
        Assert.Equal(950f, player.characterHealth.currentHealth);
        Assert.Equal(1, player.Particles!.CounterDamagePlays);
        Assert.Contains(f.Display.Shown, n => n.IsReflect && n.Damage == 50f);
    }

    [Theory]
    [InlineData(Damage_Type.physical_damage, 42f)] // (10 + 100 + 30) × (20 + 10) %
    [InlineData(Damage_Type.magic_damage, 47.25f)] // (5 + 100 + 30) × (25 + 10) %
    public void Counter_amount_uses_the_raw_hit_and_the_fields_of_its_type(Damage_Type type, float returned)
    {
        var (_, player, enemy) = Duel();
        var h = enemy.characterHealth;
        // Halving the damage taken separates raw from reduced: the enemy loses 50, yet the counter
        // is worked out from 100. Using the reduced hit, the physical row would return (10 + 50 +
        // 30) × 30 % = 27 instead of 42.
        h.decreaseTakeAllDamagePercent = 50f;
        h.counterPhysicDamage = 10f;
        h.counterPhysicDamagePercent = 20f;
        h.counterMagicDamage = 5f;
        h.counterMagicDamagePercent = 25f;
        h.counterAllDamage = 30f;
        h.counterAllDamagePercent = 10f;

        CharacterFixture.Hit(enemy, 100f, attacker: player, type: type);

        Assert.Equal(1000f - returned, player.characterHealth.currentHealth, 3);
        Assert.Equal(950f, h.currentHealth, 3);
    }

    [Fact]
    public void Full_counter_returns_the_raw_hit_for_its_duration()
    {
        var (f, player, enemy) = Duel();
        var h = enemy.characterHealth;
        h.decreaseTakeAllDamagePercent = 50f;
        h.counter100AllDamageChange = 100f;
        h.counter100AllDamageDuration = 1f;

        // The hit that starts the full counter is itself returned. The enemy loses the reduced 50
        // while the player loses the raw 100.
        CharacterFixture.Hit(enemy, 100f, attacker: player);
        Assert.True(h.isCounterAllDamage);
        Assert.Equal(950f, h.currentHealth);
        Assert.Equal(900f, player.characterHealth.currentHealth);

        // Without this the next hit would roll the full counter again and the check after its 1 s
        // duration would prove nothing.
        h.counter100AllDamageChange = 0f;
        f.Seconds(1.05f);
        Assert.False(h.isCounterAllDamage);
        CharacterFixture.Hit(enemy, 100f, attacker: player);
        Assert.Equal(900f, player.characterHealth.currentHealth);
    }

    [Fact]
    public void A_killing_hit_raises_the_death_before_the_damage_events()
    {
        var (_, player, enemy) = Duel(health: 50f);
        var events = new StickmanEvents(enemy);

        CharacterFixture.Hit(enemy, 60f, attacker: player);

        // Listeners to the damage events can count on the death having been raised already when
        // the hit is fatal.
        Assert.Equal(new[] { "die", "damage", "position" }, events.Order);
        Assert.Equal(new StickmanEvents.Death(enemy, player, false), events.Deaths[0]);
    }

    [Fact]
    public void Nothing_gets_through_while_the_game_is_ending()
    {
        var (_, _, enemy) = Duel();
        // The duel is settled and no dodge or immortality is set, so this flag alone has to stop
        // the hit.
        enemy.characterHealth.EndingGame = true;
        CharacterFixture.Hit(enemy, 100f);
        Assert.Equal(1000f, enemy.characterHealth.currentHealth);
    }
}
