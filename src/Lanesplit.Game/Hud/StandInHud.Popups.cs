/*
 * Shows short bonus texts that rise and fade, using a fixed ring of labels made once by
 * BuildPopups. AnimateCloseCall takes the next slot and restarts it, and AnimatePopups, called
 * from Update with scaled time, moves the visible ones until they are hidden. A sixth text within
 * one rise takes over the oldest slot.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Hud;

public sealed partial class StandInHud
{
    public const int PopupCount = 5;

    /// <summary>Canvas units a bonus text rises before it is gone.</summary>
    public const float PopupRise = 140f;

    /// <summary>
    /// Canvas units per second; with a rise of 140 a popup lives 0.875 seconds.
    /// </summary>
    public const float PopupSpeed = 160f;

    private readonly Label[] _popups = new Label[PopupCount];
    private readonly float[] _popupRisen = new float[PopupCount];
    /// <summary>
    /// Starts at the last slot so that the first call, (4 + 1) % 5, lands on slot 0.
    /// </summary>
    private int _lastPopup = PopupCount - 1;

    public void AnimateCloseCall(Color color, string text, CloseCallLocation location, bool startAtBottom, bool hasSecondsText)
    {
        _lastPopup = (_lastPopup + 1) % PopupCount;
        var popup = _popups[_lastPopup];
        // The slots are empty until BuildPopups has run.
        if (popup == null)
        {
            return;
        }

        float x = location switch
        {
            CloseCallLocation.Left => -215f,
            CloseCallLocation.Right => 215f,
            _ => 0f,
        };
        popup.text = hasSecondsText ? text + "S" : text;
        popup.anchoredPosition = new Vector2(x, startAtBottom ? -280f : 0f);
        popup.alpha = 1f;
        popup.visible = true;
        _popupRisen[_lastPopup] = 0f;
    }

    private void BuildPopups(Widget root)
    {
        for (int i = 0; i < PopupCount; i++)
        {
            _popups[i] = UiFactory.Label(root, "Popup" + i, string.Empty, Vector2.Zero, new Vector2(300f, 44f), 36f);
            _popups[i].visible = false;
        }
    }

    private void AnimatePopups(float dt)
    {
        for (int i = 0; i < PopupCount; i++)
        {
            var popup = _popups[i];
            if (popup == null || !popup.visible)
            {
                continue;
            }

            float step = PopupSpeed * dt;
            _popupRisen[i] += step;
            popup.anchoredPosition += new Vector2(0f, step);
            // Opacity falls in step with the height gained: 70 of 140 units gives 0.5.
            popup.alpha = 1f - (_popupRisen[i] / PopupRise);
            if (_popupRisen[i] >= PopupRise)
            {
                popup.visible = false;
            }
        }
    }
}
