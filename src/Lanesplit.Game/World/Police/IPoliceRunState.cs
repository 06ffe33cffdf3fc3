namespace Lanesplit.Game.World.Police;

/// <summary>
/// What the chase reads of the run: how far the rider has come, where the finish is, and whether the HUD's intro
/// banner has finished (nothing is released before). Whoever builds the chase hands it in (the run's scene builder
/// gives the run controller's, a test its own values); without it no police are released.
/// </summary>
public interface IPoliceRunState
{
    float distanceInMeters { get; }

    float distancePolice { get; }

    bool isMissionValueLabelReady { get; }
}

/// <summary>The HUD's intro banner ("RUN AWAY" and the distance), which the chase waits for.</summary>
public interface IMissionIntroBanner
{
    /// <summary>True once the banner has slid away and the progress track shows.</summary>
    bool isMissionValueLabelReady { get; }
}
