using System.Numerics;
using Lanesplit.Desktop.Hosting;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// A player's click and key press through the X server, with two frames between each step so the game sees the
/// move, the press and the release apart.
/// </summary>
internal static class XServerInputSteps
{
    /// <summary>Where a widget's centre is on the X screen: its place in the window plus the window's place.</summary>
    public static Vector2 OnScreen(Runtime runtime, Widget widget)
        => runtime.UI.CanvasToScreen(widget.worldCenter) + Raylib_cs.Raylib.GetWindowPosition();

    public static void Click(this XServerInput x, WindowHost window, Runtime runtime, Widget widget)
    {
        Assert.True(widget.activeInHierarchy, widget.name + " is not on screen");
        x.MoveTo(OnScreen(runtime, widget));
        Steps(window, runtime, 2);
        x.Button(down: true);
        x.Sync();
        Steps(window, runtime, 2);
        x.Button(down: false);
        x.Sync();
        Steps(window, runtime, 2);
    }

    public static void Press(this XServerInput x, WindowHost window, Runtime runtime, ulong key)
    {
        x.Key(key, down: true);
        x.Sync();
        Steps(window, runtime, 2);
        x.Key(key, down: false);
        x.Sync();
        Steps(window, runtime, 2);
    }

    public static void Steps(WindowHost window, Runtime runtime, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            window.Step(runtime, WindowSteps.Frame);
        }
    }
}
