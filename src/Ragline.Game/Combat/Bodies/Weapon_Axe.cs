using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;

namespace Ragline.Game.Combat;

/// <summary>The axe's body; skill 1 stuns for a second.</summary>
public class Weapon_Axe : Weapon
{
    public TrailRenderer? trail;

    protected override float StunOnHit() => charWeapon is { canPlaySkill1: true } ? 1f : 0f;

    protected override void OnContact(Collision collision) => ResolveHit(collision.Collider, ContactPointOf(collision), HitRules.Standard);

    // The spin about the vertical passes through bodies as a trigger: its flat shape, turned through the depth
    // axis, flips end for end in the plane twice a turn, and as a solid it threw whoever it flipped into.
    protected override void OnTriggerEnter(Collider other) => ResolveHit(other, other.Transform.Position, HitRules.Standard);
}
