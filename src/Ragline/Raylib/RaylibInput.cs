using System.Numerics;
using Ragline.Engine.Input;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Ragline.Host.Raylib;

/// <summary>Reads a frame's keys, mouse, touches and first two gamepads from raylib.</summary>
internal static class RaylibInput
{
    /// <summary>Real touches get ids from 1 up, so the mouse keeps touch 0.</summary>
    private const int TouchIdOffset = 1;

    /// <summary>Raylib's gamepad slots; the first one plugged in plays, the next is a second player's.</summary>
    private const int PadSlots = 4;

    /// <summary>A trigger axis past this counts as the trigger pressed.</summary>
    private const float TriggerPulled = 0.5f;

    /// <summary>Reads this frame's raw input from raylib into <paramref name="frame"/>.</summary>
    public static void Read(InputFrame frame)
    {
        frame.Clear();
        foreach (var (key, raylib) in RaylibConvert.Keys) frame.Held[(int)key] = IsKeyDown(raylib);
        // A key pressed and let go between two frames is only in raylib's queue of presses; it still counts.
        for (var code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            if (RaylibConvert.KeyFor(code) is { } key && !IsKeyDown((Rl.KeyboardKey)code)) frame.Taps.Add(key);
        }

        var mouse = GetMousePosition();
        frame.Pointer = mouse;
        frame.Scroll = GetMouseWheelMove();
        frame.PointerDown = IsMouseButtonDown(Rl.MouseButton.Left);

        var touches = GetTouchPointCount();
        for (var i = 0; i < touches; i++)
        {
            var position = GetTouchPosition(i);
            // On the desktop raylib mirrors the held mouse as one touch; that one is already touch 0.
            if (touches == 1 && Vector2.DistanceSquared(position, mouse) < 1f) continue;
            frame.Touches.Add((GetTouchPointId(i) + TouchIdOffset, position));
        }

        ReadGamepad(frame);
    }

    private static void ReadGamepad(InputFrame frame)
    {
        var first = NextPad(0);
        if (first < 0) return;
        frame.PadPresent = true;
        ReadPad(first, frame.PadHeld, frame.Axes);
        var second = NextPad(first + 1);
        if (second < 0) return;
        frame.SecondPadPresent = true;
        ReadPad(second, frame.SecondPadHeld, frame.SecondAxes);
    }

    private static int NextPad(int from)
    {
        for (var i = from; i < PadSlots; i++)
        {
            if (IsGamepadAvailable(i)) return i;
        }

        return -1;
    }

    private static void ReadPad(int pad, bool[] held, float[] axes)
    {
        foreach (var (button, raylib) in RaylibConvert.PadButtons)
        {
            var down = IsGamepadButtonDown(pad, raylib);
            // Some pads report their triggers only as axes (from -1 or 0 at rest to 1 fully pulled).
            if (button == GamepadButton.LeftTrigger) down |= GetGamepadAxisMovement(pad, Rl.GamepadAxis.LeftTrigger) > TriggerPulled;
            if (button == GamepadButton.RightTrigger) down |= GetGamepadAxisMovement(pad, Rl.GamepadAxis.RightTrigger) > TriggerPulled;
            held[(int)button] = down;
        }

        foreach (var (axis, raylib) in RaylibConvert.PadAxes) axes[(int)axis] = GetGamepadAxisMovement(pad, raylib);
    }
}
