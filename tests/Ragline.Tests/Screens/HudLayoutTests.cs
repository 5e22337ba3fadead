/*
 * Loads level 1 with its widgets for each window size, fills the mission lines, lays the screen
 * out and compares rectangles. Pieces walks the live widget tree and yields the outermost visible
 * pieces; the theory then holds each one against the window, the fight's band and the pieces after
 * it, through Inside and Overlap. ScreenBounds is read only after the size and the texts are set
 * and Layout has run, because both move the rectangles.
 */
using Ragline.Engine.Rendering;
using Ragline.Engine.UI;
using Ragline.Game.Screens;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens;

/// <summary>The battle screen's layout in windows from 4:3 to 21:9 and tall ones.</summary>
public class HudLayoutTests : GameTest
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(3440, 1440)]
    [InlineData(720, 1280)]
    [InlineData(800, 600)]
    public void Every_piece_stays_in_the_window_apart_from_the_others_and_out_of_the_fight(int width, int height)
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1), withUi: true);
        f.LoadLevel(1);
        var ui = f.Ui!;
        ui.SetScreenSize(width, height);
        // Three mission lines, the most the screen shows.
        var ingame = f.Battle.ingameUI!;
        for (var i = 0; i < IngameUI.MissionSlots; i++) ingame.label_Missions[i].Text = "Complete level with health ≥ 69%";
        ingame.label_Missions[0].Parent!.SetActive(true);
        ui.Layout();

        var pieces = Pieces(ui).ToList();
        // Guards the loops below, which would pass without checking anything if the walk found no
        // pieces.
        Assert.True(pieces.Count >= 16, $"{pieces.Count} pieces");
        var window = new RectF(0f, 0f, width, height);
        // The fight's band: below the top plates, above the bottom row of buttons, the whole width.
        var fight = new RectF(0f, height * 0.28f, width, height * 0.52f);
        for (var i = 0; i < pieces.Count; i++)
        {
            var a = pieces[i].ScreenBounds;
            Assert.True(Inside(window, a), $"{pieces[i]} at {a} leaves the {width}×{height} window");
            // At 1280×720 the band runs from y = 201.6 to y = 576, that is from 0.28 to 0.80 of
            // the height.
            Assert.False(Overlap(a, fight), $"{pieces[i]} at {a} covers the fight {fight}");
            for (var j = i + 1; j < pieces.Count; j++)
                Assert.False(Overlap(a, pieces[j].ScreenBounds), $"{pieces[i]} at {a} overlaps {pieces[j]} at {pieces[j].ScreenBounds}");
        }
    }

    /// <summary>The screen's separate pieces: every button and the plates of the gauge, missions, banner and counters.</summary>
    private static IEnumerable<Widget> Pieces(UiRoot ui)
    {
        var names = new HashSet<string> { "Gauge", "Missions", "SliderLevel", "Plate" };
        var stack = new Stack<Widget>();
        stack.Push(ui.Screen);
        while (stack.Count > 0)
        {
            var w = stack.Pop();
            // Skipping a hidden widget drops its whole branch, since its children are never
            // pushed.
            if (!w.ActiveInHierarchy || w.WorldAlpha <= 0f) continue;
            if (w is Panel { Modal: true } || w.Name == "TopPanel") continue;
            // && binds before ||, so a Button counts wherever it sits and the parent's name is
            // asked only of the named plates.
            if (w is Button || names.Contains(w.Name) && w.Parent?.Name != "SliderLevel")
            {
                yield return w;
                // The children of a yielded piece are not walked: a label inside a button would
                // otherwise count as overlapping it.
                continue;
            }

            foreach (var c in w.Children) stack.Push(c);
        }
    }

    /// <summary>
    /// The comparisons are strict, so pieces that merely share an edge do not overlap.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding in the layout.
    /// </summary>
    private static bool Inside(RectF outer, RectF r) =>
        r.X >= outer.X - 0.5f && r.Y >= outer.Y - 0.5f && r.Right <= outer.Right + 0.5f && r.Bottom <= outer.Bottom + 0.5f;
}
