/*
 * Checks the answers a CharacterWeapon gives about a hit: damage, damage type, critical roll,
 * knock-back force, re-hit delay and stun. No hit is played; each test sets the fighting status,
 * weapon level or parameters on a fresh SwordFixture and calls the query directly. The status
 * selects which attack's or skill's parameters apply, so it has to be set before asking. A status
 * without parameters of its own, such as idle, gets fallback values.
 */
using System.Numerics;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Progression;
using Ragline.Tests.Support;

namespace Ragline.Tests.Combat;

/// <summary>What a weapon body learns from its holder at the moment of a hit.</summary>
public class HitQueryTests : GameTest
{
    /// <summary>
    /// Gives each kind of bonus its own size so that a mixed-up one changes the result. The two
    /// weapon bonuses of 5 add up to one factor of 1.1; multiplied separately they would give
    /// 1.1025 and miss the expected values.
    /// </summary>
    private static SwordFixture WithBonuses()
    {
        var s = new SwordFixture();
        var w = s.Sword;
        w.weaponParameter.baseDamageAttack2 = 10f;
        w.weaponParameter.baseDamageSkill1 = 20f;
        w.increasePhysicDamage = 2f;
        w.increasePhysicDamagePercent = 50f;
        w.increaseMagicDamage = 4f;
        w.increaseMagicDamagePercent = 100f;
        w.increaseAllDamage = 3f;
        w.increaseAllDamagePercent = 10f;
        w.increaseDamageFromWeapon = 5f;
        w.increaseDamageFromWeapon2 = 5f;
        return s;
    }

    /// <summary>
    /// Levels compound: 25.41 at level 1, × 1.5 = 38.115 at level 2, × 1.5 again = 57.1725 at level
    /// 3. Idle gives (3 + (1 + 2) × 1.5) × 1.21 = 9.075, and enemyAttack at level 3 is that times
    /// 2.25.
    /// </summary>
    [Theory]
    [InlineData(Fighting_Status.attack2, 1, 25.41f)]
    [InlineData(Fighting_Status.attack2, 2, 38.115f)]
    [InlineData(Fighting_Status.attack2, 3, 57.1725f)]
    [InlineData(Fighting_Status.skill1, 1, 61.71f)]
    [InlineData(Fighting_Status.skill1, 2, 92.565f)]
    [InlineData(Fighting_Status.idle, 1, 9.075f)]
    [InlineData(Fighting_Status.enemyAttack, 3, 20.41875f)]
    public void Damage_adds_every_bonus_and_grows_by_half_per_level(Fighting_Status status, int level, float expected)
    {
        // attack 2: (3 + (10 + 2) × 1.5) × 1.1 × 1.1 = 25.41; skill 1 takes the magic bonuses: (3 + 24 × 2) × 1.21;
        // idle and enemyAttack fall back to a base of 1 with the physical bonuses.
        var s = WithBonuses();
        s.Sword.fightingStatus = status;
        s.Sword.levelWeapon = level;
        Assert.Equal(expected, s.Sword.GetDamageWeapon(), 0.001f);
    }

    [Fact]
    public void An_enemy_map_bonus_raises_damage_by_its_percentage()
    {
        var s = new SwordFixture();
        s.Sword.fightingStatus = Fighting_Status.attack1;
        // Measured on the same weapon before the bonus is set, so every other factor cancels out
        // and only the 6 percent remains.
        var plain = s.Sword.GetDamageWeapon();
        s.Player.enemyDamageMultiplier = 6f;
        Assert.Equal(plain * 1.06f, s.Sword.GetDamageWeapon(), 4);
    }

    [Theory]
    [InlineData(Fighting_Status.attack1, Damage_Type.physical_damage)]
    [InlineData(Fighting_Status.attack3, Damage_Type.physical_damage)]
    [InlineData(Fighting_Status.skill1, Damage_Type.magic_damage)]
    [InlineData(Fighting_Status.skill3, Damage_Type.magic_damage)]
    [InlineData(Fighting_Status.idle, Damage_Type.physical_damage)]
    public void Skills_deal_magic_and_everything_else_physical_damage(Fighting_Status status, Damage_Type type)
    {
        var s = new SwordFixture();
        s.Sword.fightingStatus = status;
        Assert.Equal(type, s.Sword.GetDamageType());
    }

    /// <summary>
    /// One outfit worn in two slots counts twice, because each call adds to the running totals: 10
    /// + 10 and 2 + 2. Applying null afterwards changes nothing and does not take the earlier hat
    /// off.
    /// </summary>
    [Fact]
    public void Two_hats_of_ten_percent_give_twenty_percent()
    {
        var s = new SwordFixture();
        var hat = new Outfit { increasePhysicDamagePercent = 10f, lifeStealSkillDamage = 2f };
        s.Sword.ApplyHat(hat);
        s.Sword.ApplyCoat(hat);
        s.Sword.ApplyHat(null);
        Assert.Equal(20f, s.Sword.increasePhysicDamagePercent);
        Assert.Equal(4f, s.Sword.lifeStealSkillDamage);
    }

    [Theory]
    [InlineData(1, 30, 30)]
    [InlineData(2, 60, 60)]
    [InlineData(3, 90, 90)]
    [InlineData(0, 100, 0)]
    [InlineData(4, 100, 0)]
    [InlineData(-1, 100, 0)]
    public void Critical_chance_follows_the_weapon_level_and_is_nil_outside_one_to_three(int level, int chance, int expectedPercent)
    {
        var s = new SwordFixture(seed: 11);
        var p = s.Sword.weaponParameter;
        p.criticalChanceLevel1 = p.criticalChanceLevel2 = p.criticalChanceLevel3 = 0;
        // Only the tested level gets a chance, so reading a neighbour's field would give 0. For
        // levels outside one to three all fields are set to 100, so clamping to a valid level
        // would make every roll critical.
        if (level == 1) p.criticalChanceLevel1 = chance;
        else if (level == 2) p.criticalChanceLevel2 = chance;
        else if (level == 3) p.criticalChanceLevel3 = chance;
        else p.criticalChanceLevel1 = p.criticalChanceLevel2 = p.criticalChanceLevel3 = chance;
        s.Sword.levelWeapon = level;

        var hits = 0;
        const int rolls = 4000;
        for (var i = 0; i < rolls; i++) hits += s.Sword.IsCritical() ? 1 : 0;

        // At 4000 rolls one standard deviation is under 0.8 points, so a margin of 3 is wide, and
        // the fixed seed makes the run repeatable. The margin alone would let 120 hits pass for a
        // chance of nil, hence the exact check below.
        Assert.InRange(hits * 100f / rolls, expectedPercent - 3f, expectedPercent + 3f);
        if (expectedPercent == 0) Assert.Equal(0, hits);
    }

    /// <summary>
    /// The sign of the contact's z offset from the player picks the direction along z. Diagonal
    /// types split the force evenly: 500 × √0.5 = 353.553 on each axis. The contact's height of 0.3
    /// has no influence, and x stays 0 because play happens in the y–z plane.
    /// </summary>
    [Theory]
    [InlineData(ForceType.forward, -5f, 0f, -500f)]
    [InlineData(ForceType.forward, 5f, 0f, 500f)]
    [InlineData(ForceType.up_forward, -5f, 353.553f, -353.553f)]
    [InlineData(ForceType.down_forward, 5f, -353.553f, 353.553f)]
    [InlineData(ForceType.up, -5f, 500f, 0f)]
    [InlineData(ForceType.up, 5f, 500f, 0f)]
    [InlineData(ForceType.down, 5f, -500f, 0f)]
    public void Knock_back_points_away_from_the_attacker_and_up_has_no_sideways_part(ForceType type, float side, float y, float z)
    {
        var s = new SwordFixture();
        s.Sword.fightingStatus = Fighting_Status.attack1;
        s.Sword.weaponParameter.forceTypeAttack1 = type;
        s.Sword.weaponParameter.forceAttack1 = 500f;
        var contact = s.Player.MainPosition + new Vector3(0f, 0.3f, side);

        var f = s.Sword.GetForceEffect(contact);

        Assert.Equal(0f, f.X);
        Assert.Equal(y, f.Y, 2);
        Assert.Equal(z, f.Z, 2);
    }

    [Fact]
    public void A_force_of_minus_one_is_the_default_force_and_a_level_contact_gets_no_sideways_push()
    {
        var s = new SwordFixture();
        s.Sword.fightingStatus = Fighting_Status.skill2;
        s.Sword.weaponParameter.forceTypeSkill2 = ForceType.up_forward;
        s.Sword.weaponParameter.forceSkill2 = -1f;
        s.Sword.weaponParameter.defaultForce = 3000f;

        // The contact shares the player's z, so the sideways sign is zero. The upward part keeps
        // its diagonal share of about 2121 and is not raised to the full 3000.
        var f = s.Sword.GetForceEffect(s.Player.MainPosition + new Vector3(0f, 1f, 0f));

        Assert.Equal(new Vector3(0f, 3000f * MathF.Sqrt(0.5f), 0f), f);
    }

    [Fact]
    public void Idle_answers_the_fallbacks()
    {
        var s = new SwordFixture();
        s.Sword.fightingStatus = Fighting_Status.idle;
        Assert.Equal(0.3f, s.Sword.GetDamageCoolDown());
        Assert.Equal(0f, s.Sword.GetStunDuration());
        Assert.Equal(new Vector3(0f, 0f, -1f), s.Sword.GetForceEffect(s.Player.MainPosition - Vector3.UnitZ));
    }
}
