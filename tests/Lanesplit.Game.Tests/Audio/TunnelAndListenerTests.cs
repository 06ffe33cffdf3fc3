/*
 * Checks tunnel reverb, rain heard in a tunnel and the listener's position by playing sounds
 * through an AudioRig, then measuring its recording or reading its mixer. Time moves only when a
 * test calls Run or steps the host, so a setting is changed first and its effect is read after
 * frames have passed. The windows given to RmsOver are a start and a length in seconds on the
 * rig's own clock. xUnit builds a new instance for each test, so no reverb or sound carries over.
 */
using System.Numerics;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Audio;

namespace Lanesplit.Game.Tests.Audio;

[Collection("GameState")]
public sealed class TunnelAndListenerTests : IDisposable
{
    private readonly AudioRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_tunnel_gives_a_bump_a_ringing_tail()
    {
        float dry = TailAfterImpact();
        AudioManager.Current!.SetTunnelReverb(true);
        // A full second lets the fade-in finish before the second bump, so the wet tail is
        // measured at full reverb.
        _rig.Run(1.0);
        float wet = TailAfterImpact();
        AudioManager.Current!.SetTunnelReverb(false);
        _rig.Run(2.0);
        float dryAgain = TailAfterImpact();

        Assert.True(dry < 1e-4f, "outside, the bump is over when its clip ends");
        Assert.True(wet > 0.004f, $"inside, it rings on ({wet})");
        Assert.True(dryAgain < 1e-4f);
    }

    [Fact]
    public void The_reverb_eases_in_and_out_rather_than_jumping()
    {
        AudioManager.Current!.SetTunnelReverb(true);
        // One frame shows the ease: a jump would give the full amount at once, while the fade must
        // have moved by at least 0.001 but no more than a tenth of the way.
        _rig.Host.Step();
        float afterOneFrame = _rig.Mixer.ReverbAmount;
        _rig.Run(GameAudio.TunnelReverbFadeSeconds + 0.05);
        float inside = _rig.Mixer.ReverbAmount;
        AudioManager.Current!.SetTunnelReverb(false);
        _rig.Host.Step();
        float leaving = _rig.Mixer.ReverbAmount;
        _rig.Run(GameAudio.TunnelReverbFadeSeconds + 0.05);

        Assert.InRange(afterOneFrame, 1e-3f, 0.1f * GameAudio.TunnelReverbAmount);
        Assert.Equal(GameAudio.TunnelReverbAmount, inside);
        Assert.InRange(leaving, 0.8f * GameAudio.TunnelReverbAmount, GameAudio.TunnelReverbAmount - 1e-3f);
        Assert.Equal(0f, _rig.Mixer.ReverbAmount);
    }

    [Fact]
    public void A_scene_change_inside_a_tunnel_leaves_the_reverb_behind()
    {
        AudioManager.Current!.SetTunnelReverb(true);
        _rig.Run(1.0);
        AudioManager.StopAllSoundsAndMusic();
        _rig.Host.Step();

        // Both the switch and the mixer amount must be off after a single frame, so a scene change
        // skips the fade-out that SetTunnelReverb(false) goes through.
        Assert.False(_rig.Audio.IsTunnelReverbOn);
        Assert.Equal(0f, _rig.Mixer.ReverbAmount);
    }

    [Fact]
    public void In_a_tunnel_the_rain_is_only_faintly_heard()
    {
        AudioManager.Current!.StartRain();
        _rig.Run(2.0);
        AudioManager.Current!.SetTunnelReverb(true);
        _rig.Run(4.0);

        float outside = _rig.RmsOver(0, 2.0);
        // The window runs from 4 to 6 s, leaving the first two seconds after the switch at 2 s for
        // the change to settle.
        float inside = _rig.RmsOver(4.0, 2.0);
        Assert.InRange(inside / outside, GameAudio.RainInTunnelShare * 0.8f, 0.4f);
    }

    [Fact]
    public void The_listener_follows_the_main_camera()
    {
        // The quarter turn about Y and the view offset make the view differ from the camera's
        // defaults, so a listener left at its starting pose would fail.
        var camera = AddMainCamera(new Vector3(3f, 1.2f, 50f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        camera.viewOffset = new Vector3(0.1f, 0f, 0f);
        _rig.Host.Step();

        Assert.Equal(camera.viewPosition, _rig.Mixer.ListenerPosition);
        Vector3 right = Vector3.Transform(Vector3.UnitX, camera.viewRotation);
        Assert.True(Vector3.Distance(right, _rig.Mixer.ListenerRight) < 1e-5f);

        camera.transform.position = new Vector3(3f, 1.2f, 80f);
        _rig.Host.Step();
        Assert.Equal(camera.viewPosition, _rig.Mixer.ListenerPosition);
    }

    [Fact]
    public void A_vehicle_passing_on_the_right_is_heard_on_the_right()
    {
        AddMainCamera(Vector3.Zero, Quaternion.Identity);
        _rig.Host.Step();
        double start = _rig.Now;
        var pass = AudioManager.Current!.PlayTrafficPass(new Vector3(3f, 0f, 2f));
        _rig.Run(1.0);

        float left = 0f;
        float right = 0f;
        ReadOnlySpan<float> samples = _rig.Recording.Samples;
        // Samples are interleaved left then right, so frame n sits at 2n and 2n + 1; a start of
        // 0.5 s at 48000 Hz would begin at frame 24000.
        for (int frame = (int)(start * _rig.SampleRate); frame < _rig.Recording.FrameCount; frame++)
        {
            left += Math.Abs(samples[2 * frame]);
            right += Math.Abs(samples[(2 * frame) + 1]);
        }

        Assert.True(pass.IsValid);
        Assert.True(right > 2f * left, $"right {right} against left {left}");
    }

    [Fact]
    public void A_far_vehicle_is_not_heard()
    {
        AddMainCamera(Vector3.Zero, Quaternion.Identity);
        _rig.Host.Step();
        AudioManager.Current!.PlayTrafficPass(new Vector3(0f, 0f, GameAudio.TrafficPassRange + 5f));
        _rig.Run(1.0);

        Assert.True(_rig.RmsOver(0, 1.0) < 1e-5f);
    }

    private Camera AddMainCamera(Vector3 position, Quaternion rotation)
    {
        var go = _rig.Runtime.CreateGameObject("Main Camera");
        go.tag = Camera.MainCameraTag;
        go.transform.position = position;
        go.transform.rotation = rotation;
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// Returns the loudness from 0.45 to 0.85 s after a bump, inside the one second that is run.
    /// The start is read before playing because the recording also holds all that was run earlier.
    /// </summary>
    private float TailAfterImpact()
    {
        double start = _rig.Now;
        AudioManager.PlaySound(GameSound.Impact);
        _rig.Run(1.0);
        return _rig.RmsOver(start + 0.45, 0.4);
    }
}
