/*
 * Offers one extra deal on the results screen and carries it out when its button is pressed. Build
 * makes the hidden button, OfferAfterDelay picks the deal through ChoosePromotion and shows it,
 * and OnPromotion acts on the type chosen then. That type is kept in _promotionType, so the offer
 * must have been made before a press has any effect. The mission skip also works on the results
 * panel, taking its last score and revealing its career buttons.
 */
using System.Collections;
using System.Numerics;
using Lanesplit.Engine.Routines;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Run;
using Lanesplit.Game.Save;
using Lanesplit.Game.Services;
using Lanesplit.Game.Ui;
using static Lanesplit.Game.Hud.HudWidgets;

namespace Lanesplit.Game.Hud.Results;

/// <summary>The offer on the results of a regular player: a reward break for cash, double cash, or skipping the mission for gold.</summary>
public sealed class ResultsPromotion
{
    // Layout.
    public static readonly Vector2 Position = new(300f, 170f);
    public static readonly Vector2 Size = new(240f, 80f);

    public const float PromotionDelay = 0.5f;
    /// <summary>
    /// The offer needs more plays than this: 14 gives none, 15 is the first that can.
    /// </summary>
    public const int PromotionMinPlayCount = 14;
    public const int PromotionVideoCash = 500;
    /// <summary>
    /// This and the double-cash type are remainders of games played divided by seven, so they must
    /// stay within 0 to 6 and differ from each other.
    /// </summary>
    public const int PromotionTypeVideo = 4;
    public const int PromotionTypeDoubleCash = 2;

    private readonly InGameHUDManager _hud;
    /// <summary>
    /// Stays -1 until an offer is chosen; OnPromotion does nothing for a negative type beyond the
    /// click sound.
    /// </summary>
    private int _promotionType = -1;

    public ResultsPromotion(InGameHUDManager hud) => _hud = hud;

    public Button? btnPromotion { get; private set; }
    public Label? lblPromotionTitle { get; private set; }
    public Label? lblPromotionAction { get; private set; }

    /// <summary>The reward break is offered once per run.</summary>
    public bool isVideoAwardPermitted = true;

    /// <summary>Gold to skip the mission: twice its gold reward.</summary>
    public int skipMissionPrice = 1;

    public int promotionType => _promotionType;

    public void Build(Widget panel)
    {
        btnPromotion = Hidden(UiFactory.Button(panel, "BtnPromotion", string.Empty, Position, Size, OnPromotion, 22f));
        // Both labels are children of the button, so showing or hiding the button covers them too.
        lblPromotionTitle = UiFactory.Label(btnPromotion, "PromotionTitle", string.Empty, new Vector2(0f, 16f), new Vector2(230f, 28f), 20f);
        lblPromotionAction = UiFactory.Label(btnPromotion, "PromotionAction", string.Empty, new Vector2(0f, -18f), new Vector2(230f, 28f), 24f, HudColors.GoldText);
    }

    /// <summary>Which promotion a results screen offers: -1 for none.</summary>
    public static int ChoosePromotion(int lifetimePlayCount, int gamesPlayed, bool hasPermanentDoubleCash, bool careerMissionOpen)
    {
        if (lifetimePlayCount <= PromotionMinPlayCount)
        {
            return -1;
        }

        // The deals rotate with the games played: 18 leaves 4 and gives the video, 16 leaves 2 and
        // gives double cash, 17 leaves 3 and gives the mission skip if a mission is open.
        int type = gamesPlayed % 7;
        if (type == PromotionTypeVideo)
        {
            return type;
        }

        if (type == PromotionTypeDoubleCash && !hasPermanentDoubleCash)
        {
            return type;
        }

        // The other remainders mean a mission skip. Remainder 2 arrives here when double cash is
        // already owned, and gives no offer even with a mission open.
        return careerMissionOpen && type != PromotionTypeDoubleCash ? type : -1;
    }

    public IEnumerator OfferAfterDelay(bool career, ICareerMissionRecord? mission, bool completedNow)
    {
        // Real time, so the offer still appears while the game's time scale is stopped.
        yield return new WaitForSecondsRealtime(PromotionDelay);
        var careerResults = _hud.results.careerResults;
        // A skip makes sense for an unfinished mission with another after it. If no career is
        // found the mission counts as the last, so no skip is offered.
        bool open = career && mission != null && !completedNow && !mission.isCompleted && !(careerResults?.IsSelectedMissionLastMission() ?? true);
        _promotionType = ChoosePromotion(PlayerStats.lifetimePlayCount, Globals.gamesPlayed, PlayerStats.hasPermanentDoubleCash, open);
        if (_promotionType < 0 || btnPromotion == null)
        {
            yield break;
        }

        if (_promotionType == PromotionTypeVideo)
        {
            SetPromotion(LanguageHelper.GetTextFromKey("WatchVideo"), LanguageHelper.GetWatchText());
        }
        else if (_promotionType == PromotionTypeDoubleCash)
        {
            SetPromotion(LanguageHelper.GetDoubleCashText(), LanguageHelper.GetBuyText());
        }
        else
        {
            // A reward of 5 gold makes the price 10. The price is fixed here, and SkipMission
            // charges this stored value.
            skipMissionPrice = 2 * (mission?.goldReward ?? 0);
            SetPromotion(LanguageHelper.Format("SkipMissionFor", skipMissionPrice), LanguageHelper.GetTextFromKey("Skip"));
        }
    }

    public void OnPromotion()
    {
        AudioManager.PlayButtonClick();
        if (_promotionType == PromotionTypeVideo)
        {
            if (!isVideoAwardPermitted)
            {
                return;
            }

            // The game is paused and the buttons blocked before the break opens; the cash is paid
            // in the callback, which also resumes the game.
            GamePause.PauseGame(false);
            MenuGlobals.BlockButtons();
            RewardBreak.Show(_hud.runtime, "ingame_promotion", OnPromotionVideoWatched);
        }
        else if (_promotionType == PromotionTypeDoubleCash)
        {
            _hud.ShowMessage(LanguageHelper.GetMessagePleaseWaitText());
        }
        else if (_promotionType >= 0)
        {
            SkipMission();
        }
    }

    private void SetPromotion(string title, string action)
    {
        lblPromotionTitle?.SetText(title);
        lblPromotionAction?.SetText(action);
        SetVisible(btnPromotion, true);
    }

    private void OnPromotionVideoWatched()
    {
        GamePause.ResumeGame();
        // Closes the offer before paying, so a further press returns early in OnPromotion.
        isVideoAwardPermitted = false;
        // The spendable and the lifetime cash grow by the same amount. Both additions go through
        // Saturating instead of a plain sum.
        Saturating.AddTo(ref PlayerStats.totalCash, PromotionVideoCash);
        Saturating.AddTo(ref PlayerStats.lifetimeCash, PromotionVideoCash);
        SaveManager.SavePlayerStats();
        SetVisible(btnPromotion, false);
        _hud.ShowMessage(LanguageHelper.GetAwardCashText(PromotionVideoCash));
    }

    private void SkipMission()
    {
        var results = _hud.results;
        var careerResults = results.careerResults;
        var mission = careerResults?.SelectedMission;
        if (mission == null)
        {
            return;
        }

        // Having exactly the price is enough. Nothing has been changed yet at this point, so a
        // refusal leaves gold and mission as they were.
        if (PlayerStats.totalGold < skipMissionPrice)
        {
            _hud.continuePanel.ShowNotEnoughGold();
            return;
        }

        AudioManager.PlayPurchase();
        Saturating.AddTo(ref PlayerStats.totalGold, -skipMissionPrice);
        mission.highestScore = results.lastSettlement.score;
        mission.SetCompleted(false);
        // The "!" holds because a mission was found through careerResults. The mission is marked
        // completed first, then the next one is made ready, and the saves after that write both
        // along with the gold.
        careerResults!.ReadyNextMission();
        careerResults.SaveMissions();
        SaveManager.SavePlayerStats();
        SaveManager.SaveAllGameData();
        SetVisible(btnPromotion, false);
        // Shown without asking whether a mission follows, since OfferAfterDelay offers no skip on
        // the last one.
        SetVisible(results.btnNextMission, true);
        SetVisible(results.btnMissionRestart, true);
        _hud.ShowMessage(LanguageHelper.GetMissionCompletedText());
        _hud.endOfRunAnimator?.Shake(results.panelResults);
    }
}
