using Ragline.Game.Combat;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The authored stat records of the weapon kinds, checked once on first use; the rows of
/// <see cref="WeaponKinds"/> name which kind has which. The sword's, spear's, mace's, katana's, hammer's, blade's and axe's are tuned; the other player kinds take first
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

    private static readonly Lazy<WeaponParameter> MaceRecord = new(() => Checked("Mace", new WeaponParameter
    {
        criticalChanceLevel1 = 8,
        criticalChanceLevel2 = 12,
        criticalChanceLevel3 = 16,
        levelWeaponIncreaseDamage = 1.5f,
        defaultForce = 1800f,
        // A smash that drives down and away, a rising blow that lifts, a leaping slam that throws up.
        baseDamageAttack1 = 18f,
        forceTypeAttack1 = ForceType.down_forward,
        forceAttack1 = 1900f,
        damageCooldownAttack1 = 0.4f,
        baseDamageAttack2 = 18f,
        forceTypeAttack2 = ForceType.up_forward,
        forceAttack2 = 1300f,
        damageCooldownAttack2 = 0.4f,
        baseDamageAttack3 = 26f,
        forceTypeAttack3 = ForceType.up,
        forceAttack3 = 2200f,
        damageCooldownAttack3 = 0.4f,
        // The spin hits again every quarter second; the smash stuns (its body's rule) and sends flying; the
        // windmill keeps pushing forward.
        baseDamageSkill1 = 14f,
        conSumSkill1 = 45f,
        forceTypeSkill1 = ForceType.up_forward,
        forceSkill1 = 1400f,
        damageCooldownSkill1 = 0.25f,
        baseDamageSkill2 = 38f,
        conSumSkill2 = 65f,
        forceTypeSkill2 = ForceType.up_forward,
        forceSkill2 = 2600f,
        damageCooldownSkill2 = 0.5f,
        baseDamageSkill3 = 16f,
        conSumSkill3 = 100f,
        forceTypeSkill3 = ForceType.forward,
        forceSkill3 = 1300f,
        damageCooldownSkill3 = 0.3f,
    }));

    private static readonly Lazy<WeaponParameter> HammerRecord = new(() => Checked("Hammer", new WeaponParameter
    {
        criticalChanceLevel1 = 5,
        criticalChanceLevel2 = 10,
        criticalChanceLevel3 = 15,
        levelWeaponIncreaseDamage = 1.5f,
        defaultForce = 2000f,
        // Slow heavy blows: down and away, up and away, and a leaping slam (which stuns, its body's rule).
        baseDamageAttack1 = 22f,
        forceTypeAttack1 = ForceType.down_forward,
        forceAttack1 = 2100f,
        damageCooldownAttack1 = 0.4f,
        baseDamageAttack2 = 22f,
        forceTypeAttack2 = ForceType.up_forward,
        forceAttack2 = 2100f,
        damageCooldownAttack2 = 0.4f,
        baseDamageAttack3 = 30f,
        forceTypeAttack3 = ForceType.up,
        forceAttack3 = 2400f,
        damageCooldownAttack3 = 0.4f,
        // The falling hammer's shock wave, the thrown hammer (out and back), the ground smash's shock wave.
        baseDamageSkill1 = 45f,
        conSumSkill1 = 50f,
        forceTypeSkill1 = ForceType.up,
        forceSkill1 = 2600f,
        damageCooldownSkill1 = 0.5f,
        baseDamageSkill2 = 30f,
        conSumSkill2 = 70f,
        forceTypeSkill2 = ForceType.up_forward,
        forceSkill2 = 2000f,
        damageCooldownSkill2 = 0.3f,
        baseDamageSkill3 = 40f,
        conSumSkill3 = 100f,
        forceTypeSkill3 = ForceType.up,
        forceSkill3 = 2400f,
        damageCooldownSkill3 = 0.5f,
    }));

    private static readonly Lazy<WeaponParameter> SpearRecord = new(() => Checked("Spear", new WeaponParameter
    {
        criticalChanceLevel1 = 10,
        criticalChanceLevel2 = 15,
        criticalChanceLevel3 = 20,
        levelWeaponIncreaseDamage = 1.5f,
        defaultForce = 1500f,
        // The longest reach and the lightest blows: a chop, a thrust that shoves, a sweep that lifts.
        baseDamageAttack1 = 14f,
        forceTypeAttack1 = ForceType.forward,
        forceAttack1 = 1600f,
        baseDamageAttack2 = 16f,
        forceTypeAttack2 = ForceType.forward,
        forceAttack2 = 1900f,
        baseDamageAttack3 = 22f,
        forceTypeAttack3 = ForceType.up_forward,
        forceAttack3 = 2000f,
        // The twirl hits every quarter second for three seconds (its blows stun); the plunge's wave carries skill 2.
        baseDamageSkill1 = 9f,
        conSumSkill1 = 40f,
        forceTypeSkill1 = ForceType.forward,
        forceSkill1 = 900f,
        damageCooldownSkill1 = 0.25f,
        baseDamageSkill2 = 30f,
        conSumSkill2 = 60f,
        forceTypeSkill2 = ForceType.up_forward,
        forceSkill2 = 2000f,
        baseDamageSkill3 = 40f,
        conSumSkill3 = 100f,
        forceTypeSkill3 = ForceType.forward,
        forceSkill3 = 2600f,
        damageCooldownSkill3 = 0.4f,
    }));

    private static readonly Lazy<WeaponParameter> KatanaRecord = new(() => Checked("Katana", new WeaponParameter
    {
        criticalChanceLevel1 = 15,
        criticalChanceLevel2 = 20,
        criticalChanceLevel3 = 25,
        levelWeaponIncreaseDamage = 1.5f,
        defaultForce = 1500f,
        // Quick light cuts with the best criticals; the dash-slash carries through.
        baseDamageAttack1 = 13f,
        forceTypeAttack1 = ForceType.forward,
        forceAttack1 = 1500f,
        baseDamageAttack2 = 13f,
        forceTypeAttack2 = ForceType.up_forward,
        forceAttack2 = 1500f,
        baseDamageAttack3 = 22f,
        forceTypeAttack3 = ForceType.forward,
        forceAttack3 = 2200f,
        // One flying slash, two flying slashes, a whirlwind hitting every fifth of a second.
        baseDamageSkill1 = 32f,
        conSumSkill1 = 40f,
        forceTypeSkill1 = ForceType.forward,
        forceSkill1 = 1800f,
        baseDamageSkill2 = 24f,
        conSumSkill2 = 60f,
        forceTypeSkill2 = ForceType.up_forward,
        forceSkill2 = 1600f,
        baseDamageSkill3 = 10f,
        conSumSkill3 = 100f,
        forceTypeSkill3 = ForceType.forward,
        forceSkill3 = 900f,
        damageCooldownSkill3 = 0.2f,
    }));

    private static readonly Lazy<WeaponParameter> BladeRecord = new(() => Checked("Blade", new WeaponParameter
    {
        criticalChanceLevel1 = 12,
        criticalChanceLevel2 = 18,
        criticalChanceLevel3 = 24,
        levelWeaponIncreaseDamage = 1.5f,
        defaultForce = 1500f,
        // A heavy cut that drives down, a sweep all round that shoves, a leaping cleave that lifts (it stuns, its body's rule).
        baseDamageAttack1 = 19f,
        forceTypeAttack1 = ForceType.down_forward,
        forceAttack1 = 1700f,
        damageCooldownAttack1 = 0.35f,
        baseDamageAttack2 = 16f,
        forceTypeAttack2 = ForceType.forward,
        forceAttack2 = 1800f,
        damageCooldownAttack2 = 0.35f,
        baseDamageAttack3 = 26f,
        forceTypeAttack3 = ForceType.up_forward,
        forceAttack3 = 1900f,
        damageCooldownAttack3 = 0.4f,
        // The skills are buffs and strike nothing themselves: the stance toggle is cheap, the two boosts dearer.
        conSumSkill1 = 30f,
        conSumSkill2 = 60f,
        conSumSkill3 = 100f,
    }));

    private static readonly Lazy<WeaponParameter> AxeRecord = new(() => Checked("Axe", new WeaponParameter
    {
        criticalChanceLevel1 = 8,
        criticalChanceLevel2 = 12,
        criticalChanceLevel3 = 18,
        levelWeaponIncreaseDamage = 1.5f,
        defaultForce = 1800f,
        // Slow heavy chops that shove, a leaping chop that throws up and away, a spin that shoves every third of a second.
        // The chops come down on heads first, so they push less than the mace's: harder, a struck head flew off its
        // chest (and a push down drove a struck hip into its own legs).
        baseDamageAttack1 = 23f,
        forceTypeAttack1 = ForceType.forward,
        forceAttack1 = 1300f,
        damageCooldownAttack1 = 0.4f,
        baseDamageAttack2 = 24f,
        forceTypeAttack2 = ForceType.up_forward,
        forceAttack2 = 1300f,
        damageCooldownAttack2 = 0.4f,
        baseDamageAttack3 = 12f,
        forceTypeAttack3 = ForceType.forward,
        forceAttack3 = 900f,
        damageCooldownAttack3 = 0.33f,
        // Two lunging chops (the first stuns, its body's rule), a five-second whirl; the flight strikes for its own fixed damage.
        baseDamageSkill1 = 36f,
        conSumSkill1 = 45f,
        forceTypeSkill1 = ForceType.up_forward,
        forceSkill1 = 2300f,
        damageCooldownSkill1 = 0.35f,
        baseDamageSkill2 = 13f,
        conSumSkill2 = 65f,
        forceTypeSkill2 = ForceType.forward,
        forceSkill2 = 1300f,
        damageCooldownSkill2 = 0.3f,
        baseDamageSkill3 = 200f,
        conSumSkill3 = 100f,
        forceTypeSkill3 = ForceType.up,
        forceSkill3 = 1000f,
    }));

    private static readonly Lazy<WeaponParameter> DefaultRecord = new(() => Checked("Default", new WeaponParameter()));

    /// <summary>The sword's record.</summary>
    public static WeaponParameter Sword => SwordRecord.Value;

    /// <summary>The mace's record.</summary>
    public static WeaponParameter Mace => MaceRecord.Value;

    /// <summary>The hammer's record.</summary>
    public static WeaponParameter Hammer => HammerRecord.Value;

    /// <summary>The spear's record.</summary>
    public static WeaponParameter Spear => SpearRecord.Value;

    /// <summary>The katana's record.</summary>
    public static WeaponParameter Katana => KatanaRecord.Value;

    /// <summary>The blade's record.</summary>
    public static WeaponParameter Blade => BladeRecord.Value;

    /// <summary>The axe's record.</summary>
    public static WeaponParameter Axe => AxeRecord.Value;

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
