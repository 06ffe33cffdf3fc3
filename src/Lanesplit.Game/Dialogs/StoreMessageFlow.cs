using Lanesplit.Game.Localization;
using Lanesplit.Game.Services;

namespace Lanesplit.Game.Dialogs;

/// <summary>
/// The store's side of the message box: a request box asks to buy a product, its OK buys it and turns the box
/// into a result box, and closing the result ends the exchange.
/// </summary>
public static class StoreMessageFlow
{
    public const string OkTextKey = "Ok";

    /// <summary>Asks the player to buy <paramref name="productId"/>; <paramref name="onDone"/> hears the outcome.</summary>
    public static void ShowPurchaseRequest(MenuMessageManager box, string productId, string message, string buttonLabel, Action<StorePurchaseResult>? onDone = null)
    {
        ArgumentNullException.ThrowIfNull(box);
        Store.BeginRequest(productId, onDone);
        box.Show(MessageBoxType.PopupIAPRequest, message, buttonLabel, hasOkButton: true, hasCloseButton: true);
    }

    /// <summary>OK on a request box: buy, then show how it went in the same box.</summary>
    public static void HandleRequest(MenuMessageManager box)
    {
        var result = Store.ConfirmRequest();
        box.Show(MessageBoxType.PopupIAPResult, Store.ResultText(result), LanguageHelper.GetTextFromKey(OkTextKey), hasOkButton: true, hasCloseButton: false);
    }

    /// <summary>A request box closed without buying.</summary>
    public static void HandleDeclined(MenuMessageManager box) => Store.CancelRequest();

    /// <summary>A result box was dismissed.</summary>
    public static void HandleResult(MenuMessageManager box) => Store.CancelRequest();
}
