/*
 * Examines thunder in two ways: from the clip's raw samples in the bank, for its crack and low
 * rumble, and from the recorded mix after PlayThunder, for length, distance, volume and variety.
 * Raw samples need no playback, while recorded levels also carry the gain of the effects bus. Hear
 * plays a strike and waits out its roll, so successive calls can be compared without overlap.
 */
using Lanesplit.Game.Audio;

namespace Lanesplit.Game.Tests.Audio;

[Collection("GameState")]
public sealed class ThunderSoundTests : IDisposable
{
    private const float Audible = 0.002f;

    // Thunder plays on the effects bus; levels here are as the sound was made, before the bus.
    private static readonly float BusLevel = AudioMixLevels.Linear(AudioMixLevels.EffectsDb);

    // After this the crack and its crackles are over; only the boom and the rumble are left.
    private const double CrackOver = 0.3;

    private readonly AudioRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private ReadOnlySpan<float> Thunder => _rig.Audio.Bank.Effect(GameSound.Thunder).Samples;

    [Fact]
    public void The_thunder_rolls_on_for_seconds_and_then_ends()
    {
        AudioManager.Current!.PlayThunder(0f);
        _rig.Run(7.0);

        float[] envelope = SignalAnalysis.Envelope(_rig.Heard(0, 7.0), _rig.SampleRate, 0.05);
        int last = Array.FindLastIndex(envelope, level => level > Audible * BusLevel);
        // The index counts 50 ms windows, so 80 would mean a last audible window starting at 4.0
        // s. The 7 s run outlasts the 6 s limit, leaving time for the voice to end.
        Assert.InRange(last * 0.05, 3.0, 6.0);
        Assert.True(_rig.RmsOver(2.5, 0.5) > 0.01f * BusLevel, "still rumbling well after the strike");
        Assert.Equal(0, _rig.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void After_the_crack_the_energy_is_in_a_low_rumble()
    {
        int crackOver = (int)(CrackOver * _rig.SampleRate);
        int crack = (int)(0.08 * _rig.SampleRate);

        float rumbleLow = SignalAnalysis.ShareOfEnergyBelow(Thunder[crackOver..], _rig.SampleRate, 200f, segment: 8192);
        // Needs a segment shorter than the slice: at 48000 Hz, 0.08 s is 3840 samples, so one
        // stretch of 2048 fits but none of the default 4096, which would return a share of 0.
        float crackLow = SignalAnalysis.ShareOfEnergyBelow(Thunder[..crack], _rig.SampleRate, 200f, segment: 2048);

        Assert.True(rumbleLow > 0.85f, $"share of the rumble's energy below 200 Hz {rumbleLow}");
        Assert.True(crackLow < 0.5f, $"share of the crack's energy below 200 Hz {crackLow}");
    }

    [Fact]
    public void It_opens_with_a_sharp_crack()
    {
        float[] envelope = SignalAnalysis.Envelope(Thunder, _rig.SampleRate, 0.01);
        // Windows 1 and 2 are skipped so that the crack's own decay, 10 to 30 ms in, is not taken
        // for a later sound.
        float loudestLater = envelope[3..].Max();
        // Brightness divides by the signal's energy, so the loud crack and the quieter roll can be
        // compared without matching their levels.
        float crack = SignalAnalysis.Brightness(Thunder[..(int)(0.02 * _rig.SampleRate)]);
        float roll = SignalAnalysis.Brightness(Thunder[(int)(0.5 * _rig.SampleRate)..(int)(3.0 * _rig.SampleRate)]);

        Assert.True(envelope[0] > 1.25f * loudestLater, $"first hundredth of a second {envelope[0]} against {loudestLater} at most later");
        Assert.True(crack > 50f * roll, $"crack brightness {crack} against the roll's {roll}");
    }

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0f, 1f)]
    public void A_nearer_strike_is_louder_and_sharper(float nearer, float further)
    {
        (float nearLevel, float nearCrack) = Hear(nearer);
        (float farLevel, float farCrack) = Hear(further);

        Assert.True(nearLevel > 1.3f * farLevel, $"level {nearLevel} at {nearer} against {farLevel} at {further}");
        Assert.True(nearCrack > 1.2f * farCrack, $"crack brightness {nearCrack} at {nearer} against {farCrack} at {further}");
    }

    [Fact]
    public void Muted_effects_silence_the_thunder_and_the_effects_volume_scales_it()
    {
        AudioManager.sfxMute = true;
        AudioManager.ApplySettings();
        // Lets the mute take hold before the strike, so the measured stretch contains none of the
        // change.
        _rig.Run(0.1);
        AudioManager.Current!.PlayThunder(0f);
        _rig.Run(6.0);
        float muted = _rig.RmsOver(0.1, 6.0);

        AudioManager.sfxMute = false;
        AudioManager.ApplySettings();
        (float full, _) = Hear(0f);
        AudioManager.sfxVolume = 0.35f;
        AudioManager.ApplySettings();
        (float half, _) = Hear(0f);

        Assert.True(muted < 1e-5f, $"heard {muted} with the effects muted");
        Assert.True(full > 0.02f * BusLevel);
        // Claps differ from one strike to the next, so the ratio gets a band: a full level of 0.05
        // allows 0.02 to 0.03.
        Assert.InRange(half / full, 0.4f, 0.6f);
    }

    /// <summary>Plays a thunder after what came before has ended: its loudness over the whole roll and the crack's brightness.</summary>
    private (float Level, float CrackBrightness) Hear(float distance01)
    {
        double start = _rig.Now;
        AudioManager.Current!.PlayThunder(distance01);
        _rig.Run(7.0);
        return (_rig.RmsOver(start, 7.0), SignalAnalysis.Brightness(_rig.Heard(start, 0.02)));
    }

    [Fact]
    public void No_two_claps_in_a_row_sound_alike()
    {
        // Eight strikes at one distance, each heard on its own: the shape of each clap's first two seconds.
        var shapes = new List<float[]>();
        for (int strike = 0; strike < 8; strike++)
        {
            double start = _rig.Now;
            AudioManager.Current!.PlayThunder(0.3f);
            _rig.Run(6.0);
            shapes.Add(SignalAnalysis.Envelope(_rig.Heard(start, 2.0), _rig.SampleRate, 0.02));
        }

        for (int i = 1; i < shapes.Count; i++)
        {
            double alike = Correlation(shapes[i - 1], shapes[i]);
            Assert.True(alike < 0.95, $"claps {i} and {i + 1} are alike (their loudness over time correlates by {alike:0.000})");
        }
    }

    /// <summary>
    /// Pearson correlation, from -1 to 1. Mean and scale cancel, so a clap that is merely louder
    /// still counts as alike: 1, 2, 3 against 2, 4, 6 gives 4 / √(2 × 8) = 1. An all-zero envelope
    /// gives 0 / 0, which is NaN and fails the caller's comparison.
    /// </summary>
    private static double Correlation(float[] a, float[] b)
    {
        int n = Math.Min(a.Length, b.Length);
        double meanA = 0, meanB = 0;
        for (int i = 0; i < n; i++)
        {
            meanA += a[i];
            meanB += b[i];
        }

        meanA /= n;
        meanB /= n;
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < n; i++)
        {
            ab += (a[i] - meanA) * (b[i] - meanB);
            aa += (a[i] - meanA) * (a[i] - meanA);
            bb += (b[i] - meanB) * (b[i] - meanB);
        }

        return ab / Math.Sqrt(aa * bb);
    }
}
