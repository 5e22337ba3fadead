namespace Ragline.Game.Progression;

/// <summary>
/// Bonuses of a hat or coat, percentages in percent units (10 means 10 %). Stand-in: only the values a
/// wearer's health takes; the damage, power and feature values come with the equipment model.
/// </summary>
public partial class Outfit
{
    public float increaseHealth;
    public float increaseHealthPercent;
    public float decreaseTakePhysicDamage;
    public float decreaseTakePhysicDamagePercent;
    public float decreaseTakeMagicDamage;
    public float decreaseTakeMagicDamagePercent;
    public float decreaseTakeAllDamage;
    public float decreaseTakeAllDamagePercent;
    public float counterPhysicDamage;
    public float counterPhysicDamagePercent;
    public float counterMagicDamage;
    public float counterMagicDamagePercent;
    public float counterAllDamage;
    public float counterAllDamagePercent;
    public float counter100AllDamagePercent;
    public float counter100AllDamageChange;

    /// <summary>Seconds.</summary>
    public float counter100AllDamageDuration;

    public float dodgeAttackPercent;
    public float dodgeSkillPercent;
    public float imortalChange;

    /// <summary>Seconds.</summary>
    public float imortalDuration;
}
