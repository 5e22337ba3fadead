/*
 * Runs the daily mission and achievement controllers against a seeded world and a clock the tests
 * turn by hand. Daily and Achievements build a new controller on each call, and a second one in
 * the same test plays the part of a new game session that must pick up what the first one saved.
 * Most tests put known kinds into the slots through TodaysMissions.Are, add progress, and then
 * collect, checking the returned flag and the coins paid into DataPlayer.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Game.Progression;
using Ragline.Game.Screens;
using Ragline.Tests.Support;

namespace Ragline.Tests.Progression;

/// <summary>The daily draw, progress and collection of daily missions, and the tiers of achievements.</summary>
public sealed class MissionAndAchievementTests : GameTest
{
    private readonly World _world = new(11);
    /// <summary>
    /// Starts at 10:00 on 5 March. In the first test 13 hours more gives 23:00 the same day, one
    /// more gives midnight on 6 March, and three days back gives 3 March, before the day last
    /// drawn.
    /// </summary>
    private readonly TurnableClock _clock = new(new DateTime(2026, 3, 5, 10, 0, 0));

    public override void Dispose()
    {
        _world.Dispose();
        base.Dispose();
    }

    private DailyMissionController Daily()
    {
        var daily = _world.Build(() => new GameObject(_world, "Missions").AddComponent<DailyMissionController>());
        // The clock must be in place before EnsureDrawn runs, because that call compares the saved
        // day with today.
        daily.clock = _clock;
        return daily;
    }

    private AchivementController Achievements() =>
        _world.Build(() => new GameObject(_world, "Achievements").AddComponent<AchivementController>());

    [Fact]
    public void A_new_day_draws_five_distinct_kinds_at_zero_and_the_same_day_keeps_them()
    {
        var first = Daily();
        first.EnsureDrawn();
        // ToArray copies the kinds at once; a lazy query would read the controller's list again at
        // each later use.
        var kinds = first.todayMissions.Select(m => m.type).ToArray();
        Assert.Equal(5, kinds.Distinct().Count());
        Assert.All(first.todayMissions, m =>
        {
            Assert.Equal(0f, m.CurrentProgress);
            Assert.False(m.Collected);
            var (min, max) = Mission.TargetRange(m.type);
            Assert.InRange(m.Amount, min, max);
        });
        Assert.False(DailyMissionController.IsCollectChest);
        // One point on the first slot lets the next session tell saved progress from a fresh draw
        // at zero.
        first.AddMissionProgress(kinds[0], 1f);

        // Later that day, in a new game: the same draw and progress.
        _clock.Turn(TimeSpan.FromHours(13));
        var again = Daily();
        again.EnsureDrawn();
        Assert.Equal(kinds, again.todayMissions.Select(m => m.type));
        Assert.Equal(1f, again.todayMissions[0].CurrentProgress);

        // Past midnight: a fresh draw.
        _clock.Turn(TimeSpan.FromHours(1));
        var tomorrow = Daily();
        tomorrow.EnsureDrawn();
        // Only progress is compared, since a random draw may repeat some of yesterday's kinds.
        Assert.All(tomorrow.todayMissions, m => Assert.Equal(0f, m.CurrentProgress));

        // A clock set back keeps the current missions.
        tomorrow.AddMissionProgress(tomorrow.todayMissions[1].type, 2f);
        _clock.Turn(TimeSpan.FromDays(-3));
        var back = Daily();
        back.EnsureDrawn();
        Assert.Equal(2f, back.todayMissions[1].CurrentProgress);
    }

    [Fact]
    public void A_done_mission_takes_nothing_more_and_pays_once_only_when_done()
    {
        var daily = Daily();
        // Slot numbers follow the argument order, so Upgrade is slot 0 in the collects below.
        TodaysMissions.Are(daily, MissionType.Upgrade, MissionType.Kill, MissionType.Online, MissionType.Complete, MissionType.OpenChest);
        DataPlayer.Coin = 0f;

        Assert.False(daily.CollectPrize(0, Vector2.Zero));
        // One step completes Upgrade, so the second is dropped and progress stays at 1 rather than
        // 2.
        daily.AddMissionProgress(MissionType.Upgrade, 1f);
        daily.AddMissionProgress(MissionType.Upgrade, 1f);
        Assert.Equal(1f, daily.ProgressOf(MissionType.Upgrade));

        Assert.True(daily.CollectPrize(0, Vector2.Zero));
        Assert.False(daily.CollectPrize(0, Vector2.Zero));
        // The refused collects pay nothing: the total is one reward of 1000, not 2000.
        Assert.Equal(1000f, DataPlayer.Coin);
        // There are five slots, and an index beyond them is refused with false instead of an
        // exception.
        Assert.False(daily.CollectPrize(7, Vector2.Zero));
    }

    /// <summary>
    /// The rows draw both kill kinds, Kill alone, and neither. Cached counts for a kind that is not
    /// in a slot are dropped, and skill kills do not add to Kill, which ends at 5 and not 8.
    /// </summary>
    [Theory]
    [InlineData(new[] { MissionType.Kill, MissionType.KillEnemyBySkill, MissionType.Online, MissionType.Complete, MissionType.Upgrade }, 5f, 3f)]
    [InlineData(new[] { MissionType.Kill, MissionType.UseSkill, MissionType.Online, MissionType.Complete, MissionType.Upgrade }, 5f, 0f)]
    [InlineData(new[] { MissionType.CompleteTime, MissionType.UseSkill, MissionType.Online, MissionType.Complete, MissionType.Upgrade }, 0f, 0f)]
    public void A_battles_kills_count_only_when_it_ends_and_only_for_kinds_drawn_today(MissionType[] drawn, float kills, float bySkill)
    {
        var daily = Daily();
        TodaysMissions.Are(daily, drawn);
        // The cache is created before the battle's counts go in; they stay out of ProgressOf until
        // CacheToMemory.
        daily.CreateCache();
        for (var i = 0; i < 5; i++) daily.AddMissionCache(MissionType.Kill, 1f);
        for (var i = 0; i < 3; i++) daily.AddMissionCache(MissionType.KillEnemyBySkill, 1f);
        Assert.Equal(0f, daily.ProgressOf(MissionType.Kill));

        daily.CacheToMemory();
        // The second flush must find nothing left to add, or Kill would read 10.
        daily.CacheToMemory();

        Assert.Equal(kills, daily.ProgressOf(MissionType.Kill));
        Assert.Equal(bySkill, daily.ProgressOf(MissionType.KillEnemyBySkill));
    }

    [Fact]
    public void Three_done_missions_offer_the_daily_chest_once_and_light_the_badge()
    {
        var badges = _world.Build(() => new GameObject(_world, "Badges").AddComponent<NotificationUI>());
        var daily = Daily();
        TodaysMissions.Are(daily, MissionType.Upgrade, MissionType.Complete, MissionType.Online, MissionType.Kill, MissionType.OpenChest);
        daily.AddMissionProgress(MissionType.Upgrade, 1f);
        // CheckMissions lights the badge here. Collecting below refreshes it without another
        // check.
        daily.CheckMissions();
        Assert.True(badges.DailyMissionOn);
        Assert.True(daily.CollectPrize(0, Vector2.Zero));
        Assert.False(badges.DailyMissionOn);
        // One collected mission is too few for the chest.
        Assert.False(daily.TakeChest());

        daily.AddMissionProgress(MissionType.Complete, 5f);
        daily.AddMissionProgress(MissionType.Online, 300f);
        daily.CollectPrize(1, Vector2.Zero);
        daily.CollectPrize(2, Vector2.Zero);
        Assert.True(daily.CanCollectChest);
        // All three done missions are already collected and the other two slots have no progress,
        // so it is the waiting chest that lights the badge.
        Assert.True(badges.DailyMissionOn);

        Assert.True(daily.TakeChest());
        Assert.False(daily.TakeChest());
        Assert.False(badges.DailyMissionOn);
    }

    [Fact]
    public void Collecting_an_achievement_pays_its_tier_and_starts_the_next_from_zero()
    {
        var achievements = Achievements();
        // Slots are indexed by the enum's number. The reference is kept because collecting moves
        // this same object on to its next tier.
        var upgrade = achievements.achivements[(int)AchivementType.Upgrade];
        Assert.Equal((2f, 2110f), (upgrade.Amount, upgrade.Reward));
        DataPlayer.Coin = 0f;

        Assert.False(achievements.CollectPrize((int)AchivementType.Upgrade, Vector2.Zero));
        achievements.AddMissionProgress(AchivementType.Upgrade, 5f);
        // Stored past the target, shown and compared at it; a done slot takes no more.
        Assert.Equal(2f, upgrade.CurrentProgress);
        achievements.AddMissionProgress(AchivementType.Upgrade, 1f);
        Assert.Equal(5f, achievements.ProgressOf(AchivementType.Upgrade));

        Assert.True(achievements.CollectPrize((int)AchivementType.Upgrade, Vector2.Zero));
        Assert.Equal(2110f, DataPlayer.Coin);
        // Tier 2 asks for 4 and pays 4260. The 3 points beyond the first target of 2 are not
        // carried over, so progress restarts at 0.
        Assert.Equal((4f, 4260f, 0f), (upgrade.Amount, upgrade.Reward, upgrade.CurrentProgress));
        Assert.False(achievements.CollectPrize((int)AchivementType.Upgrade, Vector2.Zero));

        // Tiers are saved: a new game's controller continues at tier 2.
        Assert.Equal(4f, Achievements().achivements[(int)AchivementType.Upgrade].Amount);
    }

    /// <summary>
    /// The text must match exactly, including the space that ends the Online row. In the
    /// CompleteTime row the target is the 3 levels; the 120s belongs to the mission's own wording.
    /// </summary>
    [Theory]
    [InlineData(MissionType.Kill, 15f, "Kill 15 enemies", 750f)]
    [InlineData(MissionType.Online, 300f, "Online 300s ", 1000f)]
    [InlineData(MissionType.OpenChest, 5f, "Open 5 chests", 1500f)]
    [InlineData(MissionType.CompleteTime, 3f, "Complete 3 levels under 120s", 2100f)]
    public void Missions_describe_their_target_and_pay_by_kind(MissionType kind, float target, string text, float reward)
    {
        var daily = Daily();
        TodaysMissions.Are(daily, kind);
        var mission = daily.todayMissions[0];
        // The target is set by hand because a drawn one may be any number in the kind's range.
        mission.Amount = target;
        Assert.Equal((text, reward), (mission.Description, mission.Reward));
    }
}
