using System.Globalization;
using System.Runtime.InteropServices;
using Lanesplit.Engine.Audio;
using Lanesplit.Engine.Hosting;
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Save;

namespace Lanesplit.Bench.Audio;

/// <summary>
/// <c>mix [rounds]</c>: what the mixer costs in a stormy two-way night ride in the city (engine, traffic, rain, thunder,
/// music at once), heard as a player hears it. Each frame's mix is timed on its own; the figure is the busiest second's
/// share of one core, and the bytes any frame's mix allocated after the warm-up. Times are the thread's own CPU time,
/// so the other processes of a shared machine do not count against the mixer.
/// </summary>
internal static class MixBench
{
    public const double Seconds = 60;
    public const double WarmUpSeconds = 5;

    public static int Run(int rounds)
    {
        var busiest = new List<double>();
        var medians = new List<double>();
        long allocated = 0;
        int allocatingFrames = 0;
        for (int round = 0; round < rounds; round++)
        {
            var backend = new TimedBackend();
            RideOnce(backend);
            busiest.Add(backend.BusiestSecondShare() * 100);
            medians.Add(backend.MedianMicros());
            allocated = Math.Max(allocated, backend.MostBytesInAFrame);
            allocatingFrames += backend.AllocatingFrames;
        }

        busiest.Sort();
        medians.Sort();
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "mix: busiest second {0:0.00} % of a core (median of {1} rounds, spread {2:0.00}-{3:0.00} %; goal < 3 %), a frame's mix {4:0} µs (median), most bytes a frame's mix allocated after the warm-up {5} in {6} frames",
            busiest[busiest.Count / 2], rounds, busiest[0], busiest[^1], medians[medians.Count / 2], allocated, allocatingFrames));
        return 0;
    }

    private static void RideOnce(TimedBackend backend)
    {
        BenchGame.ResetStatics();
        AudioManager.ResetToDefaults();
        using var host = new HeadlessHost(7, prefs: new MemoryPreferenceStore(), audioBackend: backend);
        host.Runtime.MakeCurrent();
        host.Runtime.App.contentPath = BenchGame.ContentFolder;
        AudioManager.Initialize(host.Runtime);
        RunLauncher.ApplyLookOverrides(host.Runtime, "Thunderstorm", "High");
        BikeCatalogueSetup.Install(host.Runtime, savedBikes: new SavedBikes());
        RunLauncher.StartRunFromCommandLine(host.Runtime, "Endless", "City", "Night", "TwoWay", 0, bot: true);
        host.RunSeconds(WarmUpSeconds);
        backend.Measuring = true;
        host.RunSeconds(Seconds);
        AudioManager.Shutdown();
        RunLauncher.ApplyLookOverrides(host.Runtime, null, null);
    }

    /// <summary>Mixes every frame as a device backend would, timing each mix.</summary>
    private sealed class TimedBackend : IAudioBackend
    {
        private readonly AudioFrameClock _clock = new();
        private readonly float[] _buffer = new float[8192 * 2];
        private readonly List<(double Seconds, double Ticks)> _frames = new(10000);

        public bool Measuring { get; set; }

        public long MostBytesInAFrame { get; private set; }

        public int AllocatingFrames { get; private set; }

        public string Name => "timed";

        public bool IsAvailable => true;

        public void Pump(AudioMixer mixer, double seconds)
        {
            int frames = Math.Min(_clock.Advance(seconds, mixer.SampleRate), _buffer.Length / 2);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = ThreadCpu.Nanoseconds();
            mixer.Mix(_buffer.AsSpan(0, frames * 2));
            long ticks = ThreadCpu.Nanoseconds() - start;
            long used = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (!Measuring)
            {
                return;
            }

            _frames.Add((frames / (double)mixer.SampleRate, ticks));
            MostBytesInAFrame = Math.Max(MostBytesInAFrame, used);
            AllocatingFrames += used > 0 ? 1 : 0;
        }

        /// <summary>Mixing time over audio time, in the second of audio that took longest to mix.</summary>
        public double BusiestSecondShare()
        {
            double best = 0;
            int first = 0;
            double audio = 0;
            double ticks = 0;
            for (int last = 0; last < _frames.Count; last++)
            {
                audio += _frames[last].Seconds;
                ticks += _frames[last].Ticks;
                while (audio - _frames[first].Seconds >= 1.0)
                {
                    audio -= _frames[first].Seconds;
                    ticks -= _frames[first].Ticks;
                    first++;
                }

                if (audio >= 0.999)
                {
                    best = Math.Max(best, ticks / 1e9 / audio);
                }
            }

            return best;
        }

        public double MedianMicros()
        {
            var micros = new List<double>(_frames.Count);
            foreach (var f in _frames)
            {
                micros.Add(f.Ticks / 1e3);
            }

            micros.Sort();
            return micros.Count == 0 ? 0 : micros[micros.Count / 2];
        }

        public void Dispose()
        {
        }
    }
}

/// <summary>The calling thread's CPU time (Linux), in nanoseconds.</summary>
internal static partial class ThreadCpu
{
    private const int ClockThreadCpuTime = 3;

    public static long Nanoseconds()
    {
        ClockGetTime(ClockThreadCpuTime, out Timespec now);
        return (now.Seconds * 1_000_000_000L) + now.Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out Timespec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
