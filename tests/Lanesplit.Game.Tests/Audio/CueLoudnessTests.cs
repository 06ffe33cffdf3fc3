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

/// <summary>The close-call sting climbs with the combo, a semitone a step, and stops climbing at an octave.</summary>
[Collection("GameState")]
public sealed class CloseCallStingTests
{
    // The sting's first note at a combo of one.
    private const float FirstNoteHz = 1046.5f;

    [Theory]
    [InlineData(1, 1.0)]
    [InlineData(2, 1.0595)]
    [InlineData(5, 1.2599)]
    [InlineData(13, 2.0)]
    [InlineData(40, 2.0)]
    public void The_sting_rises_a_semitone_with_each_close_call_of_a_combo_up_to_an_octave(int combo, double ratio)
    {
        using var rig = new AudioRig();
        rig.Audio.PlayCloseCall(combo, isLeft: true);
        rig.Run(0.5);

        // The first note only: it lasts 70 ms at the sting's own pitch, shorter as it is played higher.
        float expected = FirstNoteHz * (float)ratio;
        float heard = SignalAnalysis.DominantHz(rig.Heard(0.0, 0.065 / ratio), rig.SampleRate, 0.8f * expected, 1.25f * expected);
        Assert.InRange(heard / expected, 0.985, 1.015);
    }
}
