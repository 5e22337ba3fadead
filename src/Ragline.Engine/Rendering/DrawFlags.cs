namespace Ragline.Engine.Rendering;

/// <summary>Extra options of a draw command.</summary>
[Flags]
public enum DrawFlags
{
    None = 0,
    /// <summary>An image drawn mirrored left to right.</summary>
    FlipX = 1,
    /// <summary>An image drawn mirrored top to bottom.</summary>
    FlipY = 2,
}
