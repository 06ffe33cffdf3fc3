using Lanesplit.Engine.Core;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike;

public sealed partial class MotorMover
{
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

    private void SetUpEngineVoice()
    {
        var listener = runtime.Render.mainCamera?.transform;
        engineSound = BikeServices.engineSounds?.CreateEngineSound(eventName, listener) ?? SilentEngineSound.Instance;
        engineSound.Start();
        curEngineVolume = minEngineVolume;
        engineSound.SetVolume(curEngineVolume);
        curSoundRpm = MinEngineRPM;
        engineSound.SetRpm(curSoundRpm);
        engineSound.SetLoad(minLoad);
        SetEnginePitch(engineSoundPitch);
    }

    private void SetEnginePitch(float pitch)
    {
        curEngineSoundPitch = pitch;
        engineSound.SetPitch(pitch);
    }

    /// <summary>
    /// Physics step: the engine is silent when effects are muted. The effects volume itself is not applied here:
    /// the engine voice plays on the effects bus, which already scales it, and applying it twice would make the
    /// engine quieter than every other effect.
    /// </summary>
    private void CapEngineVolume()
        => curMaxEngineVolume = AudioManager.sfxMute ? 0f : maxEngineVolume;

    /// <summary>Load, volume and rpm of the engine voice for this frame.</summary>
    private void UpdateEngineSound(float dt)
    {
        float loadTarget = !GasHeld || BrakeHeld ? minLoad : maxLoad;
        curLoad = MathUtil.Approach(curLoad, minLoad + ((loadTarget - minLoad) * curTiltEffectOnSpeed), 5f * dt);

        float realDt = Time.unscaledDeltaTime;
        float x;
        if (IsFinished)
        {
            curEngineVolume = MathUtil.Approach(curEngineVolume, minEngineVolume, 2.6f * dt);
            x = curRpm;
        }
        else
        {
            if (Utility.IsGamePaused() || AudioManager.sfxMute)
            {
                curEngineVolume = MathUtil.Approach(curEngineVolume, 0f, engineVolumeSmooth * 2f * realDt);
            }
            else if (isRevLimiterActive)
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
        float loud = curMaxEngineVolume * revLimiterVolumeCoeff;
        revLimiterTimer += dt;
        if (isRpmLimiterSoundLow)
        {
            if (revLimiterTimer >= RevLimiterQuietSeconds)
            {
                revLimiterTimer -= RevLimiterQuietSeconds;
                isRpmLimiterSoundLow = false;
            }
        }
        else if (revLimiterTimer >= RevLimiterLoudSeconds)
        {
            revLimiterTimer -= RevLimiterLoudSeconds;
            isRpmLimiterSoundLow = true;
        }

        curEngineVolume = isRpmLimiterSoundLow ? loud * RevLimiterQuietShare : loud;

        // The quiet half is the ignition cut: the voice stops firing and the revs fall back until it fires again.
        engineSound.SetIgnitionCut(isRpmLimiterSoundLow);
    }

    /// <summary>The rpm the voice should sound at: the wheelie's own rev, the limiter's held rpm, or the engine's.</summary>
    private float SoundRpmSource(float dt)
    {
        if (wheelieState == WheelieState.Wheeling)
        {
            float top = MaxEngineRPM - 500f;
            float target = MathUtil.Clamp(curRpm + (0.1f * MaxEngineRPM), top * curWheelieCharge, top);
            curRpmSoundForWheelie = MathUtil.Approach(curRpmSoundForWheelie, target, 5f * dt);
            return curRpmSoundForWheelie;
        }

        if (wheelieState == WheelieState.Preparing)
        {
            curRpmSoundForWheelie = MathUtil.Approach(curRpmSoundForWheelie, targetRpmSoundForWheelie, 5f * dt);
            return curRpmSoundForWheelie;
        }

        return isRevLimiterActive ? rpmForRevLimiter : curRpm;
    }

    /// <summary>After the run ended with the bike down (or no panel to ride under): the engine falls to idle.</summary>
    private void IdleDownEngine(float dt)
    {
        curRpm = MathF.Max(MinEngineRPM, curRpm - (10000f * dt));
        curEngineVolume = MathUtil.Approach(curEngineVolume, minEngineVolume, engineVolumeSmooth * dt);
        SendEngineSound(curEngineVolume, curRpm, minLoad);
    }

    private void SendEngineSound(float volume, float rpm, float load)
    {
        float range = MaxEngineRPM - MinEngineRPM;
        curSoundRpm = range > 0f
            ? MinSoundRPM + ((MaxEngineRPM - MinSoundRPM) * (rpm - MinEngineRPM) / range)
            : MinSoundRPM;
        engineSound.SetVolume(volume);
        engineSound.SetRpm(curSoundRpm);
        engineSound.SetLoad(load);
    }
}
