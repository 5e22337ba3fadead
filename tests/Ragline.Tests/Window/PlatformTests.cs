/*
 * Checks HeadlessPlatform through its public results: the links it records as opened, its cache
 * path, and the file and callback that a screenshot produces. The screenshot is read back with
 * PngDecoder, so the pixels are compared rather than the encoded bytes.
 */
using Ragline.Engine.Platform;
using Ragline.Engine.Rendering;
using Ragline.Tests.Support;

namespace Ragline.Tests.Window;

/// <summary>The platform services without a window: links, the cache folder, PNG output.</summary>
public sealed class PlatformTests : GameTest
{
    /// <summary>
    /// Spaces around a link are tolerated, but a scheme with no host, or a host with no scheme, is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/game", true)]
    [InlineData("http://example.org", true)]
    [InlineData("  https://example.org/a?b=c  ", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("example.org", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    public void OnlyHttpAndHttpsLinksOpen(string url, bool opens)
    {
        var platform = new HeadlessPlatform();
        Assert.Equal(opens, platform.OpenUrl(url));
        // A refused link must also leave no record, not merely return false.
        Assert.Equal(opens ? 1 : 0, platform.OpenedUrls.Count);
    }

    [Fact]
    public void TemporaryCacheFolderExists()
    {
        var path = new HeadlessPlatform().TemporaryCachePath;
        Assert.True(Directory.Exists(path));
        Assert.StartsWith(Path.GetFullPath(Path.GetTempPath()), Path.GetFullPath(path));
    }

    [Fact]
    public void CapturedScreenshotIsAPngOfTheScreen()
    {
        var image = new ImageData(5, 3);
        for (var y = 0; y < 3; y++)
        {
            // Colours vary by column and row and alpha is never constant along a row, so swapped
            // axes, flipped rows or lost alpha show up: pixel (4, 2) is 200, 200, 7, 251.
            for (var x = 0; x < 5; x++) image.SetPixel(x, y, (byte)(x * 50), (byte)(y * 100), 7, (byte)(255 - x));
        }

        var platform = new HeadlessPlatform { Screen = image };
        // The folder name is new, so the capture has to create the folder itself; the file name
        // holds a space on purpose.
        var path = Path.Combine(Path.GetTempPath(), $"ragline-capture-{Guid.NewGuid():N}", "shared img.png");
        bool? written = null;
        platform.CaptureScreenshot(path, ok => written = ok);
        try
        {
            // Checked straight after the call, so the callback must have run by then; a value
            // still null fails too.
            Assert.True(written);
            var decoded = PngDecoder.Decode(File.ReadAllBytes(path));
            Assert.Equal((5, 3), (decoded.Width, decoded.Height));
            Assert.Equal(image.Pixels, decoded.Rgba);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [Fact]
    public void ScreenshotToAnUnwritablePlaceReportsFailure()
    {
        // A path below a regular file cannot be created even with full rights, which makes the
        // failure dependable.
        var blocker = Path.GetTempFileName();
        try
        {
            bool? written = null;
            new HeadlessPlatform().CaptureScreenshot(Path.Combine(blocker, "inside-a-file.png"), ok => written = ok);
            Assert.False(written);
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
