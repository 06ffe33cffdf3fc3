using System.Numerics;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Services;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// The tab bar of an owned bike: upgrade, paint, decals and gloves. A tab toggles, at most one is open, and the
/// camera turns to the part it dresses; closing the tabs puts back whatever was only previewed.
/// </summary>
public sealed class GarageTabs
{
    // Layout: the bar at the top right, four tabs across it.
    private static readonly Vector2 BarPosition = new(330f, 310f);
    private static readonly Vector2 BarSize = new(600f, 50f);
    private static readonly Vector2 TabSize = new(140f, 44f);
    private const float TabPitch = 150f;
    private const float TabFontSize = 20f;

    private readonly MenuGarageManager _garage;

    public GarageTabs(MenuGarageManager garage, Widget root)
    {
        _garage = garage;
        var bar = UiFactory.Panel(root, "Tabs", BarPosition, BarSize);
        tabUpgrade = Tab(bar, "TabUpgrade", "Upgrade", 0, OnUpgradeClicked);
        tabPaint = Tab(bar, "TabPaint", "Paint", 1, OnPaintClicked);
        tabDecals = Tab(bar, "TabDecals", "Decals", 2, OnDecalsClicked);
        tabGloves = Tab(bar, "TabGloves", "Gloves", 3, OnGlovesClicked);
    }

    public Button tabUpgrade { get; }

    public Button tabPaint { get; }

    public Button tabDecals { get; }

    public Button tabGloves { get; }

    public static bool AnyOpen => MenuGlobals.isUpgradeActive || MenuGlobals.isPaintActive || MenuGlobals.isDecalsActive || MenuGlobals.isGlovesActive;

    public void OnUpgradeClicked() => Toggle(ref MenuGlobals.isUpgradeActive, GarageCameraMode.Whole);

    public void OnPaintClicked() => Toggle(ref MenuGlobals.isPaintActive, GarageCameraMode.Tank);

    public void OnDecalsClicked() => Toggle(ref MenuGlobals.isDecalsActive, GarageCameraMode.Fairing);

    public void OnGlovesClicked() => Toggle(ref MenuGlobals.isGlovesActive, GarageCameraMode.Hands);

    /// <summary>Every tab closed, the previews put back to what the bike and the rider wear, the whole bike in view.</summary>
    public void Clear()
    {
        MenuGlobals.isUpgradeActive = false;
        MenuGlobals.isPaintActive = false;
        MenuGlobals.isDecalsActive = false;
        MenuGlobals.isGlovesActive = false;
        MenuGlobals.isPaintPreviewActive = false;
        _garage.paint!.ResetColor();
        _garage.decals!.ResetDecals();
        if (_garage.stage != null)
        {
            _garage.gloves!.ChangeGloves(Globals.selectedGloveIndex);
        }

        _garage.orbit?.SetMode(GarageCameraMode.Whole);
    }

    /// <summary>The tabs belong to an owned bike; the glove screen may open over any.</summary>
    public void Refresh(bool owned)
    {
        tabUpgrade.visible = owned;
        tabPaint.visible = owned;
        tabDecals.visible = owned;
    }

    private Button Tab(Widget bar, string name, string textKey, int slot, Action onClick)
        => UiFactory.KeyButton(bar, name, textKey, new Vector2((slot - 1.5f) * TabPitch, 0f), TabSize, onClick, TabFontSize);

    private void Toggle(ref bool flag, GarageCameraMode view)
    {
        if (!MenuGlobals.IsButtonsReady() || (!_garage.Current.isOwned && view != GarageCameraMode.Hands))
        {
            return;
        }

        Ads.ShowInterstitial("gara_customize_button");
        AudioManager.PlayButtonClick();
        bool open = !flag;
        Clear();
        flag = open;
        _garage.orbit?.SetMode(open ? view : GarageCameraMode.Whole);
        if (MenuGlobals.isGlovesActive)
        {
            _garage.gloves!.OnTabOpened();
        }

        if (MenuGlobals.isDecalsActive)
        {
            _garage.decals!.OnTabOpened();
        }

        _garage.Refresh();
    }
}
