using Ragline.Engine.Core;
using Ragline.Engine.Physics;

namespace Ragline.Game.Combat;

/// <summary>Enemy 2's shield; it kicks the camera half a unit along the blow.</summary>
public class Weapon_Enemy2 : Weapon
{
    private static readonly HitRules Rules = HitRules.Standard with { Shake = HitShake.FromWeapon };

    public Template? Shield_Skill2;

    protected override void OnContact(Collision collision) => ResolveHit(collision.Collider, ContactPointOf(collision), Rules);
}
