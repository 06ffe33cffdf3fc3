/*
 * Tests the engine voice's behaviour over time: gear shifts, ignition cuts, a closing throttle and
 * the slight wander at steady revs. Each test gets a sounding engine from Running, changes it
 * while stepping the rig, then measures stretches of the recording. Stretches are found by noting
 * the rig's Now before the change, so the notes must be taken before more time is run. Levels are
 * compared with others from the same recording, not with fixed loudness values.
 */
using Lanesplit.Game.Audio;

namespace Lanesplit.Game.Tests.Audio;

/// <summary>What makes the engine sound like one: the cut at a shift, the limiter's stutter, pops on a closed throttle.</summary>
[Collection("GameState")]
public sealed class EngineCharacterTests : IDisposable
{
    /// <summary>
    /// Seconds per measuring window, short enough for a 36 ms cut to fill whole windows.
    /// </summary>
    private const double Window = 0.01;

    private readonly AudioRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_shift_cuts_the_firing_then_the_sound_comes_back_as_the_clutch_takes_up()
    {
        EngineVoice engine = Running(rpm: 9000f, load: 0.56f);
        _rig.Run(0.5);
        double shiftAt = _rig.Now;
        engine.OnGearShift(up: true);

        // The revs fall to the next gear's over the following tenth of a second, as the clutch smooths them.
        for (int frame = 0; frame < 45; frame++)
        {
            // At 90 fps the revs drop from 9000 to 6500 over frames 0 to 9, a tenth of a second,
            // then hold for the rest of the half second.
            engine.SetRpm(9000f - (2500f * MathF.Min(1f, frame / 9f)));
            _rig.Host.Step();
        }

        float before = _rig.RmsOver(shiftAt - 0.1, 0.1);
        // Looks from 10 to 35 ms after the shift, inside the cut; the later window at 0.3 s still
        // lies within the 0.5 s that was run.
        float inCut = _rig.RmsOver(shiftAt + 0.01, 0.025);
        float after = _rig.RmsOver(shiftAt + 0.3, 0.1);
        Assert.True(inCut < 0.45f * before, $"{inCut:0.0000} during the cut against {before:0.0000} before it");
        Assert.True(after > 0.75f * before, $"{after:0.0000} once in gear against {before:0.0000}");
    }

    [Fact]
    public void The_limiter_cuts_the_ignition_in_pulses_and_the_revs_bounce()
    {
        EngineVoice engine = Running(rpm: 11800f, load: 0.56f);
        _rig.Run(0.3);
        double start = _rig.Now;

        // The bike's pulse rhythm: 0.06 s firing, 0.036 s cut.
        for (int pulse = 0; pulse < 8; pulse++)
        {
            engine.SetIgnitionCut(false);
            _rig.Run(0.06);
            engine.SetIgnitionCut(true);
            _rig.Run(0.036);
        }

        float[] envelope = SignalAnalysis.Envelope(_rig.Heard(start, 8 * 0.096), _rig.SampleRate, Window);
        float loudest = envelope.Max();
        int dips = 0;
        for (int i = 1; i < envelope.Length; i++)
        {
            // Counts only the step from above the threshold to below it, so a cut that spans
            // several windows is one dip.
            dips += envelope[i] < 0.4f * loudest && envelope[i - 1] >= 0.4f * loudest ? 1 : 0;
        }

        // Eight cuts were made; the range allows for one at the edge of the stretch or a window
        // that splits a dip.
        Assert.InRange(dips, 6, 9);

        // Each cut lets the revs fall; they climb back while it fires.
        engine.SetIgnitionCut(false);
        _rig.Run(0.06);
        // Read at the end of a firing stretch and again at the end of the cut, so the difference
        // is the fall within one cut.
        float firing = engine.HeardRpm;
        engine.SetIgnitionCut(true);
        _rig.Run(0.036);
        float cut = engine.HeardRpm;
        Assert.InRange(firing - cut, 120f, 400f);
    }

    [Fact]
    public void Shutting_the_throttle_at_high_revs_pops_and_a_steady_closed_throttle_does_not()
    {
        EngineVoice engine = Running(rpm: 9500f, load: 0.56f);
        _rig.Run(0.5);
        engine.SetLoad(0.44f);
        double shut = _rig.Now;
        for (int frame = 0; frame < 90; frame++)
        {
            // Falls 30 rpm a frame for one second, ending at 9500 - 89 * 30 = 6830, where the revs
            // stay for the steady part.
            engine.SetRpm(9500f - (frame * 30f));
            _rig.Host.Step();
        }

        float overrunCrest = Crest(_rig.Heard(shut + 0.05, 0.8));

        // Only the last 0.8 s of these two seconds are measured, well away from the moment the
        // throttle shut.
        _rig.Run(2.0);
        float steadyCrest = Crest(_rig.Heard(_rig.Now - 0.8, 0.8));
        Assert.True(overrunCrest > 1.4f * steadyCrest, $"crest {overrunCrest:0.00} on the overrun against {steadyCrest:0.00} steady");
    }

    [Fact]
    public void At_a_steady_speed_the_engine_still_moves_a_little()
    {
        Running(rpm: 8000f, load: 0.56f);
        _rig.Run(4.3);

        // The first 0.2 s are left out so the start does not count as wander, and 0.1 s windows
        // average over many firings.
        float[] envelope = SignalAnalysis.Envelope(_rig.Heard(0.2, 4.0), _rig.SampleRate, 0.1);
        float lowest = envelope.Min();
        float highest = envelope.Max();
        Assert.True(highest > 1.04f * lowest, $"level between {lowest:0.0000} and {highest:0.0000} over four seconds");
        Assert.True(highest < 1.3f * lowest, "the wander is small, not a tremolo");
    }

    /// <summary>
    /// Sets revs, load and volume before Start and returns at once; nothing is recorded until the
    /// caller runs the rig.
    /// </summary>
    private EngineVoice Running(float rpm, float load)
    {
        EngineVoice engine = _rig.CreateEngine();
        engine.SetRpm(rpm);
        engine.SetLoad(load);
        engine.SetVolume(1f);
        engine.Start();
        return engine;
    }

    /// <summary>Peak over RMS in 10 ms windows, the largest: a pop stands out of the drone.</summary>
    private float Crest(float[] signal)
    {
        int window = (int)(Window * _rig.SampleRate);
        // The RMS is that of the whole signal, so a brief pop raises its window's peak far more
        // than the divisor. A peak of 0.6 over an RMS of 0.2 gives 3.
        float rms = SignalAnalysis.Rms(signal);
        float best = 0f;
        // A remainder shorter than a window is left out.
        for (int start = 0; start + window <= signal.Length; start += window)
        {
            // The floor keeps a silent signal from dividing by zero; its crest is then 0.
            best = MathF.Max(best, SignalAnalysis.Peak(signal.AsSpan(start, window)) / MathF.Max(1e-6f, rms));
        }

        return best;
    }
}
