namespace Ragline.Game.Combat;

/// <summary>A harmless effect that removes itself after its lifetime.</summary>
public class Shield_Skill3 : Weapon_Skill
{
}
