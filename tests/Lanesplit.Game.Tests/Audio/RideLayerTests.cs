/*
 * Measures the sounds around the rider: wind, passing engines and the whoosh of close passes. The
 * first class feeds chosen inputs or positions to an AudioRig frame by frame, so one thing changes
 * at a time, and compares levels and pitches in the recording. The other classes mostly ride
 * through simulated traffic and read the state of the traffic soundscape as they go. The whoosh is
 * checked in two halves that meet at TrafficSoundscape.WhooshLeadSeconds: the clip must peak that
 * long after its start, and a vehicle must pass that long after the whoosh begins.
 */
using System.Numerics;
using Lanesplit.Engine.Audio;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Audio.Synthesis;

namespace Lanesplit.Game.Tests.Audio;

/// <summary>The layer under a ride, heard through the recording: wind with speed, traffic doppler, weather from the start.</summary>
[Collection("GameState")]
public sealed class RideLayerTests
{
    [Fact]
    public void Wind_and_tyre_roar_grow_with_speed_and_fall_silent_off_the_bike()
    {
        using var rig = new AudioRig();
        float[] levels = new float[4];
        float[] shares = [0.15f, 0.4f, 0.7f, 1f];
        for (int i = 0; i < shares.Length; i++)
        {
            Hold(rig, new RideSoundInputs(true, shares[i], false, false, false), 1.0);
            // Only the second half of each held second is measured, so the change from the speed
            // before has time to settle.
            levels[i] = rig.RmsOver(rig.Now - 0.5, 0.5);
        }

        Hold(rig, new RideSoundInputs(false, 0f, false, false, false), 0.5);
        // The window opens 0.2 s after the rider is off, so the wind has that long to die away.
        float off = rig.RmsOver(rig.Now - 0.3, 0.3);

        for (int i = 1; i < levels.Length; i++)
        {
            // Each step must add 30 %, so the top speed ends up at least 2.2 times as loud as the
            // slowest.
            Assert.True(levels[i] > 1.3f * levels[i - 1], $"at {shares[i]:0.00} of top speed {levels[i]:0.0000} against {levels[i - 1]:0.0000}");
        }

        Assert.True(off < 1e-4f, $"still {off} with nobody riding");
    }

    [Fact]
    public void In_a_tunnel_the_wind_is_louder_and_lower()
    {
        using var open = new AudioRig();
        Hold(open, new RideSoundInputs(true, 0.8f, false, false, false), 1.5);
        float[] outside = open.Heard(1.0, 0.5);

        using var tunnel = new AudioRig();
        // The same speed for the same time, with only the third input changed, so the tunnel alone
        // accounts for any difference.
        Hold(tunnel, new RideSoundInputs(true, 0.8f, true, false, false), 1.5);
        float[] inside = tunnel.Heard(1.0, 0.5);

        Assert.True(SignalAnalysis.Rms(inside) > 1.15f * SignalAnalysis.Rms(outside));
        // A share of the energy, not an amount: the tunnel is louder overall, and that alone must
        // not pass for lower.
        Assert.True(SignalAnalysis.ShareOfEnergyBelow(inside, open.SampleRate, 300f) > SignalAnalysis.ShareOfEnergyBelow(outside, open.SampleRate, 300f));
    }

    [Fact]
    public void A_passing_cars_engine_sounds_higher_as_it_comes_and_lower_once_it_has_gone_by()
    {
        using var rig = new AudioRig();
        const float speed = 30f;
        var start = new Vector3(3f, 0f, 45f);
        VoiceHandle car = rig.Mixer.Play(rig.Audio.Bank.Effect(GameSound.CarEngine), AudioBus.Traffic, start, TrafficSoundscape.Range, 1f, 1f, loop: true);
        double t = 0;
        while (t < 3.0)
        {
            // Worked out from the start each time, so rounding does not pile up, and set before
            // the step so that the frame is mixed with it. The car begins 45 ahead at 30 a second,
            // draws level at 1.5 s and ends 45 behind.
            rig.Mixer.SetPosition(car, start - new Vector3(0f, 0f, (float)(speed * t)));
            rig.Host.Step();
            t += rig.Host.FrameTime;
        }

        // Windows a second before and after the pass (at 1.5 s), away from the turn itself.
        float coming = SignalAnalysis.DominantHz(rig.Heard(0.3, 0.6), rig.SampleRate, 60f, 100f);
        float going = SignalAnalysis.DominantHz(rig.Heard(2.1, 0.6), rig.SampleRate, 60f, 100f);
        float own = RideLoops.CarFiringHz;
        // With sound at about 343 m/s, a source coming at 30 m/s is heard at 343 / 313 = 1.10
        // times its own pitch, and one going away at 343 / 373 = 0.92 times.
        Assert.InRange(coming / own, 1.06f, 1.12f);
        Assert.InRange(going / own, 0.9f, 0.95f);
    }

    /// <summary>
    /// Updates the ride layer before each step, by the host's own frame time. The last frame may
    /// run past the time asked by less than one frame, which is why callers that hold several times
    /// in a row measure back from rig.Now.
    /// </summary>
    private static void Hold(AudioRig rig, RideSoundInputs inputs, double seconds)
    {
        for (double t = 0; t < seconds; t += rig.Host.FrameTime)
        {
            rig.Audio.Ride.Update((float)rig.Host.FrameTime, inputs);
            rig.Host.Step();
        }
    }
}

/// <summary>Traffic heard in a real ride: the vehicles around the bike get their engines, and the traffic bus is heard.</summary>
[Collection("GameState")]
public sealed class TrafficInRideTests
{
    [Fact]
    public void On_a_busy_two_way_road_the_nearest_vehicles_have_engines_and_are_heard()
    {
        using var ride = new RideRecording("City", "TwoWay", reserveSeconds: 25);
        int mostEngines = 0;
        for (int second = 0; second < 20; second++)
        {
            ride.Run(1.0);
            // Traffic comes and goes, so the highest count of twenty readings is kept; a quiet
            // moment does not fail the test.
            mostEngines = Math.Max(mostEngines, AudioManager.Current!.Traffic.PlayingEngines);
        }

        Assert.InRange(mostEngines, 2, TrafficSoundscape.MaxVoices);
        Assert.True(ride.Context.Runtime.Audio.ActiveVoiceCount <= ride.Context.Runtime.Audio.VoiceCapacity);
    }
}

/// <summary>The whoosh of a close pass swells to its peak as the vehicle goes by, not after it has gone.</summary>
[Collection("GameState")]
public sealed class PassWhooshTimingTests
{
    [Fact]
    public void The_whoosh_clip_swells_to_its_peak_as_long_after_its_start_as_it_is_started_before_the_pass()
    {
        using var rig = new AudioRig();
        float[] envelope = SignalAnalysis.Envelope(rig.Audio.Bank.Effect(GameSound.TrafficPass).Samples, rig.SampleRate, 0.05);
        // The middle of the loudest 50 ms window: if that is window 7, the peak counts as 7.5 *
        // 0.05 = 0.375 s.
        double peakAt = (Array.IndexOf(envelope, envelope.Max()) + 0.5) * 0.05;

        Assert.InRange(peakAt, TrafficSoundscape.WhooshLeadSeconds - 0.1, TrafficSoundscape.WhooshLeadSeconds + 0.1);
    }

    [Fact]
    public void In_a_busy_ride_each_whoosh_starts_shortly_before_a_vehicle_passes_close_beside_the_rider()
    {
        using var ride = new RideRecording("City", "TwoWay", reserveSeconds: 45);
        GameAudio audio = AudioManager.Current!;
        var starts = new List<double>();
        var passes = new List<double>();
        var previousAlong = new Dictionary<object, float>();
        double frame = ride.Context.Host.FrameTime;
        float lastSince = float.MaxValue;
        for (double t = 0; t < 40; t += frame)
        {
            ride.Context.Host.Step();
            double now = ride.Recording.DurationSeconds;
            float since = audio.Traffic.SecondsSinceWhoosh;
            // The time since the last whoosh grows until a new one sets it back, so a fall to
            // nearly zero, say from 1.20 to 0.01, marks a start. Starting from float.MaxValue lets
            // the very first whoosh count too.
            if (since < lastSince && since < 0.05f)
            {
                starts.Add(now);
            }

            lastSince = since;
            Vector3 listener = audio.Mixer.ListenerPosition;
            var vehicles = Lanesplit.Game.World.Traffic.TrafficManager.Instance?.trafficVehicles;
            for (int i = 0; vehicles != null && i < vehicles.Count; i++)
            {
                var mover = vehicles[i].trafficMover;
                if (!mover.isActive)
                {
                    // A mover that comes back into use may appear on the other side of the rider.
                    // Its old position is dropped so that this jump is not taken for a pass.
                    previousAlong.Remove(mover);
                    continue;
                }

                Vector3 at = mover.trans.position;
                float along = at.Z - listener.Z;
                // A pass is a change of sign along the road between two frames, say from 0.4 ahead
                // to 0.2 behind, and it counts only within the side room that the soundscape
                // itself uses for its whooshes.
                if (previousAlong.TryGetValue(mover, out float before) && Math.Sign(before) != Math.Sign(along)
                    && MathF.Abs(at.X - listener.X) < TrafficSoundscape.WhooshSideRoom)
                {
                    passes.Add(now);
                }

                previousAlong[mover] = along;
            }
        }

        // With no starts the loop below would check nothing and pass, so a fair number is required
        // first.
        Assert.True(starts.Count >= 3, $"only {starts.Count} whooshes in 40 s of a busy two-way city");
        foreach (double start in starts)
        {
            // Its vehicle goes by about the lead later (others may pass in between: the whooshes overlap).
            double lead = TrafficSoundscape.WhooshLeadSeconds;
            // Any pass within 0.15 s of the expected moment will do, so this ties each whoosh to
            // the timing of a pass, not to one particular vehicle.
            Assert.True(passes.Any(p => p >= start + lead - 0.15 && p <= start + lead + 0.15), $"no close pass {lead - 0.15:0.00} to {lead + 0.15:0.00} s after the whoosh started at {start:0.00} s");
        }
    }
}
