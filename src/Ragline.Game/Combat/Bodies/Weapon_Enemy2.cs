using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Combat;

/// <summary>Enemy 2's shield; it kicks the camera half a unit along the blow. Played by the shield's move set.</summary>
public class Weapon_Enemy2 : Weapon, IShieldBody
{
    private static readonly HitRules Rules = HitRules.Standard with { Shake = HitShake.FromWeapon };

    public Template? Shield_Skill2;

    /// <summary>The strap the left hand holds; the body's own drawing, not a field of the design's.</summary>
    public Transform? leftHandHoldPosition;

    public Vector3Tween? tweenRotation;

    Transform? IShieldBody.leftHandHoldPosition => leftHandHoldPosition;
    Vector3Tween? IShieldBody.tweenRotation => tweenRotation;
    Template? IShieldBody.Shield_Skill2 => Shield_Skill2;

    protected override void OnContact(Collision collision) => ResolveHit(collision.Collider, ContactPointOf(collision), Rules);
}
