/*
 * Checks that a canvas's UI follows the life of its game object: destroyed, replaced by a scene
 * change, switched off or disabled. Each test looks from outside, through the UI system's canvas
 * list, draw list, raycast and keyboard state, to see that nothing of the old UI is left behind.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;

namespace Lanesplit.Engine.Tests.UI;

public sealed class CanvasLifecycleTests : IDisposable
{
    private readonly UiRig _rig = new();
    private readonly List<WidgetDrawItem> _items = [];

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void DestroyingTheObjectRemovesItsUi()
    {
        var canvas = _rig.AddCanvas();
        var button = canvas.root.AddChild(new Button("button") { size = new Vector2(100f, 100f) });
        var fade = _rig.Runtime.Tweens.Fade(button, 0f, 1f);
        Assert.Single(_rig.Ui.Canvases);

        _rig.Runtime.Destroy(canvas.gameObject);
        // The destruction is checked only after a frame has run.
        _rig.Host.Step();

        Assert.Empty(_rig.Ui.Canvases);
        Assert.Equal(0, DrawCount());
        Assert.Null(_rig.Ui.Raycast(Vector2.Zero));
        Assert.True(button.IsDestroyed);
        // The fade gets one more frame, as a tween on a destroyed widget ends when the runner next
        // advances it.
        _rig.Host.Step();
        Assert.False(fade.IsActive);
    }

    [Fact]
    public void ASceneChangeTakesTheOldScenesCanvasAway()
    {
        var rt = _rig.Runtime;
        rt.Scenes.Register("menu", r => BuildCanvasScene(r, "menuCanvas"));
        rt.Scenes.Register("game", r => BuildCanvasScene(r, "hudCanvas"));

        rt.Scenes.LoadScene("menu");
        _rig.Host.Step();
        // Single fails on two canvases as well as on none, so a canvas left over from the previous
        // scene would be caught.
        Assert.Equal("menuCanvas", Assert.Single(_rig.Ui.Canvases).gameObject.name);

        rt.Scenes.LoadScene("game");
        _rig.Host.Step();
        Assert.Equal("hudCanvas", Assert.Single(_rig.Ui.Canvases).gameObject.name);
    }

    [Fact]
    public void SwitchingTheObjectOffHidesItsUiUntilItIsBack()
    {
        var canvas = _rig.AddCanvas();
        var button = canvas.root.AddChild(new Button("button") { size = new Vector2(100f, 100f) });

        // No frame is stepped in this test, so hiding and showing must take effect at once. The
        // button's own state is untouched; it becomes inactive through its canvas's object.
        canvas.gameObject.SetActive(false);
        Assert.Equal(0, DrawCount());
        Assert.Null(_rig.Ui.Raycast(Vector2.Zero));
        Assert.False(button.activeInHierarchy);

        canvas.gameObject.SetActive(true);
        Assert.Equal(2, DrawCount());
        Assert.Same(button, _rig.Ui.Raycast(Vector2.Zero));
    }

    [Fact]
    public void AFocusedFieldOnADisabledCanvasLosesTheKeyboard()
    {
        var canvas = _rig.AddCanvas();
        var field = canvas.root.AddChild(new TextInput("field") { size = new Vector2(200f, 40f) });
        _rig.Click(Vector2.Zero);
        Assert.True(field.isFocused);

        // Only the component is disabled and no frame runs, so the focus must be dropped right
        // away.
        canvas.enabled = false;

        Assert.False(field.isFocused);
        Assert.False(_rig.Ui.IsKeyboardCaptured);
    }

    /// <summary>
    /// The whole scene is built in one piece, hence the single yield of 1. The object carries the
    /// given name so that a test can tell whose canvas is present.
    /// </summary>
    private static IEnumerable<float> BuildCanvasScene(Runtime rt, string name)
    {
        rt.CreateGameObject(name).AddComponent<Canvas>().root.AddChild(new Label("title", name));
        yield return 1f;
    }

    private int DrawCount()
    {
        // The list is reused between calls, so it is emptied first to keep items from an earlier
        // collection out of the count.
        _items.Clear();
        _rig.Ui.CollectDrawList(_items);
        return _items.Count;
    }
}
