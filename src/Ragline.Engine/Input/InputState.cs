using System.Numerics;

namespace Ragline.Engine.Input;

/// <summary>
/// Keys, touches and the first two gamepads of the current frame, fed by the host (or a test) before each frame.
/// The mouse's left button is touch 0; other touches keep their platform ids.
/// </summary>
public sealed partial class InputState
{
    public const int KeyCount = (int)Key.Numpad9 + 1;
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];
    private readonly bool[] _released = new bool[KeyCount];
    private readonly bool[] _tapped = new bool[KeyCount];
    private readonly List<Touch> _touches = new();
    private readonly Dictionary<int, Vector2> _down = new();
    private readonly List<int> _scratch = new();

    /// <summary>The pointer's position whether or not a button is down (mouse hover).</summary>
    public Vector2 PointerPosition { get; private set; }

    public float ScrollDelta { get; private set; }

    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    public bool GetKey(Key key) => _held[(int)key];

    public bool GetKeyDown(Key key) => _pressed[(int)key];

    public bool GetKeyUp(Key key) => _released[(int)key];

    /// <summary>Clears the per-frame edges; call once before feeding a frame's input.</summary>
    public void BeginFrame()
    {
        Array.Clear(_pressed);
        Array.Clear(_released);
        // A tap of the last frame lets go in this one.
        for (var i = 0; i < KeyCount; i++)
        {
            if (!_tapped[i]) continue;
            _tapped[i] = false;
            if (!_held[i]) _released[i] = true;
        }

        Array.Clear(_padPressed);
        Array.Clear(_padReleased);
        _touches.Clear();
        ScrollDelta = 0f;
    }

    /// <summary>Sets whether a key is held now; edges are derived from the previous state.</summary>
    public void SetKey(Key key, bool down)
    {
        var i = (int)key;
        if (down && !_held[i]) _pressed[i] = true;
        if (!down && _held[i]) _released[i] = true;
        _held[i] = down;
    }

    /// <summary>
    /// Reports <paramref name="key"/> as pressed in this frame and let go in the next, without holding it: a key
    /// pressed and released between two frames, or the gamepad's back buttons passed on as Escape by the widget
    /// layer. A key-bound button clicks on the next frame. Does nothing while the key is held.
    /// </summary>
    public void TapKey(Key key)
    {
        var i = (int)key;
        if (_held[i]) return;
        _pressed[i] = true;
        _tapped[i] = true;
    }

    public void SetPointer(Vector2 position, float scroll = 0f)
    {
        PointerPosition = position;
        ScrollDelta = scroll;
    }

    /// <summary>Reports where a touch is now, or that it is up; phases come from the previous frame.</summary>
    public void SetTouch(int id, Vector2 position, bool down)
    {
        var was = _down.TryGetValue(id, out var previous);
        if (down)
        {
            var phase = !was ? TouchPhase.Began : previous == position ? TouchPhase.Stationary : TouchPhase.Moved;
            _touches.Add(new Touch(id, position, was ? position - previous : Vector2.Zero, phase));
            _down[id] = position;
        }
        else if (was)
        {
            _touches.Add(new Touch(id, position, position - previous, TouchPhase.Ended));
            _down.Remove(id);
        }
    }

    /// <summary>Ends every touch the host did not report this frame (for hosts that only report held touches).</summary>
    public void EndMissingTouches()
    {
        _scratch.Clear();
        foreach (var id in _down.Keys)
        {
            var seen = false;
            foreach (var t in _touches)
            {
                if (t.Id == id) { seen = true; break; }
            }

            if (!seen) _scratch.Add(id);
        }

        foreach (var id in _scratch) SetTouch(id, _down[id], false);
    }

    public bool TryGetTouch(int id, out Touch touch)
    {
        foreach (var t in _touches)
        {
            if (t.Id == id) { touch = t; return true; }
        }

        touch = default;
        return false;
    }
}
