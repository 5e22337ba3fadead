namespace Ragline.Engine.UI.Shapes;

/// <summary>Which of a sprite's three tones a triangle of a shape takes.</summary>
public enum ShapeLayer : byte
{
    /// <summary>The sprite's colour.</summary>
    Body,
    /// <summary>A darker tone of the sprite's colour, for rims, straps and holes.</summary>
    Shade,
    /// <summary>A lighter tone of the sprite's colour, for shine.</summary>
    Highlight,
}
