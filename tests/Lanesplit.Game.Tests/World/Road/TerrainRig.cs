using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Hosting;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.World.Road;

namespace Lanesplit.Game.Tests.World.Road;

/// <summary>
/// A headless scene with a streamer over plain named pieces ("A.S", "A.I0" … "A.E" for group A), a tunnel, a train and
/// a reverb zone, and a bare object tagged "Motor" that the tests move along z. <see cref="Begin"/> wakes the streamer
/// and runs its first frame; <see cref="RideTo"/> moves the bike and runs one physics step.
/// </summary>
internal sealed class TerrainRig : IDisposable
{
    public const float L = TerrainManager.DefaultRoadLength;
    public const float Step = 0.02f;

    private readonly GameObject _root;

    public TerrainRig(int seed = 1)
    {
        Context = new GameTestContext();
        Runtime.Random.Game.Reseed(seed);
        Motor = Runtime.CreateGameObject("Bike");
        Motor.tag = TerrainManager.MotorTag;

        _root = Runtime.CreateGameObject("Road");
        _root.SetActive(false);
        Terrain = _root.AddComponent<TerrainManager>();
        Tunnel = Runtime.CreateGameObject("Tunnel", _root.transform);
        Train = Runtime.CreateGameObject("Train", _root.transform);
        Reverb = Runtime.CreateGameObject("Reverb", _root.transform);
        Reverb.SetActive(false);
        Reverb.AddComponent<TunnelReverbZone>();
        Terrain.tunnelObject = Tunnel;
        Terrain.trainObject = Train;
        Terrain.reverbZone = Reverb;
        Terrain.tunnelDistanceToStartingRoad = 270f;
        Terrain.tunnelHalfLength = 130f;
        Terrain.tunnelShadowLength = 35f;
        Terrain.tunnelPosX = 0.5f;
        Terrain.tunnelPosY = 0.25f;
        Terrain.terrainOffsetY = 0.1f;
    }

    public GameTestContext Context { get; }

    public HeadlessHost Host => Context.Host;

    public Runtime Runtime => Context.Runtime;

    public TerrainManager Terrain { get; }

    public GameObject Motor { get; }

    public GameObject Tunnel { get; }

    public GameObject Train { get; }

    public GameObject Reverb { get; }

    /// <summary>Every piece placed so far, in order, the first four included.</summary>
    public List<string> Placed { get; } = new();

    public float BikeZ => Motor.transform.position.Z;

    public RoadGroup AddGroup(string name, int inner, int loop = 1, GraphicsQuality quality = GraphicsQuality.Low, bool tunnel = false, bool train = false)
    {
        var group = new RoadGroup
        {
            groupName = name,
            loopCount = loop,
            requiredGfxQuality = quality,
            hasTunnel = tunnel,
            hasTrain = train,
            startingRoadPart = Piece(name + ".S"),
            endingRoadPart = Piece(name + ".E"),
        };

        for (int i = 0; i < inner; i++)
        {
            group.innerRoadParts.Add(Piece(name + ".I" + i));
        }

        Terrain.roadGroups.Add(group);
        return group;
    }

    /// <summary>Wakes the streamer and runs its first frame with the bike at z = 0.</summary>
    public void Begin()
    {
        _root.SetActive(true);
        Host.Step(Step);
        foreach (var piece in Terrain.activeTerrains)
        {
            Placed.Add(piece.name);
        }
    }

    /// <summary>Puts the bike at <paramref name="z"/> and runs one physics step.</summary>
    public void RideTo(float z)
    {
        var last = Terrain.activeTerrains.Count > 0 ? Terrain.activeTerrains[^1] : null;
        Motor.transform.position = new Vector3(0f, 0f, z);
        Host.Step(Step);
        var now = Terrain.activeTerrains.Count > 0 ? Terrain.activeTerrains[^1] : null;
        if (now != null && !ReferenceEquals(now, last))
        {
            Placed.Add(now.name);
        }
    }

    /// <summary>Rides on in steps of at most 5 units until the bike is at <paramref name="z"/>.</summary>
    public void RideSmoothlyTo(float z)
    {
        float at = BikeZ;
        while (at < z)
        {
            at = MathF.Min(z, at + 5f);
            RideTo(at);
        }
    }

    /// <summary>Rides just past the next threshold, so that exactly one piece is recycled.</summary>
    public string RideOnePiece()
    {
        RideTo(Terrain.targetZ + 0.01f);
        return Placed[^1];
    }

    public GameObject PieceNamed(string name)
        => Runtime.Find(name) ?? FindInactive(name) ?? throw new InvalidOperationException("No piece " + name);

    public void Dispose() => Context.Dispose();

    private GameObject? FindInactive(string name)
    {
        foreach (var group in Terrain.roadGroups)
        {
            if (group.startingRoadPart?.name == name)
            {
                return group.startingRoadPart;
            }

            if (group.endingRoadPart?.name == name)
            {
                return group.endingRoadPart;
            }

            foreach (var p in group.innerRoadParts)
            {
                if (p.name == name)
                {
                    return p;
                }
            }
        }

        return null;
    }

    private GameObject Piece(string name) => Runtime.CreateGameObject(name, _root.transform);
}
