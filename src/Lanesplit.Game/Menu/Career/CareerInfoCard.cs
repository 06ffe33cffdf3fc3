/*
 * Shows the selected mission's details in a card whose widgets are created once and then refilled.
 * The constructor creates them, mostly empty and unplaced, so Fill has to run before the card is
 * fit to show. Each Fill picks the body height from the mission state, lets Layout size the card
 * and place its rows, then writes the texts and decides which parts are visible. The decisions
 * about height, power line and warning come from CareerCardRules, and the wording mostly from
 * CareerTexts.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Missions;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Career;

/// <summary>
/// The card of the selected mission under the map: its number, goal and star, the best score (not for a locked
/// mission, whose card is shorter), the cash and gold it pays, the power line below it and the too-weak-bike
/// warning in place of the play button. The buttons are the career menu's; this fills and places the rest.
/// </summary>
public sealed class CareerInfoCard
{
    // Layout, canvas units.
    public static readonly Vector2 Position = new(0f, -150f);
    public const float Width = 1180f;

    /// <summary>The card's height apart from its body (header, goal, rewards).</summary>
    public const float FrameHeight = 130f;

    public const float PowerLineGap = 8f;
    public const float PowerLineHeight = 34f;
    public const float PowerTextPadding = 16f;
    public const float PowerFontSize = 22f;

    /// <summary>Average glyph width of the card's bold font against its size, for sizing a text's background.</summary>
    public const float GlyphWidthFactor = 0.6f;

    public static readonly Color GoldColor = new(1f, 0.85f, 0.2f, 1f);
    public static readonly Color CashColor = new(0.45f, 0.9f, 0.45f, 1f);
    public static readonly Color WarningNormalColor = new(0.95f, 0.55f, 0.1f, 1f);
    public static readonly Color WarningHardColor = new(0.85f, 0.2f, 0.18f, 1f);

    public CareerInfoCard(Widget parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // Built at the open height, 130 + 90 = 220; Layout sets the real size and position on each
        // Fill.
        root = UiFactory.Panel(parent, "CareerInfoCard", Position, new Vector2(Width, FrameHeight + CareerCardRules.OpenHeight), MenuPanel.CardColor);
        root.raycastTarget = true;
        header = UiFactory.Label(root, "TxtMissionHeader", string.Empty, Vector2.Zero, new Vector2(360f, 44f), 36f, UiFactory.ButtonColor, TextAlignment.Left);
        goal = UiFactory.Label(root, "TxtMissionGoal", string.Empty, Vector2.Zero, new Vector2(620f, 32f), 24f, alignment: TextAlignment.Left);
        bonus = UiFactory.Label(root, "TxtMissionBonus", string.Empty, Vector2.Zero, new Vector2(620f, 28f), 20f, new Color(0.8f, 0.82f, 0.88f, 1f), TextAlignment.Left);
        scoreStrip = UiFactory.Panel(root, "ScoreStrip", Vector2.Zero, new Vector2(620f, CareerCardRules.OpenHeight - 20f), new Color(0f, 0f, 0f, 0.3f));
        scoreCaption = UiFactory.KeyLabel(scoreStrip, "TxtBestScoreCaption", "BestScore", new Vector2(-150f, 0f), new Vector2(280f, 34f), 22f, new Color(0.75f, 0.78f, 0.85f, 1f), TextAlignment.Left);
        score = UiFactory.Label(scoreStrip, "TxtBestScore", string.Empty, new Vector2(150f, 0f), new Vector2(280f, 40f), 32f, alignment: TextAlignment.Right);
        lockedLine = UiFactory.Label(root, "TxtMissionLocked", CareerTexts.Locked, Vector2.Zero, new Vector2(620f, 28f), 20f, CareerMap.LockedTextColor, TextAlignment.Left);
        // No property keeps this caption, so Layout finds it again by its name; rename it in both
        // places or it stays at this starting position.
        UiFactory.KeyLabel(root, "TxtRewardsCaption", "Rewards", new Vector2(110f, 0f), new Vector2(200f, 28f), 20f, new Color(0.75f, 0.78f, 0.85f, 1f), TextAlignment.Left);
        cash = UiFactory.Label(root, "TxtCashReward", string.Empty, Vector2.Zero, new Vector2(220f, 36f), 30f, CashColor, TextAlignment.Left);
        goldLine = UiFactory.Panel(root, "GoldLine", Vector2.Zero, new Vector2(220f, 36f));
        gold = UiFactory.Label(goldLine, "TxtGoldReward", string.Empty, Vector2.Zero, new Vector2(220f, 36f), 30f, GoldColor, TextAlignment.Left);
        goldStrike = UiFactory.Panel(goldLine, "GoldStrike", new Vector2(-30f, 0f), new Vector2(150f, 4f), Color.white);
        goldTick = UiFactory.KeyLabel(goldLine, "GoldTick", "OkShort", new Vector2(80f, 0f), new Vector2(60f, 36f), 24f, CareerMap.EasyColor);
        road = UiFactory.Label(root, "TxtMissionRoad", string.Empty, Vector2.Zero, new Vector2(300f, 28f), 20f, new Color(0.75f, 0.78f, 0.85f, 1f), TextAlignment.Left);
        // Attached to the parent, not to the card, because it sits below the card's bottom edge.
        // It therefore doesn't follow the card's position, and Fill has to place it in the
        // parent's coordinates.
        powerBackground = UiFactory.Panel(parent, "PowerLine", Vector2.Zero, new Vector2(300f, PowerLineHeight), WarningNormalColor);
        power = UiFactory.Label(powerBackground, "TxtPowerLine", string.Empty, Vector2.Zero, new Vector2(600f, PowerLineHeight), PowerFontSize);
        warning = UiFactory.Panel(root, "MissionWarning", Vector2.Zero, new Vector2(440f, 180f), new Color(0.12f, 0.06f, 0.05f, 0.95f));
        // The orange and red labels share one place and one text but each keeps its own colour;
        // Fill shows at most one of them, red for a hard grade and orange otherwise.
        warningOrange = UiFactory.Label(warning, "TxtWarningOrange", string.Empty, new Vector2(0f, 55f), new Vector2(420f, 34f), 22f, WarningNormalColor);
        warningRed = UiFactory.Label(warning, "TxtWarningRed", string.Empty, new Vector2(0f, 55f), new Vector2(420f, 34f), 22f, WarningHardColor);
        warningBike = UiFactory.Label(warning, "TxtWarningBike", string.Empty, new Vector2(0f, 10f), new Vector2(420f, 30f), 20f);
    }

    public Panel root { get; }

    public Label header { get; }

    public Label goal { get; }

    public Label bonus { get; }

    public Panel scoreStrip { get; }

    public Label scoreCaption { get; }

    public Label score { get; }

    public Label lockedLine { get; }

    public Label cash { get; }

    public Panel goldLine { get; }

    public Label gold { get; }

    public Widget goldStrike { get; }

    public Widget goldTick { get; }

    public Panel powerBackground { get; }

    public Label power { get; }

    public Panel warning { get; }

    public Label warningOrange { get; }

    public Label warningRed { get; }

    /// <summary>The bike's power now and fully upgraded, under the advice.</summary>
    public Label warningBike { get; }

    /// <summary>The mission's road, time of day and traffic.</summary>
    public Label road { get; }

    /// <summary>The card's body height now: shorter for a locked mission.</summary>
    public float bodyHeight { get; private set; }

    /// <summary>
    /// Written only by Fill; before the first call it is None, the enum's zero value.
    /// </summary>
    public CareerPowerLine powerLine { get; private set; }

    /// <summary>
    /// None before the first Fill, when no bike was given, and when the rules find nothing to warn
    /// about.
    /// </summary>
    public CareerWarning warningKind { get; private set; }

    /// <summary>
    /// Fills the card for <paramref name="mission"/>. <paramref name="bike"/> is the selected bike's power base,
    /// bought and most power steps; without a bike there is no warning.
    /// </summary>
    public void Fill(Mission mission, int headerNumber, string goalText, string bonusText, (float powerBase, int cur, int max)? bike)
    {
        ArgumentNullException.ThrowIfNull(mission);
        var state = mission.missionState;
        bool locked = state.IsLocked();
        bodyHeight = CareerCardRules.CardHeight(state);
        // Must come before the power line is placed, since that step reads the card's new position
        // and size.
        Layout(bodyHeight);

        header.text = CareerTexts.Mission(headerNumber);
        goal.text = goalText;
        bonus.text = CareerTexts.Bonus + ": " + bonusText;
        scoreStrip.visible = !locked;
        lockedLine.visible = locked;
        // A best score of zero counts as not yet played and shows the NoScore text. This is set
        // for a locked mission too, but its strip is hidden.
        score.text = mission.highestScore > 0 ? Utility.IntToStr(mission.highestScore) : CareerTexts.NoScore;

        road.text = CareerTexts.Road(mission.location, mission.timeOfDay, mission.difficultyMode);
        cash.text = "$ " + Utility.IntToStr(mission.GetCashReward());
        gold.text = "G " + Utility.IntToStr(mission.GetGoldReward());
        // Only completion with the star marks the gold as collected: half faded, struck through
        // and ticked. Any other state, plain completion included, shows it at full strength.
        bool star = state == MissionState.CompletedWithStar;
        goldLine.alpha = star ? 0.5f : 1f;
        goldStrike.visible = star;
        goldTick.visible = star;

        powerLine = CareerCardRules.PowerLine(state);
        powerBackground.visible = powerLine != CareerPowerLine.None;
        if (powerLine != CareerPowerLine.None)
        {
            power.text = CareerTexts.Power(powerLine, CareerCardRules.PowerLineValue(powerLine, mission.missionDifficulty));
            // The background width is estimated from the character count, not measured. Each
            // character counts 22 * 0.6 = 13.2 units, so a 20-character text gives 264 + 16 = 280.
            float width = (power.text.Length * PowerFontSize * GlyphWidthFactor) + PowerTextPadding;
            powerBackground.size = new Vector2(width, PowerLineHeight);
            power.size = new Vector2(width, PowerLineHeight);
            powerBackground.backgroundColor = powerLine == CareerPowerLine.Recommended ? WarningNormalColor : WarningHardColor;
            // For an open card centred at -150 and 220 high the bottom is -260, which puts the
            // line's centre at -260 - 8 - 17 = -285.
            float cardBottom = root.anchoredPosition.Y - (root.size.Y * 0.5f);
            // Lines up the background's left edge with the card's: a width of 280 gives x = -590 +
            // 140 = -450. This relies on Position.X being 0.
            powerBackground.anchoredPosition = new Vector2((-Width * 0.5f) + (width * 0.5f), cardBottom - PowerLineGap - (PowerLineHeight * 0.5f));
        }

        // The pattern matches only when a bike is given, so null falls through to None. Its
        // variables stay in scope for the rest of the method, which is why the later match uses
        // other names.
        warningKind = bike is var (powerBase, cur, max)
            ? CareerCardRules.Warning(state, mission.missionDifficulty, powerBase, cur, max)
            : CareerWarning.None;
        warning.visible = warningKind != CareerWarning.None;
        bool hard = state.IsHard();
        warningOrange.visible = warning.visible && !hard;
        warningRed.visible = warning.visible && hard;
        string advice = CareerTexts.Warning(warningKind, hard);
        warningOrange.text = advice;
        warningRed.text = advice;
        // Without a warning the old text stays, hidden along with its panel.
        if (bike is var (b, c, m) && warning.visible)
        {
            // The casts drop the fraction. A base of 52.8 with 2 of 5 steps bought gives 62.8 now
            // and 77.8 fully upgraded, shown as 62 and 77.
            warningBike.text = CareerTexts.BikePower((int)(b + (CareerCardRules.PowerPerUpgrade * c)), (int)CareerCardRules.FullyUpgradedPower(b, m));
        }
    }

    /// <summary>Places the rows for the body height; the card keeps its top edge so the map above never moves.</summary>
    private void Layout(float body)
    {
        float height = FrameHeight + body;
        // The top edge comes from the open height, so it is -150 + 110 = -40 for both sizes. An
        // open card is then centred at -150, and a locked one, 164 high, at -122.
        float top = Position.Y + ((FrameHeight + CareerCardRules.OpenHeight) * 0.5f);
        root.size = new Vector2(Width, height);
        root.anchoredPosition = new Vector2(Position.X, top - (height * 0.5f));
        // Rows are placed relative to the card's centre, so y is its top edge: 110 when open, 82
        // when locked. Subtracting from y keeps each row at the same distance from the top at
        // either height.
        float y = height * 0.5f;
        float left = -Width * 0.5f;
        // Positions are widget centres, so each left-hand row adds half its own width (180 or 310)
        // to the 30-unit inset; all their left edges meet at -560. Changing a width in the
        // constructor means changing the half here.
        header.anchoredPosition = new Vector2(left + 30f + 180f, y - 32f);
        goal.anchoredPosition = new Vector2(left + 30f + 310f, y - 70f);
        bonus.anchoredPosition = new Vector2(left + 30f + 310f, y - 100f);
        scoreStrip.size = new Vector2(620f, body - 20f);
        // With the open body the strip is 70 high and centred at 110 - 130 - 35 + 6 = -49. A
        // locked body leaves just 14, but Fill hides the strip then and shows the locked line in
        // its area.
        scoreStrip.anchoredPosition = new Vector2(left + 30f + 310f, y - FrameHeight - ((body - 20f) * 0.5f) + 6f);
        lockedLine.anchoredPosition = new Vector2(left + 30f + 310f, y - FrameHeight - 2f);
        var rewardsCaption = root.Find("TxtRewardsCaption");
        if (rewardsCaption != null)
        {
            rewardsCaption.anchoredPosition = new Vector2(110f, y - 32f);
        }

        cash.anchoredPosition = new Vector2(120f, y - 72f);
        goldLine.anchoredPosition = new Vector2(120f, y - 112f);
        road.anchoredPosition = new Vector2(-150f, y - 36f);
        warning.size = new Vector2(440f, height - 20f);
        // The panel is 440 wide, so a centre 230 in from the right edge leaves a 10-unit margin
        // there.
        warning.anchoredPosition = new Vector2((Width * 0.5f) - 230f, 0f);
        // Replaces the starting height of 55 from the constructor, keeping the advice 40 below the
        // card's top edge: 70 for an open card. The bike power label isn't moved and stays at 10.
        warningOrange.anchoredPosition = new Vector2(0f, (height * 0.5f) - 40f);
        warningRed.anchoredPosition = warningOrange.anchoredPosition;
    }
}
