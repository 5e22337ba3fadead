/*
 * Each test builds its own screen, runs a frame, and asks the root which widget lies under a
 * point, without sending any input. The points are window pixels chosen just inside or outside an
 * edge, so a transform that is left out or applied wrongly changes the answer. When a test alters
 * a widget afterwards, it runs another frame before asking again.
 */
using System.Numerics;
using Ragline.Engine.UI;
using Ragline.Tests.Support;

namespace Ragline.Tests.UI;

public class HitTestTests : GameTest
{
    private static readonly Vector2 Centre = new(640, 360);

    /// <summary>
    /// Turned by 90 degrees, the 200 by 40 button covers x 620 to 660 and y 260 to 460. So (655,
    /// 270) is just inside a corner, and (665, 360) misses by 5.
    /// </summary>
    [Theory]
    [InlineData(640f, 440f, true)] // inside the turned button
    [InlineData(730f, 360f, false)] // inside where it would be unturned
    [InlineData(655f, 270f, true)]
    [InlineData(665f, 360f, false)]
    public void HitsFollowRotation(float x, float y, bool hit)
    {
        var ui = new UiHarness();
        var button = ui.Root.Add(new Button("B") { Size = new(200, 40), Rotation = 90f });
        ui.Frame();
        Assert.Equal(hit, ui.Root.HitTest(new Vector2(x, y)) == button);
    }

    /// <summary>
    /// The button's right edge is at 840 + 50 = 890, so 885 hits and 895 misses. In the half-size
    /// window the edge is at 445, between 442 and 448.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f, 885f, true)]
    [InlineData(1280f, 720f, 895f, false)]
    [InlineData(640f, 360f, 442f, true)] // half-size window: everything halves
    [InlineData(640f, 360f, 448f, false)]
    public void HitsFollowParentScaleAndWindowScale(float width, float height, float x, bool hit)
    {
        var ui = new UiHarness(width, height);
        var panel = ui.Root.Add(new Panel { Size = new(100, 100), Scale = new(2, 2) });
        var button = panel.Add(new Button { Size = new(50, 50), LocalPosition = new(100, 0) });
        ui.Frame();
        // The button's centre is at 640 + 2·100 = 840 reference pixels and it reaches 50 further.
        Assert.Equal(hit, ui.Root.HitTest(new Vector2(x, height / 2f)) == button);
    }

    [Fact]
    public void MirroredAndClippedWidgets()
    {
        var ui = new UiHarness();
        var mirrored = ui.Root.Add(new Panel { Size = new(10, 10), Scale = new(-1, 1) });
        // The mirrored parent turns +100 into -100, so the button is found left of the centre and
        // its unmirrored place is empty. It lies well outside its 10 by 10 parent, which does not
        // clip and so does not limit hits.
        var right = mirrored.Add(new Button { Size = new(40, 40), LocalPosition = new(100, 0) });
        var clip = ui.Root.Add(new Panel { Size = new(100, 100), Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, Clip = true });
        // The button covers 50 to 150 both ways but the clip ends at 100, so only the part from 50
        // to 100 can be hit.
        var half = clip.Add(new Button { Size = new(100, 100), Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, LocalPosition = new(50, 50) });
        ui.Frame();

        Assert.Equal(right, ui.Root.HitTest(Centre + new Vector2(-100, 0)));
        Assert.Null(ui.Root.HitTest(Centre + new Vector2(100, 0)));
        Assert.Equal(half, ui.Root.HitTest(new Vector2(80, 80)));
        Assert.Null(ui.Root.HitTest(new Vector2(120, 120))); // inside the button, outside the clip
    }

    [Fact]
    public void TheTopmostWidgetThatTakesTouchesWins()
    {
        var ui = new UiHarness();
        var under = ui.Root.Add(new Button { Size = new(200, 200) });
        // With automatic sizing off, the label keeps its full size and really covers the points
        // tested.
        var label = ui.Root.Add(new Label("over the button") { Size = new(200, 200), AutoSize = false });
        // It spans 35 to 85 right of the centre, within the larger button, so the point at 60 lies
        // over both. Added later at the same depth, it wins.
        var over = ui.Root.Add(new Button { Size = new(50, 50), LocalPosition = new(60, 0) });
        ui.Frame();

        Assert.Equal(under, ui.Root.HitTest(Centre)); // labels do not take touches
        Assert.Equal(over, ui.Root.HitTest(Centre + new Vector2(60, 0)));
        // A lower depth outranks the order of adding: the small button drops behind, and the same
        // point now finds the large one.
        over.Depth = -1;
        ui.Frame();
        Assert.Equal(under, ui.Root.HitTest(Centre + new Vector2(60, 0)));
        _ = label;
    }
}
