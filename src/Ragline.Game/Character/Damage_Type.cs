namespace Ragline.Game.Character;

/// <summary>Kind of a hit; stored as a 32-bit integer.</summary>
public enum Damage_Type
{
    /// <summary>Basic attacks, punches, falls onto a kill edge, arena hazards.</summary>
    physical_damage = 0,

    /// <summary>Skill objects and projectiles, and weapon hits made during a skill.</summary>
    magic_damage = 1,

    /// <summary>Reserved: burning removes health directly and never passes this kind.</summary>
    burn_damage = 2,

    /// <summary>Damage returned to an attacker by the victim's counter bonuses; it never counters back.</summary>
    counter_damage = 3,
}
