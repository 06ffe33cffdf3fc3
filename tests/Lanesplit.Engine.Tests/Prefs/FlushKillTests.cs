/*
 * Starts a child that keeps flushing a store, kills it after a random delay and loads what is
 * left, round after round in the same folder. RunChain plays one such chain and returns a
 * ChainResult instead of asserting, so the test checks the results after the parallel loop has
 * ended. The counter found after one kill is what the next child must report as loaded, which ties
 * the rounds together. FillerProblem checks that the other entries come from the same flush as the
 * counter.
 */
using Lanesplit.Engine.Prefs;
using Xunit.Abstractions;

namespace Lanesplit.Engine.Tests.Prefs;

/// <summary>
/// A process that is killed while it saves must leave a store that loads cleanly with either the last
/// counter it reported saved or the one after (saved, but killed before it could say so).
/// </summary>
public sealed class FlushKillTests : IDisposable
{
    private const int Chains = 4;
    private const int RoundsPerChain = 25;
    /// <summary>
    /// Has to match the number of filler entries the child writes, because FillerProblem accepts no
    /// other count.
    /// </summary>
    private const int FillerCount = 300;

    private readonly TempFolder _folder = new();
    private readonly ITestOutputHelper _output;

    public FlushKillTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Killing_a_process_mid_flush_never_loses_or_mixes_the_store()
    {
        // Chain k uses seed + k, and failures print that sum. The same seed repeats the delays,
        // but not the exact point of each kill.
        int seed = Environment.TickCount;

        // Chains of kills run side by side, each in its own folder, so a hundred kills cost the time of a quarter.
        var chains = new ChainResult[Chains];
        // Each chain writes only its own array slot, so no lock is needed.
        Parallel.For(0, Chains, new ParallelOptions { MaxDegreeOfParallelism = Chains }, chain =>
            chains[chain] = RunChain(seed + chain, _folder.File("chain" + chain)));

        int killedMidWrite = 0, savedUnreported = 0;
        foreach (ChainResult result in chains)
        {
            Assert.True(result.Failure == null, result.Failure);
            // A chain that stayed at 0 would pass the other checks without having tested a single
            // save.
            Assert.True(result.LastCounter > 0, "a flush child never completed a flush");
            killedMidWrite += result.KilledMidWrite;
            savedUnreported += result.SavedUnreported;
        }

        _output.WriteLine($"seed {seed}: {Chains * RoundsPerChain} kills, {killedMidWrite} left a temp file, {savedUnreported} after an unreported save");
    }

    private static ChainResult RunChain(int seed, string folder)
    {
        Directory.CreateDirectory(folder);
        var random = new Random(seed);
        string path = Path.Combine(folder, "prefs.json");
        var result = new ChainResult();
        for (int round = 0; round < RoundsPerChain; round++)
        {
            int lastPrinted;
            using (var child = FlushChildProcess.Start(path, maxSeconds: 10))
            {
                int start = child.WaitUntilReady(TimeSpan.FromSeconds(20));
                if (start != result.LastCounter)
                {
                    result.Failure = $"round {round} (seed {seed}): the child loaded {start}, not {result.LastCounter}";
                    return result;
                }

                // The upper bound is exclusive, so the delay is 5 to 150 ms.
                Thread.Sleep(random.Next(5, 151));
                lastPrinted = child.KillAndReadLastCounter(start);
            }

            // Has to come before the store is opened below, because a load removes a leftover
            // prefs.json.tmp.
            result.KilledMidWrite += File.Exists(path + ".tmp") || File.Exists(path + ".bak.tmp") ? 1 : 0;
            var store = new FilePreferenceStore(path);
            string where = $"round {round} (seed {seed}), last printed {lastPrinted}";
            int counter = store.GetInt("n");
            // With 7 printed last, 7 and 8 pass: the child may have saved 8 and died before
            // printing it. A 6 would be a lost save. The fillers are compared only once the
            // counter is accepted.
            result.Failure = store.LoadProblem != null ? where + ": " + store.LoadProblem
                : counter != lastPrinted && counter != lastPrinted + 1 ? where + ", loaded " + counter
                : FillerProblem(store, counter, where);
            if (result.Failure != null)
            {
                return result;
            }

            result.SavedUnreported += counter == lastPrinted + 1 ? 1 : 0;
            result.LastCounter = counter;
        }

        // Files moved aside stay in the folder, so one look at the end covers every round,
        // including what a child's own load set aside.
        if (Directory.GetFiles(folder, "*.corrupt").Length > 0)
        {
            result.Failure = "a store file was found damaged and moved aside";
        }

        return result;
    }

    // Every entry of one flush carries that flush's counter: a file mixing two flushes would show here.
    private static string? FillerProblem(FilePreferenceStore store, int counter, string where)
    {
        // Counter 0 means no save was completed, so the store has to be empty.
        if (counter == 0)
        {
            return store.Count == 0 ? null : where + ": entries without a counter";
        }

        if (store.Count != FillerCount + 1)
        {
            return where + ": " + store.Count + " entries";
        }

        // The colon ends the number, so "1:" does not match a value stamped "12:".
        string stamp = counter + ":";
        for (int i = 0; i < FillerCount; i++)
        {
            string value = store.GetString("filler." + i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture));
            if (!value.StartsWith(stamp, StringComparison.Ordinal))
            {
                return where + ": filler " + i + " is " + value;
            }
        }

        return null;
    }

    private sealed class ChainResult
    {
        public string? Failure { get; set; }

        public int LastCounter { get; set; }

        public int KilledMidWrite { get; set; }

        public int SavedUnreported { get; set; }
    }
}
