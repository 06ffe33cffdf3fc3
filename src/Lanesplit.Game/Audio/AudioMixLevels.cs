using Lanesplit.Engine.Audio;

namespace Lanesplit.Game.Audio;

/// <summary>
/// The game's gain staging: the level of each bus in the mix, in dB, chosen so a ride at the default volumes sits near
/// -16 LUFS with the limiter resting, and the sounds that tell the player something stand above the engine. The
/// player's two volumes act on top of these.
/// </summary>
public static class AudioMixLevels
{
    public const float EngineDb = -13.5f;
    public const float TrafficDb = -3.5f;
    public const float EffectsDb = 3f;
    public const float AmbienceDb = -1f;
    public const float MusicDb = -7f;
    public const float UiDb = -4f;

    /// <summary>The master's ceiling: about -2 dBFS, so peaks between samples stay under -1 dBTP.</summary>
    public const float LimiterCeiling = 0.79f;

    public static float Linear(float db) => MathF.Pow(10f, db / 20f);

    public static float LevelDb(AudioBus bus) => bus switch
    {
        AudioBus.Engine => EngineDb,
        AudioBus.Traffic => TrafficDb,
        AudioBus.Effects => EffectsDb,
        AudioBus.Ambience => AmbienceDb,
        AudioBus.Music => MusicDb,
        AudioBus.Ui => UiDb,
        _ => 0f,
    };

    public static void Apply(AudioMixer mixer)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        foreach (AudioBus bus in Enum.GetValues<AudioBus>())
        {
            mixer.SetBusLevel(bus, Linear(LevelDb(bus)));
        }

        mixer.LimiterCeiling = LimiterCeiling;
    }
}
