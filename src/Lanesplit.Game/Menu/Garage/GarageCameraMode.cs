namespace Lanesplit.Game.Menu.Garage;

/// <summary>Which part of the bike the garage camera frames.</summary>
public enum GarageCameraMode
{
    Whole,
    Tank,
    Fairing,
    Hands,
}
