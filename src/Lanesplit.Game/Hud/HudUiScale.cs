using System.Numerics;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Hud;

/// <summary>
/// The player's UI scale on the HUD, taken at once and kept on screen. Every group that slides in (score, clock,
/// distance, speed, mission, badges, the side buttons) grows or shrinks about its middle, and one that sits at an
/// edge keeps its outer edge there, so a grown group moves inwards rather than off the screen; the panels (pause,
/// settings, continue, results, rewards) grow together about the screen's middle only as far as the window lets
/// them, and shrink as asked, their dimming covering the whole window. Once the scale holds it only compares
/// numbers.
/// </summary>
public sealed class HudUiScale
{
    /// <summary>A group within this distance of an edge of the layout keeps that edge.</summary>
    public const float EdgeBand = 60f;

    /// <summary>Room kept between a grown group or panel and the window's edge, canvas units.</summary>
    public const float ScreenMargin = 8f;

    private readonly InGameHUDManager _hud;
    private readonly List<Widget> _items = new(32);
    private readonly List<(Panel panel, Vector2 size)> _overlays = new(16);
    private readonly List<Widget> _panelItems = new(32);
    private bool _collected;
    private UiRect _appliedRect;

    public HudUiScale(InGameHUDManager hud) => _hud = hud;

    /// <summary>The scale asked for and applied last (1 until the first step).</summary>
    public float scale { get; private set; } = 1f;

    /// <summary>The panels' scale: the asked scale, held down where a bigger panel would leave the window.</summary>
    public float panelScale { get; private set; } = 1f;

    /// <summary>Once a frame: applies a new scale or window shape, else does nothing.</summary>
    public void Step(UiRect visible)
    {
        float wanted = DesktopSettings.ClampUiScale(DesktopSettings.uiScale);
        if (_collected && wanted == scale && visible == _appliedRect)
        {
            return;
        }

        Collect();
        scale = wanted;
        _appliedRect = visible;
        ScaleGroups(wanted, visible);
        ScalePanels(wanted, visible);
    }

    private void ScaleGroups(float s, UiRect visible)
    {
        var half = UiSystem.CanvasSize * 0.5f;
        var movers = _hud.movers;
        for (int i = 0; i < movers.Count; i++)
        {
            var mover = movers[i];
            var p = mover.layoutPosition;
            var h = mover.widget.size * 0.5f;
            bool pinX = MathF.Abs(p.X) + h.X >= half.X - EdgeBand;
            bool pinY = MathF.Abs(p.Y) + h.Y >= half.Y - EdgeBand;
            float g = s;
            if (s > 1f)
            {
                // Along an axis it does not keep an edge on, the group grows about its middle: only as far as the window lets it.
                float fit = float.MaxValue;
                if (!pinX && h.X > 0f)
                {
                    fit = MathF.Min(fit, ((visible.width * 0.5f) - ScreenMargin - MathF.Abs(p.X)) / h.X);
                }

                if (!pinY && h.Y > 0f)
                {
                    fit = MathF.Min(fit, ((visible.height * 0.5f) - ScreenMargin - MathF.Abs(p.Y)) / h.Y);
                }

                g = MathF.Min(s, MathF.Max(1f, fit));
            }

            mover.widget.localScale = new Vector2(g, g);
            mover.inset = new Vector2(pinX ? -MathF.Sign(p.X) * (g - 1f) * h.X : 0f, pinY ? -MathF.Sign(p.Y) * (g - 1f) * h.Y : 0f);
        }

        // The rest of the live layer that stays where it was laid out (hints, markers, the attack button).
        for (int i = 0; i < _items.Count; i++)
        {
            _items[i].localScale = new Vector2(s, s);
        }
    }

    private void ScalePanels(float s, UiRect visible)
    {
        var root = _hud.panelsRoot;
        if (root == null)
        {
            return;
        }

        float g = s;
        if (s > 1f)
        {
            var extent = Vector2.Zero;
            for (int i = 0; i < _panelItems.Count; i++)
            {
                var item = _panelItems[i];
                extent = Vector2.Max(extent, Vector2.Abs(item.anchoredPosition) + (item.size * 0.5f));
            }

            float fit = MathF.Min(((visible.width * 0.5f) - ScreenMargin) / MathF.Max(1f, extent.X), ((visible.height * 0.5f) - ScreenMargin) / MathF.Max(1f, extent.Y));
            g = MathF.Min(s, MathF.Max(1f, fit));
        }

        panelScale = g;
        root.localScale = new Vector2(g, g);

        // A dimming layer covers the whole window, whatever the panels' scale and the window's shape.
        var cover = visible.size / g;
        for (int i = 0; i < _overlays.Count; i++)
        {
            var (panel, size) = _overlays[i];
            panel.size = Vector2.Max(size, cover);
        }
    }

    /// <summary>The widgets it scales, found once: the live layer's own items and the panel layer's cards.</summary>
    private void Collect()
    {
        if (_collected)
        {
            return;
        }

        _collected = true;
        if (_hud.hudRoot is { } hud)
        {
            for (int i = 0; i < hud.childCount; i++)
            {
                var child = hud.GetChild(i);

                // Screen-wide layers, the count-down (it scales itself) and the rising popups (placed by their width) keep their size.
                if (IsMoved(child) || IsScreenWide(child) || ReferenceEquals(child, _hud.countdown.lblCountdown) || IsPopup(child))
                {
                    continue;
                }

                _items.Add(child);
            }
        }

        if (_hud.panelsRoot is { } panels)
        {
            CollectPanels(panels);
        }
    }

    private void CollectPanels(Widget layer)
    {
        for (int i = 0; i < layer.childCount; i++)
        {
            var child = layer.GetChild(i);
            if (IsScreenWide(child))
            {
                if (child is Panel panel)
                {
                    _overlays.Add((panel, panel.size));
                }

                CollectPanels(child);
            }
            else
            {
                _panelItems.Add(child);
            }
        }
    }

    private bool IsMoved(Widget widget)
    {
        var movers = _hud.movers;
        for (int i = 0; i < movers.Count; i++)
        {
            if (ReferenceEquals(movers[i].widget, widget))
            {
                return true;
            }
        }

        return false;
    }

    private bool IsPopup(Widget widget)
        => Array.IndexOf(_hud.popups.closeCallTexts, widget) >= 0 || Array.IndexOf(_hud.popups.lblSecondsTexts, widget) >= 0;

    private static bool IsScreenWide(Widget widget) => widget.size.X >= UiSystem.CanvasSize.X && widget.size.Y >= UiSystem.CanvasSize.Y;
}
