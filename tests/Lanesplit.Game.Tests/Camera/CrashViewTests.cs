/*
 * Checks the crash view from the size and direction of the throw to the camera's chase of the head
 * and the return to the bike. CrashPush is tested on its own as a pure calculation; the other
 * tests call Push on a fixture, step the host so physics moves the head, and then use Follow or
 * Reset to move the camera.
 */
using System.Numerics;
using Lanesplit.Game.Bike;

namespace Lanesplit.Game.Tests.Cameras;

[Collection("GameState")]
public sealed class CrashViewTests
{
    /// <summary>
    /// The push is 600 per km/h, held between 30000 and 75000: 30 km/h would give 18000 and is
    /// raised, 100 gives 60000, and 125 just reaches the top.
    /// </summary>
    [Theory]
    [InlineData(0f, 30000f)]
    [InlineData(30f, 30000f)]
    [InlineData(50f, 30000f)]
    [InlineData(100f, 60000f)]
    [InlineData(125f, 75000f)]
    [InlineData(300f, 75000f)]
    public void The_head_is_thrown_harder_with_speed_between_limits(float kmh, float magnitude)
        => Assert.Equal(magnitude, CameraMover.CrashPush(kmh, 0f).Length(), 0);

    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    [InlineData(1f)]
    public void The_head_flies_up_and_forward_and_a_little_to_the_steered_side(float steer)
    {
        // Ratios to Z leave the strength out, so the direction can be checked as 0.2 times steer,
        // 1.5 and 1.
        var push = Vector3.Normalize(CameraMover.CrashPush(30f, steer));

        Assert.Equal(1.5f, push.Y / push.Z, 4);
        Assert.Equal(0.2f * steer, push.X / push.Z, 4);
    }

    [Fact]
    public void A_crash_throws_the_head_from_the_eye_and_the_camera_follows_it()
    {
        using var f = new ChaseCameraFixture();
        f.Follow(ChaseCameraFixture.Riding(30f), seconds: 0.5f);
        var eye = f.Camera.transform.position;

        f.Mover.Push();
        Assert.Equal(eye, f.Head.transform.position);
        f.Context.Host.Step(0.02);

        // One physics step of the weakest throw on the rider's mass, against gravity.
        var expected = (Vector3.Normalize(new Vector3(0f, 1.5f, 1f)) * 30000f * 0.02f / f.Head.mass) + new Vector3(0f, -9.81f * 0.02f, 0f);
        // A push of 30000 over 0.02 seconds on a mass of 80 gives 7.5 along the throw, about 6.04
        // up after gravity and 4.16 forward.
        Assert.Equal(expected.Y, f.Head.velocity.Y, 3);
        Assert.Equal(expected.Z, f.Head.velocity.Z, 3);

        f.Context.Host.RunSeconds(1);
        // The target can be taken before Follow, because Follow runs no physics and the head stays
        // where it is meanwhile.
        var target = f.Head.transform.position + CameraMover.HeadViewOffset;
        f.Follow(ChaseCameraFixture.Riding(30f, crashed: true), seconds: 2f);
        Assert.True(Vector3.Distance(f.Camera.transform.position, target) < Vector3.Distance(eye, target) * 0.2f);
    }

    [Fact]
    public void Reset_puts_the_camera_back_on_the_anchor_and_parks_the_head()
    {
        using var f = new ChaseCameraFixture();
        f.Mover.Push();
        f.Context.Host.RunSeconds(0.5);

        f.Mover.Reset();

        Assert.False(f.Mover.isCamPush);
        // No Follow runs after Reset, so the camera must jump to the anchor at once instead of
        // easing there.
        Assert.Equal(f.Anchor.position, f.Camera.transform.position);
        Assert.Equal(CameraMover.HeadParkPosition, f.Head.transform.position);
        Assert.True(f.Head.isKinematic);
        Assert.Equal(Vector3.Zero, f.Head.velocity);
    }
}
