/*
 * Checks the shipped weather file and the loader's refusal of broken ones. The first tests load
 * the file and look up each location's choices by weather name, asking what can fall there and how
 * often it is drawn. The last test damages a copy in memory and expects an error that names the
 * file and the field. The tests rely on the shipped file's order of locations and times where they
 * index into it.
 */
using System.Text;
using System.Text.Json.Nodes;
using Lanesplit.Engine.Randomness;
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.Tests.World.Weather;

/// <summary>
/// Being in no shared collection, these tests may run beside others, so they must not write to the
/// game's static state.
/// </summary>
public sealed class WeatherContentTests
{
    private static string Folder => ContentPaths.FindAbove(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("No content folder beside Lanesplit.sln above " + AppContext.BaseDirectory);

    /// <summary>
    /// Each read loads the file again, so a test keeps the result in a local.
    /// </summary>
    private static WeatherContent Shipped => WeatherContent.Load(Folder);

    public static TheoryData<Location> Locations => [Location.Highway, Location.Desert, Location.City, Location.Winter];

    [Theory]
    [MemberData(nameof(Locations))]
    public void Every_location_can_have_clear_skies(Location location)
    {
        var content = Shipped;

        // The pattern also rejects null, so a choice naming an unknown weather does not count as a
        // clear sky.
        Assert.Contains(content.ChoicesFor(location)!, c => content.Find(c.weather) is { rain: false, snow: false, thunder: false });
    }

    [Theory]
    [InlineData(Location.Highway, false)]
    [InlineData(Location.Desert, false)]
    [InlineData(Location.City, false)]
    [InlineData(Location.Winter, true)]
    public void Snow_falls_in_winter_only(Location location, bool snows)
    {
        var content = Shipped;

        Assert.Equal(snows, content.ChoicesFor(location)!.Exists(c => content.Find(c.weather)!.snow));
    }

    [Fact]
    public void Thunderstorms_come_with_rain_somewhere()
    {
        var content = Shipped;

        Assert.Contains(content.file.weathers, w => w.thunder && w.rain);
        Assert.Contains(content.file.locations, l => l.choices.Exists(c => content.Find(c.weather)!.thunder));
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void A_location_draws_only_its_own_weathers_as_often_as_their_weights_say(Location location)
    {
        var content = Shipped;
        var choices = content.ChoicesFor(location)!;
        int total = 0;
        foreach (var c in choices)
        {
            total += c.weight;
        }

        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        // The fixed seed repeats the same draws on each run, so the tolerance below cannot pass
        // one time and fail the next.
        var random = new RandomStream(11);
        const int draws = 6000;
        for (int i = 0; i < draws; i++)
        {
            string name = content.Pick(location, random).name;
            Assert.Contains(choices, c => c.weather == name);
            counts[name] = counts.GetValueOrDefault(name) + 1;
        }

        foreach (var c in choices)
        {
            // A weight of 1 in a total of 4 expects a share of 0.25, so 0.22 to 0.28 passes, or
            // 1320 to 1680 of the 6000 draws. A weather never drawn counts as 0.
            Assert.InRange(counts.GetValueOrDefault(c.weather) / (double)draws, (c.weight / (double)total) - 0.03, (c.weight / (double)total) + 0.03);
        }
    }

    [Theory]
    [InlineData("unknown weather", "$.locations[0].choices[0].weather")]
    [InlineData("zero weight", "$.locations[1].choices[0].weight")]
    [InlineData("location missing", "$.locations")]
    [InlineData("night missing", "$.timesOfDay")]
    [InlineData("unknown key", "sleet")]
    [InlineData("no overcast", "overcast")]
    [InlineData("fog ends before it starts", "$.timesOfDay[0].fogEnd")]
    public void A_broken_weather_file_is_refused_naming_file_and_field(string breakage, string named)
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, WeatherContent.FileName)))!.AsObject();
        var locations = root["locations"]!.AsArray();
        var times = root["timesOfDay"]!.AsArray();
        // Each case breaks one thing in an otherwise valid file. The labels must match the inline
        // data: an unmatched one would leave the file whole, and the expected exception would not
        // come.
        switch (breakage)
        {
            case "unknown weather":
                locations[0]!["choices"]![0]!["weather"] = "Drizzle";
                break;
            case "zero weight":
                locations[1]!["choices"]![0]!["weight"] = 0;
                break;
            case "location missing":
                // Needs at least four locations in the file, and leaves the earlier ones at their
                // indexes.
                locations.RemoveAt(3);
                break;
            case "night missing":
                times.RemoveAt(2);
                break;
            case "unknown key":
                root["weathers"]![0]!["sleet"] = true;
                break;
            case "no overcast":
                root["weathers"]![1]!.AsObject().Remove("overcast");
                break;
            case "fog ends before it starts":
                // Counts on the first time of day having a fogStart beyond 10.
                times[0]!["fogEnd"] = 10;
                break;
        }

        // The name passed in differs from the real file's, which shows that the error reports the
        // name it was given.
        var error = Assert.Throws<ContentException>(() => WeatherContent.Parse("weather-broken.json", Encoding.UTF8.GetBytes(root.ToJsonString())));

        Assert.Equal("weather-broken.json", error.fileName);
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }
}
