using Lanesplit.Engine.Prefs;

namespace Lanesplit.Engine.Tests.Prefs;

/// <summary>The real disk, except that the chosen step fails the way a full or vanished disk would.</summary>
internal sealed class FaultyFileSystem : IPreferenceFileSystem
{
    private readonly DiskPreferenceFileSystem _disk = new();

    public FileStep FailingStep { get; set; }

    public int WriteCount { get; private set; }

    public bool FileExists(string path) => _disk.FileExists(path);

    public byte[] ReadAllBytes(string path) => _disk.ReadAllBytes(path);

    public void CreateDirectory(string path)
    {
        FailIf(FileStep.CreateDirectory);
        _disk.CreateDirectory(path);
    }

    public void WriteDurably(string path, byte[] bytes)
    {
        WriteCount++;
        if (FailingStep == FileStep.WriteDurably)
        {
            File.WriteAllBytes(path, bytes.AsSpan(0, bytes.Length / 2).ToArray());
            throw new IOException("No space left on device");
        }

        _disk.WriteDurably(path, bytes);
    }

    public void Replace(string source, string destination, string backup)
    {
        FailIf(FileStep.Replace);
        _disk.Replace(source, destination, backup);
    }

    public void Move(string source, string destination)
    {
        FailIf(FileStep.Move);
        _disk.Move(source, destination);
    }

    public void Delete(string path) => _disk.Delete(path);

    private void FailIf(FileStep step)
    {
        if (FailingStep == step)
        {
            throw new IOException("injected failure at " + step);
        }
    }
}
