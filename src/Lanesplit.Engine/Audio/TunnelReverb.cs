namespace Lanesplit.Engine.Audio;

/// <summary>
/// A small mono Schroeder reverb (four combs into two all-passes): enough for the boom of a tunnel and cheap
/// enough to run on every frame. The input is the effects bus times the reverb amount, so when the amount
/// drops to zero the tail still dies away naturally instead of being cut.
/// </summary>
internal sealed class TunnelReverb
{
    private const int ReferenceRate = 44100;
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356];
    private static readonly int[] AllpassDelays = [556, 441];

    // Four combs each ring at well above unity gain; this brings the wash back near the level of the dry signal.
    private const float InputGain = 0.25f;

    private readonly CombFilter[] _combs;
    private readonly AllpassFilter[] _allpasses;

    public TunnelReverb(int sampleRate)
    {
        double scale = sampleRate / (double)ReferenceRate;
        _combs = new CombFilter[CombDelays.Length];
        for (int i = 0; i < _combs.Length; i++)
        {
            _combs[i] = new CombFilter((int)Math.Round(CombDelays[i] * scale));
        }

        _allpasses = new AllpassFilter[AllpassDelays.Length];
        for (int i = 0; i < _allpasses.Length; i++)
        {
            _allpasses[i] = new AllpassFilter((int)Math.Round(AllpassDelays[i] * scale));
        }
    }

    // After this long without input the tail has died away (the combs fall by 60 dB in well under this).
    private const int TailFrames = ReferenceRate * 4;

    private int _quietFrames = TailFrames;

    /// <summary>Still sounding: fed recently, so its tail may be heard.</summary>
    public bool IsRinging => _quietFrames < TailFrames;

    public float Process(float input)
    {
        _quietFrames = MathF.Abs(input) > 1e-9f ? 0 : Math.Min(TailFrames, _quietFrames + 1);
        float scaled = input * InputGain;
        float sum = 0f;
        for (int i = 0; i < _combs.Length; i++)
        {
            sum += _combs[i].Process(scaled);
        }

        for (int i = 0; i < _allpasses.Length; i++)
        {
            sum = _allpasses[i].Process(sum);
        }

        return sum;
    }
}
