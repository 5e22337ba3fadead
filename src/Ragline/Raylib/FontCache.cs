using System.Numerics;
using System.Text;
using Ragline.Engine.Core;
using Ragline.Engine.Rendering;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Ragline.Host.Raylib;

/// <summary>
/// Text for the host: a system TrueType font rasterised once per whole pixel size (so glyphs land on
/// pixels and stay sharp at any window size), or raylib's built-in font when none is found. Measuring
/// and drawing walk the same layout, so a measured width is exactly what gets drawn.
/// </summary>
internal sealed class FontCache : ITextMeasurer, IDisposable
{
    /// <summary>Distance between baselines as a multiple of the font size; a line box is this tall.</summary>
    public const float LineSpacing = 1.15f;

    private const int MinPixels = 4;
    private const int MaxPixels = 256;
    private const int MaxCodepoints = 4096;
    private const int EvictAfterFrames = 600;

    private static readonly string ExtraCharacters = "∞×÷±→←↑↓★☆✓✔✗•…–—‘’“”€£¥™©®°·♥♦♠♣▲▼◆●○■□";

    private readonly byte[]? _fontFile;
    private readonly string _fileType = ".ttf";
    private readonly SortedSet<int> _codepoints = new();
    private readonly Dictionary<int, FontFace> _faces = new();
    private readonly HashSet<int> _missing = new();
    private readonly List<int> _evict = new();
    private int[] _codepointArray = [];
    private FontFace? _builtIn;
    private int _frame;

    public FontCache(string? fontPath)
    {
        for (var c = 32; c < 127; c++) _codepoints.Add(c);
        for (var c = 160; c < 256; c++) _codepoints.Add(c);
        foreach (var rune in ExtraCharacters.EnumerateRunes()) _codepoints.Add(rune.Value);
        _codepointArray = _codepoints.ToArray();

        if (fontPath == null) return;
        try
        {
            _fontFile = File.ReadAllBytes(fontPath);
            _fileType = Path.GetExtension(fontPath).ToLowerInvariant();
            FontPath = fontPath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Font '{fontPath}' could not be read ({e.Message}); using the built-in font.");
        }
    }

    /// <summary>The TrueType file in use, or null for the built-in font.</summary>
    public string? FontPath { get; }

    /// <summary>True between the host's begin and end of drawing, when atlases must not be replaced.</summary>
    public bool Drawing { get; set; }

    /// <summary>Brings in glyphs asked for last frame and frees sizes unused for a while; call before drawing.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_missing.Count > 0) AddMissingCodepoints();
        if (_frame % 60 != 0) return;
        _evict.Clear();
        foreach (var (size, face) in _faces)
        {
            if (_frame - face.LastUsedFrame > EvictAfterFrames) _evict.Add(size);
        }

        foreach (var size in _evict)
        {
            UnloadFont(_faces[size].Font);
            _faces.Remove(size);
        }
    }

    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        var face = FaceFor(size);
        var result = Walk(face, text, size, default, default, draw: false);
        // Outside drawing a new glyph can be loaded at once, so the measure is already the final one.
        if (_missing.Count > 0 && !Drawing)
        {
            AddMissingCodepoints();
            face = FaceFor(size);
            result = Walk(face, text, size, default, default, draw: false);
        }

        return result;
    }

    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float size, float rotationDegrees, Rl.Color tint)
    {
        var face = FaceFor(size);
        if (rotationDegrees == 0f)
        {
            Walk(face, text, size, new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), tint, draw: true);
            return;
        }

        Rl.Rlgl.PushMatrix();
        Rl.Rlgl.Translatef(topLeft.X, topLeft.Y, 0f);
        Rl.Rlgl.Rotatef(rotationDegrees, 0f, 0f, 1f);
        Walk(face, text, size, Vector2.Zero, tint, draw: true);
        Rl.Rlgl.PopMatrix();
    }

    private Vector2 Walk(FontFace face, ReadOnlySpan<char> text, float size, Vector2 origin, Rl.Color tint, bool draw)
    {
        // Atlases made for a size draw at exactly that size; the built-in one scales.
        var drawSize = face.PixelSize > 0 ? face.PixelSize : size;
        var scale = drawSize / face.Font.BaseSize;
        var spacing = face.SpacingPerPixel * drawSize;
        var lineAdvance = drawSize * LineSpacing;
        var topPad = drawSize * (LineSpacing - 1f) * 0.5f;
        var x = 0f;
        var widest = 0f;
        var lines = 1;
        var rest = text;
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out var used) != System.Buffers.OperationStatus.Done) rune = new Rune('?');
            rest = rest[Math.Max(used, 1)..];
            var cp = rune.Value;
            if (cp == '\n')
            {
                widest = MathF.Max(widest, x > 0 ? x - spacing : 0);
                x = 0f;
                lines++;
                continue;
            }

            if (cp == '\r') continue;
            if (cp == '\t') cp = ' ';
            var index = face.IndexOf(cp);
            if (index < 0)
            {
                if (face.PixelSize > 0 && _codepoints.Count < MaxCodepoints) _missing.Add(cp);
                index = face.Fallback;
            }

            if (draw && cp != ' ')
            {
                var position = origin + new Vector2(x, (lines - 1) * lineAdvance + topPad);
                DrawTextCodepoint(face.Font, face.CodepointAt(index), position, drawSize, tint);
            }

            x += face.AdvanceAt(index) * scale + spacing;
        }

        widest = MathF.Max(widest, x > 0 ? x - spacing : 0);
        return new Vector2(widest, lines * lineAdvance);
    }

    private FontFace FaceFor(float size)
    {
        if (_fontFile == null) return BuiltIn();
        var pixels = Math.Clamp((int)MathF.Round(size), MinPixels, MaxPixels);
        if (!_faces.TryGetValue(pixels, out var face))
        {
            var font = LoadFontFromMemory(_fileType, _fontFile, pixels, _codepointArray, _codepointArray.Length);
            if (!IsFontValid(font) || font.GlyphCount == 0) return BuiltIn();
            SetTextureFilter(font.Texture, Rl.TextureFilter.Bilinear);
            face = new FontFace(font, pixels, owned: true, spacingPerPixel: 0f);
            _faces[pixels] = face;
        }

        face.LastUsedFrame = _frame;
        return face;
    }

    private FontFace BuiltIn() => _builtIn ??= new FontFace(GetFontDefault(), 0, owned: false, spacingPerPixel: 0.1f);

    private void AddMissingCodepoints()
    {
        foreach (var cp in _missing) _codepoints.Add(cp);
        _missing.Clear();
        _codepointArray = _codepoints.ToArray();
        foreach (var face in _faces.Values) UnloadFont(face.Font);
        _faces.Clear();
    }

    public void Dispose()
    {
        foreach (var face in _faces.Values)
        {
            if (face.Owned) UnloadFont(face.Font);
        }

        _faces.Clear();
    }
}
