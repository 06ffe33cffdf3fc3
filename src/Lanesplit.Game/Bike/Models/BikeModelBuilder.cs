/*
 * Assembles a bike's exterior as a root object with one child per mesh. Build gets the shared
 * meshes from MeshesFor, which caches them, and hands each to Part with a material. Those
 * materials are new on each Build, so recolouring one bike leaves others alone though they share
 * geometry. Along the way Build fills the painter's lists, through which colour, decals and
 * low-quality hiding later reach the parts.
 */
using System.Collections.Concurrent;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike.Catalogue;

namespace Lanesplit.Game.Bike.Models;

/// <summary>
/// Puts a bike's outside model into a scene: one object per material under a "BikeModel" root, with a
/// <see cref="MenuMotorPainter"/> that paints it and shows its decal. The meshes are made once per template.
/// </summary>
public static class BikeModelBuilder
{
    public const string RootName = "BikeModel";
    public const string PaintName = "BodyPaint";
    public const string DecalName = "Decal";

    private static readonly ConcurrentDictionary<string, BikeBodyMeshes> Cache = new(StringComparer.Ordinal);

    /// <summary>The template's meshes, made on first use (also from a worker thread) and kept for the process.</summary>
    public static BikeBodyMeshes MeshesFor(BikeTemplate template, bool forRider = false, float podWidth = 0.3f)
    {
        ArgumentNullException.ThrowIfNull(template);
        // The key holds the name and the rider flag but not podWidth, so the first call for a key
        // settles the width. Threads racing on a new key may both run the builder, but one result
        // is kept and returned to both.
        return Cache.GetOrAdd(forRider ? template.name + "/rider" : template.name, _ => BikeBodyBuilder.Build(template, forRider, podWidth));
    }

    /// <summary>
    /// The rider variant is found only under the name with "/rider" appended.
    /// </summary>
    public static bool IsCached(string templateName) => Cache.ContainsKey(templateName);

    public static MenuMotorPainter Build(Runtime runtime, Transform? parent, BikeTemplate template, Color paintColor, bool forRider = false)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var meshes = MeshesFor(template, forRider, forRider ? Effects.Cockpit.CockpitMeshes.For(runtime, template).podWidth : 0.3f);
        var root = runtime.CreateGameObject(RootName, parent);
        var painter = root.AddComponent<MenuMotorPainter>();

        var paint = new Material(ShaderNames.Lit, BikeMaterialNames.Paint) { color = paintColor };
        paint.SetFloat(ShaderNames.GlossProperty, 0.6f);
        // Only this material is registered, so SetColor leaves trim, chrome and lamps as they are.
        painter.materialsToBeColored.Add(paint);
        Part(runtime, root, PaintName, meshes.paint, paint);
        Part(runtime, root, "BodyTrim", meshes.trim, new Material(ShaderNames.Lit, "BikeBody_Trim"));
        var chrome = new Material(ShaderNames.Lit, BikeMaterialNames.Chrome) { color = new Color(0.78f, 0.79f, 0.82f) };
        chrome.SetFloat(ShaderNames.GlossProperty, 1f);
        Part(runtime, root, "BodyChrome", meshes.chrome, chrome);
        Part(runtime, root, "Tyres", meshes.tyres, new Material(ShaderNames.Lit, BikeMaterialNames.Tyre));
        Part(runtime, root, "HeadLampLens", meshes.headLamp, new Material(ShaderNames.Lit, "BikeBody_Lamp") { color = new Color(0.9f, 0.92f, 0.95f), emission = new Color(0.8f, 0.8f, 0.75f) });
        Part(runtime, root, "TailLampLens", meshes.tailLamp, new Material(ShaderNames.Lit, "BikeBody_TailLamp") { color = new Color(0.6f, 0.05f, 0.05f), emission = new Color(0.7f, 0.05f, 0.05f) });
        painter.toBeDeactivatedOnLowGfx.Add(Part(runtime, root, "Details", meshes.details, new Material(ShaderNames.Lit, "BikeBody_Details")));

        // Array order ties slot to list: i = 2 makes "Decal3", stored in decalMaterials[2] and
        // decal3Objects.
        var slots = new[] { painter.decal1Objects, painter.decal2Objects, painter.decal3Objects, painter.decal4Objects };
        for (int i = 0; i < BikeBodyMeshes.DecalSlotCount; i++)
        {
            var decal = new Material(ShaderNames.Lit, "BikeDecal" + (i + 1)) { transparent = true };
            painter.decalMaterials[i] = decal;
            var go = Part(runtime, root, DecalName + (i + 1), meshes.decalSlots[i], decal);
            // Hidden until ApplyDecal gets an image; CurrentDecal relies on this active flag.
            go.SetActive(false);
            slots[i].Add(go);
        }

        return painter;
    }

    private static GameObject Part(Runtime runtime, GameObject root, string name, Mesh mesh, Material material)
    {
        // Parts must stay direct children of the root, because BikePaintJob walks just that level
        // when it shows or hides the outside.
        var go = runtime.CreateGameObject(name, root.transform);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        return go;
    }
}
