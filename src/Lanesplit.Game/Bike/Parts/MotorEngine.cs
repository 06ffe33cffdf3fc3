using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike.Parts;

/// <summary>The engine and the gearbox: drive, brake and drag, automatic and manual shifting, the rev limiter.</summary>
public sealed class MotorEngine
{
    private readonly MotorMover _bike;

    public MotorEngine(MotorMover bike) => _bike = bike;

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

    internal void InitEngine()
    {
        curRpm = MinEngineRPM;
        prevRpm = MinEngineRPM;
        _bike.engineVoice.curLoad = _bike.engineVoice.minLoad;
        _bike.engineVoice.curEngineVolume = _bike.engineVoice.minEngineVolume;
        _bike.engineVoice.targetEngineVolume = _bike.engineVoice.maxEngineVolume;
        _bike.engineVoice.curEngineSoundPitch = _bike.engineVoice.engineSoundPitch;
    }

    /// <summary>6 × the speed in km/h.</summary>
    public float GetWheelRPM() => _bike.curSpeed * 6f * GameStateManager.msToKmhFactor;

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

        _bike.engineVoice.engineSound.OnGearShift(gear > curGear);
        curGear = gear;
        changingGear = true;
        _bike.cockpit.leftHandAnimator?.SetTrigger(_bike.cockpit.clutchAnimationId);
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
        _bike.engineVoice.SetEnginePitch(_bike.engineVoice.engineSoundPitch * revLimiterPitchCoeff);
    }

    public void DeactivateRevLimiter()
    {
        isRevLimiterActive = false;
        _bike.engineVoice.SetEnginePitch(_bike.engineVoice.engineSoundPitch);
        _bike.engineVoice.engineSound.SetIgnitionCut(false);
    }

    /// <summary>Brake, drive and drag for one frame.</summary>
    public void HandleSpeed(float dt)
    {
        bool wheeling = _bike.wheelie.wheelieState == WheelieState.Wheeling;
        if (_bike.BrakeHeld && _bike.curSpeed > _bike.baseSpeed)
        {
            _bike.vertical = -1f;
            _bike.curSpeed = MathF.Max(_bike.baseSpeed, _bike.curSpeed - (_bike.braking * dt * (wheeling ? 0.1f : 1f)));
        }
        else if (!_bike.GasHeld || changingGear || !_bike.canPlayHit || _bike.hasHitVehicle)
        {
            _bike.vertical = 0f;
        }
        else
        {
            float gain = (1f - (0.7f * _bike.curSpeed / _bike.maxSpeed)) * mEngineProducedTorque * GearRatio[curGear] * _bike.maxAcceleration
                * dt * _bike.curTiltEffectOnSpeed * (wheeling ? 2.5f : 1f);
            _bike.curSpeed = MathF.Min(_bike.curSpeed + gain, _bike.maxSpeed);
            _bike.vertical = 1f;
        }

        if (_bike.curSpeed > _bike.baseSpeed && !changingGear)
        {
            _bike.curSpeed = MathF.Max(_bike.baseSpeed, _bike.curSpeed - (DragKmhPerSecond * MotorMover.KmhToUnits * dt));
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
                _gearChangeEndsAt = _bike.runtime.Time.time + GearChangeSeconds;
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
    internal void FinishGearChangeWhenDue()
    {
        if (handlingChangingGear && _bike.runtime.Time.time >= _gearChangeEndsAt - 1e-9)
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
        float throttle = _bike.GasHeld ? 1f : 0f;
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

            if (isRevLimiterActive && (!_bike.GasHeld || _bike.BrakeHeld || _bike.wheelie.wheelieState is WheelieState.Preparing or WheelieState.Wheeling || changingGear))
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
            _bike.engineVoice.engineSound.SetIgnitionCut(_bike.GasHeld && curRpm > MaxEngineRPM - 5f);
        }

        return (throttle * (MaxEngineTorque + mEngineDampingTorque)) - mEngineDampingTorque - mEngineInertialTorque;
    }

}
