using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save;
using Lanesplit.Game.Services;

namespace Lanesplit.Game.Menu;

/// <summary>
/// A plain menu until the full front end exists: the player's wallet and level, and one button per game mode
/// that sets up the run the way the real menu will (random scenery for Endless and Time Trial, the desert at
/// noon for the police chase).
/// </summary>
public sealed class MenuStandIn : SingleSceneInstance<MenuStandIn>
{
    public Label? statusTxt;
    public Garage.MenuGarageManager? garage;

    /// <summary>Hides the plain menu and opens the garage behind it.</summary>
    public void OpenGarage()
    {
        if (garage == null || !MenuGlobals.IsButtonsReady())
        {
            return;
        }

        AudioManager.PlayButtonClick();
        if (canvas() is { } c)
        {
            c.root.visible = false;
        }

        garage.Open();
    }

    private Canvas? canvas() => gameObject.GetComponent<Canvas>();

    protected override void Start()
    {
        MenuGlobals.menuMode = MenuMode.Garage;
        AudioManager.PlayMusic(MusicTrack.Menu);
        if (statusTxt != null)
        {
            statusTxt.text = PlayerStats.name + "   level " + PlayerStats.level + "   cash " + Utility.IntToStr(PlayerStats.totalCash) + "   gold " + Utility.IntToStr(PlayerStats.totalGold);
        }
    }

    public void OnEndless() => StartRandomRun(GameMode.Endless);

    public void OnTimeTrial() => StartRandomRun(GameMode.TimeTrial);

    public void OnRelax()
    {
        if (!MenuGlobals.IsButtonsReady())
        {
            return;
        }

        AudioManager.PlayButtonClick();
        GameStateManager.gameMode = GameMode.Relax;
        GameStateManager.location = Location.Desert;
        GameStateManager.difficultyMode = (DifficultyMode)Runtime.Random.Game.Range(0, 2);
        GameStateManager.timeOfDay = TimeOfDay.Noon;
        Launch(3);
    }

    public void OnQuit()
    {
        SaveManager.SaveAllGameData();
        Runtime.App.Quit();
    }

    private void StartRandomRun(GameMode mode)
    {
        if (!MenuGlobals.IsButtonsReady())
        {
            return;
        }

        AudioManager.PlayButtonClick();
        var random = Runtime.Random.Game;
        GameStateManager.gameMode = mode;
        GameStateManager.location = (Location)random.Range(0, 4);
        GameStateManager.difficultyMode = (DifficultyMode)random.Range(0, 2);
        GameStateManager.timeOfDay = (TimeOfDay)random.Range(0, 3);
        Launch((int)mode);
    }

    private static void Launch(int modeNumber)
    {
        SaveManager.SaveSelections();
        SaveManager.SaveAllGameData();
        Analytics.Event("game_mode", ("mode", modeNumber));
        Utility.StartGame();
    }
}
