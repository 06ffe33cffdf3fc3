using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Home;

/// <summary>
/// The strip across the top of the home view: avatar and player name, "LV.n" with the bar of experience towards
/// the next level, and the cash and gold. Labels are rebuilt only when their value changes.
/// </summary>
public sealed class TopBar
{
    // Layout, canvas units (origin centre, y up).
    public const float BarY = 322f;
    public static readonly Vector2 StripSize = new(4000f, 76f);
    public static readonly Vector2 AvatarPosition = new(-600f, BarY);
    public static readonly Vector2 AvatarSize = new(56f, 56f);
    public static readonly Vector2 NamePosition = new(-455f, BarY + 12f);
    public static readonly Vector2 LevelPosition = new(-520f, BarY - 18f);
    public static readonly Vector2 LevelBarPosition = new(-375f, BarY - 18f);
    public static readonly Vector2 LevelBarSize = new(190f, 12f);
    public static readonly Vector2 CashPosition = new(330f, BarY);
    public static readonly Vector2 GoldPosition = new(530f, BarY);
    public static readonly Vector2 WalletSize = new(190f, 48f);

    public static readonly Color CashColor = new(0.45f, 0.9f, 0.35f);
    public static readonly Color GoldColor = new(1f, 0.82f, 0.2f);
    public static readonly Vector2 SaveNoticePosition = new(0f, BarY - 58f);
    public static readonly Color SaveNoticeColor = new(1f, 0.3f, 0.3f);

    private int _shownCash = int.MinValue;
    private int _shownGold = int.MinValue;
    private int _shownLevel = int.MinValue;
    private int _shownExperience = int.MinValue;
    private string? _shownName;
    private string? _shownNotice;
    private int _shownNoticeLanguage;

    public TopBar(Widget parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        root = parent.AddChild(new Widget("TopBar") { size = new Vector2(4000f, 4000f) });
        UiFactory.Panel(root, "Strip", new Vector2(0f, BarY), StripSize, new Color(0.03f, 0.035f, 0.05f, 0.78f));
        var avatar = UiFactory.Panel(root, "Avatar", AvatarPosition, AvatarSize, UiFactory.ButtonColor);
        avatarLetter = UiFactory.Label(avatar, "AvatarLetter", "P", Vector2.Zero, AvatarSize, 34f, new Color(0.08f, 0.08f, 0.1f));
        nameTxt = UiFactory.Label(root, "LblName", string.Empty, NamePosition, new Vector2(240f, 30f), 24f, alignment: TextAlignment.Left);
        levelTxt = UiFactory.Label(root, "LblLevel", string.Empty, LevelPosition, new Vector2(100f, 28f), 22f, UiFactory.ButtonColor, TextAlignment.Left);
        UiFactory.Panel(root, "LevelBarBack", LevelBarPosition, LevelBarSize, new Color(0.2f, 0.2f, 0.25f));
        levelBar = root.AddChild(new Sprite("LevelBar") { anchoredPosition = LevelBarPosition, size = LevelBarSize, color = UiFactory.ButtonColor });
        cashTxt = Wallet(root, "Cash", CashPosition, "$", CashColor, "LblCash");
        goldTxt = Wallet(root, "Gold", GoldPosition, "G", GoldColor, "LblGold");

        // Under the strip, while the last save failed: the player must know before spending or quitting. On the menu's
        // own canvas, so it shows on the start screen too, where the strip is hidden.
        saveNoticeTxt = UiFactory.Label(parent, "LblSaveNotice", string.Empty, SaveNoticePosition, new Vector2(1200f, 30f), 24f, SaveNoticeColor);
        saveNoticeTxt.visible = false;
    }

    public Widget root { get; }

    public Label nameTxt { get; }

    public Label avatarLetter { get; }

    public Label levelTxt { get; }

    public Sprite levelBar { get; }

    public Label cashTxt { get; }

    public Label goldTxt { get; }

    /// <summary>"Progress could not be saved: …" while the last save failed; hidden otherwise.</summary>
    public Label saveNoticeTxt { get; }

    public void SetVisible(bool visible) => root.visible = visible;

    /// <summary>One purse of the strip: its sign on the left, the amount right-aligned; returns the amount's label.</summary>
    public static Label Wallet(Widget parent, string name, Vector2 position, string sign, Color signColor, string? labelName = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var back = UiFactory.Panel(parent, name + "Back", position, WalletSize, new Color(0f, 0f, 0f, 0.45f));
        UiFactory.Label(back, name + "Icon", sign, new Vector2(-75f, 0f), new Vector2(30f, 40f), 30f, signColor);
        return UiFactory.Label(back, labelName ?? "Lbl" + name, string.Empty, new Vector2(15f, 0f), new Vector2(150f, 40f), 28f, alignment: TextAlignment.Right);
    }

    /// <summary>The level bar's fill: experience over what the next level needs.</summary>
    public static float LevelFill(int level, int experience)
    {
        int needed = Utility.CalculateExpToNextLevel(level);
        return needed <= 0 ? 0f : MathUtil.Clamp01(experience / (float)needed);
    }

    public void Refresh()
    {
        if (PlayerStats.totalCash != _shownCash)
        {
            _shownCash = PlayerStats.totalCash;
            cashTxt.text = Utility.IntToStr(_shownCash);
        }

        if (PlayerStats.totalGold != _shownGold)
        {
            _shownGold = PlayerStats.totalGold;
            goldTxt.text = Utility.IntToStr(_shownGold);
        }

        if (PlayerStats.level != _shownLevel || PlayerStats.experience != _shownExperience)
        {
            _shownLevel = PlayerStats.level;
            _shownExperience = PlayerStats.experience;
            levelTxt.text = LanguageHelper.Format("LevelShort", _shownLevel);
            levelBar.fillAmount = LevelFill(_shownLevel, _shownExperience);
        }

        if (!ReferenceEquals(Save.SaveStatus.Notice, _shownNotice) || (_shownNotice != null && _shownNoticeLanguage != LanguageHelper.version))
        {
            _shownNotice = Save.SaveStatus.Notice;
            _shownNoticeLanguage = LanguageHelper.version;
            saveNoticeTxt.text = Save.SaveStatus.ForPlayer() ?? string.Empty;
            saveNoticeTxt.visible = _shownNotice != null;
        }

        if (!ReferenceEquals(PlayerStats.name, _shownName))
        {
            _shownName = PlayerStats.name;
            nameTxt.text = _shownName;
            avatarLetter.text = string.IsNullOrEmpty(_shownName) ? "?" : char.ToUpperInvariant(_shownName[0]).ToString();
        }
    }
}
