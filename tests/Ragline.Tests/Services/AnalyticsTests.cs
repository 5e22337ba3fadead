/*
 * Follows game events from the bridge to the log and the events file that VEYFA writes. One test
 * plays a short battle against a writable file and reads the lines back, the other sends events
 * straight to the bridge while the file cannot be written. In both, the bridge's LoggedEvents is
 * the reference for what was sent.
 */
using Ragline.Engine.Core;
using Ragline.Game.Content;
using Ragline.Game.Services;
using Ragline.Tests.Match;
using Ragline.Tests.StorageTests;
using Ragline.Tests.Support;

namespace Ragline.Tests.Services;

/// <summary>Analytics events go to the log and, one line each, to the events file; a file that cannot be written costs a warning, never the game.</summary>
public sealed class AnalyticsTests : GameTest
{
    [Fact]
    public void A_battle_appends_its_events_to_the_file_one_line_each()
    {
        using var folder = new TempFolder();
        var path = folder.File(VEYFA.EventFileName);
        // An earlier line in the same layout, time then tab then name, shows that events are added
        // after it and do not replace it.
        File.WriteAllText(path, "2026-01-01T00:00:00Z\tearlier\n");
        using var f = new BattleFixture(buildScene: false);
        var battle = GameScene.Build(f.World, null, null, false, path);

        battle.LoadMap(1);
        battle.EndGame(true);

        var lines = File.ReadAllLines(path);
        // The map number is padded to three digits, so map 1 gives level_play_001.
        Assert.Equal(["earlier", "level_play_001", "level_win_001"], lines.Select(l => l.Split('\t')[1]));
        Assert.All(lines, l => Assert.True(DateTime.TryParse(l.Split('\t')[0], out _), l));
        Assert.Equal(["level_play_001", "level_win_001"], VEYBridge.instance(f.World)!.LoggedEvents);
    }

    [Fact]
    public void An_unwritable_file_warns_once_and_the_events_still_reach_the_log_and_the_bridge()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture("Analytics");
        using var world = new World(1);
        var bridge = world.Build(() =>
        {
            // The path is that of a folder, so opening it as a file to write fails.
            new GameObject(world, "Analytics").AddComponent<VEYFA>().eventFile = folder.Path;
            return new GameObject(world, "Services").AddComponent<VEYBridge>();
        });

        bridge.LogGameEvent("level_play_001");
        bridge.LogGameEvent("level_lose_001");

        // Two events failed to be written but there is one warning, while both still appear as
        // Info lines.
        Assert.Single(log.Messages, m => m.Level == LogLevel.Warning);
        Assert.Equal(2, log.Messages.Count(m => m.Level == LogLevel.Info));
        Assert.Equal(["level_play_001", "level_lose_001"], bridge.LoggedEvents);
        Assert.Equal(0, VEYFA.instance(world)!.WrittenEvents);
    }
}
