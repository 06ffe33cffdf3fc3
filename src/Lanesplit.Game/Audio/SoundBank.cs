using Lanesplit.Engine.Audio;
using Lanesplit.Game.Audio.Music;
using Lanesplit.Game.Audio.Synthesis;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Audio;

/// <summary>
/// Every effect, horn and music loop at the mixer's sample rate, each synthesised once, when first mixed. Clips never
/// change after they are made, so one bank per rate serves every runtime of the process.
/// </summary>
public sealed class SoundBank
{
    private static readonly Dictionary<int, SoundBank> Banks = [];
    private static readonly Lock BanksLock = new();

    private readonly AudioClip[] _effects;
    private readonly AudioClip[] _horns;
    private readonly AudioClip[] _music;
    private readonly AudioClip[] _thunders;
    private int _makingAll;

    private SoundBank(int sampleRate)
    {
        // Each clip is declared with its length and synthesised the first time it is mixed: a run nobody hears (no
        // device, no recording) only needs the lengths, so its start-up makes no sound at all.
        SampleRate = sampleRate;
        int rate = sampleRate;
        _effects = new AudioClip[Enum.GetValues<GameSound>().Length];
        Add(GameSound.Impact, 0.35f, () => HitSounds.Impact(rate));
        Add(GameSound.Crash, 1.8f, () => HitSounds.Crash(rate));
        Add(GameSound.WheelieEnd, 0.4f, () => HitSounds.WheelieEnd(rate));
        Add(GameSound.Coin, 0.45f, () => UiSounds.Coin(rate));
        Add(GameSound.ClockTick, 0.06f, () => UiSounds.ClockTick(rate));
        Add(GameSound.ButtonClick, 0.035f, () => UiSounds.ButtonClick(rate));
        Add(GameSound.Purchase, 0.8f, () => UiSounds.Purchase(rate));
        Add(GameSound.LevelUp, 1.1f, () => UiSounds.LevelUp(rate));
        Add(GameSound.TrafficPass, 1f, () => RoadSounds.TrafficPass(rate));
        Add(GameSound.MetalScrape, RoadSounds.ScrapeLoopSeconds, () => RoadSounds.MetalScrapeLoop(rate));
        Add(GameSound.Rain, RoadSounds.RainLoopSeconds, () => RoadSounds.RainLoop(rate));
        Add(GameSound.OffRoadRumble, RoadSounds.RumbleLoopSeconds, () => RoadSounds.RumbleLoop(rate));
        Add(GameSound.BikeHorn, HornSounds.BikeHornLoopSeconds, () => HornSounds.BikeHornLoop(rate));
        Add(GameSound.Thunder, ThunderSounds.LengthSeconds, () => ThunderSounds.Thunder(rate));
        Add(GameSound.Wind, RideLoops.WindLoopSeconds, () => RideLoops.Wind(rate));
        Add(GameSound.TyreRoar, RideLoops.TyreLoopSeconds, () => RideLoops.TyreRoar(rate));
        Add(GameSound.Snow, RideLoops.SnowLoopSeconds, () => RideLoops.Snow(rate));
        Add(GameSound.CarEngine, RideLoops.EngineLoopSeconds, () => RideLoops.Engine(rate, diesel: false));
        Add(GameSound.DieselEngine, RideLoops.EngineLoopSeconds, () => RideLoops.Engine(rate, diesel: true));
        Add(GameSound.CloseCall, RideLoops.CloseCallSeconds, () => RideLoops.CloseCallSting(rate));
        _thunders = new AudioClip[ThunderSounds.Variants];
        AudioClip first = _effects[(int)GameSound.Thunder];
        _thunders[0] = first;
        for (int v = 1; v < _thunders.Length; v++)
        {
            int variant = v;
            _thunders[v] = Declared("thunder-" + v, ThunderSounds.LengthSeconds, () =>
            {
                // Each clap its own, but all equally loud: the distance alone sets how loud a strike is heard.
                float[] clap = ThunderSounds.Thunder(rate, variant);
                SampleOps.Scale(clap, SampleOps.Rms(first.Samples) / MathF.Max(1e-6f, SampleOps.Rms(clap)), 0.95f);
                return clap;
            });
        }

        HornType[] hornTypes = Enum.GetValues<HornType>();
        _horns = new AudioClip[hornTypes.Length];
        foreach (HornType type in hornTypes)
        {
            HornType horn = type;
            _horns[(int)type] = Declared("horn-" + type, HornSounds.LengthSeconds(type), () => HornSounds.Horn(horn, rate));
        }

        MusicTrack[] tracks = Enum.GetValues<MusicTrack>();
        _music = new AudioClip[tracks.Length];
        foreach (MusicTrack track in tracks)
        {
            Song song = MusicComposer.Compose(track);
            int frames = (int)Math.Round(song.LoopSeconds * rate);
            _music[(int)track] = new AudioClip("music-" + song.Name, frames, rate, () => MusicRenderer.Render(song, rate));
        }
    }

    /// <summary>Every clip of the bank, for checks that each is what it claims to be.</summary>
    public IEnumerable<AudioClip> AllClips => [.. _effects, .. _thunders[1..], .. _horns, .. _music];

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

    /// <summary>True once <see cref="MakeAllInBackground"/> has been asked for.</summary>
    public bool IsMakingAll => Volatile.Read(ref _makingAll) != 0;

    /// <summary>
    /// Once the mix is heard: synthesises every clip not made yet on a worker thread, the ride's first, so the first
    /// thunder, crash or ride of a session does not make its sound inside a frame's mix (tens of milliseconds and
    /// megabytes, enough to starve the device). A clip the mix needs before the worker reaches it is made there as
    /// before; a clip is never made twice. Asking again does nothing.
    /// </summary>
    public void MakeAllInBackground()
    {
        if (Interlocked.Exchange(ref _makingAll, 1) != 0)
        {
            return;
        }

        AudioClip[] order =
        [
            _music[(int)MusicTrack.Run], _effects[(int)GameSound.Wind], _effects[(int)GameSound.TyreRoar],
            _effects[(int)GameSound.CarEngine], _effects[(int)GameSound.DieselEngine], _effects[(int)GameSound.TrafficPass],
            _effects[(int)GameSound.Rain], _effects[(int)GameSound.Snow], _effects[(int)GameSound.CloseCall],
            _effects[(int)GameSound.Impact], _effects[(int)GameSound.Crash], .. _horns, .. _thunders, .. AllClips,
        ];
        ThreadPool.UnsafeQueueUserWorkItem(
            static clips =>
            {
                foreach (AudioClip clip in clips)
                {
                    try
                    {
                        _ = clip.Samples.Length;
                    }
                    catch (InvalidOperationException)
                    {
                        // A broken recipe fails again, with its message, where the mix asks for the clip.
                    }
                }
            },
            order,
            preferLocal: false);
    }

    public AudioClip Effect(GameSound sound) => _effects[(int)sound];

    public int ThunderCount => _thunders.Length;

    /// <summary>One of the thunderclaps (any index wraps onto the bank's).</summary>
    public AudioClip Thunder(int variant) => _thunders[(int)((uint)variant % (uint)_thunders.Length)];

    /// <summary>The horn of a vehicle type; an unknown value gets the car's.</summary>
    public AudioClip Horn(HornType type) => (uint)type < (uint)_horns.Length ? _horns[(int)type] : _horns[(int)HornType.Car];

    public AudioClip Music(MusicTrack track) => (uint)track < (uint)_music.Length ? _music[(int)track] : _music[(int)MusicTrack.Menu];

    private void Add(GameSound sound, float seconds, Func<float[]> synthesise)
        => _effects[(int)sound] = Declared(sound.ToString(), seconds, synthesise);

    private AudioClip Declared(string name, float seconds, Func<float[]> synthesise)
        => new(name, SampleOps.Frames(seconds, SampleRate), SampleRate, synthesise);
}
