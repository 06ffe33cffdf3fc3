using Lanesplit.Game.Audio;

namespace Lanesplit.Game.Tests.Audio;

/// <summary>
/// The game's own stops and starts, on its own sounds: with the horn and the music playing, nothing the game does
/// (game over clearing every sound, a pause, a track change, the horn itself) steps further from one sample to the
/// next than the sounds do while they simply play.
/// </summary>
[Collection("GameState")]
public sealed class GameClickTests
{
    public enum Event
    {
        StopEverything,
        Pause,
        Resume,
        HornOn,
        HornOff,
        TrackChange,
    }

    [Theory]
    [InlineData(Event.StopEverything)]
    [InlineData(Event.Pause)]
    [InlineData(Event.Resume)]
    [InlineData(Event.HornOn)]
    [InlineData(Event.HornOff)]
    [InlineData(Event.TrackChange)]
    public void No_game_event_clicks(Event what)
    {
        using var rig = new AudioRig();
        AudioManager.PlayMusic(MusicTrack.Run, 0f);
        if (what != Event.HornOn)
        {
            AudioManager.BikeServices.effects.StartBikeHorn();
        }

        if (what == Event.Resume)
        {
            AudioManager.FadeOutEffects();
            AudioManager.FadeOutMusic();
        }

        rig.Run(1.0);
        double at = rig.Now;
        switch (what)
        {
            case Event.StopEverything: AudioManager.StopAllSoundsAndMusic(); break;
            case Event.Pause:
                AudioManager.FadeOutEffects();
                AudioManager.FadeOutMusic();
                break;
            case Event.Resume:
                AudioManager.FadeInEffects();
                AudioManager.FadeInMusic();
                break;
            case Event.HornOn: AudioManager.BikeServices.effects.StartBikeHorn(); break;
            case Event.HornOff: AudioManager.BikeServices.effects.StopBikeHorn(); break;
            case Event.TrackChange: AudioManager.PlayMusic(MusicTrack.Menu, 0.5f); break;
        }

        rig.Run(0.8);

        // Steady play before or after the event, whichever is louder (a resume starts from silence).
        float steady = MathF.Max(LargestStep(rig.Heard(0.5, 0.5)), LargestStep(rig.Heard(at + 0.3, 0.5)));
        float around = LargestStep(rig.Heard(at - 0.01, 0.2));
        Assert.True(steady > 0.001f);
        Assert.True(around <= 1.25f * steady, $"a step of {around:0.0000} at the event against {steady:0.0000} in steady play");
    }

    private static float LargestStep(ReadOnlySpan<float> samples)
    {
        float largest = 0f;
        for (int i = 1; i < samples.Length; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
        }

        return largest;
    }
}
