using System.Numerics;

namespace Ragline.Engine.Rendering;

/// <summary>Measures text as the host's font will draw it, for layout.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of <paramref name="text"/> at font height <paramref name="size"/>.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float size);
}

/// <summary>A fixed-advance estimate for headless runs, close to a typical sans-serif face.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        var lines = 1;
        var longest = 0;
        var current = 0;
        foreach (var ch in text)
        {
            if (ch == '\n')
            {
                lines++;
                longest = Math.Max(longest, current);
                current = 0;
                continue;
            }

            current++;
        }

        longest = Math.Max(longest, current);
        return new Vector2(longest * size * 0.55f, lines * size * 1.15f);
    }
}
