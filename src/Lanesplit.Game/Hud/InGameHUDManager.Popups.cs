/*
 * Moves the bonus popups up the screen and plays the lightning flash. AnimateCloseCall claims the
 * next slot, places its text and optional seconds label and starts a PopupRise for each;
 * RisePopups must then be called with the frame time to advance them until they park themselves.
 * ParkPopups clears the slots and also writes the "S" that the seconds labels show. ThunderFlash
 * is a separate coroutine that runs Rise and Fall in turn on one widget and the shared ambient
 * light, and puts that light back at the end.
 */
using System.Collections;
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Hud;

public sealed partial class InGameHUDManager
{
    public const float PopupSideX = 215f;
    public const float PopupBottomY = -280f;
    public const float PopupRiseDistance = 140f;
    public const float PopupStartSpeed = 0.4f;
    public const float PopupMinSpeed = 0.1f;

    /// <summary>Canvas units a popup rises per second for each unit of its speed.</summary>
    public const float PopupUnitsPerSpeed = 300f;

    /// <summary>Rough glyph width as a share of the font size, to put the "S" after the number.</summary>
    private const float GlyphWidthFactor = 0.55f;

    /// <summary>
    /// The rises are mutable structs held in arrays, one per slot for the text and one for its
    /// seconds label, so the two labels of a slot move and end independently.
    /// </summary>
    private readonly PopupRise[] _textRises = new PopupRise[PopupSlotCount];
    private readonly PopupRise[] _secondsRises = new PopupRise[PopupSlotCount];

    /// <summary>A rising bonus text in the next of the five slots. The colour is ignored: popups are white.</summary>
    public void AnimateCloseCall(Color color, ReadOnlySpan<char> text, CloseCallLocation location, bool startAtBottom, bool hasSecondsText)
    {
        // The slots form a ring: after index 4 comes 0, so a sixth popup takes over the first
        // one's label even if that is still rising. The index moves on before the null check, so a
        // missing label costs one popup and does not block the ring.
        int slot = (curCloseCallTextNo + 1) % PopupSlotCount;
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
            CloseCallLocation.Left => -PopupSideX,
            CloseCallLocation.Right => PopupSideX,
            _ => 0f,
        };
        // From the bottom the text rises from -280 to -140, otherwise from 0 to 140.
        float y = startAtBottom ? PopupBottomY : 0f;
        label.anchoredPosition = new Vector2(x, y);
        _textRises[slot].Start(y);

        var seconds = lblSecondsTexts[slot];
        if (hasSecondsText && seconds != null)
        {
            seconds.color = Color.white;
            seconds.alpha = 1f;
            float sy = y - 8f;
            // Half the estimated width reaches the text's right edge, and 3 units of gap follow.
            // Five characters at font size 40 give 5 * 40 * 0.55 = 110, so the "S" sits 55 + 3 =
            // 58 units right of x.
            seconds.anchoredPosition = new Vector2(x + (PreferredWidth(label) * 0.5f) + 3f, sy);
            _secondsRises[slot].Start(sy);
        }
    }

    /// <summary>Empties the popups and parks them off screen.</summary>
    private void ParkPopups()
    {
        for (int i = 0; i < PopupSlotCount; i++)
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

            // A default rise is inactive, so Step leaves the parked label alone until Start is
            // called again.
            _textRises[i] = default;
            _secondsRises[i] = default;
        }
    }

    private void RisePopups(float dt)
    {
        for (int i = 0; i < PopupSlotCount; i++)
        {
            // Step changes the struct, so it has to be called on the array element itself; on a
            // copy in a local the new speed and distance would be lost.
            _textRises[i].Step(closeCallTexts[i], dt);
            _secondsRises[i].Step(lblSecondsTexts[i], dt);
        }
    }

    private static float PreferredWidth(Label label) => label.textSpan.Length * label.fontSize * GlyphWidthFactor;

    private static void Park(Widget widget)
        => widget.anchoredPosition = new Vector2(widget.anchoredPosition.X, ParkedPopupY);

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
            _speed = PopupStartSpeed;
            _remaining = PopupRiseDistance;
            _targetY = startY + PopupRiseDistance;
        }

        /// <summary>
        /// At full speed a popup covers 0.4 * 300 = 120 units a second, so the first 60 units take
        /// half a second. Then the speed drops by 0.4 a second down to 0.1, which is 30 units a
        /// second, and the whole rise takes about two seconds.
        /// </summary>
        public void Step(Label? label, float dt)
        {
            if (!_active || label == null)
            {
                return;
            }

            if (_remaining < 80f)
            {
                _speed = MathF.Max(_speed - (0.4f * dt), PopupMinSpeed);
            }

            // Tested before the move, so a popup that reaches its target stays there for one step,
            // all but transparent, and parks on the next.
            if (_remaining < 1f)
            {
                Park(label);
                _active = false;
                return;
            }

            var p = label.anchoredPosition;
            p.Y += _speed * PopupUnitsPerSpeed * dt;
            label.anchoredPosition = p;
            _remaining = MathF.Max(_targetY - p.Y, 0f);
            // 0.0071 is close to 1 / 140, so alpha follows the share of the way left: 0.99 at the
            // start, 0.5 at 70 units and 0 at the target.
            label.alpha = _remaining * 0.0071f;
        }
    }

    // --- Lightning ---

    /// <summary>Starts a lightning flash: the screen and the ambient light brighten once or twice.</summary>
    public void AnimateThunder()
    {
        if (imgThunderFlash != null)
        {
            StartCoroutine(ThunderFlash(imgThunderFlash));
        }
    }

    private IEnumerator ThunderFlash(Widget flash)
    {
        var render = Runtime.Render;
        var random = Runtime.Random.Cosmetic;
        flash.visible = true;
        flash.alpha = 0f;
        var ambient = render.ambientColor;

        float s1 = random.Range(8f, 14f);
        float s2 = random.Range(8f, 14f);
        float k1 = random.Range(0.25f, 0.5f);
        float k2 = random.Range(0.25f, 0.45f);
        bool twice = random.Range(0, 2) == 1;
        // A first flash with a second to follow ends near 0.05 instead of 0.01, and the second
        // Rise goes on from there, as nothing resets the alpha in between.
        float endAlpha = twice ? 0.05f : 0.01f;

        yield return Rise(flash, s1, k1);
        yield return Fall(flash, s1, endAlpha, ambient);
        if (twice)
        {
            yield return Rise(flash, s2, k2);
            yield return Fall(flash, s2, 0.01f, ambient);
        }

        flash.visible = false;
        flash.alpha = 0f;
        // Fall stops on the flash's alpha, not on the light, so the ambient colour can still be a
        // little above its base here and is set back exactly.
        render.ambientColor = ambient;
    }

    private IEnumerator Rise(Widget flash, float speed, float peak)
    {
        // The light changes 2.33 times as fast as the alpha. With speed 10 and peak 0.4 the flash
        // is up in about 0.04 seconds, while each colour channel gains about 0.93, capped at 1.
        float lightSpeed = 2.33f * speed;
        while (flash.alpha <= peak)
        {
            float dt = Time.deltaTime;
            flash.alpha += speed * dt;
            var a = Runtime.Render.ambientColor;
            float step = lightSpeed * dt;
            Runtime.Render.ambientColor = new Color(MathF.Min(a.r + step, 1f), MathF.Min(a.g + step, 1f), MathF.Min(a.b + step, 1f), a.a);
            yield return null;
        }
    }

    private IEnumerator Fall(Widget flash, float speed, float endAlpha, Color ambient)
    {
        // Falling runs at an eighth of the rising speed: at speed 10 the alpha loses 1.25 a second
        // and needs about 0.3 seconds from 0.4 to 0.01. The channels stop at the saved ambient
        // colour, so the scene does not end up darker than before the flash.
        float lightSpeed = 2.33f * speed * 0.125f;
        while (flash.alpha >= endAlpha)
        {
            float dt = Time.deltaTime;
            flash.alpha -= speed * dt * 0.125f;
            var a = Runtime.Render.ambientColor;
            float step = lightSpeed * dt;
            Runtime.Render.ambientColor = new Color(MathF.Max(a.r - step, ambient.r), MathF.Max(a.g - step, ambient.g), MathF.Max(a.b - step, ambient.b), a.a);
            yield return null;
        }
    }
}
