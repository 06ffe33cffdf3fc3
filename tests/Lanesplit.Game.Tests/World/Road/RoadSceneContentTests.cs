/*
 * Builds each location's shipped road in a headless runtime and checks what the dresser and the
 * terrain do with it. Scene points a fresh context at the content folder, RoadSceneContent.Build
 * creates the parts, and a host step must follow before slots, active pieces or meshes are read.
 * Tests that need a rider add a tagged kinematic bike and move it by hand. Flags such as the
 * crossroad one and the difficulty mode are static, so the class shares the "GameState"
 * collection.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.World.Road;

namespace Lanesplit.Game.Tests.World.Road;

/// <summary>The shipped road of each location, built into a headless scene and ridden through.</summary>
[Collection("GameState")]
public sealed class RoadSceneContentTests
{
    public static TheoryData<Location> Locations => [Location.Highway, Location.Desert, Location.City, Location.Winter];

    /// <summary>
    /// The content path is set before the context is handed out, ahead of any Build. The caller
    /// owns the context and disposes it.
    /// </summary>
    private static GameTestContext Scene()
    {
        var context = new GameTestContext();
        context.Runtime.App.contentPath = ContentPaths.FindAbove(AppContext.BaseDirectory) ?? string.Empty;
        return context;
    }

    /// <summary>The bike as the road sees it: tagged, with a contact box on a kinematic body.</summary>
    private static GameObject Bike(Runtime rt)
    {
        var bike = rt.CreateGameObject("Bike");
        // The road finds the bike by this tag, so a body without it would not stream the terrain
        // or set the tunnel and crossroad flags.
        bike.tag = TerrainManager.MotorTag;
        var box = bike.AddComponent<BoxCollider>();
        box.size = new Vector3(0.9f, 1.4f, 2f);
        box.center = new Vector3(0f, 0.7f, 0f);
        bike.AddComponent<Rigidbody>().isKinematic = true;
        bike.transform.position = new Vector3(GameManager.StartLaneX, 0f, 0f);
        return bike;
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void The_first_frame_stands_four_dressed_pieces_and_keeps_the_rest_off(Location location)
    {
        using var context = Scene();
        Bike(context.Runtime);
        var parts = RoadSceneContent.Build(context.Runtime, location, TimeOfDay.Noon);
        context.Host.Step();

        var terrain = parts.terrain;
        int active = 0, pieces = 0;
        var seen = new HashSet<GameObject>();
        foreach (var slot in parts.dresser.slots)
        {
            pieces++;
            // Add returns false for a piece already met, so one object shared by two slots fails
            // here.
            Assert.True(seen.Add(slot.piece), slot.piece.name + " is in two slots");
            Assert.NotNull(slot.surface.mesh);
            // The "bore" design is the one allowed to have no props.
            Assert.True(slot.props.mesh!.triangleCount > 0 || slot.design.name == "bore", slot.piece.name + " has no props");
            active += slot.piece.activeSelf ? 1 : 0;
        }

        // Only the pieces placed on the road are on; the rest of the pool waits switched off.
        Assert.Equal(4, active);
        Assert.True(pieces > 20);
        Assert.False(terrain.tunnelObject!.activeSelf);
        Assert.False(terrain.reverbZone!.activeSelf);
        Assert.NotNull(parts.weather.activeWeather);
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void Riding_six_kilometres_streams_the_whole_way_and_passes_through_the_tunnel(Location location)
    {
        using var context = Scene();
        var rt = context.Runtime;
        var bike = Bike(rt);
        var parts = RoadSceneContent.Build(rt, location, TimeOfDay.Night);
        // One step at the start position lets the road place its first pieces before the ride.
        context.Host.Step(0.02);

        bool wasInTunnel = false, wasInCrossroad = false, sawReverb = false;
        // Moves 2 units per step of 0.02 seconds, which is 100 units a second, over 3000 steps.
        for (float z = 0f; z < 6000f; z += 2f)
        {
            bike.transform.position = new Vector3(GameManager.StartLaneX, 0f, z);
            context.Host.Step(0.02);
            var placed = parts.terrain.activeTerrains;
            Assert.Equal(4, placed.Count);
            float under = placed[0].transform.position.Z;
            // The first placed piece must be the one under the bike: pieces are 90 units long, so
            // the bike may be at most 45 from its middle.
            Assert.InRange(z, under - 45f, under + 45f);
            wasInTunnel |= parts.terrain.isMotorInTunnel;
            // The zone being on is not enough; the audio must report reverb in the same step. The
            // flags gather with "or" because the bike may have left the tunnel by the end of the
            // ride.
            sawReverb |= parts.terrain.reverbZone!.activeSelf && rt.Audio.ReverbAmount > 0f;
            wasInCrossroad |= GameStateManager.isInCrossroad;
        }

        Assert.True(wasInTunnel);
        Assert.True(sawReverb);
        // Checked both ways: the city ride must meet a crossroad and the others must not.
        Assert.Equal(location == Location.City, wasInCrossroad);
    }

    [Fact]
    public void Piece_meshes_are_built_once_per_runtime_and_shared()
    {
        using var context = Scene();
        var first = RoadSceneContent.Build(context.Runtime, Location.Highway, TimeOfDay.Noon);
        // A different time of day on the same runtime: the props must still be the very same mesh
        // objects.
        var second = RoadSceneContent.Build(context.Runtime, Location.Highway, TimeOfDay.Night);
        context.Host.Step();

        var meshesByDesign = new Dictionary<string, Mesh>(StringComparer.Ordinal);
        foreach (var slot in first.dresser.slots)
        {
            // The first slot of a design sets the mesh; later slots of that design must hold the
            // same instance, not an equal copy.
            meshesByDesign.TryAdd(slot.design.name, slot.props.mesh!);
            Assert.Same(meshesByDesign[slot.design.name], slot.props.mesh);
        }

        foreach (var slot in second.dresser.slots)
        {
            Assert.Same(meshesByDesign[slot.design.name], slot.props.mesh);
        }
    }

    [Theory]
    [InlineData(Location.Highway)]
    [InlineData(Location.City)]
    public void A_two_way_road_is_dressed_wider_than_a_one_way_road(Location location)
    {
        // Each call uses its own context, and the traffic mode is set before the build, so the two
        // widths do not affect each other.
        float Width(DifficultyMode traffic)
        {
            using var context = Scene();
            GameStateManager.difficultyMode = traffic;
            var parts = RoadSceneContent.Build(context.Runtime, location, TimeOfDay.Noon);
            context.Host.Step();
            return parts.dresser.crossSection!.width;
        }

        // The factor leaves room for the parts of the width that do not double with the lanes.
        Assert.True(Width(DifficultyMode.TwoWay) > Width(DifficultyMode.OneWay) * 1.8f);
    }

    [Fact]
    public void Every_city_crossroad_piece_carries_a_detector()
    {
        using var context = Scene();
        var parts = RoadSceneContent.Build(context.Runtime, Location.City, TimeOfDay.Evening);
        context.Host.Step();

        int crossroads = 0;
        foreach (var slot in parts.dresser.slots)
        {
            // Inactive objects are included because most pieces are switched off after the first
            // step.
            bool has = slot.piece.GetComponentInChildren<CrossroadDetector>(includeInactive: true) != null;
            // Compared with the design, so a detector on an ordinary piece fails just as a missing
            // one does.
            Assert.Equal(slot.design.crossroad, has);
            crossroads += has ? 1 : 0;
        }

        Assert.True(crossroads >= 4);
    }

    [Theory]
    [InlineData(Location.City, TimeOfDay.Night, true)]
    [InlineData(Location.City, TimeOfDay.Noon, false)]
    [InlineData(Location.Highway, TimeOfDay.Evening, true)]
    [InlineData(Location.Desert, TimeOfDay.Night, false)]
    public void Street_lamps_carry_a_halo_at_each_head_that_glows_once_the_lamps_are_on(Location location, TimeOfDay time, bool halos)
    {
        using var context = Scene();
        var parts = RoadSceneContent.Build(context.Runtime, location, time);
        context.Host.Step();

        int points = 0, lamps = 0;
        bool lit = false;
        foreach (var slot in parts.dresser.slots)
        {
            lamps += slot.design.streetLights;
            var set = slot.lampHalos!;
            points += set.points.Length;
            // Pieces out on the road show them; the rest do once they are placed.
            lit |= set.enabled && set.points.Length > 0 && MathF.Max(set.color.r, MathF.Max(set.color.g, set.color.b)) > 0f;
            var glow = slot.glow.mesh!;
            foreach (var p in set.points)
            {
                // Each halo hangs just under a lamp head of the piece's glow mesh.
                Assert.True(IsUnderAHead(glow, p), $"{slot.piece.name}: a halo at {p} has no lamp head above it");
            }
        }

        // The desert has no street lamps, so nothing to glow there at any hour.
        Assert.Equal(lamps > 0, points > 0);
        Assert.Equal(halos, lit);
    }

    /// <summary>
    /// A head vertex must lie within 0.4 in x and 0.2 in z, and above the point by less than 0.35.
    /// A halo at height 6 thus needs a vertex between 6 and 6.35. Level with the point does not
    /// count.
    /// </summary>
    private static bool IsUnderAHead(Mesh glow, Vector3 point)
    {
        foreach (var v in glow.vertices)
        {
            if (MathF.Abs(v.X - point.X) < 0.4f && MathF.Abs(v.Z - point.Z) < 0.2f && v.Y > point.Y && v.Y - point.Y < 0.35f)
            {
                return true;
            }
        }

        return false;
    }
}
