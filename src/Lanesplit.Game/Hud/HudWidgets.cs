using System.Globalization;
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Hud;

/// <summary>Small null-safe widget helpers the HUD's panels share, and the frame of a live group.</summary>
internal static class HudWidgets
{
    public static readonly Color GroupBackground = new(0f, 0f, 0f, 0.35f);

    public static void SetInside(HudGroupMover? mover, bool inside)
    {
        if (mover != null)
        {
            mover.isInside = inside;
        }
    }

    public static void SetVisible(Widget? widget, bool visible)
    {
        if (widget != null)
        {
            widget.visible = visible;
        }
    }

    public static void HideAll(List<Widget> widgets)
    {
        for (int i = 0; i < widgets.Count; i++)
        {
            widgets[i].visible = false;
        }
    }

    public static void Paint(Widget? widget, Color color)
    {
        if (widget != null)
        {
            widget.color = color;
        }
    }

    public static void Scale(Widget? widget, float s)
    {
        if (widget != null)
        {
            widget.localScale = new Vector2(s, s);
        }
    }

    public static void SetInteractable(Widget? a, Widget? b, Widget? c, bool on)
    {
        if (a != null)
        {
            a.interactable = on;
        }

        if (b != null)
        {
            b.interactable = on;
        }

        if (c != null)
        {
            c.interactable = on;
        }
    }

    public static T Hidden<T>(T widget) where T : Widget
    {
        widget.visible = false;
        return widget;
    }

    /// <summary>A live group's frame: a dim panel the group's labels sit on.</summary>
    public static Panel Group(Widget parent, string name, Vector2 position, Vector2 size)
        => UiFactory.Panel(parent, name, position, size, GroupBackground);

    /// <summary>A plain rectangle drawn in its tint, so that recolouring it (warning, night strip) shows.</summary>
    public static Sprite Tinted(Widget parent, string name, Vector2 position, Vector2 size, Color color)
        => parent.AddChild(new Sprite(name) { anchoredPosition = position, size = size, color = color });

    // PERF: numbers are formatted into a caller's stack buffer, so the live HUD builds no strings per frame.
    public static void SetGrouped(Label? label, Span<char> buffer, int value)
    {
        if (label != null && value.TryFormat(buffer, out int n, "#,##0", CultureInfo.InvariantCulture))
        {
            label.SetText(buffer[..n]);
        }
    }

    public static void SetNumber(Label? label, Span<char> buffer, int value, string? format)
    {
        if (label != null && value.TryFormat(buffer, out int n, format, CultureInfo.InvariantCulture))
        {
            label.SetText(buffer[..n]);
        }
    }

    public static void SetNumber(Label? label, Span<char> buffer, float value, string format)
    {
        if (label != null && value.TryFormat(buffer, out int n, format, CultureInfo.InvariantCulture))
        {
            label.SetText(buffer[..n]);
        }
    }
}
