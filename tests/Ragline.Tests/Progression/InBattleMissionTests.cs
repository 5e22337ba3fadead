/*
 * Covers the mission controller and the missions it holds. A draw fills the list with Victory and
 * two other kinds, whose targets and rewards depend on the level; progress is then added or set by
 * kind, and a mission is complete once its progress reaches its amount. The static helpers for
 * targets, reward factors and multipliers are checked by table first, then used to check random
 * draws. Each test gets its own world and controller.
 */
using Ragline.Engine.Core;
using Ragline.Game.Progression;
using Ragline.Tests.Support;

namespace Ragline.Tests.Progression;

/// <summary>The three goals of a level: what is drawn, what it asks for and pays, and how progress counts.</summary>
public sealed class InBattleMissionTests : GameTest
{
    private readonly World _world = new(5);
    private readonly IngameMissionController _missions;

    public InBattleMissionTests()
    {
        _missions = _world.Build(() => new GameObject(_world, "Missions").AddComponent<IngameMissionController>());
    }

    public override void Dispose()
    {
        // The world belongs to this test object, so it is released here, before the base class
        // cleans up.
        _world.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The cases sit on both sides of each rounding step: 1.05 to the 8th is 1.48 and gives 1, to
    /// the 9th it is 1.55 and gives 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(8, 1)]
    [InlineData(9, 2)]
    [InlineData(18, 2)]
    [InlineData(19, 3)]
    [InlineData(25, 3)]
    [InlineData(26, 4)]
    [InlineData(30, 4)]
    [InlineData(31, 5)]
    [InlineData(34, 5)]
    [InlineData(35, 6)]
    [InlineData(38, 6)]
    [InlineData(39, 7)]
    [InlineData(41, 7)]
    [InlineData(42, 8)]
    [InlineData(43, 8)]
    [InlineData(44, 9)]
    [InlineData(45, 9)]
    public void The_reward_multiplier_is_1_05_to_the_level_rounded(int level, int multiplier) =>
        Assert.Equal(multiplier, IngameMissionController.RewardMultiplier(level));

    /// <summary>
    /// The target and the number shown are separate values because the play-time target is
    /// negative: -150 is compared with progress, while the text says 150. For skills, level 5
    /// halves to 2.5, which rounds to 2, so it asks for 5 just as level 3 does.
    /// </summary>
    [Theory]
    [InlineData(InGameMissionType.Victory, 1, 1f, "Victory")]
    [InlineData(InGameMissionType.TimePlay, 5, -150f, "Complete level ≤ 150 seconds")]
    // 0.5 rounds to 0 and 1.5 to 2 (halves to even): 3 and 5 skills.
    [InlineData(InGameMissionType.UseSkill, 1, 3f, "Use 3 skills")]
    [InlineData(InGameMissionType.UseSkill, 3, 5f, "Use 5 skills")]
    [InlineData(InGameMissionType.UseSkill, 5, 5f, "Use 5 skills")]
    [InlineData(InGameMissionType.Move, 10, 70f, "Move 70m")]
    [InlineData(InGameMissionType.DealDamage, 2, 1800f, "Deal 1800 damages")]
    [InlineData(InGameMissionType.VictoryHeal, 12, 58f, "Complete level with health ≥ 58%")]
    public void Each_kind_asks_for_its_levels_target_in_its_own_words(InGameMissionType type, int level, float amount, string description)
    {
        var (target, shown) = IngameMissionController.Target(type, level);
        var mission = new IngameMission { type = type, Amount = target, Shown = shown };
        Assert.Equal(amount, target);
        Assert.Equal(description, mission.Description);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(45)]
    public void A_draw_is_victory_then_two_other_distinct_kinds_paying_within_their_ranges(int level)
    {
        // Gathers the kinds over all draws, so that a kind the draw can never pick is noticed at
        // the end.
        var seen = new HashSet<InGameMissionType>();
        for (var draw = 0; draw < 200; draw++)
        {
            // Each call replaces the earlier draw; otherwise the orders below would run past 3.
            _missions.AddMission(level);
            var m = _missions.ingameMissions;
            Assert.Equal([1, 2, 3], m.Select(x => x.missionOrder));
            Assert.Equal(InGameMissionType.Victory, m[0].type);
            Assert.Equal(3, m.Select(x => x.type).Distinct().Count());
            foreach (var mission in m)
            {
                seen.Add(mission.type);
                Assert.Equal(0f, mission.CurrentProgress);
                Assert.Equal((int)mission.type, mission.IntType);
                Assert.Equal(IngameMissionController.Target(mission.type, level).Amount, mission.Amount);
                var (from, below) = IngameMissionController.RewardFactor(mission.type);
                var multiplier = IngameMissionController.RewardMultiplier(level);
                // The reward is a whole factor times the level's multiplier, so dividing by the
                // multiplier gives back the factor drawn.
                Assert.Equal(0f, mission.Reward % multiplier);
                // The upper end of the factor range is exclusive, while InRange includes both
                // ends, hence the - 1.
                Assert.InRange(mission.Reward / multiplier, from, below - 1);
            }
        }

        Assert.Equal(Enum.GetValues<InGameMissionType>().Length, seen.Count);
    }

    [Fact]
    public void Progress_goes_to_the_drawn_mission_of_its_kind_and_other_kinds_are_ignored()
    {
        _missions.AddMission(1);
        var victory = _missions.ingameMissions[0];
        // Which kind lands here is random, so the test asks for it and does not assume one.
        var drawn = _missions.ingameMissions[1].type;
        // A draw holds three kinds and the enum has more, so at least one is always left out.
        var absent = Enum.GetValues<InGameMissionType>().First(t => _missions.Find(t) == null);

        _missions.AddMissionProgress(InGameMissionType.Victory, 1f);
        _missions.AddMissionProgress(drawn, 2f);
        _missions.AddMissionProgress(drawn, 3f);
        // Progress for a kind that was not drawn is dropped without an error and adds no mission.
        _missions.AddMissionProgress(absent, 9f);
        Assert.True(victory.IsCompleted);
        // Adding accumulates, 2 + 3 = 5, while the set call below overwrites the sum with 1.
        Assert.Equal(5f, _missions.ingameMissions[1].CurrentProgress);
        Assert.Null(_missions.Find(absent));

        _missions.SetMissionProgress(drawn, 1f);
        Assert.Equal(1f, _missions.ingameMissions[1].CurrentProgress);

        // A new level load starts over.
        _missions.RewardsPaid = true;
        _missions.AddMission(2);
        // The paid flag has to fall with the new draw, or it would still describe the missions of
        // the level before.
        Assert.False(_missions.RewardsPaid);
        Assert.All(_missions.ingameMissions, m => Assert.Equal(0f, m.CurrentProgress));
    }

    /// <summary>
    /// Progress starts at 0 and loses 1 per tick, so the goal holds from the start and can only be
    /// lost: -150 still reaches the target of -150, -151 does not.
    /// </summary>
    [Theory]
    [InlineData(150, true)]
    [InlineData(151, false)]
    public void The_play_time_goal_of_level_five_holds_while_no_more_than_150_seconds_were_ticked(int ticks, bool complete)
    {
        var (amount, shown) = IngameMissionController.Target(InGameMissionType.TimePlay, 5);
        var mission = new IngameMission { type = InGameMissionType.TimePlay, Amount = amount, Shown = shown };
        for (var i = 0; i < ticks; i++) mission.CurrentProgress -= 1f;
        Assert.Equal(complete, mission.IsCompleted);
    }
}
