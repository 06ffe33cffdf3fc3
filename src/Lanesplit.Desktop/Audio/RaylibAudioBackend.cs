using Lanesplit.Engine.Audio;
using Raylib_cs;

namespace Lanesplit.Desktop.Audio;

/// <summary>
/// Plays the mix through raylib's audio stream. Each frame the mixer is pulled for exactly that frame's time (so
/// sounds keep game time); the device takes blocks from a short queue on its own clock.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private const int BlockFrames = 1024;
    private const int MixChunkFrames = 1024;

    private readonly AudioFrameClock _clock = new();
    private readonly float[] _mix = new float[MixChunkFrames * 2];
    private readonly float[] _block = new float[BlockFrames * 2];
    private readonly OutputQueue _queue;
    private AudioStream _stream;
    private bool _open;

    private RaylibAudioBackend(int sampleRate)
    {
        _queue = new OutputQueue(sampleRate, BlockFrames);
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
        Raylib.PlayAudioStream(_stream);
        _open = true;
    }

    public string Name => "raylib";

    public bool IsAvailable => _open;

    /// <summary>The device backend when a sound device opens, else the silent one (after saying so once).</summary>
    public static IAudioBackend OpenOrSilent(int sampleRate, Action<string> logOnce)
    {
        ArgumentNullException.ThrowIfNull(logOnce);
        try
        {
            if (!AudioDevice.HasSoundHardware())
            {
                logOnce("no audio device: running silent");
                return new SilentAudioBackend();
            }

            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                logOnce("no audio device: running silent");
                return new SilentAudioBackend();
            }

            return new RaylibAudioBackend(sampleRate);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            logOnce($"no audio device: running silent ({ex.Message})");
            return new SilentAudioBackend();
        }
    }

    public void Pump(AudioMixer mixer, double seconds)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        for (int frames = _clock.Advance(seconds, mixer.SampleRate); frames > 0;)
        {
            int count = Math.Min(MixChunkFrames, frames);
            var chunk = _mix.AsSpan(0, count * 2);
            mixer.Mix(chunk);
            if (_open)
            {
                _queue.Write(chunk);
            }

            frames -= count;
        }

        if (!_open)
        {
            return;
        }

        // Both halves of the device buffer may want filling after a long frame.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            _queue.Read(_block);
            fixed (float* p = _block)
            {
                Raylib.UpdateAudioStream(_stream, p, BlockFrames);
            }
        }
    }

    public void Dispose()
    {
        if (!_open)
        {
            return;
        }

        _open = false;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
