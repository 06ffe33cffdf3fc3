/*
 * Plays a scripted rev sweep on one engine voice and checks that the recorded mix follows it.
 * Script runs before each frame and sets the voice from the simulated time; ScriptedRpm serves
 * both as its input and as the yardstick for the pitch measured afterwards. The ramps are checked
 * in windows of 0.1 s, and the stretch at the limiter for its lowered note and its stutter. The
 * WAV file is then read back and compared with the same recording.
 */
using System.Buffers.Binary;
using Lanesplit.Game.Audio;

namespace Lanesplit.Game.Tests.Audio;

/// <summary>
/// A scripted rev sweep, as the bike would send it: idle, up to the limiter on full throttle, a second of the limiter's
/// stutter, back down off the throttle, idle. The mix is written as a WAV file (to the folder in
/// <c>LANESPLIT_AUDIO_CAPTURE_DIR</c>, else a temporary one) so it can be listened to.
/// </summary>
[Collection("GameState")]
public sealed class RevSweepCaptureTests : IDisposable
{
    private const float IdleRpm = 1000f;
    private const float LimiterRpm = 12000f;
    private const float RideVolume = 0.7f;
    /// <summary>
    /// Each of these times, in seconds, ends one stretch and starts the next, so they must stay in
    /// rising order: 2.5 s up, 1 s at the limiter, 2.5 s down and 0.3 s of idle at either end.
    /// </summary>
    private const double IdleEnd = 0.3;
    private const double RampUpEnd = 2.8;
    private const double LimiterEnd = 3.8;
    private const double RampDownEnd = 6.3;
    private const double SweepEnd = 6.6;

    private readonly AudioRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A variable that is unset or empty falls through to the temporary folder.
    /// </summary>
    public static string CaptureFolder
        => Environment.GetEnvironmentVariable("LANESPLIT_AUDIO_CAPTURE_DIR") is { Length: > 0 } folder
            ? folder
            : Path.Combine(Path.GetTempPath(), "lanesplit-audio-captures");

    [Fact]
    public void The_capture_of_a_rev_sweep_rises_and_falls_with_the_rpm_and_stutters_at_the_limiter()
    {
        var engine = _rig.CreateEngine("V1000A");
        var limiter = new LimiterPulse(RideVolume * 0.7f);
        engine.Start();
        // Hooked up before Run, and timed by the host's simulated clock, so the sweep is the same
        // however fast the machine is.
        _rig.Host.BeforeFrame = _ => Script(engine, limiter, _rig.Host.SimulatedSeconds);
        _rig.Run(SweepEnd);

        string path = Path.Combine(CaptureFolder, "rev-sweep.wav");
        _rig.Recording.WriteWav(path);

        var track = new List<(float Expected, float Measured)>();
        for (double t = IdleEnd; t + 0.1 <= RampDownEnd; t += 0.1)
        {
            // True for a window that even partly overlaps the limiter, where the pitch is lowered
            // and the plain rpm no longer gives the note.
            bool limiterStretch = t + 0.1 > RampUpEnd && t < LimiterEnd;
            // The rpm moves by 440 within a window on either ramp, so its middle stands for the
            // whole.
            float rpm = ScriptedRpm(t + 0.05);
            if (limiterStretch || rpm < 2000f)
            {
                continue;
            }

            float measured = SignalAnalysis.DominantHz(_rig.Heard(t, 0.1), _rig.SampleRate, 20f, 1000f);
            // Two firings a revolution: 6000 rpm is 100 revolutions a second, so 200 Hz, and the
            // limiter's 12000 rpm gives the 400 Hz used below.
            track.Add((rpm / 60f * 2f, measured));
        }

        // Assert.All passes on an empty list, so the number of windows is checked first. About 22
        // qualify on each ramp.
        Assert.True(track.Count > 30);
        Assert.All(track, point => Assert.InRange(point.Measured, point.Expected * 0.92f, point.Expected * 1.08f));

        float atLimiter = SignalAnalysis.DominantHz(_rig.Heard(RampUpEnd + 0.2, 0.6), _rig.SampleRate, 20f, 1000f);
        // The script lowers the pitch to 0.95 at the limiter: 380 Hz, with 3 % either way.
        Assert.InRange(atLimiter, 400f * 0.95f * 0.97f, 400f * 0.95f * 1.03f);

        float[] envelope = SignalAnalysis.Envelope(_rig.Heard(RampUpEnd + 0.1, LimiterEnd - RampUpEnd - 0.1), _rig.SampleRate, 0.006);
        // Counted over 0.9 s, so 7 to 12 rises mean roughly 8 to 13 stutters a second.
        Assert.InRange(EngineVoiceTests.CountRises(envelope), 7, 12);

        AssertWavHolds(path, atLimiter);
    }

    private static void Script(EngineVoice engine, LimiterPulse limiter, double t)
    {
        bool atLimiter = t >= RampUpEnd && t < LimiterEnd;
        engine.SetRpm(ScriptedRpm(t));
        engine.SetLoad(t < RampUpEnd ? BikeLoad.Open : BikeLoad.Closed);
        engine.SetPitch(atLimiter ? 0.95f : 1f);
        // The pulse moves on only inside the limiter stretch, by a fixed 1/90 s a call, so its
        // stutter begins when the sweep reaches the top.
        engine.SetVolume(atLimiter ? limiter.Next(1f / 90f) : RideVolume);
    }

    /// <summary>
    /// Straight ramps between idle and limiter: halfway up, at 1.55 s, and halfway down, at 5.05 s,
    /// it gives 6500 rpm.
    /// </summary>
    private static float ScriptedRpm(double t)
    {
        if (t < IdleEnd)
        {
            return IdleRpm;
        }

        if (t < RampUpEnd)
        {
            return IdleRpm + ((LimiterRpm - IdleRpm) * (float)((t - IdleEnd) / (RampUpEnd - IdleEnd)));
        }

        if (t < LimiterEnd)
        {
            return LimiterRpm;
        }

        if (t < RampDownEnd)
        {
            return LimiterRpm - ((LimiterRpm - IdleRpm) * (float)((t - LimiterEnd) / (RampDownEnd - LimiterEnd)));
        }

        return IdleRpm;
    }

    /// <summary>The file is a 16-bit stereo WAV of the whole mix, and its top stretch has the limiter's note.</summary>
    private void AssertWavHolds(string path, float limiterHz)
    {
        byte[] file = File.ReadAllBytes(path);
        Assert.Equal("RIFF"u8.ToArray(), file[..4]);
        Assert.Equal("WAVE"u8.ToArray(), file[8..12]);
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(22)));
        Assert.Equal(_rig.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24)));
        // A 44-byte header, then four bytes a frame: 16 bits for the left channel and 16 for the
        // right.
        Assert.Equal(44 + (_rig.Recording.FrameCount * 4), file.Length);

        int first = (int)((RampUpEnd + 0.2) * _rig.SampleRate);
        var left = new float[(int)(0.6 * _rig.SampleRate)];
        for (int i = 0; i < left.Length; i++)
        {
            // Stepping four bytes a frame and reading the first two picks out the left channel,
            // over the same 3.0 s to 3.6 s the caller measured.
            left[i] = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(44 + ((first + i) * 4))) / 32767f;
        }

        Assert.InRange(SignalAnalysis.DominantHz(left, _rig.SampleRate, 20f, 1000f), limiterHz - 2f, limiterHz + 2f);
    }

    /// <summary>The bike's engine load with the throttle shut and wide open.</summary>
    private static class BikeLoad
    {
        public const float Closed = 0.44f;
        public const float Open = 0.56f;
    }
}
