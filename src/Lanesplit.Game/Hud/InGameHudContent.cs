/*
 * Builds the run scene's HUD in two steps. Build creates a pads canvas and a HUD canvas and
 * returns the manager; BuildWidgets then takes a manager and a root widget and fills the manager's
 * fields with the widgets it creates. Each helper builds one region under the live root or the
 * side button root, while the pause and tutorial panels come from InGameHudPanels. Groups that
 * slide are wrapped in movers that also collect in hud.movers, so the manager is the one place
 * where the finished parts meet.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Bike.Controls;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Hud;

/// <summary>
/// The in-game HUD of a run scene: one canvas over the 3D view holding the live groups, the side buttons and the
/// panels, the manager that drives them, and the on-screen pads on a canvas just under it.
/// </summary>
public static class InGameHudContent
{
    /// <summary>
    /// Must stay above PadsSortOrder, or the pads canvas would no longer sit under the HUD.
    /// </summary>
    public const int HudSortOrder = 10;
    public const int PadsSortOrder = 5;

    /// <summary>
    /// The mission track repeats these RGB values with alpha 0.9, so a change here has to be made
    /// there as well.
    /// </summary>
    public static readonly Color Orange = new(1f, 0.702f, 0f, 1f);
    private static readonly Color GroupBackground = new(0f, 0f, 0f, 0.35f);
    private static readonly Color SideButtonColor = new(0.1f, 0.1f, 0.12f, 0.55f);
    /// <summary>
    /// The button grid depends on this size: columns are 120 apart and rows 80 apart, which leaves
    /// a gap of 10 both ways. A larger button makes neighbours touch or overlap.
    /// </summary>
    private static readonly Vector2 SideButtonSize = new(110f, 70f);

    // How far each kind of group parks off screen.
    private static readonly Vector2 OffTop = new(0f, 260f);
    private static readonly Vector2 OffBottom = new(0f, -260f);
    private static readonly Vector2 OffLeft = new(-300f, 0f);
    private static readonly Vector2 OffRight = new(300f, 0f);

    /// <summary>Creates the pads and the HUD; returns the HUD manager.</summary>
    public static InGameHUDManager Build(Runtime runtime)
    {
        // The pads come first because the HUD manager needs the root of their canvas.
        var pads = runtime.CreateGameObject("ControllerGUI");
        pads.AddComponent<Canvas>().sortOrder = PadsSortOrder;
        pads.AddComponent<ControllerGUIManager>();

        var go = runtime.CreateGameObject("InGameHUD");
        go.AddComponent<Canvas>().sortOrder = HudSortOrder;
        var hud = go.AddComponent<InGameHUDManager>();
        // The canvas was added to this same object above, so the lookup finds it. The field is set
        // only after AddComponent has returned, so code that the manager runs while being added
        // can't rely on it.
        hud.panelBottomControlsCenterWidget = pads.GetComponent<Canvas>()!.root;
        return hud;
    }

    /// <summary>Builds every widget of the live HUD and the pause panel and hands them to <paramref name="hud"/>.</summary>
    internal static void BuildWidgets(InGameHUDManager hud, Widget root)
    {
        // The three full-canvas parents are stored before anything else, since the calls below
        // build into them.
        hud.hudRoot = UiFactory.Panel(root, "Hud", Vector2.Zero, UiSystem.CanvasSize);
        hud.controlsRoot = UiFactory.Panel(root, "SideButtons", Vector2.Zero, UiSystem.CanvasSize);
        hud.panelsRoot = UiFactory.Panel(root, "Panels", Vector2.Zero, UiSystem.CanvasSize);
        var live = hud.hudRoot;

        // Created ahead of the groups, so it is the first child of the live root; it spans the
        // whole canvas.
        hud.imgThunderFlash = UiFactory.Panel(live, "ThunderFlash", Vector2.Zero, UiSystem.CanvasSize, Color.white);
        BuildTopGroups(hud, live);
        BuildTimers(hud, live);
        BuildMissionStrip(hud, live);
        BuildPopups(hud, live);
        hud.lblCountdown = UiFactory.Label(live, "Countdown", string.Empty, Vector2.Zero, new Vector2(400f, 160f), 130f);
        hud.lblPleaseWait = UiFactory.Label(live, "PleaseWait", "PLEASE WAIT", new Vector2(0f, -120f), new Vector2(400f, 40f), 26f);
        BuildSideButtons(hud, hud.controlsRoot);
        // Both calls share the panels root, so these panels stay apart from the live groups and
        // the side buttons, and the tutorials become later siblings of the pause panel.
        InGameHudPanels.BuildPausePanel(hud, hud.panelsRoot);
        InGameHudPanels.BuildTutorials(hud, hud.panelsRoot);
    }

    private static void BuildTopGroups(InGameHUDManager hud, Widget live)
    {
        // Score and health rest at the same spot, (0, 318), each with its own mover. Sliding one
        // in calls for the other to be out, or they overlap.
        var score = Group(live, "ScoreGroup", new Vector2(0f, 318f), new Vector2(360f, 64f));
        hud.lblScore = UiFactory.Label(score, "Score", "0", Vector2.Zero, new Vector2(360f, 60f), 46f, Orange);
        // The three badges share one position and start hidden; at most one should be visible at a
        // time.
        hud.imgScoreBoostOne = Badge(score, "BoostOne", "x2");
        hud.imgScoreBoostTwo = Badge(score, "BoostTwo", "x3");
        hud.imgScoreBoostWheelie = Badge(score, "BoostWheelie", "x4");
        hud.scoreGroupMover = Mover(hud, score, OffTop);

        var health = Group(live, "HealthGroup", new Vector2(0f, 318f), new Vector2(360f, 40f));
        // At 340 by 24 inside a 360 by 40 group, the full bar leaves a margin of 10 at the sides
        // and 8 above and below when centred.
        hud.imgHealthFill = new Sprite("HealthFill") { size = new Vector2(340f, 24f), color = hud.textGreenColor };
        health.AddChild(hud.imgHealthFill);
        hud.hpPlayerMover = Mover(hud, health, OffTop);

        var time = Group(live, "TimeLeftGroup", new Vector2(-500f, 312f), new Vector2(220f, 70f));
        hud.imgTimeLeftBackground = Tinted(time, "TimeBackground", Vector2.Zero, new Vector2(200f, 64f), hud.textGrayColor);
        // Set on the widget after creation, apart from the tint handed to Tinted, so the rectangle
        // stays faint behind the digits.
        hud.imgTimeLeftBackground.alpha = 0.35f;
        // The digits are centred at -10 and 150 wide, so they end at 65, exactly where the 30 wide
        // "S" centred at 80 begins. Widening one means moving the other.
        hud.lblTimeLeft = UiFactory.Label(time, "TimeLeft", string.Empty, new Vector2(-10f, 0f), new Vector2(150f, 60f), 44f, Orange);
        hud.lblTimeLeftSeconds = UiFactory.Label(time, "TimeLeftSeconds", "S", new Vector2(80f, -6f), new Vector2(30f, 40f), 28f, Orange);
        hud.timeLeftMover = Mover(hud, time, OffTop);

        // Sits just below the time group: that one ends at 312 - 35 = 277 and this one starts at
        // 250 + 22 = 272. It leaves to the left, so it doesn't cross the time group on its way.
        var cash = Group(live, "CashBonusGroup", new Vector2(-500f, 250f), new Vector2(220f, 44f));
        UiFactory.Label(cash, "CashSign", "$", new Vector2(-80f, 0f), new Vector2(30f, 40f), 30f, hud.textGreenColor);
        hud.lblCashBonus = UiFactory.Label(cash, "CashBonus", "0", new Vector2(15f, 0f), new Vector2(160f, 40f), 30f, hud.textGreenColor);
        hud.cashModeBonus = Mover(hud, cash, OffLeft);

        var distance = Group(live, "DistanceGroup", new Vector2(440f, 318f), new Vector2(200f, 56f));
        hud.lblDistance = UiFactory.Label(distance, "Distance", "0.00", new Vector2(-25f, 0f), new Vector2(140f, 50f), 36f);
        hud.lblDistanceUnit = UiFactory.Label(distance, "DistanceUnit", "KM", new Vector2(70f, -4f), new Vector2(60f, 30f), 22f, Orange);
        hud.distanceGroupMover = Mover(hud, distance, OffTop);

        var speed = Group(live, "SpeedGroup", new Vector2(0f, -200f), new Vector2(220f, 64f));
        hud.lblSpeed = UiFactory.Label(speed, "Speed", "0", new Vector2(-30f, 0f), new Vector2(140f, 60f), 48f);
        hud.lblSpeedUnit = UiFactory.Label(speed, "SpeedUnit", "KMH", new Vector2(75f, -6f), new Vector2(70f, 30f), 22f, Orange);
        hud.speedGroupMover = Mover(hud, speed, OffBottom);

        // The click action is empty, here and on the other HUD buttons: a press does nothing
        // through this delegate, and behaviour has to come through the button reference kept on
        // the manager.
        hud.btnPause = UiFactory.Button(live, "Pause", "II", new Vector2(595f, 318f), new Vector2(70f, 60f), static () => { }, 30f, SideButtonColor);
        hud.btnPauseMover = Mover(hud, hud.btnPause, OffTop);
        // Takes the inner column, level with the right wheelie button. It gets no mover, so
        // anything that walks hud.movers passes it by.
        hud.btnAttack = UiFactory.Button(live, "Attack", "KICK", new Vector2(455f, 20f), SideButtonSize, static () => { }, 24f, SideButtonColor);
    }

    private static void BuildTimers(InGameHUDManager hud, Widget live)
    {
        // Combo, high speed and wrong way form one row at y 262. With centres 240 apart and widths
        // of 200 there are 40 units between them, and each leaves by a different edge, so they can
        // come and go independently.
        var combo = Group(live, "ComboGroup", new Vector2(0f, 262f), new Vector2(200f, 50f));
        UiFactory.Label(combo, "ComboX", "COMBO x", new Vector2(-30f, 4f), new Vector2(130f, 34f), 24f, Orange);
        hud.lblCombo = UiFactory.Label(combo, "Combo", string.Empty, new Vector2(60f, 4f), new Vector2(60f, 34f), 30f, Orange);
        // Centred at -20 and 6 high, the bar covers -23 to -17, just inside the group's lower edge
        // at -25.
        hud.imgComboBar = new Sprite("ComboBar") { anchoredPosition = new Vector2(0f, -20f), size = new Vector2(180f, 6f), color = Orange };
        combo.AddChild(hud.imgComboBar);
        hud.comboMover = Mover(hud, combo, OffTop);

        var fast = Group(live, "HighSpeedGroup", new Vector2(-240f, 262f), new Vector2(200f, 44f));
        UiFactory.Label(fast, "HighSpeedTitle", "HIGH SPEED", new Vector2(-30f, 0f), new Vector2(130f, 30f), 20f);
        hud.lblHighSpeed = UiFactory.Label(fast, "HighSpeed", string.Empty, new Vector2(65f, 0f), new Vector2(60f, 30f), 24f, Orange);
        hud.highSpeedMover = Mover(hud, fast, OffLeft);

        var opposite = Group(live, "OpposingLaneGroup", new Vector2(240f, 262f), new Vector2(200f, 44f));
        UiFactory.Label(opposite, "OpposingLaneTitle", "WRONG WAY", new Vector2(-30f, 0f), new Vector2(130f, 30f), 20f);
        hud.lblOpposingLane = UiFactory.Label(opposite, "OpposingLane", string.Empty, new Vector2(65f, 0f), new Vector2(60f, 30f), 24f, Orange);
        hud.opposingLaneMover = Mover(hud, opposite, OffRight);
    }

    private static void BuildMissionStrip(InGameHUDManager hud, Widget live)
    {
        var strip = Group(live, "MissionGroup", new Vector2(0f, 175f), new Vector2(560f, 84f));
        hud.lblMissionTitle = UiFactory.Label(strip, "MissionTitle", "MISSION", new Vector2(0f, 24f), new Vector2(540f, 28f), 22f, Orange);
        // Shares its rectangle with the completed text below; showing both would print one over
        // the other.
        hud.lblMissionValue = UiFactory.Label(strip, "MissionValue", string.Empty, new Vector2(0f, -10f), new Vector2(540f, 32f), 24f);
        hud.lblMissionCompleted = UiFactory.Label(strip, "MissionCompleted", "MISSION COMPLETED!", new Vector2(0f, -10f), new Vector2(540f, 32f), 24f, hud.textGreenColor);
        // Runs from 30 - 220 = -190 to 30 + 220 = 250. The finish and the motor take their x from
        // the manager's track start and end values instead, so resizing the track means adjusting
        // those too.
        hud.imgMissionTrack = Tinted(strip, "MissionTrack", new Vector2(30f, -18f), new Vector2(440f, 6f), new Color(1f, 0.702f, 0f, 0.9f));
        // Eight markers are made up front, hidden and all at x 0, so one needs a position before
        // it is shown. They are appended to the list, so a second build on the same manager would
        // add eight more.
        for (int i = 0; i < 8; i++)
        {
            var marker = UiFactory.Panel(strip, "MissionCheckpoint" + i, new Vector2(0f, -18f), new Vector2(6f, 20f), Color.white);
            marker.visible = false;
            hud.imgMissionCheckpoints.Add(marker);
        }

        hud.imgMissionFinish = UiFactory.Panel(strip, "MissionFinish", new Vector2(hud.missionTrackEndX, -18f), new Vector2(10f, 26f), hud.textGreenColor);
        // The track's centre is -18 and its height 6, so -15 is its top edge; the manager's
        // distance is measured up from there.
        hud.imgMissionMotor = Tinted(strip, "MissionMotor", new Vector2(hud.missionTrackStartX, -15f + hud.missionDistanceBetweenMotorAndTrack), new Vector2(18f, 18f), Orange);
        hud.missionGroupMover = Mover(hud, strip, OffTop);
    }

    private static void BuildPopups(InGameHUDManager hud, Widget live)
    {
        // Text and "S" are paired by index, so both arrays need at least PopupSlotCount entries.
        // Both start at the parked height, where the "S" can keep its text without showing beside
        // an empty popup.
        for (int i = 0; i < InGameHUDManager.PopupSlotCount; i++)
        {
            hud.closeCallTexts[i] = UiFactory.Label(live, "CloseCall" + i, string.Empty, new Vector2(0f, InGameHUDManager.ParkedPopupY), new Vector2(240f, 50f), 40f);
            hud.lblSecondsTexts[i] = UiFactory.Label(live, "CloseCallSeconds" + i, "S", new Vector2(0f, InGameHUDManager.ParkedPopupY), new Vector2(30f, 30f), 24f);
        }
    }

    private static void BuildSideButtons(InGameHUDManager hud, Widget side)
    {
        // Distance of the two button columns from the centre line; the left side uses the same
        // values negated, which keeps the sides mirrored.
        const float OuterX = 575f;
        const float InnerX = 455f;
        hud.btnHornLeft = Side(hud, side, "HornLeft", "HORN", new Vector2(-OuterX, -60f), OffLeft, out hud.btnHornLeftMover);
        hud.btnHornRight = Side(hud, side, "HornRight", "HORN", new Vector2(OuterX, -60f), OffRight, out hud.btnHornRightMover);
        hud.btnWheelieLeft = Side(hud, side, "WheelieLeft", "WHEELIE", new Vector2(-OuterX, 20f), OffLeft, out hud.btnWheelieLeftMover);
        hud.btnWheelieRight = Side(hud, side, "WheelieRight", "WHEELIE", new Vector2(OuterX, 20f), OffRight, out hud.btnWheelieRightMover);
        // Needs the wheelie buttons from the lines above, because each bar becomes a child of its
        // button and slides along with it.
        hud.imgWheelieFillLeft = WheelieFill(hud.btnWheelieLeft);
        hud.imgWheelieFillRight = WheelieFill(hud.btnWheelieRight);

        // On both sides "LOOK >" takes the outer cell at y -60, which is also the horn's cell, and
        // "LOOK <" takes the inner one. Horn and look buttons on one side therefore exclude each
        // other.
        hud.btnLookLeftLeft = Side(hud, side, "LookLeftLeft", "LOOK <", new Vector2(-InnerX, -60f), OffLeft, out hud.btnLookLeftLeftMover);
        hud.btnLookRightLeft = Side(hud, side, "LookRightLeft", "LOOK >", new Vector2(-OuterX, -60f), OffLeft, out hud.btnLookRightLeftMover);
        hud.btnLookLeftRight = Side(hud, side, "LookLeftRight", "LOOK <", new Vector2(InnerX, -60f), OffRight, out hud.btnLookLeftRightMover);
        hud.btnLookRightRight = Side(hud, side, "LookRightRight", "LOOK >", new Vector2(OuterX, -60f), OffRight, out hud.btnLookRightRightMover);

        // Gear up and gear down share one cell on each side, so only one of the pair should be
        // slid in at a time.
        hud.btnGearUpLeft = Side(hud, side, "GearUpLeft", "GEAR +", new Vector2(-OuterX, 100f), OffLeft, out hud.btnGearUpLeftMover);
        hud.btnGearDownLeft = Side(hud, side, "GearDownLeft", "GEAR -", new Vector2(-OuterX, 100f), OffLeft, out hud.btnGearDownLeftMover);
        hud.btnGearUpRight = Side(hud, side, "GearUpRight", "GEAR +", new Vector2(OuterX, 100f), OffRight, out hud.btnGearUpRightMover);
        hud.btnGearDownRight = Side(hud, side, "GearDownRight", "GEAR -", new Vector2(OuterX, 100f), OffRight, out hud.btnGearDownRightMover);
    }

    /// <summary>
    /// Returns the button and hands its mover back through the out parameter, so one call fills
    /// both. An out argument can't be a property, so the manager's side button movers must stay
    /// fields.
    /// </summary>
    private static Button Side(InGameHUDManager hud, Widget parent, string name, string caption, Vector2 position, Vector2 off, out HudGroupMover? mover)
    {
        var button = UiFactory.Button(parent, name, caption, position, SideButtonSize, static () => { }, 20f, SideButtonColor);
        mover = Mover(hud, button, off);
        return button;
    }

    /// <summary>The charge bar along the wheelie button's foot.</summary>
    private static Sprite WheelieFill(Button button)
    {
        // The bar is 110 - 10 = 100 wide and covers y -33 to -27, which keeps it inside the
        // button's lower edge at -35. It ignores raycasts so that a press on it still reaches the
        // button.
        var fill = new Sprite(button.name + "_fill") { anchoredPosition = new Vector2(0f, -30f), size = new Vector2(SideButtonSize.X - 10f, 6f), raycastTarget = false };
        button.AddChild(fill);
        return fill;
    }

    /// <summary>A plain rectangle drawn in its tint, so that recolouring it (warning, night strip) shows.</summary>
    private static Sprite Tinted(Widget parent, string name, Vector2 position, Vector2 size, Color color)
        => parent.AddChild(new Sprite(name) { anchoredPosition = position, size = size, color = color });

    /// <summary>
    /// Gives the groups their common translucent backdrop; child positions are then relative to the
    /// group, so moving it carries its contents along.
    /// </summary>
    private static Panel Group(Widget parent, string name, Vector2 position, Vector2 size)
        => UiFactory.Panel(parent, name, position, size, GroupBackground);

    /// <summary>
    /// The score group's left edge is at -180, and the badge covers -245 to -185, so it stands 5
    /// units outside the backdrop. It starts hidden until a boost is shown.
    /// </summary>
    private static Label Badge(Widget score, string name, string text)
    {
        var badge = UiFactory.Label(score, name, text, new Vector2(-215f, 0f), new Vector2(60f, 40f), 28f, new Color(0.2353f, 1f, 0f, 1f));
        badge.visible = false;
        return badge;
    }

    /// <summary>
    /// Registers the mover as well as creating it. A mover constructed directly would be missing
    /// from hud.movers, and calling this twice for one widget would list two movers for it.
    /// </summary>
    private static HudGroupMover Mover(InGameHUDManager hud, Widget widget, Vector2 off)
    {
        var mover = new HudGroupMover(widget, off);
        hud.movers.Add(mover);
        return mover;
    }
}
