/*
 * Photographs the garage and a painted ride in a real window and checks state as well as pictures.
 * Each fact hands the name of its InWindow method to WindowChild, and that method does the work.
 * The first method calls the garage's handlers directly and takes a shot after each change. The
 * second skips the garage: it writes the choices into a preference store, boots a run on that
 * store and crashes the bike. Both work in a temporary folder, so pictures must be handed to
 * ScreenshotKeeper before the finally block deletes it.
 */
using Lanesplit.Desktop.Cli;
using Lanesplit.Desktop.Hosting;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Bike.Models;
using Lanesplit.Game.Bike.Paint;
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu.Garage;
using Lanesplit.Game.Save;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// The garage in the real window: three bikes of different classes, the lock panel of a gold bike, a paint preview,
/// a decal, the glove screen, and a run on the painted bike. With LANESPLIT_SAVE_SCREENSHOTS set the pictures are kept.
/// </summary>
public sealed class GarageScreenshotTests
{
    /// <summary>
    /// The InWindow method is found by the name passed here, so the two must stay in step; nameof
    /// makes a rename do that.
    /// </summary>
    [Fact]
    public void TheGarageShowsEachBikeItsLockItsPaintItsDecalAndTheGloves() => WindowChild.Run<GarageScreenshotTests>(nameof(TheGarageShowsEachBikeItsLockItsPaintItsDecalAndTheGlovesInWindow));

    internal static void TheGarageShowsEachBikeItsLockItsPaintItsDecalAndTheGlovesInWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-garage-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var runtime = new Runtime(seed: 5, new MemoryPreferenceStore());
            GameLauncher.Boot(runtime, new LaunchOptions { Scene = SceneNames.menuScene }, folder);
            var shots = new List<(string name, PngPixels image)>();
            using (var window = WindowRenderTests.OpenOrExplain(1280, 720))
            {
                // The garage manager appears only after some frames of the menu, so the window is
                // stepped until it exists, for at most 300 steps.
                Assert.True(WindowSteps.StepUntil(window, runtime, () => MenuGarageManager.Instance != null, 300), "no garage in the menu");
                var garage = MenuGarageManager.Instance!;
                PlayerStats.totalCash = 50_000;
                // Level 12 is below the 21 that the gold bike asks for, so its lock panel still
                // has a level requirement to show.
                PlayerStats.level = 12;

                // In through the menu's own button, as a player comes.
                Lanesplit.Game.Menu.MenuManager.Instance!.OpenPanel(Lanesplit.Game.Menu.MenuPanelIds.Garage, "GARAGE");

                // Let the stands build in the background and their pictures come in.
                WindowSteps.Shoot(window, runtime, 60, Path.Combine(folder, "warm.png"));
                Assert.True(garage.thumbnails!.PicturesShown >= 20, "only " + garage.thumbnails.PicturesShown + " bike pictures came in");
                // The order counts: bike 16 comes last because the lock panel checks after the
                // loop read whatever bike was loaded last.
                foreach (var (index, name) in new[] { (3, "garage-sport.png"), (9, "garage-cruiser.png"), (21, "garage-adventure.png"), (16, "garage-lock-gold.png") })
                {
                    garage.CheckAndLoadMotor(index);
                    shots.Add((name, WindowSteps.Shoot(window, runtime, 60, Path.Combine(folder, name))));
                }

                Assert.True(garage.lockPanel!.panel.visible);
                Assert.True(garage.lockPanel.isGoldShown);
                Assert.Equal("REQUIRES LEVEL 21", garage.lockPanel.lblRequires.text);

                // Back to the first bike, so that the paint and decal are tried on a different
                // bike from the locked one.
                garage.CheckAndLoadMotor(0);
                garage.OnGaragePaintClicked();
                // Only the colour's thumbnail is clicked and no confirm follows, so the picture
                // shows a preview and not a purchase.
                garage.OnGaraItemPaintClicked(7);
                shots.Add(("garage-paint.png", WindowSteps.Shoot(window, runtime, 90, Path.Combine(folder, "garage-paint.png"))));
                garage.OnGarageDecalsClicked();
                garage.OnGarageItemDecalClicked(2);
                shots.Add(("garage-decal.png", WindowSteps.Shoot(window, runtime, 90, Path.Combine(folder, "garage-decal.png"))));
                garage.OnGarageGlovesClicked();
                garage.OnGarageItemClothClicked(3);
                shots.Add(("garage-gloves.png", WindowSteps.Shoot(window, runtime, 90, Path.Combine(folder, "garage-gloves.png"))));
            }

            Assert.Equal(0, runtime.ExceptionCount);
            foreach (var (name, image) in shots)
            {
                // The picture is kept before it is checked, so one that fails the check is still
                // there to look at.
                ScreenshotKeeper.Keep(Path.Combine(folder, name), name);
                PictureChecks.AssertDrawn(name, image);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheRunRidesThePaintedBikeWithItsDecalAndTheNewGloves() => WindowChild.Run<GarageScreenshotTests>(nameof(TheRunRidesThePaintedBikeWithItsDecalAndTheNewGlovesInWindow));

    internal static void TheRunRidesThePaintedBikeWithItsDecalAndTheNewGlovesInWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-garage-run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // What the garage stored for the bike with id 14 (catalogue position 13) and for the gloves.
            var prefs = new MemoryPreferenceStore();
            // SaveHelper writes through one static store. It is pointed at this test's preferences
            // while they are filled, then released with null, and the same object goes to the
            // runtime that reads it.
            SaveHelper.UseStore(prefs);
            // Keys end in the bike's id, not its catalogue position: 14 here, while the launch
            // options below ask for Bike = 13. Mixing them up would dress another bike.
            SaveHelper.SaveInt(SaveConstants.motorSelectedColorThumbPosition + "14", 4);
            SaveHelper.SaveInt(SaveConstants.motorDecal1 + "14", 2);
            SaveHelper.SaveBool(SaveConstants.gloveIsOwned + "5", true);
            SaveHelper.SaveInt(SaveConstants.selectedGloveId, 5);
            SaveHelper.UseStore(null);
            var runtime = new Runtime(seed: 5, prefs);
            GameLauncher.Boot(runtime, new LaunchOptions { RunMode = "Endless", Location = "Highway", Time = "Noon", Traffic = "OneWay", Bike = 13, Bot = true }, folder);
            PngPixels ride, crash;
            using (var window = WindowRenderTests.OpenOrExplain(1280, 720))
            {
                ride = WindowSteps.Shoot(window, runtime, 200, Path.Combine(folder, "garage-run-cockpit.png"));

                // The crash throws the view clear of the bike: the wreck on the road wears the same paint and decal.
                // (At 100 km/h, so the wreck slides on ahead of the view.)
                var mover = runtime.FindObjectOfType<Lanesplit.Game.Bike.MotorMover>()!;
                // The game's speed is km/h times 0.4, so 100 km/h gives 40. It is set just before
                // the crash so that the wreck starts from a known speed.
                mover.curSpeed = 40f;
                mover.crash.Crash();
                crash = WindowSteps.Shoot(window, runtime, 45, Path.Combine(folder, "garage-run-crash.png"));
            }

            ScreenshotKeeper.Keep(Path.Combine(folder, "garage-run-crash.png"), "garage-run-crash.png");

            ScreenshotKeeper.Keep(Path.Combine(folder, "garage-run-cockpit.png"), "garage-run-cockpit.png");
            // The runtime outlives the window, so its objects can still be asked what was applied
            // after the window has closed.
            var job = runtime.FindObjectOfType<BikePaintJob>()!;
            Assert.Equal(DataPaintManager.ColorPaint[4], job.appliedColor);
            Assert.Equal(2, job.appliedDecal);
            Assert.Equal(5, Globals.selectedGloveIndex);
            Assert.True(job.isWrecked);
            Assert.Equal(0, runtime.ExceptionCount);
            // An empty or single-coloured frame has almost no variance in brightness, so this
            // floor shows that a scene was drawn in both pictures.
            Assert.True(ride.BrightnessVariance() > 150);
            Assert.True(crash.BrightnessVariance() > 150);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
