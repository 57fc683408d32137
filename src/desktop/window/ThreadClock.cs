using System.Runtime.InteropServices;

namespace Corvane.GridloVantry.Desktop.Window;

/// <summary>
/// The processor time that the calling thread has used. Beside the time on the wall it tells a frame that worked long from
/// one that waited long, for the graphics driver's threads or for a busy machine. Only Linux tells it.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    /// <summary>Null where it is not known.</summary>
    public static TimeSpan? Now()
    {
        if (!OperatingSystem.IsLinux() || GetTime(ThreadCpuTime, out var time) != 0)
            return null;
        return TimeSpan.FromSeconds(time.Seconds) + TimeSpan.FromTicks(time.Nanoseconds / 100);
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out Time time);

    [StructLayout(LayoutKind.Sequential)]
    private struct Time
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
