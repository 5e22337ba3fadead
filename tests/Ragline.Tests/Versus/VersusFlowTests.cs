/*
 * Plays the whole versus path on a world and UI started by GameBootstrap, with a WritesWatch as
 * the save store. The test calls the screens' click methods directly and uses Until to step frames
 * between them until the next screen or round is there. Player 1 is felled in each round, so
 * player 2 wins, and the store must have seen no write between the click on versus and the end
 * panel.
 */
using Ragline.Engine.Core;
using Ragline.Engine.Rendering;
using Ragline.Engine.Storage;
using Ragline.Engine.UI;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Match.Versus;
using Ragline.Game.Screens;
using Ragline.Game.Screens.Versus;
using Ragline.Tests.Audio;
using Ragline.Tests.Engine;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Versus;

/// <summary>Versus as a player meets it: from the main menu to the pick screen, a match, its end panel and back to the menu.</summary>
public sealed class VersusFlowTests : GameTest
{
    [Fact]
    public void From_the_menu_a_match_is_picked_won_and_left_for_the_menu_writing_nothing_to_the_save_on_the_way()
    {
        var store = new WritesWatch();
        using var scope = SaveStore.Use(store);
        store.SetInt("TutorialCompleted", 1);
        using var world = new World(3);
        RecordingAudioBackend.On(world);
        var ui = new UiRoot(ApproximateTextMeasurer.Instance);
        Ragline.Game.GameBootstrap.Start(world, ui);
        MainMenuUI? menu = null;
        // The condition also stores what it finds, so the variable is set once Until returns. The
        // pick screen below is fetched the same way.
        Until(world, ui, () => (menu = MainMenuUI.instance(world)) != null, "the main menu");
        var coins = store.GetFloat("Coin");

        // Writes made while the game started and the menu opened are dropped here, so only those
        // from the versus click onward count.
        store.Written.Clear();
        menu!.ClickVersus();
        VersusPickUI? pick = null;
        Until(world, ui, () => (pick = world.FindObjectOfType<VersusPickUI>()) is { IsShown: true }, "the pick screen");
        Assert.Null(MainMenuUI.instance(world));
        pick!.StepWeapon(1, 1);
        pick.ClickFight();
        var match = world.FindObjectOfType<VersusMatch>()!;
        var score = world.FindObjectOfType<VersusScoreUI>()!;
        Assert.True(score.IsShown);
        Assert.Equal(WeaponKinds.Spear.Order, match.fighters[1]!.characterWeaponController!.Equipped.WeaponOrder);

        for (var round = 0; round < VersusMatch.WinningScore; round++)
        {
            // Waiting for the new round number keeps the next hit from landing on the fighter
            // already felled, and the second since spawning lets the new one become vulnerable.
            Until(world, ui, () => match.round == round + 1 && match.fighters[0]!.characterHealth.sinceSpawn > 1f, $"round {round + 1} under way");
            BattleFixture.Hit(match.fighters[0]!, 1e6f, null);
        }

        var end = world.FindObjectOfType<VersusEndUI>()!;
        Until(world, ui, () => end.IsShown, "the end panel");
        Assert.Equal("Player 2 wins!", end.lbWinner!.Text);
        Assert.Equal("P1 0 – 3 P2", end.lbScore!.Text);
        Assert.Equal("P1 0 – 3 P2", score.ScoreText);
        Assert.Empty(store.Written);

        end.ClickMenu();
        Until(world, ui, () => MainMenuUI.instance(world) is { IsShown: true }, "the main menu again");
        Assert.Equal(coins, store.GetFloat("Coin"));
    }

    /// <summary>
    /// Tests the condition before each frame, so nothing is stepped if it already holds. Each frame
    /// runs input, world, UI update and draw in that order, because the UI update takes its time
    /// steps from the world frame just run. The default 20 s allows 1200 frames at 60 a second.
    /// </summary>
    private static void Until(World world, UiRoot ui, Func<bool> condition, string what, float seconds = 20f)
    {
        for (var i = 0; i < seconds * 60f; i++)
        {
            if (condition()) return;
            world.Input.BeginFrame();
            ui.ProcessInput(world.Input);
            world.Frame(StepHelper.Frame60);
            ui.Update(world.Time.DeltaTime, world.Time.UnscaledDeltaTime);
            ui.Draw(new DrawList());
        }

        Assert.Fail($"Waited {seconds} s for {what}.");
    }
}
