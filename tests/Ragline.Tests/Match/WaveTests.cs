/*
 * Plays battles built from small enemy tables and checks how deaths move them from one wave to the
 * next. The tests load level 1 through BattleFixture and wait for the player before they kill
 * anything, then read the battle's own fields. During a wave isMovedToNextWave is true; clearing a
 * wave that is not the last raises currentWave and makes the flag false while the player walks on.
 * The fixture runs the frames, so a state that needs time is reached with Until, Seconds or
 * WaitForNextWave before it is asserted.
 */
using System.Numerics;
using Ragline.Game.Character;
using Ragline.Game.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Match;

/// <summary>When a wave is complete, the walk to the next arena, the last wave and revived enemies.</summary>
public class WaveTests : GameTest
{
    [Fact]
    public void A_wave_completes_only_at_the_first_death_after_its_spawning_is_complete()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 2));
        f.LoadLevel(1);
        f.WaitForPlayer();

        // The first of two enemies dies before the second has appeared, so the living list is
        // empty while the wave is unfinished. An empty list alone must not raise currentWave.
        f.KillNextEnemy(f.Player);
        Assert.Empty(f.Battle.aliveEnemy);
        Assert.False(f.Battle.spawnCompleted);
        Assert.Equal(0, f.Battle.currentWave);

        f.Until(() => f.Battle.spawnCompleted, 10f, "the second enemy");
        Assert.Single(f.Battle.aliveEnemy);
        // Spawning has now completed and a second passes without a death, yet nothing advances:
        // completion of spawning does not end a wave, a death does.
        f.Seconds(1f);
        Assert.Equal(0, f.Battle.currentWave);
        Assert.True(f.Battle.isMovedToNextWave);

        f.KillNextEnemy(f.Player);
        Assert.Equal(1, f.Battle.currentWave);
        Assert.False(f.Battle.isMovedToNextWave);
    }

    [Fact]
    public void Clearing_a_wave_walks_the_player_to_the_next_arena_and_starts_its_wave_there()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        f.LoadLevel(1);
        f.WaitForPlayer();
        // Holds the button before the clear, so that the check on leftDown below proves a held
        // input is released.
        f.Battle.controller!.leftDown = true;
        var firstWave = f.KillNextEnemy(f.Player);
        f.Frames(1);

        // The walk: no control, the AI walks, the wall frame is down, the camera spring aims at arena 2.
        var battle = f.Battle;
        // The list counts from 0 like currentWave, so index 1 is the arena reached after the first
        // clear.
        var arena2 = battle.currentPlayingMap!.waves[1];
        Assert.False(battle.controller.canControl);
        Assert.False(battle.controller.leftDown);
        Assert.True(battle.aiPlayer!.Enabled);
        Assert.False(battle.InvisibleWall!.GameObject.ActiveSelf);
        Assert.False(battle.canSpawnWeapon);
        // Only Z comes from the arena; X stays at -22 and Y at 0, so the camera slides along one
        // axis.
        Assert.Equal(new Vector3(-22f, 0f, arena2.Transform.Position.Z), battle.mainCamera!.GetComponent<Ragline.Engine.Physics.SpringJoint>()!.ConnectedAnchor);

        f.WaitForNextWave();
        // The walk stops within 0.2 of the marker; a ragdoll arriving at walking speed runs on a little.
        Assert.InRange(MathF.Abs(f.Player.MainPosition.Z - arena2.startPlayer!.Position.Z), 0f, 3f);
        Assert.InRange(MathF.Abs(battle.mainCamera.Transform.Position.Z - arena2.Transform.Position.Z), 0f, 1f);
        Assert.True(battle.controller.canControl);
        Assert.False(battle.aiPlayer.Enabled);
        Assert.True(battle.InvisibleWall.GameObject.ActiveSelf);
        // The wall is compared with the camera and must match exactly, while the camera itself may
        // still be up to 1 away from the arena.
        Assert.Equal(battle.mainCamera.Transform.Position.Z, battle.InvisibleWall.Transform.Position.Z);
        Assert.Equal(2, battle.sliderLevel!.RedSkulls);
        f.Frames(1);
        Assert.False(firstWave.Exists);
        // No weapon swap is offered after the first clear; the last-wave test sees the one call
        // after its second clear.
        Assert.Equal(0, battle.swapWeaponUI!.ShowCalls);
    }

    [Fact]
    public void Clearing_the_last_wave_ends_the_battle_with_victory_at_once()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        f.LoadLevel(1);
        f.WaitForPlayer();
        // Two clears take currentWave from 0 to 2, the last wave of this level, so the kill after
        // the loop decides the battle.
        for (var wave = 0; wave < 2; wave++)
        {
            f.ClearWave(f.Player);
            f.WaitForNextWave();
        }

        Assert.Equal(2, f.Battle.currentWave);
        Assert.Equal(1, f.Battle.swapWeaponUI!.ShowCalls);
        Assert.False(f.Battle.canSpawnWeapon);

        f.KillNextEnemy(f.Player);
        // The last clear leaves currentWave at 2 and isMovedToNextWave true, unlike the earlier
        // clears, so no further walk begins.
        Assert.Equal(2, f.Battle.currentWave);
        Assert.True(f.Battle.isMovedToNextWave);
        Assert.False(f.Battle.controller!.canControl);
        Assert.Equal(2, f.Store.GetInt("CurrentPlayingMap"));
        Assert.Equal(1, f.Audio.Plays(Ragline.Game.Audio.SoundContronller.instane(f.World)!.sounds[Ragline.Game.Audio.SoundIndex.Win]));
        // With a stiffness of 0 the spring no longer pulls the camera towards its anchor.
        Assert.Equal(0f, f.Battle.mainCamera!.GetComponent<Ragline.Engine.Physics.SpringJoint>()!.Spring);
    }

    [Fact]
    public void An_enemy_revived_by_a_skill_must_die_again_and_moves_the_progress_back()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 2));
        f.LoadLevel(1);
        f.WaitForPlayer();
        var first = f.KillNextEnemy(f.Player);
        Assert.Equal(1, f.Battle.deadEnemy);
        // One dead out of two gives 1 / 2 = 0.5; the revival below takes the bar back to 0 / 2 =
        // 0.
        Assert.Equal(0.5f, f.Battle.sliderLevel!.Bar(1));

        f.Battle.RevivalEnemy(5);
        f.Battle.RevivalEnemy(5); // still coming back: not revived twice
        Assert.Equal([first], f.Battle.aliveEnemy);
        Assert.Equal(0, f.Battle.deadEnemy);
        Assert.Equal(0f, f.Battle.sliderLevel.Bar(1));
        // The revived enemy is back in the living list and off the dead count at once, but isAlive
        // is checked only after its return has had time to finish.
        f.Seconds(1.05f);
        Assert.True(first.isAlive);

        f.Until(() => f.Battle.spawnCompleted, 10f, "the second enemy");
        var second = f.Battle.aliveEnemy.Single(e => e != first);
        f.Seconds(0.6f);
        // This death comes after spawning is complete, but the revived enemy is still in the
        // living list, so the wave holds.
        BattleFixture.Hit(second, 1e6f, f.Player);
        Assert.Equal(0, f.Battle.currentWave);

        BattleFixture.Hit(first, 1e6f, f.Player);
        Assert.Equal(1, f.Battle.currentWave);
        // Three deaths less one revival: 3 - 1 = 2, the size of the wave.
        Assert.Equal(2, f.Battle.deadEnemy);
    }

    [Fact]
    public void A_death_outside_the_living_list_counts_the_kill_but_moves_nothing()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 3));
        f.LoadLevel(1);
        f.WaitForPlayer();
        var enemy = f.KillNextEnemy(f.Player);

        // Reports the same enemy's death again, after the first kill has already taken it off the
        // living list.
        f.Battle.OnStickManDie(enemy, f.Player, false);

        // The dead count stays at 1 from the real kill, while the kill mission reaches 2 because
        // it counts both reports.
        Assert.Equal(1, f.Battle.deadEnemy);
        Assert.Equal(2f, f.Battle.dailyMissionController!.Cached(Game.Progression.MissionType.Kill));
    }
}
