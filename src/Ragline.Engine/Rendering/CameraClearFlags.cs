namespace Ragline.Engine.Rendering;

/// <summary>What a camera does to the screen before drawing its renderers.</summary>
public enum CameraClearFlags
{
    /// <summary>Fills the screen with the camera's clear colour first.</summary>
    SolidColor,
    /// <summary>Draws over whatever earlier cameras drew.</summary>
    Nothing,
}
