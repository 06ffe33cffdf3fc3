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

            Assert.Null(DataFolderLock.TryAcquire(_folder.Path, out string problem));
            Assert.Contains("process " + Environment.ProcessId, problem, StringComparison.Ordinal);
            Assert.Contains(_folder.Path, problem, StringComparison.Ordinal);
            Assert.DoesNotContain('\n', problem);
        }

        using var again = DataFolderLock.TryAcquire(_folder.Path, out _);
        Assert.NotNull(again);
    }
}
