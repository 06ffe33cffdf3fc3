using System.Buffers.Binary;

namespace Lanesplit.Engine.Audio;

/// <summary>
/// Streams the mix into a 32-bit float stereo WAV file as it is made (<c>--record-audio</c>), so a long run needs no
/// memory for it and the file holds exactly what the mixer put out. The header's sizes are filled in on dispose.
/// Writing allocates nothing after the first block.
/// </summary>
public sealed class WavFileCapture : IMixCapture, IDisposable
{
    /// <summary>
    /// RIFF, an 18-byte format chunk and the frame count in a fact chunk, as a float file should carry them (tools
    /// warn about a float file without them), then the data chunk's own header.
    /// </summary>
    public const int HeaderBytes = 58;
    private const int Channels = 2;
    private const int BytesPerSample = 4;
    private const int FormatIeeeFloat = 3;

    private readonly FileStream _stream;
    private byte[] _bytes = new byte[4096 * BytesPerSample];
    private int _sampleRate;
    private long _dataBytes;
    private bool _disposed;

    public WavFileCapture(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string? directory = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        FilePath = path;
        _stream = File.Create(path);
        _stream.Write(new byte[HeaderBytes]);
    }

    public string FilePath { get; }

    public long FramesWritten => _dataBytes / (Channels * BytesPerSample);

    public void Write(ReadOnlySpan<float> stereoInterleaved, int sampleRate)
    {
        if (_disposed)
        {
            return;
        }

        _sampleRate = sampleRate;
        int samples = stereoInterleaved.Length - (stereoInterleaved.Length % Channels);
        if (_bytes.Length < samples * BytesPerSample)
        {
            _bytes = new byte[samples * BytesPerSample];
        }

        for (int i = 0; i < samples; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(_bytes.AsSpan(i * BytesPerSample), stereoInterleaved[i]);
        }

        _stream.Write(_bytes, 0, samples * BytesPerSample);
        _dataBytes += samples * BytesPerSample;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Span<byte> header = stackalloc byte[HeaderBytes];
        int rate = _sampleRate > 0 ? _sampleRate : AudioMixer.DefaultSampleRate;
        uint dataBytes = (uint)Math.Min(_dataBytes, uint.MaxValue - HeaderBytes);
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteUInt32LittleEndian(header[4..], dataBytes + HeaderBytes - 8);
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[16..], 18);
        BinaryPrimitives.WriteUInt16LittleEndian(header[20..], FormatIeeeFloat);
        BinaryPrimitives.WriteUInt16LittleEndian(header[22..], Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(header[24..], (uint)rate);
        BinaryPrimitives.WriteUInt32LittleEndian(header[28..], (uint)(rate * Channels * BytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(header[32..], Channels * BytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(header[34..], BytesPerSample * 8);
        BinaryPrimitives.WriteUInt16LittleEndian(header[36..], 0);
        "fact"u8.CopyTo(header[38..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[42..], 4);
        BinaryPrimitives.WriteUInt32LittleEndian(header[46..], dataBytes / (Channels * BytesPerSample));
        "data"u8.CopyTo(header[50..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[54..], dataBytes);
        _stream.Position = 0;
        _stream.Write(header);
        _stream.Dispose();
    }
}
