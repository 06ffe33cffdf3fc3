using Lanesplit.Engine.Core;
using Lanesplit.Game.Ui.Widgets;

namespace Lanesplit.Game.Menu.Widgets;

/// <summary>Wobbles a panel about its centre after a jolt, smoothing towards random angles that die away.</summary>
public sealed class PanelRotator : WidgetBehaviour
{
    /// <summary>Degrees of wobble a jolt starts with.</summary>
    public const float ShakeStart = 25.08f;

    public float shakeSmoothTimeCoeff = 20f;
    public float shakeDecay = 40.18f;
    public float shakeIntensity;
    public float oldShakeZ;

    public void Shake() => shakeIntensity = ShakeStart;

    protected override void FixedUpdate()
    {
        if (shakeIntensity < 0f || widget == null)
        {
            return;
        }

        float dt = Time.deltaTime;
        shakeIntensity -= shakeDecay * dt;
        float target = Runtime.Random.Cosmetic.Range(-shakeIntensity, shakeIntensity);
        oldShakeZ = MathUtil.Lerp(oldShakeZ, target, MathUtil.Clamp01(dt * shakeSmoothTimeCoeff));
        widget.rotation = oldShakeZ;
    }
}
