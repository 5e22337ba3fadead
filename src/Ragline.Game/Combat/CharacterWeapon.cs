using Ragline.Engine.Core;

namespace Ragline.Game.Combat;

/// <summary>
/// A weapon user: spawns and swings one weapon body. Stand-in: records the death notice, the cancels and how
/// often it was switched on; the move sets are not built yet.
/// </summary>
public class CharacterWeapon : Component
{
    public int StickmanDieCalls { get; private set; }

    public int EnableCount { get; private set; }

    public int StopAllAttackCalls { get; private set; }

    /// <summary>Called by the health component when its stickman dies.</summary>
    public virtual void OnStickmanDie() => StickmanDieCalls++;

    /// <summary>Cancels whatever attack or skill runs (at revival and at the end of a battle).</summary>
    public virtual void StopAllAttack() => StopAllAttackCalls++;

    protected override void OnEnable() => EnableCount++;
}
