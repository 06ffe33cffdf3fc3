/*
 * Starts runs through the command-line entry point without a window or a player. One test lets the
 * bot ride for a simulated minute on an empty road and compares speed, drift, distance, score and
 * the JSON report with values worked out from the bike's top speed. The other passes selections
 * that match nothing and checks which ones replace them and that each is logged. Both have to step
 * the host once before the scene and its GameManager can be used.
 */
using System.Text.Json;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Run;

[Collection("GameState")]
public sealed class HeadlessRideTests
{
    [Fact]
    public void A_minute_on_an_empty_road_with_the_bot_on_the_throttle_reaches_top_speed_in_its_lane_and_scores_accordingly()
    {
        using var context = new GameTestContext();
        var runtime = context.Runtime;
        BikeCatalogueSetup.Install(runtime);

        RunLauncher.StartRunFromCommandLine(runtime, "endless", "Highway", "Noon", "OneWay", 0, bot: true);

        // The scene is in place after one frame and starts in the next: switch its traffic off before it spawns any.
        context.Host.Step();
        Lanesplit.Game.World.Traffic.TrafficManager.Instance!.gameObject.SetActive(false);
        float widestDrift = 0f;
        // Running second by second gives 60 samples of the sideways position; the largest distance
        // from the start lane is kept.
        for (int second = 0; second < 60; second++)
        {
            context.Host.RunSeconds(1);
            var x = GameManager.Instance!.motorMover!.GetPosX();
            widestDrift = MathF.Max(widestDrift, MathF.Abs(x - GameManager.StartLaneX));
        }

        var run = GameManager.Instance!;
        var bike = run.motorMover!;
        // GetMaxSpeed is in metres per second, while the speeds checked below are in km/h.
        float topKmh = bike.GetMaxSpeed() * GameStateManager.msToKmhFactor;
        Assert.Equal(SceneNames.gameHighwayDay, runtime.Scenes.activeScene.name);
        Assert.Equal(GameState.Running, GameStateManager.gameState);
        // The small margin above top speed allows for rounding; the 2% below it allows for a bike
        // that closes in on its top speed without quite reaching it.
        Assert.InRange(run.maxSpeedAchieved, topKmh * 0.98f, topKmh * 1.001f);
        Assert.InRange(bike.GetSpeedKmh(), topKmh * 0.98f, topKmh * 1.001f);
        Assert.True(widestDrift < 0.3f, $"drifted {widestDrift} from the lane centre");
        Assert.Equal(0, run.crashCount);

        // At most a minute at top speed; at least the last 40 seconds of it (the count-down and the run-up take less).
        float topUnits = bike.GetMaxSpeed();
        Assert.InRange(run.distanceInMeters, topUnits * 40f, topUnits * 60f);
        float stepAtTop = GameManager.ScorePerStep(GameMode.Endless, topKmh, ScoreBoostState.One, fast: true, opposite: false);
        // With 50 physics steps a second, the score lies between 40 and 60 seconds' worth of steps
        // at top speed.
        Assert.InRange(run.score, stepAtTop * 50f * 40f, stepAtTop * 50f * 60f);

        var report = WriteReport();
        // The mode was given as "endless" in lower case; the report shows the name of the value it
        // was matched to.
        Assert.Equal("Endless", report.GetProperty("gameMode").GetString());
        Assert.Equal("Running", report.GetProperty("gameState").GetString());
        Assert.Equal(run.score, report.GetProperty("score").GetSingle(), 1);
        Assert.Equal(run.distanceInMeters, report.GetProperty("distanceInMeters").GetSingle(), 1);
        Assert.Equal(run.maxSpeedAchieved, report.GetProperty("maxSpeedAchieved").GetSingle(), 1);
        Assert.Equal(0, report.GetProperty("crashes").GetInt32());
        Assert.Equal(0, report.GetProperty("overtakeCount").GetInt32());
        Assert.False(report.GetProperty("resultsShown").GetBoolean());
    }

    [Fact]
    public void A_selection_that_names_nothing_is_logged_and_the_run_starts_with_the_others()
    {
        using var context = new GameTestContext();
        var runtime = context.Runtime;
        BikeCatalogueSetup.Install(runtime);
        var errors = new List<string>();
        // The sink has to be in place before the launch, which logs its complaints at once. The
        // "--" prefix picks out errors about command-line options.
        runtime.Log.AddSink((text, isError) =>
        {
            if (isError && text.StartsWith("--", StringComparison.Ordinal))
            {
                errors.Add(text);
            }
        });

        // "winter" and "NIGHT" match whatever their case. "Sideways" falls back to Endless, "7" to
        // OneWay because a number is not taken for a name, and 999 to the last bike, which makes
        // the three errors expected below.
        RunLauncher.StartRunFromCommandLine(runtime, "Sideways", "winter", "NIGHT", "7", 999);
        context.Host.Step();

        Assert.Equal(SceneNames.gameWinterNight, runtime.Scenes.activeScene.name);
        Assert.Equal(GameMode.Endless, GameStateManager.gameMode);
        Assert.Equal(DifficultyMode.OneWay, GameStateManager.difficultyMode);
        Assert.Equal(MotorManager.Instance!.Count - 1, GameStateManager.selectedMotorIndex);
        Assert.Equal(3, errors.Count);
        Assert.NotNull(GameManager.Instance!.motorMover);
    }

    private static JsonElement WriteReport()
    {
        using var stream = new MemoryStream();
        // The writer is disposed before the stream is read, because it holds text back until it is
        // flushed. RunReport.Write adds only properties, so the object around them is opened and
        // closed here.
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            RunReport.Write(writer);
            writer.WriteEndObject();
        }

        // The clone does not depend on the lifetime of the parsed document.
        return JsonDocument.Parse(stream.ToArray()).RootElement.Clone();
    }
}
