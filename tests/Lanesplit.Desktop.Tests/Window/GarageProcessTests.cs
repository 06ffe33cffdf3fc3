/*
 * Checks that what is bought in the garage reaches a second process through stored data alone. The
 * test runs a headless host in its own process, calls the garage's click handlers in the order a
 * player would, and notes the cash and top speed that result. It then closes that host and starts
 * the game program on the same data folder, which is how the purchases get to it. The child writes
 * a JSON report, and the test compares it with the noted values and the paint catalogue.
 */
using System.Globalization;
using System.Text.Json;
using Lanesplit.Desktop.Cli;
using Lanesplit.Desktop.Hosting;
using Lanesplit.Desktop.Tests.Faults;
using Lanesplit.Engine.Hosting;
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Bike.Paint;
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu.Garage;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// Two games on one data folder: the first buys and dresses a bike in its garage and quits, the second is the
/// game's own program riding that bike, and its report shows every purchase on it.
/// </summary>
public sealed class GarageProcessTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the Guid gives every test run a folder of its
    /// own that the constructor creates and Dispose removes.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lanesplit-garage-proc-" + Guid.NewGuid().ToString("N"));

    public GarageProcessTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaner.
        }
    }

    [Fact]
    public void What_one_game_buys_in_its_garage_the_next_game_rides()
    {
        const int Bike = 3;
        // Declared outside the using block because both values are read from the first game while
        // it lives and compared only after it has been disposed.
        int expectedCash;
        float topSpeed;
        // The preference file lies inside the folder later passed as --data-dir; a store kept only
        // in memory would leave the second game nothing to read.
        using (var host = new HeadlessHost(seed: 3, prefs: new FilePreferenceStore(Path.Combine(_folder, "prefs.json"))))
        {
            var rt = host.Runtime;
            GameLauncher.Boot(rt, new LaunchOptions { Scene = SceneNames.menuScene }, _folder);
            Assert.True(host.RunUntil(() => MenuGarageManager.Instance != null, 10));
            host.RunFrames(2);
            // Cash and level are set by hand so that each purchase below can be afforded; a
            // refused one would break the exact sum checked at the end.
            PlayerStats.totalCash = 30_000;
            PlayerStats.level = 6;
            var garage = MenuGarageManager.Instance!;
            Lanesplit.Game.Menu.MenuManager.Instance!.OpenPanel(Lanesplit.Game.Menu.MenuPanelIds.Garage, "GARAGE");

            // Each step waits for the menu's animations to let the buttons work again, as a player's clicks do.
            foreach (var step in new Action[]
            {
                () => garage.OnGarageThumbnailClicked(Bike),
                garage.OnGarageBuyBikeClicked,
                garage.OnGarageUpgradePowerClicked,
                garage.OnGarageUpgradePowerClicked,
                garage.OnGaragePaintClicked,
                () => garage.OnGaraItemPaintClicked(8),
                garage.OnGaragePaintConfirmClicked,
                garage.OnGarageDecalsClicked,
                () => garage.OnGarageItemDecalClicked(6),
                garage.OnGarageDecalConfirmClicked,
                garage.OnGarageGlovesClicked,
                () => garage.OnGarageItemClothClicked(4),
                garage.OnGarageGlovesConfirmClicked,
            })
            {
                Assert.True(host.RunUntil(MenuGlobals.IsButtonsReady, 3));
                step();
                // One frame runs after the click, so the game can react before the next pass asks
                // whether the buttons are ready.
                host.Step();
            }

            var bike = MotorManager.Instance!.motorProperties[Bike];
            Assert.True(bike.isOwned);
            expectedCash = PlayerStats.totalCash;
            topSpeed = bike.GetTopSpeedKmh();
            // The fixed prices are the bike at 9,500 and two power steps at 750 and 1,125, which
            // leaves 18,625 before paint, decal and gloves. The decal at index 6 costs four times
            // the bike's decal price.
            Assert.Equal(30_000 - 9_500 - 750 - 1125 - bike.paintPrice - (bike.decalPrice * 4) - Globals.glovePrices[4], expectedCash);
        }

        // No save of the whole game at the end: each action stored itself.
        string report = Path.Combine(_folder, "report.json");
        var run = GameProcess.Run("--headless", "--run", "Endless", "--location", "Highway", "--time", "Noon", "--traffic", "OneWay", "--bike", Bike.ToString(CultureInfo.InvariantCulture), "--seconds", "2", "--data-dir", _folder, "--report", report);
        // The child's error output goes into the failure message, since a crash there would
        // otherwise show only as a missing report.
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.stderr}");
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var root = doc.RootElement;
        var ridden = root.GetProperty("bike");
        Assert.True(ridden.GetProperty("isOwned").GetBoolean());
        Assert.Equal(2, ridden.GetProperty("powerUpgradeCur").GetInt32());
        Assert.Equal(Math.Round(topSpeed, 2), ridden.GetProperty("topSpeedKmh").GetDouble(), 2);
        // Speed in the game is km/h times 0.4, so 250 km/h is reported as 100. The last argument
        // compares to two decimals, which absorbs float rounding.
        Assert.Equal(Math.Round(topSpeed * 0.4, 3), ridden.GetProperty("maxSpeed").GetDouble(), 2);
        Assert.Equal(8, ridden.GetProperty("colorIndexSelected").GetInt32());
        var c = DataPaintManager.ColorPaint[8];
        // The invariant culture keeps the decimal point a point on machines whose own culture
        // writes a comma.
        Assert.Equal(FormattableString.Invariant($"{c.r:F3},{c.g:F3},{c.b:F3}"), ridden.GetProperty("paint").GetString());
        Assert.Equal(6, ridden.GetProperty("decalShown").GetInt32());
        Assert.Equal("Glove_4", ridden.GetProperty("gloveMaterial").GetString());
        Assert.Equal(4, root.GetProperty("selectedGloveIndex").GetInt32());
        // A lower bound, not an equality: the two seconds of riding may add cash, but the
        // purchases must not have been refunded or charged again.
        Assert.True(root.GetProperty("totalCash").GetInt32() >= expectedCash);
    }
}
