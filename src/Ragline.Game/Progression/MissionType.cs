/*
 * Saved as a number per daily slot, so renumbering would change stored missions.
 */
namespace Ragline.Game.Progression;

/// <summary>Kinds of daily mission.</summary>
public enum MissionType
{
    Kill = 0,
    Online = 1,
    UseSkill = 2,
    KillEnemyBySkill = 3,
    OpenChest = 4,
    Upgrade = 5,
    Complete = 6,
    CompleteTime = 7,
}
