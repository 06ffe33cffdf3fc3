using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Input;
using Lanesplit.Engine.UI;

namespace Lanesplit.Game.Ui;

/// <summary>
/// Keyboard and gamepad driving of the menus: the arrows, the d-pad or the left stick move a visible focus to the
/// nearest button that way, Tab steps through the buttons in order, Enter, Space or A press the focused one.
/// The focus shows as a frame around the button and the button's hover tint.
/// </summary>
public sealed class MenuNavigator
{
    // Layout and timing of the focus frame and the stick's repeat.
    public const float FrameThickness = 4f;
    public const float FramePadding = 6f;
    public const float StickThreshold = 0.5f;
    public const float StickRepeatSeconds = 0.28f;
    public static readonly Color FrameColor = new(1f, 0.92f, 0.3f, 1f);

    private readonly Widget[] _bars = new Widget[4];
    private readonly Widget _frame;
    private IReadOnlyList<Button>? _layer;
    private float _stickCooldown;

    public MenuNavigator(Widget overlayRoot)
    {
        ArgumentNullException.ThrowIfNull(overlayRoot);
        _frame = overlayRoot.AddChild(new Widget("FocusFrame"));
        for (int i = 0; i < _bars.Length; i++)
        {
            _bars[i] = _frame.AddChild(new Panel("FocusBar" + i) { backgroundColor = FrameColor });
        }

        _frame.visible = false;
    }

    /// <summary>The button the keyboard and gamepad act on, if any.</summary>
    public Button? focused { get; private set; }

    /// <summary>
    /// Reads this frame's navigation keys for the buttons of the top layer. Returns true when it pressed a button.
    /// The focus appears only once a navigation key was used, so mouse players never see it.
    /// </summary>
    public bool Update(InputState input, IReadOnlyList<Button> layer, float realDeltaTime)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(layer);
        if (!ReferenceEquals(layer, _layer))
        {
            // A new layer keeps a focus that one of its buttons already took (a panel may pick its safe choice).
            _layer = layer;
            if (focused != null && IndexOf(layer, focused) < 0)
            {
                SetFocus(null);
            }
        }

        if (focused != null && !IsUsable(focused))
        {
            SetFocus(null);
        }

        var move = ReadDirection(input, realDeltaTime);
        bool tab = input.GetKeyDown(KeyCode.Tab);
        bool back = tab && (input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift));
        if (move != Vector2.Zero || tab)
        {
            if (focused == null)
            {
                SetFocus(First(layer));
            }
            else if (tab)
            {
                SetFocus(Step(layer, focused, back ? -1 : 1));
            }
            else
            {
                SetFocus(Nearest(layer, focused, move) ?? focused);
            }
        }

        bool activate = input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.Space) || input.GetButtonDown(GamepadNames.A);
        ShowFrame();
        if (activate && focused != null)
        {
            return focused.Activate();
        }

        return false;
    }

    /// <summary>Puts the focus on a button (a panel's first choice when it opens by keyboard).</summary>
    public void SetFocus(Button? button)
    {
        if (focused != null)
        {
            focused.isHighlighted = false;
        }

        focused = button;
        if (button != null)
        {
            button.isHighlighted = true;
        }

        ShowFrame();
    }

    private void ShowFrame()
    {
        if (focused == null || !IsUsable(focused))
        {
            _frame.visible = false;
            return;
        }

        var rect = focused.worldRect;
        float w = rect.width + (2f * FramePadding), h = rect.height + (2f * FramePadding);
        var c = new Vector2((rect.xMin + rect.xMax) * 0.5f, (rect.yMin + rect.yMax) * 0.5f);
        _frame.visible = true;
        Place(_bars[0], c + new Vector2(0f, h * 0.5f), new Vector2(w + FrameThickness, FrameThickness));
        Place(_bars[1], c - new Vector2(0f, h * 0.5f), new Vector2(w + FrameThickness, FrameThickness));
        Place(_bars[2], c - new Vector2(w * 0.5f, 0f), new Vector2(FrameThickness, h));
        Place(_bars[3], c + new Vector2(w * 0.5f, 0f), new Vector2(FrameThickness, h));
    }

    private static void Place(Widget bar, Vector2 center, Vector2 size)
    {
        bar.anchoredPosition = center;
        bar.size = size;
    }

    private Vector2 ReadDirection(InputState input, float dt)
    {
        if (input.GetKeyDown(KeyCode.LeftArrow) || input.GetButtonDown(GamepadNames.DPadLeft))
        {
            return -Vector2.UnitX;
        }

        if (input.GetKeyDown(KeyCode.RightArrow) || input.GetButtonDown(GamepadNames.DPadRight))
        {
            return Vector2.UnitX;
        }

        if (input.GetKeyDown(KeyCode.UpArrow) || input.GetButtonDown(GamepadNames.DPadUp))
        {
            return Vector2.UnitY;
        }

        if (input.GetKeyDown(KeyCode.DownArrow) || input.GetButtonDown(GamepadNames.DPadDown))
        {
            return -Vector2.UnitY;
        }

        // The stick steps once when pushed, then again every repeat period while held.
        var stick = new Vector2(input.GetAxis(GamepadNames.LeftStickX), input.GetAxis(GamepadNames.LeftStickY));
        if (stick.Length() < StickThreshold)
        {
            _stickCooldown = 0f;
            return Vector2.Zero;
        }

        _stickCooldown -= dt;
        if (_stickCooldown > 0f)
        {
            return Vector2.Zero;
        }

        _stickCooldown = StickRepeatSeconds;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, MathF.Sign(stick.Y));
    }

    private static Button? First(IReadOnlyList<Button> layer)
    {
        for (int i = 0; i < layer.Count; i++)
        {
            if (IsUsable(layer[i]))
            {
                return layer[i];
            }
        }

        return null;
    }

    private static Button? Step(IReadOnlyList<Button> layer, Button from, int direction)
    {
        int start = Math.Max(0, IndexOf(layer, from));
        for (int n = 1; n <= layer.Count; n++)
        {
            int i = (((start + (direction * n)) % layer.Count) + layer.Count) % layer.Count;
            if (IsUsable(layer[i]))
            {
                return layer[i];
            }
        }

        return from;
    }

    /// <summary>The usable button whose centre lies most nearly along <paramref name="direction"/> from the focused one.</summary>
    private static Button? Nearest(IReadOnlyList<Button> layer, Button from, Vector2 direction)
    {
        var origin = from.worldCenter;
        Button? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < layer.Count; i++)
        {
            var candidate = layer[i];
            if (candidate == from || !IsUsable(candidate))
            {
                continue;
            }

            var d = candidate.worldCenter - origin;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f)
            {
                continue;
            }

            float across = MathF.Abs((d.X * direction.Y) - (d.Y * direction.X));
            float score = along + (across * 2f);
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }

        return best;
    }

    private static int IndexOf(IReadOnlyList<Button> layer, Button button)
    {
        for (int i = 0; i < layer.Count; i++)
        {
            if (layer[i] == button)
            {
                return i;
            }
        }

        return -1;
    }

    private static bool IsUsable(Button b) => b.activeInHierarchy && b.interactableInHierarchy;
}
