using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;
using EngineCamera = Lanesplit.Engine.Rendering.Camera;

namespace Lanesplit.Game.Bike;

/// <summary>
/// A procedural shake of the main camera's view: road vibration that grows with speed, plus short jolts for hits,
/// crashes and wheelie landings. It only moves what the camera sees (its view offsets), never its transform, so the
/// chase camera that places the transform is not disturbed. Also keeps the sky camera turned with the main one.
/// </summary>
public sealed class CameraShaker : Behaviour
{
    public EngineCamera? skyCamera;

    public float targetShakeAmount = 0.1f;
    public float targetRotationAmount = 0.1f;
    public float targetSpeed = 10f;
    public float curShakeAmount;
    public float curRotationAmount;
    public float curSpeed;
    public float damping = 8f;
    public float timer;
    public Vector3 seed;
    public float mod1 = 1f;
    public float mod2 = 1f;
    public float mod3 = 1f;
    public Vector3 shakePosition;
    public Quaternion shakeRotation = Quaternion.Identity;

    /// <summary>The shudder off the asphalt: degrees of turn, metres of shift, and its pace.</summary>
    public const float RoughGroundRotation = 0.35f;

    public const float RoughGroundShake = 0.012f;

    public const float RoughGroundShudder = 70f;

    private EngineCamera? _camera;

    /// <summary>Road vibration, asked for every frame by the bike with its speed in km/h (plus its brake term).</summary>
    public void ShakeWithSpeed(float speed)
    {
        targetRotationAmount = 0.02f;
        targetShakeAmount = speed * 5e-6f;
        targetSpeed = speed + 20f;
    }

    /// <summary>Rough ground beside the road, asked for every frame after <see cref="ShakeWithSpeed"/>: a quick, strong shudder whatever the speed.</summary>
    public void ShakeOnRoughGround()
    {
        targetRotationAmount = RoughGroundRotation;
        targetShakeAmount = MathF.Max(targetShakeAmount, RoughGroundShake);
        targetSpeed = MathF.Max(targetSpeed, RoughGroundShudder);
    }

    /// <summary>A jolt at once (border and light hits); it then settles back to the road vibration.</summary>
    public void CrashWithSpeed(float speed)
    {
        curRotationAmount = 0.2f;
        curShakeAmount = speed * 5e-4f;
        curSpeed = speed + 20f;
    }

    /// <summary>The landing of a wheelie, by the wheelie's top angle.</summary>
    public void FallShake(float strength)
    {
        curRotationAmount = 0.1f;
        curShakeAmount = strength * 5e-4f;
        curSpeed = strength * 0.001f;
    }

    protected override void Awake() => _camera = GetComponent<EngineCamera>();

    protected override void LateUpdate()
    {
        if (_camera == null || !runtime.App.isDrawn)
        {
            return;
        }

        if (skyCamera != null)
        {
            skyCamera.transform.rotation = transform.rotation;
            skyCamera.fieldOfView = _camera.fieldOfView;
        }

        if (GameStateManager.gameState == GameState.Finished || DesktopSettings.reducedMotion)
        {
            targetShakeAmount = 0f;
            targetRotationAmount = 0f;
        }

        if (DesktopSettings.reducedMotion)
        {
            // No shake at all: the jolts of hits and landings are dropped too.
            curShakeAmount = 0f;
            curRotationAmount = 0f;
        }

        float dt = Time.deltaTime;
        float f = MathF.Min(1f, damping * dt);
        curShakeAmount = MathUtil.Approach(curShakeAmount, targetShakeAmount, f);
        curRotationAmount = MathUtil.Approach(curRotationAmount, targetRotationAmount, f);
        curSpeed = MathUtil.Approach(curSpeed, targetSpeed, f);

        timer += dt * curSpeed;
        float sn = MathF.Sin(timer);
        float cs = MathF.Cos(timer);
        shakePosition = curShakeAmount * new Vector3(mod1 * sn, mod2 * cs, mod3 * sn);
        shakeRotation = Quaternion.Normalize(MathUtil.Euler(new Vector3(mod1 * cs, mod2 * sn, mod3 * cs) * curRotationAmount));
        ApplyToView(_camera);

        if (timer > MathF.Tau)
        {
            timer = 0f;
            PickNewDirections();
        }
    }

    /// <summary>
    /// The view seen through (translate by -shakePosition, rotate by shakeRotation) after the camera's own view
    /// with its z flip, written as the engine camera's eye offset and turn in the camera's local space.
    /// </summary>
    private void ApplyToView(EngineCamera camera)
    {
        // Mirroring z turns a rotation (x, y, z, w) into (-x, -y, z, w); the eye turn is its inverse.
        var turn = new Quaternion(shakeRotation.X, shakeRotation.Y, -shakeRotation.Z, shakeRotation.W);
        camera.viewRotationOffset = turn;
        camera.viewOffset = Vector3.Transform(new Vector3(shakePosition.X, shakePosition.Y, -shakePosition.Z), turn);
    }

    private void PickNewDirections()
    {
        var random = Runtime.Random.Cosmetic;
        seed = random.onUnitSphere * MathF.Cbrt(random.value);
        mod1 = seed.X > 0.5f ? 1f : -1f;
        mod2 = seed.Y > 0.5f ? 1f : -1f;
        mod3 = seed.Z > 0.5f ? 1f : -1f;
    }
}
