using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.Tests.Run;

namespace Lanesplit.Game.Tests.Hud;

/// <summary>
/// A run started from the command line with the in-game HUD in it (built here when the scene still carries the
/// stand-in HUD), after its first frame.
/// </summary>
internal sealed class SetupHudRun : IDisposable
{
    public SetupHudRun(string mode, IMissionGoals? mission = null, int level = 1, string time = "Noon")
    {
        Context = new GameTestContext();
        PlayerStats.level = level;
        var runtime = Context.Runtime;
        BikeCatalogueSetup.Install(runtime);
        RunLauncher.StartRunFromCommandLine(runtime, mode, "Highway", time, "OneWay", 0);
        Context.Host.Step();
        if (mission != null)
        {
            runtime.CreateGameObject("Missions").AddComponent<TestMissionSelection>().selected = mission;
        }

        Hud = runtime.FindObjectOfType<InGameHUDManager>()!;
        Context.Host.Step();
        Run = GameManager.Instance!;
        if (mission != null)
        {
            Hud.currentMission = mission;
        }
    }

    public GameTestContext Context { get; }

    public InGameHUDManager Hud { get; }

    public GameManager Run { get; }

    public MotorMover Bike => Run.motorMover!;

    /// <summary>The run as riding: count-down over, state running.</summary>
    public SetupHudRun Riding()
    {
        Run.isOnFirstCountdown = false;
        GameStateManager.gameState = GameState.Running;
        return this;
    }

    public void Dispose() => Context.Dispose();
}
