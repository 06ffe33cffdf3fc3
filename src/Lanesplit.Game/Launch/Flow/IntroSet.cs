/*
 * Builds the objects of the intro scene out of boxes, cylinders and spheres. BuildRoad lays the
 * ground, road, lamps and trees in world space and then calls BuildGarage, whose parts hang on one
 * turned root. BuildRiderOnBike and BuildFriend build figures under a root object and return what
 * the scene builder must place and animate. The round parts share one sphere mesh, which the first
 * user registers in the resources and later ones load.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Bike.Models;
using Lanesplit.Game.Scenery;

namespace Lanesplit.Game.Launch.Flow;

/// <summary>
/// The intro's set: a country road at dusk with its lane marks, lamps and trees, a roadside garage with its sign, the
/// rider on the player's own bike and the friend who waits by the garage. Figures are built from simple solids so the
/// talk animation can bob them.
/// </summary>
public static class IntroSet
{
    // Places along the road (z forward); the bike rides down the middle of the right lane.
    public const float LaneX = 1.8f;
    /// <summary>
    /// The road is centred on x = 0, so its edges lie at -4.5 and 4.5; edge lines, lamps and trees
    /// are all placed from this value.
    /// </summary>
    public const float RoadWidth = 9f;
    public const float RoadStart = -80f;
    /// <summary>
    /// With RoadStart this gives a road 240 long centred on z = 40. The bike's ride from -20 to 33
    /// stays well inside, which leaves road in view both ways.
    /// </summary>
    public const float RoadEnd = 160f;
    /// <summary>
    /// Used for more than the garage: the friend's start mark is an offset from it, and the tree
    /// loop keeps the ground around it free.
    /// </summary>
    public static readonly Vector3 GaragePosition = new(-11f, 0f, 24f);

    private static readonly Color Asphalt = new(0.17f, 0.17f, 0.19f);
    private static readonly Color Paint = new(0.92f, 0.9f, 0.82f);
    private static readonly Color Grass = new(0.28f, 0.42f, 0.22f);

    public static void BuildRoad(Runtime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        float length = RoadEnd - RoadStart, middle = (RoadStart + RoadEnd) * 0.5f;
        // The layers are stacked so that no two top faces share a height: grass ends at y = -0.07,
        // asphalt at 0 and paint at 0.015. Faces at equal heights would flicker against each
        // other. Asphalt at 0 is also what lets the bike and the friend stand at y = 0.
        SimpleShapes.Box(rt, "Ground", null, new Vector3(0f, -0.12f, middle), new Vector3(300f, 0.1f, length + 60f), Grass);
        SimpleShapes.Box(rt, "Road", null, new Vector3(0f, -0.05f, middle), new Vector3(RoadWidth, 0.1f, length), Asphalt);
        SimpleShapes.Box(rt, "EdgeLeft", null, new Vector3(-(RoadWidth * 0.5f) + 0.2f, 0.005f, middle), new Vector3(0.15f, 0.02f, length), Paint);
        SimpleShapes.Box(rt, "EdgeRight", null, new Vector3((RoadWidth * 0.5f) - 0.2f, 0.005f, middle), new Vector3(0.15f, 0.02f, length), Paint);
        // Dashes 3.5 long every 8 units leave gaps of 4.5 along the centre line, 30 dashes in all.
        for (float z = RoadStart; z < RoadEnd; z += 8f)
        {
            SimpleShapes.Box(rt, "Dash", null, new Vector3(0f, 0.005f, z), new Vector3(0.15f, 0.02f, 3.5f), Paint);
        }

        // Lamps stand on the left side only, one unit outside the asphalt, from z = -70 to 146.
        for (float z = RoadStart + 10f; z < RoadEnd; z += 24f)
        {
            Lamp(rt, new Vector3(-(RoadWidth * 0.5f) - 1f, 0f, z));
        }

        // Spreads the trees by arithmetic on the index instead of random numbers, so the set looks
        // the same every time. Sides alternate, z advances by 13 and the distance from the road's
        // edge runs from 7 to 15. For i = 3 that gives the right side, x = 14.5, z = -27 and scale
        // 0.85.
        for (int i = 0; i < 18; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            float z = RoadStart + 14f + (i * 13f);
            float x = side * (RoadWidth * 0.5f + 7f + ((i * 7) % 9));
            // Leaves out trees on the garage's side within 14 units of it along the road. With the
            // present numbers this drops one, i = 6 at z = 12; i = 8 is exactly 14 away and stays.
            if (MathF.Abs(z - GaragePosition.Z) < 14f && side < 0f)
            {
                continue;
            }

            // The remainder runs from 0 to 9, so scales lie between 0.8 and 1.25.
            Tree(rt, new Vector3(x, 0f, z), 0.8f + ((i * 37 % 10) * 0.05f));
        }

        BuildGarage(rt);
    }

    /// <summary>The roadside garage where the friend waits: walls, a flat roof, an open door and a glowing sign.</summary>
    private static void BuildGarage(Runtime rt)
    {
        var root = rt.CreateGameObject("RoadsideGarage");
        root.transform.position = GaragePosition;

        // Built with its open front towards -x; turned to face the road.
        root.transform.rotation = MathUtil.Euler(0f, 180f, 0f);
        // Everything below is placed relative to this turned root. The half turn flips both x and
        // z, so a part at local z = -3 stands at world z = 27, and the front at local x = -3 faces
        // the road at world x = -8.
        var t = root.transform;
        var wall = new Color(0.62f, 0.6f, 0.56f);
        SimpleShapes.Box(rt, "Floor", t, new Vector3(0f, 0.02f, 0f), new Vector3(10f, 0.05f, 9f), new Color(0.3f, 0.3f, 0.32f));
        SimpleShapes.Box(rt, "Back", t, new Vector3(3f, 2f, 0f), new Vector3(0.3f, 4f, 9f), wall);
        SimpleShapes.Box(rt, "SideNear", t, new Vector3(0f, 2f, -4.5f), new Vector3(6.3f, 4f, 0.3f), wall);
        SimpleShapes.Box(rt, "SideFar", t, new Vector3(0f, 2f, 4.5f), new Vector3(6.3f, 4f, 0.3f), wall);
        // The two front pieces cover z from -4.5 to -1.9 and from 1.9 to 4.5. That leaves a door
        // 3.8 wide, the width of the lintel, whose lower edge at 3.2 sets the door's height.
        // Change one of the three and the others must follow.
        SimpleShapes.Box(rt, "FrontLeft", t, new Vector3(-3f, 2f, -3.2f), new Vector3(0.3f, 4f, 2.6f), wall);
        SimpleShapes.Box(rt, "FrontRight", t, new Vector3(-3f, 2f, 3.2f), new Vector3(0.3f, 4f, 2.6f), wall);
        SimpleShapes.Box(rt, "Lintel", t, new Vector3(-3f, 3.6f, 0f), new Vector3(0.3f, 0.8f, 3.8f), wall);
        SimpleShapes.Box(rt, "Roof", t, new Vector3(0f, 4.1f, 0f), new Vector3(6.8f, 0.25f, 9.6f), new Color(0.25f, 0.22f, 0.22f));
        // A dark sheet just in front of the back wall, which makes the room seem deep and unlit
        // through the door.
        SimpleShapes.Box(rt, "Inside", t, new Vector3(2.7f, 1.6f, 0f), new Vector3(0.1f, 3.2f, 3.6f), new Color(0.08f, 0.08f, 0.1f));
        SimpleShapes.Box(rt, "Sign", t, new Vector3(-3.25f, 4.55f, 0f), new Vector3(0.15f, 0.7f, 4.2f), new Color(0.95f, 0.55f, 0.1f), new Color(0.9f, 0.45f, 0.05f));
        SimpleShapes.Box(rt, "Workbench", t, new Vector3(2.2f, 0.45f, -3f), new Vector3(1.2f, 0.9f, 2.2f), new Color(0.45f, 0.12f, 0.1f));
        SimpleShapes.Cylinder(rt, "TyreStack", t, new Vector3(-1.8f, 0.45f, 3.6f), new Vector3(0.8f, 0.9f, 0.8f), new Color(0.07f, 0.07f, 0.08f));
        var light = rt.CreateGameObject("GarageLamp", t);
        // In front of the door, at world (-7, 3.5, 24), so it lights the front and the place where
        // the friend starts to walk.
        light.transform.localPosition = new Vector3(-4f, 3.5f, 0f);
        var l = light.AddComponent<Engine.Rendering.Light>();
        l.type = Engine.Rendering.LightType.Point;
        l.color = new Color(1f, 0.8f, 0.55f);
        l.range = 14f;
        l.intensity = 1.6f;
    }

    /// <summary>The player's bike (the selected one's model) with its rider leaning on the bars; the rider is returned for the talk animation.</summary>
    public static (GameObject bike, GameObject rider) BuildRiderOnBike(Runtime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        var root = rt.CreateGameObject("IntroBike");
        var catalogue = MotorManager.Instance;
        var motor = MotorManager.GetSelectedMotorProperties();
        // Stays null when no bike is selected, when there is no catalogue or when the catalogue
        // has no template; each of these leads to the plain block. A template therefore implies a
        // motor, which is why motor! holds below.
        var template = motor == null ? null : catalogue?.TemplateOf(motor);
        if (template != null)
        {
            BikeModelBuilder.Build(rt, root.transform, template, motor!.colorDefault);
        }
        else
        {
            // Without a catalogue (a bare test scene) a plain block stands in for the bike.
            SimpleShapes.Box(rt, "Body", root.transform, new Vector3(0f, 0.6f, 0f), new Vector3(0.5f, 0.7f, 1.9f), new Color(0.85f, 0.15f, 0.12f));
        }

        var suit = new Color(0.12f, 0.13f, 0.17f);
        // A child of the bike's root, so moving the bike carries the rider along while the rider
        // can still be animated apart from it. All body parts are placed relative to this object.
        var rider = rt.CreateGameObject("Rider", root.transform);
        rider.transform.localPosition = new Vector3(0f, 0.95f, -0.35f);
        var torso = SimpleShapes.Box(rt, "Torso", rider.transform, new Vector3(0f, 0.3f, 0.1f), new Vector3(0.42f, 0.62f, 0.26f), suit);
        // Leans the upper body by 30 degrees; the arms and the helmet have positions of their own
        // and do not follow if this angle changes.
        torso.transform.localRotation = MathUtil.Euler(30f, 0f, 0f);
        SimpleShapes.Box(rt, "Hips", rider.transform, Vector3.Zero, new Vector3(0.4f, 0.2f, 0.36f), suit);
        Limb(rt, rider.transform, "ThighL", new Vector3(-0.17f, -0.05f, 0.25f), new Vector3(0.14f, 0.14f, 0.5f), suit, MathUtil.Euler(15f, 0f, 0f));
        Limb(rt, rider.transform, "ThighR", new Vector3(0.17f, -0.05f, 0.25f), new Vector3(0.14f, 0.14f, 0.5f), suit, MathUtil.Euler(15f, 0f, 0f));
        Limb(rt, rider.transform, "ShinL", new Vector3(-0.2f, -0.35f, 0.42f), new Vector3(0.12f, 0.5f, 0.12f), suit, MathUtil.Euler(-25f, 0f, 0f));
        Limb(rt, rider.transform, "ShinR", new Vector3(0.2f, -0.35f, 0.42f), new Vector3(0.12f, 0.5f, 0.12f), suit, MathUtil.Euler(-25f, 0f, 0f));
        Limb(rt, rider.transform, "ArmL", new Vector3(-0.26f, 0.42f, 0.42f), new Vector3(0.11f, 0.11f, 0.62f), suit, MathUtil.Euler(25f, 0f, 0f));
        Limb(rt, rider.transform, "ArmR", new Vector3(0.26f, 0.42f, 0.42f), new Vector3(0.11f, 0.11f, 0.62f), suit, MathUtil.Euler(25f, 0f, 0f));
        Sphere(rt, rider.transform, "Helmet", new Vector3(0f, 0.78f, 0.32f), 0.16f, new Color(0.9f, 0.35f, 0.08f));
        SimpleShapes.Box(rt, "Visor", rider.transform, new Vector3(0f, 0.79f, 0.46f), new Vector3(0.22f, 0.09f, 0.05f), new Color(0.05f, 0.06f, 0.08f));
        return (root, rider);
    }

    /// <summary>The friend: a standing figure in a jacket with her own colours.</summary>
    public static GameObject BuildFriend(Runtime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        var root = rt.CreateGameObject("Friend");
        var jacket = new Color(0.2f, 0.42f, 0.85f);
        var jeans = new Color(0.18f, 0.2f, 0.3f);
        var skin = new Color(0.86f, 0.68f, 0.55f);
        // The legs are 0.84 high with their centres at 0.42, so the root lies at the soles and
        // placing it at y = 0 stands her on the road. The body starts where the legs end, at 0.84,
        // and the head sits just above it, from 1.49 to 1.75. A change in leg length must be
        // carried up through the other parts.
        Limb(rt, root.transform, "LegL", new Vector3(-0.11f, 0.42f, 0f), new Vector3(0.15f, 0.84f, 0.17f), jeans, null);
        Limb(rt, root.transform, "LegR", new Vector3(0.11f, 0.42f, 0f), new Vector3(0.15f, 0.84f, 0.17f), jeans, null);
        SimpleShapes.Box(rt, "Body", root.transform, new Vector3(0f, 1.15f, 0f), new Vector3(0.44f, 0.62f, 0.24f), jacket);
        Limb(rt, root.transform, "ArmL", new Vector3(-0.28f, 1.12f, 0f), new Vector3(0.11f, 0.66f, 0.11f), jacket, MathUtil.Euler(0f, 0f, -6f));
        Limb(rt, root.transform, "ArmR", new Vector3(0.28f, 1.12f, 0f), new Vector3(0.11f, 0.66f, 0.11f), jacket, MathUtil.Euler(0f, 0f, 6f));
        Sphere(rt, root.transform, "Head", new Vector3(0f, 1.62f, 0f), 0.13f, skin);
        SimpleShapes.Box(rt, "Hair", root.transform, new Vector3(0f, 1.66f, -0.05f), new Vector3(0.28f, 0.22f, 0.24f), new Color(0.25f, 0.14f, 0.08f));
        return root;
    }

    /// <summary>
    /// Adds a turn to a plain box. A null rotation leaves the box as it was created, which is what
    /// the straight legs use.
    /// </summary>
    private static void Limb(Runtime rt, Transform parent, string name, Vector3 position, Vector3 size, Color color, Quaternion? rotation)
    {
        var go = SimpleShapes.Box(rt, name, parent, position, size, color);
        if (rotation is Quaternion r)
        {
            go.transform.localRotation = r;
        }
    }

    private static void Sphere(Runtime rt, Transform parent, string name, Vector3 position, float radius, Color color)
    {
        var go = rt.CreateGameObject(name, parent);
        go.transform.localPosition = position;
        // The shared mesh has a radius of 0.5, so a scale of twice the wanted radius gives the
        // right size: 0.16 becomes 0.32, and 0.5 × 0.32 is 0.16 again.
        go.transform.localScale = new Vector3(radius * 2f);
        var r = go.AddComponent<Engine.Rendering.MeshRenderer>();
        // The first sphere finds nothing under this path and registers the mesh; later spheres and
        // tree crowns get it from the resources instead of building their own.
        r.mesh = rt.Resources.Load<Engine.Rendering.Mesh>("_Meshes/UnitSphere") ?? RegisterSphere(rt);
        r.material = SimpleShapes.Material(color);
    }

    /// <summary>
    /// Must register under the same path that Sphere and Tree load from, or each of their calls
    /// would build a new mesh. The radius of 0.5 is also fixed by them, since both scale it as a
    /// shape one unit across.
    /// </summary>
    private static Engine.Rendering.Mesh RegisterSphere(Runtime rt)
    {
        var mesh = Engine.Rendering.Mesh.Sphere(0.5f, 14, 10);
        rt.Resources.Register("_Meshes/UnitSphere", mesh);
        return mesh;
    }

    /// <summary>
    /// foot is the point on the ground; the post rises 5 units from it. The arm reaches towards +x,
    /// so a lamp left of the road holds its head 1.2 units inwards, above the left edge line.
    /// </summary>
    private static void Lamp(Runtime rt, Vector3 foot)
    {
        SimpleShapes.Cylinder(rt, "LampPost", null, foot + new Vector3(0f, 2.5f, 0f), new Vector3(0.14f, 5f, 0.14f), new Color(0.35f, 0.36f, 0.4f));
        SimpleShapes.Box(rt, "LampArm", null, foot + new Vector3(0.6f, 4.95f, 0f), new Vector3(1.3f, 0.1f, 0.14f), new Color(0.35f, 0.36f, 0.4f));
        SimpleShapes.Box(rt, "LampHead", null, foot + new Vector3(1.2f, 4.85f, 0f), new Vector3(0.5f, 0.12f, 0.3f), Color.white, new Color(1f, 0.85f, 0.55f));
    }

    /// <summary>
    /// Offsets and sizes are all multiplied by scale, so the tree grows from its foot and keeps its
    /// proportions.
    /// </summary>
    private static void Tree(Runtime rt, Vector3 foot, float scale)
    {
        SimpleShapes.Cylinder(rt, "Trunk", null, foot + new Vector3(0f, 1.2f * scale, 0f), new Vector3(0.35f, 2.4f, 0.35f) * scale, new Color(0.33f, 0.22f, 0.13f));
        var crown = rt.CreateGameObject("Crown");
        // At scale 1 the crown spans heights 1.7 to 5.1 and the trunk ends at 2.4, so the two
        // overlap and no gap shows between them.
        crown.transform.position = foot + new Vector3(0f, 3.4f * scale, 0f);
        // Height differs from width here, which the single radius of Sphere cannot express, so the
        // crown is set up directly on the same mesh.
        crown.transform.localScale = new Vector3(3f, 3.4f, 3f) * scale;
        var r = crown.AddComponent<Engine.Rendering.MeshRenderer>();
        r.mesh = rt.Resources.Load<Engine.Rendering.Mesh>("_Meshes/UnitSphere") ?? RegisterSphere(rt);
        r.material = SimpleShapes.Material(new Color(0.2f, 0.36f, 0.17f));
    }
}
