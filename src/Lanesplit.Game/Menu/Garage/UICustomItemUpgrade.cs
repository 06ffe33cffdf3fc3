/*
 * Draws a stat's levels as two lists of panels, an empty and a filled one at each index. Init
 * stores the counts, adds whatever panels are lacking and has Redraw place them, so it must run
 * before there is anything to see. AddCur then moves the filled count on by one. This changes the
 * pips alone; the bike's own level is not written here.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Services;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>The level pips of one stat: one empty pip per level and a filled one over each level bought.</summary>
public sealed class UICustomItemUpgrade
{
    private static readonly Color Empty = new(0.25f, 0.26f, 0.3f, 1f);
    private static readonly Color Filled = new(1f, 0.6f, 0.1f, 1f);

    public UICustomItemUpgrade(Widget trsInfor)
    {
        this.trsInfor = trsInfor;
    }

    public Widget trsInfor { get; }

    public int countUpgrade { get; private set; }

    public int curUpgrade { get; private set; }

    public int size_x { get; private set; }

    public int size_y => UpgradePips.Height;

    public List<Panel> listCount { get; } = [];

    public List<Panel> listCur { get; } = [];

    public void Init(int levels, int bought)
    {
        countUpgrade = levels;
        curUpgrade = bought;
        size_x = UpgradePips.Width(levels);
        // Panels are kept and reused: going from 5 levels to 3 leaves 5 pairs, and Redraw hides
        // the last two.
        while (listCount.Count < levels)
        {
            listCount.Add(Pip("upgrade", Empty));
            listCur.Add(Pip("cur", Filled));
        }

        Redraw();
    }

    public void AddCur()
    {
        // With all levels bought the call does nothing, and no ad is asked for.
        if (curUpgrade < countUpgrade)
        {
            Ads.ShowInterstitial("gara_customize_upgrade");
            curUpgrade++;
            Redraw();
        }
    }

    private void Redraw()
    {
        for (int i = 0; i < listCount.Count; i++)
        {
            bool shown = i < countUpgrade;
            // CenterX measures from the strip's left edge, so half the strip is taken off: with 5
            // levels, pip 0 lands at 19.6 − 98 = −78.4.
            var at = new Vector2(UpgradePips.CenterX(countUpgrade, i) - (UpgradePips.StripWidth * 0.5f), 0f);
            listCount[i].visible = shown;
            listCount[i].anchoredPosition = at;
            // With no levels size_x is −10, which is held at 0 here.
            listCount[i].size = new Vector2(Math.Max(size_x, 0), size_y);
            listCur[i].visible = shown && i < curUpgrade;
            listCur[i].anchoredPosition = at;
            listCur[i].size = new Vector2(Math.Max(size_x, 0), size_y);
        }
    }

    private Panel Pip(string name, Color color)
    {
        var p = new Panel(name) { backgroundColor = color, size = new Vector2(1f, UpgradePips.Height) };
        trsInfor.AddChild(p);
        return p;
    }
}
