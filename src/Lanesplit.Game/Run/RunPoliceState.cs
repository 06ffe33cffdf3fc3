using Lanesplit.Engine.Core;
using Lanesplit.Game.World.Police;

namespace Lanesplit.Game.Run;

/// <summary>
/// The run as the chase reads it: the distances from the run controller, and the intro banner from the scene's HUD.
/// A HUD without a banner lets the chase start at once. Whoever builds the chase hands it to the traffic
/// (<see cref="World.Traffic.PoliceRoster.policeRun"/>) once the run controller is made.
/// </summary>
public sealed class RunPoliceState(GameManager run) : IPoliceRunState
{
    private IMissionIntroBanner? _banner;
    private bool _lookedUp;

    public float distanceInMeters => run.distanceInMeters;

    public float distancePolice => run.distancePolice;

    public bool isMissionValueLabelReady
    {
        get
        {
            if (!_lookedUp || _banner is Component { IsDestroyed: true })
            {
                // Looked up once: the HUD exists from the first frame on, and a search every physics step would cost.
                _banner = run.runtime.FindObjectOfType<IMissionIntroBanner>();
                _lookedUp = true;
            }

            return _banner == null || _banner.isMissionValueLabelReady;
        }
    }
}
