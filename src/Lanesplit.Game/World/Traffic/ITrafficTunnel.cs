namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// The road's tunnel as traffic needs it (the road streamer implements it): whether a z lies inside the tunnel while
/// the tunnel is placed. Vehicles switch their lights by it.
/// </summary>
public interface ITrafficTunnel
{
    bool IsInTunnel(float posZ);
}
