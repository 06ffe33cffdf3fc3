using Lanesplit.Engine.Audio;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Hosting;
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Tests.Core;

/// <summary>
/// A headless game with every static record at its process-start value, a fixed calendar clock and no
/// catalogue registered. Create one at the start of each test of the "GameState" collection; disposing it
/// puts the static state back.
/// </summary>
internal sealed class GameTestContext : IDisposable
{
    public static readonly DateTime FixedNow = new(2025, 3, 14, 15, 9, 26, DateTimeKind.Local);

    public GameTestContext(IPreferenceStore? prefs = null, IAudioBackend? audio = null)
    {
        ResetStatics();
        GameClock.localTimeSource = () => FixedNow;
        Host = new HeadlessHost(prefs: prefs ?? new MemoryPreferenceStore(), audioBackend: audio);
        GameRecords.ResetAllToDefaults();
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public IPreferenceStore Prefs => Host.Runtime.Prefs;

    public void Dispose()
    {
        ResetStatics();
        GameRecords.ResetAllToDefaults();
        Host.Dispose();
    }

    private static void ResetStatics()
    {
        GameClock.ResetToDefaults();
        SaveHelper.UseStore(null);
    }
}
