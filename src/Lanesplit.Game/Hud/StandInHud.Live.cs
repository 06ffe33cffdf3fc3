/*
 * Writes the running numbers of a ride into the HUD labels: score, speed, distance, clock and
 * combo. Update calls RefreshLiveLabels each frame, but a timer lets it through only a few times a
 * second. The numbers with units are built in a stack buffer by the SetFormatted overloads, while
 * score and combo are set as strings.
 */
using System.Globalization;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Hud;

public sealed partial class StandInHud
{
    /// <summary>Seconds between refreshes of the running numbers; each refresh makes a few short strings.</summary>
    public const float LiveRefreshInterval = 0.25f;

    /// <summary>
    /// Counts down in the unscaled time Update passes. It begins at zero, so the first frame with a
    /// window refreshes at once.
    /// </summary>
    private float _refreshTimer;

    /// <summary>
    /// Sets only the text; RefreshLiveLabels decides whether the label shows, so a new combo can
    /// take up to one refresh interval to appear.
    /// </summary>
    public void SetComboText(string text)
    {
        if (_combo != null)
        {
            _combo.text = "x" + text;
        }
    }

    private void RefreshLiveLabels(float dt)
    {
        // Without a window nobody reads them, and a headless run must not allocate as it rides.
        if (Runtime.App.isHeadless)
        {
            return;
        }

        _refreshTimer -= dt;
        if (_refreshTimer > 0f)
        {
            return;
        }

        // Restarted before the run is looked up, so with no run the next try also waits a full
        // interval.
        _refreshTimer = LiveRefreshInterval;
        var run = GameManager.Instance;
        if (run == null)
        {
            return;
        }

        var mode = GameStateManager.gameMode;
        bool miles = Globals.speedUnit == SpeedUnit.Mph;
        float kmh = run.motorMover?.GetSpeedKmh() ?? 0f;
        Span<char> buffer = stackalloc char[48];

        SetText(_score, Utility.IntToStr((int)run.score));
        // The conversion comes before the cast, so the fraction is dropped in the unit shown: 99.9
        // reads 99. Without a motor mover the speed is 0.
        SetFormatted(_speed, buffer, (int)(miles ? Utility.KmhToMph(kmh) : kmh), miles ? " MPH" : " KMH");
        float km = run.distanceInMeters * 0.001f;
        SetFormatted(_distance, buffer, miles ? Utility.KmToMiles(km) : km, "F2", miles ? " MI." : " KM");

        bool clock = mode is GameMode.Career or GameMode.TimeTrial;
        if (_timeLeft != null)
        {
            // Only the timed modes show a clock, and only once the start countdown has cleared
            // isOnFirstCountdown.
            _timeLeft.visible = clock && !run.isOnFirstCountdown;
            if (_timeLeft.visible)
            {
                SetFormatted(_timeLeft, buffer, MathF.Max(0f, run.timeLeft), "F1", " S");
            }
        }

        if (_combo != null)
        {
            _combo.visible = mode != GameMode.Relax && run.combo > 1;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.text = text;
        }
    }

    /// <summary>
    /// Writes the number, then the unit right behind it: 87 and " KMH" give n = 2 and a text of 6
    /// characters. If either part does not fit the buffer, the label keeps its former text.
    /// </summary>
    private static void SetFormatted(Label? label, Span<char> buffer, int value, string unit)
    {
        if (label != null && value.TryFormat(buffer, out int n, default, CultureInfo.InvariantCulture) && unit.AsSpan().TryCopyTo(buffer[n..]))
        {
            label.SetText(buffer[..(n + unit.Length)]);
        }
    }

    private static void SetFormatted(Label? label, Span<char> buffer, float value, string format, string unit)
    {
        if (label != null && value.TryFormat(buffer, out int n, format, CultureInfo.InvariantCulture) && unit.AsSpan().TryCopyTo(buffer[n..]))
        {
            label.SetText(buffer[..(n + unit.Length)]);
        }
    }
}
