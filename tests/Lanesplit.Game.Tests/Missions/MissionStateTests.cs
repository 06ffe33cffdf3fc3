/*
 * Ties the MissionState helpers to the names of the enum values and fixes how a saved number is
 * read back. The number in a save is the enum value itself, so reordering the states would change
 * the meaning of existing saves.
 */
using Lanesplit.Game.Missions;

namespace Lanesplit.Game.Tests.Missions;

public sealed class MissionStateTests
{
    /// <summary>
    /// Taken from the enum itself, so a newly added state is tested without editing this list.
    /// </summary>
    public static TheoryData<MissionState> AllStates => new(Enum.GetValues<MissionState>());

    [Theory]
    [MemberData(nameof(AllStates))]
    public void The_state_tests_follow_the_state_name(MissionState state)
    {
        string name = state.ToString();

        Assert.Equal(name.StartsWith("Locked", StringComparison.Ordinal), state.IsLocked());
        Assert.Equal(name.StartsWith("Ready", StringComparison.Ordinal), state.IsReady());
        Assert.Equal(name.StartsWith("Completed", StringComparison.Ordinal), state.IsCompleted());
        Assert.Equal(name.EndsWith("Easy", StringComparison.Ordinal), state.IsEasy());
        Assert.Equal(name.EndsWith("Normal", StringComparison.Ordinal), state.IsNormal());
        Assert.Equal(name.EndsWith("Hard", StringComparison.Ordinal), state.IsHard());
    }

    /// <summary>
    /// Numbers 0 to 7 are states. Anything outside, such as 8 or -1, falls back to LockedHard, so a
    /// damaged save cannot unlock a mission.
    /// </summary>
    [Theory]
    [InlineData(0, MissionState.LockedEasy)]
    [InlineData(4, MissionState.CompletedWithStar)]
    [InlineData(7, MissionState.ReadyHard)]
    [InlineData(8, MissionState.LockedHard)]
    [InlineData(-1, MissionState.LockedHard)]
    public void A_saved_number_no_state_has_reads_as_locked_hard(int saved, MissionState expected)
    {
        Assert.Equal(expected, MissionStates.FromSaved(saved));
    }
}
