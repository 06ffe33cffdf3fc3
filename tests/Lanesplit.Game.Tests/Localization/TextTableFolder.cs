using System.Text.Json;

namespace Lanesplit.Game.Tests.Localization;

/// <summary>A content folder of its own with small text tables, made for one test and deleted after it.</summary>
internal sealed class TextTableFolder : IDisposable
{
    public TextTableFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lanesplit-lang-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(System.IO.Path.Combine(Path, "lang"));
    }

    public string Path { get; }

    public TextTableFolder With(string code, params (string Key, string Text)[] texts)
    {
        var table = texts.ToDictionary(t => t.Key, t => t.Text);
        return WithRaw(code, JsonSerializer.Serialize(table));
    }

    public TextTableFolder WithRaw(string code, string json)
    {
        File.WriteAllText(System.IO.Path.Combine(Path, "lang", code + ".json"), json);
        return this;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaner.
        }
    }
}
