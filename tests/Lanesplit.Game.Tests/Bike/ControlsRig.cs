using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike.Controls;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>A headless game with an input controller in its scene, and a pointer that the tests move in canvas units.</summary>
internal sealed class ControlsRig : IDisposable
{
    private Vector2? _pointerCanvas;
    private bool _pointerHeld;

    public ControlsRig(bool withController = true)
    {
        Game = new GameTestContext();
        Game.Host.BeforeFrame = rt =>
        {
            if (_pointerCanvas is Vector2 p)
            {
                rt.Input.SetPointer(rt.UI.CanvasToScreen(p), _pointerHeld);
            }
        };
        if (withController)
        {
            Controller = Runtime.CreateGameObject("InputController").AddComponent<InputController>();
        }
    }

    public GameTestContext Game { get; }

    public Runtime Runtime => Game.Runtime;

    public InputController Controller { get; } = null!;

    public float FrameTime => (float)Game.Host.FrameTime;

    public void Step(int frames = 1) => Game.Host.RunFrames(frames);

    public void RunSeconds(double seconds) => Game.Host.RunSeconds(seconds);

    /// <summary>Puts the pointer at a canvas point, held or not, from the next frame on.</summary>
    public void Pointer(Vector2 canvasPoint, bool held)
    {
        _pointerCanvas = canvasPoint;
        _pointerHeld = held;
    }

    public void Dispose() => Game.Dispose();
}
