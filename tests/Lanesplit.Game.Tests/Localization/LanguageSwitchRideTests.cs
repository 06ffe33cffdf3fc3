/*
 * Rides an Endless run headless, switches the language in mid-ride and compares two HUD labels
 * with the new table's texts, with no frame stepped in between. It then lets the ride settle and
 * counts the bytes this thread allocates over 120 frames of changing speed.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Tests.Hud;

namespace Lanesplit.Game.Tests.Localization;

/// <summary>A language switched while riding: the HUD shows it at once and the frames after it allocate nothing.</summary>
[Collection("GameState")]
public sealed class LanguageSwitchRideTests
{
    [Theory]
    [InlineData("Hindi")]
    [InlineData("Japanese")]
    [InlineData("German")]
    public void A_switch_mid_ride_shows_at_once_and_the_frames_after_it_allocate_nothing(string language)
    {
        using var f = new SetupHudRun("Endless");
        f.Riding();
        f.Context.Host.RunSeconds(3);
        var unit = f.Hud.live.lblSpeedUnit!;
        var highSpeed = f.Hud.live.lblHighSpeedTitle!;
        string englishUnit = unit.text;
        string englishHighSpeed = highSpeed.text;

        Assert.True(LanguageHelper.SetLanguage(language));

        Assert.Equal(LanguageHelper.GetTextFromKey("UnitKmh"), unit.text);
        Assert.Equal(LanguageHelper.GetTextFromKey("HighSpeed"), highSpeed.text);
        Assert.NotEqual(englishHighSpeed, highSpeed.text);
        Assert.NotEqual(englishUnit, unit.text);

        // These thirty frames go unmeasured, so one-off work that follows the switch is not
        // counted against the steady frames.
        for (int i = 0; i < 30; i++)
        {
            f.Context.Host.Step();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 120; frame++)
        {
            // The speed is set anew for each frame, from 150 to 269 km/h, so no frame repeats the
            // value before it.
            f.Bike.curSpeed = (150f + frame) * GameStateManager.oneOverMsToKmhFactor;
            f.Context.Host.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
