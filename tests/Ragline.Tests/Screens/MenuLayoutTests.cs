/*
 * Brings up the menu's screens one after another in a single fixture and checks the buttons that
 * can be pressed on each. Check lays out and draws the screen, Collect gathers the buttons from
 * the widget tree, and their rectangles are then held against the window and against each other.
 * Each screen is hidden before the next unless the two are meant to be stacked, as the settings
 * are over the menu.
 */
using System.Numerics;
using Ragline.Engine.Rendering;
using Ragline.Engine.UI;
using Ragline.Game.Screens;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens;

/// <summary>The menus' buttons stay whole on screen and apart from each other in wide and in 4:3 windows.</summary>
public class MenuLayoutTests : GameTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void Every_menu_button_is_inside_the_window_and_overlaps_no_other(int width, int height)
    {
        using var f = new BattleFixture(withUi: true, atMenu: true);
        var ui = f.Ui!;
        ui.SetScreenSize(width, height);
        var menu = MainMenuUI.instance(f.World)!;
        var levels = SelectLevelUI.instance(f.World)!;
        var settings = menu.settingUI!;

        Check(ui, "menu");
        // The menu stays shown underneath, so Collect has to leave out the buttons that the panel
        // blocks.
        settings.ShowFromMenu();
        Check(ui, "settings over the menu");
        settings.Hide();
        menu.quitConfirmUI!.Show();
        Check(ui, "quit question");
        menu.quitConfirmUI.Hide();
        menu.Hide();
        levels.Show();
        Check(ui, "level selection");
        levels.Hide();
        // Only the battle screen is shown; no level is started for it.
        levels.ShowBattleScreen();
        settings.ShowInBattle();
        Check(ui, "settings over a battle");
    }

    private static void Check(UiRoot ui, string screen)
    {
        ui.Layout();
        ui.Draw(new DrawList());
        var buttons = new List<Button>();
        Collect(ui.Screen, buttons, ui);
        // Without any buttons the checks below would pass unnoticed.
        Assert.NotEmpty(buttons);
        var window = new RectF(0f, 0f, ui.ScreenSize.X, ui.ScreenSize.Y);
        foreach (var b in buttons)
        {
            var r = b.ScreenBounds;
            // The right and bottom edges have half a pixel of slack for rounding, the left and top
            // edges none.
            Assert.True(r.X >= 0f && r.Y >= 0f && r.X + r.Width <= window.Width + 0.5f && r.Y + r.Height <= window.Height + 0.5f,
                $"{screen}: {b} at {r} leaves the {window.Width}x{window.Height} window");
        }

        for (var i = 0; i < buttons.Count; i++)
        {
            for (var j = i + 1; j < buttons.Count; j++)
            {
                var a = buttons[i].ScreenBounds;
                var c = buttons[j].ScreenBounds;
                // Two rectangles overlap when the smaller right edge lies beyond the larger left
                // edge, and likewise downwards. Buttons at 0–100 and 100–200 only touch: 100 > 100
                // is false.
                var overlap = MathF.Min(a.X + a.Width, c.X + c.Width) > MathF.Max(a.X, c.X) && MathF.Min(a.Y + a.Height, c.Y + c.Height) > MathF.Max(a.Y, c.Y);
                Assert.False(overlap, $"{screen}: {buttons[i]} and {buttons[j]} overlap");
            }
        }
    }

    /// <summary>Buttons that can be seen and pressed now: shown, not behind a modal panel, and (for pages) on the page in view.</summary>
    private static void Collect(Widget w, List<Button> into, UiRoot ui)
    {
        if (!w.Active) return;
        if (w is ScrollView view)
        {
            // An index below 0 counts as the first page. Only the page in view is searched,
            // because the others lie scrolled away and would fail the window check.
            var page = view.CurrentIndex < 0 ? 0 : view.CurrentIndex;
            if (page < view.Content.ChildCount) Collect(view.Content.GetChild(page), into, ui);
            return;
        }

        // A blocked or invisible button is left out, but the walk still goes on into its children.
        if (w is Button b && !ui.IsBlockedByModal(b) && b.WorldAlpha > 0f) into.Add(b);
        for (var i = 0; i < w.ChildCount; i++) Collect(w.GetChild(i), into, ui);
    }
}
