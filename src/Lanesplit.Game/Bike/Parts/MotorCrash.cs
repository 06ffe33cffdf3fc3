using System.Collections;
using System.Numerics;
using Lanesplit.Engine.Routines;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike.Parts;

/// <summary>Crashing and coming back: the end of the run, the respawn and its blinking, police baton hits and the rider's kicks.</summary>
public sealed class MotorCrash
{
    private readonly MotorMover _bike;

    public MotorCrash(MotorMover bike) => _bike = bike;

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
        if (MotorMover.IsFinished)
        {
            return;
        }

        _bike.services.ads.RequestFullScreenAd(CrashAdPlacement);
        _bike.isCrashed = true;
        float v = _bike.GetSpeedKmh();
        EndRunThroughHud();
        _bike.cameraMover?.Push();
        _bike.Run?.RecordCrashSpeed(v);

        _bike.Hud?.StartCrashEffect();
        _bike.services.effects.PlayCrash();
        Saturating.AddTo(ref PlayerStats.lifetimeCrashes, 1);

        var c = _bike.controls;
        if (c != null)
        {
            c.ResetInput();
            if (!c.everBrakePressedInGame)
            {
                Globals.needToShowTutorialBrake = true;
            }
        }

        _bike.SetRenderersVisible(false);
    }

    private void EndRunThroughHud()
    {
        var run = _bike.Run;
        if (run != null)
        {
            run.EndRun();
        }
        else if (_bike.Hud is { } h)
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
        _bike.wheelie.EndWheelie();
        _bike.wheelie.curWheelieValue = 0f;
        _bike.SetRenderersVisible(true);

        if (_bike.isCrashed)
        {
            float x = Globals.driveOnLeft ? -MotorMover.StartLaneX : MotorMover.StartLaneX;
            var p = new Vector3(x, 0f, _bike.trans.localPosition.Z);
            _bike.trans.localPosition = p;
            _bike.lastLocalPos = p;
            _bike.cameraMover?.Reset();
            _bike.isCrashed = false;
        }

        if (!isResuming)
        {
            _bike.engine.curGear = MotorEngine.FirstDrivingGear;
            _bike.curSpeed = _bike.baseSpeed;
            _bike.engine.curRpm = _bike.engine.MinEngineRPM;
            _bike.engineVoice.curLoad = _bike.engineVoice.minLoad;
            _bike.engine.mEngineInertialTorque = 0f;
            _bike.engine.mEngineDampingTorque = 0f;
            _bike.engine.mEngineEngineRadDiff = 0f;
            _bike.engine.mEngineProducedTorque = 0f;
            _bike.engine.mRpmForInternalUsage = 0f;
            BlinkMotor();
        }

        if (Globals.graphicsQuality == GraphicsQuality.High && GameStateManager.isRaining && !_bike.lights.IsInTunnel)
        {
            _bike.services.effects.StartRain();
        }
    }

    /// <summary>Blinks the bike for about 1.8 s, during which nothing can hit it.</summary>
    public void BlinkMotor()
    {
        _bike.StopCoroutine(_blinking);
        _blinking = _bike.StartCoroutine(Blink());
    }

    private IEnumerator Blink()
    {
        GameStateManager.motorState = MotorState.Blinking;
        bool visible = false;
        for (int i = 0; i < BlinkFlips; i++)
        {
            _bike.SetRenderersVisible(visible || MotorMover.IsFinished);
            visible = !visible;
            yield return BlinkWait;
        }

        yield return BlinkWait;
        _bike.SetRenderersVisible(true);
        GameStateManager.motorState = MotorState.Going;
        _blinking = null;
    }

    /// <summary>A police baton landed: one hit point less, and a crash at none.</summary>
    public void HitDame()
    {
        _bike.hp--;
        _bike.healthDisplay?.ShowHealth(MathF.Max(_bike.hp, 0) / (float)MotorMover.MaxHp, _bike.hp < LowHp);
        if (_bike.hp <= 0)
        {
            Crash();
        }
    }

    /// <summary>A kick or a punch towards the police rider, or a kick to a random side when there is none.</summary>
    public void Attack()
    {
        int r = _bike.runtime.Random.Game.Range(0, 2);
        var anim = _bike.animMotoController;
        if (anim == null)
        {
            return;
        }

        var rider = _bike.policeRoster?.GetActivePoliceRider();
        if (rider != null && rider.isActive)
        {
            bool riderOnLeft = _bike.GetPosX() - rider.GetPosX() > 0f;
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
