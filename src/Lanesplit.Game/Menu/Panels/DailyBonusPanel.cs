using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu.Rules;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Panels;

/// <summary>
/// The daily bonus calendar: seven days in a row, the days of this run of visits taken, today's open to take, the
/// ones ahead waiting. Everything is judged on the game's clock by <see cref="DailyBonus"/>; a clock set back before
/// the last take shows so and pays nothing.
/// </summary>
public sealed class DailyBonusPanel : MenuPanel
{
    // Layout, canvas units.
    public static readonly Vector2 CardSize = new(1120f, 500f);
    public const float DayStep = 150f;
    public const float DayY = 20f;
    public static readonly Vector2 DaySize = new(136f, 190f);
    public static readonly Vector2 TakeSize = new(240f, 70f);

    public static readonly Color TakenColor = new(0.2f, 0.45f, 0.28f, 1f);
    public static readonly Color TodayColor = new(0.95f, 0.55f, 0.1f, 1f);
    public static readonly Color AheadColor = new(0.2f, 0.22f, 0.28f, 1f);

    private readonly Panel[] _days = new Panel[DailyBonus.CalendarDays];
    private readonly Label[] _dayStates = new Label[DailyBonus.CalendarDays];
    private DateTime _shownAt = DateTime.MinValue;

    public DailyBonusPanel(MenuManager menu)
        : base(menu, MenuPanelIds.DailyBonus)
    {
    }

    public Button? btnTake { get; private set; }

    public Label? lblStatus { get; private set; }

    /// <summary>The cash the last take on this panel paid (0 when it paid nothing).</summary>
    public int lastPaid { get; private set; }

    public Panel Day(int day) => _days[day - 1];

    public Label DayState(int day) => _dayStates[day - 1];

    protected override void BuildContent(Widget root)
    {
        var card = Card(root, "DailyBonusCard", Vector2.Zero, CardSize);
        UiFactory.Label(card, "TxtDailyTitle", RewardTexts.DailyTitle, new Vector2(0f, 205f), new Vector2(800f, 50f), 40f, UiFactory.ButtonColor);
        UiFactory.Label(card, "TxtDailyLine", RewardTexts.DailyLine, new Vector2(0f, 160f), new Vector2(1000f, 32f), 22f);
        for (int d = 1; d <= DailyBonus.CalendarDays; d++)
        {
            float x = (d - 4) * DayStep;
            var day = UiFactory.Panel(card, "DailyDay" + d, new Vector2(x, DayY), DaySize, AheadColor);
            UiFactory.Label(day, "TxtDay", RewardTexts.Day(d), new Vector2(0f, 60f), new Vector2(130f, 30f), 22f);
            UiFactory.Label(day, "TxtDayCash", "$" + Utility.IntToStr(DailyBonus.CashOf(d)), new Vector2(0f, 5f), new Vector2(130f, 40f), 28f);
            _dayStates[d - 1] = UiFactory.Label(day, "TxtDayState", string.Empty, new Vector2(0f, -55f), new Vector2(130f, 28f), 18f);
            _days[d - 1] = day;
        }

        lblStatus = UiFactory.Label(card, "TxtDailyStatus", string.Empty, new Vector2(0f, -115f), new Vector2(1080f, 32f), 22f, new Color(0.8f, 0.82f, 0.88f, 1f));
        btnTake = AddButton(card, "BtnDailyTake", RewardTexts.Take, new Vector2(-140f, -190f), TakeSize, OnTakeClicked, 30f);
        AddButton(card, "BtnDailyClose", RewardTexts.Close, new Vector2(140f, -190f), TakeSize, () => menu.ClosePanel(this), 26f, MenuButtons.SecondaryColor);
    }

    protected override void OnOpened()
    {
        MenuGlobals.isDailyBonusActive = true;
        lastPaid = 0;
        Refresh(GameClock.Now);
    }

    protected override void OnClosed() => MenuGlobals.isDailyBonusActive = false;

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

    public void OnTakeClicked()
    {
        var now = GameClock.Now;
        int day = DailyBonus.NextDay(now, PlayerStats.lastTakenDailyBonusDay, PlayerStats.nextDailyBonusTime);
        lastPaid = DailyBonus.Take(now);
        Refresh(now);
        if (lastPaid > 0)
        {
            lblStatus!.text = RewardTexts.TakenCash(lastPaid, day);
            Audio.AudioManager.PlayPurchase();
        }
    }

    /// <summary>The calendar as the clock reads it now: the days taken in this run of visits, today's or the next one.</summary>
    public void Refresh(DateTime now)
    {
        int last = PlayerStats.lastTakenDailyBonusDay;
        var opening = PlayerStats.nextDailyBonusTime;
        var availability = DailyBonus.Availability(now, last, opening);
        int next = DailyBonus.NextDay(now, last, opening);
        bool ready = availability == RewardAvailability.Ready;
        for (int d = 1; d <= DailyBonus.CalendarDays; d++)
        {
            // After day seven the whole week shows taken until the calendar starts over.
            bool taken = d < next || (!ready && next == 1 && last == DailyBonus.CalendarDays);
            bool today = d == next;
            _days[d - 1].backgroundColor = taken ? TakenColor : today && ready ? TodayColor : AheadColor;
            _dayStates[d - 1].text = taken ? RewardTexts.Taken : today && ready ? RewardTexts.Take : string.Empty;
        }

        if (btnTake != null)
        {
            btnTake.interactable = ready;
        }

        if (lblStatus == null)
        {
            return;
        }

        lblStatus.text = availability switch
        {
            RewardAvailability.ClockBehind => RewardTexts.ClockBehind,
            RewardAvailability.Waiting => RewardTexts.NextIn(opening - now),
            _ => last > 0 && next == 1 && last < DailyBonus.CalendarDays ? RewardTexts.MissedDay : string.Empty,
        };
    }
}
