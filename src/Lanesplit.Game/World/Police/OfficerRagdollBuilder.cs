/*
 * Builds a parked rag doll from the officer's template and the same mesh the roadblock officer
 * uses, so the two figures match in size and uniform. The root carries the physics body and the
 * controller, with the figure and a centre marker as children. The caller gets the controller,
 * already wired and on a switched-off object.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;

namespace Lanesplit.Game.World.Police;

/// <summary>The one officer rag doll of a chase scene: the officer's figure on a physics body, parked and switched off.</summary>
public static class OfficerRagdollBuilder
{
    public const string ObjectName = "PoliceRagdoll";

    public const float Drag = 0.3f;

    public static RagdollCharacterCtrl Build(Runtime runtime, PoliceOfficerTemplate officer, PoliceMeshes meshes, PoliceMaterials materials)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(officer);
        ArgumentNullException.ThrowIfNull(meshes);
        ArgumentNullException.ThrowIfNull(materials);
        var root = runtime.CreateGameObject(ObjectName);
        root.transform.position = RagdollCharacterCtrl.ParkPosition;
        PoliceCarBuilder.Part(runtime, root.transform, "Figure", Vector3.Zero, meshes.officer, materials.body);
        var centre = runtime.CreateGameObject("Centre", root.transform);
        // A marker slightly above mid-height, since the figure's origin is at its feet: a height
        // of 1.8 puts it at 0.99.
        centre.transform.localPosition = new Vector3(0f, officer.height * 0.55f, 0f);

        var body = root.AddComponent<Rigidbody>();
        body.mass = officer.mass;
        body.drag = Drag;
        // Kinematic, so that forces and gravity do not move the doll from its parking place.
        body.isKinematic = true;
        body.groundHeight = 0f;

        var doll = root.AddComponent<RagdollCharacterCtrl>();
        doll.body = body;
        doll.centre = centre.transform;
        root.SetActive(false);
        return doll;
    }
}
