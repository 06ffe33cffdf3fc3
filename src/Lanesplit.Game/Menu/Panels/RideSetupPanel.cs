using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Menu.Rules;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Panels;

/// <summary>
/// The road of the player's own choosing: the mode (Endless or Time Trial), the location, the time of day (bought
/// with cash where it is locked) and the traffic direction (unlocked with a key where the level is too low).
/// PLAY is usable only while the chosen time and direction are open.
/// </summary>
public sealed class RideSetupPanel : MenuPanel
{
    // Layout, canvas units: the card leaves the right of the screen to the information column, and its bottom edge
    // is the mode card's, so the page it opened from does not show below it.
    public static readonly Vector2 CardPosition = new(-130f, -20f);
    public static readonly Vector2 CardSize = new(1000f, 560f);
    public const float CaptionX = -400f;
    public const float ChoiceX = -220f;
    public const float ChoiceStep = 205f;
    public static readonly Vector2 ChoiceSize = new(195f, 58f);
    public const float ModeRowY = 175f;
    public const float LocationRowY = 90f;
    public const float TimeRowY = 5f;
    public const float TimeStatusY = -45f;
    public const float TrafficRowY = -100f;
    public const float TrafficStatusY = -150f;
    public static readonly Vector2 PlayPosition = new(380f, -215f);
    public static readonly Vector2 PlaySize = new(220f, 72f);
    public static readonly Color ChosenColor = new(1f, 0.247f, 0f, 1f);
    public static readonly Color ChoiceColor = new(0.26f, 0.3f, 0.38f, 1f);

    private static readonly Location[] Locations = [Location.Highway, Location.Desert, Location.City, Location.Winter];
    private static readonly TimeOfDay[] Times = [TimeOfDay.Noon, TimeOfDay.Evening, TimeOfDay.Night];

    private readonly Button[] _modes = new Button[2];
    private readonly Button[] _locations = new Button[4];
    private readonly Button[] _times = new Button[3];
    private readonly Label[] _timeStatus = new Label[3];
    private readonly TrafficDirectionRow _traffic;

    public RideSetupPanel(MenuManager menu)
        : base(menu, MenuPanelIds.RideSetup)
        => _traffic = new TrafficDirectionRow(menu);

    public Button? btnPlay { get; private set; }

    public Button TimeButton(TimeOfDay time) => _times[(int)time];

    public Label TimeStatus(TimeOfDay time) => _timeStatus[(int)time];

    public Button LocationButton(Location location) => _locations[(int)location];

    public Button DirectionButton(DifficultyMode direction) => _traffic.Button(direction);

    public Label DirectionStatus(DifficultyMode direction) => _traffic.Status(direction);

    protected override void BuildContent(Widget root)
    {
        var card = Card(root, "RideSetupCard", CardPosition, CardSize);
        UiFactory.KeyLabel(card, "Title", "ChooseYourRoad", new Vector2(0f, 245f), new Vector2(700f, 50f), 36f);
        Caption(card, "SetupMode", ModeRowY);
        Caption(card, "SetupRoad", LocationRowY);
        Caption(card, "SetupTime", TimeRowY);
        Caption(card, "SetupTraffic", TrafficRowY);
        _modes[0] = Choice(card, "BtnModeEndless", "Endless", 0, ModeRowY, () => OnModeClicked(GameMode.Endless));
        _modes[1] = Choice(card, "BtnModeTimeTrial", "TimeTrial", 1, ModeRowY, () => OnModeClicked(GameMode.TimeTrial));
        for (int i = 0; i < Locations.Length; i++)
        {
            var location = Locations[i];
            _locations[i] = Choice(card, "BtnLocation" + location, location.ToString(), i, LocationRowY, () => OnLocationClicked(location));
        }

        for (int i = 0; i < Times.Length; i++)
        {
            var time = Times[i];
            _times[i] = Choice(card, "BtnTime" + time, time.ToString(), i, TimeRowY, () => OnTimeOfDayClicked(time));
            _timeStatus[i] = Status(card, "TxtTime" + time, i, TimeStatusY);
        }

        _traffic.Attach(DifficultyMode.OneWay, Choice(card, "BtnOneWay", "OneWay", 0, TrafficRowY, () => OnDirectionClicked(DifficultyMode.OneWay)), Status(card, "TxtOneWay", 0, TrafficStatusY));
        _traffic.Attach(DifficultyMode.TwoWay, Choice(card, "BtnTwoWay", "TwoWay", 1, TrafficRowY, () => OnDirectionClicked(DifficultyMode.TwoWay)), Status(card, "TxtTwoWay", 1, TrafficStatusY));
        btnPlay = AddKeyButton(card, "BtnSetupPlay", "Play", PlayPosition, PlaySize, OnPlayClicked, 34f);
        AddKeyButton(card, "BtnSetupBack", "Back", new Vector2(140f, -215f), new Vector2(200f, 64f), () => menu.ClosePanel(this), 26f, MenuButtons.SecondaryColor);
    }

    protected override void OnOpened()
    {
        MenuGlobals.menuMode = MenuMode.Location;

        // PERF: the road card covers the mode card it opens from, and its dimming the mode page's; the software
        // renderer would still fill both layers on every frame, so the page below is not drawn while this one is up.
        SetModePageDrawn(false);

        // The road panel rides Endless or Time Trial: the one already chosen, else the first that is open.
        if (GameStateManager.gameMode is not (GameMode.Endless or GameMode.TimeTrial))
        {
            GameStateManager.gameMode = UIGameModeController.IsEndlessLocked(PlayerStats.level) && !UIGameModeController.IsTimeTrialLocked(PlayerStats.level)
                ? GameMode.TimeTrial
                : GameMode.Endless;
        }

        Refresh();
    }

    /// <summary>Whether the chosen mode itself is open at the player's level.</summary>
    public static bool IsChosenModeOpen()
        => GameStateManager.gameMode == GameMode.TimeTrial
            ? !UIGameModeController.IsTimeTrialLocked(PlayerStats.level)
            : !UIGameModeController.IsEndlessLocked(PlayerStats.level);

    protected override void OnClosed()
    {
        MenuGlobals.menuMode = menu.topPanel?.id == MenuPanelIds.GameMode ? MenuMode.GameMode : MenuMode.Garage;
        SetModePageDrawn(true);
    }

    private void SetModePageDrawn(bool drawn)
    {
        if (menu.GetPanel(MenuPanelIds.GameMode) is { isOpen: true, root: { } modePage })
        {
            modePage.visible = drawn;
        }
    }

    /// <summary>A time of day: chosen when open, otherwise bought with cash (a shortfall shows the notice).</summary>
    public void OnTimeOfDayClicked(TimeOfDay time)
    {
        if (LockRules.IsTimeOfDayAvailable(GameStateManager.location, time))
        {
            if (GameStateManager.timeOfDay != time)
            {
                GameStateManager.timeOfDay = time;
                Save.SaveManager.SaveSelections();
            }
        }
        else
        {
            MenuPurchases.BuyTimeOfDay(time, menu.ShowNotice);
        }

        Refresh();
    }

    /// <summary>A traffic direction: chosen when open, otherwise unlocked with a key.</summary>
    public void OnDirectionClicked(DifficultyMode direction)
    {
        _traffic.OnClicked(direction);
        Refresh();
    }

    private void OnModeClicked(GameMode mode)
    {
        GameStateManager.gameMode = mode;
        Refresh();
    }

    private void OnLocationClicked(Location location)
    {
        if (GameStateManager.location != location)
        {
            GameStateManager.location = location;
            Save.SaveManager.SaveSelections();
        }

        Refresh();
    }

    private void OnPlayClicked()
    {
        if (!CanPlay())
        {
            return;
        }

        RunStarter.ChooseOwnRun(GameStateManager.gameMode);
        menu.PrepareToStartGame();
    }

    /// <summary>Colours, prices and locks after any change.</summary>
    public void Refresh()
    {
        LockRules.RefreshLocks();
        int level = PlayerStats.level;
        _modes[0].interactable = !UIGameModeController.IsEndlessLocked(level);
        _modes[1].interactable = !UIGameModeController.IsTimeTrialLocked(level);
        Tint(_modes[0], GameStateManager.gameMode == GameMode.Endless);
        Tint(_modes[1], GameStateManager.gameMode == GameMode.TimeTrial);
        for (int i = 0; i < _locations.Length; i++)
        {
            Tint(_locations[i], GameStateManager.location == Locations[i]);
        }

        for (int i = 0; i < _times.Length; i++)
        {
            var time = Times[i];
            bool open = LockRules.IsTimeOfDayAvailable(GameStateManager.location, time);
            Tint(_times[i], GameStateManager.timeOfDay == time);
            _timeStatus[i].text = open ? LanguageHelper.GetTextFromKey("Open") : LanguageHelper.Format("BuyForCash", Utility.IntToStr(LockRules.Price(GameStateManager.location, time)));
            _timeStatus[i].color = open ? UiFactory.TextColor : new Color(0.45f, 0.9f, 0.35f);
        }

        _traffic.Refresh();

        if (btnPlay != null)
        {
            btnPlay.interactable = CanPlay();
        }
    }

    /// <summary>
    /// The road page's PLAY: the rule of the road page (an owned bike, an open time of day) and, since this page
    /// also chooses them, an open traffic direction and an open mode.
    /// </summary>
    public static bool CanPlay()
    {
        LockRules.RefreshLocks();
        return PlayButtonRule.IsPlayable(PlayButtonRule.Current(MenuMode.Location))
            && MenuGlobals.isDifficultyModeAvailable
            && IsChosenModeOpen();
    }

    internal static void Tint(Button button, bool chosen)
    {
        if (button.targetGraphic is Panel face)
        {
            face.backgroundColor = chosen ? ChosenColor : ChoiceColor;
        }
    }

    private Button Choice(Widget card, string name, string captionKey, int column, float y, Action onClick)
        => AddKeyButton(card, name, captionKey, new Vector2(ChoiceX + (column * ChoiceStep), y), ChoiceSize, onClick, 22f, ChoiceColor);

    private static void Caption(Widget card, string key, float y)
        => UiFactory.KeyLabel(card, "Caption" + key, key, new Vector2(CaptionX, y), new Vector2(160f, 40f), 24f, UiFactory.ButtonColor, TextAlignment.Left);

    private static Label Status(Widget card, string name, int column, float y)
        => UiFactory.Label(card, name, string.Empty, new Vector2(ChoiceX + (column * ChoiceStep), y), new Vector2(ChoiceSize.X + 10f, 30f), 19f);
}
