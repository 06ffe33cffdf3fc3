namespace Lanesplit.Engine.Logging;

/// <summary>The engine log: plain messages and errors, no levels beyond those two.</summary>
public sealed class EngineLog
{
    private readonly List<Action<string, bool>> _sinks = [];
    private readonly HashSet<string> _onceKeys = [];

    /// <summary>Every line logged so far is also kept here, capped, so tests and the on-screen log can read it.</summary>
    public List<string> Recent { get; } = [];
    public int RecentCapacity { get; set; } = 256;

    public void AddSink(Action<string, bool> sink) => _sinks.Add(sink);

    public void Message(string text) => Write(text, false);

    public void Error(string text) => Write(text, true);

    /// <summary>Logs a line only the first time its key is seen (for "no audio device" and the like).</summary>
    public void Once(string key, string text, bool isError = false)
    {
        if (_onceKeys.Add(key))
        {
            Write(text, isError);
        }
    }

    private void Write(string text, bool isError)
    {
        if (Recent.Count >= RecentCapacity)
        {
            Recent.RemoveAt(0);
        }

        Recent.Add(isError ? "error: " + text : text);
        for (int i = 0; i < _sinks.Count; i++)
        {
            _sinks[i](text, isError);
        }
    }
}
