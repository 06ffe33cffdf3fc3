/*
 * Checks when Play is enabled, as a truth table over PlayButtonRule. Every input travels in a
 * PlayConditions value, so no game is booted and no static record is set.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu.Rules;

namespace Lanesplit.Game.Tests.Menu;

/// <summary>
/// Each page looks only at its own choice: GameMode ignores the time, Location ignores the
/// direction, Garage ignores both. Career compares world before mission, so 0/9 is playable when
/// 1/0 is active, but 2/0 is not when 1/9 is.
/// </summary>
public sealed class PlayButtonRuleTests
{
    // Columns: bike owned, page, direction open, time open, selected world/mission, active world/mission, playable.
    [Theory]
    [InlineData(true, MenuMode.Garage, false, false, 0, 0, 0, 0, true)]
    [InlineData(false, MenuMode.Garage, true, true, 0, 0, 0, 0, false)]
    [InlineData(true, MenuMode.GameMode, true, false, 0, 0, 0, 0, true)]
    [InlineData(true, MenuMode.GameMode, false, true, 0, 0, 0, 0, false)]
    [InlineData(false, MenuMode.GameMode, true, true, 0, 0, 0, 0, false)]
    [InlineData(true, MenuMode.Location, false, true, 0, 0, 0, 0, true)]
    [InlineData(true, MenuMode.Location, true, false, 0, 0, 0, 0, false)]
    [InlineData(false, MenuMode.Location, true, true, 0, 0, 0, 0, false)]
    [InlineData(true, MenuMode.Career, false, false, 1, 4, 1, 4, true)]
    [InlineData(true, MenuMode.Career, true, true, 1, 5, 1, 4, false)]
    [InlineData(true, MenuMode.Career, true, true, 2, 0, 1, 9, false)]
    [InlineData(true, MenuMode.Career, true, true, 0, 9, 1, 0, true)]
    [InlineData(false, MenuMode.Career, true, true, 0, 0, 1, 0, false)]
    public void PlayNeedsAnOwnedBikeAndWhatThePageChoosesToBeOpen(
        bool owned, MenuMode page, bool direction, bool time, int world, int mission, int activeWorld, int activeMission, bool playable)
        => Assert.Equal(playable, PlayButtonRule.IsPlayable(new PlayConditions(owned, page, direction, time, world, mission, activeWorld, activeMission)));
}
