using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Tweens;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike;

/// <summary>
/// Moves the menu camera between its close, normal and far spots. A request made before the camera's first frame
/// is kept and carried out once the camera has jumped to its far spot.
/// </summary>
public sealed class CameraTweener : Behaviour
{
    /// <summary>At or below this time scale the move runs on real time, so a paused menu still animates.</summary>
    public const float SlowTimeScale = 0.9f;

    public Vector3 closePosition;
    public Vector3 normalPosition;
    public Vector3 farPosition;
    public bool isInitialied;

    public bool toBeMovedToClose;
    public bool toBeMovedToNormal;
    public bool toBeMovedToFar;
    public float pendingDelay;
    public bool pendingBlockButtons;

    public void MoveToClose(float delay, bool blockButtons) => MoveOrKeep(closePosition, delay, blockButtons, close: true, normal: false, far: false);

    public void MoveToNormal(float delay, bool blockButtons) => MoveOrKeep(normalPosition, delay, blockButtons, close: false, normal: true, far: false);

    public void MoveToFar(float delay, bool blockButtons) => MoveOrKeep(farPosition, delay, blockButtons, close: false, normal: false, far: true);

    protected override void Start()
    {
        transform.localPosition = farPosition;
        isInitialied = true;
        if (toBeMovedToClose)
        {
            MoveToClose(pendingDelay, pendingBlockButtons);
        }
        else if (toBeMovedToNormal)
        {
            MoveToNormal(pendingDelay, pendingBlockButtons);
        }
        else if (toBeMovedToFar)
        {
            MoveToFar(pendingDelay, pendingBlockButtons);
        }

        toBeMovedToClose = toBeMovedToNormal = toBeMovedToFar = false;
    }

    private void MoveOrKeep(Vector3 target, float delay, bool blockButtons, bool close, bool normal, bool far)
    {
        if (!isInitialied)
        {
            // The latest request is the one that counts.
            toBeMovedToClose = close;
            toBeMovedToNormal = normal;
            toBeMovedToFar = far;
            pendingDelay = delay;
            pendingBlockButtons = blockButtons;
            return;
        }

        if (blockButtons)
        {
            MenuGlobals.BlockButtons();
        }

        Runtime.Tweens.Kill(transform);
        Runtime.Tweens.Move(transform, target, MenuGlobals.animationDuration, local: true)
            .SetEase(Ease.InOutQuad)
            .SetDelay(delay)
            .SetIgnoreTimeScale(Time.timeScale <= SlowTimeScale);
    }
}
