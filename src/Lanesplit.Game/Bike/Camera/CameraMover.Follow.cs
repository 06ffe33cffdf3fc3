using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike;

public sealed partial class CameraMover
{
    /// <summary>Furthest the eye leans forward under braking.</summary>
    public const float MaxBrakingEyePull = 0.15f;

    /// <summary>Eye lean in the wheelie run-up.</summary>
    public const float PreparingEyePull = 0.06f;

    /// <summary>Eye drop in the wheelie run-up, before the front lifts.</summary>
    public const float PreparingEyeDrop = -0.1f;

    /// <summary>Widest the lateral offset follows the bike's sideways step.</summary>
    public const float MaxStrafeOffset = 0.18f;

    /// <summary>How far forward the eye leans when braking at <paramref name="speedKmh"/>.</summary>
    public static float BrakingEyePull(float speedKmh)
        => MathF.Min(GameStateManager.braking * speedKmh * 1e-5f, MaxBrakingEyePull);

    /// <summary>The view widens with speed (internal units) from 60 to at most 70 degrees.</summary>
    public static float FieldOfViewAt(float curSpeed)
        => MathUtil.Clamp((curSpeed * 0.0333f) + BaseFieldOfView, BaseFieldOfView, MaxFieldOfView);

    /// <summary>One frame of the chase view.</summary>
    internal void Follow(in ViewSample bike, float dt)
    {
        var cam = cameraTrans;
        if (cam == null)
        {
            return;
        }

        // Reduced motion: the crash view holds at the eye instead of riding with the thrown head.
        if (isCamPush && !DesktopSettings.reducedMotion)
        {
            FollowHead(cam, dt);
        }

        if (GameStateManager.gameState == GameState.Finished && (bike.isCrashed || !bike.isGameOverPanelShown))
        {
            if (_camera != null)
            {
                _camera.fieldOfView = MathUtil.Approach(_camera.fieldOfView, DesktopSettings.fieldOfView, MathF.Min(1f, 10f * dt));
            }

            return;
        }

        var anchor = parentTrans ?? transform;
        bool preparing = bike.wheelieState == WheelieState.Preparing;
        bool wheeling = bike.wheelieState == WheelieState.Wheeling;

        float eyeTarget;
        float eyeRate;
        if (preparing)
        {
            eyeTarget = PreparingEyePull;
            eyeRate = 3f;
        }
        else if (bike.isBraking)
        {
            eyeTarget = BrakingEyePull(bike.speedKmh);
            eyeRate = 4.5f;
        }
        else
        {
            eyeTarget = 0f;
            eyeRate = 0.5f;
        }

        forwardDistance = MathUtil.Approach(forwardDistance, eyeTarget, MathF.Min(1f, eyeRate * dt));

        // The player's field of view moves the whole range; it still widens with speed by the same amount, but
        // not with reduced motion, where the edges of the picture rushing outwards are what some players feel.
        float widened = DesktopSettings.reducedMotion ? BaseFieldOfView : FieldOfViewAt(bike.curSpeed);
        float fov = widened + (DesktopSettings.fieldOfView - BaseFieldOfView);
        if (_camera != null)
        {
            _camera.fieldOfView = fov;
        }

        float lateral = MathUtil.Clamp(bike.curStrafe, -MaxStrafeOffset, MaxStrafeOffset);
        if (wheeling)
        {
            float wheelieSide = bike.curWheelieValue * wheelieStrafeCoeff;
            lateral = bike.isWheelingRight ? MathF.Max(lateral, wheelieSide) : MathF.Min(lateral, -wheelieSide);
        }

        float heightTarget = preparing ? PreparingEyeDrop : bike.curWheelieValue * wheelieHeightCoeff;
        float heightRate = preparing ? 3f : wheeling ? 6f : 2f;
        wheelieHeightTarget = MathUtil.Approach(wheelieHeightTarget, heightTarget, MathF.Min(1f, heightRate * dt));

        if (!isCamPush)
        {
            PlaceCamera(cam, anchor, lateral, fov, dt);
        }

        if (GameStateManager.gameState == GameState.Running)
        {
            var mixer = Runtime.Audio;
            mixer.ListenerPosition = cam.position;
            mixer.ListenerRight = cam.right;
        }
    }

    private void PlaceCamera(Transform cam, Transform anchor, float lateral, float fov, float dt)
    {
        float lastLookAngle = currentLookAngle;
        var rotation = Quaternion.Slerp(cam.rotation, anchor.rotation, MathUtil.Clamp01(strafeDamping * dt));
        currentLookAngle = MathUtil.Approach(currentLookAngle, targetLookAngle, MathF.Min(1f, 4f * dt));
        var euler = MathUtil.ToEuler(rotation);
        // The horizon lock keeps the view level while the bike leans.
        cam.rotation = MathUtil.Euler(euler.X, currentLookAngle, DesktopSettings.horizonLock ? 0f : euler.Z);

        oldStrafeX = MathUtil.Approach(oldStrafeX, lateral + (lastLookAngle * 0.004f), MathF.Min(1f, strafeDamping * dt));
        var a = anchor.position;
        var eye = new Vector3(a.X + oldStrafeX, a.Y + wheelieHeightTarget, a.Z + forwardDistance + ((fov - DesktopSettings.fieldOfView) / 120f));

        // A bike put back beside traffic, or blinking through it, must not show the inside of a car.
        cam.position = ViewClearance.KeepClear(Runtime.Physics, eye, _overlaps);
    }
}
