using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;

namespace Ragline.Engine.UI;

/// <summary>
/// Text in the widget's colour, aligned in its rectangle, optionally wrapped and outlined or shadowed.
/// Lines are measured with the root's text measurer only when the text or its settings change.
/// </summary>
public partial class Label : Widget
{
    private string _text;
    private float _fontSize = 24f;
    private float _wrapWidth;
    private float _lineSpacing = 1f;
    private bool _autoSize = true;
    private bool _textDirty = true;
    private ITextMeasurer? _measuredWith;
    private float _effectDistance = 1.5f;

    public Label(string text = "", float fontSize = 24f, string name = "") : base(name)
    {
        _text = text ?? "";
        FontSize = fontSize;
    }

    /// <summary>The text; any Unicode the host's font has (such as "∞"). Null reads as empty.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(_text, value, StringComparison.Ordinal)) return;
            _text = value;
            _textDirty = true;
        }
    }

    /// <summary>Font height in reference pixels, above 0. Default 24.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value));
            if (_fontSize != value) _textDirty = true;
            _fontSize = value;
        }
    }

    /// <summary>Lines break at spaces to stay within this many reference pixels; 0 (default) never wraps.</summary>
    public float WrapWidth
    {
        get => _wrapWidth;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (_wrapWidth != value) _textDirty = true;
            _wrapWidth = value;
        }
    }

    /// <summary>Distance between line tops as a multiple of the line height, above 0. Default 1.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (_lineSpacing != value) _textDirty = true;
            _lineSpacing = value;
        }
    }

    /// <summary>Sets <see cref="Widget.Size"/> to the text's measured size at each change. Default true; turn off to align text in a fixed box.</summary>
    public bool AutoSize
    {
        get => _autoSize;
        set
        {
            if (_autoSize != value) _textDirty = true;
            _autoSize = value;
        }
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    public TextEffect Effect { get; set; }

    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.85f);

    /// <summary>Outline thickness or shadow offset in reference pixels, at least 0. Default 1.5.</summary>
    public float EffectDistance
    {
        get => _effectDistance;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _effectDistance = value;
        }
    }

    /// <summary>Measured size of the laid-out text in reference pixels, as of the last layout.</summary>
    public Vector2 TextSize { get; private set; }

    /// <summary>Lines after wrapping, as of the last layout.</summary>
    public IReadOnlyList<string> Lines => _lines;

    protected internal override void OnLayout(UiRoot root)
    {
        if (_textDirty || _measuredWith != root.TextMeasurer) Measure(root.TextMeasurer);
    }

    protected internal override void OnDraw(UiCanvas canvas)
    {
        if (_lines.Count == 0) return;
        var rect = LocalRect;
        var step = _lineHeight * _lineSpacing;
        var total = TextSize.Y;
        var vy = VerticalAlignment == VerticalAlignment.Top ? 0f : VerticalAlignment == VerticalAlignment.Middle ? 0.5f : 1f;
        var hx = Alignment == TextAlignment.Left ? 0f : Alignment == TextAlignment.Center ? 0.5f : 1f;
        var y = rect.Y + vy * (rect.Height - total);
        var d = _effectDistance * canvas.PixelScale;
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            var at = new Vector2(rect.X + hx * (rect.Width - _lineWidths[i]), y + i * step);
            if (Effect == TextEffect.Shadow && d > 0f)
            {
                canvas.Text(line, at, _fontSize, EffectColor, new Vector2(d, d));
            }
            else if (Effect == TextEffect.Outline && d > 0f)
            {
                for (var k = 0; k < 8; k++)
                {
                    var angle = k * MathF.PI / 4f;
                    canvas.Text(line, at, _fontSize, EffectColor, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * d);
                }
            }

            canvas.Text(line, at, _fontSize, Color);
        }
    }
}
