namespace Ragline.Engine.UI;

public enum FillMethod
{
    /// <summary>Grows from the left edge (from the right when reversed).</summary>
    Horizontal,
    /// <summary>Grows from the bottom edge (from the top when reversed).</summary>
    Vertical,
    /// <summary>Sweeps clockwise from twelve o'clock about the centre (anticlockwise when reversed).</summary>
    Radial,
}
