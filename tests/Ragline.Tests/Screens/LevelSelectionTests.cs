/*
 * Opens the level selection from the menu and checks its marks, its taps and its paging. The
 * number stored under "CurrentPlayingMap" is the next level to play, and it is written before the
 * screen is shown, because marks and opening page follow from it. Levels sit on five pages of nine
 * buttons, so a button's level is page × 9 + its place on the page, counted from 1. Taps go
 * through HudFrames, and the frames after them let screens change and movements finish.
 */
using Ragline.Engine.Input;
using Ragline.Game.Screens;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens;

/// <summary>The level selection: the marks of every level, which button starts which level, and locked levels.</summary>
public class LevelSelectionTests : GameTest
{
    [Fact]
    public void With_ten_levels_open_one_to_nine_are_won_ten_is_next_and_the_rest_are_locked()
    {
        using var f = new BattleFixture(withUi: true, atMenu: true);
        // No frame runs between Show and the checks, so the marks have to be right as soon as the
        // screen is shown.
        f.Store.SetInt("CurrentPlayingMap", 10);
        var levels = SelectLevelUI.instance(f.World)!;
        levels.Show();

        Assert.Equal(5, levels.groupSelectLevels.Count);
        Assert.Equal(5, levels.seeds.Count);
        var seen = new List<int>();
        foreach (var button in levels.groupSelectLevels.SelectMany(g => g.selectMapButtons))
        {
            var level = button.Level;
            seen.Add(level);
            Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), button.labelOfMap.Text);
            // Comparing both sides as booleans checks the mark's absence too: level 9 must have
            // its star and level 10 must not.
            Assert.True((level < 10) == button.spriteLevelComplete.Active, $"level {level}'s star");
            Assert.True((level == 10) == button.spriteCurrentLevel.Active, $"level {level}'s ring");
            Assert.True((level > 10) == button.spriteLock.Active, $"level {level}'s lock");
        }

        // SelectMany keeps the pages in order, so this also rules out gaps, repeats and swapped
        // buttons.
        Assert.Equal(Enumerable.Range(1, 45), seen);
        // The page with the level to play next is on show, and only its dot is lit.
        Assert.Equal(1, levels.CurrentPage);
        Assert.Equal([false, true, false, false, false], levels.seeds.Select(s => s.Lit));
    }

    [Fact]
    public void Button_four_of_the_second_page_starts_level_thirteen_and_the_battle_screen_takes_over()
    {
        using var f = new BattleFixture(withUi: true, atMenu: true);
        // Level 13 must be open, or the tap would be refused as in the locked test.
        f.Store.SetInt("CurrentPlayingMap", 13);
        var levels = SelectLevelUI.instance(f.World)!;
        var menu = MainMenuUI.instance(f.World)!;
        HudFrames.Tap(f, menu.btnPlay!);
        HudFrames.Frames(f, 20);
        Assert.True(levels.IsShown);
        Assert.False(menu.IsShown);

        // Page 1 and index 3 count from 0 while indexInGroup counts from 1, so this is button 4
        // and level 1 × 9 + 4 = 13.
        var button = levels.groupSelectLevels[1].selectMapButtons[3];
        Assert.Equal(4, button.indexInGroup);
        HudFrames.Tap(f, button);
        // The level is set by the tap itself; the screens get 20 more frames to change over.
        Assert.Equal(13, f.Battle.currentMapOrder);
        HudFrames.Frames(f, 20);
        Assert.False(levels.IsShown);
        Assert.True(f.Battle.ingameUI!.IsShown);
        f.WaitForPlayer();
    }

    [Fact]
    public void A_locked_level_does_not_start_but_shakes_and_says_which_level_opens_it()
    {
        using var f = new BattleFixture(withUi: true, atMenu: true);
        f.Store.SetInt("CurrentPlayingMap", 10);
        var levels = SelectLevelUI.instance(f.World)!;
        // The menu is hidden by hand here, since its play button is not what is being tested.
        MainMenuUI.instance(f.World)!.Hide();
        levels.Show();
        HudFrames.Frames(f, 2);

        var locked = levels.groupSelectLevels[1].selectMapButtons[3];
        HudFrames.Tap(f, locked);
        HudFrames.Frames(f, 20);
        // Map order 0 and a null map mean that no level has been started.
        Assert.Equal(0, f.Battle.currentMapOrder);
        Assert.Null(f.Battle.currentPlayingMap);
        Assert.True(levels.IsShown);
        Assert.Equal(1, levels.RefusedTaps);
        var popUp = PopUpUI.instance(f.World)!;
        Assert.True(popUp.IsShown);
        Assert.Equal("Level 13 is locked. Win level 10 to go on.", popUp.Text);
        // 150 frames are 2.5 seconds, enough for the message to leave and for the shake to bring
        // the button back upright.
        HudFrames.Frames(f, 150);
        Assert.False(popUp.IsShown);
        Assert.Equal(0f, locked.Rotation);

        // The next level to play is open.
        HudFrames.Tap(f, levels.groupSelectLevels[1].selectMapButtons[0]);
        // The refused tap leaves the screen usable: the first button of page 1 is 9 + 1 = 10, the
        // stored level.
        Assert.Equal(10, f.Battle.currentMapOrder);
    }

    [Fact]
    public void Pages_turn_with_the_arrows_and_the_dots_and_stop_at_either_end()
    {
        using var f = new BattleFixture(withUi: true, atMenu: true);
        var levels = SelectLevelUI.instance(f.World)!;
        MainMenuUI.instance(f.World)!.Hide();
        levels.Show();
        Assert.Equal(0, levels.CurrentPage);
        HudFrames.Tap(f, levels.btnPrevious!);
        Assert.Equal(0, levels.CurrentPage);
        // Four taps reach the last page, 4; the two extra ones show that it neither wraps round
        // nor runs past the end.
        for (var i = 0; i < 6; i++) HudFrames.Tap(f, levels.btnNext!);
        Assert.Equal(4, levels.CurrentPage);
        Assert.Equal([false, false, false, false, true], levels.seeds.Select(s => s.Lit));
        HudFrames.Tap(f, levels.seeds[2]);
        Assert.Equal(2, levels.CurrentPage);
        // CurrentPage changes at the tap but the view takes time to scroll, so its offset is read
        // a second later. Page 2 means two page widths to the left, hence the minus sign.
        HudFrames.Frames(f, 60);
        // The page in view is the one reported.
        Assert.Equal(-2 * GroupSelectLevel.PageSize.X, levels.scrollViewMap!.Offset.X, 1f);
    }
}
