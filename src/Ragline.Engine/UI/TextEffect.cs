namespace Ragline.Engine.UI;

public enum TextEffect
{
    None,
    /// <summary>The text drawn around itself in the effect colour, eight ways.</summary>
    Outline,
    /// <summary>The text drawn once, offset down and right, in the effect colour.</summary>
    Shadow,
}
