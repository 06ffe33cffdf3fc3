using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Input;
using Lanesplit.Engine.Prefs;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Menu;

/// <summary>
/// A headless game driven like a player drives it: the pointer pressed and released over a widget's centre (so the
/// click goes through the UI's routing), keys tapped one frame each, gamepad buttons held for a frame.
/// </summary>
internal sealed class MenuRig : IDisposable
{
    private readonly List<KeyCode> _taps = [];
    private readonly List<string> _pads = [];
    private readonly HashSet<KeyCode> _heldKeys = [];
    private string _typed = string.Empty;
    private Vector2 _pointer = new(-1f, -1f);
    private bool _held;

    public MenuRig(IPreferenceStore? prefs = null)
    {
        Context = new GameTestContext(prefs);
        Host.BeforeFrame = Apply;
    }

    public GameTestContext Context { get; }

    public Engine.Hosting.HeadlessHost Host => Context.Host;

    public Runtime Rt => Context.Runtime;

    public void Dispose() => Context.Dispose();

    public void Boot(string? scene = null)
    {
        GameBoot.Configure(Rt, new GameBootOptions { Scene = scene });
        Host.RunFrames(2);
    }

    public bool RunUntilScene(string name, double seconds = 10)
    {
        bool reached = Host.RunUntil(() => Rt.Scenes.activeScene.name == name, seconds);
        Host.Step();
        return reached;
    }

    /// <summary>Presses over the widget's centre for one frame and releases there the next.</summary>
    public void Click(Widget widget)
    {
        WaitForAnimations();
        ClickNow(widget);
    }

    /// <summary>Presses and releases over the widget at once, even while the menu is still animating.</summary>
    public void ClickNow(Widget widget)
    {
        Assert.True(widget.activeInHierarchy, widget.name + " is not on screen");
        _pointer = Rt.UI.CanvasToScreen(widget.worldCenter);
        _held = true;
        Host.Step();
        _held = false;
        Host.Step();
    }

    /// <summary>Clicks the visible widget of that name on any canvas.</summary>
    public void Click(string name) => Click(Find(name) ?? throw new InvalidOperationException("no visible widget named " + name));

    /// <summary>A player acts on what has finished moving in: wait out a panel's animation, as the menu's input does.</summary>
    public void WaitForAnimations() => Host.RunUntil(() => MenuGlobals.isButtonsReady, MenuGlobals.animationDuration + 0.2);

    public void Tap(KeyCode key)
    {
        WaitForAnimations();
        _taps.Add(key);
        Host.Step();
    }

    /// <summary>Types the characters in one frame, as a keyboard would deliver them.</summary>
    public void Type(string text)
    {
        _typed = text;
        Host.Step();
    }

    /// <summary>Holds a key down from the next frame on, or lets it go.</summary>
    public void Hold(KeyCode key, bool held)
    {
        if (held)
        {
            _heldKeys.Add(key);
        }
        else
        {
            _heldKeys.Remove(key);
        }
    }

    public void PressPad(string button)
    {
        WaitForAnimations();
        _pads.Add(button);
        Host.Step();
        Host.Step();
    }

    /// <summary>The visible widget of that name on the active canvases, the top-most canvas first.</summary>
    public Widget? Find(string name)
    {
        var canvases = Rt.UI.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = Find(canvases[i].root, name);
            if (hit != null)
            {
                return hit;
            }
        }

        return null;
    }

    private static Widget? Find(Widget w, string name)
    {
        if (!w.visible)
        {
            return null;
        }

        if (w.name == name)
        {
            return w;
        }

        for (int i = 0; i < w.childCount; i++)
        {
            var hit = Find(w.GetChild(i), name);
            if (hit != null)
            {
                return hit;
            }
        }

        return null;
    }

    private void Apply(Runtime rt)
    {
        rt.Input.SetPointer(_pointer, _held);
        for (int i = 0; i < _taps.Count; i++)
        {
            rt.Input.TapKey(_taps[i]);
        }

        _taps.Clear();
        rt.Input.ReleaseAllKeys();
        foreach (var key in _heldKeys)
        {
            rt.Input.SetKey(key, true);
        }

        for (int i = 0; i < _typed.Length; i++)
        {
            rt.Input.AddTypedCharacter(_typed[i]);
        }

        _typed = string.Empty;
        foreach (var pad in GamepadNames.Buttons)
        {
            rt.Input.SetButton(pad, _pads.Contains(pad));
        }

        _pads.Clear();
    }
}
