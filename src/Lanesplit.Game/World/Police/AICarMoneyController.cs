using System.Collections;
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Resources;
using Lanesplit.Engine.Routines;

namespace Lanesplit.Game.World.Police;

/// <summary>
/// The money car of a time trial. It keeps 3 units/s ahead of the rider's speed and weaves from one edge of the
/// road to the other (between the centres of its outer lanes), driving straight for two seconds after every turn (four at the start),
/// and drops a cash pick-up 3 units behind itself every quarter of a second.
/// </summary>
public sealed class AICarMoneyController : Behaviour
{
    public const float StrafeStep = 0.1f;

    /// <summary>Speed over the rider's.</summary>
    public const float SpeedLead = 3f;

    public const float StraightSeconds = 2f;

    public const float WeaveYawDegrees = 10f;

    public const float FirstDropSeconds = 0.5f;

    public const float DropInterval = 0.25f;

    /// <summary>How far behind the pick-up is dropped.</summary>
    public const float DropBehind = 3f;

    /// <summary>A pick-up the rider has left this far behind goes back to the pool.</summary>
    public const float PickupLeftBehind = 20f;

    private static readonly WaitForSeconds FirstDropWait = new(FirstDropSeconds);
    private static readonly WaitForSeconds DropWait = new(DropInterval);

    public IPoliceTarget? motorMover;

    /// <summary>The lanes across the road: the car weaves between the outer two, so every drop lands on the asphalt.</summary>
    public RoadLanes? lanes;

    public float speed;

    public float strafe;

    public bool isWait;

    public float timeWait;

    /// <summary>The cash pick-up template.</summary>
    public Prefab? objCash;

    public CashPickup? _objCash;

    public readonly List<CashPickup> listCash = new(32);

    private Routine? _drops;

    /// <summary>Starts the car in the leftmost lane level with <paramref name="bike"/>, and the drops after half a second.</summary>
    public void SetActive(IPoliceTarget bike)
    {
        ArgumentNullException.ThrowIfNull(bike);
        motorMover = bike;
        isWait = true;
        timeWait = -2f;
        speed = 10f;
        strafe = StrafeStep;
        var road = lanes ??= RoadLanes.ForRun(null);
        transform.position = new Vector3(road.leftmost, 0f, bike.GetPosZ());
        gameObject.SetActive(true);
        StopCoroutine(_drops);
        _drops = StartCoroutine(DropCash());
    }

    /// <summary>One pick-up 3 units behind the car: a switched-off one from the list, else a new copy.</summary>
    public void CreateCash()
    {
        _objCash = null;
        for (int i = 0; i < listCash.Count; i++)
        {
            if (!listCash[i].gameObject.activeSelf)
            {
                _objCash = listCash[i];
                break;
            }
        }

        if (_objCash == null)
        {
            if (objCash == null)
            {
                return;
            }

            var copy = runtime.Instantiate(objCash);
            _objCash = copy.GetComponent<CashPickup>();
            if (_objCash == null)
            {
                runtime.Log.Once("money-car-cash", "The cash template has no " + nameof(CashPickup) + "; the money car drops nothing.", isError: true);
                runtime.Destroy(copy);
                return;
            }

            listCash.Add(_objCash);
        }

        var t = _objCash.transform;
        var p = transform.position;
        t.position = new Vector3(p.X, p.Y, p.Z - DropBehind);
        _objCash.spinSpeed = CashPickup.DropSpinSpeed;
        t.localScale = Vector3.One;
        if (_objCash.sphere != null)
        {
            _objCash.sphere.enabled = true;
        }

        _objCash.gameObject.SetActive(true);
    }

    protected override void Update()
    {
        var rider = motorMover;
        if (rider == null)
        {
            return;
        }

        float dt = Time.deltaTime;
        speed = rider.curSpeed + SpeedLead;
        var road = lanes ??= RoadLanes.ForRun(null);
        var p = transform.position;
        if (p.X > road.rightmost && strafe == StrafeStep)
        {
            timeWait = 0f;
            strafe = -StrafeStep;
        }
        else if (p.X < road.leftmost && strafe == -StrafeStep)
        {
            timeWait = 0f;
            strafe = StrafeStep;
        }

        if (timeWait < StraightSeconds)
        {
            p.Z += speed * dt;
            transform.rotation = Quaternion.Identity;
            timeWait += dt;
        }
        else
        {
            transform.rotation = MathUtil.Euler(0f, strafe > 0f ? WeaveYawDegrees : -WeaveYawDegrees, 0f);
            p.X += strafe;
            p.Z += speed * dt;
        }

        transform.position = p;
        ReturnPickupsLeftBehind(rider.GetPosZ());
    }

    private void ReturnPickupsLeftBehind(float riderZ)
    {
        for (int i = 0; i < listCash.Count; i++)
        {
            var pickup = listCash[i];
            if (pickup.gameObject.activeSelf && pickup.transform.position.Z < riderZ - PickupLeftBehind)
            {
                pickup.gameObject.SetActive(false);
            }
        }
    }

    private IEnumerator DropCash()
    {
        yield return FirstDropWait;
        while (true)
        {
            CreateCash();
            yield return DropWait;
        }
    }
}
