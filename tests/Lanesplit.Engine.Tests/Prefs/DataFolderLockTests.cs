/*
 * Checks that a data folder can be locked by one holder at a time, and that unexpected entries
 * under the lock's file names don't stop it from being taken. TryAcquire returns the lock, or null
 * with a message saying why, and disposing the lock frees the folder. Each test works on real
 * files in its own TempFolder, since xUnit makes a new instance of the class for each test and
 * disposes it afterwards.
 */
using System.Diagnostics;
using Lanesplit.Engine.Prefs;

namespace Lanesplit.Engine.Tests.Prefs;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_second_lock_on_the_folder_is_refused_naming_the_holder_until_the_first_is_let_go()
    {
        using (var first = DataFolderLock.TryAcquire(_folder.Path, out string none))
        {
            Assert.NotNull(first);
            Assert.Empty(none);

            // The second attempt comes from the same process and is still refused, so the lock
            // belongs to one acquisition and not to the process. That is also why the holder named
            // is this process's own id.
            Assert.Null(DataFolderLock.TryAcquire(_folder.Path, out string problem));
            Assert.Contains("process " + Environment.ProcessId, problem, StringComparison.Ordinal);
            Assert.Contains(_folder.Path, problem, StringComparison.Ordinal);
            // The message must fit on one line.
            Assert.DoesNotContain('\n', problem);
        }

        using var again = DataFolderLock.TryAcquire(_folder.Path, out _);
        Assert.NotNull(again);
    }

    /// <summary>
    /// Pairs each of the two file names with a kind of entry that is not a plain file; the switch
    /// in the test below creates the entry.
    /// </summary>
    public static TheoryData<string, string> OddEntries => new()
    {
        { DataFolderLock.FileName, "folder" },
        { DataFolderLock.FileName, "pipe" },
        { DataFolderLock.FileName, "dangling link" },
        { DataFolderLock.HolderFileName, "folder" },
        { DataFolderLock.HolderFileName, "pipe" },
        { DataFolderLock.HolderFileName, "link to another file" },
    };

    // A folder under the lock's name used to refuse every start for good, a pipe under the holder's name to hang it.
    [Theory]
    [MemberData(nameof(OddEntries))]
    public async Task Something_odd_under_a_lock_name_is_moved_aside_once_and_the_lock_still_works(string name, string what)
    {
        string path = _folder.File(name);
        // Target of the link in the last case. It must come through unchanged, which shows that
        // the link was moved aside and not written through.
        string other = _folder.File("someone-elses.txt");
        File.WriteAllText(other, "not the game's");
        switch (what)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "pipe":
                // Relies on the mkfifo command, so it needs a Unix-like system. Opening a pipe
                // with nobody at the other end can block.
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "dangling link":
                File.CreateSymbolicLink(path, _folder.File("nowhere/at/all"));
                break;
            default:
                File.CreateSymbolicLink(path, other);
                break;
        }

        // Runs on another thread with a limit of ten seconds, so that a blocked open fails the
        // test with a timeout instead of hanging the run.
        using var first = await Task.Run(() => DataFolderLock.TryAcquire(_folder.Path, out _)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.NotNull(first);
        Assert.True(first.IsHeld);
        Assert.Contains(first.Notes, note => note.Contains("moved it aside as " + name + ".aside", StringComparison.Ordinal));
        Assert.Null(DataFolderLock.TryAcquire(_folder.Path, out string problem));
        Assert.Contains("already using the data folder", problem, StringComparison.Ordinal);
        Assert.Equal("not the game's", File.ReadAllText(other));
        // LinkTarget is null for anything but a link, and File.Exists is false for a folder, so
        // together they rule out both.
        Assert.True(new FileInfo(path).LinkTarget == null && File.Exists(path), name + " is not a plain file again");
    }

    [Fact]
    public void A_link_to_a_lock_file_locks_that_file_and_stays()
    {
        string real = _folder.File("real.lock");
        File.WriteAllText(real, string.Empty);
        File.CreateSymbolicLink(_folder.File(DataFolderLock.FileName), real);

        using var first = DataFolderLock.TryAcquire(_folder.Path, out _);

        Assert.NotNull(first);
        // No notes means nothing was moved aside: unlike a dangling link, a link to an existing
        // file is accepted as the lock file.
        Assert.Empty(first.Notes);
        // Opening the target without sharing fails only if the lock is held on the real file
        // behind the link.
        Assert.Throws<IOException>(() => new FileStream(real, FileMode.Open, FileAccess.Read, FileShare.None).Dispose());
    }
}
