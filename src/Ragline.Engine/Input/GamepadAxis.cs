namespace Ragline.Engine.Input;

/// <summary>Stick axes of the first gamepad, each from −1 to 1: x positive to the right, y positive downwards (screen y).</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
}
