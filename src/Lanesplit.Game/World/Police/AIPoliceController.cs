using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike;

namespace Lanesplit.Game.World.Police;

/// <summary>
/// One police bike. It rides up beside the rider to a point one unit behind him and one unit to its side, swings its
/// baton whenever it is level with him, and goes down after two hits: it slides on for a second and is switched off
/// until the spawner brings it back. Past the finish it leaves the road.
/// </summary>
public sealed class AIPoliceController : Behaviour, IPoliceRider, IAttackable
{
    public const int MaxHp = 2;

    /// <summary>Seconds level with the rider between two baton swings.</summary>
    public const float SwingInterval = 0.5f;

    /// <summary>Widest side gap at which a level bike swings its baton.</summary>
    public const float BatonReach = 2f;

    /// <summary>How long a downed bike slides before it is switched off.</summary>
    public const float SlideSeconds = 1f;

    /// <summary>Share of the side gap to the aim point closed per second.</summary>
    public const float StrafeRate = 0.8f;

    /// <summary>Extra speed per unit of side gap while crossing to its own side.</summary>
    public const float PassSpeedPerUnit = 1.2f;

    /// <summary>Speed gained per second while sliding after a fall.</summary>
    public const float SlideAcceleration = 10f;

    /// <summary>Sideways step per frame of a downed bike, away from the rider.</summary>
    public const float FallStrafe = 0.1f;

    /// <summary>The rider's bike.</summary>
    public IPoliceTarget? motorMover;

    /// <summary>Where the finish is.</summary>
    public IPoliceRunState? run;

    public float targetMover_x;

    public float targetMover_y;

    public float targetMover_z;

    public float distanceVertical = -1f;

    public float distanceHorizontal = 1f;

    public float distance;

    public float curSpeed;

    public float curStrafe;

    public bool isLeft;

    public AnimMotoController? animMotoController;

    public float time_;

    public int hp = MaxHp;

    public float timeDie;

    /// <summary>Template: half length and half width, for the bike's contact response.</summary>
    public float frontLength = 1.2f;

    public float halfWidth = 0.48f;

    float IPoliceRider.halfWidth => halfWidth;

    float IPoliceRider.frontLength => frontLength;

    public bool isActive => gameObject.activeInHierarchy;

    public float GetPosZ() => transform.position.Z;

    public float GetPosX() => transform.position.X;

    public void SetHori(bool left)
    {
        isLeft = left;
        distanceHorizontal = left ? -1f : 1f;
    }

    public void HitDame()
    {
        if (hp <= 0)
        {
            return;
        }

        hp--;
        if (hp == 0)
        {
            PoliceDie();
        }
    }

    /// <summary>Down: it falls and slides away from the rider.</summary>
    /// <summary>Times this rider has been knocked off his bike in the run.</summary>
    public int downCount;

    public void PoliceDie()
    {
        downCount++;
        hp = 0;
        timeDie = 0f;
        float riderX = motorMover?.GetPosX() ?? 0f;
        bool onLeft = GetPosX() - riderX < 0f;
        curStrafe = onLeft ? -FallStrafe : FallStrafe;
        animMotoController?.Die(onLeft);
    }

    public bool isPoliceDie() => hp == 0;

    public void ResetAi()
    {
        time_ = 0f;
        hp = MaxHp;
        animMotoController?.RideOn();
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        var p = transform.position;
        if (run != null && p.Z > run.distancePolice)
        {
            gameObject.SetActive(false);
            return;
        }

        var rider = motorMover;
        if (hp > 0)
        {
            if (rider == null)
            {
                return;
            }

            Chase(rider, p, dt);
        }
        else
        {
            timeDie += dt;
            if (timeDie < SlideSeconds)
            {
                curSpeed += SlideAcceleration * dt;
            }
            else
            {
                curSpeed = 0f;
                gameObject.SetActive(false);
            }
        }

        p.X += curStrafe;
        p.Z += curSpeed * dt;
        transform.position = p;
    }

    private void Chase(IPoliceTarget rider, System.Numerics.Vector3 p, float dt)
    {
        var riderPos = rider.GetPosition();
        targetMover_x = riderPos.X + distanceHorizontal;
        targetMover_y = riderPos.Y;
        targetMover_z = riderPos.Z + distanceVertical;

        float c = p.X - targetMover_x;
        curStrafe = c == 0f ? 0f : c * (dt * -StrafeRate);
        animMotoController?.SetTilt(c < -1f ? 1f : c > 1f ? -1f : -c);

        float b = p.X - riderPos.X;
        float e = p.Z - riderPos.Z;
        if (e > -1f && e < 1f)
        {
            if (b > 0f && b <= BatonReach)
            {
                CountToSwing(dt, left: true);
            }
            else if (b >= -BatonReach && b < 0f)
            {
                CountToSwing(dt, left: false);
            }
            else
            {
                time_ = 0f;
            }
        }

        bool crossing = (isLeft && b > 0f) || (!isLeft && b < 0f);
        if (crossing)
        {
            curSpeed = rider.curSpeed + (PassSpeedPerUnit * MathF.Abs(b));
        }
        else
        {
            distance = targetMover_z - p.Z;
            curSpeed = rider.curSpeed + distance;
        }
    }

    private void CountToSwing(float dt, bool left)
    {
        time_ += dt;
        if (time_ <= SwingInterval)
        {
            return;
        }

        time_ = 0f;
        var anim = animMotoController;
        if (anim == null)
        {
            return;
        }

        if (left)
        {
            anim.LeftBatHit();
        }
        else
        {
            anim.RightBatHit();
        }
    }
}
