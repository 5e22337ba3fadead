using Ragline.Tests.Support;

namespace Ragline.Tests.Window;

public sealed class SoundDeviceTests : GameTest
{
    [WindowFact]
    public void Without_a_sound_device_the_game_runs_silently_and_says_so_once()
    {
        // A machine with a sound card would open it; there is nothing to check there.
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any()) return;
        var folder = Directory.CreateTempSubdirectory("ragline-nosound-");
        try
        {
            // No sound server either: a runtime folder without one, and no server named.
            var environment = new Dictionary<string, string?>
            {
                ["XDG_RUNTIME_DIR"] = Directory.CreateDirectory(Path.Combine(folder.FullName, "run")).FullName,
                ["PULSE_SERVER"] = null,
            };
            var run = HostProcess.Run(TimeSpan.FromSeconds(120), environment, "--frames", "90", "--data-dir", Path.Combine(folder.FullName, "data"));

            Assert.True(run.ExitCode == 0, $"Host exited with {run.ExitCode}: {run.Errors}");
            var lines = (run.Output + "\n" + run.Errors).Split('\n').Where(l => l.Contains("sound", StringComparison.OrdinalIgnoreCase) || l.Contains("audio", StringComparison.OrdinalIgnoreCase));
            Assert.Equal(["[Warning] No sound device on this machine: sound is off."], lines.Select(l => l.Trim()));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
