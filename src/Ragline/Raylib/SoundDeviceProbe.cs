using System.Net.Sockets;

namespace Ragline.Host.Raylib;

/// <summary>
/// On Linux, asking for a sound device where there is none fills the console with driver complaints, so the
/// host looks for a sound card or a sound server that answers first. Elsewhere it just tries.
/// </summary>
internal static class SoundDeviceProbe
{
    private const string UnixPrefix = "unix:";

    public static bool MayHaveDevice()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any()) return true;
        var server = Environment.GetEnvironmentVariable("PULSE_SERVER")?.Trim();
        if (!string.IsNullOrEmpty(server))
        {
            // A server over the network cannot be checked quickly: try it.
            if (!server.StartsWith(UnixPrefix, StringComparison.Ordinal)) return true;
            return Answers(server[UnixPrefix.Length..].Split(' ')[0]);
        }

        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (string.IsNullOrEmpty(runtime)) return false;
        return Answers(Path.Combine(runtime, "pulse", "native")) || Answers(Path.Combine(runtime, "pipewire-0"));
    }

    // A socket file left by a server that has gone would pass a look at the folder; connecting tells.
    private static bool Answers(string socketPath)
    {
        if (!File.Exists(socketPath)) return false;
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
