using System.Numerics;

namespace Ragline.Engine.Input;

/// <summary>
/// One frame of raw input as a host reads it (keys held and tapped, the mouse, extra touches, the first two
/// gamepads), kept apart from <see cref="InputState"/> so a frame can be saved and fed again: a replay feeds the
/// same frames and the input state derives the same presses and releases from them.
/// </summary>
public sealed class InputFrame
{
    public readonly bool[] Held = new bool[InputState.KeyCount];

    /// <summary>Keys pressed and let go between two frames.</summary>
    public readonly List<Key> Taps = new();

    public Vector2 Pointer;
    public float Scroll;

    /// <summary>The left mouse button, which is touch 0.</summary>
    public bool PointerDown;

    /// <summary>Real touches held beside the mouse, each with its id.</summary>
    public readonly List<(int Id, Vector2 Position)> Touches = new();

    public bool PadPresent;
    public readonly bool[] PadHeld = new bool[InputState.PadButtonCount];

    /// <summary>Raw axis readings, before the dead zone.</summary>
    public readonly float[] Axes = new float[InputState.AxisCount];

    /// <summary>The second gamepad plugged in (pad 1), read as the first.</summary>
    public bool SecondPadPresent;
    public readonly bool[] SecondPadHeld = new bool[InputState.PadButtonCount];
    public readonly float[] SecondAxes = new float[InputState.AxisCount];

    /// <summary>Empties the frame for the host to fill.</summary>
    public void Clear()
    {
        Array.Clear(Held);
        Taps.Clear();
        Pointer = default;
        Scroll = 0f;
        PointerDown = false;
        Touches.Clear();
        PadPresent = false;
        Array.Clear(PadHeld);
        Array.Clear(Axes);
        SecondPadPresent = false;
        Array.Clear(SecondPadHeld);
        Array.Clear(SecondAxes);
    }

    /// <summary>Feeds the frame into <paramref name="input"/> as the frame's input.</summary>
    public void ApplyTo(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.BeginFrame();
        for (var k = 1; k < Held.Length; k++) input.SetKey((Key)k, Held[k]);
        foreach (var key in Taps) input.TapKey(key);
        input.SetPointer(Pointer, Scroll);
        input.SetTouch(0, Pointer, PointerDown);
        foreach (var (id, position) in Touches) input.SetTouch(id, position, true);
        input.EndMissingTouches();
        ApplyPad(input, 0, PadPresent, PadHeld, Axes);
        ApplyPad(input, 1, SecondPadPresent, SecondPadHeld, SecondAxes);
    }

    private static void ApplyPad(InputState input, int pad, bool present, bool[] held, float[] axes)
    {
        if (!present)
        {
            input.ReleaseGamepad(pad);
            return;
        }

        for (var b = GamepadButton.DPadUp; b < GamepadButton.LeftStickLeft; b++) input.SetGamepadButton(pad, b, held[(int)b]);
        for (var a = 0; a < axes.Length; a++) input.SetGamepadAxis(pad, (GamepadAxis)a, axes[a]);
    }

    public void Write(BinaryWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        WriteBits(writer, Held);
        writer.Write((byte)Taps.Count);
        foreach (var key in Taps) writer.Write((byte)key);
        writer.Write(Pointer.X);
        writer.Write(Pointer.Y);
        writer.Write(Scroll);
        writer.Write(PointerDown);
        writer.Write((byte)Touches.Count);
        foreach (var (id, position) in Touches)
        {
            writer.Write(id);
            writer.Write(position.X);
            writer.Write(position.Y);
        }

        WritePad(writer, PadPresent, PadHeld, Axes);
        WritePad(writer, SecondPadPresent, SecondPadHeld, SecondAxes);
    }

    private static void WritePad(BinaryWriter writer, bool present, bool[] held, float[] axes)
    {
        writer.Write(present);
        if (!present) return;
        WriteBits(writer, held);
        foreach (var axis in axes) writer.Write(axis);
    }

    /// <summary>Reads a frame written by <see cref="Write"/>; <see cref="InvalidDataException"/> when it does not read.</summary>
    public void Read(BinaryReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        Clear();
        ReadBits(reader, Held);
        var taps = reader.ReadByte();
        for (var i = 0; i < taps; i++)
        {
            var key = (Key)reader.ReadByte();
            if (key == Key.None || (int)key >= InputState.KeyCount) throw new InvalidDataException($"A tapped key {(int)key} that does not exist.");
            Taps.Add(key);
        }

        Pointer = new Vector2(Finite(reader.ReadSingle()), Finite(reader.ReadSingle()));
        Scroll = Finite(reader.ReadSingle());
        PointerDown = reader.ReadBoolean();
        var touches = reader.ReadByte();
        for (var i = 0; i < touches; i++) Touches.Add((reader.ReadInt32(), new Vector2(Finite(reader.ReadSingle()), Finite(reader.ReadSingle()))));
        PadPresent = ReadPad(reader, PadHeld, Axes);
        SecondPadPresent = ReadPad(reader, SecondPadHeld, SecondAxes);
    }

    private static bool ReadPad(BinaryReader reader, bool[] held, float[] axes)
    {
        if (!reader.ReadBoolean()) return false;
        ReadBits(reader, held);
        for (var a = 0; a < axes.Length; a++) axes[a] = Finite(reader.ReadSingle());
        return true;
    }

    private static float Finite(float value) => float.IsFinite(value) ? value : throw new InvalidDataException("A number in the input that is not finite.");

    private static void WriteBits(BinaryWriter writer, bool[] bits)
    {
        for (var i = 0; i < bits.Length; i += 8)
        {
            var b = 0;
            for (var j = 0; j < 8 && i + j < bits.Length; j++)
            {
                if (bits[i + j]) b |= 1 << j;
            }

            writer.Write((byte)b);
        }
    }

    private static void ReadBits(BinaryReader reader, bool[] bits)
    {
        for (var i = 0; i < bits.Length; i += 8)
        {
            var b = reader.ReadByte();
            for (var j = 0; j < 8 && i + j < bits.Length; j++) bits[i + j] = (b & (1 << j)) != 0;
        }
    }
}
