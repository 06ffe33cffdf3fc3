namespace Lanesplit.Engine.Core;

/// <summary>App-wide engine settings the game may change and the host applies.</summary>
public sealed class AppSettings
{
    public int targetFrameRate { get; set; } = 90;

    /// <summary>Engine quality level, 1 (low) to 3 (high).</summary>
    public int qualityLevel { get; set; } = 2;

    /// <summary>Two-letter language code of the system, for the first choice of the game's language.</summary>
    public string systemLanguage { get; set; } = "en";

    public bool isHeadless { get; set; }

    /// <summary>
    /// False when nothing shows the frames and nothing reads what they would show (the command line's headless run):
    /// work that only changes the picture (UI layout, HUD text, poses, camera shake) may then be skipped. No rule of
    /// the game may depend on it.
    /// </summary>
    public bool isDrawn { get; set; } = true;

    public bool quitRequested { get; private set; }

    public string dataPath { get; set; } = ".";

    public string contentPath { get; set; } = "content";

    public void Quit() => quitRequested = true;
}
