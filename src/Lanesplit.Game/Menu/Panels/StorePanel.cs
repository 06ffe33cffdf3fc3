using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Dialogs;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Save;
using Lanesplit.Game.Services;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Panels;

/// <summary>One pack the store lists: what it gives and its shown price; its name comes from the key and the amount.</summary>
public sealed record StoreProduct(string id, string titleKey, int cash, int gold, int keys, string price)
{
    /// <summary>The pack's name in the current language ("CASH 25,000", "5 KEYS", "STARTER KIT").</summary>
    public string title => LanguageHelper.Format(titleKey, Utility.IntToStr(cash > 0 && gold == 0 ? cash : gold > 0 && cash == 0 ? gold : keys));
}

/// <summary>
/// The store: its packs of cash, gold and keys. This build has no shop behind it, and the panel says so; with the
/// sandbox store switched on, a purchase completes at once and the pack is paid out.
/// </summary>
public sealed class StorePanel : MenuPanel
{
    public static string UnavailableText => LanguageHelper.GetTextFromKey("StoreUnavailable");

    public static string SandboxText => LanguageHelper.GetTextFromKey("StoreSandbox");

    public static readonly IReadOnlyList<StoreProduct> Products =
    [
        new("lanesplit.cash.small", "StoreCashPack", 25000, 0, 0, "0.99"),
        new("lanesplit.cash.large", "StoreCashPack", 150000, 0, 0, "4.99"),
        new("lanesplit.gold.small", "StoreGoldPack", 0, 50, 0, "1.99"),
        new("lanesplit.gold.large", "StoreGoldPack", 0, 300, 0, "7.99"),
        new("lanesplit.keys", "StoreKeysPack", 0, 0, 5, "1.99"),
        new("lanesplit.starter", "StarterKit", 30000, 30, 2, "2.99"),
    ];

    // Layout, canvas units.
    public static readonly Vector2 CardSize = new(900f, 560f);
    public const float FirstRowY = 130f;
    public const float RowStep = 62f;

    public StorePanel(MenuManager menu)
        : base(menu, MenuPanelIds.Store)
    {
    }

    public Label? noticeTxt { get; private set; }

    protected override void BuildContent(Widget root)
    {
        var card = Card(root, "StoreCard", Vector2.Zero, CardSize);
        UiFactory.KeyLabel(card, "Title", "Store", new Vector2(0f, 240f), new Vector2(600f, 50f), 40f);
        noticeTxt = UiFactory.Label(card, "TxtStoreNotice", string.Empty, new Vector2(0f, 192f), new Vector2(860f, 36f), 22f, new Color(1f, 0.82f, 0.2f));
        for (int i = 0; i < Products.Count; i++)
        {
            var product = Products[i];
            float y = FirstRowY - (i * RowStep);
            UiFactory.Panel(card, "Row" + i, new Vector2(0f, y), new Vector2(820f, 54f), new Color(1f, 1f, 1f, 0.05f));
            LanguageHelper.Bind(UiFactory.Label(card, "Product" + i, string.Empty, new Vector2(-200f, y), new Vector2(380f, 40f), 26f, alignment: TextAlignment.Left), () => product.title);
            UiFactory.Label(card, "Price" + i, product.price, new Vector2(120f, y), new Vector2(120f, 40f), 24f, new Color(0.75f, 0.78f, 0.85f));
            AddKeyButton(card, "BtnBuy" + i, "Buy", new Vector2(300f, y), new Vector2(140f, 46f), () => Buy(product), 24f);
        }

        AddKeyButton(card, "BtnStoreClose", "Close", new Vector2(0f, -245f), new Vector2(200f, 56f), () => menu.ClosePanel(this), 26f, MenuButtons.SecondaryColor);
    }

    protected override void OnOpened()
    {
        MenuGlobals.isStoreActive = true;
        if (noticeTxt != null)
        {
            noticeTxt.text = Store.isAvailable ? SandboxText : UnavailableText;
        }
    }

    protected override void OnClosed() => MenuGlobals.isStoreActive = false;

    private void Buy(StoreProduct product)
    {
        if (menu.messageBox == null)
        {
            return;
        }

        StoreMessageFlow.ShowPurchaseRequest(menu.messageBox, product.id, LanguageHelper.Format("BuyXForY", product.title, product.price), LanguageHelper.GetBuyText(), result =>
        {
            if (result == StorePurchaseResult.Completed)
            {
                Grant(product);
            }
        });
    }

    /// <summary>Pays out a completed purchase and saves it.</summary>
    public static void Grant(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        PlayerStats.totalCash += product.cash;
        PlayerStats.totalGold += product.gold;
        PlayerStats.totalKeys += product.keys;
        SaveManager.SavePlayerStats();
        SaveManager.SaveAllGameData();
        Audio.AudioManager.PlayPurchase();
    }
}
