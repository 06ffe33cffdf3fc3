using Lanesplit.Engine.Core;
using Lanesplit.Engine.Resources;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Bike.Models;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// The garage: the bike on its stand and the parts around it — the arrows and the strip that change the bike
/// (<see cref="GarageBikeChoice"/>, <see cref="MenuThumbnailManager"/>), the lock panel to buy or unlock it
/// (<see cref="GarageBikePurchase"/>), the tab bar (<see cref="GarageTabs"/>) with the upgrade, paint, decal and glove
/// tabs, and the notices after a payment (<see cref="GarageNotices"/>). The manager builds the parts, opens and
/// closes the garage, shows the bike chosen, redraws the parts together and routes the frame and the back key.
/// Previews are free; every payment goes through <see cref="BikeShop"/> or <see cref="CustomizationShop"/> and is
/// saved at once.
/// </summary>
public sealed class MenuGarageManager : SingleSceneInstance<MenuGarageManager>
{
    public MotorManager? catalogue;
    public GarageStage? stage;
    public GarageCamera? orbit;
    public Canvas? canvas;
    public GarageFocus? focus;
    public Button? btnBack, btnStore;
    public Label? lblBikeName, lblWallet;
    public MenuMotorPainter? activeMotorPainter;
    public int lastSelectableMotorIndex;

    /// <summary>Runs when the garage is closed (the menu shows itself again).</summary>
    public Action? onClosed;

    /// <summary>Opens the store over the garage (the menu fills this in); the garage's store button calls it.</summary>
    public Action? onOpenStore;

    /// <summary>Set when the garage was opened as the glove screen (the home view's gloves button): back leaves it at once.</summary>
    public bool leaveWithGloveScreen;

    private bool _storeWasOpen;

    // The parts, built by BuildParts in the order they are drawn.
    public GarageTabs? tabs { get; private set; }
    public GarageBikeChoice? choice { get; private set; }
    public GarageUpgradeTab? upgradeTab { get; private set; }
    public GarageBikePurchase? purchase { get; private set; }
    public GaragePaintTab? paint { get; private set; }
    public GarageDecalTab? decals { get; private set; }
    public GarageGloveTab? gloves { get; private set; }
    public MenuThumbnailManager? thumbnails { get; private set; }
    public GarageNotices? notices { get; private set; }

    // The parts' widgets and choices under the names the rest of the game and the tests know them by.
    public Button? btnLeft => choice?.btnLeft;
    public Button? btnRight => choice?.btnRight;
    public Button? tabUpgrade => tabs?.tabUpgrade;
    public Button? tabPaint => tabs?.tabPaint;
    public Button? tabDecals => tabs?.tabDecals;
    public Button? tabGloves => tabs?.tabGloves;
    public UIMenuUpgradeManager? upgrades => upgradeTab?.properties;
    public GarageLockPanel? lockPanel => purchase?.lockPanel;
    public UIMenuPaintManager? paintList => paint?.list;
    public MyColorPicker? colorPicker => paint?.colorPicker;
    public UIMenuDecalManager? decalList => decals?.list;
    public UIMenuClothManager? gloveList => gloves?.list;
    public NotEnoughCashNotice? notEnoughCash => notices?.notEnoughCash;
    public int tmpSelectedColorIndex => paint!.tmpSelectedColorIndex;
    public int tmpSelectedDecalIndex => decals!.tmpSelectedDecalIndex;
    public int tmpSelectedGlovesIndex => gloves!.tmpSelectedGlovesIndex;
    /// <summary>The glove button pressed last, which <see cref="ClickLastSelectedGlove"/> presses again.</summary>
    public Button? lastClickedGlove => gloves?.lastClickedGlove;

    public bool isOpen => MenuGlobals.isGarageActive;

    public MotorProperties Current => catalogue!.GetMotorBySelectionIndex(GameStateManager.selectedMotorIndex);

    /// <summary>Builds the parts and their widgets under <paramref name="root"/>; once, before the garage first opens.</summary>
    public void BuildParts(Widget root, ResourceRegistry resources)
    {
        tabs = new GarageTabs(this, root);
        choice = new GarageBikeChoice(this, root);
        upgradeTab = new GarageUpgradeTab(this, root);
        purchase = new GarageBikePurchase(this, root);
        paint = new GaragePaintTab(this, root, resources);
        decals = new GarageDecalTab(this, root);
        gloves = new GarageGloveTab(this, root);
        thumbnails = new MenuThumbnailManager(root, catalogue!, OnGarageThumbnailClicked);
        notices = new GarageNotices(this, root);
    }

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
        tabs!.Clear();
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

    // ---- the bike shown ---------------------------------------------------------------------------

    public void OnGarageLeftArrowClicked() => choice!.OnLeftArrowClicked();
    public void OnGarageRightArrowClicked() => choice!.OnRightArrowClicked();
    public void OnGarageThumbnailClicked(int index) => choice!.OnThumbnailClicked(index);
    public void CheckAndLoadMotor(int index) => choice!.CheckAndLoadMotor(index);

    /// <summary>The bike now selected on its stand, in the paint and decal it wears, with the panels that fit it.</summary>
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
        tabs!.Clear();
        ResetColor();
        ResetDecals();
        lblBikeName!.text = bike.nickName;
        choice!.OnBikeShown(GameStateManager.selectedMotorIndex);
        thumbnails!.ScrollThumbnailsToSelectedMotor(GameStateManager.selectedMotorIndex, bike.isOwned);
        Refresh();
    }

    // ---- the parts' handlers, under the names the buttons and the rest of the game call ---------------

    public void OnGarageBuyBikeClicked() => purchase!.OnBuyClicked();
    public void OnGarageUnlockBikeClicked() => purchase!.OnUnlockClicked();

    public void OnGarageUpgradePowerClicked() => Upgrade(UpgradeStat.Power);
    public void OnGarageUpgradeHandlingClicked() => Upgrade(UpgradeStat.Handling);
    public void OnGarageUpgradeBrakingClicked() => Upgrade(UpgradeStat.Braking);
    public void Upgrade(UpgradeStat stat) => upgradeTab!.Upgrade(stat);

    public void OnGarageUpgradeClicked() => tabs!.OnUpgradeClicked();
    public void OnGaragePaintClicked() => tabs!.OnPaintClicked();
    public void OnGarageDecalsClicked() => tabs!.OnDecalsClicked();
    public void OnGarageGlovesClicked() => tabs!.OnGlovesClicked();
    public void ExitCustomize() => tabs!.Clear();

    public void OnGaraItemPaintClicked(int index) => paint!.OnItemClicked(index);
    public void OnGaragePaintCustomColorSelected(Color color) => paint!.OnCustomColorSelected(color);
    public void OnGaragePaintConfirmClicked() => paint!.OnConfirmClicked();
    public void OnGaragePaintCancelClicked() => paint!.OnCancelClicked();
    public void ExitPaintPreview() => paint!.ExitPreview();
    public void ResetColor() => paint!.ResetColor();

    public void OnGarageItemDecalClicked(int index) => decals!.OnItemClicked(index);
    public void OnGarageDecalConfirmClicked() => decals!.OnConfirmClicked();
    public void ApplyDecal() => decals!.ApplyDecal();
    public void ResetDecals() => decals!.ResetDecals();

    public void OnGarageItemClothClicked(int glove) => gloves!.OnItemClicked(glove);
    public void OnGarageGlovesConfirmClicked() => gloves!.OnConfirmClicked();
    public void OnGloveClicked(Button button) => gloves!.OnGloveClicked(button);
    public void ClickLastSelectedGlove() => gloves!.ClickLastSelectedGlove();
    public void ChangeGloves(int glove) => gloves!.ChangeGloves(glove);
    public static int GloveNumberOf(string buttonName) => GarageGloveTab.GloveNumberOf(buttonName);

    public void ActiveNotEnoughCash() => notices!.ActiveNotEnoughCash();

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

    // ---- drawing the panels ----------------------------------------------------------------------------

    /// <summary>Shows the panels that fit the bike and the open tab, with their prices.</summary>
    public void Refresh()
    {
        var bike = Current;
        purchase!.Refresh(bike);
        upgradeTab!.Refresh(bike);
        tabs!.Refresh(bike.isOwned);
        paint!.Refresh(bike);
        decals!.Refresh(bike);
        gloves!.Refresh();
        choice!.Refresh();

        // The glove screen is a screen of its own: the bikes' strip steps aside for it.
        thumbnails!.scroll.visible = !MenuGlobals.isGlovesActive;
        lblWallet!.text = LanguageHelper.Format("GarageWallet", Utility.IntToStr(PlayerStats.totalCash), Utility.IntToStr(PlayerStats.totalGold), Utility.IntToStr(PlayerStats.totalKeys)) + "   " + LanguageHelper.Format("LevelShort", PlayerStats.level);
    }

    protected override void Update()
    {
        if (!isOpen)
        {
            return;
        }

        float dt = Time.unscaledDeltaTime;
        notices!.Tick(dt);
        thumbnails!.Tick(dt);
        paint!.Tick(dt);
        decals!.Tick(dt);
        gloves!.Tick(dt);
        bool storeOpen = MenuGlobals.isStoreActive;
        if (_storeWasOpen && !storeOpen)
        {
            // Back from the store: the wallet shows what was bought.
            Refresh();
            gloves.OnStoreClosed();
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

        paint.colorPicker.Tick();
        gloves.Step(Input);

        // Behind the glove screen the bumpers change no bike.
        if (!MenuGlobals.isGlovesActive)
        {
            choice!.StepByBumpers(Input);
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

        decals!.list.SlideTo(decals.list.IndexOf(button));
        gloves!.list.SlideTo(gloves.list.IndexOf(button));
    }

    /// <summary>A tile of the bikes' strip may be framed while the strip is shown, even scrolled out of sight.</summary>
    public bool IsScrolledOutTile(Button button) => thumbnails!.scroll.activeInHierarchy && thumbnails.IndexOf(button) >= 0;

    /// <summary>Escape or B: leave a preview without paying, else close the open tab (the glove screen opened from home: leave), else leave the garage.</summary>
    public void Back()
    {
        if (MenuGlobals.isPaintPreviewActive || decals!.isPreviewing)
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
        else if (GarageTabs.AnyOpen)
        {
            tabs!.Clear();
            Refresh();
        }
        else
        {
            Close();
        }
    }
}
