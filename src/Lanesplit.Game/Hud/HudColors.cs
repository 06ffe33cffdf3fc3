using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Hud;

/// <summary>The colours of the in-run HUD's texts and bars.</summary>
public static class HudColors
{
    public static readonly Color Orange = new(1f, 0.702f, 0f, 1f);
    public static readonly Color Green = new(0.2353f, 1f, 0f, 1f);
    public static readonly Color Wheelie = new(1f, 0.5882f, 1f, 1f);
    public static readonly Color Red = new(1f, 0.176f, 0.176f, 1f);
    public static readonly Color Gray = new(0.7843f, 0.7843f, 0.7843f, 1f);

    // The end-of-run panels' buttons and gold figures.
    public static readonly Color GreenButton = new(0.25f, 0.75f, 0.2f, 1f);
    public static readonly Color RedButton = new(0.8f, 0.2f, 0.2f, 1f);
    public static readonly Color GoldText = new(1f, 0.84f, 0.2f, 1f);

    /// <summary>The wheelie charge bars while the charge is usable, and while it refills.</summary>
    public static readonly Color WheelieNormal = new(1f, 0.345f, 1f, 1f);
    public static readonly Color WheelieCharging = new(1f, 1f, 1f, 1f);
}
