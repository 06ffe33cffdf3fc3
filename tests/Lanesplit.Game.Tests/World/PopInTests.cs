/*
 * Rides a seeded, bot-driven endless run frame by frame and compares each renderer with its own
 * state in the previous frame. A change that Appeared counts as an arrival is measured from the
 * eye to the object's bounds, and it is noted as a failure when it lies ahead and nearer than the
 * fog's end. The run reads and writes static game state, so the class sits in the "GameState"
 * collection, whose tests xUnit does not run in parallel with each other.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.World;

/// <summary>
/// Nothing pops into view inside the fog: over a seeded ride, every object that comes into the world (switched on,
/// moved ahead from behind, or given a new mesh) while the eye rides steadily first shows beyond the fog's end,
/// where the fog still hides it whole.
/// </summary>
[Collection("GameState")]
public sealed class PopInTests
{
    /// <summary>Further than this in one frame is not riding: the object was put somewhere new.</summary>
    private const float Teleport = 20f;

    [Theory]
    [InlineData(Location.Highway, "Noon", DifficultyMode.TwoWay)]
    [InlineData(Location.Desert, "Evening", DifficultyMode.OneWay)]
    [InlineData(Location.City, "Night", DifficultyMode.TwoWay)]
    [InlineData(Location.Winter, "Noon", DifficultyMode.TwoWay)]
    public void Nothing_comes_into_view_inside_the_fog_line_on_a_seeded_ride(Location location, string time, DifficultyMode traffic)
    {
        using var context = new GameTestContext();
        var runtime = context.Runtime;
        // A fixed seed, set before the run starts, lets a failing frame be found again.
        runtime.Random.Reseed(7);
        BikeCatalogueSetup.Install(runtime);
        RunLauncher.StartRunFromCommandLine(runtime, "Endless", location.ToString(), time, traffic.ToString(), 0, bot: true);
        // These frames pass before the first snapshot, so what the launch switches on is not taken
        // for an arrival.
        context.Host.RunFrames(30);

        var seen = new Dictionary<MeshRenderer, Seen>();
        var popped = new List<string>();
        Vector3 lastEye = default;
        bool steady = false;
        int appeared = 0;
        for (int f = 0; f < 90 * 90; f++)
        {
            context.Host.Step();
            var camera = runtime.Render.mainCamera!;
            var eye = camera.transform.position;
            var bike = GameManager.Instance!.motorMover!;
            // A jump of the eye of 5 units or more is a cut, not riding; everything may change at
            // once there.
            bool riding = GameStateManager.gameState == GameState.Running && !bike.isCrashed && Vector3.Distance(eye, lastEye) < 5f;
            float fogEnd = runtime.Render.fogEndDistance;
            var forward = camera.transform.forward;
            var renderers = runtime.Render.Renderers;
            for (int i = 0; i < renderers.Count; i++)
            {
                var r = renderers[i];
                var anchor = r.transform.parent ?? r.transform;
                var now = new Seen(r.isActiveAndEnabled, anchor.gameObject.activeInHierarchy, anchor.position, r.mesh);
                // A renderer met for the first time is only recorded. Both this frame and the last
                // must be riding frames, since the comparison spans the two.
                if (seen.TryGetValue(r, out var before) && riding && steady && now.drawn && Appeared(before, now))
                {
                    appeared++;
                    var b = r.bounds;
                    var centre = b.center;
                    var half = b.size * 0.5f;
                    // Distance from the eye to the box: on each axis the part outside the box,
                    // zero within it. An eye 100 units from the centre along z, with a half depth
                    // of 10, gives 90.
                    float nearest = Vector3.Max(Vector3.Abs(eye - centre) - half, Vector3.Zero).Length();
                    // The box's half diagonal is allowed for, so an object still counts as ahead
                    // while part of it may reach past the eye.
                    bool ahead = Vector3.Dot(centre - eye, forward) > -half.Length();
                    if (ahead && nearest < fogEnd)
                    {
                        popped.Add($"frame {f}: {Path(r.transform)} at {nearest:F0} m (fog ends at {fogEnd:F0} m)");
                    }
                }

                seen[r] = now;
            }

            steady = riding;
            lastEye = eye;
        }

        // Without arrivals the fog check below would pass with nothing tested.
        Assert.True(appeared > 10, $"only {appeared} objects came into the world: the ride did not stream the road or the traffic");
        Assert.True(popped.Count == 0, $"{popped.Count} of {appeared} objects popped in inside the fog:\n" + string.Join("\n", popped.Take(12)));
    }

    /// <summary>
    /// Switching on counts only if the anchor was off too; a renderer enabled under an active
    /// anchor is not an arrival.
    /// </summary>
    private static bool Appeared(Seen before, Seen now)
        => (!before.drawn && !before.anchorActive)
        || Vector3.Distance(before.anchorAt, now.anchorAt) > Teleport
        || !ReferenceEquals(before.mesh, now.mesh);

    private static string Path(Transform t) => t.parent == null ? t.gameObject.name : Path(t.parent) + "/" + t.gameObject.name;

    private readonly record struct Seen(bool drawn, bool anchorActive, Vector3 anchorAt, Mesh? mesh);
}
