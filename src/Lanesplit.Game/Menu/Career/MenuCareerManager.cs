/*
 * Runs the career panel as a view over the mission manager, which holds the selection; the panel
 * itself keeps only its widgets, the animation clocks and the choice to ride despite a warning.
 * BuildContent creates the widgets once, and OnOpened recalculates progress before anything is
 * shown. Pin and world clicks change the selection in the manager and then call Refresh, which
 * redraws the maps, highlight, card and buttons from it. Tick only animates. Leaving goes through
 * OnPlayClicked, which starts a run, or GoToGarage, which swaps this panel for the garage.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Menu.Rules;
using Lanesplit.Game.Missions;
using Lanesplit.Game.Save;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Career;

/// <summary>
/// The career menu: the two worlds' maps of mission pins, the card of the selected mission with its play button,
/// the warning for a bike too weak for it (with the ways to the garage), the help and the world buttons. It reads
/// and selects missions through the <see cref="MissionManager"/>.
/// </summary>
public sealed class MenuCareerManager : MenuPanel
{
    // Layout, canvas units.
    public static readonly Vector2 FrameSize = new(1240f, 690f);
    public static readonly Vector2 MapPosition = new(0f, 120f);
    public static readonly Vector2 MapSize = new(1180f, 300f);
    public const float TopRowY = 305f;
    public static readonly Vector2 WorldButtonSize = new(200f, 50f);
    public static readonly Vector2 PlayPosition = new(360f, -200f);
    public static readonly Vector2 PlaySize = new(260f, 84f);
    public static readonly Vector2 WarningButtonSize = new(130f, 52f);
    public const float WarningButtonsY = -50f;

    // The highlight behind the selected pin: half a turn every 2 s, a pulse to 1.2x every 1 s; the pin itself
    // swells to 1.3x for 0.3 s when it becomes the selected one.
    public const float HighlightTurnDegrees = 180f;
    /// <summary>
    /// Together with the degrees above this gives 180 / 2 = 90 degrees a second, so a full turn
    /// takes 4 s.
    /// </summary>
    public const float HighlightTurnSeconds = 2f;
    public const float HighlightPulseScale = 1.2f;
    public const float HighlightPulseSeconds = 1f;
    public const float HighlightLift = 48f;
    public const float PinPopScale = 1.3f;
    public const float PinPopSeconds = 0.3f;
    public static readonly Vector2 HighlightSize = new(96f, 96f);

    public static readonly Color WorldSelectedColor = new(0.95f, 0.55f, 0.1f, 1f);

    /// <summary>
    /// Indexed by world; the entries stay null until BuildContent has run, which is why readers go
    /// through Map and accept null.
    /// </summary>
    private readonly CareerMap?[] _maps = new CareerMap?[2];
    private Panel? _highlight;
    /// <summary>
    /// The pin now swelling, or null when none is; Tick drives just this one, so whoever replaces
    /// it must first reset the old pin's scale.
    /// </summary>
    private Button? _poppedPin;
    private float _popTime;
    private float _clock;
    /// <summary>
    /// Set when the player waves the warning aside and cleared on opening or when another mission
    /// or world is selected, so the choice holds for one selection only.
    /// </summary>
    private bool _rideAnyway;

    public MenuCareerManager(MenuManager menu)
        : base(menu, MenuPanelIds.Career)
    {
    }

    public CareerInfoCard? card { get; private set; }

    public Button? btnWorld0 { get; private set; }

    public Button? btnWorld1 { get; private set; }

    public Button? btnPlay { get; private set; }

    public Button? btnHelp { get; private set; }

    public Button? btnWarningGarage { get; private set; }

    public Button? btnWarningUpgrade { get; private set; }

    public Button? btnWarningNext { get; private set; }

    public Panel? pinHighlight => _highlight;

    public int selectedWorld => MissionManager.Instance?.selectedWorldIndex ?? 0;

    /// <summary>
    /// An index outside the two maps gives null instead of throwing, as does a call before the maps
    /// are built.
    /// </summary>
    public CareerMap? Map(int world) => world >= 0 && world < _maps.Length ? _maps[world] : null;

    /// <summary>The pins of the world shown now.</summary>
    public IReadOnlyList<Button> activeMissionPins => Map(selectedWorld)?.pins ?? [];

    /// <summary>
    /// The order matters near the end: the three warning buttons are children of the card's warning
    /// panel, so the card has to exist before them.
    /// </summary>
    protected override void BuildContent(Widget root)
    {
        var frame = Card(root, "CareerFrame", Vector2.Zero, FrameSize);
        UiFactory.KeyLabel(frame, "TxtCareerTitle", "Career", new Vector2(-470f, TopRowY), new Vector2(260f, 50f), 40f, UiFactory.ButtonColor, TextAlignment.Left);
        btnWorld0 = AddButton(frame, "BtnWorld0", CareerTexts.World1, new Vector2(-120f, TopRowY), WorldButtonSize, OnWorld0Clicked, 24f, MenuButtons.SecondaryColor);
        btnWorld1 = AddButton(frame, "BtnWorld1", CareerTexts.World2, new Vector2(100f, TopRowY), WorldButtonSize, OnWorld1Clicked, 24f, MenuButtons.SecondaryColor);
        btnHelp = AddButton(frame, "BtnCareerHelp", CareerTexts.Help, new Vector2(460f, TopRowY), new Vector2(56f, 50f), OnCareerHelpButtonClicked, 30f, MenuButtons.SecondaryColor);
        AddButton(frame, "BtnCareerClose", "X", new Vector2(560f, TopRowY), new Vector2(56f, 50f), () => menu.ClosePanel(this), 28f, new Color(0.8f, 0.25f, 0.2f));

        var missions = MissionManager.Instance;
        for (int w = 0; w < _maps.Length; w++)
        {
            int count = missions?.GetMissionCount(w) ?? 0;
            // The second world's map is given the first world's mission count as its offset. If
            // world 0 had 10 missions, the offsets would be 0 and 10.
            int offset = w == 1 ? missions?.GetMissionCount(0) ?? 0 : 0;
            var map = new CareerMap(frame, "CareerMap" + w, MapPosition, MapSize, count, w == 1, offset, MakePin);
            // Both maps occupy the same place, so they start hidden and Refresh shows the selected
            // one.
            map.view.visible = false;
            _maps[w] = map;
        }

        // A spinning frame round the selected pin: the grade's colour with the land showing through its middle.
        _highlight = new Panel("PinHighlight") { size = HighlightSize, backgroundColor = Color.white, raycastTarget = false };
        // The hole is 96 - 18 = 78 units wide, which leaves a 9 unit rim when centred. As a child
        // it turns and pulses with the highlight. Neither has a place on a map yet; Refresh
        // attaches the highlight beside the selected pin.
        _highlight.AddChild(new Panel("PinHighlightHole") { size = HighlightSize - new Vector2(18f, 18f), backgroundColor = new Color(0f, 0f, 0f, 0.45f) });
        card = new CareerInfoCard(frame);
        btnPlay = AddKeyButton(frame, "BtnCareerPlay", "Play", PlayPosition, PlaySize, OnPlayClicked, 40f);
        // The outer buttons mirror each other at -145 and 145 about the middle one at 0; being 130
        // wide, they leave gaps of 15.
        float x0 = -145f;
        btnWarningGarage = AddKeyButton(card.warning, "BtnWarningGarage", "Garage", new Vector2(x0, WarningButtonsY), WarningButtonSize, GoToGarageForNewBike, 20f, MenuButtons.SecondaryColor);
        btnWarningUpgrade = AddKeyButton(card.warning, "BtnWarningUpgrade", "Upgrade", new Vector2(0f, WarningButtonsY), WarningButtonSize, GoToGarageForUpgrade, 20f, UiFactory.ButtonColor);
        btnWarningNext = AddKeyButton(card.warning, "BtnWarningNext", "RideAnyway", new Vector2(-x0, WarningButtonsY), WarningButtonSize, OnWarningNextClicked, 18f, MenuButtons.SecondaryColor);
    }

    private Button MakePin(Widget parent, string name, string caption, Vector2 position, Vector2 size)
    {
        // The click handler needs the button that AddButton has yet to return, so it captures the
        // variable, which is filled before a click can arrive.
        Button? pin = null;
        pin = AddButton(parent, name, caption, position, size, () => OnMissionPinClicked(pin!), 26f, CareerMap.LockedPinColor);
        // One above the highlight's depth of 1 set in Refresh, which keeps the pin's face over the
        // spinning frame.
        pin.depth = 2;
        return pin;
    }

    /// <summary>Opening: the active mission and grades worked out again, its world and pin selected, the card filled.</summary>
    protected override void OnOpened()
    {
        MenuGlobals.menuMode = MenuMode.Career;
        var missions = MissionManager.Instance;
        if (missions != null)
        {
            // Progress and grades are recalculated before the selection is made, and all three
            // steps come before Refresh, which only reads their results.
            missions.CalculateActiveIndex();
            missions.CalculateDifficulties();
            missions.SelectActiveMission();
        }

        _rideAnyway = false;
        Refresh(scrollNow: true);
    }

    protected override void OnClosed()
    {
        // The mode is handed back only if it is still Career, so a mode set by something else in
        // the meantime is not overwritten.
        if (MenuGlobals.menuMode == MenuMode.Career)
        {
            MenuGlobals.menuMode = MenuMode.Garage;
        }
    }

    public override void Tick(float realDeltaTime)
    {
        _clock += realDeltaTime;
        Map(selectedWorld)?.Tick(realDeltaTime);
        if (_highlight != null)
        {
            // The remainder keeps the angle within one turn: at 5 s the clock gives 5 / 2 * 180 =
            // 450, which becomes 90 and is applied as -90.
            _highlight.rotation = -(_clock / HighlightTurnSeconds * HighlightTurnDegrees % 360f);
            float phase = (_clock % HighlightPulseSeconds) / HighlightPulseSeconds;
            // Half a sine wave: scale 1 at phase 0, 1.2 at 0.5 and 1 again at the end, so the
            // pulse repeats without a jump.
            float s = 1f + ((HighlightPulseScale - 1f) * MathF.Sin(phase * MathF.PI));
            _highlight.localScale = new Vector2(s, s);
        }

        if (_poppedPin != null)
        {
            _popTime += realDeltaTime;
            // Clamped so that a long frame cannot carry the sine past its half wave and shrink the
            // pin below normal size. At 0.15 s t is 0.5 and the scale reaches 1.3.
            float t = Math.Clamp(_popTime / PinPopSeconds, 0f, 1f);
            float s = 1f + ((PinPopScale - 1f) * MathF.Sin(t * MathF.PI));
            _poppedPin.localScale = new Vector2(s, s);
            if (t >= 1f)
            {
                // The sine of a float pi is not exactly zero, so the scale is set to exactly one
                // before the pin is let go.
                _poppedPin.localScale = Vector2.One;
                _poppedPin = null;
            }
        }
    }

    // ---- buttons ----------------------------------------------------------------------------

    public void OnMissionPinClicked(Button pin)
    {
        ArgumentNullException.ThrowIfNull(pin);
        var missions = MissionManager.Instance;
        int index = CareerMap.MissionIndexOf(pin);
        // A click on the pin already selected ends here, so it neither restarts the swelling nor
        // brings back a warning the player has dismissed.
        if (missions == null || index < 0 || index == missions.selectedMissionIndex)
        {
            return;
        }

        // The mission need not be reached yet: its card can still be looked at, while
        // IsSelectedPlayable keeps it from being ridden.
        missions.SelectMission(missions.selectedWorldIndex, index);
        _rideAnyway = false;
        Refresh(scrollNow: false);
    }

    public void OnWorld0Clicked() => SelectWorld(0);

    public void OnWorld1Clicked() => SelectWorld(1);

    public void OnCareerHelpButtonClicked()
    {
        // The flag has to be set before the two saves, or they would store the old value.
        PlayerStats.everOpenedCareerHelpMenu = true;
        SaveManager.SavePlayerActions();
        SaveManager.SaveAllGameData();
        menu.OpenPanel(MenuPanelIds.CareerHelp, CareerTexts.HelpTitle);
    }

    /// <summary>Rides the selected mission at its own road, time and traffic, if the player has reached it.</summary>
    public void OnPlayClicked()
    {
        var missions = MissionManager.Instance;
        if (missions == null || !IsSelectedPlayable(missions))
        {
            return;
        }

        // When no run can be chosen the method stops before the flag below is set, so a later
        // return to the menu is not sent to the career by mistake.
        if (!RunStarter.ChooseSelectedCareerRun())
        {
            return;
        }

        // The menu opens the career again when the player comes back from the ride.
        MenuGlobals.willOpenCareerMenu = true;
        menu.PrepareToStartGame();
    }

    /// <summary>Only a normal grade may be ridden despite the warning: the warning gives way to the play button.</summary>
    public void OnWarningNextClicked()
    {
        var mission = MissionManager.Instance?.GetSelectedMission();
        if (mission == null || !CareerCardRules.CanRideAnyway(mission.missionState))
        {
            return;
        }

        // This does not start the ride: Refresh hides the warning and shows the play button, which
        // the player must still press.
        _rideAnyway = true;
        Refresh(scrollNow: false);
    }

    /// <summary>The garage on the upgrade tab, for the selected bike.</summary>
    public void GoToGarageForUpgrade() => GoToGarage(newBike: false);

    /// <summary>The garage showing the first bike after the selected one strong enough for the mission.</summary>
    public void GoToGarageForNewBike() => GoToGarage(newBike: true);

    private void GoToGarage(bool newBike)
    {
        // Read before the panels change, so the bike is picked for the mission that was on the
        // card.
        var mission = MissionManager.Instance?.GetSelectedMission();
        // The return to the career is requested before this panel closes and the garage opens, so
        // it is already in place when the garage is left.
        menu.ReopenAfter(MenuPanelIds.Garage, MenuPanelIds.Career);
        menu.ClosePanel(this);
        // If the garage does not open, the tab flags and the bike shown stay untouched.
        if (menu.OpenPanel(MenuPanelIds.Garage, CareerTexts.Garage) == null)
        {
            return;
        }

        // Exactly one of the four flags is left on, whichever tab the garage showed last.
        MenuGlobals.isPaintActive = false;
        MenuGlobals.isGlovesActive = false;
        MenuGlobals.isDecalsActive = false;
        MenuGlobals.isUpgradeActive = true;
        if (newBike && mission != null && menu.garage != null && MotorManager.Instance is { } catalogue)
        {
            // The power sought comes from the mission's difficulty; without a mission, garage or
            // catalogue the garage simply keeps the selected bike.
            int recommended = MissionDifficulty.GetRecommendedPowerFromDifficulty(mission.missionDifficulty);
            menu.garage.CheckAndLoadMotor(FirstStrongEnoughBike(catalogue.motorProperties, GameStateManager.selectedMotorIndex, recommended));
        }
    }

    /// <summary>
    /// From the bike after <paramref name="selected"/> on, the first whose base power reaches
    /// <paramref name="recommended"/>; one sold for real money gives way to the bike after it; none: the last bike.
    /// </summary>
    public static int FirstStrongEnoughBike(IReadOnlyList<MotorProperties> bikes, int selected, int recommended)
    {
        ArgumentNullException.ThrowIfNull(bikes);
        int last = bikes.Count - 1;
        // Starts after the selected bike, and a negative selection starts at 0. With base powers
        // 50, 80, 120 and 150, bike 0 selected and 100 recommended, the result is index 2.
        for (int i = Math.Max(0, selected + 1); i <= last; i++)
        {
            if (bikes[i].powerBase >= recommended)
            {
                // In that example a real-money bike at index 2 gives 3; Math.Min keeps the step
                // inside the list when the last bike is the one found.
                return bikes[i].isIAP ? Math.Min(i + 1, last) : i;
            }
        }

        // An empty list has last = -1, and the result is then 0 rather than a negative index.
        return Math.Max(0, last);
    }

    // ---- refresh ----------------------------------------------------------------------------

    private void SelectWorld(int world)
    {
        var missions = MissionManager.Instance;
        // A world that does not exist or is not open yet leaves the selection alone.
        if (missions == null || world >= missions.WorldCount || !CareerCardRules.IsWorldOpen(world, missions.activeWorldIndex))
        {
            return;
        }

        // There is no test for the world already shown, so clicking its button jumps from any
        // selected pin back to its last available mission.
        missions.SelectMission(world, missions.GetLastAvailableMissionForWorld(world));
        _rideAnyway = false;
        Refresh(scrollNow: true);
    }

    /// <summary>
    /// Shared by OnPlayClicked and Refresh, so the click and the button's state rest on the same
    /// test of progress.
    /// </summary>
    private static bool IsSelectedPlayable(MissionManager missions)
        => CareerCardRules.IsPlayable(missions.selectedWorldIndex, missions.selectedMissionIndex, missions.activeWorldIndex, missions.activeMissionIndex);

    /// <summary>The shown world's map and mark, the pins' colours, the highlight on the selected pin, and the card.</summary>
    public void Refresh(bool scrollNow)
    {
        var missions = MissionManager.Instance;
        // Without a card BuildContent has not run, so there is nothing to redraw.
        if (missions == null || card == null)
        {
            return;
        }

        int world = missions.selectedWorldIndex;
        for (int w = 0; w < _maps.Length; w++)
        {
            if (_maps[w] is { } map)
            {
                map.view.visible = w == world;
                // The hidden map is refreshed too, but a map with no world behind it is skipped,
                // since missionList would have no entry for it.
                if (w < missions.WorldCount)
                {
                    map.Refresh(missions.missionList[w]);
                }
            }
        }

        MarkWorld(btnWorld0, world == 0, true);
        // World 0 is passed as open without a test; the second must exist and be opened by
        // progress.
        MarkWorld(btnWorld1, world == 1, missions.WorldCount > 1 && CareerCardRules.IsWorldOpen(1, missions.activeWorldIndex));

        var mission = missions.GetSelectedMission();
        var map0 = Map(world);
        if (mission == null || map0 == null)
        {
            return;
        }

        int index = missions.selectedMissionIndex;
        if (index < map0.pins.Count && _highlight != null)
        {
            var pin = map0.pins[index];
            var land = pin.parent!;
            // Under the same parent as the pin, the highlight can take over the pin's
            // anchoredPosition unchanged.
            land.AddChild(_highlight);
            _highlight.depth = 1;
            _highlight.anchoredPosition = pin.anchoredPosition;
            _highlight.backgroundColor = CareerMap.HighlightColor(mission.missionState);
            if (_poppedPin != null && _poppedPin != pin)
            {
                // Tick follows a single pin, so one left halfway through its swelling would
                // otherwise stay enlarged.
                _poppedPin.localScale = Vector2.One;
            }

            // Every refresh that gets here restarts the swelling, including the one after a
            // dismissed warning.
            _poppedPin = pin;
            _popTime = 0f;
            map0.ScrollTo(index, scrollNow);
        }

        // The mission's road, traffic and time go into the shared game state as soon as it is
        // selected, not only when it is ridden.
        GameStateManager.location = mission.location;
        GameStateManager.difficultyMode = mission.difficultyMode;
        GameStateManager.timeOfDay = mission.timeOfDay;
        var bike = MotorManager.GetSelectedMotorProperties();
        // Without a selected bike the power argument is null, so Fill has to cope with having no
        // figures.
        card.Fill(
            mission,
            CareerCardRules.HeaderNumber(world, index, missions.GetMissionCount(0)),
            LanguageHelper.GetMissionDescription(mission),
            missions.GetMissionBonusDescription(mission),
            bike == null ? null : (bike.powerBase, bike.powerUpgradeCur, bike.powerUpgradeMax));

        // Must come after Fill, because the warning's visibility is read from the filled card and
        // then only narrowed: a dismissed warning is hidden, but one the card left hidden is not
        // forced on.
        bool warningShown = card.warning.visible && !_rideAnyway;
        card.warning.visible = warningShown;
        if (btnWarningNext != null)
        {
            // The same rule guards OnWarningNextClicked, so the button looks disabled exactly when
            // its click would be ignored for the mission's state.
            btnWarningNext.interactable = CareerCardRules.CanRideAnyway(mission.missionState);
        }

        if (btnPlay != null)
        {
            // Play and the warning exclude each other: while the warning stands, its buttons are
            // the way on.
            btnPlay.visible = !warningShown;
            btnPlay.interactable = IsSelectedPlayable(missions) && !mission.missionState.IsLocked();
        }
    }

    private static void MarkWorld(Button? button, bool selected, bool open)
    {
        if (button == null)
        {
            return;
        }

        // Open decides whether the button works and what it says, selected only its colour.
        button.interactable = open;
        if (button.targetGraphic is Panel face)
        {
            face.backgroundColor = selected ? WorldSelectedColor : MenuButtons.SecondaryColor;
        }

        var caption = MenuButtons.Caption(button);
        if (caption != null)
        {
            // The button's name picks the caption, so it must match the one given in BuildContent.
            // Setting the text on every refresh also replaces the locked wording once the world
            // opens.
            caption.text = open ? (button.name == "BtnWorld0" ? CareerTexts.World1 : CareerTexts.World2) : CareerTexts.WorldLocked;
        }
    }
}
