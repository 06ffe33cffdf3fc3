using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu.Garage;

namespace Lanesplit.Game.Menu.Panels;

/// <summary>
/// The garage screen as one of the menu's panels: opening it hides the home view's buttons and opens the garage
/// (on its gloves tab for the gloves button); the garage's own back closes the panel. The garage reads its own
/// keys and gamepad, so this panel lists no buttons of its own.
/// </summary>
public sealed class GaragePanel : MenuPanel
{
    private readonly MenuGarageManager _garage;
    private readonly bool _gloves;
    private bool _closing;

    public GaragePanel(MenuManager menu, MenuGarageManager garage, bool gloves)
        : base(menu, gloves ? MenuPanelIds.Gloves : MenuPanelIds.Garage)
    {
        _garage = garage ?? throw new ArgumentNullException(nameof(garage));
        _gloves = gloves;
    }

    public override bool isModal => false;

    public MenuGarageManager garage => _garage;

    /// <summary>The garage handles Escape and B itself (a preview or a tab first, then leaving).</summary>
    public override void HandleBack()
    {
    }

    protected override void BuildContent(Widget root)
    {
    }

    protected override void OnOpened()
    {
        menu.homeButtons?.SetVisible(false);
        menu.topBar?.SetVisible(false);
        _garage.onClosed = OnGarageClosed;
        _garage.onOpenStore = menu.OnMainStoreButtonClicked;
        if (!_garage.isOpen)
        {
            _garage.Open();
        }

        if (_gloves && !MenuGlobals.isGlovesActive)
        {
            _garage.OnGarageGlovesClicked();
        }

        _garage.leaveWithGloveScreen = _gloves;
    }

    protected override void OnClosed()
    {
        menu.homeButtons?.SetVisible(true);
        menu.topBar?.SetVisible(true);
        if (_garage.isOpen && !_closing)
        {
            _closing = true;
            _garage.Close();
            _closing = false;
        }
    }

    private void OnGarageClosed()
    {
        if (!_closing)
        {
            _closing = true;
            menu.ClosePanel(this);
            _closing = false;
        }
    }
}
