using System.Runtime.CompilerServices;
using Lanesplit.Engine.Audio;
using Lanesplit.Game.Audio.Synthesis;
using Lanesplit.Game.Bike;

namespace Lanesplit.Game.Audio;

/// <summary>
/// A bike's engine, synthesised while it plays from the rpm, load, volume and pitch the bike sends each frame:
/// the firing note and its harmonics (summed by the Chebyshev recurrence, so forty-eight orders cost one sine and
/// cosine a sample), combustion noise pulsing with the firing, a cycle-to-cycle wobble, and a soft saturation.
/// Opening the throttle makes it louder, brighter, noisier and rougher. Renders on the effects bus and allocates
/// nothing while it plays.
/// </summary>
public sealed class EngineVoice : IEngineSound, IAudioGenerator
{
    public const int MaxOrders = 48;
    public const float MaxRpm = 25000f;

    // Controls (pitch, filters, harmonic levels) are worked out once per this many samples.
    private const int ControlBlock = 32;
    private const float HighestPartialHz = 8000f;
    private const float RpmSmoothingSeconds = 0.02f;
    private const float LoadSmoothingSeconds = 0.03f;

    // Short enough that the rev limiter's 36 ms dips stay crisp, long enough that a volume step never clicks.
    private const float VolumeSmoothingSeconds = 0.003f;
    private const float PulseSmoothingSeconds = 0.002f;
    private const float HarmonicLevel = 0.35f;
    private const float DcBlockHz = 20f;

    private readonly AudioMixer? _mixer;
    private readonly float[] _baseWeights = new float[MaxOrders];
    private readonly float[] _weights = new float[MaxOrders];
    private VoiceHandle _handle;

    private float _targetRpm = 1000f;
    private float _targetLoad = 0.5f;
    private float _targetVolume;
    private float _pitch = 1f;

    private bool _snapControls = true;
    private float _rpm;
    private float _load;
    private float _volume;

    private int _configuredRate;
    private float _volumeCoefficient;
    private float _pulseCoefficient;
    private double _phase;
    private int _lastFiring;
    private float _pulseGain = 1f;
    private float _pulseTarget = 1f;
    private NoiseSource _noise = new(0x5EED);
    private NoiseSource _popNoise = new(0xB0B);
    private StateVariableFilter _intakeBand;
    private StateVariableFilter _popBand;

    // Character: the ignition (cut by the limiter, a shift or the fuel cut), the rpm bounce off the limiter, overrun
    // pops after the throttle closes, and a slow wander so a steady speed is never dead flat.
    private bool _ignitionCut;
    private int _shiftCutSamples;
    private float _firingGain = 1f;
    private float _firingTarget = 1f;
    private float _dip = 1f;
    private float _rpmBounce;
    private float _overrunSeconds;
    private bool _wasDriving;
    private float _popLevel;
    private float _popDecay;
    private float _popChance;
    private float _intakeLevel;
    private double _clockSeconds;
    private float _wander = 1f;
    private float _wanderLevel = 1f;
    private StateVariableFilter _noiseBand;
    private OnePoleHighPass _dcBlock;
    private OnePoleLowPass _tone;

    // Per control block.
    private int _orderCount;
    private float _phaseStep;
    private float _harmonicScale;
    private float _noiseLevel;
    private float _roughness;
    private float _saturation;
    private float _loudness;

    public EngineVoice(EngineVoiceProfile profile, AudioMixer? mixer = null)
    {
        ArgumentNullException.ThrowIfNull(profile);
        Profile = profile;
        _mixer = mixer;
        int cylinders = Math.Max(1, profile.Cylinders);
        for (int k = 1; k <= MaxOrders; k++)
        {
            float h = k / (float)cylinders;
            bool firing = k % cylinders == 0;
            _baseWeights[k - 1] = firing
                ? 1f / MathF.Pow(h, profile.Rolloff)
                : profile.Unevenness * 0.6f / MathF.Pow(MathF.Max(h, 1f), profile.Rolloff);
        }
    }

    public EngineVoiceProfile Profile { get; }

    public float Rpm => _targetRpm;

    public float Load => _targetLoad;

    public float Volume => _targetVolume;

    public float Pitch => _pitch;

    /// <summary>The firing note the voice is heading for: rpm / 60 × cylinders / 2, times the pitch.</summary>
    public float FiringHz => Profile.FiringHz(_targetRpm) * _pitch;

    public bool IsPlaying => _mixer is not null && _mixer.IsPlaying(_handle);

    /// <summary>How much the throttle opens the sound up, 0..1. The bike's load swings around half (0.44 to 0.56), so the response is steep there.</summary>
    public static float Drive(float load) => Math.Clamp(((load - 0.5f) * 4f) + 0.5f, 0f, 1f);

    public void Start()
    {
        if (_mixer is null || _mixer.IsPlaying(_handle))
        {
            return;
        }

        _snapControls = true;
        _handle = _mixer.Play(this, AudioBus.Engine, 1f);
    }

    public void Stop()
    {
        _mixer?.Stop(_handle);
        _handle = VoiceHandle.None;
    }

    public void SetVolume(float volume) => _targetVolume = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    public void SetRpm(float rpm)
    {
        if (float.IsFinite(rpm))
        {
            _targetRpm = Math.Clamp(rpm, 0f, MaxRpm);
        }
    }

    public void SetLoad(float load)
    {
        if (!float.IsNaN(load))
        {
            _targetLoad = Math.Clamp(load, 0f, 1f);
        }
    }

    public void SetPitch(float pitch)
    {
        if (float.IsFinite(pitch))
        {
            _pitch = Math.Clamp(pitch, 0.25f, 4f);
        }
    }

    /// <summary>Firing is cut for this long at each shift; the level then dips and recovers as the clutch takes up.</summary>
    public const float ShiftCutSeconds = 0.045f;

    public const float ShiftDip = 0.65f;

    /// <summary>While the ignition is cut the revs fall this fast (rpm a second), and climb back as fast once it fires.</summary>
    public const float BounceRpmPerSecond = 6000f;

    /// <summary>Pops go on for this long after the throttle shuts at high revs.</summary>
    public const float OverrunSeconds = 1.6f;

    /// <summary>The rpm the voice sounds at this moment: the bike's, with the limiter's bounce and the small wander.</summary>
    public float HeardRpm => MathF.Max(0f, (_rpm + _rpmBounce) * _wander);

    /// <summary>True while no cylinder fires (a shift, the limiter's cut).</summary>
    public bool IsFiringCut => _ignitionCut || _shiftCutSamples > 0;

    public void OnGearShift(bool up)
    {
        int rate = _configuredRate > 0 ? _configuredRate : AudioMixer.DefaultSampleRate;
        _shiftCutSamples = (int)(ShiftCutSeconds * rate * (up ? 1f : 0.7f));
    }

    public void SetIgnitionCut(bool cut) => _ignitionCut = cut;

    public void Render(Span<float> mono, int sampleRate)
    {
        if (sampleRate <= 0)
        {
            mono.Clear();
            return;
        }

        if (sampleRate != _configuredRate)
        {
            Configure(sampleRate);
        }

        if (_snapControls)
        {
            _rpm = _targetRpm;
            _load = _targetLoad;
            _volume = _targetVolume;
            _snapControls = false;
        }

        for (int done = 0; done < mono.Length; done += ControlBlock)
        {
            int count = Math.Min(ControlBlock, mono.Length - done);
            UpdateControls(count, sampleRate);
            RenderBlock(mono.Slice(done, count));
        }
    }

    public void Skip(int frames, int sampleRate)
    {
        if (sampleRate <= 0 || frames <= 0)
        {
            return;
        }

        // Nobody listens: the voice is where the bike says, and the crank has turned on as it would have.
        _snapControls = false;
        _rpm = _targetRpm;
        _load = _targetLoad;
        _volume = _targetVolume;
        double step = MathF.Tau * MathF.Max(_rpm / 120f * _pitch, 0.01f) / sampleRate;
        _phase = (_phase + (step * frames)) % MathF.Tau;
        _lastFiring = (int)(_phase * Math.Max(1, Profile.Cylinders) / MathF.Tau);
        float seconds = frames / (float)sampleRate;
        _shiftCutSamples = Math.Max(0, _shiftCutSamples - frames);
        _overrunSeconds = MathF.Max(0f, _overrunSeconds - seconds);
        _clockSeconds += seconds;
        _rpmBounce = 0f;
        _dip = 1f;
    }

    private void Configure(int sampleRate)
    {
        _configuredRate = sampleRate;
        _volumeCoefficient = 1f - MathF.Exp(-1f / (VolumeSmoothingSeconds * sampleRate));
        _pulseCoefficient = 1f - MathF.Exp(-1f / (PulseSmoothingSeconds * sampleRate));
        _dcBlock.SetCutoff(DcBlockHz, sampleRate);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void UpdateControls(int samples, int sampleRate)
    {
        float seconds = samples / (float)sampleRate;
        _rpm += (_targetRpm - _rpm) * (1f - MathF.Exp(-seconds / RpmSmoothingSeconds));
        _load += (_targetLoad - _load) * (1f - MathF.Exp(-seconds / LoadSmoothingSeconds));

        float drive = Drive(_load);
        UpdateCharacter(seconds, drive);
        float heardRpm = MathF.Max(0f, (_rpm + _rpmBounce) * _wander);
        float halfOrderHz = MathF.Max(heardRpm / 120f * _pitch, 0.01f);
        _phaseStep = MathF.Tau * halfOrderHz / sampleRate;
        float top = MathF.Min(HighestPartialHz, sampleRate * 0.45f);
        _orderCount = Math.Clamp((int)(top / halfOrderHz), 1, MaxOrders);

        float brightness = Profile.BrightnessHz * (0.7f + (0.8f * drive));
        float resonance = Profile.ResonanceHz;
        float sumOfSquares = 0f;
        for (int k = 0; k < _orderCount; k++)
        {
            float hz = (k + 1) * halfOrderHz;
            float darken = 1f / MathF.Sqrt(1f + ((hz / brightness) * (hz / brightness)));
            float offset = (hz - resonance) / (0.5f * resonance);
            float boom = 1f + (0.4f * MathF.Exp(-offset * offset));
            float weight = _baseWeights[k] * darken * boom;
            _weights[k] = weight;
            sumOfSquares += weight * weight;
        }

        _harmonicScale = HarmonicLevel / MathF.Sqrt(MathF.Max(sumOfSquares, 1e-6f));

        float firingHz = Profile.FiringHz(heardRpm) * _pitch;
        _noiseBand.Set(MathF.Min(600f + (5f * firingHz), 6000f), 0.7f, sampleRate);
        _intakeBand.Set(MathF.Min(1400f + (3f * firingHz), 5000f), 1.2f, sampleRate);
        _popBand.Set(1800f, 0.6f, sampleRate);
        _intakeLevel = Profile.Noise * 1.4f * drive * drive;
        _tone.SetCutoff(brightness * 2f, sampleRate);
        _noiseLevel = Profile.Noise * (0.25f + drive);
        _roughness = Profile.Roughness * (0.5f + drive);
        _saturation = 1f + (1.5f * drive);
        float rpmShare = Math.Clamp(_rpm / 12000f, 0f, 1f);
        _loudness = Profile.Gain * (0.45f + (0.75f * drive)) * (0.75f + (0.25f * rpmShare)) * _wanderLevel * _dip;
    }

    /// <summary>Ignition, bounce, overrun and wander for the next control block of <paramref name="seconds"/>.</summary>
    private void UpdateCharacter(float seconds, float drive)
    {
        _clockSeconds += seconds;
        double t = _clockSeconds;

        // Two slow, unrelated swings: the small unsteadiness of a real engine and rider at a steady speed.
        _wander = 1f + (0.004f * MathF.Sin((float)(t * 2.3))) + (0.003f * MathF.Sin((float)((t * 7.1) + 1.0)));
        _wanderLevel = 1f + (0.04f * MathF.Sin((float)((t * 3.3) + 2.0))) + (0.025f * MathF.Sin((float)(t * 9.7)));

        bool cut = IsFiringCut;
        _firingTarget = cut ? 0.1f : 1f;
        _rpmBounce = cut
            ? MathF.Max(-700f, _rpmBounce - (BounceRpmPerSecond * seconds))
            : MathF.Min(0f, _rpmBounce + (BounceRpmPerSecond * seconds));

        int samples = (int)MathF.Round(seconds * _configuredRate);
        if (_shiftCutSamples > 0)
        {
            _shiftCutSamples = Math.Max(0, _shiftCutSamples - samples);
            _dip = ShiftDip;
        }
        else
        {
            _dip = MathF.Min(1f, _dip + (seconds / 0.12f * (1f - ShiftDip)));
        }

        // Shutting the throttle at high revs: unburnt mixture pops in the pipe for a moment.
        if (drive > 0.5f)
        {
            _wasDriving = true;
        }
        else if (drive < 0.3f && _wasDriving)
        {
            _wasDriving = false;
            _overrunSeconds = _rpm > 4500f ? OverrunSeconds : 0f;
        }

        _overrunSeconds = MathF.Max(0f, _overrunSeconds - seconds);
        float overrun = _overrunSeconds / OverrunSeconds;
        _popChance = (_ignitionCut ? 0.05f : 0f) + (0.03f * overrun * Math.Clamp((_rpm - 3000f) / 6000f, 0f, 1f));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RenderBlock(Span<float> mono)
    {
        int cylinders = Math.Max(1, Profile.Cylinders);
        float firingPerRadian = cylinders / MathF.Tau;
        float[] weights = _weights;
        int orders = _orderCount;
        for (int i = 0; i < mono.Length; i++)
        {
            _volume += (_targetVolume - _volume) * _volumeCoefficient;

            (float sin, float cos) = MathF.SinCos((float)_phase);
            float twoCos = 2f * cos;
            float previous = 0f;
            float current = sin;
            float sum = weights[0] * sin;
            for (int k = 1; k < orders; k++)
            {
                float next = (twoCos * current) - previous;
                previous = current;
                current = next;
                sum += weights[k] * current;
            }

            // cos(cylinders × phase) peaks at each firing; it shapes the noise into pulses.
            float cosPrevious = 1f;
            float cosFiring = cos;
            for (int c = 1; c < cylinders; c++)
            {
                float next = (twoCos * cosFiring) - cosPrevious;
                cosPrevious = cosFiring;
                cosFiring = next;
            }

            float pulse = 0.5f + (0.5f * cosFiring);
            pulse *= pulse * pulse;
            _pulseGain += (_pulseTarget - _pulseGain) * _pulseCoefficient;

            _firingGain += (_firingTarget - _firingGain) * _pulseCoefficient;
            float white = _noise.Next();
            float noise = _noiseBand.BandPass(white) * 3f * _noiseLevel * (0.3f + (0.7f * pulse));
            float intake = _intakeBand.BandPass(white) * _intakeLevel * (0.4f + (0.6f * pulse));
            float x = ((sum * _harmonicScale * _pulseGain) + noise + intake) * _firingGain * _saturation;
            x = _dcBlock.Process(_tone.Process(SoftClip(x))) + Pop();
            mono[i] = x * _loudness * _volume;

            _phase += _phaseStep;
            bool wrapped = false;
            if (_phase >= MathF.Tau)
            {
                _phase -= MathF.Tau;
                wrapped = true;
            }

            int firing = (int)(_phase * firingPerRadian);
            if (wrapped || firing != _lastFiring)
            {
                _lastFiring = firing;
                _pulseTarget = 1f + (_roughness * _noise.Next());
                if (_popChance > 0f && _popNoise.NextUnit() < _popChance)
                {
                    // A pop: a sharp crack whose size varies, dying in a few milliseconds.
                    _popLevel = 0.6f + (0.8f * _popNoise.NextUnit());
                    _popDecay = MathF.Exp(-1f / (0.004f * _configuredRate));
                }
            }
        }
    }

    private float Pop()
    {
        if (_popLevel < 1e-3f)
        {
            return 0f;
        }

        float crack = _popBand.BandPass(_popNoise.Next()) * _popLevel * 2.5f;
        _popLevel *= _popDecay;
        return crack;
    }

    /// <summary>A cheap tanh: unchanged near zero, bending smoothly to ±1 at ±3.</summary>
    private static float SoftClip(float x)
    {
        if (x >= 3f)
        {
            return 1f;
        }

        if (x <= -3f)
        {
            return -1f;
        }

        float square = x * x;
        return x * (27f + square) / (27f + (9f * square));
    }
}
