using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Game.Match;
using Ragline.Game.Screens;

namespace Ragline.Game.Progression;

/// <summary>
/// The day's five missions, drawn without repeats from the eight kinds the first time the game runs on a new
/// calendar day (never at midnight during play), and saved. Frequent battle events go to a per-battle tally
/// that the battle's end credits; three finished missions offer the daily chest.
/// </summary>
public class DailyMissionController : Component
{
    public const int SlotCount = 5;

    /// <summary>Finished missions that offer the daily chest.</summary>
    public const int ChestAfter = 3;

    private static readonly MissionType[] AllKinds = Enum.GetValues<MissionType>();

    private readonly List<MissionType> _pool = new(AllKinds.Length);

    public readonly List<Mission> todayMissions = new(SlotCount);

    public readonly List<CacheDailyMission> cacheDaily = new(3);

    /// <summary>Where "today" comes from; tests turn it.</summary>
    public TimeProvider clock = TimeProvider.System;

    /// <summary>The daily chest has been taken today.</summary>
    public static bool IsCollectChest
    {
        get => SaveEncoding.GetBool(SaveKeys.IsCollectChest, false);
        set => SaveEncoding.SetBool(SaveKeys.IsCollectChest, value);
    }

    /// <summary>Missions finished today, collected or not.</summary>
    public int DoneCount
    {
        get
        {
            EnsureDrawn();
            var done = 0;
            foreach (var mission in todayMissions)
            {
                if (mission.IsDone) done++;
            }

            return done;
        }
    }

    /// <summary>Three missions are done and the chest has not been taken.</summary>
    public bool CanCollectChest => DoneCount >= ChestAfter && !IsCollectChest;

    protected override void Start() => EnsureDrawn();

    protected override void OnDestroy() => FlushOnline();

    /// <summary>Reads today's missions, or draws new ones if the saved day is earlier than today.</summary>
    public void EnsureDrawn()
    {
        if (todayMissions.Count == SlotCount) return;
        todayMissions.Clear();
        var today = clock.GetLocalNow().Date;
        if (today > SaveEncoding.GetDay(SaveKeys.MissionDay))
        {
            SaveEncoding.SetDay(SaveKeys.MissionDay, today);
            _pool.Clear();
            _pool.AddRange(AllKinds);
            for (var slot = 0; slot < SlotCount; slot++)
            {
                var pick = World.SideRandom.Range(0, _pool.Count - 1);
                var kind = _pool[pick];
                _pool.RemoveAt(pick);
                var (min, max) = Mission.TargetRange(kind);
                todayMissions.Add(new Mission(slot, kind, World.SideRandom.Range(min, max)));
            }

            IsCollectChest = false;
        }
        else
        {
            for (var slot = 0; slot < SlotCount; slot++) todayMissions.Add(new Mission(slot));
        }
    }

    /// <summary>Adds to the first unfinished mission of <paramref name="type"/>; with none, re-checks the badge.</summary>
    public void AddMissionProgress(MissionType type, float value)
    {
        EnsureDrawn();
        foreach (var mission in todayMissions)
        {
            if (mission.type != type || mission.IsDone) continue;
            mission.CurrentProgress += value;
            return;
        }

        CheckMissions();
    }

    /// <summary>Progress credited today to the mission of <paramref name="type"/>; 0 when today has none.</summary>
    public float ProgressOf(MissionType type)
    {
        EnsureDrawn();
        var sum = 0f;
        foreach (var mission in todayMissions)
        {
            if (mission.type == type) sum += mission.CurrentProgress;
        }

        return sum;
    }

    /// <summary>This battle's tally of <paramref name="type"/> not yet credited; 0 for kinds not tallied.</summary>
    public float Cached(MissionType type)
    {
        foreach (var entry in cacheDaily)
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
        if (seconds != 0f) AddMissionProgress(MissionType.Online, seconds);
    }

    /// <summary>Adds to the cache entry of <paramref name="type"/>; kinds without an entry are not tallied.</summary>
    public void AddMissionCache(MissionType type, float value)
    {
        foreach (var entry in cacheDaily)
        {
            if (entry.type == type) entry.amount += value;
        }
    }

    /// <summary>New per-battle tallies of skill kills, skill uses and kills, all 0.</summary>
    public void CreateCache()
    {
        cacheDaily.Clear();
        cacheDaily.Add(new CacheDailyMission(MissionType.KillEnemyBySkill));
        cacheDaily.Add(new CacheDailyMission(MissionType.UseSkill));
        cacheDaily.Add(new CacheDailyMission(MissionType.Kill));
    }

    /// <summary>Credits each tally as progress, once: the tallies are emptied so a second call adds nothing.</summary>
    public void CacheToMemory()
    {
        FlushOnline();
        foreach (var entry in cacheDaily)
        {
            var amount = entry.amount;
            entry.amount = 0f;
            if (amount != 0f) AddMissionProgress(entry.type, amount);
        }
    }

    /// <summary>The badge: on while a finished mission waits to be collected, or the chest waits to be taken.</summary>
    public void CheckMissions()
    {
        var badges = NotificationUI.instance(World);
        if (badges == null) return;
        EnsureDrawn();
        var uncollected = false;
        foreach (var mission in todayMissions)
        {
            if (mission.IsDone && !mission.Collected) uncollected = true;
        }

        badges.PutNotificationDailyMission(uncollected || (DoneCount >= ChestAfter && !IsCollectChest));
    }

    /// <summary>
    /// Pays slot <paramref name="id"/>'s reward from <paramref name="position"/> (reference pixels) and marks it
    /// collected. False, paying nothing, when the slot is already collected or not finished.
    /// </summary>
    public bool CollectPrize(int id, Vector2 position)
    {
        EnsureDrawn();
        if (id < 0 || id >= todayMissions.Count) return false;
        var mission = todayMissions[id];
        // A slot not yet done would otherwise pay again on every press: its flag is only written once done.
        if (mission.Collected || !mission.IsDone) return false;
        mission.Collected = true;
        Payout.Coins(World, position, mission.Reward, 0.5f);
        StickmanLamChoVui.instance(World)?.OnCompletedDailyMission();
        CheckMissions();
        return true;
    }

    /// <summary>Takes the daily chest: false when it is not on offer.</summary>
    public bool TakeChest()
    {
        if (!CanCollectChest) return false;
        IsCollectChest = true;
        CheckMissions();
        return true;
    }
}
