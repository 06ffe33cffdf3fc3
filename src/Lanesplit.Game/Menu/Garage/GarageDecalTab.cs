using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Bike.Paint;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Services;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// The decal tab: a design clicked goes on the bike's four decal slots at once as a preview; apply pays for it
/// (taking the decal off is free), and leaving without applying puts the bike's own decal back.
/// </summary>
public sealed class GarageDecalTab
{
    private readonly MenuGarageManager _garage;

    public GarageDecalTab(MenuGarageManager garage, Widget root)
    {
        _garage = garage;
        list = new UIMenuDecalManager(root, OnItemClicked, OnConfirmClicked);
    }

    public UIMenuDecalManager list { get; }

    /// <summary>The design shown on the stand, paid for or not.</summary>
    public int tmpSelectedDecalIndex { get; private set; }

    /// <summary>True while the stand shows a design the bike does not wear.</summary>
    public bool isPreviewing => tmpSelectedDecalIndex != _garage.Current.decalIndex;

    public void OnItemClicked(int index)
    {
        if (!MenuGlobals.IsButtonsReady() || !DataDecalManager.IsValid(index))
        {
            return;
        }

        tmpSelectedDecalIndex = index;
        ApplyDecal();
        list.ScrollTo(index);
        _garage.Refresh();
    }

    public void OnConfirmClicked()
    {
        if (!MenuGlobals.IsButtonsReady())
        {
            return;
        }

        Ads.ShowInterstitial("gara_customize_confrim");
        if (!isPreviewing)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        _garage.notices!.Settle(CustomizationShop.ConfirmDecal(_garage.Current, tmpSelectedDecalIndex));
        ApplyDecal();
        _garage.Refresh();
    }

    public void ApplyDecal()
        => _garage.activeMotorPainter?.ApplyDecal(tmpSelectedDecalIndex == 0 ? null : DataDecalManager.TextureOf(tmpSelectedDecalIndex));

    /// <summary>The stand shows the decal the bike wears.</summary>
    public void ResetDecals()
    {
        if (_garage.catalogue == null || _garage.activeMotorPainter == null)
        {
            return;
        }

        tmpSelectedDecalIndex = _garage.Current.decalIndex;
        ApplyDecal();
    }

    /// <summary>The row comes in at the bike's own decal.</summary>
    public void OnTabOpened() => list.InitializeScrollView(_garage.Current.decalIndex);

    public void Refresh(MotorProperties bike)
    {
        list.panel.visible = MenuGlobals.isDecalsActive;
        list.SetUnlock(bike.decalIndex);
        list.btnConfirm.visible = tmpSelectedDecalIndex != bike.decalIndex;
        list.lblDecalPrice.text = tmpSelectedDecalIndex == 0 ? LanguageHelper.GetTextFromKey("Free") : Utility.IntToStr(CustomizationShop.DecalCost(bike));
    }

    public void Tick(float realDelta) => list.Tick(realDelta);
}
