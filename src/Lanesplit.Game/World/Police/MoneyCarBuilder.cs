/*
 * Assembles two object trees from a template plus shared meshes and materials: a body with a roof
 * sign, and a trigger sphere with a coin inside it. Rendered children come from
 * PoliceCarBuilder.Part, while the behaviours sit on the roots and are wired up after the children
 * exist. PoliceAssets wraps both methods in prefabs and creates the cash prefab first, because the
 * car's controller holds it as the thing to drop.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;
using Lanesplit.Engine.Rendering;
using Lanesplit.Engine.Resources;
using Lanesplit.Game.Scenery;

namespace Lanesplit.Game.World.Police;

/// <summary>
/// Builds the money car (a painted body with a cash sign on the roof, no contact box: the rider never catches it)
/// and its cash pick-up (a spinning coin on a trigger sphere tagged "Cash").
/// </summary>
public static class MoneyCarBuilder
{
    public const string CoinName = "Coin";

    /// <summary>Height of the coin's centre above the road.</summary>
    public const float CoinHeight = 0.9f;

    public static GameObject BuildCar(Runtime runtime, PoliceVehicleBody template, Mesh bodyMesh, Prefab cash, PoliceMeshes meshes, PoliceMaterials materials)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(meshes);
        ArgumentNullException.ThrowIfNull(materials);
        var root = runtime.CreateGameObject(template.name);
        var t = root.transform;
        PoliceCarBuilder.Part(runtime, t, PoliceCarBuilder.BodyName, Vector3.Zero, bodyMesh, materials.body);
        // The sign's mesh starts at y = 0, so placing it at the body's height rests it on the
        // roof. It sits a tenth of the half-length behind the centre: a frontLength of 2.4 gives z
        // = -0.24.
        PoliceCarBuilder.Part(runtime, t, "MoneySign", new Vector3(0f, template.height, -template.frontLength * 0.1f), meshes.moneySign, materials.body);
        BlobShadowCaster.AddTo(root, template.halfWidth * 1.05f, template.frontLength * 1.02f);
        var car = root.AddComponent<AICarMoneyController>();
        car.objCash = cash;
        return root;
    }

    public static GameObject BuildCash(Runtime runtime, CashPickupTemplate template, PoliceMeshes meshes, PoliceMaterials materials)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(meshes);
        ArgumentNullException.ThrowIfNull(materials);
        var root = runtime.CreateGameObject("Cash");
        root.tag = CashPickup.CashTag;
        var sphere = root.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = template.radius;
        // The sphere and the coin share one centre, which keeps the root itself at road level.
        // Change both together, or the coin will show where the trigger is not.
        sphere.center = new Vector3(0f, CoinHeight, 0f);
        var coin = PoliceCarBuilder.Part(runtime, root.transform, CoinName, new Vector3(0f, CoinHeight, 0f), meshes.coin, materials.coin);
        var pickup = root.AddComponent<CashPickup>();
        // The pick-up gets the child's transform rather than the root's, so the coin can be turned
        // without moving the trigger.
        pickup.coin = coin.transform;
        pickup.sphere = sphere;
        return root;
    }
}
