/*
 * Assembles the garage in one pass and hands back its manager with the canvas still hidden. The 3D
 * side comes first: the stage makes the room with empty stand slots, and the orbit camera takes
 * its framing from that stage. The manager is then put on the canvas object and given the
 * catalogue, stage and camera, and its panels are built before their buttons are registered for
 * focus. The selected bike is shown last, which fills its stand slot and lets its own paint and
 * decals be applied.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Bike.Paint;
using Lanesplit.Game.Core;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// Puts the garage into the menu scene: the room with the bike on its stand and the orbiting camera (always there,
/// the menu's backdrop), and the garage's own canvas with its panels, hidden until the garage opens.
/// </summary>
public static class GarageScreen
{
    /// <summary>
    /// Needs a non-null runtime and a bike catalogue, taken from the singleton or else searched for
    /// in the scene; if either is missing it throws before anything is added to the scene.
    /// GameStateManager.selectedMotorIndex must be a valid catalogue position, since it indexes the
    /// stand lists directly.
    /// </summary>
    public static MenuGarageManager Build(Runtime runtime, int sortOrder = 10)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var catalogue = MotorManager.Instance ?? runtime.FindObjectOfType<MotorManager>()
            ?? throw new InvalidOperationException("The garage needs the bike catalogue.");
        DataDecalManager.Register(runtime.Resources);
        runtime.Render.ambientColor = new Color(0.32f, 0.33f, 0.38f);
        runtime.Render.fog = false;
        var stage = GarageStage.Build(runtime, catalogue);
        var camGo = runtime.CreateGameObject("GarageCamera");
        camGo.tag = Camera.MainCameraTag;
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 40f;
        cam.nearClipPlane = 0.05f;
        cam.farClipPlane = 60f;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0.08f, 0.085f, 0.1f);
        var orbit = camGo.AddComponent<GarageCamera>();
        orbit.cam = cam;
        orbit.partFraming = stage.PartFraming;
        // Works out to -4.4 + 0.3 = -4.1, well beyond the 0.05 near plane set above.
        orbit.nearestZ = GarageStage.BackWallFaceZ + GarageStage.WallClearance;
        orbit.Snap();

        var canvas = UiFactory.CreateCanvas(runtime, "GarageCanvas", sortOrder);
        var g = canvas.gameObject.AddComponent<MenuGarageManager>();
        g.catalogue = catalogue;
        g.stage = stage;
        g.orbit = orbit;
        g.canvas = canvas;
        var root = canvas.root;
        g.focus = new GarageFocus(root) { onBack = g.Back, onFocused = g.OnFocused, scrolledOut = g.IsScrolledOutTile };
        g.lblBikeName = UiFactory.Label(root, "BikeName", string.Empty, new Vector2(-380f, 320f), new Vector2(500f, 44f), 36f, UiFactory.ButtonColor, TextAlignment.Left);
        g.lblWallet = UiFactory.Label(root, "Wallet", string.Empty, new Vector2(-340f, 282f), new Vector2(580f, 28f), 20f, alignment: TextAlignment.Left);

        g.btnBack = UiFactory.KeyButton(root, "GarageBack", "Back", new Vector2(-570f, 318f), new Vector2(120f, 46f), g.Back, 22f, new Color(0.4f, 0.4f, 0.45f));
        g.btnStore = UiFactory.KeyButton(root, "GarageStore", "Store", new Vector2(-570f, 262f), new Vector2(120f, 40f), g.OnGarageStoreClicked, 20f, new Color(0.2f, 0.45f, 0.7f));
        // Replaces the position given at creation. At 500 wide and centred on -250 the name starts
        // at -500, just right of the Back button, which ends at -510; centred on -380 it would
        // start at -630 and overlap it. The wallet line below gets the same left edge.
        g.lblBikeName.anchoredPosition = new Vector2(-250f, 320f);
        g.lblWallet.anchoredPosition = new Vector2(-210f, 282f);

        // Has to run before the code below, which reads the thumbnails, tabs, lists and lock panel
        // through null-forgiving access.
        g.BuildParts(root, runtime.Resources);
        var strip = g.thumbnails!;
        // Attached before stage.Show, so the selected bike's stand and those built later in the
        // background all ask for their thumbnail picture. A stand built earlier would have had no
        // callback to run, so the loop asks on its behalf.
        stage.onStandBuilt = strip.RequestPicture;
        for (int i = 0; i < stage.motorStands.Count; i++)
        {
            if (stage.motorStands[i] is { } built)
            {
                strip.RequestPicture(i, built);
            }
        }

        // Reading order: top bar, tabs, the open panel's items and buttons, the arrows, the lock panel, the strip.
        var f = g.focus;
        f.Add(g.btnBack);
        f.Add(g.btnStore);
        f.Add(g.tabUpgrade!);
        f.Add(g.tabPaint!);
        f.Add(g.tabDecals!);
        f.Add(g.tabGloves!);
        f.Add(g.upgrades!.itemPower.button);
        f.Add(g.upgrades.itemHandling.button);
        f.Add(g.upgrades.itemBraking.button);
        foreach (var item in g.paintList!.listItem)
        {
            f.Add(item.button);
        }

        f.Add(g.paintList.btnCancel);
        f.Add(g.paintList.btnConfirm);
        foreach (var item in g.decalList!.listItem)
        {
            f.Add(item.button);
        }

        f.Add(g.decalList.btnConfirm);
        foreach (var item in g.gloveList!.listItem)
        {
            f.Add(item.button);
        }

        f.Add(g.gloveList.btnConfirm);
        f.Add(g.btnLeft!);
        f.Add(g.btnRight!);
        f.Add(g.lockPanel!.btnBuy);
        f.Add(g.lockPanel.btnUnlock);
        foreach (var t in strip.thumbnails)
        {
            f.Add(t.button);
        }

        g.lastSelectableMotorIndex = GameStateManager.selectedMotorIndex;
        // Show builds the stand if its slot is empty, so the painter read on the next line exists.
        // The resets come after it because they work on the active painter.
        stage.Show(GameStateManager.selectedMotorIndex);
        g.activeMotorPainter = stage.painters[GameStateManager.selectedMotorIndex];
        g.ResetColor();
        g.ResetDecals();
        // Hides just the interface; the stage and camera stay active as the backdrop.
        canvas.root.visible = false;
        return g;
    }
}
