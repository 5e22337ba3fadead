using Ragline.Engine.Core;
using Ragline.Engine.Physics;

namespace Ragline.Game.Combat;

/// <summary>The blade's body; attack 3 stuns for three seconds.</summary>
public class Weapon_Blade : Weapon
{
    /// <summary>The stance's smoke round the blade: drawn shapes that drift, shown while the stance is on.</summary>
    public GameObject? smokeSkill1;

    protected override float StunOnHit() => charWeapon is { canPlayAttack3: true } ? 3f : 0f;

    protected override void OnContact(Collision collision) => ResolveHit(collision.Collider, ContactPointOf(collision), HitRules.Standard);

    // The sweep about the vertical passes through bodies as a trigger: its flat shape, turned through the depth
    // axis, flips end for end in the plane twice a turn, and as a solid it threw whoever it flipped into.
    protected override void OnTriggerEnter(Collider other) => ResolveHit(other, other.Transform.Position, HitRules.Standard);
}
