using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu.Rules;
using Lanesplit.Game.Services;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Panels;

/// <summary>
/// Free cash: a reward break pays it, then it rests for two hours (judged on the game's clock by
/// <see cref="FreeCash"/>, so a clock set back pays nothing). The wait counts down on the panel.
/// </summary>
public sealed class FreeCashPanel : MenuPanel
{
    // Layout, canvas units.
    public static readonly Vector2 CardSize = new(700f, 380f);
    public static readonly Vector2 ButtonSize = new(240f, 70f);

    private DateTime _shownAt = DateTime.MinValue;

    public FreeCashPanel(MenuManager menu)
        : base(menu, MenuPanelIds.FreeCash)
    {
    }

    public Button? btnWatch { get; private set; }

    public Label? lblStatus { get; private set; }

    /// <summary>The cash the last break on this panel paid.</summary>
    public int lastPaid { get; private set; }

    protected override void BuildContent(Widget root)
    {
        var card = Card(root, "FreeCashCard", Vector2.Zero, CardSize);
        UiFactory.Label(card, "TxtFreeCashTitle", RewardTexts.FreeTitle, new Vector2(0f, 140f), new Vector2(600f, 50f), 40f, UiFactory.ButtonColor);
        UiFactory.Label(card, "TxtFreeCashAmount", "$" + Utility.IntToStr(FreeCash.Cash), new Vector2(0f, 70f), new Vector2(600f, 60f), 56f, new Color(0.45f, 0.9f, 0.45f, 1f));
        UiFactory.Label(card, "TxtFreeCashLine", RewardTexts.FreeLine(FreeCash.Cash), new Vector2(0f, 10f), new Vector2(640f, 32f), 22f);
        lblStatus = UiFactory.Label(card, "TxtFreeCashStatus", string.Empty, new Vector2(0f, -40f), new Vector2(660f, 32f), 22f, new Color(0.8f, 0.82f, 0.88f, 1f));
        btnWatch = AddButton(card, "BtnFreeCashWatch", RewardTexts.Watch, new Vector2(-140f, -125f), ButtonSize, OnWatchClicked, 30f);
        AddButton(card, "BtnFreeCashClose", RewardTexts.Close, new Vector2(140f, -125f), ButtonSize, () => menu.ClosePanel(this), 26f, MenuButtons.SecondaryColor);
    }

    protected override void OnOpened()
    {
        MenuGlobals.isFreeCashPanelActive = true;
        lastPaid = 0;
        Refresh(GameClock.Now);
    }

    protected override void OnClosed() => MenuGlobals.isFreeCashPanelActive = false;

    public override void Tick(float realDeltaTime)
    {
        // Once a second, and at once when the clock jumps either way.
        var now = GameClock.Now;
        if ((now - _shownAt).Duration() >= TimeSpan.FromSeconds(1))
        {
            _shownAt = now;
            Refresh(now);
        }
    }

    /// <summary>Shows the reward break; its end pays, if the offer is still open then.</summary>
    public void OnWatchClicked()
    {
        var now = GameClock.Now;
        FreeCash.Refresh(now);
        if (FreeCash.Availability(now, PlayerStats.isDailyVideoAwardActive, PlayerStats.timeForNextDailyVideoAward) != RewardAvailability.Ready)
        {
            Refresh(now);
            return;
        }

        RewardBreak.Show(menu.runtime, FreeCash.Placement, OnBreakWatched);
    }

    private void OnBreakWatched()
    {
        var now = GameClock.Now;
        lastPaid = FreeCash.Grant(now);
        if (lastPaid > 0)
        {
            Audio.AudioManager.PlayPurchase();
        }

        Refresh(now);
    }

    public void Refresh(DateTime now)
    {
        FreeCash.Refresh(now);
        var comesBack = PlayerStats.timeForNextDailyVideoAward;
        var availability = FreeCash.Availability(now, PlayerStats.isDailyVideoAwardActive, comesBack);
        if (btnWatch != null)
        {
            btnWatch.interactable = availability == RewardAvailability.Ready && !RewardBreak.IsShowing;
        }

        if (lblStatus != null)
        {
            lblStatus.text = availability switch
            {
                RewardAvailability.ClockBehind => RewardTexts.ClockBehind,
                RewardAvailability.Waiting => RewardTexts.BackIn(FreeCash.TimeLeft(now, comesBack)),
                _ => string.Empty,
            };
        }
    }
}
