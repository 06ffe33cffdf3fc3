/*
 * Checks that each comfort setting changes the view as promised, with the camera otherwise
 * behaving as in normal riding. Most tests build a ChaseCameraFixture, set the static
 * DesktopSettings and then let the mover follow samples; the shake test builds a bare camera with
 * a shaker instead. The settings are shared state, so the class runs in the same collection as the
 * other game state tests.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Cameras;

/// <summary>The view's comforts: the player's field of view, the level horizon and reduced motion.</summary>
[Collection("GameState")]
public sealed class ComfortCameraTests
{
    /// <summary>
    /// The setting replaces the base of 60 and the cap moves with it: 75 at 400 km/h adds 5.33 for
    /// 80.3, and at 800 it stops ten degrees up, at 85.
    /// </summary>
    [Theory]
    [InlineData(60f, 0f, 60f)]
    [InlineData(75f, 0f, 75f)]
    [InlineData(75f, 400f, 80.3f)]
    [InlineData(75f, 800f, 85f)]
    [InlineData(50f, 150f, 52f)]
    public void TheFieldOfViewMovesTheWholeRangeAndStillWidensWithSpeed(float setting, float kmh, float expected)
    {
        using var f = new ChaseCameraFixture();
        DesktopSettings.fieldOfView = setting;

        f.Follow(ChaseCameraFixture.Riding(kmh), seconds: 0.5f);

        Assert.Equal(expected, f.Camera.fieldOfView, 1);
    }

    /// <summary>
    /// Without reduced motion these would be 85 and about 65.3, so both speeds are high enough to
    /// show a widening.
    /// </summary>
    [Theory]
    [InlineData(75f, 800f)]
    [InlineData(60f, 400f)]
    public void ReducedMotionKeepsTheFieldOfViewFromWideningWithSpeed(float setting, float kmh)
    {
        using var f = new ChaseCameraFixture();
        DesktopSettings.fieldOfView = setting;
        DesktopSettings.reducedMotion = true;

        f.Follow(ChaseCameraFixture.Riding(kmh), seconds: 0.5f);

        Assert.Equal(setting, f.Camera.fieldOfView, 1);
    }

    [Theory]
    [InlineData(false, 20f)]
    [InlineData(true, 0f)]
    public void TheLevelHorizonKeepsTheViewUprightWhileTheBikeLeans(bool locked, float roll)
    {
        using var f = new ChaseCameraFixture();
        DesktopSettings.horizonLock = locked;
        // The lean is put on the anchor, which the camera copies, so an unlocked view ends at the
        // same 20 degrees.
        f.Anchor.rotation = MathUtil.Euler(0f, 0f, 20f);

        f.Follow(ChaseCameraFixture.Riding(100f), seconds: 3f);

        Assert.Equal(roll, MathUtil.ToEuler(f.Camera.transform.rotation).Z, 0);
    }

    [Fact]
    public void ReducedMotionKeepsTheHeadAtTheEyeInACrash()
    {
        using var f = new ChaseCameraFixture();
        DesktopSettings.reducedMotion = true;
        f.Follow(ChaseCameraFixture.Riding(120f), seconds: 0.5f);
        var eye = f.Camera.transform.position;

        f.Mover.Push();
        // A second of physics gives a thrown head time to pick up speed and fall; zero velocity
        // afterwards shows that Push left it at rest.
        f.Context.Host.RunSeconds(1);
        f.Follow(ChaseCameraFixture.Riding(120f, crashed: true), seconds: 1f);

        Assert.Equal(Vector3.Zero, f.Head.velocity);
        // Allows a small drift from the eye's place before the crash, though not the flight of a
        // thrown head.
        Assert.True(Vector3.Distance(f.Camera.transform.position, eye) < 0.3f, "the view was thrown");
    }

    [Fact]
    public void ReducedMotionStopsTheShakeOfTheRoadAndOfHits()
    {
        using var context = new Core.GameTestContext();
        var go = context.Runtime.CreateGameObject("Main Camera");
        go.tag = Engine.Rendering.Camera.MainCameraTag;
        go.AddComponent<Engine.Rendering.Camera>();
        var shaker = go.AddComponent<CameraShaker>();
        DesktopSettings.reducedMotion = true;

        shaker.CrashWithSpeed(200f);
        // Road shake is asked for again in each frame and the result is checked in each one, so a
        // single shaken frame within the second fails the test.
        for (int frame = 0; frame < 60; frame++)
        {
            shaker.ShakeWithSpeed(250f);
            context.Host.Step();
            Assert.Equal(Vector3.Zero, shaker.shakePosition);
            Assert.Equal(Quaternion.Identity, shaker.shakeRotation);
        }
    }
}
