using Lanesplit.Engine.Physics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Bot;

public sealed partial class RideBot
{
    private const int MaxLanes = 8;
    private const int MaxObstacles = 64;

    private readonly float[] _laneXs = new float[MaxLanes];
    private readonly bool[] _oncoming = new bool[MaxLanes];
    private readonly BotObstacle[] _obstacles = new BotObstacle[MaxObstacles];
    private ILaneLayoutSource? _layoutSource;

    /// <summary>What the bot sees this frame: the lanes of the run's layout and every vehicle on the road.</summary>
    private bool Decide(MotorMover bike, out BotDecision decision)
    {
        decision = default;
        if (_layoutSource == null || (_layoutSource is Lanesplit.Engine.Core.Component c && c.IsDestroyed))
        {
            _layoutSource = Runtime.FindObjectOfType<ILaneLayoutSource>();
        }

        var layout = _layoutSource?.GetLaneLayout();
        if (layout == null || layout.lanes.Count == 0)
        {
            return false;
        }

        int laneCount = 0;
        for (int i = 0; i < layout.lanes.Count && laneCount < MaxLanes; i++)
        {
            _laneXs[laneCount] = layout.lanes[i];
            _oncoming[laneCount++] = Core.Globals.driveOnLeft && layout.hasOppositeLanes;
        }

        if (layout.hasOppositeLanes)
        {
            for (int i = 0; i < layout.oppositeLanes.Count && laneCount < MaxLanes; i++)
            {
                _laneXs[laneCount] = layout.oppositeLanes[i];
                _oncoming[laneCount++] = !Core.Globals.driveOnLeft;
            }
        }

        if (Core.GameStateManager.gameMode == Core.GameMode.Relax)
        {
            // A chase has no oncoming traffic: every lane is as good as the bike's own.
            _oncoming.AsSpan(0, laneCount).Clear();
            laneCount = AddRoadEdges(laneCount, bike.GetHalfWidth());
        }

        int count = CollectTraffic();
        decision = _chooser.Choose(
            bike.GetPosX(),
            bike.GetPosZ(),
            bike.GetSpeedMs(),
            bike.GetHalfWidth(),
            bike.braking,
            _laneXs.AsSpan(0, laneCount),
            _oncoming.AsSpan(0, laneCount),
            _obstacles.AsSpan(0, count),
            layout.laneWidth);
        return true;
    }

    /// <summary>Room kept to a border when riding along it.</summary>
    private const float EdgeMargin = 0.3f;

    /// <summary>
    /// In a chase the bot may also ride along either edge of the road: a roadblock across one lane of a two-lane road
    /// leaves too little room at the other lane's centre, but enough beside the border (which never crashes here).
    /// </summary>
    private int AddRoadEdges(int laneCount, float halfWidth)
    {
        float left = Core.GameStateManager.terrainLeftBorder + halfWidth + EdgeMargin;
        float right = Core.GameStateManager.terrainRightBorder - halfWidth - EdgeMargin;
        int lowest = 0;
        int highest = 0;
        for (int i = 1; i < laneCount; i++)
        {
            lowest = _laneXs[i] < _laneXs[lowest] ? i : lowest;
            highest = _laneXs[i] > _laneXs[highest] ? i : highest;
        }

        if (laneCount < MaxLanes && left < _laneXs[lowest])
        {
            _laneXs[laneCount] = left;
            _oncoming[laneCount++] = _oncoming[lowest];
        }

        if (laneCount < MaxLanes && right > _laneXs[highest])
        {
            _laneXs[laneCount] = right;
            _oncoming[laneCount++] = _oncoming[highest];
        }

        return laneCount;
    }

    private int CollectTraffic()
    {
        var traffic = TrafficManager.Instance;
        if (traffic == null)
        {
            return 0;
        }

        int n = 0;
        var vehicles = traffic.trafficVehicles;
        for (int i = 0; i < vehicles.Count && n < MaxObstacles; i++)
        {
            var mover = vehicles[i].trafficMover;
            if (!mover.isActive)
            {
                continue;
            }

            var p = vehicles[i].trans.position;
            float x = p.X;
            float halfWidth = mover.halfWidth;
            if (mover.trafficState == TrafficState.ChangingLane)
            {
                // A car changing lanes already claims the lane it is moving into.
                halfWidth += MathF.Abs(mover.occupyingLaneX - x) * 0.5f;
                x = (x + mover.occupyingLaneX) * 0.5f;
            }

            _obstacles[n++] = new BotObstacle
            {
                x = x,
                z = p.Z,
                halfWidth = halfWidth,
                halfLength = mover.frontLength,
                speed = mover.isOnOppositeLane ? -mover.curSpeed : mover.curSpeed,
                givesWayToHorn = mover.hornType != Core.HornType.Truck,
                isHard = mover.isOnOppositeLane,
            };
        }

        // Police cars block lanes like any vehicle; a police bike is something to kick, not to steer round.
        var cars = traffic.police.listPoolAiCarPolice;
        for (int i = 0; i < cars.Count && n < MaxObstacles; i++)
        {
            var car = cars[i];
            if (!car.gameObject.activeInHierarchy)
            {
                continue;
            }

            // Once turned across the road it stands still, whatever speed it last drove at. Its contact box gives its
            // real footprint, turned or not: a guessed square closed both lanes of a two-lane road.
            var p = car.transform.position;
            float speed = car.isRotate ? car.curSpeed : 0f;
            var box = car.GetComponent<Collider>();
            var size = box != null ? box.bounds.size * 0.5f : new System.Numerics.Vector3(PoliceCarHalfSize);
            _obstacles[n++] = new BotObstacle { x = p.X, z = p.Z, halfWidth = size.X, halfLength = size.Z, speed = speed, givesWayToHorn = false, isHard = true };
        }

        return n;
    }

    /// <summary>A police car without a contact box is taken as a square of this half size.</summary>
    private const float PoliceCarHalfSize = 2.6f;

    /// <summary>Level with the bike and within a kick's reach.</summary>
    private const float KickReachX = 2f;
    private const float KickReachZ = 1f;

    /// <summary>Seconds between two kicks, as fast as a player taps.</summary>
    private const float KickInterval = 0.4f;

    private float _kickCooldown;

    /// <summary>Kicks a police rider who rides level beside the bike.</summary>
    private void KickPolice(MotorMover bike)
    {
        _kickCooldown -= Time.deltaTime;
        if (_kickCooldown > 0f)
        {
            return;
        }

        var police = TrafficManager.Instance?.AIPolice();
        if (police == null || !police.isActive || police.isPoliceDie() || bike.isCrashed)
        {
            return;
        }

        if (MathF.Abs(police.GetPosZ() - bike.GetPosZ()) < KickReachZ && MathF.Abs(police.GetPosX() - bike.GetPosX()) <= KickReachX)
        {
            bike.crash.Attack();
            _kickCooldown = KickInterval;
        }
    }
}
