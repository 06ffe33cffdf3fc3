using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Input;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike;

public sealed partial class MotorMover
{
    /// <summary>A border hit takes this much speed, in km/h.</summary>
    public const float BorderHitSpeedLossKmh = 13f;

    /// <summary>Below this speed, in km/h, the bike stalls and is put back on the road.</summary>
    public const float StallSpeedKmh = 3f;

    /// <summary>Drift of the bike sideways per degree of lean and second.</summary>
    private const float StrafePerDegree = 0.8f;

    /// <summary>One frame of riding, in the order the rest of the run relies on.</summary>
    private void RideFrame(float dt)
    {
        if (IsFinished)
        {
            if (isCrashed || !IsGameOverPanelShown)
            {
                IdleDownEngine(dt);
                return;
            }

            // The game-over panel is up after a time-out: the bike keeps riding under it.
            EndWheelie();
        }

        trans.localPosition = lastLocalPos;
        isScrapingLeft = false;
        isScrapingRight = false;

        float steer = Steer;
        if (KeepInsideBorders(steer))
        {
            return;
        }

        BikeServices.effects.SetScraping(GameStateManager.gameState == GameState.Running && (isScrapingLeft || isScrapingRight));

        float v = GetSpeedKmh();
        curTiltEffectOnSpeed = 1f - (MathF.Min(v * 0.005f, 1f) * MathF.Abs(steer));

        HandleSpeed(dt);
        HandleGear();
        HandleEngineSimulation(dt);

        if (hasHitVehicle)
        {
            vehicleHitTimer += dt;
            if (vehicleHitTimer > LightHitSeconds)
            {
                hasHitVehicle = false;
                vehicleHitTimer = 0f;
            }
        }

        Lean(steer, dt);
        Move(dt);
        ReadKeyboard();
        UpdateWheelie(dt);
        UpdatePose(steer, dt);
        UpdateEngineSound(dt);
        ShakeCamera(dt);

        if (curSpeed < StallSpeedKmh * KmhToUnits)
        {
            isCrashed = true;
            ResetMotor(false);
        }
    }

    private bool IsGameOverPanelShown => Hud is { isPanelGameOverActive: true };

    /// <summary>Re-arms the border hit, then crashes or clamps at each border. True when the bike crashed.</summary>
    private bool KeepInsideBorders(float steer)
    {
        float left = GameStateManager.terrainLeftBorder;
        float right = GameStateManager.terrainRightBorder;
        var p = trans.localPosition;
        if (!canPlayHit && p.X > left + (2f * halfWidth) && p.X < right - (2f * halfWidth))
        {
            canPlayHit = true;
        }

        if (p.X > right - quarterWidth)
        {
            if (BorderCrashes())
            {
                Crash();
                return true;
            }

            EndWheelie();
            trans.localPosition = new Vector3(right - quarterWidth, 0f, p.Z);
            HitBorder();
            isScrapingRight = steer > 0f && !GameStateManager.isInCrossroad;
        }

        p = trans.localPosition;
        if (p.X < left + quarterWidth)
        {
            if (BorderCrashes())
            {
                Crash();
                return true;
            }

            EndWheelie();
            trans.localPosition = new Vector3(left + quarterWidth, 0f, p.Z);
            HitBorder();
            isScrapingLeft = steer < 0f && !GameStateManager.isInCrossroad;
        }

        return false;
    }

    /// <summary>Fast riders crash into a border; slow ones, blinking ones and police-chase riders scrape along it.</summary>
    private bool BorderCrashes()
        => GetSpeedKmh() > GameStateManager.minOvertakeSpeed
        && GameStateManager.motorState == MotorState.Going
        && GameStateManager.gameMode != GameMode.Relax;

    private void HitBorder()
    {
        if (!canPlayHit)
        {
            return;
        }

        BikeServices.effects.PlayImpact();
        canPlayHit = false;
        curSpeed = MathF.Max(baseSpeed, curSpeed - (BorderHitSpeedLossKmh * KmhToUnits));
        cameraShaker?.CrashWithSpeed(GetSpeedKmh());
    }

    private void Lean(float steer, float dt)
    {
        float target = ((handling * 0.002f) + ((curSpeed - 15f) * 0.1f) + 10f) * steer;
        if (wheelieState == WheelieState.Wheeling)
        {
            target *= 1.8f;
        }

        curMotorRotation = MathUtil.Approach(curMotorRotation, target, motorRotationDamping * dt);
        if (hasHitVehicle)
        {
            // No leaning back into the vehicle that was just touched.
            if (vehicleHitLocation == HitLocation.Left)
            {
                curMotorRotation = MathF.Min(curMotorRotation, 0f);
            }
            else if (vehicleHitLocation == HitLocation.Right)
            {
                curMotorRotation = MathF.Max(curMotorRotation, 0f);
            }
        }
    }

    private void Move(float dt)
    {
        curStrafe = curMotorRotation * StrafePerDegree * dt;
        var p = trans.localPosition + new Vector3(curStrafe, 0f, curSpeed * dt);
        p.X = MathUtil.Clamp(p.X, GameStateManager.terrainLeftBorder - 1f, GameStateManager.terrainRightBorder + 1f);
        trans.localPosition = p;
        lastLocalPos = p;
    }

    /// <summary>
    /// Desktop keys: manual gears and the on-screen steering and pedal buttons. W and R (wheelie and horn) go
    /// through the HUD, which holds their level locks. An arrow key counts while it is held, not only when it goes
    /// down: a crash lets go of every on-screen button, and a key still held through the restart must drive again.
    /// </summary>
    private void ReadKeyboard()
    {
        var input = Input;
        if (ControllerStates.gearType == GearType.Manual)
        {
            if (input.GetKeyDown(KeyCode.A))
            {
                GearUp();
            }

            if (input.GetKeyDown(KeyCode.Z))
            {
                GearDown();
            }
        }

        var c = controls;
        if (c == null)
        {
            return;
        }

        if (input.GetKey(KeyCode.LeftArrow) && !c.isLeftButtonDown)
        {
            c.OnLeftButtonPressed();
        }

        if (input.GetKeyUp(KeyCode.LeftArrow))
        {
            c.OnLeftButtonReleased();
        }

        if (input.GetKey(KeyCode.RightArrow) && !c.isRightButtonDown)
        {
            c.OnRightButtonPressed();
        }

        if (input.GetKeyUp(KeyCode.RightArrow))
        {
            c.OnRightButtonReleased();
        }

        if (input.GetKey(KeyCode.UpArrow) && !c.isThrottleButtonDown)
        {
            c.OnRightThrottlePressed();
        }

        if (input.GetKeyUp(KeyCode.UpArrow))
        {
            c.OnRightThrottleReleased();
        }

        if (input.GetKey(KeyCode.DownArrow) && !c.isBrakeButtonDown)
        {
            c.OnRightBrakePressed();
        }

        if (input.GetKeyUp(KeyCode.DownArrow))
        {
            c.OnRightBrakeReleased();
        }
    }

    /// <summary>Road vibration with speed, stronger while braking hard.</summary>
    private void ShakeCamera(float dt)
    {
        float v = GetSpeedKmh();
        curShakeWithBrake = BrakeHeld ? MathUtil.Approach(curShakeWithBrake, (v - 20f) * 5f, dt) : 0f;
        cameraShaker?.ShakeWithSpeed(curShakeWithBrake + v);
    }
}
