using Lanesplit.Engine.Core;
using Lanesplit.Engine.Resources;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// Registers the pool's vehicles as prefabs, one per pool entry and quality, under "_Traffic/Normal/NN_Model" and
/// "_Traffic/High/NN_Model" (NN = place in the pool, so the folders list in pool order).
/// </summary>
public static class TrafficPrefabs
{
    public static void RegisterAll(ResourceRegistry resources, TrafficContent content)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(content);
        var materials = new TrafficMaterials();
        for (int i = 0; i < content.pool.Count; i++)
        {
            var entry = content.pool[i];
            var template = content.FindTemplate(entry.template)
                ?? throw new InvalidOperationException("The pool names the unknown model '" + entry.template + "'; the content check should have caught it.");
            Color.TryParseHex(entry.paint, out var paint);
            var meshes = new TrafficVehicleMeshes(template, paint);
            string name = i.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + "_" + template.name;
            resources.RegisterPrefab(TrafficContentFiles.NormalFolder + "/" + name, new Prefab(name, rt => TrafficVehicleBuilder.Build(rt, meshes, materials, highQuality: false)));
            resources.RegisterPrefab(TrafficContentFiles.HighFolder + "/" + name, new Prefab(name + "_High", rt => TrafficVehicleBuilder.Build(rt, meshes, materials, highQuality: true)));
        }
    }
}
