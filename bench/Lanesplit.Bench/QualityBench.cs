using System.Globalization;

namespace Lanesplit.Bench;

/// <summary>
/// What Low saves against High in the window: the heaviest scenes run at High and at Low in turns (which goes first
/// alternates), several rounds each, since one run on a shared machine varies by ±15 %. Prints each run, the ratio of
/// each pair (High's median over Low's, the pair run seconds apart so the machine's load touches both alike), and
/// the median of the pairs' ratios against the goal.
/// </summary>
internal static class QualityBench
{
    public const int Rounds = 5;

    public const double Seconds = 8;

    /// <summary>Low is to draw a frame at least this many times as fast as High.</summary>
    public const double Goal = 1.6;

    private static readonly (string location, string time, string weather)[] Scenes =
    [
        ("City", "Evening", "Thunderstorm"),
        ("Highway", "Noon", "Thunderstorm"),
    ];

    public static void Run()
    {
        string game = WindowedBench.BuildGame(Repository.Root());
        var inv = CultureInfo.InvariantCulture;
        foreach (var (location, time, weather) in Scenes)
        {
            var ratios = new List<double>(Rounds);
            for (int round = 0; round < Rounds; round++)
            {
                bool highFirst = round % 2 == 0;
                WindowedResult? high = null, low = null;
                for (int k = 0; k < 2; k++)
                {
                    string quality = highFirst == (k == 0) ? "High" : "Low";
                    var r = WindowedBench.RunScene(game, location, time, weather, Seconds, quality);
                    if (quality == "High")
                    {
                        high = r;
                    }
                    else
                    {
                        low = r;
                    }

                    Console.WriteLine(string.Create(inv, $"{quality,-4}: median {r.GameMedian:0.00} ms, p99 {r.GameP99:0.00} ms, 3D view {r.SceneMs:0.00} ms, finish and swap {r.PresentMs:0.00} ms; load {Load():0.0}; {r.Scene}"));
                }

                if (high != null && low != null && low.GameMedian > 0)
                {
                    ratios.Add(high.GameMedian / low.GameMedian);
                }
            }

            ratios.Sort();
            double median = ratios.Count == 0 ? 0 : ratios.Count % 2 == 1 ? ratios[ratios.Count / 2] : (ratios[(ratios.Count / 2) - 1] + ratios[ratios.Count / 2]) * 0.5;
            string spread = ratios.Count == 0 ? "-" : string.Create(inv, $"{ratios[0]:0.00} to {ratios[^1]:0.00}");
            Console.WriteLine(string.Create(inv,
                $"quality {location} {time} {weather}: Low {median:0.00} times as fast as High in the median of {ratios.Count} pairs ({spread}); goal {Goal:0.0}: {(median >= Goal ? "met" : "missed")}"));
        }
    }

    /// <summary>The machine's one-minute load average, for the reader to judge the figures by.</summary>
    private static double Load()
    {
        try
        {
            string text = File.ReadAllText("/proc/loadavg");
            int space = text.IndexOf(' ', StringComparison.Ordinal);
            return space > 0 && double.TryParse(text[..space], NumberStyles.Float, CultureInfo.InvariantCulture, out double load) ? load : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
