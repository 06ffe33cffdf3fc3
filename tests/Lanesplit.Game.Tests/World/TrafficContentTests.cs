/*
 * Checks the traffic content that ships with the game: the JSON is loaded from the content folder,
 * its models, vehicle pool and lane layouts are checked, and the vehicles built from it are
 * compared with their templates. The error tests work on a temporary copy instead: ContentCopy
 * copies the two traffic files, Break plants one fault in the parsed JSON, and loading that copy
 * must throw. Only the copy is edited, so the shipped files stay as they were for the other tests.
 */
using System.Text.Json.Nodes;
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.World;

/// <summary>The shipped traffic content, the vehicles built from it, and content errors that name their file and field.</summary>
[Collection("GameState")]
public sealed class TrafficContentTests
{
    /// <summary>
    /// Child objects that a built vehicle must have whatever its template says. The middle brake
    /// light is left out because it depends on the template and is checked on its own.
    /// </summary>
    private static readonly string[] NamedChildren =
    [
        TrafficPartNames.Shadow, TrafficPartNames.ShadowHigh, TrafficPartNames.StopLeft, TrafficPartNames.StopRight,
        TrafficPartNames.HeadlightLeft, TrafficPartNames.HeadlightRight, TrafficPartNames.TailLightLeft,
        TrafficPartNames.TailLightRight, TrafficPartNames.SignalLeft, TrafficPartNames.SignalRight, TrafficPartNames.GroundLight,
    ];

    /// <summary>
    /// The search goes upward from the test output folder. When nothing is found it throws with the
    /// starting path, so the failure shows where the search began instead of surfacing later as a
    /// null path.
    /// </summary>
    private static string ContentFolder => ContentPaths.FindAbove(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("No content folder beside Lanesplit.sln above " + AppContext.BaseDirectory);

    [Fact]
    public void The_shipped_models_include_cars_vans_a_bus_and_trucks()
    {
        var content = TrafficContent.Load(ContentFolder);

        // The counts are lower bounds, so adding a model does not break the test. Removing one
        // does as soon as a group falls below its bound.
        Assert.True(content.templates.Count >= 8, $"{content.templates.Count} models");
        bool IsCar(TrafficVehicleTemplate t) => t.style is TrafficBodyStyle.Hatchback or TrafficBodyStyle.Sedan or TrafficBodyStyle.Estate or TrafficBodyStyle.Suv;
        Assert.True(content.templates.Count(IsCar) >= 3);
        Assert.Contains(content.templates, t => t.style == TrafficBodyStyle.Van);
        Assert.Contains(content.templates, t => t.style == TrafficBodyStyle.Bus && t.hornType == HornType.Bus);
        Assert.True(content.templates.Count(t => t.hornType == HornType.Truck) >= 2);
        // A template that no pool entry refers to would never be built from the pool, so a new
        // model needs a pool entry as well.
        Assert.All(content.templates, t => Assert.Contains(content.pool, e => e.template == t.name));
    }

    [Fact]
    public void The_pool_can_reach_the_top_of_the_busiest_target_cycle()
    {
        var content = TrafficContent.Load(ContentFolder);
        int busiest = 0;
        foreach (var s in content.segments)
        {
            // Takes the upper end of the target range for the layout's lane counts. The largest
            // value over all layouts is what the pool is measured against.
            busiest = Math.Max(busiest, TrafficSpawner.TargetCounts(s.lanes.Count, s.oppositeLanes.Count, s.hasOppositeLanes, 0f).max);
        }

        // One more than the top, since a search for a parked vehicle leaves one place unseen.
        Assert.True(content.pool.Count > busiest, $"pool {content.pool.Count}, busiest target {busiest}");
    }

    [Fact]
    public void Every_layout_starts_at_the_bikes_start_lane_with_lanes_side_by_side()
    {
        var content = TrafficContent.Load(ContentFolder);

        foreach (var s in content.segments)
        {
            // The first lane must sit where the bike starts, and the loop below checks that x then
            // rises by exactly one lane width per id, to three decimals.
            Assert.Equal(GameManager.StartLaneX, s.lanes[0], 4);
            for (int i = 1; i < s.lanes.Count; i++)
            {
                Assert.Equal(s.laneWidth, s.lanes[i] - s.lanes[i - 1], 3);
            }

            // Oncoming lanes mirror the lanes of the bike's direction id by id, so a lane at x =
            // 1.5 pairs with one at -1.5. Indexing both lists with i also means a layout may not
            // have more oncoming lanes than lanes in the bike's direction.
            for (int i = 0; i < s.oppositeLanes.Count; i++)
            {
                Assert.Equal(-s.lanes[i], s.oppositeLanes[i], 4);
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_pooled_vehicle_builds_with_its_named_lights_contact_box_and_model_values(bool highQuality)
    {
        using var context = new GameTestContext();
        var rt = context.Runtime;
        var content = TrafficSceneContent.Install(rt);
        var prefabs = TrafficSceneContent.PoolPrefabs(rt, highQuality);
        // Prefabs and pool entries run in the same order, one to one. The loop relies on this when
        // it takes the template for prefab i from pool entry i.
        Assert.Equal(content.pool.Count, prefabs.Count);

        for (int i = 0; i < prefabs.Count; i++)
        {
            var template = content.FindTemplate(content.pool[i].template)!;
            var obj = rt.Instantiate(prefabs[i]);
            Assert.True(obj.CompareTag(TrafficPartNames.VehicleTag));
            foreach (string child in NamedChildren)
            {
                Assert.True(obj.transform.FindDeep(child) != null, $"{template.name} has no '{child}'");
            }

            Assert.Equal(template.hasMiddleBrakeLight, obj.transform.FindDeep(TrafficPartNames.StopMiddle) != null);
            var mover = obj.GetComponent<TrafficMover>()!;
            Assert.Equal((template.hornType, template.halfWidth, template.frontLength), (mover.hornType, mover.halfWidth, mover.frontLength));
            // The mover holds the reciprocal of the radius, so a wheel radius of 0.3 must give
            // about 3.3333.
            Assert.Equal(1f / template.wheelRadius, mover.oneOverWheelRadiusForHighGfx, 4);
            // Two wheels per axle, so a model with two axles has four. Below high quality both
            // lists must be empty, which shows that the extra parts are not registered there.
            Assert.Equal(highQuality ? template.axles.Count * 2 : 0, mover.wheelsForHighGfx.Count);
            Assert.Equal(highQuality ? 4 : 0, mover.lightsForHighGfx.Count);
            var box = obj.GetComponent<Engine.Physics.BoxCollider>()!;
            // The template stores half sizes and the box full ones: a half width of 1 gives a box
            // 2 wide, and a front length of 2.5 gives one 5 long.
            Assert.Equal(template.halfWidth * 2f, box.size.X, 4);
            Assert.Equal(template.frontLength * 2f, box.size.Z, 4);
        }
    }

    [Theory]
    [InlineData(TrafficContentFiles.Vehicles, "missing field", "frontLength")]
    [InlineData(TrafficContentFiles.Vehicles, "unknown key", "$.pool[0].colour")]
    [InlineData(TrafficContentFiles.Vehicles, "broken reference", "$.pool[3].template")]
    [InlineData(TrafficContentFiles.Vehicles, "bad paint", "$.pool[1].paint")]
    [InlineData(TrafficContentFiles.Segments, "missing field", "laneWidth")]
    [InlineData(TrafficContentFiles.Segments, "unknown key", "$.segments[1].speed")]
    [InlineData(TrafficContentFiles.Segments, "broken reference", "City_TwoWay")]
    public void Broken_traffic_content_fails_naming_its_file_and_field(string file, string fault, string named)
    {
        using var folder = new ContentCopy(ContentFolder);
        // The fault must be written to disk before Load runs, because Load reads the files from
        // the folder it is given.
        folder.Edit(file, root => Break(root, file, fault));

        // Assert.Throws accepts exactly this exception type, so a raw JSON or null reference error
        // escaping from the loader fails the test.
        var error = Assert.Throws<ContentException>(() => TrafficContent.Load(folder.Path));

        Assert.Equal(file, error.fileName);
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Plants one fault for a pair of file and fault name. The indices used here must agree with
    /// the paths in the InlineData rows: pool[3] here is "$.pool[3].template" there. A fault name
    /// without a case of its own falls to the default branch, so a new row needs a new case.
    /// </summary>
    private static void Break(JsonNode root, string file, string fault)
    {
        if (file == TrafficContentFiles.Vehicles)
        {
            switch (fault)
            {
                case "missing field":
                    root["templates"]![0]!.AsObject().Remove("frontLength");
                    break;
                case "unknown key":
                    root["pool"]![0]!["colour"] = "#FFFFFF";
                    break;
                case "broken reference":
                    root["pool"]![3]!["template"] = "NoSuchModel";
                    break;
                default:
                    root["pool"]![1]!["paint"] = "red";
                    break;
            }

            return;
        }

        var segments = root["segments"]!.AsArray();
        switch (fault)
        {
            case "missing field":
                segments[0]!.AsObject().Remove("laneWidth");
                break;
            case "unknown key":
                segments[1]!["speed"] = 3;
                break;
            default:
                // The run set-up asks for this layout by name.
                for (int i = segments.Count - 1; i >= 0; i--)
                {
                    if ((string?)segments[i]!["segmentName"] == "City_TwoWay")
                    {
                        segments.RemoveAt(i);
                    }
                }

                break;
        }
    }

    /// <summary>A temporary copy of the traffic content that a test may break.</summary>
    private sealed class ContentCopy : IDisposable
    {
        /// <summary>
        /// The subfolder is created first because File.Copy does not create missing directories.
        /// The Guid keeps copies made by different test cases apart.
        /// </summary>
        public ContentCopy(string source)
        {
            // System.IO.Path is written out in full because the property Path of this class hides
            // the short name.
            Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lanesplit-traffic-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(System.IO.Path.Combine(Path, "traffic"));
            foreach (string file in new[] { TrafficContentFiles.Segments, TrafficContentFiles.Vehicles })
            {
                File.Copy(System.IO.Path.Combine(source, file), System.IO.Path.Combine(Path, file));
            }
        }

        public string Path { get; }

        /// <summary>
        /// Parses the file, lets the caller change the tree in place and writes it back, so the
        /// result is still well-formed JSON and the loader fails on the content, not on the syntax.
        /// </summary>
        public void Edit(string file, Action<JsonNode> edit)
        {
            string full = System.IO.Path.Combine(Path, file);
            var root = JsonNode.Parse(File.ReadAllText(full))!;
            edit(root);
            File.WriteAllText(full, root.ToJsonString());
        }

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
