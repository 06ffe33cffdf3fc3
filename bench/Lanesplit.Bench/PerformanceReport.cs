using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Lanesplit.Bench;

/// <summary>Writes docs/PERFORMANCE.md from one run of every benchmark: each figure beside its goal, with the machine.</summary>
internal static class PerformanceReport
{
    public const string Command = "dotnet run -c Release --project bench/Lanesplit.Bench -- all";

    public static string Write(IReadOnlyList<BenchResult> saves, IReadOnlyList<BenchResult> frames, IReadOnlyList<BenchResult> startup)
    {
        string path = Path.Combine(RepositoryRoot(), "docs", "PERFORMANCE.md");
        File.WriteAllText(path, Build(saves, frames, startup));
        return path;
    }

    public static string Build(IReadOnlyList<BenchResult> saves, IReadOnlyList<BenchResult> frames, IReadOnlyList<BenchResult> startup)
    {
        var sb = new StringBuilder();
        sb.AppendLine("# Performance figures");
        sb.AppendLine();
        sb.AppendLine("Every figure comes from the benchmark harness in `bench/`, from one run on this project's development machine:");
        sb.AppendLine(Machine() + ". The machines are shared: expect ±15 % between runs.");
        sb.AppendLine();
        sb.AppendLine("Reproduce all of them (this rewrites this file) with:");
        sb.AppendLine();
        sb.AppendLine("```");
        sb.AppendLine(Command);
        sb.AppendLine("```");
        sb.AppendLine();
        sb.AppendLine(string.Create(CultureInfo.InvariantCulture, $"Last run: {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC. Windowed frame times are not measured by this harness yet."));
        sb.AppendLine();

        sb.AppendLine("## Saves");
        sb.AppendLine();
        sb.AppendLine("`dotnet run -c Release --project bench/Lanesplit.Bench -- save`: 60 rounds after 5 warm-up rounds, on a real temporary");
        sb.AppendLine("folder, with the shipped catalogue and a career of 42 + 36 missions.");
        sb.AppendLine();
        Table(sb, saves, withMax: false);

        sb.AppendLine("## Headless frames");
        sb.AppendLine();
        sb.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"`dotnet run -c Release --project bench/Lanesplit.Bench -- frames`: the bot rides an endless run at night with two-way traffic in every location, on a headless host at {1 / Lanesplit.Engine.Hosting.HeadlessHost.DefaultFrameTime:0} frames a simulated second. After {FrameBench.WarmUpSeconds:0} simulated seconds of warm-up, {FrameBench.MeasuredFrames} frames are timed one by one (fixed steps included), with the bytes the frame allocated on the game's thread (`GC.GetAllocatedBytesForCurrentThread`). Only steady riding is measured: a crash, the restart after it and any frame the bike is crashed or blinking are left out. Speed is every simulated second (restarts included) over the wall time it took, goal ≥ 100× real time. The seed is the same in every location, and the road's lanes are the same outside the city, so the highway, desert and winter rides see the same traffic; the scenery differs."));
        sb.AppendLine();
        Table(sb, frames, withMax: true);

        sb.AppendLine("## Start-up and scene loads");
        sb.AppendLine();
        sb.AppendLine("`dotnet run -c Release --project bench/Lanesplit.Bench -- startup`: headless, from `GameBoot.Configure` (content, catalogue, save)");
        sb.AppendLine("through the first frame, and on to the menu (the logo's waits are simulated, so this is the work, not the animation).");
        sb.AppendLine("The first boot in the process pays for loading and compiling the code, as a real start does; the warm figures are");
        sb.AppendLine("10 boots after it. A run scene load is the build of the night scene plus the frame that swaps it in, 10 times after one warm-up.");
        sb.AppendLine();
        Table(sb, startup, withMax: true);
        sb.Append(Findings);
        return sb.ToString();
    }

    /// <summary>What the measurements showed when the goals were last worked on; kept by hand, beside the figures.</summary>
    private const string Findings = """
        ## What costs, and what was changed

        Allocations per frame were found with `dotnet run -c Release --project bench/Lanesplit.Bench -- hunt City` (rides
        the same seeded run with each behaviour type switched off in turn and prints the types whose absence changes the
        bytes), `LANESPLIT_BENCH_WHY=1 … -- frames` (prints every allocating frame with the run's state), and a
        throw-away copy of the engine that counted the bytes of each behaviour call and printed the stack of each new
        routine. Before the changes, steady riding allocated 0.7 to 1.6 bytes a frame on average (200 to 272 bytes on
        one frame in fifty to a few hundred):

        - every gear change started a routine (`MotorMover.HandleGear`, about 200 bytes: the routine, its stack and the
          iterator); now a timer on the game clock, finished in `LateUpdate` where the routine resumed;
        - every tunnel shadow edge started a fade routine (`MotorMover.FollowTunnel`) and every tunnel exit a clean-up
          routine (`TerrainManager.StepTunnel`); both are now state stepped in `LateUpdate`;
        - every wheelie started a run-up routine (`MotorMover.StartWheelie`); now state stepped in `LateUpdate`;
        - the first clutch pull of each ride filled an empty dictionary (`MotorHandAnimator`); the dictionaries are
          now made with room for their names;
        - once the run scenes carried the real HUD, its live numbers (score, distance, speed, timers) made a new
          string on every change: 96 bytes on every other frame, 19 to 23 bytes a frame on average. `Label.SetText`
          now copies the characters into the label's own buffer and builds the string only when `text` is read;
          `Label.textSpan` gives the characters without one. The window's renderer still reads `text` when a label's
          `Version` changes, so it pays for the string there until it converts from `textSpan` instead.

        What is left: about one frame in 5,000 allocates 56 bytes in the in-game HUD (switching off `Canvas` or
        `InGameHUDManager` removes it), once per ride; the first close-call value of a kind builds its "+N" text once
        and keeps it (`GameManager.NumberTexts`). Crashes, the end of a run and the restart allocate (the game-over
        routine, the new scene) and are not steady riding: those frames are left out of the frame figures, but
        counted in the speed.

        """;

    private static void Table(StringBuilder sb, IReadOnlyList<BenchResult> results, bool withMax)
    {
        sb.AppendLine(withMax ? "| figure | median | p99 | max | goal | |" : "| figure | median | p99 | goal |");
        sb.AppendLine(withMax ? "|---|---|---|---|---|---|" : "|---|---|---|---|");
        foreach (var r in results)
        {
            string median = Value(r.Median, r.Unit);
            if (r.Mean is double mean)
            {
                median += " (mean " + mean.ToString("0.000", CultureInfo.InvariantCulture) + " " + r.Unit + ")";
            }

            string row = withMax
                ? $"| {r.Name} | {median} | {Value(r.P99, r.Unit)} | {Value(r.Max, r.Unit)} | {r.GoalText} | {(r.MeetsGoal ? "met" : "**missed**")} |"
                : $"| {r.Name} | {median} | {Value(r.P99, r.Unit)} | {r.GoalText} |";
            sb.AppendLine(row);
        }

        sb.AppendLine();
    }

    private static string Value(double v, string unit)
    {
        string format = unit switch
        {
            "bytes" => "0",
            "× real time" => "0",
            _ => v < 1 ? "0.000" : v < 10 ? "0.0" : "0",
        };
        return v.ToString(format, CultureInfo.InvariantCulture) + " " + unit;
    }

    private static string Machine()
    {
        string cpu = "an unknown CPU";
        try
        {
            foreach (string line in File.ReadLines("/proc/cpuinfo"))
            {
                if (line.StartsWith("model name", StringComparison.Ordinal))
                {
                    cpu = line[(line.IndexOf(':') + 1)..].Trim();
                    break;
                }
            }
        }
        catch (IOException)
        {
        }

        double gib = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024.0 * 1024 * 1024);
        return string.Create(CultureInfo.InvariantCulture,
            $"{Environment.ProcessorCount} logical cores of {cpu}, {gib:0} GiB, {RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}, no GPU");
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Lanesplit.sln")))
            {
                return dir.FullName;
            }
        }

        return Directory.GetCurrentDirectory();
    }
}
