using Lanesplit.Engine.Tests.Audio;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Audio;

/// <summary>
/// The sounds that tell the player something stand out of the engine: each, heard alone through the game's mix, is
/// several LU louder than the engine at full throttle near the top of its range (the loudest it gets when riding).
/// </summary>
[Collection("GameState")]
public sealed class CueLoudnessTests
{
    public enum Cue
    {
        Crash,
        CarHorn,
        TruckHorn,
        CloseCall,
    }

    [Theory]
    [InlineData(Cue.Crash, 6.0)]
    [InlineData(Cue.CarHorn, 4.0)]
    [InlineData(Cue.TruckHorn, 4.0)]
    [InlineData(Cue.CloseCall, 3.0)]
    public void A_cue_is_heard_above_the_engine(Cue cue, double leastLu)
    {
        double engine = LoudestMoment(rig =>
        {
            EngineVoice voice = rig.CreateEngine();
            voice.SetRpm(10500f);
            voice.SetLoad(0.56f);
            voice.SetVolume(1f);
            voice.Start();
        });
        double heard = LoudestMoment(rig =>
        {
            switch (cue)
            {
                case Cue.Crash: rig.Audio.Play(GameSound.Crash); break;
                case Cue.CarHorn: rig.Audio.PlayHorn(HornType.Car); break;
                case Cue.TruckHorn: rig.Audio.PlayHorn(HornType.Truck); break;
                case Cue.CloseCall: rig.Audio.PlayCloseCall(1, isLeft: false); break;
            }
        });

        Assert.True(heard - engine >= leastLu, $"{cue} at {heard:0.0} LUFS against the engine's {engine:0.0}");
    }

    private static double LoudestMoment(Action<AudioRig> start)
    {
        using var rig = new AudioRig();
        start(rig);
        rig.Run(1.5);
        double loudest = double.NegativeInfinity;
        foreach (double m in LoudnessMeter.MomentaryLufs(rig.Recording.Samples, rig.SampleRate))
        {
            loudest = Math.Max(loudest, m);
        }

        return loudest;
    }
}
