using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// Streams the road: four pieces stand on it at a time, and each time the bike passes the next threshold the piece
/// behind it is parked and the next piece of the current group goes 3.5 piece lengths ahead. It also places the
/// scene's tunnel and its optional train, says whether the bike is in the tunnel or in its darkened approach, and
/// switches the tunnel's reverb. It only moves and switches scene objects; it never creates or destroys any.
/// </summary>
public sealed partial class TerrainManager : SingleSceneInstance<TerrainManager>, ITunnelState, ITrafficTunnel
{
    public const float DefaultRoadLength = 90f;

    /// <summary>The police chase streams as if the bike were this far back.</summary>
    public const float RelaxStreamingLag = 5f;

    /// <summary>How many piece lengths ahead of the threshold a new piece goes.</summary>
    public const float PlaceAheadPieces = 3.5f;

    public const int PlacedPieceCount = 4;

    public const string MotorTag = "Motor";

    // ---- scene data ---------------------------------------------------------------------------------

    public GameObject? trainObject;

    /// <summary>The train appears with one chance in this many when a train group starts.</summary>
    public int trainChance = 4;

    public GameObject? tunnelObject;

    /// <summary>z from a tunnel group's starting piece to the tunnel's centre.</summary>
    public float tunnelDistanceToStartingRoad;

    public float tunnelHalfLength;

    /// <summary>Length of the darkened stretch before the entrance and before the exit.</summary>
    public float tunnelShadowLength;

    public float tunnelPosX;

    public float tunnelPosY;

    public float terrainOffsetY;

    public float roadLength = DefaultRoadLength;

    public List<RoadGroup> roadGroups = new(8);

    /// <summary>Where pieces taken off the road are parked.</summary>
    public float awayVec_x = 5000f;

    public float awayVec_y = 5000f;

    public float awayVec_z = -5000f;

    /// <summary>The tunnel's reverb zone; on while the bike is inside.</summary>
    public GameObject? reverbZone;

    // ---- state ----------------------------------------------------------------------------------------

    public Transform? trainTrans;

    public bool isTrainActive;

    public bool hasTrainActivatedThisRun;

    /// <summary>The placed pieces, oldest first.</summary>
    public readonly List<GameObject> activeTerrains = new(PlacedPieceCount + 1);

    /// <summary>When the streaming position passes it, one piece is recycled.</summary>
    public float targetZ;

    public int curRoadGroupIndex;

    public int curLoopCount = 1;

    public int curInnerRoadPartIndex = 3;

    public RoadPutState curRoadPutState = RoadPutState.Inner;

    public bool isMotorInTunnel { get; set; }

    public bool isMotorInTunnelShadow { get; set; }

    /// <summary>The tunnel stands on the road ahead of the bike or around it.</summary>
    public bool isTunnelActive;

    /// <summary>z of the tunnel's centre while it is placed.</summary>
    public float tunnelPosZ;

    public Transform? tunnelTrans;

    public MotorMover? motorMover;

    /// <summary>The bike's transform, found by its "Motor" tag.</summary>
    public Transform? motorTrans;

    /// <summary>False until the first four pieces stand; a scene without a usable group never streams.</summary>
    public bool isStreaming;

    /// <summary>True while the tunnel is placed and <paramref name="posZ"/> lies strictly between its entrance and exit.</summary>
    public bool IsInTunnel(float posZ)
        => isTunnelActive && posZ > tunnelPosZ - tunnelHalfLength && posZ < tunnelPosZ + tunnelHalfLength;

    protected override void Awake()
    {
        if (trainObject != null)
        {
            trainTrans = trainObject.transform;
            trainObject.SetActive(false);
            isTrainActive = false;
            hasTrainActivatedThisRun = false;
        }

        tunnelTrans = tunnelObject?.transform;
        isMotorInTunnel = false;
        isMotorInTunnelShadow = false;
        isTunnelActive = false;
        targetZ = roadLength * 0.5f;

        for (int g = 0; g < roadGroups.Count; g++)
        {
            SwitchOffGroup(roadGroups[g]);
        }
    }

    protected override void Start()
    {
        FindMotor();
        reverbZone?.SetActive(false);
        LayFirstPieces();
    }

    protected override void FixedUpdate()
    {
        if (!isStreaming || ((motorTrans == null || motorTrans.IsDestroyed) && !FindMotor()))
        {
            return;
        }

        float p = StreamingPosition();
        if (isTunnelActive)
        {
            StepTunnel(p);
        }

        if (p > targetZ)
        {
            RecyclePiece();
        }
    }

    protected override void Update()
    {
        MoveTrain(Time.deltaTime);
    }

    /// <summary>After every update, where a routine waiting for the clean-up would resume.</summary>
    protected override void LateUpdate() => CleanUpTunnelWhenDue();

    /// <summary>The bike's z; the police chase streams a little behind it.</summary>
    private float StreamingPosition()
    {
        float z = motorTrans!.position.Z;
        return GameStateManager.gameMode == GameMode.Relax ? z - RelaxStreamingLag : z;
    }

    private bool FindMotor()
    {
        var motor = runtime.FindWithTag(MotorTag);
        if (motor == null)
        {
            return false;
        }

        motorTrans = motor.transform;
        motorMover = motor.GetComponent<MotorMover>();
        return true;
    }

    private void SwitchOffGroup(RoadGroup group)
    {
        group.startingRoadPart?.SetActive(false);
        group.endingRoadPart?.SetActive(false);
        for (int i = 0; i < group.innerRoadParts.Count; i++)
        {
            group.innerRoadParts[i].SetActive(false);
        }

        if (group.hasTunnel)
        {
            tunnelObject?.SetActive(false);
        }
    }

    private Vector3 AwayPosition => new(awayVec_x, awayVec_y, awayVec_z);
}
