using Ragline.Engine.Physics;

namespace Ragline.Game.Combat;

/// <summary>
/// The katana's flying slash: flies along its left axis and ends in the first new victim it touches, burning
/// it when the caster's coat burns skills. Touching anything else leaves it flying.
/// </summary>
public class Katana_Skill1 : Weapon_Skill
{
    public override SkillTravel Travel => SkillTravel.Left;

    protected override bool BurnsVictims => true;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Strike(collision.Collider, force) == null) return;
        Shake(ContactPoint(collision) - CasterPosition);
        Destroy(GameObject);
    }
}
