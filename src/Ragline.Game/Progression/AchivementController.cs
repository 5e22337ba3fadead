using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Storage;
using Ragline.Game.Screens;

namespace Ragline.Game.Progression;

/// <summary>
/// The eight endless goals, one per kind in kind order. Collecting a finished one pays its reward and starts
/// its next tier from 0; frequent battle events go to a per-battle tally that the battle's end credits.
/// </summary>
public class AchivementController : Component
{
    public const int SlotCount = 8;

    public readonly List<Achivement> achivements = new(SlotCount);

    public readonly List<CacheAchivement> cacheAchivement = new(3);

    protected override void Awake()
    {
        achivements.Clear();
        for (var slot = 0; slot < SlotCount; slot++)
        {
            SaveStore.SetInt(SaveKeys.AchivementType(slot), slot);
            achivements.Add(new Achivement(slot, (AchivementType)slot));
        }
    }

    protected override void OnDestroy() => FlushOnline();

    /// <summary>Adds to the first unfinished slot of <paramref name="type"/>; with none, re-checks the badge.</summary>
    public void AddMissionProgress(AchivementType type, float value)
    {
        foreach (var achivement in achivements)
        {
            if (achivement.type != type || achivement.IsDone) continue;
            achivement.StoredProgress += value;
            return;
        }

        CheckMissions();
    }

    /// <summary>Progress saved on the current tier of <paramref name="type"/>'s slot, uncapped.</summary>
    public float ProgressOf(AchivementType type) => achivements[(int)type].StoredProgress;

    /// <summary>This battle's tally of <paramref name="type"/> not yet credited; 0 for kinds not tallied.</summary>
    public float Cached(AchivementType type)
    {
        foreach (var entry in cacheAchivement)
        {
            if (entry.type == type) return entry.amount;
        }

        return 0f;
    }

    /// <summary>Online seconds counted but not saved yet.</summary>
    public float PendingOnline { get; private set; }

    /// <summary>
    /// Counts online time in memory: saving it every second would write the settings store all through a
    /// battle. <see cref="FlushOnline"/> saves it (a battle's end, the menu, the mission screens, closing).
    /// </summary>
    public void AddOnlineSeconds(float seconds) => PendingOnline += seconds;

    /// <summary>Credits the online seconds counted so far.</summary>
    public void FlushOnline()
    {
        var seconds = PendingOnline;
        PendingOnline = 0f;
        if (seconds != 0f) AddMissionProgress(AchivementType.Online, seconds);
    }

    /// <summary>Adds to the cache entry of <paramref name="type"/>; kinds without an entry are not tallied.</summary>
    public void AddMissionCache(AchivementType type, float value)
    {
        foreach (var entry in cacheAchivement)
        {
            if (entry.type == type) entry.amount += value;
        }
    }

    /// <summary>New per-battle tallies of damage dealt, skill uses and kills, all 0.</summary>
    public void CreateCache()
    {
        cacheAchivement.Clear();
        cacheAchivement.Add(new CacheAchivement(AchivementType.DealDamage));
        cacheAchivement.Add(new CacheAchivement(AchivementType.UseSkill));
        cacheAchivement.Add(new CacheAchivement(AchivementType.Kill));
    }

    /// <summary>Credits each tally as progress, once: the tallies are emptied so a second call adds nothing.</summary>
    public void CacheToMemory()
    {
        FlushOnline();
        foreach (var entry in cacheAchivement)
        {
            var amount = entry.amount;
            entry.amount = 0f;
            if (amount != 0f) AddMissionProgress(entry.type, amount);
        }
    }

    /// <summary>The badge: on while some slot has reached its target and is not collected.</summary>
    public void CheckMissions()
    {
        var badges = NotificationUI.instance(World);
        if (badges == null) return;
        var on = false;
        foreach (var achivement in achivements)
        {
            if (achivement.IsDone && !achivement.Collected) on = true;
        }

        badges.PutNotificationAchivement(on);
    }

    /// <summary>
    /// Pays slot <paramref name="id"/>'s reward from <paramref name="position"/> and moves it to its next tier.
    /// False, paying nothing, when the slot is not finished.
    /// </summary>
    public bool CollectPrize(int id, Vector2 position)
    {
        if (id < 0 || id >= achivements.Count) return false;
        var achivement = achivements[id];
        if (achivement.Collected || !achivement.IsDone) return false;
        var reward = achivement.Reward;
        achivement.LevelOfAchivement += 1;
        achivement.StoredProgress = 0f;
        Payout.Coins(World, position, reward, 0.5f);
        CheckMissions();
        return true;
    }
}
