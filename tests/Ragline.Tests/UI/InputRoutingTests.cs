/*
 * Feeds simulated touches, keys and pointer moves to a UI tree and checks which buttons react and
 * in what order. AddButton wires each button's callbacks to the shared _events list, so a test
 * sends input, runs a frame so the root can route it, then compares the list with the exact
 * sequence expected. xUnit builds a new instance for each test, so the tree and the list start out
 * empty. Tests with several phases clear the list between them.
 */
using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.UI;
using Ragline.Tests.Support;

namespace Ragline.Tests.UI;

public class InputRoutingTests : GameTest
{
    private readonly UiHarness _ui = new();
    private readonly List<string> _events = new();

    /// <summary>
    /// The position is an offset from the screen centre, the same origin At uses, so a button
    /// placed at (-200, 0) is hit by At(-200, 0). The default 120 × 60 size reaches 60 pixels
    /// sideways and 30 up and down from there.
    /// </summary>
    private Button AddButton(string name, Vector2 position, Vector2? size = null)
    {
        var b = _ui.Root.Add(new Button(name, size ?? new Vector2(120, 60)) { LocalPosition = position });
        b.Pressed += x => _events.Add($"{x.Name} pressed");
        b.Released += x => _events.Add($"{x.Name} released");
        b.Clicked += x => _events.Add($"{x.Name} clicked");
        return b;
    }

    /// <summary>
    /// (640, 360) is the middle of the 1280 × 720 screen, so At(-200, 0) is the screen point (440,
    /// 360).
    /// </summary>
    private static Vector2 At(Vector2 local) => new Vector2(640, 360) + local;

    [Fact]
    public void ATapPressesReleasesAndClicks()
    {
        var a = AddButton("a", Vector2.Zero);
        _ui.Down(0, At(Vector2.Zero));
        _ui.Frame();
        Assert.True(a.IsPressed);
        Assert.Equal(ButtonState.Pressed, a.State);
        _ui.Up(0);
        _ui.Frame();
        // The release is reported before the click, and the comparison fails on any extra or
        // reordered event.
        Assert.Equal(new[] { "a pressed", "a released", "a clicked" }, _events);
        // Lifting the finger must also give up the capture, or the root would go on tracking a
        // finished touch.
        Assert.Equal(0, _ui.Root.CaptureCount);
    }

    [Fact]
    public void APressedButtonKeepsItsTouchAndReleasingOutsideGivesNoClick()
    {
        var a = AddButton("a", new Vector2(-200, 0));
        var b = AddButton("b", new Vector2(200, 0));
        _ui.Down(0, At(new Vector2(-200, 0)));
        _ui.Frame();
        _ui.Move(0, At(new Vector2(200, 0))); // over the other button
        _ui.Frame();
        // The touch belongs to the button it went down on, so sliding onto b neither ends a's
        // press nor starts one on b.
        Assert.True(a.IsPressed);
        Assert.False(b.IsPressed);
        _ui.Up(0);
        _ui.Frame();
        Assert.Equal(new[] { "a pressed", "a released" }, _events);

        // Leaving and coming back before letting go still clicks.
        _events.Clear();
        _ui.Down(1, At(new Vector2(-200, 0)));
        _ui.Frame();
        // Button a covers x from -260 to -140 and y from -30 to 30, so (0, 200) is outside it and
        // (-190, 5) below is inside again. Only the place of the release decides whether there is
        // a click.
        _ui.Move(1, At(new Vector2(0, 200)));
        _ui.Frame();
        _ui.Move(1, At(new Vector2(-190, 5)));
        _ui.Frame();
        _ui.Up(1);
        _ui.Frame();
        Assert.Equal(new[] { "a pressed", "a released", "a clicked" }, _events);
    }

    [Fact]
    public void SeveralTouchesPressSeveralButtonsAtOnce()
    {
        var walk = AddButton("walk", new Vector2(-300, 200));
        var attack = AddButton("attack", new Vector2(300, 200));
        _ui.Down(0, At(new Vector2(-300, 200)));
        _ui.Frame();
        // Touch numbers are identifiers and need not be consecutive: 7 follows 0 here with nothing
        // in between.
        _ui.Down(7, At(new Vector2(300, 200)));
        _ui.Frame();
        Assert.True(walk.IsPressed && attack.IsPressed);

        _ui.Up(7);
        _ui.Frame();
        Assert.True(walk.IsPressed);
        Assert.False(attack.IsPressed);

        // A second finger on a held button does not press it twice; it lets go with the last finger.
        _ui.Down(3, At(new Vector2(-290, 200)));
        _ui.Frame();
        // Finger 3 still rests on the button, so lifting the first finger must report neither a
        // release nor a click.
        _ui.Up(0);
        _ui.Frame();
        Assert.True(walk.IsPressed);
        _ui.Up(3);
        _ui.Frame();
        Assert.Equal(new[] { "walk pressed", "attack pressed", "attack released", "attack clicked", "walk released", "walk clicked" }, _events);
    }

    [Fact]
    public void HidingOrDisablingAPressedButtonCancelsWithoutAClick()
    {
        var a = AddButton("a", Vector2.Zero);
        _ui.Down(0, At(Vector2.Zero));
        _ui.Frame();
        // Disabling in mid-press ends it on the next frame with a release only. The finger lifted
        // afterwards must add nothing to the list.
        a.Interactable = false;
        _ui.Frame();
        _ui.Up(0);
        _ui.Frame();
        Assert.Equal(new[] { "a pressed", "a released" }, _events);
        Assert.Equal(ButtonState.Disabled, a.State);

        _events.Clear();
        a.Interactable = true;
        _ui.Down(0, At(Vector2.Zero));
        _ui.Frame();
        a.SetActive(false);
        _ui.Frame();
        // The capture is gone while the finger is still down, so the later Up has no button left
        // to click.
        Assert.Equal(0, _ui.Root.CaptureCount);
        _ui.Up(0);
        _ui.Frame();
        Assert.Equal(new[] { "a pressed", "a released" }, _events);

        // A disabled button swallows the touch: the button under it gets nothing.
        _events.Clear();
        a.SetActive(true);
        a.Interactable = false;
        var under = AddButton("under", Vector2.Zero, new Vector2(300, 300));
        // Equal depths stack in the order of adding, which would put this newer button on top. The
        // lower depth moves it beneath a, so the tap reaches the disabled button first.
        under.Depth = -1;
        _ui.Tap(At(Vector2.Zero));
        Assert.Empty(_events);
    }

    [Fact]
    public void AModalPanelBlocksTouchesAndKeysBelowIt()
    {
        var below = AddButton("below", Vector2.Zero);
        below.Key = Key.Space;
        // The dialog spans y from -350 to -150 and does not cover the button at the centre. What
        // blocks that button is the Modal flag, not overlap.
        var modal = _ui.Root.Add(new Panel("dialog") { Size = new(300, 200), LocalPosition = new(0, -250), Modal = true });
        var ok = modal.Add(new Button("ok", new Vector2(100, 40)));
        ok.Clicked += _ => _events.Add("ok clicked");
        var onTop = AddButton("top", new Vector2(400, 0)); // added after the dialog: drawn above it

        _ui.Tap(At(Vector2.Zero));
        // The bound key must be stopped as well as the touch, or a shortcut could trigger a button
        // behind the dialog.
        _ui.Key(Key.Space, true);
        _ui.Frame();
        _ui.Key(Key.Space, false);
        _ui.Frame();
        Assert.Empty(_events);
        Assert.Same(modal, _ui.Root.TopModal);

        // Only Clicked is logged for the ok button, so this tap adds one entry where the top
        // button adds three.
        _ui.Tap(At(new Vector2(0, -250)));
        _ui.Tap(At(new Vector2(400, 0)));
        Assert.Equal(new[] { "ok clicked", "top pressed", "top released", "top clicked" }, _events);

        _events.Clear();
        // Hiding the dialog is enough to lift the block; it need not be removed from the tree.
        modal.SetActive(false);
        _ui.Tap(At(Vector2.Zero));
        Assert.Equal(new[] { "below pressed", "below released", "below clicked" }, _events);
        _ = onTop;
    }

    [Fact]
    public void BoundKeysPressAndReleaseButtonsAlongsideTouches()
    {
        var jump = AddButton("jump", Vector2.Zero);
        jump.Key = Key.W;
        _ui.Key(Key.W, true);
        _ui.Frame();
        Assert.True(jump.IsPressed);
        _ui.Frame(); // still held: no second press
        _ui.Down(0, At(Vector2.Zero));
        _ui.Frame();
        // Key and finger both hold the button, and the press ends only when the last of them lets
        // go. That is why the list has a single press and a single release.
        _ui.Key(Key.W, false);
        _ui.Frame();
        Assert.True(jump.IsPressed); // the finger still holds it
        _ui.Up(0);
        _ui.Frame();
        Assert.Equal(new[] { "jump pressed", "jump released", "jump clicked" }, _events);
    }

    [Fact]
    public void HidingTheParentOfAKeyHeldButtonReleasesItWithoutAClick()
    {
        var panel = _ui.Root.Add(new Panel { Size = new(400, 300) });
        var fire = panel.Add(new Button("fire", new Vector2(100, 50)) { Key = Key.F });
        fire.Released += _ => _events.Add("fire released");
        fire.Clicked += _ => _events.Add("fire clicked");
        _ui.Key(Key.F, true);
        _ui.Frame();
        Assert.True(fire.IsPressed);
        // The parent is hidden, not the button itself, so the press has to end because the button
        // is no longer active in the hierarchy.
        panel.SetActive(false);
        _ui.Frame();
        Assert.False(fire.IsPressed);
        // The key goes up and the panel comes back before the same frame, which must not be taken
        // for a finished click.
        _ui.Key(Key.F, false);
        panel.SetActive(true);
        _ui.Frame();
        Assert.Equal(new[] { "fire released" }, _events);
        // A key press is no touch capture, so touch 0 is free until a finger lands on the button.
        Assert.False(_ui.Root.HoldsTouch(0));
        _ui.Down(0, At(Vector2.Zero));
        _ui.Frame();
        Assert.True(_ui.Root.HoldsTouch(0));
    }

    [Fact]
    public void HoverFollowsThePointer()
    {
        var a = AddButton("a", Vector2.Zero);
        _ui.Pointer(At(Vector2.Zero));
        _ui.Frame();
        Assert.Equal(ButtonState.Hover, a.State);
        Assert.Equal(a.HoverColor, a.Background!.Color);
        // 300 pixels to the right is well past the button's half width of 60.
        _ui.Pointer(At(new Vector2(300, 0)));
        _ui.Frame();
        Assert.Equal(ButtonState.Normal, a.State);
        // The override shows the pressed look with no touch or key involved, and the colour
        // follows on the next frame.
        a.StateOverride = ButtonState.Pressed;
        _ui.Frame();
        Assert.Equal(a.PressedColor, a.Background.Color);
    }

    [Fact]
    public void ACallbackThatThrowsIsLoggedAndInputGoesOn()
    {
        var a = AddButton("a", new Vector2(-200, 0));
        var b = AddButton("b", new Vector2(200, 0));
        // This handler runs in addition to the logging one from AddButton. Its exception has to
        // end up in the log and not escape from Tap, or the second tap would never run.
        a.Clicked += _ => throw new InvalidOperationException("broken handler");
        var logged = new List<string>();
        using (Ragline.Engine.Core.Log.Use((_, m) => logged.Add(m)))
        {
            _ui.Tap(At(new Vector2(-200, 0)));
            _ui.Tap(At(new Vector2(200, 0)));
        }

        Assert.Contains(logged, m => m.Contains("broken handler"));
        Assert.Contains("b clicked", _events);
    }
}
