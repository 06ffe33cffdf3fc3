using Lanesplit.Desktop.Audio;

namespace Lanesplit.Desktop.Tests.Audio;

/// <summary>
/// The device queue driven on two clocks, as on a real machine: the game writes each frame's mix, the device takes a
/// block whenever its own clock has played one. A hitch must not leave a lasting delay, and ordinary frame jitter must
/// not cost a single dropped frame.
/// </summary>
public sealed class OutputQueueTests
{
    private const int Rate = 44100;
    private const int Block = 1024;

    [Fact]
    public void After_a_half_second_stall_the_delay_is_back_under_60_ms_within_two_seconds()
    {
        var queue = new OutputQueue(Rate, Block);
        var sim = new TwoClocks(queue);
        sim.Run(seconds: 5, frameSeconds: 1.0 / 60);
        double before = sim.WorstLatencyMs;

        sim.Stall(0.5);
        double stallEnd = sim.Now;
        double backAt = double.NaN;
        sim.Run(seconds: 4, frameSeconds: 1.0 / 60, onFrame: (now, latency) =>
        {
            if (latency >= 60 && now > stallEnd)
            {
                backAt = double.NaN;
            }
            else if (double.IsNaN(backAt))
            {
                backAt = now;
            }
        });

        Assert.True(before < 60, $"{before:0} ms before the stall");
        Assert.False(double.IsNaN(backAt), "the delay never came back under 60 ms");
        Assert.True(backAt - stallEnd <= 2.0, $"back under 60 ms only {backAt - stallEnd:0.00} s after the stall");
        Assert.True(queue.LatencyMs < 60);
    }

    [Theory]
    [InlineData(1.0 / 60, 0.0)]
    [InlineData(1.0 / 144, 0.0)]
    [InlineData(1.0 / 60, 0.012)]
    [InlineData(1.0 / 30, 0.02)]
    public void Ordinary_frame_times_and_their_jitter_never_drop_audio(double frameSeconds, double jitterSeconds)
    {
        var queue = new OutputQueue(Rate, Block);
        var sim = new TwoClocks(queue);

        sim.Run(seconds: 20, frameSeconds, jitterSeconds: jitterSeconds);

        // At worst a device block and a half waiting plus the longest frame's mix.
        double bound = ((1.5 * Block / Rate) + frameSeconds + jitterSeconds) * 1000;
        Assert.Equal(0, queue.DroppedFrames);
        Assert.True(sim.WorstLatencyMs < bound, $"{sim.WorstLatencyMs:0} ms at worst against {bound:0}");
    }

    [Fact]
    public void A_dropped_backlog_joins_what_played_before_without_a_jump()
    {
        var fifo = new SampleFifo(capacityFrames: 1000);
        var ramp = new float[2000];
        for (int i = 0; i < 1000; i++)
        {
            // Left climbs from 0; the frames after the cut start far from where the dropped ones were.
            ramp[2 * i] = i < 500 ? 0f : 1f;
            ramp[(2 * i) + 1] = i < 500 ? 0f : 1f;
        }

        fifo.Write(ramp);
        fifo.DropOldest(500, 100);
        var heard = new float[1000];
        fifo.Read(heard);

        Assert.True(heard[0] < 0.02f, $"the first frame after the cut is at {heard[0]}");
        for (int i = 2; i < heard.Length; i += 2)
        {
            Assert.True(MathF.Abs(heard[i] - heard[i - 2]) < 0.02f, $"a jump of {heard[i] - heard[i - 2]} at frame {i / 2}");
        }
    }

    /// <summary>The game's frames and the device's blocks, interleaved by their own clocks.</summary>
    private sealed class TwoClocks(OutputQueue queue)
    {
        private readonly float[] _block = new float[Block * 2];
        private double _pending;
        private double _deviceClock;
        private int _frame;

        public double Now { get; private set; }

        public double WorstLatencyMs { get; private set; }

        public void Run(double seconds, double frameSeconds, double jitterSeconds = 0, Action<double, double>? onFrame = null)
        {
            double end = Now + seconds;
            while (Now < end)
            {
                double dt = frameSeconds + (jitterSeconds * (((_frame++ % 3) - 1)));
                Advance(dt);
                Write(dt);
                WorstLatencyMs = Math.Max(WorstLatencyMs, queue.LatencyMs);
                onFrame?.Invoke(Now, queue.LatencyMs);
            }
        }

        /// <summary>The game freezes; the device plays on (and runs dry); then the frame's whole time arrives at once.</summary>
        public void Stall(double seconds)
        {
            Advance(seconds);
            Write(seconds);
        }

        private void Advance(double seconds)
        {
            Now += seconds;
            while (_deviceClock + (Block / (double)Rate) <= Now)
            {
                _deviceClock += Block / (double)Rate;
                queue.Read(_block);
            }
        }

        private void Write(double seconds)
        {
            _pending += seconds * Rate;
            int frames = (int)_pending;
            _pending -= frames;
            queue.Write(new float[frames * 2]);
        }
    }
}
