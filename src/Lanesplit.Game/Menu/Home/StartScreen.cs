using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Home;

/// <summary>The greeting over the garage view: the game's name and "click or press any key", pulsing.</summary>
public sealed class StartScreen
{
    // Layout, canvas units.
    public static readonly Vector2 TitlePosition = new(0f, 230f);
    public static readonly Vector2 TitleSize = new(900f, 130f);
    public static readonly Vector2 PromptPosition = new(0f, -270f);
    public static readonly Vector2 PromptSize = new(900f, 60f);
    public const float TitleFontSize = 110f;
    public const float PromptFontSize = 40f;
    public static string PromptText => LanguageHelper.GetTextFromKey("PressAnyKey");

    private float _t;

    public StartScreen(Widget parent, Action onTouch)
    {
        ArgumentNullException.ThrowIfNull(parent);
        root = parent.AddChild(new Widget("StartScreen") { size = new Vector2(4000f, 4000f) });

        // The whole screen is the button, so a click anywhere counts.
        touchButton = root.AddChild(new Button("BtnTouchToStart") { size = new Vector2(4000f, 4000f) });
        touchButton.onClick.AddListener(onTouch);
        title = UiFactory.Label(root, "Title", "LANESPLIT", TitlePosition, TitleSize, TitleFontSize, UiFactory.ButtonColor);
        title.raycastTarget = false;
        var strip = UiFactory.Panel(root, "PromptStrip", PromptPosition, new Vector2(4000f, 76f), new Color(0f, 0f, 0f, 0.5f));
        strip.raycastTarget = false;
        prompt = UiFactory.KeyLabel(root, "LblTouchToStart", "PressAnyKey", PromptPosition, PromptSize, PromptFontSize);
        prompt.raycastTarget = false;
        root.visible = false;
    }

    public Widget root { get; }

    public Button touchButton { get; }

    public Label title { get; }

    public Label prompt { get; }

    public void Show()
    {
        root.visible = true;
        touchButton.interactable = true;
        root.alpha = 1f;
    }

    /// <summary>Fades out over <paramref name="seconds"/>; the menu hides it when done.</summary>
    public void Leave(float seconds)
    {
        touchButton.interactable = false;
        var rt = Runtime.Current;
        if (rt != null)
        {
            rt.Tweens.Fade(root, 0f, seconds);
        }
    }

    public void Hide() => root.visible = false;

    /// <summary>The prompt breathes: its alpha follows |sin 2t|.</summary>
    public void Tick(float dt)
    {
        _t += dt;
        prompt.alpha = 0.25f + (0.75f * MathF.Abs(MathF.Sin(2f * _t)));
    }
}
