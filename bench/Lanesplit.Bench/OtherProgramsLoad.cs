using System.Globalization;

namespace Lanesplit.Bench;

/// <summary>
/// How many cores programs other than this bench and the games it starts kept busy between two readings. The load
/// average cannot tell them apart: a window run on the software renderer keeps seven or eight cores busy itself, so
/// a quiet machine reads as loaded while the bench draws.
/// </summary>
internal sealed class OtherProgramsLoad
{
    private const double TicksPerSecond = 100.0; // USER_HZ; the kernel reports process times in it on every Linux
    private long _lastMachineTicks = -1;
    private long _lastOwnTicks;
    private DateTime _lastAt;

    /// <summary>Busy cores of other programs since the last reading; NaN on the first reading or where /proc is missing.</summary>
    public double Sample()
    {
        long machine = MachineBusyTicks();
        long own = OwnTreeTicks();
        DateTime now = DateTime.UtcNow;
        double cores = double.NaN;
        if (machine >= 0 && own >= 0 && _lastMachineTicks >= 0)
        {
            double seconds = (now - _lastAt).TotalSeconds;
            if (seconds > 0.5)
            {
                cores = Math.Max(0, (machine - _lastMachineTicks - (own - _lastOwnTicks)) / TicksPerSecond / seconds);
            }
        }

        if (machine >= 0 && own >= 0)
        {
            _lastMachineTicks = machine;
            _lastOwnTicks = own;
            _lastAt = now;
        }

        return cores;
    }

    // The first line of /proc/stat: user, nice, system, idle, iowait, irq, softirq, steal, ... in USER_HZ ticks.
    private static long MachineBusyTicks()
    {
        try
        {
            using var reader = new StreamReader("/proc/stat");
            string? line = reader.ReadLine();
            if (line is null || !line.StartsWith("cpu ", StringComparison.Ordinal))
            {
                return -1;
            }

            string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            long busy = 0;
            for (int i = 1; i < parts.Length && i <= 8; i++)
            {
                if (i is 4 or 5)
                {
                    continue; // idle and iowait
                }

                busy += long.Parse(parts[i], CultureInfo.InvariantCulture);
            }

            return busy;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
        {
            return -1;
        }
    }

    // This process and every live descendant, each with the times of its reaped children, so a game run that ends
    // between two readings moves its time into its parent's count instead of dropping out of it.
    private static long OwnTreeTicks()
    {
        try
        {
            var parents = new Dictionary<int, int>();
            var ticks = new Dictionary<int, long>();
            foreach (string dir in Directory.EnumerateDirectories("/proc"))
            {
                if (!int.TryParse(Path.GetFileName(dir), NumberStyles.None, CultureInfo.InvariantCulture, out int pid))
                {
                    continue;
                }

                if (TryReadStat(pid, out int parent, out long used))
                {
                    parents[pid] = parent;
                    ticks[pid] = used;
                }
            }

            int self = Environment.ProcessId;
            long total = 0;
            foreach (var (pid, used) in ticks)
            {
                if (IsWithin(pid, self, parents))
                {
                    total += used;
                }
            }

            return total;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return -1;
        }
    }

    private static bool IsWithin(int pid, int root, Dictionary<int, int> parents)
    {
        for (int step = 0; step < 64 && pid > 1; step++)
        {
            if (pid == root)
            {
                return true;
            }

            if (!parents.TryGetValue(pid, out pid))
            {
                return false;
            }
        }

        return pid == root;
    }

    // /proc/PID/stat: "pid (name) state ppid ..."; utime, stime, cutime, cstime are fields 14 to 17.
    private static bool TryReadStat(int pid, out int parent, out long used)
    {
        parent = 0;
        used = 0;
        string text;
        try
        {
            text = File.ReadAllText($"/proc/{pid}/stat");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false; // gone between the listing and the reading
        }

        int close = text.LastIndexOf(')');
        if (close < 0)
        {
            return false;
        }

        string[] fields = text[(close + 2)..].Split(' ');
        if (fields.Length < 15)
        {
            return false;
        }

        // fields[0] is the state (field 3), so field n is fields[n - 3].
        parent = int.Parse(fields[1], CultureInfo.InvariantCulture);
        for (int field = 14; field <= 17; field++)
        {
            used += long.Parse(fields[field - 3], CultureInfo.InvariantCulture);
        }

        return true;
    }
}
