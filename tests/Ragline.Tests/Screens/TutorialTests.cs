/*
 * Runs the tutorial in two setups: Open builds its scene alone, for the rules of the fight, and
 * FirstRun starts the whole game with widgets, for the pages and buttons. The stickmen are held
 * kinematic until the fight starts, after which the tests kill chosen ones and watch the end flag,
 * the reward and the pages. The first entry of players is the user's stickman and the other three
 * are opponents. Whoever receives the fixture from a helper disposes it.
 */
using Ragline.Engine.Core;
using Ragline.Engine.Input;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Match;
using Ragline.Game.Progression;
using Ragline.Game.Screens;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens;

/// <summary>The tutorial: its four stickmen on layers of their own, when its fight ends and what it pays, its pages and buttons.</summary>
public class TutorialTests : GameTest
{
    /// <summary>
    /// No battle scene is built, so the tutorial's four are the only stickmen in the world. Pages
    /// may be null in this setup, which is why the fight test also accepts a null panelPost.
    /// </summary>
    private static (BattleFixture F, TutorialController T) Open()
    {
        var f = new BattleFixture(buildScene: false);
        var t = TutorialScene.Build(f.World, null);
        f.Frames(2);
        return (f, t);
    }

    /// <summary>A first run of the game with its screens: the loader opens the tutorial.</summary>
    private static (BattleFixture F, TutorialController T) FirstRun()
    {
        var f = new BattleFixture(withUi: true, buildScene: false);
        Ragline.Game.GameBootstrap.Start(f.World, f.Ui);
        // Gives the loader up to ten frames to bring up the tutorial. If it does not, the
        // controller returned is null and the calling test fails at its first use.
        for (var i = 0; i < 10 && f.World.FindObjectOfType<TutorialController>() == null; i++) HudFrames.Frame(f);
        HudFrames.Frames(f, 2);
        return (f, f.World.FindObjectOfType<TutorialController>()!);
    }

    private static void Fight(BattleFixture f, TutorialController t)
    {
        t.ToBattle();
        f.Frames(1);
        // Both health timers are moved on to 10 instead of waiting: sinceSpawn here and
        // sinceDamage in Kill. The stickmen then count as spawned and last hurt long ago when the
        // hit comes.
        foreach (var p in t.players) p.characterHealth.sinceSpawn = 10f;
    }

    /// <summary>
    /// The check follows the hit without a frame between, so death has to be decided inside the
    /// hit.
    /// </summary>
    private static void Kill(BattleFixture f, CharacterInformation who)
    {
        who.characterHealth.sinceDamage = 10f;
        BattleFixture.Hit(who, 1e6f, null);
        Assert.False(who.isAlive);
    }

    [Fact]
    public void Starting_marks_the_tutorial_and_spawns_four_stickmen_once_each_on_a_layer_of_its_own_held_still_till_the_fight()
    {
        var (f, t) = Open();
        using var _ = f;
        // Already set before any fight, so a tutorial abandoned halfway still counts as completed.
        Assert.Equal(1, f.Store.GetInt("TutorialCompleted", 0));
        // The scene has spawned its stickmen by now, so these repeated calls must add nothing. The
        // search below includes inactive objects, so hidden duplicates would be counted too.
        t.SpawnStickmans();
        t.StartTutorial();
        var all = new List<CharacterInformation>();
        f.World.FindObjectsOfType(all, includeInactive: true);
        Assert.Equal(4, all.Count);
        Assert.Equal([GameLayers.Player, 22, 23, 24], t.players.Select(p => p.mainRig.GameObject.Layer));
        Assert.Equal(GameLayers.PlayerWeapon, t.player!.EnableCharWeapon!.equipingWeapon!.GameObject.Layer);
        Assert.All(t.players, p => Assert.True(p.mainRig.IsKinematic));
        Assert.Equal((500f, 200f), (t.players[0].characterHealth.maxHealth, t.players[3].characterHealth.maxHealth));

        Fight(f, t);
        Assert.All(t.players, p => Assert.False(p.mainRig.IsKinematic));
        Assert.True(t.playerController!.canControl);
        Assert.Equal(4, t.AlivePlayers);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fight_ends_once_a_second_after_the_player_falls_or_the_last_opponent_does_and_pays_once(bool playerFalls)
    {
        var (f, t) = Open();
        using var _ = f;
        Fight(f, t);
        if (!playerFalls)
        {
            // Two of three down leaves two standing: no end.
            Kill(f, t.players[1]);
            Kill(f, t.players[2]);
            // Twice the one-second delay, so an end wrongly scheduled by the second kill would
            // have come by now.
            f.Seconds(2f);
            Assert.False(t.Ended);
            Kill(f, t.players[3]);
        }
        else
        {
            Kill(f, t.players[0]);
        }

        // The two waits bracket the delay: at 0.9 seconds the fight is still open, at 1.1 it has
        // ended.
        f.Seconds(0.9f);
        Assert.False(t.Ended);
        f.Seconds(0.2f);
        Assert.True(t.Ended);
        // The whole balance is compared with the reward, so it relies on a purse that starts
        // empty.
        Assert.Equal(TutorialController.Reward, PersistenData.Coin);
        Assert.True(t.panelPost == null || t.panelPost.Active);

        // More deaths after the end schedule the end again; it neither runs nor pays a second time.
        Kill(f, t.players[playerFalls ? 1 : 0]);
        f.Seconds(2f);
        Assert.Equal(TutorialController.Reward, f.Store.GetInt("UserCoin", 0));
    }

    [Fact]
    public void The_continue_button_opens_after_five_seconds_and_the_end_leads_through_the_loader_to_the_game_whose_menu_replays_it()
    {
        var (f, t) = FirstRun();
        using var _ = f;
        HudFrames.Press(f, Key.Enter);
        Assert.True(t.panelSecond!.Active);
        Assert.True(t.HintToShow.All(h => h.Root.Active));
        // Single demands exactly one hint whose text starts with "Hit", and that hint must name
        // the J key. The cast relies on the label being the first child of the hint's root.
        Assert.Contains("J", t.HintToShow.Select(h => ((Ragline.Engine.UI.Label)h.Root.Children[0]).Text).Single(s => s.StartsWith("Hit")));

        // Locked through the countdown, by mouse and by key.
        HudFrames.Frames(f, (int)(4.5f * 60f));
        Assert.StartsWith("Continue...", t.lbToBattle!.Text);
        HudFrames.Tap(f, t.toBattleButton!);
        HudFrames.Press(f, Key.Enter);
        Assert.True(t.panelSecond.Active);
        Assert.True(t.player!.mainRig.IsKinematic);

        HudFrames.Frames(f, 60);
        Assert.Equal("To Battle", t.lbToBattle.Text);
        HudFrames.Tap(f, t.toBattleButton!);
        Assert.False(t.panelSecond.Active);
        Assert.False(t.player.mainRig.IsKinematic);

        // This fight was started by the button and not through Fight, so the spawn timer has to be
        // moved on here.
        t.player.characterHealth.sinceSpawn = 10f;
        Kill(f, t.player);
        // 70 frames are about 1.17 seconds, just past the one-second delay before the end page.
        HudFrames.Frames(f, 70);
        Assert.True(t.panelPost!.Active);
        HudFrames.Press(f, Key.Enter);
        for (var i = 0; i < 10 && f.World.Scenes.ActiveScene != GameScene.Name; i++) HudFrames.Frame(f);
        Assert.Equal(GameScene.Name, f.World.Scenes.ActiveScene);
        // The tutorial's screens went with it; the game's battle screen is the only one.
        Assert.DoesNotContain(f.Ui!.Screen.Children, w => w.Name is "Tutorial" or "TutorialEnd");
        Assert.Single(f.Ui.Screen.Children, w => w.Name == "Ingame");

        // The tutorial is marked as completed by now, and the menu must open it all the same.
        MainMenuUI.instance(f.World)!.ClickTutorial();
        for (var i = 0; i < 4; i++) HudFrames.Frame(f);
        Assert.Equal(TutorialScene.Name, f.World.Scenes.ActiveScene);
        Assert.NotNull(f.World.FindObjectOfType<TutorialController>());
    }
}
