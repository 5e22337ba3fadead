/*
 * Loads levels into a battle and checks which map template comes out, where things are placed, and
 * which level numbers are turned away. The level picks a group of three templates, and a stored
 * counter, shared by the groups, picks the variant inside it. Placement is immediate, while the
 * player arrives on a real-time delay, so assertions on the player need a wait after the load.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Game.Content.Levels;
using Ragline.Game.Content.Maps;
using Ragline.Game.Match;
using Ragline.Tests.Maps;
using Ragline.Tests.Support;

namespace Ragline.Tests.Match;

/// <summary>Which map template a level load uses, the level label, and loads that are refused.</summary>
public class LevelChoiceTests : GameTest
{
    [Fact]
    public void Loads_cycle_the_groups_templates_1_2_0_with_one_counter_for_every_group()
    {
        using var f = new BattleFixture();
        var table = ExcelImport.Shipped;
        // Six distinguishable templates: two groups of nine levels.
        f.Battle.mapPrefab = Enumerable.Range(0, 6).Select(i => Named("T" + i, PlainMap.Create(i % 3, table))).ToArray();

        var used = new List<string>();
        // Levels 1 and 9 belong to the group starting at template 0, levels 10 and 18 to the one
        // starting at 3. The counter gives 1, 2, 0, 1, 2, 0 across the six loads, so the third
        // load is 3 + 0 = T3 and the fifth 3 + 2 = T5.
        foreach (var level in new[] { 1, 1, 10, 9, 10, 18 })
        {
            f.LoadLevel(level);
            used.Add(f.Battle.currentPlayingMap!.Name);
            f.Frames(1);
        }

        Assert.Equal(["T1", "T2", "T3", "T1", "T5", "T3"], used);
        // The counter stores the variant it read plus one: the sixth load read 0.
        Assert.Equal(1, f.Store.GetInt("OrderInGroup"));
    }

    /// <summary>
    /// Level 9 still closes the first group and level 10 opens the next, which pins the boundary at
    /// (level - 1) / 9 * 3 in whole numbers: 9 gives 0, 10 gives 3.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 3)]
    [InlineData(19, 6)]
    public void A_level_group_starts_at_three_templates_per_nine_levels(int level, int first) =>
        Assert.Equal(first, StickmanLamChoVui.MapOrderToGroup(level));

    [Theory]
    [InlineData(7, "007")]
    [InlineData(9, "009")]
    [InlineData(10, "010")]
    [InlineData(42, "042")]
    [InlineData(99, "099")]
    [InlineData(100, "100")]
    [InlineData(123, "123")]
    public void The_level_label_has_three_digits(int level, string label) =>
        Assert.Equal(label, StickmanLamChoVui.MordifyNumber(level));

    [Fact]
    public void A_load_places_map_camera_and_wall_frame_and_the_player_comes_after_1_3_real_seconds()
    {
        using var f = new BattleFixture();
        f.LoadLevel(1);
        var map = f.Battle.currentPlayingMap!;
        Assert.Equal(Vector3.Zero, map.Transform.Position);
        Assert.Equal(new Vector3(-22f, 0f, 0f), f.Battle.mainCamera!.Transform.Position);
        var frame = f.Battle.InvisibleWall!;
        Assert.Equal(new Vector3(0f, 0f, 0f), frame.Transform.Position);
        Assert.Equal("Bottom", frame.bottomCollider!.Name);
        Assert.Contains("level_play_001", Game.Services.VEYBridge.instance(f.World)!.LoggedEvents);

        // The delay is real time: a paused game still gets its player.
        f.World.Time.TimeScale = 0f;
        // 1.25 and then 1.35 seconds bracket the 1.3 second delay, so a spawn that is early or
        // late by more than a twentieth of a second fails.
        f.Seconds(1.25f);
        Assert.Null(f.Battle.player);
        f.Seconds(0.1f);
        Assert.NotNull(f.Battle.player);
        Assert.True(f.Battle.controller!.canControl);
        // Weapon position 2 on a fresh install: kind 1 at level 1.
        Assert.Equal((1, 1), f.Player.characterWeaponController!.Equipped);
        Assert.Equal(map.playerSpawnPosition!.Position, f.Player.Transform.Position);
    }

    [Fact]
    public void Reloading_clears_the_old_battle_and_a_level_without_a_map_is_refused_untouched()
    {
        using var f = new BattleFixture();
        f.LoadLevel(1);
        f.WaitForPlayer();
        f.Until(() => f.Battle.aliveEnemy.Count > 0, 5f, "an enemy");

        f.LoadLevel(2);
        f.Frames(1);
        // One battle map; the menus' showcase keeps its own strip apart.
        Assert.Single(f.World.AllObjects, o => o.GetComponent<Map>() != null && o.GetComponentInParent<Ragline.Game.Screens.MenuVisualEffectController>(true) == null);
        Assert.Null(f.Battle.player);
        f.WaitForPlayer();
        // Counting by name shows that the first battle's player object has left the world, which a
        // cleared reference alone would not prove.
        Assert.Single(f.World.AllObjects, o => o.Name == "Player");

        var map = f.Battle.currentPlayingMap;
        // Three templates serve nine levels, and the whole-number division drops an incomplete
        // group. Six templates give 18 levels, so 19 would be the first without a map.
        var levels = f.Battle.mapPrefab.Length / 3 * 9;
        using (ExpectError($"Level {levels + 1} has no map"))
        using (ExpectError("Level 0 has no map"))
        {
            f.LoadLevel(levels + 1);
            f.LoadLevel(0);
        }

        f.Frames(1);
        Assert.Same(map, f.Battle.currentPlayingMap);
        Assert.Equal(2, f.Battle.currentMapOrder);
        Assert.NotNull(f.Battle.player);
    }

    /// <summary>
    /// Wraps a template so that each instance carries a known name, which is how the cycle test
    /// tells apart maps built from the same three layouts.
    /// </summary>
    private static Template Named(string name, Template inner) => new(name, w =>
    {
        var go = w.Instantiate(inner, Vector3.Zero, Quaternion.Identity);
        go.Name = name;
        return go;
    });
}
