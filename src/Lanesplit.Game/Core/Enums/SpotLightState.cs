namespace Lanesplit.Game.Core;

/// <summary>Head-lamp mode of the bike. The numbers are fixed: saved data and numeric comparisons rely on them.</summary>
public enum SpotLightState
{
    Closed = 0,
    LongInLight = 1,
    ShortInDark = 2,
    LongInDark = 3,
    ShortInTunnel = 4,
    LongInTunnel = 5,
}
