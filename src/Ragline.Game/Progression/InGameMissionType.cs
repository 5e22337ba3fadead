/*
 * Selects a battle goal's target formula, reward range and description text.
 */
namespace Ragline.Game.Progression;

/// <summary>Kinds of in-battle mission.</summary>
public enum InGameMissionType
{
    Victory = 0,
    TimePlay = 1,
    UseSkill = 2,
    Move = 3,
    DealDamage = 4,
    VictoryHeal = 5,
}
