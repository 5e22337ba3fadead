namespace Ragline.Game.Combat;

/// <summary>The numbers of one attack or skill of a <see cref="WeaponParameter"/> record.</summary>
public readonly record struct WeaponAction(
    float BaseDamage, ForceType ForceType, float Force, float StunDuration, float DamageCooldown, float Cost);
