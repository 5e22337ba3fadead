using Ragline.Engine.Physics;

namespace Ragline.Game.Combat;

/// <summary>The mace's body; skill 2 stuns for three seconds.</summary>
public class Weapon_Mace : Weapon
{
    protected override float StunOnHit() => charWeapon is { canPlaySkill2: true } ? 3f : 0f;

    protected override void OnContact(Collision collision) => ResolveHit(collision.Collider, ContactPointOf(collision), HitRules.Standard);
}
