using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Bike.Models;
using Lanesplit.Game.Effects.Cockpit;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// The garage room: a floor, a back wall, a round stand under a key light and two fill lamps, and one display stand
/// per catalogue bike. A stand is built the first time its bike is shown, and the ones not yet seen are built one a
/// frame in the background, so a bike change only switches objects on and off.
/// </summary>
public sealed class GarageStage : Behaviour
{
    /// <summary>Where the room's back wall faces the stand (the wall is 0.2 thick behind it).</summary>
    public const float BackWallFaceZ = -4.4f;

    /// <summary>The camera keeps this far in front of the back wall, so its near plane never cuts into it.</summary>
    public const float WallClearance = 0.3f;

    public readonly List<GameObject?> motorStands = [];
    public readonly List<MenuMotorPainter?> painters = [];
    public MotorManager? catalogue;
    public GameObject? handsDisplay;
    public MeshRenderer? leftHand, rightHand;
    public int activeIndex = -1;

    /// <summary>Runs with the position and the stand each time a stand has been built.</summary>
    public Action<int, GameObject>? onStandBuilt;
    private int _nextBackground;
    private BikeBodyPlan? _framedPlan;
    private int _framedIndex = -1;

    public static GarageStage Build(Runtime runtime, MotorManager catalogue)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var root = runtime.CreateGameObject("GarageStage");
        var stage = root.AddComponent<GarageStage>();
        stage.catalogue = catalogue;
        var floor = new Material(ShaderNames.Lit, "GarageFloor") { color = new Color(0.2f, 0.21f, 0.23f) };
        floor.SetFloat(ShaderNames.GlossProperty, 0.35f);
        Part(runtime, root, "Floor", Mesh.Box(new Vector3(14f, 0.1f, 14f)), floor, new Vector3(0f, -0.05f, 0f));
        Part(runtime, root, "BackWall", Mesh.Box(new Vector3(14f, 6f, 0.2f)), new Material(ShaderNames.Lit, "GarageWall") { color = new Color(0.16f, 0.17f, 0.2f) }, new Vector3(0f, 3f, BackWallFaceZ - 0.1f));
        Part(runtime, root, "Stand", Mesh.Cylinder(1.4f, 0.08f, 40), new Material(ShaderNames.Lit, "GarageStand") { color = new Color(0.32f, 0.33f, 0.36f) }, new Vector3(0f, 0.04f, 0f));
        Part(runtime, root, "StandRing", Mesh.Cylinder(1.45f, 0.05f, 40), new Material(ShaderNames.Lit, "GarageStandRing") { color = new Color(0.9f, 0.5f, 0.1f), emission = new Color(0.5f, 0.25f, 0.05f) }, new Vector3(0f, 0.02f, 0f));

        var key = runtime.CreateGameObject("KeyLight", root.transform);
        key.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.9f, 0f);
        var sun = key.AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.intensity = 1.05f;
        Lamp(runtime, root, new Vector3(2.5f, 2.6f, 2.5f), new Color(1f, 0.9f, 0.8f));
        Lamp(runtime, root, new Vector3(-2.5f, 2.2f, -1.5f), new Color(0.6f, 0.7f, 1f));

        for (int i = 0; i < catalogue.Count; i++)
        {
            stage.motorStands.Add(null);
            stage.painters.Add(null);
        }

        return stage;
    }

    /// <summary>The stand of catalogue position <paramref name="index"/>, built if it was not yet.</summary>
    public MenuMotorPainter Show(int index)
    {
        var painter = Ensure(index);
        for (int i = 0; i < motorStands.Count; i++)
        {
            motorStands[i]?.SetActive(i == index);
        }

        activeIndex = index;
        PlaceHands(index);
        return painter;
    }

    public MenuMotorPainter Ensure(int index)
    {
        if (painters[index] is { } built)
        {
            return built;
        }

        var bike = catalogue!.motorProperties[index];
        var template = TemplateOf(bike);
        var stand = runtime.CreateGameObject("MotorStand" + index, transform);
        var painter = BikeModelBuilder.Build(runtime, stand.transform, template, bike.colorDefault);
        stand.SetActive(index == activeIndex);
        motorStands[index] = stand;
        painters[index] = painter;
        onStandBuilt?.Invoke(index, stand);
        return painter;
    }

    /// <summary>Where the camera frames a part of the bike shown: its tank, its fairing (or side panel), its bars.</summary>
    public (Vector3 target, float distance, float yaw)? PartFraming(GarageCameraMode mode)
    {
        if (activeIndex < 0)
        {
            return null;
        }

        var plan = FramedPlan();
        var t = plan.tankDecal;
        var d = plan.sideDecal;
        return mode switch
        {
            GarageCameraMode.Tank => (new Vector3(0f, (t.y0 + t.y1) * 0.5f, (t.z0 + t.z1) * 0.5f), 2.5f, -60f),
            GarageCameraMode.Fairing => (new Vector3(0f, (d.y0 + d.y1) * 0.5f, (d.z0 + d.z1) * 0.5f), 2.6f, -80f),
            GarageCameraMode.Hands => (plan.head + new Vector3(0f, plan.barRise - 0.05f, -plan.barBack), 1.5f, 180f),
            _ => GarageCamera.WholeBike,
        };
    }

    /// <summary>The shown bike's body plan, made once per bike: the camera asks for its framing every frame.</summary>
    private BikeBodyPlan FramedPlan()
    {
        if (_framedPlan == null || _framedIndex != activeIndex)
        {
            _framedPlan = BikeBodyPlan.For(TemplateOf(catalogue!.motorProperties[activeIndex]));
            _framedIndex = activeIndex;
        }

        return _framedPlan;
    }

    /// <summary>Puts the glove material on the display hands (none for a design that has none).</summary>
    public void SetGloveMaterial(Material? glove)
    {
        if (leftHand != null && rightHand != null)
        {
            leftHand.material = glove;
            rightHand.material = glove;
        }
    }

    public bool AllBuilt
    {
        get
        {
            foreach (var p in painters)
            {
                if (p == null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    protected override void Update()
    {
        // One unseen stand a frame, so that each first view is already built.
        while (_nextBackground < painters.Count && painters[_nextBackground] != null)
        {
            _nextBackground++;
        }

        if (_nextBackground < painters.Count)
        {
            Ensure(_nextBackground);
        }
    }

    private BikeTemplate TemplateOf(MotorProperties bike)
        => catalogue!.TemplateOf(bike) ?? throw new InvalidOperationException("The bike catalogue was installed without its models.");

    private void PlaceHands(int index)
    {
        var template = TemplateOf(catalogue!.motorProperties[index]);
        var plan = BikeBodyPlan.For(template);
        GloveMaterials.Install(runtime.Resources);
        var meshes = CockpitMeshes.For(runtime, template);
        if (handsDisplay == null)
        {
            handsDisplay = runtime.CreateGameObject("GloveHands", transform);
            leftHand = Part(runtime, handsDisplay, "LeftGlove", meshes.leftGlove, null, Vector3.Zero).GetComponent<MeshRenderer>();
            rightHand = Part(runtime, handsDisplay, "RightGlove", meshes.rightGlove, null, Vector3.Zero).GetComponent<MeshRenderer>();
            SetGloveMaterial(GloveMaterials.Load(runtime.Resources, Core.Globals.selectedGloveIndex));
        }

        var bar = plan.head + new Vector3(0f, plan.barRise + 0.03f, -plan.barBack - 0.02f);
        leftHand!.mesh = meshes.leftGlove;
        rightHand!.mesh = meshes.rightGlove;
        leftHand.transform.localPosition = bar - new Vector3(plan.barHalfWidth - 0.07f, 0f, 0f);
        rightHand.transform.localPosition = bar + new Vector3(plan.barHalfWidth - 0.07f, 0f, 0f);
    }

    private static GameObject Part(Runtime runtime, GameObject root, string name, Mesh mesh, Material? material, Vector3 position)
    {
        var go = runtime.CreateGameObject(name, root.transform);
        go.transform.localPosition = position;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        return go;
    }

    private static void Lamp(Runtime runtime, GameObject root, Vector3 position, Color color)
    {
        var go = runtime.CreateGameObject("FillLamp", root.transform);
        go.transform.localPosition = position;
        var l = go.AddComponent<Light>();
        l.type = LightType.Point;
        l.range = 7f;
        l.intensity = 0.9f;
        l.color = color;
    }
}
