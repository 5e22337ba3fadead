using Ragline.Engine.Core;
using Ragline.Engine.Physics;

namespace Ragline.Game.Combat;

/// <summary>Enemy 7's spear: never critical, its hit list emptied a step after each hit; plunges like the spear.</summary>
public class Weapon_Enemy7 : Weapon
{
    private static readonly HitRules Rules = new(true, HitListReset.NextStep, false, true, HitShake.HalfFromHolder);

    public Transform? holdPos2;
    public Template? Spear_Skill2;

    protected override void OnContact(Collision collision)
    {
        var p = ContactPointOf(collision);
        if (IsGroundStrike(collision, Fighting_Status.skill2)) StrikeGround(Spear_Skill2, p);
        ResolveHit(collision.Collider, p, Rules);
    }
}
