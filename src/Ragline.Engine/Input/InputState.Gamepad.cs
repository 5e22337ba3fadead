namespace Ragline.Engine.Input;

public sealed partial class InputState
{
    public const int PadButtonCount = (int)GamepadButton.LeftStickDown + 1;
    public const int AxisCount = (int)GamepadAxis.RightY + 1;
    private readonly bool[] _padHeld = new bool[PadButtonCount];
    private readonly bool[] _padPressed = new bool[PadButtonCount];
    private readonly bool[] _padReleased = new bool[PadButtonCount];
    private readonly float[] _axes = new float[AxisCount];
    private float _deadZone = 0.2f;

    /// <summary>How far the left stick must be pushed (after the dead zone) to count as its direction's button.</summary>
    public const float StickPushThreshold = 0.5f;

    /// <summary>Below this the left stick's direction button lets go again; the gap keeps a stick held near the threshold from chattering.</summary>
    public const float StickReleaseThreshold = 0.35f;

    /// <summary>Share of a stick's travel around its centre read as 0, [0, 0.9]; default 0.2. Beyond it values are rescaled to reach 1 at full travel.</summary>
    public float GamepadDeadZone
    {
        get => _deadZone;
        set
        {
            if (!(value >= 0f && value <= 0.9f)) throw new ArgumentOutOfRangeException(nameof(value), value, "The dead zone is a share from 0 to 0.9.");
            _deadZone = value;
        }
    }

    public bool GetGamepadButton(GamepadButton button) => _padHeld[(int)button];

    public bool GetGamepadButtonDown(GamepadButton button) => _padPressed[(int)button];

    public bool GetGamepadButtonUp(GamepadButton button) => _padReleased[(int)button];

    /// <summary>The axis after the dead zone, −1 to 1.</summary>
    public float GetGamepadAxis(GamepadAxis axis) => _axes[(int)axis];

    /// <summary>Sets whether a gamepad button is held now; edges come from the previous state. The stick's direction buttons follow the axes instead.</summary>
    public void SetGamepadButton(GamepadButton button, bool down)
    {
        if (button is GamepadButton.None or >= GamepadButton.LeftStickLeft)
            throw new ArgumentOutOfRangeException(nameof(button), button, "The stick's directions are set through its axes.");
        SetPad(button, down);
    }

    /// <summary>Sets an axis from the raw reading (−1 to 1, clamped; not finite reads 0) through the dead zone; the left stick also drives its direction buttons.</summary>
    public void SetGamepadAxis(GamepadAxis axis, float raw)
    {
        var value = ApplyDeadZone(raw);
        _axes[(int)axis] = value;
        switch (axis)
        {
            case GamepadAxis.LeftX:
                StickButton(GamepadButton.LeftStickLeft, -value);
                StickButton(GamepadButton.LeftStickRight, value);
                break;
            case GamepadAxis.LeftY:
                StickButton(GamepadButton.LeftStickUp, -value);
                StickButton(GamepadButton.LeftStickDown, value);
                break;
        }
    }

    /// <summary>Lets go of every gamepad button and centres the sticks (the pad was unplugged, or there is none).</summary>
    public void ReleaseGamepad()
    {
        for (var b = GamepadButton.DPadUp; b < GamepadButton.LeftStickLeft; b++) SetPad(b, false);
        for (var a = 0; a < AxisCount; a++) SetGamepadAxis((GamepadAxis)a, 0f);
    }

    private float ApplyDeadZone(float raw)
    {
        if (!float.IsFinite(raw)) return 0f;
        var magnitude = MathF.Min(1f, MathF.Abs(raw));
        if (magnitude <= _deadZone) return 0f;
        return MathF.CopySign((magnitude - _deadZone) / (1f - _deadZone), raw);
    }

    private void StickButton(GamepadButton button, float push)
    {
        var held = _padHeld[(int)button];
        SetPad(button, held ? push > StickReleaseThreshold : push >= StickPushThreshold);
    }

    private void SetPad(GamepadButton button, bool down)
    {
        var i = (int)button;
        if (down && !_padHeld[i]) _padPressed[i] = true;
        if (!down && _padHeld[i]) _padReleased[i] = true;
        _padHeld[i] = down;
    }
}
