using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Home;

/// <summary>The menu's first-visit hints, each shown until the player has used what it points at, then never again.</summary>
public enum MenuHint
{
    StartButton = 0,
    ModePanel = 1,
    Garage = 2,
}

/// <summary>
/// Small bubbles that point a new player at PLAY, explain the mode panel and show where the garage is. Which ones
/// were seen is kept in the plain entry "menuHints" as bits, so each shows on one visit only.
/// </summary>
public sealed class MenuHints
{
    public const string EntryKey = "menuHints";

    // Layout, canvas units.
    public static readonly Vector2 BubbleSize = new(360f, 70f);
    public static readonly Vector2 StartBubblePosition = new(470f, -190f);
    public static readonly Vector2 ModeBubblePosition = new(0f, 285f);
    public static readonly Vector2 GarageBubblePosition = new(-290f, 205f);
    public static readonly Color BubbleColor = new(1f, 0.92f, 0.3f, 0.96f);
    public static readonly Color TextColor = new(0.08f, 0.08f, 0.1f);

    private readonly Widget[] _bubbles = new Widget[3];

    public MenuHints(Widget overlay)
    {
        ArgumentNullException.ThrowIfNull(overlay);
        _bubbles[(int)MenuHint.StartButton] = Bubble(overlay, "HintStart", "HintStart", StartBubblePosition);
        _bubbles[(int)MenuHint.ModePanel] = Bubble(overlay, "HintModes", "HintModes", ModeBubblePosition);
        _bubbles[(int)MenuHint.Garage] = Bubble(overlay, "HintGarage", "HintGarage", GarageBubblePosition);
    }

    public static bool IsSeen(MenuHint hint) => (SaveHelper.Store.GetInt(EntryKey, 0) & (1 << (int)hint)) != 0;

    /// <summary>Marks a hint as seen and saves it; later visits never show it.</summary>
    public static void MarkSeen(MenuHint hint)
    {
        int bits = SaveHelper.Store.GetInt(EntryKey, 0);
        int bit = 1 << (int)hint;
        if ((bits & bit) == 0)
        {
            SaveHelper.Store.SetInt(EntryKey, bits | bit);
            SaveManager.SaveAllGameData();
        }
    }

    public bool IsShowing(MenuHint hint) => _bubbles[(int)hint].visible;

    /// <summary>Shows the hint that fits what is on screen now.</summary>
    public void Tick(MenuManager menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        bool home = !MenuGlobals.isOnStartingScreen && menu.openPanels.Count == 0 && !menu.isStartingRun;
        bool startDue = home && !IsSeen(MenuHint.StartButton);
        Set(MenuHint.StartButton, startDue);
        Set(MenuHint.Garage, home && !startDue && !IsSeen(MenuHint.Garage));
        Set(MenuHint.ModePanel, menu.topPanel?.id == MenuPanelIds.GameMode && !IsSeen(MenuHint.ModePanel));
    }

    private void Set(MenuHint hint, bool visible)
    {
        var bubble = _bubbles[(int)hint];
        if (bubble.visible != visible)
        {
            bubble.visible = visible;
        }
    }

    private static Widget Bubble(Widget overlay, string name, string text, Vector2 position)
    {
        var bubble = UiFactory.Panel(overlay, name, position, BubbleSize, BubbleColor);
        UiFactory.KeyLabel(bubble, name + "Text", text, Vector2.Zero, BubbleSize - new Vector2(16f, 0f), 22f, TextColor);
        bubble.visible = false;
        return bubble;
    }
}
