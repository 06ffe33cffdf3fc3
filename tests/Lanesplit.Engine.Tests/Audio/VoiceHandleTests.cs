/*
 * Checks how the mixer guards its fixed pool of voices through handles, and which voice gives way
 * when the pool is full. The tests use pools of one to three voices, so that slot reuse and
 * stealing happen after a few Play calls. A handle stays tied to the one sound it was returned
 * for: once that sound has ended, been stopped or been stolen, calls through the handle must do
 * nothing.
 */
using Lanesplit.Engine.Audio;

namespace Lanesplit.Engine.Tests.Audio;

public sealed class VoiceHandleTests
{
    [Fact]
    public void Stale_handle_does_not_touch_the_voice_that_reused_its_slot()
    {
        var mixer = new AudioMixer(voiceCount: 1);
        VoiceHandle old = mixer.Play(TestAudio.Constant(0.5f, 0.01), AudioBus.Effects);
        // The clip is 441 samples long, so 1000 frames play it out and free the only slot for the
        // next Play.
        TestAudio.Render(mixer, 1000);
        VoiceHandle current = mixer.Play(TestAudio.Constant(0.4f, 1.0), AudioBus.Effects);

        // Each call would show if it reached the new voice: volume 0 silences it, pan 1 empties
        // the left side, and pitch 16 would use up its 44100 samples in about 2756 frames, before
        // the 3000 rendered below are over.
        mixer.SetVolume(old, 0f);
        mixer.SetPitch(old, 16f);
        mixer.SetPan(old, 1f);
        mixer.Stop(old);
        float[] output = TestAudio.Render(mixer, 3000);

        Assert.NotEqual(old, current);
        Assert.False(mixer.IsPlaying(old));
        Assert.True(mixer.IsPlaying(current));
        // The look-ahead delays the new voice by LatencyFrames, and a stereo frame is two floats,
        // hence the doubled start index.
        Assert.All(output[(2 * AudioMixer.LatencyFrames)..], sample => Assert.Equal(0.4f, sample));
    }

    [Fact]
    public void Handle_of_a_stopped_voice_no_longer_plays_even_before_reuse()
    {
        var mixer = new AudioMixer(voiceCount: 2);
        // A loop does not end by itself, so only Stop can make IsPlaying false here.
        VoiceHandle handle = mixer.Play(TestAudio.Constant(0.5f, 1.0), AudioBus.Effects, loop: true);

        mixer.Stop(handle);
        mixer.SetVolume(handle, 1f);

        Assert.False(mixer.IsPlaying(handle));
        Assert.All(TestAudio.Render(mixer, 100), sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void Default_handle_is_harmless_everywhere()
    {
        var mixer = new AudioMixer(voiceCount: 1);
        // The only slot is occupied, so an empty handle mistaken for it would stop this voice.
        VoiceHandle playing = mixer.Play(TestAudio.Constant(0.5f, 1.0), AudioBus.Effects);

        VoiceHandle none = VoiceHandle.None;
        mixer.SetVolume(none, 0f);
        mixer.SetPitch(none, 2f);
        mixer.SetPan(none, -1f);
        mixer.SetPosition(none, default);
        mixer.Stop(none);

        Assert.False(none.IsValid);
        Assert.False(mixer.IsPlaying(none));
        Assert.True(mixer.IsPlaying(playing));
    }

    [Fact]
    public void Full_pool_steals_the_oldest_one_shot()
    {
        var mixer = new AudioMixer(voiceCount: 3);
        AudioClip clip = TestAudio.Constant(0.1f, 1.0);
        VoiceHandle first = mixer.Play(clip, AudioBus.Effects);
        VoiceHandle second = mixer.Play(clip, AudioBus.Effects);
        VoiceHandle third = mixer.Play(clip, AudioBus.Effects);

        VoiceHandle fourth = mixer.Play(clip, AudioBus.Effects);

        Assert.False(mixer.IsPlaying(first));
        Assert.True(mixer.IsPlaying(second));
        Assert.True(mixer.IsPlaying(third));
        Assert.True(mixer.IsPlaying(fourth));
        Assert.Equal(3, mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Stealing_picks_by_start_time_not_by_slot()
    {
        var mixer = new AudioMixer(voiceCount: 3);
        AudioClip clip = TestAudio.Constant(0.1f, 1.0);
        VoiceHandle first = mixer.Play(clip, AudioBus.Effects);
        VoiceHandle second = mixer.Play(clip, AudioBus.Effects);
        VoiceHandle third = mixer.Play(clip, AudioBus.Effects);
        // The freed slot goes to the newest voice, so slot order and age now disagree and the
        // second voice is the oldest.
        mixer.Stop(first);
        VoiceHandle newestInFirstSlot = mixer.Play(clip, AudioBus.Effects);

        VoiceHandle fifth = mixer.Play(clip, AudioBus.Effects);

        Assert.False(mixer.IsPlaying(second));
        Assert.True(mixer.IsPlaying(newestInFirstSlot));
        Assert.True(mixer.IsPlaying(third));
        Assert.True(mixer.IsPlaying(fifth));
    }

    [Fact]
    public void Loops_and_generators_are_never_stolen()
    {
        var mixer = new AudioMixer(voiceCount: 3);
        AudioClip clip = TestAudio.Constant(0.1f, 1.0);
        VoiceHandle music = mixer.Play(clip, AudioBus.Music, loop: true);
        VoiceHandle oneShot = mixer.Play(clip, AudioBus.Effects);
        VoiceHandle engine = mixer.Play(new ConstantGenerator(0.1f), AudioBus.Effects);

        VoiceHandle horn = mixer.Play(clip, AudioBus.Effects);
        Assert.False(mixer.IsPlaying(oneShot));
        Assert.True(mixer.IsPlaying(horn));

        // A loop may steal a one-shot although it cannot be stolen itself; after this the pool
        // holds two loops and a generator, and the next Play gets an invalid handle.
        VoiceHandle rain = mixer.Play(clip, AudioBus.Effects, loop: true);
        Assert.False(mixer.IsPlaying(horn));

        VoiceHandle blocked = mixer.Play(clip, AudioBus.Effects);
        Assert.False(blocked.IsValid);
        Assert.True(mixer.IsPlaying(music));
        Assert.True(mixer.IsPlaying(engine));
        Assert.True(mixer.IsPlaying(rain));
    }
}
