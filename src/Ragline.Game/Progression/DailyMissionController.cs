using Ragline.Engine.Core;

namespace Ragline.Game.Progression;

/// <summary>
/// The daily missions. Stand-in: keeps the progress reported to each kind and the per-battle cache in
/// memory (nothing is drawn, saved or paid yet), and counts the badge checks.
/// </summary>
public class DailyMissionController : Component
{
    private readonly Dictionary<MissionType, float> _progress = new();
    private readonly Dictionary<MissionType, float> _cache = new();

    /// <summary>Everything added with <see cref="AddMissionProgress"/> so far, by kind.</summary>
    public IReadOnlyDictionary<MissionType, float> Progress => _progress;

    /// <summary>The per-battle tally not yet committed.</summary>
    public IReadOnlyDictionary<MissionType, float> Cache => _cache;

    public int CheckMissionsCalls { get; private set; }

    public void AddMissionProgress(MissionType type, float value) =>
        _progress[type] = _progress.GetValueOrDefault(type) + value;

    /// <summary>Adds to the cache entry of <paramref name="type"/>; kinds without an entry are not tallied.</summary>
    public void AddMissionCache(MissionType type, float value)
    {
        if (_cache.TryGetValue(type, out var amount)) _cache[type] = amount + value;
    }

    /// <summary>New per-battle tallies of kills, skill uses and skill kills, all 0.</summary>
    public void CreateCache()
    {
        _cache.Clear();
        _cache[MissionType.KillEnemyBySkill] = 0f;
        _cache[MissionType.UseSkill] = 0f;
        _cache[MissionType.Kill] = 0f;
    }

    /// <summary>Credits every cache entry as progress. The entries stay; the next battle creates new ones.</summary>
    public void CacheToMemory()
    {
        foreach (var (type, amount) in _cache) AddMissionProgress(type, amount);
    }

    public void CheckMissions() => CheckMissionsCalls++;
}
