using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// The "not enough" notice: slides in from the top and goes again 3 s later, counted in real time so that it also
/// leaves while the game is paused. Showing it again restarts the 3 s.
/// </summary>
public sealed class NotEnoughCashNotice
{
    public const float ShowSeconds = 3f;
    public static string Text => LanguageHelper.GetTextFromKey("NotEnoughCashGoldKeys");
    private const float InY = 300f, OutY = 420f, SlideSpeed = 800f;

    private float _timeLeft;

    public NotEnoughCashNotice(Widget root)
    {
        panel = UiFactory.Panel(root, "NotEnoughCash", new Vector2(0f, OutY), new Vector2(620f, 64f), new Color(0.75f, 0.12f, 0.1f, 0.95f));
        UiFactory.KeyLabel(panel, "NotEnoughCashText", "NotEnoughCashGoldKeys", Vector2.Zero, new Vector2(600f, 60f), 28f);
        panel.visible = false;
        panel.depth = 900;
    }

    public Panel panel { get; }

    public bool isShown => _timeLeft > 0f;

    public void Show()
    {
        panel.visible = true;
        _timeLeft = ShowSeconds;
    }

    /// <summary>Once a frame with the real frame time.</summary>
    public void Tick(float realDelta)
    {
        if (_timeLeft > 0f)
        {
            _timeLeft -= realDelta;
        }

        float target = _timeLeft > 0f ? InY : OutY;
        var p = panel.anchoredPosition;
        float y = p.Y + (MathF.Sign(target - p.Y) * MathF.Min(MathF.Abs(target - p.Y), SlideSpeed * realDelta));
        panel.anchoredPosition = new Vector2(p.X, y);
        if (_timeLeft <= 0f && y >= OutY)
        {
            panel.visible = false;
        }
    }
}
