using System.Numerics;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Hud;

/// <summary>
/// The player's UI scale on the HUD, taken at once and kept on screen. The live layout grows or shrinks as a whole:
/// every group (score, clock, distance, speed, mission, badges, the side buttons) takes the scale, and its place
/// scales from the edge it belongs to (or from the middle), so neighbours keep their gaps; the panels (pause,
/// settings, continue, results, rewards) grow together about the screen's middle only as far as the window lets
/// them, and shrink as asked, their dimming covering the whole window. Once the scale holds it only compares
/// numbers.
/// </summary>
public sealed class HudUiScale
{
    /// <summary>A group whose middle lies beyond this part of the half layout belongs to that edge (the side badges, at a third, belong to the middle).</summary>
    public const float EdgePart = 0.45f;

    /// <summary>Room kept between a grown group or panel and the window's edge, canvas units.</summary>
    public const float ScreenMargin = 8f;

    private readonly InGameHUDManager _hud;
    private readonly List<(Widget widget, Vector2 position)> _items = new(32);
    private readonly List<(Panel panel, Vector2 size)> _overlays = new(16);
    private readonly List<Widget> _panelItems = new(32);
    private bool _collected;
    private UiRect _appliedRect;

    public HudUiScale(InGameHUDManager hud) => _hud = hud;

    /// <summary>The scale asked for and applied last (1 until the first step).</summary>
    public float scale { get; private set; } = 1f;

    /// <summary>The live groups' scale: the asked scale, held down where groups side by side would run into each other.</summary>
    public float groupScale { get; private set; } = 1f;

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
        if (s > 1f)
        {
            s = LargestFreeScale(s, visible);
        }

        groupScale = s;
        var movers = _hud.movers;
        for (int i = 0; i < movers.Count; i++)
        {
            var mover = movers[i];
            var p = mover.layoutPosition;

            // A badge that pops up between the steady groups grows only as far as it stays clear of them.
            float g = IsBadge(mover) && s > 1f ? LargestFreeScale(mover, s, visible) : s;
            var placed = Place(p, mover.widget.size * 0.5f, g, visible);
            mover.widget.localScale = new Vector2(g, g);
            mover.inset = placed - p;
        }

        // The rest of the live layer that stays where it was laid out (hints, markers, the attack button).
        for (int i = 0; i < _items.Count; i++)
        {
            var (widget, p) = _items[i];
            widget.localScale = new Vector2(s, s);
            widget.anchoredPosition = Place(p, widget.size * 0.5f, s, visible);
        }
    }

    /// <summary>
    /// Where a group laid out at <paramref name="p"/> sits at scale <paramref name="s"/>: along an axis on which it lies
    /// in the outer part of the layout, its distance from that edge scales; along the other, its distance from the
    /// middle does. Neighbours keep their gaps in proportion, and a group never leaves the window.
    /// </summary>
    public static Vector2 Place(Vector2 p, Vector2 half, float s, UiRect visible)
    {
        var edge = UiSystem.CanvasSize * 0.5f;
        float x = MathF.Abs(p.X) > edge.X * EdgePart ? MathF.Sign(p.X) * (edge.X - ((edge.X - MathF.Abs(p.X)) * s)) : p.X * s;
        float y = MathF.Abs(p.Y) > edge.Y * EdgePart ? MathF.Sign(p.Y) * (edge.Y - ((edge.Y - MathF.Abs(p.Y)) * s)) : p.Y * s;

        // Only groups laid out on screen are held inside it; one parked far off stays off.
        var scaled = half * s;
        if (MathF.Abs(p.X) + half.X <= edge.X && MathF.Abs(p.Y) + half.Y <= edge.Y)
        {
            x = Clamp(x, visible.xMin + ScreenMargin + scaled.X, visible.xMax - ScreenMargin - scaled.X);
            y = Clamp(y, visible.yMin + ScreenMargin + scaled.Y, visible.yMax - ScreenMargin - scaled.Y);
        }

        return new Vector2(x, y);
    }

    /// <summary>
    /// The largest scale up to <paramref name="wanted"/> at which no two steady groups that stand apart in the layout
    /// run into each other (the score between the clock and the distance sets it on a 16:9 window); found by halving.
    /// </summary>
    private float LargestFreeScale(float wanted, UiRect visible) => Largest(wanted, g => IsFree(g, visible));

    /// <summary>The largest scale up to <paramref name="wanted"/> at which a badge stays clear of the steady groups at theirs.</summary>
    private float LargestFreeScale(HudGroupMover badge, float wanted, UiRect visible)
        => Largest(wanted, g => IsClear(badge, g, wanted, visible));

    // PERF: the search and its small closures run once a switch, never in a steady frame.
    private static float Largest(float wanted, Func<float, bool> fits)
    {
        if (fits(wanted))
        {
            return wanted;
        }

        float low = 1f, high = wanted;
        for (int step = 0; step < 12; step++)
        {
            float mid = (low + high) * 0.5f;
            if (fits(mid))
            {
                low = mid;
            }
            else
            {
                high = mid;
            }
        }

        return low;
    }

    private bool IsFree(float s, UiRect visible)
    {
        var movers = _hud.movers;
        for (int i = 0; i < movers.Count; i++)
        {
            if (!IsBadge(movers[i]) && !IsClear(movers[i], s, s, visible, i + 1))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether <paramref name="a"/> at scale <paramref name="own"/> stays clear of every steady group (from <paramref name="first"/> on) at <paramref name="others"/>.</summary>
    private bool IsClear(HudGroupMover a, float own, float others, UiRect visible, int first = 0)
    {
        var movers = _hud.movers;
        var atOneA = Grown(UiRect.FromCenter(a.layoutPosition, a.widget.size), Touching);
        var scaledA = UiRect.FromCenter(Place(a.layoutPosition, a.widget.size * 0.5f, own, visible), a.widget.size * own);
        for (int j = first; j < movers.Count; j++)
        {
            var b = movers[j];
            if (ReferenceEquals(a, b) || IsBadge(b))
            {
                continue;
            }

            // Groups that share a place (one of two shows) or touch already are not neighbours to keep apart.
            if (atOneA.Overlaps(UiRect.FromCenter(b.layoutPosition, b.widget.size)))
            {
                continue;
            }

            var scaledB = UiRect.FromCenter(Place(b.layoutPosition, b.widget.size * 0.5f, others, visible), b.widget.size * others);
            if (scaledA.Overlaps(scaledB))
            {
                return false;
            }
        }

        return true;
    }

    private bool IsBadge(HudGroupMover mover)
    {
        var live = _hud.live;
        return ReferenceEquals(mover, live.highSpeedMover) || ReferenceEquals(mover, live.opposingLaneMover) || ReferenceEquals(mover, live.cashModeBonus);
    }

    private static UiRect Grown(UiRect r, float by) => new(r.xMin - by, r.yMin - by, r.xMax + by, r.yMax + by);

    /// <summary>Groups nearer than this in the layout count as touching.</summary>
    private const float Touching = 2f;

    private static float Clamp(float value, float min, float max) => min > max ? (min + max) * 0.5f : Math.Clamp(value, min, max);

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

                _items.Add((child, child.anchoredPosition));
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
