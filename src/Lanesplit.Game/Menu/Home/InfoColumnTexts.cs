namespace Lanesplit.Game.Menu.Home;

/// <summary>
/// The text keys of the information column: each panel's title is the choice's own name (the enumeration value's
/// key) and its two lines are "Info" + that name + "1" and "2".
/// </summary>
public static class InfoColumnTexts
{
    public const string RidingKey = "InfoRiding";

    public static readonly string[] GameModes = ["Career", "Endless", "TimeTrial", "Relax"];

    public static readonly string[] Directions = ["OneWay", "TwoWay"];

    public static readonly string[] Locations = ["Highway", "Desert", "City", "Winter"];

    public static readonly string[] Times = ["Noon", "Evening", "Night"];

    public static string LineKey(string name, int line) => "Info" + name + line;
}
