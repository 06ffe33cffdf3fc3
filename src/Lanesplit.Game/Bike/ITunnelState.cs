namespace Lanesplit.Game.Bike;

/// <summary>The road's view of the bike and its tunnel: inside the tunnel, and inside its darkened approach.</summary>
public interface ITunnelState
{
    bool isMotorInTunnel { get; }

    bool isMotorInTunnelShadow { get; }
}
