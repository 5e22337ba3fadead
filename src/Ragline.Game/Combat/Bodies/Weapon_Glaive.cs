/*
 * Passes each solid contact to the inherited ResolveHit at its contact point under the standard
 * rules, adding no stun or ground strike.
 */
using Ragline.Engine.Core;
using Ragline.Engine.Physics;

namespace Ragline.Game.Combat;

/// <summary>The glaive's body.</summary>
public class Weapon_Glaive : Weapon
{
    public Transform? tayTraiPos;
    public Transform? ngonGiao;
    public Template? glaive_Skill1;
    public Template? glaive_Skill2;

    protected override void OnContact(Collision collision) => ResolveHit(collision.Collider, ContactPointOf(collision), HitRules.Standard);
}
