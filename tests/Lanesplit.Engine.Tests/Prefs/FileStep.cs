namespace Lanesplit.Engine.Tests.Prefs;

/// <summary>A file operation of the store that <see cref="FaultyFileSystem"/> can make fail.</summary>
public enum FileStep
{
    None,
    CreateDirectory,

    /// <summary>Half the bytes reach the temp file, then the disk is full.</summary>
    WriteDurably,

    /// <summary>Half the bytes of the next backup reach its temp file, then the disk is full.</summary>
    WriteBackup,

    /// <summary>The rename that puts the new file under the main name.</summary>
    Replace,
    SyncFolder,

    /// <summary>The rename that puts the previous main file under the backup name.</summary>
    ReplaceBackup,
    Move,
}
