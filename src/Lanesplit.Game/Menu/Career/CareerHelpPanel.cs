/*
 * Builds a card holding a title, a column of help lines and a close button, and keeps a global
 * flag raised from OnOpened to OnClosed so other menu code can tell the help is showing.
 */
using System.Numerics;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Career;

/// <summary>The career's help: how missions, stars, grades and worlds work, over the career menu.</summary>
public sealed class CareerHelpPanel : MenuPanel
{
    // Layout, canvas units.
    public static readonly Vector2 CardSize = new(900f, 480f);
    public const float FirstLineY = 120f;
    public const float LineStep = 46f;

    public CareerHelpPanel(MenuManager menu)
        : base(menu, MenuPanelIds.CareerHelp)
    {
    }

    protected override void BuildContent(Widget root)
    {
        var card = Card(root, "CareerHelpCard", Vector2.Zero, CardSize);
        UiFactory.Label(card, "TxtCareerHelpTitle", CareerTexts.HelpTitle, new Vector2(0f, 190f), new Vector2(800f, 50f), 34f, UiFactory.ButtonColor);
        for (int i = 0; i < CareerTexts.HelpLineCount; i++)
        {
            // Lines step down from 120 by 46: 120, 74, 28 and so on. The sixth is centred at -110
            // and ends at -130, above the close button's top edge at -160; a seventh would reach
            // -176 and overlap it.
            UiFactory.Label(card, "TxtCareerHelp" + i, CareerTexts.HelpLine(i), new Vector2(0f, FirstLineY - (i * LineStep)), new Vector2(840f, 40f), 21f);
        }

        AddButton(card, "BtnCareerHelpClose", CareerTexts.Close, new Vector2(0f, -190f), new Vector2(220f, 60f), () => menu.ClosePanel(this), 26f, MenuButtons.SecondaryColor);
    }

    protected override void OnOpened() => MenuGlobals.isCareerHelpActive = true;

    protected override void OnClosed() => MenuGlobals.isCareerHelpActive = false;
}
