/*
 * Loads the whole file into memory and walks its RIFF chunks, holding the "fmt " fields until
 * "data" arrives, then returns the samples as floats with the channels still interleaved.
 */
using System.Buffers.Binary;

namespace Lanesplit.Bench.Audio;

/// <summary>Reads the stereo WAV files the game records (32-bit float or 16-bit PCM).</summary>
internal static class WavFile
{
    public static (float[] Samples, int SampleRate, int Channels) Read(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        // Chunks begin after the 12-byte RIFF header.
        int position = 12;
        int rate = 0, channels = 0, bits = 0, format = 0;
        while (position + 8 <= bytes.Length)
        {
            string id = System.Text.Encoding.ASCII.GetString(bytes, position, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(position + 4));
            int body = position + 8;
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 14));
            }
            else if (id == "data")
            {
                // A declared size running past the end of the file is cut to the bytes present.
                // The sample width comes from "fmt ", so that chunk must precede this one.
                int length = Math.Min(size, bytes.Length - body);
                int bytesPerSample = bits / 8;
                var samples = new float[length / bytesPerSample];
                for (int i = 0; i < samples.Length; i++)
                {
                    var at = bytes.AsSpan(body + (i * bytesPerSample));
                    // Format 3 is IEEE float; otherwise 16-bit integers are scaled, so -32768
                    // becomes -1 and 16384 becomes 0.5.
                    samples[i] = format == 3 ? BinaryPrimitives.ReadSingleLittleEndian(at) : BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f;
                }

                return (samples, rate, channels);
            }

            // Odd-sized chunks carry a pad byte their size leaves out: size 5 at body 20 leads to
            // 26.
            position = body + size + (size & 1);
        }

        throw new InvalidDataException($"{path} has no audio data");
    }
}
