using Ragline.Engine.Input;
using Ragline.Game.Screens;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens;

/// <summary>Escape goes back one screen, pressed through the input layer as the host feeds it.</summary>
public class EscapeNavigationTests : GameTest
{
    [Fact]
    public void Escape_walks_back_from_the_levels_to_the_menu_and_from_the_menu_to_the_quit_question()
    {
        using var f = new BattleFixture(withUi: true, atMenu: true);
        var menu = MainMenuUI.instance(f.World)!;
        var levels = SelectLevelUI.instance(f.World)!;
        var quit = menu.quitConfirmUI!;
        Assert.True(menu.IsShown);
        Assert.False(f.Battle.ingameUI!.IsShown);

        // The first Enter rings the button nearest the middle, Play; the second presses it. Escape right after,
        // while the curtain falls, asks nothing: the level selection comes.
        HudFrames.Press(f, Key.Enter);
        Assert.Same(menu.btnPlay, f.Ui!.Focused);
        HudFrames.Press(f, Key.Enter);
        HudFrames.Press(f, Key.Escape);
        HudFrames.Frames(f, 20);
        Assert.True(levels.IsShown);
        Assert.False(quit.IsShown);

        // A second Escape while the curtain runs does not switch twice.
        HudFrames.Press(f, Key.Escape);
        HudFrames.Press(f, Key.Escape);
        HudFrames.Frames(f, 20);
        Assert.False(levels.IsShown);
        Assert.True(menu.IsShown);
        Assert.False(quit.IsShown);

        HudFrames.Press(f, Key.Escape);
        Assert.True(quit.IsShown);
        HudFrames.Press(f, Key.Escape);
        Assert.False(quit.IsShown);
        Assert.True(menu.IsShown);
        Assert.Equal(0, f.QuitRequests);

        // Settings over the menu close with Escape and ask nothing more.
        HudFrames.Tap(f, menu.btnSetting!);
        HudFrames.Press(f, Key.Escape);
        Assert.False(menu.settingUI!.IsShown);
        Assert.False(quit.IsShown);

        HudFrames.Press(f, Key.Escape);
        Assert.True(quit.IsShown);
        HudFrames.Press(f, Key.Enter);
        HudFrames.Press(f, Key.Left);
        Assert.Same(quit.btnYes, f.Ui.Focused);
        Assert.Equal(0, f.QuitRequests);
        HudFrames.Press(f, Key.Enter);
        Assert.Equal(1, f.QuitRequests);
        Assert.False(quit.IsShown);
        // Yes did not also press Play.
        HudFrames.Frames(f, 20);
        Assert.False(levels.IsShown);
    }

    [Fact]
    public void In_a_battle_escape_opens_and_closes_the_settings_and_never_asks_to_quit()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1), withUi: true, atMenu: true);
        var levels = SelectLevelUI.instance(f.World)!;
        MainMenuUI.instance(f.World)!.ClickPlay1();
        HudFrames.Frames(f, 20);
        levels.SelectMap(1);
        HudFrames.Frames(f, 20);
        Assert.True(f.Battle.ingameUI!.IsShown);
        f.WaitForPlayer();

        var settings = f.Battle.ingameUI.settingUI!;
        HudFrames.Press(f, Key.Escape);
        Assert.True(settings.IsShown);
        Assert.Equal(0f, f.World.Time.TimeScale);
        HudFrames.Press(f, Key.Escape);
        Assert.False(settings.IsShown);
        Assert.Equal(1f, f.World.Time.TimeScale);
        Assert.False(MainMenuUI.instance(f.World)!.quitConfirmUI!.IsShown);
        Assert.False(levels.IsShown);
        Assert.Equal(0, f.QuitRequests);
    }
}
