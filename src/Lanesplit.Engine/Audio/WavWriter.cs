/*
 * Turns a finished block of interleaved float samples into a complete WAV file in one forward
 * pass. The path overload creates the folder and file, then hands over to the stream overload,
 * which checks its arguments, writes the header and converts the samples chunk by chunk. All sizes
 * are known before the first byte goes out, so the stream need not be seekable, and the caller's
 * stream is left open.
 */
using System.Buffers.Binary;

namespace Lanesplit.Engine.Audio;

/// <summary>Writes float PCM as a 16-bit PCM WAV file (the capture mode and test recordings).</summary>
public static class WavWriter
{
    public const int HeaderBytes = 44;
    private const int BytesPerSample = 2;
    private const int ChunkSamples = 4096;

    public static void Write(string path, ReadOnlySpan<float> interleaved, int channels, int sampleRate)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string? directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        using FileStream stream = File.Create(path);
        Write(stream, interleaved, channels, sampleRate);
    }

    /// <summary>Writes the header and samples; a trailing partial frame is dropped.</summary>
    public static void Write(Stream stream, ReadOnlySpan<float> interleaved, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);

        // Integer division rounds down to whole frames: 7 samples in 2 channels give 7 / 2 * 2 =
        // 6.
        int sampleCount = interleaved.Length / channels * channels;
        long dataBytes = (long)sampleCount * BytesPerSample;
        // The RIFF size field holds the data plus 36 header bytes, so that sum, not just the data,
        // must fit in 32 bits.
        if (dataBytes > uint.MaxValue - (HeaderBytes - 8))
        {
            throw new ArgumentException("Too much audio for one WAV file.", nameof(interleaved));
        }

        Span<byte> header = stackalloc byte[HeaderBytes];
        WriteHeader(header, channels, sampleRate, (uint)dataBytes);
        stream.Write(header);

        // One reused buffer bounds the extra memory however long the audio is; the last chunk may
        // be only partly filled, hence the explicit byte count when writing.
        var chunk = new byte[ChunkSamples * BytesPerSample];
        for (int start = 0; start < sampleCount; start += ChunkSamples)
        {
            int count = Math.Min(ChunkSamples, sampleCount - start);
            for (int i = 0; i < count; i++)
            {
                BinaryPrimitives.WriteInt16LittleEndian(chunk.AsSpan(i * BytesPerSample), ToPcm16(interleaved[start + i]));
            }

            stream.Write(chunk, 0, count * BytesPerSample);
        }
    }

    internal static short ToPcm16(float sample)
    {
        // NaN is tested first because Math.Clamp would pass it through; infinities clamp to full
        // scale.
        float clamped = float.IsNaN(sample) ? 0f : Math.Clamp(sample, -1f, 1f);
        // Scaling by 32767 keeps both ends in range and symmetric: 1 gives 32767, -1 gives -32767.
        return (short)MathF.Round(clamped * short.MaxValue);
    }

    private static void WriteHeader(Span<byte> header, int channels, int sampleRate, uint dataBytes)
    {
        int blockAlign = channels * BytesPerSample;
        "RIFF"u8.CopyTo(header);
        // The RIFF size leaves out its own 8-byte chunk header: 100 data bytes give 136.
        BinaryPrimitives.WriteUInt32LittleEndian(header[4..], dataBytes + HeaderBytes - 8);
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header[22..], (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(header[24..], (uint)sampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(header[28..], (uint)(sampleRate * blockAlign));
        BinaryPrimitives.WriteUInt16LittleEndian(header[32..], (ushort)blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(header[34..], BytesPerSample * 8);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[40..], dataBytes);
    }
}
