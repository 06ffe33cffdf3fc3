using Lanesplit.Game.Run;

namespace Lanesplit.Game.World.Traffic;

/// <summary>Where a vehicle reports that the bike passed it closely; the run controller in a real run.</summary>
public interface ICloseCallSink
{
    /// <summary><paramref name="isLeft"/>: the vehicle was on the rider's left.</summary>
    void CloseCall(bool isLeft);
}

/// <summary>Close passes go to the scene's <see cref="GameManager"/>, which scores them.</summary>
public sealed class GameManagerCloseCalls : ICloseCallSink
{
    public static readonly GameManagerCloseCalls Instance = new();

    private GameManagerCloseCalls()
    {
    }

    public void CloseCall(bool isLeft) => GameManager.Instance?.CloseCall(isLeft);
}
