/*
 * Checks how pan, distance and the listener's pose share a sound between the two channels. A
 * constant clip of 0.5 plays, the first frames after a change are thrown away while gains settle,
 * and the level of each channel is then compared with a value computed by hand. Distance sets the
 * overall gain, and the direction along ListenerRight sets the pan, which follows the same curve
 * as a pan given directly.
 */
using System.Numerics;
using Lanesplit.Engine.Audio;

namespace Lanesplit.Engine.Tests.Audio;

public sealed class PanAndListenerTests
{
    // Constant power: √2·cos and √2·sin of a quarter turn across the pan, so the centre is at full level on both sides.
    [Theory]
    [InlineData(0f, 0.500000f, 0.500000f)]
    [InlineData(-1f, 0.707107f, 0.000000f)]
    [InlineData(1f, 0.000000f, 0.707107f)]
    [InlineData(0.5f, 0.270598f, 0.653281f)]
    [InlineData(-0.5f, 0.653281f, 0.270598f)]
    [InlineData(7f, 0.000000f, 0.707107f)]
    public void Pan_sets_the_balance_between_the_channels(float pan, float expectedLeft, float expectedRight)
    {
        // The angle is (pan + 1) × 45°: a pan of 0.5 gives 67.5°, so left is 0.5 × √2 × cos 67.5°
        // ≈ 0.2706. A pan of 7 is limited to 1 and reads as fully right.
        var mixer = new AudioMixer();
        mixer.Play(TestAudio.Constant(0.5f, 1.0), AudioBus.Effects, pan: pan);

        float[] output = TestAudio.Render(mixer, 1000);

        Assert.Equal(expectedLeft, TestAudio.ChannelRms(output, 0), 4);
        Assert.Equal(expectedRight, TestAudio.ChannelRms(output, 1), 4);
    }

    [Fact]
    public void SetPan_moves_a_playing_voice()
    {
        var mixer = new AudioMixer();
        VoiceHandle handle = mixer.Play(TestAudio.Constant(0.5f, 1.0), AudioBus.Effects);

        TestAudio.Render(mixer, 500);
        mixer.SetPan(handle, -1f);
        // Discarded, because the pan does not have to arrive at once.
        TestAudio.Render(mixer, 200);
        float[] output = TestAudio.Render(mixer, 500);

        // Fully left carries 0.5 × √2 ≈ 0.7071, louder than the 0.5 each side has at the centre.
        Assert.Equal(0.707107f, TestAudio.ChannelRms(output, 0), 4);
        Assert.Equal(0f, TestAudio.ChannelRms(output, 1), 4);
    }

    // A source beside the listener pans 0.75 of the way, so the far ear still hears it.
    [Theory]
    [InlineData(5f, 0f, 0f, 1f, 0f, 0f, 0.06897f, 0.34676f)]
    [InlineData(-5f, 0f, 0f, 1f, 0f, 0f, 0.34676f, 0.06897f)]
    [InlineData(0f, 0f, 5f, 1f, 0f, 0f, 0.25f, 0.25f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0.5f, 0.5f)]
    [InlineData(20f, 0f, 0f, 1f, 0f, 0f, 0f, 0f)]
    [InlineData(5f, 0f, 0f, -1f, 0f, 0f, 0.34676f, 0.06897f)]
    [InlineData(5f, 0f, 0f, 3f, 0f, 0f, 0.06897f, 0.34676f)]
    [InlineData(5f, 0f, 0f, 0f, 0f, 0f, 0.25f, 0.25f)]
    public void Positioned_voice_fades_with_distance_and_pans_along_the_listener_right(
        float x, float y, float z, float rightX, float rightY, float rightZ, float expectedLeft, float expectedRight)
    {
        // The gain falls linearly to zero at maxDistance: 5 of 10 leaves 0.5 × 0.5 = 0.25. At pan
        // 0.75 the angle is 78.75°, so left is 0.25 × √2 × cos 78.75° ≈ 0.0690 and right ≈ 0.3468.
        // A right vector of length 3 gives the same result as length 1, and a zero vector falls
        // back to the centre.
        var mixer = new AudioMixer
        {
            ListenerPosition = Vector3.Zero,
            ListenerRight = new Vector3(rightX, rightY, rightZ),
        };
        mixer.Play(TestAudio.Constant(0.5f, 1.0), AudioBus.Effects, new Vector3(x, y, z), maxDistance: 10f);

        // Past the first samples, where the distance filter settles.
        TestAudio.Render(mixer, 200);
        float[] output = TestAudio.Render(mixer, 1000);

        Assert.Equal(expectedLeft, TestAudio.ChannelRms(output, 0), 4);
        Assert.Equal(expectedRight, TestAudio.ChannelRms(output, 1), 4);
    }

    [Fact]
    public void Moving_the_source_or_the_listener_changes_what_is_heard()
    {
        var mixer = new AudioMixer { ListenerRight = Vector3.UnitX };
        // The car stays on the Z axis, at right angles to ListenerRight, so only distance changes
        // the level: 8 of 10 gives 0.5 × 0.2 = 0.1, and 2 of 10 gives 0.4.
        VoiceHandle car = mixer.Play(TestAudio.Constant(0.5f, 2.0), AudioBus.Effects, new Vector3(0f, 0f, 8f), 10f);

        TestAudio.Render(mixer, 200);
        float[] far = TestAudio.Render(mixer, 1000);
        mixer.SetPosition(car, new Vector3(0f, 0f, 2f));
        TestAudio.Render(mixer, 200);
        float[] near = TestAudio.Render(mixer, 1000);
        // The listener is now 10 away from the car at z = 2, exactly the maximum distance, where
        // the gain is zero.
        mixer.ListenerPosition = new Vector3(0f, 0f, 12f);
        TestAudio.Render(mixer, 200);
        float[] passed = TestAudio.Render(mixer, 1000);

        Assert.Equal(0.1f, TestAudio.ChannelRms(far, 0), 4);
        Assert.Equal(0.4f, TestAudio.ChannelRms(near, 0), 4);
        Assert.Equal(0f, TestAudio.ChannelRms(passed, 0), 4);
        // Out of range means silent, not ended, so the car can be heard again when it comes
        // closer.
        Assert.True(mixer.IsPlaying(car));
    }

    [Fact]
    public void SetPosition_ignores_voices_not_played_at_a_position()
    {
        var mixer = new AudioMixer();
        VoiceHandle music = mixer.Play(TestAudio.Constant(0.5f, 1.0), AudioBus.Music);

        // A distance of 1000 would be expected to change the level of a positioned voice, so an
        // unchanged 0.5 on both sides shows that the call had no effect.
        mixer.SetPosition(music, new Vector3(1000f, 0f, 0f));
        float[] output = TestAudio.Render(mixer, 500);

        Assert.Equal(0.5f, TestAudio.ChannelRms(output, 0), 4);
        Assert.Equal(0.5f, TestAudio.ChannelRms(output, 1), 4);
    }
}
