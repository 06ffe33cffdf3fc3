using Lanesplit.Desktop.Hosting;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Bike.Paint;
using Lanesplit.Game.Core;
using Lanesplit.Game.Effects.Cockpit;
using Lanesplit.Game.Menu.Garage;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// The garage in its real window, driven only by clicks and keys sent through the X server: in from the home view,
/// the arrows, a colour previewed and paid for, a decal previewed and let go with Escape, gloves bought, out with
/// Escape, then the glove screen from home. Each page is photographed (kept with LANESPLIT_SAVE_SCREENSHOTS).
/// </summary>
public sealed class GarageRealInputWindowTests
{
    [Fact]
    public void ClicksAndKeysThroughTheXServerChooseAPaintADecalAndGlovesInTheGarage() => WindowChild.Run<GarageRealInputWindowTests>(nameof(ClicksAndKeysThroughTheXServerChooseAPaintADecalAndGlovesInTheGarageInWindow));

    internal static void ClicksAndKeysThroughTheXServerChooseAPaintADecalAndGlovesInTheGarageInWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-garage-input-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var shots = new List<(string name, PngPixels image)>();
        try
        {
            var runtime = WindowSteps.BootMenu(folder);
            using (var window = WindowRenderTests.OpenOrExplain(1280, 720, paced: true))
            using (var x = XServerInput.Open())
            {
                var menu = WindowSteps.WaitForMenu(window, runtime);
                PlayerStats.totalCash = 50_000;
                PlayerStats.level = 12;
                XServerInputSteps.Steps(window, runtime, 30);
                x.MoveTo(XServerInputSteps.OnScreen(runtime, menu.startScreen!.root));
                XServerInputSteps.Steps(window, runtime, 2);
                x.Press(window, runtime, XServerInput.Return);
                WaitForInput(window, runtime);

                x.Click(window, runtime, menu.homeButtons!.garage);
                var garage = MenuGarageManager.Instance!;
                Assert.True(garage.isOpen, "the garage button did not open the garage");
                WaitForInput(window, runtime);
                shots.Add(Shoot(window, runtime, folder, "garage-input-bike.png"));

                // The arrows step along the catalogue; the next bike is for sale, so its lock panel shows.
                x.Click(window, runtime, garage.btnRight!);
                Assert.Equal(1, GameStateManager.selectedMotorIndex);
                Assert.True(garage.lockPanel!.panel.visible, "no lock panel over a bike not owned");
                shots.Add(Shoot(window, runtime, folder, "garage-input-lock.png"));
                WaitForInput(window, runtime);
                x.Click(window, runtime, garage.btnLeft!);
                Assert.Equal(0, GameStateManager.selectedMotorIndex);
                WaitForInput(window, runtime);
                var bike = MotorManager.Instance!.motorProperties[0];

                // A colour is shown on the stand before it is paid for, and paid for by the confirm button.
                x.Click(window, runtime, garage.tabPaint!);
                Assert.True(MenuGlobals.isPaintActive, "the paint tab did not open");
                WaitForInput(window, runtime);
                x.Click(window, runtime, garage.paintList!.listItem[7].button);
                Assert.Equal(DataPaintManager.ColorPaint[7], garage.activeMotorPainter!.GetColor());
                Assert.True(MenuGlobals.isPaintPreviewActive);
                Assert.Equal(0, bike.colorIndexSelected);
                shots.Add(Shoot(window, runtime, folder, "garage-input-paint.png"));
                int cash = PlayerStats.totalCash;
                x.Click(window, runtime, garage.paintList.btnConfirm);
                Assert.Equal(7, bike.colorIndexSelected);
                Assert.Equal(cash - bike.paintPrice, PlayerStats.totalCash);
                Assert.False(garage.paintList.btnConfirm.visible, "the paint's confirm still shows after paying");
                WaitForInput(window, runtime);

                // A decal previewed and not paid for: Escape takes it off the stand again.
                x.Click(window, runtime, garage.tabDecals!);
                Assert.True(MenuGlobals.isDecalsActive, "the decal tab did not open");
                WaitForInput(window, runtime);
                x.Click(window, runtime, garage.decalList!.listItem[2].button);
                Assert.Same(DataDecalManager.TextureOf(2), garage.activeMotorPainter.CurrentDecal);
                shots.Add(Shoot(window, runtime, folder, "garage-input-decal.png"));
                cash = PlayerStats.totalCash;
                x.Press(window, runtime, XServerInput.Escape);
                Assert.Null(garage.activeMotorPainter.CurrentDecal);
                Assert.Equal(0, bike.decalIndex);
                Assert.Equal(cash, PlayerStats.totalCash);
                Assert.True(MenuGlobals.isDecalsActive, "Escape closed the tab as well as the preview");
                WaitForInput(window, runtime);

                // Gloves: a pair not owned goes on the hands at once and is bought by the confirm button.
                x.Click(window, runtime, garage.tabGloves!);
                Assert.True(MenuGlobals.isGlovesActive, "the glove tab did not open");
                WaitForInput(window, runtime);
                x.Click(window, runtime, garage.gloveList!.listItem[3].button);
                Assert.Same(GloveMaterials.Load(runtime.Resources, 3), garage.stage!.leftHand!.material);
                Assert.True(garage.gloveList.btnConfirm.visible, "no buy button for gloves not owned");
                shots.Add(Shoot(window, runtime, folder, "garage-input-gloves.png"));
                cash = PlayerStats.totalCash;
                x.Click(window, runtime, garage.gloveList.btnConfirm);
                Assert.Equal(3, Globals.selectedGloveIndex);
                Assert.Equal(cash - Globals.glovePrices[3], PlayerStats.totalCash);
                WaitForInput(window, runtime);

                // Escape closes the tab, then leaves the garage.
                x.Press(window, runtime, XServerInput.Escape);
                Assert.False(MenuGlobals.isGlovesActive);
                Assert.True(garage.isOpen);
                WaitForInput(window, runtime);
                x.Press(window, runtime, XServerInput.Escape);
                Assert.False(garage.isOpen, "Escape did not leave the garage");
                WaitForInput(window, runtime);

                // The home view's gloves button opens the glove screen alone, the bought pair worn; Escape goes home.
                x.Click(window, runtime, menu.homeButtons.gloves);
                Assert.True(garage.isOpen && MenuGlobals.isGlovesActive, "the gloves button did not open the glove screen");
                Assert.Same(GloveMaterials.Load(runtime.Resources, 3), garage.stage.leftHand.material);
                Assert.False(garage.thumbnails!.scroll.visible, "the bikes' strip shows on the glove screen");
                WaitForInput(window, runtime);
                shots.Add(Shoot(window, runtime, folder, "garage-input-glove-screen.png"));
                x.Press(window, runtime, XServerInput.Escape);
                Assert.False(garage.isOpen, "Escape did not leave the glove screen");
                Assert.Equal(0, runtime.ExceptionCount);
            }

            foreach (var (name, image) in shots)
            {
                ScreenshotKeeper.Keep(Path.Combine(folder, name), name);
                PictureChecks.AssertDrawn(name, image);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (string, PngPixels) Shoot(WindowHost window, Runtime runtime, string folder, string name)
        => (name, WindowSteps.Shoot(window, runtime, 45, Path.Combine(folder, name)));

    private static void WaitForInput(WindowHost window, Runtime runtime)
        => Assert.True(WindowSteps.StepUntil(window, runtime, () => MenuGlobals.isButtonsReady, 120), "the garage never took input again");
}
