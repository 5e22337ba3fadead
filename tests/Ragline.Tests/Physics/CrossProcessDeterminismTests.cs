/*
 * Runs one seeded scene three times, in two child processes and in this one, and compares the
 * results as text. Start launches the probe with the same seed and length that the local run uses,
 * and Finish waits for it and returns what it printed. Both children are started before the local
 * run, so all three can work at the same time.
 */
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

    /// <summary>
    /// Invariant culture keeps the arguments the same on machines with another decimal sign.
    /// </summary>
    private static Process Start() =>
        ProbeProcess.Start("Ragline.PhysicsProbe.dll", Seed.ToString(CultureInfo.InvariantCulture), Seconds.ToString(CultureInfo.InvariantCulture));

    private static string Finish(Process process)
    {
        using (process)
        {
            // Both streams are read while the probe runs; a full, unread pipe would block it until
            // the time limit.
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
}
