namespace Lanesplit.Game.Hud.GameOver;

/// <summary>Where the game-over routine leads.</summary>
public enum GameOverOutcome
{
    /// <summary>A crash with time left on the clock: the bike is put back on the road and the run goes on.</summary>
    ResetInPlace,

    /// <summary>The police run ends on the police end screen.</summary>
    PoliceEndScreen,

    ContinueOffer,
    Results,
}
