using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike;

public sealed partial class MotorMover
{
    public const int NeutralGear = 1;

    public const int FirstDrivingGear = MotorGearbox.FirstDrivingGear;

    public const float RpmToRadPerSecond = 0.1047197f;

    public const float RadPerSecondToRpm = 9.5493f;

    /// <summary>Length of a gear change, during which there is no drive, no drag and no engine step.</summary>
    public const float GearChangeSeconds = 0.05f;

    /// <summary>Drag in km/h lost per second whenever the bike is above its lowest speed.</summary>
    public const float DragKmhPerSecond = 3f;

    // When the gear change in progress ends, on the game clock. A timer, not a routine: a routine per shift would
    // allocate on every gear change of a steady ride.
    private double _gearChangeEndsAt;

    /// <summary>Ratio per gear index: 0 is never selected, 1 is neutral, 2 and up drive. Shown gear = index − 1.</summary>
    public float[] GearRatio = [0f, 0f, 7f, 5f, 3.8f, 3f, 2.4f, 1.9f];

    public int curGear = FirstDrivingGear;
    public float MaxEngineRPM = 12000f;
    public float MinEngineRPM = 1000f;

    /// <summary>rpm value sent to the sound at idle.</summary>
    public float MinSoundRPM = 1000f;

    public float MaxEngineTorque = 120f;
    public float EngineTorqueConstant = 30f;
    public float EngineInertia = 0.5f;
    public float EngineFriction = 0.2f;
    public float FinalGearRatio = 5.5f;
    public float GearRpmRatio = 0.5f;
    public float mSpeedTorqueCoeff = 1.7e-4f;
    public float curRpm = 1000f;
    public float prevRpm = 1000f;
    public float mEngineInertialTorque;
    public float mEngineDampingTorque;
    public float mEngineEngineRadDiff;
    public float mEngineProducedTorque;

    /// <summary>Smoothed rpm while the clutch engages.</summary>
    public float mRpmForInternalUsage;

    public bool mClutchEffect;
    public bool mClutchRpmSmooth;
    public bool changingGear;
    public bool handlingChangingGear;
    public bool hasRevLimiter = true;
    public bool isRevLimiterActive;

    /// <summary>rpm when the limiter engaged; the sound holds it while the limiter cuts.</summary>
    public float rpmForRevLimiter;

    public float revLimiterTimer;
    public bool isRpmLimiterSoundLow = true;
    public float revLimiterVolumeCoeff = 0.7f;
    public float revLimiterPitchCoeff = 0.95f;

    private int TopGear => GearRatio.Length - 1;

    private bool IsManualGearbox => ControllerStates.gearType == GearType.Manual;

    private void InitEngine()
    {
        curRpm = MinEngineRPM;
        prevRpm = MinEngineRPM;
        curLoad = minLoad;
        curEngineVolume = minEngineVolume;
        targetEngineVolume = maxEngineVolume;
        curEngineSoundPitch = engineSoundPitch;
    }

    /// <summary>6 × the speed in km/h.</summary>
    public float GetWheelRPM() => curSpeed * 6f * GameStateManager.msToKmhFactor;

    public static float RpmToRds(float rpm) => rpm * RpmToRadPerSecond;

    public static float RdsToRpm(float radPerSecond) => radPerSecond * RadPerSecondToRpm;

    /// <summary>Shifts to a driving gear; anything else (neutral, index 0, beyond the box) is ignored.</summary>
    public void ShiftGear(int gear)
    {
        if (gear <= NeutralGear || gear >= GearRatio.Length)
        {
            return;
        }

        mClutchEffect = true;
        if (gear == curGear)
        {
            return;
        }

        engineSound.OnGearShift(gear > curGear);
        curGear = gear;
        changingGear = true;
        leftHandAnimator?.SetTrigger(clutchAnimationId);
        DeactivateRevLimiter();
    }

    public void GearUp() => ShiftGear(curGear + 1);

    public void GearDown() => ShiftGear(curGear - 1);

    public void ActivateRevLimiter()
    {
        rpmForRevLimiter = curRpm;
        isRevLimiterActive = true;
        isRpmLimiterSoundLow = false;
        revLimiterTimer = 0f;
        SetEnginePitch(engineSoundPitch * revLimiterPitchCoeff);
    }

    public void DeactivateRevLimiter()
    {
        isRevLimiterActive = false;
        SetEnginePitch(engineSoundPitch);
        engineSound.SetIgnitionCut(false);
    }

    /// <summary>Brake, drive and drag for one frame.</summary>
    public void HandleSpeed(float dt)
    {
        bool wheeling = wheelieState == WheelieState.Wheeling;
        if (BrakeHeld && curSpeed > baseSpeed)
        {
            vertical = -1f;
            curSpeed = MathF.Max(baseSpeed, curSpeed - (braking * dt * (wheeling ? 0.1f : 1f)));
        }
        else if (!GasHeld || changingGear || !canPlayHit || hasHitVehicle)
        {
            vertical = 0f;
        }
        else
        {
            float gain = (1f - (0.7f * curSpeed / maxSpeed)) * mEngineProducedTorque * GearRatio[curGear] * maxAcceleration
                * dt * curTiltEffectOnSpeed * (wheeling ? 2.5f : 1f);
            curSpeed = MathF.Min(curSpeed + gain, maxSpeed);
            vertical = 1f;
        }

        if (curSpeed > baseSpeed && !changingGear)
        {
            curSpeed = MathF.Max(baseSpeed, curSpeed - (DragKmhPerSecond * KmhToUnits * dt));
        }
    }

    /// <summary>Finishes a gear change in progress, or lets the automatic gearbox pick the gear for this speed.</summary>
    public void HandleGear()
    {
        if (changingGear)
        {
            if (!handlingChangingGear)
            {
                handlingChangingGear = true;
                _gearChangeEndsAt = Time.time + GearChangeSeconds;
            }

            return;
        }

        if (curGear < FirstDrivingGear)
        {
            return;
        }

        float w = GetWheelRPM() * FinalGearRatio * GearRpmRatio;
        if (w <= 10f)
        {
            return;
        }

        int gear = MotorGearbox.ChooseGear(GearRatio, w, MaxEngineRPM);
        if (!IsManualGearbox)
        {
            ShiftGear(gear);
        }
    }

    /// <summary>After the frame's updates: the gear change ends once its time is up.</summary>
    private void FinishGearChangeWhenDue()
    {
        if (handlingChangingGear && Time.time >= _gearChangeEndsAt - 1e-9)
        {
            changingGear = false;
            handlingChangingGear = false;
        }
    }

    /// <summary>The engine follows the wheel through the gear and produces the torque of the next frame.</summary>
    public void HandleEngineSimulation(float dt)
    {
        if (changingGear)
        {
            return;
        }

        float top = IsManualGearbox ? MaxEngineRPM - MotorGearbox.ShiftHeadroomRpm : MaxEngineRPM;
        float rpm = MathUtil.Clamp(GetEngineRPM(dt), MinEngineRPM, top);
        curRpm = rpm;
        mEngineEngineRadDiff = curGear == NeutralGear ? 0f : MathUtil.Clamp((rpm - prevRpm) * RpmToRadPerSecond, -10f, 10f);
        mEngineProducedTorque = CalculateEngineTorque();
        prevRpm = curRpm;
    }

    /// <summary>Engine rpm from the wheel, smoothed while the clutch engages; free revving in neutral.</summary>
    public float GetEngineRPM(float dt)
    {
        if (curGear == NeutralGear)
        {
            return prevRpm + (mEngineProducedTorque / EngineInertia * dt * RadPerSecondToRpm);
        }

        float r = GetWheelRPM() * GearRatio[curGear] * FinalGearRatio * 0.5f;
        if (MathF.Abs(r - mRpmForInternalUsage) >= 1000f || mClutchRpmSmooth || mClutchEffect)
        {
            mRpmForInternalUsage = MathUtil.Approach(mRpmForInternalUsage, r, 10f * dt);
            mClutchRpmSmooth = true;
            if (MathF.Abs(r - mRpmForInternalUsage) < 50f)
            {
                mClutchRpmSmooth = false;
                mClutchEffect = false;
            }

            return mRpmForInternalUsage;
        }

        mRpmForInternalUsage = r;
        return r;
    }

    /// <summary>Throttle torque less friction and inertia; the throttle is cut at the top of the rpm range.</summary>
    public float CalculateEngineTorque()
    {
        mEngineDampingTorque = curRpm > -MinEngineRPM && curRpm < MinEngineRPM + 20f
            ? 0f
            : EngineFriction + (EngineFriction * curRpm * RpmToRadPerSecond);
        mEngineInertialTorque = curGear == NeutralGear ? 0f : mEngineEngineRadDiff * 30f;
        float throttle = GasHeld ? 1f : 0f;
        if (IsManualGearbox)
        {
            if (curRpm > MaxEngineRPM - 105f || changingGear)
            {
                throttle = 0f;
                if (hasRevLimiter && curGear < TopGear && !isRevLimiterActive)
                {
                    ActivateRevLimiter();
                }
            }

            if (isRevLimiterActive && (!GasHeld || BrakeHeld || wheelieState is WheelieState.Preparing or WheelieState.Wheeling || changingGear))
            {
                DeactivateRevLimiter();
            }
        }
        else if (curRpm > MaxEngineRPM - 5f || changingGear)
        {
            throttle = 0f;
        }

        // The automatic box's fuel cut at the top of the range is heard as the ignition cutting out.
        if (!IsManualGearbox)
        {
            engineSound.SetIgnitionCut(GasHeld && curRpm > MaxEngineRPM - 5f);
        }

        return (throttle * (MaxEngineTorque + mEngineDampingTorque)) - mEngineDampingTorque - mEngineInertialTorque;
    }
}
