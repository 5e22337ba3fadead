using System.Numerics;
using Ragline.Engine.Mathematics;

namespace Ragline.Engine.Rendering;

/// <summary>
/// A procedural sprite (circle, ring, rounded box, convex polygon) or an image, centred on its object.
/// As a billboard (the default) it faces the camera, sized by <see cref="Size"/> times the object's
/// x and y scale, and turned with the object's up axis as the camera sees it. Otherwise it lies in the
/// object's local x–y plane and is projected point by point.
/// </summary>
public sealed partial class SpriteRenderer : Renderer
{
    private const int MaxOutline = 160;

    private Vector2 _size = Vector2.One;
    private float _cornerRadius = 0.1f;
    private float _ringThickness = 0.1f;
    private Vector2[] _points = [];

    public SpriteShape Shape { get; set; } = SpriteShape.Circle;

    /// <summary>Width and height in world units before the object's scale. Default (1, 1), each at least 0.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value.X, nameof(value));
            ArgumentOutOfRangeException.ThrowIfNegative(value.Y, nameof(value));
            _size = value;
        }
    }

    /// <summary>Corner radius of a rounded box, world units. Default 0.1, at least 0 (clamped to half the size).</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _cornerRadius = value;
        }
    }

    /// <summary>Width of a ring's band, world units. Default 0.1, at least 0 (clamped to the radius).</summary>
    public float RingThickness
    {
        get => _ringThickness;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _ringThickness = value;
        }
    }

    /// <summary>Corners of a convex polygon in sprite units (multiplied by <see cref="Size"/>), in order.</summary>
    public Vector2[] Points
    {
        get => _points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value.Length, MaxOutline, nameof(value));
            _points = value;
        }
    }

    public ImageData? Image { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Faces the camera when true; lies in the object's x–y plane when false. Default true.</summary>
    public bool Billboard { get; set; } = true;

    internal override void Draw(in RenderContext context)
    {
        var mapper = CreateMapper(context.View);
        var list = context.List;
        switch (Shape)
        {
            case SpriteShape.Circle:
                DrawCircle(mapper, list);
                break;
            case SpriteShape.Ring:
                DrawRing(mapper, list);
                break;
            case SpriteShape.RoundedBox:
                DrawRoundedBox(mapper, list);
                break;
            case SpriteShape.Polygon:
                DrawPolygon(mapper, list);
                break;
            case SpriteShape.Image:
                DrawImage(mapper, list);
                break;
        }
    }

    private SpriteMapper CreateMapper(in CameraView view)
    {
        var scale = Transform.LossyScale;
        var sx = _size.X * (FlipX ? -1f : 1f);
        var sy = _size.Y * (FlipY ? -1f : 1f);
        if (!Billboard)
            return SpriteMapper.Planar(view, Transform.LocalToWorldMatrix, sx, sy);

        var center = Transform.Position;
        var ppu = view.PixelsPerUnit(view.DepthOf(center));
        var up = VectorMath.Normalized(view.ScreenDirection(Transform.Up));
        if (up == Vector2.Zero) up = new Vector2(0f, -1f);
        var right = new Vector2(-up.Y, up.X);
        return SpriteMapper.Flat(
            view.Project(center),
            right * (ppu * sx * scale.X),
            up * (ppu * sy * scale.Y));
    }
}
