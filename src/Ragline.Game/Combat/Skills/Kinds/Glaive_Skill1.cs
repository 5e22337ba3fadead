using Ragline.Engine.Physics;

namespace Ragline.Game.Combat;

/// <summary>The glaive's flying wave: forward through everyone in its way, each hit once, with the stored push.</summary>
public class Glaive_Skill1 : Weapon_Skill
{
    public override SkillTravel Travel => SkillTravel.Forward;

    protected override void OnTriggerEnter(Collider other) => Strike(other, force);
}
