using Lanesplit.Engine.Core;
using Lanesplit.Engine.Input;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Bike.Models;
using Lanesplit.Game.Bike.Paint;
using Lanesplit.Game.Core;
using Lanesplit.Game.Effects.Cockpit;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Save;
using Lanesplit.Game.Services;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// The garage: the bike on its stand, the arrows and the strip to change it, the lock panel to buy or unlock it, the
/// upgrade, paint and decal tabs of an owned bike, the glove screen and the not-enough notice. Previews are free;
/// every payment goes through <see cref="BikeShop"/> or <see cref="CustomizationShop"/> and is saved at once.
/// </summary>
public sealed class MenuGarageManager : SingleSceneInstance<MenuGarageManager>
{
    public MotorManager? catalogue;
    public GarageStage? stage;
    public GarageCamera? orbit;
    public Canvas? canvas;
    public MenuThumbnailManager? thumbnails;
    public GarageLockPanel? lockPanel;
    public UIMenuUpgradeManager? upgrades;
    public UIMenuPaintManager? paintList;
    public UIMenuDecalManager? decalList;
    public UIMenuClothManager? gloveList;
    public NotEnoughCashNotice? notEnoughCash;
    public MyColorPicker? colorPicker;
    public GarageFocus? focus;
    public Button? btnLeft, btnRight, btnCustomize, btnBack;
    public Button? tabUpgrade, tabPaint, tabDecals, tabGloves;
    public Label? lblBikeName, lblWallet;
    public MenuMotorPainter? activeMotorPainter;
    public int lastSelectableMotorIndex;
    public int tmpSelectedColorIndex, tmpSelectedDecalIndex, tmpSelectedGlovesIndex;

    /// <summary>The glove button pressed last, which <see cref="ClickLastSelectedGlove"/> presses again.</summary>
    public Button? lastClickedGlove;

    /// <summary>Runs when the garage is closed (the menu shows itself again).</summary>
    public Action? onClosed;

    /// <summary>Opens the store over the garage (the menu fills this in); the garage's store button calls it.</summary>
    public Action? onOpenStore;

    public Button? btnStore;

    /// <summary>Set when the garage was opened as the glove screen (the home view's gloves button): back leaves it at once.</summary>
    public bool leaveWithGloveScreen;

    // A glove came up short of cash; once the player is back from the store with enough, its button is pressed again.
    private bool _gloveWaitsForCash;
    private bool _storeWasOpen;
    private bool _pressGloveAgain;

    public bool isOpen => MenuGlobals.isGarageActive;

    public MotorProperties Current => catalogue!.GetMotorBySelectionIndex(GameStateManager.selectedMotorIndex);

    // ---- opening and closing ------------------------------------------------------------------

    public void Open()
    {
        MenuGlobals.isGarageActive = true;
        MenuGlobals.menuMode = MenuMode.Garage;
        canvas!.root.visible = true;
        thumbnails!.InitializeScrollView(GameStateManager.selectedMotorIndex, Current.isOwned);
        LoadSelectedMotor();
    }

    public void Close()
    {
        leaveWithGloveScreen = false;
        ClearTabs();
        MenuGlobals.isGarageActive = false;
        if (!Current.isOwned)
        {
            CheckAndLoadMotor(lastSelectableMotorIndex);
        }

        SaveManager.SaveCurrentMotorStats(catalogue);
        SaveManager.SaveSelectedMotorIndex(catalogue);
        SaveManager.SaveAllGameData();
        canvas!.root.visible = false;
        orbit?.SetMode(GarageCameraMode.Whole);
        onClosed?.Invoke();
    }

    // ---- choosing a bike --------------------------------------------------------------------------

    public void OnGarageLeftArrowClicked() => Step(-1);

    public void OnGarageRightArrowClicked() => Step(1);

    public void OnGarageThumbnailClicked(int index)
    {
        if (!MenuGlobals.IsButtonsReady() || index < 0 || index >= catalogue!.Count || index == GameStateManager.selectedMotorIndex)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        ChangeBike(index);
    }

    public void CheckAndLoadMotor(int index)
    {
        if (index >= 0 && index < catalogue!.Count && index != GameStateManager.selectedMotorIndex)
        {
            ChangeBike(index);
        }
    }

    private void Step(int direction)
    {
        int next = GameStateManager.selectedMotorIndex + direction;
        if (!MenuGlobals.IsButtonsReady() || next < 0 || next >= catalogue!.Count)
        {
            return;
        }

        Ads.ShowInterstitial("gara_arrow");
        AudioManager.PlayButtonClick();
        ExitCustomize();
        ChangeBike(next);
    }

    private void ChangeBike(int index)
    {
        if (Current.isOwned)
        {
            SaveManager.SaveCurrentMotorStats(catalogue);
        }

        GameStateManager.selectedMotorIndex = index;
        SaveManager.SaveSelectedMotorIndex(catalogue);
        SaveManager.SaveAllGameData();
        LoadSelectedMotor();
    }

    public void LoadSelectedMotor()
    {
        var bike = Current;
        if (bike.isOwned)
        {
            lastSelectableMotorIndex = GameStateManager.selectedMotorIndex;
        }

        activeMotorPainter = stage!.Show(GameStateManager.selectedMotorIndex);
        activeMotorPainter.AdjustGraphics();
        MenuGlobals.isPaintPreviewActive = false;
        ClearTabs();
        ResetColor();
        ResetDecals();
        lblBikeName!.text = bike.nickName;
        btnLeft!.interactable = GameStateManager.selectedMotorIndex > 0;
        btnRight!.interactable = GameStateManager.selectedMotorIndex < catalogue!.Count - 1;
        thumbnails!.ScrollThumbnailsToSelectedMotor(GameStateManager.selectedMotorIndex, bike.isOwned);
        Refresh();
    }

    // ---- buying ----------------------------------------------------------------------------------

    public void OnGarageBuyBikeClicked()
    {
        if (!MenuGlobals.IsButtonsReady())
        {
            return;
        }

        AudioManager.PlayButtonClick();
        int index = GameStateManager.selectedMotorIndex;
        var outcome = BikeShop.Buy(catalogue!, index);
        if (outcome == GarageOutcome.NeedsStore)
        {
            var bike = Current;
            Store.Purchase(string.IsNullOrEmpty(bike.iapId_Android) ? "bike_" + bike.uniqueId : bike.iapId_Android, result =>
            {
                if (result == StorePurchaseResult.Completed)
                {
                    BikeShop.GrantFromStore(catalogue!, index);
                    Bought(index);
                }
                else
                {
                    ShowMessage(Store.ResultText(result));
                }
            });
            return;
        }

        if (Settle(outcome))
        {
            Bought(index);
            OnGarageUpgradeClicked();
        }
    }

    public void OnGarageUnlockBikeClicked()
    {
        if (!MenuGlobals.IsButtonsReady())
        {
            return;
        }

        AudioManager.PlayButtonClick();
        int index = GameStateManager.selectedMotorIndex;
        if (Settle(BikeShop.UnlockWithKey(catalogue!, index)))
        {
            Bought(index);
        }
    }

    private void Bought(int index)
    {
        thumbnails!.UnlockThumbnail(index);
        lastSelectableMotorIndex = index;
        ClearTabs();
        LoadSelectedMotor();
    }

    // ---- upgrades ----------------------------------------------------------------------------------

    public void OnGarageUpgradePowerClicked() => Upgrade(UpgradeStat.Power);

    public void OnGarageUpgradeHandlingClicked() => Upgrade(UpgradeStat.Handling);

    public void OnGarageUpgradeBrakingClicked() => Upgrade(UpgradeStat.Braking);

    public void Upgrade(UpgradeStat stat)
    {
        var bike = Current;
        if (StatRatings.Level(bike, stat) >= StatRatings.MaxLevel(bike, stat))
        {
            return;
        }

        AudioManager.PlayButtonClick();
        Settle(BikeShop.Upgrade(catalogue!, GameStateManager.selectedMotorIndex, stat));
        Refresh();
    }

    // ---- tabs ----------------------------------------------------------------------------------------

    public void OnGarageUpgradeClicked() => Tab(ref MenuGlobals.isUpgradeActive, GarageCameraMode.Whole);

    public void OnGaragePaintClicked() => Tab(ref MenuGlobals.isPaintActive, GarageCameraMode.Tank);

    public void OnGarageDecalsClicked() => Tab(ref MenuGlobals.isDecalsActive, GarageCameraMode.Fairing);

    public void OnGarageGlovesClicked() => Tab(ref MenuGlobals.isGlovesActive, GarageCameraMode.Hands);

    public void ExitCustomize() => ClearTabs();

    private void Tab(ref bool flag, GarageCameraMode view)
    {
        if (!MenuGlobals.IsButtonsReady() || (!Current.isOwned && view != GarageCameraMode.Hands))
        {
            return;
        }

        Ads.ShowInterstitial("gara_customize_button");
        AudioManager.PlayButtonClick();
        bool open = !flag;
        ClearTabs();
        flag = open;
        orbit?.SetMode(open ? view : GarageCameraMode.Whole);
        if (MenuGlobals.isGlovesActive)
        {
            tmpSelectedGlovesIndex = Globals.selectedGloveIndex;
            gloveList!.InitializeScrollView();
            ChangeGloves(Globals.selectedGloveIndex);
        }

        if (MenuGlobals.isDecalsActive)
        {
            decalList!.InitializeScrollView(Current.decalIndex);
        }

        Refresh();
    }

    private void ClearTabs()
    {
        MenuGlobals.isUpgradeActive = false;
        MenuGlobals.isPaintActive = false;
        MenuGlobals.isDecalsActive = false;
        MenuGlobals.isGlovesActive = false;
        MenuGlobals.isPaintPreviewActive = false;
        ResetColor();
        ResetDecals();
        if (stage != null)
        {
            ChangeGloves(Globals.selectedGloveIndex);
        }

        orbit?.SetMode(GarageCameraMode.Whole);
    }

    // ---- paint -------------------------------------------------------------------------------------

    public void OnGaraItemPaintClicked(int index)
    {
        if (!MenuGlobals.IsButtonsReady() || !DataPaintManager.IsValid(index))
        {
            return;
        }

        tmpSelectedColorIndex = index;
        if (MenuGlobals.isPaintActive)
        {
            activeMotorPainter!.SetColor(DataPaintManager.ColorFor(Current, index));
            MenuGlobals.isPaintPreviewActive = true;
        }

        paintList!.ScrollTo(index);
        Refresh();
    }

    public void OnGaragePaintCustomColorSelected(Color color)
    {
        if (MenuGlobals.isPaintActive)
        {
            activeMotorPainter!.SetColor(color);
            MenuGlobals.isPaintPreviewActive = true;
        }
    }

    public void OnGaragePaintConfirmClicked()
    {
        Ads.ShowInterstitial("gara_customize_confrim");
        AudioManager.PlayButtonClick();
        if (Settle(CustomizationShop.ConfirmPaint(Current, tmpSelectedColorIndex)))
        {
            MenuGlobals.isPaintPreviewActive = false;
        }

        Refresh();
    }

    public void OnGaragePaintCancelClicked()
    {
        AudioManager.PlayButtonClick();
        ExitPaintPreview();
    }

    public void ExitPaintPreview()
    {
        MenuGlobals.isPaintPreviewActive = false;
        ResetColor();
        Refresh();
    }

    public void ResetColor()
    {
        if (catalogue == null || activeMotorPainter == null)
        {
            return;
        }

        tmpSelectedColorIndex = Current.colorIndexSelected;
        activeMotorPainter.SetColor(DataPaintManager.ColorFor(Current, tmpSelectedColorIndex));
    }

    // ---- decals ------------------------------------------------------------------------------------

    public void OnGarageItemDecalClicked(int index)
    {
        if (!MenuGlobals.IsButtonsReady() || !DataDecalManager.IsValid(index))
        {
            return;
        }

        tmpSelectedDecalIndex = index;
        ApplyDecal();
        decalList!.ScrollTo(index);
        Refresh();
    }

    public void OnGarageDecalConfirmClicked()
    {
        if (!MenuGlobals.IsButtonsReady())
        {
            return;
        }

        Ads.ShowInterstitial("gara_customize_confrim");
        if (tmpSelectedDecalIndex == Current.decalIndex)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        Settle(CustomizationShop.ConfirmDecal(Current, tmpSelectedDecalIndex));
        ApplyDecal();
        Refresh();
    }

    public void ApplyDecal()
        => activeMotorPainter?.ApplyDecal(tmpSelectedDecalIndex == 0 ? null : DataDecalManager.TextureOf(tmpSelectedDecalIndex));

    public void ResetDecals()
    {
        if (catalogue == null || activeMotorPainter == null)
        {
            return;
        }

        tmpSelectedDecalIndex = Current.decalIndex;
        ApplyDecal();
    }

    // ---- gloves ------------------------------------------------------------------------------------

    public void OnGarageItemClothClicked(int glove)
    {
        if (!MenuGlobals.IsButtonsReady() || glove < 0 || glove >= Globals.gloveCount)
        {
            return;
        }

        Ads.ShowInterstitial("gara_cloth_click_item");
        tmpSelectedGlovesIndex = glove;
        gloveList!.ScrollTo(glove);
        ChangeGloves(glove);
        if (CustomizationShop.TryWearOwnedGlove(glove))
        {
            gloveList.SetUnlock(glove, CustomizationShop.IsGloveOwned);
        }

        Refresh();
    }

    public void OnGarageGlovesConfirmClicked()
    {
        if (!MenuGlobals.IsButtonsReady() || tmpSelectedGlovesIndex == Globals.selectedGloveIndex)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        var outcome = CustomizationShop.BuyGlove(tmpSelectedGlovesIndex);
        if (Settle(outcome))
        {
            gloveList!.SetUnlock(Globals.selectedGloveIndex, CustomizationShop.IsGloveOwned);
        }

        // Short of cash: the glove's own button is the one to press again after the store.
        _gloveWaitsForCash = outcome == GarageOutcome.NotEnough && tmpSelectedGlovesIndex < gloveList!.listItem.Count;
        if (_gloveWaitsForCash)
        {
            lastClickedGlove = gloveList!.listItem[tmpSelectedGlovesIndex].button;
        }

        Refresh();
    }

    /// <summary>
    /// A glove button named by its number (the glove's number from 1, after the eight letters of
    /// <see cref="UICustomItemCloth.ButtonPrefix"/>): an owned glove is worn at once, another is bought at once when the
    /// cash suffices, else the not-enough notice shows. The button is remembered for <see cref="ClickLastSelectedGlove"/>.
    /// </summary>
    public void OnGloveClicked(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        lastClickedGlove = button;
        if (!MenuGlobals.IsButtonsReady())
        {
            return;
        }

        AudioManager.PlayButtonClick();
        int glove = GloveNumberOf(button.name) - 1;
        if (glove < 0 || glove >= Globals.gloveCount)
        {
            return;
        }

        tmpSelectedGlovesIndex = glove;
        _gloveWaitsForCash = false;
        if (!CustomizationShop.TryWearOwnedGlove(glove))
        {
            var outcome = CustomizationShop.BuyGlove(glove);
            _gloveWaitsForCash = outcome == GarageOutcome.NotEnough;
            Settle(outcome);
        }

        gloveList?.ScrollTo(glove);
        gloveList?.SetUnlock(Globals.selectedGloveIndex, CustomizationShop.IsGloveOwned);
        ChangeGloves(glove);
        Refresh();
    }

    /// <summary>Presses the glove button pressed last once more (after the player has found the cash, say).</summary>
    public void ClickLastSelectedGlove()
    {
        if (lastClickedGlove != null)
        {
            OnGloveClicked(lastClickedGlove);
        }
    }

    /// <summary>The garage's store button: the store opens over the garage, which waits behind it.</summary>
    public void OnGarageStoreClicked()
    {
        if (!MenuGlobals.IsButtonsReady())
        {
            return;
        }

        AudioManager.PlayButtonClick();
        onOpenStore?.Invoke();
    }

    /// <summary>
    /// Back from the store: the wallet shows what was bought, and a glove that came up short is pressed again once
    /// the cash is there (when the store's buttons have let go).
    /// </summary>
    private void OnStoreClosed()
    {
        Refresh();
        int glove = lastClickedGlove != null ? GloveNumberOf(lastClickedGlove.name) - 1 : -1;
        _pressGloveAgain = _gloveWaitsForCash && MenuGlobals.isGlovesActive && glove >= 0 && glove < Globals.glovePrices.Length
            && PlayerStats.totalCash >= Globals.glovePrices[glove];
    }

    /// <summary>The number at the end of a glove button's name, or -1 when the name carries none.</summary>
    public static int GloveNumberOf(string buttonName)
    {
        const int prefix = 8;
        return buttonName != null && buttonName.Length > prefix && int.TryParse(buttonName.AsSpan(prefix), out int n) ? n : -1;
    }

    /// <summary>The hands on the stand wear "_GloveMats/GloveMat" + (g + 1), the very material the run's hands wear.</summary>
    public void ChangeGloves(int glove) => stage?.SetGloveMaterial(GloveMaterials.Load(runtime.Resources, glove));

    // ---- notices -------------------------------------------------------------------------------------

    public void ActiveNotEnoughCash() => notEnoughCash!.Show();

    /// <summary>Plays the purchase sound or shows the notice; true when something was paid for.</summary>
    private bool Settle(GarageOutcome outcome)
    {
        switch (outcome)
        {
            case GarageOutcome.Done:
                AudioManager.PlayPurchase();
                return true;
            case GarageOutcome.NotEnough:
                ActiveNotEnoughCash();
                return false;
            default:
                return false;
        }
    }

    private void ShowMessage(string text)
    {
        var box = runtime.FindObjectOfType<Widgets.MenuMessageManager>();
        box?.Show(Widgets.MessageBoxType.Info, text, LanguageHelper.GetOkShortText(), hasOkButton: true, hasCloseButton: false);
    }

    // ---- drawing the panels ----------------------------------------------------------------------------

    /// <summary>Shows the panels that fit the bike and the open tab, with their prices.</summary>
    public void Refresh()
    {
        var bike = Current;
        bool owned = bike.isOwned;
        lockPanel!.Adjust(bike, isOpen && MenuGlobals.menuMode == MenuMode.Garage);
        upgrades!.panel.visible = owned && !MenuGlobals.isPaintActive && !MenuGlobals.isDecalsActive && !MenuGlobals.isGlovesActive;
        upgrades.UpdateItem(bike, MenuGlobals.isUpgradeActive);
        tabUpgrade!.visible = owned;
        tabPaint!.visible = owned;
        tabDecals!.visible = owned;
        paintList!.panel.visible = MenuGlobals.isPaintActive;
        if (colorPicker != null)
        {
            colorPicker.widget.visible = MenuGlobals.isPaintActive;
        }

        paintList.ShowOwnColor(bike.colorDefault);
        paintList.SetUnlock(bike.colorIndexSelected);
        paintList.btnConfirm.visible = tmpSelectedColorIndex != bike.colorIndexSelected;
        paintList.lblPaintConfirmPrice.text = Utility.IntToStr(bike.paintPrice);
        decalList!.panel.visible = MenuGlobals.isDecalsActive;
        decalList.SetUnlock(bike.decalIndex);
        decalList.btnConfirm.visible = tmpSelectedDecalIndex != bike.decalIndex;
        decalList.lblDecalPrice.text = tmpSelectedDecalIndex == 0 ? LanguageHelper.GetTextFromKey("Free") : Utility.IntToStr(CustomizationShop.DecalCost(bike));
        gloveList!.panel.visible = MenuGlobals.isGlovesActive;

        // The glove screen is a screen of its own: the bikes' strip and arrows step aside for it.
        thumbnails!.scroll.visible = !MenuGlobals.isGlovesActive;
        btnLeft!.visible = !MenuGlobals.isGlovesActive;
        btnRight!.visible = !MenuGlobals.isGlovesActive;
        bool gloveForSale = !CustomizationShop.IsGloveOwned(tmpSelectedGlovesIndex);
        gloveList.btnConfirm.visible = gloveForSale;
        gloveList.lblGlovePrice.text = tmpSelectedGlovesIndex < Globals.glovePrices.Length ? Utility.IntToStr(Globals.glovePrices[tmpSelectedGlovesIndex]) : string.Empty;
        lblWallet!.text = LanguageHelper.Format("GarageWallet", Utility.IntToStr(PlayerStats.totalCash), Utility.IntToStr(PlayerStats.totalGold), Utility.IntToStr(PlayerStats.totalKeys)) + "   " + LanguageHelper.Format("LevelShort", PlayerStats.level);
    }

    protected override void Update()
    {
        if (!isOpen)
        {
            return;
        }

        float dt = Time.unscaledDeltaTime;
        notEnoughCash!.Tick(dt);
        thumbnails!.Tick(dt);
        paintList!.Tick(dt);
        decalList!.Tick(dt);
        gloveList!.Tick(dt);
        bool storeOpen = MenuGlobals.isStoreActive;
        if (_storeWasOpen && !storeOpen)
        {
            OnStoreClosed();
        }

        _storeWasOpen = storeOpen;

        // A menu panel opened over the garage (the store) is drawn on a canvas below the garage's: the garage's
        // widgets step aside while it is open, and the room stays behind its dimming.
        bool underPanel = MenuGlobals.isModalBackgroundLevel1Active;
        if (canvas!.root.visible == underPanel)
        {
            canvas.root.visible = !underPanel;
        }

        // The store, a message box or any other modal layer over the garage has the keys and the pad to itself.
        if (MenuGlobals.IsAnyModalBackgroundActive())
        {
            return;
        }

        colorPicker?.Tick();
        if (_pressGloveAgain && MenuGlobals.IsButtonsReady())
        {
            _pressGloveAgain = false;
            ClickLastSelectedGlove();
        }

        if (MenuGlobals.isGlovesActive)
        {
            PressGloveByNumberKey();
        }
        else if (Input.GetButtonDown(GamepadNames.LeftBumper))
        {
            // The bumpers are the arrows: the bike before and after.
            OnGarageLeftArrowClicked();
        }
        else if (Input.GetButtonDown(GamepadNames.RightBumper))
        {
            OnGarageRightArrowClicked();
        }

        focus!.Update(Input);
    }

    /// <summary>A button framed by the keyboard or pad comes into view: its row slides to it.</summary>
    public void OnFocused(Button button)
    {
        int bike = thumbnails!.IndexOf(button);
        if (bike >= 0)
        {
            thumbnails.SlideTo(bike);
            return;
        }

        decalList!.SlideTo(decalList.IndexOf(button));
        gloveList!.SlideTo(gloveList.IndexOf(button));
    }

    /// <summary>A tile of the bikes' strip may be framed while the strip is shown, even scrolled out of sight.</summary>
    public bool IsScrolledOutTile(Button button) => thumbnails!.scroll.activeInHierarchy && thumbnails.IndexOf(button) >= 0;

    // The number keys are the glove buttons: 1 to 9 the first nine, 0 the tenth.
    private void PressGloveByNumberKey()
    {
        var items = gloveList!.listItem;
        for (int i = 0; i < items.Count && i < 10; i++)
        {
            var key = i == 9 ? KeyCode.Alpha0 : KeyCode.Alpha1 + i;
            if (Input.GetKeyDown(key))
            {
                OnGloveClicked(items[i].button);
                return;
            }
        }
    }

    /// <summary>Escape or B: leave a preview without paying, else close the open tab (the glove screen opened from home: leave), else leave the garage.</summary>
    public void Back()
    {
        if (MenuGlobals.isPaintPreviewActive || tmpSelectedDecalIndex != Current.decalIndex)
        {
            ExitPaintPreview();
            ResetDecals();
            Refresh();
        }
        else if (MenuGlobals.isGlovesActive && leaveWithGloveScreen)
        {
            // Come from the home view's gloves button: back goes home, as it came, not to the garage behind.
            Close();
        }
        else if (MenuGlobals.isUpgradeActive || MenuGlobals.isPaintActive || MenuGlobals.isDecalsActive || MenuGlobals.isGlovesActive)
        {
            ClearTabs();
            Refresh();
        }
        else
        {
            Close();
        }
    }
}
