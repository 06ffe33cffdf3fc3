namespace Lanesplit.Game.Core;

/// <summary>
/// What the bike tells the run it rides in: the cash it picks up and the crash that ends the run. The run controller
/// of the scene implements it and the bike finds it by this interface, as it finds the HUD.
/// </summary>
public interface IRideRun
{
    /// <summary>Cash picked up on the road, paid out with the run's results.</summary>
    void AddCashBonus(float cash);

    /// <summary>The speed the bike had when it crashed, in km/h.</summary>
    void RecordCrashSpeed(float speedKmh);

    /// <summary>Ends the run (the HUD shows what follows).</summary>
    void EndRun();
}
