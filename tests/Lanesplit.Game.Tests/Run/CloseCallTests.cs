/*
 * Checks what a close call earns and how the chain of close calls grows and breaks. The bonus
 * formula is tested on its own first, then through ApplyCloseCall, which also updates score,
 * counters, chain timer and HUD text. Physics steps from RunFixture supply what breaks a chain:
 * low speed or an expired timer. Career runs gain seconds on top of the score, and the police run
 * ignores close calls.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Run;

namespace Lanesplit.Game.Tests.Run;

[Collection("GameState")]
public sealed class CloseCallTests
{
    /// <summary>
    /// The rows fit 100 points per link of the chain, up to a cap of 500 at 100 km/h that rises by
    /// 20 per whole km/h. At 110 km/h a chain of 8 would be 800 but is capped at 700. A wheelie
    /// doubles and the opposite lane triples, so 300 becomes 1800 with both.
    /// </summary>
    [Theory]
    [InlineData(100f, 1, false, false, 100)]
    [InlineData(250f, 10, false, false, 1000)]
    [InlineData(110f, 8, false, false, 700)]
    [InlineData(140f, 3, true, true, 1800)]
    [InlineData(140f, 3, true, false, 600)]
    [InlineData(140f, 3, false, true, 900)]
    [InlineData(100.49f, 20, false, false, 500)]
    [InlineData(101.4f, 20, false, false, 520)]
    public void The_bonus_grows_with_speed_is_capped_by_the_chain_and_multiplied_by_the_riding(float kmh, int chain, bool wheeling, bool opposite, int expected)
        => Assert.Equal(expected, GameManager.CloseCallBonus(kmh, chain, wheeling, opposite));

    [Theory]
    [InlineData(100f, 1, false, false, 100)]
    [InlineData(250f, 10, false, false, 1000)]
    [InlineData(110f, 8, false, false, 700)]
    [InlineData(140f, 3, true, true, 1800)]
    public void A_close_call_adds_the_bonus_of_the_chain_it_extends(float kmh, int chain, bool wheeling, bool opposite, int expected)
    {
        using var f = new RunFixture(GameMode.Endless);
        var ride = RunFixture.Riding(kmh, opposite, wheeling);
        f.Ride(ride);
        // The call itself adds the last link, so the chain starts one short. The timer starts at 1
        // s so that its reset to ComboTime shows.
        f.Run.combo = chain - 1;
        f.Run.comboTimer = 1f;
        // The step above may already have scored, so only the difference belongs to the close
        // call.
        float before = f.Run.score;

        f.Run.ApplyCloseCall(isLeft: false, ride);

        Assert.Equal(expected, f.Run.score - before, 3);
        Assert.Equal(chain, f.Run.combo);
        Assert.Equal(GameManager.ComboTime, f.Run.comboTimer);
        // The text starts low only in the wheelie tier, which the last physics step set.
        Assert.Equal(("+" + expected, CloseCallLocation.Right, wheeling, false), Assert.Single(f.Hud.popups));
        Assert.Equal(chain.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Hud.comboText);
    }

    [Fact]
    public void Counts_close_calls_the_longest_chain_and_those_from_200_kmh()
    {
        using var f = new RunFixture(GameMode.Endless);

        f.Run.ApplyCloseCall(true, RunFixture.Riding(199f));
        f.Run.ApplyCloseCall(true, RunFixture.Riding(200f));
        f.Run.ApplyCloseCall(true, RunFixture.Riding(230f));
        // Dropping to 90 km/h ends the chain of three. The fourth call starts a new one, while the
        // longest stays at 3.
        f.Ride(RunFixture.Riding(90f));
        f.Run.ApplyCloseCall(true, RunFixture.Riding(230f));

        Assert.Equal(4, f.Run.overtakeCount);
        // 200 km/h itself counts: the calls at 200, 230 and 230 make three, and 199 is left out.
        Assert.Equal(3, f.Run.overtakeCountOver200);
        Assert.Equal(3, f.Run.maxCombo);
        Assert.Equal(1, f.Run.combo);
        Assert.Equal(CloseCallLocation.Left, f.Hud.popups[0].location);
    }

    [Theory]
    [InlineData(false, 0.1f, "+0.1", false)]
    [InlineData(true, 0.3f, "+0.3", true)]
    public void A_career_close_call_adds_time_instead_of_showing_the_bonus(bool wheeling, float seconds, string text, bool atBottom)
    {
        using var f = new RunFixture(GameMode.Career, new TestMission(MissionType.Y_Overtakes_in_X_Secs, targetCount: 50));
        float before = f.Run.timeLeft;

        // No Ride comes before the call, so the seconds and the low text position both follow from
        // the wheelie state in the sample passed here.
        f.Run.ApplyCloseCall(isLeft: true, RunFixture.Riding(150f, wheeling: wheeling));

        Assert.Equal(before + seconds, f.Run.timeLeft, 5);
        Assert.Equal((text, CloseCallLocation.Left, atBottom, true), Assert.Single(f.Hud.popups));
        Assert.True(f.Run.score > 0f);
    }

    [Fact]
    public void Nothing_happens_in_the_police_run()
    {
        using var f = new RunFixture(GameMode.Relax);

        f.Run.ApplyCloseCall(isLeft: true, RunFixture.Riding(150f));

        Assert.Equal(0, f.Run.overtakeCount);
        Assert.Equal(0, f.Run.combo);
        Assert.Equal(0f, f.Run.score);
        Assert.Empty(f.Hud.popups);
    }

    [Fact]
    public void Falling_below_100_kmh_breaks_the_chain_at_once_though_its_timer_runs()
    {
        using var f = new RunFixture(GameMode.Endless);
        f.Run.ApplyCloseCall(true, RunFixture.Riding(150f));
        f.Run.ApplyCloseCall(true, RunFixture.Riding(150f));
        // Exactly 100 km/h still holds the chain; 99.9 breaks it.
        f.Ride(RunFixture.Riding(100f));
        Assert.Equal(2, f.Run.combo);

        f.Ride(RunFixture.Riding(99.9f));

        Assert.Equal(0, f.Run.combo);
        // More than 3 s are left on the timer, which shows that the speed and not the timer broke
        // the chain.
        Assert.True(f.Run.comboTimer > 3f);
        Assert.Equal(2, f.Run.maxCombo);
    }

    [Fact]
    public void A_chain_breaks_when_its_timer_runs_out_at_speed()
    {
        using var f = new RunFixture(GameMode.Endless);
        f.Run.ApplyCloseCall(true, RunFixture.Riding(150f));

        // 170 steps are 3.4 s and keep the chain; ten more make 3.6 s and break it, so ComboTime
        // has to lie between the two.
        f.Ride(RunFixture.Riding(150f), steps: 170);
        Assert.Equal(1, f.Run.combo);
        f.Ride(RunFixture.Riding(150f), steps: 10);

        Assert.Equal(0, f.Run.combo);
    }
}
