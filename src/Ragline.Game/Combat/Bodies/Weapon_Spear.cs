using Ragline.Engine.Core;
using Ragline.Engine.Physics;

namespace Ragline.Game.Combat;

/// <summary>The spear's body; skill 1 stuns for a second, the plunge of skill 2 raises a shock wave where it lands.</summary>
public class Weapon_Spear : Weapon
{
    public Transform? holdPos2;
    public Template? Spear_Skill2;

    protected override float StunOnHit() => charWeapon is { canPlaySkill1: true } ? 1f : 0f;

    protected override void OnContact(Collision collision)
    {
        var p = ContactPointOf(collision);
        if (IsGroundStrike(collision, Fighting_Status.skill2)) StrikeGround(Spear_Skill2, p);
        ResolveHit(collision.Collider, p, HitRules.Standard);
    }
}
