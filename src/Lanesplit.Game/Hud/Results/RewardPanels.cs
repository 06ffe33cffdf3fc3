/*
 * Runs the chain of reward panels over the results screen. Build makes three hidden panels;
 * PrepareUnlock and ShowAmounts then fill them from the settled run, and OpenAfterLevelBars waits
 * and opens the first one. From there the OK handlers carry the flow: unlocked bikes one at a
 * time, then the level reward, then the mission reward if one is due, and finally CloseAll, which
 * gives the results buttons back. The unlock announcement, the bike list with its index, and
 * isMissionRewardDue decide which panel follows, so they have to be set before the wait in
 * OpenAfterLevelBars ends.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Lanesplit.Engine.Routines;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Run;
using Lanesplit.Game.Services;
using Lanesplit.Game.Ui;
using static Lanesplit.Game.Hud.HudWidgets;

namespace Lanesplit.Game.Hud.Results;

/// <summary>
/// The panels over the results after a level-up or a mission star: what the level unlocked (bikes one by one), the
/// level's cash and gold, then the mission's gold.
/// </summary>
public sealed class RewardPanels
{
    // Layout.
    public static readonly Vector2 LevelSize = new(560f, 340f);
    public static readonly Vector2 MissionSize = new(520f, 300f);
    public static readonly Vector2 UnlockSize = new(600f, 320f);
    public static readonly Vector2 OkSize = new(180f, 60f);

    /// <summary>Seconds the unlocked bike's name takes to shrink away, and again to grow back.</summary>
    public const float UnlockNameSwapSeconds = 0.22f;

    private readonly InGameHUDManager _hud;
    /// <summary>
    /// Filled by PrepareUnlock when the announcement is about bikes. It stays empty for other
    /// unlocks, which is why one OK is then enough to leave the unlock panel.
    /// </summary>
    private readonly List<MotorProperties> _unlockedBikes = new(4);
    /// <summary>
    /// Index in _unlockedBikes of the bike now being announced; PrepareUnlock sets it back to 0
    /// together with the list.
    /// </summary>
    private int _unlockedBikeShown;
    private UnlockAnnouncement _unlock;

    public RewardPanels(InGameHUDManager hud) => _hud = hud;

    public Panel? panelLevelReward { get; private set; }
    public Panel? panelMissionReward { get; private set; }
    public Panel? panelFeatureUnlock { get; private set; }
    public Button? btnFeatureUnlockView { get; private set; }
    public Label? lblLevelRewardDesc { get; private set; }
    public Label? lblLevelRewardCash { get; private set; }
    public Label? lblLevelRewardGold { get; private set; }
    public Label? lblMissionRewardGold { get; private set; }
    public Label? lblFeatureUnlockHeader { get; private set; }
    public Label? lblFeatureUnlockName { get; private set; }

    /// <summary>True when the mission's reward panel is still to come.</summary>
    public bool isMissionRewardDue;

    /// <summary>The announcement prepared at the last level-up.</summary>
    public UnlockAnnouncement unlockAnnouncement => _unlock;

    /// <summary>
    /// The property patterns also test for null, so this is false before Build has made the panels.
    /// </summary>
    public bool isAnyOpen => panelFeatureUnlock is { visible: true } || panelMissionReward is { visible: true } || panelLevelReward is { visible: true };

    public void Build(Widget root)
    {
        var level = UiFactory.Panel(root, "PanelLevelReward", Vector2.Zero, LevelSize, UiFactory.PanelColor);
        panelLevelReward = Hidden(level);
        UiFactory.KeyLabel(level, "LevelRewardTitle", "LevelUp", new Vector2(0f, 130f), new Vector2(520f, 50f), 40f, HudColors.GoldText);
        // The description is filled by PrepareUnlock and the amounts by ShowAmounts, so the texts
        // given here are only placeholders.
        lblLevelRewardDesc = UiFactory.Label(level, "LevelRewardDesc", string.Empty, new Vector2(0f, 70f), new Vector2(520f, 36f), 26f);
        lblLevelRewardCash = UiFactory.Label(level, "LevelRewardCash", "0", new Vector2(-100f, 0f), new Vector2(200f, 40f), 32f);
        lblLevelRewardGold = UiFactory.Label(level, "LevelRewardGold", "0", new Vector2(100f, 0f), new Vector2(200f, 40f), 32f, HudColors.GoldText);
        UiFactory.KeyButton(level, "BtnLevelRewardOk", "OkShort", new Vector2(0f, -110f), OkSize, OnLevelRewardOk, 28f, HudColors.GreenButton);

        var mission = UiFactory.Panel(root, "PanelMissionReward", Vector2.Zero, MissionSize, UiFactory.PanelColor);
        panelMissionReward = Hidden(mission);
        UiFactory.KeyLabel(mission, "MissionRewardTitle", "MissionStar", new Vector2(0f, 100f), new Vector2(480f, 50f), 36f, HudColors.GoldText);
        lblMissionRewardGold = UiFactory.Label(mission, "MissionRewardGold", "0", new Vector2(0f, 20f), new Vector2(300f, 44f), 36f, HudColors.GoldText);
        UiFactory.KeyButton(mission, "BtnMissionRewardOk", "OkShort", new Vector2(0f, -90f), OkSize, OnMissionRewardOk, 28f, HudColors.GreenButton);

        var unlock = UiFactory.Panel(root, "PanelFeatureUnlock", Vector2.Zero, UnlockSize, UiFactory.PanelColor);
        panelFeatureUnlock = Hidden(unlock);
        lblFeatureUnlockHeader = UiFactory.Label(unlock, "FeatureUnlockHeader", string.Empty, new Vector2(0f, 100f), new Vector2(560f, 44f), 34f, HudColors.GoldText);
        lblFeatureUnlockName = UiFactory.Label(unlock, "FeatureUnlockName", string.Empty, new Vector2(0f, 30f), new Vector2(560f, 44f), 36f);
        UiFactory.KeyButton(unlock, "BtnFeatureUnlockOk", "OkShort", new Vector2(-110f, -100f), OkSize, OnFeatureUnlockOk, 28f, HudColors.GreenButton);
        // The view button starts hidden; PrepareUnlock shows it for bike announcements only, since
        // OnFeatureUnlockView leads to a bike in the garage.
        btnFeatureUnlockView = Hidden(UiFactory.KeyButton(unlock, "BtnFeatureUnlockView", "View", new Vector2(110f, -100f), OkSize, OnFeatureUnlockView));

        // The reward panels sit above the second dimming layer.
        panelLevelReward.depth = 2;
        panelMissionReward.depth = 2;
        panelFeatureUnlock.depth = 2;
    }

    /// <summary>
    /// Hides the panels only. The prepared announcement, the bike list and isMissionRewardDue keep
    /// their values.
    /// </summary>
    public void Prepare()
    {
        SetVisible(panelLevelReward, false);
        SetVisible(panelMissionReward, false);
        SetVisible(panelFeatureUnlock, false);
    }

    /// <summary>
    /// Writes all three amounts whether or not their panels will open; the OK handlers fill in
    /// nothing, so this has to run before the first panel appears.
    /// </summary>
    public void ShowAmounts(in Settlement s)
    {
        var inv = CultureInfo.InvariantCulture;
        lblLevelRewardCash?.SetText(Utility.IntToStr(s.levelUpCash));
        lblLevelRewardGold?.SetText(s.levelUpGold.ToString(inv));
        lblMissionRewardGold?.SetText(s.mission.gold.ToString(inv));
    }

    /// <summary>
    /// Works out what the new level unlocks and leaves it in _unlock for OpenAfterLevelBars. Each
    /// early return leaves _unlock at its default, whose kind is None, and the unlock panel is then
    /// skipped.
    /// </summary>
    public void PrepareUnlock(LevelProgress level)
    {
        // Cleared before anything else, so that a run without a level-up can't show the
        // announcement or bikes of an earlier one.
        _unlock = default;
        _unlockedBikes.Clear();
        _unlockedBikeShown = 0;
        if (!level.isLevelUp)
        {
            return;
        }

        // Set before the check for an unlock, because the level reward panel opens on every
        // level-up, even when the level unlocks nothing.
        lblLevelRewardDesc?.SetText(LanguageHelper.GetLevelUpRewardDescText(level.newLevel));
        var announcement = LevelUnlocks.For(level.newLevel);
        if (announcement.isNone)
        {
            return;
        }

        if (announcement.kind == UnlockKind.Bikes)
        {
            var catalogue = MotorManager.Instance;
            if (catalogue != null)
            {
                LevelUnlocks.BikesAt(level.newLevel, catalogue.motorProperties, _unlockedBikes);
            }

            // Without a catalogue, or with no bike for this level, there is no name to show, so
            // the announcement is dropped and the level reward comes first.
            if (_unlockedBikes.Count == 0)
            {
                return;
            }

            // The announcement takes the name of the first bike; OnFeatureUnlockOk goes through
            // the rest. The record is copied with only its name changed.
            announcement = announcement with { name = _unlockedBikes[0].nickName };
            MenuGlobals.bikeIdToBeShown = _unlockedBikes[0].uniqueId;
        }

        // Stored only after the returns above, so an announcement that isn't None is complete, and
        // a bike one has at least one bike behind it.
        _unlock = announcement;
        lblFeatureUnlockHeader?.SetText(LanguageHelper.GetTextFromKey(announcement.header));
        lblFeatureUnlockName?.SetText(announcement.name);
        SetVisible(btnFeatureUnlockView, announcement.kind == UnlockKind.Bikes);
    }

    /// <summary>After the level bars: the unlock panel first, then the level reward; without a level-up the mission reward.</summary>
    public IEnumerator OpenAfterLevelBars(LevelProgress level, float levelDelay)
    {
        // Waits in real time, so the game's time scale doesn't stretch it. With an
        // animationDuration of 0.5 and a levelDelay of 1 the wait is 4 × 0.5 + 1 = 3 seconds.
        yield return new WaitForSecondsRealtime((4f * MenuGlobals.animationDuration) + levelDelay);
        if (level.isLevelUp)
        {
            AudioManager.StopMusic();
            AudioManager.PlayLevelUp();
            if (!_unlock.isNone)
            {
                Open(panelFeatureUnlock);
            }
            else
            {
                Open(panelLevelReward);
            }
        }
        else if (isMissionRewardDue)
        {
            Open(panelMissionReward);
        }
    }

    /// <summary>Escape on an open reward panel presses its OK; says whether one was open.</summary>
    public bool TryClose()
    {
        // Goes through the same handlers as the buttons, so Escape follows the same chain: one
        // press may show the next bike or panel rather than end the sequence.
        if (panelFeatureUnlock is { visible: true })
        {
            OnFeatureUnlockOk();
        }
        else if (panelMissionReward is { visible: true })
        {
            OnMissionRewardOk();
        }
        else if (panelLevelReward is { visible: true })
        {
            OnLevelRewardOk();
        }
        else
        {
            return false;
        }

        return true;
    }

    public void OnFeatureUnlockOk()
    {
        AudioManager.PlayButtonClick();
        // With three bikes the index starts at 0: the first OK shows bike 1, the second shows bike
        // 2, and at the third 2 + 1 < 3 fails, so the panel closes. With an empty list 0 + 1 < 0
        // fails at once.
        if (_unlockedBikeShown + 1 < _unlockedBikes.Count)
        {
            _unlockedBikeShown++;
            var bike = _unlockedBikes[_unlockedBikeShown];
            // Moves along with the name, so that "view" leads to the bike now being announced and
            // not to the first one.
            MenuGlobals.bikeIdToBeShown = bike.uniqueId;
            SwapUnlockName(bike.nickName);
            return;
        }

        SetVisible(panelFeatureUnlock, false);
        Open(panelLevelReward);
    }

    /// <summary>The unlock panel's "view": the garage opens at the new bike.</summary>
    public void OnFeatureUnlockView()
    {
        AudioManager.PlayButtonClick();
        // Only the flag is needed here: bikeIdToBeShown was already set by PrepareUnlock or by the
        // last OK.
        MenuGlobals.willOpenGarageMenu = true;
        _hud.LeaveScene(toMenu: true);
    }

    public void OnLevelRewardOk()
    {
        Ads.Hook("ingame_level_reward");
        AudioManager.PlayButtonClick();
        SetVisible(panelLevelReward, false);
        // After a level-up this is where the mission reward gets its turn, because
        // OpenAfterLevelBars opens it only when there was no level-up.
        if (isMissionRewardDue)
        {
            Open(panelMissionReward);
            return;
        }

        CloseAll();
    }

    public void OnMissionRewardOk()
    {
        Ads.Hook("ingame_mission_reward");
        AudioManager.PlayButtonClick();
        // Cleared so that a later pass through OnLevelRewardOk or OpenAfterLevelBars doesn't open
        // the mission reward again.
        isMissionRewardDue = false;
        SetVisible(panelMissionReward, false);
        CloseAll();
    }

    /// <summary>
    /// Turns the second dimming layer on with every panel. It stays on from one panel to the next,
    /// as only CloseAll turns it off.
    /// </summary>
    private void Open(Panel? panel)
    {
        _hud.modals.Set(_hud.modals.modalBackgroundLevel2, true);
        SetVisible(panel, true);
    }

    /// <summary>
    /// Ends the chain, so every path through the OK buttons must reach it; otherwise the dimming
    /// layer would stay over the results.
    /// </summary>
    private void CloseAll()
    {
        _hud.modals.Set(_hud.modals.modalBackgroundLevel2, false);
        var results = _hud.results;
        SetInteractable(results.btnResultsHome, results.btnResultsRestart, results.btnMissionRestart, true);
        if (GameStateManager.gameMode == GameMode.Career)
        {
            var run = GameManager.Instance;
            // The second argument is true when the mission was completed in this run or before it,
            // and false when there is no GameManager.
            results.SetCareerButtons(true, (run?.isMissionCompleted ?? false) || (run?.isMissionAlreadyCompletedBefore ?? false));
        }
    }

    private void SwapUnlockName(string nextName)
    {
        var label = lblFeatureUnlockName;
        if (label == null)
        {
            return;
        }

        var tweens = _hud.runtime.Tweens;
        // Shrinks the label, changes the text while it is almost invisible, then grows it back:
        // 0.22 + 0.22 = 0.44 seconds in all. Both tweens ignore the time scale, so they also play
        // while game time is slowed or stopped.
        tweens.ScaleWidget(label, new Vector2(0.01f, 0.01f), UnlockNameSwapSeconds).SetIgnoreTimeScale().OnComplete(() =>
        {
            label.SetText(nextName);
            tweens.ScaleWidget(label, Vector2.One, UnlockNameSwapSeconds).SetIgnoreTimeScale();
        });
    }
}
