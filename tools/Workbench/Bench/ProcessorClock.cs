using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Workbench;

/// <summary>The processor time that the whole process has taken, on all its threads: the drawing helpers' too.</summary>
internal static class ProcessorClock
{
    /// <summary>The clock of the calling process's threads together.</summary>
    private const int ProcessClock = 2;

    public static TimeSpan Now
    {
        get
        {
            if (OperatingSystem.IsLinux() && GetTime(ProcessClock, out var time) == 0)
                return TimeSpan.FromTicks((time.Seconds * TimeSpan.TicksPerSecond) + (time.Nanoseconds / TimeSpan.NanosecondsPerTick));

            // Elsewhere counted in the system's coarse ticks, which only make sense over a row's many frames.
            using var process = Process.GetCurrentProcess();
            return process.TotalProcessorTime;
        }
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out Time time);

    [StructLayout(LayoutKind.Sequential)]
    private struct Time
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
