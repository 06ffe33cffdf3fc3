namespace Lanesplit.Game.Bike;

/// <summary>The hints the bike gives the rider on the HUD, in one place so that they can be translated with the others.</summary>
public static class RideHintTexts
{
    public const string OffAsphalt = "Off the asphalt: steer back on to speed up";
}
