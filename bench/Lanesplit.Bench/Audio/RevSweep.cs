using Lanesplit.Engine.Audio;
using Lanesplit.Game.Audio;

namespace Lanesplit.Bench.Audio;

/// <summary>
/// <c>revsweep FILE.wav</c>: the bike's engine voice alone through the game's mix, driven as the bike drives it: idle,
/// full throttle up through three shifts to the limiter, a second on the limiter (ignition cut and bounce), the throttle
/// shut (pops) back down to idle. For listening and for the spectrogram in docs/AUDIO.md.
/// </summary>
internal static class RevSweep
{
    private const float FrameSeconds = 1f / 90f;
    private const float Idle = 1000f;
    private const float Top = 11900f;

    public static int Write(string path)
    {
        var mixer = new AudioMixer();
        AudioMixLevels.Apply(mixer);
        mixer.Effects.Volume = AudioManager.DefaultVolume;
        var engine = new EngineVoice(EngineVoiceProfile.ForEvent("V1000A")!, mixer);
        var recording = new RecordingAudioBackend(13);
        engine.SetRpm(Idle);
        engine.SetLoad(0.44f);
        engine.SetVolume(0.35f);
        engine.Start();

        float rpm = Idle;
        int gear = 1;
        float pulse = 0f;
        for (float t = 0f; t < 12f; t += FrameSeconds)
        {
            if (t < 0.5f)
            {
                Set(engine, Idle, 0.44f, 0.35f);
            }
            else if (t < 7.8f)
            {
                // Each gear climbs the range; a shift drops the revs by the ratio step.
                rpm += (gear switch { 1 => 5200f, 2 => 3400f, 3 => 2600f, _ => 2000f }) * FrameSeconds;
                if (rpm > 10500f && gear < 4)
                {
                    gear++;
                    rpm *= 0.72f;
                    engine.OnGearShift(up: true);
                }

                Set(engine, MathF.Min(rpm, Top), 0.56f, 1f);
                if (rpm >= Top)
                {
                    // The limiter: 0.06 s firing, 0.036 s cut.
                    pulse = (pulse + FrameSeconds) % 0.096f;
                    bool cut = pulse >= 0.06f;
                    engine.SetIgnitionCut(cut);
                    engine.SetPitch(0.95f);
                    engine.SetVolume(cut ? 0.7f * 0.55f : 0.7f);
                }
            }
            else
            {
                engine.SetIgnitionCut(false);
                engine.SetPitch(1f);
                rpm = MathF.Max(Idle, MathF.Min(rpm, Top) - (3500f * FrameSeconds));
                Set(engine, rpm, 0.44f, 0.35f + (0.65f * (rpm - Idle) / (Top - Idle)));
            }

            recording.Pump(mixer, FrameSeconds);
        }

        recording.WriteWav(path);
        Console.WriteLine($"wrote {path}: {recording.DurationSeconds:0.0} s");
        return 0;
    }

    private static void Set(EngineVoice engine, float rpm, float load, float volume)
    {
        engine.SetRpm(rpm);
        engine.SetLoad(load);
        engine.SetVolume(volume);
    }
}
