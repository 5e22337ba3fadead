/*
 * A simulated pointer drags a tile out of a clipping panel on the left, towards a slot on the
 * right that accepts it or one below the centre that refuses it. Both sides of a drop write to one
 * event list, so the tests check the order of the callbacks as well as their content. Positions
 * are given from the screen centre through At, and extra frames after a drop give the item time to
 * travel home.
 */
using System.Numerics;
using Ragline.Engine.Rendering;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Tests.Support;

namespace Ragline.Tests.UI;

public class DragAndDropTests : GameTest
{
    private readonly UiHarness _ui = new();
    private readonly List<string> _events = new();
    private readonly DragItem _item;
    private readonly DropTarget _target;
    private readonly DropTarget _picky;

    public DragAndDropTests()
    {
        var panel = _ui.Root.Add(new Panel { Size = new(200, 200), LocalPosition = new(-300, 0), Clip = true });
        _item = panel.Add(new DragItem("tile") { Size = new(80, 80) });
        _item.Add(new Sprite(ShapeSet.Coin) { Anchor = Anchor.Fill });
        _target = _ui.Root.Add(new DropTarget("slot") { Size = new(120, 120), LocalPosition = new(300, 0) });
        _target.Highlight = _target.Add(new Sprite(ShapeSet.Ring) { Anchor = Anchor.Fill });
        // The filter refuses every item, so a drop here must report no target.
        _picky = _ui.Root.Add(new DropTarget("picky") { Size = new(120, 120), LocalPosition = new(0, 250), Filter = _ => false });
        _target.Received += (t, i) => _events.Add($"{t.Name} got {i.Name}");
        _item.Dropped += (i, t) => _events.Add($"{i.Name} dropped on {t?.Name ?? "nothing"}");
        _ui.Frame();
    }

    /// <summary>
    /// The tile's centre, for example, is At(-300), which is the point (340, 360).
    /// </summary>
    private static Vector2 At(float x, float y = 0f) => new(640 + x, 360 + y);

    [Fact]
    public void DroppingOnATargetReportsBothSidesAndTheItemGoesHome()
    {
        _ui.Down(0, At(-300));
        _ui.Frame();
        _ui.Move(0, At(0));
        _ui.Frame();
        // The slot covers 240 to 360 across and -60 to 60 down from the centre, so this point is
        // inside it but not at its middle.
        _ui.Move(0, At(290, 10));
        _ui.Frame();
        Assert.True(_item.IsDragging);
        Assert.Same(_target, _item.HoverTarget);
        Assert.True(_target.Highlight!.Active);
        // Dragged out of its clipping panel, it is drawn last and unclipped.
        var commands = _ui.List.Commands.ToArray();
        Assert.Equal(DrawKind.Triangles, commands[^1].Kind);
        Assert.True(_item.ContainsScreenPoint(At(290, 10)));

        _ui.Up(0);
        _ui.Frame();
        // The target reports before the item does.
        Assert.Equal(new[] { "slot got tile", "tile dropped on slot" }, _events);
        Assert.False(_target.Highlight.Active);
        _ui.Frames(60);
        // The position is relative to the panel, so zero means the tile is back at the panel's
        // centre.
        Assert.Equal(Vector2.Zero, _item.LocalPosition);
    }

    [Fact]
    public void DroppingOnNothingOrARefusingTargetGivesNoTarget()
    {
        _ui.Drag(At(-300), At(0, -250));
        _ui.Frames(60);
        _ui.Drag(At(-300), At(0, 250)); // the picky one
        _ui.Frames(60);
        Assert.Equal(new[] { "tile dropped on nothing", "tile dropped on nothing" }, _events);
        Assert.False(_item.IsDragging);

        // The earlier drags brought the tile back to zero, so staying where it is dropped leaves
        // it at the pointer's travel: -280 + 300 = 20 across and 40 down.
        _item.ReturnHome = false;
        _ui.Drag(At(-300), At(-280, 40));
        _ui.Frames(30);
        Assert.Equal(new Vector2(20, 40), _item.LocalPosition);
    }

    [Fact]
    public void A_drag_button_clicks_on_a_tap_or_its_key_and_drops_without_clicking_once_dragged()
    {
        var clicks = 0;
        var button = _ui.Root.Add(new DragButton("Gear", new(90, 90)) { LocalPosition = new(0, -250), Key = Ragline.Engine.Input.Key.G });
        button.Clicked += _ => clicks++;
        button.Dropped += (b, t) => _events.Add($"{b.Name} dropped on {t?.Name ?? "nothing"}");
        _ui.Frame();

        // The tap and the key press each count one click, and neither may be taken for a drop.
        _ui.Tap(At(0, -250));
        _ui.Press(Ragline.Engine.Input.Key.G);
        Assert.Equal(2, clicks);
        Assert.Empty(_events);

        // The release ends a drag, so it gives the two drop events and the click count stays at 2.
        _ui.Drag(At(0, -250), At(300, 0));
        Assert.Equal(2, clicks);
        Assert.Equal(new[] { "slot got Gear", "Gear dropped on slot" }, _events);
        _ui.Frames(60);
        // Home is the place the button was dragged from, not the origin of its parent.
        Assert.Equal(new Vector2(0, -250), button.LocalPosition);

        // Not draggable, it stays a button: let go away from it, nothing happens.
        button.Draggable = false;
        // The same gesture as before now adds no event, no click and no movement.
        _ui.Drag(At(0, -250), At(300, 0));
        Assert.Equal(2, _events.Count);
        Assert.Equal(2, clicks);
        Assert.Equal(new Vector2(0, -250), button.LocalPosition);
    }
}
