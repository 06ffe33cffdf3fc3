/*
 * Checks the rules by which ride actions receive keys and gamepad buttons. The two theories call
 * RideBindings directly: a bind either succeeds or is refused as Taken or Reserved, and a refusal
 * leaves the old binding alone. The panel test goes through the same rules by click and key tap,
 * with OpenKeys leading it there. The two tests with a store save in one rig and load in a second,
 * so they also cover what booting does with stored bindings.
 */
using Lanesplit.Engine.Input;
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu;
using Lanesplit.Game.Menu.Settings;
using Lanesplit.Game.Settings;

namespace Lanesplit.Game.Tests.Menu.Settings;

/// <summary>Remapping the ride's keys and buttons: one key per action, the game's own keys kept, and the choice kept across a restart.</summary>
[Collection("GameState")]
public sealed class RideBindingsTests
{
    /// <summary>
    /// The holder handed back is the other action only when the key is Taken; otherwise it is the
    /// asking action itself. W is already the wheelie's key, and binding it to the wheelie again
    /// counts as success. The up arrow belongs to the throttle, so the wheelie is refused it and
    /// Throttle is named.
    /// </summary>
    [Theory]
    [InlineData(RideAction.Wheelie, KeyCode.H, BindRefusal.None, RideAction.Wheelie)]
    [InlineData(RideAction.Wheelie, KeyCode.W, BindRefusal.None, RideAction.Wheelie)]
    [InlineData(RideAction.Wheelie, KeyCode.UpArrow, BindRefusal.Taken, RideAction.Throttle)]
    [InlineData(RideAction.SteerLeft, KeyCode.E, BindRefusal.Taken, RideAction.LookRight)]
    [InlineData(RideAction.Horn, KeyCode.Escape, BindRefusal.Reserved, RideAction.Horn)]
    [InlineData(RideAction.Horn, KeyCode.F12, BindRefusal.Reserved, RideAction.Horn)]
    public void AKeyBindsUnlessAnotherActionHoldsItOrTheGameKeepsIt(RideAction action, KeyCode key, BindRefusal refusal, RideAction holder)
    {
        using var context = new Core.GameTestContext();
        // Read before the attempt, because a refused bind must leave exactly this key in place.
        var before = RideBindings.Key(action);

        var result = RideBindings.TryBindKey(action, key, out var who);

        Assert.Equal(refusal, result);
        Assert.Equal(holder, who);
        Assert.Equal(refusal == BindRefusal.None ? key : before, RideBindings.Key(action));
    }

    /// <summary>
    /// Button 0 is held by another action and so is Taken, while 6 and 99 are both turned down as
    /// Reserved.
    /// </summary>
    [Theory]
    [InlineData(RideAction.GearUp, 12, BindRefusal.None)]
    [InlineData(RideAction.Horn, 0, BindRefusal.Taken)]
    [InlineData(RideAction.Horn, 6, BindRefusal.Reserved)]
    [InlineData(RideAction.Horn, 99, BindRefusal.Reserved)]
    public void AGamepadButtonBindsOnTheSameTerms(RideAction action, int button, BindRefusal refusal)
    {
        using var context = new Core.GameTestContext();
        // The array is indexed by the action's enum value, so the order of RideAction decides
        // which slot is read.
        int before = RideBindings.buttons[(int)action];

        Assert.Equal(refusal, RideBindings.TryBindButton(action, button, out _));

        Assert.Equal(refusal == BindRefusal.None ? button : before, RideBindings.buttons[(int)action]);
    }

    [Fact]
    public void ABindingMadeOnTheKeysPanelSurvivesARestartAndAConflictIsRefusedWithAMessage()
    {
        var store = new MemoryPreferenceStore();
        using (var rig = new MenuRig(store))
        {
            var keys = OpenKeys(rig);
            // The click only starts the wait: the row shows the prompt, and the next key tapped is
            // taken as the binding.
            rig.Click("KeyWheelie");
            Assert.Equal(RideAction.Wheelie, keys.capturing);
            Assert.Equal(SettingsTexts.Get(SettingsTexts.PressKey), keys.ActionRow(RideAction.Wheelie).valueText);
            rig.Tap(KeyCode.H);
            Assert.Null(keys.capturing);
            Assert.Equal(KeyCode.H, RideBindings.Key(RideAction.Wheelie));
            Assert.Equal("H", keys.ActionRow(RideAction.Wheelie).valueText);

            // H is the wheelie's now: the horn may not have it too, and the line under the rows says so.
            rig.Click("KeyHorn");
            rig.Tap(KeyCode.H);
            // The refused tap leaves the horn on R.
            Assert.Equal(KeyCode.R, RideBindings.Key(RideAction.Horn));
            Assert.Equal("H is already used for WHEELIE.", keys.hint!.text);

            // Escape while waiting keeps the old key and leaves the panel open.
            rig.Click("ButtonHorn");
            rig.Tap(KeyCode.Escape);
            Assert.Null(keys.capturing);
            Assert.Equal("X", RideBindings.Button(RideAction.Horn));
            // Escape is used up by the wait; if it also acted as the back key, the panel would no
            // longer be on top.
            Assert.Same(keys, MenuManager.Instance!.topPanel);

            rig.Click("BtnKeysClose");
            Assert.False(keys.isOpen);
        }

        using (var rig = new MenuRig(store))
        {
            // Before the boot the wheelie is on its default W, so the H found afterwards was
            // loaded from the store.
            Assert.Equal(KeyCode.W, RideBindings.Key(RideAction.Wheelie));
            SettingsMenuRig.BootToHome(rig);
            Assert.Equal(KeyCode.H, RideBindings.Key(RideAction.Wheelie));
            Assert.Equal(KeyCode.R, RideBindings.Key(RideAction.Horn));
        }
    }

    [Fact]
    public void AStoreThatGivesTwoActionsOneKeyLoadsWithTheLaterOneBackAtItsDefault()
    {
        var store = new MemoryPreferenceStore();
        using (var rig = new MenuRig(store))
        {
            SettingsMenuRig.BootToHome(rig);
            // Written straight into the array, because TryBindKey would refuse W while the wheelie
            // holds it.
            RideBindings.keys[(int)RideAction.Horn] = KeyCode.W;
            Game.Save.SaveManager.SaveRideBindings();
            Game.Save.SaveManager.SaveAllGameData();
        }

        using (var rig = new MenuRig(store))
        {
            SettingsMenuRig.BootToHome(rig);
            // On loading, the wheelie keeps W and the horn gives way to its default R, so the two
            // actions no longer share a key.
            Assert.Equal(KeyCode.W, RideBindings.Key(RideAction.Wheelie));
            Assert.Equal(KeyCode.R, RideBindings.Key(RideAction.Horn));
        }
    }

    /// <summary>
    /// Opens the keys panel by way of the controls panel. The type check stops the test here if a
    /// click led elsewhere, and the wait lets the opening animation end before the caller clicks.
    /// </summary>
    private static SettingsKeysPanel OpenKeys(MenuRig rig)
    {
        SettingsMenuRig.OpenSub<SettingsControlsPanel>(rig, "BtnSettingsControls");
        rig.Click("BtnKeys");
        var keys = Assert.IsType<SettingsKeysPanel>(MenuManager.Instance!.topPanel);
        rig.WaitForAnimations();
        return keys;
    }
}
