/*
 * Sends solid contacts and trigger entries to ResolveHit under separate rules; both share
 * listHitInfos, so a victim listed by one is skipped by the other until it empties.
 */
using Ragline.Engine.Core;
using Ragline.Engine.Physics;

namespace Ragline.Game.Combat;

/// <summary>Enemy 12's weapon: solid contacts hit without booking, trigger entries hit and book.</summary>
public class Weapon_Enemy12 : Weapon
{
    private static readonly HitRules ContactRules = new(true, HitListReset.Cooldown, false, false, HitShake.HalfFromHolder);
    /// <summary>
    /// CheckEnabled is off, so switched-off parts are hit too.
    /// </summary>
    private static readonly HitRules TriggerRules = new(false, HitListReset.Cooldown, false, true, HitShake.HalfFromHolder);

    public Template? skill_Enemy12;

    protected override void OnContact(Collision collision) => ResolveHit(collision.Collider, ContactPointOf(collision), ContactRules);

    /// <summary>
    /// A bare collider carries no contact point, so its position serves.
    /// </summary>
    protected override void OnTriggerEnter(Collider other) => ResolveHit(other, other.Transform.Position, TriggerRules);
}
