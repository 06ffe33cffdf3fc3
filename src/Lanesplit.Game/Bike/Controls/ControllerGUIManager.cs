using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike.Controls;

/// <summary>
/// The on-screen controls of a run, in groups that are shown or hidden as a whole to fit the control settings. It
/// builds the controls of <see cref="ControllerLayout"/> on a canvas of its own unless a parent was given, wires
/// them to the <see cref="InputController"/>, and applies the settings on its first frame and whenever
/// <see cref="AdjustControllerGUI"/> is called (the HUD's and the settings menu's changes).
/// </summary>
public sealed class ControllerGUIManager : SingleSceneInstance<ControllerGUIManager>
{
    public const int CanvasSortOrder = 10;

    public List<Widget> goTiltList = [];
    public List<Widget> goGamepadList = [];
    public List<Widget> goLeftHandleList = [];
    public List<Widget> goLeftArrowLeftList = [];
    public List<Widget> goLeftArrowRightList = [];
    public List<Widget> goLeftThrottleBrakeList = [];
    public List<Widget> goLeftBigBrakeList = [];
    public List<Widget> goLeftBrakeList = [];
    public List<Widget> goLeftBigThrottleList = [];
    public List<Widget> goLeftThrottleList = [];
    public List<Widget> goRightHandleList = [];
    public List<Widget> goRightArrowLeftList = [];
    public List<Widget> goRightArrowRightList = [];
    public List<Widget> goRightThrottleBrakeList = [];
    public List<Widget> goRightBigBrakeList = [];
    public List<Widget> goRightBrakeList = [];
    public List<Widget> goRightBigThrottleList = [];
    public List<Widget> goRightThrottleList = [];
    public List<Widget> goBottomBrakeList = [];

    /// <summary>Where the controls are built; null builds them on a canvas on this object.</summary>
    public Widget? controlsParent;

    /// <summary>The groups shown by the last <see cref="AdjustControllerGUI"/>.</summary>
    public ControlGroup shownGroups { get; private set; }

    /// <summary>Shows exactly the groups the current control settings call for.</summary>
    public void AdjustControllerGUI()
    {
        var shown = ControlGroupRules.VisibleGroups();
        for (int bit = 0; bit < GroupCount; bit++)
        {
            var group = (ControlGroup)(1 << bit);
            SetActive(GetList(group), (shown & group) != 0);
        }

        shownGroups = shown;
    }

    public List<Widget> GetList(ControlGroup group) => group switch
    {
        ControlGroup.Tilt => goTiltList,
        ControlGroup.Gamepad => goGamepadList,
        ControlGroup.LeftHandle => goLeftHandleList,
        ControlGroup.LeftArrowLeft => goLeftArrowLeftList,
        ControlGroup.LeftArrowRight => goLeftArrowRightList,
        ControlGroup.LeftThrottleBrake => goLeftThrottleBrakeList,
        ControlGroup.LeftBigBrake => goLeftBigBrakeList,
        ControlGroup.LeftBrake => goLeftBrakeList,
        ControlGroup.LeftBigThrottle => goLeftBigThrottleList,
        ControlGroup.LeftThrottle => goLeftThrottleList,
        ControlGroup.RightHandle => goRightHandleList,
        ControlGroup.RightArrowLeft => goRightArrowLeftList,
        ControlGroup.RightArrowRight => goRightArrowRightList,
        ControlGroup.RightThrottleBrake => goRightThrottleBrakeList,
        ControlGroup.RightBigBrake => goRightBigBrakeList,
        ControlGroup.RightBrake => goRightBrakeList,
        ControlGroup.RightBigThrottle => goRightBigThrottleList,
        ControlGroup.RightThrottle => goRightThrottleList,
        ControlGroup.BottomBrake => goBottomBrakeList,
        _ => throw new ArgumentOutOfRangeException(nameof(group), group, "Not a single control group."),
    };

    /// <summary>The number of groups in <see cref="ControlGroup"/>.</summary>
    public const int GroupCount = 19;

    protected override void Awake()
    {
        if (controlsParent == null)
        {
            var canvas = gameObject.GetComponent<Canvas>() ?? gameObject.AddComponent<Canvas>();
            canvas.sortOrder = CanvasSortOrder;
            controlsParent = canvas.root;
        }

        ControlWidgets.Build(controlsParent, this);
    }

    protected override void Start() => AdjustControllerGUI();

    private static void SetActive(List<Widget> list, bool active)
    {
        for (int i = 0; i < list.Count; i++)
        {
            list[i].SetActive(active);
        }
    }
}
