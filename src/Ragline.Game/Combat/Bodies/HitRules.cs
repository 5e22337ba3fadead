namespace Ragline.Game.Combat;

/// <summary>
/// How one weapon kind's contact (or trigger entry) differs from the common hit pipeline. <c>Stuns</c> off: the
/// kind's stun is not given on this kind of contact.
/// </summary>
public readonly record struct HitRules(
    bool CheckEnabled,
    HitListReset Reset,
    bool RollCritical,
    bool ReportDamage,
    HitShake Shake,
    bool ShakeTwice = false,
    bool Stuns = true)
{
    /// <summary>The rules most player weapons follow.</summary>
    public static readonly HitRules Standard = new(true, HitListReset.Cooldown, true, true, HitShake.HalfFromHolder);
}
