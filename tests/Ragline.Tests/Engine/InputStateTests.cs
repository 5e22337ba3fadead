/*
 * Drives an InputState by hand and checks the press, hold and release edges it derives. BeginFrame
 * opens a frame, the setters and TapKey feed raw input into it, and the getters then compare it
 * with the frame before, so the order of those calls matters. A second route fills an InputFrame,
 * sends it through bytes and lets ApplyTo feed the state. The stick tests cover the dead zone and
 * the two thresholds that turn an axis into direction buttons.
 */
using Ragline.Engine.Input;
using Ragline.Tests.Support;

namespace Ragline.Tests.Engine;

/// <summary>Edges of taps and of the gamepad's sticks as the input state derives them.</summary>
public sealed class InputStateTests : GameTest
{
    [Fact]
    public void A_tap_is_pressed_in_its_frame_and_let_go_in_the_next_and_a_held_key_ignores_it()
    {
        // TapKey stands for a press too short to be seen as held: the down edge shows although
        // GetKey stays false.
        var input = new InputState();
        input.BeginFrame();
        input.SetKey(Key.J, false);
        input.TapKey(Key.J);
        Assert.True(input.GetKeyDown(Key.J));
        Assert.False(input.GetKey(Key.J));

        input.BeginFrame();
        input.SetKey(Key.J, false);
        Assert.False(input.GetKeyDown(Key.J));
        Assert.True(input.GetKeyUp(Key.J));

        // The key is now truly held for two frames, so the tap in the second must not produce
        // another down edge. The last BeginFrame has no SetKey after it, and the key still counts
        // as held, hence no up edge.
        input.BeginFrame();
        input.SetKey(Key.J, true);
        input.BeginFrame();
        input.SetKey(Key.J, true);
        input.TapKey(Key.J);
        Assert.False(input.GetKeyDown(Key.J));
        input.BeginFrame();
        Assert.False(input.GetKeyUp(Key.J));
    }

    [Fact]
    public void A_second_gamepad_and_the_numpad_are_read_apart_and_carried_through_a_saved_frame()
    {
        // Each pad gets a different button, X on the first and A on the second, so a mix-up of the
        // two shows up in either direction.
        var frame = new InputFrame();
        frame.Held[(int)Key.Numpad5] = true;
        frame.PadPresent = true;
        frame.PadHeld[(int)GamepadButton.X] = true;
        frame.SecondPadPresent = true;
        frame.SecondPadHeld[(int)GamepadButton.A] = true;
        frame.SecondAxes[(int)GamepadAxis.LeftX] = 1f;
        using var bytes = new MemoryStream();
        frame.Write(new BinaryWriter(bytes));
        bytes.Position = 0;
        var read = new InputFrame();
        read.Read(new BinaryReader(bytes));

        var input = new InputState();
        read.ApplyTo(input);
        Assert.True(input.GetKeyDown(Key.Numpad5));
        Assert.Equal((true, false), (input.GetGamepadButtonDown(0, GamepadButton.X), input.GetGamepadButtonDown(1, GamepadButton.X)));
        Assert.Equal((false, true), (input.GetGamepadButtonDown(0, GamepadButton.A), input.GetGamepadButtonDown(1, GamepadButton.A)));
        // The second pad's full right deflection pushes its own direction button; the overload
        // without an index reports the first pad, whose stick is at rest.
        Assert.Equal((false, true), (input.GetGamepadButton(GamepadButton.LeftStickRight), input.GetGamepadButton(1, GamepadButton.LeftStickRight)));

        // The second pad unplugged lets go of its buttons only.
        read.SecondPadPresent = false;
        read.ApplyTo(input);
        Assert.Equal((true, false), (input.GetGamepadButton(0, GamepadButton.X), input.GetGamepadButton(1, GamepadButton.A)));
        Assert.True(input.GetGamepadButtonUp(1, GamepadButton.A));
    }

    // Raw x → after a dead zone of 0.2 rescaled to reach 1; the stick's right button goes down at 0.5 and up below 0.35.
    [Theory]
    [InlineData(0.15f, 0f, false)]
    [InlineData(0.6f, 0.5f, true)]
    [InlineData(1.5f, 1f, true)]
    [InlineData(-0.6f, -0.5f, false)]
    [InlineData(float.NaN, 0f, false)]
    public void Stick_axes_pass_a_dead_zone_and_push_their_direction_buttons(float raw, float value, bool right)
    {
        // Traced for 0.6: (0.6 - 0.2) / 0.8 = 0.5, which just reaches the press threshold. 1.5 is
        // clamped to 1, 0.15 falls inside the dead zone, and NaN reads as a stick at rest.
        var input = new InputState();
        input.BeginFrame();
        input.SetGamepadAxis(GamepadAxis.LeftX, raw);

        Assert.Equal(value, input.GetGamepadAxis(GamepadAxis.LeftX), 1e-5f);
        Assert.Equal(right, input.GetGamepadButtonDown(GamepadButton.LeftStickRight));
        Assert.Equal(raw < -0.5f, input.GetGamepadButton(GamepadButton.LeftStickLeft));
    }

    [Fact]
    public void A_stick_held_near_the_threshold_does_not_chatter()
    {
        var input = new InputState();
        // With a single threshold at 0.5 this sequence would count four presses, because 0.58 and
        // 0.55 would each let go in between.
        var presses = 0;
        foreach (var raw in new[] { 0.62f, 0.58f, 0.61f, 0.55f, 0.6f, 0.4f, 0.62f })
        {
            input.BeginFrame();
            input.SetGamepadAxis(GamepadAxis.LeftX, raw);
            if (input.GetGamepadButtonDown(GamepadButton.LeftStickRight)) presses++;
        }

        // 0.62 → 0.525 presses; 0.58 … 0.55 stay above 0.35 after the dead zone; 0.4 → 0.25 lets go; 0.62 presses again.
        Assert.Equal(2, presses);
    }
}
