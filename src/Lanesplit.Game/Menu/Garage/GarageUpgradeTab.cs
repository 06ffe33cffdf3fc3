using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// The upgrade tab: the properties panel of an owned bike (power, handling, braking and the lives a run starts
/// with), shown whenever no other tab is open, and its upgrade buttons, live only while the tab is open.
/// </summary>
public sealed class GarageUpgradeTab
{
    private readonly MenuGarageManager _garage;

    public GarageUpgradeTab(MenuGarageManager garage, Widget root)
    {
        _garage = garage;
        properties = new UIMenuUpgradeManager(root, Upgrade);
    }

    public UIMenuUpgradeManager properties { get; }

    /// <summary>One level more of <paramref name="stat"/> on the bike shown, when it has a level left and the cash suffices.</summary>
    public void Upgrade(UpgradeStat stat)
    {
        var bike = _garage.Current;
        if (StatRatings.Level(bike, stat) >= StatRatings.MaxLevel(bike, stat))
        {
            return;
        }

        AudioManager.PlayButtonClick();
        _garage.notices!.Settle(BikeShop.Upgrade(_garage.catalogue!, GameStateManager.selectedMotorIndex, stat));
        _garage.Refresh();
    }

    public void Refresh(MotorProperties bike)
    {
        properties.panel.visible = bike.isOwned && !MenuGlobals.isPaintActive && !MenuGlobals.isDecalsActive && !MenuGlobals.isGlovesActive;
        properties.UpdateItem(bike, MenuGlobals.isUpgradeActive);
    }
}
