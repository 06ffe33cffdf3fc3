/*
 * Damages one file in a private copy of the content folder and checks that GameBoot.Configure, or
 * the first frames after it, fail with an error naming that file. The constructor makes the copy,
 * Break does the damage, and the context's contentPath points the game at the copy before
 * Configure runs. Two further tests leave the catalogue whole: one passes launch options the game
 * cannot meet, the other puts a pipe where the remote configuration should be. Dispose removes the
 * copy.
 */
using Lanesplit.Game.Content;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Faults;

/// <summary>
/// A content folder with one file missing or malformed stops start-up with an error that names that file, before
/// anything half-built can run; the rest of the folder is a copy of the shipped content.
/// </summary>
[Collection("GameState")]
public sealed class BrokenContentBootTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each case, so every case gets its own folder and damage
    /// never carries over to the next.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "lanesplit-content-" + Guid.NewGuid().ToString("N"));

    public BrokenContentBootTests()
    {
        // Looks upwards from the folder the tests run in; finding no content there stops the test
        // at once.
        string shipped = ContentPaths.FindAbove(AppContext.BaseDirectory) ?? throw new InvalidOperationException("no content folder above the tests");
        CopyFolder(shipped, _content);
    }

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Theory]
    [InlineData("bikes.json", "missing")]
    [InlineData("bikes.json", "not json")]
    [InlineData("bikes.json", "truncated")]
    [InlineData("bikes.json", "wrong shape")]
    [InlineData("bike-templates.json", "not json")]
    [InlineData("bike-templates.json", "missing")]
    public void A_broken_catalogue_file_stops_the_boot_naming_the_file(string file, string damage)
    {
        Break(file, damage);
        using var context = new GameTestContext();
        context.Runtime.App.contentPath = _content;

        var error = Assert.Throws<ContentException>(() => GameBoot.Configure(context.Runtime, new GameBootOptions()));

        Assert.Equal(file, error.fileName);
        Assert.Contains(file, error.Message);
    }

    [Theory]
    [InlineData("traffic/vehicles.json", "not json")]
    [InlineData("traffic/segments.json", "truncated")]
    [InlineData("roads/highway.json", "not json")]
    [InlineData("weather.json", "wrong shape")]
    [InlineData("police/police.json", "missing")]
    public void A_broken_run_file_stops_a_straight_to_the_road_boot_naming_the_file(string file, string damage)
    {
        Break(file, damage);
        using var context = new GameTestContext();
        context.Runtime.App.contentPath = _content;
        var options = new GameBootOptions { RunMode = "Endless", Location = "Highway", TimeOfDay = "Night", Traffic = "TwoWay", Bot = true };

        // The frames are inside the lambda because the failure may come either from Configure or
        // once the run is loading. ThrowsAny accepts any exception type for the same reason.
        var error = Assert.ThrowsAny<Exception>(() =>
        {
            GameBoot.Configure(context.Runtime, options);
            context.Host.RunFrames(3);
        });

        // Only the bare file name is required here, while the normal start below must report the
        // path relative to the content folder.
        Assert.Contains(Path.GetFileName(file), error.Message);
    }

    /// <summary>
    /// The options name no location, yet damage to any of the four roads must stop the boot, so
    /// Configure has to check them all. No frame is run.
    /// </summary>
    [Theory]
    [InlineData("traffic/vehicles.json", "not json")]
    [InlineData("traffic/segments.json", "missing")]
    [InlineData("roads/highway.json", "truncated")]
    [InlineData("roads/city.json", "not json")]
    [InlineData("roads/desert.json", "missing")]
    [InlineData("roads/winter.json", "truncated")]
    [InlineData("weather.json", "wrong shape")]
    [InlineData("police/police.json", "not json")]
    public void A_broken_run_file_stops_the_normal_start_naming_the_file_before_any_run(string file, string damage)
    {
        Break(file, damage);
        using var context = new GameTestContext();
        context.Runtime.App.contentPath = _content;

        var error = Assert.Throws<ContentException>(() => GameBoot.Configure(context.Runtime, new GameBootOptions()));

        Assert.Equal(file, error.fileName);
    }

    /// <summary>
    /// Each row sets just one bad value and leaves the others null, so the error can only be about
    /// that one.
    /// </summary>
    [Theory]
    [InlineData("bogus", null, null)]
    [InlineData(null, 999, null)]
    [InlineData(null, -1, null)]
    [InlineData(null, null, "Bogus")]
    public void A_scene_bike_or_weather_the_game_lacks_is_refused_before_the_save_is_loaded(string? scene, int? bike, string? weather)
    {
        using var context = new GameTestContext();
        context.Runtime.App.contentPath = _content;
        var options = scene != null ? new GameBootOptions { Scene = scene } : new GameBootOptions { RunMode = "Endless", Bike = bike, Weather = weather };

        var error = Assert.Throws<LaunchOptionException>(() => GameBoot.Configure(context.Runtime, options));

        // Picks whichever value the row set, in the order scene, weather, bike. The number is
        // formatted without regard to the machine's culture.
        Assert.Contains(scene ?? weather ?? bike!.Value.ToString(System.Globalization.CultureInfo.InvariantCulture), error.Message, StringComparison.Ordinal);
        // No MainManager in the runtime shows that the boot stopped before that part of the start.
        Assert.Null(context.Runtime.FindObjectOfType<Lanesplit.Game.Launch.Flow.MainManager>());
    }

    [Fact]
    public async Task A_pipe_in_place_of_the_remote_configuration_is_ignored_with_a_reason_instead_of_stalling()
    {
        string path = Path.Combine(_content, "remote-config.json");
        // mkfifo refuses a path that already exists, so the copied file has to go first.
        File.Delete(path);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
        {
            await mkfifo.WaitForExitAsync();
        }

        // Opening a pipe for reading blocks until something opens it for writing, and nothing here
        // does. Running Load on another thread with a ten-second limit turns such a stall into a
        // failed test instead of a hung one.
        await Task.Run(() => Lanesplit.Game.Services.RemoteConfig.Load(path)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Contains("not a regular file", Lanesplit.Game.Services.RemoteConfig.LoadProblem, StringComparison.Ordinal);
    }

    private void Break(string file, string damage)
    {
        string path = Path.Combine(_content, file);
        switch (damage)
        {
            case "missing":
                File.Delete(path);
                break;
            case "not json":
                File.WriteAllText(path, "this is not json {");
                break;
            case "truncated":
                byte[] bytes = File.ReadAllBytes(path);
                // Keeps the first half of the bytes, so the JSON begins properly but its outermost
                // bracket is never closed.
                File.WriteAllBytes(path, bytes.AsSpan(0, bytes.Length / 2).ToArray());
                break;
            case "wrong shape":
                // This parses as valid JSON, so the loader has to reject it for its content and
                // not for its syntax.
                File.WriteAllText(path, "[1, 2, 3]");
                break;
            default:
                // A misspelt damage name in a test row fails here instead of testing an undamaged
                // file.
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        // The target must exist before File.Copy can write into it, and each subfolder gets the
        // same treatment through the recursive call.
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (string dir in Directory.GetDirectories(from))
        {
            CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
        }
    }
}
