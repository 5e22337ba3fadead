using System.Numerics;
using Ragline.Engine.Mathematics;

namespace Ragline.Engine.Rendering;

/// <summary>
/// Text in the world, facing the camera at its object's position and turned with the object's up axis
/// as the camera sees it. Its height on screen follows the distance like any other world object.
/// </summary>
public sealed class TextMesh : Renderer
{
    private float _characterSize = 0.5f;
    private float _outlineWidth = 0.06f;

    public string Text { get; set; } = string.Empty;

    /// <summary>Height of one line of text in world units, before the object's y scale. Default 0.5, greater than 0.</summary>
    public float CharacterSize
    {
        get => _characterSize;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _characterSize = value;
        }
    }

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public Color Color { get; set; } = Color.White;

    /// <summary>Colour of an outline drawn round the text; fully transparent (the default) draws none.</summary>
    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0f);

    /// <summary>Outline thickness as a fraction of the line height, at least 0. Default 0.06.</summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _outlineWidth = value;
        }
    }

    internal override void Draw(in RenderContext context)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var view = context.View;
        var center = Transform.Position;
        var fontPixels = _characterSize * MathF.Abs(Transform.LossyScale.Y) * view.PixelsPerUnit(view.DepthOf(center));
        if (fontPixels < 1f) return;

        var up = VectorMath.Normalized(view.ScreenDirection(Transform.Up));
        if (up == Vector2.Zero) up = new Vector2(0f, -1f);
        var right = new Vector2(-up.Y, up.X);
        var down = -up;

        var size = context.Measurer.Measure(Text, fontPixels);
        var (fx, fy) = AnchorFractions(Anchor);
        var topLeft = view.Project(center) - right * (size.X * fx) - down * (size.Y * fy);
        var degrees = MathF.Atan2(right.Y, right.X) * Mathf.Rad2Deg;
        if (MathF.Abs(degrees) < 0.01f)
        {
            // Whole pixels keep unturned glyphs sharp.
            topLeft = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
            degrees = 0f;
        }

        var outline = OutlineColor with { A = OutlineColor.A * Color.A };
        var d = _outlineWidth * fontPixels;
        if (outline.A > 0f && d > 0f)
        {
            for (var k = 0; k < 8; k++)
            {
                var angle = k * MathF.PI / 4f;
                context.List.AddText(Text, topLeft + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * d, fontPixels, outline, degrees);
            }
        }

        context.List.AddText(Text, topLeft, fontPixels, Color, degrees);
    }

    private static (float X, float Y) AnchorFractions(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => (0f, 0f),
        TextAnchor.UpperCenter => (0.5f, 0f),
        TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f),
        TextAnchor.MiddleCenter => (0.5f, 0.5f),
        TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f),
        TextAnchor.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };
}
