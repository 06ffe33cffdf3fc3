namespace Lanesplit.Game.Bot;

/// <summary>Something on the road the autopilot must not ride into, as it stands this frame.</summary>
public struct BotObstacle
{
    public float x;
    public float z;
    public float halfWidth;

    /// <summary>Half its length along the road.</summary>
    public float halfLength;

    /// <summary>Speed along the road in units a second; negative for oncoming traffic.</summary>
    public float speed;

    /// <summary>Whether a horn makes it give way (trucks never do).</summary>
    public bool givesWayToHorn;

    /// <summary>Any touch ends the run (oncoming traffic, police cars), so no bump at matched speed is allowed.</summary>
    public bool isHard;

    public readonly bool isOncoming => speed < 0f;
}
