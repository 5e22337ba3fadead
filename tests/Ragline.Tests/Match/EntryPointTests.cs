using Ragline.Engine.Input;
using Ragline.Engine.Rendering;
using Ragline.Game.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Match;

/// <summary>Level 1 started as the host starts it and played to the end with the debug key.</summary>
public class EntryPointTests : GameTest
{
    [Fact]
    public void Level_one_through_the_entry_point_is_won_by_killing_its_waves_with_the_debug_key()
    {
        using var f = new BattleFixture(withUi: true, buildScene: false, developerKeys: true);
        f.StartThroughEntryPoint(1);
        Assert.Equal("Gameplay", f.World.Scenes.ActiveScene);
        f.WaitForPlayer();
        Assert.Equal(["Level 1"], DrawnTexts(f));
        Assert.Equal(1, f.Battle.sliderLevel!.RedSkulls);

        var waves = new List<int>();
        f.Until(() =>
        {
            if (!waves.Contains(f.Battle.currentWave)) waves.Add(f.Battle.currentWave);
            if (f.Battle.aliveEnemy.Count > 0) f.Press(Key.N);
            return f.Battle.corouEndGame != null;
        }, 90f, "the end of the battle");

        Assert.Equal([0, 1, 2], waves);
        Assert.Empty(f.Battle.aliveEnemy);
        Assert.True(f.Player.isAlive);
        f.Seconds(3.1f);
        Assert.True(f.Battle.ingameUI!.ShownResult);
        // The battle screen, banner included, gives way to the end of the battle.
        Assert.Empty(DrawnTexts(f));
        Assert.False(f.Battle.ingameUI.IsShown);
        Assert.True(f.Battle.ingameUI.endGameUI!.IsShown);
        Assert.True(f.Battle.ingameUI.endGameUI.isWin);
        Assert.Equal(2, f.Store.GetInt("CurrentPlayingMap"));
        // Every kill was the player's, through the hit entry.
        var table = Game.Content.Levels.ExcelImport.Shipped;
        Assert.Equal(table.Row(1, 1).Total + table.Row(1, 2).Total + table.Row(1, 3).Total, f.Battle.achivementController!.ProgressOf(Game.Progression.AchivementType.Kill));
    }

    [Fact]
    public void After_a_defeat_enter_plays_the_level_again()
    {
        using var f = new BattleFixture(withUi: true, buildScene: false, developerKeys: true);
        f.StartThroughEntryPoint(1);
        f.WaitForPlayer();
        f.Seconds(0.6f);
        f.Press(Key.F2);
        Assert.True(f.Battle.ingameUI!.revivalUI!.IsShown);
        Assert.Equal(["Level 1"], DrawnTexts(f));
        f.Seconds(8.1f);
        Assert.False(f.Battle.ingameUI.revivalUI.IsShown);
        Assert.False(f.Battle.ingameUI.ShownResult);
        Assert.Empty(DrawnTexts(f));
        Assert.True(f.Battle.ingameUI.endGameUI!.IsShown);
        Assert.False(f.Battle.ingameUI.endGameUI.isWin);

        var old = f.Player;
        f.Press(Key.Enter);
        Assert.Equal(["Level 1"], DrawnTexts(f));
        Assert.True(f.Battle.ingameUI.IsShown);
        Assert.False(f.Battle.ingameUI.endGameUI.IsShown);
        f.WaitForPlayer();
        Assert.NotSame(old, f.Battle.player);
        Assert.False(old.Exists);
    }

    private static List<string> DrawnTexts(BattleFixture f)
    {
        var list = new DrawList();
        f.Ui!.Draw(list);
        // The level banner (its outline draws the text again round it); the gauge, counters and control buttons draw their own texts beside it.
        return list.Commands.ToArray().Where(c => c.Kind == DrawKind.Text && c.Text!.StartsWith("Level", StringComparison.Ordinal)).Select(c => c.Text!).Distinct().ToList();
    }
}
