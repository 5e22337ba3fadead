namespace Ragline.Game.Progression;

/// <summary>
/// Bonuses of a hat or coat, percentages in percent units (10 means 10 %). The catalogue's records are
/// shared by every world and only read: wearers add these values to their own.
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
