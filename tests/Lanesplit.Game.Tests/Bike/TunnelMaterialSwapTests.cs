using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>At noon a tunnel lights the cockpit: every shipped rider bike must have something to swap for it.</summary>
[Collection("GameState")]
public sealed class TunnelMaterialSwapTests
{
    [Fact]
    public void Every_cockpit_part_with_the_day_dial_material_is_swapped_in_a_noon_tunnel()
    {
        var shipped = CatalogueFixtures.LoadShipped();
        var missed = new List<string>();
        using var context = new GameTestContext();
        foreach (var template in shipped.templates)
        {
            if (template.style == BikeStyle.Police)
            {
                continue;
            }

            var obj = context.Runtime.Instantiate(BikePrefabs.Create(template));
            var bike = obj.GetComponent<MotorMover>()!;
            var swapped = new HashSet<GameObject>();
            foreach (var change in bike.lights.materialsToBeChanged)
            {
                swapped.Add(change.objToBeChanged!);
            }

            var renderers = new List<MeshRenderer>();
            obj.GetComponentsInChildren(renderers, includeInactive: true);
            foreach (var r in renderers)
            {
                if (HasMaterialExactly(r, BikeMaterialNames.Dial) && !swapped.Contains(r.gameObject))
                {
                    missed.Add(template.name + "/" + r.gameObject.name);
                }
            }

            context.Runtime.Destroy(obj);
        }

        Assert.Empty(missed);
    }

    [Fact]
    public void Every_rider_bike_has_cockpit_materials_that_the_noon_tunnel_swaps()
    {
        var shipped = CatalogueFixtures.LoadShipped();
        var nothingToSwap = new List<string>();
        using var context = new GameTestContext();
        foreach (var template in shipped.templates)
        {
            if (template.style == BikeStyle.Police)
            {
                continue;
            }

            var obj = context.Runtime.Instantiate(BikePrefabs.Create(template));
            var bike = obj.GetComponent<MotorMover>()!;
            int swappable = 0;
            foreach (var change in bike.lights.materialsToBeChanged)
            {
                var renderer = change.objToBeChanged?.GetComponent<MeshRenderer>();
                if (renderer != null && change.oldMaterial != null && change.newMaterial != null && HasMaterialNamed(renderer, change.oldMaterial.name))
                {
                    swappable++;
                }
            }

            if (swappable == 0)
            {
                nothingToSwap.Add(template.name);
            }

            context.Runtime.Destroy(obj);
        }

        Assert.Empty(nothingToSwap);
    }

    private static bool HasMaterialExactly(MeshRenderer renderer, string name)
    {
        foreach (var m in renderer.materials)
        {
            if (m.name == name)
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasMaterialNamed(MeshRenderer renderer, string name)
    {
        foreach (var m in renderer.materials)
        {
            if (m.name.Contains(name, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
