namespace Lanesplit.Game.Menu.Home;

/// <summary>The texts of the information column: a title and two short lines per choice, indexed like its enumeration.</summary>
public static class InfoColumnTexts
{
    public const string RidingCaption = "RIDING";

    public static readonly string[][] GameModes =
    [
        ["CAREER", "Missions one after another,", "each on its own road."],
        ["ENDLESS", "Ride as far as you can:", "one crash ends the ride."],
        ["TIME TRIAL", "Ride against the clock", "until the time runs out."],
        ["POLICE CHASE", "Keep ahead of the police", "through the desert traffic."],
    ];

    public static readonly string[][] Directions =
    [
        ["ONE WAY", "All traffic rides", "your way."],
        ["TWO WAY", "Oncoming lanes: the wrong", "side pays more."],
    ];

    public static readonly string[][] Locations =
    [
        ["HIGHWAY", "Wide lanes, long", "straights and tunnels."],
        ["DESERT", "Open road through", "dry hills and mesas."],
        ["CITY", "Busy streets between", "the towers."],
        ["WINTER", "Snowy verges and", "mountain passes."],
    ];

    public static readonly string[][] Times =
    [
        ["NOON", "Full daylight,", "clear view ahead."],
        ["EVENING", "Low sun and", "long shadows."],
        ["NIGHT", "Headlights and", "street lamps only."],
    ];
}
