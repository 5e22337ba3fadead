using System.Net.Sockets;

namespace Ragline.Host;

/// <summary>
/// Tells, before raylib is touched, whether a window can be shown: raylib ends the process when its window
/// system cannot start. On Linux and the BSDs that needs a Wayland socket or an X display that accepts a
/// connection; other systems always have a desktop.
/// </summary>
public static class DisplayProbe
{
    public const string VirtualScreenHint = "xvfb-run -a dotnet run --project src/Ragline";

    private static readonly TimeSpan RemoteTimeout = TimeSpan.FromSeconds(1);

    /// <summary>Null when a display is there; otherwise one line saying why not and how to run anyway.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable);

    public static string? Problem(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;

        var display = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(display) && string.IsNullOrEmpty(wayland))
            return Message("neither DISPLAY nor WAYLAND_DISPLAY is set");
        if (!string.IsNullOrEmpty(wayland) && WaylandSocketExists(wayland, environment("XDG_RUNTIME_DIR"))) return null;
        if (string.IsNullOrEmpty(display)) return Message($"the Wayland display '{wayland}' has no socket");
        return CanConnectToX(display) ? null : Message($"the X display '{display}' does not accept a connection");
    }

    private static string Message(string why) =>
        $"No display is available ({why}); to run without one, use a virtual screen: {VirtualScreenHint}";

    private static bool WaylandSocketExists(string name, string? runtimeDir)
    {
        var path = Path.IsPathRooted(name) ? name : runtimeDir is { Length: > 0 } ? Path.Combine(runtimeDir, name) : null;
        return path != null && File.Exists(path);
    }

    /// <summary>DISPLAY is [host]:number[.screen]; no host (or "unix") means the local socket of that number.</summary>
    private static bool CanConnectToX(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        var host = display[..colon];
        var numberText = display[(colon + 1)..];
        var dot = numberText.IndexOf('.');
        if (dot >= 0) numberText = numberText[..dot];
        if (!int.TryParse(numberText, out var number) || number < 0) return false;

        // A path-style host (as macOS's launchd sets) names the socket itself.
        if (host.StartsWith('/')) return ConnectUnix(host + ":" + numberText);
        if (host is "" or "unix")
        {
            var socket = $"/tmp/.X11-unix/X{number}";
            // Servers listen on the path and, on Linux, on the same name in the abstract namespace.
            return ConnectUnix(socket) || (OperatingSystem.IsLinux() && ConnectUnix("\0" + socket));
        }

        return ConnectTcp(host, 6000 + number);
    }

    private static bool ConnectUnix(string path)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (Exception e) when (e is SocketException or ArgumentException or IOException)
        {
            return false;
        }
    }

    private static bool ConnectTcp(string host, int port)
    {
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, port).Wait(RemoteTimeout) && client.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException)
        {
            return false;
        }
    }
}
