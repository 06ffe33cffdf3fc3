using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Scenery;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// Builds one traffic vehicle's object tree: a contact box tagged "TrafficVehicle", the body, the named lamp
/// children the driver switches, both shadow casters, the ground light, and at high quality separate spinning wheels and
/// wet-road glows.
/// </summary>
public static class TrafficVehicleBuilder
{
    /// <summary>Shadow offset from the centre: sideways away from the sun, and back.</summary>
    public static readonly Vector3 ShadowOffset = new(0.35f, 0.015f, 0.45f);

    /// <summary>The ground light lies this far ahead of the front.</summary>
    public const float GroundLightAhead = 4f;

    /// <summary>Call it from a prefab (through Instantiate), so that the driver wakes once the whole tree and its template values exist.</summary>
    public static GameObject Build(Runtime runtime, TrafficVehicleMeshes meshes, TrafficMaterials materials, bool highQuality)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(meshes);
        ArgumentNullException.ThrowIfNull(materials);
        var t = meshes.template;
        float hw = t.halfWidth;
        float fl = t.frontLength;
        var lamps = TrafficLampLayout.For(t);

        var root = runtime.CreateGameObject(t.name);
        root.tag = TrafficPartNames.VehicleTag;
        var box = root.AddComponent<BoxCollider>();
        box.size = new Vector3(hw * 2f, t.height, fl * 2f);
        box.center = new Vector3(0f, t.height * 0.5f, 0f);
        var rootTrans = root.transform;

        Part(runtime, rootTrans, TrafficPartNames.Body, Vector3.Zero, Vector3.One, meshes.Body(withWheels: !highQuality), materials.body, castShadows: true);

        var wheels = new List<Transform>(t.axles.Count * 2);
        var rainGlows = new List<GameObject>(4);
        if (highQuality)
        {
            var positions = TrafficBodyMeshes.WheelPositions(t);
            for (int i = 0; i < positions.Count; i++)
            {
                var wheel = Part(runtime, rootTrans, TrafficPartNames.WheelPrefix + i, positions[i], Vector3.One, meshes.wheel, materials.body, castShadows: true);
                wheels.Add(wheel.transform);
            }

            AddRainGlows(runtime, rootTrans, t, materials, rainGlows);
        }

        var lampDepth = 0.05f;
        float frontZ = fl + 0.035f;
        float rearZ = -fl - 0.035f;
        Lamp(runtime, rootTrans, TrafficPartNames.HeadlightLeft, new Vector3(-(hw - 0.28f), lamps.headY, frontZ), new Vector3(0.36f, 0.15f, lampDepth), materials.headlight);
        Lamp(runtime, rootTrans, TrafficPartNames.HeadlightRight, new Vector3(hw - 0.28f, lamps.headY, frontZ), new Vector3(0.36f, 0.15f, lampDepth), materials.headlight);
        Lamp(runtime, rootTrans, TrafficPartNames.TailLightLeft, new Vector3(-(hw - 0.15f), lamps.tailY, rearZ), new Vector3(0.22f, 0.17f, lampDepth), materials.tailLight);
        Lamp(runtime, rootTrans, TrafficPartNames.TailLightRight, new Vector3(hw - 0.15f, lamps.tailY, rearZ), new Vector3(0.22f, 0.17f, lampDepth), materials.tailLight);
        Lamp(runtime, rootTrans, TrafficPartNames.StopLeft, new Vector3(-(hw - 0.4f), lamps.tailY, rearZ), new Vector3(0.22f, 0.15f, lampDepth), materials.brakeLight);
        Lamp(runtime, rootTrans, TrafficPartNames.StopRight, new Vector3(hw - 0.4f, lamps.tailY, rearZ), new Vector3(0.22f, 0.15f, lampDepth), materials.brakeLight);
        if (t.hasMiddleBrakeLight)
        {
            float z = (fl * lamps.middleZShare) - 0.03f;
            Lamp(runtime, rootTrans, TrafficPartNames.StopMiddle, new Vector3(0f, lamps.middleY, z), new Vector3(0.5f, 0.06f, lampDepth), materials.brakeLight);
        }

        Part(runtime, rootTrans, TrafficPartNames.SignalLeft, Vector3.Zero, Vector3.One, meshes.Signal(left: true), materials.indicator, castShadows: false);
        Part(runtime, rootTrans, TrafficPartNames.SignalRight, Vector3.Zero, Vector3.One, meshes.Signal(left: false), materials.indicator, castShadows: false);

        Shadow(runtime, rootTrans, TrafficPartNames.Shadow, t);
        Shadow(runtime, rootTrans, TrafficPartNames.ShadowHigh, t);
        Part(runtime, rootTrans, TrafficPartNames.GroundLight, new Vector3(0f, 0.02f, fl + GroundLightAhead), Vector3.One, meshes.groundLight, materials.groundLight, castShadows: false);

        var mover = root.AddComponent<TrafficMover>();
        mover.wheelsForHighGfx = wheels;
        mover.lightsForHighGfx = rainGlows;
        mover.hornType = t.hornType;
        mover.halfWidth = hw;
        mover.frontLength = fl;
        mover.wheelRadiusForHighGfx = t.wheelRadius;
        mover.lights.lightColor_r = TrafficMaterials.GroundGlow.r;
        mover.lights.lightColor_g = TrafficMaterials.GroundGlow.g;
        mover.lights.lightColor_b = TrafficMaterials.GroundGlow.b;
        return root;
    }

    /// <summary>Streaks of lamp light on the wet road, ahead of the headlights and behind the tail lights.</summary>
    private static void AddRainGlows(Runtime runtime, Transform root, TrafficVehicleTemplate t, TrafficMaterials materials, List<GameObject> into)
    {
        float x = t.halfWidth - 0.2f;
        var size = new Vector3(0.28f, 0.004f, 2.4f);
        float rear = -t.frontLength - 1.4f;
        float front = t.frontLength + 1.4f;
        into.Add(Lamp(runtime, root, TrafficPartNames.RainGlowPrefix + 0, new Vector3(-x, 0.012f, rear), size, materials.rainGlowRed));
        into.Add(Lamp(runtime, root, TrafficPartNames.RainGlowPrefix + 1, new Vector3(x, 0.012f, rear), size, materials.rainGlowRed));
        into.Add(Lamp(runtime, root, TrafficPartNames.RainGlowPrefix + 2, new Vector3(-x, 0.012f, front), size, materials.rainGlowWhite));
        into.Add(Lamp(runtime, root, TrafficPartNames.RainGlowPrefix + 3, new Vector3(x, 0.012f, front), size, materials.rainGlowWhite));
    }

    /// <summary>
    /// Where the vehicle's shadow lies (the driver moves it away from the sun); the scene's batch of shadows draws it.
    /// Its x scale is the shadow's width, which the driver mirrors with the sun's side.
    /// </summary>
    private static void Shadow(Runtime runtime, Transform parent, string name, TrafficVehicleTemplate t)
    {
        var go = runtime.CreateGameObject(name, parent);
        go.transform.localPosition = ShadowOffset;
        go.transform.localScale = new Vector3(t.halfWidth * 2.1f, 1f, 1f);
        var caster = go.AddComponent<BlobShadowCaster>();
        caster.halfWidth = t.halfWidth * 1.05f;
        caster.halfLength = t.frontLength * 1.02f;
    }

    private static GameObject Lamp(Runtime runtime, Transform parent, string name, Vector3 position, Vector3 size, Material material)
        => Part(runtime, parent, name, position, size, TrafficVehicleMeshes.UnitBox, material, castShadows: false);

    private static GameObject Part(Runtime runtime, Transform parent, string name, Vector3 position, Vector3 scale, Mesh mesh, Material material, bool castShadows)
    {
        var go = runtime.CreateGameObject(name, parent);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        renderer.castShadows = castShadows;
        return go;
    }
}
