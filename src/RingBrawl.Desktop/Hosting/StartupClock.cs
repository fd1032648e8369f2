using System.Diagnostics;

namespace RingBrawl.Desktop.Hosting;

/// <summary>Time since the process started, runtime start-up included, for the closing line of a measured run.</summary>
internal static class StartupClock
{
    public static TimeSpan SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return DateTime.Now - process.StartTime;
    }
}
