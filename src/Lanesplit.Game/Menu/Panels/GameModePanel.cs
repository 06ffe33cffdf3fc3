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
/// police chase (with its traffic density), each with its lock; and the way to choose the road yourself.
/// </summary>
public sealed class GameModePanel : MenuPanel
{
    // Layout, canvas units: the card leaves the right of the screen to the information column.
    public static readonly Vector2 CardPosition = new(-150f, -10f);
    public static readonly Vector2 CardSize = new(950f, 500f);
    public const float ModeY = 25f;
    public const float ModeSpacing = 228f;
    public static readonly Vector2 ModeSize = new(222f, 250f);
    public static readonly Vector2 SetupPosition = new(-150f, -185f);
    public static readonly Vector2 SetupSize = new(320f, 64f);
    public static readonly Vector2 ClosePosition = new(447f, 222f);
    public static readonly Vector2 CloseSize = new(56f, 56f);

    // A locked card: its own greyed title on top, the lock and its reason in rows below, never on top of each other.
    public const float LockTitleY = 70f;
    public const float LockLineY = 15f;
    public const float LockReasonY = -25f;
    public const float LockCountDownY = -70f;
    public static readonly Color LockedCardColor = new(0.11f, 0.12f, 0.15f, 1f);
    public static readonly Color LockedTitleColor = new(0.5f, 0.52f, 0.56f, 1f);

    public UIGameModeController controller { get; } = new();

    public Button? btnCareer;
    public Button? btnSetup;
    public Button? btnClose;

    public GameModePanel(MenuManager menu)
        : base(menu, MenuPanelIds.GameMode)
    {
    }

    protected override void BuildContent(Widget root)
    {
        var card = Card(root, "GameModeCard", CardPosition, CardSize);
        UiFactory.KeyLabel(card, "Title", "ChooseAGameMode", new Vector2(0f, 210f), new Vector2(700f, 50f), 36f);
        btnCareer = Mode(card, "BtnCareer", "Career", "CareerLine", 0, menu.OnGameModeCareerClicked);
        controller.btnEndless = Mode(card, "BtnEndless", "Endless", "EndlessLine", 1, () => StartRandom(GameMode.Endless));
        controller.btnTimeTrial = Mode(card, "BtnTimeTrial", "TimeTrial", "TimeTrialLine", 2, () => StartRandom(GameMode.TimeTrial));
        controller.btnRelax = Mode(card, "BtnRelax", "Relax", "RelaxLine", 3, OnGameModeRelaxClicked);
        controller.lockEndless = LockOverlay(card, 1, "Endless", static () => LanguageHelper.Format("LevelX", LockInfo.endlessOneWayLevelRequirement));
        controller.lockTimeTrial = LockOverlay(card, 2, "TimeTrial", static () => LanguageHelper.Format("LevelX", UIGameModeController.TimeTrialPanelLevel));
        controller.lockRelax = LockOverlay(card, 3, "Relax", static () => LanguageHelper.GetTextFromKey("Resting"));
        controller.txtResetModeRelax = UiFactory.Label(controller.lockRelax, "TxtResetModeRelax", string.Empty, new Vector2(0f, LockCountDownY), new Vector2(ModeSize.X - 10f, 34f), 28f, UiFactory.ButtonColor);
        btnSetup = AddKeyButton(card, "BtnRideSetup", "ChooseYourRoad", SetupPosition, SetupSize, OpenSetup, 26f, MenuButtons.SecondaryColor);
        AddKeyButton(card, "BtnBack", "Back", new Vector2(150f, -185f), new Vector2(200f, 64f), () => menu.ClosePanel(this), 26f, MenuButtons.SecondaryColor);
        btnClose = AddButton(card, "BtnClose", "X", ClosePosition, CloseSize, () => menu.ClosePanel(this), 28f, new Color(0.8f, 0.25f, 0.2f));
    }

    protected override void OnOpened()
    {
        MenuGlobals.menuMode = MenuMode.GameMode;
        controller.CheckUnLockMode(GameClock.Now);
    }

    public override void Tick(float realDeltaTime) => controller.Tick(GameClock.Now);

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
