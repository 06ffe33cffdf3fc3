using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.UI;

/// <summary>
/// A pressable area. A click is a release over the button after a press that began on it; a press that ends
/// elsewhere (or is taken over by a scroll drag) only releases. With a target graphic, the button tints it for
/// its state.
/// </summary>
public class Button : Widget
{
    public Button(string name = "Button")
        : base(name)
    {
        raycastTarget = true;
    }

    public UiEvent onPress { get; } = new();

    /// <summary>Runs whenever a press ends, clicked or not (hold-to-act buttons stop here).</summary>
    public UiEvent onRelease { get; } = new();

    public UiEvent onClick { get; } = new();

    public bool isPressed { get; private set; }

    /// <summary>The pointer is over the button.</summary>
    public bool isHovered { get; private set; }

    /// <summary>Keyboard or gamepad navigation rests on the button: it shows like a hovered one.</summary>
    public bool isHighlighted { get; set; }

    /// <summary>The widget whose colour shows the state; null leaves colours alone.</summary>
    public Widget? targetGraphic { get; set; }

    public Color normalColor { get; set; } = Color.white;

    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Color hoverColor { get; set; } = new(1.15f, 1.15f, 1.15f, 1f);

    public Color disabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    protected internal override bool handlesPointer => true;

    protected internal override void OnPointerDown(in PointerEvent e)
    {
        isPressed = true;
        ApplyTint();
        onPress.Invoke();
    }

    protected internal override void OnPointerUp(in PointerEvent e) => EndPress();

    protected internal override void OnPointerClick(in PointerEvent e) => onClick.Invoke();

    protected internal override void OnPointerCancel() => EndPress();

    protected internal override void OnPointerEnter() => isHovered = true;

    protected internal override void OnPointerExit() => isHovered = false;

    /// <summary>Clicks the button as a release over it would (keyboard and gamepad activation); nothing when it cannot be used.</summary>
    public bool Activate()
    {
        if (!activeInHierarchy || !interactableInHierarchy)
        {
            return false;
        }

        onClick.Invoke();
        return true;
    }

    protected internal override void OnLayout() => ApplyTint();

    private void EndPress()
    {
        if (!isPressed)
        {
            return;
        }

        isPressed = false;
        ApplyTint();
        onRelease.Invoke();
    }

    private void ApplyTint()
    {
        if (targetGraphic != null)
        {
            targetGraphic.color = !interactableInHierarchy ? disabledColor
                : isPressed ? pressedColor
                : isHovered || isHighlighted ? hoverColor
                : normalColor;
        }
    }
}
