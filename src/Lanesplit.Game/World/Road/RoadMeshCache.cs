using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// Piece and tunnel meshes by location, lane geometry and design, built on first use and kept in the runtime's
/// resources: every piece object of a design shares them, and a later run on the same road builds nothing.
/// </summary>
internal static class RoadMeshCache
{
    public static RoadPieceMeshes Piece(Runtime runtime, Location location, RoadSceneFile scene, RoadColors colors, RoadPieceDesign design, RoadCrossSection road)
    {
        string key = "_Road/" + location + "/" + road.key + "/" + design.name;
        var meshes = runtime.Resources.Load<RoadPieceMeshes>(key);
        if (meshes != null)
        {
            return meshes;
        }

        var surface = RoadSurfaceBuilder.Build(design, road, colors, scene.roadLength);
        var (props, glow, lampHeads, signals) = RoadPropBuilder.Build(design, road, colors, scene.roadLength, StableSeed.Of(location.ToString(), design.name));
        meshes = new RoadPieceMeshes(surface.paved, props, glow, lampHeads, signals, surface.ground);
        runtime.Resources.Register(key, meshes);
        return meshes;
    }

    public static (Mesh shell, Mesh lamps) Tunnel(Runtime runtime, Location location, RoadTunnelData tunnel, RoadCrossSection road)
    {
        string key = "_Road/" + location + "/" + road.key + "/Tunnel";
        var shell = runtime.Resources.Load<Mesh>(key + "/Shell");
        var lamps = runtime.Resources.Load<Mesh>(key + "/Lamps");
        if (shell != null && lamps != null)
        {
            return (shell, lamps);
        }

        (shell, lamps) = TunnelBuilder.Build(tunnel, road);
        runtime.Resources.Register(key + "/Shell", shell);
        runtime.Resources.Register(key + "/Lamps", lamps);
        return (shell, lamps);
    }
}
