namespace Lanesplit.Engine.Tests.Prefs;

/// <summary>A file operation of the store that <see cref="FaultyFileSystem"/> can make fail.</summary>
public enum FileStep
{
    None,
    CreateDirectory,

    /// <summary>Half the bytes reach the temp file, then the disk is full.</summary>
    WriteDurably,
    Replace,
    Move,
}
