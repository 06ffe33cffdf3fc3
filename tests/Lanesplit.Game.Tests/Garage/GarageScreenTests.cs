/*
 * Drives a real garage screen through its click handlers, and in one test through keyboard and
 * gamepad input, then reads the result back from the bike and hands on the stand, the panels and
 * the static game state. The usual path is to pick a bike, set the wallet, open a tab, click an
 * item for a preview, and then confirm, cancel or go back. Wallet, level, owned gloves and
 * selected bike live in statics, so the class joins the GameState collection, whose tests do not
 * run in parallel. The colour picker's sampling and comparison are pure functions, tested in a
 * second class that needs no rig.
 */
using Lanesplit.Engine.Input;
using Lanesplit.Game.Bike.Paint;
using Lanesplit.Game.Core;
using Lanesplit.Game.Effects.Cockpit;
using Lanesplit.Game.Menu.Garage;

namespace Lanesplit.Game.Tests.Garage;

/// <summary>The garage screen headless, on the small catalogue: previews, the notice, the keyboard and the locks.</summary>
[Collection("GameState")]
public sealed class GarageScreenTests : IDisposable
{
    private readonly GarageRig _rig = new();
    private readonly MenuGarageManager _garage;

    /// <summary>
    /// xUnit creates a new instance for each test, so each starts from its own rig and a freshly
    /// opened garage. One frame runs after the build and one after opening, before a test touches
    /// the screen.
    /// </summary>
    public GarageScreenTests()
    {
        _garage = GarageScreen.Build(_rig.Context.Runtime);
        _rig.Context.Host.Step();
        _garage.Open();
        _rig.Context.Host.Step();
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Leaving_a_paint_or_decal_preview_puts_back_what_was_paid_for_and_charges_nothing()
    {
        // Select only sets the selected index; LoadSelectedMotor is what makes the garage act on
        // that bike, so the order matters here and in the other tests that use the pair.
        var bike = _rig.Select(1);
        _garage.LoadSelectedMotor();
        PlayerStats.totalCash = 5000;
        _garage.OnGaragePaintClicked();
        _garage.OnGaraItemPaintClicked(3);
        Assert.Equal(DataPaintManager.ColorPaint[3], _garage.activeMotorPainter!.GetColor());
        Assert.True(_garage.paintList!.btnConfirm.visible);

        _garage.Back();

        // Leaving the paint tab must undo the painter's colour as well as leave the stored index
        // alone, because the preview had changed what is on the stand.
        Assert.Equal(bike.colorDefault, _garage.activeMotorPainter.GetColor());
        Assert.Equal(0, bike.colorIndexSelected);

        _garage.OnGarageDecalsClicked();
        _garage.OnGarageItemDecalClicked(4);
        Assert.Same(DataDecalManager.TextureOf(4), _garage.activeMotorPainter.CurrentDecal);
        _garage.Back();
        // No decal was bought for this bike, so going back leaves none at all rather than decal 4.
        Assert.Null(_garage.activeMotorPainter.CurrentDecal);
        Assert.Equal(5000, PlayerStats.totalCash);
    }

    [Fact]
    public void A_paid_paint_and_decal_stay_on_the_stand_after_a_later_preview_is_left()
    {
        var bike = _rig.Select(1);
        _garage.LoadSelectedMotor();
        PlayerStats.totalCash = 5000;
        _garage.OnGaragePaintClicked();
        _garage.OnGaraItemPaintClicked(6);
        _garage.OnGaragePaintConfirmClicked();
        // Paint 6 is bought for 500 (5000 becomes 4500), and paint 9 is only tried. Cancelling
        // must fall back to the last paid paint, 6, and not to the bike's default colour.
        _garage.OnGaraItemPaintClicked(9);
        _garage.OnGaragePaintCancelClicked();

        Assert.Equal(DataPaintManager.ColorPaint[6], _garage.activeMotorPainter!.GetColor());
        Assert.Equal(6, bike.colorIndexSelected);
        Assert.Equal(4500, PlayerStats.totalCash);
        // Either half may be false: the confirm button may be hidden, or another paint may be the
        // one framed. What is refused is a button offering to sell paint 6 a second time.
        Assert.False(_garage.paintList!.btnConfirm.visible && _garage.tmpSelectedColorIndex == 6);
    }

    [Fact]
    public void One_short_the_notice_shows_for_three_seconds_of_real_time_even_paused_and_nothing_changes()
    {
        _rig.Select(1);
        _garage.LoadSelectedMotor();
        // One less than the 500 a paint costs, to test the edge of the price check.
        PlayerStats.totalCash = 499;
        _garage.OnGaragePaintClicked();
        _garage.OnGaraItemPaintClicked(2);
        var rt = _rig.Context.Runtime;
        // Game time all but stops at this scale, so a notice timed by scaled time would still be
        // up after three seconds.
        rt.Time.timeScale = 1e-7f;

        _garage.OnGaragePaintConfirmClicked();

        Assert.True(_garage.notEnoughCash!.isShown);
        Assert.Equal(499, PlayerStats.totalCash);
        // A refused purchase keeps the preview on the bike; only the wallet check failed.
        Assert.Equal(DataPaintManager.ColorPaint[2], _garage.activeMotorPainter!.GetColor());
        // 2.9 s lies just inside the three seconds and 2.9 + 0.2 = 3.1 s just outside. The panel
        // itself is checked a second later, since isShown may drop before the panel is hidden.
        _rig.Context.Host.RunSeconds(2.9);
        Assert.True(_garage.notEnoughCash.isShown);
        _rig.Context.Host.RunSeconds(0.2);
        Assert.False(_garage.notEnoughCash.isShown);
        _rig.Context.Host.RunSeconds(1);
        Assert.False(_garage.notEnoughCash.panel.visible);
    }

    [Fact]
    public void The_keyboard_alone_buys_the_shown_bike_and_escape_leaves_the_garage()
    {
        // Exactly the price of the cash bike, so the purchase must leave 0.
        PlayerStats.totalCash = 1000;
        _garage.CheckAndLoadMotor(_rig.IndexOf(GarageRig.CashBikeId));
        var input = _rig.Context.Runtime.Input;
        var host = _rig.Context.Host;

        // Tab along the buttons shown until the buy button is framed, then Enter.
        for (int i = 0; i < 60 && _garage.focus!.Focused != _garage.lockPanel!.btnBuy; i++)
        {
            // The hook runs before the stepped frame, giving one Tab per frame. The limit of 60
            // ends the loop if the buy button can't be reached, and the check after it then fails.
            host.BeforeFrame = rt => rt.Input.TapKey(KeyCode.Tab);
            host.Step();
        }

        Assert.Same(_garage.lockPanel!.btnBuy, _garage.focus!.Focused);
        host.BeforeFrame = rt => rt.Input.TapKey(KeyCode.Return);
        host.Step();
        Assert.True(_rig.Bike(GarageRig.CashBikeId).isOwned);
        Assert.Equal(0, PlayerStats.totalCash);

        // B backs out one step at a time: the upgrade tab that buying opened, then the garage.
        int presses = 0;
        // Each press needs a frame with the button down and one with it up, or the next would not
        // count as a new press. The limit of 4 keeps a garage that won't close from hanging the
        // test.
        while (_garage.isOpen && presses < 4)
        {
            host.BeforeFrame = rt => rt.Input.SetButton(GamepadNames.B, true);
            host.Step();
            host.BeforeFrame = rt => rt.Input.SetButton(GamepadNames.B, false);
            host.Step();
            presses++;
        }

        Assert.Equal(2, presses);

        host.BeforeFrame = null;
        Assert.False(_garage.isOpen);
    }

    [Fact]
    public void The_lock_panel_offers_the_key_below_the_level_the_price_in_gold_and_only_the_store_for_real_money()
    {
        // Level 1 against the required 20 puts the unlock button in place of the buy button, while
        // the price stays readable.
        PlayerStats.level = 1;
        _garage.CheckAndLoadMotor(_rig.IndexOf(GarageRig.HighLevelId));
        var lockPanel = _garage.lockPanel!;
        Assert.Equal("REQUIRES LEVEL 20", lockPanel.lblRequires.text);
        Assert.True(lockPanel.btnUnlock.visible);
        Assert.False(lockPanel.btnBuy.visible);
        Assert.Equal("2,000", lockPanel.lblPrice.text);

        _garage.CheckAndLoadMotor(_rig.IndexOf(GarageRig.GoldBikeId));
        Assert.True(lockPanel.isGoldShown);
        Assert.True(lockPanel.btnBuy.visible);

        _garage.CheckAndLoadMotor(_rig.IndexOf(GarageRig.StoreBikeId));
        Assert.Equal(GarageLockPanel.StoreNotice, lockPanel.lblRequires.text);
        Assert.False(lockPanel.lblPrice.visible);
        Assert.True(lockPanel.btnBuy.visible);
        // Even a wallet far above any price in this catalogue must not buy a store bike: the click
        // leaves both ownership and cash as they were.
        PlayerStats.totalCash = 1_000_000;
        _garage.OnGarageBuyBikeClicked();
        Assert.False(_rig.Bike(GarageRig.StoreBikeId).isOwned);
        Assert.Equal(1_000_000, PlayerStats.totalCash);

        // Bike 1 is owned from the start, so there is nothing to unlock or buy and the whole panel
        // goes.
        _garage.CheckAndLoadMotor(_rig.IndexOf(1));
        Assert.False(lockPanel.panel.visible);
    }

    [Fact]
    public void An_owned_glove_is_worn_on_the_stand_hands_at_once_and_an_unowned_one_only_after_paying()
    {
        // Indexes count from zero. Glove 2 is marked as owned so that the click wears it without a
        // confirm button, whereas glove 7 stays unowned and is only previewed.
        Globals.gloveOwningList[2] = true;
        _garage.OnGarageGlovesClicked();

        _garage.OnGarageItemClothClicked(2);
        Assert.Equal(2, Globals.selectedGloveIndex);
        Assert.Same(GloveMaterials.Load(_rig.Context.Runtime.Resources, 2), _garage.stage!.leftHand!.material);
        Assert.False(_garage.gloveList!.btnConfirm.visible);

        PlayerStats.totalCash = 0;
        _garage.OnGarageItemClothClicked(7);
        Assert.Same(GloveMaterials.Load(_rig.Context.Runtime.Resources, 7), _garage.stage.rightHand!.material);
        Assert.True(_garage.gloveList.btnConfirm.visible);
        // With no cash the confirm must raise the notice and leave the worn index at 2, although
        // the hands still show glove 7.
        _garage.OnGarageGlovesConfirmClicked();
        Assert.True(_garage.notEnoughCash!.isShown);
        Assert.Equal(2, Globals.selectedGloveIndex);

        // Leaving the glove screen puts the worn glove back on the hands.
        _garage.Back();
        Assert.Same(GloveMaterials.Load(_rig.Context.Runtime.Resources, 2), _garage.stage.leftHand.material);
    }

    [Fact]
    public void Arrows_stop_at_both_ends_of_the_catalogue()
    {
        _garage.CheckAndLoadMotor(0);
        Assert.False(_garage.btnLeft!.interactable);
        Assert.True(_garage.btnRight!.interactable);
        // The handler is called directly, past the disabled button, so it has to keep the index in
        // range by itself.
        _garage.OnGarageLeftArrowClicked();
        Assert.Equal(0, GameStateManager.selectedMotorIndex);

        _garage.CheckAndLoadMotor(_rig.Catalogue.Count - 1);
        Assert.False(_garage.btnRight.interactable);
        _garage.OnGarageRightArrowClicked();
        Assert.Equal(_rig.Catalogue.Count - 1, GameStateManager.selectedMotorIndex);
    }

    [Fact]
    public void A_picked_colour_is_previewed_on_the_bike_and_never_bought()
    {
        var bike = _rig.Select(1);
        _garage.LoadSelectedMotor();
        PlayerStats.totalCash = 5000;
        _garage.OnGaragePaintClicked();
        var picker = _garage.colorPicker!;
        Assert.True(picker.widget.activeInHierarchy);

        // Far outside the spectrum: the thumb stops at its corner, the bottom right (black).
        picker.SetThumbPosition(new System.Numerics.Vector2(900f, -900f));
        // Thumb positions are measured from the widget's centre with y pointing up, so the bottom
        // right corner is (+half width, −half height).
        Assert.Equal(new System.Numerics.Vector2(picker.widget.size.X * 0.5f, -picker.widget.size.Y * 0.5f), picker.GetThumbPosition());
        Assert.Equal(Engine.Core.Color.black, _garage.activeMotorPainter!.GetColor());

        picker.SetThumbPosition(System.Numerics.Vector2.Zero);
        var picked = _garage.activeMotorPainter.GetColor();
        Assert.Equal(MyColorPicker.Sample(0.5f, 0.5f), picked);
        Assert.False(_garage.paintList!.btnConfirm.visible);
        // A picked colour has no paint index to buy. Calling the handler behind the hidden button
        // must therefore leave the index at 0 and the cash at 5000.
        _garage.OnGaragePaintConfirmClicked();
        Assert.Equal((0, 5000), (bike.colorIndexSelected, PlayerStats.totalCash));

        _garage.Back();
        Assert.Equal(bike.colorDefault, _garage.activeMotorPainter.GetColor());
    }
}

public sealed class ColorPickerSampleTests
{
    [Fact]
    public void The_spectrum_runs_from_white_at_the_top_through_the_full_hue_to_black_at_the_bottom()
    {
        // The second argument is the height, 1 at the top and 0 at the bottom. The two edges are
        // sampled at arbitrary widths, 0.3 and 0.8, and red is sought at the left edge, half-way
        // up.
        Assert.Equal(Engine.Core.Color.white, MyColorPicker.Sample(0.3f, 1f));
        Assert.Equal(Engine.Core.Color.black, MyColorPicker.Sample(0.8f, 0f));
        var red = MyColorPicker.Sample(0f, 0.5f);
        Assert.True(red.r > 0.95f && red.g < 0.1f && red.b < 0.1f, red.ToString());

        // Half-way between two texels is their mean.
        var px = MyColorPicker.colorSpectrum.pixels!;
        // Half a column step falls midway between columns 0 and 1, while the height below lands
        // exactly on the third row from the top, so only the horizontal blend is measured.
        float u = 0.5f / (MyColorPicker.SpectrumWidth - 1);
        var mid = MyColorPicker.Sample(u, 1f - (2f / (MyColorPicker.SpectrumHeight - 1)));
        // Pixels are stored top row first with four bytes each, so this is the start of row 2,
        // column 0. Adding 1 gives its green byte and adding 5 the green byte of column 1.
        int o = ((2 * MyColorPicker.SpectrumWidth) + 0) * 4;
        Assert.Equal(((px[o + 1] + px[o + 5]) / 2f) / 255f, mid.g, 3);
    }

    /// <summary>
    /// The tolerance must scale with the value: 4e-7 is ignored next to 0.5, yet 1e-30 counts as a
    /// change from 0. A fixed threshold could not satisfy both rows; next to 0 only something as
    /// tiny as 1e-44 passes as equal.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f + 4e-7f, false)]
    [InlineData(0.5f, 0.5f + 1e-4f, true)]
    [InlineData(0f, 1e-44f, false)]
    [InlineData(0f, 1e-30f, true)]
    public void Only_a_real_change_of_the_value_is_heard(float before, float after, bool heard)
    {
        Assert.Equal(!heard, MyColorPicker.Same(new Engine.Core.Color(before, 0f, 0f), new Engine.Core.Color(after, 0f, 0f)));
    }
}
