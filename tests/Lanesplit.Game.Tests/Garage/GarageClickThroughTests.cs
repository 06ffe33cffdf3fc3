using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Bike.Models;
using Lanesplit.Game.Bike.Paint;
using Lanesplit.Game.Core;
using Lanesplit.Game.Effects.Cockpit;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Menu.Garage;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Garage;

/// <summary>
/// The whole game headless: into the menu, into the garage, a bike bought, upgraded, painted, given a decal and the
/// rider new gloves, all by pointer presses routed through the UI; then a run on that bike.
/// </summary>
[Collection("GameState")]
public sealed class GarageClickThroughTests : IDisposable
{
    private readonly GameTestContext _ctx = new();
    private Vector2 _pointer;
    private bool _held;

    public GarageClickThroughTests()
    {
        _ctx.Host.BeforeFrame = rt => rt.Input.SetPointer(_pointer, _held);
    }

    public void Dispose() => _ctx.Dispose();

    private Runtime Rt => _ctx.Runtime;

    [Fact]
    public void A_bike_bought_and_upgraded_by_clicks_rides_the_next_run_with_its_power_paint_decal_and_gloves()
    {
        Rt.ThrowExceptions = true;
        GameBoot.Configure(Rt, new GameBootOptions { Scene = SceneNames.menuScene });
        Assert.True(_ctx.Host.RunUntil(() => MenuGarageManager.Instance != null, 10));
        _ctx.Host.RunFrames(2);
        PlayerStats.totalCash = 40_000;
        PlayerStats.level = 5;

        var menu = Game.Menu.MenuManager.Instance!;
        Click(menu.startScreen!.touchButton);
        _ctx.Host.RunSeconds(0.8);
        Click(menu.homeButtons!.garage);
        var garage = MenuGarageManager.Instance!;
        Assert.True(garage.isOpen);

        // The fourth bike (9,500 cash from level 4): through the strip, then the lock panel's buy button.
        Click(garage.thumbnails!.thumbnails[3].button);
        Assert.Equal(3, GameStateManager.selectedMotorIndex);
        Click(garage.lockPanel!.btnBuy);
        var bike = MotorManager.Instance!.motorProperties[3];
        Assert.True(bike.isOwned);
        Assert.Equal(40_000 - 9_500, PlayerStats.totalCash);

        // Buying opens the upgrade tab: two power levels.
        Assert.True(MenuGlobals.isUpgradeActive);
        int price = bike.GetPowerUpgradePrice();
        Click(garage.upgrades!.itemPower.button);
        Click(garage.upgrades.itemPower.button);
        Assert.Equal(2, bike.powerUpgradeCur);
        Assert.Equal(40_000 - 9_500 - price - bike.GetUpgradePrice(1), PlayerStats.totalCash);

        // Paint 5, decal 3, gloves 2.
        Click(garage.tabPaint!);
        Click(garage.paintList!.listItem[5].button);
        Click(garage.paintList.btnConfirm);
        Click(garage.tabDecals!);
        Click(garage.decalList!.listItem[3].button);
        Click(garage.decalList.btnConfirm);
        Click(garage.tabGloves!);
        Click(garage.gloveList!.listItem[2].button);
        Click(garage.gloveList.btnConfirm);
        Assert.Equal((5, 3, 2), (bike.colorIndexSelected, bike.decalIndex, Globals.selectedGloveIndex));
        Click(garage.btnBack!);
        Click(garage.btnBack!);
        Assert.False(garage.isOpen);

        RunScene.StartGame();
        Assert.True(_ctx.Host.RunUntil(() => Rt.FindObjectOfType<MotorMover>() is { } m && m.maxSpeed > 0f, 20));
        _ctx.Host.RunFrames(3);
        var mover = Rt.FindObjectOfType<MotorMover>()!;
        Assert.Equal(bike.GetMaxSpeed(), mover.maxSpeed, 3);
        Assert.Equal(((bike.powerBase + 10f) * 0.9f) + 84f, bike.GetTopSpeedKmh(), 3);
        var job = mover.GetComponent<BikePaintJob>()!;
        Assert.Equal(DataPaintManager.ColorPaint[5], job.appliedColor);
        Assert.Equal(DataPaintManager.ColorPaint[5], job.painter!.GetColor());
        Assert.Same(DataDecalManager.TextureOf(3), job.painter.CurrentDecal);
        var hand = mover.cockpit.leftHandMesh!.GetComponent<Engine.Rendering.MeshRenderer>()!;
        Assert.Same(GloveMaterials.Load(Rt.Resources, 2), hand.material);

        // From the saddle only the cockpit and its two decal slots are drawn; a crash throws the view clear, the
        // cockpit goes and the whole painted bike lies as the wreck, drawn, in front of the thrown view.
        Assert.False(job.isOutsideShown);
        Assert.True(job.painter.decal1Objects[0].activeSelf);
        mover.curSpeed = 40f;
        mover.crash.Crash();
        _ctx.Host.RunFrames(45);
        Assert.True(job.isOutsideShown);
        Assert.True(job.isWrecked);
        Assert.True(job.painter.decal3Objects[0].activeSelf);
        var drawn = new List<Engine.Rendering.MeshRenderer>();
        job.painter.GetComponentsInChildren(drawn);
        Assert.NotEmpty(drawn);
        Assert.All(drawn, r => Assert.True(r.enabled, r.gameObject.name + " of the wreck is not drawn"));
        Assert.False(mover.cockpit.leftHandMesh!.GetComponent<Engine.Rendering.MeshRenderer>()!.enabled);
        var seen = Engine.Rendering.Camera.main!.WorldToViewportPoint(job.painter.transform.position);
        Assert.True(seen.Z > 0f && seen.X is > 0f and < 1f && seen.Y is > 0f and < 1f, "the wreck is out of the crash view at " + seen);
    }

    private void Click(Widget root, string name) => Click(Find(root, name) ?? throw new InvalidOperationException("no widget " + name));

    /// <summary>A press on one frame and the release on the next, at the widget's centre.</summary>
    private void Click(Widget target)
    {
        // A player clicks what has finished moving in: the menu holds input back while a panel animates.
        _ctx.Host.RunUntil(() => MenuGlobals.isButtonsReady, MenuGlobals.animationDuration + 0.2);
        Assert.True(target.activeInHierarchy, target.name + " is not shown");
        var hit = Rt.UI.Raycast(target.worldCenter);
        Assert.True(hit == target || IsUnder(hit, target), target.name + " is covered by " + (hit?.name ?? "nothing") + " at " + target.worldCenter);
        _pointer = Rt.UI.CanvasToScreen(target.worldCenter);
        _held = false;
        _ctx.Host.Step();
        _held = true;
        _ctx.Host.Step();
        _held = false;
        _ctx.Host.Step();
        _ctx.Host.Step();
    }

    private static bool IsUnder(Widget? w, Widget ancestor)
    {
        for (; w != null; w = w.parent)
        {
            if (w == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static Widget? Find(Widget w, string name)
    {
        if (w.name == name)
        {
            return w;
        }

        for (int i = 0; i < w.childCount; i++)
        {
            if (Find(w.GetChild(i), name) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }
}
