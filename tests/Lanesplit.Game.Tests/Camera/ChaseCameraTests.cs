/*
 * Checks where the chase camera sits and how wide it sees while riding, braking, looking aside and
 * after the run ends. Each test builds its own ChaseCameraFixture, feeds it steady samples long
 * enough for the easing to settle or to be caught halfway, and reads the mover and the camera. The
 * game state is static, so the shared collection keeps these tests from running in parallel with
 * others that change it.
 */
using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Cameras;

[Collection("GameState")]
public sealed class ChaseCameraTests
{
    /// <summary>
    /// The pull is a thousandth of the speed in km/h, held at 0.15: 100 gives 0.1, while 150 and
    /// 250 both give 0.15.
    /// </summary>
    [Theory]
    [InlineData(50f, 0.05f)]
    [InlineData(100f, 0.1f)]
    [InlineData(150f, 0.15f)]
    [InlineData(250f, 0.15f)]
    public void Braking_pulls_the_eye_forward_with_speed_up_to_a_cap(float kmh, float pull)
    {
        using var f = new ChaseCameraFixture();

        f.Follow(ChaseCameraFixture.Riding(kmh, braking: true), seconds: 5f);

        Assert.Equal(pull, f.Mover.forwardDistance, 4);
        // Widening also moves the eye forward, by a 120th of the added degrees. At 150 km/h the
        // view is 61.998, so the shift is 1.998 / 120, about 0.017.
        float fovShift = (CameraMover.FieldOfViewAt(kmh * 0.4f) - CameraMover.BaseFieldOfView) / 120f;
        Assert.Equal(f.Anchor.position.Z + pull + fovShift, f.Camera.transform.position.Z, 3);
    }

    [Fact]
    public void Letting_go_of_the_brake_eases_the_eye_back_slowly()
    {
        using var f = new ChaseCameraFixture();
        f.Follow(ChaseCameraFixture.Riding(100f, braking: true), seconds: 5f);

        f.Follow(ChaseCameraFixture.Riding(100f), seconds: 1f);

        // Braking at 100 km/h had settled at 0.1, so after one second some 0.06 of the pull must
        // still be left.
        Assert.InRange(f.Mover.forwardDistance, 0.055f, 0.065f);
    }

    /// <summary>
    /// The view gains 0.01332 degrees per km/h: 500 adds 6.66, and 1000 would add 13.32 but stops
    /// at 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 60f)]
    [InlineData(150f, 61.998f)]
    [InlineData(500f, 66.66f)]
    [InlineData(1000f, 70f)]
    public void The_view_widens_with_speed_from_60_to_70_degrees(float kmh, float fov)
    {
        using var f = new ChaseCameraFixture();

        f.Follow(ChaseCameraFixture.Riding(kmh), seconds: 0.1f);

        Assert.Equal(fov, f.Camera.fieldOfView, 2);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void After_the_run_the_camera_follows_only_under_the_game_over_panel_of_an_uncrashed_bike(bool crashed, bool panelShown, bool follows)
    {
        using var f = new ChaseCameraFixture();
        f.Follow(ChaseCameraFixture.Riding(100f), seconds: 0.5f);
        GameStateManager.gameState = GameState.Finished;
        float before = f.Camera.transform.position.Z;
        // The anchor is a child of the bike and jumps 40 along with it. A following camera must
        // make up more than 30 of that in half a second.
        f.Bike.transform.position += new Vector3(0f, 0f, 40f);

        f.Follow(ChaseCameraFixture.Riding(100f, crashed: crashed, panelShown: panelShown), seconds: 0.5f);

        Assert.Equal(follows, f.Camera.transform.position.Z > before + 30f);
    }

    [Fact]
    public void Looking_aside_turns_the_view_45_degrees_and_forward_turns_it_back()
    {
        using var f = new ChaseCameraFixture();

        f.Mover.LookRight();
        f.Follow(ChaseCameraFixture.Riding(100f), seconds: 3f);
        Assert.Equal(45f, f.Mover.currentLookAngle, 2);
        Assert.Equal(45f, f.Camera.transform.eulerAngles.Y, 1);

        f.Mover.LookForward();
        f.Follow(ChaseCameraFixture.Riding(100f), seconds: 3f);
        Assert.Equal(0f, f.Mover.currentLookAngle, 2);
    }
}
