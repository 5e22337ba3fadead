using System.Collections;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Timing;

namespace Ragline.Game.Combat;

/// <summary>A claw; its skill-2 dive raises three growing shock waves marching away from the holder.</summary>
public class Weapon_Claw : Weapon
{
    /// <summary>Seconds between the three shock waves.</summary>
    public const float WaveInterval = 0.5f;

    public Vector3 tounchGroundPoint;
    public Template? claw_Skill3;

    protected override void OnContact(Collision collision)
    {
        var p = ContactPointOf(collision);
        StrikeIfArmed(collision, p);
        ResolveHit(collision.Collider, p, HitRules.Standard);
    }

    /// <summary>A claw already resting on the ground when the dive arms it strikes there too.</summary>
    protected override void OnCollisionStay(Collision collision) => StrikeIfArmed(collision, ContactPointOf(collision));

    private void StrikeIfArmed(Collision collision, Vector3 p)
    {
        if (!IsGroundStrike(collision, Fighting_Status.skill2)) return;
        tounchGroundPoint = p;
        StartCoroutine(spawnSkill2());
        canSpawnSkill = false;
    }

    private IEnumerator spawnSkill2()
    {
        var holderZ = owner != null ? owner.MainPosition.Z : Transform.Position.Z;
        var s = MathF.Sign(Transform.Position.Z - holderZ);
        if (s == 0) s = 1;
        SpawnSkill(claw_Skill3, tounchGroundPoint, Vector3.Zero, charWeapon, owner);
        yield return new WaitForSeconds(WaveInterval);
        SpawnSkill(claw_Skill3, tounchGroundPoint + new Vector3(0f, 0f, 2f * s), Vector3.Zero, charWeapon, owner)?.SetRadius(1.5f);
        yield return new WaitForSeconds(WaveInterval);
        SpawnSkill(claw_Skill3, tounchGroundPoint + new Vector3(0f, 0f, 4f * s), Vector3.Zero, charWeapon, owner)?.SetRadius(2f);
    }
}
