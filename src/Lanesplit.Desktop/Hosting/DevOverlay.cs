using System.Buffers.Text;
using System.Text;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Input;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Lanesplit.Desktop.Hosting;

/// <summary>
/// The developer's aids in the window: F3 shows the frame time, the draw calls, the scene and the last log lines
/// over the picture; F12 saves a screenshot into screenshots/ in the data folder and says where on screen. They only
/// read the game: no cheat and no saved value goes through here. Drawing formats into fixed byte buffers, so an open
/// overlay allocates nothing per frame.
/// </summary>
internal sealed unsafe class DevOverlay
{
    public const KeyCode ToggleKey = KeyCode.F3;
    public const KeyCode ScreenshotKey = KeyCode.F12;
    public const string FolderName = "screenshots";
    public const int LogLines = 6;
    public const double NoticeSeconds = 3.0;

    // Layout, window pixels.
    private const int Left = 12;
    private const int Top = 12;
    private const int LineHeight = 20;
    private const int FontSize = 16;
    private const int Width = 900;
    private static readonly Color Backdrop = new(0, 0, 0, 170);
    private static readonly Color Text = new(235, 235, 235, 255);
    private static readonly Color NoticeColor = new(255, 220, 90, 255);

    private readonly byte[] _line = new byte[512];
    private byte[] _notice = [0];
    private double _noticeLeft;
    private double _averageMs;

    /// <summary>Whether the overlay shows.</summary>
    public bool isVisible { get; set; }

    /// <summary>The last screenshot's full path, or null.</summary>
    public string? lastScreenshot { get; private set; }

    /// <summary>The line shown after a screenshot (or why there is none); empty once it has gone.</summary>
    public string notice { get; private set; } = string.Empty;

    /// <summary>Reads this frame's keys: F3 toggles the overlay; returns true when F12 asks for a screenshot.</summary>
    public bool ReadKeys(InputState input, double frameSeconds)
    {
        if (input.GetKeyDown(ToggleKey))
        {
            isVisible = !isVisible;
        }

        _averageMs += ((frameSeconds * 1000.0) - _averageMs) * 0.05;
        if (_noticeLeft > 0)
        {
            _noticeLeft -= frameSeconds;
            if (_noticeLeft <= 0)
            {
                notice = string.Empty;
            }
        }

        return input.GetKeyDown(ScreenshotKey);
    }

    /// <summary>Saves the window as it is now into the data folder's screenshots/, numbered on from the last one.</summary>
    public void SaveScreenshot(string dataPath)
    {
        string folder = Path.Combine(Path.GetFullPath(string.IsNullOrEmpty(dataPath) ? "." : dataPath), FolderName);
        try
        {
            Directory.CreateDirectory(folder);
            int n = 1;
            string path;
            do
            {
                path = Path.Combine(folder, FormattableString.Invariant($"screenshot-{n:0000}.png"));
                n++;
            }
            while (File.Exists(path));

            Screenshot.Save(path);
            lastScreenshot = path;
            SetNotice("Screenshot saved: " + path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            SetNotice("No screenshot: " + ex.Message);
        }
    }

    /// <summary>Draws the overlay (when shown) and the screenshot notice (while it lasts) over the finished frame.</summary>
    public void Draw(Runtime runtime, double frameSeconds, int drawCalls)
    {
        int y = Top;
        if (isVisible)
        {
            var recent = runtime.Log.Recent;
            int logs = Math.Min(LogLines, recent.Count);
            Raylib.DrawRectangle(Left - 6, Top - 6, Width, ((2 + logs) * LineHeight) + 8, Backdrop);
            int n = 0;
            n += Put("frame ", n);
            n += PutNumber(frameSeconds * 1000.0, n);
            n += Put(" ms  (avg ", n);
            n += PutNumber(_averageMs, n);
            n += Put(" ms)   draw calls ", n);
            n += PutNumber(drawCalls, n, decimals: false);
            DrawLine(n, y, Text);
            y += LineHeight;
            n = Put("scene ", 0);
            n += Put(runtime.Scenes.activeScene.name, n);
            DrawLine(n, y, Text);
            y += LineHeight;
            for (int i = recent.Count - logs; i < recent.Count; i++)
            {
                DrawLine(Put(recent[i], 0), y, Text);
                y += LineHeight;
            }

            y += 6;
        }

        if (_noticeLeft > 0)
        {
            fixed (byte* text = _notice)
            {
                Raylib.DrawRectangle(Left - 6, y - 6, Width, LineHeight + 8, Backdrop);
                Raylib.DrawText((sbyte*)text, Left, y, FontSize, NoticeColor);
            }
        }
    }

    private void SetNotice(string text)
    {
        // Made once per screenshot, kept as bytes for the frames it shows.
        notice = text;
        _notice = Encoding.UTF8.GetBytes(text + "\0");
        _noticeLeft = NoticeSeconds;
    }

    private int Put(string text, int at)
    {
        // Leaves room for the closing zero; a longer line is cut.
        var room = _line.AsSpan(at, _line.Length - at - 1);
        int chars = Math.Min(text.Length, room.Length / 4);
        return Encoding.UTF8.GetBytes(text.AsSpan(0, chars), room);
    }

    private int PutNumber(double value, int at, bool decimals = true)
    {
        var room = _line.AsSpan(at, _line.Length - at - 1);
        bool ok = decimals ? Utf8Formatter.TryFormat(value, room, out int written, new System.Buffers.StandardFormat('F', 2))
            : Utf8Formatter.TryFormat((long)value, room, out written);
        return ok ? written : 0;
    }

    private void DrawLine(int length, int y, Color color)
    {
        _line[length] = 0;
        fixed (byte* text = _line)
        {
            Raylib.DrawText((sbyte*)text, Left, y, FontSize, color);
        }
    }
}
