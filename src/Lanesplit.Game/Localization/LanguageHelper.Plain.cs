/*
 * Gives fixed texts a compile-checked name, each accessor passing one literal key to
 * GetTextFromKey. That lookup tries the current language, then English, then returns the key, so a
 * misspelt or missing key shows up as its own name instead of throwing. The first call after a
 * language change also loads the new table, refreshes the bound labels and raises languageChanged
 * before it returns. The result is a plain string that does not follow later switches; to keep a
 * label current, bind the key or pass the accessor to Bind as the maker.
 */
namespace Lanesplit.Game.Localization;

/// <summary>The texts without placeholders, one accessor per key: Get + key + Text.</summary>
public static partial class LanguageHelper
{
    /// <summary>
    /// The short caption; the longer MessageDoubleCash text further down is a separate entry, and
    /// neither stands in for the other.
    /// </summary>
    public static string GetDoubleCashText() => GetTextFromKey("DoubleCash");

    /// <summary>
    /// Reads the same entry as GetTimeOfDayText for TimeOfDay.Evening, so changing the table text
    /// changes both; the Night accessor below pairs up the same way.
    /// </summary>
    public static string GetEveningText() => GetTextFromKey("Evening");

    public static string GetNightText() => GetTextFromKey("Night");

    public static string GetGoText() => GetTextFromKey("Go");

    public static string GetNextText() => GetTextFromKey("Next");

    public static string GetPlayText() => GetTextFromKey("Play");

    /// <summary>
    /// A separate entry from "Ok" below: a table lacking it falls back to the English "OkShort",
    /// not to its own "Ok".
    /// </summary>
    public static string GetOkShortText() => GetTextFromKey("OkShort");

    public static string GetOkText() => GetTextFromKey("Ok");

    public static string GetInspectText() => GetTextFromKey("Inspect");

    public static string GetYesText() => GetTextFromKey("Yes");

    public static string GetBuyText() => GetTextFromKey("Buy");

    public static string GetUnlockText() => GetTextFromKey("Unlock");

    public static string GetProgressText() => GetTextFromKey("Progress");

    /// <summary>
    /// This and the two "left" texts below take no number and fill no placeholder: a "%1" in the
    /// table would be shown literally, so any remaining amount has to be shown by the caller.
    /// </summary>
    public static string GetDistanceLeftText() => GetTextFromKey("DistanceLeft");

    public static string GetComboLeftText() => GetTextFromKey("ComboLeft");

    public static string GetOvertakesLeftText() => GetTextFromKey("OvertakesLeft");

    public static string GetMessageQuitText() => GetTextFromKey("MessageQuit");

    public static string GetMessageApplyColorText() => GetTextFromKey("MessageApplyColor");

    /// <summary>
    /// The variant without an amount; the unlock messages that also name cash or gold fill in a
    /// number and belong with the formatted texts.
    /// </summary>
    public static string GetMessageUnlockNeedKeyText() => GetTextFromKey("MessageUnlockNeedKey");

    public static string GetMessageUnlockKeyFreeText() => GetTextFromKey("MessageUnlockKeyFree");

    public static string GetMessagePurchaseSuccessText() => GetTextFromKey("MessagePurchaseSuccess");

    public static string GetMessageRestoreSuccessText() => GetTextFromKey("MessageRestoreSuccess");

    public static string GetMessageRestoreFailText() => GetTextFromKey("MessageRestoreFail");

    /// <summary>
    /// Waiting, unavailable, success and failure of store requests are separate keys; choosing
    /// between them is up to the caller, as nothing here looks at the store's state.
    /// </summary>
    public static string GetMessageStoreRequestWaitingText() => GetTextFromKey("MessageStoreRequestWaiting");

    public static string GetMessageStoreRequestNotAvailableText() => GetTextFromKey("MessageStoreRequestNotAvailable");

    public static string GetMessagePleaseWaitText() => GetTextFromKey("MessagePleaseWait");

    public static string GetMessagePurchaseFailText() => GetTextFromKey("MessagePurchaseFail");

    /// <summary>
    /// Key, cash and gold each have their own failure text, so the caller must pick the one for the
    /// currency that fell short.
    /// </summary>
    public static string GetMessageSpendKeyFailText() => GetTextFromKey("MessageSpendKeyFail");

    public static string GetMessageSpendCashFailText() => GetTextFromKey("MessageSpendCashFail");

    public static string GetMessageSpendGoldFailText() => GetTextFromKey("MessageSpendGoldFail");

    public static string GetMessageDoubleCashText() => GetTextFromKey("MessageDoubleCash");

    /// <summary>
    /// The key has underscores that the method name drops, so it cannot be derived by the Get + key
    /// + Text pattern; the short form below is the same. Search for the literal when editing the
    /// tables.
    /// </summary>
    public static string GetMessageGGSErrorText() => GetTextFromKey("Message_GGS_Error");

    public static string GetMessageGGSErrorShortText() => GetTextFromKey("Message_GGS_Error_Short");

    public static string GetMessageWatchVideoText() => GetTextFromKey("MessageWatchVideo");

    public static string GetMessageRemoveAdsText() => GetTextFromKey("MessageRemoveAds");

    public static string GetMessageMissionsCompletedText() => GetTextFromKey("MessageMissionsCompleted");

    public static string GetQuitText() => GetTextFromKey("Quit");

    public static string GetFeatureUnlockedText() => GetTextFromKey("FeatureUnlocked");

    /// <summary>
    /// Generic wording that names no feature; GetBikeSaleText is the one to use where a bike's name
    /// must appear in the text.
    /// </summary>
    public static string GetFeatureReadyForSaleText() => GetTextFromKey("FeatureReadyForSale");

    public static string GetBikeReadyForSaleText() => GetTextFromKey("BikeReadyForSale");

    public static string GetFeatureWheelieText() => GetTextFromKey("FeatureWheelie");

    public static string GetFeatureLookText() => GetTextFromKey("FeatureLook");

    public static string GetFeatureHornText() => GetTextFromKey("FeatureHorn");

    public static string GetCrashedText() => GetTextFromKey("Crashed");

    public static string GetTimeIsUpText() => GetTextFromKey("TimeIsUp");

    public static string GetHighScoreText() => GetTextFromKey("HighScore");

    public static string GetMissionCompletedText() => GetTextFromKey("MissionCompleted");

    /// <summary>
    /// The bare word without a number; GetMissionXText fills in the mission number from its own
    /// key, "MissionX".
    /// </summary>
    public static string GetMissionText() => GetTextFromKey("Mission");

    public static string GetSocialLikeDescText() => GetTextFromKey("SocialLikeDesc");

    public static string GetPhotoSocialFollowDescText() => GetTextFromKey("PhotoSocialFollowDesc");

    public static string GetVideoChannelSubscribeDescText() => GetTextFromKey("VideoChannelSubscribeDesc");

    /// <summary>
    /// Cash and gold have separate texts with no amount in them; the reward texts that show a
    /// figure are GetAwardCashText and GetAwardGoldText.
    /// </summary>
    public static string GetWatchVideoDescCashText() => GetTextFromKey("WatchVideoDescCash");

    public static string GetWatchVideoDescGoldText() => GetTextFromKey("WatchVideoDescGold");

    public static string GetAlreadyAwardedText() => GetTextFromKey("AlreadyAwarded");

    public static string GetWatchLaterText() => GetTextFromKey("WatchLater");

    public static string GetWatchText() => GetTextFromKey("Watch");

    /// <summary>
    /// Caption only; the longer message is under "MessageRemoveAds", so both entries need
    /// translating.
    /// </summary>
    public static string GetRemoveAdsText() => GetTextFromKey("RemoveAds");

    public static string GetVideoFailText() => GetTextFromKey("VideoFail");

    public static string GetGameServicesPhoneText() => GetTextFromKey("GameServicesPhone");

    public static string GetGameServicesTabletText() => GetTextFromKey("GameServicesTablet");

    public static string GetSocialText() => GetTextFromKey("Social");

    /// <summary>
    /// Looked up at call time, so a name stored from this result keeps the language it was read in.
    /// </summary>
    public static string GetGuestText() => GetTextFromKey("Guest");

    public static string GetEndlessText() => GetTextFromKey("Endless");

    public static string GetTimeTrialText() => GetTextFromKey("TimeTrial");

    public static string GetOneWayText() => GetTextFromKey("OneWay");

    public static string GetTwoWayText() => GetTextFromKey("TwoWay");

    public static string GetComingSoonText() => GetTextFromKey("ComingSoon");

    public static string GetTakenText() => GetTextFromKey("Taken");

    /// <summary>
    /// "SmallLetters" is part of the key only: the text is returned exactly as the table has it,
    /// with no change of case here.
    /// </summary>
    public static string GetDailyBonusReadySmallLettersText() => GetTextFromKey("DailyBonusReadySmallLetters");

    public static string GetGettingRustySmallLettersText() => GetTextFromKey("GettingRustySmallLetters");

    public static string GetMissedYouSmallLettersText() => GetTextFromKey("MissedYouSmallLetters");

    public static string GetCloudText() => GetTextFromKey("Cloud");

    public static string GetLocalText() => GetTextFromKey("Local");

    public static string GetSaveText() => GetTextFromKey("Save");

    public static string GetLoadText() => GetTextFromKey("Load");

    public static string GetDeleteText() => GetTextFromKey("Delete");

    /// <summary>
    /// Load, save and delete each have their own warning, success and failure key. A new cloud
    /// action would need all three entries in the tables, English at least, or the raw key is
    /// shown.
    /// </summary>
    public static string GetCloudLoadWarningText() => GetTextFromKey("CloudLoadWarning");

    public static string GetCloudSaveWarningText() => GetTextFromKey("CloudSaveWarning");

    public static string GetCloudDeleteWarningText() => GetTextFromKey("CloudDeleteWarning");

    public static string GetCloudLoadSuccessText() => GetTextFromKey("CloudLoadSuccess");

    public static string GetCloudSaveSuccessText() => GetTextFromKey("CloudSaveSuccess");

    public static string GetCloudDeleteSuccessText() => GetTextFromKey("CloudDeleteSuccess");

    public static string GetCloudLoadFailText() => GetTextFromKey("CloudLoadFail");

    public static string GetCloudSaveFailText() => GetTextFromKey("CloudSaveFail");

    public static string GetCloudDeleteFailText() => GetTextFromKey("CloudDeleteFail");

    /// <summary>
    /// Separate from the three failure texts above, so a caller can tell an empty cloud slot from
    /// an operation that failed.
    /// </summary>
    public static string GetCloudNoDataText() => GetTextFromKey("CloudNoData");

    /// <summary>
    /// The caption alone; the question that states the gold price comes from
    /// GetMessageSkipMissionText under another key.
    /// </summary>
    public static string GetSkipMissionText() => GetTextFromKey("SkipMission");
}
