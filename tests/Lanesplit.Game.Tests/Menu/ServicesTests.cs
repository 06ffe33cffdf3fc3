/*
 * Checks the store, the guest sign-in, and the score and achievement records, along with the
 * localized texts they return. Store, GameServices and the language classes keep static state, so
 * the constructor resets the services before each test and Dispose restores services and language
 * afterwards. Tests that need German switch to a temporary folder of text tables.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Services;
using Lanesplit.Game.Tests.Localization;

namespace Lanesplit.Game.Tests.Menu;

[Collection("GameState")]
public sealed class ServicesTests : IDisposable
{
    public ServicesTests()
    {
        Store.ResetToDefaults();
        GameServices.ResetToDefaults();
    }

    public void Dispose()
    {
        Store.ResetToDefaults();
        GameServices.ResetToDefaults();
        // The content folder is cleared before the reload and the tables are deleted last, so the
        // reload does not read from a folder about to vanish.
        LanguageHelper.contentFolder = null;
        GameLanguage.ResetToDefaults();
        LanguageHelper.Reload();
        _tables.Dispose();
    }

    /// <summary>
    /// The German table leaves out the purchase text on purpose of the fallback check: that key has
    /// to come back in English.
    /// </summary>
    private readonly TextTableFolder _tables = new TextTableFolder()
        .With("en", (Store.NotAvailableTextKey, "The store is not available."), (Store.PurchaseSuccessTextKey, "Purchase successful!"), (GameServices.GuestTextKey, "Guest"))
        .With("de", (Store.NotAvailableTextKey, "Der Shop ist nicht verfügbar."), (GameServices.GuestTextKey, "Gast"));

    /// <summary>
    /// The folder is set before the language, so that the German texts are read from the test's
    /// tables.
    /// </summary>
    private void SwitchToGerman()
    {
        LanguageHelper.contentFolder = _tables.Path;
        LanguageHelper.SetLanguage("German");
    }

    /// <summary>
    /// A closed store answers NotAvailable even for a valid product; in the sandbox an empty or
    /// null product gives Failed.
    /// </summary>
    [Theory]
    [InlineData(false, "bike_top", StorePurchaseResult.NotAvailable)]
    [InlineData(true, "bike_top", StorePurchaseResult.Completed)]
    [InlineData(true, "", StorePurchaseResult.Failed)]
    [InlineData(true, null, StorePurchaseResult.Failed)]
    public void A_purchase_completes_at_once_only_in_the_sandbox(bool sandbox, string? product, StorePurchaseResult expected)
    {
        Store.sandboxEnabled = sandbox;
        var completed = new List<string>();
        Store.purchaseCompleted += completed.Add;
        StorePurchaseResult? heard = null;

        // The callback is checked right after the call without running any frames, so it must fire
        // before Purchase returns, with the same result.
        var result = Store.Purchase(product, r => heard = r);

        Assert.Equal(expected, result);
        Assert.Equal(expected, heard);
        Assert.Equal(sandbox, Store.isAvailable);
        bool bought = expected == StorePurchaseResult.Completed;
        // Only a completed purchase raises the event and enters the purchased list; the other
        // outcomes leave both empty.
        Assert.Equal(bought ? [product!] : [], completed);
        Assert.Equal(bought ? [product!] : [], Store.purchasedProducts);
    }

    [Fact]
    public void Store_texts_come_from_the_localization_when_it_has_them()
    {
        Assert.Equal("The store is not available.", Store.ResultText(StorePurchaseResult.NotAvailable));
        SwitchToGerman();

        Assert.Equal("Der Shop ist nicht verfügbar.", Store.ResultText(StorePurchaseResult.NotAvailable));
        Assert.Equal("Purchase successful!", Store.ResultText(StorePurchaseResult.Completed));
    }

    [Fact]
    public void The_player_is_a_signed_in_guest_named_in_the_current_language()
    {
        GameServices.SignInAsGuest();
        Assert.True(GameServices.isSignedIn);
        Assert.True(GameServices.isGuest);
        Assert.Equal("Guest", GameServices.playerName);

        SwitchToGerman();
        Assert.Equal("Gast", GameServices.playerName);
    }

    /// <summary>
    /// A score has to beat the best, not equal it: after 1200, another 1200 is refused and 1201
    /// accepted. Boards are independent, so 5 is a new best on time_trial.
    /// </summary>
    [Fact]
    public void Scores_keep_the_best_per_board_and_achievements_unlock_once()
    {
        Assert.True(GameServices.ReportScore("endless", 1200));
        Assert.False(GameServices.ReportScore("endless", 900));
        Assert.False(GameServices.ReportScore("endless", 1200));
        Assert.True(GameServices.ReportScore("endless", 1201));
        Assert.True(GameServices.ReportScore("time_trial", 5));
        Assert.Equal(1201, GameServices.GetBestScore("endless"));
        Assert.Equal(5, GameServices.GetBestScore("time_trial"));

        Assert.True(GameServices.UnlockAchievement("first_ride"));
        Assert.False(GameServices.UnlockAchievement("first_ride"));
        Assert.True(GameServices.IsAchievementUnlocked("first_ride"));
        Assert.False(GameServices.IsAchievementUnlocked("other"));
    }
}
