using Lanesplit.Engine.Logging;
using Lanesplit.Engine.Prefs;

namespace Lanesplit.Desktop.Hosting;

/// <summary>Copies every engine log line to log.txt in the data folder and to the console.</summary>
public sealed class LogFile : IDisposable
{
    private readonly StreamWriter? _writer;
    private bool _failed;

    public LogFile(string path)
    {
        Path = path;
        string? aside = null;
        try
        {
            // A pipe under the log's name would block the start until something reads it, a link would send the log
            // over another file: whatever is not a plain file is moved aside first.
            aside = SafeFiles.MoveAsideUnlessPlainFile(path);
            _writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // No log file is no reason to stop the game; the console still gets every line.
            Console.Error.WriteLine($"lanesplit: cannot write the log file {path}: {ex.Message.ReplaceLineEndings(" ")}");
        }

        if (aside != null)
        {
            Write($"something other than a plain file stood where {System.IO.Path.GetFileName(path)} goes; moved it aside as {System.IO.Path.GetFileName(aside)}", false);
        }
    }

    public string Path { get; }

    public void Attach(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        log.AddSink(Write);
    }

    public void Write(string text, bool isError)
    {
        string line = isError ? "error: " + text : text;
        Console.Out.WriteLine(line);
        try
        {
            _writer?.WriteLine(line);
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException)
        {
            // A full disk must not take the game down with it: say so once, then keep to the console.
            ReportFailure(ex);
        }
    }

    public void Dispose()
    {
        try
        {
            _writer?.Dispose();
        }
        catch (IOException ex)
        {
            // The last buffered line may not fit on a full disk; the game has already saved by now.
            ReportFailure(ex);
        }
    }

    private void ReportFailure(Exception ex)
    {
        if (!_failed)
        {
            _failed = true;
            Console.Error.WriteLine($"lanesplit: the log file {Path} could not be written: {ex.Message.ReplaceLineEndings(" ")}");
        }
    }
}
