using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Localization;

namespace Lanesplit.Game.Ui;

/// <summary>Short-hands for building screens out of engine widgets, in canvas units (origin centre, y up).</summary>
public static class UiFactory
{
    public static readonly Color PanelColor = new(0.06f, 0.07f, 0.1f, 0.86f);
    public static readonly Color ButtonColor = new(0.95f, 0.55f, 0.1f, 1f);
    public static readonly Color TextColor = new(0.96f, 0.96f, 0.96f, 1f);

    /// <summary>A canvas on its own object, ready to take widgets under its root.</summary>
    public static Canvas CreateCanvas(Runtime runtime, string name, int sortOrder = 0)
    {
        var go = runtime.CreateGameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortOrder = sortOrder;
        return canvas;
    }

    public static Panel Panel(Widget parent, string name, Vector2 position, Vector2 size, Color? background = null)
    {
        var p = new Panel(name) { anchoredPosition = position, size = size, backgroundColor = background };
        parent.AddChild(p);
        return p;
    }

    public static Label Label(Widget parent, string name, string text, Vector2 position, Vector2 size, float fontSize = 28f, Color? color = null, TextAlignment alignment = TextAlignment.Center)
    {
        var l = new Label(name, text) { anchoredPosition = position, size = size, fontSize = fontSize, alignment = alignment, color = color ?? TextColor };
        parent.AddChild(l);
        return l;
    }

    /// <summary>A label showing the text of <paramref name="key"/> in the current language, and again after a switch.</summary>
    public static Label KeyLabel(Widget parent, string name, string key, Vector2 position, Vector2 size, float fontSize = 28f, Color? color = null, TextAlignment alignment = TextAlignment.Center)
        => LanguageHelper.Bind(Label(parent, name, string.Empty, position, size, fontSize, color, alignment), key);

    /// <summary>A button whose caption is the text of <paramref name="key"/> in the current language.</summary>
    public static Button KeyButton(Widget parent, string name, string key, Vector2 position, Vector2 size, Action onClick, float fontSize = 28f, Color? color = null)
    {
        var button = Button(parent, name, string.Empty, position, size, onClick, fontSize, color);
        BindCaption(button, key);
        return button;
    }

    /// <summary>The button's caption follows <paramref name="key"/> in every language.</summary>
    public static void BindCaption(Button button, string key)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (CaptionOf(button) is { } caption)
        {
            LanguageHelper.Bind(caption, key);
        }
    }

    /// <summary>The label that carries a button's caption, or null.</summary>
    public static Label? CaptionOf(Widget button)
    {
        ArgumentNullException.ThrowIfNull(button);
        for (int i = 0; i < button.childCount; i++)
        {
            if (button.GetChild(i) is Label label)
            {
                return label;
            }
        }

        return null;
    }

    /// <summary>A coloured button with a centred caption.</summary>
    public static Button Button(Widget parent, string name, string caption, Vector2 position, Vector2 size, Action onClick, float fontSize = 28f, Color? color = null)
    {
        var b = new Button(name) { anchoredPosition = position, size = size };
        var face = new Panel(name + "_face") { size = size, backgroundColor = color ?? ButtonColor, raycastTarget = false };
        b.AddChild(face);
        b.targetGraphic = face;
        var text = new Label(name + "_text", caption) { size = size, fontSize = fontSize, color = TextColor, raycastTarget = false };
        b.AddChild(text);
        b.onClick.AddListener(onClick);
        parent.AddChild(b);
        return b;
    }
}
