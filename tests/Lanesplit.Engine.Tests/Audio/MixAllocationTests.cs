/*
 * Runs a busy game-like frame loop and requires that it allocate no managed memory once warm.
 * RunFrames is called twice with the same objects: first to get one-time costs out of the way,
 * then between two readings of the thread's allocation counter.
 */
using System.Numerics;
using Lanesplit.Engine.Audio;

namespace Lanesplit.Engine.Tests.Audio;

public sealed class MixAllocationTests
{
    [Fact]
    public void Playing_and_mixing_allocate_nothing_after_warm_up()
    {
        var mixer = new AudioMixer { ReverbAmount = 0.4f };
        var silent = new SilentAudioBackend();
        var engine = new ConstantGenerator(0.1f);
        AudioClip horn = TestAudio.Sine(440f, 0.3f, 0.05);
        AudioClip loop = TestAudio.Sine(110f, 0.2f, 0.3);
        // Clips, buffer and generator are created up front, so the loop itself only reuses them.
        var buffer = new float[735 * 2];

        VoiceHandle engineVoice = mixer.Play(engine, AudioBus.Effects);
        VoiceHandle music = mixer.Play(loop, AudioBus.Music, loop: true);
        VoiceHandle car = mixer.Play(loop, AudioBus.Effects, Vector3.UnitZ, 20f, loop: true);
        RunFrames(mixer, silent, horn, buffer, engineVoice, car, 50);

        // 1000 frames of 1/60 s last over 16 s, so this 10 s fade both runs and finishes while
        // measured.
        mixer.Music.FadeTo(0.1f, 10f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(mixer, silent, horn, buffer, engineVoice, car, 1000);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(mixer.IsPlaying(music));
    }

    private static void RunFrames(
        AudioMixer mixer, SilentAudioBackend silent, AudioClip horn, float[] buffer, VoiceHandle engine, VoiceHandle car, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            mixer.SetVolume(engine, 0.5f + ((i % 10) * 0.05f));
            mixer.SetPosition(car, new Vector3(i % 7, 0f, 3f));
            mixer.ListenerPosition = new Vector3(0f, 0f, i * 0.01f);
            VoiceHandle hit = mixer.Play(horn, AudioBus.Effects, pitch: 1f + ((i % 5) * 0.1f), pan: 0.3f);
            mixer.SetPitch(hit, 1.2f);
            // A third of the hits are stopped right after starting, which brings the stop path
            // into the measurement as well.
            if (i % 3 == 0)
            {
                mixer.Stop(hit);
            }

            mixer.Mix(buffer);
            silent.Pump(mixer, 1.0 / 60);
        }
    }
}
