using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Engine.UI;
using Ragline.Tests.Support;

namespace Ragline.Tests.UI;

/// <summary>Arrow keys and the gamepad move a focus between buttons by screen direction; Enter or A clicks it; B and Start act as Escape.</summary>
public sealed class FocusNavigationTests : GameTest
{
    private readonly UiHarness _ui = new();
    private readonly Button _middle;
    private readonly Button _right;
    private readonly Button _below;
    private readonly List<string> _clicks = new();

    // Middle at the centre, Right beside it, Below under it (reference pixels from the centre).
    public FocusNavigationTests()
    {
        _middle = Place("Middle", new Vector2(0f, 0f));
        _right = Place("Right", new Vector2(320f, 0f));
        _below = Place("Below", new Vector2(0f, 200f));
        _ui.Frame();
    }

    private Button Place(string name, Vector2 at)
    {
        var b = _ui.Root.Add(new Button(name, new Vector2(200f, 60f)) { LocalPosition = at });
        b.Clicked += _ => _clicks.Add(name);
        return b;
    }

    [Fact]
    public void Arrow_keys_move_the_focus_by_direction_and_Enter_clicks_the_focused_button()
    {
        Assert.Null(_ui.Root.Focused);
        _ui.Press(Key.Down);
        Assert.Same(_middle, _ui.Root.Focused); // the first press finds the button nearest the centre, it does not move yet

        _ui.Press(Key.Right);
        Assert.Same(_right, _ui.Root.Focused);
        _ui.Press(Key.Down);
        Assert.Same(_below, _ui.Root.Focused); // the only button lower down, though off to the side
        _ui.Press(Key.Left);
        Assert.Same(_below, _ui.Root.Focused); // nothing to its left: the focus stays
        _ui.Press(Key.Up);
        Assert.Same(_middle, _ui.Root.Focused);
        Assert.Empty(_clicks);

        _ui.Press(Key.Enter);
        Assert.Equal(["Middle"], _clicks);
    }

    [Fact]
    public void The_d_pad_and_the_stick_move_the_focus_and_A_clicks()
    {
        _ui.Press(GamepadButton.A);
        Assert.Same(_middle, _ui.Root.Focused);
        Assert.Empty(_clicks);

        _ui.Press(GamepadButton.DPadRight);
        _ui.Press(GamepadButton.A);
        Assert.Equal(["Right"], _clicks);

        _ui.Stick(0.1f, 0.15f); // inside the dead zone
        _ui.Frames(2);
        Assert.Same(_right, _ui.Root.Focused);
        _ui.Stick(-0.9f, 0f);
        _ui.Frame();
        Assert.Same(_middle, _ui.Root.Focused);
        _ui.Frames(3); // held: one move per push
        Assert.Same(_middle, _ui.Root.Focused);
        _ui.Stick(0f, 0f);
        _ui.Frame();
        _ui.Stick(0f, 0.8f);
        _ui.Frame();
        Assert.Same(_below, _ui.Root.Focused);
    }

    [Fact]
    public void Hidden_disabled_covered_and_non_navigable_buttons_are_passed_over()
    {
        _ui.Press(Key.Down);
        _right.Interactable = false;
        _ui.Press(Key.Right);
        Assert.Same(_middle, _ui.Root.Focused);

        _right.Interactable = true;
        _right.Navigable = false;
        _ui.Press(Key.Right);
        Assert.Same(_middle, _ui.Root.Focused);

        _right.Navigable = true;
        _ui.Press(Key.Right);
        Assert.Same(_right, _ui.Root.Focused);
        _right.SetActive(false);
        _ui.Frame();
        Assert.Null(_ui.Root.Focused);

        var modal = _ui.Root.Add(new Panel("Dialog") { Anchor = Anchor.Fill, Modal = true });
        var ok = modal.Add(new Button("OK", new Vector2(160f, 60f)) { LocalPosition = new Vector2(0f, -200f) });
        _ui.Press(Key.Down);
        Assert.Same(ok, _ui.Root.Focused); // the only button not under the dialog
        _ui.Press(Key.Down);
        Assert.Same(ok, _ui.Root.Focused);
    }

    [Fact]
    public void B_and_Start_press_Escape_so_an_Escape_button_clicks_and_B_does_so_only_where_there_is_something_to_focus()
    {
        var back = Place("Back", new Vector2(-320f, 0f));
        back.Key = Key.Escape;
        _ui.Frame();

        _ui.Press(GamepadButton.B);
        Assert.Equal(["Back"], _clicks);
        _ui.Press(GamepadButton.Start);
        Assert.Equal(["Back", "Back"], _clicks);

        // Nothing to focus (a battle screen's controls are kept out of the focus): B is the game's, Start still goes back.
        foreach (var b in new[] { _middle, _right, _below, back }) b.Navigable = false;
        _ui.Pad(GamepadButton.B, true);
        _ui.Frame();
        Assert.False(_ui.Input.GetKeyDown(Key.Escape));
        _ui.Pad(GamepadButton.B, false);
        _ui.Pad(GamepadButton.Start, true);
        _ui.Frame();
        Assert.True(_ui.Input.GetKeyDown(Key.Escape));
    }

    [Fact]
    public void The_focused_button_wears_a_ring_and_a_click_with_the_mouse_takes_the_focus_away()
    {
        Assert.Equal(0, RingLines());
        _ui.Press(Key.Down);
        Assert.Equal(4, RingLines());

        _ui.Tap(new Vector2(640f + 320f, 360f));
        Assert.Equal(["Right"], _clicks);
        Assert.Null(_ui.Root.Focused);
        Assert.Equal(0, RingLines());
    }

    private int RingLines() =>
        _ui.List.Commands.ToArray().Count(c => c.Kind == DrawKind.Polyline && c.Color == Color.FromBytes(255, 214, 64));
}
