/*
 * Drives the UI as a player would. The action methods store input in fields and step the host,
 * which calls ApplyInput before the frame to hand that input to the runtime. The pointer's
 * position and held state persist between frames, while wheel, typed text and taps are used once
 * and then cleared.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Hosting;
using Lanesplit.Engine.Input;
using Lanesplit.Engine.UI;

namespace Lanesplit.Engine.Tests.UI;

/// <summary>A headless game with a window size and a pointer that tests move in canvas units, one frame per action.</summary>
internal sealed class UiRig : IDisposable
{
    private readonly List<KeyCode> _taps = [];
    private Vector2 _screen;
    private bool _held;
    private bool _tap;
    private float _scroll;
    private string _typed = string.Empty;

    public UiRig(int width = 1280, int height = 720)
    {
        Host = new HeadlessHost(seed: 1, frameTime: 1.0 / 90.0);
        // The size has to be set before a point is converted, since the canvas scale depends on
        // it.
        Runtime.Screen.width = width;
        Runtime.Screen.height = height;
        Host.BeforeFrame = ApplyInput;
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public UiSystem Ui => Runtime.UI;

    public Canvas AddCanvas(int sortOrder = 0, string name = "Canvas")
    {
        var canvas = Runtime.CreateGameObject(name).AddComponent<Canvas>();
        canvas.sortOrder = sortOrder;
        return canvas;
    }

    public void Hover(Vector2 canvasPoint) => Frame(canvasPoint, held: false);

    public void Press(Vector2 canvasPoint) => Frame(canvasPoint, held: true);

    public void DragTo(Vector2 canvasPoint) => Frame(canvasPoint, held: true);

    public void Release(Vector2 canvasPoint) => Frame(canvasPoint, held: false);

    public void Click(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release(canvasPoint);
    }

    /// <summary>A click whose press and release both came between two frames, as a quick mouse click does.</summary>
    public void QuickClick(Vector2 canvasPoint)
    {
        // The pointer itself is reported as up; the flag alone carries the press and release.
        _tap = true;
        Frame(canvasPoint, held: false);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in a few frames, then releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Press(from);
        for (int i = 1; i <= steps; i++)
        {
            // With 4 steps a drag from 0 to 50 visits 12.5, 25, 37.5 and 50. The cast matters:
            // integer division would give 0 until the last step.
            DragTo(Vector2.Lerp(from, to, i / (float)steps));
        }

        Release(to);
    }

    public void Scroll(Vector2 canvasPoint, float wheel)
    {
        _scroll = wheel;
        // Keeps the held state, so the wheel can turn in the middle of a drag.
        Frame(canvasPoint, _held);
    }

    public void Type(string text)
    {
        _typed = text;
        // Steps without touching the pointer, which stays where the last action left it.
        Host.Step();
    }

    public void Tap(KeyCode key)
    {
        _taps.Add(key);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();

    private void Frame(Vector2 canvasPoint, bool held)
    {
        // Converted now, with the current window size, because the runtime's input takes screen
        // pixels.
        _screen = Ui.CanvasToScreen(canvasPoint);
        _held = held;
        Host.Step();
    }

    private void ApplyInput(Runtime rt)
    {
        rt.Input.SetPointer(_screen, _held);
        if (_tap)
        {
            rt.Input.TapPointer();
            _tap = false;
        }

        rt.Input.SetScroll(_scroll);
        // Reset after use, or the wheel would go on turning in later frames.
        _scroll = 0f;
        for (int i = 0; i < _typed.Length; i++)
        {
            rt.Input.AddTypedCharacter(_typed[i]);
        }

        // Cleared so that the same text is not typed again next frame.
        _typed = string.Empty;
        for (int i = 0; i < _taps.Count; i++)
        {
            rt.Input.TapKey(_taps[i]);
        }

        _taps.Clear();
    }
}
