/*
 * Ends battles by victory, defeat or revival and checks the saved progress, mission counts, logged
 * events, camera and end screen that follow. A victory is forced with EndGame(true), while the
 * defeat is reached by a lethal hit and an unanswered revival offer. Much of it depends on time,
 * so the tests step to just before and just after a moment to pin it down. ShownResult has three
 * states: null before the end screen, then true for a win or false for a loss.
 */
using Ragline.Engine.Physics;
using Ragline.Game.Audio;
using Ragline.Game.Character;
using Ragline.Game.Match;
using Ragline.Game.Progression;
using Ragline.Game.Services;
using Ragline.Tests.Progression;
using Ragline.Tests.Support;

namespace Ragline.Tests.Match;

/// <summary>Victory, defeat and revival: what is counted, unlocked and committed.</summary>
public class EndOfBattleTests : GameTest
{
    /// <summary>
    /// The limit is inclusive: 120 seconds still counts and 121 does not. The play time is set
    /// directly, so the test need not run for two minutes.
    /// </summary>
    [Theory]
    [InlineData(120, 1f)]
    [InlineData(121, 0f)]
    public void A_victory_within_120_seconds_of_play_counts_as_a_quick_completion(int seconds, float counted)
    {
        using var f = new BattleFixture();
        f.LoadLevel(1);
        f.WaitForPlayer();
        f.Battle.realTimePlay = seconds;
        var daily = f.Battle.dailyMissionController!;
        // The day's missions are fixed here so that the ones checked below are among them.
        TodaysMissions.Are(daily, MissionType.Complete, MissionType.CompleteTime, MissionType.Kill, MissionType.Online, MissionType.Upgrade);

        f.Battle.EndGame(true);

        Assert.Equal(counted, daily.ProgressOf(MissionType.CompleteTime));
        Assert.Equal(1f, daily.ProgressOf(MissionType.Complete));
        Assert.Equal(1f, f.Battle.ingameMissionController!.Find(InGameMissionType.Victory)!.CurrentProgress);
    }

    /// <summary>
    /// Playing 5 with 5 as the furthest saves 6. Replaying 3, or winning 7 beyond the furthest,
    /// leaves 5 as it was.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(5, 5, 6)]
    [InlineData(5, 3, 5)]
    [InlineData(5, 7, 5)]
    public void Only_winning_the_furthest_level_unlocks_the_next(int furthest, int played, int after)
    {
        using var f = new BattleFixture();
        f.Store.SetInt("CurrentPlayingMap", furthest);
        f.LoadLevel(played);

        f.Battle.EndGame(true);

        Assert.Equal(after, f.Store.GetInt("CurrentPlayingMap"));
        Assert.Contains($"level_win_00{played}", VEYBridge.instance(f.World)!.LoggedEvents);
    }

    [Fact]
    public void A_defeat_unlocks_nothing_but_still_commits_the_battles_kill_counts()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 3));
        f.LoadLevel(1);
        f.WaitForPlayer();
        var daily = f.Battle.dailyMissionController!;
        TodaysMissions.Are(daily, MissionType.Kill, MissionType.KillEnemyBySkill, MissionType.Complete, MissionType.Online, MissionType.Upgrade);
        f.KillNextEnemy(f.Player);
        f.KillNextEnemy(f.Player, Damage_Type.magic_damage);
        var achievements = f.Battle.achivementController!;
        // Two kills have been made but progress is still 0: the battle holds its counts back and
        // commits them when it ends.
        Assert.Equal(0f, daily.ProgressOf(MissionType.Kill));

        // The player falls; the revival offer runs out.
        BattleFixture.Hit(f.Player, 1e6f, null);
        Assert.False(f.Battle.controller!.canControl);
        Assert.True(f.Battle.ingameUI!.revivalUI!.IsOffering);
        // 4.9 seconds leave the offer open and 0.2 more pass its end, which places the timeout at
        // about five seconds.
        f.Seconds(4.9f);
        Assert.Null(f.Battle.corouEndGame);
        f.Seconds(0.2f);

        Assert.Equal(2f, daily.ProgressOf(MissionType.Kill));
        // Only the second kill used magic_damage, so the skill mission gets 1 while the kill
        // mission gets 2.
        Assert.Equal(1f, daily.ProgressOf(MissionType.KillEnemyBySkill));
        Assert.Equal(2f, achievements.ProgressOf(AchivementType.Kill));
        Assert.Equal(0f, daily.ProgressOf(MissionType.Complete));
        Assert.Equal(1, f.Store.GetInt("CurrentPlayingMap", 1));
        Assert.All(f.Player.rigidbodies, rb => Assert.True(rb.IsKinematic));
        Assert.Equal(1, f.Audio.Plays(SoundContronller.instane(f.World)!.sounds[SoundIndex.Lose]));
        Assert.Contains("level_lose_001", VEYBridge.instance(f.World)!.LoggedEvents);

        f.Seconds(3.1f);
        Assert.False(f.Battle.ingameUI!.ShownResult);
        Assert.False(f.Battle.mainCamera!.Orthographic);
    }

    [Fact]
    public void A_revived_player_comes_back_at_full_health_with_control_and_the_battle_goes_on()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 3));
        f.LoadLevel(1);
        f.WaitForPlayer();
        var player = f.Player;
        f.Seconds(0.6f);
        var weapon = player.EnableCharWeapon!;
        weapon.PressAttack();
        BattleFixture.Hit(player, 1e6f, null);
        Assert.False(player.isAlive);
        Assert.False(weapon.canPlayAttack1 || weapon.canPlayAttack2 || weapon.canPlayAttack3, "a fallen player's attacks stop");

        f.Battle.ingameUI!.revivalUI!.Revive();
        Assert.True(f.Battle.controller!.canControl);
        f.Seconds(0.75f);
        Assert.True(player.isAlive);
        Assert.Equal(player.characterHealth.maxHealth, player.characterHealth.currentHealth);
        // Five more seconds outlast the revival offer's time, so a countdown left running after
        // the revival would end the battle here.
        f.Seconds(5f);
        Assert.Null(f.Battle.corouEndGame);
        Assert.Null(f.Battle.ingameUI!.ShownResult);
    }

    [Fact]
    public void The_end_camera_closes_in_on_the_player_after_a_second_and_the_end_screen_opens_after_three()
    {
        using var f = new BattleFixture();
        f.LoadLevel(1);
        f.WaitForPlayer();
        f.Battle.EndGame(true);
        var camera = f.Battle.mainCamera!;
        // The spring is switched off so that it does not pull against the tween that moves the
        // camera.
        Assert.Equal(0f, camera.GetComponent<SpringJoint>()!.Spring);

        // The steps add up to 0.95 and 1.05 seconds around the camera change, then 2.95 and 3.05
        // around the end screen.
        f.Seconds(0.95f);
        Assert.True(camera.Orthographic);
        f.Seconds(0.1f);
        Assert.False(camera.Orthographic);
        Assert.False(f.Battle.groundCamera!.Orthographic);
        var body = f.Player.MainPosition;
        var goal = camera.GetComponent<CameraPositionTween>()!.Tween.To;
        Assert.Equal(-8f, goal.X);
        // The goal is taken when the move starts; a winner is not frozen, so its body may settle a little since.
        Assert.InRange(goal.Y, body.Y - 0.5f, body.Y + 0.5f);
        // The camera aims 2.34 to the −z side of the body, with 0.5 of tolerance either way.
        Assert.InRange(goal.Z, body.Z - 2.34f - 0.5f, body.Z - 2.34f + 0.5f);
        f.Seconds(1.9f);
        Assert.Null(f.Battle.ingameUI!.ShownResult);
        f.Seconds(0.1f);
        Assert.True(f.Battle.ingameUI.ShownResult);
        Assert.False(f.Battle.ingameUI.IsShown);
        Assert.Equal(goal, camera.Transform.Position);
    }
}
