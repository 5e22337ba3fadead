/*
 * Feeds each new collision to the inherited ResolveHit under one fixed rule set.
 */
using Ragline.Engine.Core;
using Ragline.Engine.Physics;

namespace Ragline.Game.Combat;

/// <summary>Enemy 10's sword: never critical, full camera kick.</summary>
public class Weapon_Enemy10 : Weapon
{
    /// <summary>
    /// With the critical roll off, IsCritical is not asked and critical stays false.
    /// </summary>
    private static readonly HitRules Rules = new(true, HitListReset.Cooldown, false, true, HitShake.FromHolder);

    public Transform? dauKiem;
    public Template? skill_Enemy10;

    protected override void OnContact(Collision collision) => ResolveHit(collision.Collider, ContactPointOf(collision), Rules);
}
