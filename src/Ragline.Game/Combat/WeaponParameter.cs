namespace Ragline.Game.Combat;

/// <summary>
/// The numbers of one weapon kind: critical chances per level, the level factor, and per attack and skill
/// the base damage, knock-back, stun, re-hit delay and (skills) power cost. Authored data, read-only in a
/// battle; <see cref="Validate"/> checks a record once when it is loaded.
/// </summary>
public sealed class WeaponParameter
{
    /// <summary>Critical chance in percent at weapon level 1, 0 to 100.</summary>
    public int criticalChanceLevel1 = 10;

    public int criticalChanceLevel2 = 10;
    public int criticalChanceLevel3 = 10;

    /// <summary>Damage factor per weapon level above 1; positive.</summary>
    public float levelWeaponIncreaseDamage = 1.5f;

    /// <summary>Knock-back used by an action whose force is −1.</summary>
    public float defaultForce = 3000f;

    public float baseDamageAttack1;
    public ForceType forceTypeAttack1 = ForceType.forward;

    /// <summary>Knock-back magnitude; −1 means <see cref="defaultForce"/>.</summary>
    public float forceAttack1 = -1f;

    /// <summary>Seconds.</summary>
    public float stunDurationAttack1;

    /// <summary>Seconds before this action can hit the same victim again.</summary>
    public float damageCooldownAttack1 = 0.3f;

    public float baseDamageAttack2;
    public ForceType forceTypeAttack2 = ForceType.forward;
    public float forceAttack2 = -1f;
    public float stunDurationAttack2;
    public float damageCooldownAttack2 = 0.3f;

    public float baseDamageAttack3;
    public ForceType forceTypeAttack3 = ForceType.forward;
    public float forceAttack3 = -1f;
    public float stunDurationAttack3;
    public float damageCooldownAttack3 = 0.3f;

    public float baseDamageSkill1;

    /// <summary>Power points skill 1 costs.</summary>
    public float conSumSkill1;

    public ForceType forceTypeSkill1 = ForceType.forward;
    public float forceSkill1 = -1f;
    public float stunDurationSkill1;
    public float damageCooldownSkill1 = 0.3f;

    public float baseDamageSkill2;
    public float conSumSkill2;
    public ForceType forceTypeSkill2 = ForceType.forward;
    public float forceSkill2 = -1f;
    public float stunDurationSkill2;
    public float damageCooldownSkill2 = 0.3f;

    public float baseDamageSkill3;
    public float conSumSkill3;
    public ForceType forceTypeSkill3 = ForceType.forward;
    public float forceSkill3 = -1f;
    public float stunDurationSkill3;
    public float damageCooldownSkill3 = 0.3f;

    /// <summary>
    /// The numbers of one action, or none for <see cref="Fighting_Status.idle"/> and
    /// <see cref="Fighting_Status.enemyAttack"/>.
    /// </summary>
    public WeaponAction? Action(Fighting_Status status) => status switch
    {
        Fighting_Status.attack1 => new(baseDamageAttack1, forceTypeAttack1, forceAttack1, stunDurationAttack1, damageCooldownAttack1, 0f),
        Fighting_Status.attack2 => new(baseDamageAttack2, forceTypeAttack2, forceAttack2, stunDurationAttack2, damageCooldownAttack2, 0f),
        Fighting_Status.attack3 => new(baseDamageAttack3, forceTypeAttack3, forceAttack3, stunDurationAttack3, damageCooldownAttack3, 0f),
        Fighting_Status.skill1 => new(baseDamageSkill1, forceTypeSkill1, forceSkill1, stunDurationSkill1, damageCooldownSkill1, conSumSkill1),
        Fighting_Status.skill2 => new(baseDamageSkill2, forceTypeSkill2, forceSkill2, stunDurationSkill2, damageCooldownSkill2, conSumSkill2),
        Fighting_Status.skill3 => new(baseDamageSkill3, forceTypeSkill3, forceSkill3, stunDurationSkill3, damageCooldownSkill3, conSumSkill3),
        _ => null,
    };

    /// <summary>Power cost of skill 1, 2 or 3; 0 for any other number.</summary>
    public float Cost(int skill) => skill switch
    {
        1 => conSumSkill1,
        2 => conSumSkill2,
        3 => conSumSkill3,
        _ => 0f,
    };

    /// <summary>A separate copy to tune without touching the authored record.</summary>
    public WeaponParameter Clone() => (WeaponParameter)MemberwiseClone();

    /// <summary>Throws <see cref="InvalidDataException"/> naming <paramref name="source"/> and the first bad field.</summary>
    public void Validate(string source)
    {
        Chance(source, nameof(criticalChanceLevel1), criticalChanceLevel1);
        Chance(source, nameof(criticalChanceLevel2), criticalChanceLevel2);
        Chance(source, nameof(criticalChanceLevel3), criticalChanceLevel3);
        if (!(levelWeaponIncreaseDamage > 0f) || !float.IsFinite(levelWeaponIncreaseDamage))
            Fail(source, nameof(levelWeaponIncreaseDamage), levelWeaponIncreaseDamage, "must be a positive number");
        NotNegative(source, nameof(defaultForce), defaultForce);
        for (var s = Fighting_Status.attack1; s <= Fighting_Status.skill3; s++)
        {
            var a = Action(s)!.Value;
            var name = s.ToString();
            NotNegative(source, "baseDamage of " + name, a.BaseDamage);
            if (!Enum.IsDefined(a.ForceType)) Fail(source, "forceType of " + name, (float)a.ForceType, "is not a knock-back direction");
            if (a.Force != -1f) NotNegative(source, "force of " + name + " (or −1 for the default)", a.Force);
            NotNegative(source, "stunDuration of " + name, a.StunDuration);
            NotNegative(source, "damageCooldown of " + name, a.DamageCooldown);
            NotNegative(source, "conSum of " + name, a.Cost);
        }
    }

    private static void Chance(string source, string field, int value)
    {
        if (value is < 0 or > 100) Fail(source, field, value, "must be a percentage from 0 to 100");
    }

    private static void NotNegative(string source, string field, float value)
    {
        if (!(value >= 0f) || !float.IsFinite(value)) Fail(source, field, value, "must be a finite number of at least 0");
    }

    private static void Fail(string source, string field, float value, string rule) =>
        throw new InvalidDataException($"Weapon parameters '{source}': {field} is {value}; it {rule}.");
}
