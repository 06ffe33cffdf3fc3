using Lanesplit.Engine.Core;
using Lanesplit.Game.Run;

namespace Lanesplit.Game.World.Police;

/// <summary>
/// The run as the chase reads it: the distances from the run controller, and the intro banner from the scene's HUD.
/// A HUD without a banner lets the chase start at once.
/// </summary>
public sealed class GameManagerPoliceRun(Runtime runtime) : IPoliceRunState
{
    private IMissionIntroBanner? _banner;
    private bool _lookedUp;

    public float distanceInMeters => GameManager.Instance?.distanceInMeters ?? 0f;

    public float distancePolice => GameManager.Instance?.distancePolice ?? GameManager.DefaultPoliceDistance;

    public bool isMissionValueLabelReady
    {
        get
        {
            if (!_lookedUp || _banner is Component { IsDestroyed: true })
            {
                // Looked up once: the HUD exists from the first frame on, and a search every physics step would cost.
                _banner = runtime.FindObjectOfType<IMissionIntroBanner>();
                _lookedUp = true;
            }

            return _banner == null || _banner.isMissionValueLabelReady;
        }
    }
}
