using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;

namespace Ragline.Game.Combat;

/// <summary>The axe's body; skill 1 stuns for a second.</summary>
public class Weapon_Axe : Weapon
{
    public TrailRenderer? trail;

    protected override float StunOnHit() => charWeapon is { canPlaySkill1: true } ? 1f : 0f;

    protected override void OnContact(Collision collision) => ResolveHit(collision.Collider, ContactPointOf(collision), HitRules.Standard);
}
