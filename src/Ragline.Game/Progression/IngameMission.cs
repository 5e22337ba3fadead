using System.Globalization;

namespace Ragline.Game.Progression;

/// <summary>One goal of a level, held in memory for one battle; <see cref="IngameMissionController"/> makes and counts them.</summary>
public class IngameMission
{
    /// <summary>Position on the end screen, 1 to 3.</summary>
    public int missionOrder;

    public InGameMissionType type;

    public float CurrentProgress;

    /// <summary>The target; the play-time goal is stored negative and counts down from 0.</summary>
    public float Amount;

    /// <summary>Coins paid in full on a victory.</summary>
    public float Reward;

    /// <summary>The goal's number as the description shows it.</summary>
    public float Shown;

    public int IntType => (int)type;

    public bool IsCompleted => CurrentProgress >= Amount;

    public string Description => type switch
    {
        InGameMissionType.Victory => "Victory",
        InGameMissionType.TimePlay => $"Complete level ≤ {Number(Shown)} seconds",
        InGameMissionType.UseSkill => $"Use {Number(Shown)} skills",
        InGameMissionType.Move => $"Move {Number(Shown)}m",
        InGameMissionType.DealDamage => $"Deal {Number(Shown)} damages",
        InGameMissionType.VictoryHeal => $"Complete level with health ≥ {Number(Shown)}%",
        _ => "",
    };

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
