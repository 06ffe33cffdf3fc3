using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// Gives the road's objects their meshes on the first frame, once the run has chosen its traffic layout: the asphalt,
/// markings and roadside follow the lanes, so a one-way road is narrower than a two-way one. The meshes come from
/// <see cref="RoadMeshCache"/>, so this builds only what the runtime has not built before.
/// </summary>
public sealed class RoadPieceDresser : Behaviour
{
    public Location location;

    public RoadSceneFile? scene;

    public readonly List<RoadPieceSlot> slots = new(48);

    public MeshRenderer? tunnelShell;

    public MeshRenderer? tunnelLamps;

    public readonly List<Light> tunnelLights = new(8);

    /// <summary>Where the lanes come from; the scene's traffic when unset.</summary>
    public ILaneLayoutSource? layoutSource;

    /// <summary>The cross-section the road was last dressed for.</summary>
    public RoadCrossSection? crossSection;

    protected override void Start() => Dress(ResolveLayout());

    /// <summary>Puts the meshes for <paramref name="layout"/> on every piece and on the tunnel.</summary>
    public void Dress(ILaneLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        if (scene == null)
        {
            return;
        }

        var road = RoadCrossSection.From(layout);
        crossSection = road;
        var colors = new RoadColors(scene.palette);
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var meshes = RoadMeshCache.Piece(runtime, location, scene, colors, slot.design, road);
            slot.surface.mesh = meshes.surface;
            if (slot.ground != null)
            {
                slot.ground.mesh = meshes.ground;
                slot.ground.enabled = meshes.ground.triangleCount > 0;
            }
            slot.props.mesh = meshes.props;
            slot.glow.mesh = meshes.glow;
            slot.glow.enabled = meshes.glow.triangleCount > 0;
            if (slot.lampHalos != null)
            {
                slot.lampHalos.points = meshes.lampHeads;
                slot.lampHalos.enabled = meshes.lampHeads.Length > 0;
            }

            if (slot.signals is { } signals)
            {
                var lit = meshes.signals;
                signals.lenses.mesh = lit.lenses;
                signals.lenses.enabled = lit.lenses.triangleCount > 0;
                signals.red.points = lit.red;
                signals.green.points = lit.green;
            }

            if (slot.lampPools != null)
            {
                slot.lampPools.mesh = meshes.pools;
                slot.lampPools.enabled = meshes.lampHeads.Length > 0;
            }
        }

        var (shell, lamps) = RoadMeshCache.Tunnel(runtime, location, scene.tunnel, road);
        if (tunnelShell != null)
        {
            tunnelShell.mesh = shell;
        }

        if (tunnelLamps != null)
        {
            tunnelLamps.mesh = lamps;
        }

        float lightX = road.centre - scene.tunnel.posX;
        for (int i = 0; i < tunnelLights.Count; i++)
        {
            var t = tunnelLights[i].transform;
            var p = t.localPosition;
            t.localPosition = new Vector3(lightX, p.Y, p.Z);
        }
    }

    private ILaneLayout ResolveLayout()
    {
        layoutSource ??= runtime.FindObjectOfType<ILaneLayoutSource>();
        var layout = layoutSource?.GetLaneLayout();
        if (layout != null && layout.lanes.Count > 0)
        {
            return layout;
        }

        return FallbackLaneLayout.For(location, GameStateManager.difficultyMode);
    }
}
