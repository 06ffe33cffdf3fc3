using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// The panel over a bike the player does not own: its price in cash or gold and a buy button, or below the
/// required level "REQUIRES LEVEL {0}" with the price and the key unlock; a bike sold for real money shows only
/// the store's buy button.
/// </summary>
public sealed class GarageLockPanel
{
    public static string StoreNotice => LanguageHelper.GetTextFromKey("SoldInTheStore");
    private static readonly Color CashColor = new(0.45f, 0.9f, 0.35f, 1f);
    private static readonly Color GoldColor = new(1f, 0.8f, 0.2f, 1f);

    public GarageLockPanel(Widget root, Action onBuy, Action onUnlock)
    {
        panel = UiFactory.Panel(root, "LockPanel", new Vector2(0f, -165f), new Vector2(520f, 110f), UiFactory.PanelColor);
        lblRequires = UiFactory.Label(panel, "Requires", string.Empty, new Vector2(0f, 32f), new Vector2(500f, 30f), 26f, new Color(1f, 0.45f, 0.3f));
        imgCurrency = UiFactory.Panel(panel, "Currency", new Vector2(-110f, -2f), new Vector2(26f, 26f), CashColor);
        lblPrice = UiFactory.Label(panel, "Price", string.Empty, new Vector2(-20f, -2f), new Vector2(160f, 30f), 28f);
        btnBuy = UiFactory.KeyButton(panel, "BuyBike", "Buy", new Vector2(160f, -20f), new Vector2(150f, 50f), onBuy, 28f, new Color(0.2f, 0.6f, 0.25f));
        btnUnlock = UiFactory.KeyButton(panel, "UnlockBike", "UnlockWithKey", new Vector2(150f, -20f), new Vector2(200f, 50f), onUnlock, 20f, new Color(0.55f, 0.35f, 0.8f));
        panel.visible = false;
    }

    public Panel panel { get; }

    public Label lblRequires { get; }

    public Label lblPrice { get; }

    public Panel imgCurrency { get; }

    public Button btnBuy { get; }

    public Button btnUnlock { get; }

    public bool isGoldShown { get; private set; }

    /// <summary>Shows or hides the panel for the bike (hidden when it is owned or the garage is not the page shown).</summary>
    public void Adjust(MotorProperties bike, bool garageShown)
    {
        ArgumentNullException.ThrowIfNull(bike);
        if (bike.isOwned || !garageShown)
        {
            panel.visible = false;
            return;
        }

        panel.visible = true;
        btnBuy.interactable = true;
        if (bike.isIAP)
        {
            lblRequires.text = StoreNotice;
            lblPrice.visible = false;
            imgCurrency.visible = false;
            btnBuy.visible = true;
            btnUnlock.visible = false;
            return;
        }

        lblPrice.visible = true;
        imgCurrency.visible = true;
        isGoldShown = bike.isGold;
        imgCurrency.backgroundColor = bike.isGold ? GoldColor : CashColor;
        lblPrice.text = Utility.IntToStr(bike.price) + (bike.isGold ? " " + LanguageHelper.GetTextFromKey("Gold") : string.Empty);
        bool belowLevel = PlayerStats.level < bike.requiredLevel;
        lblRequires.text = belowLevel ? LanguageHelper.GetRequireLevelText(bike.requiredLevel) : string.Empty;
        btnUnlock.visible = belowLevel;
        btnBuy.visible = !belowLevel;
    }
}
