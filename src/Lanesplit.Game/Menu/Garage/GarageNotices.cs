using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Dialogs;
using Lanesplit.Game.Localization;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// What the garage tells the player about a payment: the purchase sound when something was paid for, the
/// not-enough notice when the wallet is short, and the store's answer in a message box.
/// </summary>
public sealed class GarageNotices
{
    private readonly MenuGarageManager _garage;

    public GarageNotices(MenuGarageManager garage, Widget root)
    {
        _garage = garage;
        notEnoughCash = new NotEnoughCashNotice(root);
    }

    public NotEnoughCashNotice notEnoughCash { get; }

    public void ActiveNotEnoughCash() => notEnoughCash.Show();

    /// <summary>Plays the purchase sound or shows the notice; true when something was paid for.</summary>
    public bool Settle(GarageOutcome outcome)
    {
        switch (outcome)
        {
            case GarageOutcome.Done:
                AudioManager.PlayPurchase();
                return true;
            case GarageOutcome.NotEnough:
                ActiveNotEnoughCash();
                return false;
            default:
                return false;
        }
    }

    public void ShowMessage(string text)
    {
        var box = _garage.runtime.FindObjectOfType<MenuMessageManager>();
        box?.Show(MessageBoxType.Info, text, LanguageHelper.GetOkShortText(), hasOkButton: true, hasCloseButton: false);
    }

    /// <summary>Once a frame with the real frame time: the notice slides and leaves on its own.</summary>
    public void Tick(float realDelta) => notEnoughCash.Tick(realDelta);
}
