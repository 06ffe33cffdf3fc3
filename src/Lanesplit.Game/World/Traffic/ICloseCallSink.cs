namespace Lanesplit.Game.World.Traffic;

/// <summary>Where a vehicle reports that the bike passed it closely; the run controller (<c>GameManager</c>) in a real run.</summary>
public interface ICloseCallSink
{
    /// <summary><paramref name="isLeft"/>: the vehicle was on the rider's left.</summary>
    void CloseCall(bool isLeft);
}
