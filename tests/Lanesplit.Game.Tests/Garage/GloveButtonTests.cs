/*
 * Tests the direct glove buttons, where one press wears an owned glove, buys an affordable one or
 * shows the notice, without a confirm step. The constructor leaves the garage open on the glove
 * screen; the tests then set the static wallet and ownership and press buttons by handler or by
 * number key. Buttons are numbered from 1 while the owning list and the worn index count from 0,
 * so glove 4 is index 3. The last pressed button is kept by the garage so that the press can be
 * repeated.
 */
using Lanesplit.Engine.Input;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Effects.Cockpit;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Menu.Garage;
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Tests.Garage;

/// <summary>The glove buttons named by number: wear an owned glove, buy another at once, or the notice.</summary>
[Collection("GameState")]
public sealed class GloveButtonTests : IDisposable
{
    private readonly GarageRig _rig = new();
    private readonly MenuGarageManager _garage;

    public GloveButtonTests()
    {
        _garage = GarageScreen.Build(_rig.Context.Runtime);
        _rig.Context.Host.Step();
        _garage.Open();
        _garage.OnGarageGlovesClicked();
        _rig.Context.Host.Step();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Takes the number on the button, from 1, and turns it into a list index.
    /// </summary>
    private Button GloveButton(int number) => _garage.gloveList!.listItem[number - 1].button;

    /// <summary>
    /// The prefix has eight letters. With nothing after it, with something that is not a number, or
    /// with a name shorter than the prefix, as "Glove3" is with six, the answer is −1.
    /// </summary>
    [Theory]
    [InlineData("BtnGlove1", 1)]
    [InlineData("BtnGlove10", 10)]
    [InlineData("BtnGlove", -1)]
    [InlineData("BtnGloveX", -1)]
    [InlineData("Glove3", -1)]
    public void TheGlovesNumberIsWhatFollowsTheEightLettersOfItsButtonsName(string name, int number)
        => Assert.Equal(number, MenuGarageManager.GloveNumberOf(name));

    [Fact]
    public void TheButtonsOfTheGloveScreenCarryTheGlovesNumbersFromOne()
    {
        for (int i = 0; i < _garage.gloveList!.listItem.Count; i++)
        {
            Assert.Equal(i + 1, MenuGarageManager.GloveNumberOf(_garage.gloveList.listItem[i].button.name));
        }
    }

    /// <summary>
    /// Glove 4 costs 2000: with exactly that it is bought and 0 remains, while 1999 changes nothing
    /// and brings the notice. An owned glove is worn with an empty wallet.
    /// </summary>
    [Theory]
    // glove number, cash, owned before, worn after, cash after, notice
    [InlineData(1, 0, false, 0, 0, false)]
    [InlineData(4, 0, true, 3, 0, false)]
    [InlineData(4, 2000, false, 3, 0, false)]
    [InlineData(4, 1999, false, 0, 1999, true)]
    [InlineData(10, 5000, false, 9, 0, false)]
    public void AGloveButtonWearsAnOwnedGloveBuysAnotherAtOnceOrShowsTheNotice(int number, int cash, bool owned, int worn, int cashAfter, bool notice)
    {
        PlayerStats.totalCash = cash;
        // Glove 1 is owned from the start, so its row must not take it away.
        Globals.gloveOwningList[number - 1] = owned || number == 1;
        // The state before the press is saved first, so the reload below has a known base. In the
        // row with the notice, the 1999 can only come back from this save.
        SaveManager.SavePlayerStats();
        SaveManager.SaveGloves();
        SaveManager.SaveAllGameData();
        _garage.OnGloveClicked(GloveButton(number));

        Assert.Equal(worn, Globals.selectedGloveIndex);
        Assert.Equal(cashAfter, PlayerStats.totalCash);
        Assert.Equal(notice, _garage.notEnoughCash!.isShown);
        Assert.Equal(!notice, Globals.gloveOwningList[number - 1]);
        // The hands show the pressed glove even when it could not be paid for, as a preview.
        Assert.Same(GloveMaterials.Load(_rig.Context.Runtime.Resources, number - 1), _garage.stage!.leftHand!.material);

        // Stored at once: a fresh load of the save agrees.
        GameRecords.ResetAllToDefaults();
        SaveManager.LoadGloves();
        SaveManager.LoadPlayerStats();
        Assert.Equal(worn, Globals.selectedGloveIndex);
        Assert.Equal(!notice, Globals.gloveOwningList[number - 1]);
        Assert.Equal(cashAfter, PlayerStats.totalCash);
    }

    [Fact]
    public void TheLastGloveButtonIsPressedAgainOnceTheCashIsThere()
    {
        PlayerStats.totalCash = 100;
        _garage.OnGloveClicked(GloveButton(7));
        Assert.True(_garage.notEnoughCash!.isShown);
        Assert.Same(GloveButton(7), _garage.lastClickedGlove);

        PlayerStats.totalCash = 5000;
        // Repeats the remembered press with the new wallet: glove 7 costs 5000, so it is bought
        // and worn, and 0 is left.
        _garage.ClickLastSelectedGlove();
        Assert.Equal(6, Globals.selectedGloveIndex);
        Assert.True(Globals.gloveOwningList[6]);
        Assert.Equal(0, PlayerStats.totalCash);
    }

    [Fact]
    public void WhileTheButtonsWaitAGloveButtonIsOnlyRemembered()
    {
        PlayerStats.totalCash = 5000;
        // 5000 would pay for glove 3, so it is the block, not the price, that stops the purchase.
        // The button is still remembered for a later repeat.
        MenuGlobals.BlockButtons();
        _garage.OnGloveClicked(GloveButton(3));
        Assert.Same(GloveButton(3), _garage.lastClickedGlove);
        Assert.Equal(0, Globals.selectedGloveIndex);
        Assert.Equal(5000, PlayerStats.totalCash);
    }

    [Fact]
    public void OnTheGloveScreenTheNumberKeysPressTheGloveButtons()
    {
        PlayerStats.totalCash = 1500;
        var host = _rig.Context.Host;
        // Keys are ignored while the buttons are blocked, so the test waits for them after the
        // screen has opened.
        host.RunUntil(() => MenuGlobals.isButtonsReady, 1);
        host.BeforeFrame = rt => rt.Input.TapKey(KeyCode.Alpha3);
        host.Step();
        // Clearing the hook keeps the key from being tapped again on the next frame.
        host.BeforeFrame = null;
        Assert.Equal(2, Globals.selectedGloveIndex);
        Assert.Equal(0, PlayerStats.totalCash);

        // 0 is the tenth glove: too dear, so only the notice.
        host.BeforeFrame = rt => rt.Input.TapKey(KeyCode.Alpha0);
        host.Step();
        host.BeforeFrame = null;
        Assert.True(_garage.notEnoughCash!.isShown);
        Assert.Same(GloveButton(10), _garage.lastClickedGlove);
        Assert.Equal(2, Globals.selectedGloveIndex);
    }
}
