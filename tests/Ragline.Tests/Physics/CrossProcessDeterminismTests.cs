using System.Diagnostics;
using System.Globalization;
using Ragline.PhysicsProbe;
using Ragline.Tests.Support;

namespace Ragline.Tests.Physics;

/// <summary>The same seeded scene gives the same poses in this process and in two others, down to the bit.</summary>
public class CrossProcessDeterminismTests : GameTest
{
    private const int Seed = 11;
    private const float Seconds = 60f;

    [Fact]
    public void Kicked_stickmen_end_in_the_same_poses_in_two_separate_processes_and_this_one()
    {
        var first = Start();
        var second = Start();
        var here = KickedStickmen.Run(Seed, Seconds);

        var a = Finish(first);
        var b = Finish(second);

        Assert.Equal(a, b);
        Assert.Equal(here, a);
    }

    private static Process Start()
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "Ragline.PhysicsProbe.dll");
        Assert.True(File.Exists(probe), $"The probe is built beside the tests: {probe}");
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(Seed.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add(Seconds.ToString(CultureInfo.InvariantCulture));
        return Process.Start(start)!;
    }

    private static string Finish(Process process)
    {
        using (process)
        {
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail("The probe did not finish within three minutes.");
            }

            Assert.True(process.ExitCode == 0, $"The probe failed: {errors.Result}");
            return output.Result.Trim();
        }
    }

    private static string DotnetHost()
    {
        // Set by the SDK for the processes it starts; the test host itself may be run by dotnet.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) return self;
        return "dotnet";
    }
}
