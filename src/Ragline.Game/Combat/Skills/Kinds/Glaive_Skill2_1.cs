using Ragline.Engine.Physics;

namespace Ragline.Game.Combat;

/// <summary>A forward wave that throws its victims away from itself.</summary>
public class Glaive_Skill2_1 : Weapon_Skill
{
    /// <summary>Push per unit of distance from the wave to the victim.</summary>
    public const float PushGain = 2000f;

    public override SkillTravel Travel => SkillTravel.Forward;

    protected override void OnTriggerEnter(Collider other) => Strike(other, (other.Transform.Position - Transform.Position) * PushGain);
}
