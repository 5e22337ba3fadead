using Ragline.Game.Combat;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The authored stat records of the weapon kinds, checked once on first use; the rows of
/// <see cref="WeaponKinds"/> name which kind has which. The sword's are tuned; the other player kinds take first
/// numbers from <see cref="WeaponParameterTable"/> until their move sets are built. Damages are against stickmen of
/// 100 health; forces are knock-back magnitudes, half of which pushes the struck part as an impulse. The sword's
/// carry a standing stickman struck on the chest or hip one to two body heights away, and its chain of three fells
/// a first-level brawler (half health).
/// </summary>
public static class WeaponParameters
{
    private static readonly Lazy<WeaponParameter> SwordRecord = new(() => Checked("Sword", new WeaponParameter
    {
        criticalChanceLevel1 = 10,
        criticalChanceLevel2 = 15,
        criticalChanceLevel3 = 20,
        levelWeaponIncreaseDamage = 1.5f,
        defaultForce = 1500f,
        // A quick overhead cut, a rising cut that lifts, a running thrust that shoves.
        baseDamageAttack1 = 20f,
        forceTypeAttack1 = ForceType.forward,
        forceAttack1 = 1700f,
        damageCooldownAttack1 = 0.3f,
        baseDamageAttack2 = 20f,
        forceTypeAttack2 = ForceType.up_forward,
        forceAttack2 = 1600f,
        damageCooldownAttack2 = 0.3f,
        baseDamageAttack3 = 29f,
        forceTypeAttack3 = ForceType.forward,
        forceAttack3 = 2000f,
        damageCooldownAttack3 = 0.3f,
        // Lunge, spin and whirlwind; the whirlwind hits again every quarter second.
        baseDamageSkill1 = 47f,
        conSumSkill1 = 40f,
        forceTypeSkill1 = ForceType.up_forward,
        forceSkill1 = 2500f,
        damageCooldownSkill1 = 0.3f,
        baseDamageSkill2 = 37f,
        conSumSkill2 = 60f,
        forceTypeSkill2 = ForceType.up,
        forceSkill2 = 1500f,
        damageCooldownSkill2 = 0.3f,
        baseDamageSkill3 = 16f,
        conSumSkill3 = 100f,
        forceTypeSkill3 = ForceType.forward,
        forceSkill3 = 1000f,
        damageCooldownSkill3 = 0.25f,
    }));

    private static readonly Lazy<WeaponParameter> DefaultRecord = new(() => Checked("Default", new WeaponParameter()));

    /// <summary>The sword's record.</summary>
    public static WeaponParameter Sword => SwordRecord.Value;

    /// <summary>The defaults, for kinds not yet tuned.</summary>
    public static WeaponParameter Default => DefaultRecord.Value;

    /// <summary>The record that <see cref="WeaponParameterTable"/> holds for kind <paramref name="kind"/>; the defaults when it has none.</summary>
    public static WeaponParameter Authored(string kind) => WeaponParameterTable.Shipped.For(kind) ?? Default;

    /// <summary>The record of weapon order <paramref name="weaponOrder"/>'s kind; the defaults for an order with no kind.</summary>
    public static WeaponParameter ForOrder(int weaponOrder) => WeaponKinds.ForOrder(weaponOrder)?.Parameter ?? Default;

    private static WeaponParameter Checked(string name, WeaponParameter record)
    {
        record.Validate(name);
        return record;
    }
}
