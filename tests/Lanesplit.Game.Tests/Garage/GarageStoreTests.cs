/*
 * Boots the whole menu scene and reaches the glove screen by pointer, as a player would; three of
 * the tests then go on into the store and return with Escape. Click and Key do the driving: they
 * change the pointer fields or the host's before-frame hook and step frames, so input passes
 * through the same raycast and focus as in play. Results are read from the static wallet, glove
 * and menu state. The menu and garage are looked up through their static instances, which exist
 * only once the constructor has waited for them.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Input;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Menu;
using Lanesplit.Game.Menu.Garage;
using Lanesplit.Game.Services;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Garage;

/// <summary>
/// The garage's way to the store and back, in the whole menu, by pointer presses and keys: a glove too dear is
/// bought the moment the player comes back from the store with the cash, and nothing happens without it.
/// </summary>
[Collection("GameState")]
public sealed class GarageStoreTests : IDisposable
{
    private readonly GameTestContext _ctx = new();
    /// <summary>
    /// The before-frame hook feeds these two fields to the input on each frame, so changing them is
    /// how Click moves and presses the pointer.
    /// </summary>
    private Vector2 _pointer;
    private bool _held;

    public GarageStoreTests()
    {
        _ctx.Host.BeforeFrame = rt => rt.Input.SetPointer(_pointer, _held);
        Rt.ThrowExceptions = true;
        GameBoot.Configure(Rt, new GameBootOptions { Scene = SceneNames.menuScene });
        // Both managers must exist before the first click; the run gives up after 10 seconds and
        // fails here instead of on a null instance later.
        Assert.True(_ctx.Host.RunUntil(() => MenuGarageManager.Instance != null && MenuManager.Instance != null, 10));
        _ctx.Host.RunFrames(2);
        Store.sandboxEnabled = true;
        Click(Menu.startScreen!.touchButton);
        // The home buttons need time to appear after the start screen is touched; Click fails on a
        // widget that is not shown.
        _ctx.Host.RunSeconds(0.8);
        Click(Menu.homeButtons!.gloves);
        Assert.True(Garage.isOpen && MenuGlobals.isGlovesActive);
    }

    public void Dispose()
    {
        // The sandbox switch is static and outlives the context, so it is turned off again for the
        // tests that follow.
        Store.sandboxEnabled = false;
        _ctx.Dispose();
    }

    private Runtime Rt => _ctx.Runtime;

    private static MenuManager Menu => MenuManager.Instance!;

    private static MenuGarageManager Garage => MenuGarageManager.Instance!;

    [Fact]
    public void A_glove_short_of_cash_is_bought_on_coming_back_from_the_store_with_it()
    {
        PlayerStats.totalCash = 100;
        // Key 7 presses the glove at index 6. The 100 cash is too little, so the garage remembers
        // the glove and shows the notice.
        Key(KeyCode.Alpha7);
        Assert.True(Garage.notEnoughCash!.isShown);
        Assert.False(Globals.gloveOwningList[6]);

        // Into the store from the garage; its first pack (25,000 cash) through the store's own request box.
        Click(Garage.btnStore!);
        Assert.True(MenuGlobals.isStoreActive);
        Click(Find(Menu.panelLayer!, "BtnBuy0")!);
        // Boxes may follow one another, for example a request and then its result, so OK is
        // pressed until none is active.
        while (Menu.messageBox!.IsActive())
        {
            Click(Menu.messageBox.btnMessageOK!);
        }

        Assert.Equal(25_100, PlayerStats.totalCash);
        // Having the cash is not enough: the glove is bought on the return to the garage, not
        // while the store is still open.
        Assert.False(Globals.gloveOwningList[6]);

        // Escape leaves the store only: the glove screen is still there, and presses the glove again.
        Key(KeyCode.Escape);
        Assert.False(MenuGlobals.isStoreActive);
        _ctx.Host.RunSeconds(0.5);
        Assert.True(Garage.isOpen && MenuGlobals.isGlovesActive);
        Assert.True(Globals.gloveOwningList[6]);
        Assert.Equal(6, Globals.selectedGloveIndex);
        Assert.Equal(25_100 - Globals.glovePrices[6], PlayerStats.totalCash);
        Assert.Contains(Utility.IntToStr(PlayerStats.totalCash), Garage.lblWallet!.text);
    }

    [Fact]
    public void Back_from_the_store_without_the_cash_nothing_is_bought_and_nothing_is_pressed()
    {
        PlayerStats.totalCash = 100;
        Key(KeyCode.Alpha7);
        Click(Garage.btnStore!);
        Assert.True(MenuGlobals.isStoreActive);

        // While the store is open the garage reads no keys: a number key buys no glove behind it.
        PlayerStats.totalCash = 4_000;
        Key(KeyCode.Alpha4);
        Assert.False(Globals.gloveOwningList[3]);
        Key(KeyCode.Escape);
        _ctx.Host.RunSeconds(0.5);
        Assert.True(Garage.isOpen && MenuGlobals.isGlovesActive);
        Assert.False(Globals.gloveOwningList[6]);
        Assert.Equal(0, Globals.selectedGloveIndex);
        Assert.Equal(4_000, PlayerStats.totalCash);
    }

    [Fact]
    public void A_glove_worn_after_the_shortfall_is_not_bought_behind_the_players_back()
    {
        PlayerStats.totalCash = 100;
        Key(KeyCode.Alpha7);
        // Glove 1 is owned, so this wears it and makes it the last glove pressed. The return then
        // repeats glove 1 and not glove 7, although 50,000 would pay for it.
        Key(KeyCode.Alpha1);
        Click(Garage.btnStore!);
        PlayerStats.totalCash = 50_000;
        Key(KeyCode.Escape);
        _ctx.Host.RunSeconds(0.5);
        Assert.False(Globals.gloveOwningList[6]);
        Assert.Equal(50_000, PlayerStats.totalCash);
    }

    [Fact]
    public void Back_on_the_glove_screen_opened_from_home_goes_home_and_puts_the_worn_glove_back_on_the_hands()
    {
        PlayerStats.totalCash = 0;
        // The item at index 4 can't be paid for, so it is only previewed on the hands. Escape must
        // restore glove 0 and, as the screen was opened from home, close the garage as well.
        Click(Garage.gloveList!.listItem[4].button);
        Assert.Same(Lanesplit.Game.Effects.Cockpit.GloveMaterials.Load(Rt.Resources, 4), Garage.stage!.leftHand!.material);
        Key(KeyCode.Escape);
        Assert.False(Garage.isOpen);
        Assert.False(MenuGlobals.isGlovesActive);
        Assert.True(Menu.homeButtons!.gloves.activeInHierarchy);
        Assert.Same(Lanesplit.Game.Effects.Cockpit.GloveMaterials.Load(Rt.Resources, 0), Garage.stage.leftHand.material);
        Assert.Equal(0, Globals.selectedGloveIndex);
    }

    private void Key(KeyCode key)
    {
        // Input is held back while the menu animates, so the wait comes first. Its result is not
        // checked: after the time limit the key is sent anyway.
        _ctx.Host.RunUntil(() => MenuGlobals.isButtonsReady, MenuGlobals.animationDuration + 0.2);
        _ctx.Host.BeforeFrame = rt =>
        {
            rt.Input.SetPointer(_pointer, _held);
            rt.Input.TapKey(key);
        };
        _ctx.Host.Step();
        // The plain pointer hook returns before the second step, so the key is tapped on one frame
        // only.
        _ctx.Host.BeforeFrame = rt => rt.Input.SetPointer(_pointer, _held);
        _ctx.Host.Step();
    }

    /// <summary>A press on one frame and the release on the next, at the widget's centre.</summary>
    private void Click(Widget target)
    {
        _ctx.Host.RunUntil(() => MenuGlobals.isButtonsReady, MenuGlobals.animationDuration + 0.2);
        Assert.True(target.activeInHierarchy, target.name + " is not shown");
        // A hit on the target or on anything inside it, such as a label, is accepted. Another
        // widget on top fails the test by name instead of silently taking the click.
        var hit = Rt.UI.Raycast(target.worldCenter);
        Assert.True(IsUnder(hit, target), target.name + " is covered by " + (hit?.name ?? "nothing"));
        // The raycast works in canvas coordinates but the input expects screen ones, hence the
        // conversion.
        _pointer = Rt.UI.CanvasToScreen(target.worldCenter);
        // A frame with the button up at the new place comes first, so the press starts over the
        // target and not as a drag from the old position.
        _held = false;
        _ctx.Host.Step();
        _held = true;
        _ctx.Host.Step();
        _held = false;
        _ctx.Host.Step();
        _ctx.Host.Step();
    }

    /// <summary>
    /// Walks up the parents, counting the widget itself; a null start, when the raycast hit
    /// nothing, gives false.
    /// </summary>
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

    /// <summary>
    /// Searches depth first, a widget before its children, and returns the first match or null.
    /// </summary>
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
