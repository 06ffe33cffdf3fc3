using Lanesplit.Engine.Resources;

namespace Lanesplit.Game.Bike.Catalogue;

/// <summary>Registers every bike template as a prefab under "_Bikes/Ingame/" + its name.</summary>
public static class BikePrefabs
{
    public static void RegisterAll(ResourceRegistry resources, BikeContent content)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(content);
        foreach (var template in content.templates)
        {
            resources.RegisterPrefab(MotorProperties.IngameTemplateFolder + template.name, Create(template));
        }
    }

    /// <summary>The police bike is seen from outside; every other template is a bike the player rides.</summary>
    public static Prefab Create(BikeTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var meshes = new BikeMeshes(template);
        return template.style == BikeStyle.Police
            ? new Prefab(template.name, runtime => PoliceBikeBuilder.Build(runtime, template, meshes))
            : new Prefab(template.name, runtime => Effects.Cockpit.CockpitDresser.Dress(RiderBikeBuilder.Build(runtime, template, meshes)));
    }
}
