using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Combat;

/// <summary>
/// The hammer's body. Its solid contact in attack 3 stuns for a second; striking the ground in skill 3 raises the shock wave;
/// while it flies back as a trigger in skill 2 it hits every stickman it passes, the contact suppression
/// spacing the hits.
/// </summary>
public class Weapon_Hammer : Weapon
{
    private static readonly HitRules TriggerRules = HitRules.Standard with { Reset = HitListReset.NextStep, Stuns = false };

    public Vector3Tween? tweenScale;
    public Template? Hammer_Skill1;
    public Template? Hammer_Skill2;
    public Template? Hammer_Skill3;

    protected override float StunOnHit() => charWeapon is { canPlayAttack3: true } ? 1f : 0f;

    protected override void OnContact(Collision collision)
    {
        var p = ContactPointOf(collision);
        if (IsGroundStrike(collision, Fighting_Status.skill3)) StrikeGround(Hammer_Skill3, p);
        ResolveHit(collision.Collider, p, HitRules.Standard);
    }

    // Only the solid contact stuns: attack 3 can be queued while the hammer flies back as a trigger.
    protected override void OnTriggerEnter(Collider other) => ResolveHit(other, other.Transform.Position, TriggerRules);
}
