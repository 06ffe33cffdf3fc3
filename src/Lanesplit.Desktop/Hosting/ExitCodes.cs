namespace Lanesplit.Desktop.Hosting;

public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The command line was wrong.</summary>
    public const int Usage = 2;

    /// <summary>The window, the data folder or the content could not be had.</summary>
    public const int StartFailed = 3;
}
