using System.Runtime.InteropServices;

namespace Ragline.Bench;

/// <summary>
/// The processor time this thread has used, in nanoseconds, where the system tells it (Linux): unlike the wall
/// clock it does not run on while another process on a shared machine has the core, so a frame's cost is its own.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Whether this system tells a thread's processor time.</summary>
    public static readonly bool Available = Probe();

    /// <summary>Nanoseconds of processor time this thread has used; 0 where <see cref="Available"/> is false.</summary>
    public static long Now()
    {
        if (!Available) return 0;
        ClockGetTime(ThreadCpuTime, out var t);
        return t.Seconds * 1_000_000_000L + t.Nanoseconds;
    }

    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return ClockGetTime(ThreadCpuTime, out _) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
