/*
 * Builds the whole object tree of one police car from its template and the shared content, meshes
 * and materials. Children are created before the behaviours that refer to them: lenses before the
 * light control, stands and officer before the car controller. The officer starts under the left
 * stand, switched off, and he and the car controller hold references to each other. Part is the
 * common way to make a rendered child, and the other builders of the chase use it too.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Scenery;

namespace Lanesplit.Game.World.Police;

/// <summary>
/// Builds a police car: a contact box tagged "PoliceCar", the body with a roof light bar whose red and blue lenses
/// blink, the two places its officer stands after the turn, and the officer himself (hidden until then) with his
/// trigger.
/// </summary>
public static class PoliceCarBuilder
{
    public const string BodyName = "Body";
    public const string LightBarName = "LightBar";
    public const string RedLightName = "RedLight";
    public const string BlueLightName = "BlueLight";
    public const string StandLeftName = "PoliceStandLeft";
    public const string StandRightName = "PoliceStandRight";
    public const string OfficerName = "Officer";

    public const float LensLightRange = 14f;

    public static GameObject Build(Runtime runtime, PoliceVehicleBody template, Mesh bodyMesh, PoliceContentFile content, PoliceMeshes meshes, PoliceMaterials materials)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(meshes);
        ArgumentNullException.ThrowIfNull(materials);
        float fl = template.frontLength;
        var root = runtime.CreateGameObject(template.name);
        root.tag = AICarPoliceController.PoliceCarTag;
        var box = root.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // The template stores half-sizes across and along, but the full height, so only width and
        // length are doubled. The centre is then raised by half the height to stand the box on the
        // road.
        box.size = new Vector3(template.halfWidth * 2f, template.height, fl * 2f);
        box.center = new Vector3(0f, template.height * 0.5f, 0f);
        var t = root.transform;

        Part(runtime, t, BodyName, Vector3.Zero, bodyMesh, materials.body);
        BlobShadowCaster.AddTo(root, template.halfWidth * 1.05f, fl * 1.02f);
        float barWidth = template.halfWidth * 1.3f;
        // Sits on the roof a little behind the car's centre: a frontLength of 2.5 gives z = -0.2.
        var bar = Part(runtime, t, LightBarName, new Vector3(0f, template.height, -fl * 0.08f), meshes.lightBar, materials.body);
        // The bar's mesh is one unit wide, so the x scale is its width in world units: a halfWidth
        // of 0.9 gives 1.17. The lenses are children of the bar and stretch with it, which is why
        // their offsets are fractions of the bar's width.
        bar.transform.localScale = new Vector3(barWidth, 1f, 1f);
        var red = Lens(runtime, bar.transform, RedLightName, -0.25f, meshes, materials.redLens, PoliceMaterials.RedGlow);
        var blue = Lens(runtime, bar.transform, BlueLightName, 0.25f, meshes, materials.blueLens, PoliceMaterials.BlueGlow);

        // Each stand is beyond the car's nose, on the side that faces the rider once the car has turned that way.
        var officer = content.officer;
        // The left stand lies at +x and the right one at -x. With frontLength 2.4, standAhead 1
        // and standOut 0.8 they are at (0.8, 0, 3.4) and (-0.8, 0, 3.4).
        var standLeft = Empty(runtime, t, StandLeftName, new Vector3(officer.standOut, 0f, fl + officer.standAhead));
        var standRight = Empty(runtime, t, StandRightName, new Vector3(-officer.standOut, 0f, fl + officer.standAhead));
        var figure = BuildOfficer(runtime, standLeft.transform, officer, meshes, materials);
        figure.SetActive(false);

        var car = root.AddComponent<AICarPoliceController>();
        car.policeTrans = figure.transform;
        car.transPoliceLeft = standLeft.transform;
        car.transPoliceRight = standRight.transform;
        // BuildOfficer has just added this component, so the lookup cannot come back null.
        // BuildOfficer itself leaves the link unset, so whoever calls it directly has to set it if
        // a car is involved.
        figure.GetComponent<ActivePoliceRacdon>()!.car = car;

        var lights = root.AddComponent<PoliceLightControl>();
        // These are the lens objects, not just their lights, so each blink switches the glowing
        // mesh and its point light together.
        lights.redLight = red;
        lights.blueLight = blue;
        lights.timeBlink = content.timeBlink;
        return root;
    }

    /// <summary>The roadblock's officer: feet on the road, a trigger box his size, facing the way the car does.</summary>
    public static GameObject BuildOfficer(Runtime runtime, Transform parent, PoliceOfficerTemplate officer, PoliceMeshes meshes, PoliceMaterials materials)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(officer);
        ArgumentNullException.ThrowIfNull(meshes);
        ArgumentNullException.ThrowIfNull(materials);
        var figure = Part(runtime, parent, OfficerName, Vector3.Zero, meshes.officer, materials.body);
        figure.tag = ActivePoliceRacdon.OfficerTag;
        var box = figure.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(0.7f, officer.height, 0.5f);
        // The officer's origin is at his feet, so the box is raised by half his height to cover
        // him from the road up.
        box.center = new Vector3(0f, officer.height * 0.5f, 0f);
        figure.AddComponent<ActivePoliceRacdon>();
        return figure;
    }

    /// <summary>
    /// Makes one lens with a point light on the same object. The lens spans y 0.04 to 0.14, so it
    /// sinks into the 0.08 high housing and shows above it. At x = ±0.25 and 0.42 wide, the two
    /// stay within the bar with a gap of 0.08 between them.
    /// </summary>
    private static GameObject Lens(Runtime runtime, Transform bar, string name, float x, PoliceMeshes meshes, Material material, Color glow)
    {
        var lens = Part(runtime, bar, name, new Vector3(x, 0.09f, 0f), meshes.lens, material);
        var light = lens.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = glow;
        light.range = LensLightRange;
        light.intensity = 2f;
        return lens;
    }

    /// <summary>
    /// The position is relative to the parent. Mesh and material are assigned as given, not copied,
    /// so parts built from the same ones share them.
    /// </summary>
    internal static GameObject Part(Runtime runtime, Transform parent, string name, Vector3 position, Mesh mesh, Material material)
    {
        var go = runtime.CreateGameObject(name, parent);
        go.transform.localPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return go;
    }

    /// <summary>
    /// A bare transform with no renderer, used to mark a place that moves and turns with its
    /// parent.
    /// </summary>
    private static GameObject Empty(Runtime runtime, Transform parent, string name, Vector3 position)
    {
        var go = runtime.CreateGameObject(name, parent);
        go.transform.localPosition = position;
        return go;
    }
}
