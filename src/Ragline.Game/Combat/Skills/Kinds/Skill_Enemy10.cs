using Ragline.Engine.Core;
using Ragline.Engine.Physics;

namespace Ragline.Game.Combat;

/// <summary>Enemy 10's flying slash: flies forward, bursts on the first new victim and only flashes where it grazes the ground.</summary>
public class Skill_Enemy10 : Weapon_Skill
{
    private static readonly System.Numerics.Vector3 EffectTurn = new(0f, 90f, 0f);

    /// <summary>Impact effect.</summary>
    public Template? noSkill;

    public override SkillTravel Travel => SkillTravel.Forward;

    protected override void OnActivated()
    {
        if (owner != null) SetLayer(owner.layerInteractGroundSkill);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (IsGround(collision.GameObject))
        {
            SpawnEffect(noSkill, EffectTurn);
            return;
        }

        if (Strike(collision.Collider, force) == null) return;
        SpawnEffect(noSkill, EffectTurn);
        Destroy(GameObject);
    }
}
