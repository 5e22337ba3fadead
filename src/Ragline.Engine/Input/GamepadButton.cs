namespace Ragline.Engine.Input;

/// <summary>
/// Buttons of a gamepad, named as on the common layout (A bottom, B right, X left, Y top of the face
/// buttons). The last four are the left stick pushed past <see cref="InputState.StickPushThreshold"/>, read as buttons.
/// </summary>
public enum GamepadButton
{
    None = 0,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    A, B, X, Y,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Back, Start, LeftStickPress, RightStickPress,
    LeftStickLeft, LeftStickRight, LeftStickUp, LeftStickDown,
}
