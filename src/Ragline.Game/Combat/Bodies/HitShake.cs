namespace Ragline.Game.Combat;

/// <summary>Which camera kick a weapon body gives on a hit at point p, O being its holder's main body.</summary>
public enum HitShake
{
    /// <summary>(p − O) / 2.</summary>
    HalfFromHolder,

    /// <summary>p − O.</summary>
    FromHolder,

    /// <summary>Half a unit from the weapon towards p.</summary>
    FromWeapon,
}
