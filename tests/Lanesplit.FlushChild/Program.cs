using System.Diagnostics;
using System.Globalization;
using Lanesplit.Engine.Prefs;

// Saves over and over with a rising counter so the kill test can stop it at any instant of a flush.
// Usage: Lanesplit.FlushChild <prefs file> [seconds to run at most]
// Prints "ready <counter as loaded>" once, then each counter value after its Flush returned true.
// Every filler entry holds the counter of its flush, so the test can tell a whole file from a mixed one.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: Lanesplit.FlushChild <prefs file> [seconds]");
    return 64;
}

const int FillerCount = 300;
string padding = new('x', 48);
double maxSeconds = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 10.0;

var store = new FilePreferenceStore(args[0], line => Console.Error.WriteLine(line));
int counter = store.GetInt("n");
Console.WriteLine("ready " + counter.ToString(CultureInfo.InvariantCulture));

// Bounded so a child whose test died still ends by itself.
var clock = Stopwatch.StartNew();
while (clock.Elapsed.TotalSeconds < maxSeconds)
{
    counter++;
    string stamp = counter.ToString(CultureInfo.InvariantCulture);
    store.SetInt("n", counter);
    for (int i = 0; i < FillerCount; i++)
    {
        store.SetString("filler." + i.ToString("D3", CultureInfo.InvariantCulture), stamp + ":" + padding);
    }

    if (!store.Flush())
    {
        Console.WriteLine("failed " + stamp);
        return 1;
    }

    Console.WriteLine(stamp);
}

return 0;
