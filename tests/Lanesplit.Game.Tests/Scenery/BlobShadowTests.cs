/*
 * Steps a test game and reads back what BlobShadows built from its BlobShadowCaster components:
 * the number drawn, the mesh, the darkness and the rim width. Casters and sun are set up first,
 * because the batch is brought up to date by Host.Step and the results are read after it. The
 * tests share one xUnit collection, so they do not run in parallel with each other while using
 * static instances such as BlobShadows.Instance. The last test launches a real run instead of
 * placing casters by hand.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Run;
using Lanesplit.Game.Scenery;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.Scenery;

/// <summary>The shadows under the bike and the traffic: one batch of every enabled caster, lying flat under each, by the sun's strength.</summary>
[Collection("GameState")]
public sealed class BlobShadowTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(37f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(-123f)]
    public void Each_shadow_lies_flat_on_the_ground_under_its_caster_facing_up_whatever_its_heading_and_tilt(float yaw)
    {
        using var context = new GameTestContext();
        var rt = context.Runtime;
        var shadows = BlobShadows.Create(rt);
        var car = rt.CreateGameObject("car");
        car.transform.position = new Vector3(3f, 0.5f, 40f);
        // The pitch of 4 and roll of 15 degrees must leave no trace in the shadow; only the yaw
        // may turn it.
        car.transform.rotation = MathUtil.Euler(4f, yaw, 15f);
        BlobShadowCaster.AddTo(car, 1f, 2f);

        context.Host.Step();

        Assert.Equal(1, shadows.drawn);
        var mesh = shadows.view!.mesh!;
        var v = mesh.vertices;

        // The core's corners are the footprint turned with the heading, at the caster's height over the road.
        var forward = new Vector3(MathF.Sin(yaw * MathUtil.Deg2Rad), 0f, MathF.Cos(yaw * MathUtil.Deg2Rad));
        // The first four vertices are the core. With half sizes 1 and 2, each corner lies 2 along
        // the heading and √(1² + 2²) = √5, about 2.236, from the centre.
        for (int i = 0; i < 4; i++)
        {
            var offset = v[i] - car.transform.position;
            Assert.Equal(BlobShadows.Lift, offset.Y, 4);
            Assert.Equal(2f, MathF.Abs(Vector3.Dot(offset, forward)), 2);
            Assert.Equal(MathF.Sqrt(5f), new Vector2(offset.X, offset.Z).Length(), 2);
        }

        // Every triangle that has an area faces up, so the renderer's culling keeps it, and none of the unused slots has one.
        var tris = mesh.triangles;
        int withArea = 0;
        for (int t = 0; t < tris.Length; t += 3)
        {
            var cross = Vector3.Cross(v[tris[t + 1]] - v[tris[t]], v[tris[t + 2]] - v[tris[t]]);
            // The cross product's length is twice the triangle's area, so collapsed triangles in
            // unused slots fall below the limit and are skipped.
            if (cross.Length() > 1e-5f)
            {
                Assert.True(cross.Y > 0f, $"triangle {t / 3} faces down");
                withArea++;
            }
        }

        // Two triangles for the core and two for each of the rim's four sides: 2 + 8 = 10.
        Assert.Equal(10, withArea);
    }

    [Fact]
    public void The_batch_holds_the_casters_switched_on_including_those_woken_before_it()
    {
        using var context = new GameTestContext();
        var rt = context.Runtime;
        var early = rt.CreateGameObject("early");
        BlobShadowCaster.AddTo(early, 1f, 1f);
        // This step runs before the batch exists, so Create has to cope with a caster that is
        // already awake.
        context.Host.Step();

        var shadows = BlobShadows.Create(rt);
        var late = rt.CreateGameObject("late");
        late.transform.position = new Vector3(0f, 0f, 10f);
        BlobShadowCaster.AddTo(late, 1f, 1f);
        var parked = rt.CreateGameObject("parked");
        BlobShadowCaster.AddTo(parked, 1f, 1f);
        context.Host.Step();
        Assert.Equal(3, shadows.drawn);
        Assert.True(shadows.view!.enabled);

        // Switches two casters off in different ways, one by its object and one by its component;
        // both must leave the batch, 3 - 2 = 1.
        parked.SetActive(false);
        early.GetComponent<BlobShadowCaster>()!.enabled = false;
        context.Host.Step();
        Assert.Equal(1, shadows.drawn);
        Assert.Same(late.GetComponent<BlobShadowCaster>(), Assert.Single(shadows.casters));

        late.SetActive(false);
        context.Host.Step();
        Assert.Equal(0, shadows.drawn);
        Assert.False(shadows.view!.enabled);
    }

    [Fact]
    public void Nothing_is_written_or_drawn_while_nobody_sees_the_picture()
    {
        using var context = new GameTestContext();
        var rt = context.Runtime;
        rt.App.isDrawn = false;
        var shadows = BlobShadows.Create(rt);
        BlobShadowCaster.AddTo(rt.CreateGameObject("car"), 1f, 2f);
        // Taken after Create, so that only a write during the step can change it.
        int version = shadows.view!.mesh!.version;

        context.Host.Step();

        Assert.Equal(0, shadows.drawn);
        Assert.False(shadows.view.enabled);
        Assert.Equal(version, shadows.view.mesh.version);
    }

    /// <summary>The bike's sun at noon, evening and night (colour grey times intensity), and none.</summary>
    [Theory]
    [InlineData(1f, 1.2f, 1f)]
    [InlineData(0.6f, 0.4f, 0.2f)]
    [InlineData(0.26f, 0.2f, 0.0433f)]
    [InlineData(0f, 0f, 0f)]
    public void The_sun_sets_how_dark_and_how_soft_the_shadows_are(float grey, float intensity, float strength)
    {
        using var context = new GameTestContext();
        var rt = context.Runtime;
        var sun = rt.CreateGameObject("sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(grey, grey, grey);
        sun.intensity = intensity;
        rt.Render.sun = sun;
        var shadows = BlobShadows.Create(rt);
        var car = rt.CreateGameObject("car");
        car.transform.position = new Vector3(2f, 0f, 30f);
        BlobShadowCaster.AddTo(car, 1f, 2f);

        context.Host.Step();

        float measured = BlobShadows.SunStrength(sun);
        // The expected strengths are grey times intensity over 1.2: 0.6 * 0.4 / 1.2 = 0.2, and
        // 0.26 * 0.2 / 1.2 = 0.0433.
        Assert.Equal(strength, measured, 3);
        Assert.Equal(MathUtil.Lerp(BlobShadows.NightDarkness, BlobShadows.NoonDarkness, measured), shadows.darkness, 4);
        Assert.Equal(MathUtil.Lerp(BlobShadows.NightRim, BlobShadows.NoonRim, measured), shadows.rim, 4);
        Assert.Equal(shadows.darkness, shadows.view!.material!.color.a, 4);

        // The rim's outer corners lie the rim's width beyond the core's, along the heading.
        var v = shadows.view.mesh!.vertices;
        // The car is not turned, so its heading is +Z: the core ends 2 ahead of the centre and
        // vertex 6 lies one rim width further.
        Assert.Equal(2f + shadows.rim, v[6].Z - car.transform.position.Z, 3);
    }

    [Fact]
    public void In_a_run_the_bike_and_every_vehicle_on_the_road_throw_one_shadow_each()
    {
        using var context = new GameTestContext();
        var runtime = context.Runtime;
        BikeCatalogueSetup.Install(runtime);
        RunLauncher.StartRunFromCommandLine(runtime, "Endless", "Highway", "Noon", "TwoWay", 0);
        // Gives the traffic time to appear; the assertion on vehicles below fails if none has.
        for (int i = 0; i < 600; i++)
        {
            context.Host.Step();
        }

        var shadows = BlobShadows.Instance!;
        int vehicles = 0;
        foreach (var v in TrafficManager.Instance!.trafficVehicles)
        {
            // The list can also hold vehicles that are switched off, and those cast no shadow.
            vehicles += v.obj.activeInHierarchy ? 1 : 0;
        }

        Assert.True(vehicles > 0, "no traffic on the road");
        Assert.Equal(vehicles + 1, shadows.drawn);
        // The count alone could be met by some other caster, so the extra one is checked to be the
        // bike.
        Assert.Contains(shadows.casters, c => c.gameObject == GameManager.Instance!.motorMover!.gameObject);
    }
}
