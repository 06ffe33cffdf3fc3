using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Services;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// Buying the bike shown: the lock panel over a bike not owned, its buy button (cash, gold, or the store for a bike
/// sold for real money) and its key unlock below the required level. A bike bought is unlocked in the strip and
/// becomes the one the garage returns to.
/// </summary>
public sealed class GarageBikePurchase
{
    private readonly MenuGarageManager _garage;

    public GarageBikePurchase(MenuGarageManager garage, Widget root)
    {
        _garage = garage;
        lockPanel = new GarageLockPanel(root, OnBuyClicked, OnUnlockClicked);
    }

    public GarageLockPanel lockPanel { get; }

    public void OnBuyClicked()
    {
        if (!MenuGlobals.IsButtonsReady())
        {
            return;
        }

        AudioManager.PlayButtonClick();
        var catalogue = _garage.catalogue!;
        int index = GameStateManager.selectedMotorIndex;
        var outcome = BikeShop.Buy(catalogue, index);
        if (outcome == GarageOutcome.NeedsStore)
        {
            var bike = _garage.Current;
            Store.Purchase(string.IsNullOrEmpty(bike.iapId_Android) ? "bike_" + bike.uniqueId : bike.iapId_Android, result =>
            {
                if (result == StorePurchaseResult.Completed)
                {
                    BikeShop.GrantFromStore(catalogue, index);
                    Bought(index);
                }
                else
                {
                    _garage.notices!.ShowMessage(Store.ResultText(result));
                }
            });
            return;
        }

        if (_garage.notices!.Settle(outcome))
        {
            Bought(index);
            _garage.OnGarageUpgradeClicked();
        }
    }

    public void OnUnlockClicked()
    {
        if (!MenuGlobals.IsButtonsReady())
        {
            return;
        }

        AudioManager.PlayButtonClick();
        int index = GameStateManager.selectedMotorIndex;
        if (_garage.notices!.Settle(BikeShop.UnlockWithKey(_garage.catalogue!, index)))
        {
            Bought(index);
        }
    }

    /// <summary>Shown over a bike not owned, and only while the garage is the page shown.</summary>
    public void Refresh(MotorProperties bike) => lockPanel.Adjust(bike, _garage.isOpen && MenuGlobals.menuMode == MenuMode.Garage);

    private void Bought(int index)
    {
        _garage.thumbnails!.UnlockThumbnail(index);
        _garage.lastSelectableMotorIndex = index;
        _garage.tabs!.Clear();
        _garage.LoadSelectedMotor();
    }
}
