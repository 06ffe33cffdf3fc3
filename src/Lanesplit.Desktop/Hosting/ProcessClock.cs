using System.Diagnostics;

namespace Lanesplit.Desktop.Hosting;

/// <summary>Time since the operating system started this process: what a player waits for, runtime start-up included.</summary>
public static class ProcessClock
{
    public static double MillisecondsSinceStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
