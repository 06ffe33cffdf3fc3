/*
 * Checks how a slider turns the pointer's position into a value, and the value back into its fill
 * and handle. The constructor makes one slider from 0 to 10 and records its change events in
 * _changes, which starts empty as the listener is added after the range is set.
 */
using System.Numerics;
using Lanesplit.Engine.UI;

namespace Lanesplit.Engine.Tests.UI;

public sealed class SliderTests : IDisposable
{
    private readonly UiRig _rig = new();
    private readonly Slider _slider;
    private readonly List<float> _changes = [];

    public SliderTests()
    {
        // 200 wide around x = 100: the left edge is at x = 0, the right at x = 200.
        _slider = _rig.AddCanvas().root.AddChild(new Slider("volume") { anchoredPosition = new Vector2(100f, 0f), size = new Vector2(200f, 20f), minValue = 0f, maxValue = 10f });
        _slider.onValueChanged.AddListener(_changes.Add);
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(100f, 5f)]
    [InlineData(150f, 7.5f)]
    [InlineData(200f, 10f)]
    public void APressJumpsTheValueToThePointer(float x, float expected)
    {
        // Starting at 3 makes the press at the left edge a real change to 0.
        _slider.value = 3f;

        // The value is x / 200 × 10, so x = 150 gives 7.5.
        _rig.Press(new Vector2(x, 0f));

        Assert.Equal(expected, _slider.value, 3);
    }

    [Fact]
    public void DraggingFollowsThePointerAndClampsBeyondTheEnds()
    {
        _rig.Press(new Vector2(50f, 0f));
        // y = 30 is above the slider, which reaches only to 10, but the held press keeps control.
        _rig.DragTo(new Vector2(150f, 30f));
        Assert.Equal(7.5f, _slider.value, 3);

        _rig.DragTo(new Vector2(900f, 0f));
        Assert.Equal(10f, _slider.value);

        _rig.DragTo(new Vector2(-900f, 0f));
        _rig.Release(new Vector2(-900f, 0f));
        Assert.Equal(0f, _slider.value);
        // The release at the same place adds no event of its own.
        Assert.Equal([2.5f, 7.5f, 10f, 0f], _changes);
    }

    [Fact]
    public void WholeNumbersRound()
    {
        _slider.wholeNumbers = true;

        // 67 / 200 × 10 = 3.35, which rounds to 3.
        _rig.Press(new Vector2(67f, 0f));

        Assert.Equal(3f, _slider.value);
    }

    [Fact]
    public void TheFillAndHandleFollowTheValue()
    {
        var fill = _slider.AddChild(new Sprite("fill") { size = _slider.size });
        var handle = _slider.AddChild(new Sprite("handle") { size = new Vector2(20f, 20f) });
        _slider.fillSprite = fill;
        _slider.handle = handle;

        _slider.value = 2.5f;
        _rig.Host.Step();

        // 2.5 of 10 is a quarter, and a quarter of the 200 width puts the handle at x = 50.
        Assert.Equal(0.25f, fill.fillAmount, 4);
        Assert.Equal(50f, handle.worldCenter.X, 3);
    }
}
