using System.Collections;
using System.Numerics;
using Lanesplit.Engine.Routines;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike;

public sealed partial class MotorMover
{
    /// <summary>Where the advertising logic may show a full-screen advertisement after a crash.</summary>
    public const string CrashAdPlacement = "ingame_die";

    /// <summary>Visibility flips of the blinking after a respawn, and the time between them.</summary>
    public const int BlinkFlips = 14;

    public const float BlinkInterval = 0.12f;

    /// <summary>Below this many hit points the HUD's health bar turns to its low-health look.</summary>
    public const int LowHp = 3;

    private static readonly WaitForSeconds BlinkWait = new(BlinkInterval);

    private Engine.Routines.Routine? _blinking;

    public void Crash()
    {
        // A second contact in the same step must not start a second game over.
        if (IsFinished)
        {
            return;
        }

        BikeServices.ads.RequestFullScreenAd(CrashAdPlacement);
        isCrashed = true;
        float v = GetSpeedKmh();
        EndRunThroughHud();
        cameraMover?.Push();
        var gm = GameManager.Instance;
        if (gm != null)
        {
            gm.speedOnCrash = v;
        }

        Hud?.StartCrashEffect();
        BikeServices.effects.PlayCrash();
        Saturating.AddTo(ref PlayerStats.lifetimeCrashes, 1);

        var c = controls;
        if (c != null)
        {
            c.ResetInput();
            if (!c.everBrakePressedInGame)
            {
                Globals.needToShowTutorialBrake = true;
            }
        }

        SetRenderersVisible(false);
    }

    private void EndRunThroughHud()
    {
        var gm = GameManager.Instance;
        if (gm != null)
        {
            gm.EndRun();
        }
        else if (Hud is { } h)
        {
            h.HandleGameOver();
        }
        else
        {
            GameStateManager.gameState = GameState.Finished;
        }
    }

    /// <summary>
    /// Back on the road after a continue or a stall. With <paramref name="isResuming"/> false the engine starts over
    /// in the first gear and the bike blinks while it cannot be hit.
    /// </summary>
    public void ResetMotor(bool isResuming)
    {
        EndWheelie();
        curWheelieValue = 0f;
        SetRenderersVisible(true);

        if (isCrashed)
        {
            float x = Globals.driveOnLeft ? -StartLaneX : StartLaneX;
            var p = new Vector3(x, 0f, trans.localPosition.Z);
            trans.localPosition = p;
            lastLocalPos = p;
            cameraMover?.Reset();
            isCrashed = false;
        }

        if (!isResuming)
        {
            curGear = FirstDrivingGear;
            curSpeed = baseSpeed;
            curRpm = MinEngineRPM;
            curLoad = minLoad;
            mEngineInertialTorque = 0f;
            mEngineDampingTorque = 0f;
            mEngineEngineRadDiff = 0f;
            mEngineProducedTorque = 0f;
            mRpmForInternalUsage = 0f;
            BlinkMotor();
        }

        if (Globals.graphicsQuality == GraphicsQuality.High && GameStateManager.isRaining && !IsInTunnel)
        {
            BikeServices.effects.StartRain();
        }
    }

    /// <summary>Blinks the bike for about 1.8 s, during which nothing can hit it.</summary>
    public void BlinkMotor()
    {
        StopCoroutine(_blinking);
        _blinking = StartCoroutine(Blink());
    }

    private IEnumerator Blink()
    {
        GameStateManager.motorState = MotorState.Blinking;
        bool visible = false;
        for (int i = 0; i < BlinkFlips; i++)
        {
            SetRenderersVisible(visible || IsFinished);
            visible = !visible;
            yield return BlinkWait;
        }

        yield return BlinkWait;
        SetRenderersVisible(true);
        GameStateManager.motorState = MotorState.Going;
        _blinking = null;
    }

    /// <summary>A police baton landed: one hit point less, and a crash at none.</summary>
    public void HitDame()
    {
        hp--;
        healthDisplay?.ShowHealth(MathF.Max(hp, 0) / (float)MaxHp, hp < LowHp);
        if (hp <= 0)
        {
            Crash();
        }
    }

    /// <summary>A kick or a punch towards the police rider, or a kick to a random side when there is none.</summary>
    public void Attack()
    {
        int r = runtime.Random.Game.Range(0, 2);
        var anim = animMotoController;
        if (anim == null)
        {
            return;
        }

        var rider = policeRoster?.GetActivePoliceRider();
        if (rider != null && rider.isActive)
        {
            bool riderOnLeft = GetPosX() - rider.GetPosX() > 0f;
            if (riderOnLeft)
            {
                if (r == 0)
                {
                    anim.LeftKick();
                }
                else
                {
                    anim.LeftPunch();
                }
            }
            else if (r == 0)
            {
                anim.RightKick();
            }
            else
            {
                anim.RightPunch();
            }
        }
        else if (r == 0)
        {
            anim.LeftKick();
        }
        else
        {
            anim.RightKick();
        }
    }
}
