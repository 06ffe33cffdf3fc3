/*
 * Builds the smallest scene the chase camera needs and drives it frame by frame for the camera
 * tests. The constructor wires a tagged main camera, a tagged head body and an anchored bike into
 * a headless context, and Follow then feeds one fixed riding sample to the mover for a stretch of
 * time. Follow never steps the host, so physics moves only when a test steps Context.Host itself.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Tests.Core;
using EngineCamera = Lanesplit.Engine.Rendering.Camera;

namespace Lanesplit.Game.Tests.Cameras;

/// <summary>A main camera, a bike-like object with a camera anchor and the chase camera on it, and a parked head.</summary>
internal sealed class ChaseCameraFixture : IDisposable
{
    public const float FrameTime = 1f / 90f;

    public ChaseCameraFixture()
    {
        Context = new GameTestContext();
        var runtime = Context.Runtime;
        var cameraObject = runtime.CreateGameObject("Main Camera");
        cameraObject.tag = EngineCamera.MainCameraTag;
        Camera = cameraObject.AddComponent<EngineCamera>();

        var head = runtime.CreateGameObject("Head");
        head.tag = CameraMover.HeadTag;
        Head = head.AddComponent<Rigidbody>();
        Head.mass = 80f;

        Bike = runtime.CreateGameObject("Bike");
        Anchor = runtime.CreateGameObject(CameraMover.CameraAnchorName, Bike.transform).transform;
        Anchor.localPosition = new Vector3(0f, 1.25f, 0.3f);
        Mover = Bike.AddComponent<CameraMover>();
        // Steps the host once, so tests begin with a frame already run on the finished scene.
        Context.Host.Step();
    }

    public GameTestContext Context { get; }

    public EngineCamera Camera { get; }

    public Rigidbody Head { get; }

    public GameObject Bike { get; }

    public Transform Anchor { get; }

    public CameraMover Mover { get; }

    /// <summary>
    /// The second value is kmh times 0.4, so 100 km/h gives 40; tests that work out a field of view
    /// repeat this factor.
    /// </summary>
    public static CameraMover.ViewSample Riding(float kmh, bool braking = false, bool crashed = false, bool panelShown = false)
        => new(kmh, kmh * 0.4f, braking, crashed, panelShown, Lanesplit.Game.Core.WheelieState.Charging, 0f, false, 0f, 0f);

    public void Follow(CameraMover.ViewSample sample, float seconds)
    {
        // Rounding keeps float error from dropping a frame: 0.5 seconds gives 45 calls, 5 seconds
        // gives 450.
        int frames = (int)MathF.Round(seconds / FrameTime);
        for (int i = 0; i < frames; i++)
        {
            Mover.Follow(sample, FrameTime);
        }
    }

    public void Dispose() => Context.Dispose();
}
