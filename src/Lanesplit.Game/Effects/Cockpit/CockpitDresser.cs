using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Effects.Cockpit;

/// <summary>
/// Gives a freshly built rider's bike its cockpit looks, keeping every part name and material the bike's code works
/// with: gloved hands with knuckle guards and sleeves, brake and clutch levers, fork tops, mirror housings with glass
/// that shows sky and road (and, over it, the view behind: <see cref="RearViewMirrors"/>), chrome bezels, ticks, numbers and a red zone on the dials, seven-segment read-outs, the
/// instrument pod, the fairing (on bikes with a screen) and the tank top in the bike's paint. Call it inside the
/// prefab's build, before the bike wakes, so the bike counts the new parts among its own (they blink with it).
/// </summary>
public static class CockpitDresser
{
    /// <summary>Digits of each read-out: speed up to 999, revs up to 99999, one for the gear.</summary>
    public const int SpeedDigits = 3;
    public const int RpmDigits = 5;

    private static readonly Vector2 ReadoutFace = new(0.094f, 0.031f);

    /// <summary>Centre to centre of two read-out panels side by side (each is 0.1 wide).</summary>
    private const float ReadoutSpacing = 0.105f;

    /// <summary>Height of the read-out row under the dials, from the cockpit's centre.</summary>
    private const float ReadoutRowUnderDials = -0.075f;
    private const float ReadoutFrontZ = -0.0056f;

    /// <summary>Dresses <paramref name="bike"/> once (a second call changes nothing) and returns it.</summary>
    public static GameObject Dress(GameObject bike)
    {
        ArgumentNullException.ThrowIfNull(bike);
        var template = bike.GetComponent<BikeTemplateInfo>()?.template;
        if (template == null || bike.GetComponent<CockpitLooks>() != null)
        {
            return bike;
        }

        var runtime = bike.runtime;
        GloveMaterials.Install(runtime.Resources);
        var meshes = CockpitMeshes.For(runtime, template);
        var mover = bike.GetComponent<MotorMover>();
        var looks = bike.AddComponent<CockpitLooks>();
        var root = bike.transform;
        var paint = MaterialOf(root, BikePartNames.Body) ?? new Material(ShaderNames.Lit, BikeMaterialNames.Paint);
        var trim = MaterialOf(root, BikePartNames.Bar) ?? new Material(ShaderNames.Lit, BikeMaterialNames.Trim) { color = new Color(0.08f, 0.08f, 0.09f) };
        var chrome = new Material(ShaderNames.Lit, "Cockpit_Chrome") { color = new Color(0.72f, 0.74f, 0.78f) };
        var marks = new Material(ShaderNames.Unlit, "Dial_Marks");

        DressHands(root, meshes, trim, chrome, looks);
        DressMirrors(root, meshes, trim);
        if (mover != null)
        {
            RearViewMirrors.Install(bike, root.FindDeep(BikePartNames.LeftMirror), root.FindDeep(BikePartNames.RightMirror));
        }

        DressDials(root, meshes, chrome, marks);
        DressReadouts(mover);
        DressBody(root, meshes, paint, trim);

        if (mover != null)
        {
            var poser = bike.AddComponent<HandPoser>();
            poser.leftHand = root.FindDeep(BikePartNames.LeftHand);
            poser.rightHand = root.FindDeep(BikePartNames.RightHand);
            poser.brakeLever = looks.brakeLever;
            poser.clutchLever = looks.clutchLever;
            poser.leftAnimator = mover.cockpit.leftHandAnimator;
            poser.rightAnimator = mover.cockpit.rightHandAnimator;

            var pose = bike.AddComponent<WheeliePose>();
            pose.bike = mover;
            pose.head = root.FindDeep(BikePartNames.CameraAnchor);
        }

        return bike;
    }

    private static void DressHands(Transform root, CockpitMeshes meshes, Material trim, Material chrome, CockpitLooks looks)
    {
        var runtime = root.gameObject.runtime;
        int design = Math.Clamp(Globals.selectedGloveIndex, 0, GloveMaterials.Count - 1);
        var glove = GloveMaterials.Load(runtime.Resources, design);
        var accent = new Material(ShaderNames.Lit, "Glove_Accent")
        {
            color = glove?.GetColor(GloveMaterials.AccentColorProperty) ?? new Color(0.3f, 0.3f, 0.32f),
        };
        var suit = new Material(ShaderNames.Lit, "RiderSuit_Sleeve") { color = new Color(0.07f, 0.08f, 0.11f) };
        for (int side = -1; side <= 1; side += 2)
        {
            var hand = root.FindDeep(side < 0 ? BikePartNames.LeftHand : BikePartNames.RightHand);
            if (hand == null)
            {
                continue;
            }

            var renderer = hand.gameObject.GetComponent<MeshRenderer>();
            if (renderer != null)
            {
                renderer.mesh = side < 0 ? meshes.leftGlove : meshes.rightGlove;
                if (glove != null)
                {
                    renderer.material = glove;
                }
            }

            Part(hand, "Knuckles", meshes.knuckles, accent, Vector3.Zero);
            Part(hand, "Sleeve", side < 0 ? meshes.leftSleeve : meshes.rightSleeve, suit, Vector3.Zero);

            // The lever hangs from a perch inboard of the grip and reaches out in front of the fingers.
            var bar = hand.parent;
            if (bar == null)
            {
                continue;
            }

            var perch = root.gameObject.runtime.CreateGameObject(side < 0 ? "ClutchLever" : "BrakeLever", bar);
            perch.transform.localPosition = new Vector3(hand.localPosition.X - (side * 0.075f), -0.005f, 0.055f);
            if (side < 0)
            {
                perch.transform.localScale = new Vector3(-1f, 1f, 1f);
                looks.clutchLever = perch.transform;
            }
            else
            {
                looks.brakeLever = perch.transform;
            }

            Part(perch.transform, "Blade", meshes.lever, chrome, Vector3.Zero);
            Part(bar, side < 0 ? "ClutchPerch" : "BrakePerch", meshes.hub, trim, perch.transform.localPosition + new Vector3(0f, 0f, -0.03f), MathUtil.Euler(0f, 90f, 0f));
        }

        var handlebar = root.FindDeep(BikePartNames.Handlebar);
        if (handlebar != null)
        {
            Part(handlebar, "ForkTops", meshes.forks, chrome, Vector3.Zero);
        }
    }

    private static void DressMirrors(Transform root, CockpitMeshes meshes, Material trim)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var mirror = root.FindDeep(side < 0 ? BikePartNames.LeftMirror : BikePartNames.RightMirror);
            var renderer = mirror?.gameObject.GetComponent<MeshRenderer>();
            if (mirror == null || renderer == null)
            {
                continue;
            }

            // The glass keeps the mirror's own renderer and material, which the bike tints with the fog and the tunnel.
            renderer.mesh = meshes.mirrorGlass;
            mirror.localRotation = MathUtil.Euler(0f, side * -8f, 0f);
            Part(mirror, "Housing", meshes.mirrorHousing, trim, Vector3.Zero);
        }
    }

    private static void DressDials(Transform root, CockpitMeshes meshes, Material chrome, Material marks)
    {
        DressDial(root.FindDeep(BikePartNames.Speedometer), meshes, meshes.speedDial, chrome, marks);
        DressDial(root.FindDeep(BikePartNames.RpmGauge), meshes, meshes.rpmDial, chrome, marks);
    }

    private static void DressDial(Transform? dial, CockpitMeshes meshes, Mesh? dialMarks, Material chrome, Material marks)
    {
        if (dial == null)
        {
            return;
        }

        Part(dial, "Bezel", meshes.bezel, chrome, Vector3.Zero);
        Part(dial, "Hub", meshes.hub, chrome, Vector3.Zero);
        if (dialMarks != null)
        {
            Part(dial, "Marks", dialMarks, marks, Vector3.Zero);
        }
    }

    private static void DressReadouts(MotorMover? mover)
    {
        if (mover == null)
        {
            return;
        }

        PlaceReadouts(mover);

        if (mover.cockpit.digitalSpeedIndicatorText is { } speed)
        {
            SegmentDisplay.Attach(speed, SpeedDigits, ReadoutFace, ReadoutFrontZ);
        }

        if (mover.cockpit.digitalRpmIndicatorText is { } rpm)
        {
            SegmentDisplay.Attach(rpm, RpmDigits, ReadoutFace, ReadoutFrontZ);
        }

        if (mover.cockpit.digitalGearIndicatorText is { } gear)
        {
            // The gear panel shows one large digit in the middle of its face.
            SegmentDisplay.Attach(gear, 1, new Vector2(ReadoutFace.Y * 0.9f, ReadoutFace.Y), ReadoutFrontZ, isGear: true);
        }
    }

    /// <summary>
    /// Lines the read-outs up in one row under the dials, where the rider sees them over the bar (a read-out stacked
    /// lower sits behind the bar from the rider's eye).
    /// </summary>
    private static void PlaceReadouts(MotorMover mover)
    {
        var row = new List<Transform>(3);
        foreach (var readout in new[] { mover.cockpit.digitalSpeedIndicatorText, mover.cockpit.digitalRpmIndicatorText, mover.cockpit.digitalGearIndicatorText })
        {
            if (readout != null)
            {
                row.Add(readout.transform);
            }
        }

        if (row.Count == 0)
        {
            return;
        }

        // The row the bike's builder puts the speed read-out on: under the dials, or in their place without any.
        float y = mover.cockpit.hasAnalogSpeedIndicator || mover.cockpit.hasAnalogRpmIndicator ? ReadoutRowUnderDials : 0f;

        // Spread the panels evenly across it, the first on the left.
        for (int i = 0; i < row.Count; i++)
        {
            float x = (i - ((row.Count - 1) * 0.5f)) * ReadoutSpacing;
            row[i].localPosition = new Vector3(x, y, row[i].localPosition.Z);
        }
    }

    private static void DressBody(Transform root, CockpitMeshes meshes, Material paint, Material trim)
    {
        var cockpit = root.FindDeep(BikePartNames.Cockpit);
        if (cockpit != null)
        {
            Part(cockpit, "InstrumentPod", meshes.pod, trim, Vector3.Zero);
            if (meshes.fairing != null)
            {
                Part(cockpit, "FairingInner", meshes.fairing, paint, Vector3.Zero);
            }
        }

        Part(root, "TankTop", meshes.tankTop, paint, Vector3.Zero);
        var screen = root.FindDeep(BikePartNames.Windscreen)?.gameObject.GetComponent<MeshRenderer>();
        if (screen?.mesh != null)
        {
            var size = screen.mesh.bounds.size;
            screen.mesh = meshes.WindscreenFor(size.X, size.Y);
        }
    }

    private static Material? MaterialOf(Transform root, string part) => root.FindDeep(part)?.gameObject.GetComponent<MeshRenderer>()?.material;

    private static GameObject Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Quaternion? rotation = null)
    {
        var go = parent.gameObject.runtime.CreateGameObject(name, parent);
        go.transform.localPosition = position;
        if (rotation is Quaternion r)
        {
            go.transform.localRotation = r;
        }

        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        renderer.castShadows = false;
        return go;
    }
}

/// <summary>Marks a dressed bike and keeps the parts the hand poser moves.</summary>
public sealed class CockpitLooks : Component
{
    public Transform? brakeLever;
    public Transform? clutchLever;
}
