using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud.GameOver;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Rules;
using Lanesplit.Game.Save;
using Lanesplit.Game.Services;
using Lanesplit.Game.Ui;
using static Lanesplit.Game.Hud.HudWidgets;

namespace Lanesplit.Game.Hud.Police;

/// <summary>
/// The police run's end screen, before the ordinary results. The win page offers three loot boxes: the one the
/// player opens pays a drawn reward, the others show what they held. The lose page offers one ride on after a reward
/// break. Either page starts the police chase's rest (the menu locks it for an hour) and leads to the results.
/// </summary>
public sealed class PoliceEndScreen : IPoliceEndScreen
{
    // Layout, canvas units.
    public static readonly Vector2 Size = new(900f, 560f);
    public const int BoxCount = 3;
    public const float BoxSpacing = 250f;
    public const float BoxY = 10f;
    public static readonly Vector2 BoxSize = new(210f, 210f);
    public static readonly Vector2 ButtonSize = new(300f, 70f);
    public const float ButtonsY = -215f;

    public static string WinTitle => LanguageHelper.GetTextFromKey("PoliceWinTitle");

    public static string LoseTitle => LanguageHelper.GetTextFromKey("PoliceLoseTitle");

    public static string WinLine => LanguageHelper.GetTextFromKey("PoliceWinLine");

    public static string LoseLine => LanguageHelper.GetTextFromKey("PoliceLoseLine");

    public const string ClosedBox = "?";

    public static string NextCaption => LanguageHelper.GetTextFromKey("PoliceResults");

    public static string ContinueCaption => LanguageHelper.GetTextFromKey("PoliceRideOn");

    public static string NoCaption => LanguageHelper.GetTextFromKey("PoliceNoThanks");

    public const string Placement = "police_lose_continue";

    public static readonly Color BoxColor = new(0.16f, 0.24f, 0.42f, 1f);
    public static readonly Color BoxOpenColor = new(0.95f, 0.7f, 0.15f, 1f);
    public static readonly Color BoxShutColor = new(0.22f, 0.24f, 0.3f, 1f);

    private readonly InGameHUDManager _hud;
    private readonly Button[] _boxes = new Button[BoxCount];
    private readonly ItemRate[] _shown = new ItemRate[BoxCount];
    private readonly Panel[] _swatches = new Panel[BoxCount];
    private PoliceLootDraw? _draw;

    public PoliceEndScreen(InGameHUDManager hud) => _hud = hud ?? throw new ArgumentNullException(nameof(hud));

    public Panel? panelPoliceEnd { get; private set; }
    public Label? lblTitle { get; private set; }
    public Label? lblLine { get; private set; }
    public Button? btnNext { get; private set; }
    public Button? btnContinueVideo { get; private set; }
    public Button? btnNo;

    public bool isShown { get; private set; }

    public bool isWinPage { get; private set; }

    /// <summary>The box opened on this page, or -1.</summary>
    public int openedBox { get; private set; } = -1;

    /// <summary>The reward the opened box paid, once one was opened.</summary>
    public ItemRate? reward { get; private set; }

    public IReadOnlyList<Button> boxes => _boxes;

    /// <summary>What each box shows once open (the opened one's real reward, the others' looks).</summary>
    public IReadOnlyList<ItemRate> shown => _shown;

    /// <summary>How many police loot boxes the player has opened, ever: a plain entry of the save.</summary>
    public static int NumBoxOpen => SaveHelper.Store.GetInt(PlainEntries.numBoxOpen, 0);

    /// <summary>Stands in for the game stream's draw (tests give a seeded one).</summary>
    public PoliceLootDraw Draw
    {
        get => _draw ??= new PoliceLootDraw(_hud.runtime.Random.Game, RewardBikeOwned);
        set => _draw = value;
    }

    public void Build(Widget parent)
    {
        var panel = UiFactory.Panel(parent, "PanelPoliceEnd", Vector2.Zero, Size, UiFactory.PanelColor);
        panel.raycastTarget = true;
        panelPoliceEnd = Hidden(panel);
        lblTitle = UiFactory.Label(panel, "PoliceEndTitle", string.Empty, new Vector2(0f, 230f), new Vector2(840f, 60f), 50f);
        lblLine = UiFactory.Label(panel, "PoliceEndLine", string.Empty, new Vector2(0f, 170f), new Vector2(840f, 36f), 26f, HudColors.Gray);
        for (int i = 0; i < BoxCount; i++)
        {
            int index = i;
            var box = UiFactory.Button(panel, "BtnLootBox" + i, ClosedBox, new Vector2((i - 1) * BoxSpacing, BoxY), BoxSize, () => OpenBox(index), 64f, BoxColor);

            // An open box keeps its own colour: the gold of the reward, the grey of the others.
            box.disabledColor = Color.white;
            _swatches[i] = Hidden(UiFactory.Panel(box, "LootSwatch", new Vector2(0f, -55f), new Vector2(120f, 26f), Color.white));
            _boxes[i] = box;
            _shown[i] = new ItemRate();
        }

        btnNext = Hidden(UiFactory.Button(panel, "BtnPoliceEndNext", NextCaption, new Vector2(0f, ButtonsY), ButtonSize, OnNext, 28f, HudColors.GreenButton));
        btnContinueVideo = Hidden(UiFactory.Button(panel, "BtnPoliceContinueVideo", ContinueCaption, new Vector2(-170f, ButtonsY), ButtonSize, OnContinueVideo, 26f, HudColors.GreenButton));
        btnNo = Hidden(UiFactory.Button(panel, "BtnPoliceEndNo", NoCaption, new Vector2(170f, ButtonsY), ButtonSize, OnNext, 26f, HudColors.RedButton));
    }

    /// <summary>The win or the lose page over the stopped run.</summary>
    public void ShowPoliceEnd(bool won)
    {
        isShown = true;
        isWinPage = won;
        openedBox = -1;
        reward = null;
        PoliceModeReset.SetTimePoliceMode(GameClock.Now);
        SaveManager.SaveAllGameData();
        Ads.Hook(won ? "police_win" : "police_lose");
        _hud.modals.Set(_hud.modals.modalBackgroundLevel1, true);
        SetVisible(panelPoliceEnd, true);
        lblTitle?.SetText(won ? WinTitle : LoseTitle);
        if (lblTitle != null)
        {
            lblTitle.color = won ? HudColors.Green : HudColors.Red;
        }

        lblLine?.SetText(won ? WinLine : LoseLine);
        for (int i = 0; i < BoxCount; i++)
        {
            var box = _boxes[i];
            SetVisible(box, won);
            if (box == null)
            {
                continue;
            }

            box.interactable = won;
            box.alpha = 1f;
            Face(box, BoxColor);
            MenuCaption(box, ClosedBox, 64f);
            if (box.Find<Label>(box.name + "_text") is { } caption)
            {
                caption.color = UiFactory.TextColor;
            }
            SetVisible(_swatches[i], false);
        }

        SetVisible(btnNext, false);
        bool canContinue = !won && GameStateManager.lifeCount > 0;
        SetVisible(btnContinueVideo, canContinue);
        SetVisible(btnNo, !won);
        if (btnNo != null)
        {
            btnNo.anchoredPosition = new Vector2(canContinue ? 170f : 0f, ButtonsY);
        }
    }

    /// <summary>
    /// Opens box <paramref name="index"/>: its reward is drawn and paid (with the count of opened boxes kept in the
    /// save), and the other boxes turn over to show what they held. Only one box a page.
    /// </summary>
    public void OpenBox(int index)
    {
        if (!isShown || !isWinPage || openedBox >= 0 || index < 0 || index >= BoxCount)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        openedBox = index;
        SaveHelper.Store.SetInt(PlainEntries.numBoxOpen, NumBoxOpen + 1);
        var random = _hud.runtime.Random.Game;
        _shown[index].SetCollectRandom(Draw, random, real: true);
        reward = new ItemRate();
        reward.SetCollect(_shown[index]);
        for (int i = 0; i < BoxCount; i++)
        {
            if (i != index)
            {
                _shown[i].SetCollectRandom(Draw, random, real: false);
            }

            ShowOpened(i, i == index);
        }

        lblLine?.SetText(LanguageHelper.Format("PoliceWonLine", RewardCaption(reward)));
        SetVisible(btnNext, true);
        AudioManager.PlayPurchase();
    }

    /// <summary>The back key: results from the lose page, or once the box is open.</summary>
    public bool HandleEscape()
    {
        if (!isShown)
        {
            return false;
        }

        if (!isWinPage || openedBox >= 0)
        {
            OnNext();
        }

        return true;
    }

    public void OnNext()
    {
        if (!isShown)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        Close();
        _hud.ShowResults();
    }

    /// <summary>The lose page's ride on: a reward break, then the run goes on with the bike mended.</summary>
    public void OnContinueVideo()
    {
        if (!isShown || isWinPage || RewardBreak.IsShowing || GameStateManager.lifeCount <= 0)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        RewardBreak.Show(_hud.runtime, Placement, OnContinueWatched);
    }

    private void OnContinueWatched()
    {
        if (!isShown || isWinPage)
        {
            return;
        }

        Close();
        _hud.ContinueGamePoliceLose();
    }

    public void Close()
    {
        isShown = false;
        SetVisible(panelPoliceEnd, false);
        _hud.modals.Set(_hud.modals.modalBackgroundLevel1, false);
    }

    private void ShowOpened(int i, bool real)
    {
        var box = _boxes[i];
        var item = _shown[i];
        box.interactable = false;
        box.alpha = 1f;
        Face(box, real ? BoxOpenColor : BoxShutColor);
        MenuCaption(box, RewardCaption(item), 34f);
        var caption = box.Find<Label>(box.name + "_text");
        if (caption != null)
        {
            caption.color = real ? UiFactory.TextColor : HudColors.Gray;
        }
        var swatch = _swatches[i];
        SetVisible(swatch, item.collect == Collect.color);
        if (swatch != null)
        {
            swatch.backgroundColor = item.tint;
        }
    }

    /// <summary>What an open box says it holds.</summary>
    public static string RewardCaption(ItemRate item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return item.collect switch
        {
            Collect.cash_1 or Collect.cash_2 => "$" + item.text,
            Collect.gold_1 or Collect.gold_2 => LanguageHelper.Format("LootGold", item.text),
            Collect.color => LanguageHelper.GetTextFromKey("LootPaint"),
            Collect.decal => LanguageHelper.Format("LootDecal", item.indexCollect),
            Collect.glove => LanguageHelper.Format("LootGloves", item.indexCollect),
            _ => LanguageHelper.GetTextFromKey("LootBike"),
        };
    }

    private static void Face(Button box, Color color)
    {
        if (box.targetGraphic is Panel face)
        {
            face.backgroundColor = color;
        }
    }

    private static void MenuCaption(Button box, string text, float size)
    {
        var caption = box.Find<Label>(box.name + "_text");
        if (caption != null)
        {
            caption.text = text;
            caption.fontSize = size;
        }
    }

    private static bool RewardBikeOwned()
    {
        var catalogue = MotorManager.Instance;
        if (catalogue == null || catalogue.Count == 0)
        {
            return true;
        }

        return catalogue.motorProperties[Math.Min(ItemRate.RewardBikeIndex, catalogue.Count - 1)].isOwned;
    }
}
