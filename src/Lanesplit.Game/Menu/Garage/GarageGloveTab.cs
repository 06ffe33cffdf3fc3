using Lanesplit.Engine.Input;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Effects.Cockpit;
using Lanesplit.Game.Services;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// The gloves (a tab of the garage, or the glove screen of its own from the home view): a pair clicked goes on the
/// hands on the stand at once, an owned pair is worn at once, another is bought with the confirm button; the number
/// keys and the glove buttons named by number wear or buy in one go. A pair that came up short of cash is pressed
/// again once the player is back from the store with enough.
/// </summary>
public sealed class GarageGloveTab
{
    private readonly MenuGarageManager _garage;

    // A glove came up short of cash; once the player is back from the store with enough, its button is pressed again.
    private bool _waitsForCash;
    private bool _pressAgain;

    public GarageGloveTab(MenuGarageManager garage, Widget root)
    {
        _garage = garage;
        list = new UIMenuClothManager(root, OnItemClicked, OnConfirmClicked);
    }

    public UIMenuClothManager list { get; }

    /// <summary>The pair on the hands on the stand, bought or not.</summary>
    public int tmpSelectedGlovesIndex { get; private set; }

    /// <summary>The glove button pressed last, which <see cref="ClickLastSelectedGlove"/> presses again.</summary>
    public Button? lastClickedGlove { get; private set; }

    public void OnItemClicked(int glove)
    {
        if (!MenuGlobals.IsButtonsReady() || glove < 0 || glove >= Globals.gloveCount)
        {
            return;
        }

        Ads.ShowInterstitial("gara_cloth_click_item");
        tmpSelectedGlovesIndex = glove;
        list.ScrollTo(glove);
        ChangeGloves(glove);
        if (CustomizationShop.TryWearOwnedGlove(glove))
        {
            list.SetUnlock(glove, CustomizationShop.IsGloveOwned);
        }

        _garage.Refresh();
    }

    public void OnConfirmClicked()
    {
        if (!MenuGlobals.IsButtonsReady() || tmpSelectedGlovesIndex == Globals.selectedGloveIndex)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        var outcome = CustomizationShop.BuyGlove(tmpSelectedGlovesIndex);
        if (_garage.notices!.Settle(outcome))
        {
            list.SetUnlock(Globals.selectedGloveIndex, CustomizationShop.IsGloveOwned);
        }

        // Short of cash: the glove's own button is the one to press again after the store.
        _waitsForCash = outcome == GarageOutcome.NotEnough && tmpSelectedGlovesIndex < list.listItem.Count;
        if (_waitsForCash)
        {
            lastClickedGlove = list.listItem[tmpSelectedGlovesIndex].button;
        }

        _garage.Refresh();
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
        _waitsForCash = false;
        if (!CustomizationShop.TryWearOwnedGlove(glove))
        {
            var outcome = CustomizationShop.BuyGlove(glove);
            _waitsForCash = outcome == GarageOutcome.NotEnough;
            _garage.notices!.Settle(outcome);
        }

        list.ScrollTo(glove);
        list.SetUnlock(Globals.selectedGloveIndex, CustomizationShop.IsGloveOwned);
        ChangeGloves(glove);
        _garage.Refresh();
    }

    /// <summary>Presses the glove button pressed last once more (after the player has found the cash, say).</summary>
    public void ClickLastSelectedGlove()
    {
        if (lastClickedGlove != null)
        {
            OnGloveClicked(lastClickedGlove);
        }
    }

    /// <summary>Back from the store: a glove that came up short is pressed again once the cash is there (when the store's buttons have let go).</summary>
    public void OnStoreClosed()
    {
        int glove = lastClickedGlove != null ? GloveNumberOf(lastClickedGlove.name) - 1 : -1;
        _pressAgain = _waitsForCash && MenuGlobals.isGlovesActive && glove >= 0 && glove < Globals.glovePrices.Length
            && PlayerStats.totalCash >= Globals.glovePrices[glove];
    }

    /// <summary>Once a frame while nothing lies over the garage: the glove pressed again after the store, and the number keys.</summary>
    public void Step(InputState input)
    {
        if (_pressAgain && MenuGlobals.IsButtonsReady())
        {
            _pressAgain = false;
            ClickLastSelectedGlove();
        }

        if (MenuGlobals.isGlovesActive)
        {
            PressByNumberKey(input);
        }
    }

    /// <summary>The number at the end of a glove button's name, or -1 when the name carries none.</summary>
    public static int GloveNumberOf(string buttonName)
    {
        const int prefix = 8;
        return buttonName != null && buttonName.Length > prefix && int.TryParse(buttonName.AsSpan(prefix), out int n) ? n : -1;
    }

    /// <summary>The hands on the stand wear "_GloveMats/GloveMat" + (g + 1), the very material the run's hands wear.</summary>
    public void ChangeGloves(int glove) => _garage.stage?.SetGloveMaterial(GloveMaterials.Load(_garage.runtime.Resources, glove));

    /// <summary>The row comes in at the pair worn, on the hands.</summary>
    public void OnTabOpened()
    {
        tmpSelectedGlovesIndex = Globals.selectedGloveIndex;
        list.InitializeScrollView();
        ChangeGloves(Globals.selectedGloveIndex);
    }

    public void Refresh()
    {
        list.panel.visible = MenuGlobals.isGlovesActive;
        list.btnConfirm.visible = !CustomizationShop.IsGloveOwned(tmpSelectedGlovesIndex);
        list.lblGlovePrice.text = tmpSelectedGlovesIndex < Globals.glovePrices.Length ? Utility.IntToStr(Globals.glovePrices[tmpSelectedGlovesIndex]) : string.Empty;
    }

    public void Tick(float realDelta) => list.Tick(realDelta);

    // The number keys are the glove buttons: 1 to 9 the first nine, 0 the tenth.
    private void PressByNumberKey(InputState input)
    {
        var items = list.listItem;
        for (int i = 0; i < items.Count && i < 10; i++)
        {
            var key = i == 9 ? KeyCode.Alpha0 : KeyCode.Alpha1 + i;
            if (input.GetKeyDown(key))
            {
                OnGloveClicked(items[i].button);
                return;
            }
        }
    }
}
