namespace Ragline.Game.Combat;

/// <summary>The spear's plunge wave: runs forward along the ground, pushing with the caster's move at each hit.</summary>
public class Spear_Skill2 : ShockWave
{
    public override SkillTravel Travel => SkillTravel.Forward;
}
