using System.Numerics;
using Ragline.Engine.Input;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Ragline.Host.Raylib;

/// <summary>Feeds a frame's keys, mouse, touches and first gamepad from raylib into the engine's input state.</summary>
internal static class RaylibInput
{
    /// <summary>Real touches get ids from 1 up, so the mouse keeps touch 0.</summary>
    private const int TouchIdOffset = 1;

    /// <summary>Raylib's gamepad slots; the first one plugged in plays.</summary>
    private const int PadSlots = 4;

    /// <summary>A trigger axis past this counts as the trigger pressed.</summary>
    private const float TriggerPulled = 0.5f;

    public static void Feed(InputState input)
    {
        input.BeginFrame();
        foreach (var (key, raylib) in RaylibConvert.Keys) input.SetKey(key, IsKeyDown(raylib));
        // A key pressed and let go between two frames is only in raylib's queue of presses; it still counts.
        for (var code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            if (RaylibConvert.KeyFor(code) is { } key && !IsKeyDown((Rl.KeyboardKey)code)) input.TapKey(key);
        }

        var mouse = GetMousePosition();
        input.SetPointer(mouse, GetMouseWheelMove());
        input.SetTouch(0, mouse, IsMouseButtonDown(Rl.MouseButton.Left));

        var touches = GetTouchPointCount();
        for (var i = 0; i < touches; i++)
        {
            var position = GetTouchPosition(i);
            // On the desktop raylib mirrors the held mouse as one touch; that one is already touch 0.
            if (touches == 1 && Vector2.DistanceSquared(position, mouse) < 1f) continue;
            input.SetTouch(GetTouchPointId(i) + TouchIdOffset, position, true);
        }

        input.EndMissingTouches();
        FeedGamepad(input);
    }

    private static void FeedGamepad(InputState input)
    {
        var pad = -1;
        for (var i = 0; i < PadSlots && pad < 0; i++)
        {
            if (IsGamepadAvailable(i)) pad = i;
        }

        if (pad < 0)
        {
            input.ReleaseGamepad();
            return;
        }

        foreach (var (button, raylib) in RaylibConvert.PadButtons)
        {
            var down = IsGamepadButtonDown(pad, raylib);
            // Some pads report their triggers only as axes (from -1 or 0 at rest to 1 fully pulled).
            if (button == GamepadButton.LeftTrigger) down |= GetGamepadAxisMovement(pad, Rl.GamepadAxis.LeftTrigger) > TriggerPulled;
            if (button == GamepadButton.RightTrigger) down |= GetGamepadAxisMovement(pad, Rl.GamepadAxis.RightTrigger) > TriggerPulled;
            input.SetGamepadButton(button, down);
        }

        foreach (var (axis, raylib) in RaylibConvert.PadAxes) input.SetGamepadAxis(axis, GetGamepadAxisMovement(pad, raylib));
    }
}
