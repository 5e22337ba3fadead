using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;

namespace Ragline.Game.Content.Maps;

/// <summary>Paints a backdrop picture: gradients, discs, ridges, boxes and triangles blended into an image.</summary>
internal sealed class BackdropCanvas
{
    private readonly byte[] _pixels;

    public BackdropCanvas(int width, int height)
    {
        Image = new ImageData(width, height);
        _pixels = Image.Pixels;
    }

    public ImageData Image { get; }

    public int Width => Image.Width;

    public int Height => Image.Height;

    /// <summary>Blends <paramref name="c"/> over pixel (x, y) with its alpha times <paramref name="cover"/>.</summary>
    public void Blend(int x, int y, Color c, float cover = 1f)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var a = Math.Clamp(c.A * cover, 0f, 1f);
        if (a <= 0f) return;
        var i = (y * Width + x) * 4;
        _pixels[i] = Mix(_pixels[i], c.R, a);
        _pixels[i + 1] = Mix(_pixels[i + 1], c.G, a);
        _pixels[i + 2] = Mix(_pixels[i + 2], c.B, a);
        _pixels[i + 3] = 255;
    }

    /// <summary>Vertical gradient from <paramref name="top"/> to <paramref name="bottom"/> over the whole picture.</summary>
    public void Gradient(Color top, Color bottom)
    {
        for (var y = 0; y < Height; y++)
        {
            var c = Color.Lerp(top, bottom, (float)y / (Height - 1));
            for (var x = 0; x < Width; x++) Blend(x, y, c);
        }
    }

    /// <summary>A filled disc with a soft edge of one pixel.</summary>
    public void Disc(float cx, float cy, float r, Color c)
    {
        for (var y = (int)(cy - r - 1); y <= (int)(cy + r + 1); y++)
        {
            for (var x = (int)(cx - r - 1); x <= (int)(cx + r + 1); x++)
            {
                var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                Blend(x, y, c, Math.Clamp(r - d + 0.5f, 0f, 1f));
            }
        }
    }

    /// <summary>A halo fading from <paramref name="c"/> at the centre to nothing at <paramref name="r"/>.</summary>
    public void Glow(float cx, float cy, float r, Color c)
    {
        for (var y = (int)(cy - r); y <= (int)(cy + r); y++)
        {
            for (var x = (int)(cx - r); x <= (int)(cx + r); x++)
            {
                var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / r;
                if (d < 1f) Blend(x, y, c, (1f - d) * (1f - d));
            }
        }
    }

    /// <summary>Fills every column from the height <paramref name="top"/> gives it down to the bottom edge.</summary>
    public void Ridge(Func<int, float> top, Color c)
    {
        for (var x = 0; x < Width; x++)
        {
            var t = top(x);
            var start = (int)MathF.Floor(t);
            Blend(x, start, c, 1f - (t - start));
            for (var y = start + 1; y < Height; y++) Blend(x, y, c);
        }
    }

    /// <summary>Paints <paramref name="c"/> on the top <paramref name="depth"/> pixels of a ridge where it rises above <paramref name="above"/>.</summary>
    public void Caps(Func<int, float> top, float above, float depth, Color c)
    {
        for (var x = 0; x < Width; x++)
        {
            var t = top(x);
            if (t > above) continue;
            // The cap's lower edge follows the slope, ragged, instead of cutting the mountains level.
            var reach = MathF.Min(depth, (above - t) * 0.8f) * (0.75f + 0.25f * MathF.Sin(x * 0.35f));
            for (var y = (int)t; y < t + reach; y++) Blend(x, y, c);
        }
    }

    public void Box(float x0, float y0, float x1, float y1, Color c)
    {
        for (var y = (int)y0; y < (int)y1; y++)
        {
            for (var x = (int)x0; x < (int)x1; x++) Blend(x, y, c);
        }
    }

    /// <summary>An upright triangle: apex (cx, top), base from cx − half to cx + half at <paramref name="bottom"/>.</summary>
    public void Triangle(float cx, float top, float half, float bottom, Color c)
    {
        for (var y = (int)top; y < (int)bottom; y++)
        {
            var w = half * (y - top) / (bottom - top);
            for (var x = (int)(cx - w); x <= (int)(cx + w); x++) Blend(x, y, c);
        }
    }

    /// <summary>A line one to a few pixels wide.</summary>
    public void Line(float x0, float y0, float x1, float y1, float width, Color c)
    {
        var steps = (int)MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0)) + 1;
        for (var i = 0; i <= steps; i++)
        {
            var t = (float)i / steps;
            Disc(x0 + (x1 - x0) * t, y0 + (y1 - y0) * t, width * 0.5f, c);
        }
    }

    /// <summary>Finishes the picture: every pixel opaque, the version bumped for the host.</summary>
    public ImageData Done()
    {
        for (var i = 3; i < _pixels.Length; i += 4) _pixels[i] = 255;
        Image.MarkChanged();
        return Image;
    }

    private static byte Mix(byte under, float over, float a) =>
        (byte)Math.Clamp(MathF.Round(under + (over * 255f - under) * a), 0f, 255f);
}
