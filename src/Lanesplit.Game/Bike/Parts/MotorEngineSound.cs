using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike.Parts;

/// <summary>The engine voice: its load, volume, pitch and rpm each frame, the limiter's stutter and the idle after the run.</summary>
public sealed class MotorEngineSound
{
    private readonly MotorMover _bike;

    public MotorEngineSound(MotorMover bike) => _bike = bike;

    /// <summary>Lengths of the loud and the quiet half of a rev-limiter pulse, and the quiet half's share of the volume.</summary>
    public const float RevLimiterLoudSeconds = 0.06f;

    public const float RevLimiterQuietSeconds = 0.036f;

    public const float RevLimiterQuietShare = 0.55f;

    public float minLoad = 0.44f;
    public float maxLoad = 0.56f;
    public float curLoad = 0.44f;

    /// <summary>Engine-sound event; the catalogue entry's on the first frame.</summary>
    public string eventName = "V1000A";

    public float maxEngineVolume = 1f;

    /// <summary>Full engine volume after the effects volume.</summary>
    public float curMaxEngineVolume = 1f;

    /// <summary>Idle volume (template data).</summary>
    public float minEngineVolume = 0.35f;

    public float engineVolumeSmooth = 2.5f;
    public float targetEngineVolume = 1f;
    public float curEngineVolume = 0.35f;
    public float engineSoundPitch = 1f;

    /// <summary>The pitch last sent to the voice: normal, or lowered while the limiter cuts.</summary>
    public float curEngineSoundPitch = 1f;

    /// <summary>The rpm value last sent to the voice.</summary>
    public float curSoundRpm;

    public IEngineSound engineSound = SilentEngineSound.Instance;

    internal void SetUpEngineVoice()
    {
        var listener = _bike.runtime.Render.mainCamera?.transform;
        engineSound = _bike.services.engineSounds?.CreateEngineSound(eventName, listener) ?? SilentEngineSound.Instance;
        engineSound.Start();
        curEngineVolume = minEngineVolume;
        engineSound.SetVolume(curEngineVolume);
        curSoundRpm = _bike.engine.MinEngineRPM;
        engineSound.SetRpm(curSoundRpm);
        engineSound.SetLoad(minLoad);
        SetEnginePitch(engineSoundPitch);
    }

    internal void SetEnginePitch(float pitch)
    {
        curEngineSoundPitch = pitch;
        engineSound.SetPitch(pitch);
    }

    /// <summary>
    /// Physics step: the engine is silent when effects are muted. The effects volume itself is not applied here:
    /// the engine voice plays on the effects bus, which already scales it, and applying it twice would make the
    /// engine quieter than every other effect.
    /// </summary>
    internal void CapEngineVolume()
        => curMaxEngineVolume = _bike.services.effects.EffectsMuted ? 0f : maxEngineVolume;

    /// <summary>Load, volume and rpm of the engine voice for this frame.</summary>
    internal void UpdateEngineSound(float dt)
    {
        float loadTarget = !_bike.GasHeld || _bike.BrakeHeld ? minLoad : maxLoad;
        curLoad = MathUtil.Approach(curLoad, minLoad + ((loadTarget - minLoad) * _bike.curTiltEffectOnSpeed), 5f * dt);

        float realDt = _bike.runtime.Time.unscaledDeltaTime;
        float x;
        if (MotorMover.IsFinished)
        {
            curEngineVolume = MathUtil.Approach(curEngineVolume, minEngineVolume, 2.6f * dt);
            x = _bike.engine.curRpm;
        }
        else
        {
            if (Utility.IsGamePaused() || _bike.services.effects.EffectsMuted)
            {
                curEngineVolume = MathUtil.Approach(curEngineVolume, 0f, engineVolumeSmooth * 2f * realDt);
            }
            else if (_bike.engine.isRevLimiterActive)
            {
                PulseRevLimiter(dt);
            }
            else
            {
                curEngineVolume = MathUtil.Approach(curEngineVolume, curMaxEngineVolume, engineVolumeSmooth * realDt);
            }

            x = SoundRpmSource(dt);
        }

        SendEngineSound(curEngineVolume, x, curLoad);
    }

    /// <summary>The limiter's stutter: a loud and a quiet half in turn, keeping the rhythm whatever the frame rate.</summary>
    private void PulseRevLimiter(float dt)
    {
        float loud = curMaxEngineVolume * _bike.engine.revLimiterVolumeCoeff;
        _bike.engine.revLimiterTimer += dt;
        if (_bike.engine.isRpmLimiterSoundLow)
        {
            if (_bike.engine.revLimiterTimer >= RevLimiterQuietSeconds)
            {
                _bike.engine.revLimiterTimer -= RevLimiterQuietSeconds;
                _bike.engine.isRpmLimiterSoundLow = false;
            }
        }
        else if (_bike.engine.revLimiterTimer >= RevLimiterLoudSeconds)
        {
            _bike.engine.revLimiterTimer -= RevLimiterLoudSeconds;
            _bike.engine.isRpmLimiterSoundLow = true;
        }

        curEngineVolume = _bike.engine.isRpmLimiterSoundLow ? loud * RevLimiterQuietShare : loud;

        // The quiet half is the ignition cut: the voice stops firing and the revs fall back until it fires again.
        engineSound.SetIgnitionCut(_bike.engine.isRpmLimiterSoundLow);
    }

    /// <summary>The rpm the voice should sound at: the wheelie's own rev, the limiter's held rpm, or the engine's.</summary>
    private float SoundRpmSource(float dt)
    {
        if (_bike.wheelie.wheelieState == WheelieState.Wheeling)
        {
            float top = _bike.engine.MaxEngineRPM - 500f;
            float target = MathUtil.Clamp(_bike.engine.curRpm + (0.1f * _bike.engine.MaxEngineRPM), top * _bike.wheelie.curWheelieCharge, top);
            _bike.wheelie.curRpmSoundForWheelie = MathUtil.Approach(_bike.wheelie.curRpmSoundForWheelie, target, 5f * dt);
            return _bike.wheelie.curRpmSoundForWheelie;
        }

        if (_bike.wheelie.wheelieState == WheelieState.Preparing)
        {
            _bike.wheelie.curRpmSoundForWheelie = MathUtil.Approach(_bike.wheelie.curRpmSoundForWheelie, _bike.wheelie.targetRpmSoundForWheelie, 5f * dt);
            return _bike.wheelie.curRpmSoundForWheelie;
        }

        return _bike.engine.isRevLimiterActive ? _bike.engine.rpmForRevLimiter : _bike.engine.curRpm;
    }

    /// <summary>After the run ended with the bike down (or no panel to ride under): the engine falls to idle.</summary>
    internal void IdleDownEngine(float dt)
    {
        _bike.engine.curRpm = MathF.Max(_bike.engine.MinEngineRPM, _bike.engine.curRpm - (10000f * dt));
        curEngineVolume = MathUtil.Approach(curEngineVolume, minEngineVolume, engineVolumeSmooth * dt);
        SendEngineSound(curEngineVolume, _bike.engine.curRpm, minLoad);
    }

    private void SendEngineSound(float volume, float rpm, float load)
    {
        float range = _bike.engine.MaxEngineRPM - _bike.engine.MinEngineRPM;
        curSoundRpm = range > 0f
            ? _bike.engine.MinSoundRPM + ((_bike.engine.MaxEngineRPM - _bike.engine.MinSoundRPM) * (rpm - _bike.engine.MinEngineRPM) / range)
            : _bike.engine.MinSoundRPM;
        engineSound.SetVolume(volume);
        engineSound.SetRpm(curSoundRpm);
        engineSound.SetLoad(load);
    }

}
