/*
 * Reads a stereo recording, has LoudnessMeter work out its figures and prints them as one line,
 * returning 0, or 2 when the channel count is not two.
 */
using System.Globalization;
using Lanesplit.Engine.Tests.Audio;

namespace Lanesplit.Bench.Audio;

/// <summary><c>loudness FILE.wav</c>: integrated loudness, true peak and clipped samples of a recording.</summary>
internal static class AudioFigures
{
    public static int Print(string path)
    {
        var (samples, rate, channels) = WavFile.Read(path);
        if (channels != 2)
        {
            Console.Error.WriteLine($"{path}: {channels} channels; the game records stereo");
            return 2;
        }

        double lufs = LoudnessMeter.IntegratedLufs(samples, rate);
        double truePeak = LoudnessMeter.TruePeakDb(samples);
        int clipped = LoudnessMeter.ClippedSamples(samples);
        double[] momentary = LoudnessMeter.MomentaryLufs(samples, rate);
        // Starts below any level, so a recording too short to yield a momentary value reports
        // negative infinity.
        double loudest = double.NegativeInfinity;
        foreach (double m in momentary)
        {
            loudest = Math.Max(loudest, m);
        }

        var c = CultureInfo.InvariantCulture;
        // Samples are interleaved, so the length is halved: 96000 values at 48000 Hz last 1.0 s.
        Console.WriteLine(string.Format(c, "{0}: {1:0.0} s, integrated {2:0.0} LUFS, loudest 400 ms {3:0.0} LUFS, true peak {4:0.0} dBTP, sample peak {5:0.0} dBFS, {6} clipped samples",
            path, samples.Length / 2.0 / rate, lufs, loudest, truePeak, LoudnessMeter.SamplePeakDb(samples), clipped));
        return 0;
    }
}
