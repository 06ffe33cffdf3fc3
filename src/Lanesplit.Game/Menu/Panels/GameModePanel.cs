using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Menu.Rules;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Panels;

/// <summary>
/// The game mode panel: Career (the next mission), Endless and Time Trial (a random road, time and traffic), the
/// police chase (with its traffic density), each with its lock; under them the traffic direction of the current
/// mode (chosen, or unlocked with a key) with that mode's high score; and the way to choose the road yourself.
/// </summary>
public sealed class GameModePanel : MenuPanel
{
    // Layout, canvas units: the card leaves the right of the screen to the information column.
    public static readonly Vector2 CardPosition = new(-150f, -20f);
    public static readonly Vector2 CardSize = new(950f, 560f);
    public const float TitleY = 240f;
    public const float ModeY = 55f;
    public const float ModeSpacing = 228f;
    public static readonly Vector2 ModeSize = new(222f, 250f);
    public const float TrafficRowY = -118f;
    public const float TrafficStatusY = -162f;
    public const float TrafficCaptionX = -385f;
    public const float TrafficFirstX = -195f;
    public const float TrafficStep = 205f;
    public static readonly Vector2 TrafficButtonSize = new(195f, 50f);
    public static readonly Vector2 HighScorePosition = new(300f, -118f);
    public static readonly Vector2 HighScoreSize = new(300f, 40f);
    public static readonly Vector2 SetupPosition = new(-150f, -235f);
    public static readonly Vector2 SetupSize = new(320f, 64f);
    public static readonly Vector2 BackPosition = new(150f, -235f);
    public static readonly Vector2 ClosePosition = new(447f, 252f);
    public static readonly Vector2 CloseSize = new(56f, 56f);

    // A locked card: its own greyed title on top, the lock and its reason in rows below, never on top of each other.
    public const float LockTitleY = 70f;
    public const float LockLineY = 15f;
    public const float LockReasonY = -25f;
    public const float LockCountDownY = -70f;
    public static readonly Color LockedCardColor = new(0.11f, 0.12f, 0.15f, 1f);
    public static readonly Color LockedTitleColor = new(0.5f, 0.52f, 0.56f, 1f);

    private (GameMode mode, DifficultyMode direction, int level, int keys) _shownTraffic = (GameMode.Career, DifficultyMode.OneWay, int.MinValue, int.MinValue);

    public UIGameModeController controller { get; } = new();

    /// <summary>The traffic direction of the current mode; hidden for the career, whose missions choose their own.</summary>
    public TrafficDirectionRow traffic { get; }

    /// <summary>The row's widgets: its caption, the two buttons and their state lines.</summary>
    public Widget? trafficPanel;

    /// <summary>In the row's place for the career: its missions bring their own road and traffic.</summary>
    public Label? careerTrafficTxt;

    /// <summary>The best score of the current mode in the current direction, shown while that direction is open.</summary>
    public Label? highScoreTxt;

    public Button? btnCareer;
    public Button? btnSetup;
    public Button? btnClose;

    public GameModePanel(MenuManager menu)
        : base(menu, MenuPanelIds.GameMode)
        => traffic = new TrafficDirectionRow(menu);

    protected override void BuildContent(Widget root)
    {
        var card = Card(root, "GameModeCard", CardPosition, CardSize);
        UiFactory.KeyLabel(card, "Title", "ChooseAGameMode", new Vector2(0f, TitleY), new Vector2(700f, 50f), 36f);
        btnCareer = Mode(card, "BtnCareer", "Career", "CareerLine", 0, menu.OnGameModeCareerClicked);
        controller.btnEndless = Mode(card, "BtnEndless", "Endless", "EndlessLine", 1, () => StartRandom(GameMode.Endless));
        controller.btnTimeTrial = Mode(card, "BtnTimeTrial", "TimeTrial", "TimeTrialLine", 2, () => StartRandom(GameMode.TimeTrial));
        controller.btnRelax = Mode(card, "BtnRelax", "Relax", "RelaxLine", 3, OnGameModeRelaxClicked);
        controller.lockEndless = LockOverlay(card, 1, "Endless", static () => LanguageHelper.Format("LevelX", LockInfo.endlessOneWayLevelRequirement));
        controller.lockTimeTrial = LockOverlay(card, 2, "TimeTrial", static () => LanguageHelper.Format("LevelX", UIGameModeController.TimeTrialPanelLevel));
        controller.lockRelax = LockOverlay(card, 3, "Relax", static () => LanguageHelper.GetTextFromKey("Resting"));
        controller.txtResetModeRelax = UiFactory.Label(controller.lockRelax, "TxtResetModeRelax", string.Empty, new Vector2(0f, LockCountDownY), new Vector2(ModeSize.X - 10f, 34f), 28f, UiFactory.ButtonColor);
        BuildTrafficRow(card);
        btnSetup = AddKeyButton(card, "BtnRideSetup", "ChooseYourRoad", SetupPosition, SetupSize, OpenSetup, 26f, MenuButtons.SecondaryColor);
        AddKeyButton(card, "BtnBack", "Back", BackPosition, new Vector2(200f, 64f), () => menu.ClosePanel(this), 26f, MenuButtons.SecondaryColor);
        btnClose = AddButton(card, "BtnClose", "X", ClosePosition, CloseSize, () => menu.ClosePanel(this), 28f, new Color(0.8f, 0.25f, 0.2f));
    }

    protected override void OnOpened()
    {
        MenuGlobals.menuMode = MenuMode.GameMode;
        controller.CheckUnLockMode(GameClock.Now);
        RefreshTraffic();
    }

    public override void Tick(float realDeltaTime)
    {
        controller.Tick(GameClock.Now);

        // The mode changes under the row when the chase's density dialog opens; the keys when a direction is unlocked.
        var now = (GameStateManager.gameMode, GameStateManager.difficultyMode, PlayerStats.level, PlayerStats.totalKeys);
        if (now != _shownTraffic)
        {
            RefreshTraffic();
        }
    }

    /// <summary>The row for the current mode: hidden for the career; the high score only for an open direction outside the chase.</summary>
    public void RefreshTraffic()
    {
        _shownTraffic = (GameStateManager.gameMode, GameStateManager.difficultyMode, PlayerStats.level, PlayerStats.totalKeys);
        LockRules.RefreshLocks();
        var mode = GameStateManager.gameMode;
        bool shown = mode != GameMode.Career;
        if (trafficPanel != null)
        {
            trafficPanel.visible = shown;
            careerTrafficTxt!.visible = !shown;
        }

        traffic.Refresh();
        if (highScoreTxt != null)
        {
            bool best = shown && mode != GameMode.Relax && MenuGlobals.isDifficultyModeAvailable;
            highScoreTxt.visible = best;
            if (best)
            {
                highScoreTxt.text = LanguageHelper.GetHighScoreText() + "  " + Utility.IntToStr(HighScore(mode, GameStateManager.difficultyMode));
            }
        }
    }

    /// <summary>The best score kept for a mode and direction; the modes without one keep 0.</summary>
    public static int HighScore(GameMode mode, DifficultyMode direction)
    {
        bool twoWay = direction == DifficultyMode.TwoWay;
        return mode switch
        {
            GameMode.Endless => twoWay ? PlayerStats.localMaxScoreEndlessTwoWay : PlayerStats.localMaxScoreEndlessOneWay,
            GameMode.TimeTrial => twoWay ? PlayerStats.localMaxScoreTimeTrialTwoWay : PlayerStats.localMaxScoreTimeTrialOneWay,
            _ => 0,
        };
    }

    private void BuildTrafficRow(Widget card)
    {
        var row = new Widget("TrafficRow") { size = card.size };
        card.AddChild(row);
        trafficPanel = row;
        UiFactory.KeyLabel(row, "CaptionTraffic", "SetupTraffic", new Vector2(TrafficCaptionX, TrafficRowY), new Vector2(150f, 40f), 24f, UiFactory.ButtonColor, TextAlignment.Left);
        Direction(row, DifficultyMode.OneWay, "BtnModeOneWay", "OneWay", 0);
        Direction(row, DifficultyMode.TwoWay, "BtnModeTwoWay", "TwoWay", 1);
        highScoreTxt = UiFactory.Label(row, "TxtModeHighScore", string.Empty, HighScorePosition, HighScoreSize, 24f, UiFactory.ButtonColor, TextAlignment.Right);
        careerTrafficTxt = UiFactory.KeyLabel(card, "TxtCareerTraffic", "CareerTrafficLine", new Vector2(0f, TrafficRowY), new Vector2(860f, 40f), 22f);
        careerTrafficTxt.visible = false;
    }

    private void Direction(Widget row, DifficultyMode direction, string name, string captionKey, int column)
    {
        float x = TrafficFirstX + (column * TrafficStep);
        var button = AddKeyButton(row, name, captionKey, new Vector2(x, TrafficRowY), TrafficButtonSize, () => OnDirectionClicked(direction), 22f, RideSetupPanel.ChoiceColor);
        var status = UiFactory.Label(row, name + "State", string.Empty, new Vector2(x, TrafficStatusY), new Vector2(TrafficButtonSize.X + 10f, 30f), 19f);
        traffic.Attach(direction, button, status);
    }

    /// <summary>A direction of the current mode: chosen when open, otherwise unlocked with a key.</summary>
    public void OnDirectionClicked(DifficultyMode direction)
    {
        traffic.OnClicked(direction);
        RefreshTraffic();
    }

    private Button Mode(Widget card, string name, string captionKey, string lineKey, int column, Action onClick)
    {
        var position = new Vector2((column - 1.5f) * ModeSpacing, ModeY);
        var b = AddKeyButton(card, name, captionKey, position, ModeSize, onClick, 30f, column == 0 ? UiFactory.ButtonColor : new Color(0.2f, 0.45f, 0.8f));
        var label = MenuButtons.Caption(b);
        if (label != null)
        {
            label.anchoredPosition = new Vector2(0f, 30f);
            label.size = new Vector2(ModeSize.X - 10f, 40f);
        }

        UiFactory.KeyLabel(b, name + "_line", lineKey, new Vector2(0f, -40f), new Vector2(ModeSize.X - 10f, 30f), 20f).raycastTarget = false;
        return b;
    }

    /// <summary>
    /// An opaque card over the locked mode's button: the button's own texts are hidden while locked (the controller
    /// does that), so the greyed title and the lock rows are the only texts in the column.
    /// </summary>
    private static Widget LockOverlay(Widget card, int column, string titleKey, Func<string> reason)
    {
        var position = new Vector2((column - 1.5f) * ModeSpacing, ModeY);
        var overlay = UiFactory.Panel(card, "Lock" + column, position, ModeSize, LockedCardColor);
        UiFactory.KeyLabel(overlay, "LockTitle", titleKey, new Vector2(0f, LockTitleY), new Vector2(ModeSize.X - 10f, 40f), 28f, LockedTitleColor);
        UiFactory.KeyLabel(overlay, "LockIcon", "Locked", new Vector2(0f, LockLineY), new Vector2(ModeSize.X - 10f, 34f), 26f);
        LanguageHelper.Bind(UiFactory.Label(overlay, "LockText", string.Empty, new Vector2(0f, LockReasonY), new Vector2(ModeSize.X - 10f, 34f), 24f, UiFactory.ButtonColor), reason);
        overlay.visible = false;
        return overlay;
    }

    private void StartRandom(GameMode mode)
    {
        RunStarter.ChooseRandomRun(mode);
        menu.PrepareToStartGame();
    }

    /// <summary>The police chase: its traffic density is asked first, then the run starts from that dialog.</summary>
    private void OnGameModeRelaxClicked()
    {
        GameStateManager.gameMode = GameMode.Relax;
        menu.OpenPanel(MenuPanelIds.TrafficDensity, "TRAFFIC DENSITY");
    }

    private void OpenSetup() => menu.OpenPanel(MenuPanelIds.RideSetup, "YOUR ROAD");
}
