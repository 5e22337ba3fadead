/*
 * Checks where widgets end up on screen and what they pass down to their children: anchors,
 * pivots, scale, alpha, depth, active state and grid cells. Tests build a small tree, run a frame
 * to lay it out and draw it, then compare screen positions or draw commands with values worked out
 * by hand. After a property changes, another frame is needed before the results are read.
 */
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Tests.Support;

namespace Ragline.Tests.UI;

public class LayoutTests : GameTest
{
    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1920f, 1080f)]
    [InlineData(2560f, 1080f)] // wider than the reference
    [InlineData(1024f, 768f)] // taller than the reference
    [InlineData(640f, 1136f)] // portrait
    public void CornerWidgetsStayInsideTheScreenAndHugTheirCorners(float width, float height)
    {
        var ui = new UiHarness(width, height);
        var anchors = new[] { Anchor.TopLeft, Anchor.Top, Anchor.TopRight, Anchor.Left, Anchor.Right, Anchor.BottomLeft, Anchor.Bottom, Anchor.BottomRight };
        var widgets = new List<Widget>();
        foreach (var a in anchors)
        {
            // The fraction serves as the pivot and also gives the margin its direction: (0.5 - f)
            // × 20 is (10, 10) for the top left, (-10, -10) for the bottom right and (0, 10) for
            // the top.
            var f = AnchorOf(a);
            // Pivot on the anchor side and a 10-pixel margin inwards, as a screen would lay out a corner button.
            widgets.Add(ui.Root.Add(new Widget(a.ToString())
            {
                Anchor = a, Pivot = f, Size = new Vector2(160, 90), LocalPosition = (new Vector2(0.5f) - f) * 20f,
            }));
        }

        // As large as the whole reference screen, so it fits every window only if the smaller of
        // the two scales is used.
        var centred = ui.Root.Add(new Widget { Size = new Vector2(1280, 720) });
        ui.Frame();

        // A 2560 × 1080 window gives min(2, 1.5) = 1.5, and 640 × 1136 gives 0.5, which shrinks
        // the 10-unit margin to 5 pixels.
        var scale = MathF.Min(width / 1280f, height / 720f);
        var screen = new RectF(0, 0, width, height);
        foreach (var w in widgets.Append(centred))
        {
            var b = w.ScreenBounds;
            Assert.True(b.X >= -0.01f && b.Y >= -0.01f && b.Right <= width + 0.01f && b.Bottom <= height + 0.01f, $"{w} at {b} is cut off on {screen}");
        }

        // The last and first entries are the bottom right and top left corners because of the
        // order of the anchors array; keep those two in place when adding to it.
        var bottomRight = widgets[^1].ScreenBounds;
        Assert.Equal(width - 10f * scale, bottomRight.Right, 2);
        Assert.Equal(height - 10f * scale, bottomRight.Bottom, 2);
        Assert.Equal(160f * scale, bottomRight.Width, 2);
        var topLeft = widgets[0].ScreenBounds;
        Assert.Equal(10f * scale, topLeft.X, 2);
        Assert.Equal(10f * scale, topLeft.Y, 2);
    }

    /// <summary>
    /// Gives the anchor's place as a fraction of the parent, with y growing downwards. The last arm
    /// stands for the bottom right but catches any anchor not listed, so a new one needs its own
    /// arm.
    /// </summary>
    private static Vector2 AnchorOf(Anchor a) => a switch
    {
        Anchor.TopLeft => new(0, 0), Anchor.Top => new(0.5f, 0), Anchor.TopRight => new(1, 0),
        Anchor.Left => new(0, 0.5f), Anchor.Right => new(1, 0.5f),
        Anchor.BottomLeft => new(0, 1), Anchor.Bottom => new(0.5f, 1), _ => new(1, 1),
    };

    [Fact]
    public void AlphaMultipliesDownTheTreeIntoDrawnColours()
    {
        var ui = new UiHarness();
        var panel = ui.Root.Add(new Panel { Size = new(400, 400), Alpha = 0.5f });
        var inner = panel.Add(new Panel { Size = new(200, 200), Alpha = 0.5f });
        var sprite = inner.Add(new Sprite(ShapeSet.RoundedRect) { Size = new(100, 100), Color = new Color(1, 0, 0, 0.8f) });
        ui.Frame();

        // Only the two panels count here, 0.5 × 0.5 = 0.25. The sprite's own colour alpha of 0.8
        // comes in at the vertices, giving 0.2.
        Assert.Equal(0.25f, sprite.WorldAlpha, 5);
        var vertices = ui.List.Vertices.ToArray();
        // Assert.All passes on an empty list, so this has to come first.
        Assert.NotEmpty(vertices);
        Assert.All(vertices, v => Assert.Equal(0.2f, v.Color.A, 4));

        panel.Alpha = 0f;
        ui.Frame();
        // A fully transparent parent must produce no commands at all, not invisible ones.
        Assert.Equal(0, ui.List.CommandCount);
    }

    [Fact]
    public void DepthOrdersSiblingsAndInactiveWidgetsAreSkipped()
    {
        var ui = new UiHarness();
        var a = ui.Root.Add(new Label("first") { Depth = 5 });
        var b = ui.Root.Add(new Label("second"));
        var c = ui.Root.Add(new Label("third") { Depth = 5 });
        ui.Frame();
        // Lower depths draw first, and the two labels of depth 5 keep the order in which they were
        // added.
        Assert.Equal(new[] { "second", "first", "third" }, ui.DrawnTexts());

        b.Depth = 9;
        a.SetActive(false);
        ui.Frame();
        Assert.Equal(new[] { "third", "second" }, ui.DrawnTexts());
        Assert.False(a.ActiveInHierarchy);
        Assert.True(c.ActiveInHierarchy);
    }

    [Fact]
    public void FillAnchorTakesTheParentRectangleAndGridPlacesCells()
    {
        var ui = new UiHarness();
        var panel = ui.Root.Add(new Panel { Size = new(300, 200), Pivot = Vector2.Zero, Anchor = Anchor.TopLeft, LocalPosition = new(50, 60) });
        var back = panel.Add(new Sprite(ShapeSet.RoundedRect) { Anchor = Anchor.Fill });
        var grid = panel.Add(new Grid { Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, CellSize = new(40, 30), MaxPerLine = 3 });
        var cells = Enumerable.Range(0, 5).Select(_ => grid.Add(new Widget { Size = new(20, 20) })).ToList();
        ui.Frame();

        Assert.Equal(new RectF(50, 60, 300, 200), back.ScreenBounds);
        // Five cells at three to a line make two rows: 3 × 40 wide and 2 × 30 high.
        Assert.Equal(new Vector2(120, 60), grid.Size);
        // Widgets sit at the middle of their cells. Cell 2 is the third in the top row, at 2 × 40
        // + 20 = 100 across and 15 down; cell 4 is the second in the lower row, at (60, 45).
        Assert.Equal(new Vector2(50 + 100, 60 + 15), cells[2].LocalToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(50 + 60, 60 + 45), cells[4].LocalToScreen(Vector2.Zero));

        // A hidden cell takes up no place, so the next one moves into the first position.
        cells[0].SetActive(false);
        ui.Frame();
        Assert.Equal(new Vector2(50 + 20, 60 + 15), cells[1].LocalToScreen(Vector2.Zero));

        grid.Arrangement = GridArrangement.Columns;
        grid.Reposition();
        ui.Frame();
        // Four cells are still active. The first three fill one column, so cell 4 starts the
        // second at x = 40 + 20.
        Assert.Equal(new Vector2(50 + 60, 60 + 15), cells[4].LocalToScreen(Vector2.Zero));
    }

    [Fact]
    public void BadSettingsAreRefusedWithClearErrors()
    {
        var w = new Widget();
        Assert.Throws<ArgumentOutOfRangeException>(() => w.Size = new Vector2(-1, 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => w.Rotation = float.NaN);
        Assert.Throws<ArgumentException>(() => w.Add(w));
        var child = w.Add(new Widget());
        // The child already hangs under w, so this would close a loop in the tree.
        Assert.Throws<ArgumentException>(() => child.Add(w));
        Assert.Throws<ArgumentOutOfRangeException>(() => new UiRoot(ApproximateTextMeasurer.Instance).SetScreenSize(0, 100));
        // Alpha is clamped to its range where the settings above throw.
        w.Alpha = 3f;
        Assert.Equal(1f, w.Alpha);
    }
}
