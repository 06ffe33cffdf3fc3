using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Input;
using Lanesplit.Engine.UI;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// Keyboard and gamepad for the garage's buttons: Up/Down, Tab and the d-pad (all four ways) move a visible frame along the buttons
/// now shown (in the order they were added, which is the reading order of each panel), Enter or A presses the framed
/// one, and Escape or B runs the back action.
/// </summary>
public sealed class GarageFocus
{
    private readonly List<Button> _buttons = [];
    private readonly Panel _frame;
    private int _index = -1;

    public GarageFocus(Widget root)
    {
        ArgumentNullException.ThrowIfNull(root);
        _frame = new Panel("FocusFrame") { backgroundColor = new Color(1f, 0.85f, 0.2f, 0.35f), raycastTarget = false, visible = false, depth = 1000 };
        root.AddChild(_frame);
    }

    public Action? onBack;

    /// <summary>
    /// Buttons that may be framed while a row has scrolled them out of sight (the bikes' strip hides such tiles);
    /// framing one slides its row, through <see cref="onFocused"/>.
    /// </summary>
    public Func<Button, bool>? scrolledOut;

    /// <summary>Runs with the button the frame has moved to: the garage slides its row so the button is in view.</summary>
    public Action<Button>? onFocused;

    public Button? Focused => _index >= 0 && _index < _buttons.Count && Usable(_buttons[_index]) ? _buttons[_index] : null;

    public void Add(Button button) => _buttons.Add(button);

    /// <summary>Reads this frame's keys and buttons; call once a frame.</summary>
    public void Update(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        bool shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        // The pad's left and right step along too: the garage's rows (bikes, colours, decals, gloves) run across.
        if (input.GetKeyDown(KeyCode.DownArrow) || input.GetButtonDown(GamepadNames.DPadDown) || input.GetButtonDown(GamepadNames.DPadRight) || (input.GetKeyDown(KeyCode.Tab) && !shift))
        {
            Move(1);
        }
        else if (input.GetKeyDown(KeyCode.UpArrow) || input.GetButtonDown(GamepadNames.DPadUp) || input.GetButtonDown(GamepadNames.DPadLeft) || (input.GetKeyDown(KeyCode.Tab) && shift))
        {
            Move(-1);
        }
        else if (input.GetKeyDown(KeyCode.Return) || input.GetButtonDown(GamepadNames.A))
        {
            Focused?.onClick.Invoke();
        }
        else if (input.GetKeyDown(KeyCode.Escape) || input.GetButtonDown(GamepadNames.B))
        {
            onBack?.Invoke();
        }

        var focused = Focused;
        _frame.visible = focused != null && focused.activeInHierarchy;
        if (_frame.visible)
        {
            var rect = focused!.worldRect;
            _frame.anchoredPosition = new Vector2((rect.xMin + rect.xMax) * 0.5f, (rect.yMin + rect.yMax) * 0.5f) - (_frame.parent?.worldCenter ?? Vector2.Zero);
            _frame.size = new Vector2(rect.xMax - rect.xMin + 8f, rect.yMax - rect.yMin + 8f);
        }
    }

    /// <summary>Frames the given button (when it is one of ours).</summary>
    public void FocusOn(Button button) => _index = _buttons.IndexOf(button);

    private void Move(int step)
    {
        for (int tries = 0; tries < _buttons.Count; tries++)
        {
            _index = ((_index + step) % _buttons.Count + _buttons.Count) % _buttons.Count;
            if (Usable(_buttons[_index]))
            {
                onFocused?.Invoke(_buttons[_index]);
                return;
            }
        }

        _index = -1;
    }

    private bool Usable(Button b) => (b.activeInHierarchy || (scrolledOut?.Invoke(b) ?? false)) && b.interactableInHierarchy;
}
