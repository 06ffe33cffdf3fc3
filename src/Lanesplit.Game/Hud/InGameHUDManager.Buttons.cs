/*
 * Connects the HUD's buttons, toggles and slider to their handlers, and turns game-pad buttons and
 * the Q and E keys into the same horn, wheelie and look calls. BindButtons attaches the listeners
 * once, after which widget events run the handlers directly. ReadGamepadButtons polls the input
 * state instead and goes through Act, so both routes end in the same press and release methods.
 * Those methods look up the bike or its camera at the moment of the call, and do nothing when
 * there is none.
 */
using System.Collections;
using Lanesplit.Engine.Input;
using Lanesplit.Engine.Routines;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Hud;

public sealed partial class InGameHUDManager
{
    /// <summary>Seconds between closing an in-run tutorial and the count-down.</summary>
    public const float TutorialCloseDelay = 0.3f;

    // Side buttons, one copy per hand; their movers decide which copy shows.
    public Button? btnWheelieLeft;
    public Button? btnWheelieRight;
    public Button? btnHornLeft;
    public Button? btnHornRight;
    public Button? btnLookLeftLeft;
    public Button? btnLookLeftRight;
    public Button? btnLookRightLeft;
    public Button? btnLookRightRight;
    public Button? btnGearUpLeft;
    public Button? btnGearUpRight;
    public Button? btnGearDownLeft;
    public Button? btnGearDownRight;

    // Pause panel buttons.
    public Button? btnPauseHome;
    public Button? btnPauseSettings;
    public Button? btnPauseRestart;
    public Button? btnPauseContinue;
    public Button? btnSettingsClose;
    public Button? btnTutorialHighSpeedOk;
    public Button? btnTutorialOvertakeOk;

    /// <summary>
    /// Set by the first BindButtons call, so that a repeated call cannot attach the same listeners
    /// again.
    /// </summary>
    private bool _buttonsBound;
    /// <summary>
    /// Built at the first pad read and then kept, so the suffix is taken from extentionStr at that
    /// moment and later reads join no strings.
    /// </summary>
    private GamepadButtonNames? _padNames;

    /// <summary>Presses and releases of the side buttons; the pads are wired by the controller GUI.</summary>
    private void BindButtons()
    {
        // The widget fields must be filled before the first call: null ones are skipped, and later
        // calls return here without wiring them.
        if (_buttonsBound)
        {
            return;
        }

        _buttonsBound = true;
        // Both hands' copies share handlers, so either one acts the same. The two look directions
        // also share one release, which turns the camera forward.
        Hold(btnWheelieLeft, WheeliePressed, WheelieReleased);
        Hold(btnWheelieRight, WheeliePressed, WheelieReleased);
        Hold(btnHornLeft, HornPressed, HornReleased);
        Hold(btnHornRight, HornPressed, HornReleased);
        Hold(btnLookLeftLeft, LookLeftPressed, LookReleased);
        Hold(btnLookLeftRight, LookLeftPressed, LookReleased);
        Hold(btnLookRightLeft, LookRightPressed, LookReleased);
        Hold(btnLookRightRight, LookRightPressed, LookReleased);

        Click(btnGearUpLeft, GearUp);
        Click(btnGearUpRight, GearUp);
        Click(btnGearDownLeft, GearDown);
        Click(btnGearDownRight, GearDown);
        Click(btnPause, OnPauseButton);

        if (btnAttack != null)
        {
            // The mode is read once, at binding: the attack button is shown and wired in
            // GameMode.Relax, and hidden without a listener in other modes.
            bool police = GameStateManager.gameMode == GameMode.Relax;
            btnAttack.visible = police;
            if (police)
            {
                btnAttack.onClick.AddListener(Attack);
            }
        }

        Click(btnPauseHome, PauseHome);
        Click(btnPauseSettings, OpenSettings);
        Click(btnPauseRestart, PauseRestart);
        Click(btnPauseContinue, PauseContinue);
        Click(btnSettingsClose, CloseSettings);
        Click(btnTutorialHighSpeedOk, TutorialHighSpeedOk);
        Click(btnTutorialOvertakeOk, TutorialOvertakeOk);

        cbDetachBrakes?.onValueChanged.AddListener(OnCbDetachBrakesValueChanged);
        cbInvertControls?.onValueChanged.AddListener(OnCbInvertControlsValueChanged);
        cbMusic?.onValueChanged.AddListener(OnCbMusicValueChanged);
        cbSoundFX?.onValueChanged.AddListener(OnCbSoundFXValueChanged);
        sliderSensitivity?.onValueChanged.AddListener(OnSensitivityChanged);
        for (int i = 0; i < btnSteering.Length; i++)
        {
            // A lambda captures the loop variable itself, not its value. Without this copy, with
            // three buttons, a click on any of them would pass 3, the value i holds once the loop
            // has ended.
            int index = i;
            btnSteering[i]?.onClick.AddListener(() => OnSteeringValueChanged(index));
        }
    }

    /// <summary>
    /// The static lambdas in these handlers capture nothing, so a press creates no closure.
    /// </summary>
    public void WheeliePressed() => WithBike(static b => b.StartWheelie());

    public void WheelieReleased() => WithBike(static b => b.EndWheelie());

    public void HornPressed() => WithBike(static b => b.HornPressed());

    public void HornReleased() => WithBike(static b => b.HornReleased());

    public void LookLeftPressed() => CameraOfBike()?.LookLeft();

    public void LookRightPressed() => CameraOfBike()?.LookRight();

    public void LookReleased() => CameraOfBike()?.LookForward();

    public void GearUp() => WithBike(static b => b.GearUp());

    public void GearDown() => WithBike(static b => b.GearDown());

    public void Attack() => WithBike(static b => b.Attack());

    private void OnPauseButton() => PauseRun();

    private void PauseHome() => OnPauseHome();

    private void PauseRestart() => OnPauseRestart();

    private void PauseContinue() => OnPauseContinue();

    private void TutorialHighSpeedOk() => OnTutorialOk(panelTutorialHighSpeed);

    private void TutorialOvertakeOk() => OnTutorialOk(panelTutorialOvertake);

    /// <summary>Closes an in-run tutorial panel and counts down again after a short real-time wait.</summary>
    private void OnTutorialOk(Widget? panel)
    {
        AudioManager.PlayButtonClick();
        if (panel != null)
        {
            panel.visible = false;
        }

        StartCoroutine(CountdownAfterTutorial());
    }

    private IEnumerator CountdownAfterTutorial()
    {
        // Waits on real time, so the delay does not depend on the game clock running.
        yield return new WaitForSecondsRealtime(TutorialCloseDelay);
        StartCountdownAndRun();
    }

    /// <summary>
    /// Horn, wheelie and looking from a game pad (and the keyboard's look keys), each once the player's level
    /// has the feature. The pads' steering and pedals are read by the input controller.
    /// </summary>
    private void ReadGamepadButtons()
    {
        var input = Input;
        // Levels are compared at each read, so a feature opens as soon as its level is reached; a
        // level equal to the requirement is enough.
        int level = PlayerStats.level;
        bool horn = level >= LockInfo.hornLevelRequirement;
        bool wheelie = level >= LockInfo.wheelieLevelRequirement;
        bool look = level >= LockInfo.lookLevelRequirement;
        // A connected pad is read even when another steering type is chosen.
        if (ControllerStates.steeringType == SteeringType.Gamepad || input.gamepadConnected)
        {
            var names = _padNames ??= new GamepadButtonNames(extentionStr);
            ReadPadAction(input, horn, names.horn, GamepadNames.X, PadAction.Horn);
            ReadPadAction(input, wheelie, names.wheelie, GamepadNames.Y, PadAction.Wheelie);
            ReadPadAction(input, look, names.lookLeft, GamepadNames.LeftBumper, PadAction.LookLeft);
            ReadPadAction(input, look, names.lookRight, GamepadNames.RightBumper, PadAction.LookRight);
        }

        // Outside the pad branch, so the look keys work with no pad connected.
        if (look)
        {
            Act(PadAction.LookLeft, input.GetKeyDown(KeyCode.Q), input.GetKeyUp(KeyCode.Q));
            Act(PadAction.LookRight, input.GetKeyDown(KeyCode.E), input.GetKeyUp(KeyCode.E));
        }
    }

    /// <summary>The named button, or the desktop pad's own button for it (the desktop host reports bare pad names).</summary>
    private void ReadPadAction(InputState input, bool unlocked, string named, string padButton, PadAction action)
    {
        if (unlocked)
        {
            // Joining the two names with "or" gives one Act call even when both report the same
            // press.
            Act(action, input.GetButtonDown(named) || input.GetButtonDown(padButton), input.GetButtonUp(named) || input.GetButtonUp(padButton));
        }
    }

    private void Act(PadAction action, bool down, bool up)
    {
        // Two separate checks, press first: a tap whose down and up arrive in the same read starts
        // the action and then ends it, leaving nothing held.
        if (down)
        {
            switch (action)
            {
                case PadAction.Horn: HornPressed(); break;
                case PadAction.Wheelie: WheeliePressed(); break;
                case PadAction.LookLeft: LookLeftPressed(); break;
                // LookRight falls here, and so would a new PadAction without its own case; the
                // release switch below needs the same care.
                default: LookRightPressed(); break;
            }
        }

        if (up)
        {
            switch (action)
            {
                case PadAction.Horn: HornReleased(); break;
                case PadAction.Wheelie: WheelieReleased(); break;
                // Either look direction ends in the same release.
                default: LookReleased(); break;
            }
        }
    }

    private enum PadAction
    {
        Horn,
        Wheelie,
        LookLeft,
        LookRight,
    }

    private MotorMover? Bike()
    {
        // The HUD's own reference comes first, the game manager's only when that is null. A
        // destroyed bike is returned as null, so callers need just a null check.
        var bike = motorMover ?? GameManager.Instance?.motorMover;
        return bike is { IsDestroyed: false } ? bike : null;
    }

    /// <summary>
    /// When the HUD holds a camera itself, looking does not need a bike.
    /// </summary>
    private CameraMover? CameraOfBike() => cameraMover ?? Bike()?.cameraMover;

    private void WithBike(Action<MotorMover> action)
    {
        var bike = Bike();
        if (bike != null)
        {
            action(bike);
        }
    }

    private static void Hold(Button? button, Action press, Action release)
    {
        if (button != null)
        {
            // Press and release are attached as a pair, since a held action such as the wheelie
            // needs its release to end.
            button.onPress.AddListener(press);
            button.onRelease.AddListener(release);
        }
    }

    private static void Click(Button? button, Action click)
    {
        button?.onClick.AddListener(click);
    }

    /// <summary>The game-pad button names with the platform's suffix, built once.</summary>
    private sealed class GamepadButtonNames(string suffix)
    {
        /// <summary>
        /// With the suffix "_A" this gives "Horn_A"; an empty suffix leaves the bare name. The
        /// results must match the names the input state knows.
        /// </summary>
        public readonly string horn = "Horn" + suffix;
        public readonly string wheelie = "Wheelie" + suffix;
        public readonly string lookLeft = "LookLeft" + suffix;
        public readonly string lookRight = "LookRight" + suffix;
    }
}
