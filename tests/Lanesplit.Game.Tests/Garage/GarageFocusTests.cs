/*
 * Walks the garage by keyboard and pad and checks that the focus frame gets to its target and that
 * the target is visible there. Helpers feed one press at a time through the host's BeforeFrame
 * hook and run frames, then tests read the focused button, its rectangle and the selected index.
 * Positions are compared only after a short run of time, because the rows slide rather than jump.
 */
using Lanesplit.Engine.Input;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu.Garage;

namespace Lanesplit.Game.Tests.Garage;

/// <summary>
/// The keyboard and pad on the garage's long rows, on the shipped catalogue: the frame reaches every bike of the strip
/// and every glove, and the row slides so that what is framed is in sight before Enter or A presses it.
/// </summary>
[Collection("GameState")]
public sealed class GarageFocusTests : IDisposable
{
    /// <summary>
    /// The shipped catalogue is needed for its length: the strip test goes to position 25 and
    /// starts from tiles that are scrolled out.
    /// </summary>
    private readonly GarageRig _rig = new(shipped: true);
    private readonly MenuGarageManager _garage;

    public GarageFocusTests()
    {
        _garage = GarageScreen.Build(_rig.Context.Runtime);
        _rig.Context.Host.Step();
        _garage.Open();
        _rig.Context.Host.Step();
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(8)]
    [InlineData(25)]
    public void The_frame_reaches_a_bike_scrolled_out_of_the_strip_slides_it_in_and_enter_shows_it(int position)
    {
        // Precondition: the tile starts out hidden. Without it the test could pass on a bike that
        // was in view all along and prove nothing about sliding.
        Assert.False(_garage.thumbnails!.thumbnails[position].button.activeInHierarchy);
        var tile = _garage.thumbnails.thumbnails[position].button;
        Assert.True(FrameWith(KeyCode.DownArrow, tile), "the frame never reached bike " + position);
        _rig.Context.Host.RunSeconds(0.4);
        Assert.True(tile.activeInHierarchy);
        Assert.True(Inside(tile.worldRect, _garage.thumbnails.scroll.worldRect), "bike " + position + " is framed out of sight");

        Tap(KeyCode.Return);
        Assert.Equal(position, GameStateManager.selectedMotorIndex);
    }

    [Fact]
    public void Going_down_the_glove_row_keeps_each_framed_glove_in_sight_and_a_presses_it()
    {
        PlayerStats.totalCash = 5000;
        _garage.OnGarageGlovesClicked();
        _rig.Context.Host.Step();
        // The content slides inside its parent, so the parent's rectangle is the visible window to
        // compare with.
        var clip = _garage.gloveList!.content.parent!;
        for (int g = 0; g < _garage.gloveList.listItem.Count; g++)
        {
            var button = _garage.gloveList.listItem[g].button;
            Assert.True(FrameWith(KeyCode.DownArrow, button), "the frame never reached glove " + g);
            _rig.Context.Host.RunSeconds(0.3);
            Assert.True(Inside(button.worldRect, clip.worldRect), "glove " + g + " is framed out of sight");
        }

        // The loop leaves the frame on the last glove, index 9, so that is the one A must press.
        // Only the pending choice is checked afterwards, not a purchase.
        _rig.Context.Host.BeforeFrame = rt => rt.Input.SetButton(GamepadNames.A, true);
        _rig.Context.Host.Step();
        _rig.Context.Host.BeforeFrame = rt => rt.Input.SetButton(GamepadNames.A, false);
        _rig.Context.Host.Step();
        _rig.Context.Host.BeforeFrame = null;
        Assert.Equal(9, _garage.tmpSelectedGlovesIndex);
    }

    [Fact]
    public void On_the_pad_the_bumpers_change_the_bike_and_the_d_pad_walks_the_strip_both_ways()
    {
        var host = _rig.Context.Host;
        host.RunUntil(() => MenuGlobals.isButtonsReady, 1);
        Pad(GamepadNames.RightBumper);
        Assert.Equal(1, GameStateManager.selectedMotorIndex);
        // The bumper just changed the bike, so the menu may be holding input back again; the
        // second press waits until it is ready.
        host.RunUntil(() => MenuGlobals.isButtonsReady, 1);
        Pad(GamepadNames.LeftBumper);
        Assert.Equal(0, GameStateManager.selectedMotorIndex);

        var second = _garage.thumbnails!.thumbnails[1].button;
        for (int i = 0; i < 120 && _garage.focus!.Focused != second; i++)
        {
            Pad(GamepadNames.DPadRight);
        }

        Assert.Same(second, _garage.focus!.Focused);
        Pad(GamepadNames.DPadLeft);
        Assert.Same(_garage.thumbnails.thumbnails[0].button, _garage.focus.Focused);
    }

    private void Pad(string button)
    {
        _rig.Context.Host.BeforeFrame = rt => rt.Input.SetButton(button, true);
        _rig.Context.Host.Step();
        _rig.Context.Host.BeforeFrame = rt => rt.Input.SetButton(button, false);
        // The released state gets a frame of its own, so a repeated call begins with the button up
        // and counts as a new press.
        _rig.Context.Host.Step();
        _rig.Context.Host.BeforeFrame = null;
    }

    /// <summary>
    /// Returns at once if the target is already framed. The cap of 120 presses turns an unreachable
    /// button into false instead of an endless loop.
    /// </summary>
    private bool FrameWith(KeyCode key, Button target)
    {
        for (int i = 0; i < 120 && _garage.focus!.Focused != target; i++)
        {
            Tap(key);
        }

        return _garage.focus!.Focused == target;
    }

    private void Tap(KeyCode key)
    {
        _rig.Context.Host.BeforeFrame = rt => rt.Input.TapKey(key);
        _rig.Context.Host.Step();
        _rig.Context.Host.BeforeFrame = null;
    }

    /// <summary>
    /// The whole inner rectangle must fit, not just overlap, with half a unit of slack per edge:
    /// against an outer xMin of 100, 99.6 passes and 99.4 fails.
    /// </summary>
    private static bool Inside(UiRect inner, UiRect outer)
        => inner.xMin >= outer.xMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.yMax <= outer.yMax + 0.5f;
}
