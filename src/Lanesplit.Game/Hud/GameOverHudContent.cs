/*
 * Creates the widgets shown at and after the end of a run and stores them in the HUD's fields,
 * where the rest of the HUD finds them. Build is the entry point: it makes the crash pictures, the
 * two dimming backgrounds, the offer and results inside panelGameOver, and the reward panels, then
 * sets depths and attaches the animator. Panels start hidden and buttons are bound to the HUD's
 * own handlers, so no game decision is taken here. The order within Build matters, because later
 * steps use fields that earlier ones fill.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Effects;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Hud;

/// <summary>
/// Builds the end-of-run widgets of the HUD: crash overlays, modal backgrounds, the continue offer, the results
/// panel and the unlock, level-reward and mission-reward panels, with their buttons bound.
/// </summary>
public static class GameOverHudContent
{
    public static readonly Color GreenButton = new(0.25f, 0.75f, 0.2f, 1f);
    public static readonly Color RedButton = new(0.8f, 0.2f, 0.2f, 1f);
    public static readonly Color GoldText = new(1f, 0.84f, 0.2f, 1f);

    /// <summary>
    /// Size of the game-over panel and of both modal backgrounds, so that they cover the same area
    /// as the crash pictures.
    /// </summary>
    private static readonly Vector2 Screen = new(1280f, 720f);

    public static void Build(InGameHUDManager hud, Widget root)
    {
        // Both arguments are checked before any widget is added, so a null can't leave a
        // half-built HUD.
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(root);
        BuildCrashOverlays(hud, root);
        hud.modalBackgroundLevel1 = Modal(root, "ModalBackgroundLevel1");
        hud.panelGameOver = UiFactory.Panel(root, "PanelGameOver", Vector2.Zero, Screen);
        // Holds both the offer and the results. Whoever shows one of them has to make this panel
        // visible too.
        hud.panelGameOver.visible = false;
        BuildContinue(hud, hud.panelGameOver);
        BuildResults(hud, hud.panelGameOver);
        hud.modalBackgroundLevel2 = Modal(root, "ModalBackgroundLevel2");
        BuildRewardPanels(hud, root);
        // A notice already in the field is kept. It hangs on the root, so it doesn't depend on
        // panelGameOver being visible.
        hud.lblNotEnoughGold ??= Hidden(UiFactory.Label(root, "NotEnoughGold", "NOT ENOUGH GOLD", new Vector2(0f, 250f), new Vector2(600f, 60f), 36f, GoldText));

        // Level 1 dims what lies under the pause, offer and results panels; level 2 dims those under the reward panels.
        hud.modalBackgroundLevel1.depth = -1;
        hud.modalBackgroundLevel2.depth = 1;
        // These panels are set by BuildRewardPanels above, which is what the null-forgiving marks
        // rely on; moved ahead of that call, the lines would fail on null. Depth 2 puts the panels
        // over the level 2 background at 1.
        hud.panelLevelReward!.depth = 2;
        hud.panelMissionReward!.depth = 2;
        hud.panelFeatureUnlock!.depth = 2;
        // The highest depth given here, so a reward panel doesn't cover the notice.
        hud.lblNotEnoughGold.depth = 3;

        // An animator already on the object is used again, so building twice doesn't leave two of
        // them running.
        var animator = hud.gameObject.GetComponent<EndOfRunAnimator>() ?? hud.gameObject.AddComponent<EndOfRunAnimator>();
        // Attached last, when the widget fields it is handed through the HUD have been filled.
        animator.Attach(hud);
        hud.endOfRunAnimator = animator;
    }

    private static void BuildCrashOverlays(InGameHUDManager hud, Widget root)
    {
        // Full-screen pictures over the view, drawn by the game once per runtime; the HUD picks one of each per crash.
        var runtime = hud.runtime;
        // Each list is filled only while empty, so a HUD that already has its pictures gets no
        // second set.
        if (hud.bloodSplatters.Count == 0)
        {
            for (int v = 0; v < OverlayImages.BloodVariants; v++)
            {
                // Drawn first, since the sprite on the next line refers to the picture by its
                // path.
                OverlayImages.Blood(runtime, v);
                hud.bloodSplatters.Add(Hidden(FullScreen(root, "BloodSplatter" + v, OverlayImages.BloodPathOf(v))));
            }
        }

        if (hud.glassBreakers.Count == 0)
        {
            for (int v = 0; v < OverlayImages.CrackVariants; v++)
            {
                OverlayImages.VisorCrack(runtime, v);
                hud.glassBreakers.Add(Hidden(FullScreen(root, "GlassBreaker" + v, OverlayImages.VisorCrackPathOf(v))));
            }
        }
    }

    private static Sprite FullScreen(Widget root, string name, string image)
        => root.AddChild(new Sprite(name, image) { size = new Vector2(1280f, 720f), color = Color.white });

    private static void BuildContinue(InGameHUDManager hud, Widget parent)
    {
        var panel = UiFactory.Panel(parent, "PanelContinue", new Vector2(0f, 20f), new Vector2(620f, 380f), UiFactory.PanelColor);
        hud.panelContinue = Hidden(panel);
        hud.lblContinueReason = UiFactory.Label(panel, "ContinueReason", string.Empty, new Vector2(0f, 140f), new Vector2(580f, 60f), 44f);
        UiFactory.Label(panel, "ContinueQuestion", "CONTINUE?", new Vector2(0f, 80f), new Vector2(580f, 40f), 30f);
        var track = UiFactory.Panel(panel, "ContinueTimerTrack", new Vector2(0f, 30f), new Vector2(500f, 22f), new Color(0.2f, 0.2f, 0.2f, 1f));
        // Takes its size from the track, so a full fill matches the track even if the track is
        // resized.
        hud.imgContinueTimerFill = track.AddChild(new Sprite("ContinueTimerFill") { size = track.size, color = UiFactory.ButtonColor });
        hud.btnContinueYes = UiFactory.Button(panel, "BtnContinueYes", "CONTINUE", new Vector2(-150f, -60f), new Vector2(260f, 80f), hud.OnContinueYes, 28f, GreenButton);
        // Parented to the Yes button, so it moves with it; the "1" is the text until a price is
        // written.
        hud.lblContinuePrice = UiFactory.Label(hud.btnContinueYes, "ContinuePrice", "1", new Vector2(0f, -26f), new Vector2(240f, 28f), 22f, GoldText);
        hud.btnContinueVideo = UiFactory.Button(panel, "BtnContinueVideo", "REWARD BREAK", new Vector2(150f, -60f), new Vector2(260f, 80f), hud.OnContinueVideo, 26f);
        hud.btnContinueNo = UiFactory.Button(panel, "BtnContinueNo", "NO", new Vector2(0f, -150f), new Vector2(200f, 56f), hud.HandleContinueNo, 26f, RedButton);
        // Assigned only if the field is still empty, so a panel set earlier is kept.
        hud.panelFreeContinue ??= Hidden(UiFactory.Panel(panel, "PanelFreeContinue", new Vector2(0f, -60f), new Vector2(260f, 80f)));
    }

    private static void BuildResults(InGameHUDManager hud, Widget parent)
    {
        var panel = UiFactory.Panel(parent, "PanelResults", Vector2.Zero, new Vector2(900f, 640f), UiFactory.PanelColor);
        hud.panelResults = Hidden(panel);
        hud.lblResultLine = UiFactory.Label(panel, "ResultLine", string.Empty, new Vector2(0f, 280f), new Vector2(860f, 50f), 40f);
        // Starts hidden, unlike the result line above it, and must be made visible as well as
        // given a text.
        hud.lblResultLineNegative = Hidden(UiFactory.Label(panel, "ResultLineNegative", string.Empty, new Vector2(0f, 240f), new Vector2(860f, 32f), 24f));
        UiFactory.Label(panel, "ResultScoreTitle", "SCORE", new Vector2(0f, 205f), new Vector2(300f, 28f), 22f);
        hud.lblResultScore = UiFactory.Label(panel, "ResultScore", "0", new Vector2(0f, 170f), new Vector2(400f, 44f), 40f);

        // Top of the result rows; Line lowers it by 40 each time. The seven rows stand at 115, 75,
        // 35, -5, -45, -85 and -125, and y ends at -165. The level row below is fixed at -190, so
        // an added row has to be fitted in by hand. Bonus and total drop their count label, which
        // stays on the panel with an empty text.
        float y = 115f;
        (hud.lblResultDistanceCount, hud.lblResultDistance) = Line(panel, "Distance", "DISTANCE", ref y);
        (hud.lblResultCloseCallCount, hud.lblResultCloseCalls) = Line(panel, "CloseCalls", "CLOSE CALLS", ref y);
        (hud.lblResultHighSpeedCount, hud.lblResultHighSpeed) = Line(panel, "HighSpeed", "HIGH SPEED", ref y);
        (hud.lblResultOppositeCount, hud.lblResultOpposite) = Line(panel, "Opposite", "OPPOSITE LANE", ref y);
        (hud.lblResultMissionState, hud.lblResultMission) = Line(panel, "Mission", "MISSION", ref y);
        (_, hud.lblResultBonus) = Line(panel, "Bonus", "BONUS", ref y);
        (_, hud.lblResultTotal) = Line(panel, "Total", "TOTAL", ref y);
        // Placed from where the rows ended: -165 + 36 = -129, about level with the total row. It
        // moves along when rows are added or removed.
        hud.lblResultStep = UiFactory.Label(panel, "ResultStep", string.Empty, new Vector2(260f, y + 36f), new Vector2(300f, 30f), 24f, GoldText);
        // When no other label was assigned, both fields point to the same one, and a text written
        // through either replaces the other's.
        hud.resultsBonusLineOne ??= hud.lblResultStep;

        UiFactory.Label(panel, "ResultLevelTitle", "LEVEL", new Vector2(-330f, -190f), new Vector2(120f, 30f), 22f);
        hud.lblResultLevel = UiFactory.Label(panel, "ResultLevel", "1", new Vector2(-250f, -190f), new Vector2(60f, 30f), 26f);
        var bar = UiFactory.Panel(panel, "ResultLevelTrack", new Vector2(60f, -190f), new Vector2(520f, 20f), new Color(0.2f, 0.2f, 0.2f, 1f));
        // Starts empty and grows by fillAmount; its size is the track's, so 1 means a full bar.
        hud.imgResultLevelBar = bar.AddChild(new Sprite("ResultLevelBar") { size = bar.size, color = GreenButton, fillAmount = 0f });
        hud.lblResultLevelNext = UiFactory.Label(panel, "ResultLevelNext", string.Empty, new Vector2(360f, -190f), new Vector2(60f, 30f), 26f, GoldText);

        var size = new Vector2(200f, 64f);
        hud.btnResultsHome = UiFactory.Button(panel, "BtnResultsHome", "HOME", new Vector2(-300f, -270f), size, hud.HandleResultsHome);
        hud.btnResultsRestart = UiFactory.Button(panel, "BtnResultsRestart", "RESTART", new Vector2(0f, -270f), size, hud.OnResultsRestart, 28f, GreenButton);
        // Has the same place, size and handler as the restart button above, so the two are meant
        // to be shown one at a time. This one starts hidden.
        hud.btnMissionRestart = Hidden(UiFactory.Button(panel, "BtnMissionRestart", "RESTART", new Vector2(0f, -270f), size, hud.OnResultsRestart, 28f, GreenButton));
        hud.btnNextMission = Hidden(UiFactory.Button(panel, "BtnNextMission", "NEXT", new Vector2(300f, -270f), size, hud.OnNextMission));
        // Its own caption is empty because the two labels below carry the text: the title in the
        // upper half at 16, the action in the lower half at -18.
        hud.btnPromotion = Hidden(UiFactory.Button(panel, "BtnPromotion", string.Empty, new Vector2(300f, 170f), new Vector2(240f, 80f), hud.OnPromotion, 22f));
        hud.lblPromotionTitle = UiFactory.Label(hud.btnPromotion, "PromotionTitle", string.Empty, new Vector2(0f, 16f), new Vector2(230f, 28f), 20f);
        hud.lblPromotionAction = UiFactory.Label(hud.btnPromotion, "PromotionAction", string.Empty, new Vector2(0f, -18f), new Vector2(230f, 28f), 24f, GoldText);
    }

    /// <summary>
    /// These three panels hang on the root rather than on panelGameOver, so they can be shown while
    /// that one is hidden. Each has its own OK handler on the HUD.
    /// </summary>
    private static void BuildRewardPanels(InGameHUDManager hud, Widget root)
    {
        var level = UiFactory.Panel(root, "PanelLevelReward", Vector2.Zero, new Vector2(560f, 340f), UiFactory.PanelColor);
        hud.panelLevelReward = Hidden(level);
        UiFactory.Label(level, "LevelRewardTitle", "LEVEL UP!", new Vector2(0f, 130f), new Vector2(520f, 50f), 40f, GoldText);
        hud.lblLevelRewardDesc = UiFactory.Label(level, "LevelRewardDesc", string.Empty, new Vector2(0f, 70f), new Vector2(520f, 36f), 26f);
        hud.lblLevelRewardCash = UiFactory.Label(level, "LevelRewardCash", "0", new Vector2(-100f, 0f), new Vector2(200f, 40f), 32f);
        hud.lblLevelRewardGold = UiFactory.Label(level, "LevelRewardGold", "0", new Vector2(100f, 0f), new Vector2(200f, 40f), 32f, GoldText);
        // Not kept in a field, as are the other OK buttons here: its visibility follows its panel,
        // and the handler is the link to the HUD.
        UiFactory.Button(level, "BtnLevelRewardOk", "OK", new Vector2(0f, -110f), new Vector2(180f, 60f), hud.HandleLevelRewardOk, 28f, GreenButton);

        var mission = UiFactory.Panel(root, "PanelMissionReward", Vector2.Zero, new Vector2(520f, 300f), UiFactory.PanelColor);
        hud.panelMissionReward = Hidden(mission);
        UiFactory.Label(mission, "MissionRewardTitle", "MISSION STAR", new Vector2(0f, 100f), new Vector2(480f, 50f), 36f, GoldText);
        hud.lblMissionRewardGold = UiFactory.Label(mission, "MissionRewardGold", "0", new Vector2(0f, 20f), new Vector2(300f, 44f), 36f, GoldText);
        UiFactory.Button(mission, "BtnMissionRewardOk", "OK", new Vector2(0f, -90f), new Vector2(180f, 60f), hud.HandleMissionRewardOk, 28f, GreenButton);

        var unlock = UiFactory.Panel(root, "PanelFeatureUnlock", Vector2.Zero, new Vector2(600f, 320f), UiFactory.PanelColor);
        hud.panelFeatureUnlock = Hidden(unlock);
        hud.lblFeatureUnlockHeader = UiFactory.Label(unlock, "FeatureUnlockHeader", string.Empty, new Vector2(0f, 100f), new Vector2(560f, 44f), 34f, GoldText);
        hud.lblFeatureUnlockName = UiFactory.Label(unlock, "FeatureUnlockName", string.Empty, new Vector2(0f, 30f), new Vector2(560f, 44f), 36f);
        UiFactory.Button(unlock, "BtnFeatureUnlockOk", "OK", new Vector2(-110f, -100f), new Vector2(180f, 60f), hud.HandleFeatureUnlockOk, 28f, GreenButton);
        // Hidden until there is something to view. The OK button keeps its place left of the
        // centre either way.
        hud.btnFeatureUnlockView = Hidden(UiFactory.Button(unlock, "BtnFeatureUnlockView", "VIEW", new Vector2(110f, -100f), new Vector2(180f, 60f), hud.OnFeatureUnlockView));
    }

    /// <summary>
    /// Adds one result row at height y and moves y down for the next, so the order of the calls is
    /// the order on screen. The name makes the widget names: "Distance" gives ResultTitleDistance,
    /// ResultCountDistance and ResultDistance. The count starts empty and the money at "0".
    /// </summary>
    private static (Label count, Label money) Line(Widget panel, string name, string title, ref float y)
    {
        UiFactory.Label(panel, "ResultTitle" + name, title, new Vector2(-260f, y), new Vector2(300f, 32f), 24f, null, TextAlignment.Left);
        var count = UiFactory.Label(panel, "ResultCount" + name, string.Empty, new Vector2(20f, y), new Vector2(200f, 32f), 24f);
        var money = UiFactory.Label(panel, "Result" + name, "0", new Vector2(260f, y), new Vector2(200f, 32f), 26f, GoldText, TextAlignment.Right);
        y -= 40f;
        return (count, money);
    }

    private static Panel Modal(Widget root, string name)
    {
        var modal = UiFactory.Panel(root, name, Vector2.Zero, Screen, new Color(0f, 0f, 0f, 1f));
        // Lets the background take pointer hits while it is shown, so that widgets beneath it
        // aren't pressed through it.
        modal.raycastTarget = true;
        // Starts both transparent and invisible, so showing it takes raising the alpha as well as
        // setting visible.
        modal.alpha = 0f;
        modal.visible = false;
        return modal;
    }

    /// <summary>
    /// Returns the widget in its own type, so that creating, hiding and assigning fit in one
    /// expression.
    /// </summary>
    private static T Hidden<T>(T widget) where T : Widget
    {
        widget.visible = false;
        return widget;
    }
}
