using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike.Parts;

/// <summary>The wheelie: its charge, run-up, lift and landing, and the pose of the bike (lift, lean, handlebar) each frame.</summary>
public sealed class MotorWheelie
{
    private readonly MotorMover _bike;

    public MotorWheelie(MotorMover bike) => _bike = bike;

    /// <summary>Lift of the front in a full wheelie, in degrees.</summary>
    public const float WheelieAngle = 36f;

    /// <summary>Charge a wheelie burns and a recharge gains per second: a full charge lasts 8.33 s and takes 20 s.</summary>
    public const float WheelieDrainPerSecond = 0.12f;

    public const float WheelieChargePerSecond = 0.05f;

    /// <summary>The run-up before the front lifts, with its double blip of the throttle.</summary>
    public const float WheelieRunUpSeconds = 0.6f;

    public WheelieState wheelieState = WheelieState.Charging;
    public float curWheelieCharge;
    public float curWheelieValue;

    /// <summary>Lift reached in the last wheelie, for the landing shake.</summary>
    public float maxWheelieValue;

    public float elapsedWheelieTime;
    public float elapsedWheelieFallTime;
    public float targetRpmSoundForWheelie;
    public float curRpmSoundForWheelie;
    public bool isWheelingRight;

    /// <summary>Rear contact point: keeps the rear wheel on the road while the front lifts.</summary>
    public Transform? wheeliePos;

    public float wheelieCamHeightCoeff = 0.004f;
    public float wheelieCamStrafeCoeff = 0.003f;

    public Transform? handleWheelTrans;
    public bool rotateHandleAroundZ;
    public float handleRotateAmount;

    private Quaternion _handleRest = Quaternion.Identity;

    // The run-up in progress: stepped once a frame after the updates, from the frame after it began. State, not a
    // routine, so that a wheelie allocates nothing.
    private float _wheelieRunUpTimer;
    private long _wheelieRunUpStartFrame;

    internal void InitHandlebar()
    {
        if (handleWheelTrans != null)
        {
            _handleRest = handleWheelTrans.localRotation;
        }
    }

    /// <summary>The wheelie button: starts the run-up when charged and not scraping a border.</summary>
    public void StartWheelie()
    {
        if (wheelieState != WheelieState.Charged || !_bike.canPlayHit)
        {
            return;
        }

        wheelieState = WheelieState.Preparing;
        curRpmSoundForWheelie = _bike.engine.curRpm;
        _wheelieRunUpTimer = 0f;
        _wheelieRunUpStartFrame = _bike.runtime.Time.frameCount;
        StepWheelieRunUp();
    }

    /// <summary>Releasing during the run-up keeps the charge; ending a wheelie empties it.</summary>
    public void EndWheelie()
    {
        if (wheelieState == WheelieState.Preparing)
        {
            wheelieState = WheelieState.Charged;
        }
        else if (wheelieState == WheelieState.Wheeling)
        {
            wheelieState = WheelieState.Charging;
            curWheelieCharge = 0f;
        }
    }

    /// <summary>After the frame's updates: the next step of a run-up begun in an earlier frame and not let go of.</summary>
    internal void ContinueWheelieRunUp()
    {
        if (wheelieState == WheelieState.Preparing && _bike.runtime.Time.frameCount > _wheelieRunUpStartFrame)
        {
            StepWheelieRunUp();
        }
    }

    private void StepWheelieRunUp()
    {
        _wheelieRunUpTimer += _bike.runtime.Time.deltaTime;
        float timer = _wheelieRunUpTimer;
        targetRpmSoundForWheelie = timer < 0.2f || timer >= 0.3f ? _bike.engine.MaxEngineRPM - 500f : _bike.engine.MinSoundRPM;
        if (timer > WheelieRunUpSeconds)
        {
            wheelieState = WheelieState.Wheeling;
            isWheelingRight = _bike.curStrafe > 0f;
        }
    }

    internal void UpdateWheelie(float dt)
    {
        if (wheelieState == WheelieState.Wheeling)
        {
            maxWheelieValue = curWheelieValue;
            elapsedWheelieTime += dt;
            elapsedWheelieFallTime = 0f;
            curWheelieValue = MathUtil.Approach(curWheelieValue, WheelieAngle, 5f * dt);
            curWheelieCharge -= WheelieDrainPerSecond * dt;
            if (curWheelieCharge <= 0f)
            {
                curWheelieCharge = 0f;
                wheelieState = WheelieState.Charging;
            }

            return;
        }

        elapsedWheelieFallTime += dt;
        elapsedWheelieTime = 0f;
        if (curWheelieValue > 0.1f)
        {
            curWheelieValue -= 5f * elapsedWheelieFallTime * elapsedWheelieFallTime;
            if (curWheelieValue <= 0.101f)
            {
                curWheelieValue = 0f;
                _bike.cameraShaker?.FallShake(maxWheelieValue);
                _bike.services.effects.PlayWheelieEnd();
            }
        }

        if (wheelieState == WheelieState.Charging)
        {
            curWheelieCharge += WheelieChargePerSecond * dt;
            if (curWheelieCharge >= 1f)
            {
                curWheelieCharge = 1f;
                wheelieState = WheelieState.Charged;
            }
        }
    }

    /// <summary>Lift and lean on the bike's rotation, the rear wheel kept on the road, and the handlebar turned with the steering.</summary>
    internal void UpdatePose(float steer, float dt)
    {
        _bike.trans.localRotation = MathUtil.Euler(-curWheelieValue, 0f, -_bike.curMotorRotation * 0.8f);
        if (wheeliePos != null)
        {
            var p = _bike.trans.localPosition;
            p.Y -= wheeliePos.position.Y;
            _bike.trans.localPosition = p;
        }

        handleRotateAmount = MathUtil.Approach(handleRotateAmount, steer * 10f, 10f * dt);
        if (handleWheelTrans != null)
        {
            var turn = rotateHandleAroundZ ? MathUtil.Euler(0f, 0f, handleRotateAmount) : MathUtil.Euler(0f, handleRotateAmount, 0f);
            handleWheelTrans.localRotation = _handleRest * turn;
        }
    }

}
