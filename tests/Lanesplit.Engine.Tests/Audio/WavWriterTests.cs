/*
 * Checks the bytes of the WAV files that WavWriter and the recording backend produce. The first
 * two tests write to a memory stream and look at the header fields and the sample conversion; the
 * third takes a mixer's output through a file on disk and reads it back. The small helpers at the
 * end decode little-endian numbers and four-letter tags at fixed offsets, which holds because the
 * header is always expected to be 44 bytes long.
 */
using System.Buffers.Binary;
using System.Text;
using Lanesplit.Engine.Audio;

namespace Lanesplit.Engine.Tests.Audio;

public sealed class WavWriterTests
{
    /// <summary>
    /// Covers stereo, mono and an empty recording, which still has to give a complete header with a
    /// data size of 0.
    /// </summary>
    [Theory]
    [InlineData(44100, 2, 10)]
    [InlineData(22050, 1, 7)]
    [InlineData(48000, 2, 0)]
    public void Header_describes_16_bit_pcm_with_the_right_sizes(int sampleRate, int channels, int frames)
    {
        var samples = new float[frames * channels];
        using var stream = new MemoryStream();

        WavWriter.Write(stream, samples, channels, sampleRate);
        byte[] bytes = stream.ToArray();

        int dataBytes = frames * channels * 2;
        Assert.Equal(44 + dataBytes, bytes.Length);
        Assert.Equal("RIFF", Ascii(bytes, 0));
        // The RIFF size leaves out the tag and the size field itself, 8 bytes: ten stereo frames
        // give 40 data bytes, a file of 84 and a value of 76 here.
        Assert.Equal((uint)(36 + dataBytes), U32(bytes, 4));
        Assert.Equal("WAVE", Ascii(bytes, 8));
        Assert.Equal("fmt ", Ascii(bytes, 12));
        Assert.Equal(16u, U32(bytes, 16));
        Assert.Equal(1, U16(bytes, 20));
        Assert.Equal(channels, U16(bytes, 22));
        Assert.Equal((uint)sampleRate, U32(bytes, 24));
        Assert.Equal((uint)(sampleRate * channels * 2), U32(bytes, 28));
        Assert.Equal(channels * 2, U16(bytes, 32));
        Assert.Equal(16, U16(bytes, 34));
        Assert.Equal("data", Ascii(bytes, 36));
        Assert.Equal((uint)dataBytes, U32(bytes, 40));
    }

    [Fact]
    public void Samples_are_written_as_rounded_limited_16_bit_values()
    {
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 1.5f, -7f, float.NaN, 0.25f];
        using var stream = new MemoryStream();

        WavWriter.Write(stream, samples, channels: 2, sampleRate: 8000);
        byte[] bytes = stream.ToArray();

        // Samples are scaled by 32767 and rounded, so 0.5 gives 16383.5 and then 16384. Values
        // beyond ±1 stop at ±32767 and NaN becomes 0. The ninth sample has no partner to fill a
        // stereo frame and is dropped.
        short[] expected = [0, 16384, -16384, 32767, -32767, 32767, -32767, 0];
        Assert.Equal(44 + (expected.Length * 2), bytes.Length);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + (2 * i))));
        }
    }

    [Fact]
    public void Recording_writes_a_stereo_file_that_reads_back()
    {
        var mixer = new AudioMixer(22050);
        var recorder = new RecordingAudioBackend(1);
        mixer.Play(TestAudio.Constant(0.5f, 0.1, 22050), AudioBus.Effects, pan: -1f);
        recorder.Pump(mixer, 0.2);
        // The directory has a fresh name and does not exist yet, so WriteWav has to create it.
        string directory = Path.Combine(Path.GetTempPath(), "lanesplit-audio-tests", Guid.NewGuid().ToString("N"));
        string path = Path.Combine(directory, "capture.wav");

        try
        {
            recorder.WriteWav(path);
            byte[] bytes = File.ReadAllBytes(path);

            // 0.2 s at 22050 Hz are 4410 frames of two 16-bit samples, 4 bytes each.
            Assert.Equal(44 + (4410 * 4), bytes.Length);
            Assert.Equal(2, U16(bytes, 22));
            Assert.Equal(22050u, U32(bytes, 24));
            // Panned hard left: all of the power on the left, at the pan law's √2 × 0.5.
            Assert.Equal(23170, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44)));
            Assert.Equal(0, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(46)));
            // The clip lasts 0.1 s of the 0.2 s recorded, so the left sample of the last frame is
            // silent again.
            Assert.Equal(0, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(bytes.Length - 4)));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    private static string Ascii(byte[] bytes, int offset) => Encoding.ASCII.GetString(bytes, offset, 4);

    private static uint U32(byte[] bytes, int offset) => BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(offset));

    private static int U16(byte[] bytes, int offset) => BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(offset));
}
