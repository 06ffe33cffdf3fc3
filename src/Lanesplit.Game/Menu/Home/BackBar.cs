using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Home;

/// <summary>
/// The back button and the avatar panel beside it, over the top bar's strip, with the cash and gold at its right end
/// (a page sells times of day and traffic directions): on its own canvas above the panels, so on a page (the game
/// modes, the road) it stays lit and clickable while the home view is dimmed. It shows
/// whenever the player is off the bare home view, except where a screen with its own back already holds that corner
/// (the garage, the full-screen career card) or a dialog sits over the page (the dialog has its own close).
/// </summary>
public sealed class BackBar
{
    // Layout, canvas units: the same row as the top bar's strip, covering its left end.
    public static readonly Vector2 StripPosition = new(0f, TopBar.BarY);
    public static readonly Vector2 BackPosition = new(-570f, TopBar.BarY);
    public static readonly Vector2 BackSize = new(120f, 52f);
    public static readonly Vector2 AvatarPosition = new(-475f, TopBar.BarY);
    public static readonly Vector2 NamePosition = new(-335f, TopBar.BarY + 12f);
    public static readonly Vector2 LevelPosition = new(-335f, TopBar.BarY - 18f);
    public static readonly Vector2 TextSize = new(210f, 28f);

    private int _shownCash = int.MinValue;
    private int _shownGold = int.MinValue;
    private string? _shownName;
    private int _shownLevel = int.MinValue;
    private bool _shown;

    public BackBar(Widget parent, MenuManager menu)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(menu);
        root = parent.AddChild(new Widget("BackBar") { size = new Vector2(4000f, 4000f) });
        UiFactory.Panel(root, "BackBarStrip", StripPosition, TopBar.StripSize, new Color(0.03f, 0.035f, 0.05f, 1f)).raycastTarget = true;
        back = MenuButtons.CreateKeyed(root, "BtnMenuBack", "Back", BackPosition, BackSize, menu.Guarded(menu.OnBackButtonClicked), 22f, MenuButtons.SecondaryColor);
        avatar = UiFactory.Panel(root, "AvatarPanel", AvatarPosition, TopBar.AvatarSize, UiFactory.ButtonColor);
        avatarLetter = UiFactory.Label(avatar, "AvatarPanelLetter", "P", Vector2.Zero, TopBar.AvatarSize, 34f, new Color(0.08f, 0.08f, 0.1f));
        nameTxt = UiFactory.Label(root, "LblAvatarName", string.Empty, NamePosition, TextSize, 22f, alignment: TextAlignment.Left);
        levelTxt = UiFactory.Label(root, "LblAvatarLevel", string.Empty, LevelPosition, TextSize, 20f, UiFactory.ButtonColor, TextAlignment.Left);
        cashTxt = TopBar.Wallet(root, "BackBarCash", TopBar.CashPosition, "$", TopBar.CashColor);
        goldTxt = TopBar.Wallet(root, "BackBarGold", TopBar.GoldPosition, "G", TopBar.GoldColor);
        root.visible = false;
    }

    public Label cashTxt { get; }

    public Label goldTxt { get; }

    public Widget root { get; }

    public Button back { get; }

    public Panel avatar { get; }

    public Label avatarLetter { get; }

    public Label nameTxt { get; }

    public Label levelTxt { get; }

    /// <summary>The menu's rule: off the bare home view (the garage open, or a page other than the garage's).</summary>
    public static bool IsWanted(MenuMode mode, bool garageOpen) => garageOpen || mode != MenuMode.Garage;

    /// <summary>
    /// Whether the bar is drawn now: wanted, off the greeting, no screen with its own back in that corner and no
    /// dialog over the page.
    /// </summary>
    public static bool IsShown(MenuMode mode, bool garageOpen, bool onStartScreen, string? topPanelId)
        => IsWanted(mode, garageOpen) && !onStartScreen && !garageOpen
            && topPanelId is MenuPanelIds.GameMode or MenuPanelIds.RideSetup;

    /// <summary>Every frame: shown or hidden by the rule; the texts rebuilt only when they change.</summary>
    public void Refresh(MenuManager menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        bool shown = IsShown(MenuGlobals.menuMode, MenuGlobals.isGarageActive, MenuGlobals.isOnStartingScreen, menu.topPanel?.id);
        if (shown != _shown)
        {
            _shown = shown;
            root.visible = shown;
        }

        if (!shown)
        {
            return;
        }

        if (!ReferenceEquals(PlayerStats.name, _shownName))
        {
            _shownName = PlayerStats.name;
            nameTxt.text = _shownName;
            avatarLetter.text = string.IsNullOrEmpty(_shownName) ? "?" : char.ToUpperInvariant(_shownName[0]).ToString();
        }

        if (PlayerStats.totalCash != _shownCash)
        {
            _shownCash = PlayerStats.totalCash;
            cashTxt.text = Utility.IntToStr(_shownCash);
        }

        if (PlayerStats.totalGold != _shownGold)
        {
            _shownGold = PlayerStats.totalGold;
            goldTxt.text = Utility.IntToStr(_shownGold);
        }

        if (PlayerStats.level != _shownLevel)
        {
            _shownLevel = PlayerStats.level;
            levelTxt.text = LanguageHelper.Format("LevelShort", _shownLevel);
        }
    }
}
