/*
 * Assembles the ridden bike in two stages: first the object tree of meshes, pivots and lamp, then
 * the components that drive it. Build makes the parts and keeps references to those that move or
 * change material, adds the MotorMover, and wires the references into its wheelie, lights and
 * cockpit groups. ApplyTemplate copies the template's numbers into the same MotorMover, and
 * BuildGauges adds just the dials and read-outs the template asks for. The MotorMover must exist
 * before either of them runs, since both write straight into it. Material swaps are only
 * registered here, as old and new pairs in the bike's lists.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Scenery;
using static Lanesplit.Game.Bike.Catalogue.BikeParts;

namespace Lanesplit.Game.Bike.Catalogue;

/// <summary>
/// Builds the player's bike from a template: the first-person cockpit (tank, bars with gloved hands and mirrors,
/// dials with needles or digital read-outs, windscreen), the head lamp, the wheelie pivot, the camera anchor, a
/// trigger box for contacts, and the bike controller and chase camera set up with the template's values.
/// </summary>
public static class RiderBikeBuilder
{
    /// <summary>Height of the contact box; the bike's contacts only care about its footprint.</summary>
    public const float ContactHeight = 1.4f;

    /// <summary>How far the lamp is pitched down to light the road ahead.</summary>
    public const float LampPitchDegrees = 6f;

    /// <summary>Half the width of a bike's shadow on the road: the rider's shoulders, not the bars.</summary>
    public const float ShadowHalfWidth = 0.32f;

    public static GameObject Build(Runtime runtime, BikeTemplate template, BikeMeshes meshes)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(meshes);
        var shape = BikeShape.For(template.style);
        Color.TryParseHex(template.paint, out var paint);
        var mats = new BikeMaterials(paint);

        var root = runtime.CreateGameObject(template.name);
        root.tag = BikePartNames.MotorTag;
        root.AddComponent<BikeTemplateInfo>().template = template;
        AddContactBox(root, template);
        BlobShadowCaster.AddTo(root, ShadowHalfWidth, template.frontLength * 0.95f);

        Mesh(runtime, root, BikePartNames.Body, meshes.tank, mats.paint, Vector3.Zero);

        // The outside of the bike, seen under the bars from the saddle and from the crash camera, in the garage's paint.
        var job = root.AddComponent<Models.BikePaintJob>();
        // The paint job gets both the painter of the outside model and the cockpit's paint
        // material, so it has a handle on the two places where the colour shows. Its bike
        // reference follows further down, once the MotorMover has been added.
        job.painter = Models.BikeModelBuilder.Build(runtime, root.transform, template, paint, forRider: true);
        job.cockpitPaint = mats.paint;
        Mesh(runtime, root, BikePartNames.FrontWheel, meshes.wheel, mats.tyre, new Vector3(0f, 0.32f, template.frontLength * 0.75f), WheelRotation);
        Empty(runtime, root, BikePartNames.CameraAnchor, new Vector3(0f, shape.eyeHeight, -0.15f));
        // An empty on the ground line, at height 0 and 0.65 of frontLength behind the origin, so a
        // little ahead of where a rear axle at 0.75 would be. The wheelie code gets its transform
        // below.
        var wheeliePos = Empty(runtime, root, BikePartNames.WheeliePos, new Vector3(0f, 0f, -template.frontLength * 0.65f));
        var lamp = Empty(runtime, root, BikePartNames.HeadLamp, new Vector3(0f, 0.85f, template.frontLength * 0.85f), MathUtil.Euler(LampPitchDegrees, 0f, 0f));
        var lampLight = lamp.AddComponent<Light>();
        lampLight.type = LightType.Spot;
        lampLight.color = new Color(1f, 0.96f, 0.88f);

        var handlebar = Empty(runtime, root, BikePartNames.Handlebar, new Vector3(0f, shape.barHeight, shape.barForward));
        Mesh(runtime, handlebar, BikePartNames.Bar, meshes.bar, mats.trim, Vector3.Zero);
        // Grips sit 0.06 in from each bar end: a barWidth of 0.8 gives 0.34, so the hands are at x
        // -0.34 and 0.34 and the mirror stems 0.02 further out, at -0.36 and 0.36. All of them are
        // children of the handlebar and turn with it.
        float gripX = (shape.barWidth * 0.5f) - 0.06f;
        var leftHand = Mesh(runtime, handlebar, BikePartNames.LeftHand, meshes.hand, mats.glove, new Vector3(-gripX, 0.03f, -0.02f));
        var rightHand = Mesh(runtime, handlebar, BikePartNames.RightHand, meshes.hand, mats.glove, new Vector3(gripX, 0.03f, -0.02f));
        var leftMirror = AddMirror(runtime, handlebar, BikePartNames.LeftMirror, -gripX - 0.02f, meshes, mats);
        var rightMirror = AddMirror(runtime, handlebar, BikePartNames.RightMirror, gripX + 0.02f, meshes, mats);

        var cockpit = Empty(runtime, root, BikePartNames.Cockpit, new Vector3(0f, shape.barHeight + 0.1f, shape.barForward + 0.1f));
        if (shape.hasScreen)
        {
            Mesh(runtime, root, BikePartNames.Windscreen, meshes.screen, mats.windscreen, new Vector3(0f, shape.barHeight + 0.26f, shape.barForward + 0.22f), MathUtil.Euler(-20f, 0f, 0f));
        }

        // Everything below needs this component: the paint job and the chase camera refer to it,
        // and the template values, part references and gauges are stored in it. Parts built above
        // are kept in locals until this point.
        var bike = root.AddComponent<MotorMover>();
        job.bike = bike;
        var chase = root.AddComponent<CameraMover>();
        chase.motorMover = bike;
        ApplyTemplate(bike, template);
        // Two different pivots: wheeliePos is a child of the root at ground level, while
        // handleWheelTrans is the handlebar, whose children (bar, hands, mirrors) move along when
        // it is turned.
        bike.wheelie.wheeliePos = wheeliePos.transform;
        bike.wheelie.handleWheelTrans = handlebar.transform;
        bike.lights.spotLight = lamp;
        bike.lights.spotLightScript = lampLight;
        bike.lights.hasSpotlight = true;
        bike.cockpit.leftHandMesh = leftHand;
        bike.cockpit.rightHandMesh = rightHand;
        bike.cockpit.leftHandAnimator = leftHand.AddComponent<MotorHandAnimator>();
        bike.cockpit.rightHandAnimator = rightHand.AddComponent<MotorHandAnimator>();
        BuildGauges(runtime, cockpit, template, meshes, mats, bike);
        // The mirrors go into the night-only list, while dials and read-outs go into
        // materialsToBeChanged, so the two sets can switch at different times. oldMaterial has to
        // be the material the mesh was built with, here mats.mirror, as it is the daytime half of
        // the pair.
        bike.lights.materialsToBeChangedOnlyAtNight.Add(new MaterialChange { objToBeChanged = leftMirror, oldMaterial = mats.mirror, newMaterial = mats.mirrorNight });
        bike.lights.materialsToBeChangedOnlyAtNight.Add(new MaterialChange { objToBeChanged = rightMirror, oldMaterial = mats.mirror, newMaterial = mats.mirrorNight });
        return root;
    }

    /// <summary>The controller values a template sets: contact size, engine and gearbox, sound level, camera and bars.</summary>
    public static void ApplyTemplate(MotorMover bike, BikeTemplate template)
    {
        ArgumentNullException.ThrowIfNull(bike);
        ArgumentNullException.ThrowIfNull(template);
        bike.halfWidth = template.halfWidth;
        bike.frontLength = template.frontLength;
        // A copy, because arrays are shared by reference: without it, a change to this bike's
        // ratios would also change the template and every bike built from it later.
        bike.engine.GearRatio = (float[])template.gearRatios.Clone();
        bike.engine.MaxEngineRPM = template.maxEngineRpm;
        bike.engine.MinEngineRPM = template.minEngineRpm;
        bike.engine.MinSoundRPM = template.minEngineRpm;
        // Current and previous revs both start at the template's minimum, so the engine begins at
        // that speed with no difference between the two values. The current volume below is
        // likewise set to its own minimum.
        bike.engine.curRpm = template.minEngineRpm;
        bike.engine.prevRpm = template.minEngineRpm;
        bike.engine.hasRevLimiter = template.hasRevLimiter;
        bike.engineVoice.minEngineVolume = template.minEngineVolume;
        bike.engineVoice.curEngineVolume = template.minEngineVolume;
        bike.wheelie.wheelieCamHeightCoeff = template.wheelieCamHeightCoeff;
        bike.wheelie.wheelieCamStrafeCoeff = template.wheelieCamStrafeCoeff;
        bike.wheelie.rotateHandleAroundZ = template.rotateHandleAroundZ;
        // The colours are stored as hex text in the template and parsed here once; the cockpit
        // then holds them as ready Color values, one for day and one for night.
        Color.TryParseHex(template.readoutColorDay, out var day);
        Color.TryParseHex(template.readoutColorNight, out var night);
        bike.cockpit.digitalIndicatorColorDay = day;
        bike.cockpit.digitalIndicatorColorNight = night;
    }

    private static void AddContactBox(GameObject root, BikeTemplate template)
    {
        var box = root.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // Full size from half extents: a halfWidth of 0.4 and a frontLength of 1 give a box 0.8
        // wide and 2 long. With its centre at half of ContactHeight, the box spans heights 0 to
        // 1.4.
        box.size = new Vector3(template.halfWidth * 2f, ContactHeight, template.frontLength * 2f);
        box.center = new Vector3(0f, ContactHeight * 0.5f, 0f);
        var body = root.AddComponent<Rigidbody>();
        // Kinematic and without gravity, so the physics step does not push or drop the bike; its
        // position is left to code that sets it.
        body.isKinematic = true;
        body.useGravity = false;
    }

    private static GameObject AddMirror(Runtime runtime, GameObject handlebar, string name, float x, BikeMeshes meshes, BikeMaterials mats)
    {
        var stem = Mesh(runtime, handlebar, name + "Stem", meshes.mirrorStem, mats.trim, new Vector3(x, 0.1f, 0.02f));
        // The glass hangs on the stem and is shifted 0.05 further outward, the sign of x telling
        // the side: a stem at -0.36 puts the left glass at -0.41 in handlebar space. The glass is
        // returned, not the stem, because it is the part whose material changes at night.
        return Mesh(runtime, stem, name, meshes.mirror, mats.mirror, new Vector3(x < 0f ? -0.05f : 0.05f, 0.11f, 0f));
    }

    private static void BuildGauges(Runtime runtime, GameObject cockpit, BikeTemplate template, BikeMeshes meshes, BikeMaterials mats, MotorMover bike)
    {
        // Two dials stand side by side at x -0.07 and 0.07; a single one takes the middle at 0. A
        // template with neither skips both blocks, and the indicator flags are then not set here.
        bool both = template.speedometer != null && template.rpmGauge != null;
        if (template.speedometer is { } speed)
        {
            // What comes back is the needle's pivot, not its mesh. The cockpit stores it with the
            // value range and the two end angles, which together describe where the needle points:
            // angleAtZero at 0 and angleAtMax at maxValue.
            var needle = AddDial(runtime, cockpit, BikePartNames.Speedometer, BikePartNames.SpeedNeedle, both ? -0.07f : 0f, meshes, mats, bike);
            bike.cockpit.hasAnalogSpeedIndicator = true;
            bike.cockpit.analogSpeedIndicator = needle;
            bike.cockpit.maxAnalogSpeedIndicatorValue = speed.maxValue;
            bike.cockpit.analogSpeedIndicatorAngleAtZero = speed.angleAtZero;
            bike.cockpit.analogSpeedIndicatorAngleAtMax = speed.angleAtMax;
            bike.cockpit.isAnalogSpeedIndicatorMph = speed.isMph;
        }

        if (template.rpmGauge is { } rpm)
        {
            var needle = AddDial(runtime, cockpit, BikePartNames.RpmGauge, BikePartNames.RpmNeedle, both ? 0.07f : 0f, meshes, mats, bike);
            bike.cockpit.hasAnalogRpmIndicator = true;
            bike.cockpit.analogRpmIndicator = needle;
            bike.cockpit.maxAnalogRpmIndicatorValue = rpm.maxValue;
            bike.cockpit.analogRpmIndicatorAngleAtZero = rpm.angleAtZero;
            bike.cockpit.analogRpmIndicatorAngleAtMax = rpm.angleAtMax;
        }

        // Digital read-outs stack under the dials (or take the dial's place on bikes without one).
        float y = template.speedometer == null && template.rpmGauge == null ? 0f : -0.075f;
        if (template.digitalSpeed)
        {
            bike.cockpit.hasDigitalSpeedIndicator = true;
            // With an rpm dial present the speed read-out moves to x -0.07, under the left dial
            // position; otherwise it is centred. This looks at the dial only, not at digitalRpm.
            bike.cockpit.digitalSpeedIndicatorText = AddReadout(runtime, cockpit, BikePartNames.SpeedReadout, new Vector3(template.rpmGauge != null ? -0.07f : 0f, y, 0f), meshes, mats, bike);
        }

        if (template.digitalRpm)
        {
            bike.cockpit.hasDigitalRpmIndicator = true;
            // Fixed at x 0.07, whichever dials the template has.
            bike.cockpit.digitalRpmIndicatorText = AddReadout(runtime, cockpit, BikePartNames.RpmReadout, new Vector3(0.07f, y, 0f), meshes, mats, bike);
        }

        if (template.digitalGear)
        {
            bike.cockpit.hasDigitalGearIndicator = true;
            // One row below the other read-outs: y is -0.12 under dials (-0.075 - 0.045) and
            // -0.045 without them.
            bike.cockpit.digitalGearIndicatorText = AddReadout(runtime, cockpit, BikePartNames.GearReadout, new Vector3(0f, y - 0.045f, 0f), meshes, mats, bike);
        }
    }

    /// <summary>A dial face with its needle pivot in front of it; the lit face swaps in at night and in tunnels.</summary>
    private static Transform AddDial(Runtime runtime, GameObject cockpit, string dialName, string needleName, float x, BikeMeshes meshes, BikeMaterials mats, MotorMover bike)
    {
        var dial = Empty(runtime, cockpit, dialName, new Vector3(x, 0f, 0f));
        var face = Mesh(runtime, dial, dialName + "Face", meshes.dial, mats.dial, Vector3.Zero, DialRotation);
        // The bike's front is toward positive z, so -0.012 lifts the needle off the face toward
        // the rider. The mesh is a child set 0.02 above the pivot, so turning the pivot swings it
        // around the dial's centre.
        var pivot = Empty(runtime, dial, needleName, new Vector3(0f, 0f, -0.012f));
        Mesh(runtime, pivot, needleName + "Mesh", meshes.needle, mats.needle, new Vector3(0f, 0.02f, 0f));
        bike.lights.materialsToBeChanged.Add(new MaterialChange { objToBeChanged = face, oldMaterial = mats.dial, newMaterial = mats.dialLit });
        return pivot.transform;
    }

    /// <summary>A read-out panel; like a dial face it lights up at night and in tunnels.</summary>
    private static MotorDigitalReadout AddReadout(Runtime runtime, GameObject cockpit, string name, Vector3 position, BikeMeshes meshes, BikeMaterials mats, MotorMover bike)
    {
        var panel = Mesh(runtime, cockpit, name, meshes.readout, mats.dial, position);
        // The panel starts with the same dial material as the faces, so it is registered with the
        // same dial and dialLit pair and switches together with them.
        bike.lights.materialsToBeChanged.Add(new MaterialChange { objToBeChanged = panel, oldMaterial = mats.dial, newMaterial = mats.dialLit });
        return panel.AddComponent<MotorDigitalReadout>();
    }
}
