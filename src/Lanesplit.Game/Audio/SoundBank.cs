using Lanesplit.Engine.Audio;
using Lanesplit.Game.Audio.Music;
using Lanesplit.Game.Audio.Synthesis;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Audio;

/// <summary>
/// Every effect, horn and music loop, synthesised once at the mixer's sample rate. Clips never change after they
/// are made, so one bank per rate serves every runtime of the process.
/// </summary>
public sealed class SoundBank
{
    private static readonly Dictionary<int, SoundBank> Banks = [];
    private static readonly Lock BanksLock = new();

    private readonly AudioClip[] _effects;
    private readonly AudioClip[] _horns;
    private readonly AudioClip[] _music;
    private readonly AudioClip[] _thunders;

    private SoundBank(int sampleRate)
    {
        SampleRate = sampleRate;
        _effects = new AudioClip[Enum.GetValues<GameSound>().Length];
        Add(GameSound.Impact, HitSounds.Impact(sampleRate));
        Add(GameSound.Crash, HitSounds.Crash(sampleRate));
        Add(GameSound.WheelieEnd, HitSounds.WheelieEnd(sampleRate));
        Add(GameSound.Coin, UiSounds.Coin(sampleRate));
        Add(GameSound.ClockTick, UiSounds.ClockTick(sampleRate));
        Add(GameSound.ButtonClick, UiSounds.ButtonClick(sampleRate));
        Add(GameSound.Purchase, UiSounds.Purchase(sampleRate));
        Add(GameSound.LevelUp, UiSounds.LevelUp(sampleRate));
        Add(GameSound.TrafficPass, RoadSounds.TrafficPass(sampleRate));
        Add(GameSound.MetalScrape, RoadSounds.MetalScrapeLoop(sampleRate));
        Add(GameSound.Rain, RoadSounds.RainLoop(sampleRate));
        Add(GameSound.BikeHorn, HornSounds.BikeHornLoop(sampleRate));
        Add(GameSound.Thunder, ThunderSounds.Thunder(sampleRate));
        Add(GameSound.Wind, RideLoops.Wind(sampleRate));
        Add(GameSound.TyreRoar, RideLoops.TyreRoar(sampleRate));
        Add(GameSound.Snow, RideLoops.Snow(sampleRate));
        Add(GameSound.CarEngine, RideLoops.Engine(sampleRate, diesel: false));
        Add(GameSound.DieselEngine, RideLoops.Engine(sampleRate, diesel: true));
        Add(GameSound.CloseCall, RideLoops.CloseCallSting(sampleRate));
        _thunders = new AudioClip[ThunderSounds.Variants];
        _thunders[0] = _effects[(int)GameSound.Thunder];
        float firstRms = SampleOps.Rms(_thunders[0].Samples);
        for (int v = 1; v < _thunders.Length; v++)
        {
            // Each clap its own, but all equally loud: the distance alone sets how loud a strike is heard.
            float[] clap = ThunderSounds.Thunder(sampleRate, v);
            SampleOps.Scale(clap, firstRms / MathF.Max(1e-6f, SampleOps.Rms(clap)), 0.95f);
            _thunders[v] = SampleOps.ToClip("thunder-" + v, clap, sampleRate);
        }

        HornType[] hornTypes = Enum.GetValues<HornType>();
        _horns = new AudioClip[hornTypes.Length];
        foreach (HornType type in hornTypes)
        {
            _horns[(int)type] = SampleOps.ToClip("horn-" + type, HornSounds.Horn(type, sampleRate), sampleRate);
        }

        MusicTrack[] tracks = Enum.GetValues<MusicTrack>();
        _music = new AudioClip[tracks.Length];
        foreach (MusicTrack track in tracks)
        {
            Song song = MusicComposer.Compose(track);
            _music[(int)track] = SampleOps.ToClip("music-" + song.Name, MusicRenderer.Render(song, sampleRate), sampleRate);
        }
    }

    public int SampleRate { get; }

    /// <summary>The bank for <paramref name="sampleRate"/>, made on first use.</summary>
    public static SoundBank For(int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        lock (BanksLock)
        {
            if (!Banks.TryGetValue(sampleRate, out SoundBank? bank))
            {
                bank = new SoundBank(sampleRate);
                Banks[sampleRate] = bank;
            }

            return bank;
        }
    }

    public AudioClip Effect(GameSound sound) => _effects[(int)sound];

    public int ThunderCount => _thunders.Length;

    /// <summary>One of the thunderclaps (any index wraps onto the bank's).</summary>
    public AudioClip Thunder(int variant) => _thunders[(int)((uint)variant % (uint)_thunders.Length)];

    /// <summary>The horn of a vehicle type; an unknown value gets the car's.</summary>
    public AudioClip Horn(HornType type) => (uint)type < (uint)_horns.Length ? _horns[(int)type] : _horns[(int)HornType.Car];

    public AudioClip Music(MusicTrack track) => (uint)track < (uint)_music.Length ? _music[(int)track] : _music[(int)MusicTrack.Menu];

    private void Add(GameSound sound, float[] samples)
        => _effects[(int)sound] = SampleOps.ToClip(sound.ToString(), samples, SampleRate);
}
