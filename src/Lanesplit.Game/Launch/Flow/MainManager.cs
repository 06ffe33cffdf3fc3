using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Missions;
using Lanesplit.Game.Save;
using Lanesplit.Game.Services;

namespace Lanesplit.Game.Launch.Flow;

/// <summary>
/// The persistent app object: created once in the main scene, kept across scene changes. It loads every saved
/// value, chooses where the game goes on start, and counts down the menus' input block on real time.
/// </summary>
public sealed class MainManager : SingleSceneInstance<MainManager>
{
    public const string PlayGameAfterIntroKey = "play_game_after_intro";

    /// <summary>Real seconds of the last frame.</summary>
    public static float realtime
    {
        get => MenuFrameTime.realFrameSeconds;
        set => MenuFrameTime.realFrameSeconds = value;
    }

    public double lastRealTime;

    /// <summary>False when the host opened another scene on purpose (the command line): then start-up goes nowhere.</summary>
    public bool routeOnStart = true;

    /// <summary>True once the start-up has chosen where to go (tests read it).</summary>
    public bool routed { get; private set; }

    /// <inheritdoc cref="MenuFrameTime.Current"/>
    public static float SmartRealTime => MenuFrameTime.Current;

    protected override void Awake()
    {
        Runtime.DontDestroyOnLoad(gameObject);

        // Again here, for a start straight into a later scene (--scene, --run) that never passes the logo.
        SaveManager.LoadLanguage();
        StartUpSettings.InitializeSettings(MotorManager.Instance);
        lastRealTime = Runtime.Time.realtimeSinceStartup;
    }

    protected override void Start()
    {
        if (!routeOnStart)
        {
            return;
        }

        routed = true;
        if (PlainEntries.IsIntroDone())
        {
            Utility.LoadScene(SceneNames.menuScene);
            return;
        }

        // The very first start: simple controls and the career.
        ControllerStates.steeringType = SteeringType.Buttons;
        ControllerStates.throttleType = ThrottleType.Manual;
        ControllerStates.gearType = GearType.Auto;
        GameStateManager.gameMode = GameMode.Career;

        // When the remote configuration asks for it, the very first start rides the career's active mission at once.
        var mission = RemoteConfig.GetInt(PlayGameAfterIntroKey, 0) == 1 ? Runtime.FindObjectOfType<MissionManager>()?.PrepareActiveSelection() : null;
        if (mission is { } m)
        {
            GameStateManager.location = m.location;
            GameStateManager.difficultyMode = m.difficulty;
            GameStateManager.timeOfDay = m.timeOfDay;
            Utility.LoadScene(SceneNames.InGame(m.location, m.timeOfDay));
        }
        else
        {
            Utility.LoadScene(SceneNames.menuScene);
        }

        // Written only now that the target is chosen, so a crash during the intro plays it again.
        PlainEntries.MarkIntroDone();
        SaveManager.SaveAllGameData();
        Analytics.Event("play_time", ("seconds", (int)Runtime.Time.realtimeSinceStartup));
    }

    protected override void Update()
    {
        double now = Runtime.Time.realtimeSinceStartup;
        realtime = (float)(now - lastRealTime);
        lastRealTime = now;
        if (!MenuGlobals.isButtonsReady)
        {
            MenuGlobals.animationTimer -= SmartRealTime;
            if (MenuGlobals.animationTimer < 0f)
            {
                MenuGlobals.UnblockButtons();
            }
        }
    }
}
