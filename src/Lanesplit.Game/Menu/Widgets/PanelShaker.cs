using System.Numerics;
using Lanesplit.Game.Ui.Widgets;

namespace Lanesplit.Game.Menu.Widgets;

/// <summary>Jitters a panel around its place after a jolt, less and less until it settles back.</summary>
public sealed class PanelShaker : WidgetBehaviour
{
    /// <summary>Shake size a jolt starts with, in move units (see <see cref="MenuTime.CanvasUnitsPerMoveUnit"/>).</summary>
    public const float ShakeStart = 0.08f;

    public float shakeDecay = 0.18f;
    public float shakeIntensity;
    public Vector2 originPosition;

    private bool _displaced;

    public void Shake() => shakeIntensity = ShakeStart;

    protected override void Start()
    {
        if (widget != null)
        {
            originPosition = widget.anchoredPosition;
        }
    }

    protected override void Update()
    {
        if (widget == null)
        {
            return;
        }

        if (shakeIntensity >= 0f)
        {
            shakeIntensity -= shakeDecay * MenuTime.frameTime;
            var p = Runtime.Random.Cosmetic.onUnitSphere;
            widget.anchoredPosition = originPosition + (new Vector2(p.X, p.Y) * (shakeIntensity * MenuTime.CanvasUnitsPerMoveUnit));
            _displaced = true;
        }
        else if (_displaced)
        {
            // Only once, so other animations of the panel are free to move it afterwards.
            widget.anchoredPosition = originPosition;
            _displaced = false;
        }
    }
}
