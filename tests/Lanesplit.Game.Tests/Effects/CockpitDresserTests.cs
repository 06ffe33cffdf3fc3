/*
 * Builds rider bikes from the shipped catalogue and checks what CockpitDresser adds to them:
 * hands, levers, dials and digital read-outs, plus the glove materials and the movement of head
 * and wrist. The Build helper makes a bike through a prefab that runs RiderBikeBuilder and then
 * the dresser, so tests receive it already dressed. The remaining helpers walk the transform tree
 * to count or name parts. Each test that needs a bike has its own GameTestContext, while the
 * loaded catalogue is shared.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Engine.Resources;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Effects.Cockpit;
using Lanesplit.Game.Tests.Bike;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Effects;

/// <summary>The shipped rider bikes, built and dressed as their prefab does it.</summary>
[Collection("GameState")]
public sealed class CockpitDresserTests
{
    /// <summary>
    /// Loaded once for the class and shared by its tests, which only read from it.
    /// </summary>
    private static readonly BikeContent Shipped = CatalogueFixtures.LoadShipped();

    public static TheoryData<string> OneOfEachStyle()
    {
        var data = new TheoryData<string>();
        var seen = new HashSet<BikeStyle>();
        foreach (var t in Shipped.templates)
        {
            // The style test comes first, so police bikes never enter the set. Add returns false
            // for a style already seen, which keeps just the first template of each style.
            if (t.style != BikeStyle.Police && seen.Add(t.style))
            {
                data.Add(t.name);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(OneOfEachStyle))]
    public void DressingKeepsEveryPartTheBikeWorksWithAndAddsTheCockpitsLooksOnce(string templateName)
    {
        using var context = new GameTestContext();
        var template = Shipped.FindTemplate(templateName)!;
        // An undressed bike from the same template serves as the baseline: whatever it contains
        // must still be there after dressing.
        var plain = RiderBikeBuilder.Build(context.Runtime, template, new BikeMeshes(template));
        var names = NamesUnder(plain.transform);

        var bike = Build(context.Runtime, template);
        var dressed = NamesUnder(bike.transform);
        // Assert.Subset takes the larger set first. Sets drop repeats, so this proves that each
        // part name survives, not how many parts carry it.
        Assert.Subset(new HashSet<string>(dressed), new HashSet<string>(names));
        Assert.Contains("Knuckles", dressed);
        Assert.Contains("Sleeve", dressed);
        Assert.Contains("BrakeLever", dressed);
        Assert.Contains("ClutchLever", dressed);
        Assert.Contains("Housing", dressed);
        Assert.Contains("InstrumentPod", dressed);

        var mover = bike.GetComponent<MotorMover>()!;
        // A template may have a speedometer, a rev gauge, both or neither, so zero to two sets of
        // marks are expected.
        int dials = (template.speedometer != null ? 1 : 0) + (template.rpmGauge != null ? 1 : 0);
        Assert.Equal(dials, Count(bike.transform, "Marks"));
        var readouts = new List<MotorDigitalReadout>();
        bike.GetComponentsInChildren(readouts);
        var displays = new List<SegmentDisplay>();
        bike.GetComponentsInChildren(displays);
        Assert.Equal(readouts.Count, displays.Count);

        // One row of read-outs, side by side, at the height the rider sees over the bar.
        float rowY = dials > 0 ? -0.075f : 0f;
        // Bikes with a dial have the row 0.075 lower than bikes without. Starting j at i + 1
        // compares each pair once, and a bike with a single read-out passes the spacing check
        // without any comparison.
        for (int i = 0; i < readouts.Count; i++)
        {
            Assert.Equal(rowY, readouts[i].transform.localPosition.Y, 1e-4f);
            for (int j = i + 1; j < readouts.Count; j++)
            {
                Assert.True(MathF.Abs(readouts[i].transform.localPosition.X - readouts[j].transform.localPosition.X) >= 0.1f, "read-outs overlap");
            }
        }

        // The bike was already dressed by Build, so this second call must add nothing. Hidden
        // renderers are counted too, or an inactive duplicate would slip through.
        int renderers = Renderers(bike);
        CockpitDresser.Dress(bike);
        Assert.Equal(renderers, Renderers(bike));
        // The mover's own renderer list has to take in what the dresser added, not just the parts
        // the builder made.
        Assert.Contains(mover.allRenderers, r => r.gameObject.name == "Knuckles");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(9)]
    public void TheHandsWearTheSelectedGloveWithItsKnuckleGuard(int design)
    {
        using var context = new GameTestContext();
        // Chosen before the bike is built, so the hands are made with this design already
        // selected.
        Globals.selectedGloveIndex = design;
        var bike = Build(context.Runtime, Shipped.templates[0]);
        context.Host.Step();

        var glove = context.Runtime.Resources.Load<Material>(GloveMaterials.PathOf(design))!;
        // Designs count from 0 but their paths count from 1, so design 9 is GloveMat10.
        Assert.Equal("_GloveMats/GloveMat" + (design + 1), GloveMaterials.PathOf(design));
        foreach (string hand in new[] { BikePartNames.LeftHand, BikePartNames.RightHand })
        {
            var t = bike.transform.FindDeep(hand)!;
            // The hand must hold the registered material object itself; the knuckles are compared
            // by colour only, against the glove's accent.
            Assert.Same(glove, t.gameObject.GetComponent<MeshRenderer>()!.material);
            var knuckles = t.Find("Knuckles")!.gameObject.GetComponent<MeshRenderer>()!;
            Assert.Equal(glove.GetColor(GloveMaterials.AccentColorProperty), knuckles.material!.color);
        }
    }

    [Fact]
    public void EveryGloveDesignIsRegisteredOnceAndLooksDifferent()
    {
        var resources = new ResourceRegistry();
        GloveMaterials.Install(resources);
        // Installing again on the same registry must be harmless.
        GloveMaterials.Install(resources);
        var colours = new HashSet<Color>();
        for (int i = 0; i < GloveMaterials.Count; i++)
        {
            colours.Add(GloveMaterials.Load(resources, i)!.color);
        }

        Assert.Equal(10, GloveMaterials.Count);
        // The set drops equal colours, so its size matches the number of designs only when no two
        // share one. An index one past the last gives null instead of throwing.
        Assert.Equal(GloveMaterials.Count, colours.Count);
        Assert.Null(GloveMaterials.Load(resources, GloveMaterials.Count));
    }

    [Fact]
    public void InAWheelieTheHeadTakesBackPartOfTheLiftAndTheThrottleRollsTheWrist()
    {
        using var context = new GameTestContext();
        var bike = Build(context.Runtime, Shipped.templates[0]);
        var mover = bike.GetComponent<MotorMover>()!;
        var anchor = bike.transform.FindDeep(BikePartNames.CameraAnchor)!;
        var wrist = bike.transform.FindDeep(BikePartNames.RightHand)!;
        context.Host.Step();
        // Taken after one frame, before the throttle flag is set, as the zero point for the roll
        // measured below.
        var wristAtRest = wrist.localRotation;

        mover.wheelie.curWheelieValue = 30f;
        mover.cockpit.rightHandAnimator!.SetBool(MotorHandAnimator.Throttle, true);
        context.Host.Step();

        Assert.Equal(WheeliePose.HeadPitch(30f), MathUtil.ToEuler(anchor.localRotation).X, 0.5f);
        // Pins the figure itself: at 30 degrees of wheelie the head takes back 12, two fifths of
        // the lift.
        Assert.Equal(12f, WheeliePose.HeadPitch(30f), 1e-4f);
        context.Host.RunSeconds(0.5);
        // Multiplying by the inverse of the rest rotation leaves only the turn made since then,
        // whatever angle the wrist started at. The roll is expected to be negative, hence the
        // signed angle.
        float roll = MathUtil.SignedDegrees(MathUtil.ToEuler(Quaternion.Inverse(wristAtRest) * wrist.localRotation).X);
        Assert.Equal(-HandPoser.ThrottleRoll, roll, 1f);
    }

    /// <summary>
    /// The dresser runs inside the prefab's factory, so Instantiate returns a finished bike, placed
    /// on the starting lane.
    /// </summary>
    private static GameObject Build(Runtime runtime, BikeTemplate template)
    {
        var meshes = new BikeMeshes(template);
        var prefab = new Prefab(template.name, rt => CockpitDresser.Dress(RiderBikeBuilder.Build(rt, template, meshes)));
        return runtime.Instantiate(prefab, new Vector3(MotorMover.StartLaneX, 0f, 0f));
    }

    private static int Renderers(GameObject bike)
    {
        var list = new List<MeshRenderer>();
        bike.GetComponentsInChildren(list, includeInactive: true);
        return list.Count;
    }

    /// <summary>
    /// Counts the root itself as well as everything below it, unlike NamesUnder, which leaves the
    /// root out.
    /// </summary>
    private static int Count(Transform root, string name)
    {
        int n = root.gameObject.name == name ? 1 : 0;
        for (int i = 0; i < root.childCount; i++)
        {
            n += Count(root.GetChild(i), name);
        }

        return n;
    }

    private static List<string> NamesUnder(Transform root)
    {
        var names = new List<string>();
        Collect(root, names);
        return names;
    }

    /// <summary>
    /// Goes depth first and keeps repeated names; callers that want distinct ones put the list in a
    /// set.
    /// </summary>
    private static void Collect(Transform t, List<string> into)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            into.Add(t.GetChild(i).gameObject.name);
            Collect(t.GetChild(i), into);
        }
    }
}
