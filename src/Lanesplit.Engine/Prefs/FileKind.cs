namespace Lanesplit.Engine.Prefs;

/// <summary>What sits at a path, as far as reading a saved file is concerned.</summary>
public enum FileKind
{
    Missing,
    RegularFile,
    Directory,

    /// <summary>A pipe, socket or device: opening it could block or never end, so it is never read.</summary>
    Special,
}
