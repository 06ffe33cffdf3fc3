using System.Numerics;
using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.UI;

/// <summary>
/// A horizontal value picker: a press jumps the value to the pointer and a drag follows it, minimum at the left edge.
/// Optionally drives a fill sprite's fill and a handle's position.
/// </summary>
public class Slider : Widget
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    public Slider(string name = "Slider")
        : base(name)
    {
        raycastTarget = true;
    }

    public UiEvent<float> onValueChanged { get; } = new();

    public float minValue
    {
        get => _min;
        set
        {
            _min = value;
            SetValueCore(_value, notify: true);
        }
    }

    public float maxValue
    {
        get => _max;
        set
        {
            _max = value;
            SetValueCore(_value, notify: true);
        }
    }

    public bool wholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            SetValueCore(_value, notify: true);
        }
    }

    /// <summary>Clamped to the range (and rounded for whole numbers); a change calls <see cref="onValueChanged"/>.</summary>
    public float value
    {
        get => _value;
        set => SetValueCore(value, notify: true);
    }

    public float normalizedValue
    {
        get => _max == _min ? 0f : MathUtil.Clamp01((_value - _min) / (_max - _min));
        set => this.value = MathUtil.LerpUnclamped(_min, _max, MathUtil.Clamp01(value));
    }

    /// <summary>A sprite whose fill shows the value (a child filling the slider, typically).</summary>
    public Sprite? fillSprite { get; set; }

    /// <summary>A child moved along the slider's width to the value.</summary>
    public Widget? handle { get; set; }

    protected internal override bool handlesPointer => true;

    protected internal override bool handlesDrag => true;

    public void SetValueWithoutNotify(float v) => SetValueCore(v, notify: false);

    protected internal override void OnPointerDown(in PointerEvent e) => SetFromPointer(e.position);

    protected internal override void OnDrag(in PointerEvent e) => SetFromPointer(e.position);

    protected internal override void OnLayout()
    {
        float n = normalizedValue;
        if (fillSprite != null)
        {
            fillSprite.fillAmount = n;
        }

        if (handle != null)
        {
            handle.anchoredPosition = new Vector2((n - 0.5f) * size.X, handle.anchoredPosition.Y);
        }
    }

    private void SetFromPointer(Vector2 canvasPoint)
    {
        if (size.X <= 0f || !TryCanvasToLocal(canvasPoint, out var local))
        {
            return;
        }

        normalizedValue = (local.X - localRect.xMin) / size.X;
    }

    private void SetValueCore(float v, bool notify)
    {
        float lo = MathF.Min(_min, _max);
        float hi = MathF.Max(_min, _max);
        if (float.IsNaN(v))
        {
            v = lo;
        }

        v = MathUtil.Clamp(v, lo, hi);
        if (_wholeNumbers)
        {
            v = MathF.Round(v);
        }

        if (v == _value)
        {
            return;
        }

        _value = v;
        if (notify)
        {
            onValueChanged.Invoke(v);
        }
    }
}
