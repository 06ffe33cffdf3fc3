/*
 * Checks that garage actions write themselves to disk. A first rig on a preference file saves a
 * known starting state, performs one action through Do and is disposed; a second rig on the same
 * file loads the bikes, and Check looks for the result. No save is called after the action, so
 * what the second rig finds must have been stored by the action itself.
 */
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu.Garage;
using Lanesplit.Game.Rules;
using Lanesplit.Game.Save;
using Lanesplit.Game.Tests.Save;

namespace Lanesplit.Game.Tests.Garage;

/// <summary>Each garage action is stored the moment it is paid: a second start on the same folder finds it.</summary>
[Collection("GameState")]
public sealed class GarageRestartTests : IDisposable
{
    /// <summary>
    /// Outlives both rigs, as they share its preference file. xUnit makes a new instance per
    /// action, so no case sees another's file.
    /// </summary>
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Every name here needs a case in both Do and Check. The switches have no default, so an
    /// unknown name would do nothing, check nothing and pass.
    /// </summary>
    public static TheoryData<string> Actions => ["buy", "unlock", "upgrade", "paint", "decal", "glove", "reward"];

    [Theory]
    [MemberData(nameof(Actions))]
    public void A_garage_action_survives_a_restart_without_any_other_save(string action)
    {
        // The block disposes the first rig before the second opens the same file.
        using (var first = new GarageRig(new FilePreferenceStore(_folder.PrefsFile)))
        {
            PlayerStats.totalCash = 10_000;
            PlayerStats.totalKeys = 1;
            SaveManager.SavePlayerStats();
            // The last explicit save comes before the action. Moving it after Do would store the
            // result for the action and make the test pass without proof.
            SaveManager.SaveAllGameData();
            Do(first, action);
        }

        using var second = new GarageRig(new FilePreferenceStore(_folder.PrefsFile));
        SaveManager.LoadMotorStats(second.Catalogue);
        Check(second, action);
    }

    private static void Do(GarageRig rig, string action)
    {
        var starter = rig.Select(1);
        switch (action)
        {
            case "buy":
                // Selected before it is bought, because Check also expects the selection to point
                // at this bike after the restart.
                rig.Select(GarageRig.CashBikeId);
                Assert.Equal(GarageOutcome.Done, BikeShop.Buy(rig.Catalogue, rig.IndexOf(GarageRig.CashBikeId)));
                break;
            case "unlock":
                rig.Select(GarageRig.HighLevelId);
                Assert.Equal(GarageOutcome.Done, BikeShop.UnlockWithKey(rig.Catalogue, rig.IndexOf(GarageRig.HighLevelId)));
                break;
            case "upgrade":
                Assert.Equal(GarageOutcome.Done, BikeShop.Upgrade(rig.Catalogue, rig.IndexOf(1), UpgradeStat.Braking));
                break;
            case "paint":
                Assert.Equal(GarageOutcome.Done, CustomizationShop.ConfirmPaint(starter, 6));
                break;
            case "decal":
                Assert.Equal(GarageOutcome.Done, CustomizationShop.ConfirmDecal(starter, 2));
                break;
            case "glove":
                Assert.Equal(GarageOutcome.Done, CustomizationShop.BuyGlove(3));
                break;
            case "reward":
                // The reward path gives a glove through ItemRate and not through the shop, so it
                // has to store its result on its own.
                new ItemRate().SetCollect(new ItemRate { collect = Collect.glove, indexCollect = 8 });
                break;
        }
    }

    /// <summary>
    /// Amounts count down from the 10,000 cash and one key saved at the start: the unlock takes
    /// 2000 and the key, the upgrade and the paint 500 each, the decal 400 and glove 3 costs 2000.
    /// </summary>
    private static void Check(GarageRig rig, string action)
    {
        switch (action)
        {
            case "buy":
                Assert.True(rig.Bike(GarageRig.CashBikeId).isOwned);
                Assert.Equal(9000, PlayerStats.totalCash);
                Assert.Equal(rig.IndexOf(GarageRig.CashBikeId), GameStateManager.selectedMotorIndex);
                break;
            case "unlock":
                Assert.True(rig.Bike(GarageRig.HighLevelId).isOwned);
                Assert.Equal((8000, 0), (PlayerStats.totalCash, PlayerStats.totalKeys));
                break;
            case "upgrade":
                Assert.Equal(1, rig.Bike(1).brakingUpgradeCur);
                Assert.Equal(9500, PlayerStats.totalCash);
                break;
            case "paint":
                Assert.Equal(6, rig.Bike(1).colorIndexSelected);
                Assert.Equal(9500, PlayerStats.totalCash);
                break;
            case "decal":
                Assert.Equal(2, rig.Bike(1).decalIndex);
                Assert.Equal(9600, PlayerStats.totalCash);
                break;
            case "glove":
                Assert.True(Globals.gloveOwningList[3]);
                Assert.Equal(3, Globals.selectedGloveIndex);
                Assert.Equal(8000, PlayerStats.totalCash);
                break;
            case "reward":
                Assert.True(Globals.gloveOwningList[8]);
                Assert.Equal(8, Globals.selectedGloveIndex);
                // The reward costs nothing and leaves 500 more than the starting 10,000, so the
                // cash must be stored along with the glove.
                Assert.Equal(10_500, PlayerStats.totalCash);
                break;
        }
    }
}
