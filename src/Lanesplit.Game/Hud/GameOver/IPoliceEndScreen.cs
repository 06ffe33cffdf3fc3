namespace Lanesplit.Game.Hud.GameOver;

/// <summary>The police run's own end screen, with its win and lose pages.</summary>
public interface IPoliceEndScreen
{
    void ShowPoliceEnd(bool won);
}
