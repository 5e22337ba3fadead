/*
 * Registers a fake battle recorder as a world service and checks what the end screen's button
 * makes of it. The recorder has to be added before LoadMap, since it is told of the battle as the
 * map loads and can save only after that. The other test leaves it out and expects a hidden
 * button.
 */
using Ragline.Engine.Core;
using Ragline.Game.Services;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens;

/// <summary>The end screen's "save replay": offered when the host records battles, saving once and naming the file.</summary>
public class SaveReplayButtonTests : GameTest
{
    private sealed class Recorder(Func<string> save) : IBattleRecorder
    {
        public List<int> Started { get; } = new();

        public int Saves { get; private set; }

        public bool CanSave => Started.Count > 0;

        public void BattleStarting(World world, int level) => Started.Add(level);

        public string Save()
        {
            // Counted before the delegate runs, so a save that throws is counted as well and the
            // full-disk case also expects 1.
            Saves++;
            return save();
        }
    }

    [Theory]
    [InlineData(true, false, "Saved replay-level2-2026-12-25-101500.replay")]
    [InlineData(false, false, "Saved replay-level2-2026-12-25-101500.replay")]
    [InlineData(false, true, "The replay could not be saved")]
    public void The_end_screen_saves_the_battle_once_and_says_where_it_went(bool won, bool diskFull, string said)
    {
        using var f = new BattleFixture(BattleFixture.Table(2, 1), withUi: true);
        // The label must show the bare file name without its folders, and a general sentence in
        // place of the exception's own message.
        var recorder = new Recorder(() => diskFull ? throw new IOException("No space left on device") : "/data/replays/replay-level2-2026-12-25-101500.replay");
        f.World.AddService(recorder);
        f.Battle.LoadMap(2);
        Assert.Equal([2], recorder.Started);

        var end = f.Battle.ingameUI!.endGameUI!;
        end.Show(won);
        var button = end.btnSaveReplay!;
        Assert.True(button.ActiveInHierarchy && button.Interactable);
        Assert.Equal("", end.label_savedReplay!.Text);

        // Calling the handler directly goes past the button's Interactable state, so the handler
        // itself must refuse the second call, even after a failed save.
        end.ClickSaveReplay();
        end.ClickSaveReplay();
        Assert.Equal(1, recorder.Saves);
        Assert.Equal(said, end.label_savedReplay.Text);
        Assert.False(button.Interactable);
    }

    [Fact]
    public void Without_a_recorder_the_end_screen_offers_no_replay()
    {
        using var f = new BattleFixture(withUi: true);
        f.Battle.LoadMap(1);
        var end = f.Battle.ingameUI!.endGameUI!;
        end.Show(false);
        Assert.False(end.btnSaveReplay!.ActiveInHierarchy);
        // With no recorder to call, the click must pass without an exception and leave the label
        // empty.
        end.ClickSaveReplay();
        Assert.Equal("", end.label_savedReplay!.Text);
    }
}
