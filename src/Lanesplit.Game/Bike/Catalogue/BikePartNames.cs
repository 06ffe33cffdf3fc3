/*
 * Holds the texts that link the code creating a bike's objects to the code finding them again.
 * Lookups match by text, so both sides need to use the same constant, and a changed value breaks
 * any place that spells the text out itself. The values are compile-time constants, copied into
 * each assembly that uses them, so such an assembly must be rebuilt after a change.
 */
namespace Lanesplit.Game.Bike.Catalogue;

/// <summary>The fixed child names of the bike templates: the scene contract that bike code and views find parts by.</summary>
public static class BikePartNames
{
    /// <summary>
    /// These two are tags, not child names.
    /// </summary>
    public const string MotorTag = "Motor";
    public const string PoliceMotoTag = "PoliceMoto";

    public const string Body = "Body";
    public const string CameraAnchor = "CameraAnchor";
    public const string Handlebar = "Handlebar";
    public const string Bar = "Bar";
    public const string LeftHand = "LeftHand";
    public const string RightHand = "RightHand";
    public const string LeftMirror = "LeftMirror";
    public const string RightMirror = "RightMirror";
    public const string Cockpit = "Cockpit";
    public const string Speedometer = "Speedometer";
    public const string SpeedNeedle = "SpeedNeedle";
    public const string RpmGauge = "RpmGauge";
    public const string RpmNeedle = "RpmNeedle";
    public const string SpeedReadout = "SpeedReadout";
    public const string RpmReadout = "RpmReadout";
    public const string GearReadout = "GearReadout";
    public const string HeadLamp = "HeadLamp";
    public const string WheeliePos = "WheeliePos";
    public const string FrontWheel = "FrontWheel";
    public const string RearWheel = "RearWheel";
    /// <summary>
    /// The same text as BikeMaterialNames.Windscreen, but this one names an object and that one a
    /// material.
    /// </summary>
    public const string Windscreen = "Windscreen";
    public const string Rider = "Rider";
    public const string RedLight = "RedLight";
    public const string BlueLight = "BlueLight";
}
