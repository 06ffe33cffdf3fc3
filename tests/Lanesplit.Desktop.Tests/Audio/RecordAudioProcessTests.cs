/*
 * Runs the game as a child process through GameProcess.Run and checks what it leaves on disk. One
 * test makes the same seeded ride twice, with and without recording, requires equal reports, and
 * then reads the wave file's header and samples byte by byte. The other gives a path that cannot
 * be created and expects a refusal at start-up. Both work in a temporary folder that belongs to
 * the test instance and is deleted with it.
 */
using System.Buffers.Binary;
using Lanesplit.Desktop.Hosting;

using Lanesplit.Desktop.Tests.Faults;

namespace Lanesplit.Desktop.Tests.Audio;

/// <summary><c>--record-audio</c> from the real command line, and the silent path it is compared with.</summary>
public sealed class RecordAudioProcessTests : IDisposable
{
    private const int Seconds = 20;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lanesplit-audio-" + Guid.NewGuid().ToString("N"));

    public RecordAudioProcessTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_recorded_headless_ride_writes_the_mix_and_reports_exactly_what_the_silent_ride_reports()
    {
        string wav = Path.Combine(_folder, "ride.wav");
        string recordedReport = Path.Combine(_folder, "recorded.json");
        string silentReport = Path.Combine(_folder, "silent.json");

        var recorded = GameProcess.Run(Ride(recordedReport, "recorded").Concat(["--record-audio", wav]).ToArray());
        var silent = GameProcess.Run(Ride(silentReport, "silent"));

        Assert.True(recorded.exitCode == 0, recorded.stderr);
        Assert.True(silent.exitCode == 0, silent.stderr);
        // The reports are compared as text, so recording may not change a single digit of the
        // ride.
        Assert.Equal(File.ReadAllText(silentReport), File.ReadAllText(recordedReport));

        byte[] bytes = File.ReadAllBytes(wav);
        // The offsets follow from a format chunk of 18 bytes: its body runs from 20 to 38, the
        // fact chunk starts there with its frame count at 46, the data chunk starts at 50 with its
        // size at 54, and samples begin at 58. A header of another size would shift all the later
        // reads.
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // Format 3 is 32-bit float, so with two channels a frame takes 8 bytes, the divisor used
        // for the frame count below.
        Assert.Equal(3, BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(2, BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(22)));
        int rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24));
        Assert.Equal(18u, BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(16)));
        Assert.Equal("fact", System.Text.Encoding.ASCII.GetString(bytes, 38, 4));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 50, 4));
        long frames = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(54)) / 8;
        Assert.InRange(frames, (Seconds * rate) - 2, (Seconds * rate) + 2);
        Assert.Equal(frames, BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(46)));
        float loudest = 0f;
        for (int i = 58; i + 4 <= bytes.Length; i += 4)
        {
            loudest = MathF.Max(loudest, MathF.Abs(BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(i))));
        }

        // The lower bound rules out a silent recording, the upper one a sample beyond full scale.
        Assert.InRange(loudest, 0.05f, 1f);
    }

    [Fact]
    public void A_recording_that_cannot_be_written_stops_the_start_with_one_line_naming_it()
    {
        // A plain file stands where the path needs a folder, so the recording cannot be created
        // even by a user with full rights.
        string blocked = Path.Combine(_folder, "file");
        File.WriteAllText(blocked, "not a folder");
        string wav = Path.Combine(blocked, "ride.wav");

        var run = GameProcess.Run("--headless", "--seconds", "1", "--data-dir", _folder, "--record-audio", wav);

        Assert.Equal(ExitCodes.StartFailed, run.exitCode);
        string[] lines = run.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains(wav, lines[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// Each ride gets its own data folder, so nothing saved by the first can alter the second; the
    /// seed, the bot and the other options are the same for both.
    /// </summary>
    private string[] Ride(string report, string dataName) =>
    [
        "--headless", "--seed", "3", "--run", "Endless", "--location", "City", "--time", "Noon", "--traffic", "TwoWay", "--bike", "0",
        "--bot", "--seconds", Seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--report", report,
        "--data-dir", Path.Combine(_folder, dataName),
    ];
}
