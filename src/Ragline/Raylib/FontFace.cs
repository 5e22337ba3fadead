using Rl = Raylib_cs;

namespace Ragline.Host.Raylib;

/// <summary>One loaded font atlas at one pixel size, with its glyph advances read once.</summary>
internal sealed unsafe class FontFace
{
    private readonly Dictionary<int, int> _indexByCodepoint;
    private readonly float[] _advance;
    private readonly int[] _codepoint;

    public FontFace(Rl.Font font, int pixelSize, bool owned, float spacingPerPixel)
    {
        Font = font;
        PixelSize = pixelSize;
        Owned = owned;
        SpacingPerPixel = spacingPerPixel;
        var count = font.GlyphCount;
        _indexByCodepoint = new Dictionary<int, int>(count);
        _advance = new float[count];
        _codepoint = new int[count];
        for (var i = 0; i < count; i++)
        {
            var glyph = font.Glyphs[i];
            _indexByCodepoint.TryAdd(glyph.Value, i);
            _codepoint[i] = glyph.Value;
            _advance[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
        }

        Fallback = _indexByCodepoint.TryGetValue('?', out var q) ? q : 0;
    }

    public Rl.Font Font { get; }

    /// <summary>The size the atlas was rasterised at; 0 for the built-in bitmap font that serves every size.</summary>
    public int PixelSize { get; }

    /// <summary>Whether the atlas is ours to unload (the built-in font is not).</summary>
    public bool Owned { get; }

    /// <summary>Extra pixels between glyphs per pixel of font size (the built-in font needs a gap).</summary>
    public float SpacingPerPixel { get; }

    public int Fallback { get; }

    public int LastUsedFrame { get; set; }

    /// <summary>Glyph index of a codepoint, or -1 when the atlas lacks it.</summary>
    public int IndexOf(int codepoint) => _indexByCodepoint.TryGetValue(codepoint, out var i) ? i : -1;

    public int CodepointAt(int index) => _codepoint[index];

    /// <summary>Advance in atlas pixels.</summary>
    public float AdvanceAt(int index) => _advance[index];
}
