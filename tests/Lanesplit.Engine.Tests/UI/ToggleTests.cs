/*
 * Checks that a click flips a toggle along with its checkmark, and that a group keeps at most one
 * toggle on. The tests add toggles below a shared canvas root and click them through the rig.
 */
using System.Numerics;
using Lanesplit.Engine.UI;

namespace Lanesplit.Engine.Tests.UI;

public sealed class ToggleTests : IDisposable
{
    private readonly UiRig _rig = new();
    private readonly Widget _root;

    public ToggleTests()
    {
        _root = _rig.AddCanvas().root;
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AClickFlipsItAndTheCheckmarkFollows()
    {
        var toggle = _root.AddChild(new Toggle("sound") { size = new Vector2(50f, 50f) });
        var mark = toggle.AddChild(new Sprite("mark"));
        toggle.checkmark = mark;
        var changes = new List<bool>();
        toggle.onValueChanged.AddListener(changes.Add);

        _rig.Click(Vector2.Zero);
        Assert.True(toggle.isOn);
        Assert.True(mark.visible);

        _rig.Click(Vector2.Zero);
        Assert.False(toggle.isOn);
        Assert.False(mark.visible);
        // One event per click, carrying the new state.
        Assert.Equal([true, false], changes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGroupKeepsAtMostOneOn(bool allowSwitchOff)
    {
        var group = new ToggleGroup { allowSwitchOff = allowSwitchOff };
        // The group is assigned before isOn, so the toggle is already a member when it turns on.
        var left = _root.AddChild(new Toggle("left") { anchoredPosition = new Vector2(-100f, 0f), size = new Vector2(50f, 50f), group = group, isOn = true });
        var right = _root.AddChild(new Toggle("right") { anchoredPosition = new Vector2(100f, 0f), size = new Vector2(50f, 50f), group = group });

        _rig.Click(new Vector2(100f, 0f));
        Assert.False(left.isOn);
        Assert.True(right.isOn);

        // Clicks the toggle that is already on. It stays on unless the group allows switching off,
        // in which case none is left on and activeToggle is null.
        _rig.Click(new Vector2(100f, 0f));
        Assert.Equal(!allowSwitchOff, right.isOn);
        Assert.False(left.isOn);
        Assert.Equal(allowSwitchOff ? null : right, group.activeToggle);
    }
}
