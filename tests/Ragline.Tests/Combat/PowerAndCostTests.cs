/*
 * Checks the arithmetic between a weapon's skill costs and the power gauge, on a SwordFixture
 * whose costs, level and points are set by hand. PressSkill tests the gauge and takes the points
 * at once, so the results are read straight after the call with no frame run. CheckPow answers
 * separately, from level and points, whether a skill is usable, and the gauge passes such answers
 * on through OnCheckPow. DealDamage is called directly to see the power and health it gives back.
 */
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Tests.Support;

namespace Ragline.Tests.Combat;

/// <summary>Skill costs against the gauge, the availability rule and the power a dealt hit books.</summary>
public class PowerAndCostTests : GameTest
{
    /// <summary>
    /// A cost of 49.6 is truncated to 49 for the check but rounded to 50 for the charge, so 49
    /// points start the skill and end at -1. A cost of 40.5 rounds to 40, which leaves 20 of 60.
    /// </summary>
    [Theory]
    [InlineData(49, 50f, false, 49)]
    [InlineData(50, 50f, true, 0)]
    [InlineData(49, 49.6f, true, -1)]
    [InlineData(48, 49.6f, false, 48)]
    [InlineData(60, 40.5f, true, 20)]
    public void A_skill_starts_when_the_gauge_holds_the_truncated_cost_and_takes_it_rounded(int pow, float cost, bool starts, int after)
    {
        var s = new SwordFixture();
        s.Sword.weaponParameter.conSumSkill1 = cost;
        s.Pow.currentPow = pow;

        s.Sword.PressSkill(4);

        Assert.Equal(starts, s.Sword.canPlaySkill1);
        Assert.Equal(after, s.Pow.currentPow);
    }

    [Fact]
    public void Without_a_gauge_a_skill_starts_for_free()
    {
        var s = new SwordFixture();
        s.Sword.pow = null;
        s.Sword.weaponParameter.conSumSkill3 = 500f;

        s.Sword.PressSkill(Fighting_Status.skill3);

        Assert.True(s.Sword.canPlaySkill3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void Skill_values_outside_four_to_six_are_ignored(int skill)
    {
        var s = new SwordFixture();
        s.Pow.currentPow = 200;
        s.Sword.PressSkill(skill);
        Assert.False(s.Sword.AnyRequest);
        Assert.Equal(200, s.Pow.currentPow);
    }

    /// <summary>
    /// Skills are numbered 1 to 3 here, not 4 to 6 as in PressSkill; 0 and 4 are refused even with
    /// level and points to spare.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 50, true)]
    [InlineData(2, 1, 200, false)]
    [InlineData(2, 2, 60, true)]
    [InlineData(3, 2, 200, false)]
    [InlineData(3, 3, 99, false)]
    [InlineData(3, 3, 100, true)]
    [InlineData(0, 3, 200, false)]
    [InlineData(4, 3, 200, false)]
    public void Check_pow_needs_the_level_and_the_cost(int skill, int level, int pow, bool usable)
    {
        var s = new SwordFixture();
        s.Sword.levelWeapon = level;
        s.Sword.weaponParameter.conSumSkill1 = 40f;
        s.Sword.weaponParameter.conSumSkill2 = 60f;
        s.Sword.weaponParameter.conSumSkill3 = 100f;
        Assert.Equal(usable, s.Sword.CheckPow(skill, pow));
    }

    [Fact]
    public void The_gauge_announces_the_affordable_skills_of_the_enabled_weapon()
    {
        var s = new SwordFixture();
        // Level 2 locks the third skill whatever the points, and the null start shows whether the
        // event was raised at all.
        s.Sword.levelWeapon = 2;
        (bool, bool, bool)? last = null;
        s.Pow.OnCheckPow += (a, b, c) => last = (a, b, c);

        s.Pow.OnPowChange(200);

        Assert.Equal((true, true, false), last);
    }

    /// <summary>
    /// The limit is strict: a hit of exactly 1 books nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, Damage_Type.physical_damage, 0)]
    [InlineData(1.01f, Damage_Type.physical_damage, 10)]
    [InlineData(40f, Damage_Type.magic_damage, 0)]
    public void Only_physical_hits_above_one_damage_book_ten_power(float value, Damage_Type type, int gained)
    {
        var s = new SwordFixture();
        s.Sword.DealDamage(value, type);
        Assert.Equal(gained, s.Pow.currentPow);
    }

    [Theory]
    [InlineData(Damage_Type.physical_damage, 3f)]
    [InlineData(Damage_Type.magic_damage, 5f)]
    public void Life_steal_heals_the_share_of_its_damage_type(Damage_Type type, float healed)
    {
        var s = new SwordFixture();
        // The weapon's share is added to that of the damage type, in percent: 50 × (5 + 1) % = 3
        // for physical and 50 × (9 + 1) % = 5 for magic.
        s.Sword.lifeStealPhysicDamage = 5f;
        s.Sword.lifeStealSkillDamage = 9f;
        s.Sword.lifeStealFromWeapon = 1f;
        s.Player.characterHealth.currentHealth = 50f;

        var heal = s.Sword.DealDamage(50f, type);

        Assert.Equal(healed, heal, 4);
        Assert.Equal(50f + healed, s.Player.characterHealth.currentHealth, 4);
    }
}
