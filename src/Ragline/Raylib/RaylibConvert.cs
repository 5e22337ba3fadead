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

    private static (Key, Rl.KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, Rl.KeyboardKey)>();
        for (var k = Key.A; k <= Key.Z; k++) keys.Add((k, Rl.KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Digit0; k <= Key.Digit9; k++) keys.Add((k, Rl.KeyboardKey.Zero + (k - Key.Digit0)));
        for (var k = Key.F1; k <= Key.F12; k++) keys.Add((k, Rl.KeyboardKey.F1 + (k - Key.F1)));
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
