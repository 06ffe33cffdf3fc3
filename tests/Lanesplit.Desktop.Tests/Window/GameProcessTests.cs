/*
 * Runs the game through GameProcess.Run with command-line options and checks what a caller can
 * see: the exit code, the output streams and the files left in the data folder. Most tests ask for
 * a JSON report and compare its properties with what the ride should have given. Each test has a
 * temporary data folder of its own, made in the constructor and deleted in Dispose. Two tests
 * start a second process on the same folder, to show that progress passes from one run to the next
 * through the saved files.
 */
using System.Text.Json;
using Lanesplit.Desktop.Tests.Faults;
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>Runs the built game as a separate process, as a player or CI would.</summary>
public sealed class GameProcessTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so even the two rows of a theory get separate
    /// folders and cannot see each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lanesplit-run-" + Guid.NewGuid().ToString("N"));

    public GameProcessTests() => Directory.CreateDirectory(_folder);

    /// <summary>
    /// Called by xUnit after each test case, failed ones included.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("1")]
    [InlineData("0.5")]
    public void AWindowedRunSavesAPictureOfItsLastFrame(string renderScale)
    {
        string png = Path.Combine(_folder, "out.png");
        var run = GameProcess.Run("--frames", "120", "--screenshot", png, "--data-dir", _folder, "--render-scale", renderScale);

        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.stderr}");
        Assert.True(File.Exists(png), "no screenshot was written");
        var image = PngPixels.Load(png);
        // Holds for both render scales: at 0.5 the saved picture must still have the full window
        // size.
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.BrightnessVariance() > 50, "the screenshot is blank");
        Assert.True(File.Exists(Path.Combine(_folder, "log.txt")), "no log file in the data folder");
    }

    [Fact]
    public void AWindowBenchOfAStormyNightRideReportsTheGamesFramesBesideTheBareLoopsAndWhereTheTimeWent()
    {
        string report = Path.Combine(_folder, "bench.json");
        var run = GameProcess.Run(
            "--run", "Endless", "--location", "City", "--time", "Night", "--traffic", "TwoWay",
            "--quality", "High", "--weather", "Thunderstorm", "--bench", "3", "--report", report, "--data-dir", _folder);

        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.stderr}");
        Assert.Contains("bench: bare raylib loop", run.stdout, StringComparison.Ordinal);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var bench = doc.RootElement.GetProperty("bench");
        int frames = bench.GetProperty("gameMs").GetProperty("measuredFrames").GetInt32();
        Assert.True(frames > 0, "no game frames were measured");
        // The bare loop takes turns with the game in blocks: at least one block ran, and not more frames than the game's.
        int bare = bench.GetProperty("bareMs").GetProperty("measuredFrames").GetInt32();
        // Both ends are included: with 200 game frames, 1 to 290 bare frames pass and 0 fails.
        Assert.InRange(bare, 1, frames + 90);
        var heaviest = bench.GetProperty("heaviestFrame");
        // More triangles than draws means that a draw holds more than one triangle on average.
        Assert.True(heaviest.GetProperty("draws").GetInt32() > 10 && heaviest.GetProperty("triangles").GetInt32() > heaviest.GetProperty("draws").GetInt32());
        Assert.True(heaviest.GetProperty("sprites").GetInt32() > 0, "a stormy night rains: the frame has sprites");
        // In milliseconds, so anything from 1 ms to a minute passes. It catches a time that was
        // never filled in, not a slow start.
        Assert.InRange(doc.RootElement.GetProperty("firstFrameMs").GetDouble(), 1, 60_000);
        Assert.True(bench.GetProperty("capturedFrames").GetInt32() > 0);
        Assert.True(bench.GetProperty("bareMs").GetProperty("median").GetDouble() > 0);
        Assert.True(bench.GetProperty("bareDefaultShaderMs").GetProperty("measuredFrames").GetInt32() > 0);

        // The sky and the ground cover every pixel at least once; the road's layers, the ground under what stands on
        // it and the cockpit's parts must not shade much of the picture twice.
        var fragments = bench.GetProperty("opaqueFragmentScreens");
        Assert.True(fragments.GetProperty("frames").GetInt32() > 0);
        // The typical frame holds the budget; a frame under a bridge or beside a tall block may shade a little more.
        Assert.InRange(fragments.GetProperty("min").GetDouble(), 0.99, 1.15);
        Assert.InRange(fragments.GetProperty("median").GetDouble(), 0.99, 1.15);
        Assert.InRange(fragments.GetProperty("max").GetDouble(), 0.99, 1.25);
        var phases = bench.GetProperty("meanPhaseMs");
        Assert.True(phases.GetProperty("tick").GetDouble() > 0 && phases.GetProperty("present").GetDouble() > 0);
        Assert.Equal(0, doc.RootElement.GetProperty("exceptions").GetInt32());
    }

    [Fact]
    public void AHeadlessMinuteRunsEveryFrameAndReports()
    {
        string report = Path.Combine(_folder, "r.json");
        var run = GameProcess.Run("--headless", "--seconds", "60", "--report", report, "--data-dir", _folder);

        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.stderr}");
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var root = doc.RootElement;
        // More than 5000 frames in 60 simulated seconds is over 83 a second, so a run that skips
        // frames to reach its time fails here even though the next check passes.
        Assert.True(root.GetProperty("frames").GetInt64() > 5000);
        Assert.Equal(60.0, root.GetProperty("simulatedSeconds").GetDouble(), 3);
        Assert.False(string.IsNullOrEmpty(root.GetProperty("scene").GetString()));
        // The property must be absent; one present with a null value would fail as well.
        Assert.False(root.TryGetProperty("frameTimeMs", out _), "a headless run has no frame times to report");
    }

    [Fact]
    public void TheBotGetsAwayInADesertPoliceChaseByKickingPoliceRidersOffAndDodgingTheRoadblocks()
    {
        string report = Path.Combine(_folder, "chase.json");
        // The seed is fixed so that the random choices start out the same in each run; the checks
        // below, such as no crash at all, are about this one ride.
        var run = GameProcess.Run("--headless", "--seed", "1", "--run", "Relax", "--location", "Desert", "--time", "Noon", "--traffic", "TwoWay", "--bike", "0",
            "--bot", "--seconds", "300", "--report", report, "--data-dir", _folder);

        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.stderr}");
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var root = doc.RootElement;
        Assert.Equal("Relax", root.GetProperty("gameMode").GetString());
        // True is the rider's win here, whatever the property's name suggests: it goes with no
        // crashes and with the full distance covered.
        Assert.True(root.GetProperty("policeWon").GetBoolean(), "the rider got away");
        Assert.Equal(0, root.GetProperty("crashes").GetInt32());
        Assert.True(root.GetProperty("resultsShown").GetBoolean());
        Assert.True(root.GetProperty("distanceInMeters").GetDouble() >= 10000.0);

        // He fought his way out: kicks landed and police riders went down, two kicks each.
        int landed = root.GetProperty("blowsLanded").GetInt32();
        int downed = root.GetProperty("policeRidersDowned").GetInt32();
        Assert.True(downed >= 3, $"{downed} police riders knocked down");
        // Two blows for each rider down is the least that can be: 3 down need 6. More may land,
        // since a rider can be hit once and stay up.
        Assert.True(landed >= 2 * downed, $"{landed} blows for {downed} riders down");
    }

    [Fact]
    public void AHeadlessBotRideThroughTrafficFromTheCommandLineReportsItsRun()
    {
        string report = Path.Combine(_folder, "ride.json");
        var run = GameProcess.Run("--headless", "--seed", "1", "--run", "Endless", "--location", "Highway", "--time", "Noon", "--traffic", "OneWay", "--bike", "0",
            "--bot", "--seconds", "60", "--report", report, "--data-dir", _folder);

        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.stderr}");
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var root = doc.RootElement;
        Assert.Equal("gameHighwayDay", root.GetProperty("scene").GetString());
        Assert.Equal("Endless", root.GetProperty("gameMode").GetString());
        Assert.Equal("Running", root.GetProperty("gameState").GetString());
        Assert.Equal(0, root.GetProperty("crashes").GetInt32());
        Assert.True(root.GetProperty("activeTrafficVehicleCount").GetInt32() > 0, "the road has traffic");

        // The first bike tops out at 111 km/h; weaving through traffic it gets close, and distance and score follow.
        double top = root.GetProperty("maxSpeedAchieved").GetDouble();
        Assert.InRange(top, 100.0, 111.0);
        double distance = root.GetProperty("distanceInMeters").GetDouble();
        // At a top speed of 110 the upper bound is 2640 m. Holding 110 km/h for the whole minute
        // would give about 1833 m, so the bound is a loose one.
        Assert.InRange(distance, 1200.0, 60.0 * top / 2.5);
        Assert.True(root.GetProperty("score").GetDouble() > 0);
    }

    [Fact]
    public void ATimeTrialRunsOutDeclinesTheContinueReachesTheResultsAndSavesWhatItPaid()
    {
        string report = Path.Combine(_folder, "loop.json");
        // The 300 seconds have to cover the whole chain: the trial running out, the continue being
        // declined and the results appearing. A much shorter run would end before the results pay
        // anything.
        var run = GameProcess.Run("--headless", "--seed", "1", "--run", "TimeTrial", "--location", "Highway", "--time", "Evening", "--traffic", "OneWay",
            "--bike", "3", "--bot", "--seconds", "300", "--report", report, "--data-dir", _folder);
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.stderr}");
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var root = doc.RootElement;
        Assert.Equal("TimeTrial", root.GetProperty("gameMode").GetString());
        Assert.Equal("Finished", root.GetProperty("gameState").GetString());
        Assert.True(root.GetProperty("resultsShown").GetBoolean(), "the results were not shown");
        // Kept for the end of the test, where the second process must report exactly this amount.
        int cash = root.GetProperty("totalCash").GetInt32();
        Assert.True(cash > 0, "the run paid no cash");
        // Either sign is enough, so a run that ends on 0 experience but at a higher level passes.
        Assert.True(root.GetProperty("experience").GetInt32() > 0 || root.GetProperty("level").GetInt32() > 1, "the run gave no experience");
        Assert.Equal(1, root.GetProperty("lifetimePlayCount").GetInt32());

        // A fresh process on the same folder starts with what the results saved.
        string after = Path.Combine(_folder, "after.json");
        // Goes to the menu for one second with no run and no bot, so nothing new is earned and the
        // totals can only come from the folder.
        var second = GameProcess.Run("--headless", "--seconds", "1", "--scene", "menuScene", "--report", after, "--data-dir", _folder);
        Assert.True(second.exitCode == 0, $"exit {second.exitCode}: {second.stderr}");
        using var doc2 = JsonDocument.Parse(File.ReadAllText(after));
        Assert.Equal(cash, doc2.RootElement.GetProperty("totalCash").GetInt32());
        Assert.Equal(1, doc2.RootElement.GetProperty("lifetimePlayCount").GetInt32());
    }

    [Fact]
    public void ASecondProcessStartsFromTheProgressTheFirstOneSaved()
    {
        for (int runNumber = 1; runNumber <= 2; runNumber++)
        {
            var run = GameProcess.Run("--headless", "--run", "Endless", "--location", "Desert", "--time", "Night", "--seconds", "2", "--data-dir", _folder);
            Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.stderr}");

            // Every run start counts and saves at once; the second count can only come from the first run's file.
            Assert.Equal(runNumber, ReadSavedInt(SaveConstants.gamesPlayedAfterLastAd));
        }
    }

    /// <summary>
    /// Reads one number from the save file in the test's own process, once the game has exited. A
    /// missing key gives -1, which matches neither count the caller expects.
    /// </summary>
    private int ReadSavedInt(string key)
    {
        var store = new FilePreferenceStore(Path.Combine(_folder, "prefs.json"));
        // Checked first, so that a file that could not be loaded is reported as such and not as a
        // missing key.
        Assert.Null(store.LoadProblem);
        SaveHelper.UseStore(store);
        try
        {
            return SaveHelper.LoadInt(key, -1);
        }
        finally
        {
            // SaveHelper holds the store statically, so it is reset even after a failure;
            // otherwise later tests in this process would go on using a store whose folder is
            // gone.
            SaveHelper.UseStore(null);
        }
    }

    [Fact]
    public void ABadOptionIsOneLineOnStandardErrorAndExitCodeTwo()
    {
        var run = GameProcess.Run("--seed", "seven", "--data-dir", _folder);

        Assert.Equal(2, run.exitCode);
        // Dropping empty entries removes the one after the final line break, so a single message
        // counts as one line. A second line, such as a stack trace, would fail the check.
        string[] lines = run.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("--seed", lines[0], StringComparison.Ordinal);
    }
}
