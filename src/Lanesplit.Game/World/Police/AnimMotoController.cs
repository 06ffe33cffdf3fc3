using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike;
using States = Lanesplit.Game.World.Police.CombatAnimationStates;

namespace Lanesplit.Game.World.Police;

/// <summary>
/// The combat animation of a rider: the player's kicks and punches, a police rider's baton swings and fall. Each
/// call starts a state named after it; a swing switches its side's hit volume on for <see cref="HitSeconds"/> and
/// goes back to <see cref="CombatAnimationStates.Ride"/> after <see cref="SwingSeconds"/>. The pose (lean, swing,
/// fall) is put on <see cref="pose"/> and <see cref="weapon"/> when there are such parts to show it.
/// </summary>
public sealed class AnimMotoController : Behaviour, IRiderCombatAnimation
{
    public const float SwingSeconds = 0.4f;

    public const float HitSeconds = 0.2f;

    /// <summary>How long the fall to the side takes, and how far the rider rolls.</summary>
    public const float FallSeconds = 0.35f;

    public const float FallRollDegrees = 80f;

    /// <summary>Roll of the pose per unit of lean.</summary>
    public const float LeanDegrees = 15f;

    public const float SwingDegrees = 100f;

    public string state = States.Ride;

    /// <summary>Seconds since the state began.</summary>
    public float stateTime;

    /// <summary>Lean from -1 (left) to 1 (right).</summary>
    public float tilt;

    public bool isDieLeft;

    /// <summary>Swings started since the controller was made, for views and tests.</summary>
    public int swingCount;

    public AttackVolume? leftHit;

    public AttackVolume? rightHit;

    /// <summary>The rider's body, leaned and rolled.</summary>
    public Transform? pose;

    /// <summary>The baton, swung to the side of the blow.</summary>
    public Transform? weapon;

    /// <summary>
    /// The rider's legs as the eye sees them: out of sight while riding, swung out and forward into the lower corner
    /// of the view on a kick or a punch of that side, so the player sees the blow that lands.
    /// </summary>
    public Transform? leftLimb;

    public Transform? rightLimb;

    /// <summary>Where a limb rests (below the view) and where it reaches at the height of a blow, for the right side; the left mirrors it.</summary>
    public static readonly System.Numerics.Vector3 LimbRest = new(0.3f, 0.35f, -0.1f);

    public static readonly System.Numerics.Vector3 LimbOut = new(0.85f, 0.8f, 0.9f);

    public const float LimbOutRollDegrees = 60f;

    public bool isSwinging => state is States.LeftKick or States.LeftPunch or States.RightKick or States.RightPunch or States.LeftBatHit or States.RightBatHit;

    public void LeftKick() => Swing(States.LeftKick, left: true);

    public void LeftPunch() => Swing(States.LeftPunch, left: true);

    public void RightKick() => Swing(States.RightKick, left: false);

    public void RightPunch() => Swing(States.RightPunch, left: false);

    public void LeftBatHit() => Swing(States.LeftBatHit, left: true);

    public void RightBatHit() => Swing(States.RightBatHit, left: false);

    /// <summary>The fall off the bike, to the left or the right; no swing can start until <see cref="RideOn"/>.</summary>
    public void Die(bool toLeft)
    {
        state = States.Die;
        stateTime = 0f;
        isDieLeft = toLeft;
        StopHits();
    }

    public void RideOn()
    {
        state = States.Ride;
        stateTime = 0f;
        StopHits();
        ApplyPose();
    }

    public void SetTilt(float value) => tilt = Math.Clamp(value, -1f, 1f);

    protected override void OnDisable() => StopHits();

    protected override void Update()
    {
        stateTime += Time.deltaTime;
        if (isSwinging)
        {
            if (stateTime >= HitSeconds)
            {
                StopHits();
            }

            if (stateTime >= SwingSeconds)
            {
                state = States.Ride;
                stateTime = 0f;
            }
        }

        ApplyPose();
    }

    private void Swing(string name, bool left)
    {
        if (state == States.Die)
        {
            return;
        }

        StopHits();
        state = name;
        stateTime = 0f;
        swingCount++;
        var volume = left ? leftHit : rightHit;
        volume?.SetStriking(true);
    }

    private void PoseLimb(Transform? limb, bool left)
    {
        if (limb == null)
        {
            return;
        }

        bool striking = left ? state is States.LeftKick or States.LeftPunch : state is States.RightKick or States.RightPunch;
        limb.gameObject.SetActive(striking);
        if (!striking)
        {
            return;
        }

        // Out and back within the swing, furthest at its middle.
        float k = MathF.Sin(MathF.PI * Math.Clamp(stateTime / SwingSeconds, 0f, 1f));
        var p = System.Numerics.Vector3.Lerp(LimbRest, LimbOut, k);
        float side = left ? -1f : 1f;
        limb.localPosition = new System.Numerics.Vector3(p.X * side, p.Y, p.Z);
        limb.localRotation = MathUtil.Euler(-30f * k, 0f, -side * LimbOutRollDegrees * k);
    }

    private void StopHits()
    {
        leftHit?.SetStriking(false);
        rightHit?.SetStriking(false);
    }

    private void ApplyPose()
    {
        if (pose != null)
        {
            float roll = -tilt * LeanDegrees;
            if (state == States.Die)
            {
                float k = Math.Clamp(stateTime / FallSeconds, 0f, 1f);
                roll = (isDieLeft ? FallRollDegrees : -FallRollDegrees) * k;
            }

            pose.localRotation = MathUtil.Euler(0f, 0f, roll);
        }

        PoseLimb(leftLimb, left: true);
        PoseLimb(rightLimb, left: false);

        if (weapon != null)
        {
            float swing = 0f;
            if (state is States.LeftBatHit or States.RightBatHit)
            {
                float k = MathF.Sin(MathF.PI * Math.Clamp(stateTime / SwingSeconds, 0f, 1f));
                swing = (state == States.LeftBatHit ? SwingDegrees : -SwingDegrees) * k;
            }

            weapon.localRotation = MathUtil.Euler(0f, 0f, swing);
        }
    }
}
