/*
 * Builds a screen with a paged scroll view full of sprites, a button, a toggle, a progress bar, an
 * outlined label and an inactive modal panel, then checks that idle frames allocate no managed
 * memory. UiHarness runs input, update and draw for each frame, so all three phases fall inside
 * the measurement.
 */
using System.Numerics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Tests.Support;

namespace Ragline.Tests.UI;

[Collection(RunsAlone.Name)]
public class SteadyFrameTests : GameTest
{
    [Fact]
    public void AFrameWhereNothingChangesAllocatesNothing()
    {
        var ui = new UiHarness();
        var view = ui.Root.Add(new ScrollView(new Vector2(600, 200)) { Snap = ScrollSnap.Pages });
        var grid = view.Content.Add(new Grid { Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, CellSize = new(150, 100), MaxPerLine = 8 });
        foreach (var shape in ShapeSet.All) grid.Add(new Sprite(shape) { Size = new(80, 80) });
        ui.Root.Add(new Button("Play", new Vector2(200, 60)) { LocalPosition = new(0, 200), Key = Ragline.Engine.Input.Key.Enter });
        ui.Root.Add(new Toggle(new Vector2(80, 40)) { LocalPosition = new(300, 200) });
        ui.Root.Add(new ProgressBar(new Vector2(300, 24), 0.4f) { LocalPosition = new(0, -200) });
        ui.Root.Add(new Label("Score ∞", 28f) { Effect = TextEffect.Outline, LocalPosition = new(0, -260) });
        var modal = ui.Root.Add(new Panel { Modal = true, Anchor = Anchor.Fill });
        modal.SetActive(false);
        ui.Pointer(new Vector2(640, 560));
        ui.Down(0, new Vector2(100, 100)); // a finger resting on nothing
        // These frames come before the first reading so that one-time work, such as collections
        // growing to size, is not counted. The finger is never lifted, so the harness sends its
        // touch again in the measured frames too.
        ui.Frames(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        ui.Frames(20);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, bytes);
    }
}
