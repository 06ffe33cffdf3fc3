/*
 * Checks which right-hand info panels are commanded in for a given menu page and set of choices,
 * and that the bike name reaches its label. The theory fills the manager's four panel arrays with
 * real movers, writes the choices into the static GameStateManager and MenuGlobals, then runs
 * frames so that the manager reacts to them. Fill must run before the frames and before Flags,
 * which turns an array into a 0/1 string for comparison.
 */
using System.Numerics;
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu.Widgets;
using Lanesplit.Game.Ui.Widgets;

namespace Lanesplit.Game.Tests.Menu;

/// <summary>
/// The inputs are static fields, so the class joins the GameState collection; xUnit runs the
/// classes of one collection one after another, and a parallel run could overwrite menuMode between
/// two steps.
/// </summary>
[Collection("GameState")]
public sealed class WidgetsInfoPanelTests
{
    // Expected "in" panels as strings of 0/1 per group: modes (4), directions (2), locations (4), times (3).
    [Theory]
    [InlineData(MenuMode.Garage, GameMode.Endless, true, true, "0000", "00", "0000", "000")]
    [InlineData(MenuMode.GameMode, GameMode.Endless, true, false, "0100", "01", "0000", "000")]
    [InlineData(MenuMode.GameMode, GameMode.TimeTrial, false, true, "0010", "00", "0000", "000")]
    [InlineData(MenuMode.GameMode, GameMode.Career, true, true, "1000", "00", "0000", "000")]
    [InlineData(MenuMode.Location, GameMode.Endless, true, true, "0100", "01", "0010", "001")]
    [InlineData(MenuMode.Location, GameMode.Relax, true, false, "0001", "01", "0010", "000")]
    [InlineData(MenuMode.Career, GameMode.Career, false, false, "1000", "01", "0010", "001")]
    public void Each_page_slides_in_the_panels_of_the_current_choices(MenuMode page, GameMode mode, bool directionOpen, bool timeOpen, string modes, string directions, string locations, string times)
    {
        using var scene = new WidgetsTestScene();
        var info = scene.Host.AddComponent<MenuRightInfoPanelManager>();
        Fill(scene, info.gameModePanels);
        Fill(scene, info.difficultyModePanels);
        Fill(scene, info.locationPanels);
        Fill(scene, info.timeOfDayPanels);
        GameStateManager.gameMode = mode;
        GameStateManager.difficultyMode = DifficultyMode.TwoWay;
        GameStateManager.location = Location.City;
        GameStateManager.timeOfDay = TimeOfDay.Night;
        MenuGlobals.isDifficultyModeAvailable = directionOpen;
        MenuGlobals.isTimeOfDayAvailable = timeOpen;

        // From the game-mode page, so that what a page leaves alone is seen to stay.
        MenuGlobals.menuMode = MenuMode.GameMode;
        // These frames bring in the panels of the game-mode page first. In the Garage row Endless
        // has put modes at 0100 by now, so the expected 0000 proves that the garage page sends a
        // panel out, not merely that none ever came in.
        scene.Step(3);
        MenuGlobals.menuMode = page;
        scene.Step(3);

        Assert.Equal(modes, Flags(info.gameModePanels));
        Assert.Equal(directions, Flags(info.difficultyModePanels));
        Assert.Equal(locations, Flags(info.locationPanels));
        Assert.Equal(times, Flags(info.timeOfDayPanels));
    }

    [Fact]
    public void The_bike_name_label_shows_the_name_given()
    {
        using var scene = new WidgetsTestScene();
        var info = scene.Host.AddComponent<MenuRightInfoPanelManager>();
        info.lblInfoBikeName = new Lanesplit.Engine.UI.Label("BikeName");

        info.SetBikeName("Street 300");

        Assert.Equal("Street 300", info.lblInfoBikeName.text);
    }

    /// <summary>
    /// Writes into the manager's own arrays, so their lengths decide how many movers are made and
    /// how long the expected strings must be.
    /// </summary>
    private static void Fill(WidgetsTestScene scene, MenuItemMover?[] panels)
    {
        for (int i = 0; i < panels.Length; i++)
        {
            panels[i] = scene.Attach<MenuItemMover>(scene.AddPanel(new Vector2(400f, i * 50f)));
        }
    }

    /// <summary>
    /// Reads the isInside command and not the position or state, so the result does not depend on a
    /// slide having finished. Slot order is string order: TwoWay gives 01, and City gives 0010.
    /// </summary>
    private static string Flags(MenuItemMover?[] panels)
    {
        var chars = new char[panels.Length];
        for (int i = 0; i < panels.Length; i++)
        {
            chars[i] = panels[i]!.isInside ? '1' : '0';
        }

        return new string(chars);
    }
}
