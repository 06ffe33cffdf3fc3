using System.Globalization;
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Panels;

/// <summary>
/// The share screen: the home buttons step aside for a clean view of the bike, and "SAVE PICTURE" writes that view
/// as a PNG into the data folder's screenshots/ folder and shows where it went.
/// </summary>
public sealed class ShareScreenPanel : MenuPanel
{
    public const string FolderName = "screenshots";

    // Layout, canvas units.
    public static readonly Vector2 SavePosition = new(-130f, -300f);
    public static readonly Vector2 ClosePosition = new(130f, -300f);
    public static readonly Vector2 ButtonSize = new(240f, 64f);
    public static readonly Vector2 PathPosition = new(0f, -225f);

    public ShareScreenPanel(MenuManager menu)
        : base(menu, MenuPanelIds.ShareScreen)
    {
    }

    public override bool isModal => false;

    public Label? pathTxt { get; private set; }

    /// <summary>The last picture written, or null.</summary>
    public string? lastSavedPath { get; private set; }

    protected override void BuildContent(Widget root)
    {
        UiFactory.Label(root, "Title", "LANESPLIT", new Vector2(0f, 280f), new Vector2(800f, 100f), 80f, UiFactory.ButtonColor);
        pathTxt = UiFactory.Label(root, "TxtSharePath", string.Empty, PathPosition, new Vector2(1200f, 40f), 22f);
        AddKeyButton(root, "BtnSavePicture", "SavePicture", SavePosition, ButtonSize, SavePicture, 26f);
        AddKeyButton(root, "BtnShareClose", "Back", ClosePosition, ButtonSize, () => menu.ClosePanel(this), 26f, MenuButtons.SecondaryColor);
    }

    protected override void OnOpened()
    {
        MenuGlobals.isShareScreenActive = true;
        menu.homeButtons?.SetVisible(false);
        menu.topBar?.SetVisible(false);
        if (pathTxt != null)
        {
            pathTxt.text = string.Empty;
        }
    }

    protected override void OnClosed()
    {
        MenuGlobals.isShareScreenActive = false;
        menu.homeButtons?.SetVisible(true);
        menu.topBar?.SetVisible(true);
        Save.SaveManager.SavePlayerStats();
        Save.SaveManager.SaveCurrentMotorStats(MotorManager.Instance);
    }

    /// <summary>Asks the host for the next frame's 3D view; the path (or the reason there is none) shows when it answers.</summary>
    public void SavePicture()
    {
        var rt = Runtime.Current;
        if (rt == null)
        {
            return;
        }

        string folder = Path.Combine(rt.App.dataPath, FolderName);
        string name = "lanesplit-" + GameClock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".png";
        string path = Path.GetFullPath(Path.Combine(folder, name));
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Show(LanguageHelper.Format("PictureNotSaved", ex.Message));
            return;
        }

        rt.Screen.RequestCapture(path, problem =>
        {
            if (problem == null)
            {
                lastSavedPath = path;
                Show(LanguageHelper.Format("SavedTo", path));
            }
            else
            {
                Show(LanguageHelper.Format("PictureNotSaved", problem));
            }
        });
    }

    private void Show(string text)
    {
        if (pathTxt != null)
        {
            pathTxt.text = text;
        }
    }
}
