using System.Numerics;
using Ragline.Engine.UI;
using Ragline.Tests.Support;

namespace Ragline.Tests.UI;

public class ScrollViewTests : GameTest
{
    private readonly UiHarness _ui = new();
    private readonly List<int> _reported = new();

    /// <summary>A 400-wide view at the screen centre with <paramref name="pages"/> pages of 400.</summary>
    private ScrollView PagedView(int pages, ScrollSnap snap = ScrollSnap.Pages)
    {
        var view = _ui.Root.Add(new ScrollView(new Vector2(400, 200)) { Snap = snap });
        for (var i = 0; i < pages; i++)
        {
            var index = i;
            var page = view.Content.Add(new Button($"page {i}", new Vector2(300, 150)) { Anchor = Anchor.TopLeft, LocalPosition = new(200 + i * 400, 100) });
            page.Clicked += _ => _reported.Add(-100 - index);
        }

        view.Centered += (_, index) => _reported.Add(index);
        _ui.Frame();
        return view;
    }

    private static Vector2 At(float x, float y = 0f) => new(640 + x, 360 + y);

    [Theory]
    [InlineData(-150f, 0)] // less than half a page: back to the first
    [InlineData(-250f, 1)]
    [InlineData(-650f, 2)]
    [InlineData(-1800f, 3)] // past the last page: the last
    [InlineData(300f, 0)] // before the first: the first
    public void AReleasedViewSnapsToTheNearestPageAndReportsIt(float drag, int page)
    {
        var view = PagedView(4);
        Assert.Equal(new Vector2(1550, 175), view.Content.Size);
        _ui.Drag(At(100), At(100 + drag), steps: 12);
        Assert.Equal(new[] { page }, _reported);
        Assert.Equal(page, view.CurrentIndex);
        _ui.Frames(90);
        Assert.False(view.IsSnapping);
        // The last page stops where the content ends.
        Assert.Equal(MathF.Max(-400f * page, 400f - 1550f), view.Offset.X, 3);
    }

    [Fact]
    public void AFlickCarriesOnToTheNextPage()
    {
        var view = PagedView(4);
        _ui.Drag(At(100), At(-60), steps: 4, holdFrames: 0); // 160 pixels in four frames
        Assert.Equal(new[] { 1 }, _reported);
        _ = view;
    }

    [Fact]
    public void DraggingAButtonInsideTheViewHandsTheTouchToTheView()
    {
        var view = PagedView(3);
        _ui.Drag(At(0, 0), At(-300, 0));
        Assert.Equal(new[] { 1 }, _reported); // no click on page 0, and the view moved
        Assert.True(view.Offset.X < -100f);

        // A tap without a drag still clicks the button.
        _reported.Clear();
        _ui.Frames(90);
        _ui.Tap(At(0, 0));
        Assert.Equal(new[] { -101 }, _reported);
    }

    [Fact]
    public void CentringOnChildrenReportsTheCentredChild()
    {
        var view = _ui.Root.Add(new ScrollView(new Vector2(500, 120)) { Snap = ScrollSnap.Children });
        var grid = view.Content.Add(new Grid { Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, CellSize = new(150, 120) });
        for (var i = 0; i < 6; i++) grid.Add(new Widget($"item {i}") { Size = new(120, 100) });
        view.SnapContainer = grid;
        view.Centered += (_, index) => _reported.Add(index);
        _ui.Frame();

        // Item centres sit at 75 + 150·k in the content and the view's middle at 250: a drag of 300 brings 550 to the middle.
        _ui.Drag(At(0), At(-300));
        Assert.Equal(new[] { 3 }, _reported);
        _ui.Frames(60);
        var item = grid.Children[3];
        Assert.Equal(640f, item.LocalToScreen(Vector2.Zero).X, 1);

        view.CenterOn(grid.Children[5], instant: true);
        _ui.Frame();
        Assert.Equal(640f, grid.Children[5].LocalToScreen(Vector2.Zero).X, 1);
        Assert.Equal(5, _reported[^1]);
    }

    [Fact]
    public void AFreeViewCoastsAndStaysWithinItsContent()
    {
        var view = _ui.Root.Add(new ScrollView(new Vector2(200, 300)) { Movement = ScrollMovement.Vertical });
        view.Content.Add(new Widget { Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, Size = new(200, 1000) });
        _ui.Frame();

        _ui.Drag(At(0, 100), At(0, -20), steps: 4, holdFrames: 0);
        var released = view.Offset.Y;
        _ui.Frames(10);
        Assert.True(view.Offset.Y < released - 5f, "coasts on after release");
        _ui.Frames(240);
        Assert.Equal(0f, view.Offset.X);

        // Dragged far past the end, it springs back to the last screenful.
        _ui.Drag(At(0, 140), At(0, -1400), steps: 20);
        _ui.Frames(240);
        Assert.Equal(-700f, view.Offset.Y, 1);
    }

    [Fact]
    public void TheMouseWheelScrollsTheViewUnderThePointer()
    {
        var list = _ui.Root.Add(new ScrollView(new Vector2(200, 300)) { Movement = ScrollMovement.Vertical });
        list.Content.Add(new Widget { Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, Size = new(200, 1000) });
        var paged = PagedView(3);
        paged.LocalPosition = new(0, 300);
        _ui.Frame();

        _ui.Wheel(At(0), -2f);
        _ui.Frames(60);
        Assert.Equal(-120f, list.Offset.Y, 1);

        _ui.Wheel(At(0, 300), -1f);
        _ui.Frame();
        Assert.Equal(new[] { 1 }, _reported);
    }
}
