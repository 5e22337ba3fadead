using Ragline.Game.Combat;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The authored stat records of the weapon kinds, checked once on first use; the rows of
/// <see cref="WeaponKinds"/> name which kind has which. The sword's, spear's, mace's, katana's, hammer's, claw's, glaive's, blade's, axe's and shield's are tuned; the other player kinds take first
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

    private static readonly Lazy<WeaponParameter> ShieldRecord = new(() => Checked("Shield", new WeaponParameter
    {
        criticalChanceLevel1 = 5,
        criticalChanceLevel2 = 8,
        criticalChanceLevel3 = 12,
        levelWeaponIncreaseDamage = 1.5f,
        defaultForce = 1800f,
        // Blunt bashes that shove hard: a high one straight back, a low one that lifts; the thrown shield can
        // strike on its way out and again on its way back.
        baseDamageAttack1 = 16f,
        forceTypeAttack1 = ForceType.forward,
        forceAttack1 = 2000f,
        damageCooldownAttack1 = 0.4f,
        baseDamageAttack2 = 16f,
        forceTypeAttack2 = ForceType.up_forward,
        forceAttack2 = 1900f,
        damageCooldownAttack2 = 0.4f,
        baseDamageAttack3 = 22f,
        forceTypeAttack3 = ForceType.forward,
        forceAttack3 = 1800f,
        damageCooldownAttack3 = 0.5f,
        // The charge ploughs through; the vortex's blast is the one hit of skill 2; the spinning guard hits
        // every quarter second for six seconds.
        baseDamageSkill1 = 30f,
        conSumSkill1 = 40f,
        forceTypeSkill1 = ForceType.forward,
        forceSkill1 = 2600f,
        damageCooldownSkill1 = 0.5f,
        baseDamageSkill2 = 60f,
        conSumSkill2 = 60f,
        forceTypeSkill2 = ForceType.up,
        forceSkill2 = 3000f,
        damageCooldownSkill2 = 0.5f,
        baseDamageSkill3 = 12f,
        conSumSkill3 = 100f,
        forceTypeSkill3 = ForceType.forward,
        forceSkill3 = 1200f,
        damageCooldownSkill3 = 0.25f,
    }));

    private static readonly Lazy<WeaponParameter> Enemy2Record = new(() => Checked("Enemy 2 Shield", new WeaponParameter
    {
        levelWeaponIncreaseDamage = 1f,
        defaultForce = 1500f,
        // The shield bearer's two bashes: as hard as a brawler's punch, with more shove.
        baseDamageAttack1 = 10f,
        forceTypeAttack1 = ForceType.forward,
        forceAttack1 = 1600f,
        damageCooldownAttack1 = 0.5f,
        baseDamageAttack2 = 10f,
        forceTypeAttack2 = ForceType.up_forward,
        forceAttack2 = 1500f,
        damageCooldownAttack2 = 0.5f,
}));

    // The enemies' own weapons fight at level 1 and never roll a critical hit; their damage grows with the
    // level number through the stickman's bonus instead.

    // The spearman's chop and rising sweep.
    private static readonly Lazy<WeaponParameter> Enemy7Record = new(() => Checked("Enemy 7 Spear", new WeaponParameter
    {
        criticalChanceLevel1 = 0,
        criticalChanceLevel2 = 0,
        criticalChanceLevel3 = 0,
        defaultForce = 1200f,
        baseDamageAttack1 = 2.8f,
        forceTypeAttack1 = ForceType.forward,
        forceAttack1 = 800f,
        damageCooldownAttack1 = 0.4f,
        baseDamageAttack3 = 3.36f,
        forceTypeAttack3 = ForceType.up_forward,
        forceAttack3 = 900f,
        damageCooldownAttack3 = 0.4f,
    }));

    // The battle caster's overhead blow and its hammer from the sky (the shock wave carries skill 1's numbers).
    private static readonly Lazy<WeaponParameter> Enemy8Record = new(() => Checked("Enemy 8 Hammer", new WeaponParameter
    {
        criticalChanceLevel1 = 0,
        criticalChanceLevel2 = 0,
        criticalChanceLevel3 = 0,
        defaultForce = 1600f,
        baseDamageAttack1 = 1.68f,
        forceTypeAttack1 = ForceType.down_forward,
        forceAttack1 = 1100f,
        damageCooldownAttack1 = 0.5f,
        baseDamageSkill1 = 3.36f,
        forceTypeSkill1 = ForceType.up,
        forceSkill1 = 1200f,
        damageCooldownSkill1 = 0.5f,
    }));

    // The sorcerer's bolt; its skill revives and hurts nobody.
    private static readonly Lazy<WeaponParameter> Enemy9Record = new(() => Checked("Enemy 9 Staff", new WeaponParameter
    {
        criticalChanceLevel1 = 0,
        criticalChanceLevel2 = 0,
        criticalChanceLevel3 = 0,
        defaultForce = 1000f,
        baseDamageAttack1 = 1.68f,
        forceTypeAttack1 = ForceType.up_forward,
        forceAttack1 = 700f,
        damageCooldownAttack1 = 0.5f,
        baseDamageSkill1 = 0.56f,
    }));

    // The heavy's cleave and its flying slash.
    private static readonly Lazy<WeaponParameter> Enemy10Record = new(() => Checked("Enemy 10 Sword", new WeaponParameter
    {
        criticalChanceLevel1 = 0,
        criticalChanceLevel2 = 0,
        criticalChanceLevel3 = 0,
        defaultForce = 1500f,
        baseDamageAttack1 = 2.24f,
        forceTypeAttack1 = ForceType.down_forward,
        forceAttack1 = 1000f,
        damageCooldownAttack1 = 0.5f,
        baseDamageSkill1 = 3.36f,
        forceTypeSkill1 = ForceType.forward,
        forceSkill1 = 900f,
        damageCooldownSkill1 = 0.5f,
    }));

    // The warlock's jab and its lunge.
    private static readonly Lazy<WeaponParameter> Enemy11Record = new(() => Checked("Enemy 11 Fist", new WeaponParameter
    {
        criticalChanceLevel1 = 0,
        criticalChanceLevel2 = 0,
        criticalChanceLevel3 = 0,
        defaultForce = 1200f,
        baseDamageAttack1 = 1.68f,
        forceTypeAttack1 = ForceType.forward,
        forceAttack1 = 700f,
        damageCooldownAttack1 = 0.3f,
        baseDamageSkill1 = 3.36f,
        forceTypeSkill1 = ForceType.up_forward,
        forceSkill1 = 1100f,
        damageCooldownSkill1 = 0.5f,
    }));

    // The summoner's rain: each of the six blasts carries skill 1's damage; the blast's own fling does the throwing.
    private static readonly Lazy<WeaponParameter> Enemy12Record = new(() => Checked("Enemy 12 Sceptre", new WeaponParameter
    {
        criticalChanceLevel1 = 0,
        criticalChanceLevel2 = 0,
        criticalChanceLevel3 = 0,
        defaultForce = 1000f,
        baseDamageSkill1 = 2.8f,
        forceTypeSkill1 = ForceType.up,
        forceSkill1 = 0f,
        damageCooldownSkill1 = 0.5f,
    }));

    private static readonly Lazy<WeaponParameter> ClawRecord = new(() => Checked("Claw", new WeaponParameter
    {
        criticalChanceLevel1 = 15,
        criticalChanceLevel2 = 20,
        criticalChanceLevel3 = 25,
        levelWeaponIncreaseDamage = 1.5f,
        defaultForce = 1400f,
        // Two claws: each rake and jab can land twice, so each blow is light; the homing leap lands once, hard.
        baseDamageAttack1 = 11f,
        forceTypeAttack1 = ForceType.forward,
        forceAttack1 = 1300f,
        damageCooldownAttack1 = 0.3f,
        baseDamageAttack2 = 11f,
        forceTypeAttack2 = ForceType.up_forward,
        forceAttack2 = 1400f,
        damageCooldownAttack2 = 0.3f,
        baseDamageAttack3 = 24f,
        forceTypeAttack3 = ForceType.forward,
        forceAttack3 = 2100f,
        damageCooldownAttack3 = 0.4f,
        // The flurry hits again every fifth of a second; the pounce's three shock waves throw up; the drill's
        // charge carries its victims ahead.
        baseDamageSkill1 = 8f,
        conSumSkill1 = 40f,
        forceTypeSkill1 = ForceType.forward,
        forceSkill1 = 800f,
        damageCooldownSkill1 = 0.2f,
        baseDamageSkill2 = 26f,
        conSumSkill2 = 60f,
        forceTypeSkill2 = ForceType.up,
        forceSkill2 = 2200f,
        damageCooldownSkill2 = 0.5f,
        baseDamageSkill3 = 32f,
        conSumSkill3 = 100f,
        forceTypeSkill3 = ForceType.forward,
        forceSkill3 = 2600f,
        damageCooldownSkill3 = 0.3f,
    }));

    private static readonly Lazy<WeaponParameter> GlaiveRecord = new(() => Checked("Glaive", new WeaponParameter
    {
        criticalChanceLevel1 = 10,
        criticalChanceLevel2 = 15,
        criticalChanceLevel3 = 20,
        levelWeaponIncreaseDamage = 1.5f,
        defaultForce = 1700f,
        // Wide slow sweeps with the longest blade, and a chop that drives down.
        baseDamageAttack1 = 19f,
        forceTypeAttack1 = ForceType.forward,
        forceAttack1 = 1800f,
        damageCooldownAttack1 = 0.4f,
        baseDamageAttack2 = 19f,
        forceTypeAttack2 = ForceType.up_forward,
        forceAttack2 = 1800f,
        damageCooldownAttack2 = 0.4f,
        baseDamageAttack3 = 27f,
        forceTypeAttack3 = ForceType.down_forward,
        forceAttack3 = 2100f,
        damageCooldownAttack3 = 0.4f,
        // The charge's trail is many small blades, each striking once; the thrown wave strikes once, hard;
        // the whirl hits again every quarter second for five seconds.
        baseDamageSkill1 = 5f,
        conSumSkill1 = 45f,
        forceTypeSkill1 = ForceType.up_forward,
        forceSkill1 = 700f,
        damageCooldownSkill1 = 0.3f,
        baseDamageSkill2 = 40f,
        conSumSkill2 = 60f,
        forceTypeSkill2 = ForceType.forward,
        forceSkill2 = 2400f,
        damageCooldownSkill2 = 0.3f,
        baseDamageSkill3 = 11f,
        conSumSkill3 = 100f,
        forceTypeSkill3 = ForceType.forward,
        forceSkill3 = 1000f,
        damageCooldownSkill3 = 0.25f,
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

    /// <summary>The shield's record.</summary>
    public static WeaponParameter Shield => ShieldRecord.Value;

    /// <summary>Enemy 2's shield's record.</summary>
    public static WeaponParameter Enemy2 => Enemy2Record.Value;

    /// <summary>The records of the enemies' own weapons, kinds 7 to 12.</summary>
    public static WeaponParameter Enemy7 => Enemy7Record.Value;
    public static WeaponParameter Enemy8 => Enemy8Record.Value;
    public static WeaponParameter Enemy9 => Enemy9Record.Value;
    public static WeaponParameter Enemy10 => Enemy10Record.Value;
    public static WeaponParameter Enemy11 => Enemy11Record.Value;
    public static WeaponParameter Enemy12 => Enemy12Record.Value;

    /// <summary>The claw's record.</summary>
    public static WeaponParameter Claw => ClawRecord.Value;

    /// <summary>The glaive's record.</summary>
    public static WeaponParameter Glaive => GlaiveRecord.Value;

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
