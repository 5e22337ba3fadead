using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI.Shapes;

namespace Ragline.Engine.UI;

/// <summary>
/// A procedural shape drawn into the widget's rectangle in its colour, with a darker and a lighter tone
/// for the shape's details. The triangles are rebuilt only when the shape, mode, size or drawn scale
/// changes, with curve detail matched to the size on screen.
/// </summary>
public partial class Sprite : Widget
{
    private Shape _shape;
    private SpriteMode _mode;
    private FillMethod _fillMethod;
    private float _fillAmount = 1f;
    private bool _fillReversed;
    private float _border = 12f;

    public Sprite(Shape shape, string name = "") : base(name)
    {
        ArgumentNullException.ThrowIfNull(shape);
        _shape = shape;
    }

    public Shape Shape
    {
        get => _shape;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (_shape != value) MarkMeshDirty();
            _shape = value;
        }
    }

    public SpriteMode Mode
    {
        get => _mode;
        set
        {
            if (_mode != value) MarkMeshDirty();
            _mode = value;
        }
    }

    /// <summary>Reference pixels kept by each sliced edge zone (a rounded box's corner radius). Default 12, at least 0.</summary>
    public float Border
    {
        get => _border;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value));
            if (_border != value) MarkMeshDirty();
            _border = value;
        }
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set
        {
            if (_fillMethod != value) MarkMeshDirty();
            _fillMethod = value;
        }
    }

    /// <summary>Part shown in <see cref="SpriteMode.Filled"/>, [0, 1]; values outside are clamped. Default 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            if (float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value));
            value = Mathf.Clamp01(value);
            if (_fillAmount != value) MarkMeshDirty();
            _fillAmount = value;
        }
    }

    /// <summary>Fills from the other side (right, top, or anticlockwise). Default false.</summary>
    public bool FillReversed
    {
        get => _fillReversed;
        set
        {
            if (_fillReversed != value) MarkMeshDirty();
            _fillReversed = value;
        }
    }

    /// <summary>Colour of the shape's shaded details; null derives a darker tone of <see cref="Widget.Color"/>.</summary>
    public Color? ShadeColor { get; set; }

    /// <summary>Colour of the shape's lit details; null derives a lighter tone of <see cref="Widget.Color"/>.</summary>
    public Color? HighlightColor { get; set; }

    /// <summary>Triangles in the current mesh, as of the last draw.</summary>
    public int TriangleCount => _meshTriangles;

    protected internal override void OnDraw(UiCanvas canvas)
    {
        var size = ActualSize;
        if (size.X <= 0f || size.Y <= 0f) return;
        EnsureMesh(canvas.Builder, size, MathF.Max(size.X, size.Y) * canvas.PixelScale);
        if (_meshTriangles == 0) return;

        var body = canvas.Fade(Color);
        var shade = canvas.Fade(ShadeColor ?? new Color(Color.R * 0.62f, Color.G * 0.62f, Color.B * 0.62f, Color.A));
        var light = canvas.Fade(HighlightColor ?? Color.LerpUnclamped(Color, Color.White, 0.45f) with { A = Color.A });
        if (body.A <= 0f && shade.A <= 0f && light.A <= 0f) return;

        var offset = -Pivot * size;
        var m = canvas.Matrix;
        var list = canvas.List;
        for (var i = 0; i < _meshTriangles; i++)
        {
            var layer = _meshLayers[i];
            var color = layer == ShapeLayer.Body ? body : layer == ShapeLayer.Shade ? shade : light;
            if (color.A <= 0f) continue;
            var j = i * 3;
            list.AddTriangle(
                Vector2.Transform(_mesh[j] + offset, m),
                Vector2.Transform(_mesh[j + 1] + offset, m),
                Vector2.Transform(_mesh[j + 2] + offset, m),
                color);
        }
    }
}
