using System.Diagnostics;

namespace Ragline.Tests.Window;

/// <summary>
/// A private X screen of 1280×720 (an Xvfb of its own, so no other window test's window takes the keys or covers
/// the picture), with real key presses and clicks sent by xdotool and pictures taken by ImageMagick's import.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private readonly Process _server;

    private VirtualScreen(Process server, string display)
    {
        _server = server;
        Display = display;
    }

    /// <summary>The X display name, such as ":93".</summary>
    public string Display { get; }

    /// <summary>The window the keys go to, once <see cref="WaitForWindow"/> found it.</summary>
    public string? Window { get; private set; }

    /// <summary>The full path of <paramref name="tool"/> on PATH, or null.</summary>
    public static string? Find(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, tool)).FirstOrDefault(File.Exists);

    /// <summary>
    /// Starts an Xvfb on the first free display number and returns once that server, not another one that took the
    /// same number a moment earlier, answers there.
    /// </summary>
    public static VirtualScreen Start()
    {
        var first = 140 + Environment.ProcessId % 200;
        for (var n = first; n <= first + 40; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var server = Process.Start(new ProcessStartInfo(Find("Xvfb")!, $":{n} -screen 0 {Width}x{Height}x24 -nolisten tcp")
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            })!;
            server.OutputDataReceived += (_, _) => { };
            server.ErrorDataReceived += (_, _) => { };
            server.BeginOutputReadLine();
            server.BeginErrorReadLine();
            var ready = Stopwatch.StartNew();
            while (ready.Elapsed < TimeSpan.FromSeconds(30) && !server.HasExited && !Owns(server, n)) Thread.Sleep(50);
            if (!server.HasExited && Owns(server, n)) return new VirtualScreen(server, $":{n}");

            // Another server took the number first, or this one never came up: try the next number.
            if (!server.HasExited) server.Kill();
            server.WaitForExit(5000);
            server.Dispose();
        }

        throw new InvalidOperationException($"No Xvfb came up on the display numbers {first} to {first + 40}.");
    }

    /// <summary>The display's lock names <paramref name="server"/> and its socket is there.</summary>
    private static bool Owns(Process server, int n)
    {
        try
        {
            return File.Exists($"/tmp/.X11-unix/X{n}")
                && int.TryParse(File.ReadAllText($"/tmp/.X{n}-lock").Trim(), out var pid) && pid == server.Id;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>Waits for the game's window to show and gives it the keyboard.</summary>
    public void WaitForWindow(Process game, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (game.HasExited) throw new InvalidOperationException($"The game exited with {game.ExitCode} before its window showed.");
            var found = Run("xdotool", "search", "--onlyvisible", "--name", "^Ragline$").Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
            {
                Window = found[0].Trim();
                Run("xdotool", "windowfocus", "--sync", Window);
                return;
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException("The game's window did not show.");
    }

    /// <summary>Presses and releases <paramref name="key"/> (an X key name: Return, Escape, F2, d), held a quarter second.</summary>
    public void Tap(string key)
    {
        Run("xdotool", "keydown", key);
        Thread.Sleep(250);
        Run("xdotool", "keyup", key);
        Thread.Sleep(150);
    }

    /// <summary>A left click at window pixel (<paramref name="x"/>, <paramref name="y"/>), the button held for a few frames.</summary>
    public void Click(int x, int y)
    {
        Run("xdotool", "mousemove", $"{x}", $"{y}");
        Thread.Sleep(150);
        Run("xdotool", "mousedown", "1");
        Thread.Sleep(250);
        Run("xdotool", "mouseup", "1");
        Thread.Sleep(150);
    }

    /// <summary>The whole screen as it is now.</summary>
    public PngDecoder.Picture Capture()
    {
        var file = Path.Combine(Path.GetTempPath(), $"ragline-screen-{Environment.ProcessId}-{Guid.NewGuid():N}.png");
        try
        {
            Run("import", "-window", "root", "PNG24:" + file);
            return PngDecoder.Decode(File.ReadAllBytes(file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    private string Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(Find(tool)!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{tool} {string.Join(' ', args)} did not finish.");
        }

        // xdotool search exits with 1 when nothing matches yet; that is an empty answer, not a failure.
        if (process.ExitCode != 0 && !(tool == "xdotool" && args[0] == "search"))
            throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed with {process.ExitCode}: {errors.Result}");
        return output.Result;
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }

        _server.Dispose();
    }
}
