/*
 * Starts the game through its loader and follows which scene becomes active. The choice rests on
 * the stored "TutorialCompleted" flag and on whether the world has a tutorial scene registered.
 * The flag and the hold time are set before the frames that use them, and HudFrames then runs the
 * load frame by frame. The last test covers the object that is kept while scenes are replaced.
 */
using Ragline.Engine.Core;
using Ragline.Game.Match;
using Ragline.Game.Progression;
using Ragline.Game.Screens;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens;

/// <summary>The start-up loader: which scene it opens, its bar, and the object it keeps across scene loads.</summary>
public class LoaderTests : GameTest
{
    [Theory]
    [InlineData(false, "Tutorial")]
    [InlineData(true, "Gameplay")]
    public void The_loader_opens_the_tutorial_on_a_first_run_and_the_game_after_it(bool tutorialCompleted, string opened)
    {
        // The fixture builds no scene itself, so that GameBootstrap.Start is what brings up the
        // loader.
        using var f = new BattleFixture(withUi: true, buildScene: false);
        f.Store.SetInt("TutorialCompleted", tutorialCompleted ? 1 : 0);

        var loader = Ragline.Game.GameBootstrap.Start(f.World, f.Ui);
        Assert.Equal("Loader", f.World.Scenes.ActiveScene);
        var widths = new List<float>();
        // The limit of ten frames makes a stuck loader fail at the assertion below instead of
        // looping forever.
        for (var i = 0; i < 10 && f.World.Scenes.ActiveScene == "Loader"; i++)
        {
            HudFrames.Frame(f);
            // The frame that opens the new scene also removes the loader, so its bar is read only
            // while it still exists.
            if (loader.Exists) widths.Add(loader.sprLoad!.Width);
        }

        Assert.Equal(opened, f.World.Scenes.ActiveScene);
        // The loader is gone from the world by now, but the reference kept here still tells what
        // it chose.
        Assert.Equal(opened, loader.Opening);
        // Half-way through the load the bar is half of its 900 pixels; the loader goes with its scene.
        Assert.Contains(450f, widths);
        Assert.All(widths, w => Assert.InRange(w, 0f, 900f));
        Assert.False(loader.Exists);
        Assert.Null(f.Ui!.Screen.Children.FirstOrDefault(w => w.Name == "Loader"));
        if (opened == "Gameplay") Assert.True(MainMenuUI.instance(f.World)!.IsShown);

        // The tutorial marks itself as it starts, so the next start of the loader opens the game.
        HudFrames.Frames(f, 2);
        Assert.True(PersistenData.TutorialCompleted);
        // In the tutorial case this second load must choose differently from the first; in the
        // other case it must choose the same again.
        f.World.Scenes.Load("Loader");
        for (var i = 0; i < 10 && f.World.Scenes.ActiveScene == "Loader"; i++) HudFrames.Frame(f);
        Assert.Equal("Gameplay", f.World.Scenes.ActiveScene);
    }

    [Fact]
    public void A_held_loader_stays_up_with_an_empty_bar_for_its_seconds_and_then_loads_as_usual()
    {
        using var f = new BattleFixture(withUi: true, buildScene: false);
        f.Store.SetInt("TutorialCompleted", 1);
        var loader = Ragline.Game.GameBootstrap.Start(f.World, f.Ui);
        loader.holdSeconds = 0.5f;

        // Half a second of 1/60 s frames, less one: still the loader, nothing loading.
        HudFrames.Frames(f, 29);
        // 29 / 60 is about 0.483 seconds, just short of the 0.5 held. Opening stays null until a
        // scene has been chosen.
        Assert.Equal("Loader", f.World.Scenes.ActiveScene);
        Assert.Null(loader.Opening);
        Assert.Equal(0f, loader.sprLoad!.Width);

        // These frames cover both the rest of the hold and the load itself.
        for (var i = 0; i < 10 && f.World.Scenes.ActiveScene == "Loader"; i++) HudFrames.Frame(f);
        Assert.Equal("Gameplay", f.World.Scenes.ActiveScene);
        Assert.True(MainMenuUI.instance(f.World)!.IsShown);
    }

    [Fact]
    public void A_world_without_a_tutorial_scene_opens_the_game_even_on_a_first_run()
    {
        var world = new World();
        Assert.False(PersistenData.TutorialCompleted);
        Assert.Equal("Gameplay", GameLoader.ChooseScene(world));
        // An empty builder is enough, because ChooseScene only picks a name and loads nothing.
        // With the flag still unset, registering the scene is the one thing that changes the
        // answer.
        world.Scenes.Register(GameLoader.TutorialScene, _ => { });
        Assert.Equal(GameLoader.TutorialScene, GameLoader.ChooseScene(world));
    }

    [Fact]
    public void The_persistent_object_outlives_scene_loads_and_a_later_copy_destroys_itself()
    {
        using var f = new BattleFixture(withUi: true, buildScene: false);
        f.StartThroughLoader();
        var kept = DontDestroyOnLoadThis.instance(f.World)!;
        Assert.True(kept.GameObject.DontDestroyOnLoad);

        // Opening the loader's scene a second time is what can bring in another copy; the frame
        // after it gives that copy time to go.
        f.World.Scenes.Load("Loader");
        f.Frames(1);
        Assert.Same(kept, DontDestroyOnLoadThis.instance(f.World));
        Assert.True(kept.Exists);
        var copies = new List<DontDestroyOnLoadThis>();
        // Inactive objects are included, so a copy that was only switched off would be counted and
        // fail the test.
        f.World.FindObjectsOfType(copies, includeInactive: true);
        Assert.Single(copies);
    }
}
