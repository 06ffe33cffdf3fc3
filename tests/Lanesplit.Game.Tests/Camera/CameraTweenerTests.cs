using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Cameras;

[Collection("GameState")]
public sealed class CameraTweenerTests
{
    [Fact]
    public void A_move_asked_before_the_first_frame_starts_from_the_far_spot_once_the_camera_is_up()
    {
        using var context = new GameTestContext();
        var tweener = context.Runtime.CreateGameObject("MenuCamera").AddComponent<CameraTweener>();
        tweener.farPosition = new Vector3(0f, 3f, -12f);
        tweener.closePosition = new Vector3(0f, 1f, -4f);

        tweener.MoveToClose(0f, blockButtons: true);
        Assert.Equal(Vector3.Zero, tweener.transform.localPosition);
        context.Host.Step();

        Assert.True(tweener.isInitialied);
        Assert.False(MenuGlobals.isButtonsReady);
        context.Host.RunSeconds(MenuGlobals.animationDuration + 0.05);
        Assert.Equal(tweener.closePosition, tweener.transform.localPosition);
    }
}
