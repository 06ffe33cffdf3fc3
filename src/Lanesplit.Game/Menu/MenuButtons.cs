using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu;

/// <summary>Menu buttons: the game's coloured face with hover, pressed and disabled tints.</summary>
public static class MenuButtons
{
    public static readonly Color HoverTint = new(1.2f, 1.2f, 1.2f, 1f);
    public static readonly Color PressedTint = new(0.7f, 0.7f, 0.7f, 1f);
    public static readonly Color DisabledTint = new(0.45f, 0.45f, 0.45f, 0.9f);
    public static readonly Color SecondaryColor = new(0.26f, 0.3f, 0.38f, 1f);

    public static Button Create(Widget parent, string name, string caption, Vector2 position, Vector2 size, Action onClick, float fontSize = 26f, Color? color = null)
    {
        var b = UiFactory.Button(parent, name, caption, position, size, onClick, fontSize, color);
        b.hoverColor = HoverTint;
        b.pressedColor = PressedTint;
        b.disabledColor = DisabledTint;
        return b;
    }

    /// <summary>A menu button whose caption is the text of <paramref name="key"/> in the current language.</summary>
    public static Button CreateKeyed(Widget parent, string name, string key, Vector2 position, Vector2 size, Action onClick, float fontSize = 26f, Color? color = null)
    {
        var b = Create(parent, name, string.Empty, position, size, onClick, fontSize, color);
        UiFactory.BindCaption(b, key);
        return b;
    }

    /// <summary>The caption label a button was built with.</summary>
    public static Label? Caption(Button button) => button.Find<Label>(button.name + "_text");
}
