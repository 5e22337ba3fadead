using Ragline.Tests.Support;

namespace Ragline.Tests.Window;

public sealed class SoundDeviceTests : GameTest
{
    private static readonly string[] AboutSound = ["sound", "audio", "alsa", "pulse", "pcm"];

    [WindowFact]
    public void Without_a_sound_device_the_game_runs_silently_and_says_so_once() => RunsSilently(staleServer: false);

    // The socket file of a sound server that has gone: trying it would fill the console with the drivers' complaints.
    [WindowFact]
    public void A_sound_server_that_has_gone_counts_as_no_device() => RunsSilently(staleServer: true);

    private static void RunsSilently(bool staleServer)
    {
        // A machine with a sound card would open it; there is nothing to check there.
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any()) return;
        var folder = Directory.CreateTempSubdirectory("ragline-nosound-");
        try
        {
            // No sound server either: a runtime folder without one (or with a dead one's socket file), and no server named.
            var runtime = Directory.CreateDirectory(Path.Combine(folder.FullName, "run")).FullName;
            if (staleServer)
            {
                Directory.CreateDirectory(Path.Combine(runtime, "pulse"));
                File.WriteAllText(Path.Combine(runtime, "pulse", "native"), "");
            }

            var environment = new Dictionary<string, string?> { ["XDG_RUNTIME_DIR"] = runtime, ["PULSE_SERVER"] = null };
            var run = HostProcess.Run(TimeSpan.FromSeconds(120), environment, "--frames", "90", "--data-dir", Path.Combine(folder.FullName, "data"));

            Assert.True(run.ExitCode == 0, $"Host exited with {run.ExitCode}: {run.Errors}");
            var lines = (run.Output + "\n" + run.Errors).Split('\n').Select(l => l.Trim())
                .Where(l => AboutSound.Any(word => l.Contains(word, StringComparison.OrdinalIgnoreCase)));
            Assert.Equal(["[Warning] No sound device on this machine: sound is off."], lines);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
