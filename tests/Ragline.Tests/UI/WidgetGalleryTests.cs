/*
 * Builds the widget gallery once per test and uses it as a player would, through touches and keys
 * sent by UiHarness. The constructor runs three frames first, so a draw list already exists when a
 * test begins. Checks then read either the widget tree, through Named and Collect, or the texts
 * and commands of the last frame drawn.
 */
using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.Rendering;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Gallery;
using Ragline.Tests.Support;

namespace Ragline.Tests.UI;

public class WidgetGalleryTests : GameTest
{
    private readonly UiHarness _ui = new();
    private readonly Panel _gallery;

    public WidgetGalleryTests()
    {
        _gallery = WidgetGallery.Build(_ui.Root);
        _ui.Frames(3);
    }

    /// <summary>
    /// Fails the test when no widget has the name or when it is of another type, so callers get a
    /// usable result without a null check.
    /// </summary>
    private T Named<T>(string name) where T : Widget => Assert.IsAssignableFrom<T>(_ui.Root.Screen.Find(name));

    [Fact]
    public void ShowsEveryShapeAndEveryButtonState()
    {
        var sprites = new List<Sprite>();
        Collect(_gallery, sprites);
        foreach (var shape in ShapeSet.All.Where(s => !s.Name.StartsWith("Test", StringComparison.Ordinal)))
            Assert.Contains(sprites, s => s.Shape == shape);
        Assert.Contains(sprites, s => s.Mode == SpriteMode.Sliced);
        Assert.Contains(sprites, s => s.Mode == SpriteMode.Filled && s.FillMethod == FillMethod.Radial && s.FillReversed);

        var buttons = new List<Button>();
        Collect(_gallery, buttons);
        foreach (var state in Enum.GetValues<ButtonState>()) Assert.Contains(buttons, b => b.State == state);
        Assert.Contains("∞", _ui.DrawnTexts());
        Assert.Contains(_ui.List.Commands.ToArray(), c => c.Kind == DrawKind.Image);
    }

    [Fact]
    public void TheCoinDropsIntoTheChestAndTheDialogBlocksUntilClosed()
    {
        var coin = Named<DragItem>("Drag coin");
        var chest = Named<DropTarget>("Chest slot");
        _ui.Drag(coin.LocalToScreen(Vector2.Zero), chest.LocalToScreen(Vector2.Zero), holdFrames: 1);
        Assert.Contains("Coins in the chest: 1", _ui.DrawnTexts());

        var open = _ui.Root.Screen.Find("Open dialog") as Button;
        Assert.NotNull(open);
        _ui.Tap(open!.LocalToScreen(Vector2.Zero));
        var dialog = Named<Panel>("Dialog");
        Assert.True(dialog.ActiveInHierarchy);
        // Enter is pressed while the dialog is open, and the click counter must stay at 0. The
        // same press after Escape has to count once, which shows that the dialog was what held the
        // key back.
        _ui.Key(Key.Enter, true);
        _ui.Frame();
        _ui.Key(Key.Enter, false);
        _ui.Frame();
        Assert.Contains("Clicked 0 times", _ui.DrawnTexts());

        _ui.Key(Key.Escape, true);
        _ui.Frame();
        _ui.Key(Key.Escape, false);
        _ui.Frame();
        Assert.False(dialog.Active);
        _ui.Key(Key.Enter, true);
        _ui.Frame();
        _ui.Key(Key.Enter, false);
        _ui.Frame();
        Assert.Contains("Clicked once", _ui.DrawnTexts());
    }

    /// <summary>
    /// Walks the tree depth first and includes the starting widget, without looking at whether a
    /// widget is active.
    /// </summary>
    private static void Collect<T>(Widget w, List<T> into) where T : Widget
    {
        if (w is T t) into.Add(t);
        foreach (var c in w.Children) Collect(c, into);
    }
}
