/*
 * Builds the on-screen ride buttons, decides which of them slide into view, and turns presses into
 * calls on the bike or its camera. BuildPauseAndAttack and BuildSides create the widgets and their
 * movers; Bind then attaches the handlers, and Activate picks a side for each group from the
 * player's level and the control settings. The public press and release methods are shared with
 * PadButtons, so touch, pad and keyboard end in the same calls. During the ride ShowWheelieCharge
 * feeds the two charge bars. Bind must come after both build methods, because it skips missing
 * buttons and runs once.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud.Live;
using Lanesplit.Game.Run;
using Lanesplit.Game.Ui;
using static Lanesplit.Game.Hud.HudWidgets;

namespace Lanesplit.Game.Hud.Buttons;

/// <summary>
/// The buttons of the ride: wheelie, horn, look and gear buttons at the sides (one copy per hand, shown by the
/// player's level and settings), the pause and police-kick buttons, and the dimming of the on-screen pads.
/// </summary>
public sealed class SideButtons
{
    // Layout.
    public const float OuterX = 575f;
    /// <summary>
    /// The columns are 120 units apart and the rows 80, so buttons of 110 by 70 keep a gap of 10
    /// both ways. Several buttons share one position, so check any move against the groups that
    /// Activate shows together.
    /// </summary>
    public const float InnerX = 455f;
    public const float HornY = -60f;
    public const float WheelieY = 20f;
    public const float GearY = 100f;
    public static readonly Vector2 SideButtonSize = new(110f, 70f);
    public static readonly Color SideButtonColor = new(0.1f, 0.1f, 0.12f, 0.55f);
    public static readonly Vector2 PausePosition = new(595f, 318f);
    /// <summary>
    /// The inner right column at wheelie height. The side buttons use the inner columns only at
    /// HornY, one row lower, so the kick button overlaps none of them.
    /// </summary>
    public static readonly Vector2 AttackPosition = new(455f, 20f);

    /// <summary>Share of the wheelie button's bar a full charge fills.</summary>
    public const float WheelieFillScale = 0.75f;

    public const float PadsShownAlpha = 1f;
    /// <summary>
    /// Above zero, so dimmed pads stay faintly drawn; dimming changes alpha and leaves visibility
    /// alone.
    /// </summary>
    public const float PadsDimmedAlpha = 0.05f;

    private readonly InGameHUDManager _hud;
    /// <summary>
    /// Set by the first Bind and not cleared here, so the listeners are added once per instance.
    /// </summary>
    private bool _bound;
    /// <summary>
    /// The wheelie state the bars were last painted for; it lets ShowWheelieCharge repaint on a
    /// change instead of on each call.
    /// </summary>
    private WheelieState _wheelieShown = WheelieState.Charging;

    public SideButtons(InGameHUDManager hud) => _hud = hud;

    public Button? btnWheelieLeft { get; private set; }
    public Button? btnWheelieRight { get; private set; }
    public Button? btnHornLeft { get; private set; }
    public Button? btnHornRight { get; private set; }
    public Button? btnLookLeftLeft { get; private set; }
    public Button? btnLookLeftRight { get; private set; }
    public Button? btnLookRightLeft { get; private set; }
    public Button? btnLookRightRight { get; private set; }
    public Button? btnGearUpLeft { get; private set; }
    public Button? btnGearUpRight { get; private set; }
    public Button? btnGearDownLeft { get; private set; }
    public Button? btnGearDownRight { get; private set; }
    public Button? btnPause { get; private set; }
    public Button? btnAttack { get; private set; }
    public Sprite? imgWheelieFillLeft { get; private set; }
    public Sprite? imgWheelieFillRight { get; private set; }

    /// <summary>
    /// Null until the build methods run. Activate shows and hides the side buttons through these
    /// movers, not through the buttons' own visibility.
    /// </summary>
    public HudGroupMover? btnWheelieLeftMover;
    public HudGroupMover? btnWheelieRightMover;
    public HudGroupMover? btnHornLeftMover;
    public HudGroupMover? btnHornRightMover;
    public HudGroupMover? btnLookLeftLeftMover;
    public HudGroupMover? btnLookLeftRightMover;
    public HudGroupMover? btnLookRightLeftMover;
    public HudGroupMover? btnLookRightRightMover;
    public HudGroupMover? btnGearUpLeftMover;
    public HudGroupMover? btnGearDownLeftMover;
    public HudGroupMover? btnGearUpRightMover;
    public HudGroupMover? btnGearDownRightMover;
    public HudGroupMover? btnPauseMover;

    /// <summary>The root of the on-screen pads' canvas, dimmed while the run is over.</summary>
    public Widget? padsRoot;

    public void BuildPauseAndAttack(Widget live)
    {
        // The click handler is empty because Bind adds the real one later; the same holds for each
        // button built in this class.
        btnPause = UiFactory.Button(live, "Pause", "II", PausePosition, new Vector2(70f, 60f), static () => { }, 30f, SideButtonColor);
        btnPauseMover = _hud.AddMover(btnPause, LiveHud.OffTop);
        // The kick button gets no mover: Bind shows or hides it by game mode instead of sliding
        // it.
        btnAttack = UiFactory.KeyButton(live, "Attack", "Kick", AttackPosition, SideButtonSize, static () => { }, 24f, SideButtonColor);
    }

    public void BuildSides(Widget side)
    {
        // The left horn stands exactly where the left look-right button does, and the right horn
        // where the right look-right button does. This works because Activate puts horn and look
        // on opposite sides.
        btnHornLeft = Side(side, "HornLeft", "Horn", new Vector2(-OuterX, HornY), LiveHud.OffLeft, out btnHornLeftMover);
        btnHornRight = Side(side, "HornRight", "Horn", new Vector2(OuterX, HornY), LiveHud.OffRight, out btnHornRightMover);
        btnWheelieLeft = Side(side, "WheelieLeft", "Wheelie", new Vector2(-OuterX, WheelieY), LiveHud.OffLeft, out btnWheelieLeftMover);
        btnWheelieRight = Side(side, "WheelieRight", "Wheelie", new Vector2(OuterX, WheelieY), LiveHud.OffRight, out btnWheelieRightMover);
        imgWheelieFillLeft = WheelieFill(btnWheelieLeft);
        imgWheelieFillRight = WheelieFill(btnWheelieRight);

        btnLookLeftLeft = Side(side, "LookLeftLeft", "LookLeft", new Vector2(-InnerX, HornY), LiveHud.OffLeft, out btnLookLeftLeftMover);
        btnLookRightLeft = Side(side, "LookRightLeft", "LookRight", new Vector2(-OuterX, HornY), LiveHud.OffLeft, out btnLookRightLeftMover);
        btnLookLeftRight = Side(side, "LookLeftRight", "LookLeft", new Vector2(InnerX, HornY), LiveHud.OffRight, out btnLookLeftRightMover);
        btnLookRightRight = Side(side, "LookRightRight", "LookRight", new Vector2(OuterX, HornY), LiveHud.OffRight, out btnLookRightRightMover);

        // Gear up and gear down have the same position on each side. Activate brings in one per
        // side: up left and down right, or the reverse with inverted controls.
        btnGearUpLeft = Side(side, "GearUpLeft", "GearUp", new Vector2(-OuterX, GearY), LiveHud.OffLeft, out btnGearUpLeftMover);
        btnGearDownLeft = Side(side, "GearDownLeft", "GearDown", new Vector2(-OuterX, GearY), LiveHud.OffLeft, out btnGearDownLeftMover);
        btnGearUpRight = Side(side, "GearUpRight", "GearUp", new Vector2(OuterX, GearY), LiveHud.OffRight, out btnGearUpRightMover);
        btnGearDownRight = Side(side, "GearDownRight", "GearDown", new Vector2(OuterX, GearY), LiveHud.OffRight, out btnGearDownRightMover);
    }

    /// <summary>Wheelie, horn, look and gear buttons for the player's level and the control settings.</summary>
    public void Activate()
    {
        int level = PlayerStats.level;
        bool inverted = ControllerStates.invertControls;

        bool wheelie = level >= LockInfo.wheelieLevelRequirement;
        // Inverting swaps sides and never shows both copies. At the required level with normal
        // controls the left button is in and the right one out; below that level both are out.
        SetInside(btnWheelieLeftMover, wheelie && !inverted);
        SetInside(btnWheelieRightMover, wheelie && inverted);

        bool horn = level >= LockInfo.hornLevelRequirement;
        SetInside(btnHornLeftMover, horn && !inverted);
        SetInside(btnHornRightMover, horn && inverted);

        bool look = level >= LockInfo.lookLevelRequirement;
        // Look takes the side opposite to wheelie and horn, and its two directions come in
        // together. With normal controls that is the right side.
        SetInside(btnLookLeftLeftMover, look && inverted);
        SetInside(btnLookRightLeftMover, look && inverted);
        SetInside(btnLookLeftRightMover, look && !inverted);
        SetInside(btnLookRightRightMover, look && !inverted);

        // The pattern also fails on a null bike, so without one in the HUD the gear buttons stay
        // out. Manual gears alone are not enough: the engine must have a rev limiter too.
        bool gears = ControllerStates.gearType == GearType.Manual && _hud.motorMover is { engine.hasRevLimiter: true };
        SetInside(btnGearUpLeftMover, gears && !inverted);
        SetInside(btnGearDownRightMover, gears && !inverted);
        SetInside(btnGearDownLeftMover, gears && inverted);
        SetInside(btnGearUpRightMover, gears && inverted);
    }

    /// <summary>Presses and releases of the side buttons; the pads are wired by the controller GUI.</summary>
    public void Bind()
    {
        // A second pass would add each listener again, and one tap on gear up would then shift
        // twice.
        if (_bound)
        {
            return;
        }

        _bound = true;
        Hold(btnWheelieLeft, WheeliePressed, WheelieReleased);
        Hold(btnWheelieRight, WheeliePressed, WheelieReleased);
        Hold(btnHornLeft, HornPressed, HornReleased);
        Hold(btnHornRight, HornPressed, HornReleased);
        Hold(btnLookLeftLeft, LookLeftPressed, LookReleased);
        Hold(btnLookLeftRight, LookLeftPressed, LookReleased);
        Hold(btnLookRightLeft, LookRightPressed, LookReleased);
        Hold(btnLookRightRight, LookRightPressed, LookReleased);

        btnGearUpLeft?.onClick.AddListener(GearUp);
        btnGearUpRight?.onClick.AddListener(GearUp);
        btnGearDownLeft?.onClick.AddListener(GearDown);
        btnGearDownRight?.onClick.AddListener(GearDown);
        btnPause?.onClick.AddListener(_hud.pause.PauseRun);

        if (btnAttack != null)
        {
            // The mode is read once, at binding, so a later change of mode does not alter the kick
            // button here. Outside Relax it is hidden and gets no listener.
            bool police = GameStateManager.gameMode == GameMode.Relax;
            btnAttack.visible = police;
            if (police)
            {
                btnAttack.onClick.AddListener(Attack);
            }
        }
    }

    /// <summary>
    /// The press and release methods do nothing when there is no live bike, so input may arrive
    /// before the bike exists or after it is destroyed.
    /// </summary>
    public void WheeliePressed() => WithBike(static b => b.wheelie.StartWheelie());

    public void WheelieReleased() => WithBike(static b => b.wheelie.EndWheelie());

    public void HornPressed() => WithBike(static b => b.lights.HornPressed());

    public void HornReleased() => WithBike(static b => b.lights.HornReleased());

    public void LookLeftPressed() => CameraOfBike()?.LookLeft();

    public void LookRightPressed() => CameraOfBike()?.LookRight();

    /// <summary>
    /// One release serves both look directions, since either ends by facing forward.
    /// </summary>
    public void LookReleased() => CameraOfBike()?.LookForward();

    public void GearUp() => WithBike(static b => b.engine.GearUp());

    public void GearDown() => WithBike(static b => b.engine.GearDown());

    public void Attack() => WithBike(static b => b.crash.Attack());

    /// <summary>The wheelie buttons' bars: the charge, white while it refills.</summary>
    public void ShowWheelieCharge(MotorMover bike)
    {
        if (bike.wheelie.wheelieState != _wheelieShown)
        {
            _wheelieShown = bike.wheelie.wheelieState;
            PaintWheelieFills(_wheelieShown == WheelieState.Charging ? HudColors.WheelieCharging : HudColors.WheelieNormal);
        }

        // A charge of 0.5 fills 0.375 of the bar, and a charge of 1 stops at 0.75.
        float fill = bike.wheelie.curWheelieCharge * WheelieFillScale;
        if (imgWheelieFillLeft != null)
        {
            imgWheelieFillLeft.fillAmount = fill;
        }

        if (imgWheelieFillRight != null)
        {
            imgWheelieFillRight.fillAmount = fill;
        }
    }

    /// <summary>
    /// Leaves _wheelieShown as it is, so a colour painted from outside lasts until the next change
    /// of wheelie state.
    /// </summary>
    public void PaintWheelieFills(Color color)
    {
        Paint(imgWheelieFillLeft, color);
        Paint(imgWheelieFillRight, color);
    }

    public void ShowPads() => SetPadsAlpha(PadsShownAlpha);

    public void DimPads() => SetPadsAlpha(PadsDimmedAlpha);

    private void SetPadsAlpha(float alpha)
    {
        if (padsRoot != null)
        {
            padsRoot.alpha = alpha;
        }
    }

    /// <summary>
    /// The HUD's bike comes first, then the game manager's. A destroyed bike is turned into null,
    /// so callers need one null check.
    /// </summary>
    private MotorMover? Bike()
    {
        var bike = _hud.motorMover ?? GameManager.Instance?.motorMover;
        return bike is { IsDestroyed: false } ? bike : null;
    }

    /// <summary>
    /// Prefers the HUD's own camera and asks the bike for one only when that is null.
    /// </summary>
    private CameraMover? CameraOfBike() => _hud.cameraMover ?? Bike()?.cameraMover;

    /// <summary>
    /// Takes the bike as an argument so that callers can pass static lambdas, which capture
    /// nothing.
    /// </summary>
    private void WithBike(Action<MotorMover> action)
    {
        var bike = Bike();
        if (bike != null)
        {
            action(bike);
        }
    }

    /// <summary>
    /// Creates a button together with its mover; the off vector, left or right, gives the edge it
    /// slides to.
    /// </summary>
    private Button Side(Widget parent, string name, string captionKey, Vector2 position, Vector2 off, out HudGroupMover? mover)
    {
        var button = UiFactory.KeyButton(parent, name, captionKey, position, SideButtonSize, static () => { }, 20f, SideButtonColor);
        mover = _hud.AddMover(button, off);
        return button;
    }

    /// <summary>The charge bar along the wheelie button's foot.</summary>
    private static Sprite WheelieFill(Button button)
    {
        // With a button 110 wide the bar is 100 by 6. It is no raycast target, so a touch on it
        // still reaches the button beneath.
        var fill = new Sprite(button.name + "_fill") { anchoredPosition = new Vector2(0f, -30f), size = new Vector2(SideButtonSize.X - 10f, 6f), raycastTarget = false };
        button.AddChild(fill);
        return fill;
    }

    /// <summary>
    /// For actions that last as long as the finger is down. Both listeners go on together, so a
    /// press has its matching release.
    /// </summary>
    private static void Hold(Button? button, Action press, Action release)
    {
        if (button != null)
        {
            button.onPress.AddListener(press);
            button.onRelease.AddListener(release);
        }
    }
}
