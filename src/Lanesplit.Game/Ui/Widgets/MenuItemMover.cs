using System.Numerics;
using Lanesplit.Engine.UI;

namespace Lanesplit.Game.Ui.Widgets;

/// <summary>
/// Slides a panel between its place on screen and a spot off one side, at a steady speed on the menu's clock.
/// <see cref="isInside"/> is the command: set it and the panel heads that way, however often it is flipped.
/// </summary>
public class MenuItemMover : WidgetBehaviour
{
    public bool startOutside;
    public ScreenOrientationCustom screenOrientation;
    public bool hasCustomMovement;
    public float customMoveHorizontal = 500f;
    public float customMoveVertical = 200f;
    public bool isInside = true;
    public Vector2 moveUpVec = new(0f, 200f);
    public Vector2 moveRightVec = new(500f, 0f);

    /// <summary>In half canvas heights a second (see <see cref="MenuTime.CanvasUnitsPerMoveUnit"/>).</summary>
    public float moveSpeed = 5f;

    public Vector2 startPosition;
    public MenuItemMoveState state;
    public Vector2 upVec = Vector2.UnitY;
    public Vector2 rightVec = Vector2.UnitX;

    private bool _initialized;
    private Vector2 _offset;

    /// <summary>True while the panel is on its way in or out.</summary>
    public bool isMoving => state == MenuItemMoveState.Moving;

    /// <summary>Where the panel rests when out.</summary>
    public Vector2 outPosition => IsOutwardPositive() ? startPosition + _offset : startPosition - _offset;

    /// <summary>The widget that is moved (the optimized mover moves another one).</summary>
    protected virtual Widget? movedWidget => widget;

    /// <summary>Takes the resting place from where the panel is now; runs by itself on the first frame.</summary>
    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        var w = movedWidget;
        if (w == null)
        {
            return;
        }

        _initialized = true;
        startPosition = w.anchoredPosition;
        _offset = OutOffset();
        if (startOutside)
        {
            w.anchoredPosition = outPosition;
            state = MenuItemMoveState.Outside;
        }
        else
        {
            state = MenuItemMoveState.Inside;
        }

        OnInitialized();
    }

    /// <summary>Puts the panel at its in or out place at once, without sliding.</summary>
    public void SnapTo(bool inside)
    {
        Initialize();
        isInside = inside;
        var w = movedWidget;
        if (w == null)
        {
            return;
        }

        if (inside)
        {
            BeforeMoveIn();
            Settle(w, startPosition, MenuItemMoveState.Inside);
        }
        else
        {
            Settle(w, outPosition, MenuItemMoveState.Outside);
        }
    }

    protected override void Start() => Initialize();

    protected override void Update()
    {
        Initialize();
        var w = movedWidget;
        if (w == null || !_initialized)
        {
            return;
        }

        if (isInside && state != MenuItemMoveState.Inside)
        {
            if (state == MenuItemMoveState.Outside)
            {
                BeforeMoveIn();
            }

            Step(w, InwardDirection(), startPosition, MenuItemMoveState.Inside);
        }
        else if (!isInside && state != MenuItemMoveState.Outside)
        {
            Step(w, -InwardDirection(), outPosition, MenuItemMoveState.Outside);
        }
    }

    /// <summary>Runs once the resting place is known.</summary>
    protected virtual void OnInitialized()
    {
    }

    /// <summary>Runs before a panel that is out starts to come in.</summary>
    protected virtual void BeforeMoveIn()
    {
    }

    /// <summary>Runs whenever the panel comes to rest.</summary>
    protected virtual void OnSettled(MenuItemMoveState settled)
    {
    }

    private static float Along(Vector2 v, bool horizontal) => horizontal ? v.X : v.Y;

    private void Step(Widget w, Vector2 direction, Vector2 target, MenuItemMoveState arrival)
    {
        state = MenuItemMoveState.Moving;
        bool horizontal = IsHorizontal();
        float sign = MathF.Sign(Along(direction, horizontal));
        var position = w.anchoredPosition + (direction * (moveSpeed * MenuTime.CanvasUnitsPerMoveUnit * MenuTime.frameTime));
        float remaining = (Along(target, horizontal) - Along(position, horizontal)) * sign;

        // A direction with nothing along the axis would never arrive; such a panel just jumps.
        if (sign == 0f || remaining <= 0f)
        {
            Settle(w, target, arrival);
            return;
        }

        w.anchoredPosition = position;
    }

    private void Settle(Widget w, Vector2 position, MenuItemMoveState settled)
    {
        w.anchoredPosition = position;
        state = settled;
        OnSettled(settled);
    }

    private bool IsHorizontal() => screenOrientation is ScreenOrientationCustom.Left or ScreenOrientationCustom.Right;

    private bool IsOutwardPositive() => screenOrientation is ScreenOrientationCustom.Right or ScreenOrientationCustom.Top;

    private Vector2 OutOffset()
    {
        if (IsHorizontal())
        {
            return hasCustomMovement ? moveRightVec with { X = customMoveHorizontal } : moveRightVec;
        }

        return hasCustomMovement ? moveUpVec with { Y = customMoveVertical } : moveUpVec;
    }

    private Vector2 InwardDirection() => screenOrientation switch
    {
        ScreenOrientationCustom.Left => rightVec,
        ScreenOrientationCustom.Right => -rightVec,
        ScreenOrientationCustom.Top => -upVec,
        _ => upVec,
    };
}
