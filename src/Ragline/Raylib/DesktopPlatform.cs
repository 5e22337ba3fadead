using System.Diagnostics;
using Ragline.Engine.Core;
using Ragline.Engine.Platform;
using Ragline.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Ragline.Host.Raylib;

/// <summary>
/// The desktop's platform services. Captures wait until the frame is drawn; links go to the system's
/// opener as one argument (never through a shell), and only http and https links are let through.
/// </summary>
internal sealed class DesktopPlatform : IPlatform
{
    private readonly List<(string Path, Action<bool>? Done)> _files = new();
    private readonly List<Action<ImageData>> _images = new();

    public string TemporaryCachePath => CachePaths.TemporaryCache();

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsOpenable(url, out var uri)) return false;
        try
        {
            ProcessStartInfo start;
            if (OperatingSystem.IsWindows())
            {
                start = new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
            }
            else
            {
                start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                start.ArgumentList.Add(uri.AbsoluteUri);
            }

            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open a browser for {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    public void CaptureScreenshot(string path, Action<bool>? done = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _files.Add((path, done));
    }

    public void CaptureScreen(Action<ImageData> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        _images.Add(done);
    }

    public bool HasPendingCaptures => _files.Count > 0 || _images.Count > 0;

    /// <summary>Serves the waiting captures from what has been drawn; call after drawing, before the buffers swap.</summary>
    public void ServeCaptures()
    {
        // The work sits in its own method: its lambdas' captured locals would otherwise be allocated on every call.
        if (HasPendingCaptures) ServePending();
    }

    private void ServePending()
    {
        var files = _files.ToArray();
        var images = _images.ToArray();
        _files.Clear();
        _images.Clear();
        var shot = ReadScreen();
        foreach (var (path, done) in files)
        {
            var ok = PngEncoder.TrySave(shot, path);
            Guard(() => done?.Invoke(ok));
        }

        foreach (var done in images) Guard(() => done(shot));
    }

    /// <summary>The current back buffer as an image.</summary>
    public static unsafe ImageData ReadScreen()
    {
        var raw = LoadImageFromScreen();
        try
        {
            // The screen comes back as RGBA bytes, top row first.
            var image = new ImageData(raw.Width, raw.Height);
            new ReadOnlySpan<byte>(raw.Data, raw.Width * raw.Height * 4).CopyTo(image.Pixels);
            image.MarkChanged();
            return image;
        }
        finally
        {
            UnloadImage(raw);
        }
    }

    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
