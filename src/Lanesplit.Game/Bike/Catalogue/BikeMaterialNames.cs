namespace Lanesplit.Game.Bike.Catalogue;

/// <summary>
/// Material names of the bike templates. Night and tunnel swaps find materials by name, so a swapped-in name contains
/// the name it replaces' base ("Dial" → "Dial_Lit") and the mirror's names contain "_Mirror".
/// </summary>
public static class BikeMaterialNames
{
    public const string Paint = "BikePaint";
    public const string Trim = "BikeTrim";
    public const string Chrome = "BikeChrome";
    public const string Tyre = "Tyre";
    public const string Glove = "Glove_Default";
    public const string Dial = "Dial";
    public const string DialLit = "Dial_Lit";
    public const string Needle = "Needle";
    public const string Mirror = "Bike_Mirror";
    public const string MirrorNight = "Bike_Mirror_Night";

    /// <summary>The glass over each mirror that shows the road behind (not a "_Mirror" material: nothing tints or swaps it).</summary>
    public const string RearView = "Bike_RearView";
    public const string Windscreen = "Windscreen";
    public const string Rider = "RiderSuit";
    public const string Helmet = "Helmet";
    public const string PoliceRed = "PoliceLight_Red";
    public const string PoliceBlue = "PoliceLight_Blue";

    public const string FresnelPowerProperty = "_FresnelPower";
    public const string EmissionFactorProperty = "_EmissionFactor";
}
