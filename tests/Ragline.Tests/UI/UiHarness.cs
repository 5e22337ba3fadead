using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.Rendering;
using Ragline.Engine.UI;

namespace Ragline.Tests.UI;

/// <summary>Drives a widget root as the host does: input, update, draw, one frame at a time.</summary>
public sealed class UiHarness
{
    public const float Dt = 1f / 60f;
    private readonly Dictionary<int, (Vector2 Position, bool Down)> _touches = new();
    private readonly List<(Key Key, bool Down)> _keys = new();
    private readonly List<(GamepadButton Button, bool Down)> _pads = new();
    private (float X, float Y)? _stick;
    private readonly List<int> _ended = new();
    private (Vector2 At, float Wheel)? _pointer;

    public UiHarness(float width = 1280f, float height = 720f)
    {
        Root = new UiRoot(ApproximateTextMeasurer.Instance);
        Root.SetScreenSize(width, height);
    }

    public UiRoot Root { get; }

    public InputState Input { get; } = new();

    public DrawList List { get; } = new();

    public void Down(int id, Vector2 at) => _touches[id] = (at, true);

    public void Move(int id, Vector2 to) => _touches[id] = (to, true);

    public void Up(int id, Vector2? at = null) => _touches[id] = (at ?? _touches[id].Position, false);

    public void Key(Key key, bool down) => _keys.Add((key, down));

    public void Pointer(Vector2 at) => _pointer = (at, 0f);

    public void Pad(GamepadButton button, bool down) => _pads.Add((button, down));

    /// <summary>Holds the left stick at (x, y), raw readings, from the next frame on.</summary>
    public void Stick(float x, float y) => _stick = (x, y);

    /// <summary>Presses <paramref name="key"/> for a frame and lets go in the next.</summary>
    public void Press(Key key)
    {
        Key(key, true);
        Frame();
        Key(key, false);
        Frame();
    }

    /// <summary>Presses <paramref name="button"/> for a frame and lets go in the next.</summary>
    public void Press(GamepadButton button)
    {
        Pad(button, true);
        Frame();
        Pad(button, false);
        Frame();
    }

    /// <summary>Puts the pointer at a point and turns the wheel by some notches in the next frame.</summary>
    public void Wheel(Vector2 at, float notches) => _pointer = (at, notches);

    public void Frame(float dt = Dt)
    {
        Input.BeginFrame();
        if (_pointer is { } p)
        {
            Input.SetPointer(p.At, p.Wheel);
            _pointer = p.Wheel != 0f ? (p.At, 0f) : null;
        }

        foreach (var (k, down) in _keys) Input.SetKey(k, down);
        _keys.Clear();
        foreach (var (b, down) in _pads) Input.SetGamepadButton(b, down);
        _pads.Clear();
        if (_stick is { } stick)
        {
            Input.SetGamepadAxis(GamepadAxis.LeftX, stick.X);
            Input.SetGamepadAxis(GamepadAxis.LeftY, stick.Y);
        }

        _ended.Clear();
        foreach (var (id, t) in _touches)
        {
            Input.SetTouch(id, t.Position, t.Down);
            if (!t.Down) _ended.Add(id);
        }

        foreach (var id in _ended) _touches.Remove(id);
        Root.ProcessInput(Input);
        Root.Update(dt, dt);
        List.Clear();
        Root.Draw(List);
    }

    public void Frames(int n, float dt = Dt)
    {
        for (var i = 0; i < n; i++) Frame(dt);
    }

    /// <summary>Down, a frame, up, a frame.</summary>
    public void Tap(Vector2 at, int id = 0)
    {
        Down(id, at);
        Frame();
        Up(id);
        Frame();
    }

    /// <summary>Drags a touch from a to b over several frames, holds still, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, int id = 0, int holdFrames = 8)
    {
        Down(id, from);
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            Move(id, Vector2.Lerp(from, to, (float)i / steps));
            Frame();
        }

        for (var i = 0; i < holdFrames; i++) Frame();
        Up(id);
        Frame();
    }

    /// <summary>Texts drawn in the last frame.</summary>
    public List<string> DrawnTexts() =>
        List.Commands.ToArray().Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!).ToList();
}
