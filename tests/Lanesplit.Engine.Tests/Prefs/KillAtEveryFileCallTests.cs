/*
 * Sends one save through SnapshottingFileSystem and then opens a fresh store on every folder copy
 * it made. Prepare builds the starting state and returns the counter a load must find there; the
 * save under test stores that counter plus one. The live folder and the copies are siblings, so
 * neither the store nor a later snapshot picks up earlier copies. This steps through the kill
 * points one by one, with no process to start and no timing to hit.
 */
using Lanesplit.Engine.Prefs;

namespace Lanesplit.Engine.Tests.Prefs;

/// <summary>
/// A kill can land between any two file calls of a save, or in the middle of writing a file. The folder is copied as it
/// stands at each of those moments, and each copy is then started from as the next run would: it must load without a
/// problem and hold either the save before or the save being made, never less.
/// </summary>
public sealed class KillAtEveryFileCallTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Prepare compares these strings and the test looks for the prefix "damaged", so renaming a
    /// case means changing those places too.
    /// </summary>
    public static TheoryData<string> StartingPoints => new() { "main and backup", "main only", "no file yet", "damaged main, whole backup" };

    [Theory]
    [MemberData(nameof(StartingPoints))]
    public void A_kill_at_any_moment_of_a_save_leaves_the_save_before_or_the_new_one(string start)
    {
        string live = _folder.File("live");
        Directory.CreateDirectory(live);
        string main = Path.Combine(live, "prefs.json");
        int before = Prepare(start, main);

        // The snapshots begin before the store is built, because loading can change the folder as
        // well: with a damaged main file it moves that file aside.
        var disk = new SnapshottingFileSystem(live, _folder.File("moments"));
        var store = new FilePreferenceStore(main, null, disk);
        Assert.Equal(before, store.GetInt("n"));
        for (int i = 0; i < 50; i++)
        {
            store.SetString("filler." + i, "save " + (before + 1));
        }

        store.SetInt("n", before + 1);
        Assert.True(store.Flush());
        // The file system copies before and during calls only, so the state after the last call
        // has to be taken by hand.
        disk.Snapshot("after the save");

        // Keeps the loop below from passing on few or no copies, as it would if the store went
        // round the file system it was given.
        Assert.True(disk.Moments.Count >= 5, "only " + disk.Moments.Count + " moments were seen");
        foreach ((string moment, string copy) in disk.Moments)
        {
            var next = new FilePreferenceStore(Path.Combine(copy, "prefs.json"));
            int n = next.GetInt("n");
            string where = start + ", killed " + moment;
            // From the damaged start a problem is expected in some copies: until the new file is
            // in place, only the backup can be loaded.
            Assert.True(next.LoadProblem == null || start.StartsWith("damaged", StringComparison.Ordinal), where + ": " + next.LoadProblem);
            Assert.True(n == before || n == before + 1, where + ": loaded " + n + ", not " + before + " or " + (before + 1));
            if (n == before + 1)
            {
                // The new counter has to come with the new fillers; filler.49 is the last one set
                // before it.
                Assert.Equal("save " + n, next.GetString("filler.49"));
            }
        }
    }

    // Returns the counter the store holds before the save under test.
    private static int Prepare(string start, string main)
    {
        if (start == "no file yet")
        {
            return 0;
        }

        var store = new FilePreferenceStore(main);
        store.SetInt("n", 1);
        Assert.True(store.Flush());
        if (start == "main only")
        {
            return 1;
        }

        store.SetInt("n", 2);
        Assert.True(store.Flush());
        if (start == "main and backup")
        {
            return 2;
        }

        // The cut text cannot be loaded, which leaves the backup from the first flush. That is why
        // the result is 1 although 2 was saved last.
        File.WriteAllText(main, "{ \"n\": 2, \"cut\"");
        return 1;
    }

    /// <summary>The real disk, copying the folder aside before every call that changes it and halfway through every write.</summary>
    private sealed class SnapshottingFileSystem : IPreferenceFileSystem
    {
        private readonly DiskPreferenceFileSystem _disk = new();
        private readonly string _live;
        private readonly string _copies;

        public SnapshottingFileSystem(string live, string copies)
        {
            _live = live;
            _copies = copies;
        }

        public List<(string moment, string copy)> Moments { get; } = [];

        public void Snapshot(string moment)
        {
            // The number of moments so far names the folder, 00, 01 and so on, so each copy gets
            // its own.
            string copy = Path.Combine(_copies, Moments.Count.ToString("D2", System.Globalization.CultureInfo.InvariantCulture));
            Directory.CreateDirectory(copy);
            // Takes only the files directly in the folder; subfolders are not copied.
            foreach (string file in Directory.GetFiles(_live))
            {
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            }

            Moments.Add((moment, copy));
        }

        /// <summary>
        /// Kind and ReadAllBytes change nothing on disk, so they pass through without a snapshot.
        /// </summary>
        public FileKind Kind(string path) => _disk.Kind(path);

        public byte[] ReadAllBytes(string path) => _disk.ReadAllBytes(path);

        public void CreateDirectory(string path)
        {
            Snapshot("before making the folder");
            _disk.CreateDirectory(path);
        }

        public void WriteDurably(string path, byte[] bytes)
        {
            string name = Path.GetFileName(path);
            Snapshot("before writing " + name);
            // Leaves what a kill in mid-write would: of 7 bytes, 7 / 2 = 3 are there. The real
            // call below gets the full array and has to write over this piece.
            File.WriteAllBytes(path, bytes.AsSpan(0, bytes.Length / 2).ToArray());
            Snapshot("halfway through writing " + name);
            _disk.WriteDurably(path, bytes);
        }

        public void Replace(string source, string destination)
        {
            Snapshot("before renaming " + Path.GetFileName(source) + " to " + Path.GetFileName(destination));
            _disk.Replace(source, destination);
        }

        public void Move(string source, string destination)
        {
            Snapshot("before moving " + Path.GetFileName(source) + " aside");
            _disk.Move(source, destination);
        }

        public void Delete(string path)
        {
            Snapshot("before deleting " + Path.GetFileName(path));
            _disk.Delete(path);
        }

        public void SyncFolder(string folder)
        {
            // A copy shows what a killed process leaves, not a power cut: bytes written but not
            // yet synced are read back all the same.
            Snapshot("before syncing the folder");
            _disk.SyncFolder(folder);
        }
    }
}
