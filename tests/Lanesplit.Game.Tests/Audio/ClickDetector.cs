using Lanesplit.Engine.Audio;

namespace Lanesplit.Game.Tests.Audio;

/// <summary>
/// Finds the clicks a player hears when the game stops or starts its sounds: the mix jumping into silence or out of
/// it. Wherever the mix meets a silence of at least 2 ms, the sample beside the silence is compared with the loudest
/// of the sound next to it (20 ms): a sound cut dead or started at full level leaves a step of about half its peak
/// there, while a 5 to 30 ms fade arrives at (or leaves) the silence a few hundredths from zero. Drum hits and engine
/// noise inside a sound are never edges: the mix does not reach silence between them.
/// </summary>
internal static class ClickDetector
{
    /// <summary>Below this (about -80 dBFS) a sample counts as silent.</summary>
    private const float Silence = 1e-4f;

    /// <summary>A sound whose peak is under this (about -50 dBFS) is not heard clicking.</summary>
    private const float Audible = 3e-3f;

    /// <summary>The largest step into or out of silence over the stretch, as a share of the sound's peak (0 when there is none), and where it was.</summary>
    public static (float Share, double AtSeconds) LargestEdge(RecordingAudioBackend recording, double startSeconds, double lengthSeconds)
    {
        int rate = recording.SampleRate;
        int quiet = rate / 500;
        int reach = rate / 50;
        float[] peak = FramePeaks(recording);
        int first = Math.Max(1, (int)Math.Round(startSeconds * rate));
        int last = Math.Min(peak.Length, (int)Math.Round((startSeconds + lengthSeconds) * rate));
        int silentRun = 0;
        float largest = 0f;
        int where = 0;
        for (int n = first; n < last; n++)
        {
            bool silent = peak[n] < Silence;
            if (!silent && silentRun >= quiet)
            {
                // Out of a silence: the first sound sample against the sound that follows.
                Keep(peak[n], Loudest(peak, n, n + reach), n, ref largest, ref where);
            }

            if (silent && silentRun == 0 && SilentFor(peak, n, quiet))
            {
                // Into a silence: the last sound sample against the sound before it.
                Keep(peak[n - 1], Loudest(peak, n - reach, n), n, ref largest, ref where);
            }

            silentRun = silent ? silentRun + 1 : 0;
        }

        return (largest, where / (double)rate);
    }

    private static void Keep(float edge, float sound, int at, ref float largest, ref int where)
    {
        if (sound >= Audible && edge / sound > largest)
        {
            largest = edge / sound;
            where = at;
        }
    }

    private static bool SilentFor(float[] peak, int from, int frames)
    {
        for (int i = from; i < Math.Min(peak.Length, from + frames); i++)
        {
            if (peak[i] >= Silence)
            {
                return false;
            }
        }

        return from + frames <= peak.Length;
    }

    private static float Loudest(float[] peak, int from, int to)
    {
        float loudest = 0f;
        for (int i = Math.Max(0, from); i < Math.Min(peak.Length, to); i++)
        {
            loudest = MathF.Max(loudest, peak[i]);
        }

        return loudest;
    }

    private static float[] FramePeaks(RecordingAudioBackend recording)
    {
        ReadOnlySpan<float> samples = recording.Samples;
        var peak = new float[recording.FrameCount];
        for (int f = 0; f < peak.Length; f++)
        {
            peak[f] = MathF.Max(MathF.Abs(samples[2 * f]), MathF.Abs(samples[(2 * f) + 1]));
        }

        return peak;
    }
}
