namespace Ragline.Engine.Input;

public sealed partial class InputState
{
    public const int PadButtonCount = (int)GamepadButton.LeftStickDown + 1;
    public const int AxisCount = (int)GamepadAxis.RightY + 1;

    /// <summary>Gamepads read at once: the first one plugged in is pad 0, the next pad 1 (a second player's).</summary>
    public const int GamepadCount = 2;

    private readonly bool[] _padHeld = new bool[GamepadCount * PadButtonCount];
    private readonly bool[] _padPressed = new bool[GamepadCount * PadButtonCount];
    private readonly bool[] _padReleased = new bool[GamepadCount * PadButtonCount];
    private readonly float[] _axes = new float[GamepadCount * AxisCount];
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

    public bool GetGamepadButton(GamepadButton button) => GetGamepadButton(0, button);

    public bool GetGamepadButtonDown(GamepadButton button) => GetGamepadButtonDown(0, button);

    public bool GetGamepadButtonUp(GamepadButton button) => GetGamepadButtonUp(0, button);

    /// <summary>The axis after the dead zone, −1 to 1.</summary>
    public float GetGamepadAxis(GamepadAxis axis) => GetGamepadAxis(0, axis);

    /// <summary>Whether <paramref name="button"/> of gamepad <paramref name="pad"/> (0 to <see cref="GamepadCount"/> − 1) is held.</summary>
    public bool GetGamepadButton(int pad, GamepadButton button) => _padHeld[PadIndex(pad, button)];

    public bool GetGamepadButtonDown(int pad, GamepadButton button) => _padPressed[PadIndex(pad, button)];

    public bool GetGamepadButtonUp(int pad, GamepadButton button) => _padReleased[PadIndex(pad, button)];

    public float GetGamepadAxis(int pad, GamepadAxis axis) => _axes[AxisIndex(pad, axis)];

    /// <summary>Sets whether a gamepad button is held now; edges come from the previous state. The stick's direction buttons follow the axes instead.</summary>
    public void SetGamepadButton(GamepadButton button, bool down) => SetGamepadButton(0, button, down);

    /// <summary>As <see cref="SetGamepadButton(GamepadButton, bool)"/>, for gamepad <paramref name="pad"/>.</summary>
    public void SetGamepadButton(int pad, GamepadButton button, bool down)
    {
        if (button is GamepadButton.None or >= GamepadButton.LeftStickLeft)
            throw new ArgumentOutOfRangeException(nameof(button), button, "The stick's directions are set through its axes.");
        SetPad(PadIndex(pad, button), down);
    }

    /// <summary>Sets an axis from the raw reading (−1 to 1, clamped; not finite reads 0) through the dead zone; the left stick also drives its direction buttons.</summary>
    public void SetGamepadAxis(GamepadAxis axis, float raw) => SetGamepadAxis(0, axis, raw);

    /// <summary>As <see cref="SetGamepadAxis(GamepadAxis, float)"/>, for gamepad <paramref name="pad"/>.</summary>
    public void SetGamepadAxis(int pad, GamepadAxis axis, float raw)
    {
        var value = ApplyDeadZone(raw);
        _axes[AxisIndex(pad, axis)] = value;
        switch (axis)
        {
            case GamepadAxis.LeftX:
                StickButton(PadIndex(pad, GamepadButton.LeftStickLeft), -value);
                StickButton(PadIndex(pad, GamepadButton.LeftStickRight), value);
                break;
            case GamepadAxis.LeftY:
                StickButton(PadIndex(pad, GamepadButton.LeftStickUp), -value);
                StickButton(PadIndex(pad, GamepadButton.LeftStickDown), value);
                break;
        }
    }

    /// <summary>Lets go of every button of the first gamepad and centres its sticks (the pad was unplugged, or there is none).</summary>
    public void ReleaseGamepad() => ReleaseGamepad(0);

    /// <summary>As <see cref="ReleaseGamepad()"/>, for gamepad <paramref name="pad"/>.</summary>
    public void ReleaseGamepad(int pad)
    {
        for (var b = GamepadButton.DPadUp; b < GamepadButton.LeftStickLeft; b++) SetPad(PadIndex(pad, b), false);
        for (var a = 0; a < AxisCount; a++) SetGamepadAxis(pad, (GamepadAxis)a, 0f);
    }

    private static int PadIndex(int pad, GamepadButton button)
    {
        if ((uint)pad >= GamepadCount) throw new ArgumentOutOfRangeException(nameof(pad), pad, $"Gamepads are numbered 0 to {GamepadCount - 1}.");
        return pad * PadButtonCount + (int)button;
    }

    private static int AxisIndex(int pad, GamepadAxis axis)
    {
        if ((uint)pad >= GamepadCount) throw new ArgumentOutOfRangeException(nameof(pad), pad, $"Gamepads are numbered 0 to {GamepadCount - 1}.");
        return pad * AxisCount + (int)axis;
    }

    private float ApplyDeadZone(float raw)
    {
        if (!float.IsFinite(raw)) return 0f;
        var magnitude = MathF.Min(1f, MathF.Abs(raw));
        if (magnitude <= _deadZone) return 0f;
        return MathF.CopySign((magnitude - _deadZone) / (1f - _deadZone), raw);
    }

    private void StickButton(int index, float push)
    {
        var held = _padHeld[index];
        SetPad(index, held ? push > StickReleaseThreshold : push >= StickPushThreshold);
    }

    private void SetPad(int index, bool down)
    {
        if (down && !_padHeld[index]) _padPressed[index] = true;
        if (!down && _padHeld[index]) _padReleased[index] = true;
        _padHeld[index] = down;
    }
}
