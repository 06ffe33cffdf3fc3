using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Ui;
using Lanesplit.Game.World.Police;

namespace Lanesplit.Game.Hud.Live;

/// <summary>
/// In a police chase, a marker at the edge of the view on the side where a police rider closes in from behind or
/// rides alongside, so the player knows where to kick before the baton lands.
/// </summary>
public sealed class PursuerMarker
{
    /// <summary>How far behind the rider a pursuer is shown; one level with him or just ahead is shown too.</summary>
    public const float ShowBehind = 30f;

    public const float ShowAhead = 2f;

    public static readonly Color MarkerColor = new(1f, 0.25f, 0.2f, 1f);

    public Label? lblPursuerLeft { get; private set; }

    public Label? lblPursuerRight { get; private set; }

    public void Build(Widget parent)
    {
        var size = new Vector2(220f, 44f);
        // Positions are from the canvas centre: low on either side of the dash, where the eye looks for a mirror.
        lblPursuerLeft = Marker(parent, "PursuerLeft", "PoliceLeft", new Vector2(-330f, -60f), size);
        lblPursuerRight = Marker(parent, "PursuerRight", "PoliceRight", new Vector2(330f, -60f), size);
    }

    /// <summary>Shows each side's marker for the nearest riding police bike on that side; brighter the closer it is.</summary>
    public void Step(IReadOnlyList<AIPoliceController>? police, float riderX, float riderZ)
    {
        float left = float.MaxValue;
        float right = float.MaxValue;
        for (int i = 0; police != null && i < police.Count; i++)
        {
            var p = police[i];
            if (!p.gameObject.activeInHierarchy || p.isPoliceDie())
            {
                continue;
            }

            float dz = p.GetPosZ() - riderZ;
            if (dz < -ShowBehind || dz > ShowAhead)
            {
                continue;
            }

            float gap = MathF.Abs(dz);
            if (p.GetPosX() < riderX)
            {
                left = MathF.Min(left, gap);
            }
            else
            {
                right = MathF.Min(right, gap);
            }
        }

        Show(lblPursuerLeft, left);
        Show(lblPursuerRight, right);
    }

    public void Hide()
    {
        Show(lblPursuerLeft, float.MaxValue);
        Show(lblPursuerRight, float.MaxValue);
    }

    private static void Show(Label? marker, float gap)
    {
        if (marker == null)
        {
            return;
        }

        bool on = gap < float.MaxValue;
        marker.visible = on;
        if (on)
        {
            marker.alpha = 0.45f + (0.55f * (1f - MathF.Min(gap / ShowBehind, 1f)));
        }
    }

    private static Label Marker(Widget parent, string name, string textKey, Vector2 position, Vector2 size)
    {
        var label = UiFactory.KeyLabel(parent, name, textKey, position, size, 32f, MarkerColor);
        label.raycastTarget = false;
        label.visible = false;
        return label;
    }
}
