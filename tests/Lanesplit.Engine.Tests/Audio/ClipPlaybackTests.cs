/*
 * Checks how the mixer reads a clip: its length at a given rate and pitch, the loop seam, pitch
 * changes and unusable input. Most tests count frames exactly, and they rely on the voices being
 * mixed AudioMixer.LatencyFrames ahead of the output. After rendering N frames in total, a voice
 * has therefore read N + LatencyFrames frames. Constant clips make a gap or a wrong blend visible
 * as a value other than 0.5.
 */
using Lanesplit.Engine.Audio;

namespace Lanesplit.Engine.Tests.Audio;

public sealed class ClipPlaybackTests
{
    [Theory]
    [InlineData(44100, 1f, 4410)]
    [InlineData(44100, 2f, 2205)]
    [InlineData(44100, 0.5f, 8820)]
    [InlineData(22050, 1f, 8820)]
    [InlineData(88200, 1f, 2205)]
    [InlineData(22050, 2f, 4410)]
    public void Clip_plays_for_its_length_at_the_given_pitch_then_ends(int clipRate, float pitch, int expectedFrames)
    {
        // Expected frames are clip frames × mixer rate / clip rate / pitch: 4410 frames at 22050
        // Hz and pitch 2 last 4410 × 2 / 2 = 4410 output frames.
        var mixer = new AudioMixer();
        AudioClip clip = TestAudio.Constant(0.5f, 4410, clipRate);
        VoiceHandle handle = mixer.Play(clip, AudioBus.Effects, pitch: pitch);

        // The voices run the limiter's look-ahead ahead of what is heard: the clip is over once its last sample is mixed.
        float[] body = TestAudio.Render(mixer, expectedFrames - 1 - AudioMixer.LatencyFrames);
        Assert.True(mixer.IsPlaying(handle));
        // Full level on the very first sample: a one-shot clip gets no fade-in, unlike a loop or a
        // generator.
        Assert.Equal(0.5f, body[0]);
        Assert.Equal(0.5f, body[^2]);

        // One more frame makes the voice read its last one, so the handle ends here while the
        // look-ahead still holds sound to be heard.
        TestAudio.Render(mixer, 1);
        Assert.False(mixer.IsPlaying(handle));
        Assert.Equal(0, mixer.ActiveVoiceCount);
        float[] tail = TestAudio.Render(mixer, AudioMixer.LatencyFrames);
        // The last frame, two interleaved samples, is left out of the check.
        Assert.All(tail[..^2], sample => Assert.Equal(0.5f, sample));
        Assert.All(TestAudio.Render(mixer, 512), sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void Looping_clip_keeps_playing_past_its_length_until_stopped()
    {
        var mixer = new AudioMixer();
        var recorder = new RecordingAudioBackend(2);
        VoiceHandle handle = mixer.Play(TestAudio.Constant(0.5f, 0.1), AudioBus.Music, loop: true);

        recorder.Pump(mixer, 1.0);

        Assert.True(mixer.IsPlaying(handle));
        Assert.Equal(0.5f, recorder.Rms(0.9, 0.1), 4);

        mixer.Stop(handle);
        recorder.Pump(mixer, 0.1);
        Assert.False(mixer.IsPlaying(handle));
        // The window starts 5 ms after the stop fade ends, and from there the output has to be
        // exactly zero.
        Assert.Equal(0f, recorder.Rms(1.0 + AudioMixer.StopFadeSeconds + 0.005, 0.05));
    }

    [Fact]
    public void Looping_clip_wraps_without_a_gap_or_jump()
    {
        // A ramp whose last step leads back to its first value: a seamless loop is a sawtooth with no flat spot.
        const int period = 100;
        var ramp = new float[period];
        for (int i = 0; i < period; i++)
        {
            ramp[i] = i / (float)period;
        }

        var mixer = new AudioMixer();
        mixer.Play(new AudioClip("ramp", ramp, TestAudio.Rate), AudioBus.Effects, volume: 0.5f, loop: true);

        // Past the loop's fade-in, a whole number of periods in.
        TestAudio.Render(mixer, period * 3);
        float[] output = TestAudio.Render(mixer, period * 3);

        for (int f = 0; f < period * 3; f++)
        {
            Assert.Equal(ramp[f % period] * 0.5f, output[2 * f], 5);
        }
    }

    [Fact]
    public void Looping_at_a_fractional_pitch_blends_across_the_seam()
    {
        var mixer = new AudioMixer();
        // Ten frames read in steps of 0.7 reach position 9.1, between the last frame and the
        // first. Blending linearly with silence there instead of with frame 0 would give 0.45.
        mixer.Play(TestAudio.Constant(0.5f, 10), AudioBus.Effects, pitch: 0.7f, loop: true);

        TestAudio.Render(mixer, 500);
        float[] output = TestAudio.Render(mixer, 1000);

        Assert.All(output, sample => Assert.Equal(0.5f, sample, 6));
    }

    [Fact]
    public void Changing_pitch_while_playing_changes_how_fast_the_clip_is_read()
    {
        var mixer = new AudioMixer();
        VoiceHandle handle = mixer.Play(TestAudio.Constant(0.5f, 4410), AudioBus.Effects);

        // With the look-ahead, the voice has now read 2205 of its 4410 frames. At pitch 2 the next
        // 1102 frames read 2204 more, which leaves one, and the single frame after that ends the
        // clip.
        TestAudio.Render(mixer, 2205 - AudioMixer.LatencyFrames);
        mixer.SetPitch(handle, 2f);
        TestAudio.Render(mixer, 1102);
        Assert.True(mixer.IsPlaying(handle));
        TestAudio.Render(mixer, 1);

        Assert.False(mixer.IsPlaying(handle));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-3f)]
    [InlineData(0f)]
    [InlineData(1e9f)]
    public void Unusable_pitch_values_are_limited_instead_of_breaking_the_mix(float pitch)
    {
        var mixer = new AudioMixer();
        VoiceHandle handle = mixer.Play(TestAudio.Constant(0.5f, 0.1), AudioBus.Effects, pitch: pitch);

        float[] output = TestAudio.Render(mixer, 256);

        // A valid handle shows that the sound was accepted with a limited pitch and not refused.
        Assert.True(handle.IsValid);
        Assert.All(output, sample => Assert.True(float.IsFinite(sample)));
    }

    [Fact]
    public void Empty_or_missing_clip_starts_nothing()
    {
        var mixer = new AudioMixer();

        VoiceHandle empty = mixer.Play(new AudioClip("empty", [], TestAudio.Rate), AudioBus.Effects);
        // The cast picks the clip overload, since Play also accepts a generator and a bare null
        // would fit both.
        VoiceHandle missing = mixer.Play((AudioClip)null!, AudioBus.Effects);

        Assert.False(empty.IsValid);
        Assert.False(missing.IsValid);
        Assert.Equal(0, mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Clip_samples_are_copied_and_limited_to_full_scale()
    {
        float[] source = [2f, -2f, float.NaN, 0.25f];
        var clip = new AudioClip("hot", source, 8000);
        // Written after the clip was built, so the 0.25 expected below proves that the clip holds
        // its own samples.
        source[3] = 0.9f;

        Assert.Equal([1f, -1f, 0f, 0.25f], clip.Samples.ToArray());
        // Length is frames over rate: 4 / 8000 = 0.0005 s.
        Assert.Equal(0.0005, clip.LengthSeconds, 9);
    }
}
