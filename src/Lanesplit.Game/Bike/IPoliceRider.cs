namespace Lanesplit.Game.Bike;

/// <summary>A police bike as the rider's bike sees it: where it is and how big, for bumps and attacks.</summary>
public interface IPoliceRider
{
    bool isActive { get; }

    float halfWidth { get; }

    float frontLength { get; }

    float GetPosX();

    float GetPosZ();
}

/// <summary>The police bikes of a chase, for choosing the side of a kick or punch.</summary>
public interface IPoliceRoster
{
    /// <summary>The first police rider on the road, or null when there is none.</summary>
    IPoliceRider? GetActivePoliceRider();
}
