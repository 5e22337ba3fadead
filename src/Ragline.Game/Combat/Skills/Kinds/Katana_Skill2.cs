using Ragline.Engine.Physics;

namespace Ragline.Game.Combat;

/// <summary>The katana's cross slash: flies along its left axis through everyone in its way, burning them when the coat burns skills.</summary>
public class Katana_Skill2 : Weapon_Skill
{
    public override SkillTravel Travel => SkillTravel.Left;

    protected override bool BurnsVictims => true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Strike(other, force) == null) return;
        Shake((other.Transform.Position - CasterPosition) / 2f);
    }
}
