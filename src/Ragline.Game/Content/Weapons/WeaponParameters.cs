using Ragline.Game.Combat;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The stat records of the weapon kinds, every one read from its row of <see cref="WeaponParameterTable"/>
/// (one row per row of <see cref="WeaponKinds"/>, by name). Damages are against stickmen of 100 health; forces
/// are knock-back magnitudes, half of which pushes the struck part as an impulse. The sword's carry a standing
/// stickman struck on the chest or hip one to two body heights away, and its chain of three fells a first-level
/// brawler (half health).
/// <para>What the rows' numbers are for:</para>
/// <list type="bullet">
/// <item>Sword: a quick overhead cut, a rising cut that lifts, a running thrust that shoves; lunge, spin, and a whirlwind that hits again every quarter second.</item>
/// <item>Spear: the longest reach and the lightest blows (a chop, a thrust that shoves, a sweep that lifts); the twirl hits every quarter second for three seconds (its blows stun); the plunge's wave carries skill 2.</item>
/// <item>Mace: a smash down and away, a rising blow, a leaping slam that throws up; the spin hits every quarter second, the smash stuns (its body's rule) and sends flying, the windmill keeps pushing forward.</item>
/// <item>Katana: quick light cuts with the best criticals, a dash-slash that carries through; one flying slash, two flying slashes, a whirlwind hitting every fifth of a second.</item>
/// <item>Hammer: slow heavy blows, the leaping slam stuns (its body's rule); the falling hammer's shock wave, the thrown hammer (out and back), the ground smash's shock wave.</item>
/// <item>Claw: two claws, so each rake and jab can land twice and each blow is light; the homing leap lands once, hard; the flurry hits every fifth of a second, the pounce's three shock waves throw up, the drill's charge carries its victims ahead.</item>
/// <item>Shield: blunt bashes that shove hard; the thrown shield can strike on its way out and again on its way back; the charge ploughs through, the vortex's blast is skill 2's one hit, the spinning guard hits every quarter second for six seconds.</item>
/// <item>Glaive: wide slow sweeps and a chop that drives down; the charge's trail is many small blades, each striking once; the thrown wave strikes once, hard; the whirl hits every quarter second for five seconds.</item>
/// <item>Blade: a heavy cut down, a sweep all round, a leaping cleave that lifts (it stuns, its body's rule); the skills are buffs that strike nothing: the stance toggle cheap, the two boosts dearer.</item>
/// <item>Axe: chops that come down on heads first, so they push less than the mace's (harder, a struck head flew off its chest, and a push down drove a struck hip into its own legs); a spin that shoves every third of a second; two lunging chops (the first stuns, its body's rule), a five-second whirl; the flight strikes for its own fixed damage.</item>
/// <item>The enemies' own weapons fight at level 1 and never roll a critical hit; their damage grows with the level number through the stickman's bonus instead. The battle caster's and the heavy's skill 1 is their hammer from the sky's shock wave and flying slash; the sorcerer's skill revives and hurts nobody; the summoner's six blasts each carry skill 1's damage, and the blast's own fling does the throwing.</item>
/// </list>
/// </summary>
public static class WeaponParameters
{
    private static readonly Lazy<WeaponParameter> DefaultRecord = new(() =>
    {
        var record = new WeaponParameter();
        record.Validate("Default");
        return record;
    });

    /// <summary>The sword's record.</summary>
    public static WeaponParameter Sword => Row("Sword");

    /// <summary>The mace's record.</summary>
    public static WeaponParameter Mace => Row("Mace");

    /// <summary>The hammer's record.</summary>
    public static WeaponParameter Hammer => Row("Hammer");

    /// <summary>The spear's record.</summary>
    public static WeaponParameter Spear => Row("Spear");

    /// <summary>The katana's record.</summary>
    public static WeaponParameter Katana => Row("Katana");

    /// <summary>The shield's record.</summary>
    public static WeaponParameter Shield => Row("Shield");

    /// <summary>The claw's record.</summary>
    public static WeaponParameter Claw => Row("Claw");

    /// <summary>The glaive's record.</summary>
    public static WeaponParameter Glaive => Row("Glaive");

    /// <summary>The blade's record.</summary>
    public static WeaponParameter Blade => Row("Blade");

    /// <summary>The axe's record.</summary>
    public static WeaponParameter Axe => Row("Axe");

    /// <summary>Enemy 2's shield's record.</summary>
    public static WeaponParameter Enemy2 => Row("Enemy 2 Shield");

    /// <summary>The records of the enemies' own weapons, kinds 7 to 12.</summary>
    public static WeaponParameter Enemy7 => Row("Enemy 7 Spear");
    public static WeaponParameter Enemy8 => Row("Enemy 8 Hammer");
    public static WeaponParameter Enemy9 => Row("Enemy 9 Staff");
    public static WeaponParameter Enemy10 => Row("Enemy 10 Sword");
    public static WeaponParameter Enemy11 => Row("Enemy 11 Fist");
    public static WeaponParameter Enemy12 => Row("Enemy 12 Sceptre");

    /// <summary>The defaults, for an order with no kind.</summary>
    public static WeaponParameter Default => DefaultRecord.Value;

    /// <summary>The record of weapon order <paramref name="weaponOrder"/>'s kind; the defaults for an order with no kind.</summary>
    public static WeaponParameter ForOrder(int weaponOrder) => WeaponKinds.ForOrder(weaponOrder)?.Parameter ?? Default;

    /// <summary>The row of a kind that must have one; a table without it is a broken data file, not a default.</summary>
    private static WeaponParameter Row(string kind) => WeaponParameterTable.Shipped.Require(kind);
}
