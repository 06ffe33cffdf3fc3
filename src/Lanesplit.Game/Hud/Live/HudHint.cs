using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Hud.Live;

/// <summary>
/// A short line of advice in the middle of the view ("Wheelie unlocks at level 8", "Off the asphalt: 20 km/h"),
/// shown for a couple of seconds. Each hint is given a limited number of times per run, so it tells rather than nags.
/// </summary>
public sealed class HudHint
{
    public const float ShowSeconds = 2.5f;

    private readonly Dictionary<string, int> _timesByHint = new(8, StringComparer.Ordinal);
    private float _left;

    public Panel? panelHint { get; private set; }

    public Label? lblHint { get; private set; }

    /// <summary>Hints shown in this run, all kinds together.</summary>
    public int timesShown { get; private set; }

    public void Build(Widget parent)
    {
        var size = new Vector2(640f, 56f);
        // Above the middle of the view (positions are from the canvas centre), under the mission strip.
        panelHint = UiFactory.Panel(parent, "Hint", new Vector2(0f, 90f), size, new Color(0f, 0f, 0f, 0.55f));
        panelHint.raycastTarget = false;
        lblHint = UiFactory.Label(panelHint, "HintText", string.Empty, Vector2.Zero, size, 30f);
        lblHint.raycastTarget = false;
        panelHint.visible = false;
    }

    /// <summary>Shows <paramref name="text"/> unless it has already been shown <paramref name="timesPerRun"/> times in this run.</summary>
    public bool Show(string text, int timesPerRun = 1)
    {
        _timesByHint.TryGetValue(text, out int shown);
        if (shown >= timesPerRun || panelHint == null || lblHint == null)
        {
            return false;
        }

        _timesByHint[text] = shown + 1;
        timesShown++;
        lblHint.text = text;
        lblHint.visible = true;
        panelHint.visible = true;
        _left = ShowSeconds;
        return true;
    }

    /// <summary>Counts down on real time and hides the hint when its time is up.</summary>
    public void Step(float realDt)
    {
        if (_left <= 0f)
        {
            return;
        }

        _left -= realDt;
        if (_left <= 0f && panelHint != null)
        {
            panelHint.visible = false;
        }
    }
}
