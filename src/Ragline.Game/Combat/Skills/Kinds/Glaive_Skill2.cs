using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;

namespace Ragline.Game.Combat;

/// <summary>
/// The glaive's thrown head: flies forward and bursts on the first new victim it touches; touching the
/// ground only flashes.
/// </summary>
public class Glaive_Skill2 : Weapon_Skill
{
    /// <summary>Impact effect.</summary>
    public Template? noSkill2;

    public override SkillTravel Travel => SkillTravel.Forward;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (IsGround(collision.GameObject))
        {
            SpawnEffect(noSkill2, default);
            Impact();
            return;
        }

        if (Strike(collision.Collider, force) == null) return;
        SpawnEffect(noSkill2, default);
        Shake(VectorMath.Normalized(ContactPoint(collision) - Transform.Position) * 2f);
        Impact();
        Destroy(GameObject);
    }

    private void Impact() => Audio.SoundContronller.instane(World)?.PlayHit();
}
