namespace Lanesplit.Game.Bike;

/// <summary>The HUD's health bar of a police chase.</summary>
public interface IRiderHealthDisplay
{
    /// <summary><paramref name="fraction"/> from 0 to 1; <paramref name="isLow"/> switches to the low-health sprite.</summary>
    void ShowHealth(float fraction, bool isLow);
}
