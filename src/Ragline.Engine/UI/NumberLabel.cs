using System.Numerics;
using Ragline.Engine.Rendering;

namespace Ragline.Engine.UI;

/// <summary>
/// A number with a fixed count of decimals, right-aligned in the widget's rectangle and vertically centred.
/// Drawn one character at a time from fixed strings, so changing <see cref="Value"/> every frame makes no
/// text and allocates nothing.
/// </summary>
public class NumberLabel : Widget
{
    private const string Glyphs = "0123456789-.";
    private const int MaxGlyphs = 24;
    private static readonly string[] GlyphText = Glyphs.Select(c => c.ToString()).ToArray();

    private readonly float[] _widths = new float[Glyphs.Length];
    private readonly int[] _shown = new int[MaxGlyphs];
    private ITextMeasurer? _measuredWith;
    private float _measuredSize;
    private float _lineHeight;
    private float _fontSize;
    private int _decimals;

    public NumberLabel(Vector2 size, float fontSize = 22f, int decimals = 2, string name = "") : base(name)
    {
        Size = size;
        FontSize = fontSize;
        Decimals = decimals;
    }

    public float Value { get; set; }

    /// <summary>Font height in reference pixels, above 0.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _fontSize = value;
        }
    }

    /// <summary>Digits after the point, 0 to 4.</summary>
    public int Decimals
    {
        get => _decimals;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 4);
            _decimals = value;
        }
    }

    /// <summary>The value as drawn: rounded to <see cref="Decimals"/>, with a minus sign when below zero.</summary>
    public string Formatted
    {
        get
        {
            var glyphs = Compose();
            var chars = new char[glyphs.Length];
            for (var i = 0; i < chars.Length; i++) chars[i] = Glyphs[glyphs[i]];
            return new string(chars);
        }
    }

    protected internal override void OnLayout(UiRoot root)
    {
        if (_measuredWith == root.TextMeasurer && _measuredSize == _fontSize) return;
        _measuredWith = root.TextMeasurer;
        _measuredSize = _fontSize;
        for (var i = 0; i < GlyphText.Length; i++) _widths[i] = root.TextMeasurer.Measure(GlyphText[i], _fontSize).X;
        _lineHeight = root.TextMeasurer.Measure("0", _fontSize).Y;
    }

    protected internal override void OnDraw(UiCanvas canvas)
    {
        var glyphs = Compose();
        var width = 0f;
        foreach (var g in glyphs) width += _widths[g];
        var rect = LocalRect;
        var x = rect.Right - width;
        var y = rect.Y + 0.5f * (rect.Height - _lineHeight);
        foreach (var g in glyphs)
        {
            canvas.Text(GlyphText[g], new Vector2(x, y), _fontSize, Color);
            x += _widths[g];
        }
    }

    /// <summary>Glyph indices of the value, most significant first.</summary>
    private ReadOnlySpan<int> Compose()
    {
        var scale = 1L;
        for (var i = 0; i < _decimals; i++) scale *= 10;
        var v = float.IsFinite(Value) ? Math.Clamp((double)Value, -1e12, 1e12) : 0.0;
        var units = (long)Math.Round(Math.Abs(v) * scale, MidpointRounding.AwayFromZero);
        var negative = v < 0 && units != 0;

        var n = 0;
        var digits = 0;
        do
        {
            if (digits == _decimals && _decimals > 0) _shown[n++] = Glyphs.Length - 1;
            _shown[n++] = (int)(units % 10);
            units /= 10;
            digits++;
        }
        while ((units > 0 || digits <= _decimals) && n < MaxGlyphs - 2);

        if (negative) _shown[n++] = Glyphs.Length - 2;
        _shown.AsSpan(0, n).Reverse();
        return _shown.AsSpan(0, n);
    }
}
