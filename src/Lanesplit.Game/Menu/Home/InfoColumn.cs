using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Menu.Widgets;
using Lanesplit.Game.Ui;
using Lanesplit.Game.Ui.Widgets;

namespace Lanesplit.Game.Menu.Home;

/// <summary>
/// The information column on the right of the menu: one small panel per game mode, traffic direction, location and
/// time of day, slid in from the right edge by <see cref="MenuRightInfoPanelManager"/> while it describes the current
/// choice, and the name of the bike that will be ridden above them. Each group has its own row, so the panels never
/// cover one another; the mode and road cards sit to the left of the column.
/// </summary>
public sealed class InfoColumn
{
    // Layout, canvas units (1280 x 720 reference).
    public const float ColumnX = 520f;
    public static readonly Vector2 PanelSize = new(220f, 96f);
    public const float BikeNameY = 236f;
    public const float ModeRowY = 160f;
    public const float DirectionRowY = 54f;
    public const float LocationRowY = -52f;
    public const float TimeRowY = -158f;
    public const float SlideDistance = 480f;

    /// <summary>The column's left edge: the cards of the mode and road pages end before it.</summary>
    public const float LeftEdge = ColumnX - 110f;

    public static readonly Color PanelColor = new(0.07f, 0.08f, 0.11f, 1f);
    public static readonly Color AccentColor = new(1f, 0.55f, 0.12f, 1f);

    private readonly Widget _bikeRow;
    private bool _bikeRowShown = true;
    private int _bikeShown = -1;

    public InfoColumn(Widget parent, GameObject host)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(host);
        root = parent.AddChild(new Widget("InfoColumn") { size = new Vector2(4000f, 4000f) });
        manager = host.AddComponent<MenuRightInfoPanelManager>();
        Group(manager.gameModePanels, InfoColumnTexts.GameModes, "InfoMode", ModeRowY);
        Group(manager.difficultyModePanels, InfoColumnTexts.Directions, "InfoDirection", DirectionRowY);
        Group(manager.locationPanels, InfoColumnTexts.Locations, "InfoLocation", LocationRowY);
        Group(manager.timeOfDayPanels, InfoColumnTexts.Times, "InfoTime", TimeRowY);
        _bikeRow = UiFactory.Panel(root, "InfoBike", new Vector2(ColumnX, BikeNameY), new Vector2(PanelSize.X, 44f), PanelColor);
        LanguageHelper.Bind(UiFactory.Label(_bikeRow, "Caption", string.Empty, new Vector2(-62f, 0f), new Vector2(80f, 30f), 16f, AccentColor, TextAlignment.Left), InfoColumnTexts.RidingKey);
        manager.lblInfoBikeName = UiFactory.Label(_bikeRow, "LblInfoBikeName", string.Empty, new Vector2(28f, 0f), new Vector2(150f, 30f), 18f, alignment: TextAlignment.Left);
        SetBikeRowVisible(false);
    }

    public Widget root { get; }

    public MenuRightInfoPanelManager manager { get; }

    /// <summary>
    /// Every frame: the bike's name row shows on the pages that start a ride, with the bike to be ridden. The career
    /// menu covers the screen and its mission card names the road, time and traffic itself, so the column steps aside.
    /// </summary>
    public void Refresh()
    {
        bool career = MenuGlobals.menuMode == MenuMode.Career;
        if (root.visible == career)
        {
            root.visible = !career;
        }

        SetBikeRowVisible(MenuGlobals.menuMode != MenuMode.Garage);
        int selected = GameStateManager.selectedMotorIndex;
        if (selected != _bikeShown && MotorManager.GetSelectedMotorProperties() is { } bike)
        {
            _bikeShown = selected;
            manager.SetBikeName(bike.nickName);
        }
    }

    private void SetBikeRowVisible(bool visible)
    {
        if (visible != _bikeRowShown)
        {
            _bikeRowShown = visible;
            _bikeRow.visible = visible;
        }
    }

    private void Group(MenuItemMover?[] movers, string[] texts, string name, float y)
    {
        for (int i = 0; i < movers.Length && i < texts.Length; i++)
        {
            var panel = UiFactory.Panel(root, name + i, new Vector2(ColumnX, y), PanelSize, PanelColor);
            UiFactory.Panel(panel, "Stripe", new Vector2((-PanelSize.X * 0.5f) + 3f, 0f), new Vector2(6f, PanelSize.Y), AccentColor);
            string key = texts[i];
            LanguageHelper.Bind(UiFactory.Label(panel, "Title", string.Empty, new Vector2(6f, 26f), new Vector2(PanelSize.X - 24f, 30f), 22f, AccentColor, TextAlignment.Left), key);
            LanguageHelper.Bind(UiFactory.Label(panel, "Line1", string.Empty, new Vector2(6f, -6f), new Vector2(PanelSize.X - 24f, 24f), 16f, alignment: TextAlignment.Left), InfoColumnTexts.LineKey(key, 1));
            LanguageHelper.Bind(UiFactory.Label(panel, "Line2", string.Empty, new Vector2(6f, -28f), new Vector2(PanelSize.X - 24f, 24f), 16f, alignment: TextAlignment.Left), InfoColumnTexts.LineKey(key, 2));
            var mover = WidgetBehaviour.Attach<MenuItemMover>(manager.gameObject, panel);
            mover.screenOrientation = ScreenOrientationCustom.Right;
            mover.hasCustomMovement = true;
            mover.customMoveHorizontal = SlideDistance;
            mover.startOutside = true;
            mover.isInside = false;
            movers[i] = mover;
        }
    }
}
