/*
 * Plain ordinals held one per outfit, not flags: 3 isn't BurnAround plus DecreaseMoveSpeed.
 */
namespace Ragline.Game.Progression;

/// <summary>A coat's special feature.</summary>
public enum Extra_Feature
{
    None = 0,
    BurnAround = 1,
    DecreaseMoveSpeed = 2,
    DecreaseMoveSpeedAndExtraPara = 3,
    BurnSkill = 4,
    BurnSkillAndRestorePow = 5,
    Imortal = 6,
}
