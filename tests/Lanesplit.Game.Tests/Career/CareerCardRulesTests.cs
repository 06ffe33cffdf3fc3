using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Menu.Career;
using Lanesplit.Game.Missions;

namespace Lanesplit.Game.Tests.Career;

/// <summary>The career card's rules at their edges: height, numbering, the power line, the warning and the way to a stronger bike.</summary>
public sealed class CareerCardRulesTests
{
    [Theory]
    [InlineData(MissionState.LockedEasy, 34f)]
    [InlineData(MissionState.LockedNormal, 34f)]
    [InlineData(MissionState.LockedHard, 34f)]
    [InlineData(MissionState.ReadyEasy, 90f)]
    [InlineData(MissionState.ReadyHard, 90f)]
    [InlineData(MissionState.Completed, 90f)]
    [InlineData(MissionState.CompletedWithStar, 90f)]
    public void ALockedMissionHasTheShortCard(MissionState state, float height)
        => Assert.Equal(height, CareerCardRules.CardHeight(state));

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 41, 42)]
    [InlineData(1, 0, 43)]
    [InlineData(1, 35, 78)]
    public void TheSecondWorldCountsOnFromTheFirst(int world, int mission, int number)
        => Assert.Equal(number, CareerCardRules.HeaderNumber(world, mission, firstWorldCount: 42));

    [Theory]
    [InlineData(MissionState.ReadyEasy, CareerPowerLine.None)]
    [InlineData(MissionState.LockedEasy, CareerPowerLine.None)]
    [InlineData(MissionState.Completed, CareerPowerLine.None)]
    [InlineData(MissionState.CompletedWithStar, CareerPowerLine.None)]
    [InlineData(MissionState.ReadyNormal, CareerPowerLine.Recommended)]
    [InlineData(MissionState.LockedNormal, CareerPowerLine.Recommended)]
    [InlineData(MissionState.ReadyHard, CareerPowerLine.Needed)]
    [InlineData(MissionState.LockedHard, CareerPowerLine.Needed)]
    public void ThePowerLineAdvisesOnlyMissionsStillToDoAndNotEasy(MissionState state, CareerPowerLine line)
        => Assert.Equal(line, CareerCardRules.PowerLine(state));

    [Theory]
    [InlineData(CareerPowerLine.Recommended, 15f, 20)]
    [InlineData(CareerPowerLine.Needed, 15f, 5)]
    [InlineData(CareerPowerLine.Recommended, 200f, 210)]
    [InlineData(CareerPowerLine.Needed, 200f, 180)]
    public void ThePowerLineShowsThePowerOfItsKind(CareerPowerLine line, float difficulty, int power)
        => Assert.Equal(power, CareerCardRules.PowerLineValue(line, difficulty));

    // Difficulty 50: recommended 55, needed 40. Three power steps of 5 put the bike 15 above its base.
    [Theory]
    [InlineData(MissionState.ReadyNormal, 40f, 0, CareerWarning.Upgrade)] // fully upgraded 55 reaches the recommended 55
    [InlineData(MissionState.ReadyNormal, 39f, 0, CareerWarning.NewBike)] // 54 falls short of it
    [InlineData(MissionState.ReadyNormal, 40f, 2, CareerWarning.Upgrade)] // one step still to buy
    [InlineData(MissionState.ReadyNormal, 40f, 3, CareerWarning.NewBike)] // nothing left to buy
    [InlineData(MissionState.ReadyHard, 25f, 0, CareerWarning.Upgrade)] // fully upgraded 40 reaches the needed 40
    [InlineData(MissionState.ReadyHard, 24f, 0, CareerWarning.NewBike)] // 39 does not
    [InlineData(MissionState.ReadyHard, 25f, 3, CareerWarning.NewBike)]
    [InlineData(MissionState.ReadyEasy, 10f, 0, CareerWarning.None)]
    [InlineData(MissionState.LockedHard, 10f, 0, CareerWarning.None)] // not ready yet: no warning
    [InlineData(MissionState.Completed, 10f, 0, CareerWarning.None)]
    public void TheWarningAdvisesAnUpgradeWhileOneIsEnoughElseANewBike(MissionState state, float powerBase, int bought, CareerWarning warning)
        => Assert.Equal(warning, CareerCardRules.Warning(state, 50f, powerBase, bought, powerUpgradeMax: 3));

    [Theory]
    [InlineData(0, 3, 0, 3, true)]
    [InlineData(0, 4, 0, 3, false)]
    [InlineData(0, 41, 1, 0, true)] // an earlier world is all open
    [InlineData(1, 0, 0, 41, false)]
    public void OnlyMissionsUpToTheActiveOneArePlayable(int world, int mission, int activeWorld, int activeMission, bool playable)
        => Assert.Equal(playable, CareerCardRules.IsPlayable(world, mission, activeWorld, activeMission));

    private static List<MotorProperties> Bikes(params (float power, bool realMoney)[] bikes)
    {
        var list = new List<MotorProperties>();
        foreach (var (power, realMoney) in bikes)
        {
            list.Add(new MotorProperties { powerBase = power, isIAP = realMoney });
        }

        return list;
    }

    [Theory]
    [InlineData(0, 60, 2)] // the first from the next bike on that reaches 60
    [InlineData(0, 50, 1)] // reaching it exactly is enough
    [InlineData(1, 50, 2)] // the selected bike itself does not count
    [InlineData(0, 80, 4)] // one sold for real money gives way to the bike after it
    [InlineData(0, 200, 4)] // none: the last
    public void TheGarageShowsTheFirstStrongerBikeAfterTheSelectedOne(int selected, int recommended, int shown)
    {
        var bikes = Bikes((30f, false), (50f, false), (60f, false), (80f, true), (90f, false));
        Assert.Equal(shown, MenuCareerManager.FirstStrongEnoughBike(bikes, selected, recommended));
    }
}
