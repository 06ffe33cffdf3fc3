using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Core;
using EngineCamera = Lanesplit.Engine.Rendering.Camera;

namespace Lanesplit.Game.Tests.Cameras;

[Collection("GameState")]
public sealed class CameraShakerTests
{
    private static (GameTestContext context, EngineCamera camera, CameraShaker shaker) MakeCamera()
    {
        var context = new GameTestContext();
        var go = context.Runtime.CreateGameObject("Main Camera");
        go.tag = EngineCamera.MainCameraTag;
        var camera = go.AddComponent<EngineCamera>();
        var shaker = go.AddComponent<CameraShaker>();
        go.transform.position = new Vector3(1.5f, 1.2f, 30f);
        go.transform.rotation = MathUtil.Euler(3f, 10f, -4f);
        return (context, camera, shaker);
    }

    [Fact]
    public void Shaking_moves_the_view_but_never_the_camera_transform()
    {
        var (context, camera, shaker) = MakeCamera();
        using var _ = context;
        var position = camera.transform.position;
        var rotation = camera.transform.rotation;
        shaker.CrashWithSpeed(200f);
        float largestEyeShift = 0f;
        float largestTurn = 0f;

        for (int frame = 0; frame < 180; frame++)
        {
            shaker.ShakeWithSpeed(250f);
            context.Host.Step();
            Assert.Equal(position, camera.transform.position);
            Assert.Equal(rotation, camera.transform.rotation);
            largestEyeShift = MathF.Max(largestEyeShift, Vector3.Distance(camera.viewPosition, position));
            largestTurn = MathF.Max(largestTurn, 1f - MathF.Abs(Quaternion.Dot(camera.viewRotation, rotation)));
        }

        Assert.True(largestEyeShift > 0.01f);
        Assert.True(largestTurn > 1e-7f);
    }

    [Fact]
    public void The_view_is_the_camera_view_shifted_and_turned_by_the_shake()
    {
        var (context, camera, shaker) = MakeCamera();
        using var _ = context;
        shaker.CrashWithSpeed(300f);
        context.Host.RunFrames(7);

        // The camera's own view, then the z flip, the shake's turn and the shake's shift back.
        Matrix4x4.Invert(camera.transform.localToWorldMatrix, out var worldToLocal);
        var expected = worldToLocal
            * Matrix4x4.CreateScale(1f, 1f, -1f)
            * Matrix4x4.CreateFromQuaternion(shaker.shakeRotation)
            * Matrix4x4.CreateTranslation(-shaker.shakePosition);
        var actual = camera.worldToCameraMatrix;
        var probe = new Vector3(4f, -2f, 55f);

        Assert.True(shaker.shakePosition.Length() > 0.01f);
        Assert.True(Vector3.Distance(Vector3.Transform(probe, expected), Vector3.Transform(probe, actual)) < 1e-3f);
    }

    [Fact]
    public void A_finished_run_settles_the_shake_to_nothing()
    {
        var (context, camera, shaker) = MakeCamera();
        using var _ = context;
        shaker.CrashWithSpeed(200f);
        GameStateManager.gameState = GameState.Finished;

        context.Host.RunSeconds(3);

        Assert.True(shaker.curShakeAmount < 1e-4f);
        Assert.True(camera.viewOffset.Length() < 1e-4f);
    }

    [Fact]
    public void Road_vibration_grows_with_speed()
    {
        var (context, _, shaker) = MakeCamera();
        using var __ = context;

        shaker.ShakeWithSpeed(100f);
        context.Host.RunSeconds(2);
        float slow = shaker.curShakeAmount;
        shaker.ShakeWithSpeed(250f);
        context.Host.RunSeconds(2);

        Assert.Equal(100f * 5e-6f, slow, 6);
        Assert.Equal(250f * 5e-6f, shaker.curShakeAmount, 6);
        Assert.Equal(270f, shaker.curSpeed, 2);
    }
}
