using Ragline.Engine.Core;
using Ragline.Game.Match;

namespace Ragline.Game.Progression;

/// <summary>
/// The three goals of the level being played: always a victory, then two other kinds drawn without repeats.
/// Targets and rewards grow with the level; nothing is saved, and a level load draws them afresh.
/// </summary>
public class IngameMissionController : Component
{
    public const int MissionCount = 3;

    private static readonly InGameMissionType[] Drawable =
    [
        InGameMissionType.TimePlay, InGameMissionType.UseSkill, InGameMissionType.Move,
        InGameMissionType.DealDamage, InGameMissionType.VictoryHeal,
    ];

    private readonly List<InGameMissionType> _pool = new(Drawable.Length);

    public List<IngameMission> ingameMissions = new();

    /// <summary>Level the missions were drawn for; 0 before the first draw.</summary>
    public int Level { get; private set; }

    /// <summary>True once the end screen has paid this draw's rewards, so a second showing pays nothing more.</summary>
    public bool RewardsPaid { get; set; }

    /// <summary>Draws the missions of the battle manager's current level (level 1 without one).</summary>
    public void AddMission() => AddMission(Math.Max(1, StickmanLamChoVui.instance(World)?.currentMapOrder ?? 1));

    /// <summary>Draws the three missions of level <paramref name="level"/> (1-based).</summary>
    public void AddMission(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        Level = level;
        RewardsPaid = false;
        ingameMissions.Clear();
        _pool.Clear();
        _pool.AddRange(Drawable);
        ingameMissions.Add(Create(1, InGameMissionType.Victory, level));
        for (var order = 2; order <= MissionCount; order++)
        {
            var pick = Random.Range(0, _pool.Count - 1);
            ingameMissions.Add(Create(order, _pool[pick], level));
            _pool.RemoveAt(pick);
        }
    }

    /// <summary>Adds <paramref name="value"/> to the first mission of <paramref name="type"/>, if the level has one.</summary>
    public void AddMissionProgress(InGameMissionType type, float value)
    {
        var mission = Find(type);
        if (mission != null) mission.CurrentProgress += value;
    }

    public void SetMissionProgress(InGameMissionType type, float value)
    {
        var mission = Find(type);
        if (mission != null) mission.CurrentProgress = value;
    }

    public IngameMission? Find(InGameMissionType type)
    {
        foreach (var mission in ingameMissions)
        {
            if (mission.type == type) return mission;
        }

        return null;
    }

    /// <summary>The reward multiplier of a level: 1.05 to the level's power in single precision, to the nearest whole number, halves to even.</summary>
    public static int RewardMultiplier(int level) => (int)MathF.Round(MathF.Pow(1.05f, level));

    /// <summary>The goal and its displayed number for <paramref name="type"/> on <paramref name="level"/>.</summary>
    public static (float Amount, float Shown) Target(InGameMissionType type, int level) => type switch
    {
        InGameMissionType.Victory => (1f, 1f),
        InGameMissionType.TimePlay => (-(6f * level + 120f), 6f * level + 120f),
        InGameMissionType.UseSkill => Same(MathF.Round(level * 0.5f) + 3f),
        InGameMissionType.Move => Same(5f * level + 20f),
        InGameMissionType.DealDamage => Same(400f * level + 1000f),
        InGameMissionType.VictoryHeal => Same(70f - level),
        _ => (float.MaxValue, 0f),
    };

    /// <summary>The range of the reward's random factor: from the first number, up to but not including the second.</summary>
    public static (int From, int Below) RewardFactor(InGameMissionType type) => type switch
    {
        InGameMissionType.Victory => (350, 399),
        InGameMissionType.TimePlay => (150, 250),
        InGameMissionType.UseSkill => (160, 260),
        InGameMissionType.Move => (120, 230),
        InGameMissionType.DealDamage => (120, 179),
        InGameMissionType.VictoryHeal => (200, 249),
        _ => (0, 1),
    };

    private IngameMission Create(int order, InGameMissionType type, int level)
    {
        var (amount, shown) = Target(type, level);
        var (from, below) = RewardFactor(type);
        return new IngameMission
        {
            missionOrder = order,
            type = type,
            Amount = amount,
            Shown = shown,
            Reward = Random.Range(from, below - 1) * RewardMultiplier(level),
        };
    }

    private static (float, float) Same(float value) => (value, value);
}
