using System.Diagnostics;
using Ragline.Engine.Storage;
using Ragline.Tests.Support;

namespace Ragline.Tests.StorageTests;

/// <summary>A set that has returned is on disk, even when its process is killed right after.</summary>
public sealed class KilledWriterTests : GameTest
{
    private readonly TempFolder _folder = new();

    public override void Dispose()
    {
        _folder.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Every_set_a_killed_child_reported_is_in_the_file()
    {
        var path = _folder.File(SqliteSettingsStore.FileName);
        var lastReported = RunProbeAndKill(path, reportsBeforeKill: 25);

        using var store = SqliteSettingsStore.Open(path);
        for (var i = 0; i <= lastReported; i++) Assert.Equal(i, store.GetInt("probe" + i, -1));
        // The child was killed in the middle of its stream; the file must still be whole and usable.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.unreadable-*"));
        store.SetInt("after", 1);
        Assert.Equal(1, store.GetInt("after"));
    }

    /// <summary>Starts the probe, waits until it has reported this many finished sets, kills it at once.</summary>
    private static int RunProbeAndKill(string settingsPath, int reportsBeforeKill)
    {
        using var process = ProbeProcess.Start("Ragline.StoreProbe.dll", settingsPath);
        var last = -1;
        try
        {
            var deadline = DateTime.UtcNow.AddSeconds(60);
            while (last < reportsBeforeKill - 1)
            {
                var line = process.StandardOutput.ReadLine();
                if (line == null || DateTime.UtcNow > deadline)
                {
                    Assert.Fail($"The probe stopped before reporting {reportsBeforeKill} sets: {process.StandardError.ReadToEnd()}");
                }

                last = int.Parse(line!, System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        Assert.NotEqual(0, process.ExitCode);
        return last;
    }
}
