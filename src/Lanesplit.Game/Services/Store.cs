using Lanesplit.Game.Localization;

namespace Lanesplit.Game.Services;

/// <summary>How a store purchase ended.</summary>
public enum StorePurchaseResult
{
    /// <summary>There is no store to buy from (the normal case on the desktop).</summary>
    NotAvailable = 0,
    Completed = 1,

    /// <summary>The request named no product.</summary>
    Failed = 2,
}

/// <summary>
/// The in-app store on the desktop. There is no shop behind it: it reports "not available", unless the sandbox
/// store is switched on for testing, in which case every purchase completes at once.
/// </summary>
public static class Store
{
    public const string NotAvailableTextKey = "MessageStoreRequestNotAvailable";
    public const string PurchaseSuccessTextKey = "MessagePurchaseSuccess";
    public const string PurchaseFailTextKey = "MessagePurchaseFail";

    private static readonly List<string> Purchased = [];

    /// <summary>Set by the game's start-up from the command line's sandbox-store switch.</summary>
    public static bool sandboxEnabled;

    /// <summary>Runs with the product id after every completed purchase.</summary>
    public static event Action<string>? purchaseCompleted;

    public static bool isAvailable => sandboxEnabled;

    /// <summary>The product a store message box is asking the player about, if any.</summary>
    public static string? pendingProductId { get; private set; }

    private static Action<StorePurchaseResult>? pendingCallback;

    /// <summary>Products bought in this process, oldest first.</summary>
    public static IReadOnlyList<string> purchasedProducts => Purchased;

    public static string notAvailableText => LanguageHelper.GetTextFromKey(NotAvailableTextKey);

    public static string purchaseSuccessText => LanguageHelper.GetTextFromKey(PurchaseSuccessTextKey);

    public static string purchaseFailText => LanguageHelper.GetTextFromKey(PurchaseFailTextKey);

    /// <summary>Buys a product; <paramref name="onDone"/> hears how it ended, straight away, whatever the outcome.</summary>
    public static StorePurchaseResult Purchase(string? productId, Action<StorePurchaseResult>? onDone = null)
    {
        var result = string.IsNullOrEmpty(productId) ? StorePurchaseResult.Failed
            : !sandboxEnabled ? StorePurchaseResult.NotAvailable
            : StorePurchaseResult.Completed;
        Analytics.Event("store_purchase", ("product", productId ?? string.Empty), ("result", result.ToString()));
        if (result == StorePurchaseResult.Completed)
        {
            Purchased.Add(productId!);
            purchaseCompleted?.Invoke(productId!);
        }

        onDone?.Invoke(result);
        return result;
    }

    /// <summary>Remembers the product a confirmation message is about to offer.</summary>
    public static void BeginRequest(string productId, Action<StorePurchaseResult>? onDone = null)
    {
        pendingProductId = productId;
        pendingCallback = onDone;
    }

    /// <summary>The player confirmed the pending request: buys it and forgets it.</summary>
    public static StorePurchaseResult ConfirmRequest()
    {
        string? product = pendingProductId;
        var callback = pendingCallback;
        pendingProductId = null;
        pendingCallback = null;
        return Purchase(product, callback);
    }

    /// <summary>The player turned the pending request down.</summary>
    public static void CancelRequest()
    {
        pendingProductId = null;
        pendingCallback = null;
    }

    /// <summary>The text a result message shows for <paramref name="result"/>.</summary>
    public static string ResultText(StorePurchaseResult result) => result switch
    {
        StorePurchaseResult.Completed => purchaseSuccessText,
        StorePurchaseResult.NotAvailable => notAvailableText,
        _ => purchaseFailText,
    };

    public static void ResetToDefaults()
    {
        sandboxEnabled = false;
        pendingProductId = null;
        pendingCallback = null;
        purchaseCompleted = null;
        Purchased.Clear();
    }
}
