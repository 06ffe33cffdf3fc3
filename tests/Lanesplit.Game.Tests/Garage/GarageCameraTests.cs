/*
 * Drives the garage camera frame by frame without a window and measures where it ends up. The
 * constructor builds and opens the garage; tests then feed input through the host's BeforeFrame
 * hook, call the tab handlers or set the angles directly, and let frames run before reading the
 * camera's transform, mode or yaw. The wall rule is checked twice: in the running scene for a full
 * turn, and as plain arithmetic on ClearOfWall.
 */
using System.Numerics;
using Lanesplit.Engine.Input;
using Lanesplit.Game.Menu.Garage;

namespace Lanesplit.Game.Tests.Garage;

/// <summary>The garage's camera: it turns under the drag, the stick and the arrow keys, and goes to the part being customized.</summary>
[Collection("GameState")]
public sealed class GarageCameraTests : IDisposable
{
    private readonly GarageRig _rig = new();
    private readonly MenuGarageManager _garage;

    public GarageCameraTests()
    {
        // Build comes before Open, with a frame run after each, so tests start from a garage that
        // has already been updated while open.
        _garage = GarageScreen.Build(_rig.Context.Runtime);
        _rig.Context.Host.Step();
        _garage.Open();
        _rig.Context.Host.Step();
    }

    public void Dispose() => _rig.Dispose();

    private GarageCamera Orbit => _garage.orbit!;

    [Theory]
    [InlineData("paint", GarageCameraMode.Tank)]
    [InlineData("decals", GarageCameraMode.Fairing)]
    [InlineData("gloves", GarageCameraMode.Hands)]
    public void A_tab_moves_the_view_in_a_short_glide_to_its_part_and_closing_it_moves_it_back(string tab, GarageCameraMode part)
    {
        _rig.Select(1);
        _garage.LoadSelectedMotor();
        Press(tab);
        // Framing gives the end point of the glide, so the test can compare the camera with it
        // both early on and after it has settled.
        var (target, distance, _) = Orbit.Framing(part);
        _rig.Context.Host.RunSeconds(0.1);
        float early = Vector3.Distance(Orbit.transform.position, target);
        _rig.Context.Host.RunSeconds(1.5);

        // It glides rather than jumps, and settles at its distance from the part.
        Assert.Equal(part, Orbit.mode);
        Assert.True(early > distance + 0.2f, "the view jumped to the " + part);
        Assert.Equal(distance, Vector3.Distance(Orbit.transform.position, target), 0.1f);

        // The same tab pressed again closes it, which must send the camera back to the whole bike.
        Press(tab);
        _rig.Context.Host.RunSeconds(2);
        Assert.Equal(GarageCameraMode.Whole, Orbit.mode);
        Assert.Equal(GarageCamera.WholeBike.distance, Vector3.Distance(Orbit.transform.position, GarageCamera.WholeBike.target), 0.1f);
    }

    [Fact]
    public void The_arrow_keys_the_right_stick_and_a_drag_off_the_panels_turn_the_view()
    {
        float yaw = Orbit.yaw;
        Hold(rt => rt.Input.SetKey(KeyCode.RightArrow, true), rt => rt.Input.SetKey(KeyCode.RightArrow, false));
        Assert.True(Orbit.yaw - yaw > 20f, "the right arrow turned " + (Orbit.yaw - yaw));

        yaw = Orbit.yaw;
        // Full left on the stick must lower the yaw, where the right arrow raised it; hence the
        // swapped subtraction.
        Hold(rt => rt.Input.SetAxis(GamepadNames.RightStickX, -1f), rt => rt.Input.SetAxis(GamepadNames.RightStickX, 0f));
        Assert.True(yaw - Orbit.yaw > 20f, "the stick turned " + (yaw - Orbit.yaw));

        // A drag across the room, above the strip and beside the panels.
        yaw = Orbit.yaw;
        var ui = _rig.Context.Runtime.UI;
        var from = ui.CanvasToScreen(new Vector2(-250f, 150f));
        var host = _rig.Context.Host;
        // One frame with the pointer in place but not pressed, so the press that follows starts at
        // this point. Ten held frames of 10 pixels then make a drag of 100.
        host.BeforeFrame = rt => rt.Input.SetPointer(from, false);
        host.Step();
        for (int i = 1; i <= 10; i++)
        {
            var at = from + new Vector2(i * 10f, 0f);
            host.BeforeFrame = rt => rt.Input.SetPointer(at, true);
            host.Step();
        }

        host.BeforeFrame = null;
        Assert.True(MathF.Abs(Orbit.yaw - yaw) > 15f, "the drag turned " + (Orbit.yaw - yaw));
    }

    [Fact]
    public void All_the_way_round_the_camera_stays_in_front_of_the_back_wall_and_comes_in_closer_behind_the_bike()
    {
        float wall = GarageStage.BackWallFaceZ;
        float nearest = float.MaxValue;
        for (int yaw = 0; yaw < 360; yaw += 5)
        {
            // The angles are set directly and one frame lets the camera place itself from them.
            // Level pitch puts the whole distance into the horizontal plane, where the back wall
            // limits it.
            Orbit.yaw = yaw;
            Orbit.pitch = 0f;
            _rig.Context.Host.Step();
            var at = Orbit.transform.position;
            Assert.True(at.Z >= wall + GarageStage.WallClearance - 0.01f, $"at yaw {yaw} the camera stands at z {at.Z}, behind the wall's face at {wall}");
            nearest = MathF.Min(nearest, Vector3.Distance(at, GarageCamera.WholeBike.target));
        }

        // Behind the bike it comes in, yet never onto it.
        Assert.InRange(nearest, 2.5f, GarageCamera.WholeBike.distance - 0.5f);
    }

    /// <summary>
    /// The room towards the wall is (target z - nearest z) / -direction z. Straight back from 0
    /// that is 4.1, less than 4.8, so it wins; from 0.5 it is 4.6. At direction -0.5 it is 8.2, so
    /// 4.8 stands, and a view pointing away from the wall has no limit.
    /// </summary>
    [Theory]
    // target z, direction z, distance, nearest z, expected distance
    [InlineData(0f, 1f, 4.8f, -4.1f, 4.8f)]
    [InlineData(0f, -0.5f, 4.8f, -4.1f, 4.8f)]
    [InlineData(0f, -1f, 4.8f, -4.1f, 4.1f)]
    [InlineData(0.5f, -1f, 4.8f, -4.1f, 4.6f)]
    public void The_distance_shrinks_only_where_the_wall_is_nearer(float targetZ, float directionZ, float distance, float nearestZ, float expected)
        => Assert.Equal(expected, GarageCamera.ClearOfWall(new Vector3(0f, 0f, targetZ), new Vector3(0f, 0f, directionZ), distance, nearestZ), 3);

    private void Press(string tab)
    {
        // The menu holds input back while a panel animates, so a handler called too early might do
        // nothing. The wait gives up after a second.
        _rig.Context.Host.RunUntil(() => Lanesplit.Game.Core.MenuGlobals.isButtonsReady, 1);
        switch (tab)
        {
            case "paint":
                _garage.OnGaragePaintClicked();
                break;
            case "decals":
                _garage.OnGarageDecalsClicked();
                break;
            default:
                _garage.OnGarageGlovesClicked();
                break;
        }
    }

    private void Hold(Action<Engine.Core.Runtime> on, Action<Engine.Core.Runtime> off)
    {
        _rig.Context.Host.BeforeFrame = on;
        _rig.Context.Host.RunSeconds(0.5);
        // Key and axis states stay as set, so they are released and one frame is run with them
        // released before the hook is removed. Otherwise the next measurement would still include
        // this turn.
        _rig.Context.Host.BeforeFrame = off;
        _rig.Context.Host.Step();
        _rig.Context.Host.BeforeFrame = null;
    }
}
