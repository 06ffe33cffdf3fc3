/*
 * Confirms leaving the game with a two-button card. Opening raises a shared flag in MenuGlobals,
 * stores four timers through SaveManager and puts the focus on NO; closing lowers the flag again.
 * NO only asks the menu to close the panel, while YES saves everything and then asks the running
 * app to quit.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Panels;

/// <summary>"Leave the game?": YES saves and quits, NO (or the back key again) closes the question.</summary>
public sealed class ExitPanel : MenuPanel
{
    // Layout, canvas units.
    public static readonly Vector2 CardSize = new(600f, 280f);
    public static readonly Vector2 ButtonSize = new(200f, 70f);

    public ExitPanel(MenuManager menu)
        : base(menu, MenuPanelIds.Exit)
    {
    }

    public Button? btnYes { get; private set; }

    public Button? btnNo { get; private set; }

    protected override void BuildContent(Widget root)
    {
        var card = Card(root, "ExitCard", Vector2.Zero, CardSize);
        UiFactory.KeyLabel(card, "Question", "LeaveTheGame", new Vector2(0f, 70f), new Vector2(560f, 60f), 40f);
        UiFactory.KeyLabel(card, "Note", "ProgressIsSaved", new Vector2(0f, 20f), new Vector2(560f, 36f), 22f);

        // NO comes first so that Enter on a stray Escape does not quit.
        btnNo = AddKeyButton(card, "BtnExitNo", "No", new Vector2(-120f, -70f), ButtonSize, OnExitPanelNoClicked, 32f, MenuButtons.SecondaryColor);
        btnYes = AddRawKeyButton(card, "BtnExitYes", "Yes", new Vector2(120f, -70f), ButtonSize, OnExitPanelYesClicked, 32f, new Color(0.8f, 0.25f, 0.2f));
    }

    protected override void OnOpened()
    {
        MenuGlobals.isExitPanelActive = true;
        // These times are written as soon as the question appears, so they are stored even when
        // the answer is NO.
        SaveManager.SaveStarterKitTime();
        SaveManager.SaveCashPromTime();
        SaveManager.SaveGoldPromTime();
        SaveManager.SaveBikePromTime();
        menu.navigator?.SetFocus(btnNo);
    }

    protected override void OnClosed() => MenuGlobals.isExitPanelActive = false;

    private void OnExitPanelNoClicked() => menu.ClosePanel(this);

    private static void OnExitPanelYesClicked()
    {
        // Saving comes before the quit request, which keeps the promise on the card. Without a
        // current runtime the save still happens and only the quit is skipped.
        SaveManager.SaveAllGameData();
        Runtime.Current?.App.Quit();
    }
}
