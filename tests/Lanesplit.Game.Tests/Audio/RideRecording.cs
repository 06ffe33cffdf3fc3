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
    public RideRecording(string location, string traffic, string time = "Noon", string? weather = null, string? quality = null, int seed = 1, double reserveSeconds = 65, float volume = AudioManager.DefaultVolume)
    {
        AudioManager.ResetToDefaults();
        Recording = new RecordingAudioBackend(reserveSeconds);
        Context = new GameTestContext(audio: Recording);
        Context.Runtime.Random.Reseed(seed);
        AudioManager.Initialize(Context.Runtime);
        RunLauncher.ApplyLookOverrides(Context.Runtime, weather, quality);
        Lanesplit.Game.Bike.Catalogue.BikeCatalogueSetup.Install(Context.Runtime);
        RunLauncher.StartRunFromCommandLine(Context.Runtime, "Endless", location, time, traffic, 0, bot: true);
        if (volume != AudioManager.DefaultVolume)
        {
            // The run's scene reads the settings from the save as it loads; the player's choice goes on after that.
            Context.Host.RunFrames(2);
            AudioManager.musicVolume = volume;
            AudioManager.sfxVolume = volume;
            AudioManager.ApplySettings();
        }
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
