namespace Lanesplit.Game.Bike;

/// <summary>Where the bike tells the advertising logic that a full-screen advertisement could be shown.</summary>
public interface IAdPlacements
{
    /// <summary>The services decide whether anything is shown at <paramref name="placement"/>.</summary>
    void RequestFullScreenAd(string placement);
}

/// <summary>No advertising (the desktop build): a request is ignored.</summary>
public sealed class NoAdPlacements : IAdPlacements
{
    public static readonly NoAdPlacements Instance = new();

    private NoAdPlacements()
    {
    }

    public void RequestFullScreenAd(string placement)
    {
    }
}
