using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Menu;
using Lanesplit.Game.Menu.Garage;

namespace Lanesplit.Bench;

/// <summary>
/// The garage: how long a change of bike takes (the first view of each bike, which builds its stand, and a later
/// view, which only switches objects) in a headless game, and the garage's frame times in the real window
/// (<c>--garage --bench</c>, 1280×720, under Xvfb when there is no display), several runs for the spread.
/// </summary>
internal static class GarageBench
{
    public const double BudgetMs = 1000.0 / 90.0;
    public const int WindowRuns = 3;

    public static List<BenchResult> Run(double windowSeconds = 8)
    {
        var results = new List<BenchResult>();
        results.AddRange(Switching());
        for (int i = 0; i < WindowRuns; i++)
        {
            results.Add(Window(windowSeconds, i + 1));
        }

        return results;
    }

    private static List<BenchResult> Switching()
    {
        using var host = BenchGame.NewHost();
        GameBoot.Configure(host.Runtime, new GameBootOptions { Scene = SceneNames.menuScene });
        host.RunUntil(() => MenuGarageManager.Instance != null && MenuManager.Instance != null, 10);
        host.RunFrames(3);
        var garage = MenuGarageManager.Instance!;
        MenuManager.Instance!.OpenPanel(MenuPanelIds.Garage, "GARAGE");
        host.RunSeconds(1);
        int count = garage.catalogue!.Count;

        // A stand built from nothing: the body's meshes and the objects, what the background builder spends on one
        // bike in one frame (and a first view pays if it comes before the builder got there).
        var build = new List<double>();
        var content = Lanesplit.Game.Bike.Catalogue.BikeContent.Load(BenchGame.ContentFolder);
        foreach (var bike in garage.catalogue.motorProperties)
        {
            var template = content.FindTemplate(bike.templateName)!;
            long t0 = Stopwatch.GetTimestamp();
            Lanesplit.Game.Bike.Models.BikeBodyBuilder.Build(template);
            var stand = host.Runtime.CreateGameObject("BenchStand");
            Lanesplit.Game.Bike.Models.BikeModelBuilder.Build(host.Runtime, stand.transform, template, bike.colorDefault);
            build.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            host.Runtime.Destroy(stand);
        }

        // Every bike in turn, twice, once all are built: a change only switches stands on and off.
        var again = new List<double>();
        for (int pass = 0; pass < 2; pass++)
        {
            for (int index = 0; index < count; index++)
            {
                long start = Stopwatch.GetTimestamp();
                garage.CheckAndLoadMotor(index);
                host.Step();
                again.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }

        return
        [
            BenchResult.From("garage: one stand built from nothing (headless)", build, "ms", BudgetMs),
            BenchResult.From("garage: change of bike once built, with its frame (headless)", again, "ms", BudgetMs),
        ];
    }

    private static BenchResult Window(double seconds, int run)
    {
        string root = Repository.Root();
        string dll = Path.Combine(root, "src", "Lanesplit.Desktop", "bin", "Release", "net10.0", "Lanesplit.dll");
        string data = Path.Combine(Path.GetTempPath(), "lanesplit-garage-bench-" + Guid.NewGuid().ToString("N"));
        string report = Path.Combine(data, "report.json");
        try
        {
            var args = new List<string> { dll, "--data-dir", data, "--windowed", "1280x720", "--garage", "--bench", seconds.ToString(CultureInfo.InvariantCulture), "--report", report };
            string file = "dotnet";
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            {
                args.InsertRange(0, ["-a", "-s", "-screen 0 1280x720x24", "dotnet"]);
                file = "xvfb-run";
            }

            var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            args.ForEach(info.ArgumentList.Add);
            using var process = Process.Start(info)!;
            _ = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromSeconds((seconds * 4) + 120)) || process.ExitCode != 0)
            {
                throw new InvalidOperationException("the garage bench did not finish: " + stderr.Result);
            }

            using var doc = JsonDocument.Parse(File.ReadAllBytes(report));
            var game = doc.RootElement.GetProperty("bench").GetProperty("gameMs");
            return new BenchResult($"garage: window frame, 1280x720, run {run}", game.GetProperty("median").GetDouble(), game.GetProperty("p99").GetDouble(), game.GetProperty("max").GetDouble(), "ms", 8.3);
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
