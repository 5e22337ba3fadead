/*
 * Loads a level into a BattleFixture and watches how the first wave's Spawn brings in its enemies,
 * mostly by stepping time until a given number has appeared. aliveEnemy holds those still
 * standing, while allWaveEnemys also keeps the dead, so the two differ after a kill. Time limits
 * allow for two frames of delay, because spawns can only happen on a frame. The last test needs no
 * battle and draws EnemyType values straight from a seeded random source.
 */
using Ragline.Game.Character;
using Ragline.Game.Content.Enemies;
using Ragline.Game.Content.Levels;
using Ragline.Game.Content.Stickmen;
using Ragline.Game.Match;
using Ragline.Tests.Engine;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Waves;

/// <summary>How a wave brings its enemies: the level scaling, the shared cap, the kinds' timers and an empty wave.</summary>
public class WaveSpawningTests : GameTest
{
    /// <summary>
    /// In these rows the bonus is 6 for each level after the first, and health gains the same
    /// number as a percentage. The two lowest rows are also scaled down, by 0.5 at level 1 and 0.9
    /// at level 5. Level 5 thus has a bonus of 4 × 6 = 24 and a factor of 0.9 × 1.24 = 1.116, while
    /// level 10 has 54 and 1.54.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 0f)]
    [InlineData(5, 0.9f * 1.24f, 24f)]
    [InlineData(6, 1.30f, 30f)]
    [InlineData(10, 1.54f, 54f)]
    public void Enemies_grow_stronger_with_the_level(int level, float healthFactor, float damageBonus)
    {
        using var f = new BattleFixture(BattleFixture.Table(10, 1));
        f.LoadLevel(level);
        f.Until(() => f.Battle.aliveEnemy.Count == 1, 5f, "the first enemy");

        var enemy = f.Battle.aliveEnemy[0];
        Assert.Equal(Stickman.BaseHealth * healthFactor, enemy.characterHealth.baseMaxHealth, 3);
        Assert.Equal(enemy.characterHealth.baseMaxHealth, enemy.characterHealth.maxHealth, 3);
        Assert.Equal(enemy.characterHealth.maxHealth, enemy.characterHealth.currentHealth, 3);
        Assert.Equal(damageBonus, enemy.enemyDamageMultiplier, 3);
        Assert.Equal(damageBonus, enemy.enemyHealthMultiplier, 3);
    }

    [Fact]
    public void A_spawned_enemy_is_coloured_layered_aimed_and_counted()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        f.LoadLevel(1);
        f.Until(() => f.Battle.aliveEnemy.Count == 1, 5f, "the first enemy");

        var enemy = f.Battle.aliveEnemy[0];
        var spawn = f.Battle.currentPlayingMap!.waves[0].spawn!;
        Assert.Contains(enemy.Transform.Parent, spawn.spawnPos);
        Assert.Equal(Spawn.KindColor(Enemy_Type.enemy1), enemy.characterRenderer!.CurrentColor);
        Assert.All(enemy.cols, c => Assert.Equal(Ragline.Game.Content.GameLayers.Enemy, c.GameObject.Layer));
        Assert.Same(f.Battle.player, enemy.GetComponent<Ragline.Game.Control.AIController>()!.targetEnemy);
        Assert.Equal([enemy], f.Battle.allWaveEnemys);
        Assert.Equal(1, f.Battle.totalWaveEnemy);

        // Waits out the spawn protection, so that the hit counts in full and exactly 5 is added to
        // the damage achievement.
        f.Seconds(CharacterHealth.SpawnProtection);
        BattleFixture.Hit(enemy, 5f, f.Player);
        Assert.Equal(5f, f.Battle.achivementController!.Cached(Ragline.Game.Progression.AchivementType.DealDamage), 3);
    }

    [Fact]
    public void An_enemy_is_not_dropped_onto_a_stickman_standing_under_the_drawn_spawn_point()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        f.LoadLevel(1);
        f.Until(() => f.Battle.player != null, 5f, "the player");
        var points = f.Battle.currentPlayingMap!.waves[0].spawn!.spawnPos;
        // At least two points are needed: one over the player to be turned down and one left free.
        Assert.True(points.Length >= 2);
        // Every point the draw can give stands over the player; only the last (never drawn) is free.
        var player = f.Player.MainPosition;
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i].Position;
            var z = i == points.Length - 1 ? player.Z + 3f * Spawn.ClearHalfWidth : player.Z + 0.3f * i;
            points[i].Position = p with { Z = z };
        }

        // The points were moved as soon as the player existed, before any enemy had come, so the
        // first spawn already meets the new positions.
        f.Until(() => f.Battle.aliveEnemy.Count == 1, 5f, "the first enemy");

        Assert.Same(points[^1], f.Battle.aliveEnemy[0].Transform.Parent);
    }

    /// <summary>
    /// The two cases separate the two conditions on a spawn. With an early kill there is room under
    /// the cap but the cool-down is still running; with a late kill the cool-down is long over and
    /// only the cap holds the fifth back.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_a_cap_of_four_the_fifth_of_six_waits_for_a_death_and_a_cool_down(bool killAtOnce)
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 6));
        f.LoadLevel(1);
        var spawn = f.Battle.currentPlayingMap!.waves[0].spawn!;
        // The cap is lowered right after loading, before the first enemy appears, so it holds for
        // the whole wave.
        spawn.maxEnemy = 4;
        var coolDown = spawn.enemyTypes[0].spawnCoolDown;
        Assert.InRange(coolDown, 3f, 5f);

        f.Until(() => f.Battle.allWaveEnemys.Count == 4, 30f, "the fourth enemy");
        var fourthAt = f.World.Time.FrameTime;
        if (!killAtOnce)
        {
            // Waits four seconds beyond the cool-down to show that time alone does not let a fifth
            // enemy in.
            f.Seconds(coolDown + 4f);
            Assert.Equal(4, f.Battle.allWaveEnemys.Count);
        }

        f.KillNextEnemy(f.Player);
        var killedAt = f.World.Time.FrameTime;
        f.Until(() => f.Battle.allWaveEnemys.Count == 5, 10f, "the fifth enemy");
        var fifthAt = f.World.Time.FrameTime;

        Assert.True(fifthAt >= fourthAt + coolDown - 1e-3f, $"the fifth came {fifthAt - fourthAt} s after the fourth");
        Assert.True(fifthAt > killedAt);
        // At once: the cool-down decides; later: the next one-second retest after the death.
        if (killAtOnce) Assert.InRange(fifthAt - fourthAt, coolDown, coolDown + 2f * StepHelper.Frame60);
        else Assert.InRange(fifthAt - killedAt, 0f, 1f + 2f * StepHelper.Frame60);
        // Five have come and one has died, so the field is back at the cap of four.
        Assert.Equal(4, f.Battle.aliveEnemy.Count);
    }

    [Fact]
    public void Two_kinds_start_together_two_seconds_after_the_wave_starts()
    {
        using var f = new BattleFixture(Rows(new ListEnemy { Map = 1, Wave = 1, E1 = 1, E2 = 1 }));
        f.LoadLevel(1);
        var start = f.World.Time.FrameTime;

        // Stops 0.05 s before the two-second mark, where the field must still be empty.
        f.Seconds(1.95f);
        Assert.Empty(f.Battle.aliveEnemy);
        f.Until(() => f.Battle.aliveEnemy.Count > 0, 1f, "the first spawn");
        Assert.InRange(f.World.Time.FrameTime - start, 2f, 2f + 2f * StepHelper.Frame60);
        // Both kinds must appear in the same frame, since the wait above ends at the first frame
        // with any enemy. Spawning is then complete, as each kind had just one to bring.
        Assert.Equal(2, f.Battle.aliveEnemy.Count);
        Assert.True(f.Battle.spawnCompleted);
        Assert.Equal(EnemyTemplates.For(1).Name, f.Battle.aliveEnemy[0].Name);
        Assert.Equal(EnemyTemplates.For(2).Name, f.Battle.aliveEnemy[1].Name);
    }

    [Fact]
    public void A_wave_of_zeros_completes_its_spawning_after_two_seconds_with_no_enemy()
    {
        using var f = new BattleFixture(Rows(new ListEnemy { Map = 1, Wave = 1 }));
        f.LoadLevel(1);

        f.Seconds(1.95f);
        Assert.False(f.Battle.spawnCompleted);
        // The wave still gets an entry for each of the 15 kinds although their counts are zero, so
        // completion cannot rest on the list being empty.
        Assert.Equal(15, f.Battle.currentPlayingMap!.waves[0].spawn!.enemyTypes.Count);
        Assert.Equal(0, f.Battle.totalWaveEnemy);
        // Brings the total to 2.05 s, just past the delay.
        f.Seconds(0.1f);
        Assert.True(f.Battle.spawnCompleted);
        Assert.Empty(f.Battle.allWaveEnemys);
    }

    [Fact]
    public void Each_kind_draws_a_whole_cool_down_of_three_to_five_and_waits_two_seconds()
    {
        var random = new Ragline.Engine.Randomness.WorldRandom(3);
        // The set keeps each distinct cool-down once. A fractional draw such as 3.7 would add a
        // fourth entry and fail the comparison, and so would a bound that is never drawn, since 3
        // and 5 must both turn up.
        var seen = new HashSet<float>();
        for (var i = 0; i < 200; i++)
        {
            var type = new EnemyType(Enemy_Type.enemy3, 2, 0f, 9f, 3, 5, random);
            Assert.Equal(2f, type.spawnDelay);
            seen.Add(type.spawnCoolDown);
        }

        Assert.Equal([3f, 4f, 5f], seen.Order());
    }

    /// <summary>One level whose first wave is <paramref name="first"/>; the other two bring one enemy each.</summary>
    private static ExcelImport Rows(ListEnemy first) =>
        new([first, new ListEnemy { Map = 1, Wave = 2, E1 = 1 }, new ListEnemy { Map = 1, Wave = 3, E1 = 1 }]);
}
