/*
 * Turns engine colours and rectangles into raylib's structs and holds the tables that pair engine
 * keys, gamepad buttons and stick axes with raylib's. RaylibInput walks Keys every frame to fill
 * the held keys, and sends the codes from raylib's press queue through KeyFor to get engine keys
 * back. The tables are built once, when the type initialises, and the lookup behind KeyFor is
 * derived from Keys, so a pair added in BuildKeys serves both directions.
 */
using Ragline.Engine.Input;
using Ragline.Engine.Rendering;
using Rl = Raylib_cs;

namespace Ragline.Host.Raylib;

/// <summary>Every conversion between engine and raylib types lives here.</summary>
internal static class RaylibConvert
{
    public static Rl.Color ToRaylib(this Ragline.Engine.Mathematics.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public static Rl.Rectangle ToRaylib(this RectF r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>Engine keys and the raylib keys that report them, index for index.</summary>
    public static readonly (Key Key, Rl.KeyboardKey Raylib)[] Keys = BuildKeys();

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below Keys, which would still be
    /// null above it. ToDictionary throws on a repeated key, so a raylib key may appear only once
    /// in the table.
    /// </summary>
    private static readonly Dictionary<int, Key> KeysByCode = Keys.ToDictionary(k => (int)k.Raylib, k => k.Key);

    /// <summary>The engine key of a raylib key code, or null for a key the game does not read.</summary>
    public static Key? KeyFor(int raylibCode) => KeysByCode.TryGetValue(raylibCode, out var key) ? key : null;

    /// <summary>Engine gamepad buttons and the raylib buttons that report them (the stick's directions come from its axes).</summary>
    public static readonly (GamepadButton Button, Rl.GamepadButton Raylib)[] PadButtons =
    [
        (GamepadButton.DPadUp, Rl.GamepadButton.LeftFaceUp),
        (GamepadButton.DPadDown, Rl.GamepadButton.LeftFaceDown),
        (GamepadButton.DPadLeft, Rl.GamepadButton.LeftFaceLeft),
        (GamepadButton.DPadRight, Rl.GamepadButton.LeftFaceRight),
        (GamepadButton.A, Rl.GamepadButton.RightFaceDown),
        (GamepadButton.B, Rl.GamepadButton.RightFaceRight),
        (GamepadButton.X, Rl.GamepadButton.RightFaceLeft),
        (GamepadButton.Y, Rl.GamepadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, Rl.GamepadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, Rl.GamepadButton.RightTrigger1),
        (GamepadButton.LeftTrigger, Rl.GamepadButton.LeftTrigger2),
        (GamepadButton.RightTrigger, Rl.GamepadButton.RightTrigger2),
        (GamepadButton.Back, Rl.GamepadButton.MiddleLeft),
        (GamepadButton.Start, Rl.GamepadButton.MiddleRight),
        (GamepadButton.LeftStickPress, Rl.GamepadButton.LeftThumb),
        (GamepadButton.RightStickPress, Rl.GamepadButton.RightThumb),
    ];

    /// <summary>
    /// Only the sticks: RaylibInput.ReadPad reads the trigger axes itself and folds them into the
    /// trigger buttons.
    /// </summary>
    public static readonly (GamepadAxis Axis, Rl.GamepadAxis Raylib)[] PadAxes =
    [
        (GamepadAxis.LeftX, Rl.GamepadAxis.LeftX),
        (GamepadAxis.LeftY, Rl.GamepadAxis.LeftY),
        (GamepadAxis.RightX, Rl.GamepadAxis.RightX),
        (GamepadAxis.RightY, Rl.GamepadAxis.RightY),
    ];

    private static (Key, Rl.KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, Rl.KeyboardKey)>();
        // Pairs by distance from the start of the run, so both enums must number the run without
        // gaps and in the same order: Key.C is 2 past Key.A and gets KeyboardKey.A + 2, which is
        // C. The three loops below rest on the same rule.
        for (var k = Key.A; k <= Key.Z; k++) keys.Add((k, Rl.KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Digit0; k <= Key.Digit9; k++) keys.Add((k, Rl.KeyboardKey.Zero + (k - Key.Digit0)));
        for (var k = Key.F1; k <= Key.F12; k++) keys.Add((k, Rl.KeyboardKey.F1 + (k - Key.F1)));
        for (var k = Key.Numpad0; k <= Key.Numpad9; k++) keys.Add((k, Rl.KeyboardKey.Kp0 + (k - Key.Numpad0)));
        // These are paired by name, so their order in either enum does not matter.
        keys.Add((Key.Space, Rl.KeyboardKey.Space));
        keys.Add((Key.Enter, Rl.KeyboardKey.Enter));
        keys.Add((Key.Escape, Rl.KeyboardKey.Escape));
        keys.Add((Key.Backspace, Rl.KeyboardKey.Backspace));
        keys.Add((Key.Tab, Rl.KeyboardKey.Tab));
        keys.Add((Key.Left, Rl.KeyboardKey.Left));
        keys.Add((Key.Right, Rl.KeyboardKey.Right));
        keys.Add((Key.Up, Rl.KeyboardKey.Up));
        keys.Add((Key.Down, Rl.KeyboardKey.Down));
        keys.Add((Key.LeftShift, Rl.KeyboardKey.LeftShift));
        keys.Add((Key.RightShift, Rl.KeyboardKey.RightShift));
        keys.Add((Key.LeftControl, Rl.KeyboardKey.LeftControl));
        keys.Add((Key.RightControl, Rl.KeyboardKey.RightControl));
        keys.Add((Key.LeftAlt, Rl.KeyboardKey.LeftAlt));
        keys.Add((Key.RightAlt, Rl.KeyboardKey.RightAlt));
        return keys.ToArray();
    }
}
