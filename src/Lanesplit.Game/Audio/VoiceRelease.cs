using Lanesplit.Engine.Audio;

namespace Lanesplit.Game.Audio;

/// <summary>
/// Ends loops without a click: the mixer cuts a stopped voice dead, so a released voice is first turned down (the
/// mixer ramps that over a millisecond or two) and only stopped once some audio has been mixed since.
/// </summary>
internal sealed class VoiceRelease
{
    private const int Capacity = 8;

    // Two frames make sure at least one mix ran between the turn-down and the stop, whatever the order of updates.
    private const int FramesBeforeStop = 2;

    private readonly AudioMixer _mixer;
    private readonly VoiceHandle[] _voices = new VoiceHandle[Capacity];
    private readonly int[] _framesLeft = new int[Capacity];

    public VoiceRelease(AudioMixer mixer)
    {
        _mixer = mixer;
    }

    public void Release(VoiceHandle voice)
    {
        if (!_mixer.IsPlaying(voice))
        {
            return;
        }

        _mixer.SetVolume(voice, 0f);
        for (int i = 0; i < Capacity; i++)
        {
            if (!_mixer.IsPlaying(_voices[i]))
            {
                _voices[i] = voice;
                _framesLeft[i] = FramesBeforeStop;
                return;
            }
        }

        _mixer.Stop(voice);
    }

    public void Update()
    {
        for (int i = 0; i < Capacity; i++)
        {
            if (_voices[i].IsValid && --_framesLeft[i] <= 0)
            {
                _mixer.Stop(_voices[i]);
                _voices[i] = VoiceHandle.None;
            }
        }
    }
}
