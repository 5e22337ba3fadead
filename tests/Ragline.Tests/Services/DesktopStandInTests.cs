/*
 * Checks the desktop versions of social login, promotion, sharing and the screenshot key in one
 * small world. The platform is a wrapper that sends cache files to a temporary folder, so the
 * tests can look at exactly what was written. Sharing is called directly, while screenshots go
 * through a simulated key press and world frames.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Input;
using Ragline.Engine.Platform;
using Ragline.Engine.Rendering;
using Ragline.Engine.UI;
using Ragline.Game.Services;
using Ragline.Tests.StorageTests;
using Ragline.Tests.Support;

namespace Ragline.Tests.Services;

/// <summary>The desktop's social, promotion and share stand-ins, and the screenshot key.</summary>
public sealed class DesktopStandInTests : GameTest
{
    private readonly TempFolder _cache = new();
    private readonly World _world = new(9);

    public DesktopStandInTests()
    {
        // Set before a test builds its components, so the files they save land in the temporary
        // folder.
        _world.Platform = new CachePlatform(_cache.Path);
    }

    public override void Dispose()
    {
        // The world goes before the folder that its components write to.
        _world.Dispose();
        _cache.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Social_login_and_cross_promotion_do_nothing_and_say_nothing()
    {
        using var log = new LogCapture("");
        var (social, promo) = _world.Build(() =>
            (new GameObject(_world, "Social").AddComponent<VEYFB>(), new GameObject(_world, "Promotion").AddComponent<VEYPROMO>()));
        _world.Frame(1f / 60f);

        // Valid-looking addresses are passed, yet nothing may be loaded, shown, logged or written
        // to the cache folder.
        promo.SetupCrossPromotion("https://example.org/other-game", "https://example.org/banner.png", new Vector2(200f, 100f), CrossPromotionPosition.TopRight);
        promo.ShowPromotion();
        _world.Frame(1f / 60f);

        Assert.True(social.IsInitialized);
        Assert.False(promo.IsVisible);
        Assert.Null(promo.TextureLoaded);
        Assert.Equal(1f, _world.Time.TimeScale);
        Assert.Empty(log.Messages);
        Assert.Empty(Directory.GetFiles(_cache.Path));
    }

    [Fact]
    public void Share_saves_the_screen_as_shared_img_png_in_the_cache_folder()
    {
        var share = _world.Build(() => new GameObject(_world, "Share").AddComponent<VEYSO>());
        string? reported = null;
        // Subscribed before the call, because the path is checked right after Share returns, with
        // no frame in between.
        share.OnShared += p => reported = p;

        share.Share();

        var path = Path.Combine(_cache.Path, "shared img.png");
        Assert.Equal(path, reported);
        Assert.Equal(path, share.LastSharedPath);
        // These four bytes open a PNG file, so a file with the right name but other contents would
        // fail.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(path)[..4]);
    }

    [Fact]
    public void F12_saves_numbered_pngs_beside_earlier_ones_and_shows_the_path_for_a_few_seconds()
    {
        // Takes number 0, so the first screenshot has to be image1.png. The text inside is read
        // again later to prove that the file was not overwritten.
        File.WriteAllText(Path.Combine(_cache.Path, "image0.png"), "an earlier run's");
        var ui = new UiRoot(ApproximateTextMeasurer.Instance);
        var shots = _world.Build(() =>
        {
            var s = new GameObject(_world, "Screenshots").AddComponent<ScreenshotTheGame>();
            s.ui = ui;
            return s;
        });

        Press(Key.F12);
        Assert.Equal(Path.Combine(_cache.Path, "image1.png"), shots.LastPath);
        Assert.Equal("Screenshot saved: " + shots.LastPath, shots.Notice);
        var list = new DrawList();
        ui.Draw(list);
        Assert.Contains(list.Commands.ToArray(), c => c.Kind == DrawKind.Text && c.Text!.Contains("image1.png"));

        // The count goes on from the last shot to image2.png, and the two earlier files remain.
        Press(Key.F12);
        Assert.Equal(Path.Combine(_cache.Path, "image2.png"), shots.LastPath);
        Assert.Equal("an earlier run's", File.ReadAllText(Path.Combine(_cache.Path, "image0.png")));
        Assert.True(File.Exists(Path.Combine(_cache.Path, "image1.png")));

        // The cast drops a part of a frame and the 2 extra frames carry the wait safely past the
        // end of the notice.
        for (var i = 0; i < (int)(ScreenshotTheGame.NoticeSeconds * 60f) + 2; i++) _world.Frame(1f / 60f);
        Assert.Equal("", shots.Notice);
        // Emptied first, or the commands of the earlier draw, which hold the file name, would
        // still be found.
        list.Clear();
        ui.Draw(list);
        Assert.DoesNotContain(list.Commands.ToArray(), c => c.Kind == DrawKind.Text && c.Text!.Contains("image"));
    }

    /// <summary>
    /// Holds the key for one frame and releases it for the next. BeginFrame before each change
    /// keeps the two apart, and the release lets a second call count as a new press.
    /// </summary>
    private void Press(Key key)
    {
        _world.Input.BeginFrame();
        _world.Input.SetKey(key, true);
        _world.Frame(1f / 60f);
        _world.Input.BeginFrame();
        _world.Input.SetKey(key, false);
        _world.Frame(1f / 60f);
    }

    /// <summary>The headless platform with its cache folder in the test's own folder.</summary>
    private sealed class CachePlatform(string cache) : IPlatform
    {
        /// <summary>
        /// Does the real work of every member except the cache path, which comes from the test.
        /// </summary>
        private readonly HeadlessPlatform _inner = new();

        public string TemporaryCachePath => cache;

        public bool OpenUrl(string url) => _inner.OpenUrl(url);

        public void CaptureScreenshot(string path, Action<bool>? done = null) => _inner.CaptureScreenshot(path, done);

        public void CaptureScreen(Action<ImageData> done) => _inner.CaptureScreen(done);
    }
}
