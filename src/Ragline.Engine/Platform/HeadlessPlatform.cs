using Ragline.Engine.Rendering;

namespace Ragline.Engine.Platform;

/// <summary>
/// The platform without a window: links are checked and remembered instead of opened, and a capture
/// returns <see cref="Screen"/> (a dark placeholder unless a test sets one) at once.
/// </summary>
public sealed class HeadlessPlatform : IPlatform
{
    private readonly List<string> _opened = new();

    public string TemporaryCachePath => CachePaths.TemporaryCache();

    /// <summary>The picture a capture returns.</summary>
    public ImageData Screen { get; set; } = Placeholder();

    /// <summary>Addresses accepted by <see cref="OpenUrl"/>, in order.</summary>
    public IReadOnlyList<string> OpenedUrls => _opened;

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsOpenable(url, out var uri)) return false;
        _opened.Add(uri.AbsoluteUri);
        return true;
    }

    public void CaptureScreenshot(string path, Action<bool>? done = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        done?.Invoke(PngEncoder.TrySave(Screen, path));
    }

    public void CaptureScreen(Action<ImageData> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        done(Screen);
    }

    private static ImageData Placeholder()
    {
        var image = new ImageData(64, 36);
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++) image.SetPixel(x, y, 24, 28, 40);
        }

        return image;
    }
}
