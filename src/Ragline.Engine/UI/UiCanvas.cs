using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;

namespace Ragline.Engine.UI;

/// <summary>
/// What a widget draws with: points in the widget's local reference pixels go to the draw list in
/// screen pixels, with the widget's world alpha applied to every colour.
/// </summary>
public sealed class UiCanvas
{
    private DrawList? _list;
    private Matrix3x2 _matrix = Matrix3x2.Identity;

    public DrawList List => _list ?? throw new InvalidOperationException("The canvas is only usable while drawing.");

    public Matrix3x2 Matrix => _matrix;

    /// <summary>World alpha of the widget being drawn.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>Screen pixels per local pixel.</summary>
    public float PixelScale { get; private set; } = 1f;

    /// <summary>Screen rotation of the widget in degrees, clockwise.</summary>
    public float RotationDegrees => MathF.Atan2(_matrix.M12, _matrix.M11) * Mathf.Rad2Deg;

    internal Shapes.ShapeBuilder Builder { get; set; } = new();

    internal void Begin(DrawList list) => _list = list;

    internal void End() => _list = null;

    internal void SetWidget(Widget widget)
    {
        _matrix = widget.WorldMatrix;
        Alpha = widget.WorldAlpha;
        PixelScale = widget.PixelScale;
    }

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, _matrix);

    public Color Fade(Color c) => c with { A = c.A * Alpha };

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        color = Fade(color);
        if (color.A <= 0f) return;
        List.AddTriangle(ToScreen(a), ToScreen(b), ToScreen(c), color);
    }

    public void Rect(RectF r, Color color)
    {
        Triangle(new(r.X, r.Y), new(r.Right, r.Y), new(r.Right, r.Bottom), color);
        Triangle(new(r.X, r.Y), new(r.Right, r.Bottom), new(r.X, r.Bottom), color);
    }

    public void Line(Vector2 a, Vector2 b, float width, Color color)
    {
        color = Fade(color);
        if (color.A <= 0f) return;
        List.AddLine(ToScreen(a), ToScreen(b), width * PixelScale, color);
    }

    /// <summary>Text with its top-left at a local point; the size is the font height in local pixels.</summary>
    public void Text(string text, Vector2 localTopLeft, float size, Color color, Vector2 screenOffset = default)
    {
        color = Fade(color);
        if (color.A <= 0f || text.Length == 0) return;
        List.AddText(text, ToScreen(localTopLeft) + screenOffset, size * PixelScale, color, RotationDegrees);
    }

    /// <summary>An image into the screen bounds of a local rectangle (images do not turn).</summary>
    public void Image(ImageData image, RectF local, Color tint)
    {
        tint = Fade(tint);
        if (tint.A <= 0f) return;
        var a = ToScreen(new Vector2(local.X, local.Y));
        var b = ToScreen(new Vector2(local.Right, local.Bottom));
        var c = ToScreen(new Vector2(local.Right, local.Y));
        var d = ToScreen(new Vector2(local.X, local.Bottom));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        List.AddImage(image, new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y), tint);
    }
}
