using Ragline.Engine.Core;

namespace Ragline.Game.Progression;

/// <summary>
/// The achievements. Stand-in: keeps the progress reported to each kind and the per-battle cache in memory
/// (no tiers, saving or rewards yet), and counts the badge checks.
/// </summary>
public class AchivementController : Component
{
    private readonly Dictionary<AchivementType, float> _progress = new();
    private readonly Dictionary<AchivementType, float> _cache = new();

    public IReadOnlyDictionary<AchivementType, float> Progress => _progress;

    public IReadOnlyDictionary<AchivementType, float> Cache => _cache;

    public int CheckMissionsCalls { get; private set; }

    public void AddMissionProgress(AchivementType type, float value) =>
        _progress[type] = _progress.GetValueOrDefault(type) + value;

    /// <summary>Adds to the cache entry of <paramref name="type"/>; kinds without an entry are not tallied.</summary>
    public void AddMissionCache(AchivementType type, float value)
    {
        if (_cache.TryGetValue(type, out var amount)) _cache[type] = amount + value;
    }

    /// <summary>New per-battle tallies of damage dealt, skill uses and kills, all 0.</summary>
    public void CreateCache()
    {
        _cache.Clear();
        _cache[AchivementType.DealDamage] = 0f;
        _cache[AchivementType.UseSkill] = 0f;
        _cache[AchivementType.Kill] = 0f;
    }

    public void CacheToMemory()
    {
        foreach (var (type, amount) in _cache) AddMissionProgress(type, amount);
    }

    public void CheckMissions() => CheckMissionsCalls++;
}
