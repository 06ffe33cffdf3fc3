using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Resources;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Bike.Paint;
using Lanesplit.Game.Core;
using Lanesplit.Game.Services;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// The paint tab: the palette and the free colour picker paint the bike on its stand as a preview; the confirm
/// button pays for the palette colour (a picked colour is only ever a preview), cancel puts the bike's own back.
/// </summary>
public sealed class GaragePaintTab
{
    // Layout: the picker stands right of the bike, clear of the palette below it.
    private static readonly Vector2 PickerPosition = new(415f, -10f);
    private static readonly Vector2 PickerSize = new(240f, 110f);

    private readonly MenuGarageManager _garage;

    public GaragePaintTab(MenuGarageManager garage, Widget root, ResourceRegistry resources)
    {
        _garage = garage;
        list = new UIMenuPaintManager(root, OnItemClicked, OnConfirmClicked, OnCancelClicked);
        colorPicker = new MyColorPicker(root, PickerPosition, PickerSize, resources);
        colorPicker.onChange.Add(OnCustomColorSelected);
        colorPicker.widget.visible = false;
    }

    public UIMenuPaintManager list { get; }

    public MyColorPicker colorPicker { get; }

    /// <summary>The palette colour shown on the stand and not yet paid for (the bike's own when nothing is previewed).</summary>
    public int tmpSelectedColorIndex { get; private set; }

    public void OnItemClicked(int index)
    {
        if (!MenuGlobals.IsButtonsReady() || !DataPaintManager.IsValid(index))
        {
            return;
        }

        tmpSelectedColorIndex = index;
        if (MenuGlobals.isPaintActive)
        {
            _garage.activeMotorPainter!.SetColor(DataPaintManager.ColorFor(_garage.Current, index));
            MenuGlobals.isPaintPreviewActive = true;
        }

        list.ScrollTo(index);
        _garage.Refresh();
    }

    public void OnCustomColorSelected(Color color)
    {
        if (MenuGlobals.isPaintActive)
        {
            _garage.activeMotorPainter!.SetColor(color);
            MenuGlobals.isPaintPreviewActive = true;
        }
    }

    public void OnConfirmClicked()
    {
        Ads.ShowInterstitial("gara_customize_confrim");
        AudioManager.PlayButtonClick();
        if (_garage.notices!.Settle(CustomizationShop.ConfirmPaint(_garage.Current, tmpSelectedColorIndex)))
        {
            MenuGlobals.isPaintPreviewActive = false;
        }

        _garage.Refresh();
    }

    public void OnCancelClicked()
    {
        AudioManager.PlayButtonClick();
        ExitPreview();
    }

    public void ExitPreview()
    {
        MenuGlobals.isPaintPreviewActive = false;
        ResetColor();
        _garage.Refresh();
    }

    /// <summary>The stand shows the colour the bike was bought in or painted last.</summary>
    public void ResetColor()
    {
        if (_garage.catalogue == null || _garage.activeMotorPainter == null)
        {
            return;
        }

        var bike = _garage.Current;
        tmpSelectedColorIndex = bike.colorIndexSelected;
        _garage.activeMotorPainter.SetColor(DataPaintManager.ColorFor(bike, tmpSelectedColorIndex));
    }

    public void Refresh(MotorProperties bike)
    {
        list.panel.visible = MenuGlobals.isPaintActive;
        colorPicker.widget.visible = MenuGlobals.isPaintActive;
        list.ShowOwnColor(bike.colorDefault);
        list.SetUnlock(bike.colorIndexSelected);
        list.btnConfirm.visible = tmpSelectedColorIndex != bike.colorIndexSelected;
        list.lblPaintConfirmPrice.text = Utility.IntToStr(bike.paintPrice);
    }

    public void Tick(float realDelta) => list.Tick(realDelta);
}
