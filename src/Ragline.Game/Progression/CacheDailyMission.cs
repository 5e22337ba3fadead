namespace Ragline.Game.Progression;

/// <summary>One kind's tally of daily-mission events during a battle.</summary>
public sealed class CacheDailyMission(MissionType type)
{
    public readonly MissionType type = type;

    public float amount;
}
