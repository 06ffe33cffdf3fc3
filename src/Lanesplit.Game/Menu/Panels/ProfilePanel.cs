/*
 * Shows the player's name, level progress and a two-column list of statistics. BuildContent
 * creates one caption and one empty value label per row of ProfileStatistics.Rows(), and Fill
 * writes the current values into those labels on each opening. The two are joined only by index,
 * so Rows() has to return the same rows in the same order on every call. Nothing refreshes the
 * values while the panel stays open.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Menu.Home;
using Lanesplit.Game.Menu.Rules;
using Lanesplit.Game.Save;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Panels;

/// <summary>The player's lifetime statistics and riding grade, filled each time the panel opens.</summary>
public sealed class ProfilePanel : MenuPanel
{
    // Layout, canvas units.
    public static readonly Vector2 CardSize = new(860f, 600f);
    public const float HeaderY = 180f;
    public const float GuestHeaderY = 170f;
    /// <summary>
    /// Row i sits at 140 - 27 * i, so row 0 is at 140 and row 10 at -130. The close button's top
    /// edge is at -237, which leaves room for 14 rows; a longer list needs a smaller step or a
    /// taller card.
    /// </summary>
    public const float FirstRowY = 140f;
    public const float RowStep = 27f;
    public const float LabelX = -180f;
    public const float ValueX = 180f;
    public static readonly Vector2 RowSize = new(340f, 30f);

    /// <summary>
    /// Entry i belongs to row i of ProfileStatistics.Rows(). The list is empty until BuildContent
    /// runs.
    /// </summary>
    private readonly List<Label> _values = [];
    private Widget? _header;

    public ProfilePanel(MenuManager menu)
        : base(menu, MenuPanelIds.Profile)
    {
    }

    /// <summary>
    /// Relies on the grade being the first row; null before the content is built.
    /// </summary>
    public Label? gradeTxt => _values.Count > 0 ? _values[0] : null;

    public Label? nameTxt { get; private set; }

    public Sprite? levelBar { get; private set; }

    /// <summary>The value label of a row by its caption (key or shown text), for tests and screenshots.</summary>
    public Label? Value(string caption)
    {
        var rows = ProfileStatistics.Rows();
        for (int i = 0; i < rows.Count && i < _values.Count; i++)
        {
            // A caption matches as a raw key or as its text in the current language, and the first
            // matching row wins.
            if (rows[i].label == caption || LanguageHelper.GetTextFromKey(rows[i].label) == caption)
            {
                return _values[i];
            }
        }

        return null;
    }

    protected override void BuildContent(Widget root)
    {
        var card = Card(root, "ProfileCard", Vector2.Zero, CardSize);
        _header = UiFactory.Panel(card, "Header", new Vector2(0f, HeaderY + 60f), new Vector2(820f, 80f), new Color(0f, 0f, 0f, 0.35f));
        nameTxt = UiFactory.Label(_header, "TxtProfileName", string.Empty, new Vector2(-150f, 10f), new Vector2(450f, 44f), 34f, alignment: TextAlignment.Left);
        UiFactory.Panel(_header, "LevelBarBack", new Vector2(-150f, -22f), new Vector2(300f, 12f), new Color(0.2f, 0.2f, 0.25f));
        // Same position and size as the dark panel behind it, so the unfilled part shows that
        // panel as the track.
        levelBar = _header.AddChild(new Sprite("ProfileLevelBar") { anchoredPosition = new Vector2(-150f, -22f), size = new Vector2(300f, 12f), color = UiFactory.ButtonColor });
        var rows = ProfileStatistics.Rows();
        for (int i = 0; i < rows.Count; i++)
        {
            float y = FirstRowY - (i * RowStep);
            UiFactory.KeyLabel(card, "Row" + i, rows[i].label, new Vector2(LabelX, y), RowSize, 22f, new Color(0.75f, 0.78f, 0.85f), TextAlignment.Left);
            _values.Add(UiFactory.Label(card, "Value" + i, string.Empty, new Vector2(ValueX, y), RowSize, 22f, alignment: TextAlignment.Right));
        }

        // Needs at least one row, since an empty list would throw here.
        _values[0].fontSize = 30f;
        _values[0].color = UiFactory.ButtonColor;
        AddKeyButton(card, "BtnProfileClose", "Close", new Vector2(0f, -265f), new Vector2(200f, 56f), () => menu.ClosePanel(this), 26f, MenuButtons.SecondaryColor);
    }

    protected override void OnOpened()
    {
        // Set before the two save calls, so that a save covering this flag stores the new value.
        PlayerStats.everOpenedProfileMenu = true;
        SaveManager.SavePlayerActions();
        SaveManager.SaveAllGameData();
        MenuGlobals.isProfileActive = true;
        if (_header != null)
        {
            // Uses the same 60 offset as BuildContent: the header's centre is at 230 for a guest
            // and 240 otherwise.
            _header.anchoredPosition = new Vector2(0f, (Services.GameServices.isGuest ? GuestHeaderY : HeaderY) + 60f);
        }

        Fill();
    }

    protected override void OnClosed() => MenuGlobals.isProfileActive = false;

    private void Fill()
    {
        var rows = ProfileStatistics.Rows();
        for (int i = 0; i < rows.Count && i < _values.Count; i++)
        {
            _values[i].text = rows[i].value;
        }

        if (nameTxt != null)
        {
            nameTxt.text = PlayerStats.name + "   " + LanguageHelper.Format("LevelShort", PlayerStats.level);
        }

        if (levelBar != null)
        {
            levelBar.fillAmount = TopBar.LevelFill(PlayerStats.level, PlayerStats.experience);
        }
    }
}
