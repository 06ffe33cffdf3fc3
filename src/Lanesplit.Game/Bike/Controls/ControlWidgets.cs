/*
 * Turns the control slots of the layout into widgets under one root and files each widget in the
 * manager's list for its group, through which a group can be shown or hidden as a whole. Build
 * walks the slots in order, Create picks the widget type by kind, and CreateButton joins face,
 * caption and callbacks. Nothing here holds state beyond the fixed colours: the widgets belong to
 * the tree, and presses go to whichever InputController is current at that moment.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;

using Lanesplit.Game.Localization;

namespace Lanesplit.Game.Bike.Controls;

/// <summary>Builds the widgets of <see cref="ControllerLayout"/> and puts each in its group's list.</summary>
internal static class ControlWidgets
{
    /// <summary>
    /// The fourth value is opacity: faces are about half see-through, while captions at 0.9 stay
    /// readable on top of them.
    /// </summary>
    private static readonly Color ButtonFace = new(0.1f, 0.1f, 0.12f, 0.45f);
    private static readonly Color BrakeFace = new(0.75f, 0.12f, 0.1f, 0.5f);
    private static readonly Color ThrottleFace = new(0.1f, 0.6f, 0.2f, 0.5f);
    private static readonly Color CaptionColor = new(1f, 1f, 1f, 0.9f);

    public static void Build(Widget root, ControllerGUIManager manager)
    {
        var slots = ControllerLayout.Slots;
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            // A container is found through its group's list, so its slot must come before those of
            // its children; a child that comes first finds the list empty and lands on the root.
            // The first entry is taken, so the lists should be empty when Build starts, or an
            // older widget becomes the parent.
            var parent = slot.parent == ControlGroup.None ? root : FirstOf(manager.GetList(slot.parent)) ?? root;
            var widget = Create(slot);
            parent.AddChild(widget);
            manager.GetList(slot.group).Add(widget);
        }
    }

    private static Widget Create(ControlSlot slot)
    {
        switch (slot.kind)
        {
            case ControlKind.Handlebar:
                return new UIHandlebar(slot.name, slot.size) { anchoredPosition = slot.position };
            case ControlKind.Container:
                return new Panel(slot.name) { anchoredPosition = slot.position, size = slot.size };
            case ControlKind.Hint:
                return Caption(new Label(slot.name) { anchoredPosition = slot.position, size = slot.size, fontSize = 26f, color = CaptionColor }, slot.caption);
            default:
                return CreateButton(slot);
        }
    }

    /// <summary>A caption that is a text key follows the language; a symbol (an arrow) is shown as it is.</summary>
    private static Label Caption(Label label, string caption)
    {
        if (LanguageHelper.HasKey(caption))
        {
            return LanguageHelper.Bind(label, caption);
        }

        label.text = caption;
        return label;
    }

    /// <summary>
    /// Only the button carries the slot's position; face and caption are its children, have the
    /// same size and keep the default offset. The face doubles as the button's target graphic.
    /// </summary>
    private static Button CreateButton(ControlSlot slot)
    {
        var button = new Button(slot.name) { anchoredPosition = slot.position, size = slot.size };
        var face = new Panel(slot.name + "_face") { size = slot.size, backgroundColor = FaceFor(slot.action) };
        button.AddChild(face);
        button.targetGraphic = face;
        button.AddChild(Caption(new Label(slot.name + "_caption") { size = slot.size, fontSize = 34f, color = CaptionColor }, slot.caption));
        // Press and release come as a pair, so a held action has its matching end. An action of
        // None yields two empty callbacks, which lets both listeners be added without a check.
        var (press, release) = Callbacks(slot.action);
        button.onPress.AddListener(press);
        button.onRelease.AddListener(release);
        return button;
    }

    /// <summary>
    /// Left and right variants share a colour; steering and None fall through to the neutral face.
    /// </summary>
    private static Color FaceFor(ControlAction action) => action switch
    {
        ControlAction.LeftBrake or ControlAction.RightBrake => BrakeFace,
        ControlAction.LeftThrottle or ControlAction.RightThrottle => ThrottleFace,
        _ => ButtonFace,
    };

    /// <summary>The controller is looked up when the button acts, so a control built before it still reaches it.</summary>
    private static (Action press, Action release) Callbacks(ControlAction action) => action switch
    {
        ControlAction.LeftBrake => (static () => InputController.Instance?.OnLeftBrakePressed(), static () => InputController.Instance?.OnLeftBrakeReleased()),
        ControlAction.RightBrake => (static () => InputController.Instance?.OnRightBrakePressed(), static () => InputController.Instance?.OnRightBrakeReleased()),
        ControlAction.LeftThrottle => (static () => InputController.Instance?.OnLeftThrottlePressed(), static () => InputController.Instance?.OnLeftThrottleReleased()),
        ControlAction.RightThrottle => (static () => InputController.Instance?.OnRightThrottlePressed(), static () => InputController.Instance?.OnRightThrottleReleased()),
        ControlAction.SteerLeft => (static () => InputController.Instance?.OnLeftButtonPressed(), static () => InputController.Instance?.OnLeftButtonReleased()),
        ControlAction.SteerRight => (static () => InputController.Instance?.OnRightButtonPressed(), static () => InputController.Instance?.OnRightButtonReleased()),
        _ => (static () => { }, static () => { }),
    };

    private static Widget? FirstOf(List<Widget> list) => list.Count > 0 ? list[0] : null;
}
