/*
 * Checks how a button turns pointer input into press, release and click events, and into colours
 * on its target graphic. A test rig supplies the canvas and plays pointer actions, while listeners
 * append each event to one shared list, so tests can compare order as well as count. The tests
 * show that a press belongs to the button it began on until release, and that a click needs both
 * ends inside.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;

namespace Lanesplit.Engine.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    /// <summary>
    /// Inside stays on the 100 by 50 button even after the 5 unit drag used below, while Outside is
    /// well clear of it.
    /// </summary>
    private static readonly Vector2 Inside = new(20f, 10f);
    private static readonly Vector2 Outside = new(200f, 0f);
    private readonly UiRig _rig = new();
    private readonly Button _button;
    private readonly List<string> _events = [];

    public ButtonTests()
    {
        _button = _rig.AddCanvas().root.AddChild(new Button("button") { size = new Vector2(100f, 50f) });
        _button.onPress.AddListener(() => _events.Add("press"));
        _button.onRelease.AddListener(() => _events.Add("release"));
        _button.onClick.AddListener(() => _events.Add("click"));
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void PressAndReleaseInsideClicksOnce()
    {
        _rig.Press(Inside);
        Assert.True(_button.isPressed);
        Assert.Equal(["press"], _events);

        // Moving within the button must not cancel the press, and release is raised before click.
        _rig.DragTo(Inside + new Vector2(5f, 0f));
        _rig.Release(Inside);

        Assert.False(_button.isPressed);
        Assert.Equal(["press", "release", "click"], _events);
    }

    [Fact]
    public void APressAndReleaseWithinOneFrameStillClicksOnce()
    {
        // Press and release both arrive before the next frame, so the button can't depend on
        // seeing the pointer held during a frame.
        _rig.QuickClick(Inside);
        Assert.Equal(["press", "release", "click"], _events);
        Assert.False(_button.isPressed);

        // The next frames see nothing more.
        _rig.Hover(Inside);
        Assert.Equal(3, _events.Count);
    }

    [Fact]
    public void AQuickClickOutsideClicksNothingAndAnOrdinaryReleaseIsNotTakenForASecondClick()
    {
        _rig.QuickClick(Outside);
        Assert.Empty(_events);

        // The pointer is already down when the quick click comes, so the two actions together must
        // give one press, release and click, not two sets.
        _rig.Press(Inside);
        _rig.QuickClick(Inside);
        Assert.Equal(["press", "release", "click"], _events);
    }

    [Fact]
    public void HoverTintsTheFaceAndLeavingPutsItBack()
    {
        // The face covers the whole button, and the button must still count as hovered beneath it.
        var face = _button.AddChild(new Panel("face") { size = _button.size });
        _button.targetGraphic = face;
        _rig.Hover(Inside);
        Assert.True(_button.isHovered);
        Assert.Equal(_button.hoverColor, face.color);
        _rig.Hover(Outside);
        Assert.False(_button.isHovered);
        Assert.Equal(_button.normalColor, face.color);
    }

    [Fact]
    public void ReleasingOutsideReleasesWithoutAClick()
    {
        _rig.Press(Inside);
        _rig.DragTo(Outside);
        // The release still reaches the button that took the press, so it doesn't stay stuck in
        // its pressed state.
        _rig.Release(Outside);

        Assert.Equal(["press", "release"], _events);
    }

    [Fact]
    public void ReleasingInsideAfterAPressElsewhereDoesNothing()
    {
        _rig.Press(Outside);
        _rig.DragTo(Inside);
        _rig.Release(Inside);

        Assert.Empty(_events);
    }

    [Fact]
    public void APressKeepsThePointerSoAnotherButtonUnderTheReleaseGetsNothing()
    {
        // This button sits exactly where the pointer is let go, so it would react if events went
        // to whatever lies under the pointer.
        var other = _button.parent!.AddChild(new Button("other") { anchoredPosition = Outside, size = new Vector2(100f, 50f) });
        int otherEvents = 0;
        other.onPress.AddListener(() => otherEvents++);
        other.onClick.AddListener(() => otherEvents++);

        _rig.Press(Inside);
        _rig.DragTo(Outside);
        _rig.Release(Outside);

        Assert.Equal(0, otherEvents);
        Assert.Equal(["press", "release"], _events);
    }

    [Fact]
    public void AButtonHiddenMidPressReleasesWithoutAClick()
    {
        _rig.Press(Inside);
        _button.SetActive(false);
        // Moves the pointer while the button is hidden. Showing it again before the release must
        // not revive the old press, even though the release is inside.
        _rig.DragTo(Inside);
        _button.SetActive(true);
        _rig.Release(Inside);

        Assert.Equal(["press", "release"], _events);
        Assert.False(_button.isPressed);
    }

    [Fact]
    public void TheTargetGraphicShowsTheState()
    {
        var face = _button.AddChild(new Sprite("face") { size = _button.size });
        _button.targetGraphic = face;
        _button.pressedColor = Color.red;
        _button.disabledColor = Color.gray;
        _rig.Hover(Outside);
        Assert.Equal(Color.white, face.color);

        _rig.Press(Inside);
        Assert.Equal(Color.red, face.color);

        // Released with the pointer still over it: the hover tint, then the normal one once the pointer leaves.
        _rig.Release(Inside);
        Assert.Equal(_button.hoverColor, face.color);
        _rig.Hover(Outside);
        Assert.Equal(Color.white, face.color);

        _button.interactable = false;
        _rig.Click(Inside);
        Assert.Equal(Color.gray, face.color);
        // These three events come from the press and release above; the click on the disabled
        // button adds none.
        Assert.Equal(["press", "release", "click"], _events);
    }
}
