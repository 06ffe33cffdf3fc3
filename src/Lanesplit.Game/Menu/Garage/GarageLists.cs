/*
 * Builds the garage's paint, decal and glove rows on the shared item list, which supplies the
 * selection frame, the marks and the sliding. Each constructor fills its row in order, so an
 * item's place in the list is also its palette, design or glove index, the number that clicks,
 * framing and locks go by. Buying and wearing stay with the owner, which passes in the click
 * actions. The decal and glove tabs also show the panel, set the price text and hide the confirm
 * button when there is nothing to pay for or apply.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Bike.Paint;
using Lanesplit.Game.Core;
using Lanesplit.Game.Effects.Cockpit;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>The paint panel: the palette (entry 0 shows the bike's own colour), the colour picker, confirm with its price and cancel.</summary>
public sealed class UIMenuPaintManager : GarageItemList<UICustomItemColor>
{
    /// <summary>
    /// Entries stand 54 apart instead of SlotPitch, so entry 0 is centred at 27 from the row's left
    /// edge and entry 1 at 81.
    /// </summary>
    public UIMenuPaintManager(Widget root, Action<int> onItem, Action onConfirm, Action onCancel)
        : base(root, "PaintPanel", new Vector2(0f, -150f), new Vector2(900f, 150f), 54f)
    {
        // Makes SlideTo return at once, so ScrollTo still moves the frame but the row keeps its
        // place.
        scrolls = false;
        for (int i = 0; i < DataPaintManager.Count; i++)
        {
            listItem.Add(new UICustomItemColor(content, i, Slot(i), DataPaintManager.ColorPaint[i], onItem));
        }

        // Needs at least one palette entry, since indexing an empty list throws.
        UiFactory.KeyLabel(listItem[0].button, "Own", "Own", Vector2.Zero, new Vector2(40f, 20f), 13f, new Color(0.1f, 0.1f, 0.1f));
        btnConfirm = UiFactory.KeyButton(panel, "PaintConfirm", "Paint", new Vector2(300f, -45f), new Vector2(150f, 40f), onConfirm, 22f, new Color(0.2f, 0.6f, 0.25f));
        lblPaintConfirmPrice = UiFactory.Label(btnConfirm, "Price", string.Empty, new Vector2(0f, -30f), new Vector2(150f, 20f), 16f);
        btnCancel = UiFactory.KeyButton(panel, "PaintCancel", "Cancel", new Vector2(120f, -45f), new Vector2(150f, 40f), onCancel, 22f, new Color(0.4f, 0.4f, 0.45f));
    }

    public Button btnConfirm { get; }

    public Button btnCancel { get; }

    public Label lblPaintConfirmPrice { get; }

    /// <summary>The bike's own colour shows on entry 0.</summary>
    public void ShowOwnColor(Color color) => listItem[0].imgColor.backgroundColor = color;
}

/// <summary>The decal panel: one item per design (entry 0 takes the decal off), confirm with the price of four slots.</summary>
public sealed class UIMenuDecalManager : GarageItemList<UICustomItemDecal>
{
    public UIMenuDecalManager(Widget root, Action<int> onItem, Action onConfirm)
        : base(root, "DecalPanel", new Vector2(0f, -132f), new Vector2(1000f, 170f), GarageItemList<UICustomItemDecal>.SlotPitch)
    {
        for (int i = 0; i < DataDecalManager.Count; i++)
        {
            listItem.Add(new UICustomItemDecal(content, i, Slot(i), DataDecalManager.ResourceFolder + i, onItem));
        }

        btnConfirm = UiFactory.KeyButton(panel, "DecalConfirm", "Apply", new Vector2(300f, -54f), new Vector2(150f, 36f), onConfirm, 22f, new Color(0.2f, 0.6f, 0.25f));
        // A child of the confirm button, so the price disappears with it when the design shown is
        // the one worn.
        lblDecalPrice = UiFactory.Label(btnConfirm, "Price", string.Empty, new Vector2(0f, -30f), new Vector2(150f, 20f), 16f);
    }

    public Button btnConfirm { get; }

    public Label lblDecalPrice { get; }

    /// <summary>
    /// Jumps to the item with no slide left for Tick to run. The choice mark and locks are not
    /// touched here; the tab's Refresh sets them through SetUnlock.
    /// </summary>
    public void InitializeScrollView(int current)
    {
        foreach (var item in listItem)
        {
            item.button.localScale = Vector2.One;
        }

        ScrollTo(current, immediately: true);
    }
}

/// <summary>The glove screen's list: the ten designs with their prices, locks on those not owned, confirm to buy.</summary>
public sealed class UIMenuClothManager : GarageItemList<UICustomItemCloth>
{
    public UIMenuClothManager(Widget root, Action<int> onItem, Action onConfirm)
        : base(root, "GlovePanel", new Vector2(0f, -230f), new Vector2(1240f, 190f), GarageItemList<UICustomItemCloth>.SlotPitch)
    {
        // Stops at the smaller count, so the row can be shorter than gloveCount; check
        // listItem.Count before indexing it by glove, as the tab's confirm does.
        for (int i = 0; i < Globals.gloveCount && i < GloveMaterials.Count; i++)
        {
            var m = GloveMaterials.Create(i);
            // A glove beyond the end of the price table reads as free, just like one priced at
            // zero.
            string price = i < Globals.glovePrices.Length && Globals.glovePrices[i] > 0 ? Utility.IntToStr(Globals.glovePrices[i]) : LanguageHelper.GetTextFromKey("Free");
            listItem.Add(new UICustomItemCloth(content, i, Slot(i), m.color, m.GetColor(GloveMaterials.AccentColorProperty), price, onItem));
        }

        btnConfirm = UiFactory.KeyButton(panel, "GloveConfirm", "Buy", new Vector2(460f, -60f), new Vector2(150f, 40f), onConfirm, 22f, new Color(0.2f, 0.6f, 0.25f));
        lblGlovePrice = UiFactory.Label(btnConfirm, "Price", string.Empty, new Vector2(0f, -30f), new Vector2(150f, 20f), 16f);
        LanguageHelper.Bind(UiFactory.Label(panel, "NumberKeys", string.Empty, new Vector2(-290f, -62f), new Vector2(600f, 24f), 17f, new Color(0.75f, 0.78f, 0.85f), TextAlignment.Left), NumberKeysTextKey);
    }

    public const string NumberKeysTextKey = "GloveNumberKeys";

    public Button btnConfirm { get; }

    public Label lblGlovePrice { get; }

    /// <summary>
    /// Marks come from the worn pair and the owned ones, then the row jumps into place. With ten
    /// items in the 1220-wide view, glove 5 puts the row's left edge at 15 - (1210 - 726) = -469,
    /// while glove 9 wants -1437 and is held at the row's end, -1215.
    /// </summary>
    public void InitializeScrollView()
    {
        SetUnlock(Globals.selectedGloveIndex, CustomizationShop.IsGloveOwned);
        ScrollTo(Globals.selectedGloveIndex, immediately: true);
    }
}
