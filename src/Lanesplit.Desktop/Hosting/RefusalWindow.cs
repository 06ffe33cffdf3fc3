using Raylib_cs;

namespace Lanesplit.Desktop.Hosting;

/// <summary>
/// A small window with one message, for a windowed start that must stop before the game (the data folder is in use):
/// a player who started the game from a desktop icon sees why nothing else opens. It closes on any key, a click,
/// the close button or after a few seconds.
/// </summary>
internal static class RefusalWindow
{
    public const double ShownSeconds = 6;

    public static void Show(string message)
    {
        if (DisplayProbe.Problem() != null)
        {
            return; // no display: the line on standard error is all there is
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(900, 160, "Lanesplit");
        if (!Raylib.IsWindowReady())
        {
            return;
        }

        try
        {
            Raylib.SetTargetFPS(30);
            double end = Raylib.GetTime() + ShownSeconds;
            while (!Raylib.WindowShouldClose() && Raylib.GetTime() < end && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(24, 26, 32, 255));
                DrawWrapped(message, 24, 24, 20, 852);
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    // The built-in font, in as many lines as the width needs.
    private static void DrawWrapped(string text, int x, int y, int size, int width)
    {
        string line = string.Empty;
        foreach (string word in text.Split(' '))
        {
            string candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureText(candidate, size) > width)
            {
                Raylib.DrawText(line, x, y, size, Color.RayWhite);
                y += size + 8;
                line = word;
            }
            else
            {
                line = candidate;
            }
        }

        Raylib.DrawText(line, x, y, size, Color.RayWhite);
    }
}
