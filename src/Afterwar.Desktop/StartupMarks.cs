using System.Diagnostics;

namespace Afterwar.Desktop;

/// <summary>
/// Where a start's time goes, for whoever makes it faster: with AFTERWAR_STARTUP_MARKS=1 in the environment, each
/// step of the start up to the first frame prints its time since the program started, and on which thread.
/// </summary>
public static class StartupMarks
{
    static readonly bool On = Environment.GetEnvironmentVariable("AFTERWAR_STARTUP_MARKS") == "1";
    static readonly DateTime Started = Process.GetCurrentProcess().StartTime;

    public static void Mark(string step)
    {
        if (On) Console.WriteLine($"mark {(DateTime.Now - Started).TotalMilliseconds,6:0} ms  [{Environment.CurrentManagedThreadId,2}] {step}");
    }
}
