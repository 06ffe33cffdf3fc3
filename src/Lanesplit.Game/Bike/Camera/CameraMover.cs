using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;
using Lanesplit.Game.Core;
using EngineCamera = Lanesplit.Engine.Rendering.Camera;

namespace Lanesplit.Game.Bike;

/// <summary>
/// The first-person chase camera, a part of the player's bike. After every other update it puts the main camera at
/// the bike's camera anchor with a small lateral offset that follows the sideways motion and the wheelie, lifts the
/// view in a wheelie, pulls the eye forward under braking, turns it to look aside, and widens the view with speed.
/// After a crash it throws the rider's head and follows it.
/// </summary>
public sealed partial class CameraMover : Behaviour
{
    /// <summary>Name of the anchor child on a bike template that does not set <see cref="parentTrans"/>.</summary>
    public const string CameraAnchorName = "CameraAnchor";

    public const string HeadTag = "Head";

    public const float BaseFieldOfView = 60f;
    public const float MaxFieldOfView = 70f;

    /// <summary>Where the head waits, far out of sight, while nobody has crashed.</summary>
    public static readonly Vector3 HeadParkPosition = new(0f, 5f, -1000f);

    public float strafeDamping = 3.5f;
    public MotorMover? motorMover;
    public float oldStrafeX;
    public float forwardDistance;
    public Transform? cameraTrans;
    public Transform? parentTrans;
    public GameObject? headObj;
    public Transform? headTrans;
    public Rigidbody? headRag;
    public float wheelieHeightCoeff;
    public float wheelieStrafeCoeff;
    public float wheelieHeightTarget;
    public float maxLookAngle = 45f;
    public float currentLookAngle;
    public float targetLookAngle;
    public bool isCamPush;
    public float timePush;
    public float speedCamPush = 0.05f;

    private readonly List<Collider> _overlaps = new(8);
    private EngineCamera? _camera;
    private IInGameHud? _hud;

    public void LookLeft() => targetLookAngle = -maxLookAngle;

    public void LookRight() => targetLookAngle = maxLookAngle;

    public void LookForward() => targetLookAngle = 0f;

    protected override void Awake()
    {
        motorMover ??= GetComponent<MotorMover>();
        parentTrans ??= transform.FindDeep(CameraAnchorName) ?? transform;
        parentTrans.localPosition -= new Vector3(0f, 0.05f, 0f);
    }

    protected override void Start()
    {
        _camera = Runtime.Render.mainCamera;
        cameraTrans ??= _camera?.transform;
        if (motorMover != null)
        {
            wheelieHeightCoeff = motorMover.wheelie.wheelieCamHeightCoeff;
            wheelieStrafeCoeff = motorMover.wheelie.wheelieCamStrafeCoeff;
        }

        headObj ??= Runtime.FindWithTag(HeadTag);
        if (headObj != null)
        {
            headTrans = headObj.transform;
            headRag ??= headObj.GetComponentInChildren<Rigidbody>();
        }

        ResetHead();
    }

    protected override void LateUpdate()
    {
        var bike = motorMover;
        if (bike == null || bike.IsDestroyed || cameraTrans == null || cameraTrans.IsDestroyed)
        {
            return;
        }

        bool panelShown = GameStateManager.gameState == GameState.Finished && IsGameOverPanelShown();
        Follow(ViewSample.Of(bike, panelShown), Time.deltaTime);
    }

    private bool IsGameOverPanelShown()
    {
        if (_hud == null || _hud is Component { IsDestroyed: true })
        {
            _hud = Runtime.FindObjectOfType<IInGameHud>();
        }

        return _hud != null && _hud.isPanelGameOverActive;
    }
}
