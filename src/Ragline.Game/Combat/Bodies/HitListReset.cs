namespace Ragline.Game.Combat;

/// <summary>When a weapon body's recent-victim list is emptied after a hit.</summary>
public enum HitListReset
{
    /// <summary>After the holder's re-hit delay, started when the victim is listed.</summary>
    Cooldown,

    /// <summary>One physics step after the hit is booked; the contact suppression alone spaces hits.</summary>
    NextStep,

    /// <summary>The list is neither checked nor filled.</summary>
    Unused,
}
