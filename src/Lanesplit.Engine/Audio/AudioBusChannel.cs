namespace Lanesplit.Engine.Audio;

/// <summary>
/// Volume, mute and fade of one bus. Fades run in sample time (the mixer advances them frame by frame),
/// so a fade of 0.5 s is over after exactly half a second of mixed audio, whatever the frame rate.
/// </summary>
public sealed class AudioBusChannel
{
    private readonly int _sampleRate;
    private double _volume = 1;
    private double _fadeStart;
    private double _fadeTarget;
    private long _fadeFramesTotal;
    private long _fadeFramesLeft;
    private SmoothedGain _applied = new(1f);

    internal AudioBusChannel(AudioBus bus, int sampleRate)
    {
        Bus = bus;
        _sampleRate = sampleRate;
    }

    public AudioBus Bus { get; }

    /// <summary>Current volume, 0..1. Setting it cancels a running fade.</summary>
    public float Volume
    {
        get => (float)_volume;
        set
        {
            _volume = AudioGain.Clamp01(value);
            _fadeFramesLeft = 0;
        }
    }

    public bool Muted { get; set; }

    public bool IsFading => _fadeFramesLeft > 0;

    /// <summary>Moves the volume linearly to <paramref name="target"/> over <paramref name="seconds"/> of mixed audio.</summary>
    public void FadeTo(float target, float seconds)
    {
        float clampedTarget = AudioGain.Clamp01(target);
        long frames = float.IsFinite(seconds) && seconds > 0f ? (long)Math.Round(seconds * (double)_sampleRate) : 0;
        if (frames <= 0)
        {
            Volume = clampedTarget;
            return;
        }

        _fadeStart = _volume;
        _fadeTarget = clampedTarget;
        _fadeFramesTotal = frames;
        _fadeFramesLeft = frames;
    }

    /// <summary>The silent path: the fade moves on by <paramref name="frames"/> at once.</summary>
    internal void Skip(int frames)
    {
        if (_fadeFramesLeft > 0)
        {
            _fadeFramesLeft = Math.Max(0, _fadeFramesLeft - frames);
            _volume = _fadeFramesLeft == 0
                ? _fadeTarget
                : _fadeStart + ((_fadeTarget - _fadeStart) * (_fadeFramesTotal - _fadeFramesLeft) / _fadeFramesTotal);
        }

        _applied.Snap(Muted ? 0f : (float)_volume);
    }

    /// <summary>Advances the fade by one frame and returns the gain to apply to that frame.</summary>
    internal float NextFrameGain()
    {
        if (_fadeFramesLeft > 0)
        {
            _fadeFramesLeft--;
            _volume = _fadeFramesLeft == 0
                ? _fadeTarget
                : _fadeStart + ((_fadeTarget - _fadeStart) * (_fadeFramesTotal - _fadeFramesLeft) / _fadeFramesTotal);
        }

        _applied.Target = Muted ? 0f : (float)_volume;
        return _applied.Next();
    }
}
