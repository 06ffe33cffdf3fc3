/*
 * Proves that pointer routing, text updates and draw list collection allocate nothing once warmed
 * up. The test builds two canvases with a long list, a slider and a hidden group, runs the local
 * Frame function 100 times unmeasured, then 1000 times between two readings of the thread's
 * allocation counter. Frame calls the UI system directly instead of stepping the host, so the rest
 * of the game loop is not measured.
 */
using System.Numerics;
using Lanesplit.Engine.UI;

namespace Lanesplit.Engine.Tests.UI;

public sealed class UiAllocationTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void RoutingAndCollectingAllocateNothingInSteadyState()
    {
        var root = _rig.AddCanvas().root;
        _rig.AddCanvas(sortOrder: 1).root.AddChild(new Label("hud", "000000"));
        var view = root.AddChild(new ScrollView("list") { size = new Vector2(400f, 300f) });
        view.content.size = new Vector2(400f, 2000f);
        for (int i = 0; i < 20; i++)
        {
            // Centres run from 950 down to -950 in steps of 100, filling the 2000-high content.
            var b = view.content.AddChild(new Button("item" + i) { anchoredPosition = new Vector2(0f, 950f - (i * 100f)), size = new Vector2(380f, 90f) });
            b.AddChild(new Label("caption", "Item") { size = b.size });
            b.targetGraphic = b.AddChild(new Sprite("face"));
        }

        root.AddChild(new Slider("slider") { anchoredPosition = new Vector2(0f, -300f), size = new Vector2(300f, 20f) });

        // A group kept hidden since it was built, shown for the first time while measuring (a HUD group sliding in).
        var group = root.AddChild(new Widget("group") { visible = false, size = new Vector2(200f, 60f) });
        group.AddChild(new Sprite("background") { size = group.size });
        group.AddChild(new Label("value", "0.0") { size = group.size });
        // Room for 256 items, so the list itself need not grow while measuring.
        var items = new List<WidgetDrawItem>(256);
        var input = _rig.Runtime.Input;
        var digits = new char[8];
        var hud = _rig.Runtime.UI.Canvases[1].root.Find<Label>("hud")!;

        void Frame(int i)
        {
            // The pointer presses, drags the list up and down, and lets go; the wheel turns now and then.
            input.BeginFrame();
            int phase = i % 40;
            // Held for 30 frames of every 40, while the sine moves the pointer up to 20 units
            // either way.
            input.SetPointer(_rig.Ui.CanvasToScreen(new Vector2(0f, 20f * MathF.Sin(i * 0.3f))), phase < 30);
            input.SetScroll(phase == 35 ? -1f : 0f);
            _rig.Ui.Update();
            12345.TryFormat(digits, out int n);
            hud.SetText(digits.AsSpan(0, n));
            items.Clear();
            _rig.Ui.CollectDrawList(items);
        }

        for (int i = 0; i < 100; i++)
        {
            Frame(i);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            // The group appears halfway through, so the cost of its first showing falls inside the
            // measurement.
            group.visible = i >= 500;
            Frame(i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a pass that allocates nothing only because nothing was drawn.
        Assert.True(items.Count >= 8, $"only {items.Count} items were drawn");
        Assert.Contains(items, item => item.widget.name == "value");
    }
}
