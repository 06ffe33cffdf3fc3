namespace Lanesplit.Game.Bot;

/// <summary>
/// The autopilot's judgement, as a good player would ride: look down every lane, take the one with the most time
/// before it closes up (near lanes and the current one first, the oncoming lanes only when they are free), never
/// cut across a vehicle alongside, brake when boxed in and sound the horn at a slow car ahead.
/// </summary>
public sealed class LaneChooser
{
    /// <summary>Longest look ahead, in seconds of closing; a lane clear for this long counts as free.</summary>
    public const float FreeSeconds = 6f;

    /// <summary>Below this many seconds to impact in the chosen lane, brake.</summary>
    public const float BrakeSeconds = 0.9f;

    /// <summary>Sound the horn at a slower vehicle ahead closer than this many seconds.</summary>
    public const float HornSeconds = 2.5f;

    /// <summary>Extra sideways room kept to a vehicle, on top of both half widths.</summary>
    public const float SideMargin = 0.35f;

    /// <summary>How much better another lane must look before the bot leaves its current one.</summary>
    public const float Hysteresis = 0.6f;

    /// <summary>Below this many seconds to impact the current lane is in danger: the best way out is taken at once.</summary>
    public const float DangerSeconds = 2f;

    /// <summary>An oncoming lane is entered only when it is clear for this long (braking barely helps there).</summary>
    public const float OncomingEntrySeconds = 4f;

    private const float NearLaneWeight = 0.5f;
    private const float OncomingFreeBonus = 0.15f;
    private const float OncomingBusyPenalty = 1.5f;

    private int _currentLane = -1;

    public int currentLane => _currentLane;

    public void Reset() => _currentLane = -1;

    /// <summary>
    /// Chooses among the lane centres in <paramref name="laneXs"/>; <paramref name="oncoming"/> marks those whose
    /// traffic comes the other way.
    /// </summary>
    public BotDecision Choose(float bikeX, float bikeZ, float bikeSpeed, float bikeHalfWidth, ReadOnlySpan<float> laneXs, ReadOnlySpan<bool> oncoming, ReadOnlySpan<BotObstacle> obstacles, float laneWidth)
    {
        if (laneXs.Length == 0)
        {
            return new BotDecision(bikeX, false, false, -1, FreeSeconds);
        }

        if (_currentLane < 0 || _currentLane >= laneXs.Length)
        {
            _currentLane = Nearest(laneXs, bikeX);
        }

        int best = -1;
        float bestScore = float.NegativeInfinity;
        float currentScore = float.NegativeInfinity;
        for (int i = 0; i < laneXs.Length; i++)
        {
            float ttc = TimeToImpact(laneXs[i], bikeZ, bikeSpeed, bikeHalfWidth, obstacles, out _);
            bool reachable = i == _currentLane || PathIsClear(bikeX, laneXs[i], bikeZ, bikeSpeed, bikeHalfWidth, obstacles);
            if (!reachable)
            {
                continue;
            }

            if (oncoming[i] && i != _currentLane && ttc < OncomingEntrySeconds)
            {
                continue;
            }

            float score = MathF.Min(ttc, FreeSeconds) - (NearLaneWeight * MathF.Abs(laneXs[i] - bikeX) / MathF.Max(laneWidth, 0.1f));
            if (oncoming[i])
            {
                score += ttc >= FreeSeconds ? OncomingFreeBonus : -OncomingBusyPenalty;
            }

            if (i == _currentLane)
            {
                currentScore = score;
            }

            if (score > bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        float currentTtc = TimeToImpact(laneXs[_currentLane], bikeZ, bikeSpeed, bikeHalfWidth, obstacles, out _);
        float keep = currentTtc < DangerSeconds ? 0f : Hysteresis;
        if (best >= 0 && (currentScore == float.NegativeInfinity || bestScore > currentScore + keep))
        {
            _currentLane = best;
        }

        float laneTtc = TimeToImpact(laneXs[_currentLane], bikeZ, bikeSpeed, bikeHalfWidth, obstacles, out int ahead);

        // Until the bike is in its new lane, what lies straight ahead of it matters too.
        float hereTtc = TimeToImpact(bikeX, bikeZ, bikeSpeed, bikeHalfWidth, obstacles, out int straightAhead);
        float ttcNow = MathF.Min(laneTtc, hereTtc);
        bool brake = ttcNow < BrakeSeconds;
        int hornTarget = hereTtc < laneTtc ? straightAhead : ahead;
        bool horn = hornTarget >= 0 && ttcNow < HornSeconds && obstacles[hornTarget].speed > 0f && obstacles[hornTarget].givesWayToHorn;
        return new BotDecision(laneXs[_currentLane], brake, horn, _currentLane, ttcNow);
    }

    /// <summary>Seconds until the bike, riding straight at x, reaches the nearest vehicle ahead; <see cref="FreeSeconds"/> or more when free.</summary>
    public static float TimeToImpact(float x, float bikeZ, float bikeSpeed, float bikeHalfWidth, ReadOnlySpan<BotObstacle> obstacles, out int nearest)
    {
        nearest = -1;
        float best = float.PositiveInfinity;
        for (int i = 0; i < obstacles.Length; i++)
        {
            ref readonly var o = ref obstacles[i];
            if (MathF.Abs(o.x - x) >= o.halfWidth + bikeHalfWidth + SideMargin)
            {
                continue;
            }

            float rear = o.z - o.halfLength;
            if (o.z + o.halfLength < bikeZ - 1f)
            {
                continue; // already behind
            }

            float gap = rear - (bikeZ + 1f);
            float closing = bikeSpeed - o.speed;
            float t = gap <= 0f ? 0f : closing > 0.1f ? gap / closing : float.PositiveInfinity;
            if (t < best)
            {
                best = t;
                nearest = i;
            }
        }

        return float.IsPositiveInfinity(best) ? FreeSeconds * 2f : best;
    }

    /// <summary>Sideways speed the bike reaches changing lanes, in units a second (kept on the safe side).</summary>
    public const float LateralSpeed = 7f;

    /// <summary>
    /// False when, during the time the bike needs to cross to <paramref name="toX"/>, a vehicle in the way would be
    /// beside it: one alongside now, one it is catching up with, or an oncoming one arriving meanwhile.
    /// </summary>
    public static bool PathIsClear(float fromX, float toX, float bikeZ, float bikeSpeed, float bikeHalfWidth, ReadOnlySpan<BotObstacle> obstacles)
    {
        float lo = MathF.Min(fromX, toX) - bikeHalfWidth;
        float hi = MathF.Max(fromX, toX) + bikeHalfWidth;
        float crossing = 0.25f + (MathF.Abs(toX - fromX) / LateralSpeed);
        for (int i = 0; i < obstacles.Length; i++)
        {
            ref readonly var o = ref obstacles[i];
            if (o.x + o.halfWidth + SideMargin < lo || o.x - o.halfWidth - SideMargin > hi)
            {
                continue;
            }

            // The vehicle ahead in the bike's own lane is what it is leaving, not something in its way.
            bool inOwnLane = MathF.Abs(o.x - fromX) < o.halfWidth + bikeHalfWidth && MathF.Abs(o.x - toX) >= o.halfWidth + bikeHalfWidth;
            float dz = o.z - bikeZ;
            if (inOwnLane && dz - o.halfLength > 1f)
            {
                continue;
            }

            // Where the vehicle will be relative to the bike over the crossing: now, and when it is done.
            float closing = bikeSpeed - o.speed;
            float later = dz - (closing * crossing);
            float near = MathF.Min(dz, later);
            float far = MathF.Max(dz, later);
            float reach = o.halfLength + 2.5f;
            if (far > -reach && near < reach)
            {
                return false;
            }
        }

        return true;
    }

    private static int Nearest(ReadOnlySpan<float> xs, float x)
    {
        int best = 0;
        for (int i = 1; i < xs.Length; i++)
        {
            if (MathF.Abs(xs[i] - x) < MathF.Abs(xs[best] - x))
            {
                best = i;
            }
        }

        return best;
    }
}
