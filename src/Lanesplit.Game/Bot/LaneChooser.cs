namespace Lanesplit.Game.Bot;

/// <summary>
/// The autopilot's judgement, as a careful fast rider would ride: look down every lane, take the one with the most
/// time before it closes up (its own direction's lanes first; an oncoming lane only to get past a car when it is
/// empty, and left again as soon as its own side has room), never cut across a vehicle alongside, brake in time to
/// fall in behind a slower car rather than squeeze, and sound the horn at a slow car ahead.
/// </summary>
public sealed class LaneChooser
{
    /// <summary>Longest look ahead, in seconds of closing; a lane clear for this long counts as free.</summary>
    public const float FreeSeconds = 6f;

    /// <summary>Sound the horn at a slower vehicle ahead closer than this many seconds.</summary>
    public const float HornSeconds = 2.5f;

    /// <summary>Extra sideways room kept to a vehicle, on top of both half widths.</summary>
    public const float SideMargin = 0.35f;

    /// <summary>How much better another lane must look before the bot leaves its current one.</summary>
    public const float Hysteresis = 0.6f;

    /// <summary>Below this many seconds to impact the current lane is in danger: the best way out is taken at once.</summary>
    public const float DangerSeconds = 2f;

    /// <summary>
    /// An oncoming car closer than this many seconds (its speed plus the bike's) makes an oncoming lane a place to
    /// leave at once. New cars appear about three seconds away at full speed, so this covers every one in sight.
    /// </summary>
    public const float OncomingLeaveSeconds = 4f;

    /// <summary>Still in an oncoming lane with a car this close: brake, to slow the closing and drop in behind the own side's traffic.</summary>
    public const float OncomingBrakeSeconds = 2.5f;

    /// <summary>
    /// What riding an oncoming lane costs in the score (seconds): the bot goes there only when its own lanes close up
    /// within about this long, and comes back as soon as they open.
    /// </summary>
    public const float OncomingPenalty = 4f;

    /// <summary>Extra cost for each oncoming lane farther from the centre line: harder to get back from.</summary>
    public const float DeepOncomingPenalty = 3f;

    /// <summary>Speed (units a second) above a slower same-direction car that the bot still accepts when it catches it up.</summary>
    public const float CatchUpMargin = 6f;

    /// <summary>Share of the bike's full braking the bot counts on when it plans to slow down.</summary>
    public const float BrakingShare = 0.75f;

    /// <summary>Gap (units) kept to the car ahead on top of the braking distance, and the seconds of riding on before the brake bites.</summary>
    public const float BrakeBuffer = 4f;
    public const float BrakeReactionSeconds = 0.15f;

    private const float NearLaneWeight = 0.5f;

    private int _currentLane = -1;

    public int currentLane => _currentLane;

    public void Reset() => _currentLane = -1;

    /// <summary>
    /// Chooses among the lane centres in <paramref name="laneXs"/>; <paramref name="oncoming"/> marks those whose
    /// traffic comes the other way. <paramref name="bikeBraking"/> is the bike's deceleration under full brake.
    /// </summary>
    public BotDecision Choose(float bikeX, float bikeZ, float bikeSpeed, float bikeHalfWidth, float bikeBraking, ReadOnlySpan<float> laneXs, ReadOnlySpan<bool> oncoming, ReadOnlySpan<BotObstacle> obstacles, float laneWidth)
    {
        if (laneXs.Length == 0)
        {
            return new BotDecision(bikeX, false, false, -1, FreeSeconds);
        }

        if (_currentLane < 0 || _currentLane >= laneXs.Length)
        {
            _currentLane = Nearest(laneXs, bikeX);
        }

        float width = MathF.Max(laneWidth, 0.1f);
        float currentTtc = TimeToImpact(laneXs[_currentLane], bikeZ, bikeSpeed, bikeHalfWidth, obstacles, out _);
        bool inDanger = currentTtc < (oncoming[_currentLane] ? OncomingLeaveSeconds : DangerSeconds);

        // Only a car coming head-on justifies a busy oncoming lane: any other way out of it is better than staying.
        bool fleeing = inDanger && oncoming[_currentLane];
        int best = -1;
        float bestScore = float.NegativeInfinity;
        float currentScore = float.NegativeInfinity;
        for (int i = 0; i < laneXs.Length; i++)
        {
            bool isCurrent = i == _currentLane;
            float ttc = isCurrent ? currentTtc : TimeToImpact(laneXs[i], bikeZ, bikeSpeed, bikeHalfWidth, obstacles, out _);
            if (!isCurrent && !PathIsClear(bikeX, laneXs[i], bikeZ, bikeSpeed, bikeHalfWidth, obstacles))
            {
                continue;
            }

            float score = MathF.Min(ttc, FreeSeconds) - (NearLaneWeight * MathF.Abs(laneXs[i] - bikeX) / width);
            if (oncoming[i])
            {
                // An oncoming lane is entered only while nothing is coming down it (behind a slow car of its own
                // direction the bike brakes instead), and the nearest one costs least to get back from.
                int depth = OncomingDepth(laneXs, oncoming, i, width);
                if (!isCurrent && ttc < FreeSeconds && !fleeing)
                {
                    continue;
                }

                score -= OncomingPenalty + (depth * DeepOncomingPenalty);
                if (ttc < OncomingLeaveSeconds)
                {
                    score -= OncomingLeaveSeconds;
                }
            }

            if (isCurrent)
            {
                currentScore = score;
            }

            if (score > bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        float keep = inDanger ? 0f : Hysteresis;
        if (best >= 0 && (currentScore == float.NegativeInfinity || bestScore > currentScore + keep))
        {
            _currentLane = best;
        }

        float laneTtc = TimeToImpact(laneXs[_currentLane], bikeZ, bikeSpeed, bikeHalfWidth, obstacles, out int ahead);

        // Until the bike is in its new lane, what lies straight ahead of it matters too.
        float hereTtc = TimeToImpact(bikeX, bikeZ, bikeSpeed, bikeHalfWidth, obstacles, out int straightAhead);
        float ttcNow = MathF.Min(laneTtc, hereTtc);
        float braking = MathF.Max(bikeBraking, 1f) * BrakingShare;
        bool brake = MustBrake(bikeZ, bikeSpeed, braking, ahead, obstacles) || MustBrake(bikeZ, bikeSpeed, braking, straightAhead, obstacles);
        int hornTarget = hereTtc < laneTtc ? straightAhead : ahead;
        bool horn = hornTarget >= 0 && ttcNow < HornSeconds && obstacles[hornTarget].speed > 0f && obstacles[hornTarget].givesWayToHorn;
        float targetX = laneXs[_currentLane] + ClosePassOffset(laneXs[_currentLane], bikeZ, bikeSpeed, bikeHalfWidth, obstacles);
        return new BotDecision(targetX, brake, horn, _currentLane, ttcNow);
    }

    /// <summary>Room beyond the kept side margin that a close pass leaves to the car being passed.</summary>
    public const float ClosePassRoom = 0.3f;

    /// <summary>How far ahead (units) a car beside the bike's lane makes it edge over for a close pass.</summary>
    public const float ClosePassReach = 30f;

    /// <summary>
    /// Sideways shift from the lane centre towards a slower same-direction car about to be passed in the next lane,
    /// so the pass is close enough to score but still outside the kept margin; 0 when there is none.
    /// </summary>
    public static float ClosePassOffset(float laneX, float bikeZ, float bikeSpeed, float bikeHalfWidth, ReadOnlySpan<BotObstacle> obstacles)
    {
        float offset = 0f;
        float nearestGap = ClosePassReach;
        for (int i = 0; i < obstacles.Length; i++)
        {
            ref readonly var o = ref obstacles[i];
            if (o.isHard || o.isOncoming || o.speed >= bikeSpeed)
            {
                continue;
            }

            float gap = o.z - bikeZ;
            float side = o.x - laneX;
            float wanted = o.halfWidth + bikeHalfWidth + SideMargin + ClosePassRoom;
            float shift = MathF.Abs(side) - wanted;
            if (gap < -o.halfLength || gap > nearestGap || shift <= 0f || shift > wanted)
            {
                continue;
            }

            nearestGap = gap;
            offset = MathF.CopySign(shift, side);
        }

        return offset;
    }

    /// <summary>
    /// Whether the bike must brake now for obstacle <paramref name="index"/> ahead of it: a same-direction car it
    /// could no longer slow down behind (to its speed plus a bump's worth, none for a police car), or an oncoming car
    /// close enough that less closing speed is the only help left.
    /// </summary>
    public static bool MustBrake(float bikeZ, float bikeSpeed, float braking, int index, ReadOnlySpan<BotObstacle> obstacles)
    {
        if (index < 0)
        {
            return false;
        }

        ref readonly var o = ref obstacles[index];
        float gap = o.z - o.halfLength - (bikeZ + 1f);
        if (o.isOncoming)
        {
            return gap <= 0f || gap / (bikeSpeed - o.speed) < OncomingBrakeSeconds;
        }

        float allowed = o.speed + (o.isHard ? 0f : CatchUpMargin);
        float excess = bikeSpeed - allowed;
        if (excess <= 0f)
        {
            return false;
        }

        float needed = (excess * excess / (2f * braking)) + (bikeSpeed * BrakeReactionSeconds) + BrakeBuffer;
        return gap < needed;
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

            // The vehicle ahead in the bike's own lane is what it is leaving, not something in its way, provided the
            // bike is out from behind it before it gets there (a car cutting in from the side is measured the same way).
            bool inOwnLane = MathF.Abs(o.x - fromX) < o.halfWidth + bikeHalfWidth && MathF.Abs(o.x - toX) >= o.halfWidth + bikeHalfWidth;
            float dz = o.z - bikeZ;
            float closing = bikeSpeed - o.speed;
            if (inOwnLane && dz - o.halfLength > 1f)
            {
                float side = MathF.CopySign(1f, toX - fromX);
                float outOfItsWay = o.halfWidth + bikeHalfWidth + SideMargin - ((fromX - o.x) * side);
                float clearAfter = 0.25f + (MathF.Max(0f, outOfItsWay) / LateralSpeed);
                if (closing <= 0.1f || (dz - o.halfLength - 1f) / closing > clearAfter)
                {
                    continue;
                }

                return false;
            }

            // A vehicle already ahead and faster than the bike only pulls away: it cannot be beside it during the
            // crossing. (A police car overtaking beside a roadblock would otherwise hold the bike behind the block.)
            if (dz - o.halfLength > 1f && closing <= 0f)
            {
                continue;
            }

            // Where the vehicle will be relative to the bike over the crossing: now, and when it is done. A car that
            // any touch would end the run against gets more room.
            float later = dz - (closing * crossing);
            float near = MathF.Min(dz, later);
            float far = MathF.Max(dz, later);
            float reach = o.halfLength + (o.isHard ? 5f : 2.5f);
            if (far > -reach && near < reach)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>0 for the oncoming lane next to the bike's own side, 1 for the one beyond it, and so on.</summary>
    private static int OncomingDepth(ReadOnlySpan<float> laneXs, ReadOnlySpan<bool> oncoming, int lane, float laneWidth)
    {
        float nearestOwn = float.PositiveInfinity;
        for (int j = 0; j < laneXs.Length; j++)
        {
            if (!oncoming[j])
            {
                nearestOwn = MathF.Min(nearestOwn, MathF.Abs(laneXs[j] - laneXs[lane]));
            }
        }

        return float.IsPositiveInfinity(nearestOwn) ? 0 : Math.Max(0, (int)MathF.Round(nearestOwn / laneWidth) - 1);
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
