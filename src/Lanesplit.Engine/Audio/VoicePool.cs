namespace Lanesplit.Engine.Audio;

/// <summary>
/// The fixed set of voices, allocated once. At most <see cref="Capacity"/> play at a time; a few more slots let a
/// stopped or stolen voice fade out while its replacement starts, so even stealing does not click. Finding a slot
/// never allocates.
/// </summary>
internal sealed class VoicePool
{
    private readonly AudioVoice[] _voices;
    private long _startCounter;

    public VoicePool(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        Capacity = capacity;
        _voices = new AudioVoice[capacity + Math.Max(2, capacity / 4)];
        for (int i = 0; i < _voices.Length; i++)
        {
            _voices[i] = new AudioVoice(i);
        }
    }

    /// <summary>How many voices may play at once.</summary>
    public int Capacity { get; }

    /// <summary>Every slot, including those kept for fading out.</summary>
    public int SlotCount => _voices.Length;

    public AudioVoice this[int slot] => _voices[slot];

    public int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _voices.Length; i++)
            {
                if (_voices[i].IsPlaying)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public long NextStartOrder() => ++_startCounter;

    /// <summary>
    /// A voice for a new sound. When <see cref="Capacity"/> already play, the oldest one-shot is stolen (it fades out);
    /// null when every playing voice is a loop or generator.
    /// </summary>
    public AudioVoice? Acquire()
    {
        if (ActiveCount >= Capacity)
        {
            AudioVoice? oldest = null;
            for (int i = 0; i < _voices.Length; i++)
            {
                AudioVoice voice = _voices[i];
                if (voice.IsPlaying && voice.Clip is not null && !voice.Loop && (oldest is null || voice.StartOrder < oldest.StartOrder))
                {
                    oldest = voice;
                }
            }

            if (oldest is null)
            {
                return null;
            }

            oldest.Stop();
        }

        AudioVoice? fading = null;
        for (int i = 0; i < _voices.Length; i++)
        {
            AudioVoice voice = _voices[i];
            if (!voice.Active)
            {
                return voice;
            }

            if (voice.Releasing && (fading is null || voice.StartOrder < fading.StartOrder))
            {
                fading = voice;
            }
        }

        // Every spare slot is still fading: the oldest fade is cut short.
        fading?.Cut();
        return fading;
    }

    /// <summary>The voice a handle names, or null if it ended or the slot has been reused since.</summary>
    public AudioVoice? Resolve(VoiceHandle handle)
    {
        if (!handle.IsValid || (uint)handle.Slot >= (uint)_voices.Length)
        {
            return null;
        }

        AudioVoice voice = _voices[handle.Slot];
        return voice.IsPlaying && voice.Generation == handle.Generation ? voice : null;
    }
}
