/*
 * Plays the intro as one timed sequence followed by talk the player steps through. Start puts
 * everything in its opening state and launches the Play coroutine, which runs the ride and the
 * walk and then shows the first line with the next button. From there OnNext, called by the button
 * or by Update on a key press, advances index_, and after the last line LeaveIntro fades out and
 * loads the main scene. The scene builder fills the public fields; nearly all may be null, and the
 * step that needs a missing one is skipped.
 */
using System.Collections;
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Routines;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Launch.Flow;

/// <summary>The first-start cut-scene: the rider arrives, meets a friend, four lines of talk, then the game.</summary>
public sealed class IntroManager : SingleSceneInstance<IntroManager>
{
    public const float RideSeconds = 3f;
    public const float WalkSeconds = 3f;

    public Transform? trsMotor;
    public Transform? trsStartMotor;
    public Transform? trsEndMotor;
    public Transform? trsGirl;
    public Transform? trsStartGirl;
    public Transform? trsEndGirl;
    public Transform? trsCam;
    public Transform? trsCamStep_2;
    public Panel? cvBlackMask;
    public Widget[] txtMove = [];
    public SimpleAnimator? animBoy;
    public SimpleAnimator? animGirl;
    public Button? objBtnNext;
    /// <summary>
    /// Index of the line being shown; its parity also decides who talks.
    /// </summary>
    public int index_;

    protected override void Start()
    {
        objBtnNext?.SetActive(false);
        for (int i = 0; i < txtMove.Length; i++)
        {
            txtMove[i].SetActive(false);
        }

        if (cvBlackMask != null)
        {
            // Opens on black and clears over half a second while the ride is already under way.
            cvBlackMask.alpha = 1f;
            Runtime.Tweens.Fade(cvBlackMask, 0f, 0.5f);
        }

        if (trsMotor != null && trsStartMotor != null)
        {
            trsMotor.position = trsStartMotor.position;
        }

        if (trsCam != null)
        {
            // Keeps the pitch the scene gave the camera and sets only yaw and roll.
            trsCam.eulerAngles = new Vector3(trsCam.eulerAngles.X, -40f, 0f);
        }

        // The friend stays hidden until the ride is over; Play switches her on.
        trsGirl?.gameObject.SetActive(false);
        StartCoroutine(Play());
    }

    private IEnumerator Play()
    {
        // The ride in: the camera trails the bike by 4 × the fraction of the way done.
        float t = 0f;
        // Taken once, before the loop, because each frame places the camera from this origin
        // instead of adding to its last position.
        var camStart = trsCam?.position ?? Vector3.Zero;
        while (t < RideSeconds)
        {
            t += Time.deltaTime;
            // The last frame usually overshoots the time, so the clamp makes the bike stop exactly
            // on its end mark.
            float p = MathUtil.Clamp01(t / RideSeconds);
            if (trsMotor != null && trsStartMotor != null && trsEndMotor != null)
            {
                trsMotor.position = Vector3.Lerp(trsStartMotor.position, trsEndMotor.position, p);
                if (trsCam != null)
                {
                    // With marks at z = -20 and 33, the bike covers 53 units and the camera 49, so
                    // the gap between them grows from 6 to 10. Halfway, the camera has moved 26.5
                    // - 2 = 24.5.
                    trsCam.position = camStart + new Vector3(0f, 0f, trsMotor.position.Z - trsStartMotor.position.Z - (4f * p));
                }
            }

            yield return null;
        }

        yield return FadeMask(1f, 0.25f);
        yield return FadeMask(0f, 0.25f);

        if (trsGirl != null && trsStartGirl != null)
        {
            trsGirl.gameObject.SetActive(true);
            trsGirl.position = trsStartGirl.position;
        }

        if (trsCam != null && trsCamStep_2 != null)
        {
            trsCam.position = trsCamStep_2.position;
            trsCam.rotation = trsCamStep_2.rotation;
        }

        t = 0f;
        // Read after the camera has taken its second place, so the pan keeps that pitch instead of
        // the one from the ride.
        float pitch = trsCam?.eulerAngles.X ?? 0f;
        while (t < WalkSeconds)
        {
            t += Time.deltaTime;
            float p = MathUtil.Clamp01(t / WalkSeconds);
            if (trsGirl != null && trsStartGirl != null && trsEndGirl != null)
            {
                trsGirl.position = Vector3.Lerp(trsStartGirl.position, trsEndGirl.position, p);
            }

            if (trsCam != null)
            {
                // Turns 50 degrees in all during the walk; halfway the yaw is -95. p is already
                // clamped, so the unclamped lerp stays between the two angles.
                trsCam.eulerAngles = new Vector3(pitch, MathUtil.LerpUnclamped(-120f, -70f, p), 0f);
            }

            yield return null;
        }

        yield return FadeMask(1f, 0.25f);
        yield return FadeMask(0f, 0.25f);
        index_ = 0;
        ShowLine();
        // Comes last, so the player cannot step through the lines before the first one is up.
        objBtnNext?.SetActive(true);
    }

    /// <summary>Return, Space or the gamepad's A press the next button while it shows.</summary>
    protected override void Update()
    {
        if (objBtnNext is { visible: true } && (Input.GetKeyDown(Engine.Input.KeyCode.Return) || Input.GetKeyDown(Engine.Input.KeyCode.Space) || Input.GetButtonDown(Engine.Input.GamepadNames.A)))
        {
            OnNext();
        }
    }

    /// <summary>The next button: the next line of talk, and after the last one the game itself.</summary>
    public void OnNext()
    {
        // With four lines, indexes 0 to 2 move on and index 3 falls through to leaving. With no
        // lines at all the first press leaves at once.
        if (index_ < txtMove.Length - 1)
        {
            index_++;
            ShowLine();
            return;
        }

        for (int i = 0; i < txtMove.Length; i++)
        {
            txtMove[i].SetActive(false);
        }

        // index_ stays on the last line, so another press would start LeaveIntro again; the button
        // goes away before the fade begins.
        objBtnNext?.SetActive(false);
        StartCoroutine(LeaveIntro());
    }

    /// <summary>
    /// Switches every panel, not just the new one, so exactly the line at index_ is left on
    /// whatever was showing before.
    /// </summary>
    private void ShowLine()
    {
        for (int i = 0; i < txtMove.Length; i++)
        {
            txtMove[i].SetActive(i == index_);
        }

        bool boyTalks = index_ % 2 == 0;
        animBoy?.Play(boyTalks ? "Talk" : "Idle");
        animGirl?.Play(boyTalks ? "Idle" : "Talk");
    }

    /// <summary>
    /// Loads only once the half-second fade to black has had its time, so the scene change is not
    /// seen.
    /// </summary>
    private IEnumerator LeaveIntro()
    {
        yield return FadeMask(1f, 0.5f);
        Runtime.Scenes.LoadScene(SceneNames.mainScene);
    }

    /// <summary>
    /// The tween runs by itself and this coroutine only waits the same length of time. It waits
    /// without a mask as well, so the timing of the intro does not depend on one.
    /// </summary>
    private IEnumerator FadeMask(float alpha, float seconds)
    {
        if (cvBlackMask != null)
        {
            Runtime.Tweens.Fade(cvBlackMask, alpha, seconds);
        }

        yield return new WaitForSeconds(seconds);
    }
}
