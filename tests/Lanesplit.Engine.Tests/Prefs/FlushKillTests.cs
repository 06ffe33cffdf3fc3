using Lanesplit.Engine.Prefs;
using Xunit.Abstractions;

namespace Lanesplit.Engine.Tests.Prefs;

/// <summary>
/// A process that is killed while it saves must leave a store that loads cleanly with either the last
/// counter it reported saved or the one after (saved, but killed before it could say so).
/// </summary>
public sealed class FlushKillTests : IDisposable
{
    private const int Rounds = 30;
    private const int FillerCount = 300;

    private readonly TempFolder _folder = new();
    private readonly ITestOutputHelper _output;

    public FlushKillTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Killing_a_process_mid_flush_never_loses_or_mixes_the_store()
    {
        int seed = Environment.TickCount;
        var random = new Random(seed);
        string path = _folder.File("prefs.json");
        int loaded = 0;
        int killedMidWrite = 0;
        int savedUnreported = 0;

        for (int round = 0; round < Rounds; round++)
        {
            int lastPrinted;
            using (var child = FlushChildProcess.Start(path, maxSeconds: 10))
            {
                int start = child.WaitUntilReady(TimeSpan.FromSeconds(20));
                Assert.Equal(loaded, start);
                Thread.Sleep(random.Next(5, 151));
                lastPrinted = child.KillAndReadLastCounter(start);
            }

            killedMidWrite += File.Exists(path + ".tmp") ? 1 : 0;
            var store = new FilePreferenceStore(path);
            string where = $"round {round} (seed {seed}), last printed {lastPrinted}";
            Assert.True(store.LoadProblem == null, where + ": " + store.LoadProblem);
            int counter = store.GetInt("n");
            Assert.True(counter == lastPrinted || counter == lastPrinted + 1, where + ", loaded " + counter);
            AssertFillersWereSavedWith(store, counter, where);
            savedUnreported += counter == lastPrinted + 1 ? 1 : 0;
            loaded = counter;
        }

        _output.WriteLine($"seed {seed}: {Rounds} kills, {killedMidWrite} left a temp file, {savedUnreported} after an unreported save, last counter {loaded}");

        Assert.True(loaded > 0, "the child never completed a flush");
        Assert.DoesNotContain(_folder.FileNames(), name => name.EndsWith(".corrupt", StringComparison.Ordinal));
    }

    // Every entry of one flush carries that flush's counter: a file mixing two flushes would show here.
    private static void AssertFillersWereSavedWith(FilePreferenceStore store, int counter, string where)
    {
        if (counter == 0)
        {
            Assert.True(store.Count == 0, where + ": entries without a counter");
            return;
        }

        Assert.True(store.Count == FillerCount + 1, where + ": " + store.Count + " entries");
        string stamp = counter + ":";
        for (int i = 0; i < FillerCount; i++)
        {
            string value = store.GetString("filler." + i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture));
            Assert.True(value.StartsWith(stamp, StringComparison.Ordinal), where + ": filler " + i + " is " + value);
        }
    }
}
