using Lanesplit.Engine.Audio;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Audio;

/// <summary>
/// A seeded bot ride with the game's audio set up at default volumes and its mix recorded, as the command line's
/// <c>--record-audio</c> would have it.
/// </summary>
internal sealed class RideRecording : IDisposable
{
    public RideRecording(string location, string traffic, string time = "Noon", string? weather = null, string? quality = null, int seed = 1, double reserveSeconds = 65)
    {
        AudioManager.ResetToDefaults();
        Recording = new RecordingAudioBackend(reserveSeconds);
        Context = new GameTestContext(audio: Recording);
        Context.Runtime.Random.Reseed(seed);
        AudioManager.Initialize(Context.Runtime);
        RunLauncher.ApplyLookOverrides(Context.Runtime, weather, quality);
        Lanesplit.Game.Bike.Catalogue.BikeCatalogueSetup.Install(Context.Runtime);
        RunLauncher.StartRunFromCommandLine(Context.Runtime, "Endless", location, time, traffic, 0, bot: true);
    }

    public GameTestContext Context { get; }

    public RecordingAudioBackend Recording { get; }

    public int SampleRate => Context.Runtime.Audio.SampleRate;

    public void Run(double seconds) => Context.Host.RunSeconds(seconds);

    public void Dispose()
    {
        AudioManager.Shutdown();
        AudioManager.ResetToDefaults();
        RunLauncher.ApplyLookOverrides(Context.Runtime, null, null);
        Context.Dispose();
    }
}
