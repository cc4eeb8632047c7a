using System.Runtime.InteropServices;

namespace Afterwar.Bench;

/// <summary>
/// The processor time the calling thread has used. Under software GL the wall clock of a frame is mostly the
/// driver handing its work to its own threads and waiting for them; the thread's own time is what the game costs.
/// Linux only (clock_gettime); elsewhere it reports nothing and the harness falls back to the wall clock.
/// </summary>
static partial class ThreadClock
{
    const int ThreadCpuTime = 3; // CLOCK_THREAD_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long seconds;
        public long nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    public static bool Available { get; } = OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuTime, out _) == 0;

    /// <summary>Milliseconds of processor time this thread has used so far.</summary>
    public static double Milliseconds()
    {
        ClockGetTime(ThreadCpuTime, out var time);
        return time.seconds * 1e3 + time.nanoseconds / 1e6;
    }
}
