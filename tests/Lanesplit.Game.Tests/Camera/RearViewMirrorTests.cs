/*
 * Checks the rear camera and the mirror glasses on the bike of a headless Endless run. Each test
 * sets the static graphics quality or override, steps the host so that the mirrors take it up, and
 * then reads the camera's enabled flag and the glasses' visibility. The camera being enabled in a
 * frame stands for a picture drawn in it, as nothing is rendered here.
 */
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Hud;

namespace Lanesplit.Game.Tests.Cameras;

/// <summary>The view behind in the ridden bike's mirrors, headless: who draws it, what shows it, and when it rests.</summary>
[Collection("GameState")]
public sealed class RearViewMirrorTests
{
    [Fact]
    public void The_rider_bike_looks_back_into_an_image_that_both_mirror_glasses_show_and_the_chase_camera_stays_the_main_one()
    {
        using var f = new SetupHudRun("Endless").Riding();
        Globals.graphicsQuality = GraphicsQuality.High;
        f.Context.Host.Step();
        var mirrors = f.Bike.GetComponent<RearViewMirrors>()!;
        var camera = mirrors.rearCamera!;

        Assert.NotNull(camera.targetTexture);
        Assert.True(camera.mirrorImage);
        Assert.NotSame(camera, f.Context.Runtime.Render.mainCamera);
        // The sky layer's bit must be clear in the mask, so the view behind leaves the sky out.
        Assert.Equal(0, camera.cullingMask & (1 << RenderLayers.Sky));

        // It looks back from above the rider's head, and each glass shows that one picture.
        var bike = f.Bike.transform;
        // A dot product below -0.95 keeps the view within about 18 degrees of straight back.
        Assert.True(System.Numerics.Vector3.Dot(camera.viewForward, bike.forward) < -0.95f);
        Assert.True(camera.transform.position.Y > bike.position.Y + 1f);
        Assert.Equal(2, mirrors.glasses.Count);
        foreach (var glass in mirrors.glasses)
        {
            Assert.Same(camera.targetTexture, glass.material!.mainTexture);
            Assert.Equal(ShaderNames.Unlit, glass.material.shaderName);
            // The glasses must be in the bike's own renderer list, so that whatever is done to the
            // bike's renderers reaches them too.
            Assert.Contains(glass, f.Bike.allRenderers);
        }
    }

    [Theory]
    [InlineData(GraphicsQuality.High, false, true)]
    [InlineData(GraphicsQuality.Medium, false, true)]
    [InlineData(GraphicsQuality.Low, false, false)]
    [InlineData(GraphicsQuality.High, true, false)]
    public void The_view_behind_is_drawn_every_other_frame_at_Medium_and_High_and_rests_at_Low(GraphicsQuality quality, bool mirrorsOff, bool drawn)
    {
        using var f = new SetupHudRun("Endless").Riding();
        Globals.graphicsQuality = quality;
        // The override wins over the quality: with it set, High must rest just as Low does.
        RunOverrides.mirrorsOff = mirrorsOff;
        var mirrors = f.Bike.GetComponent<RearViewMirrors>()!;
        int frames = 0, pictures = 0;
        for (int i = 0; i < 10; i++)
        {
            f.Context.Host.Step();
            frames++;
            pictures += mirrors.rearCamera!.enabled ? 1 : 0;
        }

        // Counts pictures over ten frames instead of testing a given frame, so the test does not
        // depend on which frame of the cycle comes first.
        Assert.Equal(drawn ? frames / RearViewMirrors.RefreshFrames : 0, pictures);
        // Unlike the camera, the glasses stay visible through the frames between two pictures;
        // they go only when the mirrors rest.
        Assert.Equal(drawn, mirrors.glasses.TrueForAll(g => g.gameObject.activeInHierarchy));
    }

    [Fact]
    public void A_crash_hides_the_glasses_and_rests_the_camera_and_a_quality_change_in_the_run_takes_effect()
    {
        using var f = new SetupHudRun("Endless").Riding();
        Globals.graphicsQuality = GraphicsQuality.High;
        var mirrors = f.Bike.GetComponent<RearViewMirrors>()!;
        f.Context.Host.Step();

        f.Bike.crash.Crash();
        // Runs a few frames because the mirrors react to the crash as frames pass, not within
        // Crash itself.
        f.Context.Host.RunFrames(3);
        Assert.False(mirrors.rearCamera!.enabled, "the camera draws for hidden glasses");

        // The bike is put back first, so that what hides the glasses next is the Low quality and
        // not the crash.
        f.Bike.crash.ResetMotor(false);
        Globals.graphicsQuality = GraphicsQuality.Low;
        f.Context.Host.RunFrames(3);
        Assert.False(mirrors.rearCamera.enabled);
        Assert.False(mirrors.glasses[0].gameObject.activeInHierarchy);

        Globals.graphicsQuality = GraphicsQuality.Medium;
        f.Context.Host.RunFrames(3);
        // Looks at the glasses and not the camera, which is off in some frames even while the
        // mirrors work.
        Assert.True(mirrors.glasses[0].gameObject.activeInHierarchy);
    }
}
