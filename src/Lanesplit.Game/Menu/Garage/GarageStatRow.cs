/*
 * Builds the widgets of one upgradable stat once, then rewrites their sizes, texts and visibility
 * from the bike on each call to Show. The ratings, levels and bar widths come from StatRatings,
 * and the row keeps no copy of them, so a bought level appears only after Show runs again. A click
 * on the button goes straight to the callback given to the constructor.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// One stat of the garage's properties panel: its bars (now, after the next level, at the top level), its values,
/// its level pips and the button that buys the next level with its price.
/// </summary>
public sealed class GarageStatRow
{
    /// <summary>
    /// Shared left edge of the track and the three bars: the track is 216 wide and centred on -150
    /// + 108 = -42, so it runs from -150 to 66.
    /// </summary>
    private const float BarLeft = -150f;

    public GarageStatRow(Widget parent, UpgradeStat stat, float y, Action onUpgrade)
    {
        this.stat = stat;
        // Set before the Bar calls, because Bar parents its panel to row.
        row = UiFactory.Panel(parent, stat + "Row", new Vector2(0f, y), new Vector2(440f, 80f));
        // The stat's name is part of the text key, so renaming an UpgradeStat member also changes
        // the key looked up.
        UiFactory.KeyLabel(row, "Name", "Stat" + stat, new Vector2(-150f, 26f), new Vector2(140f, 24f), 20f, alignment: TextAlignment.Left);
        UiFactory.Panel(row, "BarBack", new Vector2(BarLeft + 108f, 0f), new Vector2(216f, 16f), new Color(0.15f, 0.15f, 0.18f, 1f));
        // The three bars overlap from the same left edge, so the longest is created first and the
        // current value last, to lie on top.
        barMax = Bar("BarMax", new Color(0.35f, 0.36f, 0.4f, 1f));
        barNext = Bar("BarNext", new Color(0.3f, 0.8f, 0.35f, 1f));
        barNow = Bar("BarNow", new Color(1f, 0.6f, 0.1f, 1f));
        lblValue = UiFactory.Label(row, "Value", string.Empty, new Vector2(40f, 26f), new Vector2(160f, 24f), 18f, alignment: TextAlignment.Right);
        var pips = UiFactory.Panel(row, "Pips", new Vector2(BarLeft + 98f, -22f), new Vector2(UpgradePips.StripWidth, 14f));
        item = new UICustomItemUpgrade(pips);
        buyPanel = UiFactory.Panel(row, "BuyPanel", new Vector2(160f, -2f), new Vector2(120f, 56f));
        button = UiFactory.Button(buyPanel, "Upgrade" + stat, "+", new Vector2(0f, 10f), new Vector2(110f, 34f), onUpgrade, 24f, new Color(0.2f, 0.6f, 0.25f));
        lblPrice = UiFactory.Label(buyPanel, "Price", string.Empty, new Vector2(0f, -20f), new Vector2(120f, 20f), 16f);
    }

    public UpgradeStat stat { get; }

    public Panel row { get; }

    public Panel barNow { get; }

    public Panel barNext { get; }

    public Panel barMax { get; }

    public Label lblValue { get; }

    public Panel buyPanel { get; }

    public Button button { get; }

    public Label lblPrice { get; }

    public UICustomItemUpgrade item { get; }

    /// <summary>Bars, values, price and pips for the bike shown.</summary>
    public void Show(MotorProperties bike, bool upgradeTabOpen)
    {
        float full = MenuGlobals.garageUiBarSize;
        float rated = StatRatings.Rated(bike, stat);
        float top = StatRatings.RatedAtTop(bike, stat);
        int level = StatRatings.Level(bike, stat);
        int max = StatRatings.MaxLevel(bike, stat);
        SetWidth(barNow, StatRatings.BarWidth(rated, full));
        // With a top level of 5, level 4 of an owned bike can be bought while the tab is open; at
        // level 5 the test 5 < 5 fails, which hides the next-level bar and the buy panel.
        bool canBuy = bike.isOwned && level < max && upgradeTabOpen;
        barNext.visible = canBuy;
        SetWidth(barNext, StatRatings.BarWidth(rated + MotorProperties.perUpgradeIncrement, full));
        buyPanel.visible = canBuy;
        button.interactable = canBuy;
        // The price is looked up only for a level that can be bought, so never for the top level.
        lblPrice.text = canBuy ? Utility.IntToStr(bike.GetUpgradePrice(level)) : string.Empty;
        // Depends on the level alone, so the reachable top also shows for a bike not owned or with
        // the tab closed.
        barMax.visible = level < max;
        SetWidth(barMax, StatRatings.BarWidth(top, full));
        // The invariant culture keeps a point as decimal separator whatever the player's system
        // language.
        lblValue.text = rated.ToString(System.Globalization.CultureInfo.InvariantCulture) + " / " + top.ToString(System.Globalization.CultureInfo.InvariantCulture);
        item.Init(max, level);
    }

    private Panel Bar(string name, Color color)
    {
        var bar = UiFactory.Panel(row, name, new Vector2(BarLeft, 0f), new Vector2(0f, 16f), color);
        // Pivoting on the left edge makes a bar grow rightwards only: at width 100 it covers -150
        // to -50. A centred pivot would spread it both ways.
        bar.pivot = new Vector2(0f, 0.5f);
        return bar;
    }

    private static void SetWidth(Panel bar, int width) => bar.size = new Vector2(width, bar.size.Y);
}
