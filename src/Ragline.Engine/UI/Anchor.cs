namespace Ragline.Engine.UI;

/// <summary>The point of the parent's rectangle a widget's position is measured from.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    /// <summary>Takes the parent's whole rectangle as its own; Size is ignored, LocalPosition still offsets.</summary>
    Fill,
}
