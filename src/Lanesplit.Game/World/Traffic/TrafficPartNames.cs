namespace Lanesplit.Game.World.Traffic;

/// <summary>The child names a traffic vehicle's driver looks up in its template, and the tag the bike knows it by.</summary>
public static class TrafficPartNames
{
    public const string VehicleTag = "TrafficVehicle";

    public const string Shadow = "shadow";
    public const string ShadowHigh = "shadowHigh";
    public const string StopLeft = "stop_left";
    public const string StopRight = "stop_right";

    /// <summary>Optional: not every vehicle has a third brake light.</summary>
    public const string StopMiddle = "stop_middle";

    public const string HeadlightLeft = "shortlight_left";
    public const string HeadlightRight = "shortlight_right";
    public const string TailLightLeft = "backlight_left";
    public const string TailLightRight = "backlight_right";
    public const string SignalLeft = "signal_left";
    public const string SignalRight = "signal_right";
    public const string GroundLight = "tr_light_ground";

    /// <summary>The body, and the prefix of the wheels and of the wet-road glows that high quality adds.</summary>
    public const string Body = "body";
    public const string WheelPrefix = "wheel_";
    public const string RainGlowPrefix = "rain_glow_";
}
