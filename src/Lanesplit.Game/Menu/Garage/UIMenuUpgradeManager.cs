/*
 * Builds one row for each upgradable stat and a line of text about lives, and fills them from a
 * bike on request. A click on a row only passes its stat to the onUpgrade callback, so the price
 * check and the purchase belong to the caller. Nothing here watches the bike: after a change of
 * bike, level or tab, UpdateItem has to be called again.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>The properties panel: power, handling and braking rows and the lives a run on this bike starts with.</summary>
public sealed class UIMenuUpgradeManager
{
    public UIMenuUpgradeManager(Widget root, Action<UpgradeStat> onUpgrade)
    {
        panel = UiFactory.Panel(root, "PropertiesPanel", new Vector2(400f, 70f), new Vector2(460f, 300f), UiFactory.PanelColor);
        itemPower = new GarageStatRow(panel, UpgradeStat.Power, 95f, () => onUpgrade(UpgradeStat.Power));
        itemHandling = new GarageStatRow(panel, UpgradeStat.Handling, 10f, () => onUpgrade(UpgradeStat.Handling));
        itemBraking = new GarageStatRow(panel, UpgradeStat.Braking, -75f, () => onUpgrade(UpgradeStat.Braking));
        // Stays empty until the first UpdateItem.
        lblContinue = UiFactory.Label(panel, "Continue", string.Empty, new Vector2(0f, -128f), new Vector2(420f, 26f), 20f, new Color(0.7f, 0.9f, 1f));
    }

    public Panel panel { get; }

    public GarageStatRow itemPower { get; }

    public GarageStatRow itemHandling { get; }

    public GarageStatRow itemBraking { get; }

    public Label lblContinue { get; }

    /// <summary>
    /// Any value other than Power and Handling gives the braking row, the same fallback that
    /// StatRatings uses.
    /// </summary>
    public GarageStatRow Row(UpgradeStat stat) => stat switch
    {
        UpgradeStat.Power => itemPower,
        UpgradeStat.Handling => itemHandling,
        _ => itemBraking,
    };

    /// <summary>
    /// Refreshes the three rows together, then the lives; a null bike throws before any row is
    /// touched.
    /// </summary>
    public void UpdateItem(MotorProperties bike, bool upgradeTabOpen)
    {
        ArgumentNullException.ThrowIfNull(bike);
        itemPower.Show(bike, upgradeTabOpen);
        itemHandling.Show(bike, upgradeTabOpen);
        itemBraking.Show(bike, upgradeTabOpen);
        // The count comes from the bike and the player's extra lives together, so it also goes
        // stale when those extra lives change.
        lblContinue.text = LanguageHelper.Format("LivesPlus", bike.GetLifeCountWith(PlayerStats.extraLifeCount));
    }
}
