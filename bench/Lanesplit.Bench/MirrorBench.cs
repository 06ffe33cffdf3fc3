using System.Globalization;

namespace Lanesplit.Bench;

/// <summary>
/// What the mirrors' view behind costs in the window: heavy night scenes at High and Medium run with the mirrors and
/// with <c>--no-mirrors</c> in turns (which goes first alternates), several rounds each, since one run on a shared
/// machine varies by ±15 %. Prints each run, then the medians of each pair of settings and their difference.
/// </summary>
internal static class MirrorBench
{
    public const int Rounds = 4;

    public const double Seconds = 10;

    private static readonly (string location, string time, string weather, string quality)[] Scenes =
    [
        ("Desert", "Night", "Thunderstorm", "High"),
        ("City", "Night", "Thunderstorm", "High"),
        ("City", "Night", "Thunderstorm", "Medium"),
    ];

    public static void Run()
    {
        string game = WindowedBench.BuildGame(Repository.Root());
        var inv = CultureInfo.InvariantCulture;
        foreach (var (location, time, weather, quality) in Scenes)
        {
            var with = new List<WindowedResult>();
            var without = new List<WindowedResult>();
            for (int round = 0; round < Rounds; round++)
            {
                bool mirrorsFirst = round % 2 == 0;
                for (int k = 0; k < 2; k++)
                {
                    bool mirrors = mirrorsFirst == (k == 0);
                    var r = mirrors
                        ? WindowedBench.RunScene(game, location, time, weather, Seconds, quality)
                        : WindowedBench.RunScene(game, location, time, weather, Seconds, quality, "--no-mirrors");
                    (mirrors ? with : without).Add(r);
                    Console.WriteLine(string.Create(inv, $"{(mirrors ? "mirrors   " : "no mirrors")} {quality}: median {r.GameMedian:0.00} ms, p99 {r.GameP99:0.00} ms, 3D view {r.SceneMs:0.00} ms of which mirrors {r.MirrorsMs:0.00} ms, finish and swap {r.PresentMs:0.00} ms; {r.Scene}"));
                }
            }

            double m = Median(with, r => r.GameMedian), n = Median(without, r => r.GameMedian);
            double mp = Median(with, r => r.GameP99), np = Median(without, r => r.GameP99);
            double cpu = Median(with, r => r.MirrorsMs);
            Console.WriteLine(string.Create(inv,
                $"mirrors {location} {time} {weather} {quality}: frame median {m:0.00} ms with, {n:0.00} ms without ({m - n:+0.00;-0.00} ms, {(n > 0 ? (m / n) - 1 : 0):+0.0%;-0.0%}); p99 {mp:0.00} against {np:0.00} ms; the mirrors' own draw calls {cpu:0.00} ms a frame ({Rounds} runs each)"));
        }
    }

    private static double Median(List<WindowedResult> runs, Func<WindowedResult, double> value)
    {
        var values = new List<double>(runs.Count);
        foreach (var r in runs)
        {
            values.Add(value(r));
        }

        values.Sort();
        int n = values.Count;
        return n == 0 ? 0 : n % 2 == 1 ? values[n / 2] : (values[(n / 2) - 1] + values[n / 2]) * 0.5;
    }
}
