/*
 * Drives the message box through its life: shown, slid in, answered or refused, and slid out, both
 * in a menu and during a run. Most tests build it with MenuMessageManager.Create, run one frame so
 * that it sets itself up, call Show, and wait in SlideIn before pressing a button, because presses
 * are ignored while the panel moves. Answers arrive through the paint callbacks or through
 * StoreMessageFlow, which turns a request box into a result box. Pause state, modal background
 * flags and the Store are static, so the tests must not overlap and the store tests reset what
 * they touch.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Dialogs;
using Lanesplit.Game.Services;
using Lanesplit.Game.Ui.Widgets;

namespace Lanesplit.Game.Tests.Menu;

[Collection("GameState")]
public sealed class WidgetsMessageBoxTests
{
    [Fact]
    public void On_its_first_frame_a_hand_wired_box_goes_out_clears_its_passive_text_and_binds_its_buttons()
    {
        using var scene = new WidgetsTestScene();
        var panel = scene.AddPanel(Vector2.Zero);
        // The box is wired by hand instead of through Create, so its fields have to be set before
        // the first Step: that frame parks the panel, empties the passive text and hooks up the
        // buttons.
        var box = scene.Host.AddComponent<MenuMessageManager>();
        box.isMenu = true;
        box.lblMessage = panel.AddChild(new Label("Message"));
        box.lblPassiveMessage = panel.AddChild(new Label("Passive", "left over"));
        box.btnMessageOK = panel.AddChild(new Button("Ok"));
        box.btnMessageClose = panel.AddChild(new Button("Close"));
        box.panelMessageBoxMover = scene.Attach<MenuItemMover>(panel);
        box.panelMessageBoxMover.screenOrientation = ScreenOrientationCustom.Top;
        scene.Step();

        Assert.False(box.IsActive());
        Assert.Equal(MenuItemMoveState.Outside, box.panelMessageBoxMover.state);
        // The panel rests at zero and leaves by the top, so its parked place is the rest position
        // plus 200 on y.
        Assert.Equal(new Vector2(0f, 200f), panel.anchoredPosition);
        Assert.Equal(string.Empty, box.lblPassiveMessage.text);

        // No lblMessageOK was wired above, so this call also covers a box that has no separate
        // label for its OK text.
        box.Show(MessageBoxType.Info, "Hello", "Ok", hasOkButton: true, hasCloseButton: true);
        SlideIn(scene, box);
        Assert.Equal(Vector2.Zero, panel.anchoredPosition);
        // Going through onClick proves the binding made on the first frame; calling
        // OnOKButtonClicked directly would pass even with unbound buttons.
        box.btnMessageOK.onClick.Invoke();
        Assert.False(box.IsActive());

        // Wait until the box is fully parked, so that the second round starts from the same
        // position as the first.
        Assert.True(scene.RunUntil(() => box.panelMessageBoxMover.state == MenuItemMoveState.Outside, 3.0));
        box.Show(MessageBoxType.Info, "Hello", "Ok", hasOkButton: true, hasCloseButton: true);
        SlideIn(scene, box);
        box.btnMessageClose.onClick.Invoke();
        Assert.False(box.IsActive());
    }

    [Fact]
    public void Show_fills_the_texts_and_buttons_and_a_box_without_buttons_ignores_the_back_key()
    {
        using var scene = new WidgetsTestScene();
        var box = MenuMessageManager.Create(scene.Runtime, isMenu: true);
        scene.Step();

        box.Show(MessageBoxType.Info, "Please wait", "Ok", hasOkButton: false, hasCloseButton: false, MessageBoxImage.Gold3x, "connecting");
        SlideIn(scene, box);

        Assert.Equal("Please wait", box.lblMessage!.text);
        Assert.Equal("Ok", box.lblMessageOK!.text);
        Assert.Equal("connecting", box.lblPassiveMessage!.text);
        Assert.False(box.btnMessageOK!.activeSelf);
        Assert.False(box.btnMessageClose!.activeSelf);
        Assert.True(MenuGlobals.isModalBackgroundLevel3Active);
        Assert.False(box.CanBeClosed());

        // True means that an open box has taken the key, not that it closed. The last call of this
        // test returns false because the box is closed by then and leaves the key to others.
        Assert.True(box.HandleBackKey());
        // Sixty more frames would expose a close that was only delayed.
        scene.Step(60);
        Assert.True(box.IsActive());

        // A new message also drops the passive text, so "connecting" does not linger beside
        // "Done".
        box.SetMessage("Done");
        Assert.Equal(string.Empty, box.lblPassiveMessage.text);
        box.SetCanBeClosed(true);
        Assert.True(box.HandleBackKey());
        Assert.False(box.IsActive());
        Assert.False(MenuGlobals.isModalBackgroundLevel3Active);
        Assert.False(box.HandleBackKey());
    }

    [Fact]
    public void Pressing_ok_or_close_while_the_box_still_slides_does_nothing()
    {
        using var scene = new WidgetsTestScene();
        var box = MenuMessageManager.Create(scene.Runtime, isMenu: true);
        scene.Step();

        box.Show(MessageBoxType.Info, "Hi", "Ok", hasOkButton: true, hasCloseButton: true);
        // Two frames are enough to start the slide but not to end it; the isMoving check keeps the
        // test from passing on a box that has already arrived.
        scene.Step(2);
        Assert.True(box.panelMessageBoxMover!.isMoving);
        box.OnOKButtonClicked();
        box.OnCloseButtonClicked();
        Assert.True(box.IsActive());

        // The same call works once the box is inside, so the earlier refusal came from the
        // movement alone.
        SlideIn(scene, box);
        box.OnOKButtonClicked();
        Assert.False(box.IsActive());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void In_a_run_the_box_pauses_the_game_and_closing_leaves_it_as_it_was(bool pausedBefore, bool pausedAfter)
    {
        using var scene = new WidgetsTestScene();
        // Stands in for the HUD and is never handed to the box, which has to find it through
        // IHudModalBackground. A box made with isMenu false dims this background and leaves the
        // menu flag alone.
        var hud = scene.Runtime.CreateGameObject("Hud").AddComponent<FakeHudBackground>();
        var box = MenuMessageManager.Create(scene.Runtime, isMenu: false);
        scene.Step();
        if (pausedBefore)
        {
            scene.Pause();
        }

        box.Show(MessageBoxType.Info, "Not enough gold", "Ok", hasOkButton: true, hasCloseButton: false);
        Assert.True(Utility.IsGamePaused());
        Assert.True(hud.level2Active);
        Assert.False(MenuGlobals.isModalBackgroundLevel3Active);

        // A second notice while the first is open must not make the box forget how the game was.
        box.Show(MessageBoxType.Info, "Still not enough gold", "Ok", hasOkButton: true, hasCloseButton: false);
        SlideIn(scene, box);
        box.OnOKButtonClicked();

        // With pausedBefore false, the second Show finds the game already paused by the first. Had
        // the box recorded that as the earlier state, the game would stay paused here and the
        // expected false would fail.
        Assert.Equal(pausedAfter, Utility.IsGamePaused());
        Assert.False(hud.level2Active);
        // In the row that stays paused, this also shows that the box can slide out while game time
        // stands still.
        Assert.True(scene.RunUntil(() => box.panelMessageBoxMover!.state == MenuItemMoveState.Outside, 3.0));
    }

    [Fact]
    public void A_paint_box_confirms_with_ok_and_cancels_with_close()
    {
        using var scene = new WidgetsTestScene();
        var box = MenuMessageManager.Create(scene.Runtime, isMenu: true);
        int confirmed = 0;
        int cancelled = 0;
        // Counters and not flags, so a callback that fires twice, or the wrong one firing, shows
        // up in the pair compared below.
        box.onApplyPaintConfirmed = () => confirmed++;
        box.onApplyPaintCancelled = () => cancelled++;
        scene.Step();

        box.Show(MessageBoxType.ApplyPaint, "Apply this colour?", "Yes", hasOkButton: true, hasCloseButton: true);
        SlideIn(scene, box);
        box.btnMessageOK!.onClick.Invoke();
        Assert.Equal((1, 0), (confirmed, cancelled));
        Assert.False(box.IsActive());

        Assert.True(scene.RunUntil(() => !box.panelMessageBoxMover!.isMoving, 3.0));
        box.Show(MessageBoxType.ApplyPaint, "Apply this colour?", "Yes", hasOkButton: true, hasCloseButton: true);
        SlideIn(scene, box);
        box.btnMessageClose!.onClick.Invoke();
        Assert.Equal((1, 1), (confirmed, cancelled));
        Assert.False(box.IsActive());
    }

    [Theory]
    [InlineData(false, StorePurchaseResult.NotAvailable)]
    [InlineData(true, StorePurchaseResult.Completed)]
    public void A_store_request_box_buys_on_ok_stays_open_with_the_result_and_closes_on_the_next_ok(bool sandbox, StorePurchaseResult expected)
    {
        using var scene = new WidgetsTestScene();
        // The Store is static: reset it first so that earlier purchases do not count here, and
        // again in finally so that a failed assertion does not leave the sandbox on for other
        // tests.
        Store.ResetToDefaults();
        try
        {
            Store.sandboxEnabled = sandbox;
            var box = MenuMessageManager.Create(scene.Runtime, isMenu: false);
            scene.Step();
            // Nullable, so a callback that never came reads as null and cannot be mistaken for one
            // of the results.
            StorePurchaseResult? heard = null;

            StoreMessageFlow.ShowPurchaseRequest(box, "gold_pack_1", "Buy 100 gold?", "Buy", r => heard = r);
            SlideIn(scene, box);
            box.OnOKButtonClicked();

            Assert.Equal(expected, heard);
            Assert.True(box.IsActive());
            Assert.Equal(MessageBoxType.PopupIAPResult, box.messageBoxType);
            Assert.Equal(Store.ResultText(expected), box.lblMessage!.text);
            Assert.True(Utility.IsGamePaused());
            // The sandbox row records one product; the other ends as NotAvailable and must record
            // none.
            Assert.Equal(sandbox ? 1 : 0, Store.purchasedProducts.Count);

            // No SlideIn is needed before this press: the box changed from request to result in
            // place, without moving, so it accepts the button at once.
            box.OnOKButtonClicked();
            Assert.False(box.IsActive());
            Assert.False(Utility.IsGamePaused());
            Assert.Null(Store.pendingProductId);
        }
        finally
        {
            Store.ResetToDefaults();
        }
    }

    [Fact]
    public void Closing_a_store_request_buys_nothing()
    {
        using var scene = new WidgetsTestScene();
        Store.ResetToDefaults();
        try
        {
            // With the sandbox on, pressing OK would have completed the purchase, so the empty
            // list below shows that closing takes a different path.
            Store.sandboxEnabled = true;
            var box = MenuMessageManager.Create(scene.Runtime, isMenu: true);
            scene.Step();
            StoreMessageFlow.ShowPurchaseRequest(box, "gold_pack_1", "Buy 100 gold?", "Buy");
            SlideIn(scene, box);

            box.OnCloseButtonClicked();

            Assert.False(box.IsActive());
            Assert.Empty(Store.purchasedProducts);
            Assert.Null(Store.pendingProductId);
        }
        finally
        {
            Store.ResetToDefaults();
        }
    }

    /// <summary>
    /// Fails the calling test here if the box has not arrived within three seconds, instead of
    /// letting a later press be silently ignored.
    /// </summary>
    private static void SlideIn(WidgetsTestScene scene, MenuMessageManager box)
        => Assert.True(scene.RunUntil(() => box.panelMessageBoxMover!.state == MenuItemMoveState.Inside, 3.0));

    /// <summary>
    /// Derives from Behaviour so that it can be attached to a game object, and keeps only the last
    /// value it was told.
    /// </summary>
    private sealed class FakeHudBackground : Behaviour, IHudModalBackground
    {
        public bool level2Active;

        public void SetModalBackgroundLevel2Active(bool active) => level2Active = active;
    }
}
