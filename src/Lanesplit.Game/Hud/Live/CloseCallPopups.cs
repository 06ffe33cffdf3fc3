using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Hud.Live;

/// <summary>The rising bonus texts of close calls and timers, in five slots used in turn.</summary>
public sealed class CloseCallPopups
{
    public const int SlotCount = 5;
    public const float ParkedY = 5000f;

    // Layout: where a popup starts and how far it rises.
    public const float SideX = 215f;
    public const float BottomY = -280f;
    public const float RiseDistance = 140f;
    public static readonly Vector2 TextSize = new(240f, 50f);
    public static readonly Vector2 SecondsSize = new(30f, 30f);

    public const float StartSpeed = 0.4f;
    public const float MinSpeed = 0.1f;

    /// <summary>Canvas units a popup rises per second for each unit of its speed.</summary>
    public const float UnitsPerSpeed = 300f;

    /// <summary>Rough glyph width as a share of the font size, to put the "S" after the number.</summary>
    private const float GlyphWidthFactor = 0.55f;

    private readonly PopupRise[] _textRises = new PopupRise[SlotCount];
    private readonly PopupRise[] _secondsRises = new PopupRise[SlotCount];

    public readonly Label[] closeCallTexts = new Label[SlotCount];
    public readonly Label[] lblSecondsTexts = new Label[SlotCount];

    /// <summary>The slot of the latest popup.</summary>
    public int curCloseCallTextNo;

    public void Build(Widget live)
    {
        for (int i = 0; i < SlotCount; i++)
        {
            closeCallTexts[i] = UiFactory.Label(live, "CloseCall" + i, string.Empty, new Vector2(0f, ParkedY), TextSize, 40f);
            lblSecondsTexts[i] = UiFactory.Label(live, "CloseCallSeconds" + i, "S", new Vector2(0f, ParkedY), SecondsSize, 24f);
        }
    }

    /// <summary>A rising bonus text in the next slot. Popups are white whatever the caller's colour.</summary>
    public void Show(ReadOnlySpan<char> text, CloseCallLocation location, bool startAtBottom, bool hasSecondsText)
    {
        int slot = (curCloseCallTextNo + 1) % SlotCount;
        curCloseCallTextNo = slot;
        var label = closeCallTexts[slot];
        if (label == null)
        {
            return;
        }

        label.SetText(text);
        label.color = Color.white;
        label.alpha = 1f;
        float x = location switch
        {
            CloseCallLocation.Left => -SideX,
            CloseCallLocation.Right => SideX,
            _ => 0f,
        };
        float y = startAtBottom ? BottomY : 0f;
        label.anchoredPosition = new Vector2(x, y);
        _textRises[slot].Start(y);

        var seconds = lblSecondsTexts[slot];
        if (hasSecondsText && seconds != null)
        {
            seconds.color = Color.white;
            seconds.alpha = 1f;
            float sy = y - 8f;
            seconds.anchoredPosition = new Vector2(x + (PreferredWidth(label) * 0.5f) + 3f, sy);
            _secondsRises[slot].Start(sy);
        }
    }

    /// <summary>Empties the popups and parks them off screen.</summary>
    public void ParkAll()
    {
        for (int i = 0; i < SlotCount; i++)
        {
            var label = closeCallTexts[i];
            if (label != null)
            {
                label.text = string.Empty;
                Park(label);
            }

            var seconds = lblSecondsTexts[i];
            if (seconds != null)
            {
                seconds.text = "S";
                Park(seconds);
            }

            _textRises[i] = default;
            _secondsRises[i] = default;
        }
    }

    public void Rise(float dt)
    {
        for (int i = 0; i < SlotCount; i++)
        {
            _textRises[i].Step(closeCallTexts[i], dt);
            _secondsRises[i].Step(lblSecondsTexts[i], dt);
        }
    }

    private static float PreferredWidth(Label label) => label.textSpan.Length * label.fontSize * GlyphWidthFactor;

    private static void Park(Widget widget)
        => widget.anchoredPosition = new Vector2(widget.anchoredPosition.X, ParkedY);

    /// <summary>One popup's rise: quick at first, slowing over the last 80 units, fading as it nears the top.</summary>
    private struct PopupRise
    {
        private bool _active;
        private float _speed;
        private float _remaining;
        private float _targetY;

        public void Start(float startY)
        {
            _active = true;
            _speed = StartSpeed;
            _remaining = RiseDistance;
            _targetY = startY + RiseDistance;
        }

        public void Step(Label? label, float dt)
        {
            if (!_active || label == null)
            {
                return;
            }

            if (_remaining < 80f)
            {
                _speed = MathF.Max(_speed - (0.4f * dt), MinSpeed);
            }

            if (_remaining < 1f)
            {
                Park(label);
                _active = false;
                return;
            }

            var p = label.anchoredPosition;
            p.Y += _speed * UnitsPerSpeed * dt;
            label.anchoredPosition = p;
            _remaining = MathF.Max(_targetY - p.Y, 0f);
            label.alpha = _remaining * 0.0071f;
        }
    }
}
