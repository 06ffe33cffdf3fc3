/*
 * Builds a small run scene for tests and gives access to its controller and HUD. The constructor
 * sets the game mode, registers and loads the scene, and steps the host one frame so that Build
 * runs and the run sets itself up. After that a test calls Ride, which drives the controller's
 * physics step directly without advancing the host. Disposing the fixture disposes the game
 * context.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Resources;
using Lanesplit.Game.Core;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Run;

/// <summary>
/// A run scene with a run controller, a recording HUD and, for career runs, a mission; no bike, so each test feeds
/// the physics step the bike's state itself.
/// </summary>
internal sealed class RunFixture : IDisposable
{
    public const string SceneName = "testRun";
    /// <summary>
    /// Seconds per physics step, so 50 steps make one second.
    /// </summary>
    public const float Step = 0.02f;

    public RunFixture(GameMode mode, IMissionGoals? mission = null)
    {
        Context = new GameTestContext();
        // The mode has to be set before the scene loads, because the run is set up from it.
        GameStateManager.gameMode = mode;
        var runtime = Context.Runtime;
        runtime.Scenes.Register(SceneName, rt => Build(rt, mission));
        runtime.Scenes.LoadScene(SceneName);
        // Build is an iterator and does nothing until the scene load runs it in this frame; before
        // that there is no controller or HUD to find.
        Context.Host.Step();
        Run = runtime.FindObjectOfType<GameManager>()!;
        Hud = runtime.FindObjectOfType<RecordingHud>()!;
    }

    public GameTestContext Context { get; }

    public GameManager Run { get; }

    public RecordingHud Hud { get; }

    public int CheckPointsBuilt { get; private set; }

    public int FinishLinesBuilt { get; private set; }

    public static GameManager.RideSample Riding(float kmh, bool opposite = false, bool wheeling = false, float z = 0f, bool throttle = true)
        => new(kmh, opposite, wheeling ? WheelieState.Wheeling : WheelieState.Charging, z, throttle);

    /// <summary>Ends the start count-down, as the HUD does.</summary>
    public RunFixture AfterCountdown()
    {
        Run.isOnFirstCountdown = false;
        return this;
    }

    /// <summary>
    /// The same sample is used for each step, so the position stays at its z while time passes.
    /// </summary>
    public void Ride(GameManager.RideSample ride, int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            Run.Step(ride, Step);
        }
    }

    public void Dispose() => Context.Dispose();

    private IEnumerable<float> Build(Runtime runtime, IMissionGoals? mission)
    {
        // Mission and HUD are created ahead of the controller, so they exist when it sets itself
        // up.
        runtime.CreateGameObject("Missions").AddComponent<TestMissionSelection>().selected = mission;
        runtime.CreateGameObject("Hud").AddComponent<RecordingHud>();
        var run = runtime.CreateGameObject("GameManager").AddComponent<GameManager>();
        // The counters rise when the run creates an object from a template, which shows how many
        // it really built.
        run.checkPointTemplate = new Prefab("cp", rt =>
        {
            CheckPointsBuilt++;
            return rt.CreateGameObject("CheckPoint");
        });
        run.finishLineTemplate = new Prefab("finish", rt =>
        {
            FinishLinesBuilt++;
            return rt.CreateGameObject("FinishLine");
        });
        yield break;
    }
}
