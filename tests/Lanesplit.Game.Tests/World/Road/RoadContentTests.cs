/*
 * Loads the real content folder through the road and weather loaders, then checks that damaged
 * input is refused with a useful message. The good cases read files straight from disk. The bad
 * ones parse the highway file into a JSON tree, let Break change it in memory, and hand the bytes
 * to RoadContent.Parse under an invented file name. The remaining tests hold the shipped scenes to
 * rules about their groups, trains and crossroads.
 */
using System.Text;
using System.Text.Json.Nodes;
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Road;
using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.Tests.World.Road;

/// <summary>Every road and weather file loads through its loader; broken files are refused with the file and the field named.</summary>
public sealed class RoadContentTests
{
    private const string BrokenRoad = "roads/broken.json";

    /// <summary>
    /// Looked up from the folder the tests run in, so it does not depend on the working directory.
    /// A missing folder throws here instead of giving confusing load errors later.
    /// </summary>
    private static string Folder => ContentPaths.FindAbove(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("No content folder beside Lanesplit.sln above " + AppContext.BaseDirectory);

    /// <summary>
    /// Lists the road folder when the test data is gathered, so a new JSON file there is tested
    /// without a change here. Names are relative to the content folder, with a forward slash, as
    /// LoadFile is given them.
    /// </summary>
    public static TheoryData<string> RoadAndWeatherFiles
    {
        get
        {
            var data = new TheoryData<string> { WeatherContent.FileName };
            foreach (string path in Directory.EnumerateFiles(Path.Combine(Folder, RoadContent.FolderName), "*.json"))
            {
                data.Add(RoadContent.FolderName + "/" + Path.GetFileName(path));
            }

            return data;
        }
    }

    public static TheoryData<Location> Locations => [Location.Highway, Location.Desert, Location.City, Location.Winter];

    [Theory]
    [MemberData(nameof(RoadAndWeatherFiles))]
    public void Every_road_and_weather_file_loads(string file)
    {
        // The exception is caught so that the assert can name the file along with the loader's
        // message.
        var error = Record.Exception(() =>
        {
            if (file == WeatherContent.FileName)
            {
                WeatherContent.Load(Folder);
            }
            else
            {
                RoadContent.LoadFile(Folder, file);
            }
        });

        Assert.True(error == null, $"{file}: {error?.Message}");
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void Each_location_has_its_own_road_file(Location location)
    {
        // Compares the location stored in the file, so a copied file that kept its old location
        // fails.
        Assert.Equal(location, RoadContent.Load(Folder, location).location);
    }

    /// <summary>
    /// The first text picks a case in Break; the second must occur in the error message. Indices in
    /// the paths count from zero and match the element Break changes.
    /// </summary>
    [Theory]
    [InlineData("no roadLength", "roadLength")]
    [InlineData("no hasTunnel", "hasTunnel")]
    [InlineData("unknown key", "colour")]
    [InlineData("unknown quality", "requiredGfxQuality")]
    [InlineData("unknown starting piece", "$.groups[0].startingRoadPart")]
    [InlineData("unknown inner piece", "$.groups[1].innerRoadParts[2]")]
    [InlineData("train without railway", "$.groups[2].hasTrain")]
    [InlineData("train group without a train", "$.groups[2].hasTrain")]
    [InlineData("loop over too few pieces", "$.groups[3].loopCount")]
    [InlineData("no group can open the road", "$.groups")]
    [InlineData("tunnel longer than its group", "$.groups[1].hasTunnel")]
    [InlineData("bad colour", "$.palette.asphalt")]
    public void A_broken_road_file_is_refused_naming_file_and_field(string breakage, string named)
    {
        // Starting from a valid file leaves the breakage as the one reason for a refusal. The tree
        // is parsed afresh for each case, so no damage carries over.
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, RoadContent.FileName(Location.Highway))))!.AsObject();
        Break(root, breakage);

        var error = Assert.Throws<ContentException>(() => RoadContent.Parse(BrokenRoad, Encoding.UTF8.GetBytes(root.ToJsonString())));

        Assert.Equal(BrokenRoad, error.fileName);
        Assert.Contains(BrokenRoad, error.Message, StringComparison.Ordinal);
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void Every_location_has_an_opening_group_a_tunnel_group_and_a_high_quality_group(Location location)
    {
        var scene = RoadContent.Load(Folder, location);

        Assert.True(scene.groups.Count >= 3);
        // One group must meet all three conditions at once: no tunnel, five or more inner pieces,
        // and availability at low quality.
        Assert.Contains(scene.groups, g => !g.hasTunnel && g.innerRoadParts.Count >= 5 && g.requiredGfxQuality == GraphicsQuality.Low);
        Assert.Contains(scene.groups, g => g.hasTunnel);
        Assert.Contains(scene.groups, g => g.requiredGfxQuality == GraphicsQuality.High);
        // Holds both ways: a train needs a group that runs it, and such a group needs a train.
        Assert.Equal(scene.train != null, scene.groups.Exists(g => g.hasTrain));
    }

    [Theory]
    [InlineData(Location.Highway, false)]
    [InlineData(Location.Desert, false)]
    [InlineData(Location.City, true)]
    [InlineData(Location.Winter, false)]
    public void Crossroads_are_a_city_thing(Location location, bool hasCrossroads)
    {
        var scene = RoadContent.Load(Folder, location);
        var crossroads = scene.pieces.FindAll(p => p.crossroad).ConvertAll(p => p.name);

        // A crossroad piece counts only when some group places it at its start, its end or inside;
        // one that is merely defined does not.
        bool used = scene.groups.Exists(g => crossroads.Contains(g.startingRoadPart) || crossroads.Contains(g.endingRoadPart) || g.innerRoadParts.Exists(crossroads.Contains));
        Assert.Equal(hasCrossroads, used);
    }

    /// <summary>
    /// Edits by position, so it leans on the highway file's layout: at least four groups, three or
    /// more inner pieces in the second, and a train in the third. Reordering those groups can make
    /// a case fail for the wrong reason.
    /// </summary>
    private static void Break(JsonObject root, string breakage)
    {
        var groups = root["groups"]!.AsArray();
        switch (breakage)
        {
            case "no roadLength":
                root.Remove("roadLength");
                break;
            case "no hasTunnel":
                groups[0]!.AsObject().Remove("hasTunnel");
                break;
            case "unknown key":
                root["pieces"]![0]!.AsObject()["colour"] = "#FF0000";
                break;
            case "unknown quality":
                groups[0]!["requiredGfxQuality"] = "Ultra";
                break;
            case "unknown starting piece":
                groups[0]!["startingRoadPart"] = "nowhere";
                break;
            case "unknown inner piece":
                groups[1]!["innerRoadParts"]![2] = "nowhere";
                break;
            case "train without railway":
                // The group keeps its hasTrain setting while one inner piece is swapped, which is
                // why the error names hasTrain and not the piece.
                groups[2]!["innerRoadParts"]![0] = "open";
                break;
            case "train group without a train":
                root.Remove("train");
                break;
            case "loop over too few pieces":
                // The list shrinks to three pieces while loopCount stays as it was, so the error
                // falls on loopCount.
                groups[3]!["innerRoadParts"] = new JsonArray("forest", "open", "forest");
                break;
            case "no group can open the road":
                foreach (var g in groups)
                {
                    // With each group asking for high quality, none is left that could open the
                    // road at low quality. The error names the whole list because no single group
                    // is at fault.
                    g!["requiredGfxQuality"] = "High";
                }

                break;
            case "tunnel longer than its group":
                // A half length of 900 makes a tunnel 1800 units long, more than the second
                // group's pieces cover.
                root["tunnel"]!["halfLength"] = 900;
                root["tunnel"]!["distanceToStartingRoad"] = 1000;
                break;
            case "bad colour":
                root["palette"]!["asphalt"] = "grey";
                break;
            default:
                // Thrown outside the Assert.Throws call, so a mistyped case name fails its test.
                throw new ArgumentException("No such breakage: " + breakage);
        }
    }
}
