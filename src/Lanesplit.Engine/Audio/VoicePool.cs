namespace Lanesplit.Engine.Audio;

/// <summary>The fixed set of voices, allocated once. Finding a slot never allocates.</summary>
internal sealed class VoicePool
{
    private readonly AudioVoice[] _voices;
    private long _startCounter;

    public VoicePool(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        _voices = new AudioVoice[capacity];
        for (int i = 0; i < capacity; i++)
        {
            _voices[i] = new AudioVoice(i);
        }
    }

    public int Capacity => _voices.Length;

    public AudioVoice this[int slot] => _voices[slot];

    public int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _voices.Length; i++)
            {
                if (_voices[i].Active)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public long NextStartOrder() => ++_startCounter;

    /// <summary>A free voice, else the oldest one-shot (which is cut); null when every voice is a loop or generator.</summary>
    public AudioVoice? Acquire()
    {
        AudioVoice? oldest = null;
        for (int i = 0; i < _voices.Length; i++)
        {
            AudioVoice voice = _voices[i];
            if (!voice.Active)
            {
                return voice;
            }

            if (voice.IsStealable && (oldest is null || voice.StartOrder < oldest.StartOrder))
            {
                oldest = voice;
            }
        }

        oldest?.Stop();
        return oldest;
    }

    /// <summary>The voice a handle names, or null if it ended or the slot has been reused since.</summary>
    public AudioVoice? Resolve(VoiceHandle handle)
    {
        if (!handle.IsValid || (uint)handle.Slot >= (uint)_voices.Length)
        {
            return null;
        }

        AudioVoice voice = _voices[handle.Slot];
        return voice.Active && voice.Generation == handle.Generation ? voice : null;
    }
}
