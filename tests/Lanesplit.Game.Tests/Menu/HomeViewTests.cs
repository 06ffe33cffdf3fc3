using Lanesplit.Engine.Input;
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu;

namespace Lanesplit.Game.Tests.Menu;

/// <summary>The home view's garage camera under the player's hand, headless.</summary>
[Collection("GameState")]
public sealed class HomeViewTests : IDisposable
{
    private readonly MenuRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("BtnProfile", false)]
    [InlineData("BtnPlay", false)]
    [InlineData("BtnGarage", true)]
    public void TheRightStickTurnsTheBikeOnlyOnTheGaragesOwnPageAndNeverBehindAModalLayer(string button, bool turnsThere)
    {
        _rig.Boot(SceneNames.menuScene);
        _rig.Host.RunSeconds(0.5);
        _rig.Click("BtnTouchToStart");
        _rig.Host.RunSeconds(0.7);
        var orbit = MenuManager.Instance!.garage!.orbit!;
        Assert.True(Turns(orbit), "the stick does not turn the bike on the home view");

        _rig.Click(button);
        _rig.Host.RunSeconds(0.5);
        Assert.Equal(turnsThere, Turns(orbit));

        // A message box over any page: the view stays still.
        MenuManager.Instance.ShowNotice("a notice");
        _rig.Host.RunSeconds(0.5);
        Assert.False(Turns(orbit));
    }

    [Fact]
    public void TheHomeViewWithItsTurningBikeAllocatesNothingAFrame()
    {
        _rig.Boot(SceneNames.menuScene);
        _rig.Host.RunSeconds(0.5);
        _rig.Click("BtnTouchToStart");

        // Every stand is built in the background first, one a frame.
        _rig.Host.RunSeconds(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        _rig.Host.RunFrames(300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private bool Turns(Lanesplit.Game.Menu.Garage.GarageCamera orbit)
    {
        var input = _rig.Rt.Input;
        _rig.Host.Step();
        float before = orbit.yaw;
        input.SetAxis(GamepadNames.RightStickX, 1f);
        _rig.Host.RunFrames(10);
        input.SetAxis(GamepadNames.RightStickX, 0f);
        _rig.Host.Step();

        // The slow idle turn is a few degrees a second at most; the stick turns far faster.
        return orbit.yaw - before > 5f;
    }
}
