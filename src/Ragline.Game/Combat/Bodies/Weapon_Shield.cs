/*
 * Feeds solid contacts and trigger entries into the same inherited ResolveHit under different
 * rules. A trigger entry carries no contact point, so the other collider's own position is passed
 * instead.
 */
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Combat;

/// <summary>The shield's body; as a trigger it hits every part that enters, the contact suppression spacing the hits.</summary>
public class Weapon_Shield : Weapon, IShieldBody
{
    /// <summary>
    /// Copied from the standard rules, so a change there also reaches trigger hits, except in
    /// CheckEnabled and Reset.
    /// </summary>
    private static readonly HitRules TriggerRules = HitRules.Standard with { CheckEnabled = false, Reset = HitListReset.NextStep };

    public Transform? leftHandHoldPosition;
    public Vector3Tween? tweenRotation;
    public Template? Shield_Skill2;

    /// <summary>
    /// Fields cannot implement interface members, so these forward the current values, null while
    /// unset.
    /// </summary>
    Transform? IShieldBody.leftHandHoldPosition => leftHandHoldPosition;
    Vector3Tween? IShieldBody.tweenRotation => tweenRotation;
    Template? IShieldBody.Shield_Skill2 => Shield_Skill2;

    protected override void OnContact(Collision collision) => ResolveHit(collision.Collider, ContactPointOf(collision), HitRules.Standard);

    protected override void OnTriggerEnter(Collider other) => ResolveHit(other, other.Transform.Position, TriggerRules);
}
