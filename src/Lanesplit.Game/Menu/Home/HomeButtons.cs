using System.Numerics;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu.Rules;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Home;

/// <summary>
/// The home view's buttons: PLAY at the bottom right, a column on the left for the garage, gloves, career, store,
/// profile and share picture, and settings at the top right. PLAY is usable only while the selected bike is owned.
/// </summary>
public sealed class HomeButtons
{
    // Layout, canvas units.
    public const float ColumnX = -535f;
    public const float ColumnTop = 205f;
    public const float ColumnStep = 82f;
    public static readonly Vector2 ColumnButtonSize = new(190f, 64f);
    public static readonly Vector2 PlayPosition = new(470f, -290f);
    public static readonly Vector2 PlaySize = new(256f, 96f);
    public static readonly Vector2 SettingsPosition = new(555f, 245f);
    public static readonly Vector2 SettingsSize = new(150f, 48f);
    public static readonly Vector2 PleaseWaitPosition = new(0f, 0f);
    public static readonly Vector2 DailyBonusPosition = new(525f, 168f);
    public static readonly Vector2 FreeCashPosition = new(525f, 98f);
    public static readonly Vector2 RewardButtonSize = new(210f, 56f);

    private readonly List<Button> _buttons = [];
    private bool _playEnabled = true;
    private bool _settingsShown = true;

    public HomeButtons(Widget parent, MenuManager menu)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(menu);
        root = parent.AddChild(new Widget("HomeButtons") { size = new Vector2(4000f, 4000f) });
        garage = Column(menu, "BtnGarage", "Garage", 0, menu.OnMainGarageButtonClicked);
        gloves = Column(menu, "BtnGloves", "Gloves", 1, menu.OnMainClothButtonClicked);
        career = Column(menu, "BtnCareer", "Career", 2, menu.OnCareerButtonClicked);
        store = Column(menu, "BtnStore", "Store", 3, menu.OnMainStoreButtonClicked);
        profile = Column(menu, "BtnProfile", "Profile", 4, menu.OnProfileButtonClicked);
        share = Column(menu, "BtnShare", "Share", 5, menu.OnShareScreenButtonClicked);
        settings = MenuButtons.CreateKeyed(root, "BtnSettings", "Settings", SettingsPosition, SettingsSize, menu.Guarded(menu.OnMainSettingsButtonClicked), 20f, MenuButtons.SecondaryColor);
        _buttons.Add(settings);
        dailyBonus = MenuButtons.CreateKeyed(root, "BtnDailyBonus", "DailyBonusTitle", DailyBonusPosition, RewardButtonSize, menu.Guarded(menu.OnDailyBonusButtonClicked), 22f, MenuButtons.SecondaryColor);
        _buttons.Add(dailyBonus);
        freeCash = MenuButtons.CreateKeyed(root, "BtnFreeCash", "FreeCashTitle", FreeCashPosition, RewardButtonSize, menu.Guarded(menu.OnFreeCashButtonClicked), 22f, MenuButtons.SecondaryColor);
        _buttons.Add(freeCash);
        play = MenuButtons.CreateKeyed(root, "BtnPlay", "Play", PlayPosition, PlaySize, menu.Guarded(menu.OnStartButtonClicked), 44f);
        _buttons.Insert(0, play);
        pleaseWait = UiFactory.KeyLabel(parent, "LblPleaseWait", "MessagePleaseWaitCaps", PleaseWaitPosition, new Vector2(600f, 80f), 44f);
        pleaseWait.visible = false;
    }

    public Widget root { get; }

    /// <summary>PLAY first, then the column top to bottom, then settings.</summary>
    public IReadOnlyList<Button> buttons => _buttons;

    public Button play { get; }

    public Button garage { get; }

    public Button gloves { get; }

    public Button career { get; }

    public Button store { get; }

    public Button profile { get; }

    public Button share { get; }

    public Button settings { get; }

    public Button dailyBonus { get; }

    public Button freeCash { get; }

    public Label pleaseWait { get; }

    public void SetVisible(bool visible) => root.visible = visible;

    public void ShowPleaseWait() => pleaseWait.visible = true;

    /// <summary>PLAY follows <see cref="PlayButtonRule"/> on the menu's page (a bike only being looked at cannot be ridden).</summary>
    public void Refresh()
    {
        // Settings open from the bare home view only: not over a page, the garage, the greeting or the share picture.
        bool settingsShown = MenuGlobals.menuMode == MenuMode.Garage && !MenuGlobals.isGarageActive
            && !MenuGlobals.isOnStartingScreen && !MenuGlobals.isShareScreenActive;
        if (settingsShown != _settingsShown)
        {
            _settingsShown = settingsShown;
            settings.visible = settingsShown;

            // The reward buttons share the right of the screen with the information column of the pages.
            dailyBonus.visible = settingsShown;
            freeCash.visible = settingsShown;
        }

        LockRules.RefreshLocks();
        bool enabled = PlayButtonRule.IsPlayableNow();
        if (enabled != _playEnabled)
        {
            _playEnabled = enabled;
            play.interactable = enabled;
        }
    }

    private Button Column(MenuManager menu, string name, string captionKey, int row, Action onClick)
    {
        var b = MenuButtons.CreateKeyed(root, name, captionKey, new Vector2(ColumnX, ColumnTop - (row * ColumnStep)), ColumnButtonSize, menu.Guarded(onClick), 26f, MenuButtons.SecondaryColor);
        _buttons.Add(b);
        return b;
    }
}
