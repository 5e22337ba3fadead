namespace Ragline.Game.Combat;

/// <summary>How one weapon kind's contact (or trigger entry) differs from the common hit pipeline.</summary>
public readonly record struct HitRules(
    bool CheckEnabled,
    HitListReset Reset,
    bool RollCritical,
    bool ReportDamage,
    HitShake Shake,
    bool ShakeTwice = false)
{
    /// <summary>The rules most player weapons follow.</summary>
    public static readonly HitRules Standard = new(true, HitListReset.Cooldown, true, true, HitShake.HalfFromHolder);
}
