namespace Lanesplit.Desktop.Hosting;

public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The command line was wrong.</summary>
    public const int Usage = 2;

    /// <summary>The window, the data folder or the content could not be had.</summary>
    public const int StartFailed = 3;

    /// <summary>A headless run ended with progress that could not be saved (the reason is in the log and the report).</summary>
    public const int SaveFailed = 4;

    /// <summary>Another game holds the data folder; this one left it untouched.</summary>
    public const int DataFolderInUse = 5;
}
