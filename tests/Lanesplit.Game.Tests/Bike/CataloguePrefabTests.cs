/*
 * Checks that each bike template of the shipped content is registered as a prefab and builds an
 * object the riding code can use. The constructor installs the catalogue, which registers the
 * prefabs, and the tests then instantiate them by resource path and inspect components, named
 * parts and materials. Expected values are read from the template or record and not written out,
 * so tuning the content does not break the tests. Parts are looked up through BikePartNames, so a
 * renamed part shows up here as a missing reference.
 */
using System.Numerics;
using Lanesplit.Engine.Physics;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>The bike templates as registered prefabs: what each builds and what the bike code finds in it.</summary>
[Collection("GameState")]
public sealed class CataloguePrefabTests : IDisposable
{
    private readonly GameTestContext _game = new();
    private readonly MotorManager _manager;

    public CataloguePrefabTests()
    {
        // Statics left by an earlier test are cleared before the install, since installing again
        // would keep a manager that is already there.
        MotorManager.ResetToDefaults();
        _manager = BikeCatalogueSetup.Install(_game.Runtime, CatalogueFixtures.LoadShipped());
    }

    /// <summary>
    /// Names the templates that carry a rider. xUnit reads this static property without a test
    /// instance, so it loads the content itself instead of using the installed manager. The police
    /// model is left out because it has no MotorMover to check.
    /// </summary>
    public static TheoryData<string> RiderTemplates
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var t in CatalogueFixtures.LoadShipped().templates)
            {
                if (t.style != BikeStyle.Police)
                {
                    data.Add(t.name);
                }
            }

            return data;
        }
    }

    public void Dispose()
    {
        MotorManager.ResetToDefaults();
        _game.Dispose();
    }

    [Fact]
    public void Every_bike_of_the_catalogue_has_a_registered_template()
    {
        foreach (var bike in _manager.motorProperties)
        {
            Assert.True(_game.Runtime.Resources.Contains(bike.templatePath), bike.templatePath);
        }

        // The two fixed models are checked by path because the loop covers only templates that a
        // catalogue row uses, and a row may not name the police model.
        Assert.True(_game.Runtime.Resources.Contains("_Bikes/Ingame/0_Player_Moto"));
        Assert.True(_game.Runtime.Resources.Contains("_Bikes/Ingame/0_Police_Moto"));
    }

    [Theory]
    [MemberData(nameof(RiderTemplates))]
    public void A_rider_template_builds_a_bike_set_up_from_its_data(string name)
    {
        var template = CatalogueFixtures.LoadShipped().FindTemplate(name)!;

        var go = _game.Runtime.Instantiate(MotorProperties.IngameTemplateFolder + name, new Vector3(1.48092f, 0f, 0f))!;
        var bike = go.GetComponent<MotorMover>()!;

        Assert.Equal(BikePartNames.MotorTag, go.tag);
        Assert.Equal(template.gearRatios, bike.engine.GearRatio);
        // The ratios must be equal but held in a separate array, so that a change to one bike's
        // gears cannot alter the template and the bikes built from it later.
        Assert.NotSame(template.gearRatios, bike.engine.GearRatio);
        Assert.Equal((template.halfWidth, template.frontLength, template.maxEngineRpm, template.minEngineVolume), (bike.halfWidth, bike.frontLength, bike.engine.MaxEngineRPM, bike.engineVoice.minEngineVolume));
        // This value is derived and not in the content file: a half width of 0.4 gives 0.2.
        Assert.Equal(template.halfWidth * 0.5f, bike.quarterWidth);
        Assert.Equal(template.speedometer != null, bike.cockpit.hasAnalogSpeedIndicator);
        // The flag and the text object are tested together, since a bike marked as having a
        // digital gear display must also have the text to write to.
        Assert.Equal(template.digitalGear, bike.cockpit.hasDigitalGearIndicator && bike.cockpit.digitalGearIndicatorText != null);
        Assert.NotNull(go.GetComponent<CameraMover>());
        Assert.NotNull(go.GetComponent<Rigidbody>());
        Assert.True(go.GetComponent<BoxCollider>()!.isTrigger);
    }

    [Fact]
    public void The_bike_code_finds_its_parts_under_their_fixed_names()
    {
        var go = _game.Runtime.Instantiate("_Bikes/Ingame/0_Player_Moto")!;
        var bike = go.GetComponent<MotorMover>()!;
        var t = go.transform;

        // Same compares object identity, so a second part with equal values would not pass; the
        // bike must hold the very transform found under that name.
        Assert.Same(t.FindDeep(BikePartNames.Handlebar), bike.wheelie.handleWheelTrans);
        Assert.Same(t.FindDeep(BikePartNames.WheeliePos), bike.wheelie.wheeliePos);
        Assert.Same(t.FindDeep(BikePartNames.HeadLamp)!.gameObject, bike.lights.spotLight);
        Assert.Equal(LightType.Spot, bike.lights.spotLightScript!.type);
        Assert.Same(t.FindDeep(BikePartNames.LeftHand)!.gameObject, bike.cockpit.leftHandMesh);
        Assert.Same(t.FindDeep(BikePartNames.RightHand)!.gameObject, bike.cockpit.rightHandMesh);
        Assert.NotNull(bike.cockpit.rightHandAnimator);
        Assert.Same(t.FindDeep(BikePartNames.SpeedNeedle), bike.cockpit.analogSpeedIndicator);
        Assert.Same(t.FindDeep(BikePartNames.RpmNeedle), bike.cockpit.analogRpmIndicator);
        Assert.NotNull(t.FindDeep(BikePartNames.CameraAnchor));
        // World heights are compared, so the result includes the offsets of all parents of both
        // parts.
        Assert.True(t.FindDeep(BikePartNames.CameraAnchor)!.position.Y > t.FindDeep(BikePartNames.Handlebar)!.position.Y, "the eye looks over the bars");
    }

    [Fact]
    public void The_mirrors_are_found_by_their_night_swap_and_the_dials_light_up()
    {
        var bike = _game.Runtime.Instantiate("_Bikes/Ingame/0_Player_Moto")!.GetComponent<MotorMover>()!;

        Assert.Equal(2, bike.lights.materialsToBeChangedOnlyAtNight.Count);
        foreach (var change in bike.lights.materialsToBeChangedOnlyAtNight)
        {
            // The swap must hold a mirror on both sides, the material worn now and the one for
            // night, and the current one needs the Fresnel property.
            var material = change.objToBeChanged!.GetComponent<MeshRenderer>()!.material!;
            Assert.Contains("_Mirror", material.name, StringComparison.Ordinal);
            Assert.Contains("_Mirror", change.newMaterial!.name, StringComparison.Ordinal);
            Assert.True(material.HasProperty(BikeMaterialNames.FresnelPowerProperty));
        }

        Assert.NotEmpty(bike.lights.materialsToBeChanged);
        // Apply puts the new material on the target's renderer, so the check reads it back from
        // the renderer rather than from the swap entry.
        bike.lights.materialsToBeChanged[0].Apply();
        Assert.Equal(BikeMaterialNames.DialLit, bike.lights.materialsToBeChanged[0].objToBeChanged!.GetComponent<MeshRenderer>()!.material!.name);
    }

    /// <summary>
    /// Meshes are shared to save building them again, while each bike needs its own material so
    /// that painting one does not recolour the other.
    /// </summary>
    [Fact]
    public void Two_bikes_share_meshes_but_not_materials()
    {
        var a = _game.Runtime.Instantiate("_Bikes/Ingame/0_Player_Moto")!.transform.FindDeep(BikePartNames.Body)!.gameObject.GetComponent<MeshRenderer>()!;
        var b = _game.Runtime.Instantiate("_Bikes/Ingame/0_Player_Moto")!.transform.FindDeep(BikePartNames.Body)!.gameObject.GetComponent<MeshRenderer>()!;

        Assert.Same(a.mesh, b.mesh);
        Assert.NotSame(a.material, b.material);
    }

    [Fact]
    public void The_police_bike_is_a_tagged_model_with_beacons_and_no_rider_controls()
    {
        var go = _game.Runtime.Instantiate("_Bikes/Ingame/0_Police_Moto")!;

        Assert.Equal(BikePartNames.PoliceMotoTag, go.tag);
        // The police model has no MotorMover, so code that handles a bike found by tag cannot
        // count on one being there.
        Assert.Null(go.GetComponent<MotorMover>());
        Assert.NotNull(go.transform.FindDeep(BikePartNames.RedLight)!.gameObject.GetComponent<Light>());
        Assert.NotNull(go.transform.FindDeep(BikePartNames.BlueLight)!.gameObject.GetComponent<Light>());
        // The template is reached through BikeTemplateInfo, which ties the built object back to
        // the content entry it came from.
        Assert.Equal(BikeContentFiles.PoliceTemplateName, go.GetComponent<BikeTemplateInfo>()!.template!.name);
    }

    [Theory]
    [InlineData(8, 0)]
    [InlineData(22, 3)]
    public void The_selected_bike_rides_with_its_own_derived_stats(int id, int powerSteps)
    {
        // The bike takes its stats from the selected record, so the selection and the upgrade
        // steps are set before it is built, and one frame is run before the stats are read.
        GameStateManager.selectedMotorIndex = _manager.GetSelectionIndexByMotorId(id);
        var record = _manager.motorProperties[GameStateManager.selectedMotorIndex];
        record.powerUpgradeCur = powerSteps;

        var bike = _game.Runtime.Instantiate(record.templatePath)!.GetComponent<MotorMover>()!;
        _game.Host.Step();

        // The record's own getters give the expected figures, with the upgrade steps included, and
        // they are compared to four decimal places to allow for float rounding.
        Assert.Equal(record.GetMaxSpeed(), bike.maxSpeed, 4);
        Assert.Equal(record.GetHandling(), bike.handling, 4);
        Assert.Equal(record.GetBraking(), bike.braking, 4);
    }
}
