/*
 * Builds object hierarchies under a parent the caller supplies and hands back the renderers and
 * lights that need later work. Piece and tunnel renderers leave here with materials but no meshes,
 * because the asphalt, roadside and shell depend on the lane layout; RoadPieceDresser.Dress fills
 * them in through the returned RoadPieceSlot and tunnel parts. The train does not depend on the
 * lanes, so its meshes are loaded or built here and attached at once. Tunnel and train start
 * inactive, while pieces are left in the state the runtime creates them in.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// Creates the scene objects of the road: one piece object per group slot (its renderers get their meshes once the
/// road's lane layout is known), the tunnel with its lamps and lights, and the train.
/// </summary>
internal static class RoadPieceFactory
{
    public const string SurfaceChild = "Surface";
    public const string GroundChild = "Ground";
    public const string PropsChild = "Props";
    public const string GlowChild = "Glow";
    public const string CrossroadChild = "Crossroad";
    public const string PoolsChild = "LampPools";
    public const string SignalsChild = "Signals";

    /// <summary>Height of the crossroad volume; wide enough for any road, as deep as the crossing street.</summary>
    public const float CrossroadVolumeHeight = 4f;

    /// <summary>
    /// Fixed rather than taken from the road, since the volume is made before the cross-section is
    /// known. Centred on x = 0, it reaches 30 to each side.
    /// </summary>
    public const float CrossroadVolumeWidth = 60f;

    /// <summary>
    /// Optional parts come back as null in the slot, and Dress checks for that before it assigns
    /// meshes or points.
    /// </summary>
    public static RoadPieceSlot CreatePiece(Runtime runtime, Transform parent, string name, RoadPieceDesign design, RoadSceneMaterials materials)
    {
        var piece = runtime.CreateGameObject(name, parent);
        var surface = AddRenderer(runtime, piece.transform, SurfaceChild, materials.surface, castShadows: false);
        var ground = AddRenderer(runtime, piece.transform, GroundChild, materials.ground, castShadows: false);
        var props = AddRenderer(runtime, piece.transform, PropsChild, materials.props, castShadows: true);
        var glow = AddRenderer(runtime, piece.transform, GlowChild, materials.glow, castShadows: false);
        // The halos share the glow object but are a separate component, so Dress can switch them
        // by lamp count and the glow renderer by triangle count.
        var halos = glow.gameObject.AddComponent<GlowPoints>();
        halos.color = materials.glow.emission;
        halos.size = 2.4f;
        if (design.crossroad)
        {
            AddCrossroadVolume(runtime, piece.transform);
        }

        // Pools need both street lights in the design and a pool material; without either, no
        // child is created and Dress never asks for the pool mesh, which is built on first use.
        var pools = design.streetLights > 0 && materials.lampPools != null
            ? AddRenderer(runtime, piece.transform, PoolsChild, materials.lampPools, castShadows: false)
            : null;
        // Signals need both flags: traffic lights on a design without a crossroad get no signal
        // objects.
        return new RoadPieceSlot(piece, design, surface, props, glow, halos, pools, design.trafficLights && design.crossroad ? AddSignals(runtime, piece.transform, materials) : null, ground);
    }

    /// <summary>
    /// Both halo sets sit on the lens object, one component per colour, because each GlowPoints is
    /// given a single colour here.
    /// </summary>
    private static SignalView AddSignals(Runtime runtime, Transform piece, RoadSceneMaterials materials)
    {
        var lenses = AddRenderer(runtime, piece, SignalsChild, materials.signals, castShadows: false);
        var red = lenses.gameObject.AddComponent<GlowPoints>();
        red.color = RoadSceneMaterials.SignalRedGlow;
        red.size = 1.1f;
        var green = lenses.gameObject.AddComponent<GlowPoints>();
        green.color = RoadSceneMaterials.SignalGreenGlow;
        green.size = 1.1f;
        return new SignalView(lenses, red, green);
    }

    /// <summary>The tunnel: shell and lamp renderers (meshes come with the lane layout) and a row of point lights.</summary>
    public static (GameObject tunnel, MeshRenderer shell, MeshRenderer lamps, List<Light> lights) CreateTunnel(Runtime runtime, Transform parent, RoadTunnelData data, RoadSceneMaterials materials)
    {
        var tunnel = runtime.CreateGameObject("Tunnel", parent);

        // Off until a tunnel group places it, whether or not the scene has such a group.
        tunnel.SetActive(false);
        var shell = AddRenderer(runtime, tunnel.transform, "Shell", materials.props, castShadows: true);
        var lamps = AddRenderer(runtime, tunnel.transform, "Lamps", materials.tunnelLamps, castShadows: false);
        int count = TunnelBuilder.LightCount(data);
        var lights = new List<Light>(count);
        for (int i = 0; i < count; i++)
        {
            var go = runtime.CreateGameObject("TunnelLight" + i, tunnel.transform);
            // Subtracting posY makes the height local to the tunnel: once the tunnel stands at
            // posY, the lamp is 0.8 below InnerHeight. Dress later replaces x with the road's
            // centre less posX and keeps this y and z.
            go.transform.localPosition = new Vector3(0f, TunnelBuilder.InnerHeight - 0.8f - data.posY, TunnelBuilder.LightZ(data, i));
            var light = go.AddComponent<Light>();
            light.type = LightType.Point;
            light.color = new Color(1f, 0.78f, 0.5f);
            light.intensity = 1.4f;
            light.range = 26f;
            lights.Add(light);
        }

        return (tunnel, shell, lamps, lights);
    }

    /// <summary>The train, its meshes shared per runtime by colour and length.</summary>
    public static GameObject CreateTrain(Runtime runtime, Transform parent, RoadTrainData data, RoadSceneMaterials materials)
    {
        // Whatever changes the train's meshes must be in this key, or two different trains would
        // share one pair.
        string key = "_Road/Train/" + data.color + "x" + data.carriages;
        var body = runtime.Resources.Load<Mesh>(key + "/Body");
        var windows = runtime.Resources.Load<Mesh>(key + "/Windows");
        // Body and windows are built as a pair, so if either is missing both are rebuilt and
        // registered again.
        if (body == null || windows == null)
        {
            (body, windows) = TrainBuilder.Build(data);
            runtime.Resources.Register(key + "/Body", body);
            runtime.Resources.Register(key + "/Windows", windows);
        }

        var train = runtime.CreateGameObject("Train", parent);
        train.SetActive(false);
        AddRenderer(runtime, train.transform, "Body", materials.train, castShadows: true).mesh = body;
        AddRenderer(runtime, train.transform, "Windows", materials.trainWindows, castShadows: false).mesh = windows;
        return train;
    }

    private static void AddCrossroadVolume(Runtime runtime, Transform piece)
    {
        var volume = runtime.CreateGameObject(CrossroadChild, piece);
        var box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // Raising the centre by half the height puts the bottom at the piece's y = 0, so the box
        // spans 0 to 4.
        box.center = new Vector3(0f, CrossroadVolumeHeight * 0.5f, 0f);
        box.size = new Vector3(CrossroadVolumeWidth, CrossroadVolumeHeight, RoadSurfaceBuilder.CrossingWidth);
        volume.AddComponent<CrossroadDetector>();
    }

    /// <summary>
    /// Leaves the mesh unset; the caller or Dress must assign it.
    /// </summary>
    private static MeshRenderer AddRenderer(Runtime runtime, Transform parent, string name, Material material, bool castShadows)
    {
        var go = runtime.CreateGameObject(name, parent);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material = material;
        renderer.castShadows = castShadows;
        return renderer;
    }
}
