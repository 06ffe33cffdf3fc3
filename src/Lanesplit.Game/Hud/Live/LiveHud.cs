/*
 * Builds the widget groups of the riding HUD and writes the run's values into them. The Build
 * methods create the widgets and register a HudGroupMover per group with the InGameHUDManager;
 * after that a group comes and goes by SetInside on its mover. SlideInForMode brings in the groups
 * that stay for the whole ride, while ShowRunValues decides at each step whether the chain,
 * high-speed and wrong-way groups are in. Widgets and movers are null until their Build method has
 * run. Numbers are formatted in a character buffer lent by the caller.
 */
using System.Numerics;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Run;
using Lanesplit.Game.Ui;
using static Lanesplit.Game.Hud.HudWidgets;

namespace Lanesplit.Game.Hud.Live;

/// <summary>
/// The run's live numbers: score (or the police chase's health bar), distance, speed, the chain, the high-speed and
/// wrong-way timers and the time trial's cash bonus, each in a group that slides in and out.
/// </summary>
public sealed class LiveHud
{
    // Layout: group centres and sizes on the 1280 x 720 canvas, and how far each kind of group parks off screen.
    public static readonly Vector2 ScorePosition = new(0f, 318f);
    public static readonly Vector2 ScoreSize = new(360f, 64f);
    public static readonly Vector2 HealthSize = new(360f, 40f);
    public static readonly Vector2 CashPosition = new(-500f, 250f);
    public static readonly Vector2 DistancePosition = new(440f, 318f);
    public static readonly Vector2 SpeedPosition = new(0f, -200f);
    public static readonly Vector2 ComboPosition = new(0f, 262f);
    public static readonly Vector2 HighSpeedPosition = new(-240f, 262f);
    public static readonly Vector2 OpposingLanePosition = new(240f, 262f);
    /// <summary>
    /// Must carry a group past the canvas edge, which is 360 from the centre: the score at 318
    /// parks at 578. The mission strip uses it too and sits lowest, at 175, so it parks at 435 with
    /// its lower edge at 393.
    /// </summary>
    public static readonly Vector2 OffTop = new(0f, 260f);
    public static readonly Vector2 OffBottom = new(0f, -260f);
    public static readonly Vector2 OffLeft = new(-300f, 0f);
    public static readonly Vector2 OffRight = new(300f, 0f);

    /// <summary>The chain bar is full at the chain's full time (1 / 3.5 s).</summary>
    public const float ComboBarPerSecond = 0.28571f;

    /// <summary>
    /// In km/h. It is compared with the speed before any conversion to miles, so the player's
    /// choice of units does not move the threshold.
    /// </summary>
    public const float OppositeLaneMinSpeed = 30f;

    private readonly InGameHUDManager _hud;

    public LiveHud(InGameHUDManager hud) => _hud = hud;

    public Panel? scoreGroup { get; private set; }

    public Label? lblScore { get; private set; }
    public Label? lblDistance { get; private set; }
    public Label? lblDistanceUnit { get; private set; }
    public Label? lblSpeed { get; private set; }
    public Label? lblSpeedUnit { get; private set; }
    public Label? lblHighSpeedTitle { get; private set; }
    public Label? lblCombo { get; private set; }
    public Sprite? imgComboBar { get; private set; }
    public Label? lblHighSpeed { get; private set; }
    public Label? lblOpposingLane { get; private set; }
    public Label? lblCashBonus { get; private set; }
    public Sprite? imgHealthFill { get; private set; }

    /// <summary>
    /// Each mover slides one group as a whole, so the labels inside need no visibility handling of
    /// their own when the group leaves.
    /// </summary>
    public HudGroupMover? scoreGroupMover;
    public HudGroupMover? hpPlayerMover;
    public HudGroupMover? cashModeBonus;
    public HudGroupMover? distanceGroupMover;
    public HudGroupMover? speedGroupMover;
    public HudGroupMover? comboMover;
    public HudGroupMover? highSpeedMover;
    public HudGroupMover? opposingLaneMover;

    /// <summary>The score and the police chase's health bar, which share the top centre.</summary>
    public void BuildScoreAndHealth(Widget live)
    {
        scoreGroup = Group(live, "ScoreGroup", ScorePosition, ScoreSize);
        lblScore = UiFactory.Label(scoreGroup, "Score", "0", Vector2.Zero, new Vector2(360f, 60f), 46f, HudColors.Orange);
        scoreGroupMover = _hud.AddMover(scoreGroup, OffTop);

        // Placed on the same centre as the score group, so only one of the two may be inside at a
        // time; SlideInForMode makes that choice.
        var health = Group(live, "HealthGroup", ScorePosition, HealthSize);
        imgHealthFill = new Sprite("HealthFill") { size = new Vector2(340f, 24f), color = HudColors.Green };
        health.AddChild(imgHealthFill);
        hpPlayerMover = _hud.AddMover(health, OffTop);
    }

    public void BuildCashDistanceAndSpeed(Widget live)
    {
        var cash = Group(live, "CashBonusGroup", CashPosition, new Vector2(220f, 44f));
        UiFactory.Label(cash, "CashSign", "$", new Vector2(-80f, 0f), new Vector2(30f, 40f), 30f, HudColors.Green);
        lblCashBonus = UiFactory.Label(cash, "CashBonus", "0", new Vector2(15f, 0f), new Vector2(160f, 40f), 30f, HudColors.Green);
        cashModeBonus = _hud.AddMover(cash, OffLeft);

        var distance = Group(live, "DistanceGroup", DistancePosition, new Vector2(200f, 56f));
        lblDistance = UiFactory.Label(distance, "Distance", "0.00", new Vector2(-25f, 0f), new Vector2(140f, 50f), 36f);
        // Starts with the metric key; ShowUnits binds another one when the player rides in miles.
        lblDistanceUnit = UiFactory.KeyLabel(distance, "DistanceUnit", "UnitKm", new Vector2(70f, -4f), new Vector2(60f, 30f), 22f, HudColors.Orange);
        distanceGroupMover = _hud.AddMover(distance, OffTop);

        var speed = Group(live, "SpeedGroup", SpeedPosition, new Vector2(220f, 64f));
        lblSpeed = UiFactory.Label(speed, "Speed", "0", new Vector2(-30f, 0f), new Vector2(140f, 60f), 48f);
        lblSpeedUnit = UiFactory.KeyLabel(speed, "SpeedUnit", "UnitKmh", new Vector2(75f, -6f), new Vector2(70f, 30f), 22f, HudColors.Orange);
        speedGroupMover = _hud.AddMover(speed, OffBottom);
    }

    /// <summary>The chain, high-speed and wrong-way groups under the score.</summary>
    public void BuildTimers(Widget live)
    {
        var combo = Group(live, "ComboGroup", ComboPosition, new Vector2(200f, 50f));
        UiFactory.KeyLabel(combo, "ComboX", "ComboX", new Vector2(-30f, 4f), new Vector2(130f, 34f), 24f, HudColors.Orange);
        lblCombo = UiFactory.Label(combo, "Combo", string.Empty, new Vector2(60f, 4f), new Vector2(60f, 34f), 30f, HudColors.Orange);
        imgComboBar = new Sprite("ComboBar") { anchoredPosition = new Vector2(0f, -20f), size = new Vector2(180f, 6f), color = HudColors.Orange };
        combo.AddChild(imgComboBar);
        comboMover = _hud.AddMover(combo, OffTop);

        var fast = Group(live, "HighSpeedGroup", HighSpeedPosition, new Vector2(200f, 44f));
        lblHighSpeedTitle = UiFactory.KeyLabel(fast, "HighSpeedTitle", "HighSpeed", new Vector2(-30f, 0f), new Vector2(130f, 30f), 20f);
        lblHighSpeed = UiFactory.Label(fast, "HighSpeed", string.Empty, new Vector2(65f, 0f), new Vector2(60f, 30f), 24f, HudColors.Orange);
        highSpeedMover = _hud.AddMover(fast, OffLeft);

        var opposite = Group(live, "OpposingLaneGroup", OpposingLanePosition, new Vector2(200f, 44f));
        UiFactory.KeyLabel(opposite, "OpposingLaneTitle", "WrongWay", new Vector2(-30f, 0f), new Vector2(130f, 30f), 20f);
        lblOpposingLane = UiFactory.Label(opposite, "OpposingLane", string.Empty, new Vector2(65f, 0f), new Vector2(60f, 30f), 24f, HudColors.Orange);
        opposingLaneMover = _hud.AddMover(opposite, OffRight);
    }

    /// <summary>Units of the player's choice.</summary>
    public void ShowUnits(bool miles)
    {
        // Binds a key instead of writing plain text, so the unit follows a language switch. Only
        // the captions change here: ShowRunValues converts the numbers by its own miles argument,
        // and both must get the same choice or the figure and its unit disagree.
        if (lblSpeedUnit != null)
        {
            LanguageHelper.Bind(lblSpeedUnit, miles ? "UnitMph" : "UnitKmh");
        }

        if (lblDistanceUnit != null)
        {
            LanguageHelper.Bind(lblDistanceUnit, miles ? "UnitMiles" : "UnitKm");
        }
    }

    /// <summary>
    /// Sends out score and health alike, whatever the mode, so the caller need not know which was
    /// in. The mission strip and the clock have movers of their own and are not touched.
    /// </summary>
    public void SlideOutAll()
    {
        SetInside(hpPlayerMover, false);
        SetInside(cashModeBonus, false);
        SetInside(scoreGroupMover, false);
        SetInside(distanceGroupMover, false);
        SetInside(speedGroupMover, false);
        SetInside(comboMover, false);
        SetInside(highSpeedMover, false);
        SetInside(opposingLaneMover, false);
    }

    /// <summary>The groups of the mode after the first count-down (the police chase shows health in place of score).</summary>
    public void SlideInForMode(GameMode mode)
    {
        // Set in both directions: the cash group also leaves when the mode is not the time trial.
        SetInside(cashModeBonus, mode == GameMode.TimeTrial);
        // Relax is the mode of the police chase here. Only the chosen one of the two movers is
        // set, so the other must already be out, as SlideOutAll leaves it.
        if (mode == GameMode.Relax)
        {
            SetInside(hpPlayerMover, true);
        }
        else
        {
            SetInside(scoreGroupMover, true);
        }

        // The chain and the two timer groups are left out on purpose of this list: they depend on
        // the riding itself and are handled by ShowRunValues.
        SetInside(distanceGroupMover, true);
        SetInside(speedGroupMover, true);
    }

    /// <summary>The police-chase health bar.</summary>
    public void ShowHealth(float fraction, bool isLow)
    {
        if (imgHealthFill != null)
        {
            // The colour comes from isLow and not from the fraction, so the limit for a low health
            // is the caller's to decide.
            imgHealthFill.fillAmount = fraction;
            imgHealthFill.color = isLow ? HudColors.Red : HudColors.Green;
        }
    }

    /// <summary>One step of the numbers while riding.</summary>
    public void ShowRunValues(GameManager run, MotorMover? bike, float kmh, bool miles, Span<char> buffer)
    {
        var mode = GameStateManager.gameMode;
        // The cast drops the fraction, so a score of 999.9 still reads 999.
        SetGrouped(lblScore, buffer, (int)run.score);
        // Metres to kilometres: 1500 m reads 1.50, or about 0.93 when shown in miles.
        float km = run.distanceInMeters * 0.001f;
        SetNumber(lblDistance, buffer, miles ? Utility.KmToMiles(km) : km, "F2");
        // Converted first and cut to a whole number after, so 99.9 km/h reads 99.
        SetNumber(lblSpeed, buffer, (int)(miles ? Utility.KmhToMph(kmh) : kmh), null);

        // In the police chase this is false, which keeps the chain, high-speed and wrong-way
        // groups out at any speed.
        bool scored = mode != GameMode.Relax;
        // A chain of one is not shown; the group slides in from two on.
        SetInside(comboMover, scored && run.combo > 1);
        if (imgComboBar != null)
        {
            // The timer counts in seconds: 3.5 left fills the bar, 1.75 left fills half of it.
            imgComboBar.fillAmount = run.comboTimer * ComboBarPerSecond;
        }

        bool fast = scored && kmh >= GameStateManager.minOvertakeSpeed;
        SetInside(highSpeedMover, fast);
        // The text is written only while the condition holds, so the label keeps its last value
        // while the group slides out.
        if (fast)
        {
            SetNumber(lblHighSpeed, buffer, run.curHighSpeedTimer, "F1");
        }

        // The pattern also covers a null bike, which counts as not being in the wrong lane. At
        // exactly 30 km/h the group is in.
        bool opposite = scored && bike is { isOnOppositeLane: true } && kmh >= OppositeLaneMinSpeed;
        SetInside(opposingLaneMover, opposite);
        if (opposite)
        {
            SetNumber(lblOpposingLane, buffer, run.curOpposingLaneTimer, "F1");
        }
    }

    /// <summary>
    /// Whole units only: a bonus of 12.9 reads 12.
    /// </summary>
    public void ShowCashBonus(float cashBonus, Span<char> buffer) => SetNumber(lblCashBonus, buffer, (int)cashBonus, null);
}
