using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Ui;
using static Lanesplit.Game.Hud.HudWidgets;

namespace Lanesplit.Game.Hud.Live;

/// <summary>The score boost's badge beside the score (x2, x3, x4 in a wheelie) and the score's colour for it.</summary>
public sealed class BoostBadges
{
    // Layout: the badges sit left of the score, inside its group.
    public static readonly Vector2 BadgePosition = new(-215f, 0f);
    public static readonly Vector2 BadgeSize = new(60f, 40f);
    public const float BadgeFontSize = 28f;

    private Label? _score;
    private ScoreBoostState _shown;

    public Widget? imgScoreBoostOne { get; private set; }
    public Widget? imgScoreBoostTwo { get; private set; }
    public Widget? imgScoreBoostWheelie { get; private set; }

    public void Build(Widget scoreGroup, Label? score)
    {
        _score = score;
        imgScoreBoostOne = Badge(scoreGroup, "BoostOne", "x2");
        imgScoreBoostTwo = Badge(scoreGroup, "BoostTwo", "x3");
        imgScoreBoostWheelie = Badge(scoreGroup, "BoostWheelie", "x4");
    }

    /// <summary>The score's colour for a boost: green for the two boosts, pink in a wheelie, else orange.</summary>
    public static Color ScoreColor(ScoreBoostState state) => state switch
    {
        ScoreBoostState.One or ScoreBoostState.Two => HudColors.Green,
        ScoreBoostState.Wheelie => HudColors.Wheelie,
        _ => HudColors.Orange,
    };

    public void Show(ScoreBoostState state)
    {
        if (state == _shown)
        {
            return;
        }

        _shown = state;
        SetVisible(imgScoreBoostOne, state == ScoreBoostState.One);
        SetVisible(imgScoreBoostTwo, state == ScoreBoostState.Two);
        SetVisible(imgScoreBoostWheelie, state == ScoreBoostState.Wheelie);
        Paint(_score, ScoreColor(state));
    }

    public void HideAll()
    {
        SetVisible(imgScoreBoostOne, false);
        SetVisible(imgScoreBoostTwo, false);
        SetVisible(imgScoreBoostWheelie, false);
    }

    private static Label Badge(Widget score, string name, string text)
    {
        var badge = UiFactory.Label(score, name, text, BadgePosition, BadgeSize, BadgeFontSize, HudColors.Green);
        badge.visible = false;
        return badge;
    }
}
