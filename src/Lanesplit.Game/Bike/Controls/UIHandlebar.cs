using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;

namespace Lanesplit.Game.Bike.Controls;

/// <summary>
/// The on-screen handlebar: touching or dragging puts the finger marker under the finger (kept within ±0.4 of the
/// width) and steers by its offset from the centre, full steering a quarter of the width out. The bar image turns
/// with the steering the bike rides with.
/// </summary>
public sealed class UIHandlebar : Widget
{
    /// <summary>The marker stays within this share of the width either side of the centre.</summary>
    public const float ThumbLimit = 0.4f;

    /// <summary>Steering per widget width of marker offset: full steering a quarter of the width out.</summary>
    public const float SteerPerWidth = 4f;

    /// <summary>Degrees the bar image turns at full steering.</summary>
    public const float TurnDegrees = 15f;

    /// <summary>The bar image, which turns with the steering.</summary>
    public Widget trans;

    /// <summary>The rectangle the finger steers within.</summary>
    public Widget uiWidget;

    /// <summary>The finger marker.</summary>
    public Widget thumbTrans;

    public Widget thumbParentTrans;

    /// <summary>False until the first layout pass, which centres the marker.</summary>
    public bool initialized;

    /// <summary>Where the finger is, in local units from the centre, unclamped.</summary>
    private float _fingerX;

    public UIHandlebar(string name, Vector2 size)
        : base(name)
    {
        this.size = size;
        raycastTarget = true;
        uiWidget = this;
        trans = AddChild(new Panel(name + "_bar") { size = new Vector2(size.X * 0.9f, size.Y * 0.28f), backgroundColor = new Color(0.12f, 0.12f, 0.14f, 0.75f) });
        thumbParentTrans = this;
        thumbTrans = AddChild(new Panel(name + "_thumb") { size = new Vector2(size.Y * 0.5f, size.Y * 0.5f), backgroundColor = new Color(1f, 1f, 1f, 0.55f) });
    }

    /// <summary>The steering this handlebar gives now (0 while untouched).</summary>
    public float value { get; private set; }

    public bool isPressed { get; private set; }

    protected override bool handlesPointer => true;

    protected override bool handlesDrag => true;

    /// <summary>Touch begins or ends; the marker is placed from the last finger position.</summary>
    public void OnPress(bool pressed)
    {
        isPressed = pressed;
        if (!pressed)
        {
            _fingerX = 0f;
        }

        UpdateValue();
    }

    /// <summary>The finger moved by <paramref name="delta"/> canvas units.</summary>
    public void OnDrag(Vector2 delta)
    {
        float scale = lossyScale.X;
        _fingerX += scale == 0f ? 0f : delta.X / scale;
        UpdateValue();
    }

    protected override void OnPointerDown(in PointerEvent e)
    {
        _fingerX = LocalOffsetX(e.position);
        OnPress(true);
    }

    protected override void OnDrag(in PointerEvent e)
    {
        // Placing from the absolute point keeps the marker under the finger even after it was held at the limit.
        _fingerX = LocalOffsetX(e.position);
        UpdateValue();
    }

    protected override void OnPointerUp(in PointerEvent e) => OnPress(false);

    protected override void OnPointerCancel() => OnPress(false);

    protected override void OnLayout()
    {
        if (!initialized)
        {
            // A finger already down keeps its marker; otherwise the marker starts at the centre.
            if (!isPressed)
            {
                thumbTrans.anchoredPosition = Vector2.Zero;
            }

            initialized = true;
        }

        var controller = InputController.Instance;
        trans.rotation = -(controller?.tilt ?? 0f) * TurnDegrees;
    }

    /// <summary>The steering of a marker at <paramref name="localX"/> from the centre of a widget that wide.</summary>
    public static float SteeringAt(float localX, float width)
    {
        if (width <= 0f)
        {
            return 0f;
        }

        float x = Math.Clamp(localX, -ThumbLimit * width, ThumbLimit * width);
        return Math.Clamp(x * SteerPerWidth / width, -1f, 1f);
    }

    private void UpdateValue()
    {
        float width = size.X;
        float x = Math.Clamp(_fingerX, -ThumbLimit * width, ThumbLimit * width);
        thumbTrans.anchoredPosition = new Vector2(isPressed ? x : 0f, 0f);
        value = isPressed ? SteeringAt(x, width) : 0f;
        var controller = InputController.Instance;
        if (controller != null)
        {
            controller.isHandlebarPressed = isPressed;
            controller.handlebarTilt = value;
        }
    }

    private float LocalOffsetX(Vector2 canvasPoint)
    {
        if (!TryCanvasToLocal(canvasPoint, out var local))
        {
            return 0f;
        }

        return local.X - localRect.center.X;
    }
}
